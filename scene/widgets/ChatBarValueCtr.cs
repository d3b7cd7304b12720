using Platform;
using Platform.UI;

/// <summary>Hides the chat's "new messages" bar once a scroll bar comes near the bottom (below 0.05), and then tells the
/// scripts.</summary>
public sealed class ChatBarValueCtr : MonoBehaviour
{
    public LuaFunction? Callback;

    /// <summary>The scroll bar whose value changes reach <see cref="OnValueChange"/>; none takes the one on this object.</summary>
    public Scrollbar? bar;

    private Scrollbar? _watched;

    protected override void Start()
    {
        _watched = bar ?? GetComponent<Scrollbar>();
        _watched?.onValueChanged.AddListener(Changed);
    }

    private void Changed(float value) => OnValueChange(_watched);

    /// <summary>A scroll bar's value changed: below 0.05, while this object is shown, it hides and calls the scripts.</summary>
    public void OnValueChange(Scrollbar? bar)
    {
        if (!gameObject.activeInHierarchy || bar == null || !(bar.value < 0.05f)) return;
        gameObject.SetActive(false);
        if (Callback != null && Callback.IsAlive) Callback.Invoke();
    }
}
