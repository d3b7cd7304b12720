using Platform;
using Platform.UI;

/// <summary>A row of page dots (toggles): as many shown as there are pages (none for a single page), the current one on.</summary>
public sealed class TabBar : MonoBehaviour
{
    public Toggle[] togs = Array.Empty<Toggle>();

    public void resetTabBar(int count)
    {
        for (int i = 0; i < togs.Length; i++)
            if (togs[i] != null) togs[i].gameObject.SetActive(i < count && count > 1);
    }

    public void setTabIndex(int index)
    {
        if (index >= 0 && index < togs.Length && togs[index] != null) togs[index].isOn = true;
    }
}
