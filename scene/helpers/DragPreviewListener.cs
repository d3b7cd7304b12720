using Platform;
using Platform.UI;

/// <summary>Marks an object as a target that previews what is dragged over it; targets of another code switch the preview.</summary>
public sealed class DragPreviewListener : MonoBehaviour
{
    public int Code;

    /// <summary>Seconds the dragged object rests over it before the preview shows (0: at once).</summary>
    public float previewTime;

    public EventTriggerListener.VoidDelegate? onEnterPreview;
    public EventTriggerListener.VoidDelegate? onLeavePreview;

    public void EnterPreview(PointerEventData eventData) => onEnterPreview?.Invoke(gameObject, eventData);

    public void LeavePreview(PointerEventData eventData) => onLeavePreview?.Invoke(gameObject, eventData);
}
