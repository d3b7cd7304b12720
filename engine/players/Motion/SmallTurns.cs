using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform;

namespace Vantor.Engine;

/// <summary>
/// A direction turned by the signed angle of a cosine just below 1: bit for bit what turning it by the angle's value
/// (<see cref="SignedAngle.Value"/>, then <see cref="MotionMath.rotate"/>) gives, read from a table of the maths
/// library's own answers instead of three calls.
/// </summary>
/// <remarks>
/// A body running on towards a target that moves a little turns by hair-fine angles on most ticks: the cosines of
/// about a third of them lie among the two thousand floats below 1. The table is built once from the same calls,
/// each angle's cosine and sine; a turn the other way takes the same cosine and the negated sine, which the build
/// checks the library gives (the table ends before the first angle where it would not).
/// </remarks>
public static class SmallTurns
{
    /// <summary>The most cosines the table holds: the floats from 1 down, 1 itself left out.</summary>
    public const int Size = 2048;

    private static readonly int KeyOfOne = BitConverter.SingleToInt32Bits(1f);

    // Entry d is of the cosine d + 1 floats below 1: the cosine and sine of its angle, side by side.
    private static readonly float[] entries = new float[2 * Size];

    /// <summary>The number of cosines the table holds, from the float below 1 down.</summary>
    public static readonly int Count = Build();

    private static int Build()
    {
        for (int d = 0; d < Size; d++)
        {
            float r = MotionMath.acosOfClamped(CosineAt(d));
            float c = MathF.Cos(r), s = MathF.Sin(r);
            if (BitConverter.SingleToInt32Bits(MathF.Cos(-r)) != BitConverter.SingleToInt32Bits(c)
                || BitConverter.SingleToInt32Bits(MathF.Sin(-r)) != BitConverter.SingleToInt32Bits(-s))
                return d;
            entries[2 * d] = c;
            entries[2 * d + 1] = s;
        }
        return Size;
    }

    /// <summary>The cosine of the n-th entry (from 0).</summary>
    public static float CosineAt(int n) => BitConverter.Int32BitsToSingle(KeyOfOne - 1 - n);

    /// <summary>
    /// Whether the angle's cosine is one the table holds, and if so a turned by the angle. The cosine must be a
    /// number; for the angle of a positive cosine its bits are its key.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryTurn(Vector2 a, SignedAngle angle, out Vector2 turned)
    {
        uint d = (uint)(KeyOfOne - 1 - BitConverter.SingleToInt32Bits(angle.Cos));
        if (d >= (uint)Count)
        {
            turned = default;
            return false;
        }
        ref float e = ref MemoryMarshal.GetArrayDataReference(entries);
        float c = Unsafe.Add(ref e, (int)(2 * d)), s = Unsafe.Add(ref e, (int)(2 * d + 1));
        if (angle.Negative)
            s = -s;
        turned = MotionMath.Packed(a.x * c - a.y * s, a.y * c + a.x * s);
        return true;
    }
}
