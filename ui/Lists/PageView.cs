using Platform;
using Platform.Tweening;
using Platform.UI;

/// <summary>A horizontal pager over a scroll view: pages of the page width side by side; with looping and more than one page, copies at both ends make the paging endless.</summary>
public sealed class PageView : MonoBehaviour, IBeginDragHandler, IEndDragHandler
{
    private readonly List<float> _positions = new();
    private int _count;
    private bool _loop;
    private int _page;
    private Tween? _glide;

    /// <summary>Width of a page in UI units; 0 takes the view's width.</summary>
    public float pageWidth;

    /// <summary>Invoked with 1 when a drag of the pages begins.</summary>
    public Action<int>? OnPageTouched;

    public int CurrentPage => _page;

    public int PageCount => _count;

    private ScrollRect? Scroll => GetComponent<ScrollRect>();

    private float Width => pageWidth > 0f ? pageWidth : (Scroll?.viewport ?? (RectTransform)transform).rect.width;

    public void resetPageView(int count, bool loop)
    {
        var content = Scroll?.content;
        if (content == null) throw new InvalidOperationException($"'{name}' has no scroll view with a content");
        _count = Math.Max(0, count);
        _loop = loop && _count > 1;
        int slots = _loop ? _count + 2 : _count;
        content.anchorMin = content.anchorMax = new Vector2(0f, 0.5f);
        content.pivot = new Vector2(0f, 0.5f);
        content.sizeDelta = new Vector2(slots * Width, content.sizeDelta.y);
        _positions.Clear();
        for (int i = 0; i < slots; i++) _positions.Add(-i * Width);
        _page = 0;
        Jump(0);
    }

    private int Slot(int page) => _loop ? page + 1 : page;

    private bool Busy => (_glide != null && _glide.IsActive()) || (Scroll?.IsDragging ?? false);

    public void scrollLeft()
    {
        if (!Busy) pageTo(_loop ? _page - 1 : Math.Max(0, _page - 1), true);
    }

    public void scrollRight()
    {
        if (!Busy) pageTo(_loop ? _page + 1 : Math.Min(_count - 1, _page + 1), true);
    }

    /// <summary>Goes to a page, gliding or at once; an index outside the pages is reported and ignored.</summary>
    public void pageTo(int index, bool anim)
    {
        bool wraps = _loop && (index == -1 || index == _count);
        if (!wraps && (index < 0 || index >= _count))
        {
            Debug.LogWarning("页码不存在");
            return;
        }
        var content = Scroll!.content!;
        float x = _positions[Slot(index)];
        int landed = (index + _count) % Math.Max(1, _count);
        _page = landed;
        _glide?.Kill();
        if (!anim)
        {
            Jump(landed);
            return;
        }
        _glide = content.TweenAnchorPosX(x, 0.3f).OnComplete(() => Jump(landed));
    }

    private void Jump(int page)
    {
        if (Scroll?.content is not { } content || _positions.Count == 0) return;
        content.anchoredPosition = new Vector2(_positions[Slot(page)], content.anchoredPosition.y);
        Scroll.StopMovement();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _glide?.Kill();
        OnPageTouched?.Invoke(1);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (Scroll?.content is not { } content || _count == 0) return;
        int slot = (int)MathF.Round(-content.anchoredPosition.x / Math.Max(1f, Width));
        int page = _loop ? slot - 1 : Math.Clamp(slot, 0, _count - 1);
        pageTo(Math.Clamp(page, _loop ? -1 : 0, _loop ? _count : _count - 1), true);
    }
}
