using Platform.EventSystems;

namespace Platform.UI;

/// <summary>Places the active children of its rectangle (rows, columns, grids) inside its padding and reports the size they need.</summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> _children = new();
    private Vector2 _totalMin, _totalPreferred, _totalFlexible;

    public RectOffset padding { get; set; } = new();

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    protected RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The children it places: active, and not marked to stay out of layouts.</summary>
    protected List<RectTransform> rectChildren => _children;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i) is not RectTransform rt || rt.IsDestroyed || !rt.gameObject.activeSelf) continue;
            if (LayoutUtility.Ignores(rt)) continue;
            _children.Add(rt);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public virtual float minWidth => _totalMin.x;
    public virtual float preferredWidth => _totalPreferred.x;
    public virtual float flexibleWidth => _totalFlexible.x;
    public virtual float minHeight => _totalMin.y;
    public virtual float preferredHeight => _totalPreferred.y;
    public virtual float flexibleHeight => _totalFlexible.y;
    public virtual int layoutPriority => 0;

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.x : _totalMin.y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.x : _totalPreferred.y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.x : _totalFlexible.y;

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.x = totalMin;
            _totalPreferred.x = totalPreferred;
            _totalFlexible.x = totalFlexible;
        }
        else
        {
            _totalMin.y = totalMin;
            _totalPreferred.y = totalPreferred;
            _totalFlexible.y = totalFlexible;
        }
    }

    /// <summary>The fraction of the free space before the children along an axis (0 left or top, 0.5 centre, 1 right or bottom).</summary>
    protected float GetAlignmentOnAxis(int axis)
    {
        int a = (int)childAlignment;
        return axis == 0 ? a % 3 * 0.5f : a / 3 * 0.5f;
    }

    /// <summary>Where the children start along an axis so that they sit by the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        float available = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        float surplus = available - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Puts a child at a distance from the left (axis 0) or top (axis 1) edge, optionally sizing it.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float? size = null)
    {
        if (rect is null) return;
        // Children are placed from the parent's upper-left corner.
        rect.anchorMin = new Vector2(axis == 0 ? 0f : rect.anchorMin.x, axis == 1 ? 1f : rect.anchorMin.y);
        rect.anchorMax = new Vector2(axis == 0 ? 0f : rect.anchorMax.x, axis == 1 ? 1f : rect.anchorMax.y);
        var sd = rect.sizeDelta;
        if (size is { } s)
        {
            if (axis == 0) sd.x = s; else sd.y = s;
            rect.sizeDelta = sd;
        }
        float own = axis == 0 ? sd.x : sd.y;
        var ap = rect.anchoredPosition;
        if (axis == 0) ap.x = pos + own * rect.pivot.x;
        else ap.y = -pos - own * (1f - rect.pivot.y);
        rect.anchoredPosition = ap;
    }
}
