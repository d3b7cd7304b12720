using Platform.UI;

namespace Platform.Rendering;

/// <summary>Turns the 3D texts a camera sees into screen texts for the UI pass: each at its projected place, sized by its
/// distance, with a dark copy underneath so that it reads on grass and sky alike.</summary>
public sealed class WorldTexts
{
    private readonly List<GameObject> _roots = new();
    private readonly List<TextMesh> _texts = new();

    /// <summary>Appends the draw items of every visible 3D text to the list.</summary>
    public void Collect(World world, Camera camera, int screenWidth, int screenHeight, List<UIDrawItem> into) =>
        Collect(world, camera, screenWidth, screenHeight, into, null);

    private readonly UIMeshBuilder _glyphs = new();

    /// <summary>As above; with a vertex list, each item also gets its glyphs laid out in its rectangle, appended to the list,
    /// as the window draws them.</summary>
    public void Collect(World world, Camera camera, int screenWidth, int screenHeight, List<UIDrawItem> into, List<UIVertex>? vertices)
    {
        _roots.Clear();
        _texts.Clear();
        world.CollectRoots(_roots);
        foreach (var r in _roots) r.CollectInChildren(_texts, false);
        _roots.Clear();
        foreach (var t in _texts)
        {
            if (!t.isActiveAndEnabled || t.text.Length == 0 || t.color.a <= 0f) continue;
            if (!Measure(t, camera, screenWidth, screenHeight, out var rect, out float size)) continue;
            float x = rect.x, y = rect.y, w = rect.width, h = rect.height;
            if (x + w < 0f || x > screenWidth || y + h < 0f || y > screenHeight) continue;
            float shadow = Math.Max(1f, size / 14f);
            into.Add(Glyphs(Item(t, new Rect(x + shadow, y - shadow, w, h), new Color(0f, 0f, 0f, 0.75f * t.color.a), size), vertices));
            into.Add(Glyphs(Item(t, new Rect(x, y, w, h), t.color, size), vertices));
        }
        _texts.Clear();
    }

    /// <summary>Where a 3D text is drawn on the screen (pixels, y up from the lower left) and at what letter height; false
    /// when it stands behind the camera.</summary>
    /// <remarks>Its letters are its world height at its distance, within its smallest and largest pixel heights; a text
    /// wider than its widest is drawn smaller, but never below its smallest height.</remarks>
    public static bool Measure(TextMesh t, Camera camera, int screenWidth, int screenHeight, out Rect rect, out float size)
    {
        rect = default;
        size = 0f;
        var p = camera.WorldToScreenPoint(t.transform.position, screenWidth, screenHeight);
        if (!(p.z > camera.nearClipPlane)) return false;
        float tanHalf = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
        float pixelsPerUnit = t.transform.lossyScale.y * screenHeight / (2f * tanHalf * p.z);
        size = Math.Clamp(t.characterSize * pixelsPerUnit, t.minPixels, t.maxPixels);
        if (t.maxWidth > 0f && UIFonts.WidthEm(t.text) is var em && em * size > t.maxWidth * pixelsPerUnit)
            size = Math.Max(Math.Max(1f, t.minPixels), MathF.Floor(t.maxWidth * pixelsPerUnit / em));
        float w = WidthOf(t.text, size), h = size * 1.3f;
        float x = p.x - w / 2f, y = p.y - h / 2f;
        // Anchored on the upper or lower edge, the text stands below or above its place.
        switch (t.anchor)
        {
            case TextAnchor.UpperLeft: case TextAnchor.UpperCenter: case TextAnchor.UpperRight: y = p.y - h; break;
            case TextAnchor.LowerLeft: case TextAnchor.LowerCenter: case TextAnchor.LowerRight: y = p.y; break;
        }
        rect = new Rect(x, y, w, h);
        return true;
    }

    /// <summary>The width a line of text takes at a letter height: its glyphs' widths and a letter's margin.</summary>
    public static float WidthOf(string text, float size) => size * (UIFonts.WidthEm(text) + 1f);

    private UIDrawItem Glyphs(UIDrawItem item, List<UIVertex>? vertices)
    {
        if (vertices == null) return item;
        _glyphs.Begin(vertices);
        var layout = TextLayout.Shared;
        layout.Layout(item.Text!, new TextSettings { FontSize = (int)MathF.Round(item.FontSize), Alignment = TextAnchor.MiddleCenter, Color = item.Color, LineSpacing = 1f }, item.ScreenRect);
        layout.AddGlyphQuads(_glyphs, item.Color);
        item.VertexStart = _glyphs.Start;
        item.VertexCount = _glyphs.Count;
        return item;
    }

    private static UIDrawItem Item(TextMesh t, Rect rect, Color color, float size) => new()
    {
        Kind = UIDrawKind.Text, ScreenRect = rect, Color = color, Text = t.text, FontSize = size,
        Alignment = TextAnchor.MiddleCenter, Source = t.gameObject,
    };
}
