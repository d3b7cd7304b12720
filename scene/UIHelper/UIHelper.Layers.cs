using Platform;
using Platform.UI;

// The canvas layers: active queries, the top window, the match layer, hiding and restoring the window layer, and canvas orders.
public static partial class UIHelper
{
    internal const string CanvasRootPath = "UIRoot/CanvasRoot";
    internal const string WindowLayerPath = "UIRoot/CanvasRoot/UIAttach";
    internal const string MatchLayerPath = "UIRoot/CanvasRoot/MatchAttach";

    /// <summary>The active object at a path: the first active object bearing the path's first name, wherever it lies, then its children by the further names, all active.</summary>
    internal static GameObject? FindActivePath(string path)
    {
        int slash = path.IndexOf('/');
        var first = GameObject.Find(slash < 0 ? path : path[..slash]);
        if (first == null || slash < 0) return first;
        var t = first.transform.Find(path[(slash + 1)..]);
        return t != null && t.gameObject.activeInHierarchy ? t.gameObject : null;
    }

    /// <summary>A window's identity number: unique per live object.</summary>
    internal static int IdentityOf(GameObject go) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(go);

    public static bool GetGameObjectActive(GameObject? kObj) => !No(kObj) && kObj!.activeInHierarchy;

    public static bool IsActive(GameObject? kObj) => !No(kObj) && kObj!.activeSelf;

    /// <summary>True unless an active window with another name lies above the last active window called <paramref name="name"/> (so also true when none is called so); false without the window layer.</summary>
    public static bool IsViewInUIAttachTop(string name)
    {
        var layer = FindActivePath(WindowLayerPath);
        if (layer == null) return false;
        var t = layer.transform;
        int match = -1;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (child.activeInHierarchy && child.name == name) match = i;
        }
        if (match < 0) return true;
        for (int i = match + 1; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (child.activeInHierarchy && child.name != name) return false;
        }
        return true;
    }

    public static GameObject? GetMatchAttack() => FindActivePath(MatchLayerPath);

    public static void SetUIAttachAcitve(bool value)
    {
        if (FindActivePath(WindowLayerPath) is { } layer) layer.SetActive(value);
    }

    /// <summary>Remembers which windows of the window layer are shown (one record at a time) and hides them.</summary>
    public static void RecordUIActiveStatusAndHideAll()
    {
        UIAttachViewActive.Clear();
        if (FindActivePath(WindowLayerPath) is not { } layer) return;
        var t = layer.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            bool shown = child.activeInHierarchy;
            UIAttachViewActive[IdentityOf(child)] = shown;
            if (shown) child.SetActive(false);
        }
    }

    /// <summary>Shows again the windows that were shown at the last record; windows made since are left as they are.</summary>
    public static void ReturnUIActiveStatus()
    {
        if (FindActivePath(WindowLayerPath) is not { } layer) return;
        var t = layer.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (UIAttachViewActive.TryGetValue(IdentityOf(child), out bool shown) && shown) child.SetActive(true);
        }
        UIAttachViewActive.Clear();
    }

    public static int GetSortingOrderOfCanvas(GameObject? kObj) =>
        No(kObj) || kObj!.GetComponent<Canvas>() is not { } c ? -1 : c.sortingOrder;

    /// <summary>Sets the canvas order; an object without a canvas is reported on the console and gets an overriding one.</summary>
    public static void SetSortingOrderOfCanvas(GameObject? kObj, int value)
    {
        if (No(kObj)) return;
        var c = kObj!.GetComponent<Canvas>();
        if (c == null)
        {
            Debug.LogError(kObj.name);
            c = kObj.AddComponent<Canvas>();
            c.overrideSorting = true;
        }
        c.sortingOrder = value;
    }
}
