using Random = System.Random;

namespace Engine.Tests.Tables.Formation;

/// <summary>
/// A zone works out its six functions at once and clamps the centre into its bounds in one go: for every zone of the
/// table, both halves' signs and ball spots all over the pitch and on its edges, the answer must read bit for bit as
/// the functions one by one, each times the sign, clamped by Math.Clamp between MathF.Min and MathF.Max.
/// </summary>
public class ZoneEvaluationTests
{
    private static (int x, int y) OneByOne(AreaData zone, float bx, float by, float s)
    {
        var centre = zone.relativeCenter(bx, by, 0f) * s;
        float x1 = zone.xMin(bx, by) * s, x2 = zone.xMax(bx, by) * s;
        float y1 = zone.yMin(bx, by) * s, y2 = zone.yMax(bx, by) * s;
        float cx = Math.Clamp(centre.x, MathF.Min(x1, x2), MathF.Max(x1, x2));
        float cy = Math.Clamp(centre.y, MathF.Min(y1, y2), MathF.Max(y1, y2));
        return (BitConverter.SingleToInt32Bits(cx), BitConverter.SingleToInt32Bits(cy));
    }

    private static IEnumerable<AreaData> Zones() =>
        FormationConfig.DataList.SelectMany(f => f.athletes!.Values).SelectMany(phases => phases.Values).Select(p => p.area!);

    // The spots where a bound or the centre meets another one, or a coefficient meets a zero, are the ones a rounding
    // or a signed zero could tell apart: the pitch's edges and centre lines, zero of either sign, and halves of metres.
    private static readonly float[] Edges = [0f, -0f, 0.5f, -0.5f, 1e-30f, -1e-30f, 10f, -10f, 34f, -34f, 35f, -35f, 52.5f, -52.5f, 55f, -55f, 60f, -60f];

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void AllSixAtOnce_ReadAsOneByOne(float s)
    {
        var zones = Zones().ToList();
        Assert.True(zones.Count > 300, $"only {zones.Count} zones");
        var r = new Random(7);
        foreach (var zone in zones)
        {
            foreach (float bx in Edges)
                foreach (float by in Edges)
                    Assert.Equal(OneByOne(zone, bx, by, s), Bits(zone.clampedCenter(bx, by, s)));
            for (int i = 0; i < 200; i++)
            {
                float bx = (float)(r.NextDouble() * 140 - 70), by = (float)(r.NextDouble() * 140 - 70);
                Assert.Equal(OneByOne(zone, bx, by, s), Bits(zone.clampedCenter(bx, by, s)));
            }
        }
    }

    [Theory]
    // Bounds in either order, of equal values, of zeros of either sign and with a NaN: the centre clamped as Math.Clamp does.
    [InlineData(1f, 2f, 5f, -3f, 4f, 0f, 0f)]
    [InlineData(-7f, 2f, 5f, -3f, 4f, -0f, 0f)]
    [InlineData(9f, 0f, 5f, -3f, 0f, -0f, 3f)]
    [InlineData(0f, -0f, 0f, -0f, 0f, 0f, -0f)]
    [InlineData(-0f, 0f, -0f, 0f, -0f, -0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 2f, float.NaN, 3f, 1f)]
    [InlineData(2f, 1f, float.NaN, 2f, 4f, float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, float.NegativeInfinity, -1f, 1f, 2f, float.NegativeInfinity, float.PositiveInfinity)]
    public void ClampOfTheCentre_ReadsAsMathClamp(float cx, float cy, float xMin, float xMax, float yMin, float yMax, float s)
    {
        // Constant functions: each value is its constant.
        var zone = new AreaData(new ZonePolynomial(cx), new ZonePolynomial(cy), new ZonePolynomial(xMin), new ZonePolynomial(xMax),
            new ZonePolynomial(yMin), new ZonePolynomial(yMax), new Vector2(1f, 1f));
        Assert.Equal(OneByOne(zone, 3f, -2f, s), Bits(zone.clampedCenter(3f, -2f, s)));
    }

    private static (int, int) Bits(Vector2 v) => (BitConverter.SingleToInt32Bits(v.x), BitConverter.SingleToInt32Bits(v.y));
}
