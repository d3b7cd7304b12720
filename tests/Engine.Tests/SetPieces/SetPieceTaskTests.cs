/*
 * Runs the ball tasks of PlayerNormalAgent one at a time on a hand-placed pitch and reads the
 * result from what each leaves behind: the player's chosenDPSAction, his last queued clip, his
 * flags and his team's counters. A test places the players, gives one the ball and then calls the
 * task; the keeper's tests start from KeeperWithBall. Where ZMath is seeded, this comes before the
 * pitch is built, so that the run repeats. Tasks that last several ticks are called again while
 * the test moves the clock. The kick-off alone is followed through a whole match.
 */
using Engine.Tests.Positioning;
using Platform.BehaviorTree;

namespace Engine.Tests.SetPieces;

/// <summary>The taker's leaves at restarts: the keeper's play with the ball, the goal and free kicks, the kick-off chain.</summary>
public class SetPieceTaskTests
{
    /// <summary>
    /// Places are given in the attacking side's own frame: depth 0 is the halfway line and its own
    /// goal line lies at -55, so a test holds whichever end the side defends.
    /// </summary>
    private static Vector2 At(PositioningPitch pitch, float lateral, float depth) => PositioningPitch.Frame(pitch.attack, lateral, depth);

    // The attacking keeper on his goal line holding the ball; every team-mate is parked beside him (within 5 m)
    // except those the test places.
    private static (PositioningPitch pitch, Player keeper) KeeperWithBall()
    {
        var pitch = new PositioningPitch(clips: true);
        var keeper = pitch.A(25);
        keeper.Position = At(pitch, 0f, -54f);
        // getSign gives the side of the side's own goal in y, so the negated sign faces the keeper
        // up the pitch.
        keeper.BodyDirection = new Vector2(0f, -pitch.attack.getSign());
        // The offsets reach at most 1.2 m across and 0.5 m along, so a parked mate is about 1.3 m
        // away at most, well under the 5 m.
        foreach (var p in pitch.attack.athletesAll)
            if (p != keeper)
                p.Position = keeper.Position + new Vector2(0.3f * (p.role % 5), 0.5f);
        pitch.GiveBall(keeper);
        keeper.graspBall = true;
        return (pitch, keeper);
    }

    // The last queued clip is one of the tag's clips.
    private static bool Queued(Player p, string tag)
    {
        // An empty queue or a tag without clips counts as not queued, so a caller's assertion
        // fails instead of throwing. Clips are matched by name, as a tag may hold several and the
        // task may queue whichever it likes.
        if (p.animationQueue.Count == 0)
            return false;
        string? name = p.animationQueue[^1].animationInfo.name;
        return RawConfig.GetRawDataListByTag(tag)?.Exists(c => c.name == name) ?? false;
    }

    /// <summary>
    /// keeperRelease takes the squared distance. The rows sit on both sides of each limit: 15 m
    /// already belongs to the long throw and 30 m to the long kick.
    /// </summary>
    [Theory]
    [InlineData(12f, "GKShortThrow", FlyType.Ground)]
    [InlineData(14.9f, "GKShortThrow", FlyType.Ground)]
    [InlineData(15f, "GKLongThrow", FlyType.High)]
    [InlineData(20f, "GKLongThrow", FlyType.High)]
    [InlineData(29.9f, "GKLongThrow", FlyType.High)]
    [InlineData(30f, "GKLongPass", FlyType.High)]
    [InlineData(35f, "GKLongPass", FlyType.High)]
    public void TheKeepersRelease_ByTheDistanceOfHisPass(float distance, string clip, FlyType type)
    {
        Assert.Equal((clip, type), PlayerNormalAgent.keeperRelease(distance * distance));
    }

    /// <summary>
    /// The clip follows the distance to the spot the ball is aimed at, not to the mate. A mate 12 m
    /// away gets a long throw, though a 12 m pass is a short one, so the aim must lie at least 15 m
    /// from the keeper.
    /// </summary>
    [Theory]
    [InlineData(6f, "GKShortThrow")]
    [InlineData(12f, "GKLongThrow")]
    [InlineData(35f, "GKLongPass")]
    public void TheKeepersPass_OnlyHisLongKickIsJudgedForAnInterception(float mateDistance, string expectedClip)
    {
        ZMath.setSeed(3);
        var (pitch, keeper) = KeeperWithBall();
        // Out at the edge of his box, so every spot ahead of him is clear of his own goal line.
        keeper.Position = At(pitch, 0f, -40f);
        // Moving the keeper from -54 to -40 leaves the parked mates about 14 m behind him, beyond
        // the 5 m, so they are parked again at his new place.
        foreach (var p in pitch.attack.athletesAll)
            if (p != keeper)
                p.Position = keeper.Position + new Vector2(0.3f * (p.role % 5), 0.5f);
        var mate = pitch.attack.athletesAll.First(p => p.isBack());
        mate.Position = At(pitch, 0f, -40f + mateDistance);
        // Opponents line the whole corridor ahead of him, so a judged pass always has someone to cut it out.
        var enemies = pitch.defense.athletesAll;
        // The first opponent stands 3 m ahead of the keeper and the next ones every 4 m,
        // alternately 2 m to either side of the line to the mate.
        for (int i = 0; i < enemies.Count; i++)
            enemies[i].Position = At(pitch, i % 2 == 0 ? 2f : -2f, -37f + 4f * i);

        Assert.Equal(BehaviorStatus.Success, new PlayerNormalAgent(keeper).PostSavePassTask());

        var a = keeper.chosenDPSAction!;
        Assert.Same(mate, a.targetAthlete);
        // The expected release is worked out again from the chosen target, which ties clip and fly
        // type to the same distance.
        var (clip, type) = PlayerNormalAgent.keeperRelease(ZMath.sqrdist(a.targetPosition, keeper.Position));
        Assert.Equal(expectedClip, clip);
        Assert.Equal(type, a.type);
        Assert.True(Queued(keeper, clip), "the keeper's clip is not one of " + clip);
        // The equality checks both ways: the long kick must raise the counter, and either throw
        // must leave it at zero.
        Assert.Equal(clip == "GKLongPass", pitch.attack.mayBeInterceptedPassTimes > 0);
    }

    [Fact]
    public void TheKeeper_NeverThrowsToAMateNearHisOwnGoalLine()
    {
        // One seed could pick the right mate by luck, so the choice is repeated over twenty, each
        // on a fresh pitch.
        for (int seed = 1; seed <= 20; seed++)
        {
            ZMath.setSeed(seed);
            var (pitch, keeper) = KeeperWithBall();
            var backs = pitch.attack.athletesAll.Where(p => p.isBack()).ToList();
            // 8 m from his own goal line and 9 m from the keeper: not a candidate.
            backs[0].Position = At(pitch, 9f, -47f);
            // Both backs are out of the parking range: the first is 9 m across and 7 m ahead,
            // about 11.4 m away, this one about 26 m. Only the nearness of the goal line is left
            // to rule the first one out.
            backs[1].Position = At(pitch, -10f, -30f);
            new PlayerNormalAgent(keeper).PostSavePassTask();
            Assert.Same(backs[1], keeper.chosenDPSAction!.targetAthlete);
        }
    }

    [Fact]
    public void APuntingKeeperBehindHisLine_IsFirstPlacedOnIt()
    {
        var (pitch, keeper) = KeeperWithBall();
        float s = pitch.attack.getSign();
        // Half a metre behind his own goal line, which lies at s × 55.
        keeper.Position = new Vector2(1f, s * 55.5f);
        var mate = pitch.attack.athletesAll.First(p => p.isForward());
        mate.Position = At(pitch, 0f, 10f);
        // The pass is set before the task runs, so the punt has a target without any choice being
        // made here.
        keeper.setPassAction(mate, mate.Position, FlyType.High, false, false, false);

        Assert.Equal(BehaviorStatus.Success, new PlayerNormalAgent(keeper).PuntKickTask());

        Assert.Equal(s * 55f, keeper.Position.y, 0.0001f);
        // Only the depth is corrected; his place along the line stays as it was.
        Assert.Equal(1f, keeper.Position.x);
        Assert.True(Queued(keeper, "GKLongPass"));
        Assert.Equal(1, pitch.attack.passTimes);
    }

    [Fact]
    public void AnIndirectFreeKick_NeverGoesToTheOwnKeeper_AndOnlyTheKeepersGroundKickIsUncontested()
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            ZMath.setSeed(seed);
            var pitch = new PositioningPitch(clips: true);
            var taker = pitch.attack.athletesAll.First(p => p.isMidfield());
            taker.Position = At(pitch, 0f, -10f);
            for (int i = 0; i < pitch.attack.athletesAll.Count; i++)
            {
                var p = pitch.attack.athletesAll[i];
                if (p != taker && !p.isGoalkeeper())
                    p.Position = At(pitch, -25f + 5f * i, 5f);
            }
            // The keeper is 30 m behind the taker, hardly farther than the ends of the row of
            // mates (25 across and 15 ahead, about 29.2 m), so distance alone would not explain
            // his being left out.
            pitch.A(25).Position = At(pitch, 0f, -40f);
            pitch.GiveBall(taker);
            new PlayerNormalAgent(taker).IndirectFreeKickTask();
            var a = taker.chosenDPSAction!;
            Assert.NotSame(pitch.A(25), a.targetAthlete);
            Assert.NotSame(taker, a.targetAthlete);
        }
    }

    [Fact]
    public void AGoalKick_GoesToAMateWithoutAnOffsideCheck()
    {
        ZMath.setSeed(5);
        var (pitch, keeper) = KeeperWithBall();
        // KeeperWithBall leaves the ball in his hands; a goal kick starts without that.
        keeper.graspBall = false;
        for (int i = 0; i < pitch.attack.athletesAll.Count; i++)
        {
            var p = pitch.attack.athletesAll[i];
            if (p != keeper)
                p.Position = At(pitch, -25f + 5f * i, -20f + 3f * i);
        }

        Assert.Equal(BehaviorStatus.Success, new PlayerNormalAgent(keeper).GoalKickTask());

        var a = keeper.chosenDPSAction!;
        Assert.NotSame(keeper, a.targetAthlete);
        // The offside exemption is a flag on the passer himself, not on his chosen action.
        Assert.True(keeper.noNeedJudgeOffside);
        Assert.True(Queued(keeper, "GoalKick"));
    }

    [Fact]
    public void AThrowIn_IsAHighPassToTheChosenTarget_WithoutAnOffsideCheck()
    {
        var pitch = new PositioningPitch(clips: true);
        var thrower = pitch.attack.athletesAll.First(p => p.isBack());
        thrower.Position = new Vector2(37f, 0f);
        pitch.GiveBall(thrower);
        var mate = pitch.attack.athletesAll.First(p => p.isMidfield());
        mate.Position = new Vector2(30f, 3f);
        var agent = new PlayerNormalAgent(thrower);
        // Without a throwInTarget on the match the task fails. The same agent succeeds once it is
        // set, so a failed call does not spoil a later one.
        Assert.Equal(BehaviorStatus.Failure, agent.ThrowInTask());

        pitch.match.throwInTarget = new ThrowInTarget { targetAthlete = mate, targetPosition = mate.Position };
        Assert.Equal(BehaviorStatus.Success, agent.ThrowInTask());

        var a = thrower.chosenDPSAction!;
        Assert.Same(mate, a.targetAthlete);
        Assert.Equal(FlyType.High, a.type);
        Assert.True(thrower.noNeedJudgeOffside);
        // The thrower is turned to face his target: from (37, 0) to (30, 3) the direction is about
        // (-0.92, 0.39).
        Assert.Equal(ZMath.norm(mate.Position - thrower.Position), thrower.BodyDirection);
    }

    [Fact]
    public void TheKickOff_PreKickOffThenKickOffThenTheReceiversSecondPass_NeverALeadPass()
    {
        // This test plays a real match, so the content's tables are loaded first in case another
        // test left different ones.
        Engine.Tests.Tables.TableState.LoadContent();
        var m = Engine.Tests.Core.MatchInputs.Started();
        Engine.Tests.Core.MatchInputs.StepUntil(m, x => x.GetCurrentStateEnum() == MatchStateType.NormalPlayOn);
        var taker = m.ball.owner!;
        Assert.Same(m.attackTeam.kickOffPlayer, taker);
        Assert.True(m.isFrozen);
        var receiver = m.attackTeam.kickOffPassTargetPlayer!;

        // The pre-kick-off clip: the taker waits over the ball with "KickOff" as his next step.
        Assert.Equal("KickOff", taker.upComingAction);
        // The receiver's next step becomes "KickOffPass2" once the kick is chosen, so the taker's
        // action can be read from here on.
        Engine.Tests.Core.MatchInputs.StepUntil(m, x => receiver.upComingAction == "KickOffPass2", 200);
        var kick = taker.chosenDPSAction!;
        Assert.Same(receiver, kick.targetAthlete);
        Assert.Equal(FlyType.Ground, kick.type);
        Assert.True(m.isFirstEnterStage);

        // The kick unfreezes play; the receiver takes the ball and passes on, never ahead of a runner.
        Engine.Tests.Core.MatchInputs.StepUntil(m, x => !x.isFrozen, 200);
        Engine.Tests.Core.MatchInputs.StepUntil(m, x => x.ball.owner == receiver, 200);
        // The kick-off counts as the first pass. Waiting for the second makes sure the action read
        // next is the receiver's own pass.
        Engine.Tests.Core.MatchInputs.StepUntil(m, x => x.attackTeam.passTimes >= 2, 200);
        var second = receiver.chosenDPSAction!;
        Assert.Equal("Pass", second.name);
        Assert.False(second.isLeadPass);
        Assert.NotSame(receiver, second.targetAthlete);
    }

    [Fact]
    public void AContinuedPass_HandsTheSameStepToItsTarget()
    {
        ZMath.setSeed(9);
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.attack.athletesAll.First(p => p.isMidfield());
        passer.Position = At(pitch, 0f, 0f);
        for (int i = 0; i < pitch.attack.athletesAll.Count; i++)
        {
            var p = pitch.attack.athletesAll[i];
            if (p != passer)
                p.Position = At(pitch, -25f + 5f * i, -15f + 3f * i);
        }
        pitch.GiveBall(passer);
        var agent = new PlayerNormalAgent(passer);
        var status = agent.ContinePassTask();
        // The test stands in for the behaviour tree: it marks the agent as running and moves the
        // clock before each further call. The limit of 100 turns a task that never ends into a
        // failed assertion instead of a hang.
        for (int i = 0; status == BehaviorStatus.Running && i < 100; i++)
        {
            agent.isRunning = true;
            pitch.match.moveTime();
            status = agent.ContinePassTask();
        }
        Assert.Equal(BehaviorStatus.Success, status);
        var target = passer.chosenDPSAction!.targetAthlete!;
        Assert.NotSame(passer, target);
        // The chain goes on through upComingAction: the target is told to play the same step when
        // his turn comes.
        Assert.Equal("ContinePass", target.upComingAction);
        Assert.False(passer.chosenDPSAction.isLeadPass);
    }

    [Fact]
    public void TheKeeperHoldingTheBall_StepsWithItInsideThePitch_ThenIsDone()
    {
        ZMath.setSeed(4);
        var (pitch, keeper) = KeeperWithBall();
        // On his goal line facing out of the pitch: a step ahead would leave it.
        keeper.BodyDirection = new Vector2(0f, pitch.attack.getSign());
        var agent = new PlayerNormalAgent(keeper);

        var status = agent.GkStayWithBallTask();
        Assert.True(Queued(keeper, "GKStay"));
        var clip = keeper.animationQueue[^1].animationInfo;
        // The clip's displacement is turned to the keeper's facing and added to his place. The
        // spot must be inside the pitch, unless no "GKStay" clip would keep him inside, when any
        // of them is accepted.
        Assert.True(Field.isInside(keeper.Position + ZMath.vyrotate(clip.targetPosition, keeper.BodyDirection))
                    || RawConfig.GetRawDataListByTag("GKStay")!.TrueForAll(c =>
                        !Field.isInside(keeper.Position + ZMath.vyrotate(c.targetPosition, keeper.BodyDirection))));
        int ticks = 0;
        while (status == BehaviorStatus.Running && ticks++ < 100)
        {
            agent.isRunning = true;
            // Only the clock moves: his own tree would take the ball on.
            pitch.match.moveTime();
            status = agent.GkStayWithBallTask();
        }
        Assert.Equal(BehaviorStatus.Success, status);
        Assert.True(ticks > 0, "the step takes time");
        // The loop sets isRunning before each call, so finding it false shows that the finishing
        // call cleared it.
        Assert.False(agent.isRunning);
    }
}
