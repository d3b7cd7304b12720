using Engine.Tests.Players.Motion;

namespace Engine.Tests.Positioning;

/// <summary>The opponent defends (sign -1): its own goal is at y = -55, its own half is y &lt; 0.</summary>
public class DefendingDecisionTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    private static void Zone(Player p, Vector2 centre, float size = 20f)
    {
        p.area.center = centre;
        p.area.minX = centre.x - size / 2f;
        p.area.maxX = centre.x + size / 2f;
        p.area.minY = centre.y - size / 2f;
        p.area.maxY = centre.y + size / 2f;
    }

    private static PositioningPitch Pitch()
    {
        var t = new PositioningPitch(clips: true);
        t.match.ball.Position = V(0f, -5f);
        return t;
    }

    [Theory]
    // defence mentality, ball y, outside his zone, expected status
    [InlineData(0, 10f, false, MoveStatus.backToDefendArea)]  // the ball in the opponents' half
    [InlineData(2, 10f, false, MoveStatus.backToDefendArea)]
    [InlineData(3, 10f, false, MoveStatus.defendKeepFormation)]
    [InlineData(3, 25f, false, MoveStatus.backToDefendArea)]  // more than 20 m into it
    [InlineData(4, 35f, false, MoveStatus.defendKeepFormation)]
    [InlineData(4, 45f, false, MoveStatus.backToDefendArea)]  // more than 40 m into it
    [InlineData(0, -5f, false, MoveStatus.defendKeepFormation)]
    [InlineData(0, -5f, true, MoveStatus.backToDefendArea)]   // he stands outside his zone
    public void BackToTheZone_ByTheBallAndTheDefenceMentality(int mentality, float ballY, bool outside, MoveStatus expected)
    {
        var t = Pitch();
        t.defense.tactics.defenseMentality = mentality;
        t.match.ball.Position = V(0f, ballY);
        var p = t.D(11);
        p.Position = outside ? V(0f, -40f) : V(0f, -10f);
        Zone(p, V(0f, -10f));
        p.nonGkMoveDefendDecide();
        Assert.Equal(expected, p.moveStatus);
        Assert.Null(p.marking);
    }

    [Theory]
    // scenario, expected marked slot
    [InlineData("tie", 1)]              // equal distance: the first in the opponents' order
    [InlineData("markedCloser", 3)]     // a closer marker keeps slot 1 off the list
    [InlineData("hisOwnMan", 1)]        // he is his man's nearest marker (m = d): he keeps him
    [InlineData("manHasBall", 3)]
    public void MarkingWithoutTheBall_NearestUnclaimedManInTheZone(string scenario, int expectedSlot)
    {
        var t = Pitch();
        var p = t.D(11);
        p.Position = V(0f, -10f);
        Zone(p, V(0f, -10f));
        t.A(1).Position = V(2f, -10f);
        t.A(3).Position = V(-2f, -10f);
        switch (scenario)
        {
            case "markedCloser":
                t.D(13).Position = V(2f, -11f);
                t.D(13).setMark(t.A(1));
                break;
            case "hisOwnMan":
                t.A(3).Position = V(-1.5f, -10f); // nearer, but his man is slot 1
                p.setMark(t.A(1));
                t.A(3).setMark(null);
                t.D(13).Position = V(-1.5f, -11f);
                t.D(13).setMark(t.A(3));
                break;
            case "manHasBall":
                t.GiveBall(t.A(1));
                t.match.ball.Position = V(0f, -5f);
                break;
        }
        p.nonGkMoveDefendDecide();
        Assert.Same(t.A(expectedSlot), p.marking);
        Assert.Equal(MoveStatus.markNonHandler, p.moveStatus);
        Assert.Contains(p, t.A(expectedSlot).markedBy);
    }

    [Theory]
    // the filler is linked already, where he stands (y), he fills in
    [InlineData(false, -15f, true)]  // the side's choice fills in without the goal-side test
    [InlineData(true, -35f, true)]   // linked and goal-side
    [InlineData(true, -15f, false)]  // linked but beaten too: he lets go
    public void FillingIn_BehindABeatenCloser(bool linked, float y, bool fills)
    {
        var t = Pitch();
        var d = t.defense;
        var carrier = t.A(1);
        carrier.Position = V(0f, -25f); // 25 m into the defenders' half
        t.GiveBall(carrier);
        d.enemyAthleteWithBall = carrier;
        var closer = t.D(13);
        closer.Position = V(0f, -20f); // behind the carrier: beaten
        closer.setClosingDown(carrier);
        d.nearestAthleteToMarkEnemyAthleteWithBall = closer;
        var p = t.D(11);
        d.nearestAthleteToFillInEnemyAthleteWithBall = linked ? t.D(21) : p;
        if (linked) p.setFillingIn(carrier);
        p.Position = V(3f, y);
        Zone(p, V(3f, y));
        p.nonGkMoveDefendDecide();
        Assert.Equal(fills, p.fillingIn == carrier);
        Assert.Equal(fills, carrier.filledInBy == p);
        if (fills) Assert.Equal(MoveStatus.markHandler, p.moveStatus);
    }

    [Fact]
    public void Closer_ClosesDownAndDropsHisMan()
    {
        var t = Pitch();
        var d = t.defense;
        var carrier = t.A(1);
        carrier.Position = V(0f, -25f);
        t.GiveBall(carrier);
        d.enemyAthleteWithBall = carrier;
        var p = t.D(11);
        p.Position = V(0f, -30f);
        Zone(p, V(0f, -30f));
        p.setMark(t.A(3));
        d.nearestAthleteToMarkEnemyAthleteWithBall = p;
        p.nonGkMoveDefendDecide();
        Assert.Null(p.marking);
        Assert.Same(p, carrier.closedBy);
        Assert.Equal(MoveStatus.markHandler, p.moveStatus);
        // Goal-side of the carrier, 1.8 to 4.5 m from him.
        Assert.True(p.TargetPosition.y < carrier.Position.y);
        float gap = ZMath.dist(p.TargetPosition, carrier.Position);
        Assert.InRange(gap, 1.8f, 4.5f + 0.01f);
    }

    [Theory]
    // passes back and forth between the carrier and his partner so far, whether they are pressed
    [InlineData(Team.PressLoopFrom - 1, false)]
    [InlineData(Team.PressLoopFrom, true)]
    public void PassingLoop_TheCloserPressesTheCarrier_AndThePartnersPresserStandsInTheLaneBackToHim(int passes, bool pressed)
    {
        var t = Pitch();
        var d = t.defense;
        // Two attackers passing the ball between them 12 m apart in their own half (y > 0).
        var carrier = t.A(20);
        var partner = t.A(21);
        carrier.Position = V(-6f, 20f);
        partner.Position = V(6f, 20f);
        t.GiveBall(carrier);
        d.enemyAthleteWithBall = carrier;
        // The last pass goes to the carrier.
        for (int k = 0; k < passes; k++)
            t.attack.notePass((passes - k) % 2 == 1 ? partner : carrier, (passes - k) % 2 == 1 ? carrier : partner, false);
        var closer = t.D(11);
        closer.Position = V(-6f, 8f);
        Zone(closer, V(-6f, 8f));
        d.nearestAthleteToMarkEnemyAthleteWithBall = closer;
        var presser = t.D(13);
        presser.Position = V(6f, 8f);
        Zone(presser, V(6f, 8f));
        d.loopPresser = pressed ? presser : null;

        closer.nonGkMoveDefendDecide();
        presser.nonGkMoveDefendDecide();

        Assert.Same(closer, carrier.closedBy);
        Assert.Equal(MoveStatus.markHandler, closer.moveStatus);
        // Goal-side of the carrier either way: a metre off him when pressing, the marking distance otherwise (12 m away
        // the closer's target lies well beyond that).
        Assert.True(closer.TargetPosition.y < carrier.Position.y);
        float gap = ZMath.dist(closer.TargetPosition, carrier.Position);
        if (pressed)
            Assert.Equal(Player.PressDistance, gap, 0.01f);
        else
            Assert.True(gap > 4.5f, $"marking gap {gap}");
        if (pressed)
        {
            // In the lane from the carrier, two metres in front of the partner, marking him.
            Assert.Same(partner, presser.marking);
            Assert.Equal(MoveStatus.markHandler, presser.moveStatus);
            Assert.Equal(partner.Position.x - Player.LaneCutDistance, presser.TargetPosition.x, 0.01f);
            Assert.Equal(partner.Position.y, presser.TargetPosition.y, 0.01f);
        }
        else
            Assert.NotEqual(MoveStatus.markHandler, presser.moveStatus);
    }

    [Fact]
    public void LockedInAnUninterruptibleClip_HeLosesMarkAndPairs_ButKeepsHisCover()
    {
        var t = Pitch();
        var p = t.D(11);
        var a = t.A(1);
        p.setMark(a);
        p.setCover(t.A(3));
        p.setClosingDown(a);
        p.setFillingIn(t.A(10));
        // A braking clip that cannot be cut and still runs, though he already stands on its target.
        var brake = RawConfig.GetRawDataByName("M_D002")!;
        var clip = new Animation
        {
            animationInfo = brake, uninterruptible = true, isAutoMotion = true, moveType = MoveType.NON_TURN_DECELERATE,
            startTime = t.match.currentTime, speed = 0.5f,
        };
        p.animationQueue.Add(clip);
        p.currentAnimation = clip;
        p.TargetPosition = p.Position;
        Assert.True(brake.time > 0.1f);
        p.nonGkMoveDefendDecide();
        Assert.Null(p.marking);
        Assert.Empty(a.markedBy);
        Assert.Null(p.closing);
        Assert.Null(p.fillingIn);
        Assert.Same(t.A(3), p.covering);
    }

    [Fact]
    public void PassIntoHisHalf_TheChosenMarkerMarksTheReceiver_ACornerDefenderGoesStraightOntoHim()
    {
        var t = Pitch();
        var d = t.defense;
        var receiver = t.A(3);
        receiver.Position = V(5f, -30f);
        var pass = new BallAction("Pass") { receiver = receiver, targetPosition = V(6f, -32f), type = FlyType.Ground };
        t.match.ball.nextTask = pass;
        var p = t.D(11);
        p.Position = V(0f, -40f);
        Zone(p, V(0f, -40f));
        d.nearestAthleteToMarkEnemyAthleteWithBall = p;
        p.nonGkMoveDefendDecide();
        Assert.Same(receiver, p.marking);
        Assert.Equal(MoveStatus.markCatcher, p.moveStatus);
        Assert.True(p.TargetPosition.y < pass.targetPosition.y); // goal-side of the target

        var c = t.D(13);
        c.Position = V(-5f, -45f);
        Zone(c, V(-5f, -45f));
        t.match.cornerKickDefender = c;
        c.nonGkMoveDefendDecide();
        Assert.Same(receiver, c.marking);
        Assert.Equal(receiver.Position, c.TargetPosition);
    }

    [Fact]
    public void Keeper_StepsWithinThePosts_AndTurnsSidewaysToABallBehindHisSpot()
    {
        var t = Pitch();
        var k = t.D(25);
        k.Position = V(0f, -50f);
        Zone(k, V(0f, -50f), 8f);
        t.match.ball.Position = V(40f, -30f);
        k.gkMoveDefendDecide();
        // Facing from his spot, whose x is held at 3.36 however wide the ball is.
        var f = ZMath.norm(V(40f - 3.36f, -30f + 50f));
        Assert.Equal(f.x, k.TowardDirection.x, 3);
        Assert.Equal(f.y, k.TowardDirection.y, 3);

        var t2 = Pitch();
        var k2 = t2.D(25);
        k2.Position = V(0f, -50f);
        Zone(k2, V(0f, -50f), 8f);
        t2.match.ball.Position = V(10f, -54f); // nearer his goal line than his spot
        k2.gkMoveDefendDecide();
        Assert.Equal(V(1f, 0f), k2.TowardDirection);
    }

    /// <summary>
    /// The keeper's decision, which asks first whether his clip lets him step, does what working the spot and the
    /// facing out and handing them to the step does: the same clips, the same facing, his mark cleared either way.
    /// </summary>
    [Theory]
    // seconds into his clip, whether it is a turn, whether it may not be cut, whether he steps
    [InlineData(0.1f, false, false, false)]  // too early to cut
    [InlineData(0.3f, false, false, true)]   // may be cut
    [InlineData(0.3f, true, false, false)]   // a turn, too early
    [InlineData(0.5f, true, false, true)]    // a turn that may be cut
    [InlineData(0.3f, false, true, false)]   // may not be cut
    [InlineData(9f, false, true, true)]      // played out
    public void Keeper_AskingHisClipFirst_DecidesAsTheStepDoes(float age, bool turn, bool uninterruptible, bool steps)
    {
        Player Keeper(PositioningPitch t)
        {
            var k = t.D(25);
            k.Position = V(1f, -50f);
            Zone(k, V(0f, -50f), 8f);
            t.match.ball.Position = V(12f, -30f);
            t.match.currentTime = 20f;
            k.setMark(t.A(10));
            var step = RawConfig.GetRawDataListByTag("LeftGK")![0];
            var clip = new Animation
            {
                animationInfo = step, uninterruptible = uninterruptible, startTime = 20f - age,
                moveType = turn ? MoveType.TURN_LEFT_90 : MoveType.NON_TURN_LEFT,
            };
            k.animationQueue.Add(clip);
            k.currentAnimation = clip;
            k.TowardDirection = V(0f, 1f);
            return k;
        }
        var decided = Keeper(Pitch());
        decided.gkMoveDefendDecide();
        var stepped = Keeper(Pitch());
        // The spot and the facing as the decision works them out, handed to the step.
        var reference = V(12f, -30f);
        var spot = V(Math.Clamp(0.15f * reference.x, -3.36f, 3.36f), -50f);
        var f = ZMath.norm(ZMath.sub(reference, spot));
        if (ZMath.sign(f.y) * stepped.team.getSign() > 0f)
            f = ZMath.cmpf(f.x, 0f) == 0 ? V(f.x, -stepped.team.getSign()) : V(ZMath.sign(f.x), 0f);
        stepped.setMark(null);
        stepped.predictGoalKeeperMove(spot, f);
        Assert.Null(decided.marking);
        Assert.Equal(steps, decided.TowardDirection != V(0f, 1f));
        Assert.Equal(stepped.TowardDirection, decided.TowardDirection);
        Assert.Equal(stepped.animationQueue.Count, decided.animationQueue.Count);
        Assert.Equal(stepped.animationQueue.Head?.animationInfo.name, decided.animationQueue.Head?.animationInfo.name);
    }

    [Theory]
    [InlineData(FrozenType.Init, true)]
    [InlineData(FrozenType.CenterDirectFreeKick, false)]
    [InlineData(FrozenType.PenaltyKick, false)]
    public void Blocks_OpponentsWithinThreeMetresOfTheShooter(FrozenType frozen, bool blocks)
    {
        var t = Pitch();
        t.match.frozenType = frozen;
        var shooter = t.A(1);
        shooter.Position = V(0f, -30f);
        t.D(21).Position = V(1f, -30f);
        t.D(23).Position = V(0f, -34f);
        t.D(25).Position = V(0f, -31f);
        t.defense.blockAthletes.Add(t.D(13)); // left from an earlier shot
        shooter.makeDefenseAthletesBlock();
        Assert.Equal(blocks ? new[] { t.D(21) } : Array.Empty<Player>(), t.defense.blockAthletes);
        Assert.Equal(blocks, t.D(21).shouldBlock);
        Assert.Equal(blocks ? shooter : null, t.D(21).blockEnemy);
        Assert.False(t.D(23).shouldBlock);
        Assert.False(t.D(25).shouldBlock);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.7f)]
    public void BreakThroughStay_AlwaysOneDraw_AndLastsTheDelay(float delay)
    {
        var t = Pitch();
        var p = t.D(11);
        long before = ZMath.random0.seed;
        p.breakThroughDefendStay(V(0f, 0f), delay);
        Assert.Equal(1, MotionFixtures.DrawsBetween(before, ZMath.random0.seed));
        var clip = p.animationQueue[0].animationInfo;
        Assert.Contains(clip.name, new[] { "Y02", "M1_2" });
        if (delay > 0f) Assert.Equal(delay, clip.time);
        else Assert.Same(RawConfig.GetRawDataByName(clip.name!), clip);
        Assert.Equal(p.BodyDirection, p.animationQueue[0].startBodyDirection);
    }

    [Theory]
    [InlineData(FrozenType.CenterDirectFreeKick, true, "WallStand")]
    [InlineData(FrozenType.CenterDirectFreeKick, false, "CornerStayDef")]
    [InlineData(FrozenType.WingDirectFreeKick, true, "WallStand")]
    [InlineData(FrozenType.KickOff, true, "OpeningStand")]
    public void Frozen_TheWallStandsInTheWall(FrozenType frozen, bool inWall, string tag)
    {
        var t = Pitch();
        t.match.isFrozen = true;
        t.match.frozenType = frozen;
        var p = t.D(11);
        if (inWall)
        {
            t.defense.centerDirectFreeKickWall.Add(p);
            t.defense.wingDirectFreeKickWall.Add(p);
        }
        p.frozenDefend();
        Assert.Contains(p.animationQueue[0].animationInfo, RawConfig.GetRawDataListByTag(tag)!);
    }
}
