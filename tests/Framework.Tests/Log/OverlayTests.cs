/*
 * Checks when the FPS and log overlays appear and what they draw. A ShellWorld supplies the screen
 * and steps the frames; results are read from the components' own text properties and, through
 * TextItem, from the draw list that UIRenderer builds. Texts change only after a frame has run or
 * DrawOverlay was called, so each check follows one of these.
 */
using Platform;
using Platform.UI;

namespace Framework.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because World.Current
/// is shared static state.
/// </summary>
[Collection("lua host")]
public class OverlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own world and Dispose
    /// ends it.
    /// </summary>
    readonly ShellWorld _shell = new();

    public void Dispose() => _shell.Dispose();

    /// <summary>
    /// DEV passes on channel 3, but channel 999 or the public test flag is enough by itself to hide
    /// the overlay.
    /// </summary>
    [Theory]
    [InlineData(GameMode.DEV, 3, false, true)]
    [InlineData(GameMode.QA, 0, false, true)]
    [InlineData(GameMode.REL, 3, false, false)]
    [InlineData(GameMode.BETA, 3, false, false)]
    [InlineData(GameMode.DEV, 999, false, false)]
    [InlineData(GameMode.DEV, 3, true, false)]
    public void FrameRateOverlay_ShowsOnlyInDevelopmentAndTestBuilds(GameMode mode, int channel, bool publicTest, bool shown) =>
        Assert.Equal(shown, FPS.OverlayAllowed(mode, channel, publicTest));

    static UIDrawItem TextItem(string part)
    {
        var ui = new UIRenderer();
        ui.Build(World.Current, Screen.width, Screen.height);
        // Single throws unless exactly one text item matches, so a label drawn twice fails as
        // well.
        return ui.Items.Single(i => i.Kind == UIDrawKind.Text && i.Text!.Contains(part, StringComparison.Ordinal));
    }

    [Fact]
    public void FrameRateOverlay_DrawsTheResolution_AndTheRateInRed_FromTheTopLeft()
    {
        var fps = new GameObject("fps").AddComponent<FPS>();
        // Equal steps of 1/30 s make the rate exactly 30.00.
        for (int i = 0; i < 20; i++) _shell.World.Step(1f / 30f);
        fps.DrawOverlay(true);
        var (resolution, rate) = fps.OverlayTexts!.Value;
        Assert.Equal("1080*2340", resolution);
        Assert.Equal("<color=red>FPS:30.00</color>", rate);
        UIDrawItem item = TextItem("FPS:");
        // The second label's rectangle starts 70 pixels below the screen's top, 20 from its left.
        Assert.Equal(20f, item.ScreenRect.x);
        // The item's y counts from the bottom, so its upper edge is y + height, here 2340 - 70 =
        // 2270.
        Assert.Equal(2340f - 70f, item.ScreenRect.y + item.ScreenRect.height);
        Assert.Equal(40f, item.FontSize);
        fps.DrawOverlay(false);
        Assert.Null(fps.OverlayTexts);
    }

    [Fact]
    public void FrameRateOverlay_StaysHiddenInTheShippedBuild_EvenWhenAskedFor()
    {
        var fps = new GameObject("fps").AddComponent<FPS>();
        // Setting the flag only asks for the overlay; the frames that follow must still refuse it.
        fps.bShow = true;
        _shell.Frames(3);
        Assert.Null(fps.OverlayTexts);
    }

    [Fact]
    public void LogView_DrawsTheLatestCriticalLineInRed_WhileSwitchedOn()
    {
        new GameObject("GameMain") { tag = "GameMain" };
        var log = AppFacade.Instance.AddManager<LogManager>();
        var view = AppFacade.Instance.AddManager<LogBehaviour>();
        _shell.Frames(1);
        Assert.Null(view.DrawnText);
        log.LogError("keeper missing");
        _shell.Frames(1);
        // The view adds its own red tag around a line that already opens with one, hence two.
        Assert.StartsWith("<color=red><color=red>[CRI]", view.DrawnText);
        Assert.Contains("keeper missing", view.DrawnText);
        Assert.Equal(10f, TextItem("keeper missing").ScreenRect.x);
        view.ScreenEnable = false;
        _shell.Frames(1);
        Assert.Null(view.DrawnText);
    }
}
