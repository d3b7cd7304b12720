namespace Platform;

/// <summary>A flat shape on the x-y plane of the world; as a trigger it reports the 2D shapes that come into it
/// (<c>OnTriggerEnter2D</c> and <c>OnTriggerExit2D</c> after each fixed step).</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger { get; set; }

    /// <summary>Offset of the shape from the object's position, in the object's scale.</summary>
    public Vector2 offset { get; set; } = Vector2.zero;

    internal Vector2 WorldCentre()
    {
        Vector3 p = transform.TransformPoint(new Vector3(offset.x, offset.y, 0f));
        return new Vector2(p.x, p.y);
    }

    internal abstract bool Overlaps(Collider2D other);

    /// <summary>Whether a world point lies on the shape.</summary>
    public abstract bool OverlapPoint(Vector2 point);

    internal override void OnAttached() => World.Current.Triggers.Colliders2D.Add(this);

    internal override void OnDestroyed() => World.Current.Triggers.Colliders2D.Remove(this);

    internal static bool CircleBox(Vector2 c, float r, Vector2 boxCentre, Vector2 half)
    {
        float x = Math.Clamp(c.x, boxCentre.x - half.x, boxCentre.x + half.x);
        float y = Math.Clamp(c.y, boxCentre.y - half.y, boxCentre.y + half.y);
        float dx = x - c.x, dy = y - c.y;
        return dx * dx + dy * dy <= r * r;
    }
}

/// <summary>An upright rectangle (the object's turn is not followed), scaled with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.one;

    internal Vector2 Half
    {
        get
        {
            Vector3 s = transform.lossyScale;
            return new Vector2(MathF.Abs(size.x * s.x) * 0.5f, MathF.Abs(size.y * s.y) * 0.5f);
        }
    }

    internal override bool Overlaps(Collider2D other)
    {
        Vector2 c = WorldCentre(), h = Half;
        if (other is CircleCollider2D circle) return CircleBox(circle.WorldCentre(), circle.WorldRadius, c, h);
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

/// <summary>A disc, its radius growing with the object's larger scale of x and y.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius { get; set; } = 0.5f;

    internal float WorldRadius
    {
        get
        {
            Vector3 s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.x), MathF.Abs(s.y));
        }
    }

    internal override bool Overlaps(Collider2D other)
    {
        Vector2 c = WorldCentre();
        float r = WorldRadius;
        if (other is BoxCollider2D box) return CircleBox(c, r, box.WorldCentre(), box.Half);
        var circle = (CircleCollider2D)other;
        float rr = r + circle.WorldRadius;
        return (c - circle.WorldCentre()).sqrMagnitude <= rr * rr;
    }

    public override bool OverlapPoint(Vector2 point) => (point - WorldCentre()).sqrMagnitude <= WorldRadius * WorldRadius;
}
