namespace Platform;

/// <summary>A picture file with its size in pixels, as raw UI images and materials show it.</summary>
public sealed class TextureFile : EngineObject, IAsset
{
    public TextureFile(string path, int width, int height)
    {
        this.path = path ?? "";
        this.width = width;
        this.height = height;
        name = Path.GetFileNameWithoutExtension(this.path);
    }

    /// <summary>The image file (PNG) the window loads.</summary>
    public string path { get; }

    public int width { get; }

    public int height { get; }

}
