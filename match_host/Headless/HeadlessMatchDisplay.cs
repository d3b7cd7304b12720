using Platform;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Share;

namespace Vantor.Game;

/// <summary>The threaded host against a display without a presentation: the match scene's hub, clock and consumers stepped frame by frame, the engine paced against them.</summary>
/// <remarks>
/// What "match host" plays. The display runs the window's loop at 30 frames a second of match time; the speed
/// scales the clock (1 real time, 2 twice as fast) and the engine's pacing sleep with it, and 0 runs frames
/// without waiting. The match's events go to the listener; the run ends with the match ("MatchEnd", a skip or
/// a surrender) and gives back the report those carry. The same loop plays the 3D presentation headless when it
/// is handed one.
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

    /// <summary>Plays the match and returns the JSON text of its final report; <paramref name="present"/> puts a display into
    /// the match scene (the 3D presentation), else the headless players and ball are registered.</summary>
    /// <exception cref="InvalidOperationException">The engine failed (its message), or the display saw no end.</exception>
    public string Run(MatchData input, IEnumerable<TacticsChange>? tactics = null, System.Action<MatchHub>? present = null)
    {
        var world = new World();
        var session = new MatchSession(world, speed, events);
        try
        {
            session.Start(input, tactics, present ?? RegisterViews);
            Frames = 0;
            while (session.Report == null)
            {
                if (speed == 0f && session.WaitsForEngine(DataHub.MaxLead))
                {
                    // As fast as possible: a display that only waits for the engine takes no frames.
                    Thread.Yield();
                    continue;
                }
                if (++Frames > MaxFrames)
                    throw new InvalidOperationException("the display saw no end of the match in " + MaxFrames + " frames (" + session.Describe() + ")");
                world.Step(FrameTime);
                if (session.Fault != null) throw new InvalidOperationException(session.Fault);
                if (speed > 0f && waitRealTime != null) waitRealTime(FrameTime);
            }
            return session.Report;
        }
        finally
        {
            session.Dispose();
            world.Shutdown();
        }
    }

    private void RegisterViews(MatchHub hub)
    {
        for (int id = 0; id < Players.Length; id++)
        {
            Players[id] = new HeadlessPlayerView(id);
            hub.RegisterPlayer(id, null, null, Players[id]);
        }
        hub.ballActionExecutor = Ball;
    }
}
