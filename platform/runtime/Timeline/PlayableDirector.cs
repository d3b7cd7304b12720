namespace Platform;

/// <summary>The player of an authored timeline: a time that advances by the game clock while playing, and the tracks
/// that pose the scene for a time (<see cref="Tracks"/>), evaluated whenever the time moves or is asked for.</summary>
public sealed class PlayableDirector : MonoBehaviour
{
    private double _time;

    /// <summary>Length of the timeline in seconds.</summary>
    public double duration { get; set; }

    public DirectorWrapMode extrapolationMode { get; set; } = DirectorWrapMode.Hold;

    public PlayState state { get; private set; } = PlayState.Paused;

    /// <summary>Starts playing on enable.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>The tracks: each poses its objects for the timeline time it is given.</summary>
    public readonly List<Action<double>> Tracks = new();

    /// <summary>The time within the timeline, seconds; setting it moves nothing until the next evaluation.</summary>
    public double time
    {
        get => _time;
        set => _time = value;
    }

    /// <summary>Raised when the player stops by itself at the end (wrap mode None) or by <see cref="Stop"/>.</summary>
    public event Action<PlayableDirector>? stopped;

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    public void Play() => state = PlayState.Playing;

    public void Pause() => state = PlayState.Paused;

    public void Resume() => state = PlayState.Playing;

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        state = PlayState.Paused;
        _time = 0;
        Evaluate();
        stopped?.Invoke(this);
    }

    /// <summary>Poses the scene for the current time.</summary>
    public void Evaluate()
    {
        for (int i = 0; i < Tracks.Count; i++) Tracks[i](_time);
    }

    protected override void Update()
    {
        if (state != PlayState.Playing) return;
        _time += Time.deltaTime;
        if (duration > 0 && _time >= duration)
        {
            switch (extrapolationMode)
            {
                case DirectorWrapMode.Hold:
                    _time = duration;
                    break;
                case DirectorWrapMode.Loop:
                    _time %= duration;
                    break;
                default:
                    Stop();
                    return;
            }
        }
        Evaluate();
    }
}
