using Platform;
using Platform.UI;

/// <summary>A recycling scroller for a long list of equal cells in lines of <see cref="maxPerLine"/>: only the views of <see cref="viewCount"/> lines around the scroll position exist, placed by arithmetic and reported as they are bound.</summary>
/// <remarks>
/// Lines are rows of a vertical list or columns of a horizontal one. Each view carries a <see cref="UIMultiScrollIndex"/>
/// with the data index it shows and the index it was made for. Before the first count is set the scroller has no
/// views and ignores scroll events. Scrolling allocates nothing once the views exist.
/// </remarks>
public sealed class UIMultiScroller : MonoBehaviour
{
    public enum Arrangement
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>A view bound to a data index: index, the index the view was made for, the view.</summary>
    public delegate void VoidDelegate(int index, int realIndex, GameObject obj);

    public Arrangement _movement = Arrangement.Horizontal;
    public float TopStillHeight;
    public float BottomStillHeight;
    public float LeftStillWidth;
    public float RightStillWidth;
    public int maxPerLine = 5;
    public int cellPadiding = 5;
    public int cellWidth = 500;
    public int cellHeight = 100;
    public int viewCount = 6;

    /// <summary>The template of a view; it carries a <see cref="UIMultiScrollIndex"/>.</summary>
    public GameObject? itemPrefab;

    public RectTransform? _content;
    public int _index = -1;
    public List<UIMultiScrollIndex>? _itemList;

    /// <summary>The views made since the last full reset; those out of sight wait here, hidden, to be bound again.</summary>
    public RecyclingPool<UIMultiScrollIndex>? _unUsedQueue;
    private int _dataCount;
    public bool firstSet = true;
    public bool forceUpdate;
    public VoidDelegate? onUpdateItem;

    /// <summary>The number of data items; setting it resizes the content.</summary>
    public int DataCount
    {
        get => _dataCount;
        set
        {
            _dataCount = value;
            UpdateTotalWidth();
        }
    }

    public IReadOnlyList<UIMultiScrollIndex> Cells => (IReadOnlyList<UIMultiScrollIndex>?)_itemList ?? Array.Empty<UIMultiScrollIndex>();

    private RectTransform? Content => _content ??= GetComponent<ScrollRect>()?.content;

    protected override void Start()
    {
        if (GetComponent<ScrollRect>() is { } scroll) scroll.onValueChanged.AddListener(OnValueChange);
    }

    /// <summary>A new count: a full reset (views rebuilt from the start) when it is positive or the first, else a refresh in place for −count items.</summary>
    public void RestDataCount(int count, bool force)
    {
        forceUpdate = force;
        var content = Content;
        if (content == null) return;
        if (count >= 0 && (count > 0 || firstSet))
        {
            firstSet = false;
            for (int i = content.childCount - 1; i >= 0; i--)
            {
                var child = content.GetChild(i).gameObject;
                if (child == itemPrefab || child.GetComponent<DontDestoryMark>() != null) continue;
                EngineObject.DestroyImmediate(child);
            }
            var p = content.anchoredPosition;
            content.anchoredPosition = _movement == Arrangement.Vertical ? new Vector2(p.x, 0f) : new Vector2(0f, p.y);
            _index = -1;
            _itemList = new List<UIMultiScrollIndex>();
            if (_unUsedQueue == null) _unUsedQueue = new RecyclingPool<UIMultiScrollIndex>(MakeView);
            else _unUsedQueue.Clear();
            DataCount = count;
            OnValueChange(Vector2.zero);
            return;
        }
        // A refresh in place: before any full reset there are no views to refresh; the count is kept for the first reset.
        if (_itemList == null)
        {
            _dataCount = -count;
            Debug.LogWarning("UIMultiScroller '" + name + "': a refresh before the list was set up only keeps the count");
            return;
        }
        DataCount = -count;
        foreach (var v in _itemList)
        {
            v.Index = v.Index;
            onUpdateItem?.Invoke(v.Index, v.RealIndex, v.gameObject);
        }
        if (forceUpdate)
        {
            content.anchoredPosition = Vector2.zero;
            OnValueChange(Vector2.zero);
        }
    }

    /// <summary>Brings the views in line with the scroll position (the position handed in is not used).</summary>
    public void OnValueChange(Vector2 pos)
    {
        if (_itemList == null || _unUsedQueue == null) return;
        int w = GetPosIndex();
        if (!forceUpdate && (w == _index || w < 0)) return;
        _index = w;
        int from = w * maxPerLine, to = (w + viewCount) * maxPerLine - 1;
        for (int i = _itemList.Count - 1; i >= 0; i--)
        {
            var v = _itemList[i];
            if (v.Index >= from && v.Index <= to) continue;
            _itemList.RemoveAt(i);
            _unUsedQueue.Give(v);
            v.gameObject.SetActive(false);
        }
        for (int k = Math.Max(0, from); k <= to && k <= _dataCount - 1; k++)
        {
            bool shown = false;
            for (int i = 0; i < _itemList.Count; i++)
                if (_itemList[i].Index == k) { shown = true; break; }
            if (!shown) CreateItem(k);
        }
    }

    private void CreateItem(int k)
    {
        if (_unUsedQueue!.TryReuse(out var view)) view.gameObject.SetActive(true);
        else
        {
            view = _unUsedQueue.Make();
            view.RealIndex = k;
        }
        view.Scroller = this;
        view.Index = k;
        _itemList!.Add(view);
        onUpdateItem?.Invoke(k, view.RealIndex, view.gameObject);
    }

    private UIMultiScrollIndex MakeView(int _)
    {
        var go = itemPrefab != null ? EngineObject.Instantiate(itemPrefab, Content, false) : new GameObject("item", typeof(RectTransform));
        if (go.transform.parent != Content) go.transform.SetParent(Content, false);
        go.layer = Content!.gameObject.layer;
        go.SetActive(true);
        return go.GetComponent<UIMultiScrollIndex>() ?? go.AddComponent<UIMultiScrollIndex>();
    }

    public Vector3 GetPosition(int i)
    {
        int line = i / maxPerLine, slot = i % maxPerLine;
        if (_movement == Arrangement.Vertical)
            return new Vector3(LeftStillWidth + slot * cellWidth, -(cellHeight + cellPadiding) * line - TopStillHeight, 0f);
        float x = LeftStillWidth + line * (cellPadiding + cellWidth);
        float y = maxPerLine == 1 ? -TopStillHeight : slot - TopStillHeight;
        return new Vector3(x, y, 0f);
    }

    public int GetPosIndex()
    {
        var p = Content?.anchoredPosition ?? Vector2.zero;
        if (_movement == Arrangement.Vertical)
            return (int)MathF.Floor(Math.Max(p.y - TopStillHeight, 0f) / (cellHeight + cellPadiding));
        return (int)MathF.Floor(Math.Min(p.x + LeftStillWidth, 0f) / -(float)(cellPadiding + cellWidth));
    }

    public void UpdateTotalWidth()
    {
        if (Content is not { } c) return;
        int lines = (int)MathF.Ceiling(_dataCount / (float)maxPerLine);
        var s = c.sizeDelta;
        if (_movement == Arrangement.Vertical)
            c.sizeDelta = new Vector2(s.x, TopStillHeight + BottomStillHeight + lines * cellHeight + (lines - 1) * cellPadiding);
        else
            c.sizeDelta = new Vector2(LeftStillWidth + RightStillWidth + lines * cellWidth + (lines - 1) * cellPadiding, s.y);
    }

    /// <summary>Inserts a data item before <paramref name="index"/>, keeping the views in place.</summary>
    public void AddItem(int index)
    {
        if (_itemList == null || !ScrollerEdits.Insert(_itemList, index, ref _dataCount)) return;
        CreateItem(index);
        UpdateTotalWidth();
    }

    /// <summary>Removes the data item at <paramref name="index"/>: its view goes, the later views move up, the window is refilled at its end.</summary>
    public void DelItem(int index)
    {
        Debug.Log("-------");
        if (_itemList == null || !ScrollerEdits.Delete(_itemList, index, _dataCount, out int m)) return;
        if (m < _dataCount - 1) CreateItem(m);
        _dataCount--;
        // A hidden view past the end (after a shrink in place) moved onto the old last index while the count still
        // held it: it hides again now that the count is one less.
        foreach (var v in _itemList)
            if (v.Index >= _dataCount && v.gameObject.activeSelf) v.gameObject.SetActive(false);
        UpdateTotalWidth();
    }

    /// <summary>Destroys the objects of all views in use.</summary>
    public void Rest()
    {
        if (_itemList == null) return;
        foreach (var v in _itemList)
            if (v != null) EngineObject.DestroyImmediate(v.gameObject);
        _itemList.Clear();
    }
}
