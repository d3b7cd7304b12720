using Vantor.Engine;
using Vantor.Share;
using Debug = Platform.Debug;

namespace Display.Tests;

/// <summary>A frame time the test sets by hand, scaled by the time scale the display clock sets, as the world's is.</summary>
internal sealed class TestDisplayTime : IDisplayTime
{
    public float Frame = 1f / 30f;
    public float deltaTime => Frame * timeScale;
    public float timeScale { get; set; } = 1f;
}

/// <summary>A match scene for one test: a world of its own with the scene's hub and its two goals, the display clock running
/// on frame times the test gives, the engine's frame queues empty and the director's state as at start.</summary>
internal sealed class DisplayScene : IDisposable
{
    public readonly World World = new();
    public readonly MatchHub Hub;
    public readonly TestDisplayTime Time = new();

    public DisplayScene()
    {
        World.MakeCurrent();
        DataHub.Reset();
        CameraCtrlUtils.ResetAll();
        var clock = TimeLine.GetInstance();
        clock.time = Time;
        clock.Reset();
        clock.TLStart();
        var goal1 = new GameObject("Goal1");
        goal1.transform.position = new Vector3(0, 0, 55);
        var goal2 = new GameObject("Goal2");
        goal2.transform.position = new Vector3(0, 0, -55);
        Hub = new GameObject("MatchHub").AddComponent<MatchHub>();
        Hub.goal1 = goal1.transform;
        Hub.goal2 = goal2.transform;
        TeamStateManager.GetInstance().Reset();
    }

    public TimeLine Clock => TimeLine.GetInstance();

    /// <summary>Puts the clock at a time (its match time too).</summary>
    public void At(float t) => Clock.SetTimeByForce(t);

    /// <summary>One step of the clock by a frame time.</summary>
    public void Advance(float dt)
    {
        Time.Frame = dt;
        Clock.UpdateFunction();
    }

    /// <summary>Whether the side in possession attacks the far goal: the home side plays north, and has the ball or not.</summary>
    public bool DownToUp
    {
        set
        {
            Hub.matchInfo.IsPlayerOnNorth = true;
            Hub.isBallOwnerByPlayer = value;
        }
    }

    public void Dispose()
    {
        var clock = TimeLine.GetInstance();
        clock.time = new WorldDisplayTime();
        clock.Reset();
        CameraCtrlUtils.ResetAll();
        DataHub.Reset();
        MatchManager.RemoveEventListener();
        World.Clock.timeScale = 1f;
    }
}

/// <summary>A ball the test places by hand, recording the free flights it is given.</summary>
internal sealed class FakeBall : IBallActionExecutor
{
    public Vector3 Position;
    public readonly List<(Vector3 Velocity, bool Goal)> FreeFlights = new();

    public void UpdateFunction() { }
    public void LateUpdateFunction() { }
    public void FixedUpdateFunction() { }
    public void Reset() { }
    public void HandleMatchEvent(MatchKeyFrame frame, MatchStateType previousMatchEventType) { }
    public void ActiveBallEffect(bool active) { }
    public void ActiveEffect(bool active) { }
    public Vector3 GetBallPosition() => Position;
    public void InvokeFreeFly(Vector3 velocity, bool isGoal) => FreeFlights.Add((velocity, isGoal));
}

/// <summary>The broadcast director as the hub drives it, recording the ball segments and shot cues it is handed.</summary>
internal sealed class RecordingDirector : ICameraDirector
{
    private readonly CameraDirector _director = new();
    public readonly List<BallSegment> Started = new();
    public readonly List<string> Cues = new();
    public readonly List<BallShoot> Shots = new();

    public void ResetFollow() { }
    public void ResetCamera() => _director.ResetCamera();
    public void OnBallActionStart(in BallSegment segment)
    {
        Started.Add(segment);
        _director.OnBallActionStart(segment);
    }
    public void CheckBroadcastSpotSwitch(in BallSegment segment) => _director.CheckBroadcastSpotSwitch(segment);
    public void SetCameraByMatchEvent(MatchStateType previousMatchEventType, int ballOwner)
    {
        Cues.Add($"restart {previousMatchEventType} {ballOwner}");
        _director.SetCameraByMatchEvent(previousMatchEventType, ballOwner);
    }
    public void OnShootViewStart(Vector3 ballPositionOnShoot, Vector3 playerPositionOnShoot) =>
        Cues.Add(FormattableString.Invariant($"view {TimeLine.GetInstance().TLTime():0.00}"));
    public void OnShootStart(in BallShoot shoot)
    {
        Shots.Add(shoot);
        Cues.Add(FormattableString.Invariant($"flight {shoot.startTime:0.00}-{shoot.endTime:0.00} {shoot.shootResult}"));
    }
    public void OnShootViewEnd(ShootResult result) => Cues.Add("end " + result);
    public void OnSaveBounceFreeFly(Vector3 destLookat) => Cues.Add(FormattableString.Invariant($"parry {destLookat.x:0.0}"));
    public void OnManualOperateViewStart(Vector3 playerPosition, Action manualOperate) { }
    public void OnFingerRotate(Vector2 delta) { }
}

/// <summary>The match events the scripts would hear, by name (the timer's of every frame apart), and the frame of the last one.</summary>
internal sealed class RecordingListener : IMatchEventListener
{
    public readonly List<string> Names = new();
    public int Timers;
    public int LastFrame = -1;

    public void OnMatchEvent(string name, object?[] values)
    {
        if (name is "UpdateTimer" or "StartTimer")
        {
            Timers++;
            return;
        }
        Names.Add(name);
        LastFrame = Time.frameCount;
    }
}

/// <summary>Table texts by name, as the resource layer would give them.</summary>
internal sealed class FakeTables : ITableTextSource
{
    public readonly Dictionary<string, string> Texts = new();
    public string? LoadText(string name) => Texts.TryGetValue(name, out var t) ? t : null;
}

/// <summary>The content folder's tables, for tests that use the generated footballer content.</summary>
internal sealed class ContentTables : ITableTextSource, IPictureSource
{
    public static readonly ContentTables Instance = new();
    public string? LoadText(string name)
    {
        string path = Path.Combine(ContentFolder.Require(), name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>A text table's ".txt" file (the skill names).</summary>
    public string? LoadTextTable(string name)
    {
        string path = Path.Combine(ContentFolder.Require(), name + ".txt");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public byte[]? LoadPicture(string name)
    {
        string path = Path.Combine(ContentFolder.Require(), name + ".png");
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }
}

/// <summary>Collects the log lines of one kind while a test runs.</summary>
internal sealed class LogCapture : IDisposable
{
    public readonly List<string> Lines = new();
    private readonly LogType _type;

    public LogCapture(LogType type)
    {
        _type = type;
        Debug.writeToConsole = false;
        Debug.logMessageReceived += Listen;
    }

    private void Listen(string text, string stack, LogType type)
    {
        if (type == _type) Lines.Add(text);
    }

    public void Dispose()
    {
        Debug.logMessageReceived -= Listen;
        Debug.writeToConsole = true;
    }
}
