using Platform;
using Platform.UI;

/// <summary>A drop target that hears when a dragged item hovers over it (enter) and leaves it; its <see cref="Code"/> identifies the target.</summary>
public sealed class DragPreviewListener : MonoBehaviour
{
    public int Code;

    public EventTriggerListener.VoidDelegate? onEnterPreview;
    public EventTriggerListener.VoidDelegate? onLeavePreview;

    public void OnEnterPreview(PointerEventData eventData) => onEnterPreview?.Invoke(gameObject, eventData);

    public void OnLeavePreview(PointerEventData eventData) => onLeavePreview?.Invoke(gameObject, eventData);
}
