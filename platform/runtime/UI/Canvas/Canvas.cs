namespace Platform.UI;

/// <summary>The root of a UI: its widgets are laid out in its rectangle and drawn by sorting order over the 3D scene.</summary>
/// <remarks>
/// A root canvas fits itself to the screen and lays its UI out at the end of every frame (late update), so sizes
/// are current headless as in the window. A canvas below another one draws in its parent's order unless it
/// overrides the sorting, in which case it is drawn (and hit) by its own order.
/// </remarks>
public sealed class Canvas : MonoBehaviour
{
    private int _sortingOrder;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Canvases with a higher order are drawn later, on top, and receive the pointer first.</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>For a canvas below another: draw by its own <see cref="sortingOrder"/> rather than in its parent's place.</summary>
    public bool overrideSorting { get; set; }

    public string sortingLayerName { get; set; } = "Default";

    /// <summary>Screen pixels per canvas unit, set by the scaler (1 without one).</summary>
    public float scaleFactor { get; internal set; } = 1f;

    public bool isRootCanvas => transform.parent is null || transform.parent.gameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The root canvas this one is part of.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } up) c = up;
            return c;
        }
    }

    /// <summary>Sizes the canvas to the screen, through its scaler when it has one.</summary>
    public void FitToScreen(int screenWidth, int screenHeight)
    {
        if (transform is not RectTransform rt) return;
        var scaler = GetComponent<CanvasScaler>();
        float scale = scaler is not null && scaler.enabled ? scaler.ScaleFor(screenWidth, screenHeight) : 1f;
        if (scale <= 0f) scale = 1f;
        scaleFactor = scale;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(screenWidth / scale, screenHeight / scale);
        rt.localScale = new Vector3(scale, scale, 1f);
        // Lower-left corner at the screen's origin: world units on the canvas are screen pixels.
        rt.localPosition = new Vector3(screenWidth / 2f, screenHeight / 2f, 0f);
    }

    protected override void LateUpdate()
    {
        if (!isRootCanvas) return;
        FitToScreen(Screen.width, Screen.height);
        LayoutRebuilder.Rebuild(transform);
    }

    /// <summary>Lays out every active root canvas now.</summary>
    public static void ForceUpdateCanvases()
    {
        var roots = new List<GameObject>();
        World.Current.CollectRoots(roots);
        var canvases = new List<Canvas>();
        foreach (var r in roots) r.CollectInChildren(canvases, false);
        foreach (var c in canvases)
            if (c.enabled && c.isRootCanvas) LayoutRebuilder.Rebuild(c.transform);
    }
}
