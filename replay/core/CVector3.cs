using System.Globalization;

namespace Pelko;

/// <summary>A point, velocity or direction on the replay pitch (x along the length, y across, z up).</summary>
/// <remarks>A reference object on purpose: calculators share vectors and several operations change the
/// receiver in place. Equality is identity.</remarks>
public class CVector3
{
    // Divisors closer to zero than this are replaced so that a ball or player never flies off to infinity.
    private const double TinyDivisor = 0.0001;
    private const float TinyDivisorFactor = 999.99994f;

    public float X;
    public float Y;
    public float Z;

    public CVector3() { }

    public CVector3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public CVector3(CVector3 other)
    {
        X = other.X;
        Y = other.Y;
        Z = other.Z;
    }

    public static CVector3 operator +(CVector3 a, CVector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static CVector3 operator -(CVector3 a, CVector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static CVector3 operator -(CVector3 v) => new(-v.X, -v.Y, -v.Z);
    public static CVector3 operator *(CVector3 v, float s) => new(v.X * s, v.Y * s, v.Z * s);
    public static CVector3 operator *(float s, CVector3 v) => new(v.X * s, v.Y * s, v.Z * s);

    public static CVector3 operator /(CVector3 v, float s)
    {
        float factor = Math.Abs((double)s) < TinyDivisor ? TinyDivisorFactor : 1f / s;
        return new CVector3(v.X * factor, v.Y * factor, v.Z * factor);
    }

    /// <summary>Dot product.</summary>
    public static float operator *(CVector3 a, CVector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public CVector3 CorssProduct(CVector3 b) =>
        new(Y * b.Z - Z * b.Y, Z * b.X - X * b.Z, X * b.Y - Y * b.X);

    public CVector3 Normalize()
    {
        float mag2 = X * X + Y * Y + Z * Z;
        if (!(mag2 > 0f)) return this;
        float factor = (float)(1.0 / Math.Sqrt(mag2));
        X *= factor;
        Y *= factor;
        Z *= factor;
        return this;
    }

    public float VectorMag() => MathF.Sqrt(X * X + Y * Y + Z * Z);

    public float VectorMag2() => X * X + Y * Y + Z * Z;

    public float Distance(CVector3 v) => MathF.Sqrt(Distance2(v));

    public float Distance2(CVector3 v)
    {
        float dx = X - v.X, dy = Y - v.Y, dz = Z - v.Z;
        return dx * dx + dy * dy + dz * dz;
    }

    /// <summary>A new vector turned counter-clockwise about the z axis by theta radians.</summary>
    public CVector3 Rotate(float theta)
    {
        double cos = Math.Cos(theta), sin = Math.Sin(theta);
        return new CVector3((float)(cos * X - sin * Y), (float)(sin * X + cos * Y), Z);
    }

    public CVector3 RotateByDegree(float angle) => Rotate((float)(angle * Math.PI / 180.0));

    public void Zero()
    {
        X = 0f;
        Y = 0f;
        Z = 0f;
    }

    /// <summary>Flattens the vector onto the grass.</summary>
    public CVector3 Complanation()
    {
        Z = 0f;
        return this;
    }

    public CVector3 Clone() => new(this);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "X:{0},Y:{1},Z:{2}",
        X.ToString("G7", CultureInfo.InvariantCulture), Y.ToString("G7", CultureInfo.InvariantCulture),
        Z.ToString("G7", CultureInfo.InvariantCulture));
}
