/*
 * Checks the pitch geometry: zone tests, fixed positions, clamping, line crossings and random
 * throw-in spots. The pitch is centred on the origin, with goal lines at y = ±55 and touchlines at
 * x = ±37. Zones are tested from the attacking side's view through a sign s, with depth −s·y and
 * sideways offset −s·x, so one rule serves both directions. The zone rows come from Zones and
 * reach the matching Field method through Test.
 */
namespace Engine.Tests.Core;

public class FieldTests
{
    /// <summary>
    /// Rows mostly come in pairs just inside and just outside a bound, so that moving a bound or
    /// flipping a sign breaks at least one of them.
    /// </summary>
    public static IEnumerable<object[]> Zones()
    {
        // zone, x, y, sign, expected. Sign -1: the side attacking the north goal, depth d = y.
        object[] R(string z, float x, float y, float s, bool e) => new object[] { z, x, y, s, e };
        yield return R("penalty", 20.16f, 38.5f, -1, true);
        yield return R("centerFK", 20.16f, 38.5f, -1, true);
        yield return R("penalty", 0, 57f, -1, true);           // behind the attacked goal line
        yield return R("penalty", 20.2f, 45f, -1, false);
        yield return R("penalty", 0, 38.4f, -1, false);
        yield return R("penalty", 0, -45f, 1, true);            // north side attacks the south goal
        // The wing zone begins at the width where the central one ends, so x = 20.16 is accepted
        // by both and 20.1 is not in the wing.
        yield return R("wingFK", 20.16f, 40f, -1, true);
        yield return R("wingFK", 20.1f, 40f, -1, false);
        yield return R("centerFK", 0, 22.5f, -1, true);
        yield return R("centerFK", 0, 22.4f, -1, false);
        yield return R("forceShoot", 0, 54f, -1, true);
        yield return R("forceShoot", 12.5f, 50f, -1, false);    // 0.577·12.5 + 50 − 55 > 0
        yield return R("forceShoot", 12.5f, 40f, -1, true);
        // The slanted line still allows this point, 0.577·12.6 + 40 − 55 < 0, so it is the width
        // limit that rejects it.
        yield return R("forceShoot", 12.6f, 40f, -1, false);
        yield return R("highSpeedPass", 27.5f, 25f, 1, false);  // sign 1: depth = −y
        yield return R("highSpeedPass", 27.5f, -25f, 1, true);
        // The middle line belongs to both courts, so left and right do not exclude each other.
        yield return R("leftCourt", 0f, 0f, 1, true);
        yield return R("rightCourt", 0f, 0f, 1, true);
        yield return R("rightCourt", -10f, 0f, 1, true);        // u = −s·x = 10
        yield return R("leftCourt", -10f, 0f, 1, false);
        yield return R("leftRun", 20f, 40f, 1, false);          // u = −20 but d = −40
        yield return R("leftRun", 20f, -40f, 1, true);
        // Deep enough at 40, but 19 from the middle is too central; the row above passes at 20.
        yield return R("leftRun", 19f, -40f, 1, false);
        yield return R("metronome", 35f, -25f, -1, true);
        yield return R("metronome", 35.1f, 0, -1, false);
        yield return R("header", 9f, 42f, -1, true);
        yield return R("header", 9.01f, 42f, -1, false);
    }

    /// <summary>
    /// An unknown zone name throws, so a misspelt row fails even when it expects false.
    /// </summary>
    private static bool Test(string zone, Vector2 p, float s) => zone switch
    {
        "penalty" => Field.isInPenaltyArea(p, s),
        "centerFK" => Field.isInCenterDirectFreeKickArea(p, s),
        "wingFK" => Field.isInWingDirectFreeKickArea(p, s),
        "forceShoot" => Field.isInForceShootArea(p, s),
        "highSpeedPass" => Field.isInHighSpeedPassArea(p, s),
        "leftCourt" => Field.isInLeftCourtArea(p, s),
        "rightCourt" => Field.isInRightCourtArea(p, s),
        "leftRun" => Field.isInLeftRunningForwardArea(p, s),
        "metronome" => Field.isMetronomeArea(p, s),
        "header" => Field.isHeaderArea(p, s),
        _ => throw new ArgumentException(zone),
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void ZoneTests_AcceptBoundsWithinTolerance(string zone, float x, float y, float sign, bool expected)
    {
        Assert.Equal(expected, Test(zone, new Vector2(x, y), sign));
    }

    [Fact]
    public void StaticValues()
    {
        Assert.Equal(new Vector2(0, 44), Field.penaltyKickPositions_north);
        Assert.Equal(new Vector2(3.66f, -55), Field.goals_south.westPole);
        Assert.Equal(new Vector2(0, -1), Field.goals_south.normal);
        // The order of the borders matters as well as their values, because a crossing through a
        // corner is settled by the earlier one.
        Assert.Same(Field.bounds_north, Field.bounds[0]);
        Assert.Same(Field.bounds_east, Field.bounds[3]);
    }

    [Fact]
    public void GoalAndClamping()
    {
        // The centre spot counts as in the goal, so a true result does not show that a point is
        // behind the goal line.
        Assert.True(Field.isInGoal(new Vector2(0, 0)));
        // x = 10 is wide of the goal, so the point stays outside the pitch; the next one lies
        // between the poles and is set back by the 0.05 margin.
        Assert.Equal(new Vector2(10, 60), Field.forceInsideExInGoal(new Vector2(10, 60), 0.05f));
        Assert.Equal(new Vector2(1, 54.95f), Field.forceInsideExInGoal(new Vector2(1, 60), 0.05f));
        // Both axes are clamped on their own: −40 becomes −37 and 99 becomes 55.
        Assert.Equal(new Vector2(-37, 55), Field.forceInside(new Vector2(-40, 99)));
    }

    [Theory]
    [InlineData(0, 0, 10, 10, 0, 10, 10, 0, 5, 5)]      // proper crossing
    [InlineData(0, 0, 1, 0, 2, 0, 3, 0, 0, 0)]          // disjoint collinear
    [InlineData(0, 0, 2, 0, 1, 0, 3, 0, 1, 0)]          // overlapping collinear: C lies on AB
    [InlineData(0, 0, 5, 5, 5, 5, 9, 0, 5, 5)]          // touching at an endpoint
    [InlineData(0, 0, 1, 1, 3, 0, 3, 5, 0, 0)]          // apart
    [InlineData(2, -1, 2, 4, 0, 0, 5, 0, 2, 0)]         // T: an endpoint-free crossing
    public void IntersectPoint(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, float ex, float ey)
    {
        // Segments that do not meet give (0, 0), so a caller can't tell a miss from a crossing at
        // the centre spot.
        var p = Field.intersectPoint(new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy), new Vector2(dx, dy));
        Assert.Equal(ex, p.x, 4);
        Assert.Equal(ey, p.y, 4);
    }

    [Fact]
    public void BorderCrossing()
    {
        Assert.Equal(new Vector2(0, 55), Field.getIntersectPoint(new Field.Segment(new Vector2(0, 50), new Vector2(0, 60)), new Vector2(0, 60)));
        // A segment wholly inside meets no border and gives (0, 0), not its own end point.
        Assert.Equal(new Vector2(0, 0), Field.getIntersectPoint(new Field.Segment(new Vector2(0, 10), new Vector2(5, 20)), new Vector2(5, 20)));
        // Through the corner: north and east both meet it; the earlier border wins the tie.
        var corner = Field.getIntersectPoint(new Field.Segment(new Vector2(30, 48), new Vector2(44, 62)), new Vector2(44, 62));
        // The segment follows y = x + 18, which reaches x = 37 and y = 55 together.
        Assert.Equal(37f, corner.x, 3);
        Assert.Equal(55f, corner.y, 3);
    }

    [Fact]
    public void Sector_WithTargetOnThePosition_IsHalfPi()
    {
        var p = new Vector2(1, 1);
        // A target on the position itself has no direction and counts as 90° off. Half of 0.9π is
        // 81°, which rejects it; half of π is exactly 90°, which accepts it.
        Assert.False(Field.isInSector(p, p, new Vector2(0, 1), 5, MathF.PI * 0.9f));
        Assert.True(Field.isInSector(p, p, new Vector2(0, 1), 5, MathF.PI));
        // This target is straight ahead but 6 away, beyond the radius of 5.
        Assert.False(Field.isInSector(new Vector2(1, 7), p, new Vector2(0, 1), 5, 1f));
    }

    [Fact]
    public void WingFreeKickTarget_OnTheHalfwayLine_IsNeverTrue()
    {
        // The accepted cases have kick and target on the same side of the halfway line; a target
        // at y = 0 is on neither side.
        Assert.False(Field.isInWingFreeKickTargetArea(new Vector2(0, 40), new Vector2(20, 0)));
        Assert.True(Field.isInWingFreeKickTargetArea(new Vector2(0, 40), new Vector2(20, 40)));
        Assert.True(Field.isInWingFreeKickTargetArea(new Vector2(0, -30), new Vector2(20, -40)));
    }

    [Fact]
    public void ThrowInPosition_StaysInsideAndPointsInward()
    {
        // The fixed seed makes the 200 random draws repeatable, so a failure can be reproduced.
        ZMath.setSeed(3);
        for (int i = 0; i < 200; i++)
        {
            // The throw is taken 1 m from the goal line, so a spot 5 or more away could easily
            // fall behind it; isInside checks that it does not.
            var east = Field.getRandomThrowInCoordinateAthletePosition(new Vector2(37, 54), 5, 10);
            Assert.True(Field.isInside(east));
            Assert.True(east.x < 37);
            var west = Field.getRandomThrowInCoordinateAthletePosition(new Vector2(-37, 0), 5, 10);
            Assert.True(west.x > -37);
        }
    }
}
