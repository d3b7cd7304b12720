namespace Engine.Tests.Core;

/// <summary>
/// Stands in for the match's generator: hands out the scripted values first (a toss with p succeeds on a value
/// below p), then goes on with the seeded sequence; every draw is counted, so a test can both decide the tosses
/// and check their order.
/// </summary>
internal sealed class ScriptedRandom : Vantor.Share.Random
{
    /// <summary>A draw that wins any toss whose chance is above 0.</summary>
    public const double Heads = 0.0;

    /// <summary>A draw that loses any toss whose chance is below 1.</summary>
    public const double Tails = 0.995;

    private readonly Queue<double> script;

    public int Draws { get; private set; }

    public int Left => script.Count;

    private ScriptedRandom(long seed, double[] draws) : base(seed) => script = new Queue<double>(draws);

    public override double rnd()
    {
        Draws++;
        return script.Count > 0 ? script.Dequeue() : base.rnd();
    }

    // The value-free step and the scaled draw go through rnd, so that they take the scripted values and are counted.
    public override void skip() => rnd();

    public override int below(int n) => (int)(rnd() * (double)n);

    /// <summary>The draw that picks the element at that index from a list of that length.</summary>
    public static double Pick(int index, int count) => (index + 0.5) / count;

    /// <summary>
    /// Makes a scripted generator the match's generator, going on from the current seed once the script is spent;
    /// disposing the scope puts the previous generator back.
    /// </summary>
    public static Scope Use(params double[] draws) => new(new ScriptedRandom(ZMath.getSeed(), draws));

    public sealed class Scope : IDisposable
    {
        private readonly Vantor.Share.Random previous;
        public readonly ScriptedRandom Random;

        public Scope(ScriptedRandom random)
        {
            previous = ZMath.random0;
            Random = random;
            ZMath.random0 = random;
        }

        public int Draws => Random.Draws;

        public int Left => Random.Left;

        public void Dispose() => ZMath.random0 = previous;
    }
}
