namespace Platform.UI;

/// <summary>One corner of a UI triangle: where it is, its colour and where it samples its picture (or which glyph it draws).</summary>
public struct UIVertex
{
    /// <summary>In the graphic's own rectangle space while it is built; in world (screen) units once placed.</summary>
    public Vector3 position;
    public Color color;
    /// <summary>Picture coordinates: pixels from the picture's top-left, or fractions of it when the draw item says so.</summary>
    public Vector2 uv0;
    /// <summary>For text, the character the cell draws (0 for plain geometry).</summary>
    public int glyph;
    /// <summary>For text, the font that draws <see cref="glyph"/>.</summary>
    public int font;

    public UIVertex(Vector3 position, Color color, Vector2 uv)
    {
        this.position = position;
        this.color = color;
        uv0 = uv;
        glyph = 0;
        font = 0;
    }
}
