namespace Platform;

/// <summary>The sound device in use; silent unless the window client opened one.</summary>
/// <remarks>Process-wide, like the machine's sound device it stands for.</remarks>
public static class AudioOutput
{
    public static IAudioOutput Current { get; set; } = SilentAudioOutput.Instance;
}
