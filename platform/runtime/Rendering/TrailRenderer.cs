namespace Platform.Rendering;

/// <summary>A ribbon behind a moving object: the places it passed in the last <see cref="time"/> seconds of game time,
/// narrowing and fading from the newest to the oldest, turned towards the camera and drawn with the transparent surfaces.</summary>
/// <remarks>The world notes the object's place at the end of every frame (after the late updates) while the trail emits;
/// a new point is kept once the object has moved <see cref="minVertexDistance"/> from the last one. At most
/// <see cref="Capacity"/> points are kept, the oldest going first. Its mesh and its arrays are made once.</remarks>
public sealed class TrailRenderer : Renderer
{
    public const int Capacity = 48;

    private readonly Vector3[] _points = new Vector3[Capacity];
    private readonly float[] _times = new float[Capacity];
    private int _first, _count;
    private Mesh? _mesh;

    /// <summary>How long a point stays, in seconds of game time.</summary>
    public float time { get; set; } = 0.3f;

    public float startWidth { get; set; } = 0.2f;
    public float endWidth { get; set; }

    /// <summary>The colour at the newest point and at the oldest (whose alpha is usually 0).</summary>
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = new(1f, 1f, 1f, 0f);

    public float minVertexDistance { get; set; } = 0.1f;

    /// <summary>New points are noted; when false the ribbon still fades out as its points age.</summary>
    public bool emitting { get; set; } = true;

    public int positionCount => _count;

    /// <summary>Point i, oldest first.</summary>
    public Vector3 GetPosition(int i) => _points[(_first + i) % Capacity];

    public float GetTime(int i) => _times[(_first + i) % Capacity];

    /// <summary>Forgets every point: the ribbon starts again from where the object is.</summary>
    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    internal override void OnAttached() => World.Current.RegisterTrail(this);

    /// <summary>Notes the object's place at the game time <paramref name="now"/> and lets points older than the trail's time go.</summary>
    internal void Note(float now)
    {
        while (_count > 0 && now - _times[_first] > time)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }
        if (!emitting || !isActiveAndEnabled) return;
        var p = transform.position;
        if (_count > 0)
        {
            int last = (_first + _count - 1) % Capacity;
            // Between kept points the ribbon's head follows the object itself.
            if ((p - _points[last]).sqrMagnitude < minVertexDistance * minVertexDistance) return;
        }
        if (_count == Capacity)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }
        int at = (_first + _count) % Capacity;
        _points[at] = p;
        _times[at] = now;
        _count++;
    }

    /// <summary>The ribbon for a camera at <paramref name="eye"/> at the game time <paramref name="now"/>, in world space;
    /// null when there are fewer than two points.</summary>
    internal Mesh? Ribbon(Vector3 eye, float now)
    {
        if (_count < 2) return null;
        _mesh ??= NewMesh();
        var v = _mesh.vertices;
        var c = _mesh.colors;
        var head = transform.position;
        int n = _count + 1;
        var lastSide = Vector3.zero;
        for (int i = 0; i < Capacity + 1; i++)
        {
            if (i >= n)
            {
                // Unused corners fold onto the newest point.
                v[2 * i] = v[2 * i + 1] = head;
                c[2 * i] = c[2 * i + 1] = default;
                continue;
            }
            // The newest corner pair is the object itself, at the age of 0.
            var p = i < _count ? GetPosition(i) : head;
            float age = i < _count ? now - GetTime(i) : 0f;
            var prev = i > 0 ? (i - 1 < _count ? GetPosition(i - 1) : head) : p;
            var next = i + 1 < n ? (i + 1 < _count ? GetPosition(i + 1) : head) : p;
            var along = next - prev;
            var side = Vector3.Cross(along, eye - p);
            // Where two corners meet (the newest point under the object), the ribbon keeps its way across.
            side = side.sqrMagnitude > 1e-10f ? side.normalized : lastSide;
            lastSide = side;
            float k = time > 0f ? Math.Clamp(age / time, 0f, 1f) : 1f;
            float w = startWidth + (endWidth - startWidth) * k;
            v[2 * i] = p + side * (w / 2);
            v[2 * i + 1] = p - side * (w / 2);
            var col = Color.Lerp(startColor, endColor, k);
            c[2 * i] = c[2 * i + 1] = col;
        }
        _mesh.MarkChanged();
        return _mesh;
    }

    private static Mesh NewMesh()
    {
        int corners = 2 * (Capacity + 1);
        var tri = new int[Capacity * 6];
        for (int i = 0; i < Capacity; i++)
        {
            int a = 2 * i;
            tri[6 * i] = a; tri[6 * i + 1] = a + 2; tri[6 * i + 2] = a + 1;
            tri[6 * i + 3] = a + 1; tri[6 * i + 4] = a + 2; tri[6 * i + 5] = a + 3;
        }
        var normals = new Vector3[corners];
        Array.Fill(normals, Vector3.up);
        return new Mesh("Trail", new Vector3[corners], normals, new Color[corners], new Vector2[corners], tri) { MovingCorners = true };
    }
}
