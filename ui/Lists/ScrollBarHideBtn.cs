using Platform;
using Platform.UI;

/// <summary>An arrow that hides when its scroll bar reaches its end (the start below 0.1, the end from 0.95).</summary>
public sealed class ScrollBarHideBtn : MonoBehaviour
{
    public enum BTN_Position
    {
        Min = 0,
        Max = 1,
    }

    public BTN_Position pos;
    public Scrollbar? Target;

    protected override void Start() => Target?.onValueChanged.AddListener(_ => OnBarValueChange());

    public void OnBarValueChange()
    {
        if (Target == null) return;
        float v = Target.value;
        gameObject.SetActive(pos == BTN_Position.Min ? v > 0.1f : v < 0.95f);
    }
}
