namespace Platform;

/// <summary>Angle and plane helpers of the 3D views.</summary>
public static class GeoUtil
{
    /// <summary>The same angle in degrees within [-180, 180).</summary>
    public static float ClampAngle_minus180_180(float angle) => angle - MathF.Floor((angle + 180f) / 360f) * 360f;

    /// <summary>Where the ray's line crosses the plane; a ray parallel to the plane gives infinite or undefined coordinates.</summary>
    public static Vector3 RayPlaneCrossPoint(Ray ray, Vector3 normalOfPlane, Vector3 pointOnPlane) =>
        ray.origin + ray.direction * (Vector3.Dot(pointOnPlane - ray.origin, normalOfPlane) / Vector3.Dot(ray.direction, normalOfPlane));

    /// <summary>Where the ray itself meets the plane: false for a ray (nearly) parallel to it or pointing away from it,
    /// whose line meets the plane behind its origin or nowhere.</summary>
    public static bool TryRayPlaneCrossPoint(Ray ray, Vector3 normalOfPlane, Vector3 pointOnPlane, out Vector3 crossing)
    {
        float along = Vector3.Dot(ray.direction, normalOfPlane);
        float distance = Vector3.Dot(pointOnPlane - ray.origin, normalOfPlane);
        crossing = default;
        if (MathF.Abs(along) < 1e-6f) return false;
        float t = distance / along;
        if (!(t >= 0f) || float.IsInfinity(t)) return false;
        crossing = ray.origin + ray.direction * t;
        return true;
    }

    // The last opening angle of the sector test on this thread, and the cosine and sine of its half. Each thread keeps
    // its own: a test on one thread must never read the cosines another thread is writing for its own angle.
    [ThreadStatic]
    private static bool hasCachedAngle;
    [ThreadStatic]
    private static float cached_inAngle;
    [ThreadStatic]
    private static float cached_cos_halfInAngle;
    [ThreadStatic]
    private static float cached_cos_complementary_halfInAngle;

    /// <summary>Whether a point lies in the circular sector with its apex at <paramref name="posCenter"/>, opening towards
    /// <paramref name="posDirect"/> with the full angle <paramref name="inAngle"/> (degrees, 0 to 180), strictly inside the radius.</summary>
    /// <exception cref="ArgumentOutOfRangeException">With exactly the message "InAngle out of range." for an angle below 0 or above 180.</exception>
    public static bool CheckIfInSector(Vector2 posChecked, Vector2 posCenter, Vector2 posDirect, float inAngle, float radius)
    {
        if (inAngle < 0f || inAngle > 180f) throw new ArgumentOutOfRangeException(null, "InAngle out of range.");
        if (!hasCachedAngle || inAngle != cached_inAngle)
        {
            hasCachedAngle = true;
            cached_inAngle = inAngle;
            cached_cos_halfInAngle = MathF.Cos(inAngle / 2f * MathF.PI / 180f);
            cached_cos_complementary_halfInAngle = MathF.Cos((90f - inAngle / 2f) * MathF.PI / 180f);
        }
        Vector2 u = (posDirect - posCenter).normalized;
        float a = u.x, b = u.y, c = cached_cos_halfInAngle, s = cached_cos_complementary_halfInAngle;
        var vecStart = new Vector2(a * c + b * s, b * c - a * s);
        var vecEnd = new Vector2(a * c - b * s, b * c + a * s);
        return CheckIfInSector(posChecked, posCenter, vecStart, vecEnd, radius);
    }

    /// <summary>The sector test with its two bounding vectors given: clockwise of the end, not clockwise of the start, inside the radius.</summary>
    public static bool CheckIfInSector(Vector2 posChecked, Vector2 posCenter, Vector2 vecStart, Vector2 vecEnd, float radius)
    {
        Vector2 v = posChecked - posCenter;
        return !IsInClockwiseSide(vecStart, v) && IsInClockwiseSide(vecEnd, v) && IsWithinRadius(v, radius);
    }

    /// <summary>Whether <paramref name="vecChecked"/> lies strictly clockwise of <paramref name="vecMain"/>.</summary>
    public static bool IsInClockwiseSide(Vector2 vecMain, Vector2 vecChecked) => vecMain.y * vecChecked.x - vecMain.x * vecChecked.y > 0f;

    public static bool IsWithinRadius(Vector2 vecChecked, float radius) => vecChecked.sqrMagnitude < radius * radius;
}
