using System.Runtime.CompilerServices;
using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// The signed angle and the rotation of the locomotion, bit for bit what <see cref="ZMath.sangle"/> and
/// <see cref="ZMath.rotate"/> give, without the library calls where their answer is known: the arc cosine of
/// a clamped ±1 (directions that agree or oppose exactly) and the cosine and sine of a zero turn.
/// </summary>
/// <remarks>
/// A running player faces his run exactly on most ticks and most recorded frames do not turn, so these are the
/// common cases. The known answers are the library's own, taken once.
/// </remarks>
public static class MotionMath
{
    private static readonly float AcosOfOne = MathF.Acos(1f);
    private static readonly float AcosOfMinusOne = MathF.Acos(-1f);
    private static readonly float CosOfZero = MathF.Cos(0f);
    private static readonly float SinOfZero = MathF.Sin(0f);
    private static readonly float SinOfMinusZero = MathF.Sin(-0f);

    /// <summary>Signed angle from a to b, counter-clockwise positive: <see cref="ZMath.sangle"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float sangle(Vector2 a, Vector2 b) => sangleOfUnits(a, b, ZMath.norm(a), ZMath.norm(b));

    /// <summary><see cref="sangle"/> with both directions' unit vectors (by <see cref="ZMath.norm"/>) already at hand.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float sangleOfUnits(Vector2 a, Vector2 b, Vector2 unitA, Vector2 unitB)
    {
        float r = acosOfClamped(ZMath.dot(unitA, unitB));
        return ZMath.cross(a, b) >= 0 ? r : -r;
    }

    /// <summary>The arc cosine of c clamped to [-1, 1], as the angle between two directions takes it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float acosOfClamped(float c)
    {
        if (c >= 1f)
            return AcosOfOne;
        if (c <= -1f)
            return AcosOfMinusOne;
        return MathF.Acos(c);
    }

    /// <summary>a turned counter-clockwise by r radians: <see cref="ZMath.rotate"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 rotate(Vector2 a, float r)
    {
        float c, s;
        if (r == 0f)
        {
            c = CosOfZero;
            s = BitConverter.SingleToInt32Bits(r) == 0 ? SinOfZero : SinOfMinusZero;
        }
        else
        {
            c = MathF.Cos(r);
            s = MathF.Sin(r);
        }
        return new Vector2(a.x * c - a.y * s, a.y * c + a.x * s);
    }

    /// <summary>a turned by the angle: rotate(a, angle.Value), bit for bit.</summary>
    /// <remarks>
    /// A runner who faces his run but for rounding is turned on many ticks by one of the smallest angles there are,
    /// a few floats' steps below a cosine of 1: their sizes, and the cosines and sines of the turns either way, are
    /// the library's own, taken once, so those turns need none of its calls.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 rotate(Vector2 a, SignedAngle angle)
    {
        uint step = (uint)(BitConverter.SingleToInt32Bits(1f) - BitConverter.SingleToInt32Bits(angle.Cos)) - 1u;
        if (step < SmallTurnCount)
        {
            ref readonly SmallTurn t = ref SmallTurns[step];
            float c = angle.Negative ? t.cosRight : t.cosLeft, s = angle.Negative ? t.sinRight : t.sinLeft;
            return new Vector2(a.x * c - a.y * s, a.y * c + a.x * s);
        }
        float r = angle.Value;
        // Down to a cosine of CosineOwnFrom the library's cosine of its own arc cosine (either sign) gives back the
        // cosine itself, every float of it: only the sine is called for.
        if (r != 0f && angle.Cos >= CosineOwnFrom)
        {
            float c = angle.Cos, s = MathF.Sin(r);
            return new Vector2(a.x * c - a.y * s, a.y * c + a.x * s);
        }
        return rotate(a, r);
    }

    /// <summary>
    /// The lowest cosine from which cos(±acos(c)) is c for every float c up to 1, by the maths library: below about
    /// 0.626 it is not, its floats growing finer than the arc cosine's rounding.
    /// </summary>
    public const float CosineOwnFrom = 0.75f;

    // The turns by the angles of cosines 1, 2, ... float steps below 1, to the left (counter-clockwise) and the right.
    private const int SmallTurnCount = 16;
    private static readonly SmallTurn[] SmallTurns = BuildSmallTurns();

    private readonly struct SmallTurn(float cosLeft, float sinLeft, float cosRight, float sinRight)
    {
        public readonly float cosLeft = cosLeft, sinLeft = sinLeft, cosRight = cosRight, sinRight = sinRight;
    }

    private static SmallTurn[] BuildSmallTurns()
    {
        var turns = new SmallTurn[SmallTurnCount];
        for (int i = 0; i < SmallTurnCount; i++)
        {
            float r = MathF.Acos(BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(1f) - 1 - i));
            turns[i] = new SmallTurn(MathF.Cos(r), MathF.Sin(r), MathF.Cos(-r), MathF.Sin(-r));
        }
        return turns;
    }

    /// <summary>Whether v == Vector2.zero: the vector's own tolerant compare, its arithmetic written out so that it needs no call.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool IsZero(Vector2 v) => v.x * v.x + v.y * v.y < Vector2.kEpsilon * Vector2.kEpsilon;

    /// <summary>Whether the two vectors hold the same bits: the same floats, told apart from -0 and alike in NaN.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool SameBits(Vector2 a, Vector2 b) => Unsafe.BitCast<Vector2, long>(a) == Unsafe.BitCast<Vector2, long>(b);

    /// <summary>The vector (x, y), put together in a register.</summary>
    /// <remarks>
    /// The same two floats as new Vector2(x, y). A vector made of two floats just computed and passed to a call the
    /// JIT otherwise writes to the stack one float at a time and reads back whole, a read that waits for both writes.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 Packed(float x, float y) => Unsafe.BitCast<System.Numerics.Vector2, Vector2>(new System.Numerics.Vector2(x, y));
}
