using Platform;
using Platform.UI;

/// <summary>The drag surface of the turnplate carousel: drags turn the plate; presses, releases and clicks (when not dragging) go through to the buttons underneath.</summary>
public sealed class ScrollViewControl : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public float Movingfactor = 0.25f;

    /// <summary>Multiplies the drag (the screen-size fitting sets it).</summary>
    public float MoveMul = 1f;

    public Turnplate? turnplateScrollView;
    public bool isDrag;

    private readonly List<RaycastResult> _hits = new();

    public void SetScrollView(Turnplate view) => turnplateScrollView = view;

    public void OnBeginDrag(PointerEventData eventData) => isDrag = true;

    public void OnDrag(PointerEventData eventData) => turnplateScrollView?.OnDragMove(eventData.delta * (Movingfactor * MoveMul));

    public void OnEndDrag(PointerEventData eventData)
    {
        isDrag = false;
        turnplateScrollView?.OnDragEnd();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isDrag) return;
        foreach (var b in ButtonsUnder(eventData)) b.OnPointerDown(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isDrag) return;
        foreach (var b in ButtonsUnder(eventData)) b.OnPointerUp(eventData);
    }

    /// <summary>A click goes to every button under the pointer, once each.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (isDrag) return;
        foreach (var b in ButtonsUnder(eventData)) b.OnPointerClick(eventData);
    }

    private List<Button> ButtonsUnder(PointerEventData e)
    {
        _hits.Clear();
        EventSystem.current?.RaycastAll(e, _hits);
        var buttons = new List<Button>();
        foreach (var h in _hits)
            if (h.gameObject?.GetComponent<Button>() is { } b && !buttons.Contains(b)) buttons.Add(b);
        _hits.Clear();
        return buttons;
    }
}
