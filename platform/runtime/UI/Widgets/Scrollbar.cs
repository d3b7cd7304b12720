/*
 * Turns presses and drags into a value from 0 to 1 and places the handle by its anchors. A press
 * beside the handle and every drag go through OnDrag, which assigns value; Set then clamps it,
 * moves the handle and runs the listeners. OnBeginDrag stores where the handle was grabbed, so
 * that OnDrag keeps that point under the pointer.
 */
namespace Platform.UI;

/// <summary>A scroll bar: a handle of a size (the visible part) moving along a track by its value from 0 to 1.</summary>
public sealed class Scrollbar : Selectable, IDragHandler, IBeginDragHandler, IInitializePotentialDragHandler
{
    /// <summary>
    /// Clamped but not snapped: the getter rounds on each read, so a new numberOfSteps takes effect
    /// without losing the finer value.
    /// </summary>
    private float _value;
    private float _size = 0.2f;
    private Vector2 _dragOffset;

    public enum Direction
    {
        LeftToRight = 0,
        RightToLeft = 1,
        BottomToTop = 2,
        TopToBottom = 3,
    }

    public RectTransform? handleRect { get; set; }

    public Direction direction { get; set; } = Direction.LeftToRight;

    /// <summary>Values snap to this many steps (0 or 1: no steps).</summary>
    public int numberOfSteps { get; set; }

    public UIEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get
        {
            float v = _value;
            // With 5 steps the stops lie 0.25 apart: 0.6 gives Round(2.4) / 4 = 0.5.
            if (numberOfSteps > 1) v = MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1);
            return v;
        }
        set => Set(value, true);
    }

    /// <summary>The handle's share of the track, from 0 to 1.</summary>
    public float size
    {
        get => _size;
        set
        {
            _size = Mathf.Clamp01(value);
            UpdateHandle();
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private void Set(float input, bool notify)
    {
        if (float.IsNaN(input)) return;
        // Read through the snapping getter, as is the later comparison, so a drag that stays on
        // the same step runs no listeners.
        float before = value;
        _value = Mathf.Clamp01(input);
        UpdateHandle();
        if (notify && value != before) onValueChanged.Invoke(value);
    }

    private int Axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    private void UpdateHandle()
    {
        if (handleRect is null) return;
        float movement = (1f - _size) * value;
        // With size 0.2 and value 0.25, movement is 0.2: the handle spans 0.2 to 0.4, or 0.6 to
        // 0.8 when reversed.
        float lo = Reversed ? 1f - movement - _size : movement;
        var min = Vector2.zero;
        var max = Vector2.one;
        if (Axis == 0) { min.x = lo; max.x = lo + _size; }
        else { min.y = lo; max.y = lo + _size; }
        handleRect.anchorMin = min;
        handleRect.anchorMax = max;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragOffset = Vector2.zero;
        if (handleRect is not null && RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.pressPosition, null)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRect, eventData.pressPosition, null, out var local))
            _dragOffset = local - handleRect.rect.center;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        var track = (handleRect?.parent ?? transform) as RectTransform;
        if (track is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.position, null, out var local)) return;
        var r = track.rect;
        local -= _dragOffset;
        float span = (Axis == 0 ? r.width : r.height) * (1f - _size);
        // A handle that fills the track has nowhere to go, and span is a divisor below.
        if (span <= 0f) return;
        // This is the handle's centre at the low end. On a track from 0 to 100 with size 0.2,
        // start is 10 and span 80, so a pointer at 50 gives 0.5.
        float start = (Axis == 0 ? r.xMin : r.yMin) + (Axis == 0 ? r.width : r.height) * _size / 2f;
        float p = ((Axis == 0 ? local.x : local.y) - start) / span;
        value = Reversed ? 1f - p : p;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // A press on the track beside the handle moves the handle there.
        if (!IsInteractable() || handleRect is null || RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.position, null)) return;
        // Centres the handle on the pointer; an offset kept from an earlier drag would shift it.
        _dragOffset = Vector2.zero;
        OnDrag(eventData);
    }
}
