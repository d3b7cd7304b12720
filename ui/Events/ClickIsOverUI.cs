using Platform;
using Platform.UI;

/// <summary>Whether a screen point hits UI: the hub's tap and touch-camera components ignore touches on UI (objects tagged "UIIgonre" do not count for the tag-aware test).</summary>
public static class ClickIsOverUI
{
    private static readonly List<RaycastResult> s_hits = new();

    public static bool IsPointerOverUIObject(Vector2 screenPosition) => Cast(screenPosition).Count > 0;

    public static bool IsPointerOverUIObjectIgonreTag(Vector2 screenPosition)
    {
        var hits = Cast(screenPosition);
        int n = hits.Count;
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].gameObject is { } go && go.CompareTag("UIIgonre")) n--;
        return n > 0;
    }

    /// <summary>The UI under the point, front to back (a new list).</summary>
    public static List<RaycastResult> GetTapResults(Vector2 screenPosition) => new(Cast(screenPosition));

    private static List<RaycastResult> Cast(Vector2 screenPosition)
    {
        var data = new PointerEventData { position = screenPosition };
        s_hits.Clear();
        if (EventSystem.current is { } es) es.RaycastAll(data, s_hits);
        else UIRenderer.RaycastAll(World.Current, screenPosition, s_hits);
        return s_hits;
    }
}
