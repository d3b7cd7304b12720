/*
 * Checks the geometry that UIRenderer makes from UI graphics, and in one test its hit testing.
 * Each test places boxes on a UIScreen, calls Build for a screen of 1080 by 1920 and examines the
 * resulting draw items. An item is a range, VertexStart and VertexCount, in the renderer's shared
 * Vertices list, so positions are always read through that range. The middle of the screen is
 * (540, 960) in pixels, and the expected coordinates are counted from there.
 */
using Platform.UI;

namespace Platform.Tests.UI;

public class GraphicTests
{
    /// <summary>The area covered by an item's triangles, in screen pixels.</summary>
    private static float Area(UIRenderer ui, UIDrawItem item)
    {
        float area = 0f;
        // Three vertices in a row form a triangle, whose area is half the cross product of two
        // sides. The absolute value makes the winding irrelevant, but overlapping triangles would
        // count twice.
        for (int i = item.VertexStart; i + 2 < item.VertexStart + item.VertexCount; i += 3)
        {
            var a = ui.Vertices[i].position;
            var b = ui.Vertices[i + 1].position;
            var c = ui.Vertices[i + 2].position;
            area += Math.Abs((b.x - a.x) * (c.y - a.y) - (c.x - a.x) * (b.y - a.y)) / 2f;
        }
        return area;
    }

    [Theory]
    // fill method, origin, amount: the part of the 200 by 200 square covered
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.6f)]
    [InlineData(Image.FillMethod.Radial360, 2, 0.125f)]
    // From an edge's middle every eighth of a turn covers an eighth of the square.
    [InlineData(Image.FillMethod.Radial360, 0, 0.625f)]
    [InlineData(Image.FillMethod.Radial180, 0, 0.5f)]
    [InlineData(Image.FillMethod.Radial90, 0, 0.5f)]
    [InlineData(Image.FillMethod.Radial360, 3, 1f)]
    public void FilledImage_CoversItsFillAmountOfTheRectangle(Image.FillMethod method, int origin, float amount)
    {
        var s = new UIScreen();
        var img = UIScreen.Box("bar", s.Root, Vector2.zero, new Vector2(200f, 200f));
        img.type = Image.ImageType.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = amount;
        var ui = new UIRenderer();
        ui.Build(s.World, 1080, 1920);
        // The full square is 200 * 200 = 40000. The radial amounts are chosen so that angle and
        // area agree: an eighth of a turn from an edge's middle is a triangle of 100 * 100 / 2 =
        // 5000, an eighth of the square. A sixteenth would cover about 2071 and not 2500.
        Assert.Equal(amount * 40000f, Area(ui, ui.Items.Single()), 0);
    }

    [Fact]
    public void HorizontalFill_GrowsFromTheLeft()
    {
        var s = new UIScreen();
        var img = UIScreen.Box("bar", s.Root, Vector2.zero, new Vector2(400f, 40f));
        img.type = Image.ImageType.Filled;
        // Method and origin keep their defaults, so this also fixes what those are.
        img.fillAmount = 0.5f;
        var ui = new UIRenderer();
        ui.Build(s.World, 1080, 1920);
        var item = ui.Items.Single();
        float maxX = 0f;
        for (int i = item.VertexStart; i < item.VertexStart + item.VertexCount; i++) maxX = Math.Max(maxX, ui.Vertices[i].position.x);
        // The bar spans 340 to 740; half of it from the left ends at 540. Growing from the right,
        // it would still reach 740.
        Assert.Equal(540f, maxX, 2);
    }

    [Fact]
    public void SlicedImage_KeepsItsBordersUnstretched()
    {
        var s = new UIScreen();
        var img = UIScreen.Box("panel", s.Root, Vector2.zero, new Vector2(600f, 300f));
        img.sprite = new Sprite("panel.png", new Rect(0f, 0f, 64f, 64f)) { border = new Vector4(20f, 20f, 20f, 20f) };
        img.type = Image.ImageType.Sliced;
        var ui = new UIRenderer();
        ui.Build(s.World, 1080, 1920);
        var item = ui.Items.Single();
        // Three by three cells, each of two triangles with six vertices.
        Assert.Equal(9 * 6, item.VertexCount);
        Assert.True(item.UvInPixels);
        // The left column is 20 units wide and samples the picture's 20 left pixels.
        var xs = new SortedSet<float>();
        for (int i = item.VertexStart; i < item.VertexStart + item.VertexCount; i++) xs.Add(ui.Vertices[i].position.x);
        // The bar of 600 spans 240 to 840, and the borders of 20 put the inner edges at 260 and
        // 820. The set drops repeated positions, so four values mean that neighbouring cells share
        // their edges exactly.
        Assert.Equal(new[] { 240f, 260f, 820f, 840f }, xs.ToArray());
    }

    [Fact]
    public void CanvasGroup_FadesEverythingBelowIt_AndMaskClipsIt()
    {
        var s = new UIScreen();
        var panel = UIScreen.Box("panel", s.Root, Vector2.zero, new Vector2(400f, 400f));
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        panel.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        // The child spans 640 to 1040 and sticks out of the panel, whose right edge is at 740.
        var child = UIScreen.Box("child", panel.transform, new Vector2(300f, 0f), new Vector2(400f, 100f));
        child.color = new Color(1f, 1f, 1f, 0.8f);
        var ui = new UIRenderer();
        ui.Build(s.World, 1080, 1920);
        // The mask's own graphic is hidden, so the child is the one item drawn.
        var item = Assert.Single(ui.Items);
        Assert.Equal("child", item.Source.name);
        // The child's alpha of 0.8 times the group's 0.5.
        Assert.Equal(0.4f, ui.Vertices[item.VertexStart].color.a, 4);
        Assert.True(item.Clipped);
        // The clip is the panel's rectangle, 200 to each side of (540, 960), and not the child's
        // part of it.
        Assert.Equal(new Rect(340f, 760f, 400f, 400f), item.Clip);
    }

    [Fact]
    public void RotatedImage_IsDrawnAndHitRotated()
    {
        var s = new UIScreen();
        var bar = UIScreen.Box("bar", s.Root, Vector2.zero, new Vector2(400f, 40f));
        bar.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        var ui = new UIRenderer();
        ui.Build(s.World, 1080, 1920);
        var item = ui.Items.Single();
        float maxY = float.MinValue;
        for (int i = item.VertexStart; i < item.VertexStart + item.VertexCount; i++) maxY = Math.Max(maxY, ui.Vertices[i].position.y);
        // Turned by 90 degrees, the bar's half length of 200 points upwards; unturned, its top
        // would be at 980.
        Assert.Equal(960f + 200f, maxY, 2);
        var hits = new List<Graphic>();
        UIRenderer.Raycast(s.World, UIScreen.At(0f, 150f), hits);
        Assert.Single(hits);
        // Emptied so that the next check cannot see the first hit. The second point lies on the
        // unturned bar but 130 beside the turned one, which is 20 wide to each side.
        hits.Clear();
        UIRenderer.Raycast(s.World, UIScreen.At(150f, 0f), hits);
        Assert.Empty(hits);
    }
}
