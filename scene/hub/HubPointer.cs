using Platform;
using Platform.UI;

/// <summary>Pointer helpers of the hub's scene components: whether a screen point lies over UI.</summary>
internal static class HubPointer
{
    public const string IgnoreTag = "UIIgonre";

    [ThreadStatic] private static List<RaycastResult>? s_hits;

    /// <summary>Whether a UI element lies under the point; with <paramref name="countIgnored"/> false, elements tagged
    /// "UIIgonre" do not count.</summary>
    public static bool OverUI(Vector2 p, bool countIgnored)
    {
        var hits = s_hits ??= new List<RaycastResult>();
        hits.Clear();
        UIRenderer.RaycastAll(World.Current, p, hits);
        bool over = false;
        foreach (var h in hits)
            if (h.gameObject != null && (countIgnored || h.gameObject.tag != IgnoreTag)) { over = true; break; }
        hits.Clear();
        return over;
    }

    /// <summary>The pointer: touch 0 while a finger is down, else the mouse.</summary>
    public static Vector2 Position => Input.touchCount > 0 ? Input.GetTouch(0).position : (Vector2)Input.mousePosition;
}
