namespace Platform.UI;

/// <summary>A component that answers the mouse wheel over it.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
