using Platform;

namespace Pelko.Tests.View3d;

/// <summary>A shown name on a 540 by 960 screen (y up) with the replay screen's board at the top and its commentary
/// panel and buttons below: it stays inside the picture and off the panels, moved as little as does it, and a name
/// over a footballer out of the picture leaves with him.</summary>
public class NamePlacementTests
{
    private const int W = 540, H = 960;

    private static readonly List<Rect> Panels = new()
    {
        new Rect(15f, 760f, 510f, 80f),   // the board
        new Rect(15f, 170f, 510f, 130f),  // the commentary
        new Rect(15f, 100f, 510f, 60f),   // a button under it
    };

    private static bool Inside(Rect r) =>
        r.x >= NamePlacement.Margin - 0.01f && r.y >= NamePlacement.Margin - 0.01f
        && r.x + r.width <= W - NamePlacement.Margin + 0.01f && r.y + r.height <= H - NamePlacement.Margin + 0.01f;

    private static bool Clear(Rect r) =>
        Panels.All(o => !(r.x < o.x + o.width && o.x < r.x + r.width && r.y < o.y + o.height && o.y < r.y + r.height));

    [Theory]
    // where the name was measured (x, y, width, height); the most it may move
    [InlineData(200f, 500f, 90f, 20f, 0f)]      // inside and clear: it stays
    [InlineData(-30f, 500f, 90f, 20f, 36f)]     // cut by the left edge
    [InlineData(480f, 420f, 90f, 20f, 36f)]     // cut by the right edge
    [InlineData(200f, 280f, 90f, 20f, 24f)]     // under the commentary's top: over it
    [InlineData(-20f, 290f, 90f, 20f, 50f)]     // under the commentary at the left edge: over it and in
    [InlineData(200f, 755f, 90f, 20f, 25f)]     // under the board's foot: below it
    [InlineData(200f, 165f, 90f, 20f, 90f)]     // between the commentary and its button: the shorter way out, under the button
    public void AShownName_StandsInsideThePicture_OffThePanels(float x, float y, float w, float h, float most)
    {
        var r = new Rect(x, y, w, h);
        var (dx, dy) = NamePlacement.Move(r, W, H, Panels);
        var placed = new Rect(x + dx, y + dy, w, h);
        Assert.True(Inside(placed), $"the name at {r} was moved to {placed}, outside the picture");
        Assert.True(Clear(placed), $"the name at {r} was moved to {placed}, under a panel");
        Assert.True(Math.Abs(dx) + Math.Abs(dy) <= most, $"the name at {r} was moved by ({dx}, {dy}), more than {most}");
    }

    [Theory]
    [InlineData(-60f, 500f)]
    [InlineData(520f, 500f)]
    [InlineData(200f, 955f)]
    public void TheNameOfAFootballerOutOfThePicture_LeavesWithHim(float x, float y)
    {
        var (dx, dy) = NamePlacement.Move(new Rect(x, y, 90f, 20f), W, H, Panels);
        var placed = new Rect(x + dx, y + dy, 90f, 20f);
        Assert.True(placed.x + placed.width < 0f || placed.x > W || placed.y + placed.height < 0f || placed.y > H,
            $"the name at ({x}, {y}) was left at {placed}, showing cut off at the edge");
    }
}
