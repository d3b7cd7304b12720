using Vantor.Engine;
using Debug = Platform.Debug;

namespace Display.Tests;

/// <summary>A display clock the test moves by hand.</summary>
internal sealed class FakeClock : IDisplayClock
{
    public float TLTime { get; set; }
    public float TLMatchTime { get; set; }
    public float TLDeltaTime { get; set; } = 1f / 30f;

    public void Advance(float dt)
    {
        TLDeltaTime = dt;
        TLTime += dt;
        TLMatchTime += dt;
    }
}

/// <summary>A match display that answers from fields and records the ball's match events and speed requests.</summary>
internal sealed class FakeMatch : IDisplayMatch
{
    public readonly Dictionary<int, Transform> Players = new();
    public readonly Dictionary<int, Transform> BallBones = new();
    public Vector3 Ball;
    public Transform? BallTransform;
    public bool DownToUp = true;
    public int HolderCurrent, HolderNext;
    public readonly List<string> Calls = new();
    public readonly List<BallSegment> Started = new();

    public Transform? GetPlayerTransform(int id) => Players.TryGetValue(id, out var t) ? t : null;
    public string GetPlayerNameById(int id) => "player" + id;
    public Transform? GetBallBone(int id) => BallBones.TryGetValue(id, out var t) ? t : null;
    public Vector3 GetBallPosition() => BallTransform?.position ?? Ball;
    public Vector3 GetOppositeGoalGate(int id) => id < 11 ? new Vector3(0, 0, -55) : new Vector3(0, 0, 55);
    public int GetBallHandlerCurrentActionType() => HolderCurrent;
    public int GetBallHandlerNextActionType() => HolderNext;
    public bool IsFromDownToUp() => DownToUp;
    public void SlowTimeScale(float scale) => Calls.Add("slow " + scale);
    public void RevertTimeScale() => Calls.Add("revert");
    public void OnBallActionStart(in BallSegment segment)
    {
        Started.Add(segment);
        CameraCtrlUtils.OnBallActionStart(segment);
    }
    public void CheckBroadcastSpotSwitch(in BallSegment segment) => CameraCtrlUtils.CheckBroadcastSpotSwitch(segment);
}

/// <summary>Table texts by name, as the resource layer would give them.</summary>
internal sealed class FakeTables : ITableTextSource
{
    public readonly Dictionary<string, string> Texts = new();
    public string? LoadText(string name) => Texts.TryGetValue(name, out var t) ? t : null;
}

/// <summary>The content folder's tables, for tests that use the generated footballer content.</summary>
internal sealed class ContentTables : ITableTextSource
{
    public static readonly ContentTables Instance = new();
    public string? LoadText(string name)
    {
        string path = Path.Combine(ContentFolder.Require(), name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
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
