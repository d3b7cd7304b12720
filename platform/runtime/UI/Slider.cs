namespace Platform.UI;

/// <summary>A bar with a value between a minimum and a maximum; the fill rectangle shows how far it is.</summary>
public sealed class Slider : Selectable
{
    private float _value;

    public float minValue { get; set; }

    public float maxValue { get; set; } = 1f;

    /// <summary>The rectangle stretched from the left to the value's place.</summary>
    public RectTransform? fillRect { get; set; }

    public UIEvent<float> onValueChanged { get; } = new();

    /// <summary>The value, kept between the minimum and the maximum.</summary>
    public float value
    {
        get => _value;
        set
        {
            float v = Math.Clamp(value, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
            if (float.IsNaN(value)) v = minValue;
            bool changed = v != _value;
            _value = v;
            UpdateFill();
            if (changed) onValueChanged.Invoke(v);
        }
    }

    /// <summary>The value as a fraction from 0 to 1.</summary>
    public float normalizedValue => maxValue == minValue ? 0f : Mathf.Clamp01((_value - minValue) / (maxValue - minValue));

    public void UpdateFill()
    {
        if (fillRect is null) return;
        fillRect.anchorMin = Vector2.zero;
        fillRect.anchorMax = new Vector2(normalizedValue, 1f);
    }
}
