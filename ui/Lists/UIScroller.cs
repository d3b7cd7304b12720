/*
 * Keeps a long list cheap by giving views only to the cells near the scroll position. Each scroll
 * event reaches OnValueChange, which turns the content's offset into a first index, hands views
 * outside the window to the pool and binds views for the indices that lack one. Start must run
 * first, since it sets the count and hooks up the scroll event. Adding and deleting go through
 * ScrollerEdits, which works on the same view list, and then resize the content.
 */
using Platform;
using Platform.UI;

/// <summary>The one-cell-per-line form of the recycling scroller, used by a demonstration list whose views show their index and carry add and delete buttons.</summary>
public sealed class UIScroller : MonoBehaviour
{
    public enum Arrangement
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public Arrangement _movement = Arrangement.Horizontal;
    public int cellPadiding = 5;
    public int cellWidth = 500;
    public int cellHeight = 100;
    public int viewCount = 6;
    public GameObject? itemPrefab;
    public RectTransform? _content;
    public int _index = -1;
    public List<UIScrollIndex> _itemList = new();

    /// <summary>The views made; those out of sight wait here (still shown) to be bound again.</summary>
    public RecyclingPool<UIScrollIndex> _unUsedQueue;
    private int _dataCount;

    public UIScroller() => _unUsedQueue = new RecyclingPool<UIScrollIndex>(MakeView);

    public int DataCount
    {
        get => _dataCount;
        set
        {
            _dataCount = value;
            UpdateTotalWidth();
        }
    }

    private RectTransform? Content => _content ??= GetComponent<ScrollRect>()?.content;

    protected override void Start()
    {
        _itemList = new List<UIScrollIndex>();
        _unUsedQueue.Clear();
        DataCount = 100;
        if (GetComponent<ScrollRect>() is { } scroll) scroll.onValueChanged.AddListener(OnValueChange);
        // Fills the first window without waiting for a scroll; _index is still -1, so index 0
        // counts as a change.
        OnValueChange(Vector2.zero);
    }

    public void OnValueChange(Vector2 pos)
    {
        int w = GetPosIndex();
        // Scrolling within one cell changes nothing, and a negative index, from content pulled
        // past its start, keeps the current views.
        if (w == _index || w < 0) return;
        _index = w;
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (int i = _itemList.Count - 1; i >= 0; i--)
        {
            var v = _itemList[i];
            if (v.Index >= w && v.Index < w + viewCount) continue;
            _itemList.RemoveAt(i);
            _unUsedQueue.Give(v);
        }
        for (int k = w; k < w + viewCount && k < _dataCount; k++)
        {
            bool shown = false;
            foreach (var v in _itemList)
                if (v.Index == k) { shown = true; break; }
            if (!shown) CreateItem(k);
        }
    }

    private void CreateItem(int k)
    {
        var view = _unUsedQueue.Take();
        // Must precede Index, whose setter asks the scroller for the view's position.
        view.Scroller = this;
        view.Index = k;
        _itemList.Add(view);
    }

    private UIScrollIndex MakeView(int _)
    {
        var go = itemPrefab != null ? EngineObject.Instantiate(itemPrefab, Content, false) : new GameObject("Scroll", typeof(RectTransform));
        if (go.transform.parent != Content) go.transform.SetParent(Content, false);
        go.SetActive(true);
        return go.GetComponent<UIScrollIndex>() ?? go.AddComponent<UIScrollIndex>();
    }

    public Vector3 GetPosition(int i) => _movement == Arrangement.Vertical
        ? new Vector3(0f, -i * (cellHeight + cellPadiding), 0f)
        : new Vector3(i * (cellPadiding + cellWidth), 0f, 0f);

    public int GetPosIndex()
    {
        var p = Content?.anchoredPosition ?? Vector2.zero;
        // With the default sizes, a vertical offset of 250 gives floor(250 / 105) = 2. Horizontal
        // content moves to negative x, hence the negative divisor: -1200 / -505 also gives 2.
        return _movement == Arrangement.Vertical
            ? (int)MathF.Floor(p.y / (cellHeight + cellPadiding))
            : (int)MathF.Floor(p.x / -(float)(cellPadiding + cellWidth));
    }

    public void UpdateTotalWidth()
    {
        if (Content is not { } c) return;
        var s = c.sizeDelta;
        // Gaps lie only between cells: 100 cells of 100 with gaps of 5 take 10000 + 495 = 10495.
        if (_movement == Arrangement.Vertical) c.sizeDelta = new Vector2(s.x, _dataCount * cellHeight + (_dataCount - 1) * cellPadiding);
        else c.sizeDelta = new Vector2(_dataCount * cellWidth + (_dataCount - 1) * cellPadiding, s.y);
    }

    public void AddItem(int index)
    {
        if (!ScrollerEdits.Insert(_itemList, index, ref _dataCount)) return;
        CreateItem(index);
        // Needed because the count was passed by reference, bypassing the DataCount setter that
        // resizes.
        UpdateTotalWidth();
    }

    public void DelItem(int index)
    {
        if (!ScrollerEdits.Delete(_itemList, index, _dataCount, out int m)) return;
        // The count is still the old one here: of 100 items, 98 is the last index left after the
        // deletion.
        if (m < _dataCount - 1) CreateItem(m);
        _dataCount--;
        UpdateTotalWidth();
    }
}
