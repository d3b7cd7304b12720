namespace Platform.UI;

/// <summary>A graphic that the masks above it clip (images, texts, raw images).</summary>
public abstract class MaskableGraphic : Graphic
{
    /// <summary>Whether masks above it clip it.</summary>
    public bool maskable { get; set; } = true;
}
