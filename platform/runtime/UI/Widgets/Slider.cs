namespace Platform.UI;

/// <summary>A bar with a value between a minimum and a maximum; the fill rectangle shows how far it is, the handle can be dragged.</summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;

    public enum Direction
    {
        LeftToRight = 0,
        RightToLeft = 1,
        BottomToTop = 2,
        TopToBottom = 3,
    }

    public float minValue { get; set; }

    public float maxValue { get; set; } = 1f;

    /// <summary>Whether the value keeps to whole numbers.</summary>
    public bool wholeNumbers { get; set; }

    public Direction direction { get; set; } = Direction.LeftToRight;

    /// <summary>The rectangle stretched from the start to the value's place.</summary>
    public RectTransform? fillRect { get; set; }

    /// <summary>The knob placed at the value's place.</summary>
    public RectTransform? handleRect { get; set; }

    public UIEvent<float> onValueChanged { get; } = new();

    /// <summary>The value, kept between the minimum and the maximum.</summary>
    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>Sets the value without running the listeners.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    private void Set(float input, bool notify)
    {
        float v = Math.Clamp(input, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (float.IsNaN(input)) v = minValue;
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        UpdateFill();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    /// <summary>The value as a fraction from 0 to 1.</summary>
    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : Mathf.Clamp01((_value - minValue) / (maxValue - minValue));
        set => this.value = minValue + (maxValue - minValue) * Mathf.Clamp01(value);
    }

    private int Axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    public void UpdateFill()
    {
        float n = normalizedValue;
        if (fillRect is not null)
        {
            var min = Vector2.zero;
            var max = Vector2.one;
            if (Axis == 0)
            {
                if (Reversed) min.x = 1f - n; else max.x = n;
            }
            else
            {
                if (Reversed) min.y = 1f - n; else max.y = n;
            }
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect is not null)
        {
            float p = Reversed ? 1f - n : n;
            var min = handleRect.anchorMin;
            var max = handleRect.anchorMax;
            if (Axis == 0) { min.x = max.x = p; min.y = 0f; max.y = 1f; }
            else { min.y = max.y = p; min.x = 0f; max.x = 1f; }
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) FollowPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData);
    }

    private void FollowPointer(PointerEventData e)
    {
        // The track is the fill's or the handle's parent, or the slider itself.
        var track = (fillRect?.parent ?? handleRect?.parent ?? transform) as RectTransform;
        if (track is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, e.position, null, out var local)) return;
        var r = track.rect;
        float n = Axis == 0 ? (r.width <= 0f ? 0f : (local.x - r.xMin) / r.width) : (r.height <= 0f ? 0f : (local.y - r.yMin) / r.height);
        if (Reversed) n = 1f - n;
        normalizedValue = n;
    }
}
