/*
 * Drives the replay camera by calling CameraUpdate directly and reading back its pose, its aim and
 * where world points fall on the screen. The constructor builds a camera with a ball and two
 * keepers as bare transforms, so a test can place the ball anywhere. Match situations such as
 * corners, free kicks and shoot-outs reach the camera through the shared RealTimeMatchMgr, which
 * must be notified before the update meant to react. Tests of a resting pose run 600 updates,
 * while tests of cuts and turning speed look after a single one.
 */
using Platform;
using Platform.Rendering;

namespace Pelko.Tests.View3d;

/// <summary>The replay camera's yaw, its slide along the touchline within its bounds, its shoot-out poses, and a camera
/// that looks level, which must hold its place rather than divide by zero.</summary>
public class CameraControllerTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the rig exists before any object is
    /// created below. The test framework makes a new instance for each case, so no pose carries
    /// over.
    /// </summary>
    private readonly View3dRig rig = new();
    private readonly CameraController camera;
    private readonly Transform ball, homeKeeper, awayKeeper;

    /// <summary>
    /// The camera stands at the halfway line, 18 units outside the touchline at z = 0, and looks
    /// down by 22 degrees. The keepers stand 2 units inside the goal lines at x = 0 and x = 110.
    /// The targets are assigned before the frame is stepped.
    /// </summary>
    public CameraControllerTests()
    {
        var go = new GameObject("Camera");
        go.AddComponent<Camera>().fieldOfView = 28f;
        camera = go.AddComponent<CameraController>();
        go.transform.localPosition = new Vector3(55f, 24.3f, -18f);
        go.transform.localEulerAngles = new Vector3(22f, 0f, 0f);
        ball = new GameObject("ball").transform;
        homeKeeper = new GameObject("home").transform;
        homeKeeper.localPosition = new Vector3(2f, 0f, 37.5f);
        awayKeeper = new GameObject("away").transform;
        awayKeeper.localPosition = new Vector3(108f, 0f, 37.5f);
        camera.transTarget = ball;
        camera.TransBKSelf = homeKeeper;
        camera.TransBKOppo = awayKeeper;
        rig.Step();
    }

    /// <summary>
    /// The pitch centre gives 13 degrees seen from the left and -13 from the right. From the left
    /// the yaw grows with x and z, so the corner at the origin gives -19.5. From the right the far
    /// goal is at x = 0, so the corner at x = 110 turns the camera by only 5.5 degrees.
    /// </summary>
    [Theory]
    [InlineData(55f, 37.5f, true, 13f)]
    [InlineData(55f, 37.5f, false, -13f)]
    [InlineData(0f, 0f, true, -19.5f)]
    [InlineData(110f, 75f, false, -(17.5f - 12f))]
    public void Yaw_TurnsFurtherTheFurtherTheTargetIsTowardsTheFarGoalAndTouchline(float x, float z, bool fromLeft, float yaw) =>
        Assert.Equal(yaw, camera.CaculateAngleY(new Vector3(x, 0f, z), fromLeft), 3);

    [Fact]
    public void ItLooksFromTheHalfOfTheSideInControl()
    {
        // Without the second argument the side comes from the relay, which has home in control
        // until a shown round names another. The same target then flips from 13 to -13.
        Assert.Equal(13f, camera.CaculateAngleY(new Vector3(55f, 0f, 37.5f)), 3);
        RealTimeMatchMgr.Instance.Notify(EventType.EntitiesShow, View3dRig.Args(EventType.EntitiesShow, TeamEnum.Away));
        Assert.Equal(-13f, camera.CaculateAngleY(new Vector3(55f, 0f, 37.5f)), 3);
    }

    [Theory]
    [InlineData(100f, 40f, TeamEnum.Home, 98.5f)]
    [InlineData(100f, 30f, TeamEnum.Home, 98.5f)]
    [InlineData(10f, 50f, TeamEnum.Away, 11.5f)]
    // The ball not yet put down at the flag: still the goal attacked.
    [InlineData(40f, 20f, TeamEnum.Home, 98.5f)]
    public void InACorner_FromEitherSide_ItAimsAtThePenaltySpotOfTheGoalAttacked(float x, float z, TeamEnum inControl, float tx)
    {
        // The side in control is announced before the corner, because it decides the goal: home
        // attacks the spot at 110 - 11.5 = 98.5, away the one at 11.5. The ball's own position
        // must not matter.
        ball.position = new Vector3(x, 0f, z);
        RealTimeMatchMgr.Instance.Notify(EventType.EntitiesShow, View3dRig.Args(EventType.EntitiesShow, inControl));
        RealTimeMatchMgr.Instance.Notify(EventType.Corner, null);
        // An update stands for a sixtieth of a second, so 600 of them give the camera ten seconds
        // to come to rest.
        for (int i = 0; i < 600; i++) camera.CameraUpdate();
        // The yaw settles on the one that keeps the aimed point on the screen.
        float yaw = GeoUtil.ClampAngle_minus180_180(camera.transform.localEulerAngles.y);
        Assert.Equal(camera.CaculateAngleY(new Vector3(tx, 0f, 37.5f)), yaw, 1);
    }

    [Fact]
    public void InTheOpen_TheBallSettlesOnItsScreenPoint()
    {
        ball.position = new Vector3(55f, 0f, 70f);
        for (int i = 0; i < 600; i++) camera.CameraUpdate();
        var cam = camera.GetComponent<Camera>()!;
        var s = cam.WorldToScreenPoint(ball.position);
        // The ball rests left of the middle, at 0.4 of the width, and at half the height. Zero
        // decimals allow for what smoothing leaves over within a pixel.
        Assert.Equal(0.4f * Screen.width, s.x, 0);
        Assert.Equal(0.5f * Screen.height, s.y, 0);
    }

    [Theory]
    [InlineData(EventType.FreeKick, 80f, 30f, true)]
    [InlineData(EventType.FreeKick, 30f, 50f, true)]
    [InlineData(EventType.Corner, 110f, 75f, true)]
    [InlineData(EventType.Corner, 110f, 0f, false)]
    public void WhenASetPieceBegins_ItCutsToIt_WithTheBallInThePicture(EventType kind, float x, float z, bool ballSeen)
    {
        // The camera first settles on the centre, so that a slow slide to the set piece would
        // still be far off when the picture is checked.
        ball.position = new Vector3(55f, 0f, 37.5f);
        for (int i = 0; i < 600; i++) camera.CameraUpdate();
        RealTimeMatchMgr.Instance.Notify(kind, null);
        camera.CameraUpdate();
        // The ball is put down at its place a little later: the camera cuts to it again.
        for (int i = 0; i < 20; i++) camera.CameraUpdate();
        ball.position = new Vector3(x, 0f, z);
        camera.CameraUpdate();
        // One step later the ball is in the picture (at a corner the penalty spot stands at the screen point, and the
        // ball with it but for a corner under the camera's own touchline): no slide over empty grass.
        var cam = camera.GetComponent<Camera>()!;
        if (kind == EventType.Corner)
        {
            var spot = cam.WorldToScreenPoint(new Vector3(98.5f, 0f, 37.5f));
            Assert.Equal(0.4f * Screen.width, spot.x, 0);
            Assert.Equal(0.5f * Screen.height, spot.y, 0);
        }
        var s = cam.WorldToScreenPoint(ball.position);
        // The ball counts as seen only when it is at least 5 per cent of the screen away from each
        // edge.
        bool seen = s.x > 0.05f * Screen.width && s.x < 0.95f * Screen.width && s.y > 0.05f * Screen.height && s.y < 0.95f * Screen.height;
        Assert.True(ballSeen == seen, $"the ball at {x},{z} shows at {s.x:F0},{s.y:F0} of {Screen.width} by {Screen.height}");
    }

    /// <summary>
    /// A ball at exactly 55 belongs to the goal at x = 110, just below it to the goal at x = 0. The
    /// poses lie 40 units either side of the halfway line. One update must be enough, so the camera
    /// jumps there instead of sliding.
    /// </summary>
    [Theory]
    [InlineData(54.9f, 15f)]
    [InlineData(55f, 95f)]
    public void InAShootOut_ItTakesTheFixedPoseOfTheBallsGoal(float ballX, float cameraX)
    {
        ball.position = new Vector3(ballX, 0f, 37.5f);
        RealTimeMatchMgr.Instance.Notify(EventType.PenaltyStart, null);
        camera.CameraUpdate();
        Assert.True(camera.transform.localPosition == new Vector3(cameraX, 24.3f, 9.84f));
        Assert.Equal(37f, camera.transform.localEulerAngles.x, 2);
    }

    [Fact]
    public void ItKeepsItsHeight_ItsXBounds_AndBacksOffNoFurtherThanMinZ()
    {
        // A ball near the right goal line and well outside the near touchline pulls the camera
        // against its x and z limits at once. The limits are checked after each update, so
        // overshooting on the way fails too.
        ball.position = new Vector3(108f, 0f, -30f);
        for (int i = 0; i < 600; i++)
        {
            camera.CameraUpdate();
            var p = camera.transform.localPosition;
            Assert.Equal(24.3f, p.y);
            Assert.True(p.z >= -18f);
            Assert.True(camera.Destination.x <= GameConfig.CameraPosXMax);
        }
        Assert.Equal(GameConfig.CameraPosXMax, camera.transform.localPosition.x, 1);
        Assert.Equal(-18f, camera.transform.localPosition.z, 3);
    }

    [Fact]
    public void YawOf270_IsTakenAsMinus90()
    {
        // Angles read back from a transform run from 0 to 360, so -90 appears as 270. Used raw,
        // 270 would turn down towards 13 and the first step would give 269, which is -91 and
        // outside the range below.
        camera.transform.localEulerAngles = new Vector3(22f, 270f, 0f);
        ball.position = new Vector3(55f, 0f, 37.5f);
        camera.CameraUpdate();
        // From -90 towards 13 at no more than 60 degrees a second: one step turns by at most 1 degree.
        float yaw = GeoUtil.ClampAngle_minus180_180(camera.transform.localEulerAngles.y);
        Assert.InRange(yaw, -90f, -88.9f);
    }

    [Fact]
    public void LevelCamera_HoldsItsPlace_InsteadOfDividingByZero()
    {
        // With no pitch and almost no field of view, the ray through the aimed screen point runs
        // level and never meets the ground. TryGroundPoint must report that by returning false,
        // and the update must then leave the position alone.
        camera.transform.localEulerAngles = new Vector3(0f, 0f, 0f);
        camera.GetComponent<Camera>()!.fieldOfView = 0.001f;
        ball.position = new Vector3(70f, 0f, 30f);
        var before = camera.transform.localPosition;
        camera.CameraUpdate();
        var after = camera.transform.localPosition;
        Assert.True(float.IsFinite(after.x) && float.IsFinite(after.z));
        Assert.True(after == before, after.ToString());
        Assert.False(CameraController.TryGroundPoint(camera.CaculateRayThroughScreenPoint(), out _));
    }

    [Fact]
    public void WithoutTheBallOrAKeeper_ItDoesNotMove()
    {
        // With the target cleared, the update must return without throwing and without moving the
        // camera.
        camera.transTarget = null;
        var before = camera.transform.localPosition;
        camera.CameraUpdate();
        Assert.True(camera.transform.localPosition == before);
    }
}
