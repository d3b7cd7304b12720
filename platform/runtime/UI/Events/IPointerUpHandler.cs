namespace Platform.UI;

/// <summary>A component that answers the pointer coming up after it went down on it.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
