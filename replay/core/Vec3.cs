namespace Pelko;

/// <summary>A value twin of <see cref="CVector3"/> for working vectors inside one calculation: every operation gives
/// exactly the result the reference vector gives (the same single-precision steps in the same order), without
/// allocating.</summary>
public readonly struct Vec3
{
    public readonly float X;
    public readonly float Y;
    public readonly float Z;

    public Vec3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public static Vec3 Of(CVector3 v) => new(v.X, v.Y, v.Z);

    public static implicit operator Vec3(CVector3 v) => new(v.X, v.Y, v.Z);

    public CVector3 ToVector() => new(X, Y, Z);

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vec3 operator *(Vec3 v, float s) => new(v.X * s, v.Y * s, v.Z * s);

    /// <summary>Dot product.</summary>
    public static float operator *(Vec3 a, Vec3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public float Mag() => MathF.Sqrt(X * X + Y * Y + Z * Z);

    /// <summary>As <see cref="CVector3.Normalize"/>: a zero vector stays as it is.</summary>
    public Vec3 Normalized()
    {
        float mag2 = X * X + Y * Y + Z * Z;
        if (!(mag2 > 0f)) return this;
        float factor = (float)(1.0 / Math.Sqrt(mag2));
        return new Vec3(X * factor, Y * factor, Z * factor);
    }

    public Vec3 Flat() => new(X, Y, 0f);

    public Vec3 WithX(float x) => new(x, Y, Z);

    /// <summary>z of this x b.</summary>
    public float CrossZ(Vec3 b) => X * b.Y - Y * b.X;

    /// <summary>As <see cref="CVector3.RotateByDegree"/>.</summary>
    public Vec3 RotateByDegree(float angle)
    {
        float theta = (float)(angle * Math.PI / 180.0);
        double cos = Math.Cos(theta), sin = Math.Sin(theta);
        return new Vec3((float)(cos * X - sin * Y), (float)(sin * X + cos * Y), Z);
    }
}
