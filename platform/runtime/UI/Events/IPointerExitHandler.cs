namespace Platform.UI;

/// <summary>A component that answers the pointer leaving it.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
