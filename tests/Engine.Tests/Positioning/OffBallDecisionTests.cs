using Engine.Tests.Players.Motion;

namespace Engine.Tests.Positioning;

public class OffBallDecisionTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    [Theory]
    // zone centre y, expected target y; the user's side attacks towards -y with its offside line at -20
    [InlineData(-10f, -10f)]   // well onside: the zone centre
    [InlineData(-19.5f, -19f)] // less than 1 m onside: exactly 1 m onside
    [InlineData(-25f, -19f)]   // beyond the line
    public void KeepingTheZone_StaysAMetreOnside(float zoneY, float expectedY)
    {
        var t = new PositioningPitch(clips: true);
        t.attack.offsideLine = -20f;
        var p = t.A(11);
        p.Position = V(0f, 0f);
        p.area.center = V(4f, zoneY);
        p.moveAttackDecide();
        Assert.Equal(MoveStatus.attackKeepFormation, p.moveStatus);
        Assert.Equal(4f, p.TargetPosition.x, 3);
        Assert.Equal(expectedY, p.TargetPosition.y, 3);
    }

    [Fact]
    public void OffTheBallRun_MayGoBeyondTheOffsideLine_ButStaysInThePitch()
    {
        var t = new PositioningPitch(clips: true);
        var a = t.attack;
        a.offsideLine = -20f;
        var p = t.A(1);
        p.Position = V(34f, -19f);
        p.area.center = V(0f, -10f);
        p.setMoveStatus(MoveStatus.offTheBall);
        a.offTheBallTargetsStatus.leftTarget = new OffTheBallTarget { bestAthlete = p, position = V(40f, -45f) };
        p.moveAttackDecide();
        Assert.Equal(MoveStatus.offTheBall, p.moveStatus);
        // Pulled 10 m towards the target and past the line, clamped to 1 m inside the touchline.
        Assert.True(p.TargetPosition.y < -20f);
        Assert.Equal(36f, p.TargetPosition.x, 3);
    }

    [Fact]
    public void AfterHisPass_HeRunsOn_AndTheSideForgetsTheLastPasser()
    {
        var t = new PositioningPitch(clips: true);
        t.attack.offsideLine = -50f;
        var p = t.A(11);
        p.Position = V(0f, 0f);
        p.area.center = V(0f, 5f);
        t.attack.latestPassAthlete = p;
        p.moveAttackDecide();
        Assert.Equal(MoveStatus.runningForwardAfterPass, p.moveStatus);
        Assert.Null(t.attack.latestPassAthlete);
        Assert.True(p.TargetPosition.y < 0f); // towards the attacked goal
        // The keeper is never sent after his pass.
        var k = t.A(25);
        t.attack.latestPassAthlete = k;
        k.moveAttackDecide();
        Assert.NotEqual(MoveStatus.runningForwardAfterPass, k.moveStatus);
    }

    [Fact]
    public void HolderReachingTheDecision_LosesTheBall()
    {
        var t = new PositioningPitch(clips: true);
        var p = t.A(11);
        t.GiveBall(p);
        p.moveAttackDecide();
        Assert.Null(t.match.ball.owner);
    }

    [Theory]
    // depth of the player (into the attacked half), shoot-out, expected status, expected clip tag (null: runs to the corner)
    [InlineData(10f, false, MoveStatus.attackKeepFormation, null)]
    [InlineData(-10f, false, MoveStatus.none, "OpeningStand")]
    [InlineData(10f, true, MoveStatus.none, "StayCelebrate")]
    public void AfterAGoal_AttackersInTheAttackedHalfRunToTheCornerFlag(float depth, bool shootOut, MoveStatus status, string? tag)
    {
        var t = new PositioningPitch(clips: true);
        t.match.ballOutOfField = true;
        t.match.isGoal = true;
        t.match.isInPenaltyShootOut = shootOut;
        var p = t.A(11);
        p.Position = PositioningPitch.Frame(t.attack, 0f, depth);
        p.moveAttackDecide();
        Assert.Equal(status, p.moveStatus);
        if (tag == null)
            Assert.Equal(V(-37f, -55f), p.TargetPosition); // not clamped into the pitch
        else
            Assert.Contains(p.animationQueue[0].animationInfo, RawConfig.GetRawDataListByTag(tag)!);
    }

    [Fact]
    public void Frozen_StandsAgainOnlyOnceHisClipHasEnded()
    {
        var t = new PositioningPitch(clips: true);
        t.match.isFrozen = true;
        t.match.frozenType = FrozenType.KickOff;
        var p = t.A(11);
        p.moveAttackDecide();
        Assert.Single(p.animationQueue);
        Assert.Contains(p.animationQueue[0].animationInfo, RawConfig.GetRawDataListByTag("OpeningStand")!);
        p.adjustCurrentAnimation();
        long before = ZMath.random0.seed;
        p.moveAttackDecide(); // the stand still plays: nothing, no draw
        Assert.Single(p.animationQueue);
        Assert.Equal(before, ZMath.random0.seed);
    }

    [Theory]
    // attack rhythm, depth where the ball is won, counter expected, draws expected
    [InlineData(0, 10f, false, 1)] // the coin of probability 0 never wins
    [InlineData(0, 15f, true, 0)]  // deep in the attacked half: at once, no draw
    [InlineData(4, 20f, true, 0)]
    public void CounterAttack_ByPlaceOrByTheRhythmsCoin(int rhythm, float depth, bool counter, int draws)
    {
        var t = new PositioningPitch();
        var a = t.attack;
        a.tactics.attackRhythm = rhythm;
        var winner = t.A(11);
        winner.Position = PositioningPitch.Frame(a, 0f, depth);
        winner.isInterceptOrStealBallNoCounterAttack = true;
        long before = ZMath.random0.seed;
        winner.judgeCounterRunningForward();
        Assert.Equal(draws, MotionFixtures.DrawsBetween(before, ZMath.random0.seed));
        Assert.Equal(!counter, winner.isInterceptOrStealBallNoCounterAttack);
        foreach (var p in a.athletesAll)
        {
            bool runs = counter && p != winner && (p.isForward() || p.isMidfield());
            Assert.Equal(runs, p.moveStatus == MoveStatus.counterRunningForward);
        }
    }

    [Theory]
    // depth, zone centre depth, offside, expected continuation
    [InlineData(30f, 25f, false, true)]
    [InlineData(38.5f, 45f, false, false)] // the line of the penalty area ends it, even behind his zone target
    [InlineData(36f, 25f, false, false)]   // 10 m or more ahead of his zone centre
    [InlineData(30f, 25f, true, false)]
    public void CounterRun_GoesOnUntilThePenaltyAreaOrTenAheadOfTheZone(float depth, float zoneDepth, bool offside, bool goesOn)
    {
        var t = new PositioningPitch();
        var a = t.attack;
        a.offsideLine = PositioningPitch.Frame(a, 0f, offside ? depth - 1f : 50f).y;
        var p = t.A(1);
        p.Position = PositioningPitch.Frame(a, 0f, depth);
        p.area.center = PositioningPitch.Frame(a, 0f, zoneDepth);
        p.setMoveStatus(MoveStatus.counterRunningForward);
        Assert.Equal(goesOn, p.isContinueCounterAttackRunningForward());
    }

    [Theory]
    // slot, side-guard tactic (left, right), side-midfield tactic (left, right), guard prefers run, guard keeps, mid prefers run, mid keeps
    [InlineData(15, 1, 0, 0, 0, true, false, false, false)]
    [InlineData(20, 2, 1, 0, 0, false, true, false, false)]
    [InlineData(24, 2, 1, 0, 0, true, false, false, false)]
    [InlineData(10, 1, 1, 2, 1, false, false, false, true)]
    [InlineData(14, 1, 1, 2, 1, false, false, true, false)]
    [InlineData(21, 1, 1, 1, 1, false, false, false, false)] // a centre back has no side tactic
    public void SideTactics_OfTheSlot(int slot, int gl, int gr, int ml, int mr, bool gRun, bool gKeep, bool mRun, bool mKeep)
    {
        var t = new PositioningPitch();
        var p = t.A(11);
        p.role = slot;
        t.attack.sideGuardTactic = new SideTactic { left = gl, right = gr };
        t.attack.sideMidFieldTactic = new SideTactic { left = ml, right = mr };
        Assert.Equal(gRun, p.isSideGuardPreferRunningForward());
        Assert.Equal(gKeep, p.isSideGuardPreferKeepFormation());
        Assert.Equal(mRun, p.isSideMidFieldPreferRunningForward());
        Assert.Equal(mKeep, p.isSideMidFieldPreferKeepFormation());
    }

    [Fact]
    public void Forces_PushAwayFromOpponentsAndPullTowardsTheTarget()
    {
        var t = new PositioningPitch();
        var p = t.A(11);
        foreach (var e in t.defense.athletesAll) e.Position = V(0f, 1000f); // out of reach
        p.Position = V(0f, 0f);
        t.D(21).Position = V(0f, -0.5f); // within 1 m: pushes with strength 1
        var f = p.getDefenseForce();
        Assert.Equal(0f, f.x, 3);
        Assert.True(f.y > 0.99f && f.y < 1.01f);
        var pull = p.getOffTheBallTargetForce(V(0f, -2f)); // 4 / 10 of full strength
        Assert.Equal(-0.4f, pull.y, 3);
        var far = p.getOffTheBallTargetForce(V(0f, -20f));
        Assert.Equal(-1f, far.y, 3);
        // A wide player is pulled straight up his lane, others towards the goal's centre.
        p.area.center = V(20f, 10f);
        p.Position = V(20f, 0f);
        p.isSideAthlete = true;
        Assert.Equal(V(0f, -1f), p.getAttackDirectionForce());
        p.isSideAthlete = false;
        Assert.True(p.getAttackDirectionForce().x < 0f);
    }

    [Fact]
    public void AttackingKeeper_StepsWithKeeperClipsInHisArea_AndRunsOutsideIt()
    {
        var t = new PositioningPitch(clips: true);
        var k = t.A(25); // his goal is at y = +55
        k.Position = V(0f, 50f);
        k.area.center = V(0f, 48f);
        t.attack.offsideLine = -50f;
        k.moveAttackDecide();
        Assert.Equal(V(0f, 48f), k.TargetPosition);
        var gkTags = new[] { "ForwardGK", "LeftGK", "RightGK", "BackGK", "StandGK" };
        Assert.Contains(gkTags, tag => RawConfig.GetRawDataListByTag(tag)?.Contains(k.animationQueue[0].animationInfo) == true);

        var far = new PositioningPitch(clips: true).A(25);
        far.Position = V(0f, 20f);
        far.area.center = V(0f, 40f);
        far.team.offsideLine = -50f;
        far.moveAttackDecide();
        Assert.True(far.animationQueue[0].isAutoMotion); // a run, not a keeper step
    }
}
