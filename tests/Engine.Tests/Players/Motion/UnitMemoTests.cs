namespace Engine.Tests.Players.Motion;

/// <summary>A kept unit vector answers what the vector maths works out anew, bit for bit, whatever was asked before.</summary>
public class UnitMemoTests
{
    private static long bits(Vector2 v) => ((long)BitConverter.SingleToInt32Bits(v.y) << 32) | (uint)BitConverter.SingleToInt32Bits(v.x);

    public static TheoryData<float[]> Sequences => new()
    {
        // A new memo asked for the zero vector, then for its negative zeros.
        new[] { 0f, 0f, -0f, 0f, 0f, -0f, -0f, -0f },
        // The same vector twice, a tiny one (shorter than 1e-5), back to the first.
        new[] { 3f, 4f, 3f, 4f, 1e-6f, -2e-6f, 3f, 4f },
        // Not a number and infinities in between.
        new[] { float.NaN, 1f, 0.6f, -0.8f, float.PositiveInfinity, 2f, 0.6f, -0.8f },
        // Vectors one float apart.
        new[] { 1f, 2f, 1.0000001f, 2f, 1f, 2.0000002f, 1f, 2f },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void AskedInAnyOrder_ItAnswersTheNormAndLengthBitForBit(float[] xy)
    {
        var memo = new UnitMemo();
        for (int i = 0; i < xy.Length; i += 2)
        {
            var v = new Vector2(xy[i], xy[i + 1]);
            // Asked for the length first and the unit second, then the other way round.
            bool lengthFirst = i % 4 == 0;
            float length = lengthFirst ? memo.LengthOf(v) : 0f;
            Assert.Equal(bits(ZMath.norm(v)), bits(memo.Of(v)));
            if (!lengthFirst) length = memo.LengthOf(v);
            Assert.Equal(BitConverter.SingleToInt32Bits(ZMath.magnitude(v)), BitConverter.SingleToInt32Bits(length));
        }
    }

    [Fact]
    public void TheZeroTest_IsTheVectorsOwnCompare()
    {
        var random = new System.Random(5);
        for (int i = 0; i < 20_000; i++)
        {
            float scale = MathF.Pow(10f, -7f + 3f * (float)random.NextDouble());
            var v = new Vector2(((float)random.NextDouble() - 0.5f) * scale, ((float)random.NextDouble() - 0.5f) * scale);
            if (i % 50 == 0) v = new Vector2(-0f, i % 100 == 0 ? float.NaN : 0f);
            Assert.Equal(v == Vector2.zero, MotionMath.IsZero(v));
        }
    }
}
