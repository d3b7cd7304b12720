/*
 * Checks screenshots of a UI element, sharing them, and 3D portraits on raw images.
 * ScreenShotTests fills a 540 × 1080 screen with one colour and fixes the clock, so size, pixels
 * and file name are known beforehand. A request is only noted when made; the picture is written
 * and the Lua function called as the World is stepped, which is why tests step twice before
 * looking. PortraitOperationsTests does the same through a Screen and the single ScreenShot3D rig,
 * which a test creates or removes first.
 */
using Platform.Rendering;
using Platform.Sdk;

namespace Scene.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the clock and
/// the share service are static and swapped by these tests.
/// </summary>
[Collection("lua host")]
public sealed class ScreenShotTests : IDisposable
{
    /// <summary>
    /// Each test gets its own folder, so a file found there was written by that test.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "shots-" + Guid.NewGuid().ToString("N"));
    private readonly World _world;
    private readonly Script _lua = new();

    public ScreenShotTests()
    {
        _world = new World(new WorldOptions { PersistSettings = false, PersistentDataPath = _dir, Device = new DesktopDevice { ScreenWidth = 540, ScreenHeight = 1080 } });
        // Every capture in this class is therefore named 20261227220509.png.
        global::ScreenShot.Clock = () => new DateTime(2026, 12, 27, 22, 5, 9);
        var rgba = new byte[540 * 1080 * 4];
        // Sets only red and alpha, which leaves each pixel at (200, 0, 0, 255).
        for (int i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 3]) = (200, 255);
        ScreenBuffer.Set(540, 1080, rgba);
    }

    public void Dispose()
    {
        // The clock is static, so real time has to be put back for whatever runs next.
        global::ScreenShot.Clock = () => DateTime.Now;
        _lua.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// The element has no parent. Its position counts from the middle of the screen, in units of
    /// the preferred size rather than in pixels.
    /// </summary>
    private static RectTransform Element(Vector2 size, Vector2 at)
    {
        var rt = (RectTransform)new GameObject("Card", typeof(RectTransform)).transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        return rt;
    }

    [Theory]
    [InlineData(ScalerType.Horizontal, 0f, 0f, 0f, 0f, 170f, 440f, 200f, 150f)]
    [InlineData(ScalerType.Horizontal, 10f, 20f, 30f, 40f, 185f, 450f, 165f, 135f)]
    [InlineData(ScalerType.Vertical, 10f, 20f, 30f, 40f, 185f, 450f, 165f, 135f)]
    public void TheCaptureArea_IsTheElementScaledToTheScreen_LessItsMargins(ScalerType type, float top, float bottom, float left, float right,
        float x, float y, float w, float h)
    {
        var shot = new GameObject("shooter").AddComponent<global::ScreenShot>();
        shot.preferedWidth = 1080;
        shot.preferedHeight = 2160;
        shot.Type = type;
        shot.Offset = new Vector4(top, bottom, left, right);
        // The ratio is 540 / 1080 = 0.5 both ways, so both scaler types agree. The size becomes
        // 200 × 150 and the centre (270, 540 - 25 = 515), which puts the corner at (170, 440).
        // Margins are halved too: left 15 and bottom 10 move the corner to (185, 450), and the
        // size shrinks to 200 - 35 = 165 by 150 - 15 = 135.
        shot.InitRectByTransform(Element(new Vector2(400f, 300f), new Vector2(0f, -50f)));
        Assert.Equal(0.5f, shot.ratio);
        Assert.Equal(new Rect(x, y, w, h), shot.shotRect);
    }

    [Fact]
    public void AComponentAddedAtRunTime_CapturesTheWholeScreen()
    {
        var shot = new GameObject("plain").AddComponent<global::ScreenShot>();
        // With no element given, the area is the whole screen, straight after the component is
        // added and without a step.
        Assert.Equal(new Rect(0f, 0f, 540f, 1080f), shot.shotRect);
    }

    [Theory]
    [InlineData(2026, 1, 2, 3, 4, 5, "20260102030405.png")]
    [InlineData(2026, 12, 27, 22, 5, 9, "20261227220509.png")]
    public void TheFileIsNamedByTheLocalTime(int y, int mo, int d, int h, int mi, int s, string name) =>
        Assert.Equal(name, global::ScreenShot.FileNameAt(new DateTime(y, mo, d, h, mi, s)));

    [Fact]
    public void ACapture_WritesAnRgbPng_AtTheEndOfTheFrame_AndTwoRequestsCallTheNewestFunctionTwice()
    {
        var go = Element(new Vector2(200f, 100f), Vector2.zero).gameObject;
        UIHelper.ScreenShot(go, _lua.Recorder("first"), Vector4.zero);
        UIHelper.ScreenShot(go, _lua.Recorder("second"), Vector4.zero);
        // Nothing may run inside the request itself; the capture waits for the end of the frame.
        Assert.Empty(_lua.Calls);
        _world.Step(0.02f);
        _world.Step(0.02f);
        string file = Path.Combine(_dir, "ScreenShot", "20261227220509.png").Replace('\\', '/');
        // Both requests finish, but the component holds one function and the later request
        // replaced it, so the second recorder is called twice. Slashes are evened out so that the
        // paths compare alike on each system.
        Assert.Equal(new[] { $"second({file})", $"second({file})" }, _lua.Calls.Select(c => c.Replace('\\', '/')).ToArray());
        var png = Texture2D.FromPng("back", File.ReadAllBytes(file));
        // The 200 × 100 element comes out at half size, 100 × 50. Alpha reads back as 255, as a
        // picture stored without alpha does.
        Assert.Equal((100, 50, (byte)200, (byte)255), (png.width, png.height, png.pixels[0], png.pixels[3]));
    }

    // A folder that leads out of the game's data folders, by its own name, by the screen's sub-folder or through a
    // link inside them, gets no file and no finished call; the next capture into the data folder works.
    [Theory]
    [InlineData("elsewhere", "ScreenShot", false)]
    [InlineData("data", "../{outside}", false)]
    [InlineData("link", "ScreenShot", false)]
    [InlineData("data", "ScreenShot", true)]
    public void ACaptureWritesOnlyInsideTheDataFolders(string baseFolder, string savePath, bool written)
    {
        // A sibling of the data folder whose name begins with the same text, so a plain comparison
        // of path beginnings would take it for a folder inside.
        string outside = _dir + "-outside";
        Directory.CreateDirectory(outside);
        Directory.CreateDirectory(_dir);
        try
        {
            // The link's own path lies in the data folder while its target does not, so the path's
            // text alone does not show where a file would land.
            if (baseFolder == "link") Directory.CreateSymbolicLink(Path.Combine(_dir, "link"), outside);
            string folder = baseFolder switch { "elsewhere" => outside, "link" => Path.Combine(_dir, "link"), _ => _dir };
            var go = Element(new Vector2(100f, 100f), Vector2.zero).gameObject;
            // The component is added beforehand so that the request uses this sub-folder. The
            // marker is replaced here because attribute values must be constants and the folder
            // name is random.
            go.AddComponent<global::ScreenShot>().savePath = savePath.Replace("{outside}", Path.GetFileName(outside), StringComparison.Ordinal);
            var errors = new List<string>();
            void Log(string text, string stack, LogType type) { if (type == LogType.Error) errors.Add(text); }
            // The log event is static, so the handler is taken off again in the finally block even
            // when a check fails.
            Debug.logMessageReceived += Log;
            try
            {
                UIHelper.ScreenShotCustomPath(go, folder, _lua.Recorder("done"), Vector4.zero);
                _world.Step(0.02f);
                _world.Step(0.02f);
            }
            finally { Debug.logMessageReceived -= Log; }
            Assert.Equal(written ? 1 : 0, _lua.Calls.Count());
            // A refused capture must log an error and an accepted one must log none.
            Assert.Equal(written, !errors.Any());
            // Holds in all four cases, and the search covers sub-folders as well.
            Assert.Empty(Directory.GetFiles(outside, "*", SearchOption.AllDirectories));
            // A refusal has to clear the busy flag too, or the component could not take the
            // request made further down.
            Assert.False(go.GetComponent<global::ScreenShot>()!.IsShoting);
            if (written) return;
            Assert.Null(go.GetComponent<global::ScreenShot>()!.ImagePath);
            // The component takes the next request, here into the persistent data path.
            _lua.Clear();
            go.GetComponent<global::ScreenShot>()!.savePath = "ScreenShot";
            UIHelper.ScreenShotCustomPath(go, _dir, _lua.Recorder("again"), Vector4.zero);
            _world.Step(0.02f);
            _world.Step(0.02f);
            Assert.Single(_lua.Calls);
            Assert.True(File.Exists(Path.Combine(_dir, "ScreenShot", "20261227220509.png")));
        }
        finally { Directory.Delete(outside, true); }
    }

    // An element hidden before its capture starts, or before the frame's end, gets no file and no call; the component
    // then takes the next request.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHiddenElementsCaptureEnds_AndTheNextOneRuns(bool hiddenAfterTheRequest)
    {
        var go = Element(new Vector2(100f, 100f), Vector2.zero).gameObject;
        go.AddComponent<global::ScreenShot>();
        // Hidden before the request, the capture has no active object to start on; hidden after
        // it, the capture is already waiting for the frame's end. Both ways must end the same.
        if (!hiddenAfterTheRequest) go.SetActive(false);
        UIHelper.ScreenShot(go, _lua.Recorder("first"), Vector4.zero);
        if (hiddenAfterTheRequest) go.SetActive(false);
        _world.Step(0.02f);
        _world.Step(0.02f);
        Assert.Empty(_lua.Calls);
        Assert.False(go.GetComponent<global::ScreenShot>()!.IsShoting);
        // The folder itself may have been created; only a file in it would be wrong.
        Assert.False(Directory.Exists(Path.Combine(_dir, "ScreenShot")) && Directory.GetFiles(Path.Combine(_dir, "ScreenShot")).Length > 0);
        go.SetActive(true);
        UIHelper.ScreenShot(go, _lua.Recorder("second"), Vector4.zero);
        _world.Step(0.02f);
        _world.Step(0.02f);
        // Exactly one call, from the second recorder, shows that the dropped request left no
        // function behind to run late.
        Assert.Single(_lua.Calls, c => c.StartsWith("second(", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(_dir, "ScreenShot", "20261227220509.png")));
    }

    // An area reaching past the screen's edges is cut at them; one that holds no pixel of the screen (off it, turned
    // over by its margins, of no number) writes nothing and calls nothing.
    [Theory]
    [InlineData(-100f, -100f, 300f, 200f, 200, 100)]
    [InlineData(500f, 1000f, 1e9f, 1e9f, 40, 80)]
    [InlineData(-1e9f, -1e9f, 3e9f, 3e9f, 540, 1080)]
    [InlineData(600f, 0f, 100f, 100f, 0, 0)]
    [InlineData(0f, 0f, -50f, 100f, 0, 0)]
    [InlineData(float.NaN, 0f, 100f, 100f, 0, 0)]
    [InlineData(0f, 0f, float.PositiveInfinity, 100f, 540, 100)]
    public void AnAreaIsCutAtTheScreensEdges(float x, float y, float w, float h, int width, int height)
    {
        var shot = new GameObject("shooter").AddComponent<global::ScreenShot>();
        // The area is set directly, in pixels. From x = -100 a width of 300 ends at 200, so 200
        // columns remain; from 500 a huge width is cut at 540, leaving 40. An infinite width is
        // cut the same way, to 540.
        shot.shotRect = new Rect(x, y, w, h);
        int calls = 0;
        shot.Shot();
        // Registering after Shot still works, because the capture finishes only at the end of the
        // frame.
        shot.RegisterAndExecuteFinishCallback(_ => calls++);
        _world.Step(0.02f);
        _world.Step(0.02f);
        string file = Path.Combine(_dir, "ScreenShot", "20261227220509.png");
        // A width of 0 in the data marks the cases in which no file and no call are expected.
        Assert.Equal(width > 0, File.Exists(file));
        Assert.Equal(width > 0 ? 1 : 0, calls);
        Assert.False(shot.IsShoting);
        if (width == 0) return;
        var png = Texture2D.FromPng("back", File.ReadAllBytes(file));
        Assert.Equal((width, height), (png.width, png.height));
    }

    [Fact]
    public void SharingOnTheDesktop_WritesThePicture_AndEndsAsCancelled_AndType0SharesNothing()
    {
        var share = new DesktopShareSdk();
        var was = PlatformSdks.Share;
        // The share service is global to the process, so the previous one is kept and put back in
        // the finally block.
        PlatformSdks.Share = share;
        try
        {
            var go = Element(new Vector2(100f, 100f), Vector2.zero).gameObject;
            UIHelper.Share(go, 2, Vector4.zero, _lua.Recorder("ok"), _lua.Recorder("fail"), _lua.Recorder("cancel"), _lua.Recorder("shot"));
            _world.Step(0.02f);
            _world.Step(0.02f);
            // The desktop service shows no dialog and reports cancel; the shot function is called
            // after it, whatever the outcome of the share.
            Assert.Equal(new[] { "cancel()", "shot()" }, _lua.Calls);
            // Share type 2 reaches the service as platform 23.
            Assert.Equal(23, Assert.Single(share.Shared).Platform);
            _lua.Clear();
            UIHelper.Share(go, 0, Vector4.zero, _lua.Recorder("ok"), _lua.Recorder("fail"), _lua.Recorder("cancel"), _lua.Recorder("shot"));
            _world.Step(0.02f);
            _world.Step(0.02f);
            Assert.Equal(new[] { "shot()" }, _lua.Calls);
            // The list is not cleared between the calls, so the single entry is still the one from
            // type 2.
            Assert.Single(share.Shared);
        }
        finally { PlatformSdks.Share = was; }
    }
}

/// <summary>3D portraits asked for by the scripts on a screen's raw image.</summary>
[Collection("lua host")]
public sealed class PortraitOperationsTests : IDisposable
{
    private readonly Screen _s = new();
    private readonly Script _lua = new();

    public void Dispose()
    {
        _lua.Dispose();
        _s.Dispose();
    }

    [Fact]
    public void WithoutTheRig_NothingHappens()
    {
        // The rig is the process's one instance: one left by an earlier world goes first.
        if (Vantor.Display.ScreenShot3D.Instance is { } old) EngineObject.DestroyImmediate(old.gameObject);
        var raw = _s.Add<Platform.UI.RawImage>("head", Vector2.zero, new Vector2(80f, 80f));
        UIHelper.ScreenShotThreeD("look1", raw.gameObject, _lua.Recorder("posed"));
        _s.Step(3);
        // Without a rig the request leaves the image untouched: no PortraitPicture is added and
        // the posing function is not called.
        Assert.Null(raw.GetComponent<Vantor.Display.PortraitPicture>());
        Assert.Equal(0, _lua.Count("posed"));
        Assert.Null(UIHelper.GetScreenShot3DNode());
    }

    [Theory]
    [InlineData(null, "look1_PCSR_Pose1")]
    [InlineData("PCSR_Pose3", "look1_PCSR_Pose3")]
    public void ARawImage_TakesThePortrait_InThePose_AfterTheScriptPosedIt_OncePerLook(string? pose, string key)
    {
        var rig = new GameObject("ScreenShot3D").AddComponent<Vantor.Display.ScreenShot3D>();
        // Without a folder for stored pictures, the portrait has to come from posing the rig,
        // which is what the calls below count.
        rig.PersistentDataPath = null;
        var raw = _s.Add<Platform.UI.RawImage>("head", Vector2.zero, new Vector2(80f, 80f));
        void Ask()
        {
            if (pose == null) UIHelper.ScreenShotThreeD("look1", raw.gameObject, _lua.Recorder("posed"));
            else UIHelper.ScreenShotThreeDSpecialPose("look1", raw.gameObject, pose, _lua.Recorder("posed"));
        }
        Ask();
        var picture = raw.GetComponent<Vantor.Display.PortraitPicture>()!;
        // The key joins look and pose with an underscore; a request that names no pose uses
        // PCSR_Pose1.
        Assert.Equal(key, picture.lookKey);
        // The image is transparent while it waits for its portrait and turns opaque once that has
        // arrived, within two frames.
        Assert.Equal(0f, raw.color.a);
        _s.Step(2);
        Assert.Equal(1, _lua.Count("posed"));
        Assert.Equal(key.Substring("look1_".Length), rig.animatorStateName);
        Assert.Equal(1f, raw.color.a);
        Ask();
        _s.Step(2);
        // The second request for the same look and pose is met without posing the rig again, so
        // the count stays at 1.
        Assert.Equal(1, _lua.Count("posed"));
        Assert.Same(rig.gameObject, UIHelper.GetScreenShot3DNode());
        // A null target must be accepted without an exception; nothing more is checked here.
        UIHelper.ScreenShotThreeD("look1", null, _lua.Recorder("posed"));
    }

    // The scripts reach the rig by its name; its stored-picture step and folder are not theirs: with them a script read
    // any picture of the machine into an image and its pixels.
    [Theory]
    [InlineData("rig:LoadLocalImage(outside, picture)")]
    [InlineData("rig.PersistentDataPath = folder")]
    [InlineData("return rig.PersistentDataPath")]
    public void TheRigsStoredPictureStep_IsNotTheScripts(string chunk)
    {
        string folder = Path.Combine(Path.GetTempPath(), "portrait-reach-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "RoleImage"));
        try
        {
            var png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAIAAAADCAYAAAC56t6BAAAAEUlEQVR4nGP4z8DwH4QZMBgAoXkL9U3EmgcAAAAASUVORK5CYII=");
            string outside = Path.Combine(folder, "secret.png");
            File.WriteAllBytes(outside, png);
            // The same picture lies both outside and under the stored name, so a failed read
            // cannot be put down to a missing file.
            File.WriteAllBytes(Path.Combine(folder, "RoleImage", "look1_PCSR_Pose1.png"), png);
            var rig = new GameObject("ScreenShot3D").AddComponent<Vantor.Display.ScreenShot3D>();
            rig.PersistentDataPath = null;
            var picture = new GameObject("pic").AddComponent<Vantor.Display.PortraitPicture>();
            // Fetched by name from the rig's node, the way a script would get hold of it.
            _lua.State["rig"] = UIHelper.GetScreenShot3DNode()!.GetComponent("ScreenShot3D");
            _lua.State["picture"] = picture;
            _lua.State["outside"] = outside;
            _lua.State["folder"] = folder;
            // pcall returns false first when the chunk raises an error. Merely reading the folder
            // must raise one too, not give nil.
            Assert.Equal(false, _lua.State.DoString("return pcall(function() " + chunk + " end)")[0]);
            Assert.Null(picture.texture);
            Assert.Null(rig.PersistentDataPath);
            // The rig's other members still answer, so the errors above concern those two members
            // and not the rig as a whole.
            Assert.Equal(true, _lua.State.DoString("return rig.Shot ~= nil and rig.StoredPortrait ~= nil")[0]);
            // The rig is the process's single instance and would otherwise be found by a later
            // test.
            EngineObject.DestroyImmediate(rig.gameObject);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
