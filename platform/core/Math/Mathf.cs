/*
 * Gives float versions of common Math functions and adds clamping, interpolation, angle, damping
 * and noise helpers. The trigonometric functions work in radians, while the angle helpers work in
 * degrees and rest on Repeat, which folds a value into one period. Nothing here changes between
 * calls: the noise reads a permutation table filled once at type initialisation, and SmoothDamp
 * leaves its running velocity with the caller through a ref parameter.
 */
namespace Platform;

/// <summary>Single-precision float helpers with the usual game-engine rules.</summary>
public static class Mathf
{
    public const float PI = 3.14159274f;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;
    public const float Deg2Rad = PI * 2f / 360f;
    public const float Rad2Deg = 1f / Deg2Rad;
    /// <summary>The smallest positive float (denormal), as game engines define it.</summary>
    public static readonly float Epsilon = float.Epsilon;

    public static float Sin(float f) => (float)Math.Sin(f);
    public static float Cos(float f) => (float)Math.Cos(f);
    public static float Tan(float f) => (float)Math.Tan(f);
    public static float Asin(float f) => (float)Math.Asin(f);
    public static float Acos(float f) => (float)Math.Acos(f);
    public static float Atan(float f) => (float)Math.Atan(f);
    public static float Atan2(float y, float x) => (float)Math.Atan2(y, x);
    public static float Sqrt(float f) => (float)Math.Sqrt(f);
    public static float Abs(float f) => Math.Abs(f);
    public static int Abs(int v) => Math.Abs(v);
    /// <summary>
    /// A comparison with NaN is false, so the second argument wins: Min(NaN, 1) is 1 but Min(1,
    /// NaN) is NaN. Max behaves the same way.
    /// </summary>
    public static float Min(float a, float b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;

    /// <summary>
    /// Two-argument calls bind to the overloads above, so this one serves longer lists and
    /// ready-made arrays. An empty array gives 0 instead of throwing.
    /// </summary>
    public static float Min(params float[] values)
    {
        if (values.Length == 0) return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
        return m;
    }

    public static float Max(params float[] values)
    {
        if (values.Length == 0) return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
        return m;
    }

    public static float Pow(float f, float p) => (float)Math.Pow(f, p);
    public static float Exp(float p) => (float)Math.Exp(p);
    public static float Log(float f) => (float)Math.Log(f);
    public static float Log(float f, float p) => (float)Math.Log(f, p);
    public static float Log10(float f) => (float)Math.Log10(f);
    public static float Ceil(float f) => (float)Math.Ceiling(f);
    public static float Floor(float f) => (float)Math.Floor(f);
    /// <summary>Rounds to the nearest integer; an exact half goes to the even neighbour.</summary>
    public static float Round(float f) => (float)Math.Round(f);
    public static int CeilToInt(float f) => (int)Math.Ceiling(f);
    /// <summary>
    /// Floors before the cast because a cast alone truncates toward zero: -1.5 gives -2 here, not
    /// -1. The result is meaningful only within the int range.
    /// </summary>
    public static int FloorToInt(float f) => (int)Math.Floor(f);
    /// <summary>
    /// A half goes to the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int RoundToInt(float f) => (int)Math.Round(f);
    /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    /// <summary>
    /// The lower bound is tested first. NaN fails both tests and is returned unchanged.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Turns the short way round: from 350 to 10 the raw difference of -340 repeats to 20, so t =
    /// 0.5 gives 360. The result is not wrapped back into one turn.
    /// </summary>
    public static float LerpAngle(float a, float b, float t)
    {
        float delta = Repeat(b - a, 360f);
        if (delta > 180f) delta -= 360f;
        return a + delta * Clamp01(t);
    }

    /// <summary>
    /// Also works when a is above b: InverseLerp(10, 0, 2.5) is 0.75. Equal ends would divide by
    /// zero and give 0 instead.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) =>
        a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>
    /// Lands exactly on the target once it is within reach, so repeated calls cannot overshoot. A
    /// negative maxDelta moves away from the target.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        Abs(target - current) <= maxDelta ? target : current + Sign(target - current) * maxDelta;

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta) return target;
        // Aims at current + delta rather than at target, so the step takes the short way: 350
        // towards 10 by 5 aims at 370 and gives 355.
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>The shortest signed difference between two angles in degrees.</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        // Brings the result into -180 to 180: from 10 to 350, Repeat gives 340, which becomes -20.
        // Exactly 180 stays positive.
        if (delta > 180f) delta -= 360f;
        return delta;
    }

    /// <summary>
    /// Floor makes negative input wrap upwards: Repeat(-30, 360) is 330. The clamp absorbs
    /// rounding, which can still leave the result equal to length for a tiny negative t. The length
    /// must be positive; zero gives NaN.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - Floor(t / length) * length, 0f, length);

    public static float PingPong(float t, float length)
    {
        // Folds into a double period, then mirrors its second half: with length 3, t = 4 gives 3 -
        // |4 - 3| = 2.
        t = Repeat(t, length * 2f);
        return length - Abs(t - length);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The cubic 3t² - 2t³ has zero slope at both ends, so the motion starts and stops gently;
        // t = 0.25 becomes 0.15625.
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    /// <summary>
    /// Advances a critically damped spring by one time step. The caller must keep currentVelocity
    /// between calls and pass the same variable again, or the motion loses its momentum.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // The lower bound keeps the division below finite when smoothTime is zero or negative.
        smoothTime = Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A rational approximation of e^-x, the decay over this step.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float originalTo = target;
        float maxChange = maxSpeed * smoothTime;
        change = Clamp(change, -maxChange, maxChange);
        // Moves the working target to match the limited distance; originalTo keeps the real one
        // for the overshoot test.
        target = current - change;
        float temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // Both sides agree when the step has reached or passed the real target, from below or from
        // above. The result is then pinned to the target, which stops oscillation.
        if (originalTo - current > 0f == output > originalTo)
        {
            output = originalTo;
            currentVelocity = (output - originalTo) / deltaTime;
        }
        return output;
    }

    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, Infinity, deltaTime);

    /// <summary>Compares two floats with a tolerance scaled to their size.</summary>
    public static bool Approximately(float a, float b) =>
        Abs(b - a) < Max(1E-06f * Max(Abs(a), Abs(b)), Epsilon * 8f);

    /// <summary>
    /// A power of two has a single set bit, which value - 1 clears: 8 &amp; 7 is 0, but 6 &amp; 5
    /// is 4. The sign test rules out zero and int.MinValue.
    /// </summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    private static readonly int[] s_perm = MakePermutation();

    private static int[] MakePermutation()
    {
        // A fixed shuffle of 0..255 (the noise is the same in every run), repeated once so that lookups need no wrap.
        var p = new int[512];
        // The seed fixes the pattern; another seed changes the noise at nearly all points.
        var r = new System.Random(1785);
        var b = new int[256];
        for (int i = 0; i < 256; i++) b[i] = i;
        // Fisher-Yates shuffle: j may equal i, which lets an entry stay where it is.
        for (int i = 255; i > 0; i--)
        {
            int j = r.Next(i + 1);
            (b[i], b[j]) = (b[j], b[i]);
        }
        for (int i = 0; i < 512; i++) p[i] = b[i & 255];
        return p;
    }

    /// <summary>Two-dimensional Perlin noise at a point, in [0, 1]: smooth, 0.5 on every whole-number point.</summary>
    public static float PerlinNoise(float x, float y)
    {
        // The mask also maps negative cells into 0..255 (-1 becomes 255), so the pattern repeats
        // every 256 units on both axes.
        int xi = (int)MathF.Floor(x) & 255, yi = (int)MathF.Floor(y) & 255;
        float xf = x - MathF.Floor(x), yf = y - MathF.Floor(y);
        float u = Fade(xf), v = Fade(yf);
        // Hashes the four corners of the cell. The largest index is 255 + 255 + 1 = 511, the last
        // entry of the table.
        int aa = s_perm[s_perm[xi] + yi], ab = s_perm[s_perm[xi] + yi + 1];
        int ba = s_perm[s_perm[xi + 1] + yi], bb = s_perm[s_perm[xi + 1] + yi + 1];
        float x1 = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1f, yf), u);
        float x2 = Lerp(Grad(ab, xf, yf - 1f), Grad(bb, xf - 1f, yf - 1f), u);
        // The raw value lies within ±√½; scaled into [0, 1].
        return Clamp01((Lerp(x1, x2, v) * 1.41421356f + 1f) * 0.5f);
    }

    /// <summary>
    /// The curve 6t⁵ - 15t⁴ + 10t³ has zero first and second derivatives at 0 and 1, so
    /// neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    /// <summary>
    /// The low two hash bits pick one of four diagonal gradients, scaled to unit length. At a
    /// corner its own offset is (0, 0), so it contributes nothing there.
    /// </summary>
    private static float Grad(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    } * 0.70710678f;
}
