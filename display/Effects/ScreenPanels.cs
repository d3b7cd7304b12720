using Platform;
using Platform.UI;

namespace Vantor.Display;

/// <summary>The shown panels of UI roots as what covers the match picture: below each root, every shown drawing that is
/// not see-through (a panel, a button, a text with letters) covers its rectangle, and what lies on it is not looked at.</summary>
/// <remarks>A see-through drawing (a screen's clear backdrop) is looked through to its children. A drawing over more than
/// half the screen (a pop-up over the whole match) is left out with what lies on it: no place on the pitch is clear of it.
/// Walked every frame without making anything.</remarks>
public sealed class ScreenPanels : IScreenCover
{
    /// <summary>The least opacity of a drawing that covers.</summary>
    public const float Opaque = 0.05f;

    private readonly Transform[] _roots;
    private readonly Vector3[] _corners = new Vector3[4];

    public ScreenPanels(params Transform[] roots) => _roots = roots;

    public void Collect(int screenWidth, int screenHeight, List<Rect> into)
    {
        float half = 0.5f * screenWidth * screenHeight;
        foreach (var root in _roots)
            if (root != null && !root.IsDestroyed && root.gameObject.activeInHierarchy)
                for (int i = 0; i < root.childCount; i++) Walk(root.GetChild(i), half, into);
    }

    private void Walk(Transform t, float half, List<Rect> into)
    {
        if (t.IsDestroyed || !t.gameObject.activeSelf) return;
        if (t is RectTransform rect && t.gameObject.GetComponent<Graphic>() is { } g && g.enabled && Covers(g))
        {
            rect.GetWorldCorners(_corners);
            float x0 = Math.Min(_corners[0].x, _corners[2].x), x1 = Math.Max(_corners[0].x, _corners[2].x);
            float y0 = Math.Min(_corners[0].y, _corners[2].y), y1 = Math.Max(_corners[0].y, _corners[2].y);
            if ((x1 - x0) * (y1 - y0) <= half) into.Add(new Rect(x0, y0, x1 - x0, y1 - y0));
            return;
        }
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), half, into);
    }

    private static bool Covers(Graphic g) => g.color.a >= Opaque && (g is not Text text || text.text.Length > 0);
}
