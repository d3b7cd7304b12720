namespace Platform;

/// <summary>The walkable ground of a surface as a grid of square cells: what obstacles (grown by the walker's radius)
/// leave free, the connected areas of it, and the shortest paths across it, straightened into corners.</summary>
/// <remarks>Paths run through cell centres, eight ways (a diagonal step only where both cells beside it are free), and
/// are then pulled taut: a corner is kept only where the straight line to a later point would leave the free ground.
/// The working arrays are kept between searches.</remarks>
internal sealed class NavGrid
{
    private readonly float _x0, _z0, _cell;
    private readonly int _w, _h;
    private readonly bool[] _free;
    private readonly int[] _area;
    private readonly float[] _cost;
    private readonly int[] _from;
    private readonly int[] _seen;
    private readonly List<int> _cells = new();
    private int _stamp;

    public NavGrid(float minX, float minZ, float maxX, float maxZ, float cell)
    {
        _x0 = minX;
        _z0 = minZ;
        _cell = cell;
        _w = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cell));
        _h = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cell));
        int n = _w * _h;
        _free = new bool[n];
        _area = new int[n];
        _cost = new float[n];
        _from = new int[n];
        _seen = new int[n];
        Array.Fill(_free, true);
    }

    public float Cell => _cell;

    public Vector2 Centre(int i) => new(_x0 + (i % _w + 0.5f) * _cell, _z0 + (i / _w + 0.5f) * _cell);

    public int IndexOf(Vector2 p)
    {
        int x = (int)MathF.Floor((p.x - _x0) / _cell), z = (int)MathF.Floor((p.y - _z0) / _cell);
        return x < 0 || z < 0 || x >= _w || z >= _h ? -1 : z * _w + x;
    }

    public bool IsFree(Vector2 p) => IndexOf(p) is int i and >= 0 && _free[i];

    /// <summary>Blocks the cells whose centres lie in the convex polygon (counter-clockwise) grown by <paramref name="grow"/>.</summary>
    public void BlockPolygon(ReadOnlySpan<Vector2> poly, float grow)
    {
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var p in poly)
        {
            minX = Math.Min(minX, p.x);
            minZ = Math.Min(minZ, p.y);
            maxX = Math.Max(maxX, p.x);
            maxZ = Math.Max(maxZ, p.y);
        }
        var (x0, x1, z0, z1) = CellsIn(minX - grow, minZ - grow, maxX + grow, maxZ + grow);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = z * _w + x;
                var c = Centre(i);
                if (Inside(poly, c) || DistanceToEdges(poly, c) <= grow) _free[i] = false;
            }
    }

    /// <summary>Blocks the cells whose centres lie within <paramref name="radius"/> of <paramref name="centre"/>.</summary>
    public void BlockCircle(Vector2 centre, float radius)
    {
        var (x0, x1, z0, z1) = CellsIn(centre.x - radius, centre.y - radius, centre.x + radius, centre.y + radius);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = z * _w + x;
                if ((Centre(i) - centre).sqrMagnitude <= radius * radius) _free[i] = false;
            }
    }

    // The columns and rows of the cells that a rectangle of the ground touches.
    private (int X0, int X1, int Z0, int Z1) CellsIn(float minX, float minZ, float maxX, float maxZ) =>
        (Math.Max(0, (int)MathF.Floor((minX - _x0) / _cell)), Math.Min(_w - 1, (int)MathF.Floor((maxX - _x0) / _cell)),
         Math.Max(0, (int)MathF.Floor((minZ - _z0) / _cell)), Math.Min(_h - 1, (int)MathF.Floor((maxZ - _z0) / _cell)));

    private static bool Inside(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        for (int i = 0; i < poly.Length; i++)
        {
            Vector2 a = poly[i], b = poly[(i + 1) % poly.Length];
            if ((b.x - a.x) * (p.y - a.y) - (b.y - a.y) * (p.x - a.x) < 0f) return false;
        }
        return true;
    }

    private static float DistanceToEdges(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < poly.Length; i++)
        {
            Vector2 a = poly[i], b = poly[(i + 1) % poly.Length], ab = b - a;
            float t = ab.sqrMagnitude > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.sqrMagnitude, 0f, 1f) : 0f;
            best = Math.Min(best, (a + ab * t - p).magnitude);
        }
        return best;
    }

    /// <summary>Numbers the connected free areas (1 onward); blocked cells belong to none (0).</summary>
    public void LabelAreas()
    {
        Array.Clear(_area);
        int label = 0;
        var queue = new Queue<int>();
        for (int s = 0; s < _free.Length; s++)
        {
            if (!_free[s] || _area[s] != 0) continue;
            _area[s] = ++label;
            queue.Enqueue(s);
            while (queue.Count > 0)
            {
                int i = queue.Dequeue();
                for (int k = 0; k < 8; k++)
                    if (Step(i, k) is int j and >= 0 && _area[j] == 0)
                    {
                        _area[j] = label;
                        queue.Enqueue(j);
                    }
            }
        }
    }

    private static readonly int[] s_dx = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] s_dz = { 0, 0, 1, -1, 1, -1, 1, -1 };

    // The free neighbour in direction k, or -1; a diagonal needs both cells beside it free.
    private int Step(int i, int k)
    {
        int x = i % _w + s_dx[k], z = i / _w + s_dz[k];
        if (x < 0 || z < 0 || x >= _w || z >= _h) return -1;
        int j = z * _w + x;
        if (!_free[j]) return -1;
        if (k >= 4 && (!_free[z * _w + i % _w] || !_free[(i / _w) * _w + x])) return -1;
        return j;
    }

    /// <summary>The free cell nearest to <paramref name="p"/>, in area <paramref name="area"/> (any area when 0); -1 when none.</summary>
    public int Nearest(Vector2 p, int area)
    {
        int here = IndexOf(p);
        if (here >= 0 && _free[here] && (area == 0 || _area[here] == area)) return here;
        int cx = Math.Clamp((int)MathF.Floor((p.x - _x0) / _cell), 0, _w - 1), cz = Math.Clamp((int)MathF.Floor((p.y - _z0) / _cell), 0, _h - 1);
        int best = -1;
        float bestD = float.MaxValue;
        int maxRing = Math.Max(_w, _h);
        for (int r = 0; r <= maxRing; r++)
        {
            // A cell of this ring is at least (r - 1) cells away: no nearer one can follow once that exceeds the best.
            if (best >= 0 && (r - 1) * _cell > MathF.Sqrt(bestD)) break;
            for (int z = cz - r; z <= cz + r; z++)
                for (int x = cx - r; x <= cx + r; x++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != r || x < 0 || z < 0 || x >= _w || z >= _h) continue;
                    int i = z * _w + x;
                    if (!_free[i] || (area != 0 && _area[i] != area)) continue;
                    float d = (Centre(i) - p).sqrMagnitude;
                    if (d < bestD)
                    {
                        bestD = d;
                        best = i;
                    }
                }
        }
        return best;
    }

    public int AreaOf(int cell) => cell >= 0 ? _area[cell] : 0;

    /// <summary>The cells of the shortest eight-way path from one free cell to another of the same area, start first;
    /// false when there is none.</summary>
    public bool Search(int start, int goal, List<int> path)
    {
        path.Clear();
        if (start < 0 || goal < 0 || _area[start] == 0 || _area[start] != _area[goal]) return false;
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            _stamp = 1;
        }
        var open = new PriorityQueue<int, float>();
        Vector2 g = Centre(goal);
        _seen[start] = _stamp;
        _cost[start] = 0f;
        _from[start] = -1;
        open.Enqueue(start, (Centre(start) - g).magnitude);
        while (open.TryDequeue(out int i, out _))
        {
            if (i == goal) break;
            for (int k = 0; k < 8; k++)
            {
                if (Step(i, k) is not (int j and >= 0)) continue;
                float c = _cost[i] + (k < 4 ? _cell : _cell * 1.41421356f);
                if (_seen[j] == _stamp && c >= _cost[j]) continue;
                _seen[j] = _stamp;
                _cost[j] = c;
                _from[j] = i;
                open.Enqueue(j, c + (Centre(j) - g).magnitude);
            }
        }
        if (_seen[goal] != _stamp) return false;
        for (int i = goal; i >= 0; i = _from[i]) path.Add(i);
        path.Reverse();
        return true;
    }

    /// <summary>Whether the straight line between two points stays on free cells.</summary>
    public bool Clear(Vector2 a, Vector2 b)
    {
        float length = (b - a).magnitude;
        int steps = Math.Max(1, (int)MathF.Ceiling(length / (_cell * 0.25f)));
        for (int s = 0; s <= steps; s++)
            if (!IsFree(Vector2.Lerp(a, b, s / (float)steps))) return false;
        return true;
    }

    /// <summary>The corners of the taut path from <paramref name="from"/> to <paramref name="to"/> through the cells, both ends included.</summary>
    public void Corners(Vector2 from, Vector2 to, List<int> cells, List<Vector2> corners)
    {
        corners.Clear();
        corners.Add(from);
        Vector2 anchor = from;
        int at = 0;
        while (true)
        {
            if (Clear(anchor, to)) break;
            // The farthest cell centre that the anchor sees in a straight line.
            int far = at;
            for (int k = cells.Count - 1; k > at; k--)
                if (Clear(anchor, Centre(cells[k])))
                {
                    far = k;
                    break;
                }
            if (far == at) far = Math.Min(at + 1, cells.Count - 1);
            anchor = Centre(cells[far]);
            corners.Add(anchor);
            at = far;
            if (at == cells.Count - 1) break;
        }
        corners.Add(to);
    }
}
