// The screens name this scroll view in lower case.
#pragma warning disable CS8981
using Platform;
using Platform.UI;

/// <summary>A scroll view that also raises an event when a drag begins and when it ends.</summary>
public sealed class eScrollRect : ScrollRect
{
    public UIEvent? BeginDragEvent = new();
    public UIEvent? EndDragEvent = new();

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        BeginDragEvent?.Invoke();
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        EndDragEvent?.Invoke();
    }
}
