using Platform;
using Platform.UI;

/// <summary>A scratch-off cover: a grid of cells in its colour that the player erases along a route or at a point, until it is reset.</summary>
/// <remarks>Points are screen points. The cover draws the cells still whole.</remarks>
public sealed class EraseMask : MaskableGraphic
{
    private bool[] _erased = Array.Empty<bool>();
    private int _columns, _rows;
    private Vector2 _last;

    /// <summary>Cells per side of the cover.</summary>
    public int resolution = 48;

    /// <summary>Where the last stroke ended (a screen point).</summary>
    public Vector2 LastPoint => _last;

    /// <summary>Radius of the brush in UI units.</summary>
    public float brushRadius = 40f;

    /// <summary>Whether erasing is animated (set by the scripts).</summary>
    public bool anim;

    /// <summary>The share of the cover erased, from 0 to 1.</summary>
    public float ErasedFraction
    {
        get
        {
            Ensure();
            if (_erased.Length == 0) return 0f;
            int n = 0;
            foreach (var e in _erased) if (e) n++;
            return n / (float)_erased.Length;
        }
    }

    private void Ensure()
    {
        int c = Math.Max(1, resolution);
        if (_erased.Length == c * c) return;
        _columns = _rows = c;
        _erased = new bool[c * c];
    }

    public void drawRoutes(Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length == 0) return;
        _last = points[0];
        EraseAt(points[0]);
        for (int i = 1; i < points.Length; i++) EraseLine(points[i - 1], points[i]);
        _last = points[^1];
    }

    public void drawPoint(Vector2 point)
    {
        _last = point;
        EraseAt(point);
    }

    /// <summary>The cover whole again.</summary>
    public void reset()
    {
        Ensure();
        Array.Clear(_erased);
    }

    public void eraseAnim(bool flag) => anim = flag;

    private void EraseLine(Vector2 a, Vector2 b)
    {
        float step = Math.Max(1f, brushRadius / 3f);
        int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / step));
        for (int i = 1; i <= n; i++) EraseAt(Vector2.Lerp(a, b, i / (float)n));
    }

    private void EraseAt(Vector2 screenPoint)
    {
        Ensure();
        if (transform is not RectTransform rt || !RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screenPoint, null, out var local)) return;
        var r = rt.rect;
        if (r.width <= 0f || r.height <= 0f) return;
        float cw = r.width / _columns, ch = r.height / _rows;
        for (int y = 0; y < _rows; y++)
            for (int x = 0; x < _columns; x++)
            {
                float cx = r.xMin + (x + 0.5f) * cw, cy = r.yMin + (y + 0.5f) * ch;
                float dx = cx - local.x, dy = cy - local.y;
                if (dx * dx + dy * dy <= brushRadius * brushRadius) _erased[y * _columns + x] = true;
            }
    }

    protected override void OnPopulateMesh(UIMeshBuilder mesh, Rect r)
    {
        Ensure();
        float cw = r.width / _columns, ch = r.height / _rows;
        for (int y = 0; y < _rows; y++)
        {
            // Runs of whole cells in a row go as one quad.
            int x = 0;
            while (x < _columns)
            {
                if (_erased[y * _columns + x]) { x++; continue; }
                int start = x;
                while (x < _columns && !_erased[y * _columns + x]) x++;
                AddRect(mesh, new Rect(r.xMin + start * cw, r.yMin + y * ch, (x - start) * cw, ch), color, new Rect(0f, 0f, 1f, 1f));
            }
        }
    }
}
