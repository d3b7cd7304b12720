namespace Platform.UI;

/// <summary>A component that answers the pointer going down on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
