using Platform;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;

/// <summary>Pointer helpers of the hub's scene components: whether a screen point lies over UI.</summary>
internal static class HubPointer
{
    public const string IgnoreTag = "UIIgonre";

    [ThreadStatic] private static List<RaycastResult>? s_hits;

    /// <summary>Whether a UI element lies under the point; with <paramref name="countIgnored"/> false, elements tagged
    /// "UIIgonre" do not count.</summary>
    public static bool OverUI(Vector2 p, bool countIgnored)
    {
        var hits = s_hits ??= new List<RaycastResult>();
        hits.Clear();
        UIRenderer.RaycastAll(World.Current, p, hits);
        bool over = false;
        foreach (var h in hits)
            if (h.gameObject != null && (countIgnored || h.gameObject.tag != IgnoreTag)) { over = true; break; }
        hits.Clear();
        return over;
    }

    /// <summary>The pointer: touch 0 while a finger is down, else the mouse.</summary>
    public static Vector2 Position => Input.touchCount > 0 ? Input.GetTouch(0).position : (Vector2)Input.mousePosition;
}

/// <summary>Reports taps on characters, litter, other users and trigger zones of the 3D scene; a touch that began over
/// UI is never a tap.</summary>
public sealed class ClickRayCastHitControl : MonoBehaviour
{
    private static readonly string[] Tags = { "NPC", "TRASH", "OtherPlayer", "Trigger" };

    public Camera? Main;
    public Ray ray;
    public RaycastHit hit;
    public GameObject? obj;
    public Action<string, string, GameObject>? onNPCClick;
    public bool ClickOnUI;

    protected override void Update()
    {
        if (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began) ClickOnUI = HubPointer.OverUI(Input.GetTouch(0).position, false);
        bool ended = Input.touchCount > 0 ? Input.GetTouch(0).phase == TouchPhase.Ended : Input.GetMouseButtonUp(0);
        if (!ended) return;
        if (ClickOnUI)
        {
            ClickOnUI = false;
            return;
        }
        Tap(HubPointer.Position);
    }

    /// <summary>A tap at a screen point: the tagged object under it is reported.</summary>
    public void Tap(Vector2 p)
    {
        if (Main == null) return;
        ray = Main.ScreenPointToRay(new Vector3(p.x, p.y, 0f));
        if (HubPointer.OverUI(p, false)) return;
        if (!Physics.Raycast(ray, out hit)) return;
        obj = hit.collider!.gameObject;
        if (Array.IndexOf(Tags, obj.tag) >= 0) onNPCClick?.Invoke(obj.tag, obj.name, obj);
    }
}

/// <summary>The gesture state of the hub cameras.</summary>
public enum TouchState
{
    none = 0,
    oneDown = 1,
    moving = 2,
    scale = 3,
}

/// <summary>The hub camera's ground moves: the drag, the ground rectangle, the pinch and the twist.</summary>
public static class TouchCameraMath
{
    public const float CameraMaxHeight = 45f;
    public const float CameraMinHeight = 20f;
    /// <summary>The horizontal distance from the look point at height 40 (40 / √3).</summary>
    public const float R = 23.094011f;

    /// <summary>The camera's position for a drag from <paramref name="from0"/> to <paramref name="p"/> that began with the camera at
    /// <paramref name="from"/>: the ground follows the finger.</summary>
    public static Vector3 Drag(Vector3 from, Vector2 from0, Vector2 p, Quaternion q, float moveSpeed, bool onlyX)
    {
        var d = new Vector3(from0.x - p.x, 0f, onlyX ? 0f : from0.y - p.y);
        return from + AvatarMath.Heading(q, d) * moveSpeed;
    }

    /// <summary>The position held 0.1 inside the ground rectangle [min x, max x, min z, max z].</summary>
    public static Vector3 Bound(Vector3 c, float[] bord, bool withZ)
    {
        if (c.x < bord[0]) c.x = bord[0] + 0.1f;
        if (c.x > bord[1]) c.x = bord[1] - 0.1f;
        if (withZ)
        {
            if (c.z < bord[2]) c.z = bord[2] + 0.1f;
            if (c.z > bord[3]) c.z = bord[3] - 0.1f;
        }
        return c;
    }

    /// <summary>The new camera height of a pinch from finger vector <paramref name="a"/> to <paramref name="b"/>: spreading lowers it,
    /// within [20, 45].</summary>
    public static float Pinch(float h, Vector2 a, Vector2 b, float scaleSpeed, float moveFactor) =>
        Math.Clamp(h + (b.sqrMagnitude - a.sqrMagnitude) * scaleSpeed * moveFactor / -10000f, CameraMinHeight, CameraMaxHeight);

    /// <summary>The camera's new azimuth about the look point for a twist of the fingers from a to b (counter-clockwise positive).</summary>
    public static float Twist(float phi, Vector2 a, Vector2 b, float rotateSpeed) => phi - Vector2.SignedAngle(a, b) * MathF.PI / 180f * rotateSpeed;

    /// <summary>The angle of a ground offset from the x axis towards z, over the full circle.</summary>
    public static float Azimuth(float dx, float dz) => MathF.Atan2(dz, dx);
}

/// <summary>The hub camera under one finger (or the mouse): drags move it over the ground within its rectangle, taps on
/// buildings report the building (the grandparent of the object hit).</summary>
public sealed class OneFingerCameraCtr : MonoBehaviour
{
    public const string BuildingLayer = "targetBuilding";

    public Action<string>? OnTapCb;
    public bool OnlyX;
    public bool CanMove = true;
    public float MoveSpeed = 0.02f;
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
        transform.position = TouchCameraMath.Bound(transform.position, bord, !OnlyX);
    }

    private void Mouse()
    {
        Vector2 m = Input.mousePosition;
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
        if (CanMove) transform.position = TouchCameraMath.Drag(from, from0, p, transform.rotation, MoveSpeed, OnlyX);
    }

    /// <summary>A tap at a screen point: a building hit reports its grandparent's name.</summary>
    public void Tap(Vector2 p)
    {
        if (_selfCam == null || !Physics.Raycast(_selfCam.ScreenPointToRay(new Vector3(p.x, p.y, 0f)), out var hit)) return;
        var go = hit.collider!.gameObject;
        if (go.layer != LayerMask.NameToLayer(BuildingLayer) || OnTapCb == null) return;
        var grand = go.transform.parent?.parent;
        if (grand != null) OnTapCb(grand.name);
    }
}

/// <summary>The hub camera with two-finger gestures: one finger drags, a pinch lowers or raises the camera within
/// [20, 45] and a twist orbits it about the ground point the screen centre looks at, always looking down at 60°.</summary>
public sealed class FingerTouchGestures : MonoBehaviour
{
    public Action<string>? OnTapCb;
    public float MoveSpeed = 0.02f;
    public float ScaleSpeed = 0.5f;
    public float RotateSpeed = 1f;
    public float[] bord = { -1000f, 1000f, -1000f, 1000f };
    public TouchState _curState;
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
        if (_curState == TouchState.none && Input.touchCount > 0 && HubPointer.OverUI(Input.GetTouch(0).position, true)) return;
        if (Input.touchCount == 1)
        {
            Touch t = Input.GetTouch(0);
            if (t.phase == TouchPhase.Began) _curState = TouchState.oneDown;
            else if (t.phase == TouchPhase.Moved)
            {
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
        float h2 = TouchCameraMath.Pinch(h, a, b, ScaleSpeed, moveFactoreByHeight);
        h = h2;
        float phi = TouchCameraMath.Twist(TouchCameraMath.Azimuth(cameraX - lookX, cameraZ - lookZ), a, b, RotateSpeed);
        a = b;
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
        Vector3 p = ray.GetPoint(c.y * 2f / 1.7320508f);
        (lookX, lookZ, cameraX, cameraZ) = (p.x, p.z, c.x, c.z);
    }

    public void Tap(Vector2 p)
    {
        if (_selfCam == null || !Physics.Raycast(_selfCam.ScreenPointToRay(new Vector3(p.x, p.y, 0f)), out var hit)) return;
        var go = hit.collider!.gameObject;
        if (go.layer == LayerMask.NameToLayer(OneFingerCameraCtr.BuildingLayer)) OnTapCb?.Invoke(go.name);
    }
}

/// <summary>Tweened moves of the hub camera to a place, with a call when the move ends.</summary>
public sealed class MovingCamera : MonoBehaviour
{
    public Action? CompleteCb;
    public float Speed = 1f;
    public Vector3 targetPos;
    public Vector3 targetRotation;
    public bool NeedRotation = true;
    private Tween? _move, _turn;

    public void MoveTo() => MoveTo(NeedRotation);

    /// <summary>Moves to <see cref="targetPos"/> (and turns to <see cref="targetRotation"/> when asked) over <see cref="Speed"/> seconds.</summary>
    public void MoveTo(bool rotate)
    {
        Kill();
        _move = transform.TweenMove(targetPos, Speed).OnComplete(() =>
        {
            var cb = CompleteCb;
            cb?.Invoke();
            CompleteCb = null;
        });
        if (rotate) _turn = transform.TweenRotate(targetRotation, Speed);
    }

    /// <summary>Stops where the camera is; the script is not called.</summary>
    public void StopTween()
    {
        Kill();
        CompleteCb = null;
    }

    private void Kill()
    {
        _move?.Kill();
        _turn?.Kill();
        _move = _turn = null;
    }
}

/// <summary>A camera that trails its target at a fixed offset with smoothing, never beyond z 75.</summary>
public sealed class CameraFollow : MonoBehaviour
{
    public Transform? target;
    public Vector3 offset;
    public Vector3 targetCampos;
    public Vector3 currentVelocity;
    public Vector3 initPosition;
    public float dis;
    public bool isInited;

    protected override void LateUpdate()
    {
        if (target == null) return;
        if (!isInited)
        {
            initPosition = transform.position;
            if (offset == Vector3.zero) offset = transform.position - target.position;
            isInited = true;
        }
        targetCampos = target.position + offset;
        if (targetCampos.z > 75f) targetCampos.z = 75f;
        dis = Vector3.Distance(transform.position, targetCampos);
        transform.position = Vector3.SmoothDamp(transform.position, targetCampos, ref currentVelocity, 0.2f, Time.deltaTime);
    }

    /// <summary>Back to the position of the first frame; nothing before it.</summary>
    public void ResetFunction()
    {
        if (isInited) transform.position = initPosition;
    }
}

/// <summary>A world-space marker that faces the main camera and scales, or hides, a part of it by its distance to a target.</summary>
public sealed class LookAt : MonoBehaviour
{
    public Transform? Target;
    public Transform? ScaleTarget;
    public bool FloorScale;
    public float Factor = 0.15f;
    public float Min = 5f;
    public float Max = 15f;
    public float Now, md, f;
    public Vector3 mS = new(0.01f, 0.01f, 1f);
    /// <summary>The marker is seen by a camera; it works only then.</summary>
    public bool mVisible = true;

    public void SetTarget(Transform? t) => Target = t;

    /// <summary>The part's scale at a distance, or null when it is hidden (beyond <see cref="Max"/>).</summary>
    public float? ScaleAt(float d)
    {
        if (d > Max) return null;
        f = MathF.Max(d - Min, 0f);
        return FloorScale ? 1.1f : Factor * f + 1f;
    }

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam == null || !mVisible) return;
        transform.rotation = Quaternion.LookRotation(cam.transform.forward, Vector3.up);
        if (Target == null || ScaleTarget == null) return;
        float d = Vector3.Distance(Target.position, transform.position);
        Now = md = d;
        if (ScaleAt(d) is not float s)
        {
            if (ScaleTarget.gameObject.activeSelf) ScaleTarget.gameObject.SetActive(false);
            return;
        }
        if (!ScaleTarget.gameObject.activeSelf) ScaleTarget.gameObject.SetActive(true);
        mS = new Vector3(s, s, 1f);
        ScaleTarget.localScale = mS;
    }
}

/// <summary>Turns a model about the vertical axis by horizontal drags, as on a model viewer.</summary>
public sealed class RoatViewport : MonoBehaviour
{
    public Transform? Target;
    public float InitialAngle;
    public float m_TurnSpeed = 1.5f;
    public bool isTouching;
    public float m_LookAngle;

    protected override void Start() => m_LookAngle = InitialAngle;

    public void RestRotation()
    {
        m_LookAngle = InitialAngle;
        if (Target != null) Target.localRotation = Quaternion.Euler(0f, InitialAngle, 0f);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            if (!isTouching && HubPointer.OverUI(Input.mousePosition, true)) return;
            if (Input.mousePosition.y >= 0.33f * Screen.height) isTouching = true;
            return;
        }
        if (!Input.GetMouseButton(0)) isTouching = false;
        else if (isTouching) Turn(InputAxis.MouseX);
    }

    /// <summary>Turns by a horizontal amount; nothing while the game is paused.</summary>
    public void Turn(float amount)
    {
        if (Time.timeScale < float.Epsilon) return;
        m_LookAngle += m_TurnSpeed * amount;
        if (Target != null) Target.localRotation = Quaternion.Euler(0f, m_LookAngle, 0f);
    }
}

/// <summary>The mouse's movement of the frame, in axis units (pixels × 0.1).</summary>
internal static class InputAxis
{
    private static Vector2 s_last;
    private static int s_frame = -1;
    private static float s_x;

    public static float MouseX
    {
        get
        {
            int frame = Time.frameCount;
            if (frame != s_frame)
            {
                Vector2 m = Input.mousePosition;
                s_x = s_frame < 0 ? 0f : (m.x - s_last.x) * 0.1f;
                s_last = m;
                s_frame = frame;
            }
            return s_x;
        }
    }
}

/// <summary>Keeps a camera at a preferred distance behind its pivot (the parent), pulled in front of colliders between them.</summary>
public sealed class CameraWallGuard : MonoBehaviour
{
    public float PreferredDistance = 5f;
    /// <summary>Distance kept from a collider in the way.</summary>
    public float Clearance = 0.2f;

    protected override void LateUpdate()
    {
        var pivot = transform.parent;
        if (pivot == null) return;
        Vector3 back = -transform.forward;
        float d = PreferredDistance;
        if (Physics.Raycast(new Ray(pivot.position, back), out var hit, PreferredDistance)) d = MathF.Max(0f, hit.distance - Clearance);
        transform.position = pivot.position + back * d;
    }
}

/// <summary>Smooth noise in [−1, 1] that drifts at a speed: two-dimensional Perlin noise along a diagonal from a random start.</summary>
public sealed class Noise
{
    public Vector2 seed;
    public float speed;

    public Noise(float speed, Random? random = null)
    {
        var r = random ?? Random.Shared;
        seed = new Vector2((float)r.NextDouble(), (float)r.NextDouble());
        this.speed = speed;
    }

    public float Next(float dt)
    {
        seed += new Vector2(1f, 1f) * (speed * dt);
        return 2f * Mathf.PerlinNoise(seed.x, seed.y) - 1f;
    }
}

/// <summary>A slow hand-held sway of a camera about its start position, in world x and y.</summary>
public sealed class CameraShake : MonoBehaviour
{
    public float bigRadius = 3f, bigSpeed = 0.5f, smallRadius = 0.5f, smallSpeed = 2f;
    public Vector3 initPos;
    private Noise? _bigX, _bigY, _smallX, _smallY;

    protected override void Start()
    {
        initPos = transform.position;
        (_bigX, _bigY, _smallX, _smallY) = (new Noise(bigSpeed), new Noise(bigSpeed), new Noise(smallSpeed), new Noise(smallSpeed));
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        transform.position = initPos + new Vector3(
            _bigX!.Next(dt) * bigRadius + _smallX!.Next(dt) * smallRadius,
            _bigY!.Next(dt) * bigRadius + _smallY!.Next(dt) * smallRadius, 0f);
    }
}

/// <summary>An orbit camera that looks at its target from a fixed distance, turned by drags in the upper half of the screen.</summary>
public sealed class ThirdCameraBZ : MonoBehaviour
{
    public static ThirdCameraBZ? Instance;

    public float mouseSensitivity = 10f;
    public Transform? target;
    public float dstFormTarget = 2f;
    public Vector2 pitchMinMax = new(-40f, 85f);
    public bool isTouching;
    public float yaw, pitch;

    protected override void Awake() => Instance = this;

    /// <summary>Turns by a drag: yaw with x, pitch against y within the limits.</summary>
    public void Turn(float dx, float dy, float k)
    {
        yaw += dx * k;
        pitch = Math.Clamp(pitch - dy * k, pitchMinMax.x, pitchMinMax.y);
        transform.eulerAngles = new Vector3(pitch, yaw, 0f);
    }

    protected override void LateUpdate()
    {
        if (Input.GetMouseButtonDown(0))
        {
            if (Input.mousePosition.y >= 0.5f * Screen.height && !HubPointer.OverUI(Input.mousePosition, true)) isTouching = true;
        }
        else if (!Input.GetMouseButton(0)) isTouching = false;
        else if (isTouching) Turn(InputAxis.MouseX, 0f, mouseSensitivity);
        if (target != null) transform.position = target.position - transform.forward * dstFormTarget;
    }
}

/// <summary>Turns its UI object about the screen axis by a scroll bar: 0 to <see cref="value"/> degrees.</summary>
public sealed class GodSayRotate : MonoBehaviour
{
    public Platform.UI.Scrollbar? horizontal;
    public float value = 40f;
    public Vector3 v;

    protected override void Update()
    {
        if (horizontal == null) return;
        v.z = value * horizontal.value;
        UIHelper.SetRotation(gameObject, v);
    }
}

/// <summary>One move of the match camera: from and to positions and look-at points, its time, turn speed and field of view.</summary>
public struct CameraMoveAction
{
    public Vector3 originPos, destPos, originLookAtPos, destLookAtPos;
    public float time, rotationSpeed, fov;

    public CameraMoveAction(Vector3 originPos, Vector3 destPos, Vector3 originLookAtPos, Vector3 destLookAtPos, float time, float rotationSpeed, float fov)
    {
        (this.originPos, this.destPos, this.originLookAtPos, this.destLookAtPos) = (originPos, destPos, originLookAtPos, destLookAtPos);
        (this.time, this.rotationSpeed, this.fov) = (time, rotationSpeed, fov);
    }

    private static string V(Vector3 v) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0:0.0}, {1:0.0}, {2:0.0})", v.x, v.y, v.z);

    private static string F(float f) => f.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);

    public override readonly string ToString() =>
        "[ originPos: " + V(originPos) + ", destPos: " + V(destPos) + ", originLookAtPos: " + V(originLookAtPos) + ", destLookAtPos: " + V(destLookAtPos)
        + ", time: " + F(time) + ", rotationSpeed: " + F(rotationSpeed) + ", fov: " + F(fov) + " ]";
}
