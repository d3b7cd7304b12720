namespace Engine.Tests.Players.Motion;

/// <summary>The locomotion's own angle and rotation give the engine's answers bit for bit, most of all where they skip a library call.</summary>
public class MotionMathTests
{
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
            var a = ZMath.mul(ZMath.rotate(new Vector2(0f, 1f), draw(-MathF.PI, MathF.PI)), i % 10 == 0 ? MathF.Pow(10f, draw(-7f, -4f)) : draw(0.01f, 110f));
            float length = draw(0.01f, 110f);
            // A quarter exactly along or against the first direction (scaled, so the unit vectors meet at ±1 or
            // just short of it), a quarter within a hair of it, the rest anywhere; a few zero and axis directions.
            Vector2 b = (i % 4) switch
            {
                0 => ZMath.mul(a, i % 8 == 0 ? length : -length),
                1 => ZMath.mul(ZMath.rotate(a, draw(-1e-3f, 1e-3f) + (i % 8 == 1 ? 0f : MathF.PI)), length),
                _ => new Vector2(draw(-60f, 60f), draw(-40f, 40f)),
            };
            if (i % 97 == 0) b = new Vector2(0f, 0f);
            if (i % 89 == 0) b = new Vector2(i % 178 == 0 ? -0f : 0f, draw(-5f, 5f));
            if (i % 83 == 0) a = new Vector2(-0f, -0f);
            float expected = ZMath.sangle(a, b);
            Assert.True(bits(expected) == bits(MotionMath.sangle(a, b)), $"{a.x:R},{a.y:R} to {b.x:R},{b.y:R}");
            Assert.True(bits(expected) == bits(MotionMath.sangleOfUnits(a, b, ZMath.norm(a), ZMath.norm(b))), $"{a.x:R},{a.y:R} to {b.x:R},{b.y:R} by units");
            float c = ZMath.dot(ZMath.norm(a), ZMath.norm(b));
            if (c >= 1f) agreeing++;
            if (c <= -1f) opposing++;
        }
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
        var vectors = new List<Vector2> { new(0f, 0f), new(-0f, 0f), new(0f, -0f), new(-0f, -0f), new(-0f, 1f), new(1f, -0f), new(-0f, -1f) };
        for (int i = 0; i < 2_000; i++)
            vectors.Add(new Vector2(draw(-60f, 60f), draw(-40f, 40f)));
        foreach (var v in vectors)
        {
            Vector2 expected = ZMath.rotate(v, turn), got = MotionMath.rotate(v, turn);
            Assert.True(bits(expected.x) == bits(got.x) && bits(expected.y) == bits(got.y), $"{v.x:R},{v.y:R} by {turn:R}");
        }
    }
}
