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
}
