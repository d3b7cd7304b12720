/*
 * Answers ray casts by clipping in local space and gives triggers a world-aligned box. Intersect
 * narrows one near-to-far interval through Slab, axis by axis, while WorldBounds grows a box over
 * the eight transformed corners.
 */
namespace Platform;

/// <summary>A box, in the object's own space (placed, turned and scaled with it).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; } = Vector3.zero;

    public Vector3 size { get; set; } = Vector3.one;

    internal override float? Intersect(Ray ray)
    {
        Transform t = transform;
        // The box is axis-aligned in local space; the ray is taken there with the same parameter.
        Vector3 o = t.InverseTransformPoint(ray.origin) - center;
        Vector3 s = t.lossyScale;
        Vector3 d = t.InverseTransformDirection(ray.direction);
        // Left unnormalised, so a parameter found here also holds along the world ray: at scale 2
        // a direction of 1 becomes 0.5.
        d = new Vector3(Div(d.x, s.x), Div(d.y, s.y), Div(d.z, s.z));
        Vector3 half = size * 0.5f;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        if (!Slab(o.x, d.x, half.x, ref near, ref far) || !Slab(o.y, d.y, half.y, ref near, ref far) || !Slab(o.z, d.z, half.z, ref near, ref far)) return null;
        if (far < 0f) return null;
        // A ray that starts inside the box has a negative near and hits at 0.
        return near >= 0f ? near : 0f;
    }

    internal override Bounds WorldBounds()
    {
        Transform t = transform;
        Vector3 h = size * 0.5f;
        var b = new Bounds(t.TransformPoint(center), Vector3.zero);
        for (int i = 0; i < 8; i++)
            b.Encapsulate(t.TransformPoint(center + new Vector3((i & 1) == 0 ? -h.x : h.x, (i & 2) == 0 ? -h.y : h.y, (i & 4) == 0 ? -h.z : h.z)));
        return b;
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    private static bool Slab(float o, float d, float half, ref float near, ref float far)
    {
        // A ray parallel to the faces never crosses them, so it passes only if its origin lies
        // between them, and the interval stays unchanged.
        if (MathF.Abs(d) < 1e-12f) return o >= -half && o <= half;
        float t1 = (-half - o) / d, t2 = (half - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        near = MathF.Max(near, t1);
        far = MathF.Min(far, t2);
        return near <= far;
    }
}
