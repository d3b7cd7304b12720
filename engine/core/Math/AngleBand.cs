using Platform;

namespace Vantor.Share;

/// <summary>
/// <see cref="ZMath.isAngleWithinOfUnit"/> against one fixed limit, for many directions: the answer, at every float,
/// of the compare on the arc cosine, mostly settled without the square roots and the arc cosine.
/// </summary>
/// <remarks>
/// With φ the angle between the unit direction u and b, u·b / |b| is cos φ. A direction whose cos² lies below
/// cos²(limit + 0.01) (or that points away) is more than 0.01 beyond the limit, one above cos²(limit − 0.01) more
/// than 0.01 within it; the rounding of the dot product, of |b|² and of the full test's cosine moves the angle by
/// less than 1e-4 for limits from 0.05 to 1.5, so both sides keep clear of the tolerance of 0.001. Only the
/// directions in between, and those too short to be normalised, take the full test.
/// </remarks>
public readonly struct AngleBand
{
    private const double Margin = 0.01;

    public readonly float limit;
    private readonly double outsideBelow;
    private readonly double insideAbove;

    public AngleBand(float limit)
    {
        if (!(limit >= 0.05f && limit <= 1.5f))
            throw new ArgumentOutOfRangeException(nameof(limit), limit, "an angle band covers limits from 0.05 to 1.5");
        this.limit = limit;
        double outside = Math.Cos(limit + Margin), inside = Math.Cos(limit - Margin);
        outsideBelow = outside * outside;
        insideAbove = inside * inside;
    }

    /// <summary>Whether <see cref="ZMath.isAngleWithinOfUnit"/>(unitA, b, limit); sqrMagnitude is ZMath.sqrmagnitude(b).</summary>
    public bool contains(Vector2 unitA, Vector2 b, float sqrMagnitude)
    {
        // Products of two floats are exact in double: the dot product is off by one rounding at most.
        double d = (double)unitA.x * b.x + (double)unitA.y * b.y;
        double q = sqrMagnitude;
        if (q > 1e-9)
        {
            if (d <= 0.0 || d * d < outsideBelow * q)
                return false;
            if (d * d > insideAbove * q)
                return true;
        }
        return ZMath.isAngleWithinOfUnit(unitA, b, limit);
    }
}
