using System.Collections;
using System.Globalization;
using Platform;

namespace Pelko;

/// <summary>The coordinator of the replay's 3D view: it loads and pools the view's objects (one per engine frame), turns
/// each replay event into frames for the entities the event names, and steps every entity once per fixed step.</summary>
/// <remarks>
/// Every object of the view is its child; it is expected at the world's origin, unturned and unscaled, so that its
/// local positions are world positions. Nothing is made or destroyed while a match plays: the footballers are pooled.
/// </remarks>
public class StadiumManager : MonoBehaviour, MatchListener
{
    public const string BallTemplate = "3dEnginePrefabs/Ball";
    public const string KeeperTemplate = "3dEnginePrefabs/GoalKeeper1";
    public const string FootballerTemplate = "3dEnginePrefabs/New_Player_Mervask";
    public const string SceneRoot = "3DEngineNode";
    public const string CameraPath = "3DEngine/Camera";
    public const string HomeNetPath = "3DEngineNode/3DEngine/StadiumNode/stadium_all/goal/st_goal_00_a";
    public const string AwayNetPath = "3DEngineNode/3DEngine/StadiumNode/stadium_all/goal/st_goal_00_a (1)";
    public const string KeyError = "key值不是teamId+playerId的格式";

    /// <summary>The coordinator, set when it is created.</summary>
    public static StadiumManager? Instance;

    private Coroutine? loadPlayer;
    private MonoBehaviour? loadHost;
    private bool _bGoalKeeperSelfOccupied;
    private bool _bGoalKeeperOppoOccupied;

    // The engine player each keeper was handed out for, so that an event naming a keeper by his id reaches him whichever
    // side the event is told for (a save is told for the shooting side).
    private string? _goalKeeperSelfId;
    private string? _goalKeeperOppoId;

    /// <summary>Every object of the view has been made.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Why the loading stopped early (a template missing or unfit), or none.</summary>
    public string? LoadError { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        // The loading runs on the shell's persistent object when there is one, else on the coordinator itself.
        loadHost = (MonoBehaviour?)GameMain.Instance ?? this;
        loadPlayer = loadHost.StartCoroutine(LoadPlayers());
        var data = EngineDataMgr.Instance;
        data.MyNetAnimator = GameObject.Find(HomeNetPath)?.GetComponent<Animator>();
        data.OppoNetAnimator = GameObject.Find(AwayNetPath)?.GetComponent<Animator>();
    }

    protected override void OnDestroy()
    {
        if (loadPlayer != null && !loadPlayer.IsFinished && loadHost != null && !loadHost.IsDestroyed) loadHost.StopCoroutine(loadPlayer);
        EngineDataMgr.Instance.OnDestroy();
    }

    /// <summary>Makes the view's objects, one per engine frame: the ball, both keepers and the camera's targets, ten
    /// footballers a side, then the two collectors.</summary>
    public IEnumerator LoadPlayers()
    {
        var data = EngineDataMgr.Instance;
        var ball = Make<Ball3d>(BallTemplate);
        if (ball == null) yield break;
        ball.EntityType = MoveEntityType.Ball;
        ball.transform.localScale = Vector3.one * GameConfig.BallScale;
        ball.transform.localPosition = GameConfig.BallInitPosition;
        data.BallObj = ball;
        yield return null;

        var self = Keeper(0, TeamEnum.Home);
        if (self == null) yield break;
        data.GoalKeeperSelf = self;
        yield return null;

        var oppo = Keeper(1, TeamEnum.Away);
        if (oppo == null) yield break;
        data.GoalKeeperOppo = oppo;
        var camera = GameObject.Find(SceneRoot)?.transform.Find(CameraPath)?.gameObject.GetComponent<CameraController>();
        data.CameraController = camera;
        if (camera != null)
        {
            camera.transTarget = ball.transform;
            camera.TransBKSelf = self.transform;
            camera.TransBKOppo = oppo.transform;
        }
        yield return null;

        var template = Template(FootballerTemplate);
        if (template == null) yield break;
        for (int i = 0; i < 10; i++)
        {
            var home = Footballer(template, "self_" + i.ToString(CultureInfo.InvariantCulture), TeamEnum.Home, i);
            if (home == null) yield break;
            data.ObjPlayersSelfQue.Enqueue(home);
            yield return null;
            var away = Footballer(template, "oppo_" + i.ToString(CultureInfo.InvariantCulture), TeamEnum.Away, i);
            if (away == null) yield break;
            away.transform.localPosition = new Vector3(2 * i - 10, 0f, -5f);
            data.ObjPlayersOppoQue.Enqueue(away);
            yield return null;
        }

        var events = new GameObject("EventCollect");
        events.transform.SetParent(transform, true);
        var collector = events.AddComponent<EventCollection3d>();
        collector.EntityType = MoveEntityType.EventCollecter;
        data.EventCollectObj = collector;
        var times = new GameObject("TimeCollect");
        times.transform.SetParent(transform, true);
        var clock = times.AddComponent<TimeCollect3d>();
        clock.EntityType = MoveEntityType.TimeCollecter;
        data.TimeCollectObj = clock;
        IsLoaded = true;
    }

    private GoalKeeper? Keeper(int row, TeamEnum team)
    {
        var keeper = Make<GoalKeeper>(KeeperTemplate);
        if (keeper == null) return null;
        keeper.transform.localScale = Vector3.one * GameConfig.PlayerScale;
        keeper.transform.position = GameConfig.GoalKeeper1Positions[row];
        keeper.Team = team;
        keeper.TeamIndex = 10;
        keeper.SetCloth(GameConfig.Clothes[row]);
        return keeper;
    }

    private Footballer3d? Footballer(ObjectTemplate template, string name, TeamEnum team, int index)
    {
        var player = Copy<Footballer3d>(template, FootballerTemplate);
        if (player == null) return null;
        player.transform.localScale = Vector3.one * GameConfig.PlayerScale;
        player.gameObject.name = name;
        player.Team = team;
        player.TeamIndex = index;
        return player;
    }

    private T? Make<T>(string templateName) where T : Component
    {
        var template = Template(templateName);
        return template == null ? null : Copy<T>(template, templateName);
    }

    private ObjectTemplate? Template(string name)
    {
        var template = ViewAssets.LoadTemplate(name);
        if (template == null) Fail($"the template \"{name}\" is missing from the content");
        return template;
    }

    // A copy of the template made a child of the coordinator, keeping its local placement.
    private T? Copy<T>(ObjectTemplate template, string name) where T : Component
    {
        var copy = ViewAssets.Instantiate(template);
        if (copy == null)
        {
            Fail($"the template \"{name}\" cannot be built (the log says why)");
            return null;
        }
        var part = copy.GetComponent<T>();
        if (part == null)
        {
            Destroy(copy);
            Fail($"the template \"{name}\" has no {typeof(T).Name} on its root");
            return null;
        }
        copy.transform.SetParent(transform, false);
        return part;
    }

    private void Fail(string why)
    {
        LoadError = why;
        Debug.LogError("3D replay view: " + why + "; the view's loading stops here");
    }

    // ---- pooling

    /// <summary>The 3D object of one engine player: a keeper of the side while he is free, else the footballer in use for
    /// the id or the first idle one of the side; none when the side has none left.</summary>
    public Footballer3dBase? GetAPlayer(int teamId, string modelId, bool isGK)
    {
        var data = EngineDataMgr.Instance;
        if (isGK)
        {
            if (teamId == 1)
            {
                if (_bGoalKeeperSelfOccupied) return null;
                _bGoalKeeperSelfOccupied = true;
                _goalKeeperSelfId = modelId;
                return data.GoalKeeperSelf;
            }
            if (_bGoalKeeperOppoOccupied) return null;
            _bGoalKeeperOppoOccupied = true;
            _goalKeeperOppoId = modelId;
            return data.GoalKeeperOppo;
        }
        var cache = teamId == 1 ? data.MyPlayerCache : data.OppoPlayerCache;
        var queue = teamId == 1 ? data.ObjPlayersSelfQue : data.ObjPlayersOppoQue;
        if (cache.TryGetValue(modelId, out var inUse)) return inUse;
        if (queue.Count == 0) return null;
        var player = queue.Dequeue();
        cache[modelId] = player;
        return player;
    }

    /// <summary>Takes a handed-out object back: a keeper becomes free, a footballer idle.</summary>
    public void RecycleAPlayer(Footballer3dBase player)
    {
        var data = EngineDataMgr.Instance;
        if (player == data.GoalKeeperSelf)
        {
            _bGoalKeeperSelfOccupied = false;
            _goalKeeperSelfId = null;
            return;
        }
        if (player == data.GoalKeeperOppo)
        {
            _bGoalKeeperOppoOccupied = false;
            _goalKeeperOppoId = null;
            return;
        }
        if (!Release(data.MyPlayerCache, data.ObjPlayersSelfQue, player)) Release(data.OppoPlayerCache, data.ObjPlayersOppoQue, player);
    }

    private static bool Release(OrderedDictionary<string, Footballer3dBase> cache, Queue<Footballer3dBase> queue, Footballer3dBase player)
    {
        for (int i = 0; i < cache.Count; i++)
        {
            if (cache.GetAt(i).Value != player) continue;
            cache.RemoveAt(i);
            queue.Enqueue(player);
            return true;
        }
        return false;
    }

    /// <summary>The footballer in use for a look key "side id" (the side number, a blank, the player id), or none.</summary>
    public Footballer3dBase? GetAPlayer(string key)
    {
        string[] parts = key.Split(' ');
        if (parts.Length < 2)
        {
            Debug.LogError(KeyError);
            return null;
        }
        int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int side);
        var data = EngineDataMgr.Instance;
        var cache = side == 1 ? data.MyPlayerCache : data.OppoPlayerCache;
        return cache.TryGetValue(parts[1], out var player) ? player : null;
    }

    /// <summary>Every footballer in use goes back to his side's idle queue, and the keepers, the ball and the relay start over.</summary>
    public void ReclaimUsingPlayers()
    {
        var data = EngineDataMgr.Instance;
        Reclaim(data.MyPlayerCache, data.ObjPlayersSelfQue);
        Reclaim(data.OppoPlayerCache, data.ObjPlayersOppoQue);
        data.MyPlayerCache.Clear();
        data.OppoPlayerCache.Clear();
        if (data.GoalKeeperSelf != null) data.GoalKeeperSelf.Init();
        if (data.GoalKeeperOppo != null) data.GoalKeeperOppo.Init();
        if (data.BallObj != null) data.BallObj.Init();
        _bGoalKeeperSelfOccupied = false;
        _bGoalKeeperOppoOccupied = false;
        _goalKeeperSelfId = _goalKeeperOppoId = null;
        data.EventCollectObj?.ClearCache();
        RealTimeMatchMgr.Instance.IsInPenaltyShootOut = false;
        RealTimeMatchMgr.Instance.IsInCorner = false;
    }

    private static void Reclaim(OrderedDictionary<string, Footballer3dBase> cache, Queue<Footballer3dBase> queue)
    {
        if (cache.Count == 0) return;
        queue.Clear();
        foreach (var player in cache.Values)
        {
            queue.Enqueue(player);
            if (player != null && !player.IsDestroyed) player.Init();
        }
    }

    /// <summary>The collector's events are relayed at once; every other buffer is emptied without relaying.</summary>
    public void clearAllFrames()
    {
        var data = EngineDataMgr.Instance;
        data.EventCollectObj?.RunOutOfFrames();
        data.BallObj?.ClearCache();
        data.GoalKeeperSelf?.ClearCache();
        data.GoalKeeperOppo?.ClearCache();
        foreach (var p in data.MyPlayerCache.Values) p.ClearCache();
        foreach (var p in data.OppoPlayerCache.Values) p.ClearCache();
    }

    /// <summary>The footballers in use of a side (home for Home, away for any other), in the order they were handed out.</summary>
    public IList<Footballer3dBase> GetFootBallersOneTeam(TeamEnum team) =>
        team == TeamEnum.Home ? EngineDataMgr.Instance.MyPlayerCache.Values : EngineDataMgr.Instance.OppoPlayerCache.Values;

    public Ball3d? GetTheBall() => EngineDataMgr.Instance.BallObj;

    public GoalKeeper? GetGK(TeamEnum team) => team == TeamEnum.Away ? EngineDataMgr.Instance.GoalKeeperOppo : EngineDataMgr.Instance.GoalKeeperSelf;

    // ---- events into frames

    /// <summary>Turns one replay event into frames for the entities it names; exactly one of them propagates it.</summary>
    public void Notify(EventType eventType, EventArgs? args)
    {
        var data = EngineDataMgr.Instance;
        if (eventType == EventType.EntitiesShow)
        {
            clearAllFrames();
            data.IsGameShow = true;
        }
        else if (eventType == EventType.EntitiesHide) data.IsGameShow = false;

        var collector = data.EventCollectObj;
        if (args == null || eventType is EventType.Text or EventType.Switch)
        {
            collector?.SetFrame(Player3dFrame.Marker, eventType, args);
            return;
        }
        var ids = args.playerIds;
        string first = ids is { Length: > 0 } ? ids[0] ?? "" : "";
        string second = ids == null || ids.Length < 2 ? "" : string.IsNullOrEmpty(ids[1]) && ids.Length >= 3 ? ids[2] ?? "" : ids[1] ?? "";
        int team = (int)args.teamId;
        int other = 3 - team;
        var cache = team == 2 ? data.OppoPlayerCache : data.MyPlayerCache;
        if (first.Length == 0)
        {
            collector?.SetFrame(Player3dFrame.Marker, eventType, args);
            return;
        }
        // Not a footballer of the side: the keeper handed out for that id (a save names the keeper of the side that did
        // not shoot), else the side's own keeper.
        MovingEntity? subject = cache.TryGetValue(first, out var footballer) ? footballer
            : first == _goalKeeperSelfId ? data.GoalKeeperSelf
            : first == _goalKeeperOppoId ? data.GoalKeeperOppo
            : team == 1 ? data.GoalKeeperSelf : data.GoalKeeperOppo;
        MovingEntity? opposingKeeper = team == 1 ? data.GoalKeeperOppo : data.GoalKeeperSelf;
        switch (eventType)
        {
            case EventType.PenaltyShoot:
            case EventType.PenaltyFailed:
            case EventType.Shoot:
            {
                string key = Key(other, second);
                subject?.SetEventFrame(eventType, key, args, true);
                opposingKeeper?.SetEventFrame(eventType, key, args, false);
                break;
            }
            case EventType.PenaltyGoal:
            case EventType.Goal:
            case EventType.ShootAside:
                opposingKeeper?.SetEventFrame(eventType, Key(other, second), args, false);
                collector?.SetEventFrame(eventType, null, args, true);
                break;
            case EventType.Pass:
            {
                string key = Key(team, second);
                subject?.SetEventFrame(eventType, key, args, true);
                if (cache.TryGetValue(second, out var receiver)) receiver.SetEventFrame(eventType, key, args, false);
                break;
            }
            case EventType.Skill:
            case EventType.Steal:
            case EventType.Save:
                subject?.SetEventFrame(eventType, Key(other, second), args, true);
                break;
            default:
                subject?.SetFrame(Player3dFrame.Marker, eventType, args);
                break;
        }
    }

    private static string Key(int team, string id) => string.Format(CultureInfo.InvariantCulture, "{0} {1}", team, id);

    // ---- the fixed step

    protected override void FixedUpdate()
    {
        var data = EngineDataMgr.Instance;
        data.TimeCollectObj?.EntityUpdate();
        data.EventCollectObj?.EntityUpdate();
        data.BallObj?.EntityUpdate();
        data.GoalKeeperSelf?.EntityUpdate();
        data.GoalKeeperOppo?.EntityUpdate();
        data.CameraController?.CameraUpdate();
        var home = data.MyPlayerCache;
        for (int i = 0; i < home.Count; i++) home.GetAt(i).Value.EntityUpdate();
        var away = data.OppoPlayerCache;
        for (int i = 0; i < away.Count; i++) away.GetAt(i).Value.EntityUpdate();
    }
}
