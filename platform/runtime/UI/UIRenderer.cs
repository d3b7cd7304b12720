/*
 * Flattens the active canvases of a world into draw items, and finds the graphics under a point.
 * Both jobs gather the root canvases in one sorted order and list each canvas's graphics parent
 * before child, so Raycast gets topmost first by walking the same lists backwards. Build also fits
 * each canvas to the screen before measuring it, whereas Raycast measures the layout as it stands.
 * Build keeps its working lists in fields, while Raycast makes its own.
 */
namespace Platform.UI;

/// <summary>Lays out every canvas for the screen and lists what to draw, back to front; also finds what the pointer hits.</summary>
/// <remarks>Headless: the window host draws the list; tests read it.</remarks>
public sealed class UIRenderer
{
    /// <summary>
    /// Working lists of Build, kept between frames to save allocations; their contents mean nothing
    /// outside a call.
    /// </summary>
    private readonly List<GameObject> _roots = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _graphics = new();

    /// <summary>The items of the last <see cref="Build"/>, back to front.</summary>
    public List<UIDrawItem> Items { get; } = new();

    /// <summary>Sizes the root canvases to the screen and lists what to draw.</summary>
    public void Build(World world, int screenWidth, int screenHeight)
    {
        Items.Clear();
        CollectCanvases(world, _roots, _canvases);
        for (int c = 0; c < _canvases.Count; c++)
        {
            var canvas = _canvases[c];
            // Must come before AddItem, which reads rectangles and scales that depend on the
            // canvas size.
            canvas.FitToScreen(screenWidth, screenHeight);
            _graphics.Clear();
            CollectGraphics(canvas.transform, _graphics);
            for (int i = 0; i < _graphics.Count; i++) AddItem(_graphics[i]);
        }
        _canvases.Clear();
    }

    private void AddItem(Graphic g)
    {
        var rt = g.transform as RectTransform;
        if (rt is null) return;
        var r = rt.GetCanvasRect();
        // Corner radius and font size are in UI units, so they are scaled here to match the
        // rectangle.
        float scale = ScaleOf(rt);
        switch (g)
        {
            case Image img:
                if (img.color.a <= 0f) return;
                // A fill is shown by narrowing the rectangle: 200 wide at fillAmount 0.25 becomes
                // 50, and at 0 the next check drops the item.
                if (img.type == Image.ImageType.Filled) r.width *= img.fillAmount;
                if (r.width <= 0f || r.height <= 0f) return;
                Items.Add(new UIDrawItem
                {
                    Kind = img.sprite is null ? UIDrawKind.Rectangle : UIDrawKind.Picture,
                    ScreenRect = r, Color = img.color, CornerRadius = img.cornerRadius * scale,
                    Sprite = img.sprite, Source = g.gameObject,
                });
                break;
            case Text t:
                if (t.text.Length == 0 || t.color.a <= 0f) return;
                Items.Add(new UIDrawItem
                {
                    Kind = UIDrawKind.Text, ScreenRect = r, Color = t.color, Text = t.text,
                    FontSize = t.fontSize * scale, Alignment = t.alignment, RichText = t.supportRichText,
                    LineSpacing = t.lineSpacing, Source = g.gameObject,
                });
                break;
        }
    }

    private static float ScaleOf(RectTransform rt)
    {
        rt.Place(out _, out var scale, out _);
        // The vertical scale alone is used, as glyph height and corner radius are single numbers.
        return scale.y;
    }

    /// <summary>The elements under a screen point that catch the pointer, topmost first.</summary>
    public static void Raycast(World world, Vector2 screenPoint, List<Graphic> hits)
    {
        var roots = new List<GameObject>();
        var canvases = new List<Canvas>();
        var graphics = new List<Graphic>();
        // The hits list is only added to, so a caller that reuses it must clear it first.
        CollectCanvases(world, roots, canvases);
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            graphics.Clear();
            CollectGraphics(canvases[c].transform, graphics);
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                var g = graphics[i];
                // Colour is not looked at, so an image too transparent for AddItem to list can
                // still catch the pointer.
                if (!g.raycastTarget || g.transform is not RectTransform rt) continue;
                if (rt.GetCanvasRect().Contains(screenPoint)) hits.Add(g);
            }
        }
    }

    /// <summary>Active root canvases in drawing order: by sorting order, then by place in the scenes.</summary>
    private static void CollectCanvases(World world, List<GameObject> roots, List<Canvas> into)
    {
        into.Clear();
        roots.Clear();
        world.CollectRoots(roots);
        for (int i = 0; i < roots.Count; i++) FindRootCanvases(roots[i].transform, into);
        roots.Clear();
        // Insertion sort: stable, and the list is short.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            // Strictly greater keeps equal orders in scene order: 5, 0, 5 becomes 0, then the
            // first 5, then the second.
            while (j >= 0 && into[j].sortingOrder > c.sortingOrder) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }

    private static void FindRootCanvases(Transform t, List<Canvas> into)
    {
        if (t.IsDestroyed || !t.gameObject.activeSelf) return;
        var canvas = t.gameObject.GetComponent<Canvas>();
        // The search stops at an enabled canvas, since CollectGraphics walks everything below it
        // and a nested canvas would be listed twice. A disabled canvas does not stop it, so
        // canvases further down can still become roots.
        if (canvas is not null && canvas.enabled)
        {
            into.Add(canvas);
            return;
        }
        for (int i = 0; i < t.childCount; i++) FindRootCanvases(t.GetChild(i), into);
    }

    private static void CollectGraphics(Transform t, List<Graphic> into)
    {
        // An inactive object hides its whole subtree, while a disabled graphic is left out alone
        // and its children are still visited.
        if (t.IsDestroyed || !t.gameObject.activeSelf) return;
        var comps = t.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.enabled && !g.IsDestroyed) into.Add(g);
        for (int i = 0; i < t.childCount; i++) CollectGraphics(t.GetChild(i), into);
    }
}
