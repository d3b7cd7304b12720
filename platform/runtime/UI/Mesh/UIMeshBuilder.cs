namespace Platform.UI;

/// <summary>The triangles of one graphic while it is built: three vertices per triangle, appended to the frame's vertex list.</summary>
/// <remarks>Mesh effects (outline, shadow, gradients) read and rewrite them before they are placed in the world.</remarks>
public sealed class UIMeshBuilder
{
    private List<UIVertex> _buffer = new();
    private int _start;

    /// <summary>A builder over its own list (for tests and tools).</summary>
    public UIMeshBuilder() { }

    internal void Begin(List<UIVertex> buffer)
    {
        _buffer = buffer;
        _start = buffer.Count;
    }

    internal int Start => _start;

    /// <summary>Vertices of this graphic so far (a multiple of three).</summary>
    public int Count => _buffer.Count - _start;

    public UIVertex this[int index]
    {
        get => _buffer[_start + index];
        set => _buffer[_start + index] = value;
    }

    public void Clear() => _buffer.RemoveRange(_start, Count);

    public void Add(in UIVertex v) => _buffer.Add(v);

    public void AddTriangle(in UIVertex a, in UIVertex b, in UIVertex c)
    {
        _buffer.Add(a);
        _buffer.Add(b);
        _buffer.Add(c);
    }

    /// <summary>A quad as two triangles, corners given upper left, upper right, lower right, lower left (vertices UL, UR, LR, LR, LL, UL).</summary>
    public void AddQuad(in UIVertex ul, in UIVertex ur, in UIVertex lr, in UIVertex ll)
    {
        _buffer.Add(ul);
        _buffer.Add(ur);
        _buffer.Add(lr);
        _buffer.Add(lr);
        _buffer.Add(ll);
        _buffer.Add(ul);
    }

    /// <summary>Appends copies of a range of this graphic's vertices, moved and recoloured (an outline's or shadow's copy).</summary>
    public void AppendCopy(int index, int count, Vector2 offset, Color? color)
    {
        for (int i = 0; i < count; i++)
        {
            var v = _buffer[_start + index + i];
            v.position = new Vector3(v.position.x + offset.x, v.position.y + offset.y, v.position.z);
            if (color is { } c) v.color = new Color(c.r, c.g, c.b, c.a * v.color.a);
            _buffer.Add(v);
        }
    }

    /// <summary>Drops the first vertices of this graphic (after their copies were appended behind).</summary>
    public void RemoveFirst(int count) => _buffer.RemoveRange(_start, count);
}
