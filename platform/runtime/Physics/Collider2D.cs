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

