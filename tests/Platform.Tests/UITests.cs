/*
 * Checks the UI layer without a window: canvas scaling, anchored layout, draw lists, pointer
 * clicks, the slider and rich text. xUnit builds a new instance for each test case, so a case
 * starts with its own world and scripted input, and the world reads that same input object. UI
 * objects are made without naming a world, yet UIRenderer.Build finds them through _world. Layout
 * tests read rectangles directly, draw tests read UIRenderer.Items after Build, and the click test
 * goes through Click, which changes the input and steps the world.
 */
using System.Text;
using Platform.UI;
using static TestSupport.HeadlessScreen;

namespace Platform.Tests;

public class UITests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this exists when the world options
    /// take it. Click later writes to the same object.
    /// </summary>
    private readonly ScriptedInput _input = new();
    private readonly World _world;

    public UITests() => _world = new World(new WorldOptions { Input = _input, PersistSettings = false, Device = new TestDevice(540, 960) });

    /// <summary>
    /// The scaler's match setting keeps its default. On 540 by 960 and 1080 by 1920 screens the
    /// width and height ratios are equal (0.5 and 1), so layouts there do not depend on that
    /// default.
    /// </summary>
    private static RectTransform Canvas(out Canvas canvas, int order = 0)
    {
        var go = new GameObject("Canvas", typeof(RectTransform));
        canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        return (RectTransform)go.transform;
    }

    /// <summary>
    /// Match 0 follows the width and match 1 the height, 2340 / 1920 = 1.21875. In the last row the
    /// ratios are 2 and 1 and halfway gives the square root of 2, so the blend is geometric; a
    /// plain average would give 1.5.
    /// </summary>
    [Theory]
    // screen, reference, match, scale
    [InlineData(540, 960, 1080, 1920, 0f, 0.5f)]
    [InlineData(1080, 2340, 1080, 1920, 0f, 1f)]
    [InlineData(1080, 2340, 1080, 1920, 1f, 1.21875f)]
    [InlineData(2160, 1920, 1080, 1920, 0.5f, 1.41421356f)]
    public void Scaler_FitsTheReferenceResolutionToTheScreen(int w, int h, float rw, float rh, float match, float expected)
    {
        var scaler = new GameObject("s").AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(rw, rh);
        scaler.matchWidthOrHeight = match;
        Assert.Equal(expected, scaler.ScaleFor(w, h), 4);
    }

    /// <summary>
    /// Expand takes the smaller ratio. For 1280 by 720 the ratios are 1.185 and 0.375, so 0.375
    /// wins and the canvas becomes 1280 / 0.375 = 3413.3 by 720 / 0.375 = 1920 units.
    /// </summary>
    [Theory]
    // screen: scale, and the canvas it makes in units (never smaller than the 1080 by 1920 reference)
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 2340, 1f, 1080f, 2340f)]
    [InlineData(1280, 720, 0.375f, 3413.3333f, 1920f)]
    [InlineData(300, 200, 0.1041667f, 2880f, 1920f)]
    [InlineData(2400, 2000, 1.0416667f, 2304f, 1920f)]
    public void ExpandingScaler_ShowsTheWholeReferenceOnAScreenOfAnyShape(int w, int h, float expected, float units, float unitsHigh)
    {
        var scaler = new GameObject("s").AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        // Match 0 alone would follow the width and give 1.185 for 1280 by 720, so that row fails
        // if the Expand mode is ignored.
        scaler.matchWidthOrHeight = 0f;
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        float scale = scaler.ScaleFor(w, h);
        Assert.Equal(expected, scale, 4);
        Assert.Equal(units, w / scale, 1);
        Assert.Equal(unitsHigh, h / scale, 1);
    }

    [Fact]
    public void Layout_PlacesRectanglesByAnchorsInScreenPixels()
    {
        var root = Canvas(out var canvas);
        canvas.FitToScreen(540, 960);
        // Bottom-centre anchor, 150 units up, 900 by 44 units: at half scale on a 540-pixel-wide screen.
        var bar = Node("bar", root, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(900f, 44f));
        var r = bar.GetCanvasRect();
        // The rectangle is centred on its anchored point: x is 270 - 450 / 2 = 45, and y is 150 *
        // 0.5 - 22 / 2 = 64.
        Assert.Equal(45f, r.x, 3);
        Assert.Equal(64f, r.y, 3);
        Assert.Equal(450f, r.width, 3);
        Assert.Equal(22f, r.height, 3);

        var fill = Node("fill", bar, Vector2.zero, Vector2.zero, Vector2.zero);
        // With no size of its own, the fill takes its extent from the anchors alone: half of the
        // bar's 450 pixels, starting at the bar's left edge.
        fill.anchorMin = Vector2.zero;
        fill.anchorMax = new Vector2(0.5f, 1f);
        var f = fill.GetCanvasRect();
        Assert.Equal(45f, f.x, 3);
        Assert.Equal(225f, f.width, 3);
    }

    [Fact]
    public void OffsetMin_MovesOnlyTheLowerLeftCorner()
    {
        var root = Canvas(out var canvas);
        canvas.FitToScreen(1080, 1920);
        var child = Node("c", root, Vector2.zero, Vector2.zero, Vector2.zero);
        child.Stretch();
        // Moving the whole rectangle instead of one corner would keep the height at 1920 and put
        // yMax at 1935.
        child.offsetMin = new Vector2(0f, 15f);
        var r = child.GetCanvasRect();
        Assert.Equal(15f, r.y, 3);
        Assert.Equal(1905f, r.height, 3);
        Assert.Equal(1920f, r.yMax, 3);
    }

    public static TheoryData<string, object?, string?> RawImagePictures => new()
    {
        { "a camera's target", new Platform.Rendering.RenderTexture(8, 4), "target" },
        { "a captured picture", new Platform.Rendering.Texture2D("shot", 8, 4, new byte[8 * 4 * 4]), "pixels" },
        { "nothing made at run time", null, "file" },
    };

    [Theory]
    [MemberData(nameof(RawImagePictures))]
    public void RawImage_DrawsAPictureMadeAtRunTime_BeforeItsPictureFile(string what, object? runtime, string? drawn)
    {
        var root = Canvas(out _);
        var raw = Node("panel", root, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(80f, 40f)).gameObject.AddComponent<RawImage>();
        // The file is set in each row, so the run-time rows prove which picture wins and the null
        // row proves the fallback.
        raw.texture = new TextureFile("/pictures/panel.png", 8, 4);
        raw.runtimeTexture = runtime;
        var ui = new UIRenderer();
        ui.Build(_world, 540, 960);
        var item = ui.Items.Single();
        Assert.Equal(UIDrawKind.Picture, item.Kind);
        string shown = item.Target is not null ? "target" : item.Pixels is not null ? "pixels" : item.TexturePath is not null ? "file" : "none";
        Assert.True(drawn == shown, what);
        if (runtime is Platform.Rendering.RenderTexture t) Assert.Same(t, item.Target);
        if (runtime is Platform.Rendering.Texture2D p) Assert.Same(p, item.Pixels);
    }

    [Fact]
    public void Renderer_ListsCanvasesBySortingOrder_AndSkipsHiddenParts()
    {
        // The canvas with the higher order is made first, so creation order cannot produce the
        // expected list.
        var top = Canvas(out _, order: 5);
        Node("topImage", top, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 10f)).gameObject.AddComponent<Image>();
        var bottom = Canvas(out _, order: 0);
        Node("bottomImage", bottom, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 10f)).gameObject.AddComponent<Image>();
        var hidden = Node("hidden", bottom, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 10f));
        hidden.gameObject.AddComponent<Text>().text = "never drawn";
        hidden.gameObject.SetActive(false);

        var ui = new UIRenderer();
        ui.Build(_world, 540, 960);
        Assert.Equal(new[] { "bottomImage", "topImage" }, ui.Items.Select(i => i.Source.name));
    }

    [Fact]
    public void Click_ReachesTheTopmostButtonUnderThePointer_OnlyWhenReleasedOverIt()
    {
        var root = Canvas(out _);
        new GameObject("events").AddComponent<EventSystem>();
        var under = Node("under", root, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400f, 400f));
        under.gameObject.AddComponent<Image>();
        var underButton = under.gameObject.AddComponent<Button>();
        // At half scale this button covers x 220 to 320 and the one under it 170 to 370. The later
        // release at x = 350 is therefore off this button but still over the lower one, and
        // neither may count a click.
        var over = Node("over", root, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200f, 100f));
        over.gameObject.AddComponent<Image>();
        // The label covers the whole button and carries no Button itself, so a press on the text
        // still has to reach the parent's Button.
        var label = Node("label", over, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200f, 100f));
        label.gameObject.AddComponent<Text>().text = "OK";
        var overButton = over.gameObject.AddComponent<Button>();
        int overClicks = 0, underClicks = 0;
        overButton.onClick.AddListener(() => overClicks++);
        underButton.onClick.AddListener(() => underClicks++);

        new UIRenderer().Build(_world, 540, 960);
        var centre = new Vector2(270f, 480f);
        Click(centre, centre);
        Assert.Equal((1, 0), (overClicks, underClicks));

        // Pressed on the button, released beside it: no click.
        Click(centre, new Vector2(270f + 80f, 480f));
        Assert.Equal((1, 0), (overClicks, underClicks));

        // A disabled button still blocks the pointer: the click must not fall through to the
        // button beneath.
        overButton.interactable = false;
        Click(centre, centre);
        Assert.Equal((1, 0), (overClicks, underClicks));
    }

    /// <summary>
    /// Press and release go into separate steps, so the world sees the button held for one step
    /// before it is let go. The position is set before each change because it decides what the
    /// pointer is over.
    /// </summary>
    private void Click(Vector2 down, Vector2 up)
    {
        _input.MousePosition = down;
        _input.Press(KeyCode.Mouse0);
        _world.Step(0.02f);
        _input.MousePosition = up;
        _input.Release(KeyCode.Mouse0);
        _world.Step(0.02f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void ProgressBar_KeepsItsValueInRange_AndFillsToIt(float set, float expected)
    {
        var bar = new GameObject("bar", typeof(RectTransform));
        var fill = new GameObject("fill", typeof(RectTransform));
        fill.transform.SetParent(bar.transform, false);
        var slider = bar.AddComponent<Slider>();
        // The fill is attached before the value is set, so the anchor checked below results from
        // that assignment, already limited to 0 to 1.
        slider.fillRect = (RectTransform)fill.transform;
        slider.value = set;
        Assert.Equal(expected, slider.value);
        Assert.Equal(expected, slider.fillRect.anchorMax.x);
    }

    [Fact]
    public void RichText_ColoursTheMarkedPart_AndHidesTheMarks()
    {
        var runs = new List<RichText.Run>();
        var visible = new StringBuilder();
        RichText.Parse("本次更新共需下载<color=#31A20D>1.5M</color>资源", Color.white, runs, visible);
        Assert.Equal("本次更新共需下载1.5M资源", visible.ToString());
        Assert.Equal(3, runs.Count);
        // Runs are positions in the visible text, not in the marked source: 8 characters come
        // before the coloured part, and "1.5M" is 4 long.
        Assert.Equal((8, 4), (runs[1].Start, runs[1].Length));
        Assert.Equal(0x31 / 255f, runs[1].Color.r, 4);
        // The list and builder are reused, so the expected text also requires Parse to clear the
        // builder. The unclosed bold mark is hidden, while a closing colour mark with no opening
        // one stays as plain text.
        RichText.Parse("a <b>c</color>", Color.white, runs, visible);
        Assert.Equal("a c</color>", visible.ToString());
    }
}
