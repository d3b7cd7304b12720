using Platform;
using Platform.UI;

/// <summary>Press, release, click and drag of a UI object as call-backs without arguments; drags are first handed to a scroll bar when one is set.</summary>
public sealed class PointClickEvent : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A call-back of one pointer event, without arguments.</summary>
    public delegate void PointerEvent();

    public PointerEvent? onPress;
    public PointerEvent? onUp;
    public PointerEvent? onClick;
    public PointerEvent? onBeginDragEvent;
    public PointerEvent? onDragEvent;
    public PointerEvent? onEndDragEvent;

    /// <summary>A scroll bar that the drags move too.</summary>
    public Scrollbar? targBar;

    public void OnPointerDown(PointerEventData eventData) => onPress?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => onUp?.Invoke();

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (targBar != null) targBar.OnBeginDrag(eventData);
        onBeginDragEvent?.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (targBar != null) targBar.OnDrag(eventData);
        onDragEvent?.Invoke();
    }

    public void OnEndDrag(PointerEventData eventData) => onEndDragEvent?.Invoke();
}
