/// <summary>A sound of the content (a WAV file), offering the platform's clip that audio sources play.</summary>
public sealed class AudioClipAsset : Asset
{
    private AudioClipAsset(string name, Platform.AudioClip clip) : base(name) { Clip = clip; }

    public Platform.AudioClip Clip { get; }

    /// <summary>The sound of a PCM WAV file; null when the bytes are no such file.</summary>
    public static AudioClipAsset? FromWav(string name, byte[] wav) =>
        Platform.AudioClip.FromWav(name, wav) is { } clip ? new AudioClipAsset(name, clip) : null;
}
