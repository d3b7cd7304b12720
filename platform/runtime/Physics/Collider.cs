namespace Platform;

/// <summary>A shape on an object that ray casts can hit; as a trigger it reports the shapes that come into it.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A zone rather than a solid: other colliders that overlap it are reported to both objects'
    /// behaviours (<c>OnTriggerEnter</c> and <c>OnTriggerExit</c>) after each fixed step.</summary>
    public bool isTrigger { get; set; }

    /// <summary>The distance along the ray to the shape's surface, or null when the ray misses it.</summary>
    internal abstract float? Intersect(Ray ray);

    /// <summary>The shape's bounds in world space, for the overlap test of triggers.</summary>
    internal abstract Bounds WorldBounds();

    /// <summary>A world sphere when the shape is a ball; null otherwise.</summary>
    internal virtual (Vector3 centre, float radius)? WorldSphere() => null;

    internal override void OnAttached() => World.Current.Triggers.Colliders.Add(this);

    internal override void OnDestroyed() => World.Current.Triggers.Colliders.Remove(this);

    internal static bool Overlap(Collider a, Collider b)
    {
        var sa = a.WorldSphere();
        var sb = b.WorldSphere();
        if (sa is { } x && sb is { } y)
        {
            float r = x.radius + y.radius;
            return (x.centre - y.centre).sqrMagnitude <= r * r;
        }
        if (sa is { } s1) return SphereBox(s1, b.WorldBounds());
        if (sb is { } s2) return SphereBox(s2, a.WorldBounds());
        return a.WorldBounds().Intersects(b.WorldBounds());
    }

    private static bool SphereBox((Vector3 centre, float radius) s, Bounds box)
    {
        Vector3 min = box.min, max = box.max, c = s.centre;
        var p = new Vector3(Math.Clamp(c.x, min.x, max.x), Math.Clamp(c.y, min.y, max.y), Math.Clamp(c.z, min.z, max.z));
        return (p - c).sqrMagnitude <= s.radius * s.radius;
    }
}
