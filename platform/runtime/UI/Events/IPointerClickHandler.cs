namespace Platform.UI;

/// <summary>A component that answers a click: pressed and released over the same element.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
