using Platform.Rendering;

namespace Platform.UI;

/// <summary>Lays out every canvas for the screen and lists what to draw, back to front; also finds what the pointer hits.</summary>
/// <remarks>
/// Headless: the window host draws the list; tests read it. Canvases are taken in sorting order (a canvas below
/// another that overrides the sorting counts on its own); inside a canvas graphics are drawn in hierarchy order,
/// faded by the canvas groups above them and clipped by the masks above them. Steady frames allocate nothing.
/// </remarks>
public sealed class UIRenderer
{
    private readonly UICollector _collector = new();
    private readonly UIMeshBuilder _builder = new();

    /// <summary>The items of the last <see cref="Build"/>, back to front.</summary>
    public List<UIDrawItem> Items { get; } = new();

    /// <summary>The triangles of the last <see cref="Build"/>, in screen pixels (y up).</summary>
    public List<UIVertex> Vertices { get; } = new();

    /// <summary>Sizes the root canvases to the screen, lays them out and lists what to draw.</summary>
    public void Build(World world, int screenWidth, int screenHeight)
    {
        Items.Clear();
        Vertices.Clear();
        _collector.Collect(world, screenWidth, screenHeight, layout: true);
        var entries = _collector.Entries;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.Drawn) continue;
            AddItem(e);
        }
    }

    private void AddItem(in UICollector.Entry e)
    {
        var g = e.Graphic;
        if (g.transform is not RectTransform rt) return;
        var tint = g.StateTint;
        float alpha = e.Alpha * tint.a;
        if (alpha <= 0f) return;
        var r = rt.rect;
        if (g is not Text && (r.width <= 0f || r.height <= 0f)) return;
        if (g is Text t && t.text.Length == 0) return;

        _builder.Begin(Vertices);
        g.OnPopulateMesh(_builder, r);
        var comps = g.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IMeshModifier m && !comps[i].IsDestroyed && comps[i] is not Behaviour { enabled: false }) m.ModifyMesh(_builder);
        int start = _builder.Start, count = _builder.Count;
        if (count == 0) return;

        var pos = rt.position;
        var rot = rt.rotation;
        var scale = rt.lossyScale;
        bool rotated = rot != Quaternion.identity;
        for (int i = start; i < start + count; i++)
        {
            var v = Vertices[i];
            var p = new Vector3(v.position.x * scale.x, v.position.y * scale.y, v.position.z * scale.z);
            if (rotated) p = rot * p;
            v.position = new Vector3(pos.x + p.x, pos.y + p.y, pos.z + p.z);
            var c = v.color;
            v.color = new Color(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * alpha);
            Vertices[i] = v;
        }
        float x0 = pos.x + r.xMin * scale.x, x1 = pos.x + r.xMax * scale.x;
        float y0 = pos.y + r.yMin * scale.y, y1 = pos.y + r.yMax * scale.y;
        var item = new UIDrawItem
        {
            Source = g.gameObject,
            ScreenRect = Rect.MinMaxRect(Math.Min(x0, x1), Math.Min(y0, y1), Math.Max(x0, x1), Math.Max(y0, y1)),
            Color = g.color,
            VertexStart = start,
            VertexCount = count,
            Clipped = e.Clipped,
            Clip = e.Clip,
            Grayscale = g.material is { } mat && mat.shader == Material.GrayscaleShader,
        };
        switch (g)
        {
            case Text text:
                item.Kind = UIDrawKind.Text;
                item.Text = text.text;
                item.FontSize = text.fontSize * Math.Abs(scale.y);
                item.Alignment = text.alignment;
                item.RichText = text.supportRichText;
                item.LineSpacing = text.lineSpacing;
                break;
            default:
                item.TexturePath = g.TexturePath(out item.UvInPixels);
                item.Pixels = g.PixelTexture;
                item.Target = g.RenderTarget;
                item.Kind = item.TexturePath is null && item.Pixels is null && item.Target is null ? UIDrawKind.Rectangle : UIDrawKind.Picture;
                if (g is Image img)
                {
                    item.Sprite = img.overrideSprite ?? img.sprite;
                    item.CornerRadius = img.cornerRadius * Math.Abs(scale.y);
                }
                break;
        }
        Items.Add(item);
    }

    [ThreadStatic] private static UICollector? s_raycastCollector;

    /// <summary>The elements under a screen point that catch the pointer, topmost first.</summary>
    public static void Raycast(World world, Vector2 screenPoint, List<Graphic> hits)
    {
        var c = s_raycastCollector ??= new UICollector();
        c.Collect(world, Screen.width, Screen.height, layout: false);
        var entries = c.Entries;
        for (int i = entries.Count - 1; i >= 0; i--)
            if (c.Hits(i, screenPoint)) hits.Add(entries[i].Graphic);
    }

    /// <summary>The elements under a screen point that catch the pointer, topmost first, with their place in the drawing order.</summary>
    public static void RaycastAll(World world, Vector2 screenPoint, List<RaycastResult> results)
    {
        var c = s_raycastCollector ??= new UICollector();
        c.Collect(world, Screen.width, Screen.height, layout: false);
        var entries = c.Entries;
        int index = 0;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (!c.Hits(i, screenPoint)) continue;
            var g = entries[i].Graphic;
            results.Add(new RaycastResult
            {
                gameObject = g.gameObject,
                graphic = g,
                depth = i,
                index = index++,
                sortingOrder = entries[i].SortingOrder,
                screenPosition = screenPoint,
                worldPosition = new Vector3(screenPoint.x, screenPoint.y, g.transform.position.z),
            });
        }
    }
}

/// <summary>Walks the canvases in drawing order and lists their graphics with the fade, clip and pointer rules that apply to each.</summary>
internal sealed class UICollector
{
    internal struct Entry
    {
        public Graphic Graphic;
        public float Alpha;
        public bool Clipped;
        public Rect Clip;
        /// <summary>Whether the graphic is drawn (a mask may hide its own graphic while still catching the pointer).</summary>
        public bool Drawn;
        /// <summary>Whether the pointer can hit it: a raycast target not under a group that lets the pointer through.</summary>
        public bool Blocks;
        public int SortingOrder;
    }

    private readonly List<GameObject> _roots = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<int> _orders = new();

    public readonly List<Entry> Entries = new();

    public void Collect(World world, int screenWidth, int screenHeight, bool layout)
    {
        Entries.Clear();
        _canvases.Clear();
        _orders.Clear();
        _roots.Clear();
        world.CollectRoots(_roots);
        for (int i = 0; i < _roots.Count; i++) Gather(_roots[i].transform, false);
        _roots.Clear();
        if (layout)
            for (int i = 0; i < _canvases.Count; i++)
            {
                var c = _canvases[i];
                if (!c.isRootCanvas) continue;
                c.FitToScreen(screenWidth, screenHeight);
                LayoutRebuilder.Rebuild(c.transform);
            }
        // Insertion sort by order: stable, and the list is short.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int o = _orders[i];
            int j = i - 1;
            while (j >= 0 && _orders[j] > o)
            {
                _canvases[j + 1] = _canvases[j];
                _orders[j + 1] = _orders[j];
                j--;
            }
            _canvases[j + 1] = c;
            _orders[j + 1] = o;
        }
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            Inherited(c.transform, out float alpha, out bool blocks, out bool clipped, out Rect clip);
            Walk(c.transform, alpha, blocks, clipped, clip, true, _orders[i]);
        }
    }

    /// <summary>Finds the root canvases and the canvases below them that draw by their own order.</summary>
    private void Gather(Transform t, bool underCanvas)
    {
        if (t.IsDestroyed || !t.gameObject.activeSelf) return;
        var canvas = t.gameObject.GetComponent<Canvas>();
        if (canvas is not null && canvas.enabled)
        {
            if (!underCanvas)
            {
                _canvases.Add(canvas);
                _orders.Add(canvas.sortingOrder);
                underCanvas = true;
            }
            else if (canvas.overrideSorting)
            {
                _canvases.Add(canvas);
                _orders.Add(canvas.sortingOrder);
            }
        }
        for (int i = 0; i < t.childCount; i++) Gather(t.GetChild(i), underCanvas);
    }

    /// <summary>The fade, pointer and clip rules that reach a canvas from above it.</summary>
    private static void Inherited(Transform canvas, out float alpha, out bool blocks, out bool clipped, out Rect clip)
    {
        alpha = 1f;
        blocks = true;
        clipped = false;
        clip = default;
        bool groupsDone = false;
        for (var t = canvas.parent; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case CanvasGroup g when g.enabled && !g.IsDestroyed && !groupsDone:
                        alpha *= g.alpha;
                        blocks &= g.blocksRaycasts;
                        if (g.ignoreParentGroups) groupsDone = true;
                        break;
                    case Mask m when m.enabled && !m.IsDestroyed && t is RectTransform mr:
                        Intersect(ref clipped, ref clip, mr.GetCanvasRect());
                        break;
                    case RectMask2D m2 when m2.enabled && !m2.IsDestroyed && t is RectTransform mr2:
                        Intersect(ref clipped, ref clip, mr2.GetCanvasRect());
                        break;
                }
            }
        }
    }

    private static void Intersect(ref bool clipped, ref Rect clip, Rect r)
    {
        if (!clipped)
        {
            clipped = true;
            clip = r;
            return;
        }
        float x0 = Math.Max(clip.xMin, r.xMin), y0 = Math.Max(clip.yMin, r.yMin);
        float x1 = Math.Min(clip.xMax, r.xMax), y1 = Math.Min(clip.yMax, r.yMax);
        clip = Rect.MinMaxRect(x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }

    private void Walk(Transform t, float alpha, bool blocks, bool clipped, Rect clip, bool canvasRoot, int order)
    {
        if (t.IsDestroyed || !t.gameObject.activeSelf) return;
        var comps = t.gameObject.Components;
        bool childClipped = clipped;
        Rect childClip = clip;
        bool hideOwnGraphic = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                // A canvas below that draws by its own order is walked in its own turn.
                case Canvas cv when !canvasRoot && cv.enabled && cv.overrideSorting:
                    return;
                case CanvasGroup g when g.enabled:
                    alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                    blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
                    break;
                case Mask m when m.enabled && t is RectTransform mr:
                    Intersect(ref childClipped, ref childClip, mr.GetCanvasRect());
                    hideOwnGraphic = !m.showMaskGraphic;
                    break;
                case RectMask2D m2 when m2.enabled && t is RectTransform mr2:
                    Intersect(ref childClipped, ref childClip, mr2.GetCanvasRect());
                    break;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || g.IsDestroyed || !g.enabled) continue;
            bool maskable = g is not MaskableGraphic mg || mg.maskable;
            Entries.Add(new Entry
            {
                Graphic = g,
                Alpha = alpha,
                Clipped = clipped && maskable,
                Clip = clip,
                Drawn = !hideOwnGraphic,
                Blocks = blocks && g.raycastTarget,
                SortingOrder = order,
            });
        }
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), alpha, blocks, childClipped, childClip, false, order);
    }

    /// <summary>Whether the entry catches the pointer at a screen point.</summary>
    public bool Hits(int index, Vector2 p)
    {
        var e = Entries[index];
        if (!e.Blocks) return false;
        if (e.Clipped && !e.Clip.Contains(p)) return false;
        if (e.Graphic.transform is not RectTransform rt) return false;
        var rot = rt.rotation;
        bool inside;
        if (rot == Quaternion.identity) inside = rt.GetCanvasRect().Contains(p);
        else
        {
            var local = rt.InverseTransformPoint(new Vector3(p.x, p.y, rt.position.z));
            inside = rt.rect.Contains(new Vector2(local.x, local.y));
        }
        return inside && e.Graphic.IsRaycastLocationValid(p);
    }
}
