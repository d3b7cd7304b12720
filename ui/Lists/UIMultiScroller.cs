using Platform;
using Platform.UI;

/// <summary>A recycling scroller of rows of cells: a few rows of cell objects are reused as the view scrolls, each reported with the data index it shows.</summary>
/// <remarks>
/// It sits on a vertical scroll view; its cells are copies of <see cref="itemPrefab"/> carrying a
/// <see cref="UIMultiScrollIndex"/>. Defaults: 6 visible lines of 5 cells of 500 by 100 units, 5 units between lines.
/// </remarks>
public sealed class UIMultiScroller : MonoBehaviour
{
    private readonly List<UIMultiScrollIndex> _cells = new();
    private bool _initialised;
    private int _dataCount;
    private int _firstRow = -1;
    private int _made;

    /// <summary>The template of a cell.</summary>
    public GameObject? itemPrefab;

    public int maxPerLine = 5;
    public int viewCount = 6;
    public float cellWidth = 500f;
    public float cellHeight = 100f;
    public float lineSpace = 5f;

    /// <summary>The fixed margin above the first row, used when the content is sized and cells are placed.</summary>
    public float TopStillHeight;

    /// <summary>Called whenever a cell is shown for a data index or refreshed: data index, the cell's pool number, the cell.</summary>
    public Action<int, int, GameObject>? onUpdateItem;

    public bool ForceUpdate { get; private set; }

    public int DataCount => _dataCount;

    public IReadOnlyList<UIMultiScrollIndex> Cells => _cells;

    private RectTransform? Content => GetComponent<ScrollRect>()?.content;

    private int Rows => (_dataCount + maxPerLine - 1) / Math.Max(1, maxPerLine);

    /// <summary>Sets the data count (see the remarks of each case) and shows the cells.</summary>
    public void RestDataCount(int count, bool forceUpdate)
    {
        ForceUpdate = forceUpdate;
        var content = Content;
        if (content == null) return;
        if (count >= 0 && (count != 0 || !_initialised))
        {
            _initialised = true;
            // A fresh start: every child but those marked to survive goes.
            for (int i = content.childCount - 1; i >= 0; i--)
            {
                var child = content.GetChild(i).gameObject;
                if (child == itemPrefab || child.GetComponent<DontDestoryMark>() != null) continue;
                EngineObject.DestroyImmediate(child);
            }
            content.anchoredPosition = Vector2.zero;
            _cells.Clear();
            _made = 0;
            _dataCount = count;
            SizeContent(content);
            _firstRow = -1;
            ShowRows(content, true);
            return;
        }
        _dataCount = -count;
        SizeContent(content);
        foreach (var c in _cells) Place(c);
        foreach (var c in _cells) Report(c);
        if (forceUpdate)
        {
            content.anchoredPosition = Vector2.zero;
            _firstRow = -1;
            ShowRows(content, true);
        }
    }

    private void SizeContent(RectTransform content)
    {
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = new Vector2(0f, 1f);
        content.sizeDelta = new Vector2(maxPerLine * cellWidth, TopStillHeight + Rows * (cellHeight + lineSpace));
    }

    private UIMultiScrollIndex MakeCell(RectTransform content)
    {
        var go = itemPrefab != null ? EngineObject.Instantiate(itemPrefab, content, false) : new GameObject("Cell", typeof(RectTransform));
        if (go.transform.parent != content) go.transform.SetParent(content, false);
        go.SetActive(true);
        var cell = go.GetComponent<UIMultiScrollIndex>() ?? go.AddComponent<UIMultiScrollIndex>();
        cell.Scroller = this;
        cell.PoolIndex = _made++;
        go.name = "Cell" + cell.PoolIndex;
        return cell;
    }

    /// <summary>Gives the cells the data indices of the rows in sight, making cells while fewer than the rows need.</summary>
    private void ShowRows(RectTransform content, bool reportAll)
    {
        int first = Math.Max(0, (int)((content.anchoredPosition.y - TopStillHeight) / (cellHeight + lineSpace)));
        int need = Math.Min(_dataCount, (viewCount + 1) * maxPerLine);
        while (_cells.Count < need) _cells.Add(MakeCell(content));
        if (first == _firstRow && !reportAll) return;
        _firstRow = first;
        int start = first * maxPerLine;
        for (int i = 0; i < _cells.Count; i++)
        {
            var c = _cells[i];
            int index = start + i;
            bool show = index < _dataCount;
            c.gameObject.SetActive(show);
            if (!show) continue;
            bool changed = c.Index != index;
            c.Index = index;
            Place(c);
            if (changed || reportAll) Report(c);
        }
    }

    internal void Place(UIMultiScrollIndex c)
    {
        var rt = (RectTransform)c.transform;
        int col = c.Index % Math.Max(1, maxPerLine), row = c.Index / Math.Max(1, maxPerLine);
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(col * cellWidth + cellWidth * rt.pivot.x,
            -(TopStillHeight + row * (cellHeight + lineSpace)) - cellHeight * (1f - rt.pivot.y));
    }

    private void Report(UIMultiScrollIndex c) => onUpdateItem?.Invoke(c.Index, c.PoolIndex, c.gameObject);

    /// <summary>Removes the data index of a cell: the cell goes, the later cells move up by one, the data count drops by one.</summary>
    internal void Delete(UIMultiScrollIndex cell)
    {
        int index = cell.Index;
        if (index < 0 || index >= _dataCount)
        {
            Debug.LogError("删除错误:" + index);
            return;
        }
        var content = Content;
        _cells.Remove(cell);
        EngineObject.DestroyImmediate(cell.gameObject);
        foreach (var c in _cells)
            if (c.Index > index)
            {
                c.Index--;
                Place(c);
                Report(c);
            }
        int last = -1;
        foreach (var c in _cells) last = Math.Max(last, c.Index);
        // The data index that now comes into sight at the end, when there is more data.
        if (content != null && last + 1 < _dataCount - 1)
        {
            var added = MakeCell(content);
            added.Index = last + 1;
            _cells.Add(added);
            Place(added);
            Report(added);
        }
        _dataCount--;
        if (content != null) SizeContent(content);
    }

    protected override void LateUpdate()
    {
        if (_initialised && Content is { } content) ShowRows(content, false);
    }
}
