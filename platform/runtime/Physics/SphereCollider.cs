/*
 * Derives the ball's world sphere, its enclosing box and its ray distance from the transform on
 * each call, storing no results between calls.
 */
namespace Platform;

/// <summary>A ball around a point of the object, its radius growing with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center { get; set; } = Vector3.zero;

    public float radius { get; set; } = 0.5f;

    internal override (Vector3 centre, float radius)? WorldSphere()
    {
        Transform t = transform;
        Vector3 s = t.lossyScale;
        // Absolute values make a mirrored scale count by its size: scale (1, -3, 2) with radius
        // 0.5 gives 1.5.
        return (t.TransformPoint(center), radius * MathF.Max(MathF.Abs(s.x), MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z))));
    }

    internal override Bounds WorldBounds()
    {
        var (c, r) = WorldSphere()!.Value;
        return new Bounds(c, new Vector3(2f * r, 2f * r, 2f * r));
    }

    internal override float? Intersect(Ray ray)
    {
        Transform t = transform;
        Vector3 c = t.TransformPoint(center);
        Vector3 s = t.lossyScale;
        float r = radius * MathF.Max(MathF.Abs(s.x), MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z)));
        Vector3 oc = ray.origin - c;
        // Solves t² + 2bt + q = 0, whose leading 1 holds only for a unit-length direction.
        float b = Vector3.Dot(oc, ray.direction);
        float q = Vector3.Dot(oc, oc) - r * r;
        float disc = b * b - q;
        if (disc < 0f) return null;
        float root = MathF.Sqrt(disc);
        float near = -b - root, far = -b + root;
        if (far < 0f) return null;
        // From inside the ball near is negative and far is not, so the hit is at distance 0.
        return near >= 0f ? near : 0f;
    }
}
