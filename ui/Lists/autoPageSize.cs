// The screens name this component in lower case.
#pragma warning disable CS8981
using Platform;

/// <summary>Sizes each page of a pager to the UI root's width at creation, and tells its page view that width.</summary>
public sealed class autoPageSize : MonoBehaviour
{
    public PageView? pageView;
    public RectTransform? uiRoot;
    public float width;

    protected override void Awake()
    {
        uiRoot = GameObject.Find("UIRoot")?.transform as RectTransform;
        width = uiRoot?.rect.width ?? 0f;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i) is RectTransform rt) rt.sizeDelta = new Vector2(width, rt.sizeDelta.y);
        if (pageView != null) pageView.width = width;
    }
}
