using Platform;
using Platform.UI;

/// <summary>Separate on and off events of a toggle (bound to the toggle's change in the template).</summary>
public sealed class UIToggleExtension : MonoBehaviour
{
    /// <summary>An event of the toggle turning on or off, without arguments.</summary>
    public sealed class UIToggleEvent : UIEvent
    {
    }

    public UIToggleEvent? OnToggleON = new();
    public UIToggleEvent? OnToggleOFF = new();

    public void OnValueChanged(bool isOn)
    {
        Debug.Log("OnValueChanged:" + (isOn ? "True" : "False"));
        if (isOn) OnToggleON?.Invoke();
        else OnToggleOFF?.Invoke();
    }

    public void TestToggleOn() { }

    public void TestToggleOff() { }
}
