/*
 * Drives the two tip rows of a recycling list and tells scripts when to fetch data.
 * RefreshListView comes first, because it hands the list the callback that builds rows; until rows
 * are shown, drags and reports change nothing. The list then calls in through OnGetItemByIndex,
 * OnDraging and OnEndDrag, and scripts answer through DataSourceRefreshFinished or
 * DataSourceLoadMoreFinished. These paths share mTotalItemCount and one status per tip: a drag
 * moves the status, UpdateLoadingTip1 or UpdateLoadingTip2 passes it to scripts and sizes the row,
 * and OnItemSizeChanged reports the size to the list on release.
 */
using Platform;
using Platform.UI;

/// <summary>Pull down to refresh and pull up to load more on a recycling list: the list has two rows more than the data, a refresh tip in front and a load-more tip behind, each driven through a small state machine by how far the list is pulled past its ends.</summary>
/// <remarks>
/// Refresh tip: None → (pulled past its height) WaitRelease → (let go there) WaitLoad, and the scripts are asked to
/// refresh → (they report the new count) Loaded for 0.7 s → None. The load-more tip goes None → WaitRelease → WaitLoad
/// → None. Reports in any other state are ignored. Rows are reported by their row number (row 0 is the refresh tip).
/// </remarks>
public sealed class PullToLoadOrRefresh : MonoBehaviour
{
    /// <summary>A row or tip callback: the row number (or the tip's state) and its object (none when the tip row is off screen).</summary>
    public delegate void VoidDelegate(int index, GameObject? obj);

    public LoadingType loadingType = LoadingType.None;

    /// <summary>The list view it serves; the object's own when not set.</summary>
    public RecyclingListView? listView;

    public LoadingTipStatus mLoadingTipStatus1 = LoadingTipStatus.None;
    public LoadingTipStatus mLoadingTipStatus2 = LoadingTipStatus.None;
    /// <summary>
    /// Seconds left in the Loaded state; Update counts it down only while rows are shown.
    /// </summary>
    public float mDataLoadedTipShowLeftTime;
    /// <summary>
    /// Serves both as the pull distance that arms the refresh tip and as the size of its row while
    /// it is visible.
    /// </summary>
    public float mLoadingTipItemHeight1 = 100f;
    public float mLoadingTipItemHeight2 = 100f;
    /// <summary>
    /// Smallest data count at which pulling up can load more: with 10, a list of 9 items never arms
    /// the tip.
    /// </summary>
    public int mLoadMoreLimit = 10;
    /// <summary>
    /// Number of data items without the two tip rows, so the load-more tip is row mTotalItemCount +
    /// 1.
    /// </summary>
    public int mTotalItemCount;

    public VoidDelegate? onUpdateItem;
    public VoidDelegate? onUpdateTips1;
    public VoidDelegate? onUpdateTips2;
    public Action? onRequestRefresh;
    public Action? onRequestLoadMore;

    public bool initFlag;

    /// <summary>
    /// Looks the component up on first use and keeps it; while none is found, each access looks
    /// again.
    /// </summary>
    private RecyclingListView? List => listView ??= GetComponent<RecyclingListView>();

    private bool HasRefreshTip => loadingType is LoadingType.PullDownRefresh or LoadingType.ALL;

    private bool HasLoadMoreTip => loadingType is LoadingType.PullUpLoadMore or LoadingType.ALL;

    protected override void Start()
    {
        if (List is not { } l) return;
        // Assigned, not added, so handlers already in these two slots are replaced.
        l.mOnDragingAction = OnDraging;
        l.mOnEndDragAction = OnEndDrag;
    }

    public void RefreshListView(int count)
    {
        // Set before the list is touched, because OnGetItemByIndex uses it to tell the load-more
        // row from data rows.
        mTotalItemCount = count;
        if (List is not { } l) return;
        if (!initFlag)
        {
            // Two extra rows hold the tips: 20 items give 22 rows, with data in rows 1 to 20 and
            // load-more in row 21. The callback is handed over only here, so later calls just
            // change the count.
            l.InitListView(count + 2, OnGetItemByIndex);
            initFlag = true;
            return;
        }
        l.SetListItemCount(count + 2, false);
        l.RefreshAllShownItem();
    }

    public void PullJumpToIndex(int itemIndex)
    {
        // Takes a row number, not a data index: row 0 is the refresh tip and the first data item
        // is row 1.
        if (itemIndex < 0) return;
        List?.MovePanelToItemIndex(itemIndex, 0f);
    }

    public RecyclingListItem? OnGetItemByIndex(RecyclingListView list, int index)
    {
        if (index < 0) return null;
        RecyclingListItem? item;
        if (index == 0 && HasRefreshTip)
        {
            item = list.NewListViewItem("ItemPrefab0");
            UpdateLoadingTip1(item);
            return item;
        }
        if (index == mTotalItemCount + 1 && HasLoadMoreTip)
        {
            item = list.NewListViewItem("ItemPrefab1");
            UpdateLoadingTip2(item);
            return item;
        }
        item = list.NewListViewItem("ItemPrefab2");
        if (item == null) return null;
        if (index == mTotalItemCount - 1) item.Padding = 0f;
        onUpdateItem?.Invoke(index, item.gameObject);
        return item;
    }

    /// <summary>
    /// True only when List is not null, which is what the List! uses behind this check rely on.
    /// </summary>
    private bool ShowsRows => List is { } l && l.ShownItemCount > 0;

    private static void SizeAlong(RecyclingListView list, RecyclingListItem item, float size)
    {
        // Changes the height in a top-to-bottom list and the width in any other arrangement,
        // keeping the other side.
        var rt = item.CachedRectTransform;
        rt.sizeDelta = list.arrangement == RecyclingListView.Arrangement.TopToBottom ? new Vector2(rt.sizeDelta.x, size) : new Vector2(size, rt.sizeDelta.y);
    }

    public void UpdateLoadingTip1(RecyclingListItem? item)
    {
        if (item == null)
        {
            // With the row off screen, scripts still hear of the state but get a null object, so
            // handlers must accept null.
            onUpdateTips1?.Invoke((int)mLoadingTipStatus1, null);
            return;
        }
        onUpdateTips1?.Invoke((int)mLoadingTipStatus1, item.gameObject);
        if (List is not { } l) return;
        // The size follows the status: 0 hides the row while idle, and full height shows it
        // otherwise. WaitContinureDrag has no case and leaves the size alone.
        switch (mLoadingTipStatus1)
        {
            case LoadingTipStatus.None: SizeAlong(l, item, 0f); break;
            case LoadingTipStatus.WaitRelease or LoadingTipStatus.WaitLoad or LoadingTipStatus.Loaded: SizeAlong(l, item, mLoadingTipItemHeight1); break;
        }
    }

    public void UpdateLoadingTip2(RecyclingListItem? item)
    {
        if (item == null)
        {
            onUpdateTips2?.Invoke((int)mLoadingTipStatus2, null);
            return;
        }
        onUpdateTips2?.Invoke((int)mLoadingTipStatus2, item.gameObject);
        if (List is not { } l) return;
        switch (mLoadingTipStatus2)
        {
            case LoadingTipStatus.None: SizeAlong(l, item, 0f); break;
            case LoadingTipStatus.WaitRelease or LoadingTipStatus.WaitLoad: SizeAlong(l, item, mLoadingTipItemHeight2); break;
        }
    }

    public void OnDraging()
    {
        switch (loadingType)
        {
            case LoadingType.PullUpLoadMore: DragLoadMore(); break;
            case LoadingType.PullDownRefresh: DragRefresh(); break;
            case LoadingType.ALL: DragRefresh(); DragLoadMore(); break;
        }
    }

    public void OnEndDrag()
    {
        switch (loadingType)
        {
            case LoadingType.PullUpLoadMore: EndLoadMore(); break;
            case LoadingType.PullDownRefresh: EndRefresh(); break;
            case LoadingType.ALL: EndRefresh(); EndLoadMore(); break;
        }
    }

    private RecyclingListItem? RefreshRow()
    {
        // Closes the gate during WaitLoad and Loaded, so another pull cannot start a second
        // refresh while one is running or its result is showing.
        if (!ShowsRows || mLoadingTipStatus1 is not (LoadingTipStatus.None or LoadingTipStatus.WaitRelease)) return null;
        return List!.GetShownItemByItemIndex(0);
    }

    private void DragRefresh()
    {
        if (RefreshRow() is not { } row || List?.ScrollRect?.content is not { } content) return;
        float y = content.anchoredPosition.y;
        // With a height of 100, y = -120 arms the tip and going back to y = -100 disarms it.
        // Testing the status too makes each change fire once, not on each drag event.
        if (y < -mLoadingTipItemHeight1 && mLoadingTipStatus1 == LoadingTipStatus.None)
        {
            mLoadingTipStatus1 = LoadingTipStatus.WaitRelease;
            UpdateLoadingTip1(row);
            // The row has just grown from 0 to full height, so it is moved by that height;
            // disarming puts it back at zero.
            row.CachedRectTransform.anchoredPosition3D = new Vector3(0f, mLoadingTipItemHeight1, 0f);
        }
        else if (y >= -mLoadingTipItemHeight1 && mLoadingTipStatus1 == LoadingTipStatus.WaitRelease)
        {
            mLoadingTipStatus1 = LoadingTipStatus.None;
            UpdateLoadingTip1(row);
            row.CachedRectTransform.anchoredPosition3D = Vector3.zero;
        }
    }

    private void EndRefresh()
    {
        if (RefreshRow() is not { } row) return;
        // Dragging resized the row without telling the list, so the list learns of it here, before
        // the status check, whether or not the tip is armed.
        List!.OnItemSizeChanged(0);
        if (mLoadingTipStatus1 != LoadingTipStatus.WaitRelease) return;
        // Set before the request goes out, so a script that reports back from inside
        // onRequestRefresh already finds WaitLoad and is not ignored.
        mLoadingTipStatus1 = LoadingTipStatus.WaitLoad;
        UpdateLoadingTip1(row);
        onRequestRefresh?.Invoke();
    }

    public void DataSourceRefreshFinished(int newCount)
    {
        if (!ShowsRows || mLoadingTipStatus1 != LoadingTipStatus.WaitLoad) return;
        mTotalItemCount = newCount;
        // Changed before the row is updated, since UpdateLoadingTip1 reads the status for both the
        // callback and the size.
        mLoadingTipStatus1 = LoadingTipStatus.Loaded;
        mDataLoadedTipShowLeftTime = 0.7f;
        var l = List!;
        if (l.GetShownItemByItemIndex(0) is { } row)
        {
            UpdateLoadingTip1(row);
            l.SetListItemCount(newCount + 2, false);
            l.RefreshAllShownItem();
        }
        else UpdateLoadingTip1(null);
    }

    protected override void Update()
    {
        if (!ShowsRows || mLoadingTipStatus1 != LoadingTipStatus.Loaded) return;
        mDataLoadedTipShowLeftTime -= Time.deltaTime;
        if (mDataLoadedTipShowLeftTime > 0f) return;
        mLoadingTipStatus1 = LoadingTipStatus.None;
        var l = List!;
        if (l.GetShownItemByItemIndex(0) is { } row)
        {
            // The status is already None, so this shrinks the row to 0; OnItemSizeChanged then
            // tells the list.
            UpdateLoadingTip1(row);
            row.CachedRectTransform.anchoredPosition3D = new Vector3(0f, -mLoadingTipItemHeight1, 0f);
            l.OnItemSizeChanged(0);
        }
        else UpdateLoadingTip1(null);
    }

    /// <summary>The load-more tip row when its gate is open: enough data, rows shown, a state that may change, and both it and the row before it on screen.</summary>
    private RecyclingListItem? LoadMoreRow(out RecyclingListItem? before)
    {
        before = null;
        if (mTotalItemCount < mLoadMoreLimit || !ShowsRows) return null;
        if (mLoadingTipStatus2 is not (LoadingTipStatus.None or LoadingTipStatus.WaitRelease)) return null;
        var l = List!;
        var tip = l.GetShownItemByItemIndex(mTotalItemCount + 1);
        before = l.GetShownItemByItemIndex(mTotalItemCount);
        // Both rows are needed: the tip is resized, and the corner of the row before it measures
        // the pull.
        return tip != null && before != null ? tip : null;
    }

    private void DragLoadMore()
    {
        if (LoadMoreRow(out var before) is not { } tip) return;
        var l = List!;
        var corner = l.GetItemCornerPosInViewPort(before!, ItemCornerEnum.LeftBottom);
        // Adds the viewport's length to the corner's y to get the pulled distance: a corner at
        // -690 in a viewport of 800 gives 110, which arms a tip of height 100.
        float d = corner.y + (l.arrangement == RecyclingListView.Arrangement.TopToBottom ? l.ViewPortSize.y : l.ViewPortSize.x);
        if (mLoadingTipItemHeight2 <= d && mLoadingTipStatus2 == LoadingTipStatus.None)
        {
            mLoadingTipStatus2 = LoadingTipStatus.WaitRelease;
            UpdateLoadingTip2(tip);
        }
        else if (mLoadingTipItemHeight2 > d && mLoadingTipStatus2 == LoadingTipStatus.WaitRelease)
        {
            mLoadingTipStatus2 = LoadingTipStatus.None;
            UpdateLoadingTip2(tip);
        }
    }

    private void EndLoadMore()
    {
        if (LoadMoreRow(out _) is not { } tip) return;
        List!.OnItemSizeChanged(mTotalItemCount + 1);
        if (mLoadingTipStatus2 != LoadingTipStatus.WaitRelease) return;
        // As with refresh, the status changes before the request, so an immediate report from the
        // handler is accepted.
        mLoadingTipStatus2 = LoadingTipStatus.WaitLoad;
        UpdateLoadingTip2(tip);
        onRequestLoadMore?.Invoke();
    }

    public void DataSourceLoadMoreFinished(int newCount)
    {
        if (!ShowsRows || mLoadingTipStatus2 != LoadingTipStatus.WaitLoad) return;
        mTotalItemCount = newCount;
        // Reset before the list refreshes, so a tip row built during the refresh gets size 0 and
        // can be armed again by the next pull.
        mLoadingTipStatus2 = LoadingTipStatus.None;
        var l = List!;
        l.SetListItemCount(newCount + 2, false);
        l.RefreshAllShownItem();
        // Reports the idle state once more without an object, whether or not the tip row is on
        // screen.
        UpdateLoadingTip2(null);
    }
}
