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

    /// <summary>The part of the image, in pixels from the image's top-left corner.</summary>
    public Rect rect { get; }

    /// <summary>The part of the picture file the sprite's pixels occupy when an atlas packed it tightly (smaller than <see cref="rect"/>); the whole rect otherwise.</summary>
    public Rect textureRect
    {
        get => _textureRect ?? rect;
        set => _textureRect = value;
    }

    private Rect? _textureRect;

    /// <summary>The size of the whole picture file in pixels, when known (zero otherwise).</summary>
    public Vector2 textureSize { get; set; }

    /// <summary>Edges that a sliced image keeps unstretched, in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; set; }

    /// <summary>Picture pixels per UI unit at the reference resolution (100, so one pixel is one unit).</summary>
    public float pixelsPerUnit { get; set; } = 100f;
}
