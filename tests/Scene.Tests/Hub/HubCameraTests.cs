/*
 * Checks the hub camera on two levels: the theories call TouchCameraMath with plain numbers, while
 * the later tests put camera components on a GameObject, step the World frame by frame and read
 * the transform back. xUnit builds a new instance for each test case, so each case has its own
 * _world. Touches reach the gesture camera only through Fingers, which has to be filled before the
 * Step that should see them.
 */
namespace Scene.Tests;

public sealed class HubCameraTests
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false, Device = new DesktopDevice { ScreenWidth = 1080, ScreenHeight = 1920 } });

    /// <summary>
    /// The height falls as the fingers spread, in proportion to the factor, and stays between 20
    /// and 45. Spreading from 200 to 400 takes 6 off at factor 1 (45 to 39) but only 4 at factor
    /// 30/45 (30 to 26). The 100 to 2000 rows overshoot in both directions and stop at the limits.
    /// </summary>
    [Theory]
    [InlineData(200f, 400f, 45f, 1f, 39f)]
    [InlineData(400f, 200f, 39f, 1f, 45f)]
    [InlineData(100f, 2000f, 45f, 1f, 20f)]
    [InlineData(2000f, 100f, 20f, 1f, 45f)]
    [InlineData(200f, 400f, 30f, 30f / 45f, 26f)]
    public void APinch_SpreadingLowersTheCamera_WithinItsRange(float apart, float then, float h, float factor, float expected) =>
        Assert.Equal(expected, TouchCameraMath.Pinch(h, new Vector2(apart, 0f), new Vector2(then, 0f), 0.5f, factor), 3);

    /// <summary>
    /// Only the direction between the fingers counts. Turning it from +x to +y, a quarter turn
    /// counter-clockwise, gives -pi/2, and stretching it from 100 to 300 along x gives 0.
    /// </summary>
    [Theory]
    [InlineData(200f, 0f, 0f, 200f, -MathF.PI / 2f)]
    [InlineData(0f, 200f, 200f, 0f, MathF.PI / 2f)]
    [InlineData(100f, 0f, 300f, 0f, 0f)]
    public void ATwist_TurnsTheCameraAboutTheLookPoint_AgainstTheFingers(float ax, float ay, float bx, float by, float turn) =>
        Assert.Equal(turn, TouchCameraMath.Twist(0f, new Vector2(ax, ay), new Vector2(bx, by), 1f), 4);

    [Theory]
    [InlineData(-12f, 0f, false, -9.9f, 0f)]
    [InlineData(12f, 0f, false, 9.9f, 0f)]
    [InlineData(0f, 30f, false, 0f, 19.9f)]
    [InlineData(0f, 30f, true, 0f, 30f)]
    [InlineData(3f, -30f, false, 3f, -19.9f)]
    public void TheCamera_IsHeldJustInsideItsGroundRectangle(float x, float z, bool onlyX, float ex, float ez)
    {
        // The rectangle is ordered min x, max x, min z, max z, and the result stops 0.1 inside an
        // edge, so 12 becomes 9.9. The last argument says whether z is bounded too, hence the
        // negation: with onlyX, a z of 30 passes through.
        var p = TouchCameraMath.Bound(new Vector3(x, 40f, z), new[] { -10f, 10f, -20f, 20f }, !onlyX);
        Assert.Equal((ex, ez), (p.x, p.z));
    }

    [Fact]
    public void ADragMovesTheGroundWithTheFinger_AndOnlyXDropsTheDepth()
    {
        // The finger moves by (-100, -200) and the camera goes the opposite way, by 0.02 a pixel:
        // (2, 4). That makes the ground appear to follow the finger.
        var p = TouchCameraMath.Drag(Vector3.zero, new Vector2(500f, 500f), new Vector2(400f, 300f), Quaternion.identity, 0.02f, false);
        Assert.Equal((2f, 4f), (p.x, p.z));
        p = TouchCameraMath.Drag(Vector3.zero, new Vector2(500f, 500f), new Vector2(400f, 300f), Quaternion.identity, 0.02f, true);
        Assert.Equal((2f, 0f), (p.x, p.z));
    }

    /// <summary>Touches of the next frame, with their phases.</summary>
    private sealed class Fingers : IInputSource
    {
        public readonly List<Touch> Next = new();

        public void Poll(InputFrame frame)
        {
            // Clearing after delivery makes a queued touch last one frame, so a finger held down
            // must be queued again before the next Step.
            foreach (var t in Next) frame.AddTouch(t);
            Next.Clear();
        }
    }

    [Fact]
    public void TheGestureCamera_SpreadAndTwistedOnce_SitsLowerAndOrbitsAQuarterTurnBack()
    {
        var fingers = new Fingers();
        _world.Input = fingers;
        var cam = new GameObject("HubCamera");
        // Pitched down 60 degrees at height 45, the view meets the ground 45 / sqrt(3) ahead, so
        // this z puts the look point near the origin.
        cam.transform.position = new Vector3(0f, 45f, -45f / MathF.Sqrt(3f));
        cam.transform.rotation = Quaternion.Euler(60f, 0f, 0f);
        cam.AddComponent<Platform.Rendering.Camera>();
        var g = cam.AddComponent<FingerTouchGestures>();
        g.bord = new[] { -100f, 100f, -100f, 100f };
        _world.Step(0.02f);
        Assert.InRange(g.lookZ, -0.5f, 0.5f);
        // The look point is kept from before the gesture, because the orbit is measured around it
        // afterwards.
        float lookX = g.lookX, lookZ = g.lookZ;
        float before = TouchCameraMath.Azimuth(g.cameraX - g.lookX, g.cameraZ - g.lookZ);
        fingers.Next.Add(new Touch { fingerId = 0, position = new Vector2(440f, 960f), phase = TouchPhase.Stationary });
        fingers.Next.Add(new Touch { fingerId = 1, position = new Vector2(640f, 960f), phase = TouchPhase.Began });
        _world.Step(0.02f);
        // Fingers 200 apart along x become 400 apart along y: spread and twisted a quarter turn counter-clockwise.
        fingers.Next.Add(new Touch { fingerId = 0, position = new Vector2(540f, 760f), phase = TouchPhase.Moved });
        // Both pairs of touches have their midpoint at (540, 960), so the gesture holds a spread
        // and a twist but no drag.
        fingers.Next.Add(new Touch { fingerId = 1, position = new Vector2(540f, 1160f), phase = TouchPhase.Moved });
        _world.Step(0.02f);
        Assert.Equal(39f, cam.transform.position.y, 3);
        Vector3 c = cam.transform.position;
        float after = MathF.Atan2(c.z - lookZ, c.x - lookX);
        // DeltaAngle wraps the difference into half a turn either way, so it still reads -90
        // degrees when the orbit crosses the jump in Atan2 between -180 and 180.
        Assert.Equal(-MathF.PI / 2f, Mathf.DeltaAngle(before * Mathf.Rad2Deg, after * Mathf.Rad2Deg) * Mathf.Deg2Rad, 2);
        // The ground distance shrinks with the height, 39 / sqrt(3) after 45 / sqrt(3), which
        // keeps the 60 degree pitch.
        Assert.Equal(39f / MathF.Sqrt(3f), new Vector2(c.x - lookX, c.z - lookZ).magnitude, 2);
    }

    [Fact]
    public void AMoveToAnObject_DoesNotTurn_AndAStopNeverCallsTheScript()
    {
        var cam = new GameObject("cam");
        var mc = cam.AddComponent<MovingCamera>();
        var target = new GameObject("shop");
        target.transform.position = new Vector3(10f, 0f, 0f);
        int done = 0;
        UIHelper.CameraMove2Obj(cam, target, new Vector3(0f, 20f, 0f), null);
        // Callback and rotation are set after the move has begun. The callback still fires once,
        // while the 90 degree rotation is not applied.
        mc.CompleteCb = () => done++;
        mc.targetRotation = new Vector3(0f, 90f, 0f);
        for (int i = 0; i < 40; i++) _world.Step(0.05f);
        Assert.Equal((1, new Vector3(10f, 20f, 0f)), (done, cam.transform.position));
        Assert.Equal(0f, cam.transform.eulerAngles.y, 3);
        mc.targetPos = Vector3.zero;
        mc.CompleteCb = () => done++;
        mc.MoveTo();
        for (int i = 0; i < 4; i++) _world.Step(0.05f);
        UIHelper.StopCameraMoving(cam);
        // Taken after the stop, so the 40 further frames show that the camera stays put and that
        // done remains 1 from the first move.
        var at = cam.transform.position;
        for (int i = 0; i < 40; i++) _world.Step(0.05f);
        Assert.Equal((1, at), (done, cam.transform.position));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BothHubCameras_WithTheRectangleLeftAtItsFourZeros_AreHeldJustInsideItsCorner(bool gestures)
    {
        var cam = new GameObject("HubCamera");
        cam.transform.position = new Vector3(5f, 30f, 5f);
        cam.transform.rotation = Quaternion.Euler(60f, 0f, 0f);
        cam.AddComponent<Platform.Rendering.Camera>();
        if (gestures) cam.AddComponent<FingerTouchGestures>();
        else cam.AddComponent<OneFingerCameraCtr>();
        _world.Step(0.02f);
        // With all four edges at 0 the limits cross, and the upper one decides: 0 - 0.1 gives -0.1
        // on x and z. The height is left alone.
        Assert.Equal(new Vector3(-0.1f, 30f, -0.1f), cam.transform.position);
    }
}
