/*
 * Describes an axis-aligned area by a stored corner and a size, and derives its edges, centre and
 * hit tests from them. Width and height may be negative: the edge getters sort the two sides, and
 * Contains and Overlaps go through those getters, so they work for such rectangles too. The
 * setters differ in what they hold fixed, either the size or the opposite side.
 */
using System.Globalization;

namespace Platform;

/// <summary>An axis-aligned rectangle by position and size.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }
    public Rect(Vector2 position, Vector2 size) : this(position.x, position.y, size.x, size.y) { }

    public static Rect zero => new(0f, 0f, 0f, 0f);

    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public Vector2 position
    {
        readonly get => new(x, y);
        set { x = value.x; y = value.y; }
    }

    public Vector2 size
    {
        readonly get => new(width, height);
        set { width = value.x; height = value.y; }
    }

    public Vector2 center
    {
        readonly get => new(x + width / 2f, y + height / 2f);
        // Moves the rectangle and keeps its size.
        set { x = value.x - width / 2f; y = value.y - height / 2f; }
    }

    /// <summary>
    /// Reads the right edge before overwriting x, so that edge stays put: x = 2, width = 8 set to 4
    /// gives x = 4, width = 6. A value beyond the right edge makes the width negative. yMin works
    /// alike.
    /// </summary>
    public float xMin { readonly get => Math.Min(x, x + width); set { float xmax = xMax; x = value; width = xmax - x; } }
    public float yMin { readonly get => Math.Min(y, y + height); set { float ymax = yMax; y = value; height = ymax - y; } }
    /// <summary>
    /// Changes only the width, measured from the stored x.
    /// </summary>
    public float xMax { readonly get => Math.Max(x, x + width); set => width = value - x; }
    public float yMax { readonly get => Math.Max(y, y + height); set => height = value - y; }
    public readonly Vector2 min => new(xMin, yMin);
    public readonly Vector2 max => new(xMax, yMax);

    /// <summary>
    /// The lower edges are inside and the upper ones outside, so a point on the border of two
    /// adjoining rectangles belongs to one of them. An empty rectangle contains nothing.
    /// </summary>
    public readonly bool Contains(Vector2 p) => p.x >= xMin && p.x < xMax && p.y >= yMin && p.y < yMax;
    public readonly bool Contains(Vector3 p) => Contains(new Vector2(p.x, p.y));

    /// <summary>
    /// Strict comparisons: rectangles that merely touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect o) => o.xMax > xMin && o.xMin < xMax && o.yMax > yMin && o.yMin < yMax;

    /// <summary>
    /// Compares the stored fields exactly, so (10, 0, -8, 5) and (2, 0, 8, 5) differ although they
    /// cover the same area.
    /// </summary>
    public static bool operator ==(Rect a, Rect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;
    public static bool operator !=(Rect a, Rect b) => !(a == b);

    public readonly bool Equals(Rect o) => this == o;
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "(x:{0:F2}, y:{1:F2}, width:{2:F2}, height:{3:F2})", x, y, width, height);
}
