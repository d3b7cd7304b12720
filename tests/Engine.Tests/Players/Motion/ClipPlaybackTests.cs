/*
 * Plays clips on a player tick by tick and checks where he stands, how he faces, which clip is
 * queued and what happens to the ball. A test pushes a clip, calls EndTick so that it becomes the
 * current one, then steps the clock; each step is 0.1 s and plays one frame. The first tests cover
 * clips that carry their own motion, with their queueing, blending and interruption. The automatic
 * ones use clips without motion, so movement comes from speed, move type and target. The last
 * group follows the ball through a clip's touch frames.
 */
using static Engine.Tests.Players.Motion.MotionFixtures;

namespace Engine.Tests.Players.Motion;

public class ClipPlaybackTests
{
    private const float Pi = 3.1415927f;

    /// <summary>
    /// Tests that need a start time other than zero pass a tick: 50 gives clips that start at 5.0
    /// s. The player must be in the clock's list before the first EndTick or Step.
    /// </summary>
    private static (Player p, ClipClock clock) Setup(int tick = 0)
    {
        var p = NewPlayer();
        var clock = new ClipClock(p.match, tick);
        clock.Players.Add(p);
        return (p, clock);
    }

    [Fact]
    public void TenFrameClip_StartsAtTheEndOfItsTick_PlaysTenFrames_LeavesTheQueueOnItsLast()
    {
        var (p, clock) = Setup(50);
        var a = Clip("A", 10, new Vector2(0f, 1f));
        p.pushAnimation(a, false, Vector2.zero, false, false);
        // A push only queues the clip. Nothing is current until the tick ends, which is why the
        // tests call EndTick before stepping.
        Assert.Null(p.currentAnimation);
        clock.EndTick();
        Assert.Same(a, p.currentAnimation!.animationInfo);
        Assert.Equal(5.0f, p.currentAnimation.startTime, 4);

        Animation? queued = null;
        for (int k = 1; k <= 10; k++)
        {
            // The second clip is pushed from inside a step, at tick 53, while the first is still
            // playing. Its start is therefore the first one's end, 5.0 + 10 × 0.1 = 6.0, and not
            // the time of the push.
            clock.Step(() =>
            {
                if (clock.TickCount == 53)
                    queued = p.pushAnimation(Clip("B", 5, Vector2.zero), false, Vector2.zero, false, false);
            });
            Assert.Equal(k, p.Position.y, 3);     // frame k played k ticks after the start
            // The tenth step is left out because the first clip leaves the queue at the end of
            // that tick, though its last frame has still moved the player to 10 m.
            if (k < 10)
                Assert.Same(a, p.animationQueue[0].animationInfo);
        }
        Assert.Equal(6.0f, queued!.startTime, 4);
        // At 6.0 the first clip has played out and the one behind it took over at the end of that tick.
        Assert.Single(p.animationQueue);
        Assert.Same(queued, p.currentAnimation);
        Assert.Equal(0.6f, queued.transitionDuration, 4);   // the first clip's last 3 frames over the 5 of the next
    }

    [Theory]
    [InlineData(10, 7, 0f, 8, 0f)]
    [InlineData(10, 7, 0.15f, 6, -0.1f)]
    [InlineData(6, 0, 0.3f, 12, 0.05f)]
    [InlineData(4, 4, -0.2f, 3, 0.2f)]      // no frame after the transition: one blended frame
    [InlineData(12, 2, 0.05f, 2, 0f)]       // a next clip shorter than the blend
    public void ABlendedEnd_ReadLate_IsTheEndWorkedOutAtThePush(int curFrames, int transition, float curTurn, int nextFrames, float nextTurn)
    {
        // The end of a clip pushed behind a turning one, as the push would work it out at once, against what is read
        // ticks later: after both clips have played, the one it blended from has been dropped and its record given
        // another clip, and the clip table has been retimed.
        var (p, clock) = Setup(20);
        // A slanted facing makes the rotation into the world count; along (0, 1) a missing
        // rotation would go unnoticed.
        p.BodyDirection = ZMath.norm(new Vector2(0.3f, 1f));
        var cur = Clip("Cur", curFrames, new Vector2(0.2f, 0.9f), turn: curTurn, transition: transition);
        var next = Clip("Next", nextFrames, new Vector2(-0.1f, 1.3f), turn: nextTurn);
        p.pushAnimation(cur, false, Vector2.zero, false, false);
        clock.EndTick();
        clock.Steps(2);
        var pushed = p.pushAnimation(next, false, Vector2.zero, false, false);
        // The expected end is worked out here, before anything else plays or changes. The blend is
        // in the frame of the clip, so it is turned by the start direction and added to the start
        // position.
        Vector3 t = Animations.CalcTransitionTarget(cur, next);
        Vector2 end = pushed.startPosition + ZMath.vyrotate(new Vector2(t.x, t.y), pushed.startBodyDirection);
        Vector2 facing = MotionMath.rotate(pushed.startBodyDirection, t.z);
        // Enough steps for both clips to play out, with two to spare, before another push reuses
        // the player's animation state.
        clock.Steps(curFrames + nextFrames + 2);
        p.pushAnimation(Clip("Other", 5, new Vector2(1f, 0f), turn: 0.4f, transition: 1), false, Vector2.zero, false, false);
        clock.EndTick();
        clock.Steps(6);
        // The clip object is changed after the push on purpose. An end computed late from these
        // values would use a one-frame window in place of the one that held at the push.
        cur.totalFrame = 1;
        cur.transition = 0;
        // Bits are compared, so the late reading must round exactly as the calculation at the push
        // did.
        Assert.Equal(BitConverter.SingleToInt32Bits(end.x), BitConverter.SingleToInt32Bits(pushed.targetPosition.x));
        Assert.Equal(BitConverter.SingleToInt32Bits(end.y), BitConverter.SingleToInt32Bits(pushed.targetPosition.y));
        Assert.Equal(BitConverter.SingleToInt32Bits(facing.x), BitConverter.SingleToInt32Bits(pushed.targetBodyDirection.x));
        Assert.Equal(BitConverter.SingleToInt32Bits(facing.y), BitConverter.SingleToInt32Bits(pushed.targetBodyDirection.y));
    }

    [Fact]
    public void FinishedClipNotReplaced_HoldsItsLastFrame()
    {
        var (p, clock) = Setup();
        p.pushAnimation(Clip("Turning", 5, new Vector2(0.5f, 1f), turn: 0.2f), false, Vector2.zero, false, false);
        clock.EndTick();
        clock.Steps(5);
        Assert.Empty(p.animationQueue);
        Vector2 end = p.Position;
        Vector2 facing = p.BodyDirection;
        // Makes sure the clip has really moved him; otherwise the checks that he holds still would
        // pass for a player who never moved.
        Assert.True(ZMath.dist(end, Vector2.zero) > 4f);

        clock.Steps(20);
        Assert.Equal(end, p.Position);
        Assert.Equal(facing, p.BodyDirection);
        // With nothing left in the queue the player counts as at the end, even though the last
        // pose is still held.
        Assert.True(p.isAnimationEnd(clock.Now));
    }

    [Fact]
    public void ReplacingClip_BlendsOverTheRemainingFrames_AndEndsWhereItsPushSaid()
    {
        var (p, clock) = Setup();
        p.pushAnimation(Clip("Walk", 10, new Vector2(0f, 1f), transition: 7), false, Vector2.zero, false, false);
        clock.EndTick();
        clock.Steps(7);
        Assert.Equal(7f, p.Position.y, 3);

        // Clearing the queue first makes the new clip replace the walk now. Left in place, the
        // walk would play to its end before the run started.
        p.animationQueueClear();
        var run = Clip("Run", 10, new Vector2(0f, 2f));
        var b = p.pushAnimation(run, false, Vector2.zero, false, false);
        // The weights 1/6, 1/2 and 5/6 over three frames blend steps of 1 m and 2 m to 4.5 m. The
        // run has then used 6 of its 20 m, leaving 14.
        Assert.Equal(7f + 4.5f + 14f, b.targetPosition.y, 3);   // blended window 4.5 m, then the rest of the run
        clock.EndTick();
        // Ten frames less the transition at 7 leaves three to blend over.
        Assert.Equal(3, p.lastAnimation!.transitionFrame);

        clock.Step();
        // The first blended frame moves 1 × 5/6 + 2 × 1/6 = 7/6 m.
        Assert.Equal(7f + 7f / 6f, p.Position.y, 3);             // old clip still weighs 5/6
        clock.Steps(9);
        Assert.Equal(b.targetPosition.y, p.Position.y, 3);
        // Once the new clip has played out, the clip it blended from is no longer held.
        Assert.Null(p.lastAnimation);
    }

    /// <summary>
    /// Either clip can switch the blend off for the pair. The run then adds its whole 20 m to the 7
    /// m already covered, and its first frame moves the full 2 m, where a blend would give 7/6.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TransitionTurnedOffOnEitherClip_IsNotBlended_AndEndsWhereItsPushSaid(bool offOnOld, bool offOnNew)
    {
        var (p, clock) = Setup();
        p.pushAnimation(Clip("Walk", 10, new Vector2(0f, 1f), transition: 7), false, Vector2.zero, false, offOnOld);
        clock.EndTick();
        clock.Steps(7);
        p.animationQueueClear();
        var b = p.pushAnimation(Clip("Run", 10, new Vector2(0f, 2f)), false, Vector2.zero, false, offOnNew);
        Assert.Equal(27f, b.targetPosition.y, 3);
        clock.EndTick();
        clock.Step();
        Assert.Equal(9f, p.Position.y, 3);
        clock.Steps(9);
        Assert.Equal(b.targetPosition.y, p.Position.y, 3);
    }

    /// <summary>
    /// The limits fall between neighbouring rows. A turn is still held at exactly 0.4 s and free at
    /// 0.5 s, while a forward move is held at 0.1 s and free at 0.2 s. canBeInterruptible looks
    /// only at the flag, whatever the time.
    /// </summary>
    [Theory]
    [InlineData(MoveType.TURN_LEFT_90, 1, false, false)]
    [InlineData(MoveType.TURN_LEFT_90, 2, false, false)]
    [InlineData(MoveType.TURN_LEFT_90, 4, false, false)]   // a turn is held for its first 0.4 s
    [InlineData(MoveType.TURN_LEFT_90, 5, false, true)]
    [InlineData(MoveType.NON_TURN_FORWARD, 1, false, false)]
    [InlineData(MoveType.NON_TURN_FORWARD, 2, false, true)]
    [InlineData(MoveType.NON_TURN_FORWARD, 6, true, false)]  // an uninterruptible head never breaks
    [InlineData(MoveType.None, 0, false, false)]
    public void CanBeBroken_AfterTheFirstWindowsAndNeverBehindAnUninterruptibleHead(MoveType type, int ticks, bool uninterruptible, bool expected)
    {
        var (p, clock) = Setup(10);
        p.PushAnimationEx(Clip("C", 20, new Vector2(0f, 0.1f)), false, Vector2.zero, uninterruptible, false, 0f, 0f, 0f, 0f, type);
        clock.EndTick();
        clock.Steps(ticks);
        Assert.Equal(expected, p.canBeBroken());
        Assert.Equal(!uninterruptible, p.canBeInterruptible());
    }

    [Fact]
    public void WithoutAClip_APlayerCanBeBrokenAndIsAtTheEnd_AndNeitherMovesNorTurns()
    {
        var (p, clock) = Setup();
        Assert.True(p.canBeBroken());
        Assert.True(p.isAnimationEnd(clock.Now));
        clock.Steps(3);
        Assert.Equal(Vector2.zero, p.Position);
        Assert.Equal(new Vector2(0f, 1f), p.BodyDirection);
    }

    [Fact]
    public void AnimationEnd_TwoQueuedNever_OneWhenItsTimeIsUp_AnAutomaticRunOnArrival()
    {
        var (p, clock) = Setup();
        var run = Clip("X_J001", 10, Vector2.zero);
        p.PushAnimationEx(run, false, Vector2.zero, false, true, 0f, 0f, 0f, 5f, MoveType.NON_TURN_FORWARD);
        p.pushAnimation(Clip("B", 10, Vector2.zero), false, Vector2.zero, false, false);
        Assert.False(p.isAnimationEnd(clock.Now));
        // With a second clip behind it the run never counts as ended. Removing that one leaves the
        // run alone, so its own time and the distance to the target decide.
        p.animationQueue.RemoveAt(1);
        p.TargetPosition = new Vector2(0f, 20f);
        Assert.False(p.isAnimationEnd(clock.Now));
        // Ten frames last 1.0 s, so at that time the run is over although its target is still 20 m
        // away.
        Assert.True(p.isAnimationEnd(clock.Now + 1.0f));
        p.TargetPosition = new Vector2(0.09f, 0f);                   // about 0.1 m from the target: done early
        Assert.True(p.isAnimationEnd(clock.Now));

        p.animationQueue.Clear();
        // The target is still only 0.09 m away, so the clip's kind is what makes the difference
        // here.
        p.PushAnimationEx(Clip("Y05", 10, Vector2.zero), false, Vector2.zero, false, true, 0f, 0f, 0f, 0.5f, MoveType.None);
        Assert.False(p.isAnimationEnd(clock.Now));                  // a stand clip does not end on arrival
    }

    [Fact]
    public void StopAnimation_RespectsAnUninterruptibleHeadUnlessForced()
    {
        var (p, clock) = Setup();
        p.pushAnimation(Clip("Fall", 10, Vector2.zero), false, Vector2.zero, true, false);
        clock.EndTick();
        p.stopAnimation(false);
        Assert.Single(p.animationQueue);
        p.stopAnimation(true);
        Assert.Empty(p.animationQueue);
        // A forced stop empties the queue but leaves the current clip in place.
        Assert.NotNull(p.currentAnimation);
    }

    /// <summary>
    /// Five frames turning π/10 each end a quarter turn from the start, and that is how the second
    /// clip must face. No tick is run, so its start time, place and facing are all fixed by the
    /// push itself.
    /// </summary>
    [Fact]
    public void QueuedClip_StartsWhereAndFacingHowTheOneBeforeEnds()
    {
        var (p, _) = Setup();
        var first = Clip("Quarter", 5, new Vector2(0f, 1f), turn: Pi / 10f);
        p.pushAnimation(first, false, Vector2.zero, false, false);
        var second = p.pushAnimation(Clip("Walk", 5, new Vector2(0f, 1f)), false, Vector2.zero, false, false);
        Assert.Equal(0.5f, second.startTime, 4);
        Assert.Equal(ZMath.vyrotate(first.targetPosition, new Vector2(0f, 1f)), second.startPosition);
        Assert.Equal(ZMath.rotate(new Vector2(0f, 1f), Pi / 2f), second.startBodyDirection);
    }

    // ---- automatic motion ----

    private static Animation PushAuto(Player p, string name, float speed, MoveType type, int frames = 10,
        float angleDiff = 0f, float angle = 0f)
    {
        // The queue is emptied so that the new clip replaces the one playing. Its own motion is
        // zero, which leaves speed, angles and move type to account for whatever the player does.
        p.animationQueueClear();
        return p.PushAnimationEx(Clip(name, frames, Vector2.zero), false, p.BodyDirection, false, true,
            angleDiff, angleDiff, angle, speed, type);
    }

    [Fact]
    public void StandClipAfterARun_StepsAtHalfAMetreASecond_NeverBeyondTheTarget_TurnsAtMostAFifthOfPi()
    {
        var (p, clock) = Setup();
        PushAuto(p, "X_J001", 5f, MoveType.NON_TURN_FORWARD);
        clock.EndTick();
        PushAuto(p, "Y05", 0.5f, MoveType.None, frames: 20);
        clock.EndTick();
        // Target and facing are set after the clip has started, so they must be read while it
        // plays and not at the push.
        p.TargetPosition = new Vector2(0f, 0.12f);
        p.TowardDirection = new Vector2(1f, 0f);

        clock.Step();
        // Half a metre a second is 0.05 m a tick. The 0.12 m to the target take steps of 0.05,
        // 0.05 and 0.02, and the fourth step moves nothing.
        Assert.Equal(0.05f, p.Position.y, 4);
        // Turning from +y towards +x is a negative angle. The quarter turn takes π/5, π/5 and then
        // the π/10 that is left.
        Assert.Equal(-Pi / 5f, ZMath.sangle(new Vector2(0f, 1f), p.BodyDirection), 4);
        Assert.Equal(p.BodyDirection, p.Direction);
        clock.Step();
        clock.Step();
        Assert.Equal(0.12f, p.Position.y, 4);
        clock.Step();
        Assert.Equal(0.12f, p.Position.y, 4);
        Assert.Equal(1f, p.BodyDirection.x, 4);                     // -π/2 reached in three ticks, then held
    }

    [Fact]
    public void TurnClip_DriftsTheOldWayForItsFirstFifthOfASecond_ThenRunsAtTheTarget()
    {
        var (p, clock) = Setup();
        // The drift follows this direction, so it is set across the way to the target to keep the
        // two motions on separate axes.
        p.lastMoveDirection = new Vector2(1f, 0f);
        p.TargetPosition = new Vector2(0f, 10f);
        PushAuto(p, "X_J003", 2f, MoveType.TURN_LEFT_90);
        clock.EndTick();

        clock.Step();
        clock.Step();
        Assert.Equal(0.08f, p.Position.x, 4);                       // 0.4 m/s along the last move direction
        Assert.Equal(0f, p.Position.y, 4);
        clock.Step();
        // The drift has left him 0.08 m to the side, so his line to the target is slightly
        // slanted. That is why y is checked to three places only.
        Assert.Equal(0.2f, p.Position.y, 3);                        // 2 m/s towards the target
        // Moving at the target has replaced the old direction, so a later turn would drift this
        // way.
        Assert.Equal(1f, p.lastMoveDirection.y, 3);
    }

    [Fact]
    public void TurnClip_SpreadsItsTurnOverFourTicks_AndAddsThreeQuartersOfTheCorrection()
    {
        var (p, clock) = Setup();
        p.TargetPosition = Vector2.zero;
        PushAuto(p, "X_J003", 2f, MoveType.TURN_LEFT_90, angleDiff: 0.4f, angle: Pi / 2f);
        clock.EndTick();
        clock.Step();
        // The first tick turns a quarter of π/2, which is π/8, plus half of the 0.4 correction.
        Assert.Equal(0.2f + Pi / 8f, ZMath.sangle(new Vector2(0f, 1f), p.BodyDirection), 4);
        clock.Steps(5);
        // By the sixth tick the turn is complete and the correction has stopped at 0.3, three
        // quarters of 0.4. The last quarter is not added.
        Assert.Equal(0.3f + Pi / 2f, ZMath.sangle(new Vector2(0f, 1f), p.BodyDirection), 4);
    }

    /// <summary>
    /// A correction of 0.05 is ignored altogether. Three quarters of it would be 0.0375, well
    /// outside the four decimals checked.
    /// </summary>
    [Fact]
    public void TurnClip_WithASmallCorrection_OnlyTurnsItsOwnAngle()
    {
        var (p, clock) = Setup();
        p.TargetPosition = Vector2.zero;
        PushAuto(p, "X_J002", 2f, MoveType.TURN_RIGHT_90, angleDiff: 0.05f, angle: -Pi / 2f);
        clock.EndTick();
        clock.Steps(6);
        Assert.Equal(-Pi / 2f, ZMath.sangle(new Vector2(0f, 1f), p.BodyDirection), 4);
    }

    [Fact]
    public void Accelerate_RisesFromTheReplacedSpeedOverFourTicks()
    {
        var (p, clock) = Setup();
        p.TargetPosition = new Vector2(0f, 50f);
        PushAuto(p, "Y05", 0.5f, MoveType.None);
        clock.EndTick();
        PushAuto(p, "M_D001", 3f, MoveType.NON_TURN_ACCELERATE);
        clock.EndTick();
        float y0 = p.Position.y;
        clock.Step();
        // After one of the four ticks a quarter of the rise from 0.5 to 3 m/s has been added,
        // giving 1.125 m/s and so 0.1125 m in the tick.
        Assert.Equal((0.5f + 2.5f * 0.25f) * 0.1f, p.Position.y - y0, 4);
        clock.Steps(3);
        float y4 = p.Position.y;
        clock.Step();
        // By the fifth tick the rise is over, and the full 3 m/s gives 0.3 m.
        Assert.Equal(0.3f, p.Position.y - y4, 4);
    }

    [Fact]
    public void AutomaticClip_StopsMovingOnItsLastFrame()
    {
        var (p, clock) = Setup();
        p.TargetPosition = new Vector2(0f, 50f);
        PushAuto(p, "X_J001", 5f, MoveType.NON_TURN_FORWARD, frames: 4);
        clock.EndTick();
        clock.Steps(6);
        Assert.Equal(1.5f, p.Position.y, 3);                        // frames 1 to 3 move, the fourth and later do not
    }

    // ---- the ball at touch frames ----

    private static (Player p, ClipClock clock, RawData kick) KickSetup(string task, FlyType? type, int role = 11)
    {
        var (p, clock) = Setup();
        p.role = role;
        var kick = Clip("Kick", 8, new Vector2(0f, 0.2f), firstTouch: 2, lastTouch: 4);
        kick.firstTouchBallOffset = new Vector2(0.1f, 0.3f);
        kick.lastTouchBallOffset = new Vector2(0f, 0.5f);
        kick.lastTouchBallHeight = 0.11f;
        var ball = p.match.ball;
        ball.owner = p;
        ball.nextTask = task.Length == 0 ? null : new BallAction(task) { type = type };
        p.pushAnimation(kick, true, Vector2.zero, false, false);
        clock.EndTick();
        return (p, clock, kick);
    }

    /// <summary>
    /// The first touch sets Internal for each of these tasks, and the task only matters at the last
    /// touch. Passes and shots hand the clip on with the ball; a steal or no task becomes a dribble
    /// without one. The value 99 is no known pass kind, so the output stays Internal.
    /// </summary>
    [Theory]
    [InlineData("Pass", FlyType.Ground, BallOutputType.PassGround, true)]
    [InlineData("PassAndIntercept", FlyType.High, BallOutputType.PassHigh, true)]
    [InlineData("Pass", (FlyType)99, BallOutputType.Internal, false)]   // other pass kinds leave the first touch's output
    [InlineData("ShootAndSave", null, BallOutputType.Shoot, true)]
    [InlineData("Steal", null, BallOutputType.Dribble, false)]
    [InlineData("", null, BallOutputType.Dribble, false)]
    public void LastTouch_PlacesTheBallAndSaysWhatItDoes(string task, FlyType? type, BallOutputType expected, bool carriesClip)
    {
        var (p, clock, kick) = KickSetup(task, type);
        var ball = p.match.ball;
        clock.Steps(2);
        Assert.Equal(BallOutputType.Internal, ball.output);
        Assert.Equal(p.Position + new Vector2(0.1f, 0.3f), ball.Position);
        clock.Steps(2);
        Assert.Equal(expected, ball.output);
        Assert.Equal(carriesClip ? kick : null, ball.outputAnimation);
        Assert.Equal(p.Position + new Vector2(0f, 0.5f), ball.Position);
        Assert.Equal(0.11f, ball.Height, 4);
    }

    [Fact]
    public void FirstTouchOfASave_IsASave_AndTheKeeperKeepsTheBallInsideHisGoal()
    {
        var (p, clock) = Setup();
        p.role = 25;
        // The last touch would put the ball at 54.9 + 0.5 = 55.4, beyond the goal line, so the
        // result shows the pull back and not just the offset.
        p.Position = new Vector2(0f, 54.9f);
        var save = Clip("Save", 8, Vector2.zero, firstTouch: 2, lastTouch: 3);
        save.firstTouchBallOffset = new Vector2(0f, 0.2f);
        save.lastTouchBallOffset = new Vector2(0f, 0.5f);
        p.match.ball.owner = p;
        p.pushAnimationWithType(save, true, Vector2.zero, false, "Save");
        clock.EndTick();
        clock.Steps(2);
        Assert.Equal(BallOutputType.Save, p.match.ball.output);
        clock.Step();
        Assert.Equal(54.95f, p.match.ball.Position.y, 3);          // pulled 0.05 m inside the line
    }

    /// <summary>
    /// The owner's clip places the ball whoever it is shown with. The player shown with it may
    /// place it only while nobody owns it.
    /// </summary>
    [Theory]
    [InlineData("him", "nobody", true)]
    [InlineData("him", "another", true)]
    [InlineData("nobody", "him", true)]                              // shown with the ball he has just let go
    [InlineData("another", "him", false)]                           // the display goes over to the owner at once
    [InlineData("nobody", "nobody", false)]
    [InlineData("another", "nobody", false)]
    [InlineData("another", "another", false)]
    [InlineData("nobody", "another", false)]
    public void AClipWithTheBall_PlacesIt_OnlyForItsOwnerOrThePlayerShownWithIt(string owner, string shownWith, bool placed)
    {
        var (p, clock, _) = KickSetup("Pass", FlyType.Ground);
        var other = NewPlayer(p.match);
        Player? who(string name) => name switch { "him" => p, "another" => other, _ => null };
        var ball = p.match.ball;
        ball.owner = who(owner);
        ball.outputOwner = who(shownWith);
        // The ball is moved away after the clip has started but before its first touch, so finding
        // it still at (9, 9) proves that the touch left it alone.
        ball.Position = new Vector2(9f, 9f);
        clock.Steps(2);                                             // the first touch
        Assert.Equal(placed ? p.Position + new Vector2(0.1f, 0.3f) : new Vector2(9f, 9f), ball.Position);
        Assert.Equal(placed ? BallOutputType.Internal : BallOutputType.None, ball.output);
    }

    [Fact]
    public void ClipWithoutTheBall_OrABallHeldByAnother_LeavesTheBallAlone()
    {
        var (p, clock, _) = KickSetup("Pass", FlyType.Ground);
        var other = NewPlayer(p.match);
        p.match.ball.owner = other;
        p.match.ball.Position = new Vector2(9f, 9f);
        // Four steps pass both touch frames, so neither the first nor the last touch may move a
        // ball that another player owns, or set its output.
        clock.Steps(4);
        Assert.Equal(new Vector2(9f, 9f), p.match.ball.Position);
        Assert.Equal(BallOutputType.None, p.match.ball.output);
    }
}
