/*
 * Builds, combines, interpolates and decomposes 3-D rotations stored as four floats. AngleAxis is
 * the base for Euler, while LookRotation makes an orthonormal frame and hands it to FromMatrix, or
 * to FromToRotation when the up direction is of no use. Rotating a vector, Angle and == assume
 * unit length, so the interpolating and converting methods normalise their results. A quaternion
 * and its negation are the same rotation; Angle and the interpolations allow for this, whereas ==
 * does not. Input without a usable direction or length mostly yields identity.
 */
using System.Globalization;

namespace Platform;

/// <summary>A rotation as a unit quaternion, with the game-engine conventions (y up, z forward,
/// Euler angles in degrees applied z, then x, then y).</summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public const float kEpsilon = 1E-06f;

    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }

    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    /// <summary>
    /// The product applies r first and then l, so the order of the operands matters.
    /// </summary>
    public static Quaternion operator *(Quaternion l, Quaternion r) => new(
        l.w * r.x + l.x * r.w + l.y * r.z - l.z * r.y,
        l.w * r.y + l.y * r.w + l.z * r.x - l.x * r.z,
        l.w * r.z + l.z * r.w + l.x * r.y - l.y * r.x,
        l.w * r.w - l.x * r.x - l.y * r.y - l.z * r.z);

    /// <summary>Rotates a point by this rotation.</summary>
    public static Vector3 operator *(Quaternion q, Vector3 p)
    {
        // Expands the rotation matrix of q and multiplies it by p, sharing the doubled products.
        // The expansion holds for unit quaternions only; other lengths distort the result.
        float x2 = q.x * 2f, y2 = q.y * 2f, z2 = q.z * 2f;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
        float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        return new Vector3(
            (1f - (yy + zz)) * p.x + (xy - wz) * p.y + (xz + wy) * p.z,
            (xy + wz) * p.x + (1f - (xx + zz)) * p.y + (yz - wx) * p.z,
            (xz - wy) * p.x + (yz + wx) * p.y + (1f - (xx + yy)) * p.z);
    }

    /// <summary>
    /// Tolerant comparison for unit quaternions. Since q and -q have a dot product of -1 they
    /// compare unequal, and an all-zero value does not equal itself.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 1f - kEpsilon;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // The absolute value treats q and -q as one rotation, and the cap at 1 keeps rounding from
        // taking Acos out of its domain.
        float dot = Math.Min(Math.Abs(Dot(a, b)), 1f);
        // Acos gives half the rotation angle, hence the doubling. Angles below roughly 0.16
        // degrees are reported as exactly 0, which RotateTowards relies on.
        return dot > 1f - kEpsilon ? 0f : (float)Math.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        // The axis may have any length; one too short to normalise gives identity. A turn of 90
        // degrees about up gives (0, 0.7071, 0, 0.7071).
        var n = axis.normalized;
        if (n.sqrMagnitude == 0f) return identity;
        float half = angle * Mathf.Deg2Rad * 0.5f;
        float s = (float)Math.Sin(half);
        return new Quaternion(n.x * s, n.y * s, n.z * s, (float)Math.Cos(half));
    }

    /// <summary>
    /// The rightmost factor acts first. The eulerAngles getter is derived for this order, so the
    /// two must change together.
    /// </summary>
    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.up) * AngleAxis(x, Vector3.right) * AngleAxis(z, Vector3.forward);

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        readonly get
        {
            // The sine of the pitch, taken from one element of the rotation matrix.
            float sinX = 2f * (w * x - y * z);
            float ex, ey, ez;
            // Reached within about 0.26 degrees of vertical, where the arguments of the general
            // yaw and roll formulas both approach zero.
            if (Math.Abs(sinX) >= 0.99999f)
            {
                // Looking straight up or down: yaw and roll are one degree of freedom.
                ex = Math.Sign(sinX) * 90f;
                // With roll fixed at 0, yaw carries the whole remaining turn.
                ey = (float)Math.Atan2(2f * (w * y - x * z), 1f - 2f * (y * y + z * z)) * Mathf.Rad2Deg;
                ez = 0f;
            }
            else
            {
                ex = (float)Math.Asin(sinX) * Mathf.Rad2Deg;
                ey = (float)Math.Atan2(2f * (w * y + x * z), 1f - 2f * (x * x + y * y)) * Mathf.Rad2Deg;
                ez = (float)Math.Atan2(2f * (w * z + x * y), 1f - 2f * (x * x + z * z)) * Mathf.Rad2Deg;
            }
            return new Vector3(Wrap360(ex), Wrap360(ey), Wrap360(ez));
        }
        // Accepts angles of any size, but reading them back may give another triple for the same
        // rotation: (100, 0, 0) reads as about (80, 180, 180).
        set => this = Euler(value);
    }

    private static float Wrap360(float a)
    {
        // The remainder keeps the sign, so -90 stays -90 and becomes 270 on the next line.
        a %= 360f;
        if (a < 0f) a += 360f;
        // A tiny negative angle plus 360 can round to 360 itself; this keeps the upper bound
        // exclusive.
        return a >= 360f ? 0f : a;
    }

    public readonly Quaternion normalized
    {
        get
        {
            float m = (float)Math.Sqrt(Dot(this, this));
            // Epsilon is the smallest positive float, so only a length of exactly zero falls back
            // to identity.
            return m < Mathf.Epsilon ? identity : new Quaternion(x / m, y / m, z / m, w / m);
        }
    }

    public void Normalize() => this = normalized;

    /// <summary>
    /// The conjugate divided by the squared length, which also inverts quaternions that are not of
    /// unit length.
    /// </summary>
    public static Quaternion Inverse(Quaternion q)
    {
        float n = Dot(q, q);
        if (n < Mathf.Epsilon) return identity;
        return new Quaternion(-q.x / n, -q.y / n, -q.z / n, q.w / n);
    }

    /// <summary>The rotation that looks along forward with the given up direction.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        var f = forward.normalized;
        if (f.sqrMagnitude == 0f) return identity;
        // The cross product gives the right-hand axis. Up is recomputed from it below, so upwards
        // is only a hint and need not be perpendicular to forward.
        var r = Vector3.Cross(upwards, f);
        if (r.sqrMagnitude < 1e-12f)
        {
            // Up is parallel to forward: turn from the default forward instead.
            return FromToRotation(Vector3.forward, f);
        }
        r = r.normalized;
        var u = Vector3.Cross(f, r);
        return FromMatrix(r, u, f);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    /// <summary>
    /// The arguments are the right, up and forward columns and must be orthonormal. The branches
    /// choose a component that is not near zero to divide by, since s is four times that component.
    /// For a half turn about y the trace is -1 and m11 is 1, so s is 4 and the result is (0, 1, 0,
    /// 0).
    /// </summary>
    private static Quaternion FromMatrix(Vector3 c0, Vector3 c1, Vector3 c2)
    {
        float m00 = c0.x, m10 = c0.y, m20 = c0.z;
        float m01 = c1.x, m11 = c1.y, m21 = c1.z;
        float m02 = c2.x, m12 = c2.y, m22 = c2.z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = (float)Math.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = (float)Math.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = (float)Math.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = (float)Math.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return q.normalized;
    }

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = from.normalized;
        var b = to.normalized;
        if (a.sqrMagnitude == 0f || b.sqrMagnitude == 0f) return identity;
        float dot = Vector3.Dot(a, b);
        if (dot >= 1f - 1e-6f) return identity;
        // Opposite directions have no unique axis and their cross product vanishes, so a half turn
        // about any perpendicular axis serves. Crossing with right fails when a lies along x, and
        // up then takes its place.
        if (dot <= -1f + 1e-6f)
        {
            var axis = Vector3.Cross(Vector3.right, a);
            if (axis.sqrMagnitude < 1e-6f) axis = Vector3.Cross(Vector3.up, a);
            return AngleAxis(180f, axis);
        }
        var c = Vector3.Cross(a, b);
        // The vector (sin θ · axis, 1 + cos θ) points the same way as the half-angle quaternion,
        // so normalising it avoids trigonometry. At 90 degrees both parts are 1 and become 0.7071.
        return new Quaternion(c.x, c.y, c.z, 1f + dot).normalized;
    }

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float dot = Dot(a, b);
        // Negating b keeps its rotation but selects the shorter arc.
        if (dot < 0f) { b = new Quaternion(-b.x, -b.y, -b.z, -b.w); dot = -dot; }
        // For nearly equal rotations sin(theta) approaches zero and the division below loses
        // precision; a straight blend is then close enough.
        if (dot > 0.9995f) return LerpUnclamped(a, b, t);
        float theta = (float)Math.Acos(Math.Min(dot, 1f));
        float sin = (float)Math.Sin(theta);
        float wa = (float)Math.Sin((1f - t) * theta) / sin;
        float wb = (float)Math.Sin(t * theta) / sin;
        return new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb).normalized;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Blends the components and normalises, which is cheaper than Slerp but does not turn at an
    /// even speed over wide angles.
    /// </summary>
    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        if (Dot(a, b) < 0f) b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        return new Quaternion(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t).normalized;
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        // Returns early because the next line divides by the angle.
        if (angle == 0f) return to;
        // The fraction is capped at 1 to prevent overshoot: 30 of 90 degrees gives t = 1/3. A
        // negative step turns away from the target.
        return SlerpUnclamped(from, to, Math.Min(1f, maxDegreesDelta / angle));
    }

    /// <summary>
    /// Exact comparison by component, unlike ==, and the one that GetHashCode agrees with.
    /// </summary>
    public readonly bool Equals(Quaternion o) => x.Equals(o.x) && y.Equals(o.y) && z.Equals(o.z) && w.Equals(o.w);
    public override readonly bool Equals(object? obj) => obj is Quaternion q && Equals(q);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "({0:F5}, {1:F5}, {2:F5}, {3:F5})", x, y, z, w);
}
