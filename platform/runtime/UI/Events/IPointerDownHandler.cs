namespace Platform.UI;

/// <summary>A component that answers the pointer going down on it.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
