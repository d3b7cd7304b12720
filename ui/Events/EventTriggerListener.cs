using Platform;
using Platform.UI;

/// <summary>The pointer events of a UI object as call-back slots, one per event, each called with the object and the event data.</summary>
/// <remarks>A click while two or more fingers touch the screen is dropped; presses and releases are not filtered.</remarks>
public class EventTriggerListener : MonoBehaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, ISelectHandler, IUpdateSelectedHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>A call-back of one pointer event: the listener's object and the event data.</summary>
    public delegate void VoidDelegate(GameObject go, PointerEventData eventData);

    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;
    public VoidDelegate? onUpdateSelect;
    public VoidDelegate? onDrag;
    public VoidDelegate? onDrop;
    public VoidDelegate? onBeginDrag;
    public VoidDelegate? onEndDrag;

    /// <summary>The object's listener, added when it has none.</summary>
    public static EventTriggerListener Get(GameObject? go)
    {
        if (go == null) throw new ArgumentNullException(nameof(go), "no object to listen on");
        return go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Input.touchCount > 1) return;
        onClick?.Invoke(gameObject, eventData);
    }

    public virtual void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(gameObject, eventData);
    public virtual void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(gameObject, eventData);
    public virtual void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(gameObject, eventData);
    public virtual void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(gameObject, eventData);
    public virtual void OnSelect(PointerEventData eventData) => onSelect?.Invoke(gameObject, eventData);
    public virtual void OnUpdateSelected(PointerEventData eventData) => onUpdateSelect?.Invoke(gameObject, eventData);
    public virtual void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(gameObject, eventData);
    public virtual void OnDrag(PointerEventData eventData) => onDrag?.Invoke(gameObject, eventData);
    public virtual void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(gameObject, eventData);
    public virtual void OnDrop(PointerEventData eventData) => onDrop?.Invoke(gameObject, eventData);
}
