namespace Platform.UI;

/// <summary>Scales a canvas so that a layout made for a reference resolution fits the screen.</summary>
public sealed class CanvasScaler : MonoBehaviour
{
    /// <summary>The resolution the layout was made for (1080 by 1920 for the client's portrait screens).</summary>
    public Vector2 referenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 fits the width, 1 the height, values between mix them (with <see cref="ScreenMatchMode.MatchWidthOrHeight"/>).</summary>
    public float matchWidthOrHeight { get; set; }

    /// <summary>How the reference resolution meets a screen of another shape.</summary>
    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    public float scaleFactor { get; set; } = 1f;

    /// <summary>Screen pixels per canvas unit for a screen of the given size.</summary>
    public float ScaleFor(int screenWidth, int screenHeight)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor;
        if (referenceResolution.x <= 0f || referenceResolution.y <= 0f || screenWidth <= 0 || screenHeight <= 0) return 1f;
        if (screenMatchMode == ScreenMatchMode.Expand) return MathF.Min(screenWidth / referenceResolution.x, screenHeight / referenceResolution.y);
        // A mix in log space, so that halving the width and doubling the height cancel out.
        float logW = MathF.Log2(screenWidth / referenceResolution.x);
        float logH = MathF.Log2(screenHeight / referenceResolution.y);
        float m = Mathf.Clamp01(matchWidthOrHeight);
        return MathF.Pow(2f, logW + (logH - logW) * m);
    }

    public enum ScreenMatchMode
    {
        /// <summary>By <see cref="matchWidthOrHeight"/>: the width, the height or a mix of the two.</summary>
        MatchWidthOrHeight = 0,

        /// <summary>The whole reference resolution shows: the canvas is at least as wide and as high, and grows along the
        /// screen's longer side.</summary>
        Expand = 1,
    }

    public enum ScaleMode
    {
        ConstantPixelSize = 0,
        ScaleWithScreenSize = 1,
    }
}
