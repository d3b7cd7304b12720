/*
 * Feeds the same inputs to the reference code (CVector3, MathUtil.Acos) and to the value types
 * (Vec3, AngleBand) and demands matching answers. Samples yields vector pairs and a scalar from a
 * fixed seed, so each run tests the same inputs, and Same compares the components bit by bit. The
 * angle test compares decisions instead, densely around the band's edge and coarsely over the
 * whole range.
 */
namespace Pelko.Tests;

/// <summary>The value vector and the angle bands stand in for the reference vector and the arc cosine in the
/// calculators: a replay must come out the same, so their answers must be the very same floats and decisions.</summary>
public class ValueVectorTests
{
    private static IEnumerable<(CVector3 A, CVector3 B, float S)> Samples()
    {
        var random = new Random(2026);
        float Next() => (float)(random.NextDouble() * 220.0 - 110.0);
        yield return (new CVector3(), new CVector3(), 0f);
        // Fixed cases come first, since random draws would hardly hit them: zero length, a
        // negative zero, and 1e-20, whose square of 1e-40 lies in the range where a float loses
        // precision.
        yield return (new CVector3(0f, -0f, 0f), new CVector3(1f, 0f, 0f), -1f);
        yield return (new CVector3(1e-20f, 0f, 0f), new CVector3(0f, 1e-20f, 0f), 1e-3f);
        for (int i = 0; i < 2000; i++)
            yield return (new CVector3(Next(), Next(), i % 3 == 0 ? 0f : Next()), new CVector3(Next(), Next(), Next()), Next());
    }

    /// <summary>
    /// Comparing bits tells 0 from -0, which ordinary float equality treats as the same.
    /// </summary>
    private static void Same(CVector3 expected, Vec3 actual)
    {
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.X), BitConverter.SingleToInt32Bits(actual.X));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.Y), BitConverter.SingleToInt32Bits(actual.Y));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.Z), BitConverter.SingleToInt32Bits(actual.Z));
    }

    [Fact]
    public void EveryOperation_GivesTheReferenceVectorsFloats()
    {
        foreach (var (a, b, s) in Samples())
        {
            Vec3 va = a, vb = b;
            Same(a + b, va + vb);
            Same(a - b, va - vb);
            Same(a * s, va * s);
            Same((a - b).Normalize(), (va - vb).Normalized());
            // Works on a clone, so that a keeps its height for the checks below.
            Same(a.Clone().Complanation(), va.Flat());
            Same(a.RotateByDegree(s), va.RotateByDegree(s));
            Assert.Equal(BitConverter.SingleToInt32Bits(a * b), BitConverter.SingleToInt32Bits(va * vb));
            Assert.Equal(BitConverter.SingleToInt32Bits(a.VectorMag()), BitConverter.SingleToInt32Bits(va.Mag()));
            Assert.Equal(BitConverter.SingleToInt32Bits(a.CorssProduct(b).Z), BitConverter.SingleToInt32Bits(va.CrossZ(vb)));
            Same(a, Vec3.Of(va.ToVector()));
        }
    }

    [Theory]
    [InlineData(MathF.PI / 4f)]
    [InlineData(3f * MathF.PI / 4f)]
    [InlineData(MathF.PI / 3f)]
    [InlineData(2f * MathF.PI / 3f)]
    public void AngleBand_DecidesAsTheArcCosine_AlsoAtItsEdge(float angle)
    {
        var band = new AngleBand(angle);
        var cosines = new List<float> { 1f, -1f, 1.0000001f, -1.0000001f, 0f, -0f, float.NaN, MathF.Cos(angle) };
        // Every float within a few margins of the edge's cosine, and a spread over the whole range.
        float c = MathF.Cos(angle) - 5e-5f;
        // BitIncrement goes to the very next float, so none in the window is skipped. Near 0.5 the
        // window takes about 2,500 steps, because floats lie twice as dense below 0.5, so the cap
        // of 3000 is not reached.
        for (int i = 0; i < 3000 && c < MathF.Cos(angle) + 5e-5f; i++, c = MathF.BitIncrement(c)) cosines.Add(c);
        for (int i = -1000; i <= 1000; i++) cosines.Add(i / 1000f);
        foreach (float cos in cosines)
        {
            float a = MathUtil.Acos(cos);
            // The comparison with the angle binds tighter than ==, so this reads Within == (a <
            // angle). An angle exactly on the edge must be neither within nor beyond.
            Assert.True(band.Within(cos) == a < angle, $"within at cos {cos:R}");
            Assert.True(band.Beyond(cos) == a > angle, $"beyond at cos {cos:R}");
        }
    }
}
