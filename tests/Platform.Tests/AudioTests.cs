/*
 * Tests audio clips and sources without a sound card. The recorder replaces the shared output
 * device and turns each request into a line of text, so a test can compare the exact order of
 * calls after stepping the world. Clips are silent WAV data made in memory, with a length set by
 * the frame count.
 */
namespace Platform.Tests;

/// <summary>Records what the audio sources ask of the sound device.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public readonly List<string> Calls = new();
    private int _voices;

    public bool IsSilent => true;
    /// <summary>
    /// Numbers start at 1, so a test with one source expects voice 1 in each line.
    /// </summary>
    public int CreateVoice() => ++_voices;
    public void Play(int voice, AudioClip clip, float volume) => Calls.Add($"play {voice} {clip.name} {volume:0.##}");
    public void Stop(int voice) => Calls.Add($"stop {voice}");
    public void Pause(int voice) => Calls.Add($"pause {voice}");
    public void Resume(int voice) => Calls.Add($"resume {voice}");
    public void SetVolume(int voice, float volume) => Calls.Add($"volume {voice} {volume:0.##}");
    public void ReleaseVoice(int voice) => Calls.Add($"release {voice}");
    public void Dispose() { }
}

public class AudioTests : IDisposable
{
    private readonly World _world = new();
    private readonly RecordingAudioOutput _device = new();

    public AudioTests() => AudioOutput.Current = _device;

    /// <summary>
    /// The output is static: without this, later tests would go on writing to this recorder.
    /// </summary>
    public void Dispose() => AudioOutput.Current = SilentAudioOutput.Instance;

    /// <summary>
    /// A frame holds one sample per channel, so stereo needs twice the samples for the same length.
    /// </summary>
    private static byte[] Wav(int frames, int rate = 8000, int channels = 1) => WavFile.Encode(new short[frames * channels], rate, channels);

    [Theory]
    [InlineData(8000, 8000, 1, 1f)]
    [InlineData(11025, 22050, 2, 0.5f)]
    [InlineData(4000, 16000, 1, 0.25f)]
    public void WavClip_KnowsItsLength(int frames, int rate, int channels, float seconds)
    {
        AudioClip clip = AudioClip.FromWav("whistle", Wav(frames, rate, channels))!;
        Assert.Equal((seconds, channels, rate), (clip.length, clip.channels, clip.frequency));
    }

    [Fact]
    public void NoWav_IsNoClip()
    {
        Assert.Null(AudioClip.FromWav("x", "not a sound at all"u8.ToArray()));
        Assert.Null(AudioClip.FromWav("x", Array.Empty<byte>()));
    }

    [Fact]
    public void Source_PlaysItsClipToTheEnd_OnRealTime_AndALoopStartsAgain()
    {
        var source = new GameObject("music").AddComponent<AudioSource>();
        source.clip = AudioClip.FromWav("menu", Wav(8000))!;
        source.Play();
        Assert.True(source.isPlaying);
        // A stopped game clock does not stop the music.
        Time.timeScale = 0f;
        // 8000 frames at 8000 Hz last 1 s: nine steps reach 0.9 s, and the tenth ends the clip and
        // sends the stop.
        for (int i = 0; i < 9; i++) _world.Step(0.1f);
        Assert.True(source.isPlaying);
        _world.Step(0.1f);
        Assert.False(source.isPlaying);
        Assert.Equal(new[] { "play 1 menu 1", "stop 1" }, _device.Calls);

        _device.Calls.Clear();
        source.loop = true;
        source.Play();
        // 1.5 s is one full round and half of the next. The restart shows as a second play on the
        // same voice, with no stop between.
        for (int i = 0; i < 15; i++) _world.Step(0.1f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 3);
        Assert.Equal(new[] { "play 1 menu 1", "play 1 menu 1" }, _device.Calls);
    }

    [Fact]
    public void PausedSource_CountsAsNotPlaying_AndResumesWhereItWas()
    {
        var source = new GameObject("fx").AddComponent<AudioSource>();
        source.clip = AudioClip.FromWav("goal", Wav(8000))!;
        // Above the full volume: the recorded play below has 1, so the source limits it.
        source.volume = 2f;
        source.Play();
        _world.Step(0.25f);
        source.Pause();
        Assert.False(source.isPlaying);
        _world.Step(0.25f);
        source.UnPause();
        Assert.True(source.isPlaying);
        Assert.Equal(0.25f, source.time, 3);
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.Equal(new[] { "play 1 goal 1", "pause 1", "resume 1", "stop 1" }, _device.Calls);
    }
}
