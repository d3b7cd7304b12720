using Platform;
using Platform.Tweening;
using Platform.UI;

/// <summary>The handbook pager of twelve pages: it snaps to the nearest page when a drag ends, glides to a page on an
/// icon's touch or a step, lights the current page's icon and tells the scripts.</summary>
public sealed class HandbookScrollView : MonoBehaviour
{
    public const int LastPage = 11;
    private const float GlideSeconds = 0.1f;

    public Scrollbar? bar;
    public RectTransform? content;
    /// <summary>Width of one page in the content's local units.</summary>
    public float moveOffX = 1080f;
    public int curIndex = -1;
    public Action<int>? onIndexChange;
    public List<GameObject> icons = new();

    private RectTransform? Content => content ?? GetComponent<ScrollRect>()?.content;

    protected override void Start()
    {
        var l = EventTriggerListener.Get(gameObject);
        l.onBeginDrag = (_, _) => setViewPos();
        l.onDrag = (_, _) => { };
        l.onEndDrag = (_, _) => EnddragEvent();
    }

    public void setViewPos()
    {
        var c = Content;
        if (c != null) c.localPosition = new Vector3(-moveOffX * curIndex, c.localPosition.y, 0f);
    }

    public void BeginDragEvent() => setViewPos();

    public void DragEvent() { }

    public void move(bool flag)
    {
        setViewPos();
        if (flag)
        {
            if (curIndex > LastPage - 1) return;
            curIndex++;
        }
        else
        {
            if (curIndex <= 0) return;
            curIndex--;
        }
        Glide();
    }

    public void iconTouch(int index)
    {
        curIndex = index;
        Glide();
    }

    /// <summary>The nearest page to the scroll bar's value.</summary>
    public void EnddragEvent()
    {
        curIndex = (int)MathF.Floor((bar?.value ?? 0f) * LastPage + 0.5f);
        Glide();
    }

    private void Glide()
    {
        var c = Content;
        if (c == null)
        {
            moveCallback();
            return;
        }
        c.TweenLocalMoveX(-moveOffX * curIndex, GlideSeconds).OnComplete(moveCallback);
    }

    public void moveCallback()
    {
        for (int i = 0; i < icons.Count; i++)
        {
            var icon = icons[i];
            if (icon == null) continue;
            float a = i == curIndex ? 1f : 0.4f;
            if (icon.GetComponent<Graphic>() is { } g) g.color = new Color(g.color.r, g.color.g, g.color.b, a);
            if (icon.transform.Find("name")?.gameObject.GetComponent<Graphic>() is { } t) t.color = new Color(t.color.r, t.color.g, t.color.b, a);
            icon.transform.Find("light")?.gameObject.SetActive(i == curIndex);
        }
        if (bar != null) bar.value = curIndex / (float)LastPage;
        onIndexChange?.Invoke(curIndex);
    }
}

/// <summary>Two buttons that step a scroll bar by one entry left or right.</summary>
public sealed class HandbookClub : MonoBehaviour
{
    public Scrollbar? scrollbar;
    public int maxCount;
    public int showCount;
    public float offX;

    protected override void Start() => offX = 1f / (maxCount - showCount);

    public void LeftClick()
    {
        if (scrollbar != null) scrollbar.value = MathF.Max(scrollbar.value - offX, 0f);
    }

    public void RightClick()
    {
        if (scrollbar != null) scrollbar.value = MathF.Min(scrollbar.value + offX, 1f);
    }
}

/// <summary>A vertical list whose items are shifted sideways by their height in the viewport, like the rim of a wheel; it drops into place when first shown.</summary>
public sealed class RollerEffect : MonoBehaviour
{
    public float offX;
    public GameObject? content;
    public GameObject[] itemList = Array.Empty<GameObject>();
    public RectOffset padding = new();
    public Vector2 spacing;
    public RectTransform? viewRect;

    /// <summary>The scroll view on the same object.</summary>
    public ScrollRect? scroll;

    /// <summary>The sideways shift of an item at a local y of the content.</summary>
    public float calculateOffX(float itemY)
    {
        float a = (content != null ? content.transform.localPosition.y : 0f) + itemY;
        float h = viewRect != null ? viewRect.rect.height : 0f;
        if (a >= -100f) return offX + (a + 100f) * -400f / 100f;
        if (a + h <= 300f) return (300f - (a + h)) * -1000f / 300f;
        return offX * (1f - (-100f - a) / (h - 300f - 100f));
    }

    protected override void Start()
    {
        scroll = GetComponent<ScrollRect>();
        initItems();
        initAnim();
    }

    /// <summary>The drop: the content falls from 1000 below into place in 0.5 s, the list free of its bounds meanwhile.</summary>
    public void initAnim()
    {
        if (content?.transform is not RectTransform c) return;
        var s = scroll;
        if (s != null) s.movementType = ScrollRect.MovementType.Unrestricted;
        c.anchoredPosition = new Vector2(0f, -1000f);
        TweenCallback settled = () =>
        {
            if (s != null) s.movementType = ScrollRect.MovementType.Elastic;
        };
        c.TweenLocalMoveY(0f, 0.5f).OnComplete(settled).OnKill(settled);
    }

    public void initItems()
    {
        float total = 0f;
        for (int i = 0; i < itemList.Length; i++)
        {
            if (itemList[i].transform is not RectTransform rt) continue;
            float h = rt.rect.height;
            float y = -padding.top - (h + spacing.y) * i;
            rt.localPosition = new Vector3(calculateOffX(y) + padding.left, y, 0f);
            total += h + spacing.y;
        }
        if (content?.transform is RectTransform c) c.sizeDelta = new Vector2(1080f, padding.top + total + padding.bottom);
    }

    public void valueChange(Vector2 v)
    {
        Debug.Log("Value: " + (content != null ? content.transform.localPosition.ToString() : ""));
        updateItems();
    }

    public void updateItems()
    {
        foreach (var item in itemList)
        {
            var p = item.transform.localPosition;
            item.transform.localPosition = new Vector3(calculateOffX(p.y) + padding.left, p.y, 0f);
        }
    }
}

/// <summary>A panel of toggles: top tabs and bottom options; returning to the last tab restores the option chosen under it.</summary>
public sealed class MatchGroupScript : MonoBehaviour
{
    public int topCount;
    public ToggleGroup? botGroup;
    public int oldTopIndex = -1;
    public int newTopIndex = -1;
    public int botIndex;

    protected override void OnEnable() => initPanel();

    public void initPanel()
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            int index = i;
            var toggle = transform.GetChild(i).gameObject.GetComponent<Toggle>();
            toggle?.onValueChanged.AddListener(on => { if (on) togEvent(index); });
        }
    }

    public void togEvent(int i)
    {
        if (i < topCount)
        {
            botGroup?.SetAllTogglesOff();
            newTopIndex = i;
            if (i == oldTopIndex && botIndex > 0) transform.GetChild(botIndex).gameObject.GetComponent<Toggle>()!.isOn = true;
            return;
        }
        botIndex = i;
        oldTopIndex = newTopIndex;
    }
}
