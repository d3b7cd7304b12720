namespace Vantor.Display;

/// <summary>The display clock: a current time that drives interpolation and flights, and a match time by which records are released (held still while paused).</summary>
/// <remarks>
/// The clock starts once the engine is more than 3 s ahead, suspends (freezing every player) when the engine
/// runs less than 3 s ahead and resumes at 5 s ahead or when the engine has stopped. Freezes pause it for a
/// while; when a pause ends the current time returns to the moment it began. One clock for the process; it
/// runs on the main thread, and the engine thread reads only its match time, which is published atomically.
/// </remarks>
public sealed class TimeLine : IBehaviorScheduler
{
    public const float SUSPEND_BUFFER_TIME = 3f;
    public const float AFTER_SUSPEND_BUFFER_TIME = 5f;

    /// <summary>A timed pause this long or longer counts as open-ended.</summary>
    private const float OpenEndedPause = 10000f;

    /// <summary>Made with the class, so the engine thread and the main thread always read the same clock.</summary>
    private static readonly TimeLine instance = Created();

    /// <summary>Base of the global time scale; the scripts' own time-scale operation stores its value here.</summary>
    public static float DEFAULT_TIME_SCALE = 1f;

    private float currentTime;
    private int ts;
    private TimeState preTs;
    private float previousTime;
    private float deltaTime;
    private float timeBeforePauseStart;
    private float pauseStartTime;
    private float pauseTime;
    private bool freezeTimeProceed;
    private int freezeCounter;
    private bool inFastForward;
    private float timeScaleMultiple = 1f;
    private volatile bool inPlayback;

    /// <summary>Where the frame time comes from and the global time scale goes; the running world unless a test sets its own.</summary>
    public IDisplayTime time { get; set; } = new WorldDisplayTime();

    private TimeLine() { }

    public static TimeLine GetInstance() => instance;

    private static TimeLine Created()
    {
        var clock = new TimeLine();
        clock.ResetFields();
        return clock;
    }

    public TimeState state => (TimeState)Volatile.Read(ref ts);

    public int FreezeCounter => freezeCounter;

    public float PauseTime => pauseTime;

    /// <summary>Back to a stopped clock at 0 with the default speed; the pause fields keep their values.</summary>
    public void Reset()
    {
        ResetFields();
        time.timeScale = DEFAULT_TIME_SCALE;
    }

    private void ResetFields()
    {
        SetCurrent(0f);
        previousTime = 0f;
        deltaTime = 0f;
        timeBeforePauseStart = 0f;
        SetState(TimeState.Stop);
        freezeTimeProceed = false;
        freezeCounter = 0;
        inFastForward = false;
        timeScaleMultiple = 1f;
        inPlayback = false;
    }

    public float TLTime() => Volatile.Read(ref currentTime);

    public float TLDeltaTime() => deltaTime;

    /// <summary>The time by which records are released: the moment the pause began while paused (outside a playback), else the current time. Read by the engine thread too.</summary>
    public float TLMatchTime()
    {
        if (state == TimeState.Pause && !inPlayback) return Volatile.Read(ref pauseStartTime);
        return Volatile.Read(ref currentTime);
    }

    public void TLStart() => SetState(TimeState.Running);

    public void TLEnd() => SetState(TimeState.Stop);

    public bool isRunningByMatchTime() => state == TimeState.Running;

    public bool isDuring() => state == TimeState.Running || inPlayback;

    public bool IsPausing() => state == TimeState.Pause;

    public bool IsSuspend() => state == TimeState.Suspend;

    public bool ShouldSuspend() => state == TimeState.Running && SuspendConditionHolds();

    /// <summary>An open-ended freeze, released by <see cref="TLUnfreeze"/>.</summary>
    public void TLFreeze()
    {
        freezeCounter += 1;
        if (state == TimeState.Running) BeginPause(float.PositiveInfinity);
    }

    /// <summary>A freeze of the given seconds; a freeze during a timed pause ends the pause that long from now.</summary>
    public void TLFreeze(float freezeTime)
    {
        freezeCounter += 1;
        if (state != TimeState.Pause) BeginPause(freezeTime);
        else if (pauseTime < OpenEndedPause) pauseTime = (currentTime - pauseStartTime) + freezeTime;
    }

    public void TLUnfreeze()
    {
        freezeCounter -= 1;
        if (freezeCounter <= 0) Thaw();
    }

    public void ResetMatchEventTime(float matchEventTime)
    {
        SetCurrent(matchEventTime);
        previousTime = matchEventTime;
        deltaTime = 0f;
    }

    public void SetTimeByForce(float t)
    {
        SetCurrent(t);
        previousTime = t;
        Volatile.Write(ref pauseStartTime, t);
    }

    public void StartFastForward(float multiple)
    {
        timeScaleMultiple = multiple;
        inFastForward = true;
        time.timeScale = DEFAULT_TIME_SCALE * multiple;
    }

    public void StopFastForward()
    {
        inFastForward = false;
        timeScaleMultiple = 1f;
        time.timeScale = DEFAULT_TIME_SCALE;
    }

    public bool IsInFastForward() => inFastForward;

    public float GetTimeScaleMultiple() => timeScaleMultiple;

    /// <summary>Holds the global time scale at 0 while a shot waits for its result.</summary>
    public void StopTimeProceed()
    {
        if (freezeTimeProceed) return;
        time.timeScale = 0f;
        freezeTimeProceed = true;
    }

    public void ResumeTimeProceed()
    {
        if (!freezeTimeProceed) return;
        time.timeScale = DEFAULT_TIME_SCALE * timeScaleMultiple;
        freezeTimeProceed = false;
    }

    public static void SetDefaultTimeScale(float scale) => DEFAULT_TIME_SCALE = scale;

    /// <summary>Replays an earlier moment: the match pauses where it is and the current time jumps back.</summary>
    public void StartPlayback(float playbackStartTime)
    {
        freezeCounter += 1;
        if (state == TimeState.Running) BeginPause(float.PositiveInfinity);
        SetCurrent(playbackStartTime);
        inPlayback = true;
        deltaTime = 0f;
    }

    public void StopPlayback()
    {
        inPlayback = false;
        TLUnfreeze();
    }

    public bool InPlayback => inPlayback;

    public void UpdateFunction()
    {
        float dt = time.deltaTime;
        if (inPlayback)
        {
            Advance(dt);
            return;
        }
        var s = state;
        if (s == TimeState.Running || s == TimeState.Pause) Advance(dt);
        if (s == TimeState.Suspend)
        {
            CheckResume();
            return;
        }
        if (s == TimeState.Pause && currentTime - pauseStartTime >= pauseTime)
        {
            freezeCounter -= 1;
            if (freezeCounter > 0) return;
            Thaw();
        }
    }

    public void LateUpdateFunction()
    {
        if (!inPlayback && state == TimeState.Running && SuspendConditionHolds()) DoSuspension();
    }

    public void FixedUpdateFunction() { }

    private bool SuspendConditionHolds() => DataHub.IsRunning && DataHub.LatestTime < currentTime + SUSPEND_BUFFER_TIME;

    private void DoSuspension()
    {
        preTs = state;
        SetState(TimeState.Suspend);
        MatchHub.GetInstance()?.FreezeAll();
    }

    private void CheckResume()
    {
        if (DataHub.LatestTime >= currentTime + AFTER_SUSPEND_BUFFER_TIME || !DataHub.IsRunning)
        {
            SetState(preTs);
            MatchHub.GetInstance()?.UnFreezeAll();
        }
    }

    private void BeginPause(float length)
    {
        SetState(TimeState.Pause);
        pauseTime = length;
        timeBeforePauseStart = previousTime;
        Volatile.Write(ref pauseStartTime, currentTime);
    }

    /// <summary>The pause ends: the current time goes back to where it began, and this frame's step is the one before it.</summary>
    private void Thaw()
    {
        freezeCounter = 0;
        SetState(TimeState.Running);
        SetCurrent(pauseStartTime);
        previousTime = timeBeforePauseStart;
        deltaTime = pauseStartTime - timeBeforePauseStart;
    }

    private void Advance(float dt)
    {
        previousTime = currentTime;
        SetCurrent(currentTime + dt);
        deltaTime = dt;
    }

    private void SetCurrent(float t) => Volatile.Write(ref currentTime, t);

    private void SetState(TimeState s) => Volatile.Write(ref ts, (int)s);
}
