using System.Runtime.CompilerServices;
using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// The unit vector (<see cref="ZMath.norm"/>) and the length (<see cref="ZMath.magnitude"/>) of the last vector asked
/// for, kept with that vector's bits: asked again for the same bits it answers without the square root and the
/// divisions. A new memo holds the zero vector's (both zero).
/// </summary>
/// <remarks>
/// The same floats as worked out anew: a float operation's result depends on its operands' bits only.
/// </remarks>
public struct UnitMemo
{
    private long key;
    private Vector2 unit;
    private float length;

    /// <summary>ZMath.norm(v).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2 Of(Vector2 v)
    {
        long bits = Unsafe.BitCast<Vector2, long>(v);
        if (bits != key)
            Fill(v, bits);
        return unit;
    }

    /// <summary>ZMath.magnitude(v), the unit vector kept with it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LengthOf(Vector2 v)
    {
        long bits = Unsafe.BitCast<Vector2, long>(v);
        if (bits != key)
            Fill(v, bits);
        return length;
    }

    /// <summary>ZMath.norm(v), and ZMath.magnitude(v) as its length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2 Of(Vector2 v, out float length)
    {
        long bits = Unsafe.BitCast<Vector2, long>(v);
        if (bits != key)
            Fill(v, bits);
        length = this.length;
        return unit;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Fill(Vector2 v, long bits)
    {
        // ZMath.norm's operations, its magnitude kept.
        float m = MathF.Sqrt(v.x * v.x + v.y * v.y);
        unit = m > 1e-5f ? new Vector2(v.x / m, v.y / m) : new Vector2(0f, 0f);
        length = m;
        key = bits;
    }
}
