using Platform;

namespace Vantor.Display;

/// <summary>The closed-form curves of the ball's flights: progress p from 0 at the start to 1 at the end of a flight of T seconds.</summary>
/// <remarks>
/// Every curve is a pure function. A flight of no duration (the display standing still) arrives at once instead of
/// dividing by zero, so no curve gives an infinite or undefined position.
/// Ball/BallEaseType.cs: the ball's own curves and their parameters.
/// Ball/BallEaseType.Standard.cs: the standard easing set beside them, which no flight uses.
/// </remarks>
public static partial class BallEaseType
{
    public static readonly float PROJECTILE_RETARD_FACTOR = 2f;
    public static readonly float FIXED_GRAVITY = 19.6f;
    public static readonly float UNIFORMLY_RETARDED_ACCELERATION = 0.5f;
    public static readonly float UNIFORMLY_RETARDED_ACCELERATION_FOR_DRIBBLE_MIN = 0.1f;
    public static readonly float UNIFORMLY_RETARDED_ACCELERATION_FOR_DRIBBLE_MAX = 0.45f;
    public static readonly float GRAVITY = 98f;
    public const float WIND_DRAG_COEFFICIENT = -0.65f;
    public const float WIND_DRAG_COEFFICIENT_BOUNCE = -0.65f;
    public const float WIND_DRAG_COEFFICIENT_PASS_LINE = -0.8f;

    private const float R = Constants.BallRadius;
    private const float RollTime = 1.3333333f;

    public static float linear(float start, float end, float value) => start + (end - start) * Math.Clamp(value, 0f, 1f);

    public static float easeOutQuart(float start, float end, float value)
    {
        float v = value - 1f;
        return start + (end - start) * (1f - v * v * v * v);
    }

    /// <summary>A ground roll whose speed decays with a time constant of 4/3 s and that arrives exactly at the end.</summary>
    public static float easeVariablyRetardedMotion(float start, float end, float value, float duration)
    {
        if (!(duration > 0f)) return end;
        return start + (end - start) * (1f - MathF.Exp(-value * duration / RollTime)) / (1f - MathF.Exp(-duration / RollTime));
    }

    /// <summary>The hop height (above the ball's radius) of a ground pass: two hops on a long one, one on a medium one.</summary>
    public static float easeUniformlyHeight(float percent, float duration, float distance)
    {
        float t = percent * duration;
        if (duration >= 1f && distance >= 8f)
        {
            if (t <= 0.5f) return Math.Max(2.45f * t - 4.9f * t * t, 0f);
            float u = t - 0.5f;
            return u <= 0.3f ? Math.Max(1.47f * u - 4.9f * u * u, 0f) : 0f;
        }
        if (t <= 0.3f && duration > 0.5f && distance >= 5f) return Math.Max(1.47f * t - 4.9f * t * t, 0f);
        return 0f;
    }

    /// <summary>Constant deceleration from a speed u to a·u, arriving at the end at value 1.</summary>
    public static float easeUniformlyRetardedMotionForDribble(float start, float end, float value, float a)
    {
        float u = 2f * (end - start) / (1f + a);
        return start + u * value - (1f - a) * u * 0.5f * value * value;
    }

    /// <summary>Speed decaying exponentially (k is negative), the arrival exact.</summary>
    public static float easeWindDragMove(float start, float end, float value, float duration, float k)
    {
        float kd = k * duration;
        if (MathF.Abs(kd) < 1e-6f) return start + (end - start) * value;
        return start + (end - start) * (MathF.Exp(kd * value) - 1f) / (MathF.Exp(kd) - 1f);
    }

    public static float easeWindDragMoveBounceOnce(float start, float end, float percent, float duration, float b, float d)
    {
        float m = start + (end - start) * d;
        if (percent < b) return easeWindDragMove(start, m, b > 0f ? percent / b : 1f, duration * b, WIND_DRAG_COEFFICIENT_BOUNCE);
        return easeWindDragMove(m, end, b < 1f ? (percent - b) / (1f - b) : 1f, (1f - b) * duration, WIND_DRAG_COEFFICIENT_BOUNCE);
    }

    /// <summary>A throw with vertical speed w0 under gravity g and linear drag of time constant 2 s, never below the ball's radius.</summary>
    public static float easeVariablyRetardedVerticalUpwardProjectile(float start, float w0, float percent, float duration, float g)
    {
        float t = percent * duration;
        float k = PROJECTILE_RETARD_FACTOR;
        return Math.Max(start + k * (w0 + k * g) * (1f - MathF.Exp(-t / k)) - k * g * t, R);
    }

    public static float easeVariablyRetardedVerticalUpwardProjectileBounceOnce(float start, float end, float percent, float duration, float b, float w0, float w1, float g)
    {
        if (percent < b) return easeVariablyRetardedVerticalUpwardProjectile(start, w0, b > 0f ? percent / b : 1f, duration * b, g);
        return easeVariablyRetardedVerticalUpwardProjectile(R, w1, b < 1f ? (percent - b) / (1f - b) : 1f, (1f - b) * duration, g);
    }

    public static Vector3 easeBezierCurve(Vector3 origin, Vector3 point, Vector3 destination, float value)
    {
        float v = value, w = 1f - v;
        return origin * (w * w) + point * (2f * v * w) + destination * (v * v);
    }

    public static float easeBezierCurve(float origin, float point, float destination, float value)
    {
        float v = value, w = 1f - v;
        return origin * w * w + point * 2f * v * w + destination * v * v;
    }

    /// <summary>The Bézier curve run with wind-drag timing.</summary>
    public static float easeBezierCurveWithWindDrag(float origin, float point, float destination, float value, float duration)
    {
        float kd = WIND_DRAG_COEFFICIENT * duration;
        float a = MathF.Abs(kd) < 1e-6f ? value : (MathF.Exp(kd * value) - 1f) / (MathF.Exp(kd) - 1f);
        return easeBezierCurve(origin, point, destination, a);
    }

    /// <summary>The ball between two touches of a dribble: down to the ground by half-way, then up to its end height.</summary>
    public static float easeDropBounceOnce_Small(float start, float end, float value)
    {
        if (value <= 0.5f)
        {
            float a = GRAVITY * 0.021f * 4f * 0.5f;
            return Math.Max(start + 2f * value * (R - start + a / 4f) - a * value * value, R);
        }
        float u = value - 0.5f;
        float bb = GRAVITY * 0.01225f * 4f * 0.5f;
        return R + Math.Max(2f * u * (bb / 4f + end - R) - bb * u * u, 0f);
    }

    /// <summary>A lob: a parabola peaking at 7/12 of the way when it climbs more than half a metre, else a line with a 0.5 m bulge.</summary>
    public static float easeYCurve_Drop(float start, float end, float value)
    {
        float y = end - start > 0.5f
            ? start + 6f * (end - start) * value * (1.1666666f - value)
            : linear(start, end, value) + 2f * value * (1f - value);
        return Math.Max(y, R);
    }

    public static float easeUniformlyAccelerationLinearMotion(float start, float w0, float a, float t) => start + w0 * t + 0.5f * a * t * t;

    public static float easeFixedVerticalUpwardProjectile(float start, float end, float w0, float t) =>
        Math.Max(0.1f, start + w0 * t - 0.5f * FIXED_GRAVITY * t * t);

    public static float easeUniformlyRetardedMotion(float start, float w0, float a, float t) =>
        start - (start >= 0f ? 1f : -1f) * (w0 * t - 0.5f * a * t * t);

    public static float CalculateVariablyRetardedVerticalUpwardProjectileInitialSpeed(float start, float end, float duration)
    {
        if (!(duration > 0f)) return 0f;
        float k = PROJECTILE_RETARD_FACTOR;
        return (duration * 9.8f + (end - start) / k) / (1f - MathF.Exp(-duration / k)) - k * 9.8f;
    }

    public static float CalculateInitialVerticalSpeed(float start, float end, float time, bool considerGroundBall)
    {
        if (considerGroundBall && start == 0.1f && end == 0.1f) return 0f;
        if (!(time > 0f)) return 0f;
        return (end - start) / time + 0.5f * FIXED_GRAVITY * time;
    }

    public static float calculateUniformlyRetardedMotionAccelerationForDribble(float moveDistance) => ActionLayerUtils.CalInterDribbleAcceleration(moveDistance);

    public static float calculateInterDribblePassRotateAngle(float moveDistance) => ActionLayerUtils.CalInterDribbleRotateAngle(moveDistance);
}
