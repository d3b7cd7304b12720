/*
 * Holds the cosine-based shortcuts of MotionMath, SignedAngle, CosineCut and AnimationConfig to
 * the plain computations they stand in for. Expected results come by the longer route, through
 * ZMath or an angle's value; floats are then compared by bits and table rows by reference. The
 * edge-sensitive tests share CosinesAroundEdges, which takes its inputs from the AnimationConfig
 * tables themselves, so a changed band brings its own cases along. Random inputs come from fixed
 * seeds, so a failure repeats. Where a test could pass without reaching the interesting cases, a
 * count at its end guards against that.
 */
namespace Engine.Tests.Players.Motion;

/// <summary>The locomotion's own angle and rotation give the engine's answers bit for bit, most of all where they skip a library call.</summary>
public class MotionMathTests
{
    /// <summary>
    /// Comparing bit patterns tells -0 from 0 and lets a NaN match an identical NaN, neither of
    /// which a float == does.
    /// </summary>
    private static int bits(float v) => BitConverter.SingleToInt32Bits(v);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheSignedAngle_IsTheEnginesBitForBit(int seed)
    {
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        int agreeing = 0, opposing = 0;
        for (int i = 0; i < 400_000; i++)
        {
            // Every tenth vector is only 1e-7 to 1e-4 long, so that lengths on both sides of the
            // vector compare's 1e-5 edge get normalised.
            var a = ZMath.mul(ZMath.rotate(new Vector2(0f, 1f), draw(-MathF.PI, MathF.PI)), i % 10 == 0 ? MathF.Pow(10f, draw(-7f, -4f)) : draw(0.01f, 110f));
            // The index picks the case: i = 8 gives b along a, i = 4 against it, i = 1 within
            // 0.001 rad of a and i = 5 within 0.001 rad of its opposite.
            float length = draw(0.01f, 110f);
            // A quarter exactly along or against the first direction (scaled, so the unit vectors meet at ±1 or
            // just short of it), a quarter within a hair of it, the rest anywhere; a few zero and axis directions.
            Vector2 b = (i % 4) switch
            {
                0 => ZMath.mul(a, i % 8 == 0 ? length : -length),
                1 => ZMath.mul(ZMath.rotate(a, draw(-1e-3f, 1e-3f) + (i % 8 == 1 ? 0f : MathF.PI)), length),
                _ => new Vector2(draw(-60f, 60f), draw(-40f, 40f)),
            };
            // These overrides run after b was derived from a, and later ones win: at i = 0 the
            // zero b is replaced by the axis one, while a becomes negative zero. On the axis, x is
            // +0 at i = 89 and -0 at i = 178, since the sign of a zero can decide the sign of the
            // angle.
            if (i % 97 == 0) b = new Vector2(0f, 0f);
            if (i % 89 == 0) b = new Vector2(i % 178 == 0 ? -0f : 0f, draw(-5f, 5f));
            if (i % 83 == 0) a = new Vector2(-0f, -0f);
            float expected = ZMath.sangle(a, b);
            Assert.True(bits(expected) == bits(MotionMath.sangle(a, b)), $"{a.x:R},{a.y:R} to {b.x:R},{b.y:R}");
            Assert.True(bits(expected) == bits(MotionMath.sangleOfUnits(a, b, ZMath.norm(a), ZMath.norm(b))), $"{a.x:R},{a.y:R} to {b.x:R},{b.y:R} by units");
            Assert.True(bits(expected) == bits(SignedAngle.Between(a, b, ZMath.norm(a), ZMath.norm(b)).Value), $"{a.x:R},{a.y:R} to {b.x:R},{b.y:R} held as a cosine");
            float c = ZMath.dot(ZMath.norm(a), ZMath.norm(b));
            // Rounding can push the dot of two unit vectors past 1, hence the inequalities rather
            // than equality.
            if (c >= 1f) agreeing++;
            if (c <= -1f) opposing++;
        }
        // Of 400,000 pairs about 50,000 are built along and 50,000 against. Many land just short
        // of ±1, so the floor is set well below that, yet high enough to prove the ends were
        // reached.
        Assert.True(agreeing > 10_000 && opposing > 10_000, $"{agreeing} agreeing, {opposing} opposing pairs");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0f)]
    [InlineData(1e-30f)]
    [InlineData(-1e-7f)]
    [InlineData(0.62831855f)]
    [InlineData(-3.1415927f)]
    [InlineData(float.NaN)]
    public void TheRotation_IsTheEnginesBitForBit(float turn)
    {
        var random = new System.Random(7);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        // Signed zeros catch a shortcut that hands the vector back for a zero turn: in the usual
        // x·cos − y·sin, (-0, -0) turned by 0 gives x = +0, not -0.
        var vectors = new List<Vector2> { new(0f, 0f), new(-0f, 0f), new(0f, -0f), new(-0f, -0f), new(-0f, 1f), new(1f, -0f), new(-0f, -1f) };
        for (int i = 0; i < 2_000; i++)
            vectors.Add(new Vector2(draw(-60f, 60f), draw(-40f, 40f)));
        foreach (var v in vectors)
        {
            Vector2 expected = ZMath.rotate(v, turn), got = MotionMath.rotate(v, turn);
            Assert.True(bits(expected.x) == bits(got.x) && bits(expected.y) == bits(got.y), $"{v.x:R},{v.y:R} by {turn:R}");
        }
    }

    [Fact]
    public void TheRotationByAnAngle_IsTheRotationByItsValue()
    {
        // The cosines from 1 down a few dozen float steps (the smallest turns, which it keeps), around the tables'
        // edges and anywhere, on both sides; vectors of every size and the zeros.
        var cosines = Enumerable.Range(0, 40).Select(d => BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(1f) - d)).Concat(CosinesAroundEdges()).ToArray();
        var random = new System.Random(11);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var vectors = new List<Vector2> { new(0f, 0f), new(-0f, 0f), new(0f, -1f), new(1f, -0f) };
        for (int i = 0; i < 60; i++)
            vectors.Add(ZMath.mul(ZMath.rotate(new Vector2(0f, 1f), draw(-MathF.PI, MathF.PI)), i % 3 == 0 ? 1f : draw(1e-4f, 80f)));
        foreach (float c in cosines)
            foreach (bool negative in new[] { false, true })
            {
                // A cosine alone loses the side of the turn, so each is tried with both signs. The
                // list also holds 1.5, -2 and NaN, for which both overloads must still agree.
                var angle = SignedAngle.OfCosine(c, negative);
                foreach (var v in vectors)
                {
                    Vector2 expected = MotionMath.rotate(v, angle.Value), got = MotionMath.rotate(v, angle);
                    Assert.True(bits(expected.x) == bits(got.x) && bits(expected.y) == bits(got.y), $"{v.x:R},{v.y:R} by cosine {c:R} {negative}");
                }
            }
    }

    [Fact]
    public void TheCosineOfTheArcCosine_IsTheCosineItself_FromWhereTheRotationTakesItSo()
    {
        // Every float from the rotation's bound up to 1, the turn taken either way.
        int bad = 0;
        float first = float.NaN;
        // Bit patterns of positive floats rise with their values, so counting integers visits each
        // float between the bounds once, 1 included.
        for (int k = BitConverter.SingleToInt32Bits(MotionMath.CosineOwnFrom); k <= BitConverter.SingleToInt32Bits(1f); k++)
        {
            float c = BitConverter.Int32BitsToSingle(k), r = MathF.Acos(c);
            if (bits(MathF.Cos(r)) != k || bits(MathF.Cos(-r)) != k)
            {
                // The walk goes upward, so the one remembered is the lowest failing cosine; it
                // does not tell how far up the failures reach.
                if (bad++ == 0)
                    first = c;
            }
        }
        Assert.True(bad == 0, $"{bad} cosines, the first {first:R}");
    }

    /// <summary>
    /// Comparing the bits with 0 rules out -0, whose sign bit is set.
    /// </summary>
    [Fact]
    public void TheZeroAngle_IsPositiveZero() => Assert.Equal(0, bits(SignedAngle.Zero.Value));

    // Cosines of every band edge of the locomotion tables (and a tolerance off it), each with a few thousand
    // neighbouring floats, and cosines anywhere: where a lookup by cosine could part from the lookup by value.
    private static IEnumerable<float> CosinesAroundEdges()
    {
        // Cosine is even, so an edge and its mirror image give the same inputs; Abs lets Distinct
        // drop the repeats, and callers that need a side add it themselves.
        var edges = AnimationConfig.turnAnimationConfig.Concat(AnimationConfig.nonTurnAnimationConfig).Concat(AnimationConfig.defenseAnimationConfig)
            .SelectMany(r => new[] { r.towardAngleMin, r.towardAngleMax, r.moveAngleMin, r.moveAngleMax })
            .Concat(new[] { 0f, 1.0471976f, 1.8849556f, 3.1415927f }).Select(MathF.Abs).Distinct();
        foreach (float edge in edges)
            foreach (float e in new[] { edge, edge - ZMath.Epsilon, edge + ZMath.Epsilon })
            {
                // Adding to the bits steps to neighbouring floats, 3,001 for each of the three
                // cosines of an edge. Around the edge at 0 the steps up from a cosine of 1 leave
                // the valid range, so consumers must cope with values slightly beyond it.
                int key = BitConverter.SingleToInt32Bits(MathF.Cos(e));
                for (int d = -1500; d <= 1500; d++)
                    yield return BitConverter.Int32BitsToSingle(key + d);
            }
        var random = new System.Random(9);
        for (int i = 0; i < 20_000; i++)
            yield return (float)(random.NextDouble() * 2.0 - 1.0);
        foreach (float c in new[] { 1f, -1f, 0f, -0f, MathF.BitDecrement(1f), MathF.BitIncrement(-1f), 1.5f, -2f, float.NaN })
            yield return c;
    }

    [Fact]
    public void TheZeroTest_IsTheVectorsOwnCompare()
    {
        var random = new System.Random(5);
        for (int i = 0; i < 50_000; i++)
        {
            // Lengths around the compare's edge of 1e-5, and zeros, negative zeros, infinities and NaN.
            float scale = MathF.Pow(10f, -7f + 4f * (float)random.NextDouble());
            var v = new Vector2(((float)random.NextDouble() - 0.5f) * scale, ((float)random.NextDouble() - 0.5f) * scale);
            // Every fiftieth vector is a special one, in turn: i = 0 has y = 0, i = 50 has -0, i =
            // 100 NaN and i = 150 negative infinity.
            if (i % 50 == 0) v = new Vector2(-0f, (i / 50 % 4) switch { 0 => 0f, 1 => -0f, 2 => float.NaN, _ => float.NegativeInfinity });
            Assert.True((v == Vector2.zero) == MotionMath.IsZero(v), $"{v.x:R},{v.y:R}");
        }
    }

    [Fact]
    public void LookupsByCosine_AnswerAsLookupsByTheAngle()
    {
        var cosines = CosinesAroundEdges().ToArray();
        var random = new System.Random(4);
        var speeds = AnimationConfig.nonTurnAnimationConfig.SelectMany(r => new[] { r.speedMin, r.speedMax }).Distinct().Append(0.5f).Append(11f).ToArray();
        int turns = 0, runs = 0;
        for (int i = 0; i < cosines.Length; i++)
            foreach (bool negative in new[] { false, true })
            {
                var angle = SignedAngle.OfCosine(cosines[i], negative);
                // Paired with an angle near the other axis's edges and with one anywhere.
                var other = SignedAngle.OfCosine(cosines[(i * 7919) % cosines.Length], random.Next(2) == 0);
                // Both orders are tried, so that each edge cosine serves once as the toward angle
                // and once as the move angle.
                foreach (var (t, g) in new[] { (angle, other), (other, angle) })
                {
                    var expected = AnimationConfig.GetTurnAnimationConfig(t.Value, g.Value);
                    Assert.True(ReferenceEquals(expected, AnimationConfig.GetTurnAnimationConfig(t, g)), $"turn at cosines {t.Cos:R} {t.Negative}, {g.Cos:R} {g.Negative}");
                    if (expected is not null) turns++;
                }
                Assert.True(ReferenceEquals(AnimationConfig.GetTowardTurnAnimationConfig(angle.Value), AnimationConfig.GetTowardTurnAnimationConfig(angle)),
                    $"turn to face at cosine {angle.Cos:R} {negative}");
                float speed = speeds[random.Next(speeds.Length)];
                // Every priority: speed picks the nearest by angle, toward and none the nearest by speed.
                var priority = (MovePriority)random.Next(3);
                bool defend = random.Next(2) == 0;
                // The lookup may draw among several fitting rows, so both calls start from the
                // same seed. Equal seeds afterwards show that they drew equally often; an extra or
                // missing draw would shift every later random choice.
                ZMath.setSeed(i);
                var run = AnimationConfig.GetNoTurnAnimationConfig(angle.Value, speed, priority, defend);
                long drawn = ZMath.random0.seed;
                ZMath.setSeed(i);
                Assert.True(ReferenceEquals(run, AnimationConfig.GetNoTurnAnimationConfig(angle, speed, priority, defend)), $"run at cosine {angle.Cos:R} {negative}, speed {speed:R}");
                Assert.Equal(drawn, ZMath.random0.seed);
                if (run is not null) runs++;
            }
        // Two nulls also count as agreement, so these floors make sure that enough lookups really
        // found a row.
        Assert.True(turns > 10_000 && runs > 100_000, $"{turns} turns, {runs} runs");
    }

    [Theory]
    [InlineData(1.8849556f, 1)]
    [InlineData(1.0471976f, -1)]
    [InlineData(0.7853982f, 1)]
    [InlineData(0.62831855f, 0)] // at least the most a body turns in a tick
    public void ATestOnTheSize_HoldsByCosineWhereItHoldsOnTheAngle(float limit, int kind)
    {
        // Kind 1 asks for above the limit and -1 for below it, both through cmpf; 0 is a plain
        // at-least.
        bool test(float r) => kind switch { 1 => ZMath.cmpf(r, limit) > 0, -1 => ZMath.cmpf(r, limit) < 0, _ => r >= limit };
        // The arc cosine falls as the cosine rises, so the side flips: an angle above 1.8849556
        // means a cosine below about -0.309, and one below 1.0471976 a cosine above about 0.5.
        var cut = new CosineCut(test);
        // A limit need not be a table edge, so the floats around its own cosine are added.
        var cosines = CosinesAroundEdges().Concat(Enumerable.Range(-1500, 3001).Select(d => BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(MathF.Cos(limit)) + d)));
        // Math.Clamp passes NaN through, so NaN is dropped first; 1.5 and -2 stay in and are
        // tested as 1 and -1.
        foreach (float c in cosines.Where(c => !float.IsNaN(c)))
        {
            float r = MotionMath.acosOfClamped(Math.Clamp(c, -1f, 1f));
            bool expected = test(r);
            Assert.True(expected == cut.Holds(Math.Clamp(c, -1f, 1f)), $"cosine {c:R}");
        }
    }
}
