/*
 * Tests three paging components by building their node trees by hand, moving the content or
 * clicking, and reading back positions, counts and sizes. Loop builds the wrapping pager with its
 * pages and tabs, and AssertShows checks the whole arrangement at once. The components are mostly
 * added to an inactive object, so that their fields are filled in before they wake. Offsets follow
 * from a page width of 800 in the pager and a UI width of 1080 in the sizing test.
 */
using Platform.UI;

namespace UI.Tests;

/// <summary>The three-slot loop pager, the page counter and the pages sized to the UI's width.</summary>
public sealed class PagersTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Where the pager parks each page that is neither the current one nor a neighbour, far above
    /// the view.
    /// </summary>
    private static readonly Vector3 Out = new(0f, 10000f, 0f);

    /// <summary>A loop pager of <paramref name="pages"/> pages 800 wide (its content three pages wide) and a tab button a page.</summary>
    private (LoopScrollView pager, RectTransform content, Button[] tabs, Transform[] pageObjects) Loop(int pages, int tabCount = -1, int startPage = 0)
    {
        // The default of -1 means one tab for each page; a test passes its own number to make the
        // two differ.
        if (tabCount < 0) tabCount = pages;
        var view = _s.Add<Image>("loop", Vector2.zero, new Vector2(800f, 400f));
        var viewport = Screen.Node("Viewport", view.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(800f, 400f));
        var content = Screen.Node("Content", viewport, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(2400f, 400f));
        var bottom = Screen.Node("Bottom", view.transform, new Vector2(0.5f, 0f), Vector2.zero, new Vector2(800f, 60f));
        var tabs = new Button[tabCount];
        var pageObjects = new Transform[pages];
        for (int i = 0; i < pages; i++)
            pageObjects[i] = Screen.Node("page" + i, content, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(800f, 400f));
        for (int i = 0; i < tabCount; i++)
        {
            var tab = Screen.Node("tab" + i, bottom, new Vector2(0.5f, 0.5f), new Vector2(-300f + 100f * i, 0f), new Vector2(60f, 60f));
            tab.gameObject.AddComponent<Image>();
            tabs[i] = tab.gameObject.AddComponent<Button>();
            // The marker inside the tab, found by the name Image; it is active only on the tab of
            // the current page.
            Screen.Node("Image", tab, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(40f, 40f));
        }
        // Switched off while the pager is added, so that it wakes with thisView already at the
        // start page.
        view.gameObject.SetActive(false);
        var pager = view.gameObject.AddComponent<LoopScrollView>();
        pager.thisView = startPage;
        view.gameObject.SetActive(true);
        _s.Step();
        return (pager, content, tabs, pageObjects);
    }

    /// <summary>
    /// Checks every page and its tab. The current page is expected at 0, its neighbours at -800 and
    /// 800, the others at Out. There must be at least as many tabs as pages, since both are read
    /// with the same index.
    /// </summary>
    private static void AssertShows(LoopScrollView pager, Transform[] pages, Button[] tabs, int current, int left, int right)
    {
        Assert.Equal(current, pager.thisView);
        for (int i = 0; i < pages.Length; i++)
        {
            var expected = i == current ? Vector3.zero : i == left ? new Vector3(-800f, 0f, 0f) : i == right ? new Vector3(800f, 0f, 0f) : Out;
            Assert.Equal(expected, pages[i].localPosition);
            Assert.Equal(i == current, tabs[i].transform.Find("Image")!.gameObject.activeSelf);
        }
    }

    [Fact]
    public void TheLoopPager_PlacesTheCurrentPageBetweenItsNeighbours_WrappingRound_AndParksTheRest()
    {
        var (pager, _, tabs, pages) = Loop(5);
        Assert.Equal((5, 800f), (pager.count, pager.width));
        // 15 per cent of the page width of 800, the distance a drag must exceed.
        Assert.Equal(120f, pager.dragWidth, 3);
        AssertShows(pager, pages, tabs, 0, 4, 1);
        Assert.Equal((4, 0), (pager.left(0), pager.right(4)));
    }

    /// <summary>
    /// Turning re-centres the pages on the new one, and the content moves a page width the other
    /// way to keep the picture in place: -150 + 800 = 650, and 150 - 800 = -650. A drag of exactly
    /// 120 does not turn, as the limit has to be passed.
    /// </summary>
    [Theory]
    // the content's x when the drag ends, the page then shown, the content's x after the turn
    [InlineData(-150f, 1, 650f)]
    [InlineData(150f, 4, -650f)]
    [InlineData(-100f, 0, -100f)]
    [InlineData(120f, 0, 120f)]
    public void TheLoopPager_TurnsAPageOnceADragEndsBeyond15PerCentOfIt(float x, int page, float after)
    {
        var (pager, content, tabs, pages) = Loop(5);
        content.localPosition = new Vector3(x, 0f, 0f);
        pager.dragEvent();
        AssertShows(pager, pages, tabs, page, pager.left(page), pager.right(page));
        Assert.Equal(after, content.localPosition.x, 3);
    }

    [Fact]
    public void TheLoopPager_WithMoreTabsThanPages_OrAStartPastItsPages_KeepsToItsPages()
    {
        var (pager, content, tabs, pages) = Loop(3, tabCount: 5, startPage: 7);
        // A start of 7 is held at the last page, 2; wrapping it round would have given 1.
        Assert.Equal(2, pager.thisView);
        Assert.Equal(Vector3.zero, pages[2].localPosition);
        // The tab of page 4 has no page: its click changes nothing.
        tabs[4].onClick.Invoke();
        Assert.Equal(2, pager.thisView);
        Assert.Equal(Vector3.zero, pages[2].localPosition);
        content.localPosition = new Vector3(-150f, 0f, 0f);
        pager.dragEvent();
        // One page on from 2 is 0, so the wrap goes by the three pages and not by the five tabs.
        Assert.Equal(0, pager.thisView);
    }

    [Fact]
    public void TheLoopPagersTabs_PickTheirPage()
    {
        var (pager, _, tabs, pages) = Loop(5);
        // Tab 2 stands at x = -300 + 2 * 100 = -100, on the lower edge of the 400 high view.
        _s.Click(Screen.At(-100f, -200f));
        AssertShows(pager, pages, tabs, 2, 1, 3);
    }

    [Theory]
    // pages, of them switched off, waits for the script, the count and the value of a page after the first frame
    [InlineData(1, 0, false, 1, 1f)]
    [InlineData(4, 1, false, 3, 0f)]
    [InlineData(3, 0, true, 0, 0f)]
    public void ThePageCounter_CountsTheActivePages_InWholeNumbers(int pages, int off, bool byScript, int count, float onePage)
    {
        var view = _s.Add<Image>("pages", Vector2.zero, new Vector2(800f, 400f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = Screen.Node("content", view.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(800f * pages, 400f));
        scroll.content = content;
        // The first pages are the ones switched off: with off at 1, page 0 is inactive and three
        // of four are counted.
        for (int i = 0; i < pages; i++)
            Screen.Node("page" + i, content, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(800f, 400f)).gameObject.SetActive(i >= off);
        var counter = view.gameObject.AddComponent<PageMoveScroll>();
        counter.needScriptToInit = byScript;
        _s.Step();
        // A single page has the value 1, while three pages give 0, because the fraction is cut
        // off. A counter that waits for its script still has 0 for both.
        Assert.Equal((count, onePage), (counter.count, counter.onePageValue));
        counter.Init();
        // Init counts afresh instead of adding, so a counter that had already counted three still
        // has three.
        Assert.Equal(pages - off, counter.count);
    }

    [Fact]
    public void PagesSizedToTheUI_TakeTheUIRootsWidth_AndTellTheirPageView()
    {
        var pager = _s.Node("pager", Vector2.zero, new Vector2(600f, 400f));
        pager.gameObject.SetActive(false);
        // The heights differ by one, so that the check below shows each page keeping its own
        // height while the width goes from 600 to 1080.
        var pages = Enumerable.Range(0, 3).Select(i => Screen.Node("page" + i, pager, new Vector2(0f, 0.5f), Vector2.zero, new Vector2(600f, 300f + i))).ToArray();
        var view = pager.gameObject.AddComponent<PageView>();
        var size = pager.gameObject.AddComponent<autoPageSize>();
        size.pageView = view;
        pager.gameObject.SetActive(true);
        // No frame is stepped: the widths must be set by the activation itself, which is why
        // pageView is assigned before it.
        Assert.Equal(1080f, size.width);
        Assert.Equal(1080f, view.width);
        Assert.Equal(new[] { new Vector2(1080f, 300f), new Vector2(1080f, 301f), new Vector2(1080f, 302f) }, pages.Select(p => p.sizeDelta));
    }
}
