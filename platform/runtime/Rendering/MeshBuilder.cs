namespace Platform.Rendering;

/// <summary>Collects simple solids and flat strokes, each placed, turned and coloured, into one mesh.</summary>
/// <remarks>
/// Faces are wound so that the cross product of their first two edges points out of the solid. Flat strokes,
/// discs and rings lie in a plane given by two axes and face the viewer who sees the first axis pointing
/// right and the second up (in this left-handed frame, along the second axis crossed with the first).
/// </remarks>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _v = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Color> _c = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _t = new();
    private readonly List<float> _bone = new();
    private bool _skinned;

    public int VertexCount => _v.Count;

    /// <summary>The bone the vertices added from now on move with (for a mesh drawn by a skinned renderer).</summary>
    public int Bone
    {
        get => _boneIndex;
        set
        {
            _boneIndex = value;
            _skinned = true;
        }
    }

    private int _boneIndex;

    /// <summary>Repaints the vertices added since <paramref name="from"/>: each takes the colour the painter gives for its
    /// position (in the frame it was added in) and its present colour.</summary>
    public void Recolor(int from, Func<Vector3, Color, Color> paint)
    {
        for (int i = from; i < _v.Count; i++) _c[i] = paint(_v[i], _c[i]);
    }

    /// <summary>Gives the vertices added since <paramref name="from"/> one texture coordinate and white: a picture paints them.</summary>
    public void PaintFrom(int from, Vector2 uv)
    {
        for (int i = from; i < _v.Count; i++)
        {
            _uv[i] = uv;
            _c[i] = Color.white;
        }
    }

    public Mesh Build(string name) => new(name, _v.ToArray(), _n.ToArray(), _c.ToArray(), _uv.ToArray(), _t.ToArray(), _skinned ? _bone.ToArray() : null);

    private int Vertex(Vector3 p, Vector3 n, Color c, Vector2 uv)
    {
        _v.Add(p);
        _n.Add(n);
        _c.Add(c);
        _uv.Add(uv);
        _bone.Add(_boneIndex);
        return _v.Count - 1;
    }

    private void Tri(int a, int b, int c)
    {
        _t.Add(a);
        _t.Add(b);
        _t.Add(c);
    }

    /// <summary>A quad a, b, c, d (in turn around its edge); its face points along (b - a) × (d - a).</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector2 uvA = default, Vector2 uvC = default)
    {
        var n = Vector3.Cross(b - a, d - a).normalized;
        var uv1 = uvC == default && uvA == default ? Vector2.one : uvC;
        int i0 = Vertex(a, n, color, uvA), i1 = Vertex(b, n, color, new Vector2(uv1.x, uvA.y));
        int i2 = Vertex(c, n, color, uv1), i3 = Vertex(d, n, color, new Vector2(uvA.x, uv1.y));
        Tri(i0, i1, i2);
        Tri(i0, i2, i3);
    }

    /// <summary>A level rectangle from (x0, z0) to (x1, z1) at height y facing up, its picture repeated every tile metres.</summary>
    public void AddGround(float x0, float z0, float x1, float z1, float y, Color color, float tile = 0f)
    {
        Vector2 uv0 = tile > 0 ? new Vector2(x0 / tile, z0 / tile) : Vector2.zero;
        Vector2 uv1 = tile > 0 ? new Vector2(x1 / tile, z1 / tile) : Vector2.one;
        AddQuad(new Vector3(x0, y, z0), new Vector3(x0, y, z1), new Vector3(x1, y, z1), new Vector3(x1, y, z0), color, uv0, uv1);
    }

    /// <summary>An ellipsoid of the given full extents.</summary>
    public void AddEllipsoid(Vector3 center, Quaternion rotation, Vector3 size, Color color, int segments = 14, int rings = 9) =>
        AddSuperEllipsoid(center, rotation, size, color, 1f, segments, rings);

    /// <summary>A box of the given extents with rounded edges and corners.</summary>
    public void AddRoundedBox(Vector3 center, Quaternion rotation, Vector3 size, Color color, float roundness = 0.4f, int segments = 16, int rings = 10) =>
        AddSuperEllipsoid(center, rotation, size, color, Math.Clamp(roundness, 0.1f, 1f), segments, rings);

    private void AddSuperEllipsoid(Vector3 center, Quaternion rotation, Vector3 size, Color color, float e, int segments, int rings)
    {
        float a = size.x / 2, b = size.y / 2, c = size.z / 2;
        int start = _v.Count;
        for (int r = 0; r <= rings; r++)
        {
            float phi = -MathF.PI / 2 + MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = -MathF.PI + 2 * MathF.PI * s / segments;
                // The poles are points: the cosine there is exactly 0, not the float's tiny remainder.
                float cp = r == 0 || r == rings ? 0f : Pow(MathF.Cos(phi), e), sp = Pow(MathF.Sin(phi), e);
                float ct = Pow(MathF.Cos(theta), e), st = Pow(MathF.Sin(theta), e);
                var p = new Vector3(a * cp * ct, b * sp, c * cp * st);
                // The gradient of the surface's equation gives the outward normal.
                float q = 2f / e - 1f;
                var n = new Vector3(Pow(p.x / a, q) / a, Pow(p.y / b, q) / b, Pow(p.z / c, q) / c).normalized;
                if (n.sqrMagnitude == 0f) n = new Vector3(0, MathF.Sign(p.y), 0);
                Vertex(center + rotation * p, rotation * n, color, new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        Grid(start, rings, segments);
    }

    private void Grid(int start, int rows, int columns)
    {
        int w = columns + 1;
        for (int r = 0; r < rows; r++)
            for (int s = 0; s < columns; s++)
            {
                int i0 = start + r * w + s, i1 = i0 + 1, i2 = i0 + w, i3 = i2 + 1;
                Tri(i0, i2, i3);
                Tri(i0, i3, i1);
            }
    }

    private static float Pow(float v, float p) => MathF.Sign(v) * MathF.Pow(MathF.Abs(v), p);

    /// <summary>A capsule along its y axis: the full length y, an elliptical section of width x and depth z, round ends.</summary>
    public void AddCapsule(Vector3 center, Quaternion rotation, Vector3 size, Color color, int segments = 12, int capRings = 4)
    {
        float rx = size.x / 2, rz = size.z / 2;
        float cap = Math.Min(Math.Min(rx, rz), size.y / 2);
        float half = size.y / 2 - cap;
        int start = _v.Count;
        int rows = 0;
        // Rings from the bottom pole to the top pole: a half-ellipsoid, the straight part, another half-ellipsoid.
        for (int r = 0; r <= 2 * capRings + 1; r++)
        {
            float phi, y;
            if (r <= capRings) { phi = -MathF.PI / 2 + MathF.PI / 2 * r / capRings; y = -half; }
            else { phi = MathF.PI / 2 * (r - capRings - 1) / capRings; y = half; }
            for (int s = 0; s <= segments; s++)
            {
                float theta = -MathF.PI + 2 * MathF.PI * s / segments;
                float cp = r == 0 || r == 2 * capRings + 1 ? 0f : MathF.Cos(phi), sp = MathF.Sin(phi);
                var p = new Vector3(rx * cp * MathF.Cos(theta), y + cap * sp, rz * cp * MathF.Sin(theta));
                var n = new Vector3(cp * MathF.Cos(theta) / rx, sp / cap, cp * MathF.Sin(theta) / rz).normalized;
                Vertex(center + rotation * p, rotation * n, color, new Vector2(s / (float)segments, r / (2f * capRings + 1)));
            }
            rows++;
        }
        Grid(start, rows - 1, segments);
    }

    /// <summary>A cylinder along its y axis with flat ends: full extents x (width), y (length), z (depth).</summary>
    public void AddCylinder(Vector3 center, Quaternion rotation, Vector3 size, Color color, int segments = 14, bool caps = true)
    {
        float rx = size.x / 2, rz = size.z / 2, h = size.y / 2;
        int start = _v.Count;
        for (int r = 0; r < 2; r++)
            for (int s = 0; s <= segments; s++)
            {
                float theta = -MathF.PI + 2 * MathF.PI * s / segments;
                var p = new Vector3(rx * MathF.Cos(theta), r == 0 ? -h : h, rz * MathF.Sin(theta));
                var n = new Vector3(MathF.Cos(theta) / rx, 0, MathF.Sin(theta) / rz).normalized;
                Vertex(center + rotation * p, rotation * n, color, new Vector2(s / (float)segments, r));
            }
        Grid(start, 1, segments);
        if (!caps) return;
        foreach (float y in new[] { -h, h })
        {
            var n = rotation * new Vector3(0, MathF.Sign(y), 0);
            int mid = Vertex(center + rotation * new Vector3(0, y, 0), n, color, new Vector2(0.5f, 0.5f));
            int first = _v.Count;
            for (int s = 0; s <= segments; s++)
            {
                float theta = -MathF.PI + 2 * MathF.PI * s / segments;
                Vertex(center + rotation * new Vector3(rx * MathF.Cos(theta), y, rz * MathF.Sin(theta)), n, color, new Vector2(0.5f, 0.5f));
            }
            for (int s = 0; s < segments; s++)
            {
                if (y > 0) Tri(mid, first + s + 1, first + s);
                else Tri(mid, first + s, first + s + 1);
            }
        }
    }

    /// <summary>A round bar between two points (a goal post, a net support).</summary>
    public void AddBar(Vector3 from, Vector3 to, float radius, Color color, int segments = 12, bool caps = true)
    {
        var d = to - from;
        float len = d.magnitude;
        if (len < 1e-6f) return;
        var rot = Quaternion.FromToRotation(Vector3.up, d / len);
        AddCylinder((from + to) * 0.5f, rot, new Vector3(radius * 2, len, radius * 2), color, segments, caps);
    }

    /// <summary>A flat stroke through points of a plane (its origin and two axes), with round joints and ends.</summary>
    public void AddStroke(IReadOnlyList<Vector2> points, float width, Vector3 origin, Vector3 axisU, Vector3 axisV, Color color, bool roundEnds = true, int jointSegments = 8)
    {
        var n = Vector3.Cross(axisV, axisU).normalized;
        Vector3 P(Vector2 q) => origin + axisU * q.x + axisV * q.y;
        float h = width / 2;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var d = b - a;
            if (d.sqrMagnitude < 1e-12f) continue;
            var side = new Vector2(-d.y, d.x).normalized * h;
            AddFlat(P(a - side), P(b - side), P(b + side), P(a + side), n, color);
        }
        if (jointSegments < 3) return;
        for (int i = 0; i < points.Count; i++)
        {
            bool end = i == 0 || i == points.Count - 1;
            if (end && !roundEnds) continue;
            AddDisc(P(points[i]), axisU, axisV, n, h, color, jointSegments);
        }
    }

    private void AddFlat(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n, Color color)
    {
        int i0 = Vertex(a, n, color, Vector2.zero), i1 = Vertex(b, n, color, Vector2.zero), i2 = Vertex(c, n, color, Vector2.zero), i3 = Vertex(d, n, color, Vector2.zero);
        // Wind the quad so that it faces along n.
        if (Vector3.Dot(Vector3.Cross(b - a, d - a), n) >= 0f) { Tri(i0, i1, i2); Tri(i0, i2, i3); }
        else { Tri(i0, i2, i1); Tri(i0, i3, i2); }
    }

    /// <summary>A flat disc facing along n.</summary>
    public void AddDisc(Vector3 center, Vector3 axisU, Vector3 axisV, Vector3 n, float radius, Color color, int segments = 24)
    {
        int mid = Vertex(center, n, color, new Vector2(0.5f, 0.5f));
        int first = _v.Count;
        for (int s = 0; s <= segments; s++)
        {
            float t = 2 * MathF.PI * s / segments;
            Vertex(center + (axisU * MathF.Cos(t) + axisV * MathF.Sin(t)) * radius, n, color, new Vector2(0.5f, 0.5f));
        }
        bool ccw = Vector3.Dot(Vector3.Cross(axisU, axisV), n) >= 0f;
        for (int s = 0; s < segments; s++)
        {
            if (ccw) Tri(mid, first + s, first + s + 1);
            else Tri(mid, first + s + 1, first + s);
        }
    }

    /// <summary>A flat ring (a circle line) in the plane of two axes, from one angle to another (radians from the first axis towards the second).</summary>
    public void AddRing(Vector3 center, Vector3 axisU, Vector3 axisV, float radius, float width, Color color, float from = 0f, float to = 2 * MathF.PI, int segments = 64)
    {
        var n = Vector3.Cross(axisV, axisU).normalized;
        int start = _v.Count;
        for (int s = 0; s <= segments; s++)
        {
            float t = from + (to - from) * s / segments;
            var dir = axisU * MathF.Cos(t) + axisV * MathF.Sin(t);
            Vertex(center + dir * (radius - width / 2), n, color, Vector2.zero);
            Vertex(center + dir * (radius + width / 2), n, color, Vector2.zero);
        }
        for (int s = 0; s < segments; s++)
        {
            int i0 = start + s * 2, i1 = i0 + 1, i2 = i0 + 2, i3 = i0 + 3;
            Tri(i0, i3, i1);
            Tri(i0, i2, i3);
        }
    }

    // Thin shapes (a material's ThinShape draws them): every corner lies on its strip's middle line or its bar's axis, with
    // the way it is widened as its normal and, as its texture coordinate, the side it is widened to (-1, 0 or 1) and the
    // half width it stands for.

    /// <summary>A thin straight strip on the ground from a to b (at their height), of the given width.</summary>
    public void AddThinLine(Vector3 a, Vector3 b, float width, Color color)
    {
        var d = b - a;
        var side = new Vector3(-d.z, 0f, d.x).normalized;
        float h = width / 2;
        int i0 = Vertex(a, side, color, new Vector2(-1f, h)), i1 = Vertex(b, side, color, new Vector2(-1f, h));
        int i2 = Vertex(b, side, color, new Vector2(1f, h)), i3 = Vertex(a, side, color, new Vector2(1f, h));
        Tri(i0, i1, i2);
        Tri(i0, i2, i3);
    }

    /// <summary>A thin arc on the ground round a centre, from one angle to another (radians from +x towards +z).</summary>
    public void AddThinRing(Vector3 center, float radius, float width, Color color, float from = 0f, float to = 2 * MathF.PI, int segments = 64)
    {
        int start = _v.Count;
        float h = width / 2;
        for (int s = 0; s <= segments; s++)
        {
            float t = from + (to - from) * s / segments;
            var dir = new Vector3(MathF.Cos(t), 0f, MathF.Sin(t));
            Vertex(center + dir * radius, dir, color, new Vector2(-1f, h));
            Vertex(center + dir * radius, dir, color, new Vector2(1f, h));
        }
        for (int s = 0; s < segments; s++)
        {
            int i0 = start + s * 2;
            Tri(i0, i0 + 3, i0 + 1);
            Tri(i0, i0 + 2, i0 + 3);
        }
    }

    /// <summary>A thin round spot on the ground.</summary>
    public void AddThinDisc(Vector3 center, float radius, Color color, int segments = 24)
    {
        int mid = Vertex(center, Vector3.right, color, new Vector2(0f, radius));
        int first = _v.Count;
        for (int s = 0; s <= segments; s++)
        {
            float t = 2 * MathF.PI * s / segments;
            Vertex(center, new Vector3(MathF.Cos(t), 0f, MathF.Sin(t)), color, new Vector2(1f, radius));
        }
        for (int s = 0; s < segments; s++) Tri(mid, first + s + 1, first + s);
    }

    /// <summary>A thin round bar between two points, drawn as a strip turned to the eye.</summary>
    public void AddThinBar(Vector3 from, Vector3 to, float radius, Color color)
    {
        var axis = (to - from).normalized;
        int i0 = Vertex(from, axis, color, new Vector2(-1f, radius)), i1 = Vertex(to, axis, color, new Vector2(-1f, radius));
        int i2 = Vertex(to, axis, color, new Vector2(1f, radius)), i3 = Vertex(from, axis, color, new Vector2(1f, radius));
        Tri(i0, i1, i2);
        Tri(i0, i2, i3);
    }
}
