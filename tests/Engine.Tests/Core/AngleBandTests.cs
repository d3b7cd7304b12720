namespace Engine.Tests.Core;

/// <summary>The angle band answers as the full angle test at every float, most of all near its limit.</summary>
public class AngleBandTests
{
    [Theory]
    [InlineData(1, 0.2617994f)] // half the opening of a lane in the attacked half
    [InlineData(2, 0.5235988f)] // half the opening of a lane elsewhere
    [InlineData(3, 0.05f)]
    [InlineData(4, 1.5f)]
    [InlineData(6, 1.5707964f)] // the far side of a line
    [InlineData(7, 2.0943952f)]
    [InlineData(8, 3.0915926f)]
    [InlineData(5, 0f)] // a limit drawn anew for every case
    public void TheBand_AnswersAsTheFullTest(int seed, float fixedLimit)
    {
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        float limit = fixedLimit;
        var band = fixedLimit > 0f ? new AngleBand(limit) : default;
        int inside = 0, nearEdge = 0;
        for (int i = 0; i < 600_000; i++)
        {
            if (fixedLimit == 0f)
            {
                limit = draw(0.05f, MathF.PI - 0.05f);
                band = new AngleBand(limit);
            }
            var unit = ZMath.norm(ZMath.rotate(new Vector2(0f, 1f), draw(-MathF.PI, MathF.PI)));
            // Half the directions within 0.02 of either edge, the rest anywhere; lengths from far below the
            // shortest that can be normalised up to the length of the pitch.
            float off = i % 2 == 0 ? draw(-0.02f, 0.02f) + (i % 4 == 0 ? limit : -limit) : draw(-MathF.PI, MathF.PI);
            float length = i % 10 == 0 ? MathF.Pow(10f, draw(-7f, -4f)) : draw(0.01f, 110f);
            var b = ZMath.mul(ZMath.rotate(unit, off), length);
            if (i % 97 == 0) b = new Vector2(0f, 0f);
            if (i % 89 == 0) b = ZMath.mul(unit, length);
            if (i % 83 == 0) b = ZMath.mul(unit, -length);
            bool expected = ZMath.isAngleWithinOfUnit(unit, b, limit);
            Assert.True(expected == band.contains(unit, b, ZMath.sqrmagnitude(b)),
                $"limit {limit:R}, unit {unit.x:R},{unit.y:R}, direction {b.x:R},{b.y:R}");
            // The same pair with a first direction of any length, against the compare on the angle itself.
            var a = ZMath.mul(unit, i % 10 == 1 ? MathF.Pow(10f, draw(-7f, -4f)) : draw(0.01f, 110f));
            Assert.True((ZMath.cmpf(ZMath.angle(a, b), limit) <= 0) == band.within(a, b),
                $"limit {limit:R}, first {a.x:R},{a.y:R}, second {b.x:R},{b.y:R}");
            if (expected) inside++;
            if (MathF.Abs(MathF.Abs(off) - limit) < 0.002f) nearEdge++;
        }
        Assert.True(inside > 100_000, $"{inside} directions inside");
        Assert.True(nearEdge > 30_000, $"{nearEdge} directions within 0.002 of an edge");
    }

    [Theory]
    [InlineData(0.049f)]
    [InlineData(3.1f)]
    [InlineData(float.NaN)]
    public void ALimitOutsideTheBandsReach_IsRefused(float limit) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AngleBand(limit));
}
