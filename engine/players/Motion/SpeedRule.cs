using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// The speed rule of a movement intent, which only computes: a multiple of the distance to the target up to a cap, or
/// the speed asked for held within a band.
/// </summary>
public readonly struct SpeedRule
{
    private readonly float a;
    private readonly float b;
    private readonly bool ofAsked;

    private SpeedRule(float a, float b, bool ofAsked)
    {
        this.a = a;
        this.b = b;
        this.ofAsked = ofAsked;
    }

    /// <summary>min(factor × d, cap).</summary>
    public static SpeedRule OfDistance(float factor, float cap) => new(factor, cap, false);

    /// <summary>The asked speed clamped to [min, max]; the distance does not count.</summary>
    public static SpeedRule OfAsked(float min, float max) => new(min, max, true);

    /// <summary>Whether the distance counts: a caller may leave it unworked where it does not.</summary>
    public bool ReadsDistance => !ofAsked;

    /// <summary>The speed for the distance to the target and the speed asked for.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Speed(float distance, float asked) => ofAsked ? Math.Clamp(asked, a, b) : MathF.Min(a * distance, b);
}
