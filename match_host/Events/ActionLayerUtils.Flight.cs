using Platform;
using Vantor.Share;

namespace Vantor.Display;

// The flight math of the ball's movements: initial vertical speeds, bounce moments, Bézier control points, dribble pushes.
public static partial class ActionLayerUtils
{
    public const float Gravity = 9.8f;
    public const float ShootBallGravity = 19.6f;
    public const float BallRadius = 0.1f;

    /// <summary>The w0 with which the projectile curve (drag time constant 2 s) under the gravity reaches endY at the end of the flight.</summary>
    public static float CalculateInitialVerticalSpeed(float startY, float endY, float duration, float gravity)
    {
        if (!(duration > 0f)) return 0f;
        return ((endY - startY) * 0.5f + duration * gravity) / (1f - MathF.Exp(-0.5f * duration)) - 2f * gravity;
    }

    /// <summary>0 for a shot along the ground (both heights the ball's radius within 0.001), else the projectile's speed under 19.6.</summary>
    public static float CalculateShootInitialVerticalSpeed(float startY, float endY, float duration)
    {
        if (ZMath.cmpf(startY, BallRadius) == 0 && ZMath.cmpf(endY, BallRadius) == 0) return 0f;
        return CalculateInitialVerticalSpeed(startY, endY, duration, ShootBallGravity);
    }

    /// <summary>Spin of a dribbler's push in degrees per ideal frame: 12 for 1 m or less, 25 for 5 m or more.</summary>
    public static float CalInterDribbleRotateAngle(float distance) => (13f * Math.Clamp(distance, 1f, 5f) + 60f - 25f) * 0.25f;

    /// <summary>Arrival-to-start speed ratio of a dribbler's push: 0.45 for 1 m or less down to 0.1 for 6 m or more.</summary>
    public static float CalInterDribbleAcceleration(float distance) => (-0.35f * Math.Clamp(distance, 1f, 6f) + 2.6999998f - 0.1f) / 5f;

    /// <summary>The control point and end of a bending pass's curve, both relative to its start.</summary>
    public static void CalculateBezierPoint(Vector3 startPosition, Vector3 endPosition, Vector3 rotationAxis, bool isIn, out Vector3 bezierPoint, out Vector3 bezierEnd)
    {
        bezierEnd = new Vector3(endPosition.x - startPosition.x, 0f, endPosition.z - startPosition.z);
        var s = rotationAxis.normalized;
        float m = Math.Min(bezierEnd.x * bezierEnd.x + bezierEnd.z * bezierEnd.z, 4f);
        bezierPoint = isIn ? bezierEnd * 0.6f - s * m : bezierEnd * 0.6f + s * m;
    }

    /// <summary>The share of a bounce pass's flight at which it touches the ground: bisection over [0.5, 0.9], seven halvings.</summary>
    public static float CalculateBounceTime(float startY, float endY, float duration)
    {
        const float K = 1.5384616f;
        float lo = 0.5f, hi = 0.9f;
        for (int i = 0; i < 7; i++)
        {
            float mid = (lo + hi) * 0.5f;
            float t1 = mid * duration, t2 = (1f - mid) * duration;
            float e1 = MathF.Exp(-t1 / K), e2 = MathF.Exp(-t2 / K);
            float vAfter = ((endY - 0.1f) / K + 9.8f * t2) / (1f - e2) - 15.076923f;
            float vBefore = e1 * ((0.1f - startY) / K + 9.8f * t1) / (1f - e1) - 15.076923f;
            // The bounce returns 0.8 of the speed; when that is too weak for what must follow, it comes later.
            if (vAfter > -0.8f * vBefore) lo = mid;
            else hi = mid;
        }
        return hi;
    }

    /// <summary>The share of the horizontal distance covered at the bounce, the horizontal speed running on unchanged through it.</summary>
    public static float CalculateBounceOffset(float duration, float bounceTime)
    {
        float a = MathF.Exp(-0.65f * duration * bounceTime);
        float e = MathF.Exp(-0.65f * duration * (1f - bounceTime));
        float d = a * e - 1f;
        return MathF.Abs(d) < 1e-7f ? bounceTime : (a - 1f) / d;
    }

    /// <summary>The kind of flight between two touches of a dribble: always the unloaded ball.</summary>
    public static BallPass.BallPassType DecideInterDribblePassType(Vector3 lastTouch, Vector3 nextTouch) => BallPass.BallPassType.UnloadBall;
}
