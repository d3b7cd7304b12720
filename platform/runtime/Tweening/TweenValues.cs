/*
 * Supplies the arithmetic that ValueTweener needs but cannot write for an open type T. At startup
 * Add turns a relative end into an absolute one; at each step Lerp mixes start and end by the
 * eased fraction, and Round follows when snapping is on. Increment moves the range onward by
 * taking the change from Subtract and adding it to the end. The methods compare T with exact types
 * one after another and finish with a fallback, so a new value type has to be considered in all
 * four.
 */
namespace Platform.Tweening;

/// <summary>Arithmetic of the value types tweens drive: numbers, vectors, colours, rotations, rectangles, offsets, texts.</summary>
/// <remarks>The type tests fold away for value types, so a step of a number or vector tween allocates nothing.</remarks>
internal static class TweenValues
{
    /// <summary>
    /// Leaves t unlimited for numbers and vectors, so an ease that overshoots carries the value
    /// past its end: 10 to 20 at t = 1.1 gives 21.
    /// </summary>
    public static T Lerp<T>(T a, T b, float t)
    {
        // The casts go through object because C# has no direct conversion between an open T and
        // float; the type test before them guarantees that the unboxing matches.
        if (typeof(T) == typeof(float)) { float x = (float)(object)a!, y = (float)(object)b!; return (T)(object)(x + (y - x) * t); }
        if (typeof(T) == typeof(double)) { double x = (double)(object)a!, y = (double)(object)b!; return (T)(object)(x + (y - x) * t); }
        // Rounds to the nearest whole number, with halves going to the even one: 0 to 5 at t = 0.5
        // is 2.5 and gives 2.
        if (typeof(T) == typeof(int)) { int x = (int)(object)a!, y = (int)(object)b!; return (T)(object)(int)MathF.Round(x + (y - x) * t); }
        // Takes the difference in double, since an unsigned subtraction would wrap when counting
        // down: 10 to 4 at t = 0.5 is 10 - 6 * 0.5 = 7. The lower limit of 0 catches overshoot, as
        // in 10 to 0 at t = 1.1, where the sum is -1.
        if (typeof(T) == typeof(uint)) { uint x = (uint)(object)a!, y = (uint)(object)b!; return (T)(object)(uint)Math.Max(0.0, Math.Round(x + ((double)y - x) * t)); }
        if (typeof(T) == typeof(long)) { long x = (long)(object)a!, y = (long)(object)b!; return (T)(object)(long)Math.Round(x + ((double)y - x) * t); }
        if (typeof(T) == typeof(ulong)) { ulong x = (ulong)(object)a!, y = (ulong)(object)b!; return (T)(object)(ulong)Math.Max(0.0, Math.Round(x + ((double)y - x) * t)); }
        if (typeof(T) == typeof(Vector2)) return (T)(object)Vector2.LerpUnclamped((Vector2)(object)a!, (Vector2)(object)b!, t);
        if (typeof(T) == typeof(Vector3)) return (T)(object)Vector3.LerpUnclamped((Vector3)(object)a!, (Vector3)(object)b!, t);
        if (typeof(T) == typeof(Vector4))
        {
            var x = (Vector4)(object)a!;
            var y = (Vector4)(object)b!;
            return (T)(object)new Vector4(x.x + (y.x - x.x) * t, x.y + (y.y - x.y) * t, x.z + (y.z - x.z) * t, x.w + (y.w - x.w) * t);
        }
        if (typeof(T) == typeof(Color))
        {
            var x = (Color)(object)a!;
            var y = (Color)(object)b!;
            return (T)(object)new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
        }
        // Turns along the arc between the two orientations; mixing the four components one by one
        // would not keep a unit quaternion.
        if (typeof(T) == typeof(Quaternion)) return (T)(object)Quaternion.SlerpUnclamped((Quaternion)(object)a!, (Quaternion)(object)b!, t);
        if (typeof(T) == typeof(Rect))
        {
            var x = (Rect)(object)a!;
            var y = (Rect)(object)b!;
            return (T)(object)new Rect(x.x + (y.x - x.x) * t, x.y + (y.y - x.y) * t, x.width + (y.width - x.width) * t, x.height + (y.height - x.height) * t);
        }
        // Builds a new RectOffset from four rounded sides, leaving the start and end objects
        // untouched for the next step.
        if (typeof(T) == typeof(RectOffset))
        {
            var x = (RectOffset)(object)a!;
            var y = (RectOffset)(object)b!;
            return (T)(object)new RectOffset(L(x.left, y.left, t), L(x.right, y.right, t), L(x.top, y.top, t), L(x.bottom, y.bottom, t));
        }
        if (typeof(T) == typeof(string))
        {
            // A text is typed over: the end text's first characters replace the start text's.
            string x = (string?)(object?)a ?? "", y = (string?)(object?)b ?? "";
            // Counts the characters of the end text shown so far. Clamping t and the count keeps
            // an overshooting ease from slicing outside the text.
            int n = Math.Clamp((int)MathF.Round(y.Length * Math.Clamp(t, 0f, 1f)), 0, y.Length);
            // From "Hello" to "Goodbye" at t = 0.5, 3.5 rounds to 4 and gives "Good" + "o"; at t =
            // 0.8 the count is 6, past the start text's length, and only "Goodby" is left.
            return (T)(object)(n >= x.Length ? y[..n] : y[..n] + x[n..]);
        }
        // A type without a branch cannot be mixed, so it holds the start and switches to the end
        // once t reaches 1. The types that Tweens.To accepts are all handled above.
        return t >= 1f ? b : a;
    }

    /// <summary>
    /// Mixes one side of a RectOffset in whole units, rounding halves to the even number.
    /// </summary>
    private static int L(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t);

    /// <summary>
    /// Serves relative ends (current value plus given end) and Increment (end plus change).
    /// </summary>
    public static T Add<T>(T a, T b)
    {
        if (typeof(T) == typeof(float)) return (T)(object)((float)(object)a! + (float)(object)b!);
        if (typeof(T) == typeof(double)) return (T)(object)((double)(object)a! + (double)(object)b!);
        if (typeof(T) == typeof(int)) return (T)(object)((int)(object)a! + (int)(object)b!);
        if (typeof(T) == typeof(uint)) return (T)(object)((uint)(object)a! + (uint)(object)b!);
        if (typeof(T) == typeof(long)) return (T)(object)((long)(object)a! + (long)(object)b!);
        if (typeof(T) == typeof(ulong)) return (T)(object)((ulong)(object)a! + (ulong)(object)b!);
        if (typeof(T) == typeof(Vector2)) return (T)(object)((Vector2)(object)a! + (Vector2)(object)b!);
        if (typeof(T) == typeof(Vector3)) return (T)(object)((Vector3)(object)a! + (Vector3)(object)b!);
        if (typeof(T) == typeof(Vector4)) return (T)(object)((Vector4)(object)a! + (Vector4)(object)b!);
        if (typeof(T) == typeof(Color)) return (T)(object)((Color)(object)a! + (Color)(object)b!);
        // Rotations combine by multiplication, and the order matters: a is the current or end
        // rotation, b the turn put on it.
        if (typeof(T) == typeof(Quaternion)) return (T)(object)((Quaternion)(object)a! * (Quaternion)(object)b!);
        // Types without a sum here, such as Rect and string, yield b alone, so a relative tween of
        // them runs to the end as given.
        return b;
    }

    /// <summary>
    /// Gives the change from b to a for Increment: with start 2 and end 5 the change is 3, and the
    /// next pass runs from 5 to 8.
    /// </summary>
    public static T Subtract<T>(T a, T b)
    {
        if (typeof(T) == typeof(float)) return (T)(object)((float)(object)a! - (float)(object)b!);
        if (typeof(T) == typeof(double)) return (T)(object)((double)(object)a! - (double)(object)b!);
        if (typeof(T) == typeof(int)) return (T)(object)((int)(object)a! - (int)(object)b!);
        if (typeof(T) == typeof(long)) return (T)(object)((long)(object)a! - (long)(object)b!);
        if (typeof(T) == typeof(Vector2)) return (T)(object)((Vector2)(object)a! - (Vector2)(object)b!);
        if (typeof(T) == typeof(Vector3)) return (T)(object)((Vector3)(object)a! - (Vector3)(object)b!);
        if (typeof(T) == typeof(Vector4)) return (T)(object)((Vector4)(object)a! - (Vector4)(object)b!);
        if (typeof(T) == typeof(Color)) return (T)(object)((Color)(object)a! - (Color)(object)b!);
        // The inverse undoes b, the counterpart of a minus sign: 90 degrees less 30 about the same
        // axis leaves 60.
        if (typeof(T) == typeof(Quaternion)) return (T)(object)((Quaternion)(object)a! * Quaternion.Inverse((Quaternion)(object)b!));
        return default!;
    }

    /// <summary>
    /// Rounds each component by itself, halves to the even number: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    public static T Round<T>(T v)
    {
        if (typeof(T) == typeof(float)) return (T)(object)MathF.Round((float)(object)v!);
        if (typeof(T) == typeof(double)) return (T)(object)Math.Round((double)(object)v!);
        if (typeof(T) == typeof(Vector2)) { var x = (Vector2)(object)v!; return (T)(object)new Vector2(MathF.Round(x.x), MathF.Round(x.y)); }
        if (typeof(T) == typeof(Vector3)) { var x = (Vector3)(object)v!; return (T)(object)new Vector3(MathF.Round(x.x), MathF.Round(x.y), MathF.Round(x.z)); }
        if (typeof(T) == typeof(Vector4)) { var x = (Vector4)(object)v!; return (T)(object)new Vector4(MathF.Round(x.x), MathF.Round(x.y), MathF.Round(x.z), MathF.Round(x.w)); }
        if (typeof(T) == typeof(Rect)) { var x = (Rect)(object)v!; return (T)(object)new Rect(MathF.Round(x.x), MathF.Round(x.y), MathF.Round(x.width), MathF.Round(x.height)); }
        // Other types pass unchanged: whole numbers and RectOffset already leave Lerp rounded, and
        // colours and rotations keep their fractions even with snapping on.
        return v;
    }
}
