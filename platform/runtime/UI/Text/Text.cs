namespace Platform.UI;

/// <summary>A text in a rectangle: Latin and Chinese script, wrapped to the width, with colour marks.</summary>
/// <remarks>Each character is drawn in a cell of the layout (<see cref="GetCharacterQuads"/>), six vertices a cell.</remarks>
public class Text : MaskableGraphic, ILayoutElement
{
    private string _text = "";
    private float _preferredWidth, _preferredHeight;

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

    /// <summary>Wrap lines at the rectangle's width, or let them run on.</summary>
    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    /// <summary>Drop the lines that do not fit the rectangle's height, or draw them past it.</summary>
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    public Text() => raycastTarget = false;

    /// <summary>Glyph cells of the shared layout, for texts that place things on their characters.</summary>
    protected static TextLayout SharedLayout => TextLayout.Shared;

    internal TextSettings Settings => new()
    {
        FontSize = fontSize,
        Bold = bold,
        RichText = supportRichText,
        LineSpacing = lineSpacing,
        Alignment = alignment,
        Wrap = horizontalOverflow == HorizontalWrapMode.Wrap,
        Truncate = verticalOverflow == VerticalWrapMode.Truncate,
        Color = color,
    };

    /// <summary>The text as it is laid out and drawn (a text with links lays out its labels alone).</summary>
    protected virtual string LaidOutText => _text;

    /// <summary>The shared layout, filled with this text laid out in its rectangle (valid until the next text is laid out).</summary>
    public TextLayout Layout()
    {
        var layout = TextLayout.Shared;
        layout.Layout(LaidOutText, Settings, transform is RectTransform rt ? rt.rect : new Rect(0f, 0f, 0f, 0f));
        return layout;
    }

    /// <summary>Fills the list with the cell of every shown character, in the rectangle's own space (spaces and breaks included).</summary>
    public void GetCharacterQuads(List<Rect> quads)
    {
        quads.Clear();
        var g = Layout().Glyphs;
        for (int i = 0; i < g.Count; i++)
            quads.Add(Rect.MinMaxRect(g[i].X, g[i].Bottom, g[i].X + g[i].Advance, g[i].Top));
    }

    /// <summary>The number of characters shown (colour marks left out).</summary>
    public int characterCount => Layout().Glyphs.Count;

    protected internal override void OnPopulateMesh(UIMeshBuilder mesh, Rect r)
    {
        string shown = LaidOutText;
        if (shown.Length == 0) return;
        var layout = TextLayout.Shared;
        layout.Layout(shown, Settings, r);
        layout.AddGlyphQuads(mesh);
    }

    // ---- layout ----

    public void CalculateLayoutInputHorizontal() => _preferredWidth = TextLayout.Shared.PreferredWidth(LaidOutText, Settings);

    public void CalculateLayoutInputVertical()
    {
        float width = transform is RectTransform rt ? rt.rect.width : 0f;
        _preferredHeight = TextLayout.Shared.PreferredHeight(LaidOutText, Settings, width);
    }

    public float minWidth => 0f;

    /// <summary>The width of the text's longest line without wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            CalculateLayoutInputHorizontal();
            return _preferredWidth;
        }
    }

    public float flexibleWidth => -1f;
    public float minHeight => 0f;

    /// <summary>The height the text takes wrapped at its rectangle's width.</summary>
    public float preferredHeight
    {
        get
        {
            CalculateLayoutInputVertical();
            return _preferredHeight;
        }
    }

    public float flexibleHeight => -1f;
    public int layoutPriority => 0;
}

