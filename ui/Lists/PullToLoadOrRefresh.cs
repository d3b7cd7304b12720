using Platform;
using Platform.UI;

/// <summary>Pull-down refresh and pull-up load-more on a recycling list whose entry 0 is the top tip, entries from 1 the data and the last entry the bottom tip.</summary>
/// <remarks>
/// Tip statuses: 0 none, 1 wait for more drag, 2 wait for release, 3 wait for load, 4 loaded. <see cref="loadingType"/>
/// 1 enables the bottom tip, 2 the top tip, 3 both. The templates are "ItemPrefab0" (top tip), "ItemPrefab1" (bottom
/// tip) and "ItemPrefab2" (items) of the list view on the same object.
/// </remarks>
public sealed class PullToLoadOrRefresh : MonoBehaviour
{
    public const float TipHeight = 100f;

    private bool _initialised;
    private int _count;
    private int _tip1, _tip2;
    private float _loadedUntil = -1f;
    private int _pendingCount;

    public int loadingType = 3;

    public Action<int, GameObject>? onUpdateItem;
    public Action<int, GameObject?>? onUpdateTips1;
    public Action<int, GameObject?>? onUpdateTips2;
    public Action? onRequestRefresh;
    public Action? onRequestLoadMore;

    public int TopTipStatus => _tip1;
    public int BottomTipStatus => _tip2;

    private RecyclingListView? List => GetComponent<RecyclingListView>();

    public void RefreshListView(int count)
    {
        _count = Math.Max(0, count);
        var list = List;
        if (list == null) return;
        if (!_initialised)
        {
            _initialised = true;
            list.InitListView(_count + 2, Provide);
        }
        else list.SetListItemCount(_count + 2, false);
    }

    private RecyclingListItem? Provide(RecyclingListView list, int index)
    {
        RecyclingListItem? item;
        if (index == 0)
        {
            item = list.NewListViewItem("ItemPrefab0");
            if (item != null) Size(item, (loadingType & 2) != 0 ? TipHeight : 0f);
            onUpdateTips1?.Invoke(_tip1, item?.gameObject);
        }
        else if (index == _count + 1)
        {
            item = list.NewListViewItem("ItemPrefab1");
            if (item != null) Size(item, (loadingType & 1) != 0 ? TipHeight : 0f);
            onUpdateTips2?.Invoke(_tip2, item?.gameObject);
        }
        else
        {
            item = list.NewListViewItem("ItemPrefab2");
            if (item != null) onUpdateItem?.Invoke(index, item.gameObject);
        }
        return item;
    }

    private static void Size(RecyclingListItem item, float h)
    {
        var rt = item.CachedRectTransform;
        rt.sizeDelta = new Vector2(rt.sizeDelta.x, h);
    }

    /// <summary>Only while the top tip waits for load: shows it as loaded for 0.7 s, then shows the new count.</summary>
    public void DataSourceRefreshFinished(int newCount)
    {
        if (_tip1 != 3) return;
        _pendingCount = newCount;
        _tip1 = 4;
        onUpdateTips1?.Invoke(_tip1, List?.GetShownItemByItemIndex(0)?.gameObject);
        _loadedUntil = Time.unscaledTime + 0.7f;
    }

    /// <summary>Only while the bottom tip waits for load: clears it and shows the new count.</summary>
    public void DataSourceLoadMoreFinished(int newCount)
    {
        if (_tip2 != 3) return;
        _tip2 = 0;
        RefreshListView(newCount);
    }

    public void PullJumpToIndex(int index)
    {
        if (index < 0) return;
        List?.MovePanelToItemIndex(index, 0f);
    }

    protected override void LateUpdate()
    {
        if (_loadedUntil >= 0f && Time.unscaledTime >= _loadedUntil)
        {
            _loadedUntil = -1f;
            _tip1 = 0;
            RefreshListView(_pendingCount);
        }
        var scroll = GetComponent<ScrollRect>();
        if (scroll?.content is not { } content || !_initialised) return;
        float y = content.anchoredPosition.y;
        var view = scroll.viewport ?? (RectTransform)transform;
        float over = y + view.rect.height - content.rect.height;
        bool dragging = scroll.IsDragging;
        if ((loadingType & 2) != 0 && _tip1 is 0 or 1 or 2)
        {
            int s = dragging ? (y < -TipHeight ? 2 : y < 0f ? 1 : 0) : _tip1 == 2 ? 3 : 0;
            if (s != _tip1)
            {
                _tip1 = s;
                onUpdateTips1?.Invoke(_tip1, List?.GetShownItemByItemIndex(0)?.gameObject);
                if (s == 3) onRequestRefresh?.Invoke();
            }
        }
        if ((loadingType & 1) != 0 && _count >= 10 && _tip2 is 0 or 1 or 2)
        {
            int s = dragging ? (over > TipHeight ? 2 : over > 0f ? 1 : 0) : _tip2 == 2 ? 3 : 0;
            if (s != _tip2)
            {
                _tip2 = s;
                onUpdateTips2?.Invoke(_tip2, List?.GetShownItemByItemIndex(_count + 1)?.gameObject);
                if (s == 3) onRequestLoadMore?.Invoke();
            }
        }
    }
}
