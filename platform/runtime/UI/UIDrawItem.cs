namespace Platform.UI;

/// <summary>One thing to draw for the UI this frame: a rectangle, a picture or a text, in screen pixels (y up).</summary>
public struct UIDrawItem
{
    public UIDrawKind Kind;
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
}

/// <summary>What a UI draw item is.</summary>
public enum UIDrawKind
{
    Rectangle = 0,
    Picture = 1,
    Text = 2,
}
