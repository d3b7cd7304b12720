/*
 * Checks where the layout groups and the size fitter place their children and how large they make
 * them. Each test builds a fresh headless screen, adds a parent with a layout component, fills it
 * through Child and then runs a layout pass, either with ForceRebuildLayoutImmediate or by
 * stepping the screen. Rectangles are read after that pass, because they hold the layout's results
 * only then.
 */
using Platform.UI;

namespace Platform.Tests.UI;

public class LayoutTests
{
    private static RectTransform Child(RectTransform parent, string name, Vector2 size) =>
        UIScreen.Node(name, parent, new Vector2(0.5f, 0.5f), Vector2.zero, size);

    [Fact]
    public void HorizontalGroup_PlacesChildrenInARowWithPaddingAndSpacing()
    {
        var s = new UIScreen();
        var row = s.Node("row", Vector2.zero, new Vector2(1000f, 200f));
        var g = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        // RectOffset takes left, right, top, bottom, so this keeps 20 units free on the left and
        // 10 at the top.
        g.padding = new RectOffset(20, 0, 10, 0);
        g.spacing = 30f;
        g.childForceExpandWidth = false;
        g.childForceExpandHeight = false;
        var a = Child(row, "a", new Vector2(100f, 50f));
        var b = Child(row, "b", new Vector2(200f, 80f));
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        // Rectangles relative to the row's lower-left corner.
        var r0 = row.GetCanvasRect();
        var ra = a.GetCanvasRect();
        var rb = b.GetCanvasRect();
        // Canvas y grows upwards, so the children's top edge is at 200 - 10 = 190 and a's bottom
        // at 190 - 50 = 140. b starts after padding, a and one gap: 20 + 100 + 30 = 150.
        Assert.Equal((20f, 190f - 50f), (ra.xMin - r0.xMin, ra.yMin - r0.yMin));
        Assert.Equal((150f, 190f - 80f), (rb.xMin - r0.xMin, rb.yMin - r0.yMin));
        Assert.Equal(20f + 100f + 30f + 200f, g.preferredWidth);
    }

    [Fact]
    public void VerticalGroup_ControllingSizes_StretchesChildrenOverTheWidth_AndShares()
    {
        var s = new UIScreen();
        var col = s.Node("col", Vector2.zero, new Vector2(400f, 600f));
        var g = col.gameObject.AddComponent<VerticalLayoutGroup>();
        g.childControlWidth = g.childControlHeight = true;
        g.childForceExpandHeight = false;
        var a = Child(col, "a", Vector2.zero);
        a.gameObject.AddComponent<LayoutElement>().preferredHeight = 100f;
        var b = Child(col, "b", Vector2.zero);
        var be = b.gameObject.AddComponent<LayoutElement>();
        // The preferred heights use 100 + 50 of the 600 units. The 450 left over go to b, which
        // has the flexible height, so it ends at 500.
        be.preferredHeight = 50f;
        be.flexibleHeight = 1f;
        LayoutRebuilder.ForceRebuildLayoutImmediate(col);
        Assert.Equal(new Vector2(400f, 100f), a.rect.size);
        Assert.Equal(new Vector2(400f, 500f), b.rect.size);
        Assert.Equal(col.GetCanvasRect().yMax - 100f, b.GetCanvasRect().yMax, 2);
    }

    /// <summary>
    /// The last child has index children - 1. With three fixed columns index 6 is at column 0, row
    /// 2. Two fixed rows need three columns for five children, so index 4 is at column 1, row 1.
    /// Flexible fits (430 + 10) / (100 + 10) = 4 columns, so index 8 is at column 0, row 2.
    /// </summary>
    [Theory]
    // constraint, count, children, expected (column, row) of the last child
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, 7, 0, 2)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 2, 5, 1, 1)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, 9, 0, 2)]
    public void Grid_FillsRowsFromTheUpperLeft(GridLayoutGroup.Constraint constraint, int count, int children, int col, int row)
    {
        var s = new UIScreen();
        var grid = s.Node("grid", Vector2.zero, new Vector2(430f, 600f));
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100f, 100f);
        g.spacing = new Vector2(10f, 10f);
        g.constraint = constraint;
        if (count > 0) g.constraintCount = count;
        RectTransform last = grid;
        for (int i = 0; i < children; i++) last = Child(grid, "c" + i, Vector2.zero);
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);
        var r = last.GetCanvasRect();
        var gr = grid.GetCanvasRect();
        Assert.Equal(col * 110f, r.xMin - gr.xMin, 2);
        Assert.Equal(row * 110f, gr.yMax - r.yMax, 2);
    }

    [Fact]
    public void SizeFitter_SizesABannerToItsText_AndLogo()
    {
        var s = new UIScreen();
        var banner = s.Node("banner", Vector2.zero, new Vector2(10f, 60f));
        var h = banner.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.childControlWidth = true;
        h.childForceExpandWidth = false;
        banner.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var logo = Child(banner, "logo", Vector2.zero);
        logo.gameObject.AddComponent<LayoutElement>().preferredWidth = 60f;
        var text = Child(banner, "text", Vector2.zero).gameObject.AddComponent<Text>();
        text.fontSize = 40;
        text.text = "Welcome to the club";
        float textWidth = text.preferredWidth;
        Assert.InRange(textWidth, 200f, 600f);
        s.Step();
        Assert.Equal(60f + textWidth, banner.rect.width, 2);
        // The shorter text must shrink the banner on the next step, with no explicit rebuild
        // request from the test.
        text.text = "Hi";
        s.Step();
        Assert.True(banner.rect.width < 60f + textWidth);
    }
}
