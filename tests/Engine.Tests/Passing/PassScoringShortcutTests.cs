namespace Engine.Tests.Passing;

/// <summary>
/// The shortcuts of the pass scoring give the answers of the full tests at every float: an opponent left out by his
/// squared distance is one the full tests would neither count as nearer nor as pressing.
/// </summary>
public class PassScoringShortcutTests
{
    // What the scoring asks of an opponent at distance ed from the point: nearer than the receiver at r (an outfield
    // player with the defence distance to spare, the keeper outright) or within the pressure radius.
    private static bool counts(float ed, float r, float radius) =>
        ZMath.cmpf(ed, radius) <= 0
        || ZMath.cmpf(ed + AIConfig.leadPassDefenseDistance, r) < 0
        || ZMath.cmpf(ed, r) < 0;

    [Theory]
    [InlineData(1, 0f, 60f)]
    [InlineData(2, 0f, 5f)]
    [InlineData(3, 20f, 80f)]
    public void AnOpponentBeyondTheReach_NeitherIsNearerNorPresses(int seed, float least, float most)
    {
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        int checkedCases = 0;
        for (int i = 0; i < 400_000; i++)
        {
            float r = draw(least, most), radius = draw(least, most);
            if (i % 7 == 0) radius = r; // both reaches the same
            double sqrReach = Player.sqrOpponentReach(r, radius);

            // The floats just past the reach, where rounding matters most.
            float sq = (float)sqrReach;
            while (sq <= sqrReach) sq = MathF.BitIncrement(sq);
            for (int k = 0; k < 4; k++, sq = MathF.BitIncrement(sq))
            {
                Assert.False(counts(MathF.Sqrt(sq), r, radius), $"r {r:R}, radius {radius:R}, squared distance {sq:R}");
                checkedCases++;
            }

            // Opponents anywhere about a point on the pitch, by the same squared distance the scoring takes.
            var p = new Vector2(draw(-40f, 40f), draw(-55f, 55f));
            var e = new Vector2(p.x + draw(-most - 2f, most + 2f), p.y + draw(-most - 2f, most + 2f));
            float sqE = ZMath.sqrdist(e, p);
            if (sqE > sqrReach)
            {
                Assert.False(counts(ZMath.dist(e, p), r, radius), $"r {r:R}, radius {radius:R}, opponent {e.x:R},{e.y:R}");
                checkedCases++;
            }
        }
        Assert.True(checkedCases > 1_600_000);
    }
}
