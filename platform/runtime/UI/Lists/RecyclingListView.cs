using Platform.EventSystems;

namespace Platform.UI;

/// <summary>A recycling list on a scroll view: only the items in sight exist, made by the list's provider from named templates and reused as the list scrolls.</summary>
/// <remarks>
/// Items run from the top down (or from the left); each keeps the size its provider gave it, and the content is
/// as long as all of them together. The templates are the content's children named "ItemPrefab..." (or carrying a
/// <see cref="RecyclingListItem"/>), or the objects of <see cref="itemTemplates"/>.
/// </remarks>
public sealed class RecyclingListView : UIBehaviour, IDragHandler, IEndDragHandler
{
    public enum Arrangement
    {
        TopToBottom = 0,
        LeftToRight = 1,
    }

    private readonly List<float> _sizes = new();
    private readonly List<float> _gaps = new();
    private readonly List<float> _positions = new();
    private readonly List<RecyclingListItem> _shown = new();
    private readonly List<RecyclingListItem> _scratch = new();
    private Dictionary<string, RecyclingTemplate>? _templates;
    private Func<RecyclingListView, int, RecyclingListItem?>? _provider;
    private int _count;
    private bool _layoutDirty = true;
    private int _snapTarget = -1;
    private float _snapSpeed;
    private float _defaultSize = 100f;

    public Arrangement arrangement { get; set; } = Arrangement.TopToBottom;

    /// <summary>UI units between items.</summary>
    public float itemSpacing { get; set; }

    /// <summary>UI units per second of a snap move.</summary>
    public float snapSpeed { get; set; } = 2000f;

    /// <summary>The templates, when they are not the content's children.</summary>
    public List<GameObject> itemTemplates { get; } = new();

    /// <summary>Runs when a snap move has brought its item to the middle of the view.</summary>
    public Action<RecyclingListView, RecyclingListItem?>? onSnapItemFinished { get; set; }

    public int ItemTotalCount => _count;

    /// <summary>Runs on every drag step of the list (after the scroll view moved its content).</summary>
    public Action? mOnDragingAction { get; set; }

    /// <summary>Runs when a drag of the list ends.</summary>
    public Action? mOnEndDragAction { get; set; }

    public void OnDrag(PointerEventData eventData) => mOnDragingAction?.Invoke();

    public void OnEndDrag(PointerEventData eventData) => mOnEndDragAction?.Invoke();

    /// <summary>The view's size in UI units.</summary>
    public Vector2 ViewPortSize => (ScrollRect?.viewport ?? transform as RectTransform)?.rect.size ?? Vector2.zero;

    /// <summary>A corner of a shown item in the view's space, measured from the view's upper-left corner (y up, so the view's bottom edge is at minus its height).</summary>
    public Vector3 GetItemCornerPosInViewPort(RecyclingListItem item, ItemCornerEnum corner = ItemCornerEnum.LeftBottom)
    {
        var view = ScrollRect?.viewport ?? (RectTransform)transform;
        var rt = item.CachedRectTransform;
        var r = rt.rect;
        var local = corner switch
        {
            ItemCornerEnum.LeftTop => new Vector3(r.xMin, r.yMax, 0f),
            ItemCornerEnum.RightTop => new Vector3(r.xMax, r.yMax, 0f),
            ItemCornerEnum.RightBottom => new Vector3(r.xMax, r.yMin, 0f),
            _ => new Vector3(r.xMin, r.yMin, 0f),
        };
        var p = view.InverseTransformPoint(rt.TransformPoint(local));
        var vr = view.rect;
        return new Vector3(p.x - vr.xMin, p.y - vr.yMax, 0f);
    }

    public ScrollRect? ScrollRect => GetComponent<ScrollRect>();

    private bool Vertical => arrangement == Arrangement.TopToBottom;

    /// <summary>Starts the list with a count and the provider that fills the item of an index.</summary>
    public void InitListView(int itemTotalCount, Func<RecyclingListView, int, RecyclingListItem?> onGetItemByIndex)
    {
        _provider = onGetItemByIndex;
        var scroll = ScrollRect;
        var content = scroll?.content;
        if (content is null) throw new InvalidOperationException($"'{name}' needs a scroll view with a content for its list");
        if (_templates is null)
        {
            _templates = RecyclingTemplate.FromContent(content, content);
            foreach (var t in itemTemplates)
                if (t is not null && !_templates.ContainsKey(t.name)) _templates[t.name] = new RecyclingTemplate(t.name, t, content);
            foreach (var p in _templates.Values)
            {
                _defaultSize = Vertical ? p.TemplateSize.y : p.TemplateSize.x;
                break;
            }
        }
        // Content hangs from the top (or the left) of the view and grows along the list.
        content.pivot = Vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        content.anchorMin = Vertical ? new Vector2(0f, 1f) : new Vector2(0f, 0f);
        content.anchorMax = Vertical ? new Vector2(1f, 1f) : new Vector2(0f, 1f);
        content.anchoredPosition = Vector2.zero;
        SetCount(itemTotalCount);
        Refresh(true);
    }

    /// <summary>An item from the named template's pool (reused or new), for the provider to fill.</summary>
    public RecyclingListItem? NewListViewItem(string itemPrefabName)
    {
        if (_templates is null || !_templates.TryGetValue(itemPrefabName, out var template)) return null;
        return template.Take();
    }

    /// <summary>Sets the count; the shown items are filled again; with <paramref name="resetPos"/> the list goes back to its start.</summary>
    public void SetListItemCount(int itemCount, bool resetPos = true)
    {
        SetCount(itemCount);
        if (resetPos && ScrollRect?.content is { } c)
        {
            c.anchoredPosition = Vector2.zero;
            ScrollRect!.StopMovement();
        }
        Refresh(true);
    }

    private void SetCount(int count)
    {
        _count = Math.Max(0, count);
        while (_sizes.Count < _count) _sizes.Add(_defaultSize);
        if (_sizes.Count > _count) _sizes.RemoveRange(_count, _sizes.Count - _count);
        while (_gaps.Count < _count) _gaps.Add(-1f);
        if (_gaps.Count > _count) _gaps.RemoveRange(_count, _gaps.Count - _count);
        _layoutDirty = true;
        // A glide to a row that is gone ends on the last row left, or stops when none is left.
        if (_snapTarget >= _count) _snapTarget = _count - 1;
    }

    /// <summary>Fills every shown item again.</summary>
    public void RefreshAllShownItem() => Refresh(true);

    /// <summary>Takes the new size of the item of an index (its provider changed it).</summary>
    public void OnItemSizeChanged(int itemIndex)
    {
        var item = GetShownItemByItemIndex(itemIndex);
        if (item is null || itemIndex < 0 || itemIndex >= _count) return;
        var s = item.CachedRectTransform.rect.size;
        _sizes[itemIndex] = Vertical ? s.y : s.x;
        _gaps[itemIndex] = item.Padding;
        _layoutDirty = true;
        Layout();
        for (int i = 0; i < _shown.Count; i++) Place(_shown[i]);
    }

    public RecyclingListItem? GetShownItemByItemIndex(int index)
    {
        for (int i = 0; i < _shown.Count; i++)
            if (_shown[i].ItemIndex == index) return _shown[i];
        return null;
    }

    public int ShownItemCount => _shown.Count;

    public RecyclingListItem GetShownItemByIndex(int i) => _shown[i];

    /// <summary>Scrolls so that the item of an index starts at the offset from the view's start.</summary>
    public void MovePanelToItemIndex(int itemIndex, float offset)
    {
        if (ScrollRect?.content is not { } content || _count == 0) return;
        Layout();
        int i = Math.Clamp(itemIndex, 0, _count - 1);
        SetOffset(content, _positions[i] - offset);
        ScrollRect!.StopMovement();
        Refresh(false);
    }

    /// <summary>Starts a glide that brings the item of an index to the middle of the view; speed -1 uses <see cref="snapSpeed"/>.</summary>
    public void SetSnapTargetItemIndex(int itemIndex, float moveMaxAbsVec = -1f)
    {
        if (_count == 0) return;
        _snapTarget = Math.Clamp(itemIndex, 0, _count - 1);
        _snapSpeed = moveMaxAbsVec > 0f ? moveMaxAbsVec : snapSpeed;
        ScrollRect?.StopMovement();
    }

    private float ViewLength()
    {
        var scroll = ScrollRect;
        var view = scroll?.viewport ?? transform as RectTransform;
        if (view is null) return 0f;
        return Vertical ? view.rect.height : view.rect.width;
    }

    private float Offset(RectTransform content) => Vertical ? content.anchoredPosition.y : -content.anchoredPosition.x;

    private void SetOffset(RectTransform content, float offset)
    {
        float max = Math.Max(0f, ContentLength() - ViewLength());
        offset = Math.Clamp(offset, 0f, max);
        content.anchoredPosition = Vertical ? new Vector2(content.anchoredPosition.x, offset) : new Vector2(-offset, content.anchoredPosition.y);
    }

    private float ContentLength() => _count == 0 ? 0f : _positions.Count == _count ? _positions[_count - 1] + _sizes[_count - 1] : 0f;

    private float Gap(int i) => _gaps[i] >= 0f ? _gaps[i] : itemSpacing;

    private void Layout()
    {
        if (!_layoutDirty && _positions.Count == _count) return;
        _positions.Clear();
        float p = 0f;
        for (int i = 0; i < _count; i++)
        {
            _positions.Add(p);
            p += _sizes[i] + Gap(i);
        }
        _layoutDirty = false;
        if (ScrollRect?.content is { } content)
        {
            var sd = content.sizeDelta;
            float len = ContentLength();
            content.sizeDelta = Vertical ? new Vector2(sd.x, len) : new Vector2(len, sd.y);
        }
    }

    private void Place(RecyclingListItem item)
    {
        var rt = item.CachedRectTransform;
        int i = item.ItemIndex;
        if (i < 0 || i >= _count) return;
        Layout();
        if (Vertical)
        {
            rt.anchorMin = new Vector2(rt.anchorMin.x, 1f);
            rt.anchorMax = new Vector2(rt.anchorMax.x, 1f);
            rt.anchoredPosition = new Vector2(rt.anchoredPosition.x, -_positions[i] - _sizes[i] * (1f - rt.pivot.y));
        }
        else
        {
            rt.anchorMin = new Vector2(0f, rt.anchorMin.y);
            rt.anchorMax = new Vector2(0f, rt.anchorMax.y);
            rt.anchoredPosition = new Vector2(_positions[i] + _sizes[i] * rt.pivot.x, rt.anchoredPosition.y);
        }
    }

    private void Recycle(RecyclingListItem item)
    {
        if (_templates is not null && _templates.TryGetValue(item.ItemPrefabName, out var template)) template.Give(item);
        else item.gameObject.SetActive(false);
    }

    /// <summary>Makes the items in sight exist (asking the provider for new ones) and puts the others back in their pools.</summary>
    private void Refresh(bool refill)
    {
        if (_provider is null || ScrollRect?.content is not { } content) return;
        Layout();
        float from = Offset(content), to = from + ViewLength();
        _scratch.Clear();
        for (int i = 0; i < _shown.Count; i++)
        {
            var it = _shown[i];
            bool inSight = it.ItemIndex >= 0 && it.ItemIndex < _count && _positions[it.ItemIndex] + _sizes[it.ItemIndex] >= from && _positions[it.ItemIndex] <= to;
            if (!inSight || refill) Recycle(it);
            else _scratch.Add(it);
        }
        _shown.Clear();
        _shown.AddRange(_scratch);
        _scratch.Clear();
        if (_count == 0) return;
        int first = FirstAt(from);
        for (int i = first; i < _count && _positions[i] <= to; i++)
        {
            if (GetShownItemByItemIndex(i) is not null) continue;
            var item = _provider(this, i);
            if (item is null || item.IsDestroyed) continue;
            item.ItemIndex = i;
            var s = item.CachedRectTransform.rect.size;
            float size = Vertical ? s.y : s.x;
            if (Math.Abs(size - _sizes[i]) > 0.01f || item.Padding != _gaps[i])
            {
                _sizes[i] = size;
                _gaps[i] = item.Padding;
                _layoutDirty = true;
                Layout();
            }
            _shown.Add(item);
            Place(item);
        }
        for (int i = 0; i < _shown.Count; i++) Place(_shown[i]);
    }

    private int FirstAt(float offset)
    {
        int lo = 0, hi = _count - 1, best = 0;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (_positions[mid] + _sizes[mid] < offset) lo = mid + 1;
            else
            {
                best = mid;
                hi = mid - 1;
            }
        }
        return best;
    }

    protected override void LateUpdate()
    {
        if (_provider is null || ScrollRect?.content is not { } content) return;
        if (_snapTarget >= 0)
        {
            Layout();
            float target = _positions[_snapTarget] + _sizes[_snapTarget] / 2f - ViewLength() / 2f;
            float max = Math.Max(0f, ContentLength() - ViewLength());
            target = Math.Clamp(target, 0f, max);
            float cur = Offset(content);
            float step = _snapSpeed * Time.unscaledDeltaTime;
            if (Math.Abs(target - cur) <= step)
            {
                SetOffset(content, target);
                int done = _snapTarget;
                _snapTarget = -1;
                Refresh(false);
                onSnapItemFinished?.Invoke(this, GetShownItemByItemIndex(done));
                return;
            }
            SetOffset(content, cur + Math.Sign(target - cur) * step);
        }
        Refresh(false);
    }
}
