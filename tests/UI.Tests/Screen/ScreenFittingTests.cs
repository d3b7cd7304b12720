/*
 * Checks how UI components fit themselves to the screen: backgrounds that grow and shift, panels
 * that shrink, scroll speeds that follow the UI width, and a marker laid over a 3D object. Most
 * tests build objects in the world of a fresh Screen, step it so that the components run, then
 * read the transforms back. The panel test needs other screen heights, so it builds and steps a
 * World of its own. FullScreen keeps its size data in static state, which has to be reset around
 * its use.
 */
using Platform.Rendering;
using Platform.UI;

namespace UI.Tests;

public sealed class ScreenFittingTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose()
    {
        // The first size data of a run win, so values left behind here would decide the scale in a
        // later test.
        FullScreen.ResetForNewRun();
        _s.Dispose();
    }

    /// <summary>
    /// The scale is the one handed in, but at least 1, so 0.99 is raised to 1 while 1.21 stays.
    /// </summary>
    [Theory]
    // the scale handed in, the full-screen scale
    [InlineData(0.99f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1.21f, 1.21f)]
    public void FullScreen_OnlyEverGrows_CancelsTheCanvasRootsShift_AndTakesTheFirstCallOfTheRun(float sc, float scale)
    {
        FullScreen.ResetForNewRun();
        var main = new GameObject("GameMain", typeof(Transform));
        var root = Screen.Node("UIRoot", main.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(1080f, 1920f));
        // The background has to end at +15 to cancel this shift of -15; its own starting offset of
        // (40, 40) is dropped as well.
        Screen.Node("CanvasRoot", root, new Vector2(0.5f, 0.5f), new Vector2(0f, -15f), Vector2.zero);
        FullScreen.InitSizeData(1920f, sc);
        // This second call must be ignored; if it counted, the scale would be 3 in all three
        // cases.
        FullScreen.InitSizeData(1920f, 3f);
        var bg = _s.Add<Image>("bg", new Vector2(40f, 40f), new Vector2(1080f, 1920f));
        bg.gameObject.AddComponent<FullScreen>();
        _s.Step();
        Assert.Equal(new Vector2(0f, 15f), bg.rectTransform.anchoredPosition);
        Assert.Equal(new Vector3(scale, scale, 0f), bg.transform.localScale);
    }

    /// <summary>
    /// The scale is screen height over target height, held between 0.85 and 1: 1700 / 1920 gives
    /// 0.8854, 1600 / 1920 gives 0.8333 and is raised to 0.85, and 2000 / 1920 is cut to 1.
    /// </summary>
    [Theory]
    // target height, screen height, scale
    [InlineData(1920f, 1700, 0.8854f)]
    [InlineData(1920f, 1600, 0.85f)]
    [InlineData(1920f, 2000, 1f)]
    [InlineData(1920f, 1920, 1f)]
    public void AdaptionScale_ShrinksOnShortScreens_NotBelow85PerCent(float target, int height, float scale)
    {
        var w = new World(new WorldOptions { PersistSettings = false, Device = new DesktopDevice { ScreenWidth = 1080, ScreenHeight = height } });
        var panel = new GameObject("panel", typeof(RectTransform));
        // Unequal axes show that x and y are multiplied by the scale while z keeps its 3.
        panel.transform.localScale = new Vector3(1f, 2f, 3f);
        panel.AddComponent<AdaptionScale>().TargetHeight = target;
        w.Step(0.02f);
        Assert.Equal(scale, panel.transform.localScale.x, 4);
        Assert.Equal(2f * scale, panel.transform.localScale.y, 4);
        Assert.Equal(3f, panel.transform.localScale.z);
    }

    [Fact]
    public void AutoScreenSize_GivesTheScrollWidgetsTheUIWidthOver1080()
    {
        var ui = (RectTransform)GameObject.Find("UIRoot")!.transform;
        // The scaler is switched off so that it cannot refit the canvas during the step; the width
        // of 1242 then stands, and 1242 / 1080 gives the expected 1.15.
        ui.GetComponent<CanvasScaler>()!.enabled = false;
        ui.GetComponent<Canvas>()!.FitToScreen(1242, 1920);
        var fit = _s.Node("fit", Vector2.zero, Vector2.one).gameObject.AddComponent<autoScreenSize>();
        var control = _s.Node("surface", Vector2.zero, Vector2.one).gameObject.AddComponent<ScrollViewControl>();
        var item = _s.Node("item", Vector2.zero, Vector2.one).gameObject.AddComponent<TurnItemEvent>();
        fit.svcList.Add(control);
        fit.tieList.Add(item);
        _s.World.Step(0f);
        Assert.Equal(1.15f, control.MoveMul, 4);
        Assert.Equal(1.15f, item.MoveMul, 4);
    }

    [Fact]
    public void WorldFollower_StaysHiddenUntilItCanBePlaced_ThenSitsOverTheObject()
    {
        var main = new GameObject("GameMain", typeof(Transform)) { tag = "GameMain" };
        GameObject.Find("UIRoot")!.transform.SetParent(main.transform, false);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 0f, -10f);
        var ball = new GameObject("ball");
        var marker = _s.Node("marker", Vector2.zero, new Vector2(20f, 20f)).gameObject;
        var follow = marker.AddComponent<World2ScreenMoving>();
        _s.Step();
        // With no camera and target yet, the marker hides through a zero scale, not by
        // deactivation, so it can still update and show itself later.
        Assert.Equal(Vector3.zero, marker.transform.localScale);
        follow.SetWorldObj(cam, ball.transform);
        _s.Step();
        Assert.Equal(Vector3.one, marker.transform.localScale);
        // The ball straight ahead of the camera is in the middle of the screen: the UI root's centre.
        Assert.Equal(0f, marker.transform.localPosition.x, 2);
        Assert.Equal(0f, marker.transform.localPosition.y, 2);
    }
}
