using Engine.Tests.Core;
using Engine.Tests.Positioning;
using static Engine.Tests.SetPieces.Placement;

namespace Engine.Tests.SetPieces;

/// <summary>The direct free kick in front of the box and the penalty: where everybody stands, the wall, the keeper and the shot.</summary>
public class DirectFreeKickAndPenaltyTests
{
    /// <summary>The user's side (4-4-2) attacks; the opponent defends in the given formation.</summary>
    private static PositioningPitch Pitch(int defendingFormation, bool userAttacks = true)
    {
        var input = MatchInputs.Default();
        if (userAttacks)
            input.opponent = MatchInputs.Team(defendingFormation, "south", 200);
        else
            input.player = MatchInputs.Team(defendingFormation, "north", 100);
        return new PositioningPitch(userAttacks, clips: true, input);
    }

    // The set piece given at the end of a tick, as a foul gives it, and laid out in the next.
    private static void LayOut(PositioningPitch pitch, MatchStateType kind)
    {
        pitch.match.changeState(kind);
        pitch.match.lastMatchState = kind;
        pitch.match.states.Execute();
        Assert.Equal(MatchStateType.NormalPlayOn, pitch.match.GetCurrentStateEnum());
        Assert.True(pitch.match.isFrozen, "frozen until the shot");
    }

    // ---- direct free kick ----

    // Five in the wall within 25 m of the goal, four farther out; a formation whose wall lists four slots gives
    // four either way. The wall is the formation's wall of the kick's side, in its order.
    [Theory]
    // defending formation, lateral, depth of the foul (seen by the attackers), expected wall
    [InlineData(14, 0f, 30f, 5)]      // 25 m from the goal's centre: five
    [InlineData(14, 0f, 29f, 4)]      // 26 m: four
    [InlineData(14, 10f, 33f, 5)]     // 24.2 m
    [InlineData(14, -15f, 32f, 4)]    // 27.7 m
    [InlineData(8, 0f, 35f, 4)]       // 3-5-2 B lists four
    public void Wall_FiveWithin25Metres_FourBeyond(int formation, float lateral, float depth, int expected)
    {
        ZMath.setSeed(2);
        var pitch = Pitch(formation);
        var foul = PositioningPitch.Frame(pitch.attack, lateral, depth);
        pitch.match.foulPosition = foul;

        LayOut(pitch, MatchStateType.CenterDirectFreeKick);

        var (xs, ys) = MatchState_CenterDirectFreeKick.signs(foul);
        var slots = FormationConfig.GetForamtionWall(formation, MatchState_CenterDirectFreeKick.sideName(xs, ys) + "Wall");
        var wall = pitch.defense.centerDirectFreeKickWall;
        Assert.Equal(expected, wall.Count);
        for (int i = 0; i < wall.Count; i++)
            Assert.Equal(slots[i], wall[i].role);
    }

    // The wall stands across the ball's way to the middle of the goal, 9.15 m off the ball: the line from the
    // ball to the near post passes through its third man, the first stands a metre outside him and the others
    // follow at half a metre towards the far post. The keeper waits a quarter of the half goal towards the far
    // post; everybody faces the ball.
    [Theory]
    [InlineData(true, 8f, 30f)]
    [InlineData(true, -12f, 28f)]
    [InlineData(false, 5f, 31f)]
    [InlineData(false, 0f, 36f)]      // on the line x = 0: the positive side's near post
    public void Wall_CoversTheNearPost_AndTheKeeperTheFarOne(bool userAttacks, float lateral, float depth)
    {
        ZMath.setSeed(6);
        var pitch = Pitch(14, userAttacks);
        var m = pitch.match;
        var foul = PositioningPitch.Frame(pitch.attack, lateral, depth);
        m.foulPosition = foul;

        LayOut(pitch, MatchStateType.CenterDirectFreeKick);

        var (xs, ys) = MatchState_CenterDirectFreeKick.signs(foul);
        var goal = new Vector2(0f, 55f * ys);
        var nearPost = new Vector2(3.66f * xs, 55f * ys);
        var d = ZMath.norm(goal - foul);
        var wall = pitch.defense.centerDirectFreeKickWall;
        Assert.True(wall.Count >= 4);
        foreach (var p in wall)
        {
            Assert.Equal(9.15f, ZMath.dot(p.Position - foul, d), 2);
            AssertFaces(p, foul);
        }
        Assert.Equal(0f, ZMath.cross(ZMath.norm(nearPost - foul), wall[2].Position - foul), 2);
        Assert.Equal(1f, ZMath.dist(wall[0].Position, wall[2].Position), 2);
        Assert.Equal(xs, MathF.Sign(wall[0].Position.x - wall[2].Position.x));
        for (int i = 1; i < wall.Count; i++)
            Assert.Equal(0.5f, ZMath.dist(wall[i - 1].Position, wall[i].Position), 2);
        var keeper = pitch.D(25);
        Assert.Equal(-0.915f * xs, keeper.Position.x, 3);
        Assert.Equal(54.5f * ys, keeper.Position.y, 3);
        foreach (var p in m.allAthletes())
            if (p != m.ball.owner)
                AssertFaces(p, foul);
    }

    // The free-kick taker shoots at the goal mouth; the freeze ends with the strike and the wall jumps.
    [Fact]
    public void TheTaker_ShootsAtTheGoalMouth_AndTheWallJumps()
    {
        ZMath.setSeed(8);
        var pitch = Pitch(14);
        var m = pitch.match;
        var foul = PositioningPitch.Frame(pitch.attack, 4f, 30f);
        m.foulPosition = foul;
        var taker = pitch.attack.freeKickShootPlayer!;

        LayOut(pitch, MatchStateType.CenterDirectFreeKick);
        Assert.Same(taker, m.ball.owner);
        AssertNear(foul, m.ball.Position, "ball");
        Assert.Equal(1, pitch.attack.actionNormalCountByActionNormal[ActionNormalType.Freekcik].count);
        var aim = taker.chosenDPSAction!;
        Assert.Equal("Shoot", aim.name);
        Assert.InRange(aim.targetPosition.x, -3.66f, 3.66f);
        Assert.Equal(pitch.defense.goal.center.y, aim.targetPosition.y);

        MatchInputs.StepUntil(m, x => x.ball.nextTask is { name: "ShootAndSave" } t && t.shooter == taker, 40);
        Assert.False(m.isFrozen);
        Assert.Equal(ShootType.freeKick, taker.shootType);
        var jumps = RawConfig.GetRawDataListByTag("Wall")!;
        foreach (var p in pitch.defense.centerDirectFreeKickWall)
            Assert.True(p.animationQueue.Exists(a => jumps.Contains(a.animationInfo)) || jumps.Contains(p.currentAnimation!.animationInfo),
                $"wall player {p.role} jumps");
    }

    // ---- penalty ----

    // The penalty taker over the ball on the spot, the defending keeper on his line between the posts, everybody
    // else outside the box and 9.15 m or more from the spot, all facing it; the kick is a shot at goal.
    [Theory]
    [InlineData(true, 14)]
    [InlineData(false, 14)]
    [InlineData(true, 8)]
    [InlineData(false, 3)]
    public void Penalty_TheKeeperOnHisLine_EverybodyElseOutsideTheBox(bool userAttacks, int defendingFormation)
    {
        ZMath.setSeed(12);
        var pitch = Pitch(defendingFormation, userAttacks);
        var m = pitch.match;
        var taker = pitch.attack.penaltyKickPlayer!;
        var spot = pitch.attack.getPenaltyKickPosition();

        LayOut(pitch, MatchStateType.PenaltyKick);

        Assert.Equal(FrozenType.PenaltyKick, m.frozenType);
        Assert.Same(taker, m.ball.owner);
        AssertNear(spot, m.ball.Position, "ball on the spot");
        var keeper = pitch.D(25);
        Assert.Equal(55f, MathF.Abs(keeper.Position.y), 3);
        Assert.InRange(keeper.Position.x, -3.66f, 3.66f);
        float s = pitch.attack.getSign();
        foreach (var p in m.allAthletes())
        {
            if (p == taker || p == keeper)
                continue;
            Assert.False(Field.isInPenaltyArea(p.Position, s), $"slot {p.role} of {(p.team == pitch.attack ? "the takers" : "the keepers")} in the box at {p.Position}");
            Assert.True(ZMath.dist(p.Position, spot) >= 9.15f, $"slot {p.role} within 9.15 m of the spot");
            AssertFaces(p, spot);
        }

        MatchInputs.StepUntil(m, x => x.ball.nextTask is { name: "ShootAndSave" } t && t.shooter == taker, 40);
        Assert.False(m.isFrozen);
        Assert.Equal(ShootType.penaltyKick, taker.shootType);
    }

    // A kick clip without an out window is kicked straight at its target; with one, the taker turns back by the
    // window's start, so the ball leaves the foot the way the clip sends it.
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-0.3927f, 0.3927f)]
    [InlineData(0.7854f, -0.7854f)]
    public void KickFacing_TurnsBackByTheStartOfTheOutWindow(float start, float expectedTurn)
    {
        var clip = new RawData { outAngle = float.IsNaN(start) ? null : new RawDataAngle { Start = start, End = start + 0.5f } };
        var spot = new Vector2(10f, 30f);
        var target = new Vector2(0f, 44f);
        var facing = RestartPlacement.KickFacing(spot, target, clip);
        Assert.Equal(expectedTurn, ZMath.sangle(ZMath.norm(target - spot), facing), 3);
    }
}
