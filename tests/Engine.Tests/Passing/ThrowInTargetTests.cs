/*
 * Checks who receives a throw-in and how team mates are ordered by distance. The throw-in tests
 * share one layout, in which the thrower stands by the out-of-field point and two outfield team
 * mates are the next nearest. Each then changes one condition and asks the thrower for a target.
 * Choosing a target also moves players, so positions to compare are read before the call.
 */
using Engine.Tests.Positioning;
using Engine.Tests.Skills;

namespace Engine.Tests.Passing;

public class ThrowInTargetTests
{
    /// <summary>
    /// From the ball's exit point at (37, 0), player 10 is about 7.3 m away and player 13 about 9.5
    /// m, so these two are the expected candidates.
    /// </summary>
    private static (PositioningPitch pitch, Player thrower) NearestThrower()
    {
        var pitch = new PositioningPitch();
        pitch.match.ball.outOfFieldPoint = new Vector2(37f, 0f);
        var thrower = pitch.A(11);
        thrower.Position = new Vector2(36f, 0f);
        pitch.A(10).Position = new Vector2(30f, 2f);
        pitch.A(13).Position = new Vector2(28f, -3f);
        return (pitch, thrower);
    }

    [Fact]
    public void NearestThrower_MovesTheNextTwoIntoSpace_AndACoinPicksOne()
    {
        var (pitch, thrower) = NearestThrower();
        var second = pitch.A(10);
        var third = pitch.A(13);
        var before = (second.Position, third.Position);
        var t = thrower.getNormalThrowInTarget();
        // Either is accepted because the draw is not seeded here.
        Assert.True(t.targetAthlete == second || t.targetAthlete == third);
        Assert.NotEqual(before.Item1, second.Position);
        Assert.NotEqual(before.Item2, third.Position);
        Assert.Equal(t.targetAthlete!.Position, t.targetPosition);
        Assert.NotEqual(thrower, t.targetAthlete);
    }

    [Fact]
    public void AKeeperNearTheThrowIn_StaysInHisGoal_AndTheNextOutfieldPlayersReceive()
    {
        var (pitch, thrower) = NearestThrower();
        var keeper = pitch.A(25);
        // About 4.1 m from the exit point, nearer than both outfield candidates, so distance alone
        // would pick him.
        keeper.Position = new Vector2(33f, 1f);
        var before = keeper.Position;
        var t = thrower.getNormalThrowInTarget();
        Assert.Equal(before, keeper.Position);
        Assert.True(t.targetAthlete == pitch.A(10) || t.targetAthlete == pitch.A(13));
    }

    [Fact]
    public void APopeyeThrowInWithEveryTeamMateOffside_FallsBackToTheNormalRule()
    {
        var (pitch, thrower) = NearestThrower();
        var skill = SkillFixture.Give(thrower, SkillType.Popeye, "66001");
        thrower.addBuff(skill.buff!, thrower);
        Assert.True(thrower.hasBuff(SkillType.Popeye));
        pitch.attack.offsideLine = 60f * pitch.attack.getSign(); // beyond the own goal line: everybody offside
        foreach (var m in pitch.attack.athletesAll)
            Assert.True(thrower.getDistanceYToOffsideLine(m.Position) < 0f);

        // Null here is what sends the general call below to the normal rule, despite the active
        // buff.
        Assert.Null(thrower.getPopeyeThrowInTarget());
        var t = thrower.getThrowInTarget();
        Assert.True(t.targetAthlete == pitch.A(10) || t.targetAthlete == pitch.A(13));
    }

    [Fact]
    public void SortAthletes_NearestFirst_EqualDistancesKeepTheirOrder()
    {
        var pitch = new PositioningPitch();
        var list = new List<Player> { pitch.A(1), pitch.A(3), pitch.A(10) };
        list[0].Position = new Vector2(5f, 0f);
        list[1].Position = new Vector2(-5f, 0f);
        list[2].Position = new Vector2(1f, 0f);
        var sorted = Player.sortAthletes(list, Vector2.zero);
        // Distances are 5, 5 and 1, so the last comes first and the tied pair keeps its list
        // order.
        Assert.Equal(new[] { list[2], list[0], list[1] }, sorted);
    }
}
