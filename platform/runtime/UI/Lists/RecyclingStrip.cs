using Platform.EventSystems;

namespace Platform.UI;

/// <summary>A horizontal strip of equally spaced items that the player drags and that settles with one item in the middle: the base of the paged view and the gallery.</summary>
/// <remarks>
/// The strip's object catches the drags (it needs a graphic). Only the items in sight exist; they come from the
/// template named "ItemPrefab" (or the first child of the content) and are reused. Each shown item is reported
/// through <see cref="onItemUpdate"/> with its data index, its slot (its number among the item objects) and its object.
/// </remarks>
public abstract class RecyclingStrip : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly List<RecyclingListItem> _shown = new();
    private readonly List<RecyclingListItem> _scratch = new();
    private RecyclingTemplate? _pool;
    private float _offset;
    private float _target;
    private bool _gliding;
    private bool _dragging;
    private float _dragStartOffset;
    private float _dragStartX;
    private float _velocity;
    private float _lastX;
    private int _current = -1;
    private int _count;

    /// <summary>Where the items are made; none uses the strip itself.</summary>
    public RectTransform? content { get; set; }

    /// <summary>Runs for each item put in sight: data index, slot, item object.</summary>
    public Action<int, int, GameObject>? onItemUpdate { get; set; }

    /// <summary>Runs when another item settles in the middle.</summary>
    public Action<int>? onIndexChanged { get; set; }

    public int Count => _count;

    /// <summary>The item in the middle.</summary>
    public int CurrentIndex => _current < 0 ? 0 : _current;

    /// <summary>Distance in UI units from one item's middle to the next.</summary>
    protected abstract float Pitch { get; }

    /// <summary>Items at the ends that are kept hidden.</summary>
    protected int HideLeft, HideRight;

    protected RectTransform View => (RectTransform)transform;

    private RectTransform Holder => content ?? View;

    private RecyclingTemplate? Pool
    {
        get
        {
            if (_pool is not null) return _pool;
            var holder = Holder;
            Transform? template = holder.Find("ItemPrefab");
            if (template is null && holder.childCount > 0) template = holder.GetChild(0);
            if (template is null) return null;
            _pool = new RecyclingTemplate(template.name, template.gameObject, holder);
            return _pool;
        }
    }

    protected void SetCount(int count)
    {
        _count = Math.Max(0, count);
        int c = Math.Clamp(CurrentIndex, 0, Math.Max(0, _count - 1));
        _offset = _target = c * Pitch;
        _gliding = false;
        Refresh(true);
        ChangeIndex(c);
    }

    /// <summary>Moves the item of an index to the middle: gliding, or at once.</summary>
    protected void MoveTo(int index, bool animate)
    {
        if (_count == 0) return;
        index = Math.Clamp(index, 0, _count - 1);
        _target = index * Pitch;
        if (animate) _gliding = true;
        else
        {
            _offset = _target;
            _gliding = false;
            Refresh(false);
            ChangeIndex(index);
        }
    }

    /// <summary>Reports every item in sight again.</summary>
    protected void RefreshShown() => Refresh(true);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_count == 0) return;
        _dragging = true;
        _gliding = false;
        _dragStartOffset = _offset;
        _dragStartX = eventData.position.x;
        _lastX = eventData.position.x;
        _velocity = 0f;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging) return;
        float scale = Math.Max(1e-4f, View.lossyScale.x);
        float dt = Math.Max(1e-4f, Time.unscaledDeltaTime);
        _velocity = (eventData.position.x - _lastX) / scale / dt;
        _lastX = eventData.position.x;
        float max = Math.Max(0f, (_count - 1) * Pitch);
        _offset = Math.Clamp(_dragStartOffset - (eventData.position.x - _dragStartX) / scale, -Pitch * 0.3f, max + Pitch * 0.3f);
        Refresh(false);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging) return;
        _dragging = false;
        float p = Pitch;
        int index = p <= 0f ? 0 : (int)MathF.Round(_offset / p);
        // A flick moves on by one even when it did not reach half way.
        if (Math.Abs(_velocity) > 600f && index == CurrentIndex) index += _velocity < 0f ? 1 : -1;
        MoveTo(index, true);
        OnDragEnded();
    }

    /// <summary>What a kind of strip does after the player let go.</summary>
    protected virtual void OnDragEnded() { }

    protected override void LateUpdate()
    {
        if (!_gliding) return;
        float dt = Time.unscaledDeltaTime;
        float k = 1f - MathF.Exp(-14f * dt);
        _offset += (_target - _offset) * k;
        if (Math.Abs(_target - _offset) < 0.5f)
        {
            _offset = _target;
            _gliding = false;
            ChangeIndex(Pitch <= 0f ? 0 : (int)MathF.Round(_target / Pitch));
        }
        Refresh(false);
    }

    private void ChangeIndex(int index)
    {
        if (index == _current) return;
        _current = index;
        onIndexChanged?.Invoke(index);
    }

    private void Refresh(bool refill)
    {
        var pool = Pool;
        if (pool is null) return;
        float p = Pitch;
        float half = View.rect.width / 2f;
        int first = p <= 0f ? 0 : Math.Max(0, (int)MathF.Floor((_offset - half) / p) - 1);
        int last = p <= 0f ? _count - 1 : Math.Min(_count - 1, (int)MathF.Ceiling((_offset + half) / p) + 1);
        _scratch.Clear();
        foreach (var it in _shown)
        {
            if (refill || it.ItemIndex < first || it.ItemIndex > last) pool.Give(it);
            else _scratch.Add(it);
        }
        _shown.Clear();
        _shown.AddRange(_scratch);
        _scratch.Clear();
        for (int i = first; i <= last; i++)
        {
            bool has = false;
            foreach (var s in _shown)
                if (s.ItemIndex == i) { has = true; break; }
            if (has) continue;
            var item = pool.Take();
            item.ItemIndex = i;
            _shown.Add(item);
            bool hidden = i < HideLeft || i >= _count - HideRight;
            item.gameObject.SetActive(!hidden);
            if (!hidden) onItemUpdate?.Invoke(i, item.ItemId, item.gameObject);
        }
        foreach (var it in _shown)
        {
            var rt = it.CachedRectTransform;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = new Vector2(it.ItemIndex * p - _offset, rt.anchoredPosition.y);
            Place(it, (it.ItemIndex * p - _offset) / Math.Max(1f, p));
        }
    }

    /// <summary>Shapes an item by its distance from the middle in items (a gallery shrinks the ones aside).</summary>
    protected virtual void Place(RecyclingListItem item, float fromMiddle) { }
}
