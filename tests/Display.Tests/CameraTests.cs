using Vantor.Share;

namespace Display.Tests;

/// <summary>The camera controller and the broadcast director, driven frame by frame in unscaled time.</summary>
public sealed class CameraTests : IDisposable
{
    private readonly DisplayScene scene = new();
    private readonly FakeBall ball = new();
    private readonly CameraCtrl ctrl;
    private readonly Platform.Rendering.Camera camera;

    public CameraTests()
    {
        scene.Hub.ballActionExecutor = ball;
        var container = new GameObject("CameraContainer");
        var cam = new GameObject("MatchCamera");
        cam.transform.SetParent(container.transform, false);
        camera = cam.AddComponent<Platform.Rendering.Camera>();
        ctrl = cam.AddComponent<CameraCtrl>();
    }

    public void Dispose() => scene.Dispose();

    private World world => scene.World;

    private void Frames(int n, float dt = 1f / 30f)
    {
        for (int i = 0; i < n; i++) world.Step(dt);
    }

    private Vector3 Container => ctrl.cameraContainerTransform.position;

    private static BallSegment Seg(BallAction.BallActionType kind, Vector3 start, Vector3 end, float t0, float t1) =>
        new() { ballActionType = kind, start = start, end = end, startTime = t0, endTime = t1 };

    // ---- the controller ----

    [Fact]
    public void TwoQueuedMoves_TheFirstStartsAtOnce_TheSecondAfterTheFirstsDuration()
    {
        ctrl.EnqueueCameraMoveAction(new Vector3(1, 5, 10), new Vector3(1, 5, 10), Vector3.zero, Vector3.zero, 1f, 0, 60);
        ctrl.EnqueueCameraMoveAction(new Vector3(9, 5, 10), new Vector3(9, 5, 10), Vector3.zero, Vector3.zero, 1f, 0, 60);
        Frames(1);
        Assert.Equal(1, ctrl.GetCameraMoveActionCount());
        Assert.Equal(1f, Container.x, 4);
        Frames(29);
        Assert.Equal(1, ctrl.GetCameraMoveActionCount());
        Frames(2);
        Assert.Equal(0, ctrl.GetCameraMoveActionCount());
        Assert.Equal(9f, Container.x, 4);
    }

    [Fact]
    public void AForcedSwitch_StartsTheNextMoveAtTheNextFrame()
    {
        ctrl.EnqueueCameraMoveAction(Vector3.zero, Vector3.zero, Vector3.forward, Vector3.forward, 5f, 0, 60);
        Frames(1);
        ctrl.EnqueueCameraMoveAction(new Vector3(4, 1, 0), new Vector3(4, 1, 0), Vector3.forward, Vector3.forward, 5f, 0, 60);
        ctrl.forceSwitchCamera = true;
        Frames(1);
        Assert.Equal(4f, Container.x, 4);
        Assert.False(ctrl.forceSwitchCamera);
    }

    [Fact]
    public void ACut_JumpsAtOnce_AndOnlyTheFieldOfViewGlides()
    {
        camera.fieldOfView = 65f;
        ctrl.fov = 65f;
        ctrl.EnqueueCameraMoveAction(new Vector3(0, 6.7f, 22.5f), new Vector3(0, 6.7f, 22.5f), Vector3.zero, Vector3.zero, 0.5f, 0, 30);
        Frames(1);
        Assert.Equal(new Vector3(0, 6.7f, 22.5f), Container);
        Assert.InRange(camera.fieldOfView, 30.5f, 64.9f);
        Frames(60);
        Assert.Equal(30f, camera.fieldOfView, 0);
        Assert.Equal(new Vector3(0, 6.7f, 22.5f), Container);
    }

    [Fact]
    public void Glides_GoOnAfterTheDuration_UntilTheTarget()
    {
        ctrl.EnqueueCameraMoveAction(Vector3.zero, new Vector3(20, 0, 0), Vector3.forward, Vector3.forward, 0.2f, 0, 60);
        Frames(7);
        float afterDuration = Container.x;
        Assert.InRange(afterDuration, 5f, 19.9f);
        Frames(30);
        Assert.Equal(20f, Container.x, 1);
        Assert.True(ctrl.inPositionMove);
    }

    [Fact]
    public void ANewMove_KeepsTheFieldOfViewSpeed_ButStartsPositionAndLookAtFromRest()
    {
        ctrl.fov = 65f;
        ctrl.EnqueueCameraMoveAction(Vector3.zero, new Vector3(10, 0, 0), Vector3.forward, new Vector3(10, 0, 1), 1f, 0, 30);
        Frames(5);
        float fovSpeed = ctrl.fovVelocity;
        Assert.True(fovSpeed < 0f);
        ctrl.EnqueueCameraMoveAction(Container, Container, ctrl.lookAt, ctrl.lookAt, 1f, 0, 30);
        ctrl.forceSwitchCamera = true;
        Frames(1);
        Assert.True(ctrl.fovVelocity < 0f);
        Assert.Equal(Vector3.zero, ctrl.positionVelocity);
    }

    [Theory]
    // Across the pitch, and diagonally across and along it (the limit is on the speed, not on each axis).
    [InlineData(500f, 0f, 1f)]
    [InlineData(500f, 0f, -500f)]
    [InlineData(300f, 40f, 300f)]
    public void LookAt_NeverMovesFasterThanFiftyMetresASecond(float x, float y, float z)
    {
        ctrl.EnqueueCameraMoveAction(Vector3.zero, Vector3.zero, Vector3.forward, new Vector3(x, y, z), 0.25f, 0, 60);
        Frames(1);
        float fastest = 0f;
        for (int i = 0; i < 60; i++)
        {
            var before = ctrl.lookAt;
            Frames(1);
            fastest = Math.Max(fastest, Vector3.Distance(before, ctrl.lookAt) * 30f);
        }
        Assert.InRange(fastest, 20f, 50.1f);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(2f)]
    public void TheDisplaysSpeed_DoesNotChangeHowFastTheCameraMoves(float scale)
    {
        world.Clock.timeScale = scale;
        ctrl.EnqueueCameraMoveAction(Vector3.zero, new Vector3(20, 0, 0), Vector3.forward, Vector3.forward, 1f, 0, 60);
        Frames(15);
        world.Clock.timeScale = 1f;
        var reference = new World();
        var c2 = new GameObject("C2");
        var cam2 = new GameObject("Cam2");
        cam2.transform.SetParent(c2.transform, false);
        var ctrl2 = cam2.AddComponent<CameraCtrl>();
        ctrl2.EnqueueCameraMoveAction(Vector3.zero, new Vector3(20, 0, 0), Vector3.forward, Vector3.forward, 1f, 0, 60);
        for (int i = 0; i < 15; i++) reference.Step(1f / 30f);
        Assert.Equal(ctrl2.cameraContainerTransform.position.x, Container.x, 3);
        world.MakeCurrent();
    }

    [Fact]
    public void WhileShaking_QueuedMovesWait()
    {
        ctrl.StartShakeCamera();
        ctrl.EnqueueCameraMoveAction(new Vector3(5, 5, 5), new Vector3(5, 5, 5), Vector3.zero, Vector3.zero, 0.1f, 0, 60);
        Frames(70);
        Assert.Equal(1, ctrl.GetCameraMoveActionCount());
        ctrl.EndShakeCamera();
        Frames(1);
        Assert.Equal(0, ctrl.GetCameraMoveActionCount());
    }

    [Fact]
    public void AFrameOfNoTime_LeavesEverythingFinite()
    {
        ctrl.EnqueueCameraMoveAction(Vector3.zero, Vector3.zero, Vector3.forward, Vector3.forward, 0f, 0, 60);
        Frames(3, 0f);
        Frames(3);
        Assert.True(float.IsFinite(ctrl.fovVelocity) && float.IsFinite(Container.x) && float.IsFinite(ctrl.lookAt.z));
    }

    [Fact]
    public void WhileTheDisplayStandsStill_QueuedMovesStillRunAndEnd()
    {
        // A shot's hold sets the time scale to 0: the camera works in real time, so its moves end all the same.
        Time.timeScale = 0f;
        ctrl.EnqueueCameraMoveAction(Vector3.zero, new Vector3(0, 10, 40), Vector3.forward, new Vector3(0, 0, 50), 0.5f, 0, 40);
        ctrl.EnqueueCameraMoveAction(Vector3.zero, new Vector3(5, 10, 40), Vector3.forward, new Vector3(0, 0, 50), 0.5f, 0, 40);
        Frames(1);
        Assert.Equal(1, ctrl.GetCameraMoveActionCount());
        Frames(20);
        Assert.Equal(0, ctrl.GetCameraMoveActionCount());
        Frames(90);
        Assert.InRange(Vector3.Distance(Container, new Vector3(5, 10, 40)), 0f, 0.1f);
        Assert.True(float.IsFinite(ctrl.fovVelocity) && float.IsFinite(ctrl.lookAt.z));
    }

    [Theory]
    // Open play turns the camera to the ball; a set piece keeps the view it has.
    [InlineData(MatchStateType.NormalPlayOn, true)]
    [InlineData(MatchStateType.ThrowIn, true)]
    [InlineData(MatchStateType.CornerKick, false)]
    [InlineData(MatchStateType.PenaltyShootOutKick, false)]
    public void APlayback_TurnsTheCameraToTheBall_UnlessItStartsASetPiece(MatchStateType start, bool turns)
    {
        ctrl.lookAt = new Vector3(0, 0, -20);
        ctrl.StartPlayback(new Vector3(10, 0.1f, 5), 4, start);
        Assert.Equal(turns ? new Vector3(10, 0.1f, 5) : new Vector3(0, 0, -20), ctrl.lookAt);
        Assert.Equal(turns, ctrl.inLookAtMove);
    }

    // ---- the director ----

    private void KickOff()
    {
        CameraCtrlUtils.ResetCamera();
        CameraCtrlUtils.SetCameraByMatchEvent(MatchStateType.NontimedKickOff, 0);
        Frames(1);
    }

    [Fact]
    public void DisplayReset_AndKickOff_PutTheCameraBehindTheCentreSpot()
    {
        CameraCtrlUtils.ResetCamera();
        Assert.Equal(new Vector3(0, 6.7f, 22.5f), Container);
        Assert.Equal(65f, camera.fieldOfView);
        Assert.Equal(BroadcastSpot.Invalid, CameraCtrlUtils.broadcastSpot);
        CameraCtrlUtils.SetCameraByMatchEvent(MatchStateType.TimedKickOff, 0);
        Frames(1);
        Assert.Equal(BroadcastSpot.MainSpot, CameraCtrlUtils.broadcastSpot);
        Assert.Equal(new Vector3(0, 6.7f, 22.5f), Container);
        Assert.Equal(Vector3.zero, ctrl.lookAt);
    }

    [Fact]
    public void TheKickOffPass_IsNotFollowed_TheNextSegmentIs()
    {
        KickOff();
        Frames(10);
        CameraCtrlUtils.OnBallActionStart(Seg(BallAction.BallActionType.Pass, Vector3.zero, new Vector3(-20, 0, 10), 0, 2f));
        Assert.Equal(0, ctrl.GetCameraMoveActionCount());
        CameraCtrlUtils.OnBallActionStart(Seg(BallAction.BallActionType.Pass, new Vector3(-20, 0, 10), new Vector3(-10, 0, -10), 2f, 4f));
        var move = Assert.Single(ctrl.cameraMoveActionQueue);
        Assert.Equal(new Vector3(-10, 6.7f, 12.5f), move.destPos);
        Assert.Equal(new Vector3(-10, 0, -10), move.destLookAtPos);
        Assert.Equal(Container, move.originPos);
    }

    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.2005f, false)]
    [InlineData(0.202f, true)]
    public void ShortSegments_AreIgnored(float duration, bool followed)
    {
        KickOff();
        CameraCtrlUtils.ballSegNumFromKickOff = 1;
        CameraCtrlUtils.OnBallActionStart(Seg(BallAction.BallActionType.Dribble, Vector3.zero, new Vector3(0, 0, 3), 1f, 1f + duration));
        Assert.Equal(followed ? 1 : 0, ctrl.GetCameraMoveActionCount());
    }

    [Theory]
    [InlineData(37.5f, 4f, false)]
    [InlineData(37.5f, 6f, true)]
    [InlineData(37f, 1f, true)]
    public void ShortPlaysBeyondATouchline_AreIgnored(float x, float length, bool followed)
    {
        KickOff();
        CameraCtrlUtils.ballSegNumFromKickOff = 1;
        CameraCtrlUtils.OnBallActionStart(Seg(BallAction.BallActionType.Pass, new Vector3(x, 0, 0), new Vector3(x, 0, -length), 0f, 1f));
        Assert.Equal(followed ? 1 : 0, ctrl.GetCameraMoveActionCount());
    }

    [Theory]
    [InlineData(BallAction.BallActionType.Pass, 40f, true, 85f)]      // 30 m pass in the box attacking up
    [InlineData(BallAction.BallActionType.Pass, 40f, false, 65f)]     // the same attacking down
    [InlineData(BallAction.BallActionType.Prepass, 40f, true, 50f)]
    [InlineData(BallAction.BallActionType.Shoot, 40f, true, 50f)]
    [InlineData(BallAction.BallActionType.Pass, 30.5f, true, 65f)]    // starting outside the box
    public void FieldOfView_OfAFollowedSegment(BallAction.BallActionType kind, float startZ, bool up, float fov)
    {
        scene.DownToUp = up;
        KickOff();
        CameraCtrlUtils.ballSegNumFromKickOff = 1;
        CameraCtrlUtils.OnBallActionStart(Seg(kind, new Vector3(0, 0, startZ), new Vector3(30, 0, startZ), 0f, 1f));
        Assert.Equal(fov, ctrl.cameraMoveActionQueue.Peek().fov);
    }

    [Fact]
    public void FollowingCamera_NeverGoesBeyondTheTouchline() =>
        Assert.Equal(37f, CameraCtrlUtils.getCameraDestPosition(new Vector3(50, 0, 0)).x);

    [Theory]
    // time scale, kind, segment length, planned move
    [InlineData(0.2f, BallAction.BallActionType.Pass, 2f, 0.5f)]
    [InlineData(2f, BallAction.BallActionType.Pass, 2f, 0.25f)]
    [InlineData(0.2f, BallAction.BallActionType.Dribble, 2f, 5f)]
    [InlineData(2f, BallAction.BallActionType.Dribble, 2f, 0.5f)]
    [InlineData(0.2f, BallAction.BallActionType.Prepass, 1f, 5f)]
    [InlineData(2f, BallAction.BallActionType.Shoot, 1f, 0.25f)]
    // A display standing still (the hold before a shot's result) plans at normal speed: no move lasts for ever.
    [InlineData(0f, BallAction.BallActionType.Dribble, 2f, 1f)]
    [InlineData(0f, BallAction.BallActionType.Prepass, 1f, 1f)]
    public void MoveDurations_FollowTheDisplaySpeed(float scale, BallAction.BallActionType kind, float length, float expected)
    {
        world.Clock.timeScale = scale;
        Assert.Equal(expected, CameraCtrlUtils.getBallActionTypeMoveDuration(Seg(kind, Vector3.zero, Vector3.one, 0f, length)), 4);
    }

    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(2f, 0.05f)]
    [InlineData(0f, 0.1f)]
    public void RestartCuts_LastATenthOfASecondOfPlay(float scale, float duration)
    {
        world.Clock.timeScale = scale;
        CameraCtrlUtils.SetCameraByMatchEvent(MatchStateType.CornerKick, 0);
        var move = Assert.Single(ctrl.cameraMoveActionQueue);
        Assert.Equal(duration, move.time, 4);
        Assert.True(float.IsFinite(move.time));
    }

    [Theory]
    // restart, attacking up, ball, spot, camera, look-at, field of view
    [InlineData(MatchStateType.CornerKick, true, -30f, 0f, -55f, BroadcastSpot.Special, -50.6f, 6.7f, -56.29f, 0f, 0f, -44f, 65f)]
    [InlineData(MatchStateType.CornerKick, false, 30f, 0f, 55f, BroadcastSpot.Special, 50.6f, 6.7f, 60f, 0f, 0f, 44f, 65f)]
    [InlineData(MatchStateType.PenaltyKick, true, 0f, 0f, -44f, BroadcastSpot.MainSpot, 0f, 6.7f, -14f, 0f, 1.4f, -55f, 30f)]
    [InlineData(MatchStateType.PenaltyKick, false, 0f, 0f, 44f, BroadcastSpot.MainSpot, 0f, 6.7f, 85f, 0f, 0f, 44f, 30f)]
    [InlineData(MatchStateType.GoalKick, true, 5f, 0f, 50f, BroadcastSpot.Special, 5f, 6.7f, 77.5f, 0f, 1.4f, -55f, 50f)]
    [InlineData(MatchStateType.IndirectFreeKick, true, 10f, 0f, -20f, BroadcastSpot.Special, 10f, 6.7f, 2.5f, 0f, 1.4f, -55f, 50f)]
    public void RestartCameras(MatchStateType restart, bool up, float bx, float by, float bz, BroadcastSpot spot,
        float cx, float cy, float cz, float lx, float ly, float lz, float fov)
    {
        scene.DownToUp = up;
        ball.Position = new Vector3(bx, by, bz);
        CameraCtrlUtils.SetCameraByMatchEvent(restart, 0);
        Assert.Equal(spot, CameraCtrlUtils.broadcastSpot);
        var move = Assert.Single(ctrl.cameraMoveActionQueue);
        Assert.Equal(move.originPos, move.destPos);
        Assert.True(Vector3.Distance(new Vector3(cx, cy, cz), move.destPos) < 0.001f, $"camera {move.destPos}");
        Assert.True(Vector3.Distance(new Vector3(lx, ly, lz), move.destLookAtPos) < 0.001f, $"look-at {move.destLookAtPos}");
        Assert.Equal(fov, move.fov);
        Frames(1);
        Assert.True(Vector3.Distance(new Vector3(cx, cy, cz), Container) < 0.001f);
    }

    [Fact]
    public void AnIndirectFreeKickAttackingDown_LeavesTheCameraWhereItStood()
    {
        scene.DownToUp = false;
        CameraCtrlUtils.ResetCamera();
        var before = Container;
        CameraCtrlUtils.SetCameraByMatchEvent(MatchStateType.IndirectFreeKick, 0);
        Frames(3);
        Assert.Equal(0, ctrl.GetCameraMoveActionCount());
        Assert.Equal(before, Container);
    }

    [Fact]
    public void AfterAThrowIn_TheFirstSegmentFreezesTheCamera_ThenItReturnsToTheMainSpot()
    {
        CameraCtrlUtils.ResetCamera();
        ball.Position = new Vector3(37, 0, 10);
        CameraCtrlUtils.SetCameraByMatchEvent(MatchStateType.ThrowIn, 0);
        Frames(1);
        CameraCtrlUtils.ballSegNumFromKickOff = 1;
        var seg = Seg(BallAction.BallActionType.Pass, new Vector3(37, 0, 10), new Vector3(25, 0, 5), 0f, 1.5f);
        CameraCtrlUtils.OnBallActionStart(seg);
        Assert.Equal(0, ctrl.GetCameraMoveActionCount());
        Assert.False(ctrl.inPositionMove);
        Frames(1);
        CameraCtrlUtils.CheckBroadcastSpotSwitch(seg);
        Assert.Equal(BroadcastSpot.Special, CameraCtrlUtils.broadcastSpot);
        Frames(3);
        CameraCtrlUtils.CheckBroadcastSpotSwitch(seg);
        Assert.Equal(BroadcastSpot.MainSpot, CameraCtrlUtils.broadcastSpot);
        Assert.Equal(new Vector3(25, 6.7f, 27.5f), ctrl.cameraMoveActionQueue.Peek().destPos);
    }

    [Theory]
    // which of the move's values is no number: 0 origin, 1 destination, 2 look-at from, 3 look-at to, 4 time, 5 roll, 6 field of view
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void AMoveWithAValueThatIsNoNumber_IsDropped_AndTheCameraGoesOnWithTheNextOne(int broken)
    {
        var nan = new Vector3(float.NaN, 1f, 1f);
        var v = new[] { new Vector3(0, 6.7f, 22.5f), new Vector3(3, 6.7f, 22.5f), Vector3.zero, new Vector3(3, 0, 0) };
        if (broken < 4) v[broken] = nan;
        ctrl.EnqueueCameraMoveAction(v[0], v[1], v[2], v[3], broken == 4 ? float.NaN : 0.2f, broken == 5 ? float.NaN : 0f,
            broken == 6 ? float.PositiveInfinity : 60f);
        Assert.Equal(0, ctrl.GetCameraMoveActionCount());
        ctrl.EnqueueCameraMoveAction(new Vector3(5, 6.7f, 20), new Vector3(5, 6.7f, 20), Vector3.zero, Vector3.zero, 0.2f, 0f, 60f);
        Frames(30);
        Assert.Equal(new Vector3(5, 6.7f, 20), Container);
        Assert.True(ctrl.lookAt.isFinite);
    }

    [Fact]
    public void AShotViewFromAPointThatIsNoNumber_KeepsTheViewItHas()
    {
        KickOff();
        var before = (ctrl.destPos, ctrl.destLookAtPos, ctrl.destFov);
        CameraCtrlUtils.OnShootViewStart(new Vector3(float.NaN, 0.1f, -30), Vector3.zero);
        Assert.Equal(before, (ctrl.destPos, ctrl.destLookAtPos, ctrl.destFov));
        Assert.Equal(0.2f, scene.Time.timeScale, 4);
        CameraCtrlUtils.OnShootStart(default);
    }

    [Fact]
    public void ShotView_GlidesToTheLineCameraAndSlowsTheDisplay()
    {
        KickOff();
        CameraCtrlUtils.OnShootViewStart(new Vector3(0, 0.1f, -30), new Vector3(0, 0, -29));
        Assert.Equal(new Vector3(0, 6.7f, 0), ctrl.destPos);
        Assert.Equal(CameraCtrlUtils.gateUp, ctrl.destLookAtPos);
        Assert.Equal(30f, ctrl.destFov);
        Assert.Equal(0.2f, scene.Time.timeScale, 4);
        CameraCtrlUtils.OnShootStart(default);
        Assert.Equal(1f, scene.Time.timeScale);
    }

    [Theory]
    [InlineData(ShootResult.Goal, 1)]
    [InlineData(ShootResult.SaveBounced, 0)]
    [InlineData(ShootResult.ShootWide, 0)]
    public void ShotEnd_AGoalHoldsTheCameraAndWidensTheView(ShootResult result, int moves)
    {
        KickOff();
        CameraCtrlUtils.OnShootViewEnd(result);
        Assert.Equal(moves, ctrl.GetCameraMoveActionCount());
        if (moves == 1)
        {
            var m = ctrl.cameraMoveActionQueue.Peek();
            Assert.Equal(m.originPos, m.destPos);
            Assert.Equal(0.5f, m.time);
            Assert.Equal(65f, m.fov);
        }
    }

    [Theory]
    // attacking up: 65 m beyond the first point from the second, looking at the second; down the other way round.
    // The distance is measured on the ground, whatever the points' heights.
    [InlineData(true, 65f)]
    [InlineData(false, -105f)]
    public void TheFarCamera_Stands65MetresOffOnTheGround(bool up, float cz)
    {
        scene.DownToUp = up;
        var pos0 = Vector3.zero;
        var pos1 = new Vector3(0, 30, -40);
        CameraCtrlUtils.SetFarCamera(pos0, pos1);
        Assert.True(Vector3.Distance(new Vector3(0, 6.7f, cz), ctrl.destPos) < 0.001f, $"camera {ctrl.destPos}");
        Assert.Equal(up ? pos1 : pos0, ctrl.destLookAtPos);
        Assert.Equal(65f, ctrl.destFov);
    }

    [Fact]
    public void ACatchAttackingUp_CutsBehindTheGoal()
    {
        KickOff();
        ball.Position = new Vector3(2, 1, -54);
        CameraCtrlUtils.OnShootViewEnd(ShootResult.Catched);
        Assert.Equal(BroadcastSpot.Special, CameraCtrlUtils.broadcastSpot);
        Assert.Equal(new Vector3(2, 6.7f, 77.5f), ctrl.cameraMoveActionQueue.Peek().destPos);
    }
}
