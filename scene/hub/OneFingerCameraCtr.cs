/*
 * Turns one finger or the left mouse button into camera drags and building taps. Update picks the
 * touch or the mouse path, and both share _curState: a press sets oneDown, enough movement sets
 * moving, and a release while still oneDown is a tap. A drag is measured from two anchors, from
 * and from0, fixed when it begins. Mouse also returns the state to none once the button is up.
 */
using Platform;
using Platform.Rendering;

/// <summary>The hub camera under one finger (or the mouse): drags move it over the ground within its rectangle, taps on
/// buildings report the building (the grandparent of the object hit).</summary>
public sealed class OneFingerCameraCtr : MonoBehaviour
{
    public const string BuildingLayer = "targetBuilding";

    public Action<string>? OnTapCb;
    public bool OnlyX;
    public bool CanMove = true;
    public float MoveSpeed = 0.02f;
    /// <summary>
    /// Min x, max x, min z and max z of the ground rectangle; the z pair is not read while OnlyX is
    /// set.
    /// </summary>
    public float[] bord = new float[4];
    public TouchState _curState;
    public Vector3 from;
    public Vector2 from0, to0;
    private Camera? _selfCam;
    private bool _mouseInit;
    private Vector2 _mouseStart;

    protected override void Awake() => _selfCam = GetComponent<Camera>();

    protected override void Update()
    {
        // Tested in state none alone, so a gesture already begun goes on when the pointer slides
        // over the interface.
        if (_curState == TouchState.none &&
            ((Input.touchCount > 0 && HubPointer.OverUI(Input.GetTouch(0).position, true)) ||
             (Input.GetMouseButton(0) && HubPointer.OverUI(Input.mousePosition, true)))) return;
        if (Input.touchCount == 1)
        {
            Touch t = Input.GetTouch(0);
            if (t.phase == TouchPhase.Began) _curState = TouchState.oneDown;
            else if (t.phase == TouchPhase.Moved)
            {
                if (_curState != TouchState.moving)
                {
                    // The threshold is on one frame's movement, while the mouse path measures from
                    // the press point. Anchoring at the current point makes the drag start without
                    // a jump.
                    if (t.deltaPosition.magnitude > 5f)
                    {
                        _curState = TouchState.moving;
                        from0 = t.position;
                        from = transform.position;
                        DragTo(t.position);
                    }
                }
                else DragTo(t.position);
            }
            else if ((t.phase == TouchPhase.Ended || t.phase == TouchPhase.Canceled) && _curState == TouchState.oneDown) Tap(t.position);
        }
        else Mouse();
        // Applied even when CanMove is false. With a lower x edge of -10, an x of -12 becomes
        // -9.9.
        transform.position = TouchCameraMath.Bound(transform.position, bord, !OnlyX);
    }

    private void Mouse()
    {
        Vector2 m = Input.mousePosition;
        // Must come before the held test: in the release frame the button is no longer held, and
        // the block below would reset oneDown before the tap was seen.
        if (Input.GetMouseButtonUp(0) && _curState == TouchState.oneDown) Tap(m);
        if (!Input.GetMouseButton(0))
        {
            _curState = TouchState.none;
            _mouseInit = false;
            return;
        }
        if (!_mouseInit)
        {
            _mouseStart = m;
            _mouseInit = true;
            _curState = TouchState.oneDown;
            return;
        }
        if (_curState != TouchState.moving)
        {
            if ((m - _mouseStart).magnitude <= 5f) return;
            _curState = TouchState.moving;
            from0 = _mouseStart;
            from = transform.position;
        }
        DragTo(m);
    }

    private void DragTo(Vector2 p)
    {
        to0 = p;
        // Computed from the fixed anchors and not added to the last position, so errors do not
        // build up. A finger gone from x 100 to 150 gives an offset of -50, scaled by MoveSpeed.
        if (CanMove) transform.position = TouchCameraMath.Drag(from, from0, p, transform.rotation, MoveSpeed, OnlyX);
    }

    /// <summary>A tap at a screen point: a building hit reports its grandparent's name.</summary>
    public void Tap(Vector2 p)
    {
        // The ray has no layer mask, so a nearer collider on another layer hides the building
        // behind it.
        if (_selfCam == null || !Physics.Raycast(_selfCam.ScreenPointToRay(new Vector3(p.x, p.y, 0f)), out var hit)) return;
        var go = hit.collider!.gameObject;
        if (go.layer != LayerMask.NameToLayer(BuildingLayer) || OnTapCb == null) return;
        var grand = go.transform.parent?.parent;
        if (grand != null) OnTapCb(grand.name);
    }
}
