namespace Platform;

/// <summary>The sound device as the audio sources drive it: one voice per source, playing one clip at a time.</summary>
/// <remarks>The sources keep the state the game reads (clip, volume, playing); the device only makes it heard.</remarks>
public interface IAudioOutput : IDisposable
{
    /// <summary>True when nothing is heard (no sound device).</summary>
    bool IsSilent { get; }

    /// <summary>A new voice for one audio source.</summary>
    int CreateVoice();

    /// <summary>Plays the clip on the voice from its start, replacing what the voice played.</summary>
    void Play(int voice, AudioClip clip, float volume);

    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);

    /// <summary>Frees the voice (its source is gone).</summary>
    void ReleaseVoice(int voice);
}
