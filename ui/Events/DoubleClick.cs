using Platform;
using Platform.UI;

/// <summary>Reports two clicks less than 0.2 s apart (real time); three quick clicks report twice. It takes over its object's click listener when it first runs.</summary>
public sealed class DoubleClick : MonoBehaviour
{
    public delegate void VoidDelegate();

    public double t1;
    public double t2;
    public double interval = 0.2;
    public VoidDelegate? onClickEvent;

    protected override void Start() => EventTriggerListener.Get(gameObject).onClick = OnClick;

    private void OnClick(GameObject go, PointerEventData eventData)
    {
        t2 = Time.realtimeSinceStartup;
        if (t2 - t1 < interval) onClickEvent?.Invoke();
        t1 = t2;
    }
}
