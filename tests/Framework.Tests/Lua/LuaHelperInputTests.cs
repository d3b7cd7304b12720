/*
 * Drives the raycast, click and screen-point helpers of LuaHelper with invented input, one frame
 * at a time. A test sets the shared input source, calls Step so that the world takes the values
 * in, and then asks the helper about that frame. The platform given to the fake device chooses the
 * branch under test: mouse releases on the desktop, touches on Android. Raycast hands back one
 * shared record that outlives a frame and even a test, so the checks compare with a known collider
 * instead of expecting an empty record.
 */
using Platform;
using Platform.Rendering;
using Platform.UI;

namespace Framework.Tests;

/// <summary>An input source the test sets frame by frame: the mouse and the touches of the next frame.</summary>
public sealed class FrameInput : IInputSource
{
    public readonly List<Touch> Touches = new();
    public bool MouseDown;
    public Vector2 Mouse;

    /// <summary>
    /// The mouse fields stay as set until a test changes them, but touches last one poll. Without
    /// the Clear, a touch that ended would be reported as ending again in the next frame.
    /// </summary>
    public void Poll(InputFrame frame)
    {
        frame.SetHeld(KeyCode.Mouse0, MouseDown);
        frame.MousePosition = Mouse;
        foreach (var t in Touches) frame.AddTouch(t);
        Touches.Clear();
    }
}

[Collection("lua host")]
public class LuaHelperInputTests
{
    sealed class Phone : IDevice
    {
        public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;
        public int SystemMemorySize => 4096;
        public int GraphicsShaderLevel => 50;
        public int ProcessorFrequency => 4000;
        public int ProcessorCount => 8;
        public string DeviceModel => "phone";
        public string DeviceName => "phone";
        public string DeviceUniqueIdentifier => "id";
        public string OperatingSystem => "os";
        public NetworkReachability InternetReachability => NetworkReachability.ReachableViaLocalAreaNetwork;
        /// <summary>
        /// With 1080 by 1920 pixels, the point (540, 960) used by the tests is the middle of the
        /// screen, so its ray runs along the camera's axis.
        /// </summary>
        public int ScreenWidth => 1080;
        public int ScreenHeight => 1920;
        public float Dpi => 400f;
        public void OpenURL(string url) { }
    }

    readonly FrameInput _input = new();

    /// <summary>
    /// The camera stands at z = -10 and looks along +z, so a ray through the middle of the screen
    /// meets whatever Target puts at the origin.
    /// </summary>
    World NewWorld(RuntimePlatform platform)
    {
        var world = new World(new WorldOptions { Device = new Phone { Platform = platform }, Input = _input, PersistSettings = false });
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        return world;
    }

    static GameObject Target(int layer)
    {
        var go = new GameObject("ball") { layer = layer };
        go.AddComponent<SphereCollider>().radius = 1f;
        return go;
    }

    [Fact]
    public void DesktopRaycast_HitsOnAMouseRelease_AndWithoutOneReturnsTheSameRecordUnchanged()
    {
        var world = NewWorld(RuntimePlatform.LinuxPlayer);
        var ball = Target(0);
        _input.Mouse = new Vector2(540, 960);
        _input.MouseDown = true;
        world.Step(0.1f);
        // The button is down, not released: no cast (the one shared record may hold an earlier cast's values).
        ColliderData first = LuaHelper.Raycast("Default", 5f);
        // Not compared with null, since a cast in an earlier test may have left its own collider
        // in the record.
        Assert.NotSame(ball.GetComponent<SphereCollider>(), first.Collider);
        _input.MouseDown = false;
        world.Step(0.1f);
        ColliderData hit = LuaHelper.Raycast("Default", 5f);
        Assert.Same(first, hit);
        Assert.Same(ball.GetComponent<SphereCollider>(), hit.Collider);
        Assert.True(hit.Clicked);
        // In a frame without a release, whatever is asked: the record of the last real cast.
        world.Step(0.1f);
        // The ball is not on the layer asked for, so a real cast would miss and clear Clicked.
        // That it stays true shows no cast was made.
        ColliderData again = LuaHelper.Raycast("UI", 5f);
        Assert.True(again.Clicked);
        Assert.Same(ball.GetComponent<SphereCollider>(), again.Collider);
    }

    [Fact]
    public void Miss_ClearsClicked_AndKeepsTheColliderHitLast_AndANameOfNoLayerTestsLayer31()
    {
        var world = NewWorld(RuntimePlatform.LinuxPlayer);
        // Layer 31 is the bit that 1 << -1 selects in C#, where only the low five bits of the
        // shift count are used.
        var ball = Target(31);
        _input.Mouse = new Vector2(540, 960);
        _input.MouseDown = true;
        world.Step(0.1f);
        _input.MouseDown = false;
        world.Step(0.1f);
        // The ball's near side is 9 units from the camera, yet a second argument of 0 still hits,
        // so that number does not limit the ray's length.
        Assert.Same(ball.GetComponent<SphereCollider>(), LuaHelper.Raycast("no such layer", 0f).Collider);
        // A second press is needed before the miss can be tested, because only a frame with a
        // release casts.
        _input.MouseDown = true;
        world.Step(0.1f);
        _input.MouseDown = false;
        world.Step(0.1f);
        ColliderData miss = LuaHelper.Raycast("Default", 0f);
        Assert.False(miss.Clicked);
        Assert.Same(ball.GetComponent<SphereCollider>(), miss.Collider);
    }

    /// <summary>
    /// Unlike the mouse, a touch casts in either phase and finds the ball; the phase decides only
    /// Clicked.
    /// </summary>
    [Theory]
    [InlineData(TouchPhase.Ended, true)]
    [InlineData(TouchPhase.Began, false)]
    public void PhoneRaycast_UsesTheFirstTouch_ClickedWhenItHasJustEnded(TouchPhase phase, bool clicked)
    {
        var world = NewWorld(RuntimePlatform.Android);
        var ball = Target(0);
        _input.Touches.Add(new Touch { position = new Vector2(540, 960), phase = phase });
        world.Step(0.1f);
        ColliderData d = LuaHelper.Raycast("Default", 1f);
        Assert.Same(ball.GetComponent<SphereCollider>(), d.Collider);
        Assert.Equal(clicked, d.Clicked);
        Assert.Equal(clicked, LuaHelper.IsClicked());
    }

    /// <summary>
    /// The canvas has its origin in the middle and a scale of 1, because the reference resolution
    /// equals the screen: x = 0 becomes 0 - 540 = -540.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(0, 0, -540, -960)]
    [InlineData(1080, 1920, 540, 960)]
    public void ScreenPoint_BecomesALocalPointOfTheCanvas(float x, float y, float lx, float ly)
    {
        NewWorld(RuntimePlatform.Android);
        var go = new GameObject("UIRoot", typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        canvas.FitToScreen(1080, 1920);
        Assert.Equal(new Vector3(lx, ly, 0), LuaHelper.ScreenPointToLocalPos(canvas, new Vector3(x, y, 0)));
        // With no canvas the point is not converted, but z is still dropped: (3, 4, 7) becomes (3,
        // 4, 0).
        Assert.Equal(new Vector3(3, 4, 0), LuaHelper.ScreenPointToLocalPos(null, new Vector3(3, 4, 7)));
    }
}
