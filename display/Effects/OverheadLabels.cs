using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>Keeps what stands over the footballers' heads readable: each footballer's shown name and skill banners stack
/// without covering one another, the stacks of footballers close together on the screen move apart, and none leaves the
/// screen (but the name of a footballer outside the picture, which stays with him) nor stands under what the screen draws over the picture (<see cref="Covers"/>).</summary>
/// <remarks>
/// Late in every frame, after the labels have turned to the camera and taken their size, the stacks are measured on the
/// screen as they stand over the heads; the stacks with a banner are placed first, then the others nearest the camera
/// first, each moved up (or, when that is taken, down or aside) by as little as frees it from those placed before it and
/// kept inside the screen's margin and clear of the covered rectangles, which count as placed before all. The move is given back in the world, across the camera's view at each label's depth,
/// so the labels stay 3D objects that face the camera. Everything is measured into arrays made once.
/// </remarks>
public sealed class OverheadLabels : MonoBehaviour
{
    public const float Margin = 6f;
    public const float Gap = 3f;

    /// <summary>The tallest a banner stands on a 720-pixel-high screen: a narrow view (a penalty's, a shot's) would blow the
    /// banners up over the play, so a taller one is drawn smaller (its texts stay readable).</summary>
    public const float MaxBannerHeight = 84f;

    /// <summary>The widest a banner stands, as a share of the screen's width (a narrow screen held upright).</summary>
    public const float MaxBannerWidth = 0.5f;

    /// <summary>The screen the labels are laid out on; the window's unless set (for checks).</summary>
    public int ScreenWidth, ScreenHeight;

    public Camera? Camera;

    /// <summary>What the screen draws over the picture (its scoreboard, banners, commentary and buttons), when it draws any.</summary>
    public IScreenCover? Covers;

    private const int Elements = 1 + PlayerEffects.BannerSlots;

    private sealed class Stack
    {
        public Transform Player = null!;
        public readonly Transform?[] Roots = new Transform?[Elements];
        public readonly Vector3[] Base = new Vector3[Elements];
        public readonly TextMesh?[][] Texts = new TextMesh?[Elements][];
        /// <summary>Each banner's part that takes its size from the camera's distance ("PlayerSkill").</summary>
        public readonly Transform?[] Sized = new Transform?[Elements];
        public readonly Renderer?[][] Quads = new Renderer?[Elements][];
        public NameLabelAnimation? Name;
        public readonly BannerAnimation?[] Banners = new BannerAnimation?[PlayerEffects.BannerSlots];
        public readonly Rect[] Rects = new Rect[Elements];
        public readonly bool[] Shown = new bool[Elements];
        public readonly float[] Lift = new float[Elements];
        public readonly float[] Depth = new float[Elements];
        public Rect Bounds;
        public bool Any, Banner, OutOfSight;
        public float Distance, Dx, Dy;
    }

    private Stack[] _stacks = Array.Empty<Stack>();
    private int[] _order = Array.Empty<int>();
    private Rect[] _placed = Array.Empty<Rect>();
    private readonly List<Rect> _covered = new();

    /// <summary>The footballers whose labels are laid out: their models carry "PlayerName/Skills" and "Skill/Slot0" up.</summary>
    public void Track(IReadOnlyList<PlayerReplacer?> models)
    {
        var list = new List<Stack>();
        // The labels turn to the camera they are laid out for, whichever camera the scene names its main one.
        var camera = Camera ?? GetComponent<Camera>();
        foreach (var m in models)
        {
            if (m == null) continue;
            var s = new Stack { Player = m.transform };
            var label = m.transform.Find("PlayerName/Skills");
            s.Roots[0] = label;
            s.Name = label?.gameObject.GetComponent<NameLabelAnimation>();
            for (int k = 0; k < PlayerEffects.BannerSlots; k++)
            {
                var slot = m.transform.Find("Skill/Slot" + k);
                s.Roots[k + 1] = slot;
                s.Banners[k] = slot?.gameObject.GetComponent<BannerAnimation>();
            }
            for (int e = 0; e < Elements; e++)
            {
                var root = s.Roots[e];
                s.Base[e] = root?.localPosition ?? Vector3.zero;
                if (root?.gameObject.GetComponent<SkillLookAtCamera>() is { } look) look.ViewCamera = camera;
                s.Texts[e] = root?.gameObject.GetComponentsInChildren<TextMesh>(true) ?? Array.Empty<TextMesh>();
                // A banner's measured extent is its backgrounds and its icon; a name label's its text.
                s.Quads[e] = root == null ? Array.Empty<Renderer>() : Backgrounds(root);
                if (e > 0) s.Sized[e] = root?.Find("PlayerSkill");
            }
            list.Add(s);
        }
        _stacks = list.ToArray();
        _order = new int[_stacks.Length];
        _placed = new Rect[_stacks.Length];
    }

    private static Renderer?[] Backgrounds(Transform root)
    {
        var found = new List<Renderer?>();
        var banner = root.Find("PlayerSkill");
        if (banner == null) return found.ToArray();
        for (int b = 1; b <= 3; b++)
            if (banner.Find("Bg_" + b)?.gameObject.GetComponent<MeshRenderer>() is { } r) found.Add(r);
        if (banner.Find("Icon")?.gameObject.GetComponent<MeshRenderer>() is { } icon) found.Add(icon);
        return found.ToArray();
    }

    protected override void LateUpdate()
    {
        var cam = Camera != null && Camera ? Camera : Camera = GetComponent<Camera>();
        if (cam == null) return;
        int w = ScreenWidth > 0 ? ScreenWidth : Screen.width, h = ScreenHeight > 0 ? ScreenHeight : Screen.height;
        if (w <= 0 || h <= 0) return;
        Layout(cam, w, h);
    }

    /// <summary>Measures, stacks and places every footballer's labels on a screen of the size, and moves them there.</summary>
    public void Layout(Camera cam, int w, int h)
    {
        _covered.Clear();
        Covers?.Collect(w, h, _covered);
        int n = 0;
        for (int i = 0; i < _stacks.Length; i++)
        {
            var s = _stacks[i];
            Measure(s, cam, w, h);
            // A name over a footballer outside the picture goes out of sight with him, rather than standing at the edge over
            // someone else or cut off by it; a banner is brought in, since it tells what just happened.
            s.OutOfSight = s.Any && !s.Banner && OutOfSight(s.Bounds, w, h);
            if (s.OutOfSight) MoveOut(s, w, h);
            else if (s.Any) _order[n++] = i;
        }
        // A few dozen at most: sorted in place, without the sort's own delegate.
        for (int i = 1; i < n; i++)
        {
            int v = _order[i], j = i - 1;
            while (j >= 0 && ByPriority(_order[j], v) > 0)
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = v;
        }
        int placed = 0;
        for (int k = 0; k < n; k++)
        {
            var s = _stacks[_order[k]];
            Place(s, w, h, placed);
            _placed[placed++] = Shifted(s.Bounds, s.Dx, s.Dy);
        }
        for (int i = 0; i < _stacks.Length; i++) Apply(_stacks[i], cam, w, h);
    }

    // Banners first (they show what just happened), then the nearest footballers.
    private int ByPriority(int a, int b)
    {
        var x = _stacks[a];
        var y = _stacks[b];
        if (x.Banner != y.Banner) return x.Banner ? -1 : 1;
        int d = x.Distance.CompareTo(y.Distance);
        return d != 0 ? d : a.CompareTo(b);
    }

    private void Measure(Stack s, Camera cam, int w, int h)
    {
        s.Any = s.Banner = false;
        s.Dx = s.Dy = 0f;
        s.Distance = (s.Player.position - cam.transform.position).magnitude;
        float top = float.NegativeInfinity;
        Rect bounds = default;
        for (int e = 0; e < Elements; e++)
        {
            var root = s.Roots[e];
            s.Lift[e] = 0f;
            s.Shown[e] = false;
            if (root == null) continue;
            // Measured where it stands over the head, not where the last frame moved it.
            root.localPosition = s.Base[e];
            bool shown = e == 0 ? s.Name?.Shown ?? false : s.Banners[e - 1]?.Shown ?? false;
            if (!shown || !Extent(s, e, cam, w, h, out var r)) continue;
            float tallest = MaxBannerHeight * h / 720f, widest = MaxBannerWidth * w;
            if (e > 0 && (r.height > tallest || r.width > widest) && s.Sized[e] is { } sized)
            {
                sized.localScale *= Math.Min(tallest / r.height, widest / r.width);
                if (!Extent(s, e, cam, w, h, out r)) continue;
            }
            // Each shown label stands clear above the one under it.
            if (r.y < top + Gap) s.Lift[e] = top + Gap - r.y;
            r.y += s.Lift[e];
            top = r.y + r.height;
            s.Rects[e] = r;
            s.Shown[e] = true;
            s.Depth[e] = Vector3.Dot(root.position - cam.transform.position, cam.transform.forward);
            bounds = s.Any ? Union(bounds, r) : r;
            s.Any = true;
            if (e > 0) s.Banner = true;
        }
        s.Bounds = bounds;
    }

    private static bool OutOfSight(Rect r, int w, int h)
    {
        float cx = r.x + r.width * 0.5f, cy = r.y + r.height * 0.5f;
        return cx < 0f || cx > w || cy < 0f || cy > h;
    }

    // All the way past the edge it stands over, so that no part of it shows cut off there.
    private static void MoveOut(Stack s, int w, int h)
    {
        var b = s.Bounds;
        float cx = b.x + b.width * 0.5f, cy = b.y + b.height * 0.5f;
        if (cx < 0f) s.Dx = -(b.x + b.width) - Margin;
        else if (cx > w) s.Dx = w + Margin - b.x;
        if (cy < 0f) s.Dy = -(b.y + b.height) - Margin;
        else if (cy > h) s.Dy = h + Margin - b.y;
    }

    private static bool Extent(Stack s, int e, Camera cam, int w, int h, out Rect r)
    {
        r = default;
        bool any = false;
        foreach (var t in s.Texts[e])
        {
            if (t == null || t.text.Length == 0) continue;
            if (!WorldTexts.Measure(t, cam, w, h, out var tr, out _)) continue;
            r = any ? Union(r, tr) : tr;
            any = true;
        }
        foreach (var q in s.Quads[e])
        {
            if (q == null || !q.gameObject.activeSelf) continue;
            var t = q.transform;
            for (int c = 0; c < 4; c++)
            {
                var corner = t.TransformPoint(new Vector3(c % 2 == 0 ? -0.5f : 0.5f, c < 2 ? -0.5f : 0.5f, 0f));
                var p = cam.WorldToScreenPoint(corner, w, h);
                if (!(p.z > cam.nearClipPlane)) return false;
                var pr = new Rect(p.x, p.y, 0f, 0f);
                r = any ? Union(r, pr) : pr;
                any = true;
            }
        }
        return any;
    }

    /// <summary>The smallest move that frees the stack from those placed before it and from the covered rectangles, inside the
    /// screen: up first, then down, then to either side, or just over or under one of them; the least crowded when none
    /// frees it.</summary>
    private void Place(Stack s, int w, int h, int placed)
    {
        var b = s.Bounds;
        float step = Math.Max(4f, b.height * 0.25f);
        _bestCover = float.MaxValue;
        _bestCost = float.MaxValue;
        for (int k = 0; k <= 40 && _bestCost == float.MaxValue; k++)
        {
            // 0, up 1, down 1, up 2, down 2, ... then aside.
            int ring = (k + 1) / 2;
            float dy = k == 0 ? 0f : (k % 2 == 1 ? ring : -ring) * step;
            for (int side = 0; side < 3; side++)
            {
                if (side > 0 && k > 12) continue;
                Try(b, w, h, placed, side == 0 ? 0f : (side == 1 ? -1f : 1f) * (b.width * 0.5f + Gap), dy);
            }
        }
        // A tall stack may fit only tight against a label or a panel, past the steps: just over or under each.
        int obstacles = placed + _covered.Count;
        for (int i = 0; i < obstacles; i++)
        {
            var o = i < placed ? _placed[i] : _covered[i - placed];
            for (int side = 0; side < 3; side++)
            {
                float dx = side == 0 ? 0f : (side == 1 ? -1f : 1f) * (b.width * 0.5f + Gap);
                Try(b, w, h, placed, dx, o.y + o.height + Gap - b.y);
                Try(b, w, h, placed, dx, o.y - Gap - b.height - b.y);
            }
        }
        s.Dx = _bestDx;
        s.Dy = _bestDy;
    }

    private float _bestCover, _bestCost, _bestDx, _bestDy;

    // Keeps the move when it frees the stack with less moving than the best so far, or, while none frees it, covers less.
    private void Try(Rect b, int w, int h, int placed, float dx, float dy)
    {
        Clamp(b, w, h, ref dx, ref dy);
        float cover = Cover(Shifted(b, dx, dy), placed);
        if (cover <= 0f)
        {
            float cost = Math.Abs(dx) + Math.Abs(dy);
            if (cost < _bestCost)
            {
                _bestCost = cost;
                _bestCover = 0f;
                _bestDx = dx;
                _bestDy = dy;
            }
        }
        else if (_bestCost == float.MaxValue && cover < _bestCover)
        {
            _bestCover = cover;
            _bestDx = dx;
            _bestDy = dy;
        }
    }

    private static void Clamp(Rect b, int w, int h, ref float dx, ref float dy)
    {
        float x = b.x + dx, y = b.y + dy;
        if (x < Margin) dx += Margin - x;
        else if (x + b.width > w - Margin) dx -= x + b.width - (w - Margin);
        if (y < Margin) dy += Margin - y;
        else if (y + b.height > h - Margin) dy -= y + b.height - (h - Margin);
    }

    private float Cover(Rect r, int placed)
    {
        float cover = 0f;
        for (int i = 0; i < placed; i++) cover += Overlap(r, _placed[i]);
        for (int i = 0; i < _covered.Count; i++) cover += Overlap(r, _covered[i]);
        return cover;
    }

    private static float Overlap(Rect r, Rect o)
    {
        float ox = Math.Min(r.x + r.width, o.x + o.width) - Math.Max(r.x, o.x) + Gap;
        float oy = Math.Min(r.y + r.height, o.y + o.height) - Math.Max(r.y, o.y) + Gap;
        return ox > 0f && oy > 0f ? ox * oy : 0f;
    }

    /// <summary>Gives each shown label its move on the screen back as a move in the world, across the view at its depth.</summary>
    private static void Apply(Stack s, Camera cam, int w, int h)
    {
        if (!s.Any) return;
        var t = cam.transform;
        var up = t.up;
        var right = Vector3.Cross(up, t.forward).normalized;
        float tanHalf = MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f);
        for (int e = 0; e < Elements; e++)
        {
            var root = s.Roots[e];
            if (root == null || !s.Shown[e]) continue;
            float metresPerPixel = 2f * tanHalf * s.Depth[e] / h;
            var move = (right * s.Dx + up * (s.Dy + s.Lift[e])) * metresPerPixel;
            var parent = root.parent;
            root.localPosition = s.Base[e] + (parent != null ? parent.InverseTransformVector(move) : move);
        }
    }

    /// <summary>Where the labels were laid out in the last frame (for checks): the shown labels' screen rectangles.</summary>
    public void ShownRects(List<Rect> into)
    {
        foreach (var s in _stacks)
            for (int e = 0; e < Elements; e++)
                if (s.Shown[e] && !s.OutOfSight) into.Add(Shifted(s.Rects[e], s.Dx, s.Dy));
    }

    private static Rect Shifted(Rect r, float dx, float dy) => new(r.x + dx, r.y + dy, r.width, r.height);

    private static Rect Union(Rect a, Rect b)
    {
        float x0 = Math.Min(a.x, b.x), y0 = Math.Min(a.y, b.y);
        float x1 = Math.Max(a.x + a.width, b.x + b.width), y1 = Math.Max(a.y + a.height, b.y + b.height);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
