namespace Platform.UI;

/// <summary>A component that answers the pointer coming over it.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
