namespace Platform.UI;

/// <summary>One graphic to draw this frame: its triangles in the frame's vertex list, its picture and clip, in screen pixels (y up).</summary>
public struct UIDrawItem
{
    public UIDrawKind Kind;
    /// <summary>The graphic's rectangle on the screen (axis-aligned).</summary>
    public Rect ScreenRect;
    public Color Color;
    public float CornerRadius;
    public Sprite? Sprite;
    public string? Text;
    /// <summary>Glyph height in screen pixels.</summary>
    public float FontSize;
    public TextAnchor Alignment;
    public bool RichText;
    public float LineSpacing;
    public GameObject Source;
    /// <summary>The first of its vertices in <see cref="UIRenderer.Vertices"/> (three per triangle; text: six per character cell).</summary>
    public int VertexStart;
    public int VertexCount;
    /// <summary>The picture file its triangles sample; null for plain colour and text.</summary>
    public string? TexturePath;
    /// <summary>The picture made in code that its triangles sample (coordinates in fractions), instead of a file.</summary>
    public Platform.Rendering.Texture2D? Pixels;
    /// <summary>The render target whose picture its triangles sample (coordinates in fractions), instead of a file.</summary>
    public Platform.Rendering.RenderTexture? Target;
    /// <summary>Whether picture coordinates are pixels (else fractions of the picture).</summary>
    public bool UvInPixels;
    /// <summary>Masks above it clip it to <see cref="Clip"/>.</summary>
    public bool Clipped;
    public Rect Clip;
    /// <summary>Drawn without colour (a greyed-out image).</summary>
    public bool Grayscale;
}

