namespace Platform.UI;

/// <summary>A component that answers becoming the selected object (an input field taking the keyboard).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(PointerEventData eventData);
}
