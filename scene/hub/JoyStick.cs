using Platform;
using Platform.UI;

/// <summary>The on-screen joystick: shown under the finger where a drag begins; its offset from the base centre, over
/// the base radius, is the one stick value of the hub.</summary>
public sealed class JoyStick : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The stick offset over the base radius (length at most 1), one for all joysticks.</summary>
    public static Vector2 axis;

    public Transform? joystick;
    public Transform? stick;
    public Transform? joystickBackground;
    public bool isDown;
    public float baseRadius;

    /// <summary>The stick value on the ground plane.</summary>
    public static Vector3 AxisValue => new(axis.x, 0f, axis.y);

    protected override void Start()
    {
        joystick?.gameObject.SetActive(false);
        joystickBackground?.gameObject.SetActive(true);
        baseRadius = joystick is RectTransform rt ? 0.5f * rt.rect.width : 0f;
        axis = Vector2.zero;
        isDown = false;
    }

    // A stick whose screen is hidden or closed under the finger never hears the finger lift: it lets go itself, so
    // that the avatar does not walk on by a stick no one holds.
    protected override void OnDisable()
    {
        if (isDown) StopStick();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDown = true;
        joystick?.gameObject.SetActive(true);
        joystickBackground?.gameObject.SetActive(false);
        if (joystick is RectTransform rt && RectTransformUtility.ScreenPointToWorldPointInRectangle(rt, eventData.position, eventData.pressEventCamera, out var world))
            rt.position = world;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isDown || joystick is not RectTransform rt || baseRadius <= 0f) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, eventData.position, eventData.pressEventCamera, out var p)) return;
        Step(p);
    }

    /// <summary>The knob at a local point of the base: held within the base radius.</summary>
    public void Step(Vector2 p)
    {
        if (p.magnitude > baseRadius) p = p.normalized * baseRadius;
        if (stick != null) stick.localPosition = new Vector3(p.x, p.y, 0f);
        axis = p / baseRadius;
    }

    public void OnEndDrag(PointerEventData eventData) => StopStick();

    /// <summary>As if the finger were lifted; the axis keeps its last value (read only while pressed).</summary>
    public void StopStick()
    {
        joystick?.gameObject.SetActive(false);
        joystickBackground?.gameObject.SetActive(true);
        if (stick != null) stick.localPosition = Vector3.zero;
        isDown = false;
    }
}
