using Platform;
using Platform.UI;

/// <summary>A panel of toggles: top tabs and bottom options; returning to the last tab restores the option chosen under it.</summary>
public sealed class MatchGroupScript : MonoBehaviour
{
    public int topCount;
    public ToggleGroup? botGroup;
    public int oldTopIndex = -1;
    public int newTopIndex = -1;
    public int botIndex;

    protected override void OnEnable() => initPanel();

    public void initPanel()
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            int index = i;
            var toggle = transform.GetChild(i).gameObject.GetComponent<Toggle>();
            toggle?.onValueChanged.AddListener(on => { if (on) togEvent(index); });
        }
    }

    public void togEvent(int i)
    {
        if (i < topCount)
        {
            botGroup?.SetAllTogglesOff();
            newTopIndex = i;
            if (i == oldTopIndex && botIndex > 0) transform.GetChild(botIndex).gameObject.GetComponent<Toggle>()!.isOn = true;
            return;
        }
        botIndex = i;
        oldTopIndex = newTopIndex;
    }
}
