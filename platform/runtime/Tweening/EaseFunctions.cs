/*
 * Turns a linear fraction of time into an eased fraction of change using closed formulas, with no
 * state kept between calls. Tween.EaseOf calls Evaluate when no animation curve is set, passing a
 * fraction already clamped to 0..1. Elastic and Bounce each hold one direction of their curve, and
 * Evaluate mirrors or halves it for the others. Results may leave 0..1 for the back and elastic
 * eases.
 */
namespace Platform.Tweening;

/// <summary>The easing curves: a fraction of time in, a fraction of the change out.</summary>
internal static class EaseFunctions
{
    private const float HalfPi = MathF.PI / 2f;

    /// <summary>
    /// Only the back eases read overshoot and only the elastic ones read period.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot, float period)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = t - 1f; return u * u * u + 1f; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : (t - 1f) * (2f * t - 2f) * (2f * t - 2f) + 1f;
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: { float u = t - 1f; return 1f - u * u * u * u; }
            case Ease.InOutQuart: { if (t < 0.5f) return 8f * t * t * t * t; float u = t - 1f; return 1f - 8f * u * u * u * u; }
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: { float u = t - 1f; return 1f + u * u * u * u * u; }
            case Ease.InOutQuint: { if (t < 0.5f) return 16f * t * t * t * t * t; float u = t - 1f; return 1f + 16f * u * u * u * u * u; }
            // The power alone gives 2^-10, about 0.001, at t = 0, so the exact endpoint is
            // returned separately.
            case Ease.InExpo: return t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t == 0f || t == 1f) return t;
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            // Needs t within -1..1, or the square root yields NaN.
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: { float u = t - 1f; return MathF.Sqrt(1f - u * u); }
            case Ease.InOutCirc:
                return t < 0.5f ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t)) : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f);
            case Ease.InElastic: return Elastic(t, period, inward: true);
            // Out is In run backwards and flipped: 1 - f(1 - t).
            case Ease.OutElastic: return 1f - Elastic(1f - t, period, inward: true);
            case Ease.InOutElastic:
                return t < 0.5f ? 0.5f * Elastic(2f * t, period, inward: true) : 1f - 0.5f * Elastic(2f - 2f * t, period, inward: true);
            // Dips below zero while t < overshoot / (overshoot + 1); with 1.70158, t = 0.5 gives
            // about -0.088.
            case Ease.InBack: return t * t * ((overshoot + 1f) * t - overshoot);
            case Ease.OutBack: { float u = t - 1f; return u * u * ((overshoot + 1f) * u + overshoot) + 1f; }
            case Ease.InOutBack:
                {
                    float s = overshoot * 1.525f;
                    if (t < 0.5f) { float a = 2f * t; return 0.5f * (a * a * ((s + 1f) * a - s)); }
                    float b = 2f * t - 2f;
                    return 0.5f * (b * b * ((s + 1f) * b + s) + 2f);
                }
            case Ease.InBounce: return 1f - Bounce(1f - t);
            case Ease.OutBounce: return Bounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - Bounce(1f - 2f * t)) : 0.5f * Bounce(2f * t - 1f) + 0.5f;
            // Unset, Custom without a curve and unlisted values ease as OutQuad.
            default: return -t * (t - 2f);
        }
    }

    private static float Elastic(float t, float period, bool inward)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // A tween's period is 0 unless set, which would divide by zero below.
        float p = period > 0f ? period : 0.3f;
        // A quarter period of shift makes the sine term reach exactly 1 at t = 1, where u is 0.
        float s = p / 4f;
        float u = t - 1f;
        return -(MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * (2f * MathF.PI) / p));
    }

    /// <summary>
    /// Four parabolas that meet at 1; each later one has a shallower dip.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // Recentres t on the dip: t = 0.5 becomes about -0.045, giving 0.0156 + 0.75 = 0.7656.
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
