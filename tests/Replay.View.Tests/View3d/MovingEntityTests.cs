/*
 * Checks the buffered playback that the 3D objects share, mostly on a plain Footballer3dBase, then
 * on the clock and event collectors, the ball and the map marker. Frames enter at the back through
 * SetFrame or SetEventFrame, and each EntityUpdate plays and removes the front one once sixty have
 * gathered. Tests therefore count updates exactly: after 60 frames, the n-th update plays frame n
 * - 1. Events are observed through the rig's Relayed list, positions through the transform.
 */
using Platform;

namespace Pelko.Tests.View3d;

/// <summary>Every 3D object buffers its frames and plays them 60 fixed steps late, seeing the next ten; events that
/// propagate reach the relay as they are played or dropped; the collectors and the 2D token follow the same frames.</summary>
public class MovingEntityTests
{
    /// <summary>
    /// Its constructor also resets the static EngineDataMgr and RealTimeMatchMgr, which the
    /// entities and the relay use.
    /// </summary>
    private readonly View3dRig rig = new();

    [Fact]
    public void FedOneFramePerStep_ItWaitsForSixty_ThenPlaysOnePerUpdate()
    {
        var e = rig.Entity<Footballer3dBase>("p");
        // Push and update alternate, so the count reaches 59 without playback; the next push makes
        // it 60 and the same step plays frame 0.
        for (int i = 0; i < 59; i++)
        {
            e.SetFrame(new Vector3(i, 0f, 0f), null, null);
            e.EntityUpdate();
            Assert.False(e.FrameRunning);
        }
        e.SetFrame(new Vector3(59f, 0f, 0f), null, null);
        e.EntityUpdate();
        Assert.True(e.FrameRunning && e.DelayOk);
        Assert.Equal(0f, e.FirstFrame.V3Pos.x);
        Assert.Equal(59, e.FrameCaches.Count);
        e.SetFrame(new Vector3(60f, 0f, 0f), null, null);
        e.EntityUpdate();
        Assert.Equal(1f, e.FirstFrame.V3Pos.x);
        Assert.Equal(2f, e.SecondFrame.V3Pos.x);
        // The window counts the frame being played as the first, so the tenth lies nine places on:
        // 1 + 9 = 10.
        Assert.Equal(10f, e.TenthFrame.V3Pos.x);
    }

    [Fact]
    public void FewerThanSixtyFrames_AreNeverPlayed()
    {
        var e = rig.Entity<Footballer3dBase>("p");
        View3dRig.Feed(e, 59);
        // However many updates pass, waiting alone does not start playback; only the number of
        // buffered frames does.
        for (int i = 0; i < 100; i++) e.EntityUpdate();
        Assert.False(e.FrameRunning);
        Assert.Equal(59, e.FrameCaches.Count);
    }

    [Fact]
    public void EventFrame_OnAnEmptyBuffer_StandsAtTheMarker_ElseWhereTheNewestFrameStands()
    {
        var e = rig.Entity<Footballer3dBase>("p");
        e.SetEventFrame(EventType.Pass, "1 a", null, true);
        Assert.True(e.FrameCaches[0].V3Pos == Player3dFrame.Marker);
        Assert.False(e.FrameCaches[0].HighLight || e.FrameCaches[0].Mark);
        e.SetFrame(new Vector3(7f, 0f, 9f), true, true, null, null, null, -1f, true);
        // An event frame has no place of its own: it copies position, highlight and mark from the
        // newest frame, and falls back to the marker with both flags off when there is none.
        e.SetEventFrame(EventType.Shoot, "2 k", null, true);
        var last = e.FrameCaches[^1];
        Assert.True(last.V3Pos == new Vector3(7f, 0f, 9f) && last.HighLight && last.Mark);
        Assert.Equal(EventType.Shoot, last.CType);
    }

    [Fact]
    public void SixtyFirstFrame_DropsTheOldest_WhoseEventStillReachesTheRelay()
    {
        var e = rig.Entity<Footballer3dBase>("p");
        var args = View3dRig.Args(EventType.Steal, TeamEnum.Home, "a");
        e.SetEventFrame(EventType.Steal, null, args, true);
        View3dRig.Feed(e, 59);
        Assert.Empty(rig.Relayed);
        // The sixty-first frame pushes the steal out before any update ran, so its relay comes
        // from the drop and not from playback. This pass is added without propagation, which keeps
        // the relay's list at one entry.
        e.SetEventFrame(EventType.Pass, null, null, false);
        Assert.Equal(60, e.FrameCaches.Count);
        Assert.Equal((EventType.Steal, args), Assert.Single(rig.Relayed));
    }

    /// <summary>
    /// With few frames left the look-ahead stops at the last one: second is min(1, left - 1) places
    /// on and tenth min(9, left - 1). With 9 left, frames 51 to 59 remain, so first is 51 and tenth
    /// 59, 8 further.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(9, 1, 8)]
    [InlineData(10, 1, 9)]
    public void TheLookAheadWindow_ShrinksWithTheBuffer(int left, int second, int tenth)
    {
        var e = rig.Entity<Footballer3dBase>("p");
        View3dRig.Feed(e, 60, i => new Vector3(i, 0f, 0f));
        e.EntityUpdate();
        while (e.FrameCaches.Count > left) e.EntityUpdate();
        // Read before the update, which removes this frame from the buffer.
        float first = e.FrameCaches[0].V3Pos.x;
        e.EntityUpdate();
        Assert.Equal(first + second, e.SecondFrame.V3Pos.x);
        Assert.Equal(first + tenth, e.TenthFrame.V3Pos.x);
    }

    /// <summary>
    /// The object starts at the origin. A step of 5.9 is covered by half, to 2.95; from 6 on it is
    /// placed there directly.
    /// </summary>
    [Theory]
    [InlineData(5.9f, 2.95f)]
    [InlineData(6f, 6f)]
    public void ASlowStepIsHalved_AJumpIsTakenAtOnce(float distance, float reached)
    {
        var e = rig.Entity<Footballer3dBase>("p");
        View3dRig.Feed(e, 60, _ => new Vector3(distance, 0f, 0f));
        e.EntityUpdate();
        Assert.Equal(reached, e.transform.localPosition.x, 4);
    }

    [Fact]
    public void EmptyBuffer_StopsPlayback_AndCallsTheEndListener_ThenWaitsForSixtyAgain()
    {
        var e = rig.Entity<Footballer3dBase>("p");
        int ended = 0;
        e.OnFrameEnd = () => ended++;
        View3dRig.Feed(e, 60);
        // One update more than there are frames, so the buffer has run dry and the listener has
        // been called, once only.
        for (int i = 0; i < 61; i++) e.EntityUpdate();
        Assert.False(e.FrameRunning || e.DelayOk);
        Assert.Equal(1, ended);
        // Thirty frames would be plenty to go on with, but DelayOk was cleared, so the full sixty
        // are needed again.
        View3dRig.Feed(e, 30);
        e.EntityUpdate();
        Assert.False(e.FrameRunning);
    }

    [Fact]
    public void PlayedEvent_ThatPropagates_ReachesTheRelay_AndMovesNothing()
    {
        var e = rig.Entity<Footballer3dBase>("p");
        View3dRig.Feed(e, 59, _ => new Vector3(3f, 0f, 3f));
        // Puts the object where its frames are, so that any movement could come only from the
        // event frame at (40, 0, 40), a jump long enough to be taken at once.
        e.transform.localPosition = new Vector3(3f, 0f, 3f);
        var args = View3dRig.Args(EventType.Pass, TeamEnum.Home, "a", "b");
        e.SetFrame(new Vector3(40f, 0f, 40f), EventType.Pass, args);
        // The event is the sixtieth frame, so it takes all sixty updates to play it.
        for (int i = 0; i < 60; i++) e.EntityUpdate();
        Assert.Equal((EventType.Pass, args), Assert.Single(rig.Relayed));
        Assert.True(e.transform.localPosition == new Vector3(3f, 0f, 3f));
    }

    [Fact]
    public void TimeCollector_KeepsSixtyClockFrames_AndHandsTheHostTheOneBuffered59StepsBefore()
    {
        var times = new List<float>();
        EngineMatchMgr.Instance.RegisterTimeUpdate(times.Add);
        var stadium = new Stadium(CalculationMode.SingleThread);
        EngineStart.StaticStadium = stadium;
        try
        {
            var clock = rig.Entity<TimeCollect3d>("TimeCollect", MoveEntityType.TimeCollecter);
            // The clock buffers a frame of its own on every update. The first is handed over at
            // update 60 and one follows at each later update: 100 - 59 = 41 calls.
            for (int i = 0; i < 100; i++) clock.EntityUpdate();
            Assert.Equal(60, clock.FrameCaches.Count);
            Assert.Equal(41, times.Count);
            // Without a stadium the clock hands over no time, so the count stays at 41.
            EngineStart.StaticStadium = null;
            clock.EntityUpdate();
            Assert.Equal(41, times.Count);
        }
        finally
        {
            // The stadium and the time callback are reached through static members; left set, they
            // would leak into later tests.
            EngineStart.StaticStadium = null;
            EngineMatchMgr.Instance.RegisterTimeUpdate(null);
        }
    }

    [Fact]
    public void MatchEnd_PushedToAStoppedCollector_IsToldAtOnce_AndAgainWhenPlayed()
    {
        var collector = rig.Collector();
        rig.Step();
        collector.SetFrame(Player3dFrame.Marker, EventType.MatchEnd, null);
        // The collector is not running, so the push itself tells the relay, before any frame is
        // played.
        Assert.Single(rig.Relayed);
        // Plays out whatever is buffered without waiting for sixty frames, which relays the same
        // event a second time.
        collector.RunOutOfFrames();
        Assert.Equal(2, rig.Relayed.Count(r => r.Type == EventType.MatchEnd));
        Assert.Empty(collector.FrameCaches);
    }

    [Fact]
    public void EventCollector_GrowsByABlankFramePerStep_WhileShown_AndRunOutOfFramesOnEmptyOnlyStops()
    {
        var collector = rig.Collector();
        collector.EntityUpdate();
        Assert.Single(collector.FrameCaches);
        // While the game is not shown, an update adds no blank frame, so the count stays at one.
        rig.Data.IsGameShow = false;
        collector.EntityUpdate();
        Assert.Single(collector.FrameCaches);
        collector.ClearCache();
        collector.RunOutOfFrames();
        Assert.False(collector.DelayOk || collector.FrameRunning);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(-1f, false)]
    [InlineData(0f, false)]
    public void BallFrames_ScaleThe2dBallAndItsShadow_OnlyWhenAbove0(float scale, bool scaled)
    {
        var ball = rig.Ball();
        var token = new GameObject("ball2d").transform;
        var shadow = new GameObject("shadow2d").transform;
        ball.Transform2D = token;
        ball.TransformShadow = shadow;
        // The place maps to 55 × 8 - 440 = 0 and 37.5 × 8 - 300 = 0, while the height 2 becomes
        // the token's z unchanged.
        ball.Movingfactor = new Vector3(8f, 8f, 1f);
        ball.OffsiteFactor = new Vector3(-440f, -300f, 1f);
        for (int i = 0; i < 60; i++) ball.SetFrame(new Vector3(55f, 2f, 37.5f), false, false, null, null, null, scale, true);
        ball.EntityUpdate();
        // A scale of 0 or below leaves both transforms at their size of one; -1 is also what
        // View3dRig.Feed passes for plain position frames.
        var expected = scaled ? new Vector3(1.1f, 1.1f, 1.5f) : Vector3.one;
        Assert.True(token.localScale == expected, token.localScale.ToString());
        Assert.True(shadow.localScale == expected);
        // The panel's own mapping of the replay point (55, 37.5, 2): the middle of the panel.
        Assert.True(token.localPosition == new Vector3(0f, 0f, 2f), token.localPosition.ToString());
        Assert.True(shadow.localPosition == token.localPosition);
    }

    [Fact]
    public void FreeBall_RollsAboutTheLevelAxisAcrossItsTravel_ACapturedOneHoldsStill()
    {
        var ball = rig.Ball();
        // Travel is along +x at constant height, so the level axis across it is z.
        View3dRig.Feed(ball, 60, i => new Vector3(i * 0.1f, 0.45f, 10f));
        ball.EntityUpdate();
        float turned = Quaternion.Angle(Quaternion.identity, ball.transform.rotation);
        Assert.Equal(GameConfig.BallRotateAngle, turned, 2);
        // A turn about z leaves the forward vector where it was; a roll about another axis would
        // bring its z below 1.
        var axisProbe = ball.transform.rotation * Vector3.forward;
        Assert.Equal(1f, axisProbe.z, 3);
        // Frames are still buffered here, so the ball would move and roll on the next update if
        // capture did not hold it.
        ball.Captured();
        var at = ball.transform.localPosition;
        var rotation = ball.transform.rotation;
        ball.EntityUpdate();
        Assert.True(ball.transform.localPosition == at);
        Assert.Equal(rotation, ball.transform.rotation);
        ball.Reset();
        Assert.Equal(BallStates.Free, ball.State);
        Assert.True(ball.MoveAsFrame);
    }

    [Fact]
    public void MapMarker_FollowsItsTarget_ScaledAndTurnedOnTheScreen()
    {
        var marker = new GameObject("marker", typeof(RectTransform)).AddComponent<SyncPlayerPos>();
        var target = new GameObject("target").transform;
        target.localPosition = new Vector3(2f, 0f, 3f);
        target.localRotation = Quaternion.Euler(0f, 90f, 0f);
        marker.Target = target;
        rig.Step();
        // Ground x and z become screen x and y, each times 10.5: 2 gives 21 and 3 gives 31.5.
        Assert.True(marker.MarkerPosition == new Vector3(21f, 31.5f, 0f));
        Assert.Equal(new Vector2(21f, 31.5f), ((RectTransform)marker.transform).anchoredPosition);
        // A yaw of 90 degrees is clockwise seen from above, while a positive screen rotation is
        // anticlockwise, hence the changed sign.
        Assert.Equal(-90f, marker.MarkerRotation.z, 3);
    }
}
