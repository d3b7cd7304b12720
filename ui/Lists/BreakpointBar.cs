using Platform;
using Platform.UI;

/// <summary>A stepped bar: a touch bar (the scroll bar of its child "Touchbar") and its own scroll bar, which shows the touch value rounded to tenths and reports each new step.</summary>
public sealed class BreakpointBar : MonoBehaviour
{
    private Scrollbar? _touch;
    private float _stepped = float.NaN;

    /// <summary>Called with the new stepped value.</summary>
    public Action<float>? onBreakJump;

    private Scrollbar? Touch
    {
        get
        {
            if (_touch != null) return _touch;
            _touch = transform.Find("Touchbar")?.gameObject.GetComponent<Scrollbar>();
            _touch?.onValueChanged.AddListener(Changed);
            return _touch;
        }
    }

    protected override void Start() => _ = Touch;

    private void Changed(float v)
    {
        // Tenths, halves to even.
        float stepped = (float)Math.Round(v * 10.0, MidpointRounding.ToEven) / 10f;
        if (GetComponent<Scrollbar>() is { } own) own.value = stepped;
        if (stepped == _stepped) return;
        _stepped = stepped;
        onBreakJump?.Invoke(stepped);
    }

    public void setValue(float v)
    {
        var t = Touch ?? throw new InvalidOperationException($"'{name}' has no touch bar \"Touchbar\"");
        t.value = v;
        Changed(t.value);
    }
}
