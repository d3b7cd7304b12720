using System.Runtime.CompilerServices;
using Platform;

namespace Vantor.Share;

/// <summary>
/// The tolerant compare of an angle with one fixed limit, cmpf(angle(a, b), limit) ≤ 0 (and
/// <see cref="ZMath.isAngleWithinOfUnit"/>), for many directions: the answer at every float of the compare on the
/// arc cosine, mostly settled by squares, without the square roots and the arc cosine.
/// </summary>
/// <remarks>
/// With φ the angle between a and b, a·b / (|a| |b|) is cos φ. A pair whose cosine lies below cos(limit + 0.01) is
/// more than 0.01 beyond the limit, one above cos(limit − 0.01) more than 0.01 within it; both are told from the
/// squares a·b, |a|² and |b|² with the signs kept. The rounding of the dot product, of the squares and of the full
/// test's cosine moves the angle by less than 1e-4 for limits from 0.05 to π − 0.05, so both sides keep clear of the
/// tolerance of 0.001. Only the pairs in between, and directions too short to be normalised, take the full test.
/// </remarks>
public readonly struct AngleBand
{
    private const double Margin = 0.01;

    public readonly float limit;
    private readonly double outsideCos, outsideSqr;
    private readonly double insideCos, insideSqr;

    public AngleBand(float limit)
    {
        if (!(limit >= 0.05f && limit <= MathF.PI - 0.05f))
            throw new ArgumentOutOfRangeException(nameof(limit), limit, "an angle band covers limits from 0.05 to π − 0.05");
        this.limit = limit;
        outsideCos = Math.Cos(limit + Margin);
        insideCos = Math.Cos(limit - Margin);
        outsideSqr = outsideCos * outsideCos;
        insideSqr = insideCos * insideCos;
    }

    /// <summary>Whether <see cref="ZMath.isAngleWithinOfUnit"/>(unitA, b, limit); sqrMagnitude is ZMath.sqrmagnitude(b).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool contains(Vector2 unitA, Vector2 b, float sqrMagnitude)
    {
        if (sqrMagnitude > 1e-9f)
        {
            // Products of two floats are exact in double: the dot product is off by one rounding at most.
            double d = (double)unitA.x * b.x + (double)unitA.y * b.y;
            double q = sqrMagnitude;
            if (cosineBelow(d, q, outsideCos, outsideSqr))
                return false;
            if (cosineAbove(d, q, insideCos, insideSqr))
                return true;
        }
        return ZMath.isAngleWithinOfUnit(unitA, b, limit);
    }

    /// <summary>Whether cmpf(angle(a, b), limit) ≤ 0: the angle between the directions is at most the limit, tolerantly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool within(Vector2 a, Vector2 b)
    {
        float qa = ZMath.sqrmagnitude(a), qb = ZMath.sqrmagnitude(b);
        if (qa > 1e-9f && qb > 1e-9f)
        {
            double d = (double)a.x * b.x + (double)a.y * b.y;
            double q = (double)qa * qb;
            if (cosineBelow(d, q, outsideCos, outsideSqr))
                return false;
            if (cosineAbove(d, q, insideCos, insideSqr))
                return true;
        }
        return ZMath.cmpf(ZMath.angle(a, b), limit) <= 0;
    }

    // d / √q < t, with √q > 0 and tt = t².
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool cosineBelow(double d, double q, double t, double tt) =>
        t > 0.0 ? d <= 0.0 || d * d < tt * q : d < 0.0 && d * d > tt * q;

    // d / √q > t, with √q > 0 and tt = t².
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool cosineAbove(double d, double q, double t, double tt) =>
        t >= 0.0 ? d > 0.0 && d * d > tt * q : d >= 0.0 || d * d < tt * q;
}
