namespace Vantor.Share;

/// <summary>The state of the engine's seeded generator: a linear congruential sequence over 233280 values.</summary>
public class Random
{
    private const long Period = 233280;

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
        seed = (seed * 9301 + 49297) % Period;
        return seed / (double)Period;
    }

    /// <summary>One step of the sequence whose value is not needed (a draw whose every value has the same outcome).</summary>
    /// <remarks>Virtual with <see cref="rnd"/>: a stand-in generator counts it as the draw it is.</remarks>
    public virtual void skip() => seed = (seed * 9301 + 49297) % Period;

    /// <summary>
    /// Advances the sequence one step and returns (int)(<see cref="rnd"/>() × n), the value scaled to [0, n) (or
    /// (-n, 0] for a negative seed) and cut towards zero, bit for bit as that product gives it.
    /// </summary>
    /// <remarks>
    /// Worked out on integers, without the division: the seed s times n over the period, cut towards zero, is the
    /// same whole number as the product of doubles whenever s × n is no multiple of the period, since the product
    /// then lies at least 1/233280 from any whole number and the two roundings of the doubles move it by less than
    /// |n| × 2^-52 (at most 2^-21 for any int n). When s × n is a multiple, the product of doubles can fall just
    /// below the whole number, so it is worked out as such. Virtual with <see cref="rnd"/>, for the same stand-ins.
    /// </remarks>
    public virtual int below(int n)
    {
        long s = (seed * 9301 + 49297) % Period;
        seed = s;
        long product = s * n;
        long whole = product / Period;
        if (whole * Period == product)
            return (int)(s / (double)Period * n);
        return (int)whole;
    }

    public int nextInt(int max) => (int)(rnd() * max);
}
