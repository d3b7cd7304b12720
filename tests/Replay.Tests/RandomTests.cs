/*
 * Checks SubtractiveRandom against a second generator: Definition fills a 55-entry table from the
 * seed, mixes it four times and then yields draws without end, so callers must cap it with Take.
 * The other tests need no reference and check only the range of the draws and that a seed's sign
 * is ignored.
 */
namespace Pelko.Tests;

public class RandomTests
{
    /// <summary>The generator written out plainly from its definition, in 64-bit arithmetic folded to 32 bits.</summary>
    private static IEnumerable<double> Definition(int seed)
    {
        const long M = 2147483647;
        var s = new long[56];
        long a = seed == int.MinValue ? M : Math.Abs((long)seed);
        long mj = 161803398 - a;
        s[55] = mj;
        long mk = 1;
        for (int i = 1; i <= 54; i++)
        {
            // 21 and 55 share no factor, so i from 1 to 54 visits slots 1 to 54 once each (21, 42,
            // 8, ...); slot 55 was filled before.
            int k = 21 * i % 55;
            s[k] = mk;
            mk = Wrap(mj - mk);
            if (mk < 0) mk += M;
            mj = s[k];
        }
        for (int n = 0; n < 4; n++)
            for (int i = 1; i <= 55; i++)
            {
                s[i] = Wrap(s[i] - s[1 + (i + 30) % 55]);
                if (s[i] < 0) s[i] += M;
            }
        int p = 0, q = 21;
        while (true)
        {
            if (++p == 56) p = 1;
            if (++q == 56) q = 1;
            long r = Wrap(s[p] - s[q]);
            if (r == M) r = M - 1;
            if (r < 0) r += M;
            s[p] = r;
            yield return r * (1.0 / M);
        }
    }

    /// <summary>
    /// Keeps the low 32 bits as a signed value, as int overflow would: 2147483648 becomes
    /// -2147483648.
    /// </summary>
    private static long Wrap(long v) => unchecked((int)v);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(42)]
    [InlineData(161803398)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Draws_FollowTheDefinition(int seed)
    {
        var generator = new SubtractiveRandom(seed);
        foreach (double expected in Definition(seed).Take(2000)) Assert.Equal(expected, generator.NextDouble());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(int.MinValue)]
    public void Draws_StayInTheUnitInterval(int seed)
    {
        var generator = new SubtractiveRandom(seed);
        for (int i = 0; i < 10000; i++)
        {
            double d = generator.NextDouble();
            // By the definition r is at most M - 1, so the largest draw is about 0.99999999953,
            // just under this bound.
            Assert.InRange(d, 0.0, 0.9999999999);
        }
    }

    [Fact]
    public void SeedsOfEqualMagnitude_GiveTheSameDraws()
    {
        Assert.Equal(new SubtractiveRandom(5).NextDouble(), new SubtractiveRandom(-5).NextDouble());
        Assert.Equal(new SubtractiveRandom(int.MaxValue).NextDouble(), new SubtractiveRandom(int.MinValue).NextDouble());
    }
}
