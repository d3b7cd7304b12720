/*
 * Represents a point or direction in space, with arithmetic, projection, angle, damping and
 * interpolation functions. Operators and static functions return new values; the instance methods
 * Normalize, Set and Scale and the indexer setter modify the vector itself. Normalising goes
 * through one static method that turns very short vectors into zero, a result Quaternion tests
 * for. SmoothDamp runs the scalar version of Mathf on each axis after limiting the overall
 * distance. As in Vector2, == is tolerant while Equals and the hash code are exact.
 */
using System.Globalization;

namespace Platform;

/// <summary>A 3-D vector of single-precision floats with the usual game-engine rules (y is up).</summary>
public struct Vector3 : IEquatable<Vector3>
{
    public const float kEpsilon = 1E-05f;
    public const float kEpsilonNormalSqrt = 1E-15f;

    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z) { this.x = x; this.y = y; this.z = z; }
    /// <summary>
    /// Leaves z at 0, placing the point in the xy plane.
    /// </summary>
    public Vector3(float x, float y) { this.x = x; this.y = y; z = 0f; }

    public float this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, 2 => z, _ => throw new IndexOutOfRangeException("Invalid Vector3 index") };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector3 index");
            }
        }
    }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);
    public static Vector3 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>Whether all three components are numbers that are not infinite.</summary>
    public readonly bool isFinite => float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z);
    /// <summary>
    /// Cheaper than magnitude because it takes no root; compare it with a squared limit.
    /// </summary>
    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly float magnitude => (float)Math.Sqrt(x * x + y * y + z * z);
    public readonly Vector3 normalized => Normalize(this);

    /// <summary>
    /// Replaces the whole struct, so calling it on a copy, such as a property's result, does not
    /// change the source.
    /// </summary>
    public void Normalize() => this = Normalize(this);
    public void Set(float newX, float newY, float newZ) { x = newX; y = newY; z = newZ; }
    public void Scale(Vector3 scale) { x *= scale.x; y *= scale.y; z *= scale.z; }

    public static Vector3 Normalize(Vector3 v)
    {
        float m = v.magnitude;
        // Below the threshold the direction is unreliable, so the result is zero rather than a
        // huge or NaN vector.
        return m > kEpsilon ? v / m : zero;
    }

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    /// <summary>
    /// Perpendicular to both inputs, and zero when they are parallel. Swapping the arguments flips
    /// the sign: right × up is forward, up × right is back.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    public static float SqrDistance(Vector3 a, Vector3 b) => (a - b).sqrMagnitude;
    public static float Magnitude(Vector3 v) => v.magnitude;
    public static float SqrMagnitude(Vector3 v) => v.sqrMagnitude;
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vector3 Min(Vector3 a, Vector3 b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y), Math.Max(a.z, b.z));
    /// <summary>
    /// Takes away twice the part of dir along the normal, which must be of unit length for the
    /// mirror image to be right.
    /// </summary>
    public static Vector3 Reflect(Vector3 dir, Vector3 normal) => -2f * Dot(normal, dir) * normal + dir;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var d = target - current;
        float sq = d.sqrMagnitude;
        // The squared test avoids a root when the target is within reach; the zero test keeps d /
        // m below from dividing by zero. A negative step skips the second test and moves away from
        // the target.
        if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
        float m = (float)Math.Sqrt(sq);
        return current + d / m * maxDistanceDelta;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        float sq = v.sqrMagnitude;
        // Scales down to maxLength and keeps the direction; shorter vectors are returned as they
        // are.
        if (sq > maxLength * maxLength) return v / (float)Math.Sqrt(sq) * maxLength;
        return v;
    }

    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        float sq = Dot(onNormal, onNormal);
        if (sq < Mathf.Epsilon) return zero;
        // Dividing by the squared length means onNormal need not be of unit length: (3, 4, 0) onto
        // (2, 0, 0) gives a factor of 6 / 4 and the result (3, 0, 0).
        return onNormal * (Dot(v, onNormal) / sq);
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal)
    {
        float sq = Dot(planeNormal, planeNormal);
        // Without a normal there is no plane to flatten onto, so v is returned unchanged; Project
        // returns zero in the same case, and the two results still add up to v.
        if (sq < Mathf.Epsilon) return v;
        // Removes the part along the normal and leaves the part that lies in the plane.
        return v - planeNormal * (Dot(v, planeNormal) / sq);
    }

    /// <summary>The unsigned angle in degrees between two vectors.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denom = (float)Math.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        // Guards the division when either vector has no length.
        if (denom < kEpsilonNormalSqrt) return 0f;
        // Keeps rounding errors from leaving the domain of Acos, which would give NaN.
        float dot = Mathf.Clamp(Dot(from, to) / denom, -1f, 1f);
        return (float)Math.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>The angle in degrees from one vector to another around an axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float a = Angle(from, to);
        // The axis decides only the sign; the size is the full angle between the vectors, not the
        // angle seen along the axis. From forward to right around up, the cross product points up
        // and the result is 90.
        var c = Cross(from, to);
        float s = Math.Sign(axis.x * c.x + axis.y * c.y + axis.z * c.z);
        return a * s;
    }

    /// <summary>Critically damped approach of a point; the speed limit holds for the point's speed, not for each axis apart.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // The per-axis steps below limit each axis to the speed; a target further off than the limit allows is first
        // brought in along the line to it, so that the point as a whole keeps to the speed (diagonal glides too).
        float maxChange = maxSpeed * Math.Max(0.0001f, smoothTime);
        var change = current - target;
        float sq = change.sqrMagnitude;
        // With maxChange = 5 and an offset of (6, 8, 0), the length of 10 is halved and the target
        // lies (3, 4, 0) away. An infinite speed never enters this branch.
        if (sq > maxChange * maxChange) target = current - change * (maxChange / (float)Math.Sqrt(sq));
        // Each axis needs its own ref variable, so the velocity is split here and joined again
        // after the three steps.
        float vx = currentVelocity.x, vy = currentVelocity.y, vz = currentVelocity.z;
        var r = new Vector3(
            Mathf.SmoothDamp(current.x, target.x, ref vx, smoothTime, maxSpeed, deltaTime),
            Mathf.SmoothDamp(current.y, target.y, ref vy, smoothTime, maxSpeed, deltaTime),
            Mathf.SmoothDamp(current.z, target.z, ref vz, smoothTime, maxSpeed, deltaTime));
        currentVelocity = new Vector3(vx, vy, vz);
        return r;
    }

    /// <summary>
    /// Runs without a speed limit.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, Mathf.Infinity, deltaTime);

    /// <summary>Spherical interpolation of directions, with their lengths interpolated linearly.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Mathf.Clamp01(t);
        float ma = a.magnitude, mb = b.magnitude;
        // A vector this short has no usable direction, so the blend is linear.
        if (ma < kEpsilon || mb < kEpsilon) return Lerp(a, b, t);
        var na = a / ma;
        var nb = b / mb;
        float dot = Mathf.Clamp(Dot(na, nb), -1f, 1f);
        // The part of the full angle to turn by at this t.
        float theta = (float)Math.Acos(dot) * t;
        // The part of nb perpendicular to na; together they span the plane of the turn.
        var rel = nb - na * dot;
        // For parallel or opposite directions that part vanishes. With equal directions theta is
        // about 0 and the substitute hardly matters; with opposite ones it decides which way the
        // half turn goes.
        rel = rel.sqrMagnitude > 1e-12f ? rel.normalized : Orthogonal(na);
        var dir = na * (float)Math.Cos(theta) + rel * (float)Math.Sin(theta);
        // From (2, 0, 0) to (0, 4, 0) at t = 0.5, the direction is turned by 45 degrees and the
        // length is 3, giving about (2.12, 2.12, 0).
        return dir * (ma + (mb - ma) * t);
    }

    /// <summary>
    /// Both candidates have a zero dot product with v. The test picks one that cannot vanish for a
    /// unit vector: the first needs x or y, the second y or z. For (0, 1, 0) the result is (0, 0,
    /// 1).
    /// </summary>
    private static Vector3 Orthogonal(Vector3 v) =>
        Math.Abs(v.x) > Math.Abs(v.z) ? new Vector3(-v.y, v.x, 0f).normalized : new Vector3(0f, -v.z, v.y).normalized;

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>
    /// Equal when the points are less than kEpsilon apart, compared as squares. A NaN component
    /// makes it false, and closeness does not carry over from one pair to the next.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x, dy = a.y - b.y, dz = a.z - b.z;
        return dx * dx + dy * dy + dz * dz < kEpsilon * kEpsilon;
    }

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>
    /// Matches components exactly and agrees with GetHashCode, so vectors that are == may still be
    /// separate dictionary keys.
    /// </summary>
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 v && Equals(v);
    /// <summary>
    /// The shifts make the hash depend on the order of the components, so that swapped coordinates
    /// tend to get different values.
    /// </summary>
    public override readonly int GetHashCode() => x.GetHashCode() ^ (y.GetHashCode() << 2) ^ (z.GetHashCode() >> 2);

    public override readonly string ToString() => ToString("F2");

    /// <summary>
    /// Formats the components one by one in the invariant culture, so the text is the same on all
    /// system locales.
    /// </summary>
    public readonly string ToString(string format) =>
        string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2})",
            x.ToString(format, CultureInfo.InvariantCulture), y.ToString(format, CultureInfo.InvariantCulture),
            z.ToString(format, CultureInfo.InvariantCulture));
}
