namespace Platform;

/// <summary>The sound device where there is none (headless hosts, tests, a machine without sound): the sources run as usual, nothing is heard.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private int _voices;

    public static SilentAudioOutput Instance { get; } = new();

    public bool IsSilent => true;
    public int CreateVoice() => ++_voices;
    public void Play(int voice, AudioClip clip, float volume) { }
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void ReleaseVoice(int voice) { }
    public void Dispose() { }
}
