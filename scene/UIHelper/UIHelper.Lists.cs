/*
 * Connects script code to the view components that sit on game objects. A typical binding looks up
 * one component on the object it is given and returns without effect when No rejects the object or
 * the component is missing; the nested page setup needs two components, and the centring step at
 * the end demands its rectangles instead. Control runs both ways: setters push counts, positions
 * and switches into the component, while registration methods store a handler on it that later
 * passes the view's values to the script function. The bindings keep no state of their own, so a
 * handler belongs to its component and a new registration replaces the old one. Index bases
 * differ: the recycling list and grid report to scripts from 1 but take indexes from 0.
 */
using Platform;
using Platform.UI;

// The list, page and gallery view bindings: multi-column scroller, sectioned list, pull-to-refresh list, recycling list and
// grid views, big-and-small grid, paged view and gallery, scaling list, tab bars, edge listener, nested pages, handbook.
public static partial class UIHelper
{
    // ---- multi-column recycling scroller ----

    public static void UIMultiScrollDelete(GameObject? kObj)
    {
        // The object wanted here is the cell itself, which carries UIMultiScrollIndex, and not the
        // scroller that the other methods of this group take.
        if (No(kObj) || kObj!.GetComponent<UIMultiScrollIndex>() is not { } cell) return;
        cell.OnButtonDelClick();
    }

    public static void RestMultiScrollCount(GameObject? kObj, int count)
    {
        if (No(kObj) || kObj!.GetComponent<UIMultiScroller>() is not { } s) return;
        // Same as RestMultiScrollCount2 with forceUpdate false.
        s.RestDataCount(count, false);
    }

    public static void RestMultiScrollCount2(GameObject? kObj, int count, bool forceUpdate)
    {
        if (No(kObj) || kObj!.GetComponent<UIMultiScroller>() is not { } s) return;
        s.RestDataCount(count, forceUpdate);
    }

    /// <summary>The function gets (data index, the cell's pool number, cell object) whenever a cell shows a data index.</summary>
    public static void RestMultiScrollUpdateItem(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<UIMultiScroller>() is not { } s) return;
        var f = kLuaFunc;
        // Plain assignment, so the scroller has one update function at a time. The handler is
        // installed even when the function is null, and all three values pass through unshifted.
        s.onUpdateItem = (index, real, cell) => ScriptCall.Silent(f, index, real, cell);
    }

    public static void SetMultiScorllTop(GameObject? kObj, float top)
    {
        if (No(kObj) || kObj!.GetComponent<UIMultiScroller>() is not { } s) return;
        // Only stores the height; no count reset or refresh is requested here.
        s.TopStillHeight = top;
    }

    // ---- sectioned list ----

    public static void ResetListData(GameObject? kObj, int[] array, bool isCreateTitle)
    {
        // This test comes before the array check, so a null array raises the exception only when
        // the object really has a ReuseList; otherwise the call returns quietly.
        if (No(kObj) || kObj!.GetComponent<ReuseList>() is not { } list) return;
        if (array == null) throw new ArgumentNullException(nameof(array), "the list needs the item count of each section");
        // One entry per section: { 3, 0, 2 } describes three sections, holding three, no and two
        // items.
        list.ResetData(array, isCreateTitle);
    }

    /// <summary>Items get (section, index within the section, pool position, item); titles get (section, 0, title).</summary>
    public static void SetListUpdateFunc(GameObject? kObj, object? kLuaFunc1, object? kLuaFunc2)
    {
        if (No(kObj) || kObj!.GetComponent<ReuseList>() is not { } list) return;
        var item = kLuaFunc1;
        var title = kLuaFunc2;
        list.onUpdateItem = (section, index, pool, go) => ScriptCall.Silent(item, section, index, pool, go);
        // The title handler has the same four-value shape as the item handler, but its third value
        // is dropped, so the title function gets three arguments and finds the object in third
        // place, not fourth.
        list.onUpdateTitle = (section, zero, _, go) => ScriptCall.Silent(title, section, zero, go);
    }

    // ---- pull-to-refresh list ----

    private static PullToLoadOrRefresh? Pull(GameObject? obj) => No(obj) ? null : obj!.GetComponent<PullToLoadOrRefresh>();

    /// <summary>
    /// The index reaches the function exactly as the component gives it, without the + 1 that the
    /// recycling list below applies.
    /// </summary>
    public static void BindPullItemUpdate(GameObject? obj, object? luaFunc)
    {
        if (Pull(obj) is not { } p) return;
        var f = luaFunc;
        p.onUpdateItem = (index, go) => ScriptCall.Silent(f, index, go);
    }

    public static void BindPullTips1Update(GameObject? obj, object? luaFunc)
    {
        if (Pull(obj) is not { } p) return;
        var f = luaFunc;
        // The status is handed on raw; the script has to know the component's status values. The
        // second tips binding works the same way with its own handler.
        p.onUpdateTips1 = (status, go) => ScriptCall.Silent(f, status, go);
    }

    public static void BindPullTips2Update(GameObject? obj, object? luaFunc)
    {
        if (Pull(obj) is not { } p) return;
        var f = luaFunc;
        p.onUpdateTips2 = (status, go) => ScriptCall.Silent(f, status, go);
    }

    public static void BindPullRequestRefresh(GameObject? obj, object? luaFunc)
    {
        if (Pull(obj) is not { } p) return;
        var f = luaFunc;
        // The function gets no arguments. The script reports the end of the refresh through
        // PullRefreshCount with type 1 and the new count.
        p.onRequestRefresh = () => ScriptCall.Silent(f);
    }

    public static void BindPullRequestLoadMore(GameObject? obj, object? luaFunc)
    {
        if (Pull(obj) is not { } p) return;
        var f = luaFunc;
        // The counterpart of the refresh request: the script answers through PullRefreshCount with
        // a type other than 1.
        p.onRequestLoadMore = () => ScriptCall.Silent(f);
    }

    /// <summary>Type 1: the refresh finished with the new count; any other type: the load-more finished.</summary>
    public static void PullRefreshCount(GameObject? obj, int count, int type)
    {
        if (Pull(obj) is not { } p) return;
        // Only 1 selects the refresh branch; 0, 2 and -1 all end up as a finished load-more.
        if (type == 1) p.DataSourceRefreshFinished(count);
        else p.DataSourceLoadMoreFinished(count);
    }

    /// <summary>
    /// Hands over a count without reporting a refresh or load-more as finished, so it suits changes
    /// that answer no request.
    /// </summary>
    public static void PullRefreshList(GameObject? obj, int count) => Pull(obj)?.RefreshListView(count);

    public static void PullJumpTo(GameObject? obj, int index) => Pull(obj)?.PullJumpToIndex(index);

    // ---- recycling list view ----

    /// <summary>Starts the list with its count; each item is taken from the template "ItemPrefab" and handed to the function with (item object, index + 1, real id + 1).</summary>
    public static void InitScrollViewEx(GameObject? obj, int num, LuaFunction? callback)
    {
        if (No(obj) || obj!.GetComponent<RecyclingListView>() is not { } list) return;
        var f = callback;
        list.InitListView(num, (l, i) =>
        {
            var item = l.NewListViewItem("ItemPrefab");
            // Without an item the script function is not called for this index, and null goes back
            // to the list.
            if (item == null) return null;
            // The index is set before the script function runs, and
            // RegisterOnSnapItemFinishedScrollViewEx later reads it back from the item.
            item.ItemIndex = i;
            // Both numbers are shifted for scripts that count from 1: index 0 with ItemId 2
            // arrives as 1 and 3.
            ScriptCall.Silent(f, item.gameObject, i + 1, item.ItemId + 1);
            // Follows the script call because the function may change the item's size while
            // filling it; reported earlier, the size could be out of date. The list itself gets
            // the unshifted index.
            l.OnItemSizeChanged(i);
            return item;
        });
    }

    public static void SetCountScrollViewEx(GameObject? obj, int num, bool resetPos)
    {
        if (No(obj) || obj!.GetComponent<RecyclingListView>() is not { } list) return;
        // The new count goes in first, so that the refresh and the move below work on it. The
        // refresh runs whether or not the position is reset.
        list.SetListItemCount(num, resetPos);
        list.RefreshAllShownItem();
        // Item 0 with offset 0 is the start of the list; this call is also made when num is 0.
        if (resetPos) list.MovePanelToItemIndex(0, 0f);
    }

    public static void RefreshScrollViewExItemSize(GameObject? obj, int itemIndex)
    {
        if (No(obj) || obj!.GetComponent<RecyclingListView>() is not { } list) return;
        // Takes the index from 0, as the creation handler does: a script that was given 5 for an
        // item must pass 4 here.
        list.OnItemSizeChanged(itemIndex);
    }

    public static void RefreshScrollViewEx(GameObject? obj)
    {
        if (No(obj) || obj!.GetComponent<RecyclingListView>() is not { } list) return;
        list.RefreshAllShownItem();
    }

    public static void MoveToScrollViewEx(GameObject? obj, int index, float offset)
    {
        if (No(obj) || obj!.GetComponent<RecyclingListView>() is not { } list) return;
        // The index counts from 0 here too, so a script subtracts 1 from the number its item
        // function received.
        list.MovePanelToItemIndex(index, offset);
    }

    public static void SnapMoveToScrollViewEx(GameObject? obj, int index)
    {
        if (No(obj) || obj!.GetComponent<RecyclingListView>() is not { } list) return;
        // The target goes in unshifted while the finish function reports index + 1: a snap that
        // ends on ItemIndex 4 is reported as 5.
        list.SetSnapTargetItemIndex(index, -1f);
    }

    /// <summary>When a snap ends, the function gets (item index + 1, real id + 1).</summary>
    public static void RegisterOnSnapItemFinishedScrollViewEx(GameObject? obj, LuaFunction? func)
    {
        if (No(obj) || obj!.GetComponent<RecyclingListView>() is not { } list) return;
        var f = func;
        list.onSnapItemFinished = (l, item) =>
        {
            // A snap that ends without an item is not reported to the script.
            if (item != null) ScriptCall.Silent(f, item.ItemIndex + 1, item.ItemId + 1);
        };
    }

    // ---- recycling grid view ----

    /// <summary>Starts the grid with its count; each cell comes from the template "ItemPrefab" and goes to the function with (item object, index + 1, real id + 1).</summary>
    public static void InitGridScrollViewEx(GameObject? obj, int num, LuaFunction? callback)
    {
        if (No(obj) || obj!.GetComponent<RecyclingGridView>() is not { } grid) return;
        var f = callback;
        // Row and column are not passed on; a script that needs them has to work them out from the
        // index and its own column count.
        grid.InitGridView(num, (g, i, row, col) =>
        {
            var item = g.NewListViewItem("ItemPrefab");
            if (item == null) return null;
            ScriptCall.Silent(f, item.gameObject, i + 1, item.ItemId + 1);
            return item;
        });
    }

    public static void SetCountGridScrollViewEx(GameObject? obj, int num, bool resetPos)
    {
        if (No(obj) || obj!.GetComponent<RecyclingGridView>() is not { } grid) return;
        // Same order as for the list: count, refresh, then the optional move, here to row 0,
        // column 0 without offsets.
        grid.SetListItemCount(num, resetPos);
        grid.RefreshAllShownItem();
        if (resetPos) grid.MovePanelToItemByRowColumn(0, 0, 0f, 0f);
    }

    public static void MoveToGridScrollViewEx(GameObject? obj, int index, float offsetX, float offsetY)
    {
        if (No(obj) || obj!.GetComponent<RecyclingGridView>() is not { } grid) return;
        grid.MovePanelToItemByIndex(index, offsetX, offsetY);
    }

    // ---- big-and-small grid ----

    public static void InitSuperGridViewBuild(GameObject? obj, int count, LuaFunction? checkfunc, LuaFunction? updatefunc)
    {
        if (No(obj) || obj!.GetComponent<SuperGridViewBuild>() is not { } g) return;
        // Both functions are stored before Init, so they are already in place for anything Init
        // builds. They are kept as script functions, without the ScriptCall wrapper used by the
        // other bindings, and null overwrites an earlier one.
        g.CheckIsBig = checkfunc;
        g.ItemUpdate = updatefunc;
        g.Init(count);
    }

    public static void SetSuperGridViewIsBig(GameObject? obj, bool isBig)
    {
        if (No(obj) || obj!.GetComponent<SuperGridViewBuild>() is not { } g) return;
        g.isBig = isBig;
    }

    // ---- paged view and horizontal gallery ----

    public static void BindPageViewItemUpdate(GameObject? obj, object? luaFunc)
    {
        if (No(obj) || obj!.GetComponent<RecyclingPageView>() is not { } v) return;
        var f = luaFunc;
        // The handler passes on the data value, the item value and the object in that order,
        // unshifted; the gallery binding below uses the same shape.
        v.onItemUpdate = (data, item, go) => ScriptCall.Silent(f, data, item, go);
    }

    public static void BindPageIndexChanged(GameObject? obj, object? luaFunc)
    {
        if (No(obj) || obj!.GetComponent<RecyclingPageView>() is not { } v) return;
        var f = luaFunc;
        // The page index is not shifted, unlike the numbers the recycling list reports.
        v.onIndexChanged = i => ScriptCall.Silent(f, i);
    }

    public static void RefreshPageView(GameObject? obj, int count)
    {
        if (No(obj) || obj!.GetComponent<RecyclingPageView>() is not { } v) return;
        v.RefreshPages(count);
    }

    public static void PageViewScrollTo(GameObject? obj, int index, bool anim)
    {
        if (No(obj) || obj!.GetComponent<RecyclingPageView>() is not { } v) return;
        v.ScrollToPage(index, anim);
    }

    public static void BindHorizontalGalleryItemUpdate(GameObject? obj, object? luaFunc)
    {
        if (No(obj) || obj!.GetComponent<RecyclingGallery>() is not { } g) return;
        var f = luaFunc;
        g.onItemUpdate = (data, item, go) => ScriptCall.Silent(f, data, item, go);
    }

    public static void BindHorizontalGalleryIndexChanged(GameObject? obj, object? luaFunc)
    {
        if (No(obj) || obj!.GetComponent<RecyclingGallery>() is not { } g) return;
        var f = luaFunc;
        g.onIndexChanged = i => ScriptCall.Silent(f, i);
    }

    public static void SetHorizontalGalleryCount(GameObject? obj, int count)
    {
        if (No(obj) || obj!.GetComponent<RecyclingGallery>() is not { } g) return;
        // The second argument is fixed to true, so scripts choose only the count.
        g.SetCount(count, true);
    }

    public static void HorizontalGalleryJump(GameObject? obj, int index, bool anim)
    {
        if (No(obj) || obj!.GetComponent<RecyclingGallery>() is not { } g) return;
        g.Jump(index, anim);
    }

    public static void HorizontalGalleryJustRefresh(GameObject? obj)
    {
        if (No(obj) || obj!.GetComponent<RecyclingGallery>() is not { } g) return;
        g.Refresh();
    }

    public static void HorizontalGallerySetHideCount(GameObject? obj, int leftHideCount, int rightHideCount)
    {
        if (No(obj) || obj!.GetComponent<RecyclingGallery>() is not { } g) return;
        g.SetHideCount(leftHideCount, rightHideCount);
    }

    // ---- scaling list, tab bars and edge listener ----

    public static void SetScrollItemsCount(GameObject? obj, int count)
    {
        if (No(obj) || obj!.GetComponent<ScrollEffect>() is not { } e) return;
        e.setItemsCount(count);
    }

    public static void LocateScroll(GameObject? obj, int index)
    {
        if (No(obj) || obj!.GetComponent<ScrollEffect>() is not { } e) return;
        e.locateIndex(index);
    }

    public static void InitScrollTabBar(GameObject? obj, int count, int index)
    {
        if (No(obj) || obj!.GetComponent<ScrollTabBar>() is not { } t) return;
        t.InitTabBar(count, index);
    }

    /// <summary>On the plain tab bar: type 1 steps left, any other right.</summary>
    public static void ScrollTabBarExMoveNormal(GameObject? obj, int type)
    {
        if (No(obj) || obj!.GetComponent<ScrollTabBar>() is not { } t) return;
        // Works on ScrollTabBar although the method's name says Ex; ScrollTabBarExMove is the one
        // for ScrollTabBarEx.
        if (type == 1) t.ScrollLeft();
        else t.ScrollRight();
    }

    public static void InitScrollTabBarEx(GameObject? obj, int count, int index)
    {
        if (No(obj) || obj!.GetComponent<ScrollTabBarEx>() is not { } t) return;
        t.InitTabBar(count, index);
    }

    public static void ScrollTabBarExMove(GameObject? obj, int type)
    {
        if (No(obj) || obj!.GetComponent<ScrollTabBarEx>() is not { } t) return;
        // Only 1 means left; 0 and negative values step right like the rest.
        if (type == 1) t.ScrollLeft();
        else t.ScrollRight();
    }

    /// <summary>The functions called when the scroll reaches its start and its end; a value that is no function sets nothing.</summary>
    public static void RegisterScrolllinstener(GameObject? obj, object? luaFunc1, object? luaFunc2)
    {
        if (No(obj) || obj!.GetComponent<Scrolllinstener>() is not { } l) return;
        // The cast gives null for anything but a LuaFunction, and that null is still assigned, so
        // passing nil or another value removes the callback set before. Both ends are written on
        // each call; to change one, pass the other again.
        l.MinCallback = luaFunc1 as LuaFunction;
        l.MaxCallback = luaFunc2 as LuaFunction;
    }

    // ---- nested page scroll and handbook pager ----

    public static void SetNestScrollCanDrag(GameObject? kObj, bool bo)
    {
        if (No(kObj) || kObj!.GetComponent<NestScrollControler>() is not { } c) return;
        c.SetCanDrag(bo);
    }

    /// <summary>Sets the page count and start page of a nested page scroll, starts it, and hands the page changes to the function.</summary>
    public static void SetNestControlerValue(GameObject? kObj, int count, int starIndex, object? kLuaFunc)
    {
        // When either component is missing, SetNest returns false and the function is not
        // registered.
        if (!SetNest(kObj, count, starIndex, out var controller)) return;
        var f = kLuaFunc;
        // Set after SetNest has run Init, so a page change raised during Init does not reach this
        // function.
        controller!.OnPageChanged = page => ScriptCall.Silent(f, page);
    }

    /// <summary>
    /// Sets up the pages again without assigning a page function here.
    /// </summary>
    public static void SetNestControlerValue(GameObject? kObj, int count, int starIndex) => SetNest(kObj, count, starIndex, out _);

    /// <summary>
    /// Shared setup of both overloads. The controller is non-null exactly when the result is true,
    /// which is what lets the caller use it without a further test.
    /// </summary>
    private static bool SetNest(GameObject? kObj, int count, int starIndex, out NestScrollControler? controller)
    {
        controller = null;
        // Both components must sit on the same object, and both are checked before anything is
        // written, so a failed call leaves the helper unchanged.
        if (No(kObj) || kObj!.GetComponent<ScrollViewHelper>() is not { } helper || kObj.GetComponent<NestScrollControler>() is not { } c) return false;
        helper.ChildNum = count;
        helper.StarIndex = starIndex;
        // The tab bar is optional; when there is one, it is reset to the same count as the pages.
        helper.tabBar?.resetTabBar(count);
        // The helper's count and start page must be written before this call and Init, since the
        // controller is set up from them.
        c.SetHelperValue();
        c.Init();
        controller = c;
        return true;
    }

    public static void SetScrollHelperMoveEndCb(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<ScrollViewHelper>() is not { } h) return;
        var f = kLuaFunc;
        // Separate from the controller's OnPageChanged: this handler sits on the helper, needs no
        // NestScrollControler and is not touched by SetNest.
        h.MoveEndCb = page => ScriptCall.Silent(f, page);
    }

    public static void SetHandBookScrollHandle(GameObject? kObj, object? kLuaFunc)
    {
        if (No(kObj) || kObj!.GetComponent<HandbookScrollView>() is not { } h) return;
        var f = kLuaFunc;
        h.onIndexChange = i => ScriptCall.Silent(f, i);
    }

    public static void SetHandBookScrollMove(GameObject? kObj, int index)
    {
        if (No(kObj) || kObj!.GetComponent<HandbookScrollView>() is not { } h) return;
        h.iconTouch(index);
    }

    // ---- centring in a scroll content ----

    /// <summary>Shifts the content so that the item comes to the layout's centre (x 540), no further than <paramref name="limit"/>; nothing for an item left of the centre.</summary>
    public static void Move2CenterInScrollContentX(GameObject? kObj, GameObject? Content, float limit)
    {
        // Both rectangles are required and used without a test, whereas the bindings above return
        // quietly when something is missing.
        var item = NeedRect(kObj);
        var content = NeedRect(Content, nameof(Content));
        float d = item.anchoredPosition.x - 540f;
        // Leaves the content where it is, including any shift from an earlier call; it does not go
        // back to 0.
        if (d < 0f) return;
        // Sets x outright instead of adding to the present shift, and keeps y. The limit is the
        // lowest x allowed, normally negative: for an item at 900, d is 360, so a limit of -500
        // gives -360 and a limit of -300 gives -300. A limit above 0 would itself become the
        // position.
        content.anchoredPosition = new Vector2(Math.Max(-d, limit), content.anchoredPosition.y);
    }
}
