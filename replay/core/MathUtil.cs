namespace Pelko;

/// <summary>The few scalar and plane-geometry helpers the replay calculators share.</summary>
public static class MathUtil
{
    /// <summary>The point at <paramref name="dist"/> from <paramref name="point"/> along <paramref name="vect"/>;
    /// normalises the caller's direction in place.</summary>
    public static CVector3 PointDistanceFrom(CVector3 point, CVector3 vect, float dist)
    {
        vect.Normalize();
        return point + vect * dist;
    }

    /// <summary>Distance on the grass (z ignored) from a point to the line through pOnLine along vect.</summary>
    public static float PointDistanceFromLine(CVector3 pOnLine, CVector3 vect, CVector3 point) =>
        MathF.Abs(vect.Y * point.X - vect.X * point.Y - vect.Y * pOnLine.X + vect.X * pOnLine.Y)
        / MathF.Sqrt(vect.X * vect.X + vect.Y * vect.Y);

    /// <summary>Arc cosine of a cosine that rounding may have pushed just outside [-1, 1].</summary>
    public static float Acos(float cos)
    {
        if (cos >= 1f) return 0f;
        if (cos < -1f) return (float)Math.PI;
        return (float)Math.Acos(cos);
    }
}
