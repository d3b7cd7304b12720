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
internal sealed class AngleAxis
{
    // Per cut, where on the cosines the cut lies at or below the angle. An angle on the positive side grows as
    // its cosine falls, so the cut holds from -1 up to a cosine (the last key kept here); on the negative side it
    // holds from a cosine (the first key kept here) up to 1. Padded to whole vectors with cuts that never hold.
    private readonly int[] positiveUpTo, negativeFrom;

    public AngleAxis(int[] cuts)
    {
        int n = Math.Max(8, (cuts.Length + 7) / 8 * 8);
        int first = WindowGrid<object>.Key(-1f), last = WindowGrid<object>.Key(1f);
        positiveUpTo = new int[n];
        negativeFrom = new int[n];
        Array.Fill(positiveUpTo, int.MinValue);
        Array.Fill(negativeFrom, int.MaxValue);
        for (int i = 0; i < cuts.Length; i++)
        {
            int cut = cuts[i];
            var positive = new CosineCut(r => cut <= WindowGrid<object>.Key(r));
            var negative = new CosineCut(r => cut <= WindowGrid<object>.Key(-r));
            if ((positive.Lo <= positive.Hi && positive.Lo != first) || (negative.Lo <= negative.Hi && negative.Hi != last))
                throw new InvalidOperationException("an angle cut that does not hold on a run from an end of the cosines");
            positiveUpTo[i] = positive.Lo <= positive.Hi ? positive.Hi : int.MinValue;
            negativeFrom[i] = negative.Lo <= negative.Hi ? negative.Lo : int.MaxValue;
        }
    }

    /// <summary>The number of cuts at or below the angle: its cell along this axis. The angle's cosine must be a number.</summary>
    public int CellOf(SignedAngle angle)
    {
        int k = WindowGrid<object>.Key(angle.Cos);
        if (Vector256.IsHardwareAccelerated)
        {
            // Eight cuts a step: the count of those that hold is the number of set sign bits of the compare.
            var key = Vector256.Create(k);
            int count = 0;
            if (angle.Negative)
            {
                var from = negativeFrom;
                ref int first = ref MemoryMarshal.GetArrayDataReference(from);
                for (int i = 0; i < from.Length; i += 8)
                    count += System.Numerics.BitOperations.PopCount(Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref first, (nuint)i), key).ExtractMostSignificantBits());
            }
            else
            {
                var upTo = positiveUpTo;
                ref int first = ref MemoryMarshal.GetArrayDataReference(upTo);
                for (int i = 0; i < upTo.Length; i += 8)
                    count += System.Numerics.BitOperations.PopCount(Vector256.LessThanOrEqual(key, Vector256.LoadUnsafe(ref first, (nuint)i)).ExtractMostSignificantBits());
            }
            return count;
        }
        int n = 0;
        if (angle.Negative)
            foreach (int from in negativeFrom)
                n += from <= k ? 1 : 0;
        else
            foreach (int upTo in positiveUpTo)
                n += k <= upTo ? 1 : 0;
        return n;
    }
}
