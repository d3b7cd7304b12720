using Platform;
using Platform.UI;

/// <summary>Which arrival margin an auto-walk uses.</summary>
public enum PCTRMoveType
{
    None = 0,
    MoveToPoint = 1,
    MoveToNpc = 2,
}

/// <summary>An avatar of the hub that the facade steers: the user's own or another user's.</summary>
public interface IPlayer
{
    float MoveSpeed { get; set; }
    PCTRMoveType MoveType { get; set; }
    void Stop();
    void SetSpeed(float speed);
    void SetMoveType(PCTRMoveType type);
    void LookAt(Vector3 target);
    bool GoTo(Vector3 point);
    bool GoTo(Vector3 point, float speed, int moveType, Action<bool>? autocb);
}

/// <summary>What both kinds of avatar share: the walk animation value, the ground heading and the arrival margins.</summary>
public static class AvatarMath
{
    public const string MoveFloat = "MoveFloat";

    /// <summary>The animation value as the walk blend takes it: 1 above 0.2, else the value itself.</summary>
    public static float AnimValue(float value) => value > 0.2f ? 1f : value;

    /// <summary>The extra distance beyond the stopping distance within which an auto-walk has arrived; null never arrives.</summary>
    public static float? Margin(PCTRMoveType type, bool noneArrives) => type switch
    {
        PCTRMoveType.MoveToPoint => 0.7f,
        PCTRMoveType.MoveToNpc => 2f,
        _ => noneArrives ? 0f : null,
    };

    /// <summary>A ground vector turned by the heading of a rotation: the rotation with its x and z parts set to zero
    /// (not normalised), applied by the unit-quaternion formula.</summary>
    public static Vector3 Heading(Quaternion q, Vector3 d)
    {
        float y = q.y, w = q.w;
        float c = 1f - 2f * y * y, s = 2f * w * y;
        return new Vector3(c * d.x + s * d.z, 0f, -s * d.x + c * d.z);
    }

    /// <summary>Turns the transform to look at a point, world up kept up; a point on the transform changes nothing.</summary>
    public static void Face(Transform t, Vector3 target)
    {
        Vector3 d = target - t.position;
        if (d.sqrMagnitude > 1e-10f) t.rotation = Quaternion.LookRotation(d, Vector3.up);
    }

    public static float GroundDistance(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x, dz = a.z - b.z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}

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

/// <summary>The user's avatar: walks under the joystick, turned by the hub camera's heading, or walks by itself to a
/// point or a character, and reports arrival, cancellation, the stick's pressed state and the trigger zones it enters.</summary>
public sealed class PlayerControl : MonoBehaviour, IPlayer
{
    public const string TriggerTag = "Trigger";

    public Transform? mcamera;
    public Animator? m_animator;
    public Transform? m_transform;
    public float moveSpeed;
    public JoyStick? JK;
    public Action<string>? LuaTriggerCb;
    public bool mStickMoveChange;
    public Action<bool>? JoyStickMoveCb;
    public bool mIsAuto;
    public Action<bool>? AutoCb;
    public bool CanMove = true;
    public bool mTriggered;
    public bool isMoving;
    public Vector3 mJoyStickValue;
    public float js_AngleMove;
    public float vdis;
    public NavMeshAgent? mAgent;
    public PCTRMoveType moveType = PCTRMoveType.MoveToPoint;

    public float MoveSpeed { get => moveSpeed; set => moveSpeed = value; }

    public PCTRMoveType MoveType { get => moveType; set => moveType = value; }

    protected override void Start()
    {
        m_transform = transform;
        mAgent = GetComponent<NavMeshAgent>();
    }

    public void SetSpeed(float speed) => moveSpeed = speed;

    public void SetMoveType(PCTRMoveType type) => moveType = type;

    public void LookAt(Vector3 target) => AvatarMath.Face(transform, target);

    public bool GoTo(Vector3 point)
    {
        var agent = Agent;
        if (agent == null) return false;
        agent.ResetPath();
        agent.speed = moveSpeed;
        mIsAuto = true;
        moveType = PCTRMoveType.MoveToPoint;
        return agent.SetDestination(point);
    }

    public bool GoTo(Vector3 point, float speed, int type, Action<bool>? autocb)
    {
        var agent = Agent;
        if (agent == null) return false;
        agent.ResetPath();
        agent.speed = speed;
        AutoCb = autocb;
        mIsAuto = true;
        moveType = (PCTRMoveType)type;
        return agent.SetDestination(point);
    }

    public void Stop()
    {
        mIsAuto = false;
        Agent?.ResetPath();
        EndWalk(false);
        SetAnimFloat(0f);
    }

    public void SetAnimFloat(float value)
    {
        vdis = value;
        m_animator?.SetFloat(AvatarMath.MoveFloat, AvatarMath.AnimValue(value));
    }

    /// <summary>Steers by a stick value while no joystick is bound (a bound joystick overwrites both every frame).</summary>
    public void UpdateJoyStickValue(bool moving, float x, float z)
    {
        isMoving = moving;
        mJoyStickValue = new Vector3(x, 0f, z);
    }

    private NavMeshAgent? Agent => mAgent ??= GetComponent<NavMeshAgent>();

    private void EndWalk(bool arrived)
    {
        var cb = AutoCb;
        cb?.Invoke(arrived);
        if (cb != null) AutoCb = null;
    }

    protected override void Update()
    {
        if (JK != null)
        {
            if (isMoving != JK.isDown && JoyStickMoveCb != null) mStickMoveChange = true;
            isMoving = JK.isDown;
            mJoyStickValue = JoyStick.AxisValue;
        }
        var agent = Agent;
        if (mIsAuto && agent != null)
        {
            float? margin = AvatarMath.Margin(moveType, noneArrives: false);
            if (margin is float m && agent.remainingDistance <= m + agent.stoppingDistance && !agent.pathPending)
            {
                agent.ResetPath();
                mIsAuto = false;
                EndWalk(true);
            }
            else if (isMoving && CanMove)
            {
                agent.ResetPath();
                mIsAuto = false;
                EndWalk(false);
            }
        }
        MoveStep();
        if (mStickMoveChange)
        {
            mStickMoveChange = false;
            JoyStickMoveCb?.Invoke(isMoving);
        }
    }

    private void MoveStep()
    {
        if (isMoving && CanMove)
        {
            Quaternion q = mcamera != null ? mcamera.rotation : Quaternion.identity;
            float yaw = mcamera != null ? mcamera.eulerAngles.y : 0f;
            Vector3 j = mJoyStickValue;
            SetAnimFloat(j.x * j.x + j.z * j.z);
            Vector3 d = AvatarMath.Heading(q, j);
            transform.position += d * (Time.deltaTime * moveSpeed);
            js_AngleMove = yaw + MathF.Atan2(j.x, j.z) * 57.29578f;
            transform.rotation = Quaternion.Euler(0f, js_AngleMove, 0f);
            return;
        }
        var agent = Agent;
        SetAnimFloat(mIsAuto && agent != null && agent.speed > 0f ? agent.velocity.magnitude / agent.speed : 0f);
    }

    protected override void OnTriggerEnter(Collider other) => OnZoneEnter(other.gameObject);

    protected override void OnTriggerExit(Collider other) => OnZoneExit(other.gameObject);

    public void OnZoneEnter(GameObject zone)
    {
        if (mTriggered || LuaTriggerCb == null || zone.tag != TriggerTag) return;
        mTriggered = true;
        LuaTriggerCb(zone.name);
    }

    public void OnZoneExit(GameObject zone)
    {
        if (LuaTriggerCb == null || zone.tag != TriggerTag) return;
        mTriggered = false;
    }
}

/// <summary>Another user's avatar: glides to each position the scripts feed it in a fixed time, corrects its drift, or
/// walks along a straight path.</summary>
public sealed class OtherPlayerControl : MonoBehaviour, IPlayer
{
    public float moveSpeed = 5f;
    public Transform? m_transform;
    public Animator? m_animator;
    public NavMeshAgent? mAgent;
    public Action<bool>? AutoCb;
    public PCTRMoveType moveType;
    public float vdis;
    public bool mIsAuto;
    public Vector3 mTargetPos, mStarPos;
    public bool mLerp;
    public float mTime;
    public float mfrequency = 0.1f;
    public bool mAmendment;
    public float closeEnough = 0.11f;

    /// <summary>The listener belongs to a walk that a glide ended: it is dropped, not called at a later walk's end.</summary>
    private bool _listenerStale;

    public float MoveSpeed { get => moveSpeed; set => moveSpeed = value; }

    public PCTRMoveType MoveType { get => moveType; set => moveType = value; }

    protected override void Start()
    {
        m_transform = transform;
        if (transform.childCount > 0) m_animator ??= transform.GetChild(0).gameObject.GetComponent<Animator>();
        mAgent = GetComponent<NavMeshAgent>();
    }

    private NavMeshAgent? Agent => mAgent ??= GetComponent<NavMeshAgent>();

    private bool AgentOn => Agent is { } a && a.isActiveAndEnabled;

    public void SetSpeed(float speed) => moveSpeed = speed;

    public void SetMoveType(PCTRMoveType type) => moveType = type;

    public void SetFrequency(float f) => mfrequency = f;

    public void LookAt(Vector3 point) => AvatarMath.Face(transform, new Vector3(point.x, transform.position.y, point.z));

    /// <summary>The walk blend's value as last applied to "MoveFloat".</summary>
    public float AnimValue { get; private set; }

    private void SetAnim(float value)
    {
        AnimValue = AvatarMath.AnimValue(value);
        m_animator?.SetFloat(AvatarMath.MoveFloat, AnimValue);
    }

    private void ClearPath()
    {
        if (!AgentOn) return;
        mIsAuto = false;
        Agent!.ResetPath();
    }

    public bool GoTo(Vector3 point)
    {
        if (!AgentOn) return false;
        mLerp = false;
        ClearPath();
        Agent!.speed = moveSpeed;
        mIsAuto = true;
        return Agent.SetDestination(point);
    }

    public bool GoTo(Vector3 point, float speed, int type, Action<bool>? autocb)
    {
        if (!AgentOn) return false;
        mLerp = false;
        ClearPath();
        Agent!.speed = speed;
        AutoCb = autocb;
        _listenerStale = false;
        mIsAuto = true;
        moveType = (PCTRMoveType)type;
        return Agent.SetDestination(point);
    }

    public void Stop()
    {
        if (!AgentOn) return;
        mLerp = false;
        ClearPath();
        CallListener(false);
        SetAnim(0f);
    }

    private void CallListener(bool arrived)
    {
        var cb = AutoCb;
        if (cb == null) return;
        AutoCb = null;
        bool stale = _listenerStale;
        _listenerStale = false;
        if (!stale) cb(arrived);
    }

    public void LerpPosition(Vector3 pos)
    {
        if (mIsAuto && AgentOn)
        {
            ClearPath();
            SetAnim(0f);
        }
        // A glide ends the walk: its listener will not hear a later walk's end.
        if (AutoCb != null) _listenerStale = true;
        mTime = 0f;
        mAmendment = false;
        mTargetPos = pos;
        mStarPos = transform.position;
        LookAt(pos);
        mLerp = true;
    }

    public void Amendment(Vector3 pos)
    {
        if (!AgentOn) return;
        if (AvatarMath.GroundDistance(transform.position, pos) < closeEnough)
        {
            mLerp = false;
            SetAnim(0f);
            return;
        }
        if (!mLerp)
        {
            moveType = PCTRMoveType.None;
            ClearPath();
            Agent!.speed = moveSpeed;
            mIsAuto = true;
            Agent.SetDestination(pos);
            return;
        }
        LerpPosition(pos);
        mAmendment = true;
    }

    protected override void Update()
    {
        if (mLerp)
        {
            SetAnim(AvatarMath.GroundDistance(mStarPos, mTargetPos) / (mfrequency * moveSpeed));
            GlideStep();
            return;
        }
        if (!mIsAuto) return;
        var agent = Agent;
        if (agent == null) return;
        float margin = AvatarMath.Margin(moveType, noneArrives: true)!.Value;
        if (agent.remainingDistance <= agent.stoppingDistance + margin && !agent.pathPending)
        {
            ClearPath();
            CallListener(true);
        }
        vdis = mIsAuto && agent.speed > 0f ? agent.velocity.magnitude / agent.speed : 0f;
        SetAnim(vdis);
    }

    private void GlideStep()
    {
        mTime += Time.deltaTime;
        float t = Math.Clamp(mTime / (mfrequency + 0.05f), 0f, 1f);
        Vector3 p = Vector3.Lerp(mStarPos, mTargetPos, t);
        p.y = transform.position.y;
        transform.position = p;
        if (mAmendment && AvatarMath.GroundDistance(transform.position, mTargetPos) < closeEnough)
        {
            mLerp = false;
            mAmendment = false;
            SetAnim(0f);
        }
    }
}

/// <summary>The pool of other users' avatars; registers itself with the facade while it exists.</summary>
public sealed class PlayerPool : GameObjectPool
{
    protected override void Awake()
    {
        base.Awake();
        UIHelper.PlayerPool = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (UIHelper.PlayerPool == this) UIHelper.PlayerPool = null;
    }
}

/// <summary>The pool of formation cards; a card coming back loses the listeners and drag parts the screens gave it.</summary>
public sealed class FormationCardPool : GameObjectPool
{
    protected override void Awake()
    {
        base.Awake();
        UIHelper.FormationCardPool = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (UIHelper.FormationCardPool == this) UIHelper.FormationCardPool = null;
    }

    public override void Recycle(GameObject? t)
    {
        if (t != null && !mCaching.Contains(t) && mCaching.Count < Count)
        {
            t.GetComponent<Button>()?.onClick.RemoveAllListeners();
            foreach (var c in new Component?[] { t.GetComponent<DragHelper>(), t.GetComponent<DragEventListener>(), t.GetComponent<UICallback>(), t.GetComponent<ButtonAudioComponent>() })
                if (c != null) DestroyImmediate(c);
        }
        base.Recycle(t);
    }
}
