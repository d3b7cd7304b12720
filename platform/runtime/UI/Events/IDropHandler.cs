namespace Platform.UI;

/// <summary>A component that answers a dragged object being released over it.</summary>
public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
