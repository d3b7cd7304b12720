using Platform;
using Platform.UI;

/// <summary>A scaling list: items of one height down a vertical scroll view, each scaled and faded by its distance from the view's middle.</summary>
public sealed class ScrollEffect : MonoBehaviour
{
    private readonly List<RectTransform> _items = new();
    private int _count;

    public GameObject? itemPrefab;
    public float itemHeight = 120f;
    public float bottomPadding = 200f;
    /// <summary>Scale and alpha of an item a whole view height away from the middle.</summary>
    public float minScale = 0.8f;
    public float minAlpha = 0.5f;

    private ScrollRect? Scroll => GetComponent<ScrollRect>();

    public void setItemsCount(int count)
    {
        var content = Scroll?.content;
        if (content == null) return;
        _count = Math.Max(0, count);
        while (_items.Count < _count)
        {
            var go = itemPrefab != null ? EngineObject.Instantiate(itemPrefab, content, false) : new GameObject("Item", typeof(RectTransform));
            if (go.transform.parent != content) go.transform.SetParent(content, false);
            _items.Add((RectTransform)go.transform);
        }
        for (int i = 0; i < _items.Count; i++)
        {
            var rt = _items[i];
            rt.gameObject.SetActive(i < _count);
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
            rt.anchoredPosition = new Vector2(0f, -(i + 0.5f) * itemHeight);
        }
        content.sizeDelta = new Vector2(content.sizeDelta.x, _count * itemHeight + bottomPadding);
        Apply();
    }

    public void locateIndex(int index)
    {
        var scroll = Scroll;
        if (scroll?.content is not { } content) return;
        var view = scroll.viewport ?? (RectTransform)transform;
        float y = index < 7 ? 0f : Math.Max(0f, (index + 1) * itemHeight - view.rect.height);
        content.anchoredPosition = new Vector2(content.anchoredPosition.x, y);
        Apply();
    }

    private void Apply()
    {
        var scroll = Scroll;
        if (scroll?.content is not { } content) return;
        var view = scroll.viewport ?? (RectTransform)transform;
        float h = Math.Max(1f, view.rect.height);
        float middle = content.anchoredPosition.y + h / 2f;
        for (int i = 0; i < _count; i++)
        {
            float d = Math.Min(1f, Math.Abs((i + 0.5f) * itemHeight - middle) / h);
            float s = 1f - (1f - minScale) * d;
            _items[i].localScale = new Vector3(s, s, 1f);
            var g = _items[i].gameObject.GetComponent<CanvasGroup>() ?? _items[i].gameObject.AddComponent<CanvasGroup>();
            g.alpha = 1f - (1f - minAlpha) * d;
        }
    }

    protected override void LateUpdate() => Apply();
}
