namespace Platform;

/// <summary>Something walkers go round: a box (its footprint on the ground, turned with its object) or an upright
/// cylinder, cut out of the navigation meshes of the surfaces when they are built.</summary>
public sealed class NavMeshObstacle : MonoBehaviour
{
    public enum Shape { Box, Capsule }

    /// <summary>Counts every obstacle that came or went, so that surfaces know when to build again (process-wide).</summary>
    internal static int Changes;

    public Shape shape { get; set; } = Shape.Box;

    /// <summary>The centre in the object's own space.</summary>
    public Vector3 center { get; set; }

    /// <summary>The box's size in the object's own space (only x and z count on the ground).</summary>
    public Vector3 size { get; set; } = Vector3.one;

    /// <summary>The cylinder's radius in the object's own space.</summary>
    public float radius { get; set; } = 0.5f;

    protected override void OnEnable() => Changes++;

    protected override void OnDisable() => Changes++;

    /// <summary>The footprint's corners on the ground (x, z), counter-clockwise, for a box.</summary>
    internal void BoxCorners(Span<Vector2> corners)
    {
        var t = transform;
        float hx = size.x * 0.5f, hz = size.z * 0.5f;
        Span<Vector3> local = stackalloc Vector3[4]
        {
            center + new Vector3(-hx, 0f, -hz), center + new Vector3(hx, 0f, -hz),
            center + new Vector3(hx, 0f, hz), center + new Vector3(-hx, 0f, hz),
        };
        for (int i = 0; i < 4; i++)
        {
            var w = t.TransformPoint(local[i]);
            corners[i] = new Vector2(w.x, w.z);
        }
    }

    /// <summary>The cylinder's centre and radius on the ground.</summary>
    internal (Vector2 Center, float Radius) Circle()
    {
        var t = transform;
        var c = t.TransformPoint(center);
        var s = t.lossyScale;
        return (new Vector2(c.x, c.z), radius * Math.Max(Math.Abs(s.x), Math.Abs(s.z)));
    }
}
