using Platform;
using Platform.Tweening;
using Platform.UI;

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
