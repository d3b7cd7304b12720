using Platform;

namespace Pelko.Tests.View3d;

/// <summary>A headless world with the 3D view's registry, relay and coordinator, and entities made in code (no
/// templates): the coordinator is kept asleep, so it loads nothing, and every event the relay hears is recorded.</summary>
internal sealed class View3dRig
{
    public readonly World World = new();
    public readonly StadiumManager Coordinator;
    public readonly List<(EventType? Type, EventArgs? Args)> Relayed = new();
    public readonly List<string> Logged = new();
    public EngineDataMgr Data => EngineDataMgr.Instance;

    public View3dRig()
    {
        EngineDataMgr.Instance.OnDestroy();
        RealTimeMatchMgr.Forget();
        RealTimeMatchMgr.Instance.OnNotify += (t, a) => Relayed.Add((t, a));
        var go = new GameObject("StadiumManager");
        go.SetActive(false);
        Coordinator = go.AddComponent<StadiumManager>();
        StadiumManager.Instance = Coordinator;
        Debug.logMessageReceived += (m, _, type) => { if (type != LogType.Log) Logged.Add(m); };
    }

    /// <summary>Frames stepped at 60 a second: one fixed step each (the coordinator is asleep, so a test steps entities itself).</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    public T Entity<T>(string name, MoveEntityType type = MoveEntityType.Footballer) where T : MovingEntity, new()
    {
        var go = new GameObject(name);
        var e = go.AddComponent<T>();
        e.EntityType = type;
        if (e is Footballer3dBase f)
        {
            // An effect set of its own, so that the start hook loads no template.
            var effects = new GameObject("effects");
            effects.transform.SetParent(go.transform, false);
            f.playerTacticParticles = effects.AddComponent<ParticlesOnPlayer>();
        }
        return e;
    }

    /// <summary>An outfield footballer in use for a player id (started, so that he marks his buffer).</summary>
    public Footballer3d Player(TeamEnum team, string id)
    {
        var p = Entity<Footballer3d>((team == TeamEnum.Home ? "self_" : "oppo_") + id);
        p.Team = team;
        (team == TeamEnum.Home ? Data.MyPlayerCache : Data.OppoPlayerCache)[id] = p;
        return p;
    }

    public GoalKeeper Keeper(TeamEnum team)
    {
        var k = Entity<GoalKeeper>(team == TeamEnum.Home ? "GoalKeeperSelf" : "GoalKeeperOppo");
        k.Team = team;
        k.TeamIndex = 10;
        if (team == TeamEnum.Home) Data.GoalKeeperSelf = k;
        else Data.GoalKeeperOppo = k;
        return k;
    }

    public Ball3d Ball()
    {
        var b = Entity<Ball3d>("Ball", MoveEntityType.Ball);
        Data.BallObj = b;
        return b;
    }

    public EventCollection3d Collector()
    {
        var c = Entity<EventCollection3d>("EventCollect", MoveEntityType.EventCollecter);
        Data.EventCollectObj = c;
        return c;
    }

    /// <summary>Position frames at one place each, as a bridge pushes them.</summary>
    public static void Feed(MovingEntity e, int frames, Func<int, Vector3>? at = null, bool mark = false)
    {
        for (int i = 0; i < frames; i++) e.SetFrame(at?.Invoke(i) ?? new Vector3(50f, 0f, 30f), false, mark, null, null, null, -1f, true);
    }

    public static EventArgs Args(EventType type, TeamEnum team, params string?[] ids) => new(team) { type = type, playerIds = ids };
}
