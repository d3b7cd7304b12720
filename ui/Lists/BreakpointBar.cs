using Platform;
using Platform.UI;

/// <summary>A slider in tenths: the touch bar (inside the child "Touchbar") is followed by its own bar rounded to tenths, and each new tenth is reported.</summary>
public sealed class BreakpointBar : MonoBehaviour
{
    public delegate void bpBarDelegate(float value);

    public Scrollbar? thisBar;
    public Scrollbar? breakBar;
    public bpBarDelegate? onBreakJump;

    /// <summary>The first tenth is never 0: the bar stops at 0.1.</summary>
    public bool ignore;

    public float lastValue;

    protected override void Awake()
    {
        thisBar = transform.Find("Touchbar")?.gameObject.GetComponentInChildren<Scrollbar>(true);
        breakBar = GetComponent<Scrollbar>();
        thisBar?.onValueChanged.AddListener(_ => onValueChange());
    }

    private float Snapped => thisBar == null ? 0f : MathF.Round(thisBar.value * 10f, MidpointRounding.ToEven) / 10f;

    public void onValueChange()
    {
        if (thisBar == null || breakBar == null) return;
        float s = Snapped;
        if (s == 0f && ignore)
        {
            thisBar.value = 0.1f;
            s = 0.1f;
        }
        breakBar.value = s;
        if (lastValue == breakBar.value) return;
        lastValue = breakBar.value;
        onBreakJump?.Invoke(lastValue);
    }

    public void setValue(float v)
    {
        if (thisBar == null || breakBar == null) return;
        thisBar.value = v;
        breakBar.value = lastValue = Snapped;
    }

    public void breakJump() => onBreakJump?.Invoke(lastValue);
}
