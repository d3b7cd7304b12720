using Platform;
using Platform.SceneManagement;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Share;

namespace Vantor.Game;

/// <summary>One real-time match on the threaded host in a world that its host steps: the match scene loaded, a display in
/// it (the 3D presentation or the counting views of a display without one), and the match started through the match
/// manager as a script would start it. The host only paces and presents: it steps the world and watches for the end.</summary>
/// <remarks>
/// The speed scales the display clock (1 real time, 2 twice as fast) and the engine's pacing sleep with it; 0 is a host
/// that steps as fast as it can and takes no frame while the display only waits for the engine. Tutorial steps are
/// finished at once (nobody holds them). The match ends with "MatchEnd", a skip's or a surrender's report; an engine
/// fault ends it with its message. <see cref="Dispose"/> stops the engine thread and puts the host back to no match.
/// </remarks>
public sealed class MatchSession : IDisposable
{
    private readonly World world;
    private readonly float speed;
    private readonly EndWatch listener;
    private readonly Action<int> sleeper;
    private readonly EngineThreadOptions? options;
    private bool started;

    /// <param name="world">The world the host steps; it is made current.</param>
    /// <param name="speed">Match seconds per real second; 0 for a host that steps as fast as it can.</param>
    /// <param name="events">Hears every event of the match.</param>
    public MatchSession(World world, float speed, IMatchEventListener? events = null)
    {
        if (speed < 0f || float.IsNaN(speed) || float.IsInfinity(speed)) throw new ArgumentOutOfRangeException(nameof(speed), speed, "the speed must be 0 or more");
        this.world = world;
        this.speed = speed;
        listener = new EndWatch(events);
        sleeper = DataHub.Sleeper;
        options = GameController.Options;
        world.MakeCurrent();
    }

    /// <summary>The match scene's hub, once started.</summary>
    public MatchHub Hub { get; private set; } = null!;

    /// <summary>The JSON text of the report the match ended with; null while it runs.</summary>
    public string? Report => listener.Report;

    /// <summary>The engine's fault, when it failed.</summary>
    public string? Fault => listener.Fault;

    /// <summary>The match has ended (played, skipped or surrendered) or failed.</summary>
    public bool Over => listener.Report != null || listener.Fault != null;

    /// <summary>Loads the match scene (stepping the world by frames of no time), lets <paramref name="present"/> put its
    /// display into the scene, and starts the match.</summary>
    /// <exception cref="InvalidOperationException">The match scene did not load.</exception>
    public void Start(MatchData input, IEnumerable<TacticsChange>? tactics, System.Action<MatchHub> present)
    {
        MatchScene.Register();
        var loader = new GameObject("MatchSceneLoader").AddComponent<MatchSceneLoader>();
        for (int i = 0; i < 10 && (i == 0 || loader.IsLoading); i++) world.Step(0f);
        if (SceneManager.GetSceneByName(MatchScene.Name) is not { isLoaded: true })
            throw new InvalidOperationException("the match scene did not load");
        Hub = MatchHub.GetInstance() ?? throw new InvalidOperationException("the match scene has no display hub");
        present(Hub);

        float scale = speed > 0f ? speed : 1f;
        TimeLine.GetInstance().time = new WorldDisplayTime();
        TimeLine.SetDefaultTimeScale(scale);
        world.Clock.timeScale = scale;
        DataHub.Sleeper = speed > 0f ? ms => Thread.Sleep(Math.Max(1, (int)(ms / speed))) : _ => Thread.Yield();
        GameController.Options = new EngineThreadOptions { tactics = tactics };

        MatchManager.ResetState();
        MatchManager.InitMatchData(input);
        MatchManager.RegisterEventListener(listener);
        started = true;
        MatchManager.StartMatch();
    }

    /// <summary>The display cannot change until the engine gets further: its clock waits to start, or is suspended, while the
    /// engine runs; or, with a lead, the running engine is less than that far ahead of the display clock.</summary>
    /// <remarks>A host that steps as fast as it can waits for the engine's whole pacing lead: what the display looks ahead at
    /// (the next actions in the queues) is then the same on every run, however the engine thread was timed.</remarks>
    public bool WaitsForEngine(float lead = 0f)
    {
        if (!started || !DataHub.IsRunning || !DataHub.engineFaultQueue.IsEmpty) return false;
        var clock = TimeLine.GetInstance();
        if (!Hub.GetBehaviorSchedulerInstance().SchedulerStarted) return DataHub.LatestTime <= Math.Max(BehaviorScheduler.StartLead, lead);
        if (clock.IsSuspend() && DataHub.LatestTime < clock.TLTime() + TimeLine.AFTER_SUSPEND_BUFFER_TIME) return true;
        return DataHub.LatestTime < clock.TLTime() + lead;
    }

    /// <summary>Blocks the host until the display can go on, as a fixed-step host does so that its frames show the same
    /// moments however fast the engine thread starts; false when the engine did not get there in the given time.</summary>
    public bool WaitForEngine(TimeSpan timeout)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (WaitsForEngine())
        {
            if (watch.Elapsed > timeout) return false;
            Thread.Yield();
        }
        return true;
    }

    /// <summary>What the display was doing when it saw no end: the clock, the engine and the display's flags.</summary>
    public string Describe()
    {
        var clock = TimeLine.GetInstance();
        return "clock " + clock.state + " at " + clock.TLTime() + ", engine at " + DataHub.LatestTime + (DataHub.IsRunning ? ", running" : ", not running") +
               (Hub is { isPlaying: false } ? ", display stopped" : "") + (Hub is { isPause: true } ? ", display paused" : "");
    }

    public void Dispose()
    {
        MatchManager.RemoveEventListener();
        MatchManager.StopMatch();
        GameController.Stop();
        GameController.WaitForEngineThread();
        GameController.Reset();
        GameController.Options = options;
        DataHub.Sleeper = sleeper;
        TimeLine.SetDefaultTimeScale(1f);
        TimeLine.GetInstance().Reset();
    }

    /// <summary>Passes every event on, finishes tutorial steps at once (nobody holds them here) and keeps the report of the event that ends the match.</summary>
    private sealed class EndWatch : IMatchEventListener
    {
        private readonly IMatchEventListener? next;

        public EndWatch(IMatchEventListener? next) => this.next = next;

        public string? Report { get; private set; }

        public string? Fault { get; private set; }

        public void OnMatchEvent(string name, object?[] values)
        {
            next?.OnMatchEvent(name, values);
            switch (name)
            {
                case "MatchEnd" or "MatchSkip" or "MatchSurrender" when values.Length > 0 && values[0] is string report:
                    Report = report;
                    break;
                case "GuideStart":
                    MatchManager.FinishGuide();
                    break;
                case "MatchError":
                    Fault = values.Length > 0 ? values[0] as string ?? "the engine failed" : "the engine failed";
                    break;
            }
        }
    }
}
