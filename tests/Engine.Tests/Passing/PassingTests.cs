/*
 * Checks the passing side of a match on a hand-placed pitch. GroundPass supplies a passer with the
 * ball, a receiver, a pass action and a kick clip, and the tests built on it carry the pass on
 * from there. The order is startPass, which settles the success probability, then setBallPassTask,
 * which hangs a task on the ball, then passBall, which lets the ball go. The remaining tests call
 * one rule directly, such as judgeOffside or the contest curve, after setting the state it reads
 * by hand.
 */
using Engine.Tests.Players.Motion;
using Engine.Tests.Positioning;
using Engine.Tests.Skills;

namespace Engine.Tests.Passing;

public class PassingTests
{
    /// <summary>
    /// Depth grows toward the goal under attack, which runs against getSign() on the y axis: depth
    /// 30 is y = -30 * getSign(). The offside lines below are written in that raw form, the
    /// players' places through this helper.
    /// </summary>
    private static Vector2 At(PositioningPitch pitch, float lateral, float depth) => PositioningPitch.Frame(pitch.attack, lateral, depth);

    /// <summary>
    /// Puts the passer at the origin facing the attacked goal and the receiver at the given place.
    /// The receiver has to be placed before setPassAction, because his position is handed in as the
    /// target.
    /// </summary>
    private static (PositioningPitch pitch, Player passer, Player receiver) GroundPass(float lateral, float depth)
    {
        var pitch = new PositioningPitch();
        var passer = pitch.A(11);
        passer.Position = At(pitch, 0f, 0f);
        passer.BodyDirection = new Vector2(0f, -pitch.attack.getSign());
        pitch.GiveBall(passer);
        var receiver = pitch.A(1);
        receiver.Position = At(pitch, lateral, depth);
        passer.setPassAction(receiver, receiver.Position, FlyType.Ground, false, false, false);
        passer.pushAnimation(MotionFixtures.Clip("kick", 8, Vector2.zero, lastTouch: 4), true, Vector2.zero, false, false);
        return (pitch, passer, receiver);
    }

    [Fact]
    public void APassStartedWithTheSkipFlag_IsNeverIntercepted()
    {
        // The lane is 20 m long and the opponent stands 8 m along it, so without the flag he would
        // be an obvious candidate.
        var (pitch, passer, receiver) = GroundPass(0f, 20f);
        // An opponent stands right in the lane.
        pitch.D(17).Position = At(pitch, 0f, 8f);
        passer.startPass(true);
        Assert.Null(passer.selectedIntercept);
        Assert.Equal(1f, passer.passSuccessProbability);
        passer.setBallPassTask();
        Assert.Equal("Pass", pitch.match.ball.nextTask!.name);
        // The pass still counts for the side although no interception was considered.
        Assert.Equal(1, pitch.attack.passTimes);
    }

    [Fact]
    public void TwoInterceptors_TheSuccessProbabilityIsTheProductOfTheirMisses()
    {
        // The opponents stand 1 m to either side of a 25 m lane, at 8 m and 14 m.
        var (pitch, passer, receiver) = GroundPass(0f, 25f);
        var a = pitch.D(17);
        var b = pitch.D(13);
        a.Position = At(pitch, 1f, 8f);
        b.Position = At(pitch, -1f, 14f);
        passer.startPass(false);
        // The pass succeeds only if both miss: rates of 0.2 and 0.3 would give 0.8 * 0.7 = 0.56.
        // The result is kept at 0.01 or more.
        float expected = Math.Clamp((1f - a.interceptRate) * (1f - b.interceptRate), 0.01f, 1f);
        // Both rates must be above zero, or the product would hold with a single interceptor and
        // prove nothing about two.
        Assert.True(a.interceptRate > 0f && b.interceptRate > 0f);
        Assert.Equal(expected, passer.passSuccessProbability, 0.0001f);
        // The count goes up once for the pass, not once for each opponent.
        Assert.Equal(1, pitch.attack.mayBeInterceptedPassTimes);
        passer.setBallPassTask();
        var task = pitch.match.ball.nextTask!;
        // Either outcome is accepted here; what must hold is that the task's name and its
        // interceptor agree.
        Assert.Equal(task.name == "PassAndIntercept", task.interceptor is not null);
        Assert.Null(passer.selectedIntercept);
    }

    [Fact]
    public void AShortGroundPass_AndAnOpponentBeyondTheTarget_GiveNoInterceptors()
    {
        var (pitch, passer, receiver) = GroundPass(0f, 2f);
        // Midway along a 2 m pass, so only the shortness of the flight can rule him out.
        pitch.D(17).Position = At(pitch, 0f, 1f);
        Assert.Empty(AIConfig.getCandidateIntercepts(FlyType.Ground, passer)); // under 0.25 s of flight

        (pitch, passer, receiver) = GroundPass(0f, 25f);
        pitch.D(17).Position = At(pitch, 2f, 28f); // just beyond the receiver, near the pass line
        Assert.Empty(AIConfig.getCandidateIntercepts(FlyType.Ground, passer));
    }

    // Receiver and passer in the attacked half, the receiver ahead of the passer and 0.5 m beyond the line.
    [Theory]
    [InlineData(11, 0f, true)]   // ordinary pass
    [InlineData(0, 1f, false)]   // wide forward
    [InlineData(11, 2f, false)]  // through ball
    [InlineData(11, 2.5f, false)] // over-head ball
    public void OffsideMargins(int receiverRole, float margin, bool offside)
    {
        var pitch = new PositioningPitch();
        float s = pitch.attack.getSign();
        var passer = pitch.A(11);
        passer.Position = At(pitch, 0f, 10f);
        var receiver = pitch.A(1);
        receiver.role = receiverRole;
        // The line lies at depth 30, so the receiver at 30.5 is 0.5 m beyond it: offside with
        // margin 0, onside with margins of 1, 2 or 2.5.
        pitch.attack.offsideLine = -30f * s;
        receiver.Position = At(pitch, 0f, 30.5f);
        // The verdict is both returned and stored on the receiver, where the later steps of the
        // pass read it, so both are checked.
        Assert.Equal(offside, passer.judgeOffside(receiver, margin));
        Assert.Equal(offside, receiver.willBeOffside);
    }

    [Fact]
    public void AReceiverLevelWithThePasser_IsNeverOffside()
    {
        var pitch = new PositioningPitch();
        float s = pitch.attack.getSign();
        var passer = pitch.A(11);
        passer.Position = At(pitch, 0f, 35f);
        var receiver = pitch.A(1);
        pitch.attack.offsideLine = -30f * s;
        // He is 5 m beyond the line at depth 30, so only being level with the passer at depth 35
        // keeps him onside.
        receiver.Position = At(pitch, 10f, 35f);
        Assert.False(passer.judgeOffside(receiver, 0f));
    }

    /// <summary>
    /// The margin is not passed in here; it has to come from the buff the passer carries. The two
    /// over-head rows, 2.2 m and 2.7 m, lie on either side of a 2.5 m margin.
    /// </summary>
    [Theory]
    [InlineData(ThroughOrOverHead.None, 0.5f, true)]
    [InlineData(ThroughOrOverHead.ThroughBall, 1.5f, false)]
    [InlineData(ThroughOrOverHead.OverHeadBall, 2.2f, false)]
    [InlineData(ThroughOrOverHead.OverHeadBall, 2.7f, true)]
    public void TheKick_JudgesOffsideWithThePassersBuffMargin(ThroughOrOverHead buff, float beyond, bool offside)
    {
        var (pitch, passer, receiver) = GroundPass(0f, 30f + beyond);
        float s = pitch.attack.getSign();
        // GroundPass left him at depth 0. After the move he is given the ball again so that it
        // goes with him.
        passer.Position = At(pitch, 0f, 10f);
        pitch.GiveBall(passer);
        pitch.attack.offsideLine = -30f * s;
        if (buff != ThroughOrOverHead.None)
        {
            var kind = buff == ThroughOrOverHead.ThroughBall ? SkillType.ThroughBall : SkillType.OverHeadBall;
            var skill = SkillFixture.Give(passer, kind, ((int)kind * 1000 + 1).ToString());
            // The buff must be on the passer before the pass is started and kicked, as the offside
            // verdict depends on it.
            passer.addBuff(skill.buff!, passer);
        }
        passer.startPass(true);
        passer.setBallPassTask();
        passer.passBall();
        Assert.Equal(offside, receiver.willBeOffside);
        Assert.Null(pitch.match.ball.owner);
        Assert.Equal("Pass", pitch.match.ball.objective);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter, which C# does not allow with a
    /// less accessible type. None means that no skill is given.
    /// </summary>
    public enum ThroughOrOverHead { None, ThroughBall, OverHeadBall }

    [Fact]
    public void APass_IsKickedOnce_EvenWhenALaterClipReachesItsReleaseFrame()
    {
        var (pitch, passer, _) = GroundPass(0f, 20f);
        var m = pitch.match;
        passer.startPass(true);
        var kick = passer.animationQueue[0];
        passer.currentAnimation = kick;
        var agent = new PlayerNormalAgent(passer);
        Assert.Equal(Platform.BehaviorTree.BehaviorStatus.Running, agent.DoPassTask());
        // No behaviour tree drives the agent here, so the test marks him as running itself before
        // the next tick.
        agent.isRunning = true;
        // The tick covers 0.1 s, starting 0.4 s after the start of the clip, and the ball must
        // leave within it.
        m.currentTime = kick.startTime + 0.4f;
        m.nextTime = m.currentTime + 0.1f;
        agent.DoPassTask();
        Assert.Null(m.ball.owner);
        // Kept as the mark of the first kick: a second one would write a later start of flight.
        float kicked = m.ball.flyStartTime;
        Assert.Equal(m.currentTime, kicked);
        // The clip at the head of his queue reaches a release frame again while the pass is on its way.
        kick.startTime += 0.5f;
        // Clip and clock both move by 0.5 s, so the clock again stands 0.4 s into the clip. With a
        // start at 0, the kick comes at 0.4 and this tick at 0.9, now against a start of 0.5.
        m.currentTime += 0.5f;
        m.nextTime = m.currentTime + 0.1f;
        agent.DoPassTask();
        Assert.Null(m.ball.owner);
        Assert.Equal(kicked, m.ball.flyStartTime);
    }

    [Fact]
    public void TheKick_NeverSnatchesABallAnotherPlayerHolds()
    {
        var (pitch, passer, receiver) = GroundPass(0f, 20f);
        pitch.GiveBall(passer);
        passer.startPass(true);
        passer.setBallPassTask();
        var holder = pitch.D(17);
        // The pass task is already on the ball, so passBall has to look at the present owner and
        // not only at the task.
        pitch.GiveBall(holder); // taken from him before his clip released the ball
        Assert.False(passer.passBall());
        Assert.Same(holder, pitch.match.ball.owner);
        Assert.Equal(holder.Position, pitch.match.ball.Position);
    }

    /// <summary>
    /// The speed does not fall as the distance grows: 10 up to 16 m, 12 at 24 m, and 15 at both 36
    /// m and 45 m.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(16f, 10f)]
    [InlineData(24f, 12f)]
    [InlineData(36f, 15f)]
    [InlineData(45f, 15f)]
    public void ABallHeldInTheHands_IsThrownAtItsOwnSpeed(float distance, float speed)
    {
        var pitch = new PositioningPitch();
        var keeper = pitch.A(25);
        // This flag is what makes it a throw; without it the speed would be that of a kick.
        keeper.graspBall = true;
        keeper.setPassAction(pitch.A(1), Vector2.zero, FlyType.High, true, false, false);
        Assert.Equal(speed, keeper.getNormalPassSpeed(new Vector2(0f, distance), Vector2.zero, false), 0.001f);
    }

    [Fact]
    public void ThePassStatus_AfterAnInterceptedPass_ShowsNoInterception()
    {
        var (pitch, passer, receiver) = GroundPass(0f, 20f);
        var thief = pitch.D(21);
        // The flight and the ball's task are written by hand, since the status is put together
        // from these two and no pass needs to be played.
        passer.realPassInfo = new RealPassInfo { ballFlyDuration = 1.2f, startCatchPosition = receiver.Position };
        pitch.match.ball.nextTask = new BallAction("PassAndIntercept")
        {
            interceptPosition = new Vector2(3f, 4f), interceptor = thief, interceptTime = pitch.match.currentTime + 0.5f,
        };
        passer.updateOutputPassActionStatus();
        var first = passer.outputActionStatus!;
        Assert.True(first.isIntercepted);
        Assert.Same(thief, first.interceptAthlete);
        // The duration is the time left until the interception: interceptTime lies 0.5 s after the
        // current time.
        Assert.Equal(0.5f, first.interceptDuration, 0.0001f);

        // The status is replaced, then the next pass is not intercepted: nothing of the first shows.
        passer.outputActionStatus = null;
        pitch.match.ball.nextTask = new BallAction("Pass");
        passer.realPassInfo = new RealPassInfo { ballFlyDuration = 0.7f, startCatchPosition = new Vector2(1f, 2f) };
        passer.updateOutputPassActionStatus();
        var second = passer.outputActionStatus!;
        Assert.Equal("Pass", second.name);
        Assert.False(second.isIntercepted);
        Assert.Null(second.interceptAthlete);
        Assert.Equal(Vector2.zero, second.interceptPosition);
        Assert.Equal(0f, second.interceptDuration);
        // Duration and target come from the new realPassInfo, so the point is (1, 2) and not the
        // receiver's place, while the target player is still the one from setPassAction.
        Assert.Equal(0.7f, second.duration);
        Assert.Equal(new Vector2(1f, 2f), second.targetPosition);
        Assert.Same(receiver, second.targetAthlete);
    }

    [Fact]
    public void PassTiming_WithNothingQueued_TakesTheDefaultKick()
    {
        var (pitch, passer, receiver) = GroundPass(0f, 20f);
        // Takes away the kick clip that GroundPass queued, so the timing has no release frame to
        // read.
        passer.animationQueueClear();
        passer.calcCatchAnimation(receiver.Position, receiver, false);
        Assert.NotNull(passer.realPassInfo);
        // The kick 0.4 s from now, a flight of at least 0.8 s, met 0.4 s before its end.
        Assert.True(passer.realPassInfo!.arriveTime >= pitch.match.currentTime + 0.8f - 0.001f);
        Assert.Empty(AIConfig.getCandidateIntercepts(FlyType.Ground, passer));
        // The result is dropped; the call only has to get through with an empty queue.
        AIConfig.getCandidateIntercepts(FlyType.High, passer); // reads no clip either
    }

    [Fact]
    public void AFlaggedReceiverWhoGetsTheBall_StopsPlayForAnIndirectFreeKick()
    {
        var pitch = new PositioningPitch();
        var receiver = pitch.A(1);
        // Both flags are set by hand: the first is the verdict made at the pass, the second says
        // that the flagged player has since touched the ball.
        receiver.willBeOffside = true;
        receiver.isOffsideCatch = true;
        receiver.executeOffside();
        Assert.Equal(MatchBreakReason.Offside, pitch.match.breakReason);
        Assert.Equal(receiver.Position, pitch.match.indirectFreeKickPosition);
        Assert.Equal(receiver.onfieldId, pitch.match.foulOnfieldId);
    }

    /// <summary>
    /// Even strength, ratio 1, gives the defender only about one chance in four. The ends stay off
    /// certainty: 0.01 at ratio 0 and 0.99 at ratio 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1304f)]
    [InlineData(0.99f, 0.2494f)]   // the lower piece just short of 1
    [InlineData(1f, 0.251f)]
    [InlineData(2f, 0.5685f)]
    [InlineData(4f, 0.95f)]
    [InlineData(4.5f, 0.975f)]
    [InlineData(10f, 0.99f)]
    [InlineData(0f, 0.01f)]
    public void ContestCurve(float ratio, float expected) =>
        Assert.Equal(expected, AIConfig.calcDefenseSuccessProbability(ratio), 0.001f);
}
