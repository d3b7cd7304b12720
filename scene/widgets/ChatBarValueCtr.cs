using Platform;
using Platform.UI;

/// <summary>Hides the chat's "new messages" bar once its scroll bar comes near the bottom, and then tells the scripts.</summary>
public sealed class ChatBarValueCtr : MonoBehaviour
{
    public LuaFunction? Callback;

    /// <summary>The scroll bar watched; none takes the one on this object.</summary>
    public Scrollbar? bar;

    protected override void Start()
    {
        var b = bar ?? GetComponent<Scrollbar>();
        b?.onValueChanged.AddListener(Changed);
    }

    public void Changed(float value)
    {
        if (!gameObject.activeInHierarchy || value >= 0.05f) return;
        gameObject.SetActive(false);
        if (Callback != null && Callback.IsAlive) Callback.Invoke();
    }
}
