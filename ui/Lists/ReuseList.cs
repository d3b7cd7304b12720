using System.Globalization;
using Platform;
using Platform.UI;

/// <summary>A sectioned recycling list: per section an optional title row and then its items in rows of <see cref="lineCount"/>; only the items in sight exist.</summary>
public sealed class ReuseList : MonoBehaviour
{
    private readonly Dictionary<string, GameObject> _shown = new(StringComparer.Ordinal);
    private readonly Stack<GameObject> _freeItems = new();
    private readonly Stack<GameObject> _freeTitles = new();
    private readonly List<GameObject> _titles = new();
    private readonly List<(int Section, int Index, float Top)> _layout = new();
    private readonly List<string> _gone = new();
    private int _madeItems;
    private readonly Dictionary<GameObject, int> _poolNumber = new();

    public GameObject? itemPrefab;
    public GameObject? titlePrefab;
    public int lineCount = 7;
    public float itemWidth = 140f;
    public float itemHeight = 140f;
    public float titleHeight = 60f;
    public float topPadding;

    /// <summary>Section index, index within the section, the item's position in the pool, item object.</summary>
    public Action<int, int, int, GameObject>? onUpdateItem;

    /// <summary>Section index, 0, 0, title object.</summary>
    public Action<int, int, int, GameObject>? onUpdateTitle;

    private RectTransform? Content => GetComponent<ScrollRect>()?.content;

    public int ShownItemCount => _shown.Count;

    /// <summary>Lays the sections out from the top; counts holds the number of items of each section.</summary>
    public void ResetData(int[] counts, bool isCreateTitle)
    {
        ArgumentNullException.ThrowIfNull(counts);
        var content = Content;
        if (content == null) return;
        foreach (var go in _shown.Values) Give(go, _freeItems);
        _shown.Clear();
        foreach (var t in _titles) Give(t, _freeTitles);
        _titles.Clear();
        _layout.Clear();
        float y = topPadding;
        for (int s = 0; s < counts.Length; s++)
        {
            if (isCreateTitle)
            {
                var title = Take(_freeTitles, titlePrefab, content);
                Put(title, 0f, y, content);
                _titles.Add(title);
                onUpdateTitle?.Invoke(s, 0, 0, title);
                y += titleHeight;
            }
            int n = Math.Max(0, counts[s]);
            for (int i = 0; i < n; i++)
            {
                _layout.Add((s, i, y + i / lineCount * itemHeight));
            }
            y += (n + lineCount - 1) / lineCount * itemHeight;
        }
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(content.sizeDelta.x, y);
        content.anchoredPosition = Vector2.zero;
        ShowBand(content);
    }

    private void ShowBand(RectTransform content)
    {
        var view = GetComponent<ScrollRect>()?.viewport ?? (RectTransform)transform;
        float from = content.anchoredPosition.y, to = from + view.rect.height;
        _gone.Clear();
        foreach (var kv in _shown)
        {
            var (s, i) = ParseKey(kv.Key);
            bool inside = false;
            foreach (var e in _layout)
                if (e.Section == s && e.Index == i) { inside = e.Top + itemHeight >= from && e.Top <= to; break; }
            if (!inside) _gone.Add(kv.Key);
        }
        foreach (var k in _gone)
        {
            Give(_shown[k], _freeItems);
            _shown.Remove(k);
        }
        foreach (var e in _layout)
        {
            if (e.Top + itemHeight < from || e.Top > to) continue;
            string key = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", e.Section, e.Index);
            if (_shown.ContainsKey(key)) continue;
            var item = Take(_freeItems, itemPrefab, content);
            Put(item, e.Index % lineCount * itemWidth, e.Top, content);
            _shown[key] = item;
            onUpdateItem?.Invoke(e.Section, e.Index, _poolNumber.TryGetValue(item, out int p) ? p : 0, item);
        }
    }

    private static (int, int) ParseKey(string key)
    {
        int dash = key.IndexOf('-');
        return (int.Parse(key.AsSpan(0, dash), CultureInfo.InvariantCulture), int.Parse(key.AsSpan(dash + 1), CultureInfo.InvariantCulture));
    }

    private GameObject Take(Stack<GameObject> free, GameObject? template, RectTransform content)
    {
        while (free.Count > 0)
        {
            var go = free.Pop();
            if (go == null) continue;
            go.SetActive(true);
            return go;
        }
        var made = template != null ? EngineObject.Instantiate(template, content, false) : new GameObject("Item", typeof(RectTransform));
        if (made.transform.parent != content) made.transform.SetParent(content, false);
        made.SetActive(true);
        if (free == _freeItems) _poolNumber[made] = _madeItems++;
        return made;
    }

    private static void Give(GameObject go, Stack<GameObject> free)
    {
        if (go == null) return;
        go.SetActive(false);
        free.Push(go);
    }

    private static void Put(GameObject go, float x, float top, RectTransform content)
    {
        if (go.transform is not RectTransform rt) return;
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(x, -top);
    }

    protected override void LateUpdate()
    {
        if (_layout.Count > 0 && Content is { } content) ShowBand(content);
    }
}
