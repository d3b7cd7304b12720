namespace Platform.UI;

/// <summary>A component that answers a drag starting on it (the pointer moved past the drag threshold while pressed).</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
