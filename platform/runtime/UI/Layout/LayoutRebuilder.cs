namespace Platform.UI;

/// <summary>The layout pass: sizes asked for bottom-up, then set top-down, horizontally first, then vertically.</summary>
/// <remarks>Every canvas runs it each frame before it is drawn; a script that reads sizes right after a change can force it at once.</remarks>
public static class LayoutRebuilder
{
    /// <summary>Lays out the rectangle and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        if (layoutRoot is null || layoutRoot.IsDestroyed) return;
        Rebuild(layoutRoot);
    }

    /// <summary>Kept for the engine's API: layouts are rebuilt every frame anyway.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) { }

    internal static void Rebuild(Transform root)
    {
        if (!root.gameObject.activeInHierarchy) return;
        Calculate(root, horizontal: true);
        Set(root, horizontal: true);
        Calculate(root, horizontal: false);
        Set(root, horizontal: false);
    }

    private static void Calculate(Transform t, bool horizontal)
    {
        if (t.IsDestroyed || !t.gameObject.activeSelf) return;
        for (int i = 0; i < t.childCount; i++) Calculate(t.GetChild(i), horizontal);
        var comps = t.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || comps[i].IsDestroyed || comps[i] is Behaviour { enabled: false }) continue;
            if (horizontal) e.CalculateLayoutInputHorizontal();
            else e.CalculateLayoutInputVertical();
        }
    }

    private static void Set(Transform t, bool horizontal)
    {
        if (t.IsDestroyed || !t.gameObject.activeSelf) return;
        var comps = t.gameObject.Components;
        // Self controllers (size fitters) size the object before its groups place the children in it.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c is not ILayoutController lc || c.IsDestroyed || c is Behaviour { enabled: false }) continue;
                if ((pass == 0) != (c is ILayoutSelfController)) continue;
                if (horizontal) lc.SetLayoutHorizontal();
                else lc.SetLayoutVertical();
            }
        for (int i = 0; i < t.childCount; i++) Set(t.GetChild(i), horizontal);
    }
}
