namespace Pelko;

/// <summary>The replay calculation's seeded generator: the same seed gives the same draws on every machine, so the
/// same rounds always give the same replay and commentary.</summary>
/// <remarks>Knuth's subtractive generator in 32-bit wrap-around arithmetic.</remarks>
public sealed class SubtractiveRandom
{
    private const int M = int.MaxValue;
    private const int MSEED = 161803398;

    private readonly int[] s = new int[56];
    private int p;
    private int q;

    public SubtractiveRandom(int seed)
    {
        unchecked
        {
            int a = seed == int.MinValue ? M : Math.Abs(seed);
            int mj = MSEED - a;
            s[55] = mj;
            int mk = 1;
            for (int i = 1; i < 55; i++)
            {
                int k = 21 * i % 55;
                s[k] = mk;
                mk = mj - mk;
                if (mk < 0) mk += M;
                mj = s[k];
            }
            for (int round = 0; round < 4; round++)
            {
                for (int i = 1; i < 56; i++)
                {
                    s[i] -= s[1 + (i + 30) % 55];
                    if (s[i] < 0) s[i] += M;
                }
            }
            p = 0;
            q = 21;
        }
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble()
    {
        unchecked
        {
            if (++p >= 56) p = 1;
            if (++q >= 56) q = 1;
            int r = s[p] - s[q];
            if (r == M) r--;
            if (r < 0) r += M;
            s[p] = r;
            return r * (1.0 / M);
        }
    }
}
