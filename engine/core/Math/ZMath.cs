using System.Runtime.CompilerServices;
using Platform;

namespace Vantor.Share;

/// <summary>The engine's 2-D vector math, tolerant float compares, rounding, the one seeded generator of a match and best-item choosers.</summary>
/// <remarks>
/// <see cref="random0"/> is the generator of the match on this thread: every random decision of a match draws
/// from it in the fixed order of the match rules. A match runs on one thread from its set-up to its end, so
/// matches on different threads each draw their own sequence and one thread plays one match at a time.
/// </remarks>
public static class ZMath
{
    public const float Epsilon = 0.001f;

    [ThreadStatic]
    private static GeneratorSlot? threadSlot;

    /// <summary>This thread's generator; a thread that never seeded one starts from seed 0.</summary>
    public static Random random0
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => generatorSlot.generator;
        set => generatorSlot.generator = value;
    }

    /// <summary>Where this thread keeps its generator (<see cref="random0"/>), for a match to hold.</summary>
    public static GeneratorSlot generatorSlot
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => threadSlot ?? FirstSlot();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static GeneratorSlot FirstSlot() => threadSlot = new GeneratorSlot();

    // ---- compares and scalars ----

    /// <summary>
    /// The tolerant compare: 0 when a and b lie within ε, else 1 when a is the larger and −1 otherwise (and for a NaN).
    /// Worked out from the difference without a branch: it is at least ε exactly when a is more than ε larger, and
    /// above −ε exactly when a is no more than ε smaller; a NaN difference is neither.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int cmpf(float a, float b)
    {
        float d = a - b;
        return (d >= Epsilon ? 1 : 0) - (d > -Epsilon ? 0 : 1);
    }

    public static int cmpf(int a, int b) => a == b ? 0 : (a > b ? 1 : -1);

    /// <summary>
    /// Whether cmpf(a, b) ≥ 0, without a branch: a − b > −ε, which holds for a difference within ε and for an a above
    /// b (whose difference is then above 0), and not for a NaN difference.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool atLeast(float a, float b) => a - b > -Epsilon;

    /// <summary>Whether cmpf(a, b) ≤ 0, without a branch: not a − b ≥ ε, which a NaN difference does not reach either.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool atMost(float a, float b) => !(a - b >= Epsilon);

    /// <summary>Whether cmpf(a, b) &gt; 0, with one compare: a − b ≥ ε.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool above(float a, float b) => a - b >= Epsilon;

    /// <summary>Whether cmpf(a, b) &lt; 0, with one compare: not a − b &gt; −ε, which a NaN difference is too.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool below(float a, float b) => !(a - b > -Epsilon);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int sign(float v) => cmpf(v, 0f);

    /// <summary>Nearest integer; an exact half goes to the even neighbour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float round(float a)
    {
        float f = MathF.Floor(a);
        if (a - f == 0.5f) return MathF.Round(a, MidpointRounding.ToEven);
        return a >= 0 ? MathF.Floor(a + 0.5f) : MathF.Ceiling(a - 0.5f);
    }

    /// <summary>a rounded to a multiple of step, and never below one step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float roundWithMinStep(float a, float step)
    {
        float r = round(a / step) * step;
        return r < step ? step : r;
    }

    public static Range range(float a, float b) => a <= b ? new Range(a, b) : new Range(b, a);

    // ---- 2-D vectors ----

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 add(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 sub(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 mul(Vector2 a, float s) => new(a.x * s, a.y * s);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 div(Vector2 a, float s) => new(a.x / s, a.y / s);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float cross(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float dot3(Vector2 o, Vector2 a, Vector2 b) => dot(sub(a, o), sub(b, o));
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float cross3(Vector2 o, Vector2 a, Vector2 b) => cross(sub(a, o), sub(b, o));
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float sqrmagnitude(Vector2 a) => a.x * a.x + a.y * a.y;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float magnitude(Vector2 a) => MathF.Sqrt(sqrmagnitude(a));
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float sqrdist(Vector2 a, Vector2 b) => sqrmagnitude(sub(a, b));
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float dist(Vector2 a, Vector2 b) => magnitude(sub(a, b));

    /// <summary>The unit vector of a; a vector not longer than 1e-5 gives zero, as the game engine's vector does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 norm(Vector2 a)
    {
        float m = magnitude(a);
        return m > 1e-5f ? new Vector2(a.x / m, a.y / m) : new Vector2(0f, 0f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 clamp(Vector2 a, float max)
    {
        float m = magnitude(a);
        return m > max ? mul(a, max / m) : a;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 turnLeft(Vector2 a) => new(-a.y, a.x);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 turnRight(Vector2 a) => new(a.y, -a.x);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 rotate(Vector2 a, float r)
    {
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(a.x * c - a.y * s, a.y * c + a.x * s);
    }

    /// <summary>a given in a frame whose +y axis points along the unit vector d, in pitch coordinates.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 vyrotate(Vector2 a, Vector2 d) => new(a.x * d.y + a.y * d.x, a.y * d.y - a.x * d.x);

    /// <summary>The pitch vector a in a frame whose +x axis points along the unit vector d.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 vrotate(Vector2 a, Vector2 d) => new(a.x * d.x + a.y * d.y, a.y * d.x - a.x * d.y);

    /// <summary>Unsigned angle between two directions, 0 to π.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float angle(Vector2 a, Vector2 b) => angleOfUnits(norm(a), norm(b));

    /// <summary><see cref="angle"/> of two directions already normalised (by <see cref="norm"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float angleOfUnits(Vector2 unitA, Vector2 unitB)
    {
        float c = dot(unitA, unitB);
        if (c > 1f) c = 1f;
        else if (c < -1f) c = -1f;
        return MathF.Acos(c);
    }

    /// <summary>Whether cmpf(angle(a, b), limit) ≤ 0: the angle between the directions is at most the limit, tolerantly.</summary>
    /// <remarks>
    /// The same answer as the compare on <see cref="angle"/>, mostly without its arc cosine: with θ the angle and
    /// c its cosine, the chord 2·sin(θ/2) = √(2(1 − c)) is at most θ, and for θ ≤ π/2 at least θ·2√2/π. Only an
    /// angle within those bounds of the limit (a tenth of the tolerance kept clear of it) is computed.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool isAngleWithin(Vector2 a, Vector2 b, float limit) => isAngleWithinOfUnit(norm(a), b, limit);

    /// <summary><see cref="isAngleWithin"/> with the first direction already normalised (by <see cref="norm"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool isAngleWithinOfUnit(Vector2 unitA, Vector2 b, float limit)
    {
        float c = dot(unitA, norm(b));
        if (c > 1f) c = 1f;
        else if (c < -1f) c = -1f;
        double chord = Math.Sqrt(2.0 * (1.0 - c));
        if (chord > limit + 1.1 * Epsilon)
            return false;
        if (c >= 0f && 1.1107207345 * chord < limit + 0.9 * Epsilon)
            return true;
        return cmpf(MathF.Acos(c), limit) <= 0;
    }

    /// <summary>Signed angle from a to b, counter-clockwise positive.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float sangle(Vector2 a, Vector2 b)
    {
        float r = angle(a, b);
        return cross(a, b) >= 0 ? r : -r;
    }

    // ---- the seeded generator ----

    public static void setSeed(int seed) => random0 = new Random(seed);

    public static long getSeed() => random0.seed;

    /// <summary>One step of the generator; an int in [min, max). The upper bound comes first.</summary>
    public static int randomInt(int max, int min) => min + random0.below(unchecked(max - min));

    /// <summary><see cref="randomInt(int, int)"/> drawn from the given generator (the thread's, as a caller holds it).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int randomInt(Random generator, int max, int min) => min + generator.below(unchecked(max - min));

    /// <summary>A value in [min, max) in steps of 0.01.</summary>
    public static float random(int min, int max) => randomInt(max * 100, min * 100) / 100f;

    public static float randomInRange(float min, float max)
    {
        float hi = max * 100f, lo = min * 100f;
        return randomInt((int)hi, (int)lo) / 100f;
    }

    /// <summary>True with probability p, in steps of 0.01.</summary>
    public static bool tossCoin(float p) => cmpf(randomInt(100, 0) / 100f, p) < 0;

    // ---- choosers ----

    /// <summary>The first item whose score beats every earlier one by the tolerance; default for an empty list.</summary>
    public static T? max<T>(IReadOnlyList<T> list, Func<T, float> score)
    {
        float best = -3.4028235e38f;
        T? result = default;
        for (int i = 0; i < list.Count; i++)
        {
            float s = score(list[i]);
            if (cmpf(s, best) > 0)
            {
                best = s;
                result = list[i];
            }
        }
        return result;
    }

    /// <summary>The n best items, highest score first; items that compare equal keep their list order.</summary>
    public static List<T> maxn<T>(IReadOnlyList<T> list, int n, Func<T, float> score) => sortedCut(list, n, score, -1);

    /// <summary>The n lowest-scoring items, lowest first; items that compare equal keep their list order.</summary>
    public static List<T> minn<T>(IReadOnlyList<T> list, int n, Func<T, float> score) => sortedCut(list, n, score, 1);

    /// <summary>The n best items, highest score first, into the caller's list (the scores go to his scratch list).</summary>
    public static void maxn<T>(IReadOnlyList<T> list, int n, Func<T, float> score, List<T> into, List<float> scratch) =>
        sortedCutInto(list, n, score, -1, into, scratch);

    private static List<T> sortedCut<T>(IReadOnlyList<T> list, int n, Func<T, float> score, int dir)
    {
        var items = new List<T>(list.Count);
        sortedCutInto(list, n, score, dir, items, new List<float>(list.Count));
        return items;
    }

    private static void sortedCutInto<T>(IReadOnlyList<T> list, int n, Func<T, float> score, int dir, List<T> items, List<float> scores)
    {
        int count = list.Count;
        items.Clear();
        scores.Clear();
        for (int i = 0; i < count; i++)
        {
            items.Add(list[i]);
            scores.Add(score(list[i]));
        }
        // Insertion sort: stable with the tolerant comparator, so equal scores come out in list order on every run.
        for (int i = 1; i < count; i++)
        {
            T item = items[i];
            float s = scores[i];
            int j = i - 1;
            while (j >= 0 && cmpf(scores[j], s) * dir > 0)
            {
                items[j + 1] = items[j];
                scores[j + 1] = scores[j];
                j--;
            }
            items[j + 1] = item;
            scores[j + 1] = s;
        }
        int keep = Math.Min(n, count);
        if (keep < 0) keep = 0;
        if (keep < count) items.RemoveRange(keep, count - keep);
    }
}
