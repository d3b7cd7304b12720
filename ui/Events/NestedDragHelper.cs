using Platform;
using Platform.UI;

/// <summary>Makes the drags of another object count as those of an inner scroll: forwards them to its <see cref="NestedDrag"/>.</summary>
public sealed class NestedDragHelper : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollRect? thisScrollRect;
    public NestedDrag? HelpTag;

    protected override void Awake() => thisScrollRect = GetComponent<ScrollRect>();

    public void OnBeginDrag(PointerEventData eventData) => HelpTag?.OnBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => HelpTag?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => HelpTag?.OnEndDrag(eventData);
}
