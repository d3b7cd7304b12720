namespace Platform.UI;

/// <summary>Sends the pointer (mouse or first touch) to the UI under it: enter and exit, down, up, click, drag past a threshold, drop, scroll; keeps the selected object.</summary>
/// <remarks>
/// Every frame it casts a ray through all UI under the pointer, front to back, and sends each event to the first
/// object on the hit's chain of parents that answers it. A press that moves past <see cref="pixelDragThreshold"/>
/// becomes a drag of the object that answers drags (a scroll view around a button takes the drag and the button
/// gets no click). A failing handler is logged and the frame goes on. Steady frames allocate nothing.
/// </remarks>
public sealed class EventSystem : MonoBehaviour
{
    private readonly List<RaycastResult> _results = new();
    private readonly PointerEventData _data = new();
    private bool _wasDown;
    private bool _wasTouching;
    private bool _hasPosition;
    private GameObject? _selected;

    /// <summary>The last event system woken.</summary>
    public static EventSystem? current { get; private set; }

    /// <summary>Screen pixels the pointer must move while pressed before a drag starts.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>The object that takes the keyboard (a focused input field), or none.</summary>
    public GameObject? currentSelectedGameObject => _selected is not null && !_selected.IsDestroyed ? _selected : null;

    /// <summary>The pointer as the events see it.</summary>
    public PointerEventData pointer => _data;

    /// <summary>Whether the pointer is over a UI element that catches it.</summary>
    public bool IsPointerOverGameObject() => _data.pointerCurrentRaycast.isValid;

    protected override void Awake() => current = this;

    protected override void OnEnable() => current = this;

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    /// <summary>Makes the object the selected one: the old one hears of losing it, the new one of gaining it.</summary>
    public void SetSelectedGameObject(GameObject? selected)
    {
        if (selected == _selected) return;
        var old = _selected;
        _selected = selected;
        if (old is not null && !old.IsDestroyed) Execute<IDeselectHandler>(old, static (h, d) => h.OnDeselect(d));
        if (selected is not null) Execute<ISelectHandler>(selected, static (h, d) => h.OnSelect(d));
    }

    protected override void Update()
    {
        bool touching = Input.touchCount > 0;
        bool down = touching || Input.GetMouseButton(0);
        var d = _data;
        // A finger that lifted was last where it touched; the mouse is where it is.
        Vector2 pos = touching ? Input.GetTouch(0).position : _wasTouching ? d.position : (Vector2)Input.mousePosition;
        _wasTouching = touching;
        d.Reset();
        d.delta = _hasPosition ? pos - d.position : Vector2.zero;
        d.position = pos;
        _hasPosition = true;
        d.button = PointerEventData.InputButton.Left;
        _results.Clear();
        UIRenderer.RaycastAll(World.Current, pos, _results);
        d.pointerCurrentRaycast = _results.Count > 0 ? _results[0] : default;
        var over = _results.Count > 0 ? _results[0].gameObject : null;

        bool pressed = down && !_wasDown;
        bool released = !down && _wasDown;
        if (pressed) Press(over);
        if (released) Release(over);
        Hover(over);
        if (down && !pressed) Drag();
        var wheel = Input.mouseScrollDelta;
        if (wheel.sqrMagnitude > 0f)
        {
            d.scrollDelta = wheel;
            var target = Find<IScrollHandler>(over);
            if (target is not null) Execute<IScrollHandler>(target, static (h, e) => h.OnScroll(e));
        }
        else d.scrollDelta = Vector2.zero;
        if (currentSelectedGameObject is { } sel) Execute<IUpdateSelectedHandler>(sel, static (h, e) => h.OnUpdateSelected(e));
        _wasDown = down;
    }

    private void Press(GameObject? over)
    {
        var d = _data;
        d.eligibleForClick = true;
        d.delta = Vector2.zero;
        d.dragging = false;
        d.useDragThreshold = true;
        d.pressPosition = d.position;
        d.pointerPressRaycast = d.pointerCurrentRaycast;
        // Pressing elsewhere takes the keyboard from the selected object.
        var selectable = Find<ISelectHandler>(over);
        if (selectable != currentSelectedGameObject) SetSelectedGameObject(selectable);
        var target = Find<IPointerDownHandler>(over);
        if (target is not null) Execute<IPointerDownHandler>(target, static (h, e) => h.OnPointerDown(e));
        else target = Find<IPointerClickHandler>(over);
        float now = Time.unscaledTime;
        if (target is not null && target == d.lastPress && now - d.clickTime < 0.3f) d.clickCount++;
        else d.clickCount = 1;
        d.clickTime = now;
        d.pointerPress = target;
        d.rawPointerPress = over;
        d.pointerDrag = Find<IDragHandler>(over);
        if (d.pointerDrag is not null) Execute<IInitializePotentialDragHandler>(d.pointerDrag, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void Drag()
    {
        var d = _data;
        if (d.pointerDrag is null || d.pointerDrag.IsDestroyed || !d.IsPointerMoving()) return;
        if (!d.dragging && (!d.useDragThreshold || (d.position - d.pressPosition).sqrMagnitude >= (float)pixelDragThreshold * pixelDragThreshold))
        {
            Execute<IBeginDragHandler>(d.pointerDrag, static (h, e) => h.OnBeginDrag(e));
            d.dragging = true;
        }
        if (!d.dragging) return;
        if (d.pointerPress != d.pointerDrag)
        {
            if (d.pointerPress is not null) Execute<IPointerUpHandler>(d.pointerPress, static (h, e) => h.OnPointerUp(e));
            d.eligibleForClick = false;
            d.pointerPress = null;
            d.rawPointerPress = null;
        }
        if (d.pointerDrag is not null) Execute<IDragHandler>(d.pointerDrag, static (h, e) => h.OnDrag(e));
    }

    private void Release(GameObject? over)
    {
        var d = _data;
        var pressed = d.pointerPress;
        if (pressed is not null && !pressed.IsDestroyed) Execute<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
        var clickTarget = Find<IPointerClickHandler>(over);
        if (pressed is not null && pressed == clickTarget && d.eligibleForClick)
            Execute<IPointerClickHandler>(pressed, static (h, e) => h.OnPointerClick(e));
        if (d.pointerDrag is not null && d.dragging)
        {
            var drop = Find<IDropHandler>(over);
            if (drop is not null) Execute<IDropHandler>(drop, static (h, e) => h.OnDrop(e));
        }
        d.eligibleForClick = false;
        d.lastPress = pressed;
        d.pointerPress = null;
        d.rawPointerPress = null;
        if (d.pointerDrag is not null && d.dragging && !d.pointerDrag.IsDestroyed)
            Execute<IEndDragHandler>(d.pointerDrag, static (h, e) => h.OnEndDrag(e));
        d.dragging = false;
        d.pointerDrag = null;
    }

    /// <summary>Tells the objects the pointer left and the ones it came over, below their common parent.</summary>
    private void Hover(GameObject? over)
    {
        var d = _data;
        var old = d.pointerEnter;
        if (old is not null && old.IsDestroyed) old = null;
        if (over is null || old is null)
        {
            // The object under the pointer leaves first, then its parents.
            if (old is not null)
                for (var t = old.transform; t is not null; t = t.parent)
                    if (d.hovered.Remove(t.gameObject)) Execute<IPointerExitHandler>(t.gameObject, static (h, e) => h.OnPointerExit(e));
            for (int i = 0; i < d.hovered.Count; i++)
                if (!d.hovered[i].IsDestroyed) Execute<IPointerExitHandler>(d.hovered[i], static (h, e) => h.OnPointerExit(e));
            d.hovered.Clear();
            if (over is null)
            {
                d.pointerEnter = null;
                return;
            }
        }
        if (old == over && d.hovered.Count > 0) return;
        var common = CommonRoot(old, over);
        if (old is not null)
            for (var t = old.transform; t is not null; t = t.parent)
            {
                if (common is not null && common.transform == t) break;
                Execute<IPointerExitHandler>(t.gameObject, static (h, e) => h.OnPointerExit(e));
                d.hovered.Remove(t.gameObject);
            }
        d.pointerEnter = over;
        for (var t = over!.transform; t is not null && t.gameObject != common; t = t.parent)
        {
            Execute<IPointerEnterHandler>(t.gameObject, static (h, e) => h.OnPointerEnter(e));
            d.hovered.Add(t.gameObject);
        }
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var t = a.transform; t is not null; t = t.parent)
            for (var u = b.transform; u is not null; u = u.parent)
                if (t == u) return t.gameObject;
        return null;
    }

    /// <summary>Runs the handler kind on every live, enabled component of the object that has it.</summary>
    private void Execute<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || comps[i].IsDestroyed) continue;
            if (comps[i] is Behaviour b && !b.isActiveAndEnabled) continue;
            try { call(h, _data); }
            catch (Exception e) { Debug.LogException(e); }
            if (go.IsDestroyed) return;
        }
    }

    /// <summary>The first object from this one up through its parents with a live, enabled handler of the kind.</summary>
    public static GameObject? Find<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && !comps[i].IsDestroyed && (comps[i] is not Behaviour b || b.isActiveAndEnabled)) return t.gameObject;
        }
        return null;
    }

    /// <summary>The topmost element under a screen point that catches the pointer, or null.</summary>
    public static Graphic? RaycastTop(Vector2 screenPoint)
    {
        var hits = new List<Graphic>();
        UIRenderer.Raycast(World.Current, screenPoint, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Every UI element under a screen point that catches the pointer, front to back.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        raycastResults.Clear();
        UIRenderer.RaycastAll(World.Current, eventData.position, raycastResults);
    }
}
