namespace Platform.UI;

/// <summary>A component that answers the end of a drag that started on it.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
