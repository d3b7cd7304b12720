/*
 * Drives UI widgets on a test Screen: nested dragging, the click listener, two-colour text, the
 * multi-line scroller and the dot tab bar. Depending on the widget, input comes as a simulated
 * drag, as held fingers, or as a direct call to the handler. Results are read from layout
 * positions, event counts or the vertices that UIRenderer builds. The scroller tests share the
 * Scroller helper, which sets up a vertical list with five cells a line.
 */
using Platform.UI;

namespace UI.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Each direction is a quarter turn centred on its axis, and the edge at 45° still counts as
    /// Up. (10, 1) is about 84° and so Right, (2, -10) about 169° and so Down, (-10, -2) about 259°
    /// and so Left. (-4, 10) is about 338°, which must wrap round to Up.
    /// </summary>
    [Theory]
    // movement, direction from straight up, clockwise
    [InlineData(0f, 10f, NestedDrag.Direction.Up)]
    [InlineData(10f, 10f, NestedDrag.Direction.Up)]
    [InlineData(10f, 1f, NestedDrag.Direction.Right)]
    [InlineData(2f, -10f, NestedDrag.Direction.Down)]
    [InlineData(-10f, -2f, NestedDrag.Direction.Left)]
    [InlineData(-4f, 10f, NestedDrag.Direction.Up)]
    public void NestedDrag_ClassesADragByItsAngle(float x, float y, NestedDrag.Direction expected) =>
        Assert.Equal(expected, NestedDrag.Classify(NestedDrag.ClockwiseAngle(new Vector2(x, y))));

    [Fact]
    public void ANestedDragHelper_HandsItsDragsToTheInnerScroll_SoTheOuterViewFollowsAndTheTurnIsReported()
    {
        var outerView = _s.Add<Image>("outer", Vector2.zero, new Vector2(800f, 600f));
        var outer = outerView.gameObject.AddComponent<ScrollRect>();
        outer.vertical = false;
        // Without inertia or limits the content moves by just the finger's distance and stops
        // there, so its position can be compared with the drag's length.
        outer.inertia = false;
        outer.movementType = ScrollRect.MovementType.Unrestricted;
        outer.content = Screen.Node("pages", outerView.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(2400f, 600f));
        var inner = _s.Add<Image>("inner", Vector2.zero, new Vector2(800f, 600f)).gameObject.AddComponent<NestedDrag>();
        // The link that lets a sideways drag on the inner view move the outer pages.
        inner.anotherScrollRect = outer;
        int ups = 0, downs = 0;
        inner.event1.AddListener(() => ups++);
        inner.event2.AddListener(() => downs++);
        var handle = _s.Add<Image>("handle", new Vector2(0f, -250f), new Vector2(800f, 100f)).gameObject.AddComponent<NestedDragHelper>();
        // The handle does no scrolling itself; its drags go to inner, which classes them and
        // passes them on.
        handle.HelpTag = inner;

        _s.Drag(Screen.At(200f, -250f), Screen.At(-100f, -250f));

        // From x 200 to -100 is -300, and the content follows one to one.
        Assert.Equal(-300f, outer.content.anchoredPosition.x, 0);
        Assert.Equal(NestedDrag.Direction.Left, inner.dragDirection);
        // A sideways drag raises neither event; the upward drag below raises event1 once and
        // leaves event2 alone.
        Assert.Equal((0, 0), (ups, downs));
        _s.Drag(Screen.At(0f, -280f), Screen.At(0f, -200f));
        Assert.Equal((1, 0), (ups, downs));
    }

    [Fact]
    public void ClickListener_DropsClicksWhileTwoFingersAreDown_ButNotPresses()
    {
        var img = _s.Add<Image>("badge", Vector2.zero, new Vector2(300f, 300f));
        int clicks = 0, downs = 0;
        var l = EventTriggerListener.Get(img.gameObject);
        l.onClick = (_, _) => clicks++;
        l.onDown = (_, _) => downs++;
        var e = new PointerEventData();
        // Two fingers on the screen away from the badge; the badge's events are raised by hand.
        _s.Input.HoldFinger(Screen.At(-400f, -800f));
        _s.Input.HoldFinger(Screen.At(300f, 600f));
        // The finger count is taken up by a frame, so a step is needed after holding and again
        // after lifting.
        _s.Step();
        l.OnPointerClick(e);
        l.OnPointerDown(e);
        Assert.Equal((0, 1), (clicks, downs));
        _s.Input.LiftFingers();
        _s.Step();
        // The same event object now counts, so it was the fingers that blocked the first click and
        // not the event.
        l.OnPointerClick(e);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TwoColourText_ColoursTheTopAndBottomHalvesOfEachGlyph()
    {
        var t = _s.Add<Text>("title", Vector2.zero, new Vector2(600f, 100f));
        t.text = "GO";
        var fx = t.gameObject.AddComponent<TextVerticalGradientTwoColor>();
        fx.colorTop = new Color(1f, 0.8f, 0f, 1f);
        fx.colorBottom = new Color(1f, 0.2f, 0f, 1f);
        // Builds the draw list in memory, so the colours can be read per vertex without drawing.
        var ui = new UIRenderer();
        ui.Build(_s.World, 1080, 1920);
        var item = ui.Items.Single(i => i.Kind == UIDrawKind.Text);
        // A glyph takes six vertices, two triangles. The first lies on its top edge and the fifth
        // on its bottom edge.
        for (int g = item.VertexStart; g < item.VertexStart + item.VertexCount; g += 6)
        {
            // Vertex colours are kept in steps of 1/255: 0.8 × 255 = 204 and 0.2 × 255 = 51. Green
            // is compared because it is the one channel in which the two colours differ.
            Assert.Equal(MathF.Round(0.8f * 255f) / 255f, ui.Vertices[g].color.g, 4);
            Assert.Equal(MathF.Round(0.2f * 255f) / 255f, ui.Vertices[g + 4].color.g, 4);
        }
        fx.ModifyMode = TextVerticalGradientTwoColor.Mode.Horizontal;
        ui.Build(_s.World, 1080, 1920);
        // The item must be looked up again, since the second Build made a new list.
        item = ui.Items.Single(i => i.Kind == UIDrawKind.Text);
        Assert.Equal(MathF.Round(0.8f * 255f) / 255f, ui.Vertices[item.VertexStart].color.g, 4);
        // The first two vertices now differ in colour, so the split runs across the glyph instead
        // of down it.
        Assert.Equal(MathF.Round(0.2f * 255f) / 255f, ui.Vertices[item.VertexStart + 1].color.g, 4);
    }

    /// <summary>
    /// Makes a scroller whose five cells of 200 fill the view's width of 1000. The template lives
    /// inside the content but is switched off, so it does not show as a cell.
    /// </summary>
    private UIMultiScroller Scroller(out RectTransform content)
    {
        var view = _s.Add<Image>("scroller", Vector2.zero, new Vector2(1000f, 600f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        content = Screen.Node("content", view.transform, new Vector2(0f, 1f), Vector2.zero, Vector2.zero);
        scroll.content = content;
        var template = Screen.Node("cell", content, new Vector2(0f, 1f), Vector2.zero, new Vector2(200f, 100f));
        template.gameObject.SetActive(false);
        var s = view.gameObject.AddComponent<UIMultiScroller>();
        s.itemPrefab = template.gameObject;
        s.maxPerLine = 5;
        s.cellWidth = 200;
        s._movement = UIMultiScroller.Arrangement.Vertical;
        return s;
    }

    [Fact]
    public void MultiScroller_NegativeCount_KeepsTheCellsAndRefreshesThem()
    {
        var s = Scroller(out var content);
        var reports = new List<(int, int)>();
        s.onUpdateItem = (i, pool, _) => reports.Add((i, pool));
        s.RestDataCount(12, false);
        Assert.Equal(12, reports.Count);
        var cells = s.Cells.Select(c => c.gameObject).ToList();
        // Emptied so that the next count holds just the reports of the refresh.
        reports.Clear();
        s.RestDataCount(-12, false);
        // Compares the objects themselves, in order: a negative count must reuse the cells, not
        // build equal new ones.
        Assert.Equal(cells, s.Cells.Select(c => c.gameObject));
        Assert.Equal(12, reports.Count);
        // A zero after the first fill refreshes with no data.
        s.RestDataCount(0, false);
        Assert.Equal(0, s.DataCount);
        Assert.Equal(cells, s.Cells.Select(c => c.gameObject));
        // With no data the cells are kept but hidden.
        Assert.All(cells, c => Assert.False(c.activeSelf));
        // No lines: no cells and one gap less than lines, as the content's height is counted.
        Assert.Equal(-5f, content.sizeDelta.y);
    }

    [Fact]
    public void MultiScroller_DeletingACell_MovesTheLaterCellsUp()
    {
        var s = Scroller(out _);
        s.RestDataCount(7, false);
        // Looked up by Index, because the place in Cells need not match the data index.
        var third = s.Cells.First(c => c.Index == 2);
        third.OnButtonDelClick();
        Assert.Equal(6, s.DataCount);
        // The indices close up without a gap: the cells at 3 to 6 become 2 to 5.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, s.Cells.Select(c => c.Index).OrderBy(i => i));
    }

    [Fact]
    public void TabBarEx_WithFewerThanEightPages_ShowsThatManyDots_AndNeverSlides()
    {
        var panel = _s.Node("dots", Vector2.zero, new Vector2(400f, 40f));
        var bar = panel.gameObject.AddComponent<ScrollTabBarEx>();
        // Ten dots for five pages, so the bar has to hide the surplus.
        bar.dots = Enumerable.Range(0, 10).Select(i => Screen.Node("dot" + i, panel, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(20f, 20f)).gameObject.AddComponent<Toggle>()).ToArray();
        bar.InitTabBar(5, 0);
        Assert.Equal(5, Enumerable.Range(0, 10).Count(i => panel.GetChild(i).gameObject.activeSelf));
        float x = panel.anchoredPosition.x;
        bar.ScrollLeft();
        _s.Step(3);
        // Checked after three frames, so that a slide spread over time would show too.
        Assert.Equal(x, panel.anchoredPosition.x);
        bar.ScrollRight();
        // The left call on page 0 had nowhere to go and left the index alone, so one right call
        // gives 1.
        Assert.Equal(1, bar.currentIndex);
    }
}
