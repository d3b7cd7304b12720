namespace Platform;

/// <summary>A shape on an object that ray casts can hit.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>The distance along the ray to the shape's surface, or null when the ray misses it.</summary>
    internal abstract float? Intersect(Ray ray);
}
