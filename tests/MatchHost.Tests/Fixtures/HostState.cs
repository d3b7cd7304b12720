using Vantor.Display;
using Vantor.Engine;
using Vantor.Game;
using Vantor.Share;
using Vantor.Utils;

namespace MatchHost.Tests.Fixtures;

/// <summary>Puts the process-wide host back to no match before and after each test: no engine thread, empty queues, a stopped clock on a fake frame time, no listener.</summary>
/// <remarks>The pacing sleep is a recording no-op: no test waits on the wall clock.</remarks>
public abstract class HostTest : IDisposable
{
    protected readonly FakeDisplayTime time = new();
    protected readonly List<int> sleeps = new();

    protected HostTest()
    {
        // A world of its own: no hub or scene of an earlier test is found.
        new Platform.World().MakeCurrent();
        Clean();
        DataHub.Sleeper = ms => { lock (sleeps) sleeps.Add(ms); };
        TimeLine.GetInstance().time = time;
    }

    public void Dispose()
    {
        Clean();
        GC.SuppressFinalize(this);
    }

    private static void Clean()
    {
        HostConsole.Enabled = false;
        GameController.Stop();
        GameController.WaitForEngineThread();
        GameController.Options = null;
        DataHub.Reset();
        DataHub.Sleeper = _ => { };
        TimeLine.SetDefaultTimeScale(1f);
        var clock = TimeLine.GetInstance();
        clock.time = new FakeDisplayTime();
        clock.Reset();
        MatchEventConsumer.GetInstance().Reset();
        TeamStateManager.GetInstance().Reset();
        MatchManager.RemoveEventListener();
        MatchManager.ResetState();
        MatchManager.RandomSource = MatchManager.ClockSeeded;
        Tables.LoadContent();
    }

    /// <summary>A sample match input from the content folder, read afresh.</summary>
    protected static MatchData Sample(string name = "match-default") =>
        JsonUtils.Json2Object<MatchData>(File.ReadAllText(Platform.ContentFolder.PathOf("samples", name + ".json")));

    /// <summary>The same match on the same-thread runner: the reference every threaded run must equal.</summary>
    protected static string CleanRun(string name, IEnumerable<TacticsChange>? tactics = null) =>
        JsonUtils.Object2Json(new HeadlessMatchHost(Sample(name), tactics).Run());
}

/// <summary>The content folder's engine tables, loaded once for the test process.</summary>
internal static class Tables
{
    private static bool loaded;

    public static void LoadContent()
    {
        if (loaded) return;
        var report = EngineTables.LoadAll(new ContentTables());
        Assert.Empty(report.Problems);
        loaded = true;
    }

    private sealed class ContentTables : ITableTextSource
    {
        public string? LoadText(string name)
        {
            string path = Platform.ContentFolder.PathOf(name + ".json");
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
    }
}
