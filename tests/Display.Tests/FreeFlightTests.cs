/*
 * Tests the ball's free flight after it leaves the scripted match: launch, bounce, roll, air drag,
 * goal nets, boards and a keeper's parry. Each test builds a scene and a ball with a
 * BallActionExecutor, starts the flight through Launch, then calls the controller's Step itself
 * and reads the ball's transform and motion state. Step moves only the flight; the scene clock
 * stands still unless a test sets it with At, which matters for the boards. A Step of zero seconds
 * applies the collision rules to the ball where it is, without moving it.
 */
namespace Display.Tests;

public sealed class FreeFlightTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the scene's world is already current
    /// when the ball's GameObject is made.
    /// </summary>
    private readonly DisplayScene scene = new();
    private readonly BallActionExecutor exe;
    private readonly Transform ball;

    public FreeFlightTests()
    {
        var go = new GameObject("Ball");
        exe = go.AddComponent<BallActionExecutor>();
        ball = go.transform;
    }

    public void Dispose() => scene.Dispose();

    private BallFreeFlyController Ctrl => exe.freeFlyCtrl;

    /// <summary>
    /// InvokeFreeFly is given no position, so the transform has to be placed before it is called.
    /// </summary>
    private void Launch(Vector3 at, Vector3 velocity, bool goal = false)
    {
        ball.position = at;
        exe.InvokeFreeFly(velocity, goal);
    }

    [Theory]
    [InlineData(0.5f, FreeFlyBall.Motion.RollingOnGround)]
    [InlineData(1.2f, FreeFlyBall.Motion.Dropping)]
    [InlineData(-0.98f, FreeFlyBall.Motion.RollingOnGround)]
    public void Launch_OnTheGround_RollsUnlessItLeavesItFast(float vy, FreeFlyBall.Motion motion)
    {
        // The ball's centre rests at height 0.1. An upward 0.5 is too slow to leave the ground and
        // 1.2 is enough; a downward speed there just rolls.
        Launch(new Vector3(0, 0.1f, 0), new Vector3(3, vy, 0));
        Assert.Equal(motion, Ctrl.ball.motion);
        Assert.False(exe.isUnderEmulatorControl);
    }

    [Theory]
    [InlineData(-1.5f, 0.9f, FreeFlyBall.Motion.RollingOnGround)]
    [InlineData(-2f, 1.2f, FreeFlyBall.Motion.Dropping)]
    public void Landing_BouncesAtSixTenthsOfItsSpeed(float vy, float after, FreeFlyBall.Motion motion)
    {
        // Starts a hundredth of a millimetre above rest height, so one tiny step crosses the
        // ground (1.5 m/s · 0.0001 s = 0.15 mm) and gravity hardly alters the speeds compared
        // below.
        Launch(new Vector3(0, 0.10001f, 0), new Vector3(2f, vy, 0));
        Ctrl.Step(0.0001f);
        // 1.5 · 0.6 = 0.9 is too slow to rise again, so the ball rolls; 2 · 0.6 = 1.2 keeps it in
        // the air.
        Assert.Equal(after, Ctrl.ball.verticalSpeed, 2);
        Assert.Equal(motion, Ctrl.ball.motion);
        Assert.Equal(2f * 0.6f, Ctrl.ball.horizontalSpeedMag, 2);
        Assert.Equal(0.1f, ball.position.y, 5);
    }

    [Fact]
    public void SlowBall_KeepsItsHorizontalSpeedAtABounce()
    {
        // The factor of 0.6 would leave 0.24 m/s; a ball this slow along the ground must keep its
        // 0.4.
        Launch(new Vector3(0, 0.10001f, 0), new Vector3(0.4f, -3f, 0));
        Ctrl.Step(0.0001f);
        Assert.Equal(0.4f, Ctrl.ball.horizontalSpeedMag, 3);
    }

    [Fact]
    public void RollingBall_ComesToRestAtFourTenthsOfAMetrePerSecond()
    {
        Launch(new Vector3(0, 0.1f, 0), new Vector3(4f, 0, 0));
        int frames = 0;
        // The frame limit ends the loop if the ball never becomes idle; the range check below then
        // fails instead of the test hanging.
        while (Ctrl.ball.motion != FreeFlyBall.Motion.Idle && frames < 600) { Ctrl.Step(1f / 60f); frames++; }
        // Rolling loses 4 m/s each second, so going from 4 to 0.4 takes 3.6 / 4 = 0.9 s; the range
        // allows about a frame either way.
        Assert.InRange(frames / 60f, 0.88f, 0.92f);
        // Rolled 4·0.9 - 2·0.81 = 1.98 m.
        Assert.Equal(1.98f, ball.position.x, 1);
        float x = ball.position.x;
        Ctrl.Step(1f / 60f);
        Assert.Equal(x, ball.position.x);
    }

    [Theory]
    // Time, height, distance of a ball kicked at 5 m/s up and 10 m/s along, stepped at 60 frames per second.
    [InlineData(0.25f, 1.04375f, 2.484375f)]
    [InlineData(0.5f, 1.375f, 4.9375f)]
    [InlineData(0.75f, 1.09375f, 7.359375f)]
    public void Flight_FollowsItsParabolaAndAirDrag(float t, float y, float z)
    {
        // The rows follow from gravity of 9.8 and a drag of 0.5 m/s² along the ground: at 0.5 s
        // the height is 0.1 + 2.5 - 1.225 = 1.375 and the distance 5 - 0.0625 = 4.9375. Three
        // decimals need a step that integrates the acceleration exactly; a plain Euler step would
        // be centimetres off.
        Launch(new Vector3(0, 0.1f, 0), new Vector3(0, 5f, 10f));
        for (int i = 0; i < (int)MathF.Round(t * 60f); i++) Ctrl.Step(1f / 60f);
        Assert.Equal(y, ball.position.y, 3);
        Assert.Equal(z, ball.position.z, 3);
        Assert.Equal(0f, ball.position.x, 5);
    }

    [Fact]
    public void ScoredBall_HittingTheBackAndRoof_TakesTheRoofRule()
    {
        // Beyond both the back net (z 57.3) and the roof (y 2.17), so both rules apply in the same
        // step. The roof's outcome must win: half the horizontal speed and no vertical speed, not
        // the back net's upward kick.
        Launch(new Vector3(0, 2.3f, 57.4f), new Vector3(0, 1f, 10f), goal: true);
        Ctrl.Step(0f);
        Assert.Equal(new Vector3(0, 2.17f, 57.3f), ball.position);
        Assert.Equal(5f, Ctrl.ball.horizontalSpeedMag, 4);
        Assert.Equal(0f, Ctrl.ball.verticalSpeed);
    }

    [Fact]
    public void ScoredBall_HeadOnIntoTheBackNet_DiesThere()
    {
        Launch(new Vector3(0, 1f, 57.5f), new Vector3(0, -0.5f, 12f), goal: true);
        Ctrl.Step(0f);
        Assert.Equal(57.3f, ball.position.z, 4);
        // Almost all the forward speed is lost and the little that remains points back out of the
        // net, while the ball is thrown upwards at 0.8 of its speed, capped at 8: 0.8 · 12 = 9.6
        // becomes 8.
        Assert.Equal(0.31622776f, Ctrl.ball.horizontalSpeedMag, 5);
        Assert.Equal(-1f, Ctrl.ball.horizontalDirection.z, 4);
        Assert.Equal(Math.Min(0.8f * 12f, 8f), Ctrl.ball.verticalSpeed, 4);
    }

    [Fact]
    public void MissedShot_EnteringTheGoalFromTheFront_BouncesOffTheSideNetOutwards()
    {
        // Starts just in front of the goal line at z 55; one frame at 12 m/s carries it 0.2 m, to
        // about 55.1. The zero step after it then applies the net rule for a shot that is not a
        // goal.
        Launch(new Vector3(1f, 1f, 54.9f), new Vector3(0.5f, 0f, 12f));
        Ctrl.Step(1f / 60f);
        Assert.True(ball.position.z >= 55f);
        Ctrl.Step(0f);
        Assert.Equal(3.85f, ball.position.x, 4);
        Assert.True(Ctrl.ball.horizontalDirection.x > 0f);
    }

    [Fact]
    public void Boards_ReboundTheBall_OncePerSecond()
    {
        // Rebounds are spaced by the scene clock, so it gets a known time before the first one.
        scene.At(5f);
        Launch(new Vector3(0, 0.5f, 59.95f), new Vector3(0, 0, 10f));
        Ctrl.Step(1f / 60f);
        Ctrl.Step(0f);
        Assert.True(Ctrl.ball.horizontalDirection.z < 0f);
        Assert.Equal(5f, Ctrl.ball.horizontalSpeedMag, 1);
        // Only a range is required of the upward speed after the boards, not one value.
        Assert.InRange(Ctrl.ball.verticalSpeed, 1f, 3f);
        // Put back beyond the boards within the second: no second rebound.
        ball.position = new Vector3(0, 0.5f, 61f);
        // Turned towards the boards again, so that a second rebound would show as a change of
        // sign. At 5.5 only 0.5 s have passed since the first and the direction must stay; at 6.2
        // it is 1.2 s and must flip.
        Ctrl.ball.horizontalDirection = Vector3.forward;
        scene.At(5.5f);
        Ctrl.Step(0f);
        Assert.Equal(1f, Ctrl.ball.horizontalDirection.z);
        scene.At(6.2f);
        Ctrl.Step(0f);
        Assert.Equal(-1f, Ctrl.ball.horizontalDirection.z);
    }

    [Theory]
    // A keeper who stayed in the middle parries towards the middle of his goal line; one who moved right, 6.5 m to the right
    // of it. The camera slides across by the ball's sideways speed: the ball runs on past the post towards the boards.
    [InlineData(0f, 0f, 0f)]
    [InlineData(1.5f, 6.5f, 21.437f)]
    [InlineData(-1.5f, -6.5f, -21.437f)]
    public void Parry_SendsTheBallBesideThePost_AndTheCameraSlidesByItsSidewaysSpeed(float gkX, float targetX, float cameraX)
    {
        var cam = new GameObject("Cam");
        cam.transform.SetParent(new GameObject("Container").transform, false);
        var ctrl = cam.AddComponent<CameraCtrl>();
        ctrl.lookAt = new Vector3(0, 0, 40);
        scene.Hub.cameraDirector = new CameraDirector();
        // The save starts at x 0, so gkX is how far the keeper has moved sideways by the parry.
        var save = new Action { actionStartFrame = new Frame { position = new Vector2(0, 52f) } };
        var gk = new Vector3(gkX, 0, 52f);
        var v = ActionLayerUtils.OnSaveBounceFreeFly(exe, gk, save, gk);
        // The goal line lies 3 m beyond the keeper (55 - 52) and the ball leaves at 25 m/s. For
        // gkX 1.5 the direction is (5, 3), of length 5.831, so the sideways speed is 5 / 5.831 ·
        // 25 = 21.437, the very number the camera's x must reach.
        var dir = new Vector3(targetX - gkX, 0, 3f).normalized * 25f;
        Assert.Equal(dir.x, v.x, 3);
        Assert.Equal(dir.z, v.z, 3);
        var move = Assert.Single(ctrl.cameraMoveActionQueue);
        Assert.Equal(cameraX, move.destPos.x, 2);
        Assert.Equal(cameraX, move.destLookAtPos.x, 2);
        Assert.Equal(new Vector3(0, 0, 40), new Vector3(0, move.destLookAtPos.y, move.destLookAtPos.z));
        Assert.Equal(0.5f, move.time, 4);
    }

    [Theory]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(0f, float.PositiveInfinity, 0f)]
    [InlineData(5f, 2f, float.NegativeInfinity)]
    public void ALaunchSpeedThatIsNoNumber_DropsTheBallWhereItIs(float vx, float vy, float vz)
    {
        Launch(new Vector3(1f, 2f, 3f), new Vector3(vx, vy, vz));
        // Three seconds are ample for a fall of 1.9 m. In the last row the finite parts of the
        // velocity must be dropped too, as x and z may not change.
        for (int i = 0; i < 90; i++) Ctrl.Step(1f / 30f);
        Assert.Equal((1f, 0.1f, 3f), (ball.position.x, ball.position.y, ball.position.z));
    }
}

