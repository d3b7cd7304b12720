namespace Platform.UI;

/// <summary>A component that answers losing the selection.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(PointerEventData eventData);
}
