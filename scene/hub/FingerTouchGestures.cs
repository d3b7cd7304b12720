/*
 * Turns touches into camera movement once per frame. Update takes one finger through _curState,
 * from oneDown to a drag or a tap, and hands two fingers to TwoFingers, which places the camera on
 * a circle around the look point. TakeLookPoint stores that point with the camera's ground
 * position, so it runs on enabling and after each drag or orbit step, ready for the next twist.
 */
using Platform;
using Platform.Rendering;

/// <summary>The hub camera with two-finger gestures: one finger drags, a pinch lowers or raises the camera within
/// [20, 45] and a twist orbits it about the ground point the screen centre looks at, always looking down at 60°.</summary>
public sealed class FingerTouchGestures : MonoBehaviour
{
    public Action<string>? OnTapCb;
    public float MoveSpeed = 0.02f;
    public float ScaleSpeed = 0.5f;
    public float RotateSpeed = 1f;
    /// <summary>The camera's ground rectangle: minimum x, maximum x, minimum z, maximum z; the scene sets it.</summary>
    public float[] bord = new float[4];
    public TouchState _curState;
    /// <summary>
    /// Height divided by 45, which slows the pinch near the ground: 1 at height 45, about 0.44 at
    /// 20. Drags do not use it.
    /// </summary>
    public float moveFactoreByHeight = 1f;
    public Vector3 from;
    public Vector2 from0, to0, from1, from2, to1, to2, a, b;
    public float lookX, lookZ, cameraX, cameraZ, h;
    public readonly float r = TouchCameraMath.R;
    private Camera? _selfCam;

    protected override void Awake() => _selfCam = GetComponent<Camera>();

    protected override void OnEnable()
    {
        moveFactoreByHeight = transform.position.y / TouchCameraMath.CameraMaxHeight;
        TakeLookPoint();
    }

    protected override void Update()
    {
        // UI blocks only a gesture not yet under way; once the state has left none, the finger may
        // cross UI.
        if (_curState == TouchState.none && Input.touchCount > 0 && HubPointer.OverUI(Input.GetTouch(0).position, true)) return;
        if (Input.touchCount == 1)
        {
            Touch t = Input.GetTouch(0);
            if (t.phase == TouchPhase.Began) _curState = TouchState.oneDown;
            else if (t.phase == TouchPhase.Moved)
            {
                // The 5 pixels are one frame's movement, not the total. Anchoring here rather than
                // at touch down keeps the camera from jumping as the drag starts.
                if (_curState != TouchState.moving && t.deltaPosition.magnitude > 5f)
                {
                    _curState = TouchState.moving;
                    from0 = t.position;
                    from = transform.position;
                }
                if (_curState == TouchState.moving)
                {
                    to0 = t.position;
                    transform.position = TouchCameraMath.Drag(from, from0, t.position, transform.rotation, MoveSpeed, false);
                    TakeLookPoint();
                }
            }
            else if ((t.phase == TouchPhase.Ended || t.phase == TouchPhase.Canceled) && _curState == TouchState.oneDown) Tap(t.position);
        }
        else
        {
            // Clears oneDown when a second finger lands, so the finger left after a pinch cannot
            // end as a tap.
            _curState = TouchState.none;
            if (Input.touchCount == 2) TwoFingers(Input.GetTouch(0), Input.GetTouch(1));
        }
        transform.position = TouchCameraMath.Bound(transform.position, bord, true);
    }

    private void TwoFingers(Touch t0, Touch t1)
    {
        if (t1.phase == TouchPhase.Began)
        {
            from1 = t0.position;
            from2 = t1.position;
            a = from2 - from1;
            h = transform.position.y;
            return;
        }
        if (t0.phase != TouchPhase.Moved && t1.phase != TouchPhase.Moved) return;
        _curState = TouchState.scale;
        to1 = t0.position;
        to2 = t1.position;
        b = to2 - to1;
        // Spreading from 100 to 200 pixels at height 45 gives 45 - 30000 * 0.5 * 1 / 10000 = 43.5.
        float h2 = TouchCameraMath.Pinch(h, a, b, ScaleSpeed, moveFactoreByHeight);
        h = h2;
        float phi = TouchCameraMath.Twist(TouchCameraMath.Azimuth(cameraX - lookX, cameraZ - lookZ), a, b, RotateSpeed);
        a = b;
        // Keeps the 60° slope: height 20 gives 20 / 40 * 23.094 = 11.547.
        float dist = h2 / 40f * r;
        transform.position = new Vector3(lookX + dist * MathF.Cos(phi), h2, lookZ + dist * MathF.Sin(phi));
        AvatarMath.Face(transform, new Vector3(lookX, 0f, lookZ));
        moveFactoreByHeight = transform.position.y / TouchCameraMath.CameraMaxHeight;
        TakeLookPoint();
    }

    /// <summary>The ground point that the screen centre looks at, and the camera's own ground position.</summary>
    public void TakeLookPoint()
    {
        Vector3 c = transform.position;
        Ray ray = _selfCam != null
            ? _selfCam.ScreenPointToRay(new Vector3(Screen.width / 2, Screen.height / 2, 0f))
            : new Ray(c, transform.forward);
        // At 60° down, the slanted path to the ground is height / sin 60° = height * 2 / √3;
        // another pitch would miss y = 0.
        Vector3 p = ray.GetPoint(c.y * 2f / 1.7320508f);
        (lookX, lookZ, cameraX, cameraZ) = (p.x, p.z, c.x, c.z);
    }

    /// <summary>
    /// Reports the hit object's own name, not its grandparent's as OneFingerCameraCtr does.
    /// </summary>
    public void Tap(Vector2 p)
    {
        if (_selfCam == null || !Physics.Raycast(_selfCam.ScreenPointToRay(new Vector3(p.x, p.y, 0f)), out var hit)) return;
        var go = hit.collider!.gameObject;
        if (go.layer == LayerMask.NameToLayer(OneFingerCameraCtr.BuildingLayer)) OnTapCb?.Invoke(go.name);
    }
}
