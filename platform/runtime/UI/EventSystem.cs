/*
 * Polls the pointer once per frame and turns changes of its pressed state into down, up and click
 * calls on UI components. A press raycasts the UI, walks up from the front hit to find handlers
 * and remembers the object that took it in _pressed. The release starts from that remembered
 * object, so up reaches it even when the pointer has moved off.
 */
namespace Platform.UI;

/// <summary>Sends the pointer (mouse or first touch) to the UI element under it: down, up and click.</summary>
public sealed class EventSystem : MonoBehaviour
{
    private readonly List<Graphic> _hits = new();
    private readonly PointerEventData _data = new();
    private GameObject? _pressed;
    private bool _wasDown;

    /// <summary>The last event system woken.</summary>
    public static EventSystem? current { get; private set; }

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    protected override void Update()
    {
        bool touching = Input.touchCount > 0;
        bool down = touching || Input.GetMouseButton(0);
        Vector2 pos = touching ? Input.GetTouch(0).position : (Vector2)Input.mousePosition;
        // Only a change against the previous frame's _wasDown sends anything; a held pointer sends
        // nothing.
        if (down && !_wasDown) PointerDown(pos);
        else if (!down && _wasDown) PointerUp(pos);
        _wasDown = down;
    }

    /// <summary>The topmost element under a screen point that catches the pointer, or null.</summary>
    public static Graphic? RaycastTop(Vector2 screenPoint)
    {
        var hits = new List<Graphic>();
        UIRenderer.Raycast(World.Current, screenPoint, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    private void PointerDown(Vector2 pos)
    {
        _hits.Clear();
        UIRenderer.Raycast(World.Current, pos, _hits);
        _data.position = pos;
        _data.pointerEnter = _hits.Count > 0 ? _hits[0].gameObject : null;
        // Cleared before the early return, so a press on empty space leaves no target for the next
        // release.
        _pressed = null;
        if (_hits.Count == 0) return;
        var downTarget = FindHandler<IPointerDownHandler>(_hits[0].gameObject);
        var clickTarget = FindHandler<IPointerClickHandler>(_hits[0].gameObject);
        // The click handler's object wins over the down handler's; with neither, _pressed stays
        // null and the release sends nothing.
        _pressed = (clickTarget as Component)?.gameObject ?? (downTarget as Component)?.gameObject;
        _data.pointerPress = _pressed;
        downTarget?.OnPointerDown(_data);
    }

    private void PointerUp(Vector2 pos)
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed is null) return;
        _hits.Clear();
        UIRenderer.Raycast(World.Current, pos, _hits);
        _data.position = pos;
        _data.pointerEnter = _hits.Count > 0 ? _hits[0].gameObject : null;
        _data.pointerPress = pressed;
        FindHandler<IPointerUpHandler>(pressed)?.OnPointerUp(_data);
        if (_hits.Count == 0) return;
        var click = FindHandler<IPointerClickHandler>(_hits[0].gameObject);
        // Compares handler objects, not raw hits: pressing a button's label and releasing on its
        // icon still clicks, as both resolve to the button.
        if (click is Component c && c.gameObject == pressed) click.OnPointerClick(_data);
    }

    /// <summary>The first handler on the object or its parents, as a press bubbles up to its widget.</summary>
    private static T? FindHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t is not null; t = t.parent)
        {
            var h = t.gameObject.GetComponent<T>();
            // A disabled or inactive handler is passed over and the search continues at the
            // parent.
            if (h is not null && (h is not Behaviour b || b.isActiveAndEnabled)) return h;
        }
        return null;
    }
}
