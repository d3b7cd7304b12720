namespace Platform.UI;

/// <summary>A text in a rectangle: Latin and Chinese script, wrapped to the width, with colour marks.</summary>
public sealed class Text : Graphic
{
    private string _text = "";

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Glyph height in canvas units.</summary>
    public int fontSize { get; set; } = 28;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether "&lt;color=...&gt;" marks colour parts of the text instead of being shown.</summary>
    public bool supportRichText { get; set; } = true;

    public float lineSpacing { get; set; } = 1f;

    public bool bold { get; set; }

    public Text() => raycastTarget = false;
}
