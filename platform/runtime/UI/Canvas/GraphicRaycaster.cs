namespace Platform.UI;

/// <summary>Marks a canvas as receiving the pointer; the event system finds the graphics under the pointer on every canvas.</summary>
public sealed class GraphicRaycaster : EventSystems.UIBehaviour
{
    public bool ignoreReversedGraphics { get; set; } = true;
}
