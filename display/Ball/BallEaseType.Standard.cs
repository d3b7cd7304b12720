/*
 * Maps a progress value to an interpolated number, with one pure function per curve and no state
 * beyond constants. Progress is meant to run from 0 to 1, and only spring clamps it, so elsewhere
 * a value outside that range extrapolates or, in the circular curves, can give NaN. The in-out
 * curves mostly double the value and switch formula at 1, where both halves meet at the midpoint.
 * The bounce curves build on easeOutBounce, and the elastic ones share a period and shift. punch
 * stands apart: it returns a swing around zero instead of a position between two ends.
 */
namespace Vantor.Display;

// The standard easing set of tweens, each (start, end, value) -> start + (end - start)·f(value), beside the ball's own curves.
public static partial class BallEaseType
{
    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = 2f * MathF.PI;
    /// <summary>
    /// With this factor the back curves overshoot by about 10% of the change.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    public static float easeInQuad(float start, float end, float value) => (end - start) * value * value + start;

    /// <summary>
    /// The product value * (value - 2) runs from 0 to -1, hence the leading minus; at 0.5 it is
    /// -0.75, so three quarters of the change is done.
    /// </summary>
    public static float easeOutQuad(float start, float end, float value) => -(end - start) * value * (value - 2f) + start;

    public static float easeInOutQuad(float start, float end, float value)
    {
        float d = end - start;
        value /= 0.5f;
        if (value < 1f) return d * 0.5f * value * value + start;
        value--;
        // The value now runs from 0 to 1 again: at 0 the bracket is -1 and gives half the change,
        // at 1 it is -2 and gives all of it.
        return -d * 0.5f * (value * (value - 2f) - 1f) + start;
    }

    public static float easeInCubic(float start, float end, float value) => (end - start) * value * value * value + start;

    public static float easeOutCubic(float start, float end, float value)
    {
        value--;
        return (end - start) * (value * value * value + 1f) + start;
    }

    public static float easeInOutCubic(float start, float end, float value)
    {
        float d = end - start;
        value /= 0.5f;
        if (value < 1f) return d * 0.5f * value * value * value + start;
        // Shifts the second half to -1..0, so the cube climbs from -1 to 0 and the result from
        // half the change to all of it.
        value -= 2f;
        return d * 0.5f * (value * value * value + 2f) + start;
    }

    public static float easeInQuart(float start, float end, float value) => (end - start) * value * value * value * value + start;

    public static float easeInOutQuart(float start, float end, float value)
    {
        float d = end - start;
        value /= 0.5f;
        if (value < 1f) return d * 0.5f * value * value * value * value + start;
        value -= 2f;
        // An even power loses the sign of the shifted value, so the term is subtracted from 2
        // here, where the odd powers add it.
        return -d * 0.5f * (value * value * value * value - 2f) + start;
    }

    public static float easeInQuint(float start, float end, float value) => (end - start) * value * value * value * value * value + start;

    public static float easeOutQuint(float start, float end, float value)
    {
        value--;
        return (end - start) * (value * value * value * value * value + 1f) + start;
    }

    public static float easeInOutQuint(float start, float end, float value)
    {
        float d = end - start;
        value /= 0.5f;
        if (value < 1f) return d * 0.5f * value * value * value * value * value + start;
        value -= 2f;
        return d * 0.5f * (value * value * value * value * value + 2f) + start;
    }

    public static float easeInSine(float start, float end, float value)
    {
        float d = end - start;
        return -d * MathF.Cos(value * HalfPi) + d + start;
    }

    public static float easeOutSine(float start, float end, float value) => (end - start) * MathF.Sin(value * HalfPi) + start;

    public static float easeInOutSine(float start, float end, float value) => -(end - start) * 0.5f * (MathF.Cos(MathF.PI * value) - 1f) + start;

    /// <summary>
    /// Never quite reaches start: at value 0 the power is 1/1024, so that share of the change is
    /// already applied.
    /// </summary>
    public static float easeInExpo(float start, float end, float value) => (end - start) * MathF.Pow(2f, 10f * (value - 1f)) + start;

    public static float easeOutExpo(float start, float end, float value) => (end - start) * (-MathF.Pow(2f, -10f * value) + 1f) + start;

    public static float easeInOutExpo(float start, float end, float value)
    {
        float d = end - start;
        value /= 0.5f;
        if (value < 1f) return d * 0.5f * MathF.Pow(2f, 10f * (value - 1f)) + start;
        value--;
        return d * 0.5f * (-MathF.Pow(2f, -10f * value) + 2f) + start;
    }

    /// <summary>
    /// The root needs a value within -1..1; beyond that it is NaN.
    /// </summary>
    public static float easeInCirc(float start, float end, float value) => -(end - start) * (MathF.Sqrt(1f - value * value) - 1f) + start;

    public static float easeOutCirc(float start, float end, float value)
    {
        value--;
        return (end - start) * MathF.Sqrt(1f - value * value) + start;
    }

    public static float easeInOutCirc(float start, float end, float value)
    {
        float d = end - start;
        value /= 0.5f;
        if (value < 1f) return -d * 0.5f * (MathF.Sqrt(1f - value * value) - 1f) + start;
        value -= 2f;
        return d * 0.5f * (MathF.Sqrt(1f - value * value) + 1f) + start;
    }

    public static float easeInBounce(float start, float end, float value)
    {
        float d = end - start;
        // Plays easeOutBounce backwards and upside down; the zero start keeps the offset from
        // being added twice.
        return d - easeOutBounce(0f, d, 1f - value) + start;
    }

    public static float easeOutBounce(float start, float end, float value)
    {
        float d = end - start;
        // Since 7.5625 is 2.75 squared, this parabola reaches exactly 1 at 1/2.75. The later
        // branches shift to the middle of their own arc and add its lowest height, so each starts
        // and ends at 1. At value 0.5 the second branch gives 0.25² / 4 + 0.75 = 0.765625.
        if (value < 1f / 2.75f) return d * (7.5625f * value * value) + start;
        if (value < 2f / 2.75f)
        {
            value -= 1.5f / 2.75f;
            return d * (7.5625f * value * value + 0.75f) + start;
        }
        if (value < 2.5f / 2.75f)
        {
            value -= 2.25f / 2.75f;
            return d * (7.5625f * value * value + 0.9375f) + start;
        }
        value -= 2.625f / 2.75f;
        return d * (7.5625f * value * value + 0.984375f) + start;
    }

    public static float easeInOutBounce(float start, float end, float value)
    {
        float d = end - start;
        if (value < 0.5f) return easeInBounce(0f, d, value * 2f) * 0.5f + start;
        return easeOutBounce(0f, d, value * 2f - 1f) * 0.5f + d * 0.5f + start;
    }

    public static float easeInBack(float start, float end, float value)
    {
        float d = end - start;
        const float s = BackOvershoot;
        // Negative until value passes s / (s + 1), about 0.63, so the result first moves away from
        // end.
        return d * value * value * ((s + 1f) * value - s) + start;
    }

    public static float easeOutBack(float start, float end, float value)
    {
        float d = end - start;
        const float s = BackOvershoot;
        value--;
        return d * (value * value * ((s + 1f) * value + s) + 1f) + start;
    }

    public static float easeInOutBack(float start, float end, float value)
    {
        float d = end - start;
        // Each half covers only half the change, so the larger factor keeps the overshoot near 10%
        // of the whole.
        const float s = BackOvershoot * 1.525f;
        value /= 0.5f;
        if (value < 1f) return d * 0.5f * (value * value * ((s + 1f) * value - s)) + start;
        value -= 2f;
        return d * 0.5f * (value * value * ((s + 1f) * value + s) + 2f) + start;
    }

    // The elastic curves swing with a period of 0.3 of the ease and an amplitude of the whole change.
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter period puts the sine at -1 when its time is 0, which makes the out curve begin at
    /// start and the in curve finish at end.
    /// </summary>
    private const float ElasticShift = ElasticPeriod / 4f;

    public static float easeInElastic(float start, float end, float value)
    {
        float d = end - start;
        if (value == 0f) return start;
        if (value == 1f) return start + d;
        value -= 1f;
        return -(d * MathF.Pow(2f, 10f * value) * MathF.Sin((value - ElasticShift) * TwoPi / ElasticPeriod)) + start;
    }

    public static float easeOutElastic(float start, float end, float value)
    {
        float d = end - start;
        if (value == 0f) return start;
        // The formula would still be about 0.0005 of the change past end here, so the exact end is
        // returned.
        if (value == 1f) return start + d;
        return d * MathF.Pow(2f, -10f * value) * MathF.Sin((value - ElasticShift) * TwoPi / ElasticPeriod) + d + start;
    }

    public static float easeInOutElastic(float start, float end, float value)
    {
        float d = end - start;
        if (value == 0f) return start;
        value /= 0.5f;
        // The value is already doubled, so 2 marks the end.
        if (value == 2f) return start + d;
        if (value < 1f)
        {
            value -= 1f;
            return -0.5f * (d * MathF.Pow(2f, 10f * value) * MathF.Sin((value - ElasticShift) * TwoPi / ElasticPeriod)) + start;
        }
        value -= 1f;
        return d * MathF.Pow(2f, -10f * value) * MathF.Sin((value - ElasticShift) * TwoPi / ElasticPeriod) * 0.5f + d + start;
    }

    /// <summary>An angle in degrees on the circle, the short way round.</summary>
    public static float clerp(float start, float end, float value)
    {
        float d = end - start;
        // Going from 350 to 10 adds 20 and ends at 370: the result isn't wrapped back into 0..360.
        // One turn of correction is enough only while both angles lie within the same turn.
        if (d < -180f) return start + (360f - start + end) * value;
        if (d > 180f) return start - (360f - end + start) * value;
        return start + d * value;
    }

    public static float spring(float start, float end, float value)
    {
        // Above 1 the fractional power below would have a negative base and give NaN.
        float v = Math.Clamp(value, 0f, 1f);
        // The sine term and the last factor's surplus both vanish at 1, so it lands on end, after
        // overshooting: at 0.5 the factor is about 1.05.
        float f = (MathF.Sin(v * MathF.PI * (0.2f + 2.5f * v * v * v)) * MathF.Pow(1f - v, 2.2f) + v) * (1f + 1.2f * (1f - v));
        return start + (end - start) * f;
    }

    public static float punch(float amplitude, float value)
    {
        // The decaying sine isn't zero at value 1, as 1 / 0.3 is no whole number of swings, so the
        // rest position is forced.
        if (value == 0f || value == 1f) return 0f;
        return amplitude * MathF.Pow(2f, -10f * value) * MathF.Sin(value * TwoPi / ElasticPeriod);
    }

    public static float easeOutInCirc(float start, float end, float value)
    {
        // A half circle of radius 0.5: w rises to 0.5 at the middle and falls back, so the motion
        // is fast at both ends and slow between. Values 0.1 and 0.9 both give w = 0.3, hence 0.3
        // and 0.7 of the change.
        float w = MathF.Sqrt(value - value * value);
        float d = end - start;
        return value < 0.5f ? start + d * w : start + d * (1f - w);
    }
}
