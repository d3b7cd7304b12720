namespace Vantor.Share;

/// <summary>The state of the engine's seeded generator: a linear congruential sequence over 233280 values.</summary>
public class Random
{
    public long seed;

    public Random() { }

    public Random(long seed) => this.seed = seed;

    public void setSeed(long value) => seed = value;

    public long getSeed() => seed;

    /// <summary>Advances the sequence one step and returns its value in [0, 1) (a negative seed gives (-1, 0]).</summary>
    /// <remarks>Virtual so that a test can stand a recording or scripted generator in for the match's one.</remarks>
    public virtual double rnd()
    {
        // C# % truncates, so a negative seed keeps its sign, as the sequence requires.
        seed = (seed * 9301 + 49297) % 233280;
        return seed / 233280.0;
    }

    public int nextInt(int max) => (int)(rnd() * max);
}
