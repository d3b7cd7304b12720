using Platform;

/// <summary>The hub camera's ground moves: the drag, the ground rectangle, the pinch and the twist.</summary>
public static class TouchCameraMath
{
    public const float CameraMaxHeight = 45f;
    public const float CameraMinHeight = 20f;
    /// <summary>The horizontal distance from the look point at height 40 (40 / √3).</summary>
    public const float R = 23.094011f;

    /// <summary>The camera's position for a drag from <paramref name="from0"/> to <paramref name="p"/> that began with the camera at
    /// <paramref name="from"/>: the ground follows the finger.</summary>
    public static Vector3 Drag(Vector3 from, Vector2 from0, Vector2 p, Quaternion q, float moveSpeed, bool onlyX)
    {
        var d = new Vector3(from0.x - p.x, 0f, onlyX ? 0f : from0.y - p.y);
        return from + AvatarMath.Heading(q, d) * moveSpeed;
    }

    /// <summary>The position held 0.1 inside the ground rectangle [min x, max x, min z, max z].</summary>
    public static Vector3 Bound(Vector3 c, float[] bord, bool withZ)
    {
        if (c.x < bord[0]) c.x = bord[0] + 0.1f;
        if (c.x > bord[1]) c.x = bord[1] - 0.1f;
        if (withZ)
        {
            if (c.z < bord[2]) c.z = bord[2] + 0.1f;
            if (c.z > bord[3]) c.z = bord[3] - 0.1f;
        }
        return c;
    }

    /// <summary>The new camera height of a pinch from finger vector <paramref name="a"/> to <paramref name="b"/>: spreading lowers it,
    /// within [20, 45].</summary>
    public static float Pinch(float h, Vector2 a, Vector2 b, float scaleSpeed, float moveFactor) =>
        Math.Clamp(h + (b.sqrMagnitude - a.sqrMagnitude) * scaleSpeed * moveFactor / -10000f, CameraMinHeight, CameraMaxHeight);

    /// <summary>The camera's new azimuth about the look point for a twist of the fingers from a to b (counter-clockwise positive).</summary>
    public static float Twist(float phi, Vector2 a, Vector2 b, float rotateSpeed) => phi - Vector2.SignedAngle(a, b) * MathF.PI / 180f * rotateSpeed;

    /// <summary>The angle of a ground offset from the x axis towards z, over the full circle.</summary>
    public static float Azimuth(float dx, float dz) => MathF.Atan2(dz, dx);
}
