/*
 * Tests a world disc, built from WorldCentre and WorldRadius, against boxes through CircleBox and
 * against points and other discs by squared distance.
 */
namespace Platform;

/// <summary>A disc, its radius growing with the object's larger scale of x and y.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius { get; set; } = 0.5f;

    internal float WorldRadius
    {
        get
        {
            Vector3 s = transform.lossyScale;
            // Taking the larger scale keeps the shape round: radius 0.5 at scale (2, -3) gives
            // 1.5.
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
        // Discs that just touch count as overlapping.
        return (c - circle.WorldCentre()).sqrMagnitude <= rr * rr;
    }

    public override bool OverlapPoint(Vector2 point) => (point - WorldCentre()).sqrMagnitude <= WorldRadius * WorldRadius;
}
