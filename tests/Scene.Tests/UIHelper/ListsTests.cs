/*
 * Runs UIHelper's calls for lists, pagers, tab bars and grids on small hierarchies and checks what
 * the script callbacks receive. Recorders from _lua take the place of script functions and keep
 * each call as text in the order made, so the tests compare names, arguments and sequence
 * together. Content, templates and components have to be in place before the init call, which
 * works from them. The index base differs by view: the recycling list counts from one, the
 * sectioned list and the grid from zero.
 */
using Platform.UI;

namespace Scene.Tests;

[Collection("lua host")]
public sealed class ListsTests : FacadeTests
{
    /// <summary>
    /// For an item at 540 or beyond, the content's x becomes 540 minus the item's x, but not less
    /// than the limit. So 900 gives -360, or -200 when the limit is -200, and 540 gives 0, or 50
    /// when the limit is 50. The old x of 100 plays no part in that; it stays only for an item
    /// short of 540.
    /// </summary>
    [Theory]
    // item anchored x, limit, content x after (from 100)
    [InlineData(540f, -1000f, 0f)]
    [InlineData(540f, 50f, 50f)]
    [InlineData(539f, -1000f, 100f)]
    [InlineData(900f, -1000f, -360f)]
    [InlineData(900f, -200f, -200f)]
    public void CentringInContent_MovesTheContentLeftByTheItemsDistanceFromTheCentre(float itemX, float limit, float contentX)
    {
        var content = _s.Node("content", Vector2.zero, new Vector2(3000f, 200f));
        // The y of 7 is there to show that centring changes x alone.
        content.anchoredPosition = new Vector2(100f, 7f);
        var item = Screen.Node("item", content, new Vector2(0f, 0.5f), new Vector2(itemX, 0f), new Vector2(100f, 100f));
        UIHelper.Move2CenterInScrollContentX(item.gameObject, content.gameObject, limit);
        Assert.Equal(new Vector2(contentX, 7f), content.anchoredPosition);
    }

    [Fact]
    public void RecyclingList_HandsItemsWithOneBasedIndexAndRealId()
    {
        var view = _s.Add<Image>("list", Vector2.zero, new Vector2(500f, 300f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = Screen.Node("content", view.transform, new Vector2(0.5f, 1f), Vector2.zero, Vector2.zero);
        scroll.content = content;
        Screen.Node("ItemPrefab", content, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(500f, 100f));
        view.gameObject.AddComponent<RecyclingListView>();
        UIHelper.InitScrollViewEx(view.gameObject, 20, _lua.Recorder("item"));
        Assert.Equal("item(ItemPrefab0 (GameObject),1,1)", _lua.Calls[0]);
        // Rows are 100 high in a view 300 high, so three fill it and one more is made ahead. The
        // other sixteen of the 20 are not asked for until the list scrolls.
        Assert.Equal(4, _lua.Count("item"));
    }

    [Fact]
    public void NestControl_NeedsBothItsParts_OrChangesNothing()
    {
        var go = _s.Node("nest", Vector2.zero, new Vector2(100f, 100f)).gameObject;
        var helper = go.AddComponent<ScrollViewHelper>();
        // Only the ScrollViewHelper is present at this point, so the call has to leave it alone:
        // ChildNum stays 0 and no half-set pager results.
        UIHelper.SetNestControlerValue(go, 5, 2, _lua.Recorder("page"));
        Assert.Equal(0, helper.ChildNum);
        var c = go.AddComponent<NestScrollControler>();
        c.horizontalScrollbar = _s.Node("bar", Vector2.zero, new Vector2(100f, 10f)).gameObject.AddComponent<Scrollbar>();
        UIHelper.SetNestControlerValue(go, 5, 2, _lua.Recorder("page"));
        Assert.Equal((5, 2), (helper.ChildNum, c.orgIndex));
        // The slot is filled at once; the pager shows its start page two frame ends later, then a step settles on page 3.
        Assert.Empty(_lua.Calls);
        // Three frames carry the pager past its two frame ends, so it stands on start page 2
        // before the click moves it one to the right.
        _s.Step(3);
        c.OnClickRight();
        _s.StepSeconds(1f);
        Assert.Equal("page(3)", _lua.Calls[^1]);
        // Pages count from zero, so page 3 of 5 lies at 3 / (5 - 1) = 0.75 of the scrollbar's
        // range.
        Assert.Equal(0.75f, c.horizontalScrollbar.value, 4);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void PlainTabBar_TypeOneStepsLeft_AnyOtherRight(int type, int page)
    {
        var panel = _s.Node("dots", Vector2.zero, new Vector2(300f, 30f));
        for (int i = 0; i < 3; i++) Screen.Node("d" + i, panel, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 10f));
        var bar = panel.gameObject.AddComponent<ScrollTabBar>();
        UIHelper.InitScrollTabBar(panel.gameObject, 3, 0);
        // The bar starts on page 0, where there is nothing to the left. The case for type 1 first
        // steps right to page 1, so that its own step back to 0 can be seen.
        if (type == 1) UIHelper.ScrollTabBarExMoveNormal(panel.gameObject, 2);
        UIHelper.ScrollTabBarExMoveNormal(panel.gameObject, type);
        Assert.Equal(page, bar.currentIndex);
    }

    [Fact]
    public void SectionedList_ReportsTitlesAndVisibleItems()
    {
        var view = _s.Add<Image>("list", Vector2.zero, new Vector2(1000f, 600f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = Screen.Node("content", view.transform, new Vector2(0.5f, 1f), Vector2.zero, Vector2.zero);
        var list = view.gameObject.AddComponent<ReuseList>();
        list.content = scroll.content.gameObject;
        list.itemTemp = Screen.Node("Item", view.transform, new Vector2(0f, 1f), Vector2.zero, new Vector2(140f, 140f)).gameObject;
        list.titleTemp = Screen.Node("Title", view.transform, new Vector2(0f, 1f), Vector2.zero, new Vector2(1000f, 60f)).gameObject;
        // The templates are switched off so that only their copies show. The names with "(Clone)"
        // in the recorded calls confirm that the scripts get copies and not the templates.
        list.itemTemp.SetActive(false);
        list.titleTemp.SetActive(false);
        UIHelper.SetListUpdateFunc(view.gameObject, _lua.Recorder("item"), _lua.Recorder("title"));
        // Each number is the item count of one section, here 3 and 10, which is why two title
        // calls are expected below.
        UIHelper.ResetListData(view.gameObject, new[] { 3, 10 }, true);
        Assert.Equal("title(0,0,Title(Clone) (GameObject))", _lua.Calls[0]);
        Assert.Contains("item(0,2,2,Item(Clone) (GameObject))", _lua.Calls);
        Assert.Equal(2, _lua.Count("title"));
        // A null array fails the call; it is not taken as an empty list.
        Assert.Throws<ArgumentNullException>(() => UIHelper.ResetListData(view.gameObject, null!, false));
    }
}

/// <summary>
/// Checks the grid's two item kinds and its behaviour without script functions; each test builds
/// its own grid, so the big or normal setting of one doesn't affect another.
/// </summary>
[Collection("lua host")]
public sealed class BigAndNormalGridTests : FacadeTests
{
    /// <summary>
    /// Gives a grid ready for the init call: a scroll rect with its content, one template for each
    /// kind below that content, and the two grid components. The names GridItem and GridBigItem
    /// matter, since the tests recognise an item's template by the start of its name.
    /// </summary>
    private GameObject Grid()
    {
        var view = _s.Add<Image>("grid", Vector2.zero, new Vector2(500f, 600f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = Screen.Node("content", view.transform, new Vector2(0f, 1f), Vector2.zero, Vector2.zero);
        scroll.content = content;
        // Templates of the grid carry their item component.
        Screen.Node("GridItem", content, new Vector2(0f, 1f), Vector2.zero, new Vector2(100f, 100f)).gameObject.AddComponent<RecyclingListItem>();
        Screen.Node("GridBigItem", content, new Vector2(0f, 1f), Vector2.zero, new Vector2(100f, 100f)).gameObject.AddComponent<RecyclingListItem>();
        // Cells 100 wide in a view 500 wide leave room for all three items in view, so each is
        // created at once and no scrolling is needed.
        view.gameObject.AddComponent<RecyclingGridView>().cellSize = new Vector2(100f, 100f);
        view.gameObject.AddComponent<SuperGridViewBuild>();
        return view.gameObject;
    }

    [Theory]
    // big, kind handed to the scripts, template
    [InlineData(false, 1, "GridItem")]
    [InlineData(true, 2, "GridBigItem")]
    public void EveryItemIsAskedAbout_ThenFilledFromItsTemplate_WithZeroBasedIdAndIndex(bool big, int kind, string template)
    {
        var grid = Grid();
        // The kind is chosen before the init call because that call already creates and fills the
        // items: the recorded calls are read with no frame stepped in between.
        UIHelper.SetSuperGridViewIsBig(grid, big);
        UIHelper.InitSuperGridViewBuild(grid, 3, _lua.Recorder("check"), _lua.Recorder("fill"));
        var calls = _lua.Calls;
        Assert.Equal(6, calls.Length);
        for (int i = 0; i < 3; i++)
        {
            // Calls alternate, so item i has its check at 2i and its fill at 2i + 1; item 1 is
            // found at places 2 and 3. Grouping the checks ahead of the fills would break this.
            Assert.Equal($"check({i})", calls[2 * i]);
            Assert.StartsWith($"fill({kind},{i},{i},{template}", calls[2 * i + 1], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void WithoutAnUpdateFunction_TheItemsAreStillShown()
    {
        var grid = Grid();
        UIHelper.InitSuperGridViewBuild(grid, 3, null, null);
        var g = grid.GetComponent<SuperGridViewBuild>()!;
        var item = g.OnGetItemByRowColumn(grid.GetComponent<RecyclingGridView>()!, 5, 1, 1);
        Assert.NotNull(item);
        // With both functions null no script is asked about the kind, and the item comes from the
        // normal template.
        Assert.StartsWith("GridItem", item!.gameObject.name, StringComparison.Ordinal);
        var content = grid.GetComponent<ScrollRect>()!.content!;
        int shown = 0;
        for (int i = 0; i < content.childCount; i++)
            if (content.GetChild(i).gameObject.activeSelf && content.GetChild(i).name.StartsWith("GridItem", StringComparison.Ordinal)) shown++;
        // The item fetched directly above may carry the same name prefix and be counted too, so
        // the test asks for at least three instead of an exact number.
        Assert.True(shown >= 3, shown + " items shown");
    }
}
