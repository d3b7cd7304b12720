namespace Platform.UI;

/// <summary>The root of a UI: its widgets are laid out in its rectangle and drawn by sorting order over the 3D scene.</summary>
public sealed class Canvas : MonoBehaviour
{
    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>Canvases with a higher order are drawn later, on top, and receive the pointer first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit, set by the scaler (1 without one).</summary>
    public float scaleFactor { get; internal set; } = 1f;

    public bool isRootCanvas => transform.parent is null || transform.parent.gameObject.GetComponentInParent<Canvas>() is null;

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
    }
}
