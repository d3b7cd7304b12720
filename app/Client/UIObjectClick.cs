using Platform;
using Platform.UI;

namespace App.Client;

/// <summary>Where a check run clicks a UI object that it names by its path below "CanvasRoot": the centre of the object's
/// rectangle, when the object is there, shown, on the screen, uncovered and takes the pointer; otherwise why not, so that a
/// moved or renamed button fails the run at once instead of clicking whatever stands at its old place.</summary>
internal static class UIObjectClick
{
    /// <summary>The UI root the paths start from.</summary>
    public const string Root = "CanvasRoot";

    /// <summary>The screen point (pixels from the bottom-left) to click the object at <paramref name="path"/>; null with
    /// the reason in <paramref name="fault"/> when it cannot be clicked.</summary>
    public static Vector2? Locate(string path, out string fault)
    {
        fault = "";
        var root = GameObject.Find(Root);
        if (root == null)
        {
            fault = "there is no " + Root + " in the window";
            return null;
        }
        // Every object at each step of the path: a name may stand twice, and only the shown one counts.
        var found = new List<Transform> { root.transform };
        string[] parts = path.Split('/');
        for (int p = 1; p < parts.Length; p++)
        {
            var next = new List<Transform>();
            foreach (var t in found)
                for (int c = 0; c < t.childCount; c++)
                {
                    var child = t.GetChild(c);
                    if (!child.IsDestroyed && !child.gameObject.IsDestroyed && child.name == parts[p]) next.Add(child);
                }
            if (next.Count == 0)
            {
                string above = string.Join('/', parts, 0, p);
                fault = $"there is no object '{parts[p]}' below {above}" + Children(found);
                return null;
            }
            found = next;
        }
        var shown = found.FindAll(t => t.gameObject.activeInHierarchy);
        if (shown.Count == 0)
        {
            fault = "the object is hidden";
            return null;
        }
        if (shown.Count > 1)
        {
            fault = $"the path names {shown.Count} shown objects";
            return null;
        }
        if (shown[0] is not RectTransform rect)
        {
            fault = "the object is not a UI object";
            return null;
        }
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = new Vector2((corners[0].x + corners[2].x) / 2f, (corners[0].y + corners[2].y) / 2f);
        if (!(centre.x >= 0f && centre.y >= 0f && centre.x < Screen.width && centre.y < Screen.height))
        {
            fault = "the object lies off the screen";
            return null;
        }
        var hit = EventSystem.RaycastTop(centre);
        if (hit == null || !IsWithin(hit.transform, rect))
        {
            fault = hit == null ? "nothing at the object's centre takes the pointer"
                : IsWithin(rect, hit.transform) ? "the object does not take the pointer: a click at its centre goes to " + PathOf(hit.transform)
                : "the object is covered by " + PathOf(hit.transform);
            return null;
        }
        if ((EventSystem.Find<IPointerDownHandler>(hit.gameObject) ?? EventSystem.Find<IPointerClickHandler>(hit.gameObject)) == null)
        {
            fault = "the object takes no clicks";
            return null;
        }
        return centre;
    }

    private static bool IsWithin(Transform t, Transform ancestor)
    {
        for (var u = t; u != null; u = u.parent)
            if (u == ancestor) return true;
        return false;
    }

    private static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var u = t; u != null; u = u.parent)
        {
            names.Add(u.name);
            if (u.name == Root) break;
        }
        names.Reverse();
        return string.Join('/', names);
    }

    // The names that do stand there, to show what the path should have said.
    private static string Children(List<Transform> parents)
    {
        var names = new List<string>();
        foreach (var t in parents)
            for (int c = 0; c < t.childCount; c++)
                if (!names.Contains(t.GetChild(c).name)) names.Add(t.GetChild(c).name);
        if (names.Count == 0) return " (it has no children)";
        return " (it has " + string.Join(", ", names.Take(12)) + (names.Count > 12 ? ", ..." : "") + ")";
    }
}
