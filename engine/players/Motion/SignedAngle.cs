using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// A signed angle between two directions (<see cref="MotionMath.sangle"/>) held as the cosine of its size and its
/// side, so that lookups that only need to know where the angle lies can answer without the arc cosine.
/// </summary>
/// <remarks>
/// The size is acos(c) of the clamped cosine c, and the arc cosine of the maths library falls as c rises (every
/// single-precision c in [-1, 1]), so any test on the angle that is monotone in its size holds on a run of cosines
/// that ends at -1 or at 1: <see cref="CosineCut"/> finds that run once by bisection over the same library call.
/// </remarks>
public readonly struct SignedAngle
{
    /// <summary>The angle 0 (the angle of two directions that agree exactly, on the positive side).</summary>
    public static SignedAngle Zero => new(1f, false);

    /// <summary>The cosine of its size, clamped to [-1, 1]; not a number when the directions are not.</summary>
    public readonly float Cos;

    /// <summary>Whether the angle is taken clockwise (negative): the cross product of the directions is not at least 0.</summary>
    public readonly bool Negative;

    private SignedAngle(float cos, bool negative)
    {
        Cos = cos;
        Negative = negative;
    }

    /// <summary>The angle from a to b, with both unit vectors (by <see cref="ZMath.norm"/>) at hand.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static SignedAngle Between(Vector2 a, Vector2 b, Vector2 unitA, Vector2 unitB)
    {
        float c = ZMath.dot(unitA, unitB);
        if (c > 1f) c = 1f;
        else if (c < -1f) c = -1f;
        return new SignedAngle(c, !(ZMath.cross(a, b) >= 0));
    }

    /// <summary>An angle of that cosine and side (the cosine clamped to [-1, 1]).</summary>
    public static SignedAngle OfCosine(float cos, bool negative) => new(cos > 1f ? 1f : cos < -1f ? -1f : cos, negative);

    /// <summary>Whether the cosine is a number, so that the cuts can place the angle.</summary>
    public bool IsNumber
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => !float.IsNaN(Cos);
    }

    /// <summary>The angle in radians, bit for bit <see cref="MotionMath.sangle"/> of the two directions.</summary>
    public float Value
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            float r = MotionMath.acosOfClamped(Cos);
            return Negative ? -r : r;
        }
    }
}

/// <summary>
/// A test on the size of an angle, monotone in it, turned into the run of cosines on which it holds (see
/// <see cref="SignedAngle"/>): the whole range, none of it, from -1 up to a cosine, or from a cosine up to 1.
/// </summary>
public readonly struct CosineCut
{
    // The run as float keys (WindowGrid.Key) of the cosines, both ends inclusive; empty when Lo > Hi.
    internal readonly int Lo;
    internal readonly int Hi;

    /// <param name="onSize">The test on the size acos(c), a float from 0 to π; it must be monotone in the size.</param>
    public CosineCut(Func<float, bool> onSize)
    {
        int first = WindowGrid<object>.Key(-1f), last = WindowGrid<object>.Key(1f);
        bool atMinus = onSize(MotionMath.acosOfClamped(-1f)), atPlus = onSize(MotionMath.acosOfClamped(1f));
        if (atMinus && atPlus) (Lo, Hi) = (first, last);
        else if (!atMinus && !atPlus) (Lo, Hi) = (int.MaxValue, int.MinValue);
        else if (atMinus)
            (Lo, Hi) = (first, (int)WindowGrid<object>.FirstHolding(first, last, c => !onSize(MotionMath.acosOfClamped(c))) - 1);
        else
            (Lo, Hi) = ((int)WindowGrid<object>.FirstHolding(first, last, c => onSize(MotionMath.acosOfClamped(c))), last);
    }

    /// <summary>Whether the test holds on the angle of that cosine (a number in [-1, 1]).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Holds(float cos)
    {
        int k = WindowGrid<object>.Key(cos);
        return Lo <= k && k <= Hi;
    }
}

/// <summary>
/// One axis of a <see cref="WindowGrid{T}"/> whose values are signed angles: the cell of an angle found from its
/// cosine and side, the same cell the grid finds from the angle itself.
/// </summary>
/// <remarks>
/// An angle's cell is the number of the axis's cuts at or below it. On either side some cuts lie at or below every
/// angle of that side and some above every one: those are counted once, when the axis is built. The others hold
/// from a cosine on: each is kept as a bound that holds when it is at or below the key of the cosine (on the
/// negative side) or its negation (on the positive side, whose angles grow as their cosines fall), so that both
/// sides are asked the same way, without a branch on the side.
/// </remarks>
internal sealed class AngleAxis
{
    // The bounds of the cuts that depend on the cosine, the positive side's in the first SideWidth, the negative
    // side's in the next, each padded with bounds that never hold.
    private const int SideWidth = 16;
    private readonly int[] bounds = new int[2 * SideWidth];
    // Per side, positive first, the number of cuts at or below every angle of that side.
    private readonly int[] alwaysHolding = new int[2];

    public AngleAxis(int[] cuts)
    {
        int first = WindowGrid<object>.Key(-1f), last = WindowGrid<object>.Key(1f);
        Array.Fill(bounds, int.MaxValue);
        int positives = 0, negatives = 0;
        for (int i = 0; i < cuts.Length; i++)
        {
            int cut = cuts[i];
            var positive = new CosineCut(r => cut <= WindowGrid<object>.Key(r));
            var negative = new CosineCut(r => cut <= WindowGrid<object>.Key(-r));
            if ((positive.Lo <= positive.Hi && positive.Lo != first) || (negative.Lo <= negative.Hi && negative.Hi != last))
                throw new InvalidOperationException("an angle cut that does not hold on a run from an end of the cosines");
            // On the positive side the cut holds for the keys up to positive.Hi: all of them, none, or from a bound on.
            if (positive.Lo <= positive.Hi)
            {
                if (positive.Hi >= last)
                    alwaysHolding[0]++;
                else
                    Add(0, ref positives, -positive.Hi);
            }
            // On the negative side it holds for the keys from negative.Lo.
            if (negative.Lo <= negative.Hi)
            {
                if (negative.Lo <= first)
                    alwaysHolding[1]++;
                else
                    Add(SideWidth, ref negatives, negative.Lo);
            }
        }
    }

    private void Add(int side, ref int count, int bound)
    {
        if (count == SideWidth)
            throw new InvalidOperationException("more angle cuts on a side than the axis holds");
        bounds[side + count++] = bound;
    }

    /// <summary>The number of cuts at or below the angle: its cell along this axis. The angle's cosine must be a number.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int CellOf(SignedAngle angle) =>
        CellOf(ref MemoryMarshal.GetArrayDataReference(bounds), ref MemoryMarshal.GetArrayDataReference(alwaysHolding), angle);

    /// <summary>The number of ints <see cref="CopyTo"/> writes.</summary>
    internal const int Length = 2 * SideWidth + 2;

    /// <summary>Writes the axis (its bounds, then its counts per side) to the array from that index, for
    /// <see cref="CellOf(ref int, SignedAngle)"/> to read there.</summary>
    internal void CopyTo(int[] table, int at)
    {
        bounds.CopyTo(table, at);
        alwaysHolding.CopyTo(table, at + 2 * SideWidth);
    }

    /// <summary><see cref="CellOf(SignedAngle)"/> of an axis written by <see cref="CopyTo"/> where the reference points.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int CellOf(ref int axis, SignedAngle angle) => CellOf(ref axis, ref Unsafe.Add(ref axis, 2 * SideWidth), angle);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int CellOf(ref int bounds, ref int alwaysHolding, SignedAngle angle)
    {
        int k = WindowGrid<object>.Key(angle.Cos);
        // 1 on the negative side, else 0; the key as the side's bounds are held (negated on the positive side).
        int side = angle.Negative ? 1 : 0;
        int flip = side - 1;
        int key = (k ^ flip) - flip;
        int count = Unsafe.Add(ref alwaysHolding, side);
        ref int first = ref Unsafe.Add(ref bounds, side * SideWidth);
        if (Vector256.IsHardwareAccelerated)
        {
            // Both vectors of the side's bounds at once: the number of set sign bits of the compares.
            var v = Vector256.Create(key);
            uint low = Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref first), v).ExtractMostSignificantBits();
            uint high = Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref first, 8), v).ExtractMostSignificantBits();
            return count + System.Numerics.BitOperations.PopCount(low | (high << 8));
        }
        for (int i = 0; i < SideWidth; i++)
            count += Unsafe.Add(ref first, i) <= key ? 1 : 0;
        return count;
    }
}
