/*
 * Checks the start-up scene on a simulated device: what it derives from the hardware and screen,
 * and the order in which it starts the SDK, managers and update. Each test sets the device, the
 * shell services or the SDK channel first, because loading InitScene already reads some of them,
 * and then steps frames by hand. Time is therefore exact, and many tests assert on the frame just
 * before an event and again on the frame of the event. The fakes for patching and Lua replace the
 * later stages, so a test can see how far the sequence got.
 */
using Platform;
using Platform.UI;

namespace Framework.Tests;

public class StartUpTests : ShellWorld
{
    /// <summary>
    /// Loads the start-up scene without stepping a frame. Device values and service hooks that a
    /// test relies on must be set before this call, since memory class and screen layout are worked
    /// out during the load.
    /// </summary>
    private GameMain Start()
    {
        InitScene.Register();
        World.LoadFirstScene(InitScene.Name);
        return GameMain.Instance!;
    }

    [Theory]
    [InlineData(1535, true)]
    [InlineData(1536, false)]
    public void LowMemoryDevice_IsOneBelow1536MB(int mb, bool low)
    {
        Device.SystemMemorySize = mb;
        bool blurOff = false;
        // The hook is the only trace of the blur being switched off, so it has to be in place
        // before the scene loads.
        ShellServices.Current.DisableBlurredBackgrounds = () => blurOff = true;
        Start();
        Assert.Equal(low, AppConst.IsLowMemoryDevice);
        Assert.Equal(low, blurOff);
    }

    /// <summary>
    /// The first row sits exactly on all four limits and still passes; each other row breaks a
    /// single one, so every threshold is shown to count by itself.
    /// </summary>
    [Theory]
    // shader level, MHz, width, height, capable
    [InlineData(50, 4000, 2160, 1080, true)]
    [InlineData(50, 4000, 2161, 1080, false)]
    [InlineData(50, 3999, 2160, 1080, false)]
    [InlineData(45, 4000, 2160, 1080, false)]
    [InlineData(50, 4000, 2160, 1081, false)]
    public void CapableDevice_MeetsEveryThreshold_AndAWeakOneGetsLimitedShaders(int level, int mhz, int w, int h, bool capable)
    {
        Device.GraphicsShaderLevel = level;
        Device.ProcessorFrequency = mhz;
        Device.ScreenWidth = w;
        Device.ScreenHeight = h;
        Start();
        Assert.Equal(capable, AppFacade.IsNiceDevice());
        // No frame has been stepped, so the test sends the start-up itself; the shader limit is
        // read right after it.
        AppFacade.Instance.StartUp();
        Assert.Equal(capable ? int.MaxValue : 400, Shader.globalMaximumLOD);
    }

    /// <summary>
    /// The design is 1080 units wide, so realHeight is the screen height times 1080 / width: 720 by
    /// 1280 gives 1920. The scale is the usable height over 1920. Without a notch 15 units are
    /// lost, and with a notch of 80 it is 80 + 30, so 2340 leaves 2230 / 1920, about 1.161.
    /// </summary>
    [Theory]
    // width, height, notch, full-screen scale, notch height lost twice, realHeight
    [InlineData(1080, 2340, 0, (2340f - 15f) / 1920f, 0, 2340)]
    [InlineData(1080, 1920, 0, (1920f - 15f) / 1920f, 0, 1920)]
    [InlineData(1080, 2340, 80, (2340f - 80f - 30f) / 1920f, 160, 2340)]
    [InlineData(720, 1280, 0, (1920f - 15f) / 1920f, 0, 1920)]
    public void UIRoot_IsSizedForTheScreenAndItsNotch(int w, int h, int notch, float scale, int lost, int realHeight)
    {
        Device.ScreenWidth = w;
        Device.ScreenHeight = h;
        Java.Answers["checkIsNotch"] = notch > 0;
        Java.Answers["getNotchHeight"] = notch;
        var before = 0f;
        // Captures the scale handed to the hook during the load, to compare it with the one
        // GameMain keeps.
        ShellServices.Current.InitFullScreenSize = (_, s) => before = s;
        var main = Start();
        Assert.Equal(scale, main.FullScreenArgs.Scale, 5);
        Assert.Equal(scale, before, 5);
        Assert.Equal(1080, main.realWidth);
        Assert.Equal(realHeight, main.realHeight);
        // Height reduced by twice the notch and moved down 15 units with a notch; the lower edge then sits 15 units up.
        var root = (RectTransform)main.transform.Find("UIRoot/CanvasRoot")!;
        Assert.Equal(15f, root.offsetMin.y, 3);
        // For a notch of 80 the upper offset is -95 and the lower one 15, which together take 110
        // units off the height, the same 80 + 30 as in the scale.
        Assert.Equal(notch > 0 ? -(notch + 15f) : 0f, root.offsetMax.y, 3);
        Assert.Equal(lost > 0, AppConst.IsIphoneX);
        Assert.True(AppConst.IsBottomUp);
    }
}

public class StartUpWindowShapeTests : ShellWorld
{
    /// <summary>
    /// Puts a rectangle under a parent by its top left corner. Equal anchors make sizeDelta the
    /// actual size, and the pivot (0, 1) makes pos the place of that corner, so a negative y goes
    /// down from the anchor. The parent is set without keeping the world position, so the values
    /// that follow are in the parent's units.
    /// </summary>
    private static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }

    [Theory]
    // window pixels: a phone's, the desktop window's, wider ones, a very small one
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(300, 200)]
    [InlineData(540, 900)]
    public void APortraitScreensBottomButton_StaysInTheWindow_WhateverItsShape(int w, int h)
    {
        Device.ScreenWidth = w;
        Device.ScreenHeight = h;
        InitScene.Register();
        World.LoadFirstScene(InitScene.Name);
        var canvasRoot = GameMain.Instance!.transform.Find("UIRoot/CanvasRoot")!;
        // A screen of the portrait layout at the top of the root, in the middle of its width, with a button along its bottom.
        var screen = Place("Screen", canvasRoot, new Vector2(0.5f, 1f), new Vector2(-540f, 0f), new Vector2(1080f, 1920f));
        // The button spans 1640 to 1770 units below the top of the 1920 unit screen, so it leaves
        // the window if the root is scaled by width alone in a wide window.
        var button = Place("Button", screen, new Vector2(0f, 1f), new Vector2(30f, -1640f), new Vector2(1020f, 130f));
        Frames(1);
        var corners = new Vector3[4];
        button.GetWorldCorners(corners);
        // World corners are compared directly with window pixels; half a pixel of slack absorbs
        // rounding.
        foreach (var c in corners)
            Assert.True(c.x >= -0.5f && c.x <= w + 0.5f && c.y >= -0.5f && c.y <= h + 0.5f,
                $"a corner of the button at ({c.x}, {c.y}) lies outside the {w} by {h} window");
    }
}

public class StartUpSequenceTests : ShellWorld
{
    /// <summary>
    /// Keeps the completion callback instead of patching, so the test decides when the update ends.
    /// Finish is static and outlives the component and the test, so it must be cleared before it
    /// can prove that no new patching began.
    /// </summary>
    private sealed class FakePatching : MonoBehaviour, IPatching
    {
        public static Action? Finish;
        public HotupdateUI? UIScript { get; set; }
        public void StartPatching(Action onFinished) => Finish = onFinished;
    }

    private sealed class FakeLua : Manager, ILuaHost
    {
        public HotupdateUI? UIScript { get; set; }
    }

    private sealed class FirstManager : Manager { }

    private GameMain Start()
    {
        InitScene.Register();
        World.LoadFirstScene(InitScene.Name);
        return GameMain.Instance!;
    }

    [Fact]
    public void Online_StartsTheSdkAfterOneFrame_ThenRegistersTheManagersAndRunsTheUpdate()
    {
        ShellServices.Current.ManagersAfterLog.Add(typeof(FirstManager));
        ShellServices.Current.PatchingType = typeof(FakePatching);
        ShellServices.Current.LuaManagerType = typeof(FakeLua);
        var main = Start();
        World.Step(1f / 30f);
        Assert.Equal(30, Application.targetFrameRate);
        Assert.Equal(0, Channel.InitCount);
        // The first step ran the Start call and left the SDK untouched; this second one ends the
        // one-frame wait, and SDK start, managers and patching all follow within it.
        World.Step(1f / 30f);
        Assert.Equal(1, Channel.InitCount);
        Assert.NotNull(AppFacade.Instance.GetManager<LogManager>());
        Assert.NotNull(AppFacade.Instance.GetManager<FirstManager>());
        var patching = main.GetComponent<FakePatching>()!;
        Assert.Same(main.HotupdateUI, patching.UIScript);
        // The Lua manager must wait for the update to finish, as the update may still be changing
        // files.
        Assert.Null(AppFacade.Instance.GetManager<FakeLua>());

        // No frame is stepped after the callback, so the Lua manager has to be registered within
        // the call itself.
        FakePatching.Finish!();
        var lua = AppFacade.Instance.GetManager<FakeLua>()!;
        Assert.Same(main.HotupdateUI, lua.UIScript);
        Assert.Equal(0f, FPS.avgCalDuration);

        // A second start-up reaches no command.
        FakePatching.Finish = null;
        // Both ways into the start-up are tried. If either reached the command again,
        // StartPatching would fill Finish, so a null shows that neither did.
        AppFacade.Instance.StartUp();
        AppFacade.Instance.SendCommand("StartUp", null);
        Assert.Null(FakePatching.Finish);
    }

    [Fact]
    public void WithoutAnUpdateComponent_TheStartUpStopsAfterTheManagers()
    {
        // Only the Lua type is set here and no PatchingType. Nothing then signals the end of an
        // update, so the stages behind it stay unregistered although LogMgr exists.
        ShellServices.Current.LuaManagerType = typeof(FakeLua);
        Start();
        Frames(3);
        Assert.NotNull(AppFacade.Instance.LogMgr);
        Assert.Null(AppFacade.Instance.GetManager<FakeLua>());
        Assert.Null(AppFacade.Instance.LanMgr);
        Assert.Null(AppFacade.Instance.GetManager<LanguageManagerStandIn>());
    }

    /// <summary>
    /// Used for lookups only and added by no test here, so asking for it must give null and not
    /// create it.
    /// </summary>
    private sealed class LanguageManagerStandIn : Manager { }

    [Fact]
    public void SdkFailure_ShowsItsMessageWithAQuitButton()
    {
        Channel.FailWith = "channel refused";
        var main = Start();
        // The SDK is started in frame 2, so its failure is on the screen after two steps.
        Frames(2);
        var ui = main.HotupdateUI!;
        Assert.Equal(HotupdateUI.State.Default, ui.CurrentState);
        Assert.Equal("channel refused", ui.m_Desc!.text);
        Assert.True(ui.m_Dialog!.activeSelf);
        // One click must both quit the application and close the dialog.
        ui.m_Button!.onClick.Invoke();
        Assert.True(Application.isQuitting);
        Assert.False(ui.m_Dialog.activeSelf);
    }

    [Fact]
    public void OfflineAtBothChecks_OffersARetryAfter2s_ThatRestartsTheSequence()
    {
        Device.InternetReachability = NetworkReachability.NotReachable;
        var main = Start();
        var ui = main.HotupdateUI!;
        // Start call in frame 1, one frame's wait, then 2 s: the check falls in frame 62.
        Frames(61);
        // Frame 61 is the last one before the 2 s have passed: frame 2 begins the wait and 60
        // steps of 1/30 s end it in frame 62. No state may be shown yet.
        Assert.Null(ui.CurrentState);
        Frames(1);
        Assert.Equal(HotupdateUI.State.Network_Error_Retry, ui.CurrentState);
        Assert.True(ui.m_Dialog2!.activeSelf);
        Assert.Equal(0, Channel.InitCount);

        // Back online: retry waits one frame, starts the SDK, and the start-up runs.
        Device.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        ui.m_Dialog2.transform.Find("bottom/firmBtn")!.GetComponent<Button>()!.onClick.Invoke();
        // The click closes the dialog at once, while the SDK start is still one frame away.
        Assert.False(ui.m_Dialog2.activeSelf);
        Assert.Equal(0, Channel.InitCount);
        Frames(1);
        Assert.Equal(1, Channel.InitCount);
        Assert.NotNull(AppFacade.Instance.LogMgr);
    }

    [Fact]
    public void OnlineOnlyAtThe2sCheck_StartsTheSdkThere_AndTheStartUpRuns()
    {
        Device.InternetReachability = NetworkReachability.NotReachable;
        var main = Start();
        // The first check (frame 2) finds no network; it comes back before the 2-s check (frame 62).
        Frames(2);
        Assert.Equal(0, Channel.InitCount);
        Device.InternetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        // Together with the two frames above this makes 61, one short of the check. Coming back
        // online must not start the SDK early.
        Frames(59);
        Assert.Equal(0, Channel.InitCount);
        Frames(1);
        Assert.Equal(1, Channel.InitCount);
        Assert.NotNull(AppFacade.Instance.LogMgr);
        Assert.Null(main.HotupdateUI!.CurrentState);
        // Nothing starts a second time later on.
        Frames(90);
        // 90 frames are about 3 s, longer than the 2 s wait, so a leftover check would have shown
        // up as a second start.
        Assert.Equal(1, Channel.InitCount);
    }

    [Fact]
    public void IdleRelease_ComesOnlyAfterMoreThan15s_AndATouchResetsIt()
    {
        int caches = 0;
        ShellServices.Current.ReleaseCaches = _ => caches++;
        var main = Start();
        // 60 frames of 0.25 s add up to exactly 15 s, which is not yet enough. The next frame
        // reaches 15.25 s, releases once and sets the interval back to zero.
        Frames(60, 0.25f);
        Assert.Equal(15f, main.clearInterval, 4);
        Assert.Equal(0, main.ReleaseCount);
        Frames(1, 0.25f);
        Assert.Equal(1, main.ReleaseCount);
        Assert.Equal(1, caches);
        Assert.Equal(0f, main.clearInterval);

        // Builds up 5 s of idle time, so that the zero asserted below can only come from the
        // touch.
        Frames(20, 0.25f);
        Input.HoldFinger(new Vector2(10f, 10f));
        Input.Press(KeyCode.Escape);
        Frames(1, 0.25f);
        Input.Release(KeyCode.Escape);
        Frames(1, 0.25f);
        Assert.Equal(0f, main.clearInterval);
        // The back key was released while a finger was down: no exit dialog.
        Assert.NotEqual(HotupdateUI.State.Exit_Game, main.HotupdateUI!.CurrentState);
        Input.LiftFingers();
        // The full 61 frames are needed again after the finger is lifted, which brings the second
        // release.
        Frames(61, 0.25f);
        Assert.Equal(2, main.ReleaseCount);
    }

    [Fact]
    public void LowMemoryNoticeDuringAMatch_ReleasesOnlyAfterTheMatchEnds()
    {
        var main = Start();
        Frames(1);
        // While this flag is false the low-memory notice is held back but not lost: five frames
        // pass without a release.
        main.clearIntervalFlag = false;
        World.RaiseLowMemory();
        Frames(5);
        Assert.Equal(0, main.ReleaseCount);
        // The flag is set from a second thread, and the release is expected only in the next frame
        // of the loop. Join makes sure the write has happened before that frame is stepped.
        var engine = new Thread(() => main.clearIntervalFlag = true);
        engine.Start();
        engine.Join();
        Frames(1);
        Assert.Equal(1, main.ReleaseCount);
    }

    [Fact]
    public void BackKeyOnTheStartUpScene_AsksWhetherToQuit()
    {
        var main = Start();
        Frames(1);
        // Press and release fall in separate frames, so the loop can see the key go down and come
        // up.
        Input.Press(KeyCode.Escape);
        Frames(1);
        Input.Release(KeyCode.Escape);
        Frames(1);
        var ui = main.HotupdateUI!;
        Assert.Equal(HotupdateUI.State.Exit_Game, ui.CurrentState);
        ui.m_Dialog3!.transform.Find("bottom/firmBtn")!.GetComponent<Button>()!.onClick.Invoke();
        Assert.True(Application.isQuitting);
    }

    [Fact]
    public void ShippedBuild_IsTheReleaseBuildOnChannel3()
    {
        Assert.Equal("REL", AppConst.GAMEMDOE);
        Assert.Equal(3, AppConst.ServerChannelID);
        // Only the scheme and the port are pinned; the host between them may change without
        // breaking the test.
        Assert.EndsWith(":8080/", AppConst.ServerUrl);
        Assert.StartsWith("http://", AppConst.ServerUrl);
    }

    [Fact]
    public void EncryptKey_IsASettingWithTheBuiltInDefault()
    {
        Assert.Equal("J4V", AppConst.EncryptKey);
        // The property is read again after the variable changes, so it must look the setting up on
        // each access and not cache it.
        Environment.SetEnvironmentVariable(AppConst.EncryptKeySetting, "K9Z");
        try { Assert.Equal("K9Z", AppConst.EncryptKey); }
        finally { Environment.SetEnvironmentVariable(AppConst.EncryptKeySetting, null); }
    }

    [Fact]
    public void Registry_AddsAManagerOnce_AndFindsNothingUnregistered()
    {
        // Managers are components of the start-up object, so the scene has to be loaded before one
        // can be added.
        Start();
        var a = AppFacade.Instance.AddManager<FirstManager>();
        var b = AppFacade.Instance.AddManager<FirstManager>();
        Assert.Same(a, b);
        // Counts the components on the object itself, since a second one would not show in the
        // registry's answer.
        Assert.Single(GameMain.Instance!.gameObject.GetComponents<FirstManager>());
        Assert.Null(AppFacade.Instance.GetManager<LanguageManagerStandIn>());
        AppFacade.Instance.RemoveManager<FirstManager>();
        Assert.Null(AppFacade.Instance.GetManager<FirstManager>());
    }
}
