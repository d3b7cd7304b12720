using Platform;

/// <summary>What both kinds of avatar share: the walk animation value, the ground heading and the arrival margins.</summary>
public static class AvatarMath
{
    public const string MoveFloat = "MoveFloat";

    /// <summary>The animation value as the walk blend takes it: 1 above 0.2, else the value itself.</summary>
    public static float AnimValue(float value) => value > 0.2f ? 1f : value;

    /// <summary>The extra distance beyond the stopping distance within which an auto-walk has arrived; null never arrives.</summary>
    public static float? Margin(PCTRMoveType type, bool noneArrives) => type switch
    {
        PCTRMoveType.MoveToPoint => 0.7f,
        PCTRMoveType.MoveToNpc => 2f,
        _ => noneArrives ? 0f : null,
    };

    /// <summary>A ground vector turned by the heading of a rotation: the rotation with its x and z parts set to zero
    /// (not normalised), applied by the unit-quaternion formula.</summary>
    public static Vector3 Heading(Quaternion q, Vector3 d)
    {
        float y = q.y, w = q.w;
        float c = 1f - 2f * y * y, s = 2f * w * y;
        return new Vector3(c * d.x + s * d.z, 0f, -s * d.x + c * d.z);
    }

    /// <summary>Turns the transform to look at a point, world up kept up; a point on the transform changes nothing.</summary>
    public static void Face(Transform t, Vector3 target)
    {
        Vector3 d = target - t.position;
        if (d.sqrMagnitude > 1e-10f) t.rotation = Quaternion.LookRotation(d, Vector3.up);
    }

    /// <summary>Whether a point from the scripts is a place at all (no coordinate infinite or not a number).</summary>
    public static bool IsFinite(Vector3 p) => p.isFinite;

    public static float GroundDistance(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x, dz = a.z - b.z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
