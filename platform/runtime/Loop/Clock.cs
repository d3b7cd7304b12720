namespace Platform;

/// <summary>The world's clocks, advanced only by the loop: scaled and unscaled time, fixed steps, frame count.</summary>
public sealed class Clock
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    /// <summary>Game time since the start, in seconds, kept in double precision so long runs do not drift.</summary>
    internal double TimeExact;
    internal double UnscaledTimeExact;
    internal double FixedTimeExact;
    internal double FixedAccumulator;
    internal bool InFixedStep;

    public float time => InFixedStep ? (float)FixedTimeExact : (float)TimeExact;
    public float unscaledTime => (float)UnscaledTimeExact;
    public float fixedTime => (float)FixedTimeExact;
    public float realtimeSinceStartup => (float)UnscaledTimeExact;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public float deltaTime => InFixedStep ? _fixedDeltaTime : FrameDelta;

    public float unscaledDeltaTime { get; internal set; }

    internal float FrameDelta;

    /// <summary>Frames started since the world began (1 during the first frame).</summary>
    public int frameCount { get; internal set; }

    /// <summary>How fast game time runs against real time (0 pauses it; never negative).</summary>
    public float timeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be zero or positive");
            _timeScale = value;
        }
    }

    /// <summary>Seconds of game time per fixed step.</summary>
    public float fixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "fixed step must be positive");
            _fixedDeltaTime = value;
        }
    }

    /// <summary>The longest frame the loop accounts for; longer pauses count as this long.</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;
}
