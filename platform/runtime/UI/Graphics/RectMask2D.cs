using Platform.EventSystems;

namespace Platform.UI;

/// <summary>Clips what lies below its object to its rectangle, without a graphic of its own (scroll views' viewports).</summary>
public sealed class RectMask2D : UIBehaviour
{
    public RectTransform rectTransform => (RectTransform)transform;
}
