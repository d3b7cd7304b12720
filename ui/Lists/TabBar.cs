using Platform;

/// <summary>The dots under a pager: the first <c>count</c> of its children show when there is more than one page.</summary>
public sealed class TabBar : MonoBehaviour
{
    public void resetTabBar(int count)
    {
        var t = transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(count > 1 && i < count);
    }

    /// <summary>Lights the dot of a page (its child "On", when it has one, or the dot itself at full opacity).</summary>
    public void Select(int index)
    {
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var dot = t.GetChild(i);
            var on = dot.Find("On");
            if (on != null) on.gameObject.SetActive(i == index);
            else if (dot.gameObject.GetComponent<Platform.UI.Graphic>() is { } g) g.color = new Color(g.color.r, g.color.g, g.color.b, i == index ? 1f : 0.4f);
        }
    }
}
