namespace Platform;

/// <summary>A picture for UI elements: an image file and the part of it to show.</summary>
public sealed class Sprite : EngineObject
{
    public Sprite(string texturePath, Rect rect)
    {
        TexturePath = texturePath;
        this.rect = rect;
        name = Path.GetFileNameWithoutExtension(texturePath);
    }

    /// <summary>The image file the picture comes from.</summary>
    public string TexturePath { get; }

    /// <summary>The part of the image, in pixels.</summary>
    public Rect rect { get; }
}
