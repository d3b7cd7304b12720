/*
 * Checks the camera and viewer helpers: orbit limits, noise, the scrollbar turn, the text of a
 * camera move, the look-at marker, the follow camera and the sway. xUnit creates a new instance
 * for each test case, so each one starts with its own _world. Pure calculations are read straight
 * from the call, while per-frame behaviour is read from the transforms after stepping the world by
 * 0.02 seconds.
 */
namespace Scene.Tests;

public sealed class CameraRigTests
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false });

    [Fact]
    public void TheOrbitCamera_KeepsItsPitchWithinLimits_AndStandsTwoUnitsFromItsTarget()
    {
        var target = new GameObject("model");
        target.transform.position = new Vector3(1f, 1f, 1f);
        var cam = new GameObject("cam").AddComponent<ThirdCameraBZ>();
        cam.target = target.transform;
        // A negative vertical turn raises the pitch, so this call runs into the upper limit of 85
        // and the next one into the lower limit of -40, while the yaw takes its 30 degrees
        // unclamped.
        cam.Turn(0f, -100f, 1f);
        Assert.Equal(85f, cam.pitch);
        cam.Turn(30f, 500f, 1f);
        Assert.Equal((-40f, 30f), (cam.pitch, cam.yaw));
        _world.Step(0.02f);
        Assert.Equal(2f, Vector3.Distance(cam.transform.position, target.transform.position), 3);
    }

    [Fact]
    public void NoiseStaysWithinOne_AndTheScrollbarTurnsTheObjectUpTo40Degrees()
    {
        // The fixed seed makes the 500 samples the same on each run.
        var noise = new Noise(2f, new Random(3));
        for (int i = 0; i < 500; i++) Assert.InRange(noise.Next(0.02f), -1f, 1f);
        // Gradient noise is zero at whole-number coordinates, which the 0 to 1 range of
        // PerlinNoise turns into 0.5.
        Assert.Equal(0.5f, Mathf.PerlinNoise(3f, 7f), 4);

        var go = new GameObject("god", typeof(RectTransform));
        var bar = new GameObject("bar", typeof(RectTransform)).AddComponent<Platform.UI.Scrollbar>();
        bar.value = 0.5f;
        go.AddComponent<GodSayRotate>().horizontal = bar;
        _world.Step(0.02f);
        Assert.Equal(20f, go.transform.localEulerAngles.z, 3);
    }

    [Fact]
    public void ACameraMove_ReadsAsItsSevenValues()
    {
        var move = new CameraMoveAction(new Vector3(1f, 2f, 3f), new Vector3(4f, 5.25f, 6f), Vector3.zero, new Vector3(0f, 1f, 0f), 1.5f, 30f, 42.123456f);
        // Vector parts print with one decimal, so 5.25 reads 5.3, while the plain floats keep up
        // to seven significant digits, so 42.123456 reads 42.12346.
        Assert.Equal("[ originPos: (1.0, 2.0, 3.0), destPos: (4.0, 5.3, 6.0), originLookAtPos: (0.0, 0.0, 0.0), destLookAtPos: (0.0, 1.0, 0.0), "
            + "time: 1.5, rotationSpeed: 30, fov: 42.12346 ]", move.ToString());
    }

    /// <summary>
    /// The results for 10 and 15 fit 1 + 0.15 × (d − 5); at 3 that line would give 0.7, but the
    /// scale stays at 1. Exactly 15 still has a scale and 15.01 gives null. The floor case at 12
    /// gives 1.1, where the same line would give 2.05.
    /// </summary>
    [Theory]
    [InlineData(10f, false, 1.75f)]
    [InlineData(3f, false, 1f)]
    [InlineData(15f, false, 2.5f)]
    [InlineData(15.01f, false, null)]
    [InlineData(12f, true, 1.1f)]
    public void TheLookAtMarker_ScalesItsPartByDistance_AndHidesItBeyond15(float d, bool floor, float? expected)
    {
        var marker = new GameObject("marker").AddComponent<LookAt>();
        marker.FloorScale = floor;
        float? s = marker.ScaleAt(d);
        if (expected is null) Assert.Null(s);
        else Assert.Equal(expected.Value, s!.Value, 4);
    }

    [Fact]
    public void CameraFollow_StopsAtZ75_AndResetsOnlyAfterItsFirstFrame()
    {
        var target = new GameObject("ball");
        var cam = new GameObject("cam");
        cam.transform.position = new Vector3(0f, 10f, -10f);
        var follow = cam.AddComponent<CameraFollow>();
        follow.target = target.transform;
        // No frame has run yet, so this reset must leave isInited false; the one after the steps
        // must move the camera back.
        follow.ResetFunction();
        Assert.False(follow.isInited);
        _world.Step(0.02f);
        target.transform.position = new Vector3(0f, 0f, 100f);
        // Six seconds of frames let the camera settle. Keeping its starting offset of -10 from the
        // target at z 100 would put it at 90, so reading 75 shows the stop.
        for (int i = 0; i < 300; i++) _world.Step(0.02f);
        Assert.Equal(75f, cam.transform.position.z, 2);
        follow.ResetFunction();
        Assert.Equal(new Vector3(0f, 10f, -10f), cam.transform.position);
    }

    [Fact]
    public void TheHandHeldSway_StaysWithinItsTwoRadiiOfTheStart_InXAndYOnly()
    {
        var cam = new GameObject("cam");
        cam.transform.position = new Vector3(4f, 10f, -20f);
        var shake = cam.AddComponent<CameraShake>();
        (shake.bigRadius, shake.smallRadius) = (3f, 0.5f);
        var seen = new HashSet<Vector3>();
        for (int i = 0; i < 300; i++)
        {
            _world.Step(0.02f);
            var p = cam.transform.position;
            // The two radii add up to 3 + 0.5 = 3.5, so x may run from 0.5 to 7.5 and y from 6.5
            // to 13.5.
            Assert.InRange(p.x, 4f - 3.5f, 4f + 3.5f);
            Assert.InRange(p.y, 10f - 3.5f, 10f + 3.5f);
            Assert.Equal(-20f, p.z);
            seen.Add(p);
        }
        Assert.Equal(new Vector3(4f, 10f, -20f), shake.initPos);
        // A camera that never moved would pass the range checks, so the count of distinct
        // positions proves the motion.
        Assert.True(seen.Count > 100, "the camera should sway from frame to frame");
    }

    [Theory]
    [InlineData(10f, true, true, 1.75f)]
    [InlineData(3f, true, true, 1f)]
    [InlineData(20f, true, false, 0.01f)]
    // Without a target the part keeps its scale, but the marker still faces the camera.
    [InlineData(10f, false, true, 0.01f)]
    public void TheLookAtMarker_FacesTheMainCamera_AndScalesOrHidesItsPartByTheTargetsDistance(float d, bool withTarget, bool shown, float scale)
    {
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        eye.AddComponent<Platform.Rendering.Camera>();
        eye.transform.rotation = Quaternion.Euler(30f, 45f, 0f);
        var marker = new GameObject("marker");
        var look = marker.AddComponent<LookAt>();
        var part = new GameObject("ring");
        part.transform.SetParent(marker.transform, false);
        // The small starting scale tells a part that was left alone (0.01) from one scaled to the
        // minimum of 1. At distance 20 the part is hidden and its scale stays untouched.
        part.transform.localScale = new Vector3(0.01f, 0.01f, 1f);
        look.ScaleTarget = part.transform;
        if (withTarget)
        {
            var target = new GameObject("player");
            target.transform.position = new Vector3(0f, 0f, d);
            look.SetTarget(target.transform);
        }
        _world.Step(0.02f);
        // The dot product of two unit vectors is 1 only when they point the same way, so the
        // marker must share the camera's direction, not look towards its position.
        Assert.Equal(1f, Vector3.Dot(marker.transform.forward, eye.transform.forward), 4);
        Assert.Equal(shown, part.activeSelf);
        Assert.Equal(new Vector3(scale, scale, 1f), part.transform.localScale);
    }
}
