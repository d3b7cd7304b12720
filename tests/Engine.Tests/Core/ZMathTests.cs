/*
 * Pins down the engine's maths helpers: the seeded generator, rounding, tolerant comparison,
 * vector turns and selection from lists. The generator behind ZMath is static and shared, so a
 * test that expects known draws calls setSeed first, and getSeed then shows whether a call moved
 * the sequence on. The branch-free comparisons are checked in a chain: cmpf against plainCmpf, the
 * four named compares against cmpf, and Field.isInArea against cmpf on its four bounds. Changing
 * the tolerance, or how many draws a helper takes, changes what the engine decides, and these
 * tests are meant to show it.
 */
namespace Engine.Tests.Core;

public class ZMathTests
{
    [Fact]
    public void Generator_FromSeedZero_GivesTheKnownSequence()
    {
        ZMath.setSeed(0);
        // The step from 0 gives state 49297, and 49297 / 233280 = 0.2113, which times 100 is cut
        // to 21. The arguments are upper bound first, then lower.
        Assert.Equal(21, ZMath.randomInt(100, 0));
        Assert.Equal(49297, ZMath.getSeed());
        Assert.Equal(70, ZMath.randomInt(100, 0));
    }

    [Fact]
    public void Generator_TossCoinFromSeedZero_IsTrueAtHalf()
    {
        ZMath.setSeed(0);
        // A toss succeeds when the draw is below the chance: 0.2113 is below 0.5.
        Assert.True(ZMath.tossCoin(0.5f));
    }

    [Fact]
    public void Generator_EmptyRange_StillAdvances()
    {
        ZMath.setSeed(0);
        // The range holds nothing but 5, yet a draw is still spent; returning early would shift
        // every later draw of a match.
        Assert.Equal(5, ZMath.randomInt(5, 5));
        Assert.Equal(49297, ZMath.getSeed());
    }

    [Fact]
    public void Generator_CoinBounds_AndRanges()
    {
        ZMath.setSeed(12345);
        for (int i = 0; i < 2000; i++)
        {
            // A draw lies from 0 up to but not including 1, so chance 0 never wins and chance 1
            // never loses.
            Assert.False(ZMath.tossCoin(0f));
            Assert.True(ZMath.tossCoin(1f));
            float r = ZMath.random(2, 4);
            // Values come in hundredths and the upper bound is left out, so 3.99 is the largest
            // result between 2 and 4.
            Assert.InRange(r, 2f, 3.99f);
            Assert.Equal(r, MathF.Round(r * 100f) / 100f);
        }
    }

    [Fact]
    public void Generator_NegativeSeed_KeepsNegativeStates()
    {
        ZMath.setSeed(-100000);
        int below = 0;
        for (int i = 0; i < 50; i++)
        {
            int v = ZMath.randomInt(100, 0);
            // In C# a remainder takes the sign of its left operand, so a sequence started well
            // below 0 goes on through negative states and its draws are negative.
            Assert.True(ZMath.getSeed() <= 0);
            // Not each draw need count: a state nearer to 0 than 2333 scales to less than 1 in
            // size and is cut to 0.
            if (v < 0) below++;
        }
        Assert.True(below > 0);
    }

    // The scaled draw worked out on integers answers as the product of doubles it replaces, from every state of the
    // sequence (both signs) for the lengths the engine draws among, the hundreds of its coin tosses and ranges, and
    // lengths whose products hit multiples of the period (where the product of doubles can fall just short), with the
    // same next state and the same step as rnd.
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 16, 20, 24, 32 })]
    [InlineData(new[] { 45, 75, 90, 100, 135, 200, 243, 300, 360, 486, 729, 1000, 7290 })]
    [InlineData(new[] { 0, -1, -7, -100, 233280, 466560, 1 << 20, int.MaxValue, int.MinValue })]
    public void Generator_ScaledDraw_AnswersAsTheProductOfDoubles(int[] lengths)
    {
        foreach (int n in lengths)
            for (long s = -233279; s < 233280; s++)
            {
                var doubles = new Vantor.Share.Random(s);
                var integers = new Vantor.Share.Random(s);
                // The draw is below 1 in size, so even with int.MinValue as the length the product
                // fits an int and the cast is well defined.
                int expected = (int)(doubles.rnd() * (double)n);
                int got = integers.below(n);
                // A plain comparison keeps millions of passes cheap; the message is built only on
                // a mismatch.
                if (got != expected || integers.seed != doubles.seed)
                    Assert.Fail($"from state {s}, length {n}: {got} (state {integers.seed}) where the doubles give {expected} (state {doubles.seed})");
            }
    }

    [Fact]
    public void Generator_SkippedStep_IsTheStepOfADraw()
    {
        var drawn = new Vantor.Share.Random(0);
        var skipped = new Vantor.Share.Random(0);
        for (int i = 0; i < 1000; i++)
        {
            drawn.rnd();
            skipped.skip();
            Assert.Equal(drawn.seed, skipped.seed);
        }
    }

    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(-3.5f, -4f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(2.4999f, 2f)]
    [InlineData(2.6f, 3f)]
    [InlineData(-2.6f, -3f)]
    public void Round_HalfToEven(float a, float expected) => Assert.Equal(expected, ZMath.round(a));

    /// <summary>
    /// 0f and -0f compare as equal, so the −0.5 row above passes with either zero and the sign has
    /// to be asked for here.
    /// </summary>
    [Fact]
    public void Round_MinusHalf_IsNegativeZero() => Assert.True(float.IsNegative(ZMath.round(-0.5f)));

    /// <summary>
    /// 0.25 is two and a half steps and goes to the even 2, giving 0.2. 0.03 is nearer to 0 than to
    /// one step, but the result is never smaller than a step here, so it gives 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.1f, 0.2f)]
    [InlineData(0.03f, 0.1f, 0.1f)]
    [InlineData(1.6f, 0.1f, 1.6f)]
    public void RoundWithMinStep(float a, float step, float expected) =>
        Assert.Equal(expected, ZMath.roundWithMinStep(a, step), 5);

    [Theory]
    [InlineData(1.0f, 1.0009f, 0)]
    [InlineData(1.0f, 1.01f, -1)]
    [InlineData(1.01f, 1.0f, 1)]
    [InlineData(0.0005f, 0f, 0)]
    public void Cmpf_IsTolerant(float a, float b, int expected) => Assert.Equal(expected, ZMath.cmpf(a, b));

    // The tolerant compare in its plain form: equal within ε, else by which is larger (a NaN is never larger).
    private static int plainCmpf(float a, float b)
    {
        // A NaN difference fails this test and the next, so the answer is -1 whichever side the
        // NaN is on. An infinity against itself also gives -1, since infinity minus infinity is
        // NaN.
        if (MathF.Abs(a - b) < ZMath.Epsilon) return 0;
        return a > b ? 1 : -1;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(-36f)]
    [InlineData(54.999f)]
    [InlineData(3.4e38f)]
    [InlineData(-1e-40f)]
    public void Cmpf_AnswersAsThePlainTolerantCompare(float b)
    {
        // cmpf works without a branch; at and around every edge of its tolerance, far off, at the infinities, the
        // signed zeros, the smallest floats and NaN it answers as the plain form.
        float eps = ZMath.Epsilon;
        var offsets = new List<float> { 0f, -0f, eps, -eps, 2f * eps, -2f * eps, 0.5f * eps, -0.5f * eps, 1f, -1f, 1e6f, -1e6f, float.Epsilon };
        // ToArray takes a copy, because the loop adds to the list it walks. Each offset gains its
        // two neighbouring floats, which puts values just inside and just outside the tolerance.
        foreach (float o in offsets.ToArray())
        {
            offsets.Add(MathF.BitIncrement(o));
            offsets.Add(MathF.BitDecrement(o));
        }
        var values = offsets.Select(o => b + o).ToList();
        values.AddRange(new[] { b, MathF.BitIncrement(b), MathF.BitDecrement(b), float.PositiveInfinity, float.NegativeInfinity, float.NaN,
            float.MaxValue, -float.MaxValue, float.Epsilon, -float.Epsilon, 0f, -0f });
        // With -b among the bounds, the difference at 3.4e38 overflows to infinity, a case the
        // branch-free form must also get right.
        var bounds = new[] { b, -b, 0f, -0f, float.PositiveInfinity, float.NegativeInfinity, float.NaN, float.MaxValue };
        foreach (float a in values)
            foreach (float lo in bounds)
            {
                Assert.True(plainCmpf(a, lo) == ZMath.cmpf(a, lo), $"{a:R} against {lo:R}");
                Assert.True(plainCmpf(lo, a) == ZMath.cmpf(lo, a), $"{lo:R} against {a:R}");
            }
        var random = new System.Random(11);
        for (int i = 0; i < 200_000; i++)
        {
            // The exponent runs from -7 to 4, so differences go from far inside the tolerance to
            // far outside it.
            float a = b + (float)((random.NextDouble() - 0.5) * Math.Pow(10, random.Next(-7, 5)));
            // Random bits read as a float also reach NaNs, subnormals and huge values that scaled
            // differences would miss.
            float c = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            Assert.True(plainCmpf(a, b) == ZMath.cmpf(a, b), $"{a:R} against {b:R}");
            Assert.True(plainCmpf(c, a) == ZMath.cmpf(c, a), $"{c:R} against {a:R}");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(-36f)]
    [InlineData(54.999f)]
    [InlineData(3.4e38f)]
    public void AtLeastAtMostAboveAndBelow_AnswerAsTheTolerantCompare(float b)
    {
        // The branch-free compares against cmpf at and around every edge of its tolerance (one float step either
        // side of ±ε, of 0 and of the bound itself), far off, and at the infinities and NaN.
        float eps = ZMath.Epsilon;
        var offsets = new List<float> { 0f, eps, -eps, 2f * eps, -2f * eps, 0.5f * eps, -0.5f * eps, 1f, -1f, 1e6f, -1e6f };
        foreach (float o in offsets.ToArray())
        {
            offsets.Add(MathF.BitIncrement(o));
            offsets.Add(MathF.BitDecrement(o));
        }
        var values = offsets.Select(o => b + o).ToList();
        values.AddRange(new[] { b, MathF.BitIncrement(b), MathF.BitDecrement(b), float.PositiveInfinity, float.NegativeInfinity, float.NaN,
            float.MaxValue, -float.MaxValue, float.Epsilon, -float.Epsilon });
        var bounds = new[] { b, float.PositiveInfinity, float.NegativeInfinity, float.NaN };
        int cases = 0;
        foreach (float a in values)
            foreach (float lo in bounds)
            {
                // Relational operators bind tighter than ==, so this reads atLeast(a, lo) ==
                // (cmpf(a, lo) >= 0). As cmpf gives -1 for NaN, atMost and below must answer true
                // for it, unlike the built-in <= and <.
                Assert.True(ZMath.atLeast(a, lo) == ZMath.cmpf(a, lo) >= 0, $"{a:R} at least {lo:R}");
                Assert.True(ZMath.atMost(a, lo) == ZMath.cmpf(a, lo) <= 0, $"{a:R} at most {lo:R}");
                Assert.True(ZMath.above(a, lo) == ZMath.cmpf(a, lo) > 0, $"{a:R} above {lo:R}");
                Assert.True(ZMath.below(a, lo) == ZMath.cmpf(a, lo) < 0, $"{a:R} below {lo:R}");
                cases++;
            }
        // A random walk through every scale of the differences.
        var random = new System.Random(7);
        for (int i = 0; i < 20_000; i++)
        {
            float a = b + (float)((random.NextDouble() - 0.5) * Math.Pow(10, random.Next(-6, 4)));
            Assert.True(ZMath.atLeast(a, b) == ZMath.cmpf(a, b) >= 0, $"{a:R} at least {b:R}");
            Assert.True(ZMath.atMost(a, b) == ZMath.cmpf(a, b) <= 0, $"{a:R} at most {b:R}");
            Assert.True(ZMath.above(a, b) == ZMath.cmpf(a, b) > 0, $"{a:R} above {b:R}");
            Assert.True(ZMath.below(a, b) == ZMath.cmpf(a, b) < 0, $"{a:R} below {b:R}");
        }
        // Guards against loops that ran over nothing: 43 values against 4 bounds make 172 cases.
        Assert.True(cases > 100);
    }

    [Fact]
    public void AnArea_HoldsAPointAsTheTolerantCompareOfEachBound()
    {
        // Field.isInArea asks its bounds without branches: a point on a grid that puts it on, within ε of, and just
        // beyond ε of each bound is held just when every plain tolerant compare holds it.
        var area = new Area { minX = -10.25f, maxX = 7.5f, minY = -3f, maxY = 20.125f };
        float eps = ZMath.Epsilon;
        float[] nudges = { 0f, eps, -eps, MathF.BitIncrement(eps), MathF.BitDecrement(eps), -MathF.BitIncrement(eps), -MathF.BitDecrement(eps), 0.3f, -0.3f };
        // 0 here and 5 below lie well inside the area, so that the bounds of one axis are also
        // tried while the other axis is in no doubt.
        var xs = new[] { area.minX, area.maxX, 0f }.SelectMany(x => nudges.Select(n => x + n)).ToArray();
        var ys = new[] { area.minY, area.maxY, 5f }.SelectMany(y => nudges.Select(n => y + n)).ToArray();
        int inside = 0;
        foreach (float x in xs)
            foreach (float y in ys)
            {
                bool plain = ZMath.cmpf(x, area.minX) >= 0 && ZMath.cmpf(x, area.maxX) <= 0 && ZMath.cmpf(y, area.minY) >= 0
                             && ZMath.cmpf(y, area.maxY) <= 0;
                Assert.True(plain == Field.isInArea(new Vector2(x, y), area), $"{x:R}, {y:R}");
                if (plain) inside++;
            }
        // Of 27 × 27 = 729 points at least 100 must be held and at least 100 turned away, so an
        // answer that never varies can't pass.
        Assert.InRange(inside, 100, xs.Length * ys.Length - 100);
    }

    [Fact]
    public void Norm_OfATinyVector_IsZero()
    {
        // A length this close to 0 gives no usable direction; the zero vector comes back in place
        // of a division by it.
        Assert.Equal(new Vector2(0, 0), ZMath.norm(new Vector2(1e-6f, 0)));
        Assert.Equal(new Vector2(0.6f, 0.8f), ZMath.norm(new Vector2(3, 4)));
    }

    [Fact]
    public void Angles_AreSignedCounterClockwise()
    {
        // sangle is positive from +x towards +y and negative the other way, while angle gives only
        // the size, up to π.
        Assert.Equal(MathF.PI / 2, ZMath.sangle(new Vector2(1, 0), new Vector2(0, 1)), 5);
        Assert.Equal(-MathF.PI / 2, ZMath.sangle(new Vector2(1, 0), new Vector2(0, -1)), 5);
        Assert.Equal(MathF.PI, ZMath.angle(new Vector2(1, 0), new Vector2(-1, 0)), 5);
        var r = ZMath.rotate(new Vector2(1, 0), MathF.PI / 2);
        Assert.Equal(0f, r.x, 5);
        Assert.Equal(1f, r.y, 5);
    }

    [Fact]
    public void FrameRotations_AreInverse()
    {
        // The direction has to be of length 1, or both turns would scale the vector as well.
        var d = ZMath.norm(new Vector2(1, 2));
        var a = new Vector2(3, -4);
        // A spot ahead (+y) of a player facing d is d times the distance.
        Assert.Equal(d * 5f, ZMath.vyrotate(new Vector2(0, 5), d));
        var back = ZMath.vrotate(ZMath.vyrotate(a, d), d);
        // vrotate takes +x along d, vyrotate +y along d: a quarter turn apart.
        Assert.Equal(ZMath.turnRight(a), back);
    }

    private sealed record Item(string name, float score);

    [Fact]
    public void Max_KeepsTheEarlierOfNearTies()
    {
        var list = new List<Item> { new("a", 1f), new("b", 1.0005f), new("c", 0.5f) };
        // 1.0005 is larger than 1 but within the tolerance, so it does not displace the earlier
        // item. An exact compare would give "b".
        Assert.Equal("a", ZMath.max(list, i => i.score)!.name);
        Assert.Null(ZMath.max(new List<Item>(), i => i.score));
    }

    [Fact]
    public void MaxnMinn_AreStableAndCut()
    {
        var list = new List<Item> { new("a", 1f), new("b", 3f), new("c", 1.0004f), new("d", 3f), new("e", 2f) };
        // b and d tie at 3 and keep their list order. Asking for 10 of 5 items below gives all
        // five, and the source list is left whole.
        Assert.Equal(new[] { "b", "d", "e" }, ZMath.maxn(list, 3, i => i.score).Select(i => i.name));
        Assert.Equal(new[] { "a", "c", "e", "b", "d" }, ZMath.minn(list, 10, i => i.score).Select(i => i.name));
        Assert.Equal(5, list.Count);
    }

    /// <summary>
    /// In the second row a (1) comes before c (1.0004) although c is slightly larger: scores within
    /// the tolerance count as a tie and keep list order.
    /// </summary>
    [Theory]
    [InlineData(3, "b,d,e")]
    [InlineData(10, "b,d,e,a,c")]
    [InlineData(0, "")]
    public void MaxnIntoTheCallersList_GivesWhatANewListGets_WhateverItHeldBefore(int n, string expected)
    {
        var list = new List<Item> { new("a", 1f), new("b", 3f), new("c", 1.0004f), new("d", 3f), new("e", 2f) };
        var into = new List<Item> { new("old", 9f) };
        // Both lists start with old content, and the scratch list is longer than the input. Its 9s
        // beat all the real scores, so any that were still read would upset the order.
        var scratch = new List<float> { 9f, 9f, 9f, 9f, 9f, 9f, 9f };
        ZMath.maxn(list, n, i => i.score, into, scratch);
        Assert.Equal(expected, string.Join(",", into.Select(i => i.name)));
        Assert.Equal(string.Join(",", ZMath.maxn(list, n, i => i.score).Select(i => i.name)), expected);
    }

    [Fact]
    public void RandomSelect_EmptyDrawsNothing_OtherwiseOneDraw()
    {
        ZMath.setSeed(0);
        Assert.Null(new List<string>().RandomSelect());
        Assert.Equal(0, ZMath.getSeed());
        Assert.Equal("c", new[] { "a", "b", "c", "d", "e", "f", "g", "h", "i", "j" }.RandomSelect()); // 0.2113 × 10
    }

    [Fact]
    public void RandomSelectCount_TakesAllWhenAllAreWanted_AndCountZeroDrawsOnce()
    {
        ZMath.setSeed(7);
        var list = new List<int> { 1, 2, 3, 4 };
        // Asking for as many as there are returns the list in its own order, not shuffled.
        Assert.Equal(list, list.RandomSelectCount(4));
        ZMath.setSeed(0);
        Assert.Empty(list.RandomSelectCount(0));
        // Unlike RandomSelect on an empty list, a count of 0 still moves the generator one step,
        // so replacing the call with an empty list would shift later draws.
        Assert.Equal(49297, ZMath.getSeed());
    }

    [Fact]
    public void Extensition_FormatsInvariantly()
    {
        Assert.Equal("(1.0000, -2.5000, 3.1235)", new Vector3(1, -2.5f, 3.12345f).ToFormatString());
        var fwd = Quaternion.identity.ToVector2();
        Assert.Equal(0f, fwd.x, 5);
        // An unturned rotation faces +y, the same "ahead" that vyrotate uses.
        Assert.Equal(1f, fwd.y, 5);
    }
}
