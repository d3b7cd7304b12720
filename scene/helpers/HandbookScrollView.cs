using Platform;
using Platform.Tweening;
using Platform.UI;

/// <summary>The handbook pager: a touch on a page's icon glides the content to that page, lights its icon and tells the scripts.</summary>
public sealed class HandbookScrollView : MonoBehaviour
{
    public RectTransform? content;
    public float pageWidth = 1080f;
    public List<GameObject> icons = new();
    public Scrollbar? pageBar;

    public Action<int>? onIndexChange;

    public void iconTouch(int index)
    {
        var c = content ?? GetComponent<ScrollRect>()?.content;
        if (c == null) return;
        c.TweenAnchorPosX(-(pageWidth * index), 0.1f).OnComplete(() =>
        {
            for (int i = 0; i < icons.Count; i++)
            {
                var icon = icons[i];
                if (icon == null) continue;
                if (icon.GetComponent<Graphic>() is { } g) g.color = new Color(g.color.r, g.color.g, g.color.b, i == index ? 1f : 0.4f);
                icon.transform.Find("light")?.gameObject.SetActive(i == index);
            }
            if (pageBar != null) pageBar.value = index / 11f;
            onIndexChange?.Invoke(index);
        });
    }
}
