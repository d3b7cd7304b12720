/*
 * Scrolls by changing the content's anchoredPosition, from drags, the wheel, scroll bars, code
 * and, each frame, LateUpdate. UpdateBounds measures view and content in the view's space and
 * caches both; Normalized and CalculateOffset only read that cache, so a measurement must come
 * first. During a drag the pointer sets the position and LateUpdate derives a velocity from it;
 * afterwards LateUpdate glides or springs back with that velocity. It then compares the result
 * with the last snapshot and, on a change, updates the bars and notifies.
 */
using Platform.EventSystems;

namespace Platform.UI;

/// <summary>A scroll view: its content moves inside the viewport by drags and the wheel, glides on after a flick, and springs back (elastic) or stops (clamped) at its ends.</summary>
/// <remarks>Positions are normalised: 0 is the left or bottom end, 1 the right or top end. Scroll bars follow the content and move it.</remarks>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Scrollbar? _horizontalBar, _verticalBar;
    /// <summary>
    /// Kept in fields because RemoveListener must be given the same delegate that was added.
    /// </summary>
    private readonly Action<float> _onHorizontalBar, _onVerticalBar;
    /// <summary>
    /// In UI units per second.
    /// </summary>
    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// Where a drag began: the pointer in the view's space, and the content's anchoredPosition.
    /// </summary>
    private Vector2 _pointerStart, _contentStart;
    private Rect _viewBounds, _contentBounds;
    /// <summary>
    /// State at the last change LateUpdate saw. Until _hasPrev is set there is nothing to compare
    /// with, so the first pass fills the bars without raising onValueChanged.
    /// </summary>
    private Vector2 _prevPosition;
    private Rect _prevViewBounds, _prevContentBounds;
    private bool _hasPrev;
    /// <summary>
    /// True while UpdateScrollbars writes to the bars, so that their change events do not move the
    /// content in turn.
    /// </summary>
    private bool _updatingBars;

    public enum MovementType
    {
        Unrestricted = 0,
        Elastic = 1,
        Clamped = 2,
    }

    public ScrollRect()
    {
        _onHorizontalBar = v => { if (!_updatingBars) SetNormalizedPosition(v, 0); };
        _onVerticalBar = v => { if (!_updatingBars) SetNormalizedPosition(v, 1); };
    }

    public RectTransform? content { get; set; }

    /// <summary>The visible area; none means the scroll view's own rectangle.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>How long the content takes to spring back past an end, in seconds.</summary>
    public float elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool inertia { get; set; } = true;

    /// <summary>The share of its speed a gliding content keeps each second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>UI units the content moves per notch of the mouse wheel.</summary>
    public float scrollSensitivity { get; set; } = 60f;

    public UIEvent<Vector2> onValueChanged { get; } = new();

    public Scrollbar? horizontalScrollbar
    {
        get => _horizontalBar;
        set
        {
            _horizontalBar?.onValueChanged.RemoveListener(_onHorizontalBar);
            _horizontalBar = value;
            _horizontalBar?.onValueChanged.AddListener(_onHorizontalBar);
        }
    }

    public Scrollbar? verticalScrollbar
    {
        get => _verticalBar;
        set
        {
            _verticalBar?.onValueChanged.RemoveListener(_onVerticalBar);
            _verticalBar = value;
            _verticalBar?.onValueChanged.AddListener(_onVerticalBar);
        }
    }

    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    private RectTransform ViewRect => viewport ?? (RectTransform)transform;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.x, 0);
            SetNormalizedPosition(value.y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            return Normalized(0);
        }
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            return Normalized(1);
        }
        set => SetNormalizedPosition(value, 1);
    }

    private float Normalized(int axis)
    {
        float cMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin;
        float vMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        float cSize = axis == 0 ? _contentBounds.width : _contentBounds.height;
        float vSize = axis == 0 ? _viewBounds.width : _viewBounds.height;
        // With nothing to scroll the division would be by about zero, so the answer is one of the
        // two ends.
        if (cSize <= vSize + 0.001f) return vMin > cMin ? 1f : 0f;
        // A view from 0 to 100 over content from -50 to 250 gives 50 / 200 = 0.25. Content pulled
        // past an end gives a value below 0 or above 1.
        return (vMin - cMin) / (cSize - vSize);
    }

    /// <summary>Moves the content so that the axis shows the normalised position.</summary>
    public void SetNormalizedPosition(float value, int axis)
    {
        // A NaN would otherwise spread into the content's position.
        if (content is null || float.IsNaN(value)) return;
        UpdateBounds();
        float cSize = axis == 0 ? _contentBounds.width : _contentBounds.height;
        float vSize = axis == 0 ? _viewBounds.width : _viewBounds.height;
        float vMin = axis == 0 ? _viewBounds.xMin : _viewBounds.yMin;
        float cMin = axis == 0 ? _contentBounds.xMin : _contentBounds.yMin;
        float hidden = cSize - vSize;
        // The inverse of Normalized: with 200 units hidden and the view starting at 0, 0.25 puts
        // the content's low edge at -50. The value is not clamped, so one outside 0 to 1 places
        // the content past an end.
        float target = vMin - value * hidden;
        float shift = target - cMin;
        var p = content.anchoredPosition;
        if (Math.Abs(shift) > 0.01f)
        {
            if (axis == 0) p.x += shift; else p.y += shift;
            content.anchoredPosition = p;
            // Stops a glide on this axis, which would otherwise carry the content away from the
            // requested position.
            if (axis == 0) _velocity.x = 0f; else _velocity.y = 0f;
            UpdateBounds();
        }
    }

    public void StopMovement() => _velocity = Vector2.zero;

    /// <summary>
    /// Pressing on gliding content stops it, even when no drag follows.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActive() || content is null) return;
        UpdateBounds();
        // From where the press began, so that the distance before the drag threshold is not lost.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.pressPosition, null, out _pointerStart);
        _contentStart = content.anchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !IsActive() || content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.position, null, out var local)) return;
        UpdateBounds();
        var delta = local - _pointerStart;
        // Worked out from the start of the drag, not added up per event, so neither rounding nor
        // the elastic pull builds up.
        var position = _contentStart + delta;
        // The cached bounds belong to the current position, so the offset is asked for the step
        // from there to the new one.
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            // The offset has already put the content back at the edge; this lets part of the pull
            // through. Pulled 50 past the left edge of a view 100 wide, offset.x is -50,
            // RubberDelta gives about -21.6, and the content shows 21.6 past the edge.
            if (offset.x != 0f) position.x -= RubberDelta(offset.x, _viewBounds.width);
            if (offset.y != 0f) position.y -= RubberDelta(offset.y, _viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (!IsActive() || content is null) return;
        UpdateBounds();
        var delta = data.scrollDelta;
        // The wheel up shows what lies above: the content moves down.
        delta.y *= -1f;
        if (vertical && !horizontal)
        {
            // A view that scrolls one way takes the stronger wheel axis, so an ordinary wheel also
            // moves a horizontal list.
            if (Math.Abs(delta.x) > Math.Abs(delta.y)) delta.y = delta.x;
            delta.x = 0f;
        }
        if (horizontal && !vertical)
        {
            if (Math.Abs(delta.y) > Math.Abs(delta.x)) delta.x = delta.y;
            delta.y = 0f;
        }
        var position = content.anchoredPosition + delta * scrollSensitivity;
        // Only Clamped stops at the end here; Elastic content may overshoot, and LateUpdate
        // springs it back.
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (content is null) return;
        var p = content.anchoredPosition;
        // An axis that is switched off keeps its present position, whatever the caller worked out.
        if (!horizontal) position.x = p.x;
        if (!vertical) position.y = p.y;
        if (position != p)
        {
            content.anchoredPosition = position;
            UpdateBounds();
        }
    }

    protected override void LateUpdate()
    {
        if (content is null) return;
        UpdateBounds();
        // Unscaled, so scrolling goes on while game time is slowed or stopped.
        float dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.zero);
        // Skipped during a drag, when the pointer decides the position.
        if (!_dragging && (offset != Vector2.zero || _velocity != Vector2.zero) && dt > 0f)
        {
            var position = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.x : offset.y;
                float v = axis == 0 ? _velocity.x : _velocity.y;
                float pos = axis == 0 ? position.x : position.y;
                if (movementType == MovementType.Elastic && off != 0f)
                {
                    // Heads for the edge, which lies off away, and carries the speed in v from
                    // frame to frame.
                    pos = Mathf.SmoothDamp(pos, pos + off, ref v, elasticity, float.PositiveInfinity, dt);
                    // Easing only creeps towards zero; the cut-off lets the movement come to rest.
                    if (Math.Abs(v) < 1f) v = 0f;
                }
                else if (inertia)
                {
                    // The power of dt makes the slowdown independent of frame rate: at 0.135, a
                    // speed of 1000 is 135 after one second, however many frames that took.
                    v *= MathF.Pow(decelerationRate, dt);
                    if (Math.Abs(v) < 1f) v = 0f;
                    pos += v * dt;
                }
                else v = 0f;
                if (axis == 0) { position.x = pos; _velocity.x = v; }
                else { position.y = pos; _velocity.y = v; }
            }
            if (movementType == MovementType.Clamped)
            {
                // The glide may have run past an end in this step; the offset is taken again for
                // the new position and pulls it back.
                offset = CalculateOffset(position - content.anchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && inertia && dt > 0f)
        {
            var newVelocity = (content.anchoredPosition - _prevPosition) / dt;
            // Blended over several frames so that one jerky frame does not decide the flick; at
            // 0.02 s the newest speed weighs 0.2. Holding still before letting go lets the speed
            // die away.
            _velocity = Vector2.Lerp(_velocity, newVelocity, dt * 10f);
        }
        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || content.anchoredPosition != _prevPosition)
        {
            UpdateScrollbars(offset);
            if (_hasPrev) onValueChanged.Invoke(normalizedPosition);
            _prevPosition = content.anchoredPosition;
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _hasPrev = true;
        }
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        _updatingBars = true;
        // The finally clears the flag even if a bar's listener throws; left set, it would make the
        // content ignore its bars.
        try
        {
            if (_horizontalBar is not null)
            {
                // The handle shows the visible share: a view of 100 over content of 400 gives
                // 0.25, and content pulled 20 past an end shrinks it to 0.2.
                _horizontalBar.size = _contentBounds.width > 0f ? Mathf.Clamp01((_viewBounds.width - Math.Abs(offset.x)) / _contentBounds.width) : 1f;
                _horizontalBar.value = Normalized(0);
            }
            if (_verticalBar is not null)
            {
                _verticalBar.size = _contentBounds.height > 0f ? Mathf.Clamp01((_viewBounds.height - Math.Abs(offset.y)) / _contentBounds.height) : 1f;
                _verticalBar.value = Normalized(1);
            }
        }
        finally { _updatingBars = false; }
    }

    /// <summary>Where the view and the content lie in the view's space; a content smaller than the view counts as the view's size.</summary>
    protected void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.rect;
        if (content is null)
        {
            _contentBounds = default;
            return;
        }
        var cr = content.rect;
        var a = view.InverseTransformPoint(content.TransformPoint(new Vector3(cr.xMin, cr.yMin, 0f)));
        var b = view.InverseTransformPoint(content.TransformPoint(new Vector3(cr.xMax, cr.yMax, 0f)));
        // Takes two opposite corners and sorts them, so a negative scale cannot produce a negative
        // size.
        var bounds = Rect.MinMaxRect(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Max(a.x, b.x), Math.Max(a.y, b.y));
        float excessX = _viewBounds.width - bounds.width, excessY = _viewBounds.height - bounds.height;
        if (excessX > 0f)
        {
            // Widens small content to the view's width, with the pivot deciding on which side the
            // extra goes. Content from 0 to 60 with pivot 0 in a view of 100 has its centre moved
            // from 30 to 50 and counts as 0 to 100, so it rests against the left edge.
            float cx = bounds.center.x - excessX * (content.pivot.x - 0.5f);
            bounds = new Rect(cx - _viewBounds.width / 2f, bounds.y, _viewBounds.width, bounds.height);
        }
        if (excessY > 0f)
        {
            float cy = bounds.center.y - excessY * (content.pivot.y - 0.5f);
            bounds = new Rect(bounds.x, cy - _viewBounds.height / 2f, bounds.width, _viewBounds.height);
        }
        _contentBounds = bounds;
    }

    /// <summary>How far the content would lie past the view's edges after moving by the delta (the bounds as last measured).</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        // The result is the correction to add to the position, zero on an axis that is within its
        // ends or switched off.
        var offset = Vector2.zero;
        if (movementType == MovementType.Unrestricted) return offset;
        var min = _contentBounds.min + delta;
        var max = _contentBounds.max + delta;
        if (horizontal)
        {
            // With the view from 0 to 100 and the content's left edge at 30, minOffset is -30,
            // which moves it back left. As UpdateBounds makes the content at least as large as the
            // view, real gaps at both ends cannot occur together.
            float maxOffset = _viewBounds.xMax - max.x, minOffset = _viewBounds.xMin - min.x;
            if (minOffset < -0.001f) offset.x = minOffset;
            else if (maxOffset > 0.001f) offset.x = maxOffset;
        }
        if (vertical)
        {
            float maxOffset = _viewBounds.yMax - max.y, minOffset = _viewBounds.yMin - min.y;
            if (maxOffset > 0.001f) offset.y = maxOffset;
            else if (minOffset < -0.001f) offset.y = minOffset;
        }
        return offset;
    }

    /// <summary>
    /// Gives more resistance the further the pull goes, and stays below the view's size: for a view
    /// of 100, a pull of 1000 yields about 85. The sign follows the pull.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (Math.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * Math.Sign(overStretching);
}
