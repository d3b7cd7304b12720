using Platform;
using Platform.SceneManagement;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Share;

namespace Vantor.Game;

/// <summary>The threaded host against a display without a presentation: the match scene's hub, clock and consumers stepped frame by frame, the engine paced against them.</summary>
/// <remarks>
/// What "match host" plays. The display runs the window's loop at 30 frames a second of match time; the speed
/// scales the clock (1 real time, 2 twice as fast) and the engine's pacing sleep with it, and 0 runs frames
/// without waiting. The match's events go to the listener; the run ends with the match ("MatchEnd", a skip or
/// a surrender) and gives back the report those carry.
/// </remarks>
public sealed class HeadlessMatchDisplay
{
    public const float FrameTime = 1f / Vantor.Display.Constants.FPS;

    /// <summary>A display that sees no end after this many frames gives up: far beyond any match, suspensions included.</summary>
    public const long MaxFrames = 50_000_000;

    private readonly float speed;
    private readonly IMatchEventListener? events;
    private readonly System.Action<float>? waitRealTime;

    /// <param name="speed">Match seconds per real second; 0 for as fast as possible.</param>
    /// <param name="events">Hears every event of the match.</param>
    /// <param name="waitRealTime">Waits the given seconds of real time after each frame when the speed is above 0.</param>
    public HeadlessMatchDisplay(float speed, IMatchEventListener? events = null, System.Action<float>? waitRealTime = null)
    {
        if (speed < 0f || float.IsNaN(speed)) throw new ArgumentOutOfRangeException(nameof(speed), speed, "the speed must be 0 or more");
        this.speed = speed;
        this.events = events;
        this.waitRealTime = waitRealTime;
    }

    /// <summary>The headless players and ball the last run drove.</summary>
    public HeadlessPlayerView[] Players { get; } = new HeadlessPlayerView[Vantor.Display.Constants.PlayersOnCourtBothTeam];

    public HeadlessBallView Ball { get; } = new();

    /// <summary>Frames the last run stepped.</summary>
    public long Frames { get; private set; }

    /// <summary>Plays the match and returns the JSON text of its final report.</summary>
    /// <exception cref="InvalidOperationException">The engine failed (its message), or the display saw no end.</exception>
    public string Run(MatchData input, IEnumerable<TacticsChange>? tactics = null)
    {
        var world = new World();
        var clock = TimeLine.GetInstance();
        var listener = new EndWatch(events);
        var sleeper = DataHub.Sleeper;
        var options = GameController.Options;
        float scale = speed > 0f ? speed : 1f;
        try
        {
            MatchScene.Register();
            var loader = new GameObject("MatchSceneLoader").AddComponent<MatchSceneLoader>();
            for (int i = 0; i < 10 && (i == 0 || loader.IsLoading); i++) world.Step(FrameTime);
            if (SceneManager.GetSceneByName(MatchScene.Name) is not { isLoaded: true })
                throw new InvalidOperationException("the match scene did not load");
            var hub = MatchHub.GetInstance() ?? throw new InvalidOperationException("the match scene has no display hub");
            for (int id = 0; id < Players.Length; id++)
            {
                Players[id] = new HeadlessPlayerView(id);
                hub.RegisterPlayer(id, null, null, Players[id]);
            }
            hub.ballActionExecutor = Ball;

            clock.time = new WorldDisplayTime();
            TimeLine.SetDefaultTimeScale(scale);
            world.Clock.timeScale = scale;
            DataHub.Sleeper = speed > 0f ? ms => Thread.Sleep(Math.Max(1, (int)(ms / speed))) : _ => Thread.Yield();
            GameController.Options = new EngineThreadOptions { tactics = tactics };

            MatchManager.ResetState();
            MatchManager.InitMatchData(input);
            MatchManager.RegisterEventListener(listener);
            MatchManager.StartMatch();
            var scheduler = hub.GetBehaviorSchedulerInstance();
            Frames = 0;
            while (listener.Report == null)
            {
                if (speed == 0f && WaitsForEngine(scheduler, clock))
                {
                    // As fast as possible: a display that only waits for the engine takes no frames.
                    Thread.Yield();
                    continue;
                }
                if (++Frames > MaxFrames)
                    throw new InvalidOperationException("the display saw no end of the match in " + MaxFrames + " frames (clock " + clock.state + " at " +
                        clock.TLTime() + ", engine at " + DataHub.LatestTime + (DataHub.IsRunning ? ", running" : ", not running") +
                        (hub.isPlaying ? "" : ", display stopped") + (hub.isPause ? ", display paused" : "") + ")");
                world.Step(FrameTime);
                if (listener.Fault != null) throw new InvalidOperationException(listener.Fault);
                if (speed > 0f && waitRealTime != null) waitRealTime(FrameTime);
            }
            return listener.Report;
        }
        finally
        {
            MatchManager.RemoveEventListener();
            MatchManager.StopMatch();
            GameController.Stop();
            GameController.WaitForEngineThread();
            GameController.Reset();
            GameController.Options = options;
            DataHub.Sleeper = sleeper;
            TimeLine.SetDefaultTimeScale(1f);
            clock.Reset();
            world.Shutdown();
        }
    }

    /// <summary>The display cannot change until the engine gets further: its clock waits to start, or is suspended, while the engine runs.</summary>
    private static bool WaitsForEngine(BehaviorScheduler scheduler, TimeLine clock)
    {
        if (!DataHub.IsRunning || !DataHub.engineFaultQueue.IsEmpty) return false;
        if (!scheduler.SchedulerStarted) return DataHub.LatestTime <= BehaviorScheduler.StartLead;
        return clock.IsSuspend() && DataHub.LatestTime < clock.TLTime() + TimeLine.AFTER_SUSPEND_BUFFER_TIME;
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
