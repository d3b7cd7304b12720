/*
 * Tests how a player's head follows a point: the single request (HeadIKAction), the handler that
 * runs requests one after another, and the hub calls that reach them by display id. The early
 * theories drive a request directly, with clock times or points of their own, and check its weight
 * and the point it chooses. The later ones run whole frames through the fixture, so that queue,
 * animator pass and head bone work together. A last theory checks the straight-line foot segment,
 * which needs no player.
 */
using Vantor.Share;

namespace Display.Tests;

/// <summary>A player's head look-at: a request's weight over its time, the point it looks at within 60 degrees of his
/// facing, the queue that hands the weight on, the head turned in the animator's pass, and the hub's forwards.</summary>
public sealed class HeadLookAtTests : IDisposable
{
    private readonly PlayerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Each step closes the share step · smoother of the gap to the target weight, so a larger
    /// smoother turns the head sooner.
    /// </summary>
    private static HeadIKAction Look(int target, float start, float duration, float targetWeight = 1f, float smoother = 5f) =>
        new() { targetId = target, startTime = start, duration = duration, targetWeight = targetWeight, lookSmoother = smoother, headWeight = 1f, clampWeight = 0.5f };

    [Theory]
    // clock time, step: whether the request still runs and its weight (start weight 0.2, target 1, smoother 5)
    [InlineData(0.5f, 0.1f, true, 0f)]
    [InlineData(1.0f, 0.1f, true, 0.6f)]
    [InlineData(1.0f, 0.5f, true, 1f)]
    [InlineData(3.5f, 0.1f, false, 0f)]
    public void ARequestsWeight_RisesFromItsStartWeightTowardsItsTarget_WithinItsTime(float now, float step, bool runs, float weight)
    {
        var ik = Look(HeadIKAction.LOOK_AT_NOTHING_ID, 1f, 2f);
        // From 0.2, a step of 0.1 covers 0.1 · 5 = 0.5 of the gap to 1 and gives 0.6; a step of
        // 0.5 would cover 2.5 of it and is held at 1.
        ik.Start(0.2f);
        // Update returns false only once the time is past start plus duration (3 here). Before the
        // start it returns true with weight 0, as the request is still to come; isRunning tells
        // the two apart.
        Assert.Equal(runs, ik.Update(now, step));
        if (runs) Assert.Equal(weight, ik.weight, 4);
        Assert.Equal(runs && now >= 1f, ik.isRunning);
    }

    /// <summary>The player stands at the origin facing +z, his head bone at its rest height.</summary>
    private HeadIKAction Stamped()
    {
        var ik = Look(0, 0f, 10f);
        // The look point is worked out from the player's position and facing and from the height
        // of his head bone, so Init has to come before any call that tunes a point.
        ik.Init(3, f.Model.transform, f.Upper.headIKHandler.head);
        return ik;
    }

    /// <summary>
    /// Leaves height out and measures from +z about the vertical, positive to the right. As the
    /// player faces +z, this is also the turn from his facing.
    /// </summary>
    private static float Turn(Vector3 from, Vector3 to)
    {
        var d = new Vector3(to.x - from.x, 0, to.z - from.z);
        return Vector3.SignedAngle(Vector3.forward, d, Vector3.up);
    }

    [Theory]
    // a point at this turn from his facing (degrees, negative to his left): the turn he looks at
    [InlineData(30f, 30f)]
    [InlineData(-55f, -55f)]
    [InlineData(-150f, -60f)]
    [InlineData(100f, 60f)]
    public void APointToLookAt_StaysWithin60DegreesOfHisFacing_AtHeadHeight(float pointTurn, float lookTurn)
    {
        var ik = Stamped();
        // The point lies on the ground 8 m away, so the height check below proves that the height
        // is replaced by the head's.
        var point = Quaternion.Euler(0, pointTurn, 0) * Vector3.forward * 8f;
        var p = ik.TuneTargetPosition(point);
        Assert.Equal(lookTurn, Turn(f.Model.transform.position, p), 2);
        Assert.Equal(f.Upper.headIKHandler.head!.position.y, p.y, 4);
    }

    [Fact]
    public void APointMovingToStraightBehind_KeepsTheSideItWasOn()
    {
        // One request is used for all three calls, because the side is remembered in it.
        var ik = Stamped();
        // The first point, 150 degrees to the left, is held at -60 and sets the side. Without that
        // memory, a point crossing behind him would swing the head 120 degrees from one shoulder
        // to the other.
        Assert.Equal(-60f, Turn(Vector3.zero, ik.TuneTargetPosition(Quaternion.Euler(0, -150, 0) * Vector3.forward * 8f)), 2);
        Assert.Equal(HeadIKAction.LookDirection.Left, ik.lookDirection);
        // Straight behind, a hair to his right: still the left.
        Assert.Equal(-60f, Turn(Vector3.zero, ik.TuneTargetPosition(Quaternion.Euler(0, 179, 0) * Vector3.forward * 8f)), 2);
        Assert.Equal(-60f, Turn(Vector3.zero, ik.TuneTargetPosition(new Vector3(0, 0, -8))), 2);
    }

    [Theory]
    // the ball at this turn and height: the look's turn, and the height's offset from the head (above 0.2, below -0.4; behind -0.2)
    [InlineData(20f, 3f, 20f, 0.2f)]
    [InlineData(-40f, 0.1f, -40f, -0.4f)]
    [InlineData(160f, 0.1f, 120f, -0.2f)]
    [InlineData(-120f, 5f, -120f, 0.2f)]
    public void TheBallIsLookedForInFront_OrOverTheShoulderBehind(float ballTurn, float ballHeight, float lookTurn, float aboveHead)
    {
        var ik = Stamped();
        var ball = Quaternion.Euler(0, ballTurn, 0) * Vector3.forward * 6f + Vector3.up * ballHeight;
        // The ball has wider limits than other points: up to 120 degrees to either side instead of
        // 60. Height is held within a band round the head whose lower edge rises from -0.4 to -0.2
        // when the ball is behind.
        var p = ik.GetBallPosition(ball);
        Assert.Equal(lookTurn, Turn(Vector3.zero, p), 2);
        Assert.Equal(f.Upper.headIKHandler.head!.position.y + aboveHead, p.y, 4);
    }

    [Fact]
    public void QueuedRequests_RunInTurn_EachTakingOverTheWeightTheOneBeforeEndedWith()
    {
        f.Actions.Enqueue(PlayerFixture.Cue("Y05", 0f, 0f));
        var h = f.Upper.headIKHandler;
        float now = f.Now;
        h.AddIKAction(Look(Constants.BallId, now, 0.5f));
        // Its target weight is 0, so any weight it shows soon after it starts can only have come
        // from the ball look before it.
        h.AddIKAction(Look(HeadIKAction.LOOK_AT_LEFT_SHOULDER_ID, now + 0.5f, 0.5f, targetWeight: 0f));
        Assert.True(h.HasCurrentIKAction());
        Assert.Equal(Constants.BallId, h.GetCurrentIKAction().targetId);
        // The first request became current at once; only the second waits in the queue.
        Assert.Single(h.queue);
        f.Frames(14);
        float first = h.ik.weight;
        Assert.True(first > 0.9f, $"weight {first}");
        f.Frames(3);
        Assert.Equal(HeadIKAction.LOOK_AT_LEFT_SHOULDER_ID, h.GetCurrentIKAction().targetId);
        // The look at the shoulder must already be fading but still well above 0. A request that
        // started afresh would stand at 0 and make the head jump.
        Assert.True(h.ik.weight < first && h.ik.weight > 0.3f, $"the shoulder look starts from {h.ik.weight}");
        f.Frames(20);
        Assert.False(h.HasCurrentIKAction());
        // An idle handler still returns a request, with target 0, so callers have to ask
        // HasCurrentIKAction rather than judge by the target.
        Assert.Equal(0, h.GetCurrentIKAction().targetId);
    }

    [Fact]
    public void TheHeadTurnsToThePoint_InTheAnimatorsPass_AndBackWhenTheLookEnds()
    {
        f.Actions.Enqueue(PlayerFixture.Cue("Y05", 0f, 0f));
        f.Frames(3);
        var head = f.Upper.headIKHandler.head!;
        // The heading of the head bone in the playing animation, measured before any look; the
        // later turns are compared with it.
        float rest = Turn(head.position, head.position + head.forward);
        // A team-mate far to his right.
        var mate = new GameObject(MatchHub.GetPlayerNameById(5)!);
        // About 81 degrees to the right of straight ahead (20 across, 3 forward), so the look is
        // held at 60, still well above the 30 degrees required below.
        mate.transform.position = new Vector3(20, 0, 3);
        // The request names its target by id only; registering the team-mate lets the hub find his
        // transform.
        f.Scene.Hub.RegisterPlayer(5, mate.transform, null, null);
        f.Upper.AddIKAction(Look(5, f.Now, 1.5f, smoother: 20f));
        f.Frames(10);
        float looking = Turn(head.position, head.position + head.forward);
        Assert.True(looking - rest > 30f, $"the head turned from {rest} to {looking}");
        f.Frames(40);
        Assert.False(f.Upper.HasCurrentIKAction());
        // Back with his idle's own small sway.
        Assert.True(MathF.Abs(Turn(head.position, head.position + head.forward) - rest) < 5f);
    }

    [Fact]
    public void TheHubForwards_ByDisplayId_AndARestartOfPlayClearsTheLooks()
    {
        f.Actions.Enqueue(PlayerFixture.Cue("Y05", 0f, 0f));
        f.Frames(1);
        var hub = f.Scene.Hub;
        hub.AddIKAction(3, Look(Constants.BallId, f.Now, 5f));
        Assert.True(hub.HasCurrentIKAction(3));
        // A request for player 3 must not show up under another id.
        Assert.False(hub.HasCurrentIKAction(4));
        Assert.Equal(Constants.BallId, hub.GetCurrentIKAction(3).targetId);
        hub.AddUpperBodyLayerAction(3, new UpperBodyLayerAction { actionName = "U_Call", transitionPercent = 0.8f });
        Assert.True(hub.IsDoingUpperBodyAction(3));
        hub.StopUpperBodyLayerAction(3);
        f.Frames(1);
        hub.ClearAllIKActions(3);
        Assert.False(hub.HasCurrentIKAction(3));
        hub.AddIKAction(3, Look(Constants.BallId, f.Now, 5f));
        // A restart of play drops the look with no call to clear it.
        f.Upper.OnMatchEvent(new MatchKeyFrame { MatchEvent = MatchStateType.NormalPlayOn });
        Assert.False(hub.HasCurrentIKAction(3));
        hub.ResetBlendTreeHandler(3);
        Assert.False(f.Upper.blendTreeHandler.IsWorking());
    }

    [Theory]
    [InlineData(MatchStateType.NontimedKickOff, true)]
    [InlineData(MatchStateType.NormalPlayOn, true)]
    [InlineData(MatchStateType.TimedKickOff, false)]
    [InlineData(MatchStateType.CornerKick, false)]
    [InlineData(MatchStateType.GameOver, false)]
    public void OnlyTheKickOffAndTheRestartOfPlay_ResetTheLookTheGestureAndTheStand(MatchStateType state, bool resets)
    {
        f.Ball.Position = new Vector3(10, 0, 0);
        f.Actions.Enqueue(PlayerFixture.Cue("Y05", 0f, 0f, focus: 101));
        f.Frames(2);
        f.Upper.AddIKAction(Look(Constants.BallId, f.Now, 5f));
        var upper = f.Upper;
        // Makes sure there is a working stand to reset; otherwise the check after the event would
        // pass without proving anything.
        Assert.True(upper.blendTreeHandler.IsWorking());
        upper.OnMatchEvent(new MatchKeyFrame { MatchEvent = state, Time = f.Now });
        Assert.Equal(resets, !upper.blendTreeHandler.IsWorking());
        Assert.Equal(resets, !upper.HasCurrentIKAction());
        // The gesture is added after the first event and tested with a second, so its reset is
        // checked apart from the look's and the stand's.
        upper.AddUpperBodyLayerAction(new UpperBodyLayerAction { actionName = "U_Call", transitionPercent = 0.8f });
        f.Frames(2);
        upper.OnMatchEvent(new MatchKeyFrame { MatchEvent = state, Time = f.Now });
        Assert.Equal(resets, !upper.IsDoingUpperBodyAction());
    }

    [Theory]
    // normalised time: the foot's point between (0, 0, 0) at 0.2 and (1, 0, 2) at 0.6
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f)]
    [InlineData(0.4f, 0.5f, 1f)]
    [InlineData(0.6f, 1f, 2f)]
    [InlineData(0.9f, 1f, 2f)]
    public void AFootSegment_HoldsItsEnds_AndRunsStraightBetween(float t, float x, float z)
    {
        var s = new FootIKSegment { startNormalizedTime = 0.2f, startPosition = Vector3.zero, endNormalizedTime = 0.6f, endPosition = new Vector3(1, 0, 2) };
        // Halfway in time is halfway along the line: at 0.4, (0.4 - 0.2) / (0.6 - 0.2) = 0.5 gives
        // (0.5, 0, 1). Earlier or later times hold the nearer end instead of running on past it.
        var p = s.Update(t);
        Assert.Equal((x, z), (MathF.Round(p.x, 4), MathF.Round(p.z, 4)));
    }
}
