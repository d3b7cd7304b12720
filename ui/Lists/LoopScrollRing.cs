using System.Globalization;
using Platform;
using Platform.UI;

/// <summary>Turns a horizontal scroll view laid out by a grid into a ring: while the player drags, items that leave one end move to the other, so the strip never runs out.</summary>
/// <remarks>The content widens by two items' pitch at each shift during a drag and returns to its size when the drag ends.</remarks>
public sealed class LoopScrollRing : MonoBehaviour
{
    public Vector2 padding;
    public float itemWidth;
    public float lerpSpeed = 0.8f;
    public bool needTween;

    public ScrollRect? mScrollRect;
    public float width;
    public RectTransform? content;
    public int count;
    public Vector2 size;
    public GridLayoutGroup? glg;
    public float originValue;
    public float curValue = 0.5f;
    public float t;
    public float tempPosX;
    public float tempX;
    public int leftnum;
    public int rightnum;

    private Scrollbar? Bar => mScrollRect?.horizontalScrollbar;

    protected override void Start()
    {
        mScrollRect = GetComponent<ScrollRect>();
        width = itemWidth + padding.x;
        content = transform.Find("Viewport/Content") as RectTransform;
        if (content != null)
        {
            count = content.childCount;
            size = content.sizeDelta;
            glg = content.gameObject.GetComponent<GridLayoutGroup>();
        }
        if (Bar is { } bar)
        {
            originValue = curValue = bar.value;
            bar.value = 0.5f;
        }
        var l = EventTriggerListener.Get(gameObject);
        l.onBeginDrag = (_, _) => BeginDragEvent();
        l.onDrag = (_, _) => DragEvent();
        l.onEndDrag = (_, _) => EnddragEvent();
    }

    public void BeginDragEvent()
    {
        tempPosX = content?.localPosition.x ?? 0f;
        leftnum = rightnum = 0;
    }

    public void DragEvent()
    {
        if (content == null) return;
        tempX = content.localPosition.x - tempPosX;
        Debug.Log(tempX.ToString(CultureInfo.InvariantCulture));
        if (Math.Abs(tempX) > width) updatePos(tempX < 0f);
        if (Bar is { } bar) Debug.Log(bar.value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>One shift: moving left, the first item becomes the last (the strip widens, or narrows back after shifts the other way); moving right, mirrored.</summary>
    public void updatePos(bool left)
    {
        if (content == null) return;
        tempPosX = content.localPosition.x;
        var sd = content.sizeDelta;
        if (left)
        {
            if (rightnum > 0)
            {
                rightnum--;
                content.sizeDelta = new Vector2(sd.x - 2f * width, sd.y);
            }
            else
            {
                leftnum++;
                if (glg != null) glg.childAlignment = TextAnchor.UpperRight;
                content.sizeDelta = new Vector2(sd.x + 2f * width, sd.y);
            }
            if (content.childCount > 0) content.GetChild(0).SetAsLastSibling();
        }
        else
        {
            if (leftnum > 0)
            {
                leftnum--;
                content.sizeDelta = new Vector2(sd.x - 2f * width, sd.y);
            }
            else
            {
                rightnum++;
                if (glg != null) glg.childAlignment = TextAnchor.UpperLeft;
                content.sizeDelta = new Vector2(sd.x + 2f * width, sd.y);
            }
            if (content.childCount > 0) content.GetChild(content.childCount - 1).SetAsFirstSibling();
        }
    }

    public void EnddragEvent()
    {
        if (Bar is { } bar) originValue = bar.value;
        if (content != null)
        {
            content.pivot = new Vector2(0.5f, 0.5f);
            content.sizeDelta = size;
        }
        if (Bar is { } b) b.value = 0.5f;
    }

    protected override void Update()
    {
        if (needTween) DoTween();
    }

    public void DoTween()
    {
        t += Time.deltaTime * lerpSpeed;
        if (Bar is { } bar) bar.value = Mathf.Lerp(originValue, curValue, t);
        if (t < 1f) return;
        needTween = false;
        t = 0f;
    }

    /// <summary>Brings the item named "color" + index to the middle of a ring of ten.</summary>
    public void PutChildInCenter(int index)
    {
        content = transform.Find("Viewport/Content") as RectTransform;
        if (content == null) return;
        string wanted = "color" + index.ToString(CultureInfo.InvariantCulture);
        int n = 4;
        for (int i = 0; i < 10 && i < content.childCount; i++)
            if (content.GetChild(i).name == wanted) n = i;
        Debug.Log(n.ToString(CultureInfo.InvariantCulture));
        if (n < 4)
            for (int k = 0; k < 4 - n; k++) content.GetChild(Math.Min(9, content.childCount - 1)).SetAsFirstSibling();
        else if (n > 4)
            for (int k = 0; k < n - 4; k++) content.GetChild(0).SetAsLastSibling();
    }
}
