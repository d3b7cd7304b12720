using Platform.UI;

namespace Display.Tests;

/// <summary>What a screen's panels cover of the match picture: the shown drawings that are not see-through, each once with
/// what lies on it; see-through backdrops looked through, pop-ups over most of the screen and hidden or empty ones left out.</summary>
public sealed class ScreenPanelsTests
{
    [Fact]
    public void TheShownPanels_CoverTheirRectangles_AndNothingElseDoes()
    {
        var world = new World(new WorldOptions { PersistSettings = false });
        world.MakeCurrent();
        var canvas = OverlayLayout.Canvas("Screen", 10).transform;
        var board = OverlayLayout.Box(canvas, "Board", 22, 18, 372, 42, new Color(0.1f, 0.1f, 0.2f, 0.9f), 6);
        OverlayLayout.Label(board.transform, "Score", 10, 0, 100, 42, "0 - 0", Color.white, 22, TextAnchor.MiddleCenter);
        // A screen's clear backdrop with its buttons.
        var backdrop = OverlayLayout.Box(canvas, "Backdrop", 0, 0, 1280, 720, new Color(0f, 0f, 0f, 0f), 0);
        var button = OverlayLayout.Box(backdrop.transform, "Button", 40, 640, 200, 60, new Color(0.2f, 0.6f, 0.2f, 1f), 6);
        var hint = OverlayLayout.Label(canvas, "Hint", 984, 18, 266, 42, "Esc", Color.white, 15, TextAnchor.MiddleCenter);
        OverlayLayout.Label(canvas, "Empty", 22, 64, 200, 30, "", Color.white, 20, TextAnchor.MiddleLeft);
        OverlayLayout.Box(canvas, "Hidden", 440, 90, 400, 64, Color.white, 10).SetActive(false);
        var popup = OverlayLayout.Box(canvas, "Popup", 100, 60, 1080, 600, new Color(0f, 0f, 0f, 0.8f), 10);
        OverlayLayout.Box(popup.transform, "Inside", 200, 200, 100, 100, Color.white, 4);

        var rects = new List<Rect>();
        new ScreenPanels(canvas).Collect(1280, 720, rects);

        var expected = new[] { board.transform, button.transform, hint.transform }.Select(RectOf).ToList();
        Assert.Equal(expected, rects);
        Assert.All(rects, r => Assert.True(r.width > 0 && r.height > 0, $"an empty rectangle {r}"));
    }

    private static Rect RectOf(Transform t)
    {
        var c = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(c);
        return new Rect(Math.Min(c[0].x, c[2].x), Math.Min(c[0].y, c[2].y), Math.Abs(c[2].x - c[0].x), Math.Abs(c[2].y - c[0].y));
    }
}
