/*
 * Size, node scale and opacity all follow from where an item's top sits in the view, the content's
 * offset plus the item's own place, so any scroll change means walking the list again.
 * setItemsCount creates missing items, sizes the content and runs that walk; locateIndex moves the
 * content and runs it too. Start reads viewSize, on which the scale and height sums depend.
 */
using Platform;
using Platform.UI;

/// <summary>Lays out a vertical list whose items grow towards a band in the lower part of the view and shrink and fade beyond it, with a header that shrinks as the list scrolls up.</summary>
/// <remarks>The items are laid out again whenever the scroll view around the viewport moves.</remarks>
public sealed class ScrollEffect : MonoBehaviour
{
    public GameObject? cupItem;
    public GameObject? itemTemplate;
    public GameObject? content;
    public RectOffset padding = new();
    public Vector2 initSize;
    public Vector2 viewSize;
    public List<GameObject> items = new();
    public List<RectTransform> rects = new();
    /// <summary>
    /// Runs parallel to items and rects, with null where an item has no "node" child; the three
    /// must grow together.
    /// </summary>
    public List<Transform?> childs = new();
    public float baseScale = 0.7f;
    public float factor = 0.65f;
    public int itemCount;
    public float BOUND_TOP = -400f;
    public float BOUND_BOT = -750f;

    protected override void Start()
    {
        viewSize = transform is RectTransform rt ? rt.rect.size : Vector2.zero;
        GetComponentInParent<ScrollRect>()?.onValueChanged.AddListener(_ => updateItems());
    }

    public void setItemsCount(int count)
    {
        // Set first because initItems and getHeight read it; items left over from a longer list
        // are only deactivated and serve again later.
        itemCount = count;
        initItems();
        for (int i = 0; i < items.Count; i++) items[i].SetActive(i < count);
        float h = getHeight(itemCount);
        if (content?.transform is RectTransform c) c.sizeDelta = new Vector2(viewSize.x, h + padding.bottom);
        updateItems();
    }

    public void locateIndex(int index)
    {
        if (content == null) return;
        var p = content.transform.localPosition;
        content.transform.localPosition = index < 7 ? new Vector3(p.x, 0f, 0f) : new Vector3(p.x, getHeight(index + 1) - viewSize.y, 0f);
        updateItems();
    }

    public void initItems()
    {
        if (content == null) return;
        while (items.Count < itemCount)
        {
            var go = itemTemplate != null ? EngineObject.Instantiate(itemTemplate, content.transform, false) : new GameObject("item", typeof(RectTransform));
            go.name = "item" + (items.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (go.transform.parent != content.transform) go.transform.SetParent(content.transform, false);
            go.transform.localScale = Vector3.one;
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 1f);
            items.Add(go);
            rects.Add(rt);
            childs.Add(go.transform.Find("node"));
        }
    }

    public void updateItems()
    {
        float y = padding.top;
        for (int i = 0; i < itemCount && i < rects.Count; i++)
        {
            rects[i].localPosition = new Vector3(0f, -y, 0f);
            // Reads the position just set and resizes the item, so the height may only be added to
            // y afterwards.
            refreshItem(i);
            y += rects[i].rect.height;
        }
    }

    private float ScaleAt(float y)
    {
        // Positions below BOUND_BOT are mirrored, so items shrink again there: with -750, a top at
        // -800 scales like one at -700.
        float yy = y >= BOUND_BOT ? y : 2f * BOUND_BOT - y;
        return Math.Clamp(baseScale - factor * yy / (viewSize.y - initSize.y), 0.5f, 1.2f);
    }

    public void refreshItem(int index)
    {
        float c = content?.transform.localPosition.y ?? 0f;
        float y = c + rects[index].localPosition.y;
        float s = ScaleAt(y);
        rects[index].sizeDelta = new Vector2(initSize.x * s, initSize.y * s);
        var node = childs[index];
        if (node != null) node.localScale = new Vector3(s, s, s);
        if (cupItem != null)
        {
            float k = padding.top != 0 ? Math.Clamp(1f - c / padding.top, 0f, 1f) : 1f;
            cupItem.transform.localScale = new Vector3(k, k, k);
        }
        // With the default bounds a top at 0 gives 0.6, -400 to -750 gives 1, and -1050 gives 0.5;
        // the mask takes the remainder.
        float l = y >= BOUND_TOP ? (y - BOUND_TOP) / -1000f + 1f : y <= BOUND_BOT ? (y - BOUND_BOT) / 600f + 1f : 1f;
        l = Math.Clamp(l, 0f, 1f);
        if (node?.Find("panel")?.gameObject.GetComponent<CanvasGroup>() is { } g) g.alpha = l;
        if (node?.Find("mask")?.gameObject.GetComponent<Image>() is { } mask) mask.color = new Color(1f, 1f, 1f, 1f - l);
    }

    public Vector2 getItemSize(float screenY)
    {
        float s = ScaleAt(screenY);
        return new Vector2(initSize.x * s, initSize.y * s);
    }

    /// <summary>
    /// Solves the unclamped, unmirrored scale line for the top of an item whose bottom edge lies H
    /// below the view's top. With viewSize.y 1000, initSize.y 200 and default factors, H = 600
    /// gives about -395.7, where the item is about 204.3 high.
    /// </summary>
    public float getScreenY(float H)
    {
        float a = (viewSize.y - initSize.y) / factor;
        return a * (initSize.y * baseScale - H) / (initSize.y + a);
    }

    /// <summary>
    /// Stacks items upwards from the view's bottom edge, each one's height fixing where the next
    /// must end; padding.top is included, padding.bottom is not.
    /// </summary>
    public float getHeight(int count)
    {
        int m = Math.Min(itemCount, count);
        float h = padding.top;
        float y = viewSize.y;
        for (int i = 0; i < m; i++)
        {
            float e = getItemSize(getScreenY(y)).y;
            h += e;
            y -= e;
        }
        return h;
    }
}
