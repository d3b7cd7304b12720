using Platform;
using Platform.UI;

/// <summary>A drop target that previews what is dragged over it; its code tells targets apart.</summary>
public sealed class DragPreviewListener : MonoBehaviour
{
    public delegate void VoidDelegate(GameObject go, PointerEventData eventData);

    public int Code;

    public VoidDelegate? onEnterPreview;
    public VoidDelegate? onLeavePreview;

    public void OnEnterPreview(PointerEventData eventData) => onEnterPreview?.Invoke(gameObject, eventData);

    public void OnLeavePreview(PointerEventData eventData) => onLeavePreview?.Invoke(gameObject, eventData);
}
