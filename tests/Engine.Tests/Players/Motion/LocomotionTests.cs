/*
 * Checks which clip, speed and move type a player ends up with when he is asked to run, stand,
 * turn or curve, and when a clip he already plays is kept instead. The constructor loads the clip
 * table and puts one player on a clock. Move makes a single wish inside one clock step, and
 * clock.Steps lets time pass, a tenth of a second a step, because a wish may be ignored while a
 * clip is young or uninterruptible. Tests therefore depend on the number of steps between wishes.
 * The last ones call the look-at, prediction and clip comparison methods directly.
 */
using static Engine.Tests.Players.Motion.MotionFixtures;

namespace Engine.Tests.Players.Motion;

public class LocomotionTests
{
    private const float Pi = 3.1415927f;
    private readonly Player p;
    private readonly ClipClock clock;

    public LocomotionTests()
    {
        LoadClips();
        p = NewPlayer();
        clock = new ClipClock(p.match, 100);
        // The clock is built from the match alone, so the player has to be added for its steps to
        // play his clips.
        clock.Players.Add(p);
    }

    /// <summary>
    /// Meant to be read after a wish has been played; the ! checks nothing, and the property
    /// returns null when no clip is set.
    /// </summary>
    private Animation Current => p.currentAnimation!;

    /// <summary>One move wish where the decisions run, then the end of the tick.</summary>
    private void Move(Vector2 target, Vector2 toward, float speed, MovePriority priority = MovePriority.speed, double? draw = null)
    {
        clock.Step(() =>
        {
            // The draw is fixed right before the wish, so that nothing else in the step can use it
            // up first.
            if (draw is { } d)
                NextDrawIn(d, d + 0.01);
            p.moveTo(target, toward, speed, FocusType.ball, priority);
        });
    }

    [Theory]
    [InlineData(0.1, "X_J001")]
    [InlineData(0.5, "X_J001_4")]
    [InlineData(0.9, "X_J001_7")]
    public void NoTowardNoSpeed_RunsAtFiveOnAForwardRowDrawnAmongThoseThatFit(double draw, string expected)
    {
        // A zero direction and a zero speed leave both to the player, who settles on 5. The three
        // draws land on three different rows, so at least that many fit this speed.
        Move(new Vector2(0f, 30f), Vector2.zero, 0f, draw: draw);
        Assert.Equal(expected, Current.animationInfo.name);
        Assert.Equal(MoveType.NON_TURN_FORWARD, Current.moveType);
        Assert.Equal(5f, Current.speed);
        Assert.True(Current.isAutoMotion);
        Assert.Equal(FocusType.ball, p.focusType);
        Assert.Equal(new Vector2(0f, 30f), p.TargetPosition);
    }

    [Fact]
    public void FromAStandClip_AFastRunStartsWithTheAccelerateClipAtThree()
    {
        // The slow wish is only there to get him into a stand clip, which the later start depends
        // on.
        Move(new Vector2(0f, 30f), Vector2.zero, 0.5f);
        Assert.True(Animations.isStayAnimationName(Current.animationInfo.name));
        Assert.Equal(0.5f, Current.speed);
        Assert.Equal(MoveType.None, Current.moveType);
        // Lets the opening moments of the stand pass, during which a new wish would be ignored.
        clock.Steps(3);

        // The same open wish that gives 5 to a player with no clip gives 3 here, because from a
        // stand the accelerate clip comes first.
        Move(new Vector2(0f, 30f), Vector2.zero, 0f);
        Assert.Equal("M_D001", Current.animationInfo.name);
        Assert.Equal(3f, Current.speed);
        Assert.Equal(MoveType.NON_TURN_ACCELERATE, Current.moveType);
        Assert.True(Current.uninterruptible);
    }

    [Fact]
    public void SlowWishWhileRunningFast_BrakesWhenATeammateClosesTheCarrierDown_StandsOtherwise()
    {
        Move(new Vector2(0f, 40f), Vector2.zero, 7f);
        clock.Steps(3);
        // No opponent has been set as having the ball yet, so the slow wish has no reason to
        // brake.
        Move(new Vector2(0f, 40f), Vector2.zero, 0.5f);
        Assert.True(Animations.isStayAnimationName(Current.animationInfo.name));   // nobody closes down: stand

        p.animationQueue.Clear();
        // The current clip goes as well as the queue: left in his stand, he would answer the next
        // wish with the accelerate clip and not run at 7.
        p.currentAnimation = null;
        Move(new Vector2(0f, 40f), Vector2.zero, 7f);
        Assert.Equal(7f, Current.speed);
        clock.Steps(3);
        var carrier = NewPlayer(p.match);
        // The carrier is being closed down by someone other than this player, which is what turns
        // the stand into a braking clip.
        carrier.closedBy = NewPlayer(p.match);
        p.team.enemyAthleteWithBall = carrier;
        Move(new Vector2(0f, 40f), Vector2.zero, 0.5f);
        Assert.Equal("M_D002", Current.animationInfo.name);
        Assert.Equal(MoveType.NON_TURN_DECELERATE, Current.moveType);
        Assert.Equal(0.5f, Current.speed);
        Assert.True(Current.uninterruptible);
    }

    [Fact]
    public void SlowWishWhileRunningFast_StandsWhenHeIsTheOneClosingDown()
    {
        Move(new Vector2(0f, 40f), Vector2.zero, 7f);
        clock.Steps(3);
        var carrier = NewPlayer(p.match);
        // The one difference from the braking case: the man closing down is the player himself, so
        // he stands.
        carrier.closedBy = p;
        p.team.enemyAthleteWithBall = carrier;
        Move(new Vector2(0f, 40f), Vector2.zero, 0.5f);
        Assert.True(Animations.isStayAnimationName(Current.animationInfo.name));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(7f)]
    public void TowardThatNeedsATurn_GetsTheTurnWhateverTheSpeed(float speed)
    {
        // He faces +y and is asked to face +x, a quarter turn to the right. The turn clip wins
        // over both the slow and the fast wish and plays at its own 2.
        Move(new Vector2(5f, 0f), new Vector2(1f, 0f), speed);
        Assert.Equal("X_J002", Current.animationInfo.name);
        Assert.Equal(MoveType.TURN_RIGHT_90, Current.moveType);
        Assert.Equal(2f, Current.speed);
        // Angles grow anticlockwise, so a right turn is negative.
        Assert.Equal(-Pi / 2f, Current.animationAngle, 4);
        Assert.Equal(0f, Current.originalAngleDiff, 4);
        Assert.False(Current.uninterruptible);
    }

    [Fact]
    public void RunningPlayer_KeepsHisClipForASpeedInItsBand_AfterOneDraw_AndGetsANewOneOutsideIt()
    {
        Move(new Vector2(0f, 40f), Vector2.zero, 4.5f);
        var running = Current;
        Assert.Equal("X_J001", running.animationInfo.name);
        clock.Steps(3);

        // Keeping the clip still costs one draw. The count matters because later random choices
        // shift if a draw is added or saved.
        long before = ZMath.random0.seed;
        Move(new Vector2(0f, 40f), Vector2.zero, 4.8f);
        Assert.Equal(1, DrawsBetween(before, ZMath.random0.seed));
        Assert.Same(running, Current);
        // The record stays the same object and only its speed changes, from 4.5 to 4.8.
        Assert.Equal(4.8f, Current.speed);

        // 6 lies outside the band of the clip he plays, so this time a new record is pushed.
        Move(new Vector2(0f, 40f), Vector2.zero, 6f);
        Assert.NotSame(running, Current);
        Assert.Equal(6f, Current.speed);
    }

    [Theory]
    [InlineData("X_J001", 4.8f, true)]
    [InlineData("X_J001_4", 4.8f, false)]    // the clip now played has the band 5 to 6
    [InlineData("X_J001_4", 5.5f, true)]
    [InlineData("X_J006", 4.8f, false)]      // a shuffle, of another kind than the run wished for
    [InlineData("X_J045", 4.8f, false)]      // a defender's run: no row its name is asked by
    [InlineData("M_D001", 4.8f, false)]
    [InlineData("stand", 0.5f, true)]        // both stand
    [InlineData("stand", 4.8f, false)]
    public void TheRunningClipIsKept_ByTheClipItPlaysNow_WhenItsRecordIsGivenAnotherClip(string now, float speed, bool kept)
    {
        // A run asked about once (so what its key says is known), then its record made to play another clip, as a
        // record no longer used is given to a new push: the next wish is answered by the clip it plays now.
        Move(new Vector2(0f, 40f), Vector2.zero, 4.5f);
        // Held by reference, so the end of the test can tell a kept record from a new one.
        var running = Current;
        clock.Steps(2);
        Move(new Vector2(0f, 40f), Vector2.zero, 4.6f);
        Assert.Same(running, Current);
        // "stand" is not a clip name but this test's word for the first clip tagged Stay.
        var clip = now == "stand" ? RawConfig.GetRawDataListByTag("Stay")![0] : RawConfig.GetRawDataByName(now)!;
        // The clip is copied before its time is changed, so the shared table keeps its own length
        // for other tests.
        var copy = RecordStock.Take<RawData>();
        copy.CopyFrom(clip);
        copy.time = 5f;                        // long enough not to end meanwhile
        // The record stays the same object while its clip changes underneath. An answer remembered
        // for the record alone would be out of date: with X_J001_4 now playing, 4.8 must be
        // refused and 5.5 accepted.
        running.animationInfo = copy;
        clock.Steps(1);
        Move(new Vector2(0f, 40f), Vector2.zero, speed);
        Assert.Equal(kept, ReferenceEquals(running, Current));
    }

    [Fact]
    public void FirstWindowsOfAClip_AndAnUninterruptibleHead_IgnoreNewMoves_UntilTheQueueHasFinished()
    {
        Move(new Vector2(5f, 0f), new Vector2(1f, 0f), 5f);
        var turn = Current;
        clock.Steps(3);
        Move(new Vector2(0f, 30f), Vector2.zero, 5f);           // 0.4 s into the turn: ignored
        Assert.Same(turn, Current);
        // An ignored wish must also leave nothing waiting, or it would play once the turn ends.
        Assert.Single(p.animationQueue);

        // Clearing the queue takes the turn's hold away, so the next wish is accepted at once.
        p.animationQueue.Clear();
        Move(new Vector2(0f, 30f), Vector2.zero, 0.5f);         // stand
        Move(new Vector2(0f, 30f), Vector2.zero, 6f);           // 0.1 s into the stand: ignored
        Assert.True(Animations.isStayAnimationName(Current.animationInfo.name));
        // The next wish comes 0.4 s into the stand, late enough to be taken.
        clock.Steps(2);
        Move(new Vector2(0f, 30f), Vector2.zero, 6f);
        var accelerate = Current;
        Assert.Equal("M_D001", accelerate.animationInfo.name);
        clock.Steps(3);
        Move(new Vector2(0f, 30f), Vector2.zero, 6f);           // uninterruptible
        Assert.Same(accelerate, Current);
        // Counting the wishes as steps too, the next one comes 3 + 1 + 1 + 1 = 6 steps after the
        // clip began.
        clock.Steps(1);
        Move(new Vector2(0f, 30f), Vector2.zero, 6f);           // its 0.6 s are over: replaced
        Assert.NotSame(accelerate, Current);
    }

    [Fact]
    public void WishFasterThanAnyBand_RunsOnTheFastestRow()
    {
        // 12 is above what the rows offer; the wish is not dropped but run on the fastest one,
        // with the speed brought down to 10.
        Move(new Vector2(0f, 40f), Vector2.zero, 12f);
        Assert.Equal("X_J001_3", Current.animationInfo.name);
        Assert.Equal(10f, Current.speed);
    }

    [Theory]
    [InlineData(20f, 4f)]
    [InlineData(4f, 2f)]
    [InlineData(7.5f, 3f)]
    public void SmoothRun_RadiusFollowsTheDistance_CircleOnTheTargetsSide(float distance, float radius)
    {
        clock.Step(() => p.SmoothMoveTo(new Vector2(distance, 0f), new Vector2(0f, 1f), 6f));
        Assert.True(Current.isSmoothMotion && Current.isAutoMotion);
        // The radius grows more slowly than the distance: 2 for 4 m, 3 for 7.5 m and 4 for 20 m.
        Assert.Equal(radius, Current.radius, 4);
        Assert.True(Current.isLeftSide);                          // the target lies to the right of his facing
        // The circle passes through the target, where its tangent runs along the wished direction.
        // For 20 m the centre is at 16 with radius 4, so he arrives at (20, 0) heading along +y.
        Assert.Equal(new Vector2(distance - radius, 0f), Current.circleCenter);
        Assert.Equal(6f, Current.speed);
        Assert.Equal(MoveType.None, Current.moveType);
    }

    [Fact]
    public void SmoothRun_IsNotRestartedWhileItPlays_AndCurvesTowardsTheTarget()
    {
        var target = new Vector2(8f, 6f);
        clock.Step(() => p.SmoothMoveTo(target, new Vector2(0f, 1f), 5f));
        var run = Current;
        // Measured after the first step, so the distance gained below comes from the six steps
        // that follow.
        float start = ZMath.dist(p.Position, target);
        clock.Step(() => p.SmoothMoveTo(target, new Vector2(0f, 1f), 5f));
        Assert.Same(run, Current);
        clock.Steps(5);
        // Six steps at 5 cover about 3 m of path; asking for only 2 m leaves room for the bend.
        Assert.True(ZMath.dist(p.Position, target) < start - 2f);
        Assert.True(p.BodyDirection.x > 0f);                      // turned right, towards the target's side
    }

    [Fact]
    public void CatchRun_CurvesForALeadPass_RunsStraightOtherwise_NeverAboveTen()
    {
        // The lead flag on the ball's next task decides between curve and straight; the wish
        // itself is the same in both halves.
        p.match.ball.nextTask = new BallAction("Pass") { isLeadPass = true };
        clock.Step(() => p.catchMoveTo(new Vector2(0f, 20f), new Vector2(0f, 30f), 14f, MovePriority.speed));
        Assert.True(Current.isSmoothMotion);
        Assert.Equal(10f, Current.speed);

        // A smooth run is not restarted while it plays, so the first one has to leave the queue
        // before the straight run can be seen.
        p.animationQueue.Clear();
        p.match.ball.nextTask = new BallAction("Pass");
        clock.Steps(3);
        clock.Step(() => p.catchMoveTo(new Vector2(0f, 20f), new Vector2(0f, 30f), 14f, MovePriority.speed));
        Assert.False(Current.isSmoothMotion);
        Assert.Equal(10f, Current.speed);
        Assert.Equal(FocusType.no, p.focusType);
    }

    [Fact]
    public void MoveConfig_LooksAtThePlannedPassOrJustAheadOfTheBall()
    {
        // Player and ball stand on either side of the centre on the same line, so only y changes
        // in the points expected below.
        p.Position = new Vector2(0f, -10f);
        p.team.role = "Attack";
        p.team.goal = Field.goals_south;
        p.enemyTeam.goal = Field.goals_north;
        p.match.ball.Position = new Vector2(0f, 10f);

        p.moveStatus = MoveStatus.offTheBall;
        var attack = p.getMoveConfig(new Vector2(0f, -8f), 0f);
        Assert.Equal(new Vector2(0f, 13f), attack.targetPosition);    // 3 m on towards the goal he attacks
        // The wished spot is 2 m away here and gives 4; the marker further down has 1 m to go and
        // gets 5, so the status counts and not just the distance.
        Assert.Equal(4f, attack.speed, 4);
        Assert.Equal(FocusType.ball, attack.focusType);

        p.team.role = "Defend";
        p.moveStatus = MoveStatus.markHandler;
        Assert.Equal(new Vector2(0f, 7f), p.getMoveConfig(Vector2.zero, 0f).targetPosition);  // towards his own goal
        // Once a pass is planned, its target replaces the point 3 m from the ball.
        p.match.ball.nextTask = new BallAction("Pass") { targetPosition = new Vector2(5f, 5f) };
        var mark = p.getMoveConfig(new Vector2(0f, -9f), 0f);
        Assert.Equal(new Vector2(5f, 5f), mark.targetPosition);
        Assert.Equal(5f, mark.speed, 4);
        Assert.Equal(MovePriority.speed, mark.priority);

        p.moveStatus = MoveStatus.none;
        // Without a status the speed is 0 even though 3 is passed in, and the planned pass draws
        // no focus.
        var none = p.getMoveConfig(Vector2.zero, 3f);
        Assert.Equal(0f, none.speed);
        Assert.Equal(FocusType.no, none.focusType);
    }

    [Fact]
    public void Predictions_RunOnAlongTheLastMove_AndTurnTimesComeFromTheTurnClips()
    {
        p.lastMoveDirection = new Vector2(0f, 1f);
        // One second at 5 covers the 5 m. Half a second covers 2.5 m and leaves him 2.5 m short,
        // far more than the 0.5 allowed.
        Assert.True(p.predictMoveTo(1f, new Vector2(0f, 5f), 0.5f, 5f));
        Assert.False(p.predictMoveTo(0.5f, new Vector2(0f, 5f), 0.5f, 5f));
        Move(new Vector2(0f, 40f), Vector2.zero, 4.5f);                // running at 4.5 along +y
        // Half a second at 5 from rest would leave 4.75 out of reach; the run he is already in
        // makes up the difference.
        Assert.True(p.predictMoveTo(0.5f, new Vector2(0f, 4.75f), 0.5f, 5f));

        // The run above has moved him, so facing and place are put back before angles are measured
        // from them.
        p.BodyDirection = new Vector2(0f, 1f);
        p.Position = Vector2.zero;
        Assert.Equal(0.6f, p.getCatchTurnTime(new Vector2(5f, 0f)), 4);     // right quarter turn
        Assert.Equal(0.8f, p.getCatchTurnTime(new Vector2(0f, -5f)), 4);    // about turn
        // The point is about 6 degrees off straight ahead, which is too little to need a turn
        // clip.
        Assert.Equal(0f, p.getCatchTurnTime(new Vector2(0.5f, 5f)), 4);     // ahead: no turn
    }

    [Theory]
    [InlineData("X_J001", "X_J001_2", 4.5f, true)]
    [InlineData("X_J001", "X_J001_2", 5.5f, false)]
    [InlineData("X_J001", "X_J006", 4.5f, false)]
    [InlineData("X_J001", "M_D001", 4.5f, false)]
    [InlineData("Y05", "Y05_1", 0.5f, false)]
    public void SpeedAnimation_SameKindAndTheSpeedInTheFirstBand(string a, string b, float speed, bool expected)
    {
        // The speed is held against the first clip's band: X_J001 accepts 4.5 but not 5.5. The Y05
        // pair shows that a shared beginning of the name is not enough.
        Assert.Equal(expected, p.IsSpeedAnimation(a, b, speed));
    }
}
