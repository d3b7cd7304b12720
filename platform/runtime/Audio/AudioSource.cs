namespace Platform;

/// <summary>A source of sound on an object: one clip at a time, with its volume and looping, heard through the sound device.</summary>
/// <remarks>
/// The play position runs on real time (a slowed or paused game does not slow the music) and is kept here,
/// so what the game reads (playing or not, where) is the same with a sound device and without one. A
/// paused source does not count as playing. Switching the source off stops it.
/// </remarks>
public sealed class AudioSource : AudioBehaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _playing;
    private bool _paused;
    private int _voice;

    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (_playing) Stop();
            _clip = value;
        }
    }

    /// <summary>From 0 (silent) to 1.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_voice != 0) AudioOutput.Current.SetVolume(_voice, _volume);
        }
    }

    public bool loop { get; set; }

    /// <summary>True while the clip plays (not while paused).</summary>
    public bool isPlaying => _playing && !_paused;

    /// <summary>Seconds into the clip.</summary>
    public float time { get; private set; }

    /// <summary>Plays the clip from its start; nothing without a clip.</summary>
    public void Play()
    {
        if (_clip == null) return;
        _playing = true;
        _paused = false;
        time = 0f;
        if (_voice == 0) _voice = AudioOutput.Current.CreateVoice();
        AudioOutput.Current.Play(_voice, _clip, _volume);
    }

    public void Stop()
    {
        bool was = _playing;
        _playing = false;
        _paused = false;
        time = 0f;
        if (was && _voice != 0) AudioOutput.Current.Stop(_voice);
    }

    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        if (_voice != 0) AudioOutput.Current.Pause(_voice);
    }

    public void UnPause()
    {
        if (!_playing || !_paused) return;
        _paused = false;
        if (_voice != 0) AudioOutput.Current.Resume(_voice);
    }

    protected override void Update()
    {
        if (!_playing || _paused || _clip == null) return;
        time += Time.unscaledDeltaTime;
        float length = _clip.length;
        if (time < length) return;
        if (loop && length > 0f)
        {
            time %= length;
            AudioOutput.Current.Play(_voice, _clip, _volume);
            return;
        }
        Stop();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        if (_voice != 0) AudioOutput.Current.ReleaseVoice(_voice);
        _voice = 0;
    }
}
