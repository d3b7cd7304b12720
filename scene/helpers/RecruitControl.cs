/*
 * Builds a pager from templates: Initialize makes a tab, a page and a dot per entry, then Select
 * shows one page and hides the rest. Tab clicks reach Select through onClickTag.
 */
using Platform;

/// <summary>The recruit pager: tabs, pages and dots made from templates, the first page selected.</summary>
public sealed class RecruitControl : MonoBehaviour
{
    private readonly List<GameObject> _tabs = new(), _pages = new(), _dots = new();

    public GameObject? tagTemplate;
    public GameObject? pageTemplate;
    public GameObject? dotTemplate;
    public Transform? tagParent;
    public Transform? pageParent;
    public Transform? dotParent;

    public int Selected { get; private set; } = -1;

    public IReadOnlyList<GameObject> Pages => _pages;

    public void Initialize(int count)
    {
        if (count <= 0) return;
        for (int i = 1; i <= count; i++)
        {
            // Names count from 1 but indexes from 0: "recrItem1" is the page that Select(0) shows.
            _tabs.Add(Make(tagTemplate, tagParent, "tagItem" + i));
            _pages.Add(Make(pageTemplate, pageParent, "recrItem" + i));
            _dots.Add(Make(dotTemplate, dotParent, "dot" + i));
        }
        Select(0);
    }

    /// <summary>A tab button of the screen was clicked.</summary>
    public void onClickTag(int index) => Select(index);

    /// <summary>
    /// An index outside the list, such as -1, is still stored in Selected and hides every page.
    /// </summary>
    public void Select(int index)
    {
        Selected = index;
        for (int i = 0; i < _pages.Count; i++) _pages[i].SetActive(i == index);
    }

    private GameObject Make(GameObject? template, Transform? parent, string name)
    {
        var p = parent ?? transform;
        var go = template != null ? EngineObject.Instantiate(template, p, false) : new GameObject(name, typeof(RectTransform));
        // Without a template the new object starts at the scene root, so it is attached here.
        if (go.transform.parent != p) go.transform.SetParent(p, false);
        go.name = name;
        // A copy inherits its template's active state, so one made from a hidden template must be
        // switched on.
        go.SetActive(true);
        return go;
    }
}
