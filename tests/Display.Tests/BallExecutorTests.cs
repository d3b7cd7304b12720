using Vantor.Share;

namespace Display.Tests;

public sealed class BallExecutorTests : IDisposable
{
    private readonly DisplayScene scene = new();
    private readonly RecordingDirector director = new();
    private readonly BallActionExecutor exe;
    private readonly Transform ball;

    public BallExecutorTests()
    {
        scene.Hub.cameraDirector = director;
        var go = new GameObject("Ball");
        exe = go.AddComponent<BallActionExecutor>();
        ball = go.transform;
        exe.DoReset();
    }

    public void Dispose()
    {
        scene.Dispose();
        AnimationHashMap.Reset();
    }

    private void Frame(float dt = 1f / 30f)
    {
        scene.Advance(dt);
        exe.UpdateFunction();
    }

    /// <summary>A bare player model registered with the hub: an animator and the ball bone the ball follows in his dribbles.</summary>
    private static Transform Dribbler(int id)
    {
        AnimationTables.Source = ContentTables.Instance;
        var go = new GameObject(MatchHub.GetPlayerNameById(id)!);
        go.AddComponent<Animator>();
        var bone = new GameObject("Bone_ball").transform;
        bone.SetParent(go.transform, false);
        go.AddComponent<PlayerActionExecutor>();
        return bone;
    }

    private static BallPass Pass(BallPass.BallPassType type, Vector3 from, Vector3 to, float t0, float t1, bool causeShoot = false) =>
        new() { passType = type, startPosition = from, endPosition = to, startTime = t0, endTime = t1, causeShoot = causeShoot, passerId = 3, catcherId = 5 };

    [Theory]
    [InlineData(-0.1f, false, -1f)]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(0.9f, true, 0.98f)]
    [InlineData(0.95f, true, 0.99f)]
    [InlineData(1.2f, true, 1f)]
    public void PassProgress_LeadingIntoAShot_IsNearlyThereWhenTheShotStarts(float now, bool causeShoot, float expected) =>
        Assert.Equal(expected, BallActionExecutor.UpdatePercent(0f, 1f, now, causeShoot), 4);

    [Theory]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    public void ShortPassIntoAShot_ProgressesLinearly(float now, float expected) =>
        Assert.Equal(expected, BallActionExecutor.UpdatePercent(0f, 0.1f, now, true), 4);

    [Fact]
    public void Dribble_KeepsTheBallOnTheBone_NeverBelowItsRadius()
    {
        var bone = Dribbler(7);
        bone.position = new Vector3(2f, -0.3f, 5f);
        exe.AddBallAction(BallAction.Of(new BallDribble { startTime = 0f, endTime = 1f, dribbler = 7 }), false);
        Frame();
        Assert.Equal(new Vector3(2f, 0.1f, 5f), ball.position);
        Assert.Single(director.Started);
    }

    [Theory]
    [InlineData(0.1f, 0.1f, 0.1f)]
    [InlineData(0.1f, 1.5f, 1.5f)]
    public void Shot_ArrivesAtItsHeight(float from, float to, float expectedEnd)
    {
        var shot = new BallShoot { startTime = 0f, endTime = 0.8f, startPoint = new Vector3(0, from, 30), endPoint = new Vector3(1, to, 55), projectedControlPoint = new Vector3(0.5f, 0, 42), shootResult = ShootResult.Catched };
        exe.AddBallAction(BallAction.Of(shot), false);
        float lowest = float.MaxValue;
        for (int i = 0; i < 24; i++)
        {
            Frame();
            lowest = Math.Min(lowest, ball.position.y);
        }
        Assert.Equal(expectedEnd, ball.position.y, 3);
        Assert.Equal(55f, ball.position.z, 3);
        if (from == to) Assert.Equal(0.1f, lowest, 4);
        Assert.False(exe.isExecuting);
    }

    [Fact]
    public void Spin_IsScaledToTheIdealRate_At30FramesPerSecondTwiceTheAngle()
    {
        exe.AddBallAction(BallAction.Of(Pass(BallPass.BallPassType.PassRainbowInCurve, new Vector3(0, 0.1f, 0), new Vector3(0, 0.1f, 30), 0f, 2f)), false);
        Frame();
        var before = ball.rotation;
        Frame();
        Assert.Equal(106f, Quaternion.Angle(before, ball.rotation), 1);
    }

    [Theory]
    [InlineData(BallPass.BallPassType.PassGroundStraight)]
    [InlineData(BallPass.BallPassType.UnloadBall)]
    [InlineData(BallPass.BallPassType.PassRainbow)]
    [InlineData(BallPass.BallPassType.PassRainbowOutCurve)]
    [InlineData(BallPass.BallPassType.PassBounceOnce)]
    [InlineData(BallPass.BallPassType.Lob)]
    [InlineData(BallPass.BallPassType.PassAirStraight)]
    [InlineData(BallPass.BallPassType.DoubleHandsThrow)]
    [InlineData(BallPass.BallPassType.HeaderPass)]
    [InlineData(BallPass.BallPassType.PassSimulatedDribble)]
    public void EveryPass_StartsAtItsStartAndEndsAtItsEnd(BallPass.BallPassType type)
    {
        var from = new Vector3(-5, 0.1f, 10);
        var to = new Vector3(8, 0.1f, 30);
        exe.AddBallAction(BallAction.Of(Pass(type, from, to, 0f, 1.5f)), false);
        Frame(0.0001f);
        Assert.True(Vector3.Distance(from, ball.position) < 0.05f, $"{type} starts at {ball.position}");
        for (int i = 0; i < 50; i++)
        {
            Frame();
            Assert.True(ball.position.y >= 0.0999f && float.IsFinite(ball.position.y), $"{type}: {ball.position}");
        }
        Assert.True(Vector3.Distance(to, ball.position) < 0.01f, $"{type} ends at {ball.position}");
        Assert.False(exe.isExecuting);
    }

    /// <summary>A dribble along z at 0.2 m a frame (6 m/s at 30 frames a second) for five frames; returns the dribbler's ball bone.</summary>
    private Transform DribbleFiveFrames()
    {
        var bone = Dribbler(4);
        exe.AddBallAction(BallAction.Of(new BallDribble { startTime = 0f, endTime = 5f, dribbler = 4 }), false);
        for (int i = 0; i < 5; i++)
        {
            bone.position = new Vector3(0, 0.1f, i * 0.2f);
            Frame();
        }
        return bone;
    }

    [Fact]
    public void AFreeKickDuringADribble_SendsTheBallOnWithItsLastStep()
    {
        DribbleFiveFrames();
        exe.HandleMatchEvent(new MatchKeyFrame { Time = 10f, MatchEvent = MatchStateType.CenterDirectFreeKick }, MatchStateType.NormalPlayOn);
        Assert.False(exe.isUnderEmulatorControl);
        Assert.Equal(6f, exe.freeFlyCtrl.ball.horizontalSpeedMag, 2);
        Assert.Equal(FreeFlyBall.Motion.RollingOnGround, exe.freeFlyCtrl.ball.motion);
        // The next ball frames wait for the restart of play.
        exe.AddBallAction(BallAction.Of(new BallDribble { startTime = 0f, endTime = 5f, dribbler = 4 }), false);
        Frame();
        Assert.False(exe.isExecuting);
    }

    [Fact]
    public void AKeyFrameInAFrameOfNoDisplayTime_GivesTheBallAFiniteVelocity()
    {
        var bone = DribbleFiveFrames();
        // The display holds (time scale 0): the frame lasts no display time.
        bone.position = new Vector3(0, 0.1f, 0.8f);
        Frame(0f);
        exe.HandleMatchEvent(new MatchKeyFrame { Time = 10f, MatchEvent = MatchStateType.ThrowIn }, MatchStateType.NormalPlayOn);
        var b = exe.freeFlyCtrl.ball;
        Assert.True(float.IsFinite(b.horizontalSpeedMag) && float.IsFinite(b.verticalSpeed));
        Assert.Equal(6f, b.horizontalSpeedMag, 2);
        for (int i = 0; i < 10; i++) exe.freeFlyCtrl.Step(1f / 30f);
        Assert.True(float.IsFinite(ball.position.z) && ball.position.z > 0.8f);
    }

    [Theory]
    [InlineData(ShootResult.Goal, true, true)]
    [InlineData(ShootResult.ShootWide, true, false)]
    [InlineData(ShootResult.Catched, false, false)]
    [InlineData(ShootResult.SaveBounced, false, false)]
    public void ShotEnd_HandsGoalsAndMissesToFreeFlight(ShootResult result, bool flies, bool isGoal)
    {
        var shot = new BallShoot { startTime = 0f, endTime = 0.5f, startPoint = new Vector3(0, 0.1f, 40), endPoint = new Vector3(1, 1f, 55), projectedControlPoint = new Vector3(0, 0, 47), shootResult = result };
        exe.AddBallAction(BallAction.Of(shot), false);
        for (int i = 0; i < 20; i++) Frame();
        Assert.Equal(!flies, exe.isUnderEmulatorControl);
        if (flies)
        {
            Assert.Equal(isGoal, exe.freeFlyCtrl.ball.isGoal);
            // The end tangent of the curve: twice the last leg of the control polygon.
            Assert.Equal(new Vector3(2, 0, 16).normalized.z, exe.freeFlyCtrl.ball.horizontalDirection.z, 3);
        }
    }

    [Fact]
    public void APlayback_TakesTheBallFromFreeFlight_AndPlaysItsActionsInOrder()
    {
        exe.InvokeFreeFly(new Vector3(0, 0, 8), false);
        exe.AddBallAction(BallAction.Of(new BallDribble { startTime = 0f, endTime = 9f, dribbler = 2 }), false);
        exe.StartPlayback(new[]
        {
            BallAction.Of(Pass(BallPass.BallPassType.PassGroundStraight, Vector3.zero, new Vector3(0, 0.1f, 10), 0f, 0.5f)),
            BallAction.Of(Pass(BallPass.BallPassType.PassGroundStraight, new Vector3(0, 0.1f, 10), new Vector3(5, 0.1f, 10), 0.5f, 1f)),
        });
        Assert.Equal(FreeFlyBall.Motion.Idle, exe.freeFlyCtrl.ball.motion);
        Assert.True(exe.isUnderEmulatorControl);
        Assert.Equal(2, exe.queue.Count);
        for (int i = 0; i < 40; i++) Frame();
        Assert.True(Vector3.Distance(new Vector3(5, 0.1f, 10), ball.position) < 0.01f, $"ball {ball.position}");
        exe.AddBallAction(BallAction.Of(new BallDribble { startTime = 0f, endTime = 9f, dribbler = 2 }), false);
        exe.StopPlayback();
        Assert.Empty(exe.queue);
        Assert.False(exe.isExecuting);
    }

    [Fact]
    public void ASaveFrame_ForcesTheKeepersDribble_DroppingWhatWasQueued()
    {
        exe.AddBallAction(BallAction.Of(Pass(BallPass.BallPassType.PassGroundStraight, Vector3.zero, new Vector3(0, 0.1f, 20), 0f, 2f)), false);
        exe.AddBallAction(BallAction.Of(Pass(BallPass.BallPassType.PassGroundStraight, Vector3.zero, new Vector3(0, 0.1f, 20), 2f, 3f)), false);
        Frame();
        exe.AddBallAction(BallAction.Of(new BallDribble { startTime = 0.5f, endTime = 3f, dribbler = 0 }), true);
        Assert.False(exe.isExecuting);
        Assert.Single(exe.queue);
        Assert.True(exe.isUnderEmulatorControl);
    }

    [Theory]
    [InlineData(PlayerAction.ActionType.Pass, PlayerAction.ActionType.None, BallAction.BallActionType.Prepass)]
    [InlineData(PlayerAction.ActionType.Dribble, PlayerAction.ActionType.None, BallAction.BallActionType.Dribble)]
    public void DribbleSegment_LeadingIntoTheHoldersPass_IsAPrepass(PlayerAction.ActionType current, PlayerAction.ActionType next, BallAction.BallActionType kind) =>
        Assert.Equal(kind, BallSegment.From(BallAction.Of(new BallDribble()), current, next).ballActionType);

    [Theory]
    [InlineData(BallPass.BallPassType.UnloadBall, PlayerAction.ActionType.Pass, BallAction.BallActionType.Prepass)]
    [InlineData(BallPass.BallPassType.Lob, PlayerAction.ActionType.Shoot, BallAction.BallActionType.Dribble)]
    [InlineData(BallPass.BallPassType.PassGroundStraight, PlayerAction.ActionType.Pass, BallAction.BallActionType.Pass)]
    public void PassSegment_ByItsType(BallPass.BallPassType type, PlayerAction.ActionType next, BallAction.BallActionType kind) =>
        Assert.Equal(kind, BallSegment.From(BallAction.Of(new BallPass { passType = type }), PlayerAction.ActionType.None, next).ballActionType);

    [Fact]
    public void TheTrail_IsOnInPlay_FromWhereTheBallIs_AndOffAtEveryOtherKeyFrame()
    {
        var go = BallBuilder.Build("Ball");
        var trail = go.transform.Find("ball")!.gameObject.AddComponent<TrailRenderer>();
        trail.enabled = false;
        var executor = go.AddComponent<BallActionExecutor>();
        Assert.Same(trail, executor.ballEffect);
        foreach (var (state, on) in new[] { (MatchStateType.NormalPlayOn, true), (MatchStateType.CornerKick, false), (MatchStateType.NormalPlayOn, true) })
        {
            go.transform.position += new Vector3(5, 0, 0);
            scene.World.Step(1f / 30f);
            ActionLayerUtils.OnMatchEvent(new MatchKeyFrame { MatchEvent = state, Time = 1f }, MatchStateType.NormalPlayOn);
            Assert.Equal(on, trail.enabled);
            // Switched on, it starts at the ball: no streak from where the ball stood before the restart.
            if (on) Assert.Equal(0, trail.positionCount);
        }
        executor.ActiveBallEffect(false);
        Assert.False(trail.enabled);
        // A ball without a trail takes the switch and does nothing.
        exe.ActiveBallEffect(true);
    }

    [Theory]
    [InlineData(4f, 0.11f, -20f, 4f, 0.11f, -20f)]
    [InlineData(float.NaN, 0.11f, -20f, 1f, 0.5f, 2f)]
    [InlineData(4f, float.PositiveInfinity, -20f, 1f, 0.5f, 2f)]
    [InlineData(4f, 0.11f, float.NegativeInfinity, 1f, 0.5f, 2f)]
    public void TheBallPutWherePlayRestarts_StaysWhereItIs_WhenThatPointIsNoNumber(float x, float y, float z, float ex, float ey, float ez)
    {
        ball.position = new Vector3(1f, 0.5f, 2f);
        exe.ResetBallPosition(new Vector3(x, y, z));
        Assert.Equal(new Vector3(ex, ey, ez), exe.GetBallPosition());
    }
}

