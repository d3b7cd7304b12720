using Vantor.Share;

namespace Display.Tests;

/// <summary>Every restart view of the broadcast director, on the match stadium: the camera stands in no stand, and the
/// lower half of its picture is the pitch and the grass round it, not seats.</summary>
public sealed class BroadcastViewTests : IDisposable
{
    private readonly DisplayScene scene = new();
    private readonly FakeBall ball = new();
    private readonly Platform.Rendering.Camera camera;
    private readonly CameraCtrl ctrl;

    public BroadcastViewTests()
    {
        scene.Hub.ballActionExecutor = ball;
        (camera, ctrl) = MatchPresentation.BuildCamera();
    }

    public void Dispose() => scene.Dispose();

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) scene.World.Step(1f / 30f);
    }

    public static TheoryData<string, MatchStateType, bool, float, float> Restarts => new()
    {
        // what, the restart that ended, whether the side on the ball attacks the far goal, the ball's place (x, z)
        { "penalty, far goal", MatchStateType.PenaltyKick, true, 0f, -44f },
        { "penalty, near goal", MatchStateType.PenaltyKick, false, 0f, 44f },
        { "free kick in front of the far box", MatchStateType.CenterDirectFreeKick, true, 3f, -30f },
        { "free kick in front of the near box", MatchStateType.CenterDirectFreeKick, false, -6f, 28f },
        { "free kick out wide by the far corner", MatchStateType.WingDirectFreeKick, true, 36f, -50f },
        { "free kick out wide at midfield", MatchStateType.WingDirectFreeKick, true, -36f, -15f },
        { "free kick out wide by the near corner", MatchStateType.WingDirectFreeKick, false, 35f, 48f },
        { "corner at the far end", MatchStateType.CornerKick, true, -36.5f, -54.5f },
        { "corner at the near end", MatchStateType.CornerKick, false, 36.5f, 54.5f },
        { "goal kick from the near goal", MatchStateType.GoalKick, true, 5f, 49.5f },
        { "goal kick from the far goal", MatchStateType.GoalKick, false, -5f, -49.5f },
        { "indirect free kick", MatchStateType.IndirectFreeKick, true, 20f, -20f },
        { "kick-off", MatchStateType.NontimedKickOff, true, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void ARestartsView_StandsInNoStand_AndShowsThePitchInTheLowerHalf(string what, MatchStateType restart, bool up, float x, float z)
    {
        scene.DownToUp = up;
        ball.Position = new Vector3(x, 0.11f, z);
        // From where the camera followed play before the restart.
        CameraCtrlUtils.ResetCamera();
        Frames(1);
        CameraCtrlUtils.SetCameraByMatchEvent(restart, 3);
        Frames(3);
        Look(what);
    }

    [Theory]
    // a shot from (x, z), by the side attacking the far goal or the near one
    [InlineData(30f, -45f, true)]
    [InlineData(-8f, -20f, true)]
    [InlineData(25f, 40f, false)]
    public void AShotsView_StandsInNoStand_AndShowsThePitchInTheLowerHalf(float x, float z, bool up)
    {
        scene.DownToUp = up;
        ball.Position = new Vector3(x, 0.11f, z);
        ctrl.EnqueueCameraMoveAction(CameraCtrlUtils.getCameraDestPosition(ball.Position), CameraCtrlUtils.getCameraDestPosition(ball.Position),
            ball.Position, ball.Position, 1f, 0f, 65f);
        Frames(2);
        CameraCtrlUtils.OnShootViewStart(ball.Position, ball.Position);
        Frames(60);
        Look($"a shot from ({x}, {z})");
    }

    [Theory]
    // a pass of open play ending at (x, z)
    [InlineData(0f, 0f)]
    [InlineData(-20f, -30f)]
    [InlineData(30f, 35f)]
    [InlineData(-36f, -50f)]
    public void OpenPlay_ShowsTheBallBelowTheMiddle_WithThePlayRoundItFillingThePicture(float x, float z)
    {
        scene.DownToUp = true;
        var end = new Vector3(x, 0.11f, z);
        ball.Position = end;
        var p = CameraCtrlUtils.getCameraDestPosition(end);
        ctrl.EnqueueCameraMoveAction(p, p, end, end, 0.1f, 0f, CameraCtrlUtils.defaultFieldOfView);
        Frames(3);
        var b = camera.WorldToScreenPoint(end, 1280, 720);
        // Rows from the top: the ball a little below the middle, and the ground 10 m short of it (towards the camera)
        // near the bottom, so that little of the picture is grass nearer than the play.
        float ballRow = 1f - b.y / 720f;
        Assert.InRange(ballRow, 0.55f, 0.66f);
        var nearer = camera.WorldToScreenPoint(end + new Vector3(0, 0, 10f), 1280, 720);
        float nearerRow = 1f - nearer.y / 720f;
        Assert.True(nearerRow > 0.8f, $"the ground 10 m short of the ball is {nearerRow:0.00} of the way down");
        var sight = PitchView.Look(camera.transform.position, camera.transform.rotation, camera.fieldOfView);
        Assert.False(sight.InStand);
        Assert.True(sight.GroundShare >= 0.75f, $"only {sight.GroundShare:0.00} of the lower half is ground");
    }

    private void Look(string what)
    {
        var t = camera.transform;
        var sight = PitchView.Look(t.position, t.rotation, camera.fieldOfView);
        Assert.False(sight.InStand, $"{what}: the camera at {t.position} stands in a stand");
        Assert.True(sight.GroundShare >= 0.75f, $"{what}: only {sight.GroundShare:0.00} of the lower half is ground (camera at {t.position})");
        // The widest line cameras stand near 30 m outside a touchline: a third of their lower half is still the pitch.
        Assert.True(sight.PitchShare >= 0.33f, $"{what}: only {sight.PitchShare:0.00} of the lower half is the pitch (camera at {t.position})");
        Assert.True(sight.StandShare <= 0.25f, $"{what}: {sight.StandShare:0.00} of the lower half is stands or boards (camera at {t.position})");
    }

    [Theory]
    // A camera over a stand is in it; over the pitch, the running track or the aprons behind the goals it is not.
    [InlineData(0f, 7f, 90f, false)]
    [InlineData(0f, 7f, 95f, true)]
    [InlineData(70f, 7f, 0f, false)]
    [InlineData(75f, 9f, 0f, true)]
    [InlineData(0f, 7f, -70f, false)]
    [InlineData(0f, 7f, -80f, true)]
    [InlineData(50.6f, 7f, 60f, false)]
    public void TheStandsStand_WhereTheStadiumBuildsThem(float x, float y, float z, bool inStand) =>
        Assert.Equal(inStand, PitchView.Look(new Vector3(x, y, z), Quaternion.identity, 60f).InStand);
}
