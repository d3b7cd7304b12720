using Engine.Tests.Tables;

namespace Engine.Tests.Players.Motion;

/// <summary>Clips built in code, draws of the seeded generator forced and counted, and players on an empty match.</summary>
internal static class MotionFixtures
{
    /// <summary>A clip that moves the root by a fixed step and turn each frame.</summary>
    public static RawData Clip(string name, int frames, Vector2 step, float turn = 0f, int transition = -1,
        int firstTouch = 0, int lastTouch = 0)
    {
        var clip = new RawData
        {
            name = name,
            totalFrame = frames,
            time = frames * 0.1f,
            transition = transition < 0 ? frames - 3 : transition,
            firstTouch = firstTouch,
            lastTouch = lastTouch,
            position = new List<Vector2>(),
            rotation = new List<float>(),
            deltaPosition = new List<Vector2>(),
            deltaRotation = new List<float>(),
        };
        Vector2 p = Vector2.zero;
        float r = 0f;
        for (int k = 0; k < frames; k++)
        {
            p += ZMath.rotate(step, r);
            r += turn;
            clip.position.Add(p);
            clip.rotation.Add(r);
            clip.deltaPosition.Add(step);
            clip.deltaRotation.Add(turn);
        }
        clip.targetPosition = p;
        clip.targetRotation = r;
        return clip;
    }

    public static RawData WithOut(this RawData clip, float start, float end)
    {
        clip.outAngle = new RawDataAngle { Start = start, End = end };
        return clip;
    }

    /// <summary>A player of the home side on a match that was never started: time 0, no clip, facing +y.</summary>
    public static Player NewPlayer(Match? m = null, int role = 11)
    {
        m ??= new Match();
        var p = new Player(m) { team = m.playerTeam, enemyTeam = m.opponentTeam, role = role };
        m.playerTeam.athletesAll.Add(p);
        return p;
    }

    /// <summary>The checked-in clip table, loaded afresh.</summary>
    public static void LoadClips()
    {
        TableState.Reset(new ContentStore());
        RawConfig.Load();
    }

    public static void Tick(Match m) => m.currentTime = MathF.Round((m.currentTime + 0.1f) * 10f) / 10f;

    public static long Step(long s) => (s * 9301 + 49297) % 233280;

    /// <summary>Sets the generator so that its next draw lies in [lo, hi).</summary>
    public static void NextDrawIn(double lo, double hi)
    {
        for (long s = 0; s < 233280; s++)
        {
            double v = Step(s) / 233280.0;
            if (v >= lo && v < hi)
            {
                ZMath.random0 = new Vantor.Share.Random(s);
                return;
            }
        }
        throw new InvalidOperationException("no seed gives a draw in that range");
    }

    /// <summary>How many draws took the generator from one state to another (up to 20).</summary>
    public static int DrawsBetween(long before, long after)
    {
        long s = before;
        for (int n = 0; n <= 20; n++)
        {
            if (s == after)
                return n;
            s = Step(s);
        }
        return -1;
    }
}

/// <summary>Drives players' clips the way the match's situation update does: play at the start of a tick, switch at its end.</summary>
internal sealed class ClipClock
{
    public readonly Match Match;
    public readonly List<Player> Players = new();
    public int TickCount;

    public ClipClock(Match m, int tick = 0)
    {
        Match = m;
        TickCount = tick;
        m.currentTime = tick * Constants.TIME_STEP;
    }

    public float Now => Match.currentTime;

    /// <summary>The end of the current tick: pushes made "now" take over.</summary>
    public void EndTick()
    {
        foreach (var p in Players)
            p.adjustCurrentAnimation();
    }

    /// <summary>One whole tick; the action runs where the players' decisions would.</summary>
    public void Step(System.Action? decisions = null)
    {
        TickCount++;
        Match.currentTime = TickCount * Constants.TIME_STEP;
        foreach (var p in Players)
            p.playAnimation();
        decisions?.Invoke();
        EndTick();
    }

    public void Steps(int n)
    {
        for (int i = 0; i < n; i++)
            Step();
    }
}
