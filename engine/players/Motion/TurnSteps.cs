using System.Runtime.CompilerServices;
using Platform;

namespace Vantor.Engine;

/// <summary>
/// The share of a turn clip's own turn that plays each tick, and the rotation by it: the turn rows turn by a few
/// angles only, so the cosines and sines of their steps are the library's own, taken once.
/// </summary>
public static class TurnSteps
{
    /// <summary>A tick's share of a turn of that angle, spread over 0.4 s.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float StepOf(float angle) => angle / (0.4f / Constants.TIME_STEP);

    private readonly struct Step(float step, float cos, float sin)
    {
        public readonly int bits = BitConverter.SingleToInt32Bits(step);
        public readonly float cos = cos, sin = sin;
    }

    private static readonly Step[] Known = BuildKnown();

    private static Step[] BuildKnown()
    {
        var steps = new List<Step>();
        foreach (var row in AnimationConfig.turnAnimationConfig)
        {
            float step = StepOf(row.angle);
            if (step != 0f && !float.IsNaN(step) && !steps.Exists(k => k.bits == BitConverter.SingleToInt32Bits(step)))
                steps.Add(new Step(step, MathF.Cos(step), MathF.Sin(step)));
        }
        return steps.ToArray();
    }

    /// <summary>a turned counter-clockwise by r radians: <see cref="MotionMath.rotate(Vector2, float)"/>, bit for bit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 rotate(Vector2 a, float r)
    {
        int bits = BitConverter.SingleToInt32Bits(r);
        var known = Known;
        for (int i = 0; i < known.Length; i++)
            if (known[i].bits == bits)
            {
                float c = known[i].cos, s = known[i].sin;
                return new Vector2(a.x * c - a.y * s, a.y * c + a.x * s);
            }
        return MotionMath.rotate(a, r);
    }
}
