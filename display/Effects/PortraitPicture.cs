using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>A picture that shows a portrait: its look key (the look, "_", the pose), its texture and its alpha, on the
/// material of the quad that draws it, or on a screen's raw image.</summary>
public sealed class PortraitPicture : MonoBehaviour
{
    public string? lookKey;
    public Texture2D? texture;
    public float alpha = 1f;
    public Material? material;

    /// <summary>The raw image of a screen that shows the portrait, when the picture stands on one.</summary>
    public Platform.UI.RawImage? rawImage;

    public void Show(Texture2D? tex)
    {
        texture = tex;
        if (material != null) material.mainTexture = tex;
        if (rawImage != null) rawImage.runtimeTexture = tex;
    }

    public void SetAlpha(float value)
    {
        alpha = value;
        if (material != null) material.color = new Color(1, 1, 1, value);
        if (rawImage != null)
        {
            var c = rawImage.color;
            rawImage.color = new Color(c.r, c.g, c.b, value);
        }
    }
}
