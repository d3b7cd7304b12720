namespace Engine.Tests.Core;

/// <summary>
/// Stands in for the match's generator: hands out the scripted values first (a toss with p succeeds on a value
/// below p), then goes on with the seeded sequence; every draw is counted.
/// </summary>
internal sealed class ScriptedRandom : Vantor.Share.Random
{
    private readonly Queue<double> script;
    public int Draws;

    private ScriptedRandom(long seed, double[] values) : base(seed) => script = new Queue<double>(values);

    public override double rnd()
    {
        Draws++;
        return script.Count > 0 ? script.Dequeue() : base.rnd();
    }

    /// <summary>Makes a scripted generator the match's generator until the returned scope ends.</summary>
    public static ScriptedRandom Use(params double[] values)
    {
        var r = new ScriptedRandom(ZMath.getSeed(), values);
        ZMath.random0 = r;
        return r;
    }

    /// <summary>A value that makes any toss with a probability above 0 succeed, and one that makes every toss below 1 fail.</summary>
    public const double Heads = 0.0, Tails = 0.995;
}
