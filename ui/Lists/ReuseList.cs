using Platform;
using Platform.UI;

/// <summary>A vertical list of sections inside a scroll view: each section an optional title row and a grid of equal cells, <see cref="lineCount"/> a line; only the cells in sight are active, the others queued for reuse.</summary>
/// <remarks>
/// Titles, cells and the content hang from their top-left corners, so places inside the content are 0 or negative.
/// A cell is reported once when it comes into sight, with its section, its index in the section and its view index
/// (its place among all cell objects ever made); a title with its section and 0, 0. Scrolling steps allocate nothing.
/// </remarks>
public sealed class ReuseList : MonoBehaviour
{
    /// <summary>A cell or title callback: section (layout) index, index within the section, view index, object.</summary>
    public delegate void VoidDelegate(int layoutIndex, int dataIndex, int realIndex, GameObject obj);

    /// <summary>One section's cell area.</summary>
    public struct LayoutParam
    {
        /// <summary>Height of the section's cell area.</summary>
        public float height;

        /// <summary>The top of its cell area in content coordinates (0 or negative).</summary>
        public float posY;
    }

    public GameObject? titleTemp;
    public GameObject? itemTemp;
    public GameObject? content;
    public int lineCount = 7;
    public RectOffset padding = new();
    public Vector2 spacing;
    public bool DebugModel;

    public Rect viewSize;
    public Rect cellSize;
    public Rect titleSize;

    /// <summary>Sections in order (the layout pass visits them in this order).</summary>
    private readonly List<LayoutParam> _layoutMap = new();

    /// <summary>The active cells by section and index within it (section in the high half of the key).</summary>
    private readonly Dictionary<long, GameObject> _usedMap = new();

    /// <summary>Every cell object made, by view index, and the hidden ones waiting to be used again.</summary>
    private readonly RecyclingPool<GameObject> _unUsedQueue;

    private readonly List<GameObject> _titleList = new();
    private readonly List<long> _gone = new();
    private bool _started;

    /// <summary>The cell count of each section, as last handed over.</summary>
    public int[] CountArray = Array.Empty<int>();

    public VoidDelegate? onUpdateItem;
    public VoidDelegate? onUpdateTitle;

    public ReuseList() => _unUsedQueue = new RecyclingPool<GameObject>(MakeCell);

    private static long Key(int section, int index) => ((long)section << 32) | (uint)index;

    /// <summary>The key as the scripts' list writes it: section and index within it.</summary>
    public static string KeyText(int section, int index) => section.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int ShownCount => _usedMap.Count;

    /// <summary>Every cell object made so far, by view index.</summary>
    public IReadOnlyList<GameObject> Items => _unUsedQueue.Made;

    /// <summary>The active cell of a section's index, when it is shown.</summary>
    public GameObject? Shown(int section, int index) => _usedMap.TryGetValue(Key(section, index), out var go) ? go : null;

    public IReadOnlyList<LayoutParam> Layout => _layoutMap;

    private RectTransform? Content => content?.transform as RectTransform;

    protected override void Start()
    {
        EnsureStarted();
        if (GetComponent<ScrollRect>() is { } scroll) scroll.onValueChanged.AddListener(_ => onValueChanged());
        if (DebugModel) initList(new[] { 4, 5, 6, 10 }, true);
    }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        viewSize = transform is RectTransform rt ? rt.rect : default;
        cellSize = itemTemp?.transform is RectTransform ct ? ct.rect : default;
        if (titleTemp?.transform is RectTransform tt) titleSize = tt.rect;
        if (Content is { } c) TopLeft(c);
    }

    private static void TopLeft(RectTransform rt)
    {
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
    }

    public void ResetData(int[] array, bool isCreateTitle)
    {
        recyleAll();
        initList(array, isCreateTitle);
    }

    /// <summary>Builds the layout of the sections for the given cell counts and shows the cells in sight.</summary>
    public void initList(int[] array, bool isCreateTitle)
    {
        ArgumentNullException.ThrowIfNull(array);
        EnsureStarted();
        var c = Content;
        if (c == null) return;
        float p = cellSize.height + spacing.y;
        float y = padding.top;
        CountArray = array;
        for (int i = 0; i < array.Length; i++)
        {
            RectTransform? bg = null;
            if (isCreateTitle)
            {
                GameObject title;
                if (i < _titleList.Count) title = _titleList[i];
                else
                {
                    title = titleTemp != null ? EngineObject.Instantiate(titleTemp, c, false) : new GameObject("Title", typeof(RectTransform));
                    if (title.transform.parent != c) title.transform.SetParent(c, false);
                    title.transform.localScale = Vector3.one;
                    if (title.transform is RectTransform trt) TopLeft(trt);
                    _titleList.Add(title);
                }
                if (title.transform is RectTransform tr) tr.anchoredPosition = new Vector2(0f, -y);
                title.SetActive(true);
                onUpdateTitle?.Invoke(i, 0, 0, title);
                bg = title.transform.Find("layBG") as RectTransform;
                y += titleSize.height + spacing.y;
            }
            int lines = (int)MathF.Ceiling(array[i] / (float)lineCount);
            float h = cellSize.height * lines + spacing.y * (lines - 1);
            if (bg != null) bg.sizeDelta = new Vector2(bg.sizeDelta.x, h + titleSize.height + 2f * spacing.y);
            _layoutMap.Add(new LayoutParam { height = h, posY = -y });
            y += spacing.y + h;
        }
        c.sizeDelta = new Vector2(viewSize.width, y + padding.bottom);
        checkLayout();
    }

    /// <summary>Bound to the scroll view's change: hides the cells that left the view, then shows the ones that came in.</summary>
    public void onValueChanged()
    {
        recyleUnusedItem();
        checkLayout();
    }

    public void checkLayout()
    {
        var c = Content;
        if (c == null) return;
        float s = c.anchoredPosition.y;
        float v = viewSize.height;
        float p = cellSize.height + spacing.y;
        if (p <= 0f) return;
        for (int i = 0; i < _layoutMap.Count; i++)
        {
            var l = _layoutMap[i];
            float h = l.height;
            float t = s + l.posY, b = t - h;
            int first, last;
            if (t > 0f && b >= -v && b <= 0f) { first = (int)MathF.Floor(t / p); last = (int)MathF.Floor(h / p); }
            else if (t > 0f && b < -v) { first = (int)MathF.Floor(t / p); last = (int)MathF.Floor((t + v) / p); }
            else if (t > -v && t <= 0f && b < -v) { first = 0; last = (int)MathF.Floor((t + v) / p); }
            else if (t > -v && t <= 0f && b >= -v && b < 0f) { first = 0; last = (int)MathF.Floor(h / p); }
            else continue;
            updateLayout(first, last, i);
        }
    }

    public void updateLayout(int start, int end, int index)
    {
        var c = Content;
        if (c == null || index >= CountArray.Length) return;
        float p = cellSize.height + spacing.y;
        var l = _layoutMap[index];
        int count = CountArray[index];
        for (int k = start * lineCount; k < (end + 1) * lineCount && k < count; k++)
        {
            long key = Key(index, k);
            if (_usedMap.ContainsKey(key)) continue;
            var cell = _unUsedQueue.Take();
            if (cell.transform is RectTransform rt)
                rt.anchoredPosition = new Vector2((cellSize.width + spacing.x) * (k % lineCount) + padding.left, l.posY - p * (k / lineCount));
            cell.SetActive(true);
            _usedMap[key] = cell;
            onUpdateItem?.Invoke(index, k, _unUsedQueue.NumberOf(cell), cell);
        }
    }

    private GameObject MakeCell(int _)
    {
        var c = Content!;
        var cell = itemTemp != null ? EngineObject.Instantiate(itemTemp, c, false) : new GameObject("Item", typeof(RectTransform));
        if (cell.transform.parent != c) cell.transform.SetParent(c, false);
        cell.transform.localScale = Vector3.one;
        if (cell.transform is RectTransform crt) TopLeft(crt);
        return cell;
    }

    /// <summary>Hides and queues every active cell wholly above the view or below its bottom.</summary>
    public void recyleUnusedItem()
    {
        var c = Content;
        if (c == null) return;
        float s = c.anchoredPosition.y, v = viewSize.height;
        _gone.Clear();
        foreach (var kv in _usedMap)
        {
            if (kv.Value.transform is not RectTransform rt) continue;
            float y = s + rt.anchoredPosition.y;
            if (y > cellSize.height || y < -v) _gone.Add(kv.Key);
        }
        for (int i = 0; i < _gone.Count; i++)
        {
            var cell = _usedMap[_gone[i]];
            cell.SetActive(false);
            _unUsedQueue.Give(cell);
            _usedMap.Remove(_gone[i]);
        }
        _gone.Clear();
    }

    /// <summary>Queues every cell, hides the titles (kept for their sections), forgets the layout and scrolls to the top.</summary>
    public void recyleAll()
    {
        foreach (var cell in _usedMap.Values)
        {
            cell.SetActive(false);
            _unUsedQueue.Give(cell);
        }
        _usedMap.Clear();
        foreach (var t in _titleList) t.SetActive(false);
        _layoutMap.Clear();
        if (Content is { } c) c.anchoredPosition = Vector2.zero;
    }
}
