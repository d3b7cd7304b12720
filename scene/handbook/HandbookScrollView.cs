using Platform;
using Platform.Tweening;
using Platform.UI;

/// <summary>The handbook pager of twelve pages: it snaps to the nearest page when a drag ends, glides to a page on an
/// icon's touch or a step, lights the current page's icon and tells the scripts.</summary>
public sealed class HandbookScrollView : MonoBehaviour
{
    /// <summary>The page report: the page now in view.</summary>
    public delegate void VoidDelegate(int index);

    public const int LastPage = 11;
    private const float GlideSeconds = 0.1f;

    public Scrollbar? bar;
    public RectTransform? content;
    /// <summary>Width of one page in the content's local units.</summary>
    public float moveOffX = 1080f;
    public int curIndex = -1;
    public VoidDelegate? onIndexChange;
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
