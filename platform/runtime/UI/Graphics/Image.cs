namespace Platform.UI;

/// <summary>A filled rectangle, plain or with a picture: simple, nine-sliced, or filled only part of the way (bars, timers).</summary>
public class Image : MaskableGraphic, ILayoutElement
{
    private float _fill = 1f;

    private Sprite? _sprite;

    /// <summary>The picture drawn in the rectangle; none draws the colour alone.</summary>
    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            SetMaterialDirty();
        }
    }

    /// <summary>A picture shown instead of <see cref="sprite"/> (a button's pressed look); none shows the sprite.</summary>
    public Sprite? overrideSprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    /// <summary>For filled images, the part shown, from 0 to 1.</summary>
    public float fillAmount
    {
        get => _fill;
        set => _fill = Mathf.Clamp01(value);
    }

    /// <summary>How a filled image grows: along an axis, or round a corner, an edge or the centre.</summary>
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts: for horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 90 the corner
    /// (0 lower left, 1 upper left, 2 upper right, 3 lower right); radial 180 the edge and radial 360 the side
    /// (0 bottom, 1 left or right, 2 top, 3 left).</summary>
    public int fillOrigin { get; set; }

    /// <summary>Whether a radial fill runs clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Whether a simple image keeps its picture's proportions inside the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool fillCenter { get; set; } = true;

    /// <summary>Radius of rounded corners in canvas units for plain-colour images; 0 for square corners.</summary>
    public float cornerRadius { get; set; }

    /// <summary>Pointer hits count only where the picture is at least this opaque (0: the whole rectangle).</summary>
    public float alphaHitTestMinimumThreshold { get; set; }

    public enum ImageType
    {
        Simple = 0,
        Sliced = 1,
        Tiled = 2,
        Filled = 3,
    }

    public enum FillMethod
    {
        Horizontal = 0,
        Vertical = 1,
        Radial90 = 2,
        Radial180 = 3,
        Radial360 = 4,
    }

    private Sprite? Shown => overrideSprite ?? sprite;

    internal override string? TexturePath(out bool uvInPixels)
    {
        var s = Shown;
        uvInPixels = s is not null && s.rect.width > 0f && s.rect.height > 0f;
        return s?.TexturePath;
    }

    /// <summary>With an alpha threshold, only the picture's pixels at least that opaque catch the pointer (a picture that cannot be read catches it everywhere).</summary>
    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (alphaHitTestMinimumThreshold <= 0f || Shown is not { } s || transform is not RectTransform rt) return true;
        if (PngPixels.Load(s.TexturePath) is not { } pixels) return true;
        var local = rt.InverseTransformPoint(new Vector3(screenPoint.x, screenPoint.y, rt.position.z));
        var r = rt.rect;
        if (r.width <= 0f || r.height <= 0f) return false;
        float u = (local.x - r.xMin) / r.width, v = (r.yMax - local.y) / r.height;
        var part = s.rect.width > 0f && s.rect.height > 0f ? s.rect : new Rect(0f, 0f, pixels.width, pixels.height);
        int x = Math.Clamp((int)(part.xMin + u * part.width), 0, pixels.width - 1);
        int y = Math.Clamp((int)(part.yMin + v * part.height), 0, pixels.height - 1);
        return pixels.GetAlpha(x, y) / 255f >= alphaHitTestMinimumThreshold;
    }

    /// <summary>Sizes the rectangle to its picture in UI units.</summary>
    public override void SetNativeSize()
    {
        var s = Shown;
        if (s is null || transform is not RectTransform rt) return;
        float k = 100f / (s.pixelsPerUnit <= 0f ? 100f : s.pixelsPerUnit);
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.width * k, s.rect.height * k);
    }

    protected internal override void OnPopulateMesh(UIMeshBuilder mesh, Rect r)
    {
        var s = Shown;
        var uv = UvRect(s);
        var c = color;
        if (type == ImageType.Filled)
        {
            AddFilled(mesh, r, c, uv);
            return;
        }
        if (type == ImageType.Sliced && s is not null && s.border != Vector4.zero)
        {
            AddSliced(mesh, r, c, uv, s);
            return;
        }
        if (preserveAspect && s is not null && s.rect.width > 0f && s.rect.height > 0f) r = Fit(r, s.rect.width / s.rect.height);
        if (s is null && cornerRadius > 0f)
        {
            AddRounded(mesh, r, c, cornerRadius);
            return;
        }
        AddRect(mesh, r, c, uv);
    }

    /// <summary>The sprite's part of its picture in picture coordinates (pixels when known, else the whole picture).</summary>
    private static Rect UvRect(Sprite? s)
    {
        if (s is null || s.rect.width <= 0f || s.rect.height <= 0f) return new Rect(0f, 0f, 1f, 1f);
        return s.rect;
    }

    private static Rect Fit(Rect r, float aspect)
    {
        float w = r.width, h = r.height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        return new Rect(r.x + (r.width - w) / 2f, r.y + (r.height - h) / 2f, w, h);
    }

    private static UIVertex At(Rect r, Rect uv, Color c, float fx, float fy) =>
        new(new Vector3(r.xMin + r.width * fx, r.yMin + r.height * fy, 0f), c,
            new Vector2(uv.xMin + uv.width * fx, uv.yMin + uv.height * (1f - fy)));

    private void AddSliced(UIMeshBuilder mesh, Rect r, Color c, Rect uv, Sprite s)
    {
        float k = 100f / (s.pixelsPerUnit <= 0f ? 100f : s.pixelsPerUnit);
        var b = s.border;
        float l = b.x * k, bo = b.y * k, rt = b.z * k, t = b.w * k;
        // Borders wider than the rectangle shrink in proportion.
        float sx = l + rt > r.width && l + rt > 0f ? r.width / (l + rt) : 1f;
        float sy = bo + t > r.height && bo + t > 0f ? r.height / (bo + t) : 1f;
        l *= sx; rt *= sx; bo *= sy; t *= sy;
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + l, r.xMax - rt, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + bo, r.yMax - t, r.yMax };
        Span<float> us = stackalloc float[] { uv.xMin, uv.xMin + b.x, uv.xMax - b.z, uv.xMax };
        // Picture coordinates run down: the bottom border is at the picture's bottom.
        Span<float> vs = stackalloc float[] { uv.yMax, uv.yMax - b.y, uv.yMin + b.w, uv.yMin };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !fillCenter) continue;
                if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y]) continue;
                mesh.AddQuad(
                    new UIVertex(new Vector3(xs[x], ys[y + 1], 0f), c, new Vector2(us[x], vs[y + 1])),
                    new UIVertex(new Vector3(xs[x + 1], ys[y + 1], 0f), c, new Vector2(us[x + 1], vs[y + 1])),
                    new UIVertex(new Vector3(xs[x + 1], ys[y], 0f), c, new Vector2(us[x + 1], vs[y])),
                    new UIVertex(new Vector3(xs[x], ys[y], 0f), c, new Vector2(us[x], vs[y])));
            }
    }

    private static void AddRounded(UIMeshBuilder mesh, Rect r, Color c, float radius)
    {
        float rad = Math.Min(radius, Math.Min(r.width, r.height) / 2f);
        const int Steps = 8;
        var centre = new UIVertex(new Vector3(r.center.x, r.center.y, 0f), c, new Vector2(0.5f, 0.5f));
        UIVertex prev = default;
        bool first = true;
        UIVertex start = default;
        // Corners counter-clockwise from the lower right, each a quarter circle.
        for (int corner = 0; corner < 4; corner++)
        {
            float cx = corner is 0 or 1 ? r.xMax - rad : r.xMin + rad;
            float cy = corner is 1 or 2 ? r.yMax - rad : r.yMin + rad;
            float a0 = -MathF.PI / 2f + corner * MathF.PI / 2f;
            for (int i = 0; i <= Steps; i++)
            {
                float a = a0 + i * (MathF.PI / 2f) / Steps;
                var p = new Vector3(cx + MathF.Cos(a) * rad, cy + MathF.Sin(a) * rad, 0f);
                var v = new UIVertex(p, c, new Vector2((p.x - r.xMin) / r.width, 1f - (p.y - r.yMin) / r.height));
                if (first) { start = v; first = false; }
                else mesh.AddTriangle(centre, prev, v);
                prev = v;
            }
        }
        mesh.AddTriangle(centre, prev, start);
    }

    private void AddFilled(UIMeshBuilder mesh, Rect r, Color c, Rect uv)
    {
        float f = _fill;
        if (f <= 0f) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    float x0 = fillOrigin == 1 ? 1f - f : 0f, x1 = fillOrigin == 1 ? 1f : f;
                    mesh.AddQuad(At(r, uv, c, x0, 1f), At(r, uv, c, x1, 1f), At(r, uv, c, x1, 0f), At(r, uv, c, x0, 0f));
                    return;
                }
            case FillMethod.Vertical:
                {
                    float y0 = fillOrigin == 1 ? 1f - f : 0f, y1 = fillOrigin == 1 ? 1f : f;
                    mesh.AddQuad(At(r, uv, c, 0f, y1), At(r, uv, c, 1f, y1), At(r, uv, c, 1f, y0), At(r, uv, c, 0f, y0));
                    return;
                }
        }
        if (f >= 1f)
        {
            mesh.AddQuad(At(r, uv, c, 0f, 1f), At(r, uv, c, 1f, 1f), At(r, uv, c, 1f, 0f), At(r, uv, c, 0f, 0f));
            return;
        }
        // A fan from the pivot of the radial fill over the swept angle, cut by the rectangle's edges.
        float px, py, lo, span;
        switch (fillMethod)
        {
            case FillMethod.Radial90:
                (px, py, lo) = (fillOrigin & 3) switch
                {
                    0 => (0f, 0f, 0f),
                    1 => (0f, 1f, -90f),
                    2 => (1f, 1f, 180f),
                    _ => (1f, 0f, 90f),
                };
                span = 90f;
                break;
            case FillMethod.Radial180:
                (px, py, lo) = (fillOrigin & 3) switch
                {
                    0 => (0.5f, 0f, 0f),
                    1 => (0f, 0.5f, -90f),
                    2 => (0.5f, 1f, 180f),
                    _ => (1f, 0.5f, 90f),
                };
                span = 180f;
                break;
            default:
                px = py = 0.5f;
                lo = (fillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                span = 360f;
                // A full turn starts and ends at its origin side, whichever way it runs.
                if (fillClockwise) lo -= 360f;
                break;
        }
        float from, to;
        if (fillMethod == FillMethod.Radial360)
        {
            from = fillClockwise ? lo + 360f : lo;
            to = fillClockwise ? from - span * f : from + span * f;
        }
        else if (fillClockwise)
        {
            from = lo + span;
            to = from - span * f;
        }
        else
        {
            from = lo;
            to = lo + span * f;
        }
        var centre = At(r, uv, c, px, py);
        var prev = At(r, uv, c, Exit(px, py, from, out float ey), ey);
        float step = from < to ? 1f : -1f;
        float a = from;
        while (true)
        {
            float next = NextCornerAngle(px, py, a, step);
            bool last = step > 0 ? next >= to : next <= to;
            float end = last ? to : next;
            var v = At(r, uv, c, Exit(px, py, end, out float vy), vy);
            mesh.AddTriangle(centre, prev, v);
            prev = v;
            if (last) break;
            a = end;
        }
    }

    /// <summary>The next angle (in the direction of travel) at which a ray from the pivot meets a corner of the unit square.</summary>
    private static float NextCornerAngle(float px, float py, float a, float step)
    {
        float best = step > 0 ? float.PositiveInfinity : float.NegativeInfinity;
        Span<float> cx = stackalloc float[] { 0f, 1f, 1f, 0f };
        Span<float> cy = stackalloc float[] { 0f, 0f, 1f, 1f };
        for (int i = 0; i < 4; i++)
        {
            float dx = cx[i] - px, dy = cy[i] - py;
            if (Math.Abs(dx) < 1e-6f && Math.Abs(dy) < 1e-6f) continue;
            float ang = MathF.Atan2(dy, dx) * Mathf.Rad2Deg;
            // The corner's angle in every turn near the current one.
            for (int turn = -2; turn <= 2; turn++)
            {
                float t = ang + 360f * turn;
                if (step > 0 ? t > a + 1e-3f && t < best : t < a - 1e-3f && t > best) best = t;
            }
        }
        return best;
    }

    /// <summary>Where a ray from the pivot at an angle leaves the unit square.</summary>
    private static float Exit(float px, float py, float angle, out float y)
    {
        float rad = angle * Mathf.Deg2Rad;
        float dx = MathF.Cos(rad), dy = MathF.Sin(rad);
        float t = float.PositiveInfinity;
        if (dx > 1e-6f) t = Math.Min(t, (1f - px) / dx);
        else if (dx < -1e-6f) t = Math.Min(t, -px / dx);
        if (dy > 1e-6f) t = Math.Min(t, (1f - py) / dy);
        else if (dy < -1e-6f) t = Math.Min(t, -py / dy);
        if (float.IsInfinity(t)) t = 0f;
        y = Mathf.Clamp01(py + dy * t);
        return Mathf.Clamp01(px + dx * t);
    }

    // ---- layout ----

    public float minWidth => type == ImageType.Sliced && Shown is { } s ? (s.border.x + s.border.z) * UnitsPerPixel(s) : 0f;
    public float minHeight => type == ImageType.Sliced && Shown is { } s ? (s.border.y + s.border.w) * UnitsPerPixel(s) : 0f;
    public float preferredWidth => Shown is { } s ? s.rect.width * UnitsPerPixel(s) : 0f;
    public float preferredHeight => Shown is { } s ? s.rect.height * UnitsPerPixel(s) : 0f;
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    private static float UnitsPerPixel(Sprite s) => 100f / (s.pixelsPerUnit <= 0f ? 100f : s.pixelsPerUnit);
}
