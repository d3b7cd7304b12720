/*
 * Tests three lists that show long data through a small set of reused views. Sections, Scroller
 * and PullList build the view, content and templates; a test then hooks callbacks, gives a count,
 * moves the content by hand and calls the list's own scroll or drag handler. Giving the count
 * comes first, because it lays out the content and makes the views. The expected numbers follow
 * from the cell sizes, gaps and padding of the helpers. xUnit runs tests of one collection one
 * after another, which keeps this class apart from others in the same collection.
 */
using Platform.UI;

namespace UI.Tests;

/// <summary>The sectioned list, the multi-column scroller and the pull-to-refresh list.</summary>
[Collection("lua host")]
public sealed class RecyclingListsTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    // ---- sectioned list ----

    private ReuseList Sections(float viewHeight, out RectTransform content, float cell = 100f, float title = 60f)
    {
        // Seven cells fit in a line: 8 of left padding, seven times 100 and six gaps of 5 make 738
        // of the 760, and an eighth would need 843.
        var view = _s.Add<Image>("list", Vector2.zero, new Vector2(760f, viewHeight));
        // Off until the templates, padding and spacing are set, so that the list does not wake
        // half configured.
        view.gameObject.SetActive(false);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        content = Screen.Node("content", view.transform, new Vector2(0f, 1f), Vector2.zero, Vector2.zero);
        scroll.content = content;
        var list = view.gameObject.AddComponent<ReuseList>();
        list.content = content.gameObject;
        list.itemTemp = Screen.Node("cell", view.transform, new Vector2(0f, 1f), Vector2.zero, new Vector2(100f, cell)).gameObject;
        list.titleTemp = Screen.Node("title", view.transform, new Vector2(0f, 1f), Vector2.zero, new Vector2(760f, title)).gameObject;
        Screen.Node("layBG", list.titleTemp.transform, new Vector2(0f, 1f), Vector2.zero, new Vector2(760f, 10f));
        list.itemTemp.SetActive(false);
        list.titleTemp.SetActive(false);
        // The order is left, right, top, bottom, so content starts 20 down and ends with 30 to
        // spare.
        list.padding = new RectOffset(8, 0, 20, 30);
        list.spacing = new Vector2(5f, 10f);
        view.gameObject.SetActive(true);
        return list;
    }

    [Theory]
    // cell counts of the sections, lines of each section
    [InlineData(new[] { 4, 5, 6, 10 }, new[] { 1, 1, 1, 2 })]
    [InlineData(new[] { 7, 8, 0 }, new[] { 1, 2, 0 })]
    public void Sections_TakeTheirLines_AndTheContentTheirHeights(int[] counts, int[] lines)
    {
        var list = Sections(600f, out var content);
        list.ResetData(counts, true);
        float h = 20f;
        for (int i = 0; i < counts.Length; i++)
        {
            // One gap fewer than there are lines. An empty section therefore comes to -10, which
            // takes back one gap and leaves it 70 high in all.
            float cells = 100f * lines[i] + 10f * (lines[i] - 1);
            Assert.Equal(cells, list.Layout[i].height);
            // Positions run downwards as negative numbers, and posY is the top of the cells, below
            // the title of 60 and a gap of 10. The first section gives -(20 + 60 + 10) = -90.
            Assert.Equal(-(h + 60f + 10f), list.Layout[i].posY);
            h += 60f + 10f + cells + 10f;
        }
        // For 4, 5, 6 and 10 cells the sections take 180, 180, 180 and 290, which with 20 above
        // and 30 below makes 880. The gap after the last section is included.
        Assert.Equal(h + 30f, content.sizeDelta.y);
    }

    [Fact]
    public void Sections_PlaceTheirCellsByLine_AndTheTitleBackgroundSpansTheSection()
    {
        // High enough to show all nine cells at once, so that none is recycled and each view index
        // equals its item index.
        var list = Sections(1000f, out var content);
        var cells = new List<(int, int, int)>();
        list.onUpdateItem = (s, i, v, _) => cells.Add((s, i, v));
        list.onUpdateTitle = (s, a, b, _) => Assert.Equal((0, 0), (a, b));
        list.ResetData(new[] { 9 }, true);
        Assert.Equal(Enumerable.Range(0, 9).Select(i => (0, i, i)), cells);
        var eighth = list.Shown(0, 8)!;
        // Cell 8 is the second of line 2: 105 along from the left padding, one line pitch down.
        Assert.Equal(new Vector2(8f + 105f, -90f - 110f), ((RectTransform)eighth.transform).anchoredPosition);
        var bg = (RectTransform)content.GetChild(0).Find("layBG")!;
        // Two lines of 100 with a gap of 10 make 210; the title adds 60 and two more gaps add 20.
        Assert.Equal(210f + 60f + 20f, bg.sizeDelta.y);
    }

    [Theory]
    // scrolled by, first line still shown: its top lies 20 below the content's top, so at 120 it is 100
    // above the view's edge (one cell height: its bottom touches the edge); at 131 it and the gap below
    // it are wholly above the edge
    [InlineData(80f, true)]
    [InlineData(120f, true)]
    [InlineData(131f, false)]
    public void Sections_RecycleACellOnlyWhenWhollyAbove(float scrolled, bool shown)
    {
        var list = Sections(300f, out var content, title: 0f);
        list.ResetData(new[] { 70 }, false);
        content.anchoredPosition = new Vector2(0f, scrolled);
        // Called directly after the move, so the result does not depend on a stepped frame.
        list.onValueChanged();
        Assert.Equal(shown, list.Shown(0, 0) != null);
        // Items 0 and 6 are the ends of the first line, which must leave as a whole. Item 7 begins
        // the second line and is still in view at each of the three offsets.
        Assert.Equal(shown, list.Shown(0, 6) != null);
        Assert.NotNull(list.Shown(0, 7));
    }

    [Fact]
    public void Sections_ReuseQueuedCells_WithTheViewIndexTheyGotAtCreation()
    {
        var list = Sections(300f, out var content, title: 0f);
        var reported = new List<(int Index, int View, GameObject Cell)>();
        list.onUpdateItem = (_, i, v, o) => reported.Add((i, v, o));
        list.ResetData(new[] { 70 }, false);
        // Three lines of seven fill a view of 300 below the top padding of 20.
        Assert.Equal(21, list.Items.Count);
        content.anchoredPosition = new Vector2(0f, 80f);
        list.onValueChanged();
        int made = list.Items.Count;
        // At 80 a fourth line has come in below while the first has not yet left, so seven more
        // cells had to be made.
        Assert.Equal(28, made);
        // Forgets the reports of the first fill, so that what follows comes from scrolling alone.
        reported.Clear();
        // Back and forth: the lines that leave are queued and the ones that come in take them.
        foreach (var y in new[] { 260f, 480f, 150f, 0f, 700f })
        {
            content.anchoredPosition = new Vector2(0f, y);
            list.onValueChanged();
        }
        Assert.Equal(made, list.Items.Count);
        // An index of 28 or more cannot come from the first four lines, so a used cell has been
        // given a new item. The view index reported must still be that cell's place in Items,
        // whatever item it shows now.
        Assert.Contains(reported, r => r.Index >= 28);
        Assert.All(reported, r => Assert.Same(list.Items[r.View], r.Cell));
    }

    [Fact]
    public void Sections_AResetReturnsEveryCellAndScrollsToTheTop()
    {
        var list = Sections(300f, out var content);
        list.ResetData(new[] { 20, 20 }, true);
        content.anchoredPosition = new Vector2(0f, 400f);
        list.onValueChanged();
        list.ResetData(new[] { 3 }, true);
        Assert.Equal(Vector2.zero, content.anchoredPosition);
        // ShownCount takes in the cells only; the title of the section is not among the three.
        Assert.Equal(3, list.ShownCount);
        // The second child may be the title left over from the second section or a cell. Only a
        // title that is still active fails the check.
        Assert.False(content.GetChild(1).gameObject.activeSelf && content.GetChild(1).name.StartsWith("title", StringComparison.Ordinal));
    }

    // ---- multi-column scroller ----

    private UIMultiScroller Scroller(out RectTransform content, float viewHeight = 600f)
    {
        // Only the template and the direction are set, the rest keeps the component's defaults.
        // The tests expect five columns 500 apart and rows 105 apart, a height of 100 and a gap of
        // 5.
        var view = _s.Add<Image>("scroller", Vector2.zero, new Vector2(2500f, viewHeight));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        content = Screen.Node("content", view.transform, new Vector2(0f, 1f), Vector2.zero, new Vector2(2500f, 0f));
        scroll.content = content;
        var template = Screen.Node("cell", content, new Vector2(0f, 1f), Vector2.zero, new Vector2(500f, 100f));
        // The component that gives a view its Index and its delete click; the entries of Cells are
        // read through it.
        template.gameObject.AddComponent<UIMultiScrollIndex>();
        template.gameObject.SetActive(false);
        var s = view.gameObject.AddComponent<UIMultiScroller>();
        s.itemPrefab = template.gameObject;
        s._movement = UIMultiScroller.Arrangement.Vertical;
        return s;
    }

    [Fact]
    public void MultiScroller_PlacesItem7At1000AndMinus105_And12ItemsMake3RowsOf310()
    {
        var s = Scroller(out var content);
        s.RestDataCount(12, false);
        // Item 7 is in row 1, column 2, so it lies at 2 * 500 and -105. Twelve items need three
        // rows, 3 * 105 - 5 = 310. The object's name counts from one, hence item8.
        Assert.Equal(new Vector3(1000f, -105f, 0f), s.GetPosition(7));
        Assert.Equal(310f, content.sizeDelta.y);
        var seven = s.Cells.Single(c => c.Index == 7);
        Assert.Equal(("item8", new Vector3(1000f, -105f, 0f)), (seven.name, seven.transform.localPosition));
    }

    [Fact]
    public void MultiScroller_ScrolledTo250_HoldsItems10To39()
    {
        var s = Scroller(out var content);
        s.RestDataCount(100, false);
        content.anchoredPosition = new Vector2(0f, 250f);
        s.OnValueChange(Vector2.zero);
        // 250 / 105 is 2.38, so row 2 is the first one held. Six rows of five make thirty views,
        // from 2 * 5 = 10 to 39.
        Assert.Equal(2, s._index);
        Assert.Equal(Enumerable.Range(10, 30), s.Cells.Select(c => c.Index).OrderBy(i => i));
    }

    [Fact]
    public void MultiScroller_ANegativeCountWithForce_RebindsScrollsHomeAndFillsTheWindow()
    {
        var s = Scroller(out var content);
        var reports = new List<int>();
        s.onUpdateItem = (i, _, _) => reports.Add(i);
        s.RestDataCount(5, false);
        // Copied, because Cells is the scroller's own list and the copy must still hold the five
        // old views after the refresh.
        var views = s.Cells.ToList();
        content.anchoredPosition = new Vector2(0f, 50f);
        reports.Clear();
        // A negative count sets the new total to its absolute value and keeps the existing views;
        // the true also scrolls back to the top. The five old views are reported first, then items
        // 5 to 11 get new ones.
        s.RestDataCount(-12, true);
        Assert.Equal(Vector2.zero, content.anchoredPosition);
        Assert.All(views, v => Assert.Contains(v, s.Cells));
        Assert.Equal(12, s.Cells.Count);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, reports.Take(5));
        Assert.Equal(Enumerable.Range(5, 7), reports.Skip(5));
    }

    [Fact]
    public void MultiScroller_ANegativeCountBeforeAnyReset_KeepsTheCountForTheFirstReset()
    {
        var s = Scroller(out _);
        // With no earlier reset there are no views to refresh, so only the total is stored, as a
        // positive 12. The next plain reset replaces it.
        s.RestDataCount(-12, false);
        Assert.Empty(s.Cells);
        Assert.Equal(12, s.DataCount);
        s.RestDataCount(3, false);
        Assert.Equal(3, s.Cells.Count);
    }

    [Fact]
    public void MultiScroller_DeletingInAFullWindow_DestroysOneViewAndMakesOneForTheLastSlot()
    {
        var s = Scroller(out var content);
        s.RestDataCount(100, false);
        var before = s.Cells.ToList();
        var victim = s.Cells.Single(c => c.Index == 12);
        victim.OnButtonDelClick();
        Assert.Equal(99, s.DataCount);
        // The 29 views left close up, those after item 12 moving down one index, and one new view
        // takes index 29. That is why exactly one is missing from the copy made before.
        Assert.Equal(30, s.Cells.Count);
        Assert.Equal(Enumerable.Range(0, 30), s.Cells.Select(c => c.Index).OrderBy(i => i));
        Assert.Single(s.Cells, c => !before.Contains(c));
        // The variable still holds a reference, but a destroyed engine object compares equal to
        // null.
        Assert.True(victim == null);
    }

    [Fact]
    public void MultiScroller_ADeleteAfterAShrinkInPlace_LeavesNoViewShownPastTheEnd()
    {
        var s = Scroller(out _);
        s.RestDataCount(20, false);
        // Fifteen items now: the views of 15 to 19 stay, hidden.
        s.RestDataCount(-15, false);
        s.Cells.Single(c => c.Index == 3).OnButtonDelClick();
        Assert.Equal(14, s.DataCount);
        // Views past the end may remain in Cells, but they have to be hidden. The exact count
        // after it keeps the check from passing on too few views.
        Assert.All(s.Cells, c => Assert.Equal(c.Index < 14, c.gameObject.activeSelf));
        Assert.Equal(14, s.Cells.Count(c => c.gameObject.activeSelf));
    }

    [Fact]
    public void MultiScroller_ViewsHandTheirDropCallbackOneBasedIndices_AndTheItemCallbackZeroBased()
    {
        var s = Scroller(out _);
        using var lua = new Script();
        // Notes each call in the script's calls table as the two arguments joined by a colon,
        // which is what lua.Calls is compared with.
        var rec = (LuaFunction)lua.State.DoString("return function(r, i) calls[#calls + 1] = r .. ':' .. i end")[0]!;
        var updates = new List<(int, int)>();
        // The scripts hang their drop callback on each view as it is first reported.
        s.onUpdateItem = (i, r, obj) =>
        {
            updates.Add((i, r));
            (obj.GetComponent<UICallback>() ?? obj.AddComponent<UICallback>()).DropCallback = rec;
        };
        s.RestDataCount(2, false);
        // Each view got its index before its first report, when no callback hung on it yet, so the
        // script has heard nothing. The item callback has seen pairs counted from zero.
        Assert.Empty(lua.Calls);
        Assert.Equal(new[] { (0, 0), (1, 1) }, updates);
        Assert.Equal("item1", s.Cells[0].name);
        // A refresh in place sets every view's index again.
        s.RestDataCount(-2, false);
        // Now the callbacks are in place when the indices are set again, and they receive both
        // numbers counted from one.
        Assert.Equal(new[] { "1:1", "2:2" }, lua.Calls);
    }

    [Fact]
    public void MultiScroller_AJumpDeepIntoAHugeList_BindsTheWindowThereWithoutMakingEveryNameBefore()
    {
        var s = Scroller(out var content);
        s.RestDataCount(50_000_000, false);
        // Nine million rows of 105, with five items to a row, bring item 45,000,000 to the top.
        // The product is exactly representable as a float, so the first row is not off by
        // rounding.
        content.anchoredPosition = new Vector2(0f, 105f * 9_000_000f);
        // Read right before and after the one scroll call on this thread, so that the allocations
        // of the reset above are not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.OnValueChange(Vector2.zero);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(Enumerable.Range(45_000_000, 30), s.Cells.Select(c => c.Index).OrderBy(i => i));
        Assert.Contains(s.Cells, c => c.name == "item45000001");
        // Thirty views renamed, not forty-five million names kept.
        Assert.True(made < 1_000_000, $"{made} bytes");
    }

    // ---- pull to refresh ----

    private sealed class Pull
    {
        /// <summary>
        /// The three references are filled by PullList as it creates the object, and a test never
        /// sees them null.
        /// </summary>
        public PullToLoadOrRefresh P = null!;
        public RecyclingListView List = null!;
        public RectTransform Content = null!;
        /// <summary>
        /// Every callback in the order it came, as short words, so that a test can compare the
        /// sequence as well as the content.
        /// </summary>
        public readonly List<string> Heard = new();
    }

    private Pull PullList(LoadingType type, int count)
    {
        var view = _s.Add<Image>("pull", Vector2.zero, new Vector2(600f, 500f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = Screen.Node("content", view.transform, new Vector2(0.5f, 1f), Vector2.zero, Vector2.zero);
        scroll.content = content;
        // The first two templates are 100 high and the third 80, so the pull tests can tell a
        // distance above the first tip's height from one below it.
        for (int i = 0; i < 3; i++) Screen.Node("ItemPrefab" + i, content, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(600f, i == 2 ? 80f : 100f));
        var list = view.gameObject.AddComponent<RecyclingListView>();
        var p = view.gameObject.AddComponent<PullToLoadOrRefresh>();
        p.loadingType = type;
        // Created before the callbacks are hooked, because each of them writes to its Heard list.
        var pull = new Pull { P = p, List = list, Content = content };
        p.onUpdateItem = (i, _) => pull.Heard.Add("row" + i);
        // A dash at the end marks a call that was handed no object for the tip.
        p.onUpdateTips1 = (st, o) => pull.Heard.Add("tip1:" + st + (o == null ? "-" : ""));
        p.onUpdateTips2 = (st, o) => pull.Heard.Add("tip2:" + st + (o == null ? "-" : ""));
        p.onRequestRefresh = () => pull.Heard.Add("refresh");
        p.onRequestLoadMore = () => pull.Heard.Add("more");
        // The components get a frame to start in before the count is given.
        _s.Step();
        p.RefreshListView(count);
        return pull;
    }

    [Fact]
    public void Pull_All_With20Items_Has22Rows_TipsAtTheEnds_AndRow19WithoutPadding()
    {
        var pull = PullList(LoadingType.ALL, 20);
        // Twenty items and a tip at each end. Row 0 is the upper tip, so the data begins at row 1,
        // and the tip stays at height 0 until it is pulled.
        Assert.Equal(22, pull.List.ItemTotalCount);
        Assert.Equal("tip1:0", pull.Heard[0]);
        Assert.Equal("row1", pull.Heard[1]);
        Assert.Equal("ItemPrefab00", pull.List.GetShownItemByItemIndex(0)!.name);
        Assert.Equal(0f, pull.List.GetShownItemByItemIndex(0)!.CachedRectTransform.sizeDelta.y);
        pull.P.PullJumpToIndex(19);
        pull.List.RefreshAllShownItem();
        Assert.Equal(0f, pull.List.GetShownItemByItemIndex(19)!.Padding);
        Assert.Equal(-1f, pull.List.GetShownItemByItemIndex(18)!.Padding);
    }

    /// <summary>
    /// The limit is the tip's height of 100. A pull of 150 arms the refresh, easing back to 80
    /// before letting go disarms it, and 90 never reaches it.
    /// </summary>
    [Theory]
    // pulled down to, eased back to before the release, refresh requested
    [InlineData(150f, 150f, true)]
    [InlineData(150f, 80f, false)]
    [InlineData(90f, 90f, false)]
    public void Pull_DownPastTheTipsHeight_ArmsTheRefresh_AndLettingGoThereRequestsIt(float pulled, float released, bool requested)
    {
        var pull = PullList(LoadingType.PullDownRefresh, 20);
        pull.Heard.Clear();
        // A negative y moves the content down, as a finger pulling at the top of the list would.
        pull.Content.anchoredPosition = new Vector2(0f, -pulled);
        pull.P.OnDraging();
        pull.Content.anchoredPosition = new Vector2(0f, -released);
        pull.P.OnDraging();
        pull.P.OnEndDrag();
        Assert.Equal(requested, pull.Heard.Contains("refresh"));
        Assert.Equal(requested ? LoadingTipStatus.WaitLoad : LoadingTipStatus.None, pull.P.mLoadingTipStatus1);
        // The tip hears 2 when armed and 3 on release, before the request goes out. The second
        // drag call at the same distance adds no entry.
        if (requested) Assert.Equal(new[] { "tip1:2", "tip1:3", "refresh" }, pull.Heard);
    }

    [Fact]
    public void Pull_AFinishedRefresh_ShowsLoadedFor07Seconds_ThenCollapses()
    {
        var pull = PullList(LoadingType.PullDownRefresh, 20);
        // No refresh is waiting yet, so this answer is ignored and the count stays at 20.
        pull.P.DataSourceRefreshFinished(30);
        Assert.Equal(20, pull.P.mTotalItemCount);
        pull.Content.anchoredPosition = new Vector2(0f, -150f);
        pull.P.OnDraging();
        pull.P.OnEndDrag();
        pull.P.DataSourceRefreshFinished(30);
        Assert.Equal((LoadingTipStatus.Loaded, 30, 32), (pull.P.mLoadingTipStatus1, pull.P.mTotalItemCount, pull.List.ItemTotalCount));
        // The waiting ended with the first answer, so a second one is ignored while the tip still
        // shows its result.
        pull.P.DataSourceRefreshFinished(40);
        Assert.Equal(30, pull.P.mTotalItemCount);
        _s.StepSeconds(0.6f);
        Assert.Equal(LoadingTipStatus.Loaded, pull.P.mLoadingTipStatus1);
        // The 0.7 seconds run out within a few frames of the 0.6 already stepped. The loop stops
        // at the first change and gives up after four frames, so a tip that stays fails the next
        // check.
        for (int i = 0; i < 4 && pull.P.mLoadingTipStatus1 == LoadingTipStatus.Loaded; i++) _s.Step();
        Assert.Equal(LoadingTipStatus.None, pull.P.mLoadingTipStatus1);
        var tip = pull.List.GetShownItemByItemIndex(0)!;
        Assert.Equal(0f, tip.CachedRectTransform.sizeDelta.y);
    }

    [Theory]
    // items, load-more armed by a pull up past the end
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void Pull_UpPastTheEnd_ArmsTheLoadMore_OnlyFromTheLimit(int items, bool armed)
    {
        var pull = PullList(LoadingType.PullUpLoadMore, items);
        // Scrolled to the end and pulled 150 further up.
        float end = Math.Max(0f, pull.Content.sizeDelta.y - 500f);
        pull.Content.anchoredPosition = new Vector2(0f, end + 150f);
        // Binds the rows at the end, the lower tip among them, before the drag looks at them.
        pull.List.RefreshAllShownItem();
        pull.P.OnDraging();
        pull.P.OnEndDrag();
        Assert.Equal(armed, pull.Heard.Contains("more"));
        // Nine items are one below the limit of ten, so there is no request to finish.
        if (!armed) return;
        pull.P.DataSourceLoadMoreFinished(items + 5);
        // Five more items and the two tip rows make items + 7, for example 17 rows for 15 items.
        Assert.Equal((LoadingTipStatus.None, items + 7), (pull.P.mLoadingTipStatus2, pull.List.ItemTotalCount));
        Assert.Equal("tip2:0-", pull.Heard[^1]);
    }
}
