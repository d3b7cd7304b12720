/*
 * Represents a mutable pair of floats with arithmetic, interpolation, length and angle functions.
 * Operators and static functions return new values, whereas the instance methods Normalize, Set
 * and Scale and the indexer setter change the vector in place. Two kinds of equality exist side by
 * side: == tolerates a small distance, while Equals and the hash code work on exact components.
 * Implicit conversions to and from Vector3 let the two types mix in expressions.
 */
using System.Globalization;

namespace Platform;

/// <summary>A 2-D vector of single-precision floats with the usual game-engine rules.</summary>
public struct Vector2 : IEquatable<Vector2>
{
    /// <summary>Vectors shorter than this normalise to zero.</summary>
    public const float kEpsilon = 1E-05f;
    /// <summary>Two vectors are equal when their squared distance is below this.</summary>
    public const float kEpsilonNormalSqrt = 1E-15f;

    public float x;
    public float y;

    public Vector2(float x, float y) { this.x = x; this.y = y; }

    public float this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, _ => throw new IndexOutOfRangeException("Invalid Vector2 index") };
        set { switch (index) { case 0: x = value; break; case 1: y = value; break; default: throw new IndexOutOfRangeException("Invalid Vector2 index"); } }
    }

    public static Vector2 zero => new(0f, 0f);
    public static Vector2 one => new(1f, 1f);
    public static Vector2 up => new(0f, 1f);
    public static Vector2 down => new(0f, -1f);
    public static Vector2 left => new(-1f, 0f);
    public static Vector2 right => new(1f, 0f);
    public static Vector2 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);
    public static Vector2 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>
    /// Needs no square root, so it suits comparisons against a squared limit.
    /// </summary>
    public readonly float sqrMagnitude => x * x + y * y;
    public readonly float magnitude => (float)Math.Sqrt(x * x + y * y);

    public readonly Vector2 normalized
    {
        // Works on a copy, leaving this vector unchanged.
        get { var v = this; v.Normalize(); return v; }
    }

    public void Normalize()
    {
        float m = magnitude;
        // A vector too short to have a reliable direction becomes zero instead of being blown up
        // by the division. Callers can therefore test the result for zero.
        if (m > kEpsilon) { x /= m; y /= m; }
        else { x = 0f; y = 0f; }
    }

    public void Set(float newX, float newY) { x = newX; y = newY; }
    public void Scale(Vector2 scale) { x *= scale.x; y *= scale.y; }

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
    public static float SqrDistance(Vector2 a, Vector2 b) => (a - b).sqrMagnitude;
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 Min(Vector2 a, Vector2 b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));
    /// <summary>
    /// A quarter turn counter-clockwise: (1, 0) becomes (0, 1).
    /// </summary>
    public static Vector2 Perpendicular(Vector2 d) => new(-d.y, d.x);
    /// <summary>
    /// The normal must be of unit length. For (1, -1) against (0, 1) the dot product is -1, which
    /// adds (0, 2) and gives (1, 1).
    /// </summary>
    public static Vector2 Reflect(Vector2 dir, Vector2 normal) => -2f * Dot(normal, dir) * normal + dir;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t)
    {
        // The clamp keeps the result between a and b; LerpUnclamped continues past them.
        t = Mathf.Clamp01(t);
        return new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);
    }

    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        float dx = target.x - current.x, dy = target.y - current.y;
        float sq = dx * dx + dy * dy;
        // Comparing squares avoids a root when the target is within reach, and the zero test
        // protects the division below. The sign check is needed because squaring would hide a
        // negative step, which moves away from the target.
        if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
        float d = (float)Math.Sqrt(sq);
        // From (0, 0) towards (3, 4) with a step of 2.5, the distance is 5 and the result (1.5,
        // 2).
        return new(current.x + dx / d * maxDistanceDelta, current.y + dy / d * maxDistanceDelta);
    }

    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        float sq = v.sqrMagnitude;
        // Shorter vectors pass through untouched, so the root is taken only when needed: (6, 8)
        // limited to 5 becomes (3, 4).
        if (sq > maxLength * maxLength)
        {
            float m = (float)Math.Sqrt(sq);
            return new(v.x / m * maxLength, v.y / m * maxLength);
        }
        return v;
    }

    /// <summary>The unsigned angle in degrees between two vectors.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        float denom = (float)Math.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        // A vector of zero length has no direction; the angle is then given as 0 rather than NaN.
        if (denom < kEpsilonNormalSqrt) return 0f;
        // Rounding can push the quotient just past 1, where Acos would return NaN.
        float dot = Mathf.Clamp(Dot(from, to) / denom, -1f, 1f);
        return (float)Math.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>The angle in degrees from one vector to another, counter-clockwise positive.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float a = Angle(from, to);
        // The sign of the 2-D cross product tells the side: from right to up gives 90, from up to
        // right -90.
        float s = Math.Sign(from.x * to.y - from.y * to.x);
        return a * s;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    /// <summary>
    /// Multiplies component by component; use Dot for the scalar product.
    /// </summary>
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);
    public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);

    /// <summary>
    /// True when the points are closer than kEpsilon, here squared to avoid a root;
    /// kEpsilonNormalSqrt plays no part and serves Angle only. Such equality is not transitive, and
    /// a NaN component makes it false.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b)
    {
        float dx = a.x - b.x, dy = a.y - b.y;
        return dx * dx + dy * dy < kEpsilon * kEpsilon;
    }

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Drops z without notice, so a trip through Vector2 and back leaves z at 0.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);

    /// <summary>
    /// Exact, so two vectors can be equal by == and still differ here. Hashed collections use this
    /// one together with GetHashCode.
    /// </summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
    public override readonly bool Equals(object? obj) => obj is Vector2 v && Equals(v);
    public override readonly int GetHashCode() => x.GetHashCode() ^ (y.GetHashCode() << 2);

    public override readonly string ToString() => ToString("F2");

    /// <summary>
    /// The format applies to each component, and the invariant culture keeps the decimal point
    /// whatever the system settings are.
    /// </summary>
    public readonly string ToString(string format) =>
        string.Format(CultureInfo.InvariantCulture, "({0}, {1})",
            x.ToString(format, CultureInfo.InvariantCulture), y.ToString(format, CultureInfo.InvariantCulture));
}
