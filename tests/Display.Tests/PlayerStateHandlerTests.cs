/*
 * Feeds cues into one footballer's action queue and checks which animator state plays, when ball
 * contacts are noted and how the stand turns to the ball. PlayerFixture steps the executors and
 * then the world at 30 frames a second, so a frame count is a time: 45 frames reach 1.5 s, and the
 * counts are chosen to fall before or after a cue's start. Cues are queued in the order they are
 * to play. The outcome is read from the animator, from the handlers and from the fixture's Heard
 * list of starts and contacts.
 */
using Vantor.Share;

namespace Display.Tests;

public sealed class PlayerStateHandlerTests : IDisposable
{
    private readonly PlayerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// State hashes of a clip: H is its normal state and D the second state with the same clip,
    /// which is used when the clip follows itself.
    /// </summary>
    private static int H(string clip) => AnimationHashMap.Hash(clip);
    private static int D(string clip) => AnimationHashMap.DupHash(clip);

    /// <summary>
    /// The checks fall at about 0.67, 1.5 and 2.5 s, each inside the time of one of the three cues.
    /// The second play must use the duplicate state and the third the normal one again, with the
    /// animator's flag switching along.
    /// </summary>
    [Theory]
    [InlineData(0f)]     // played directly
    [InlineData(0.3f)]   // cross-faded
    public void TheSameClipThrice_AlternatesBetweenTheStateAndItsDuplicate(float transition)
    {
        f.Actions.Enqueue(PlayerFixture.Cue("X_J001", 0f, transition));
        f.Actions.Enqueue(PlayerFixture.Cue("X_J001", 1f, transition));
        f.Actions.Enqueue(PlayerFixture.Cue("X_J001", 2f, transition));
        f.Frames(20);
        Assert.Equal(H("X_J001"), f.StateHash);
        Assert.False(f.Animator.GetBool("duplicate"));
        f.Frames(25);
        Assert.Equal(D("X_J001"), f.Animator.GetAnimatorStateInfoNextPreferred(0).fullPathHash);
        Assert.True(f.Animator.GetBool("duplicate"));
        f.Frames(30);
        Assert.Equal(H("X_J001"), f.Animator.GetAnimatorStateInfoNextPreferred(0).fullPathHash);
        Assert.False(f.Animator.GetBool("duplicate"));
    }

    /// <summary>
    /// At 17 frames, about 0.57 s, the second cue is some two frames old, so a cross-fade would
    /// still be running. A transition of exactly 1 has to behave like 0 and start the clip at once,
    /// while 0.999 still fades.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, false)]
    [InlineData(0.999f, true)]
    [InlineData(0.3f, true)]
    public void TransitionsOfExactlyZeroOrOne_PlayDirectly(float transition, bool fades)
    {
        f.Actions.Enqueue(PlayerFixture.Cue("X_J001", 0f, 0f));
        f.Actions.Enqueue(PlayerFixture.Cue("X_J006", 0.5f, transition));
        f.Frames(17);
        Assert.Equal(H("X_J006"), f.Animator.GetAnimatorStateInfoNextPreferred(0).fullPathHash);
        Assert.Equal(fades, f.Animator.IsInTransition(0));
    }

    /// <summary>
    /// The first two cues both start at 0.5 s. The second of them must be passed over without being
    /// started, so that only the first and the one at 1 s are heard by 1.5 s.
    /// </summary>
    [Fact]
    public void ANextActionStartingWithTheCurrentOne_IsDroppedAndNeverPlayed()
    {
        f.Actions.Enqueue(PlayerFixture.Cue("X_J001", 0.5f, 0f));
        f.Actions.Enqueue(PlayerFixture.Cue("X_J006", 0.5f, 0f));
        f.Actions.Enqueue(PlayerFixture.Cue("X_J041", 1f, 0f));
        f.Frames(45);
        Assert.Equal(H("X_J041"), f.StateHash);
        Assert.DoesNotContain("start " + H("X_J006"), f.Heard);
        Assert.Equal(2, f.Heard.Count(h => h.StartsWith("start")));
    }

    /// <summary>
    /// The empty clip name gives a cue with hash 0, which has nothing to play and only carries the
    /// shot's result. It stays at the head of the queue until TryGetPostShoot removes it, so the
    /// cue due at 0.6 s is still waiting after 1 s and starts late, within two frames of the
    /// removal.
    /// </summary>
    [Fact]
    public void AShotsResultAtTheHead_BlocksTheSequence_UntilTheBallHandlerTakesIt()
    {
        f.Actions.Enqueue(PlayerFixture.Cue("X_J001", 0f, 0f));
        f.Actions.Enqueue(PlayerFixture.Cue("", 0.5f, 0f, PlayerAction.ActionType.PostShoot));
        f.Actions.Enqueue(PlayerFixture.Cue("X_J041", 0.6f, 0f));
        f.Frames(30);
        Assert.Equal(H("X_J001"), f.StateHash);
        Assert.True(f.Executor.stateHandler.TryGetPostShoot(out var post));
        Assert.Equal(PlayerAction.ActionType.PostShoot, post.playerAction.playerActionType);
        f.Frames(2);
        Assert.Equal(H("X_J041"), f.StateHash);
    }

    /// <summary>
    /// The restart is due at 1 s but must not begin by the clock alone, so the old clip still plays
    /// at 1.5 s. The key frame puts the model on the cue's start position at once, with (4, -6) on
    /// the pitch becoming (4, 0, -6), and stops the handler. The cue itself plays in the frames
    /// after that.
    /// </summary>
    [Fact]
    public void AnActionThatStartsPlay_WaitsUntilTheRestartKeyFrameResetsThePlayer()
    {
        f.Actions.Enqueue(PlayerFixture.Cue("X_J001", 0f, 0f));
        var restart = PlayerFixture.Cue("X_P001", 1f, 0.2f);
        restart.isStartOnNormalPlayOn = true;
        restart.actionStartFrame.position = new Vector2(4, -6);
        f.Actions.Enqueue(restart);
        f.Frames(45);
        Assert.Equal(H("X_J001"), f.StateHash);
        f.Executor.HandleMatchEvent(new MatchKeyFrame { Time = 1f, MatchEvent = MatchStateType.NormalPlayOn }, MatchStateType.ThrowIn);
        Assert.Equal(new Vector3(4, 0, -6), f.Model.transform.position);
        Assert.Equal(PlayerStateHandler.ExecutionStatus.Stop, f.Executor.stateHandler.status);
        f.Frames(2);
        Assert.Equal(H("X_P001"), f.Animator.GetAnimatorStateInfoNextPreferred(0).fullPathHash);
    }

    [Theory]
    // where in the queue the action without a start time stands: first, between two, before the restart
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AnActionWithoutAStartTime_IsDropped_AndTheActionsAroundItPlayAtTheirTimes(int at)
    {
        // No ordered comparison with NaN is ever true, so a cue with this start is never due, nor
        // is it ever later than another. It has to be dropped explicitly or it would hold up what
        // stands behind it.
        var timeless = PlayerFixture.Cue("X_J041", float.NaN, 0f);
        var cues = new List<Action> { PlayerFixture.Cue("X_J001", 0f, 0f), PlayerFixture.Cue("X_J006", 0.5f, 0f) };
        cues.Insert(at, timeless);
        foreach (var c in cues) f.Actions.Enqueue(c);
        var restart = PlayerFixture.Cue("X_P001", 1.5f, 0f);
        restart.isStartOnNormalPlayOn = true;
        f.Actions.Enqueue(restart);
        // The checks fall at about 0.33, 1.0 and 1.5 s: in the first cue, in the second, and just
        // at the restart, which also needs its key frame.
        f.Frames(10);
        Assert.Equal(H("X_J001"), f.StateHash);
        f.Frames(20);
        Assert.Equal(H("X_J006"), f.StateHash);
        f.Frames(15);
        f.Executor.HandleMatchEvent(new MatchKeyFrame { Time = 1.5f, MatchEvent = MatchStateType.NormalPlayOn }, MatchStateType.ThrowIn);
        f.Frames(2);
        Assert.Equal(H("X_P001"), f.StateHash);
        Assert.DoesNotContain("start " + H("X_J041"), f.Heard);
    }

    /// <summary>
    /// No frame runs before the key frame here, so the handler has had no chance to drop the bad
    /// cue. The event itself has to look past it to find the restart and its position.
    /// </summary>
    [Fact]
    public void AnActionWithoutAStartTime_AtTheHeadOfTheQueue_DoesNotHideTheRestartBehindIt()
    {
        f.Actions.Enqueue(PlayerFixture.Cue("X_J041", float.NaN, 0f));
        var restart = PlayerFixture.Cue("X_P001", 1f, 0f);
        restart.isStartOnNormalPlayOn = true;
        restart.actionStartFrame.position = new Vector2(4, -6);
        f.Actions.Enqueue(restart);
        f.Executor.HandleMatchEvent(new MatchKeyFrame { Time = 1f, MatchEvent = MatchStateType.NormalPlayOn }, MatchStateType.ThrowIn);
        Assert.Equal(new Vector3(4, 0, -6), f.Model.transform.position);
        f.Frames(2);
        Assert.Equal(H("X_P001"), f.StateHash);
    }

    /// <summary>
    /// Only a goalkeeper's restart position tells which end his side defends, and only when play
    /// was interrupted before. The rows vary one condition at a time: the state before the restart,
    /// then the footballer.
    /// </summary>
    [Theory]
    [InlineData(10, MatchStateType.ThrowIn, true)]
    [InlineData(10, MatchStateType.NontimedKickOff, true)]
    [InlineData(10, MatchStateType.PrepareToKickOff, false)]
    [InlineData(3, MatchStateType.ThrowIn, false)]
    public void AKeepersRestartAfterADeadBall_TellsWhichGoalHisSideDefends(int id, MatchStateType previous, bool learnt)
    {
        // The shared fixture holds footballer 3, so each row builds its own for the id it needs.
        using var keeper = new PlayerFixture(id);
        var stand = PlayerFixture.Cue("R_G041", 1f, 0.2f);
        stand.isStartOnNormalPlayOn = true;
        stand.actionStartFrame.position = new Vector2(0, 52);
        keeper.Actions.Enqueue(stand);
        keeper.Executor.HandleMatchEvent(new MatchKeyFrame { Time = 1f, MatchEvent = MatchStateType.NormalPlayOn }, previous);
        var teams = TeamStateManager.GetInstance();
        // The direction must stay unknown in the rows that teach nothing. In the others the keeper
        // at z = 52 places his side's goal at +55, so footballer 3 of the same side is given the
        // goal at -55.
        Assert.Equal(learnt, teams.offenseDirKnown);
        // The home keeper stands before the goal at z = +55: his side attacks the other one.
        if (learnt) Assert.Equal(new Vector3(0, 0, -55), teams.GetOppositeGoalGate(3));
    }

    /// <summary>
    /// Plays one pass and compares the noted contact times with the clip table. The clip has a
    /// single touch, so the first and last contact fall into the same window of about two frames
    /// after it.
    /// </summary>
    [Fact]
    public void BallContacts_AreReportedAtTheClipsTouchFrames()
    {
        // A short pass: the ball is met at the clip's touch frame of the display table (30 frames a second).
        float touch = TouchTime("X_P001");
        f.Actions.Enqueue(PlayerFixture.Cue("X_P001", 0f, 0f, PlayerAction.ActionType.Pass, withBall: true));
        f.Frames(30);
        // Single fails both when a contact is missing and when it is reported twice.
        var first = f.Heard.Single(h => h.StartsWith("first"));
        var last = f.Heard.Single(h => h.StartsWith("last"));
        // The entries read "first 0.233" or "last 0.233", so the number begins after 6 or 5
        // characters. It was written with the invariant culture and has to be read the same way.
        float t1 = float.Parse(first[6..], System.Globalization.CultureInfo.InvariantCulture);
        float t2 = float.Parse(last[5..], System.Globalization.CultureInfo.InvariantCulture);
        // The animator takes a play at its next update, so the model runs a frame behind the clock.
        Assert.InRange(t1, touch, touch + 0.07f);
        Assert.InRange(t2, touch, touch + 0.07f);
    }

    /// <summary>
    /// Reads the touch frame straight from the table's file and not through the loader, so a
    /// loading error cannot hide in the expected value as well. Frame 6 at 30 frames a second gives
    /// 0.2 s.
    /// </summary>
    private static float TouchTime(string clip)
    {
        var table = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Platform.ContentFolder.PathOf("Patch", "config", "AnimationClipConfig.json")))!;
        var row = table["baseLayerClips"]!.AsArray().Single(r => (string)r!["name"]! == clip)!;
        return (int)row["firstTouchBallFrame"]! / 30f;
    }

    /// <summary>
    /// With the animation frozen after 0.1 s, a contact that follows the clip's progress can no
    /// longer come. The last contact of a shot still arrives, because it goes by the clock, while
    /// the first one does not.
    /// </summary>
    [Fact]
    public void AShotsLastContact_FollowsTheDisplayClock_NotTheAnimation()
    {
        var shot = PlayerFixture.Cue("X_S001", 0f, 0f, PlayerAction.ActionType.Shoot, withBall: true);
        f.Actions.Enqueue(shot);
        f.Frames(3);
        f.Animator.speed = 0f;  // the model frozen: its clip does not advance
        f.Frames(20);
        Assert.Single(f.Heard, h => h.StartsWith("last"));
        Assert.DoesNotContain(f.Heard, h => h.StartsWith("first"));
    }

    /// <summary>
    /// A cue whose hash is in no table must neither stop the sequence nor leave the model in its
    /// old pose. Each such cue logs one error, not one in every frame, so two in a row give two
    /// lines.
    /// </summary>
    [Theory]
    // the clip before the unknown one ("" none), whether the unknown one carries the ball, twice in a row
    [InlineData("", false, false)]
    [InlineData("X_P001", false, false)]
    [InlineData("X_P001", true, false)]
    [InlineData("X_J001", false, true)]
    public void AnUnknownClip_IsReportedOnce_StandsIdle_AndTheNextActionStillStartsAtItsTime(string before, bool withBall, bool twice)
    {
        using var errors = new LogCapture(LogType.Error);
        // Counts the start times up by a second for each queued cue and ends as the start of the
        // known last one. With a clip before and one unknown cue these start at 0, 1 and 2 s.
        float t = 0f;
        if (before.Length > 0) f.Actions.Enqueue(PlayerFixture.Cue(before, t++, 0.2f));
        // Built from a real clip so that a cue with the ball gets its touch times from the table;
        // only then is the hash replaced by the unknown one.
        var bogus = PlayerFixture.Cue("X_P001", t++, 0.2f, PlayerAction.ActionType.Pass, withBall);
        bogus.nameHash = 99;
        f.Actions.Enqueue(bogus);
        if (twice) { bogus.actionStartFrame.time = t++; f.Actions.Enqueue(bogus); }
        f.Actions.Enqueue(PlayerFixture.Cue("X_J006", t, 0.2f));
        // Stops half a second before the last cue, in the middle of the unknown one's time: for t
        // = 2 that is 45 frames. The next 30 frames lead half a second past the last cue's start.
        f.Frames((int)((t - 0.5f) * 30));
        // In the unknown action's time the player stands idle rather than keeping the last pose of the clip before it.
        Assert.Equal(H("Y01"), f.Animator.GetAnimatorStateInfoNextPreferred(0).fullPathHash);
        f.Frames(30);
        Assert.Equal(H("X_J006"), f.Animator.GetAnimatorStateInfoNextPreferred(0).fullPathHash);
        Assert.Equal(twice ? 2 : 1, errors.Lines.Count(l => l == "Name Hash [99] doesn't exist!"));
        // The clip before carries no ball, so the one last contact noted belongs to the unknown
        // cue, although there is no animation to follow.
        if (withBall) Assert.Single(f.Heard, h => h.StartsWith("last"));
    }

    /// <summary>
    /// The angle rises to 90 degrees while the standing clip plays. Once a clip without a steered
    /// angle has taken over at 1.2 s, it has to be back at exactly 0 by about 1.67 s, with the
    /// handler at rest.
    /// </summary>
    [Fact]
    public void BlendTree_SteersTheStandTowardsTheBall_AndEasesOutAfterwards()
    {
        f.Ball.Position = new Vector3(10, 0, 0);   // to the player's right (he faces +z)
        f.Actions.Enqueue(PlayerFixture.Cue("Y05", 0f, 0f, focus: 101));
        f.Frames(30);
        Assert.Equal(90f, f.Animator.GetFloat("StandAngle"), 0);
        Assert.Equal(90f, f.Animator.GetFloat("StandAngle_d"), 0);
        f.Actions.Enqueue(PlayerFixture.Cue("X_J001", 1.2f, 0.3f, focus: 101));
        f.Frames(20);
        Assert.Equal(0f, f.Animator.GetFloat("StandAngle"));
        Assert.False(f.Upper.blendTreeHandler.IsWorking());
    }

    /// <summary>
    /// The angle is measured from +z, positive to the right: a ball at (3, 0, 3) gives 45 degrees.
    /// Just off straight behind it is nearly 180 either way, so the sign of x alone decides between
    /// 90 and -90. A position that is not finite gives no direction, and the angle stays at its
    /// starting 0.
    /// </summary>
    [Theory]
    // where the ball is (the player stands at the centre spot facing +z), the stand's angle once it has turned
    [InlineData(10f, 0f, 0f, 90f)]
    [InlineData(-10f, 0f, 0f, -90f)]
    [InlineData(3f, 0f, 3f, 45f)]
    [InlineData(0f, 0f, -10f, 90f)]       // straight behind: 180 degrees, limited
    [InlineData(0.01f, 0f, -10f, 90f)]
    [InlineData(-0.01f, 0f, -10f, -90f)]
    [InlineData(0f, 0f, 0f, 0f)]          // at his feet
    [InlineData(float.NaN, 0f, 0f, 0f)]   // nowhere: he keeps the angle he had
    [InlineData(float.PositiveInfinity, 0f, 0f, 0f)]
    public void BlendTree_TurnsTheStandByTheSignedAngleToTheBall_LimitedToAQuarterTurn(float x, float y, float z, float angle)
    {
        f.Ball.Position = new Vector3(x, y, z);
        f.Actions.Enqueue(PlayerFixture.Cue("Y05", 0f, 0f, focus: 101));
        f.Frames(30);
        Assert.Equal(angle, f.Animator.GetFloat("StandAngle"), 0);
        Assert.Equal(angle, f.Animator.GetFloat("StandAngle_d"), 0);
        // One NaN in the angle would spread through the pose to the bones, so each transform of
        // the model is checked for finite values.
        foreach (var bone in f.Model.GetComponentsInChildren<Transform>())
            Assert.True(float.IsFinite(bone.rotation.w) && float.IsFinite(bone.position.y), $"{bone.name} is posed at {bone.position}");
    }

    [Fact]
    public void TheSaveReachsWeight_StepsOnTheModelsInverseKinematicsPass()
    {
        f.Actions.Enqueue(PlayerFixture.Cue("Y05", 0f, 0f));
        f.Frame();
        var ik = f.Executor.ikHandler;
        ik.EnableIK();
        f.Frames(3);
        // Three steps of a sixth make 0.5 and two make 0.33, so the range allows for one frame of
        // delay before the first step.
        Assert.InRange(ik.ikWeight, 0.3f, 0.5f);      // towards 1 by a sixth a frame
        ik.DisableIK();
        f.Frames(10);
        Assert.False(ik.usingIK);
    }

    /// <summary>
    /// The touch lies at 6 / 15 = 0.4 of the clip. Starting at 0.6 is past it, so both contacts
    /// count as passed from the outset; 0.2 is before it, and NaN starts from the beginning.
    /// </summary>
    [Theory]
    // where the playback starts in the pass (its touch is at 6 of its 15 frames), whether the touch counts as passed
    [InlineData(0.6f, true)]
    [InlineData(0.2f, false)]
    [InlineData(float.NaN, false)]
    public void APlayback_StartsPartWayThroughAnAction_WithTheTouchesBeforeItPassed_AndGoesOnWithWhatFollows(float from, bool passed)
    {
        var pass = PlayerFixture.Cue("X_P001", 0f, 0.2f, PlayerAction.ActionType.Pass, withBall: true);
        var samples = new[] { new Vantor.Display.Frame { time = 0f, position = new Vector2(5, 6), rotation = new Vector2(0, 1) } };
        // The following cues and the movement samples are handed over with the call instead of
        // through the queues. The single sample at time 0 puts the model at (5, 0, 6).
        f.Executor.StartPlayback(pass, from, new[] { PlayerFixture.Cue("X_J006", 0.5f, 0.2f) }, samples);
        var s = f.Executor.stateHandler;
        Assert.Equal(PlayerStateHandler.ExecutionStatus.Running, s.status);
        Assert.Equal(passed, s.hasPassedFTB);
        Assert.Equal(passed, s.hasPassedLTB);
        f.Frame();
        var state = f.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(H("X_P001"), state.fullPathHash);
        // One frame is 1/15, or about 0.067, of this 15-frame clip, so after one frame the state
        // may be no more than 0.1 past its starting point.
        Assert.InRange(state.normalizedTime, float.IsNaN(from) ? 0f : from, (float.IsNaN(from) ? 0f : from) + 0.1f);
        Assert.Equal(new Vector3(5, 0, 6), f.Model.transform.position);
        // The follower is due at 0.5 s on the display clock however far into the pass the playback
        // began; 16 frames in all reach 0.53 s.
        f.Frames(15);
        Assert.Equal(H("X_J006"), f.Animator.GetAnimatorStateInfoNextPreferred(0).fullPathHash);
    }

    /// <summary>
    /// Both clips steer the same parameter, so the change at 0.5 s must not ease it out and start
    /// it anew. The ball to the front left asks for -45 degrees, and the angle after the change may
    /// not have moved back towards 0.
    /// </summary>
    [Fact]
    public void BlendTree_WithTheSameParameterTwice_GoesOnWithoutEasingOut()
    {
        f.Ball.Position = new Vector3(-10, 0, 10);
        f.Actions.Enqueue(PlayerFixture.Cue("Y05", 0f, 0f, focus: 101));
        f.Actions.Enqueue(PlayerFixture.Cue("Y05_1", 0.5f, 0.2f, focus: 101));
        f.Frames(14);
        float before = f.Animator.GetFloat("StandAngle");
        Assert.InRange(before, -46f, -40f);
        f.Frames(4);
        var h = f.Upper.blendTreeHandler;
        Assert.Equal("StandAngle", h.curState.paramName);
        Assert.Equal(PlayerBaseLayerBlendTreeHandler.RuntimeBlendTreeState.Status.OnGoing, h.curState.status);
        Assert.True(h.nextState.IsIdle);
        Assert.True(f.Animator.GetFloat("StandAngle") <= before + 0.01f);
    }

    [Fact]
    public void BlendTree_WithAnotherParameter_HandsOverToTheSecondOnceNoTransitionRuns()
    {
        f.Ball.Position = new Vector3(10, 0, 0);
        f.Actions.Enqueue(PlayerFixture.Cue("Y05", 0f, 0f, focus: 101));
        f.Actions.Enqueue(PlayerFixture.Cue("R_G041", 0.8f, 0.5f, focus: 101));
        // These 23 frames end at about 0.77 s, one frame short of the second cue at 0.8 s, so the
        // next frame alone shows the switch.
        f.Frames(23);
        var h = f.Upper.blendTreeHandler;
        Assert.Equal("StandAngle", h.curState.paramName);
        Assert.Equal(90f, f.Animator.GetFloat("StandAngle"), 0);
        // The switch: the new blend tree's parameter starts to rise at a tenth per frame time; the animator begins its
        // cross-fade only at its next update, so the hand-over to the second state is immediate and the first is set back to 0.
        f.Frames(1);
        Assert.Equal("KeeperAngle", h.curState.paramName);
        Assert.True(h.nextState.IsIdle);
        Assert.Equal(0f, f.Animator.GetFloat("StandAngle"));
        Assert.InRange(f.Animator.GetFloat("KeeperAngle"), 20f, 40f);
        f.Frames(3);
        Assert.InRange(f.Animator.GetFloat("KeeperAngle"), 60f, 90f);
    }

    /// <summary>
    /// The cue has the same focus as those that turn the stand, but its clip has no blend tree and
    /// thus no parameter to steer. The handler must stay at rest and leave the angle at 0.
    /// </summary>
    [Fact]
    public void AFocusOnTheBallWithoutABlendTree_SteersNothing()
    {
        f.Actions.Enqueue(PlayerFixture.Cue("X_J001", 0f, 0f, focus: 101));
        f.Frames(10);
        Assert.False(f.Upper.blendTreeHandler.IsWorking());
        Assert.Equal(0f, f.Animator.GetFloat("StandAngle"));
    }
}
