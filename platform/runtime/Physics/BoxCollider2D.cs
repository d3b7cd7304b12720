/*
 * Tests an upright world rectangle, built from WorldCentre and Half, against points, discs and
 * other boxes, leaving the disc case to CircleBox.
 */
namespace Platform;

/// <summary>An upright rectangle (the object's turn is not followed), scaled with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.one;

    internal Vector2 Half
    {
        get
        {
            Vector3 s = transform.lossyScale;
            // Absolute values keep a mirrored object's extents positive: size 2 at scale -3 gives
            // 3.
            return new Vector2(MathF.Abs(size.x * s.x) * 0.5f, MathF.Abs(size.y * s.y) * 0.5f);
        }
    }

    internal override bool Overlaps(Collider2D other)
    {
        Vector2 c = WorldCentre(), h = Half;
        if (other is CircleCollider2D circle) return CircleBox(circle.WorldCentre(), circle.WorldRadius, c, h);
        // Whatever is not a circle must be a box; another collider type makes this cast throw.
        var box = (BoxCollider2D)other;
        Vector2 c2 = box.WorldCentre(), h2 = box.Half;
        return MathF.Abs(c.x - c2.x) <= h.x + h2.x && MathF.Abs(c.y - c2.y) <= h.y + h2.y;
    }

    public override bool OverlapPoint(Vector2 point)
    {
        Vector2 c = WorldCentre(), h = Half;
        return MathF.Abs(point.x - c.x) <= h.x && MathF.Abs(point.y - c.y) <= h.y;
    }
}
