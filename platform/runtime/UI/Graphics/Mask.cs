using Platform.EventSystems;

namespace Platform.UI;

/// <summary>Clips what lies below its object to its rectangle; its own graphic shows unless told not to.</summary>
public sealed class Mask : UIBehaviour
{
    public bool showMaskGraphic { get; set; } = true;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Whether the mask clips now.</summary>
    public bool MaskEnabled() => IsActive() && transform is RectTransform;
}
