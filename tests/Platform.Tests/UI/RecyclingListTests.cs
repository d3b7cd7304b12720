/*
 * Checks the recycling list, grid and page views, and the pool that numbers and reuses item
 * objects. The view tests build a view around an "ItemPrefab" template, hand it a callback that
 * supplies or fills items by index, and then scroll, snap, drag or resize it. They compare the
 * indices the callback was asked for and the content's position with values worked out from the
 * row sizes. The pool tests call RecyclingPool directly, with a factory that receives each new
 * item's number.
 */
using Platform.UI;

namespace Platform.Tests.UI;

public class RecyclingListTests
{
    /// <summary>A 600-unit-high list view with a 100-unit row template "ItemPrefab".</summary>
    private static (RecyclingListView list, RectTransform content) List(UIScreen s)
    {
        // The view is added last, once the scroll rect has its content and the template row exists
        // beneath it. The row's 100 units are the height that the expected offsets in the list
        // tests are built on.
        var view = UIScreen.Box("list", s.Root, Vector2.zero, new Vector2(500f, 600f));
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = UIScreen.Node("content", view.transform, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(0f, 0f));
        scroll.content = content;
        var row = UIScreen.Node("ItemPrefab", content, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(500f, 100f));
        row.gameObject.AddComponent<Image>();
        return (view.gameObject.AddComponent<RecyclingListView>(), content);
    }

    [Fact]
    public void List_MakesOnlyTheRowsInSight_NumberingItsItemObjects()
    {
        var s = new UIScreen();
        var (list, content) = List(s);
        var asked = new List<int>();
        list.InitListView(50, (l, i) =>
        {
            asked.Add(i);
            return l.NewListViewItem("ItemPrefab");
        });
        // Six 100-unit rows fill the 600-unit view and one more is made beyond its edge, so the
        // provider is asked for 0 to 6. The content still gets the full height of 50 rows, 5000.
        Assert.Equal(Enumerable.Range(0, 7), asked);
        Assert.Equal(5000f, content.sizeDelta.y);
        var ids = Enumerable.Range(0, list.ShownItemCount).Select(i => list.GetShownItemByIndex(i).ItemId).OrderBy(x => x);
        Assert.Equal(Enumerable.Range(0, 7), ids);
        // Scrolled by three rows: rows 0 to 2 go back to the pool and come back as rows 7 to 9.
        asked.Clear();
        list.MovePanelToItemIndex(3, 0f);
        Assert.Equal(new[] { 7, 8, 9 }, asked);
        Assert.Equal(300f, content.anchoredPosition.y, 2);
        // The upper bound of 7 allows eight different objects, one more than the seven made at
        // first, so the test fails if scrolling makes new objects freely instead of reusing them.
        Assert.All(Enumerable.Range(0, list.ShownItemCount), i => Assert.InRange(list.GetShownItemByIndex(i).ItemId, 0, 7));
    }

    [Fact]
    public void List_TakesTheSizeTheProviderGaveARow()
    {
        var s = new UIScreen();
        var (list, content) = List(s);
        list.InitListView(4, (l, i) =>
        {
            // The provider resizes the row before returning it, and the list must measure it
            // afterwards: 100 + 250 + 100 + 100 = 550.
            var item = l.NewListViewItem("ItemPrefab")!;
            item.CachedRectTransform.sizeDelta = new Vector2(500f, i == 1 ? 250f : 100f);
            return item;
        });
        Assert.Equal(550f, content.sizeDelta.y);
        var third = list.GetShownItemByItemIndex(2)!;
        // Row 2 starts below rows 0 and 1, at 350. Its anchored position is that of its middle, 50
        // units further down, and is negative because y grows upwards.
        Assert.Equal(-350f - 50f, third.CachedRectTransform.anchoredPosition.y, 2);
    }

    [Fact]
    public void Snap_GlidesTheRowToTheMiddle_ThenReportsIt()
    {
        var s = new UIScreen();
        var (list, content) = List(s);
        list.InitListView(30, (l, i) => l.NewListViewItem("ItemPrefab"));
        RecyclingListItem? snapped = null;
        list.onSnapItemFinished = (l, item) => snapped = item;
        list.SetSnapTargetItemIndex(10);
        s.StepSeconds(2f);
        Assert.Equal(10, snapped?.ItemIndex);
        // Row 10 spans 1000 to 1100, so its middle is at 1050. Taking off half the view's height,
        // 300, gives the scroll offset of 750 that centres it.
        Assert.Equal(1000f + 50f - 300f, content.anchoredPosition.y, 1);
    }

    [Theory]
    // rows left when the list shrinks during the glide: the glide ends on the last of them, or stops with none
    [InlineData(5, 4)]
    [InlineData(0, -1)]
    public void Snap_ToARowThatAShrinkRemoves_EndsOnTheLastRowLeft(int left, int reported)
    {
        var s = new UIScreen();
        var (list, content) = List(s);
        list.InitListView(30, (l, i) => l.NewListViewItem("ItemPrefab"));
        // -2 means the callback never ran, while -1 would mean it ran without an item. Starting at
        // -2 keeps the two cases apart.
        int snapped = -2;
        list.onSnapItemFinished = (l, item) => snapped = item?.ItemIndex ?? -1;
        list.SetSnapTargetItemIndex(25);
        // Two frames start the glide without finishing it, so the shrink happens while row 25 is
        // still the target.
        s.Step(2);
        list.SetListItemCount(left, false);
        s.StepSeconds(2f);
        // With five rows left the glide reports row 4. With none left the callback must not run,
        // so -2 stays.
        Assert.Equal(left > 0 ? reported : -2, snapped);
        // Five rows are 500 units high, less than the 600-unit view, so there is nothing to scroll
        // and the content rests at 0 in both cases.
        Assert.Equal(0f, content.anchoredPosition.y, 1);
    }

    [Fact]
    public void Grid_AsksForEachCellByRowAndColumn()
    {
        var s = new UIScreen();
        var view = UIScreen.Box("grid", s.Root, Vector2.zero, new Vector2(450f, 400f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = UIScreen.Node("content", view.transform, new Vector2(0.5f, 1f), Vector2.zero, Vector2.zero);
        scroll.content = content;
        UIScreen.Node("ItemPrefab", content, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(150f, 100f));
        var grid = view.gameObject.AddComponent<RecyclingGridView>();
        var cells = new List<(int, int, int)>();
        grid.InitGridView(10, (g, i, row, col) =>
        {
            cells.Add((i, row, col));
            return g.NewListViewItem("ItemPrefab");
        });
        // Three 150-unit cells fill the 450-unit width. Ten cells then need four rows, 400 units
        // high, which all fit in the view. Index 4 is row 1, column 1, and index 9 is row 3,
        // column 0.
        Assert.Equal(3, grid.Columns);
        Assert.Contains((4, 1, 1), cells);
        Assert.Contains((9, 3, 0), cells);
        Assert.Equal(400f, content.sizeDelta.y);
    }

    [Fact]
    public void PageView_SettlesOnAPage_AfterADrag_AndReportsThePage()
    {
        var s = new UIScreen();
        var view = UIScreen.Box("pages", s.Root, Vector2.zero, new Vector2(800f, 500f));
        UIScreen.Node("ItemPrefab", view.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(800f, 500f));
        var pages = view.gameObject.AddComponent<RecyclingPageView>();
        var shown = new List<int>();
        var changed = new List<int>();
        pages.onItemUpdate = (data, slot, go) => shown.Add(data);
        pages.onIndexChanged = changed.Add;
        pages.RefreshPages(5);
        // No index below 0 may be asked for at the first page, while page 1 is already filled
        // before it comes into sight.
        Assert.Equal(0, shown.Min());
        Assert.Contains(1, shown);
        // The drag covers 550 of the page's 800 units to the left, more than half, so the view
        // settles on the next page. The 0 in the list of changes comes from the first fill.
        s.Drag(UIScreen.At(300f, 0f), UIScreen.At(-250f, 0f));
        s.StepSeconds(1f);
        Assert.Equal(new[] { 0, 1 }, changed);
        // With false the jump is immediate: the index and its report are checked without stepping
        // a frame.
        pages.ScrollToPage(4, false);
        Assert.Equal(4, pages.CurrentIndex);
        Assert.Equal(4, changed[^1]);
    }

    [Fact]
    public void Pool_NumbersItemsInTheOrderMade_AndHandsBackTheLongestFreedFirst()
    {
        _ = new UIScreen();
        var made = new List<int>();
        var pool = new RecyclingPool<GameObject>(n =>
        {
            made.Add(n);
            return new GameObject("cell" + n);
        });
        var a = pool.Take();
        var b = pool.Take();
        var c = pool.Take();
        // b is given back before a, so b must come out first. The fourth Take finds no free item
        // and makes number 3.
        pool.Give(b);
        pool.Give(a);

        Assert.Same(b, pool.Take());
        Assert.Same(a, pool.Take());
        var d = pool.Take();
        Assert.Equal(new[] { 0, 1, 2, 3 }, made);
        Assert.Equal(new[] { a, b, c, d }, pool.Made);
        Assert.Equal(new[] { 0, 1, 2, 3 }, new[] { a, b, c, d }.Select(pool.NumberOf));
        // An object that the pool did not make has no number and gives -1.
        Assert.Equal(-1, pool.NumberOf(new GameObject("stranger")));
    }

    [Fact]
    public void Pool_NeverHandsOutAnItemDestroyedWhileItWaited_AndAClearNumbersFromZeroAgain()
    {
        _ = new UIScreen();
        var pool = new RecyclingPool<GameObject>(n => new GameObject("cell" + n));
        var a = pool.Take();
        var b = pool.Take();
        pool.Give(a);
        pool.Give(b);
        // a was freed first and would be next in line, so TryReuse has to pass over the destroyed
        // object to reach b.
        EngineObject.DestroyImmediate(a);

        Assert.True(pool.TryReuse(out var reused));
        Assert.Same(b, reused);
        Assert.False(pool.TryReuse(out _));
        // Giving back a destroyed object must not add it to the free items.
        pool.Give(a);
        Assert.Equal(0, pool.FreeCount);

        pool.Clear();
        Assert.Empty(pool.Made);
        Assert.Equal("cell0", pool.Take().name);
    }

    [Fact]
    public void List_RefilledInPlace_ShowsEachRowOnTheItemObjectThatShowedIt()
    {
        var s = new UIScreen();
        var (list, _) = List(s);
        list.InitListView(50, (l, i) => l.NewListViewItem("ItemPrefab"));
        var before = Enumerable.Range(0, 7).Select(i => list.GetShownItemByItemIndex(i)!.ItemId).ToList();

        // A refresh asks the provider for the rows again, but each row must keep its object, so
        // the item numbers are compared row by row.
        list.RefreshAllShownItem();

        Assert.Equal(before, Enumerable.Range(0, 7).Select(i => list.GetShownItemByItemIndex(i)!.ItemId));
    }
}
