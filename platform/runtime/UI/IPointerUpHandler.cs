namespace Platform.UI;

/// <summary>A component that answers the pointer coming up after it went down on it.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
