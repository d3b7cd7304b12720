using System.Runtime.InteropServices;
using Raylib_cs;

namespace Platform.Audio;

/// <summary>The sound device through Raylib's audio: a sound per clip, an alias of it per voice.</summary>
/// <remarks>
/// Opened by the window client. Where the machine has no sound device (a server, xvfb) it opens nothing and
/// says nothing: the silent device takes its place and the client runs on.
/// </remarks>
public sealed class RaylibAudioOutput : IAudioOutput
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (AudioClip Clip, Sound Alias)> _voices = new();
    private int _nextVoice;

    private RaylibAudioOutput() { }

    /// <summary>The machine's sound device, or the silent one when there is none.</summary>
    public static IAudioOutput Open()
    {
        if (!HasSoundDevice()) return SilentAudioOutput.Instance;
        QuietAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        Raylib.CloseAudioDevice();
        return SilentAudioOutput.Instance;
    }

    // A sound card, or a sound server of the desktop session; none under a plain xvfb.
    private static bool HasSoundDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        string? run = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return run != null && (File.Exists(Path.Combine(run, "pulse", "native")) || File.Exists(Path.Combine(run, "pipewire-0")));
    }

    // The ALSA library writes its own complaints to standard error; the client decides what to say.
    private static unsafe void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out IntPtr lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out IntPtr set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)set)(&IgnoreAlsaError);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void IgnoreAlsaError(IntPtr file, int line, IntPtr function, int err, IntPtr format) { }

    public bool IsSilent => false;

    public int CreateVoice() => ++_nextVoice;

    public void Play(int voice, AudioClip clip, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v) || !ReferenceEquals(v.Clip, clip))
        {
            if (_voices.TryGetValue(voice, out var old)) Raylib.UnloadSoundAlias(old.Alias);
            if (!_sounds.TryGetValue(clip, out Sound sound))
            {
                Wave wave = Raylib.LoadWaveFromMemory(".wav", clip.WavBytes);
                sound = Raylib.LoadSoundFromWave(wave);
                Raylib.UnloadWave(wave);
                _sounds[clip] = sound;
            }
            v = (clip, Raylib.LoadSoundAlias(sound));
            _voices[voice] = v;
        }
        Raylib.SetSoundVolume(v.Alias, volume);
        Raylib.PlaySound(v.Alias);
    }

    public void Stop(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.StopSound(v.Alias);
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.PauseSound(v.Alias);
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.ResumeSound(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Alias, volume);
    }

    public void ReleaseVoice(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) Raylib.UnloadSoundAlias(v.Alias);
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
