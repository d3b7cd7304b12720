namespace Platform.UI;

/// <summary>A component that hears every frame while it is the selected object.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(PointerEventData eventData);
}
