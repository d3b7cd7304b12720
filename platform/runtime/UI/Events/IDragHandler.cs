namespace Platform.UI;

/// <summary>A component that answers every move of a drag that started on it.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
