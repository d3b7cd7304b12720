namespace Engine.Tests.Skills;

/// <summary>
/// The engine's generator for a test: each draw comes from the script while it lasts, then from the seeded
/// sequence, and every draw is counted, so a test can both decide the tosses and check their order.
/// </summary>
internal sealed class ScriptedRandom : Vantor.Share.Random
{
    /// <summary>A draw that wins any toss whose chance is above 0.</summary>
    public const double Heads = 0.0;

    /// <summary>A draw that loses any toss whose chance is below 1.</summary>
    public const double Tails = 0.999;

    private readonly Queue<double> script;

    public int Draws { get; private set; }

    public int Left => script.Count;

    private ScriptedRandom(double[] draws) : base(1) => script = new Queue<double>(draws);

    public override double rnd()
    {
        Draws++;
        return script.Count > 0 ? script.Dequeue() : base.rnd();
    }

    /// <summary>The draw that picks the element at that index from a list of that length.</summary>
    public static double Pick(int index, int count) => (index + 0.5) / count;

    /// <summary>Stands in for the engine's generator until the scope is disposed.</summary>
    public static Scope Use(params double[] draws) => new(new ScriptedRandom(draws));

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
