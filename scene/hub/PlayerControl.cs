/*
 * Drives the user's avatar from the joystick or along a NavMeshAgent path. Each frame Update reads
 * the stick, then ends an automatic walk on arrival or when the stick takes over, then lets
 * MoveStep move or animate the avatar, and last reports a change of the stick's pressed state.
 * AutoCb hears true for arrival and false for a takeover or Stop. Trigger zones are reported
 * separately through LuaTriggerCb, with mTriggered as a latch.
 */
using Platform;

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
    /// <summary>
    /// Set when the pressed state changes while a listener exists; the report waits until the
    /// frame's movement is done.
    /// </summary>
    public bool mStickMoveChange;
    public Action<bool>? JoyStickMoveCb;
    public bool mIsAuto;
    public Action<bool>? AutoCb;
    public bool CanMove = true;
    public bool mTriggered;
    public bool isMoving;
    public Vector3 mJoyStickValue;
    public Vector2 mAxisXZ;
    public float js_AngleMove;
    public Quaternion mquaternion = Quaternion.identity;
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
        if (agent == null || !AvatarMath.IsFinite(point)) return false;
        agent.ResetPath();
        agent.speed = moveSpeed;
        mIsAuto = true;
        // Overrides an earlier SetMoveType, so a different margin for this walk has to be set
        // after the call. AutoCb is not touched.
        moveType = PCTRMoveType.MoveToPoint;
        return agent.SetDestination(point);
    }

    public bool GoTo(Vector3 point, float speed, int type, Action<bool>? autocb)
    {
        var agent = Agent;
        if (agent == null || !AvatarMath.IsFinite(point)) return false;
        agent.ResetPath();
        agent.speed = speed;
        // Replaces a waiting listener without calling it. This walk's speed is given to the agent
        // and does not alter moveSpeed, which the joystick uses.
        AutoCb = autocb;
        mIsAuto = true;
        moveType = (PCTRMoveType)type;
        return agent.SetDestination(point);
    }

    public void Stop()
    {
        mIsAuto = false;
        Agent?.ResetPath();
        // A listener still held in AutoCb is told false even when no automatic walk is running.
        EndWalk(false);
        SetAnimFloat(0f);
    }

    public void SetAnimFloat(float value)
    {
        // vdis keeps the raw value, while the animator gets the one converted by AnimValue.
        vdis = value;
        m_animator?.SetFloat(AvatarMath.MoveFloat, AvatarMath.AnimValue(value));
    }

    /// <summary>Steers by a stick value while no joystick is bound (a bound joystick overwrites both every frame); a
    /// value that is not a number holds the stick at its centre.</summary>
    public void UpdateJoyStickValue(bool moving, float x, float z)
    {
        // Does not set mStickMoveChange, so JoyStickMoveCb is not called for a change made here.
        isMoving = moving;
        mJoyStickValue = float.IsFinite(x) && float.IsFinite(z) ? new Vector3(x, 0f, z) : Vector3.zero;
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
        // Read by reference: a stick whose screen was closed let go as it went, and is read once more for that.
        if (JK is { } stick)
        {
            // Compared before isMoving is overwritten below, or the change would be lost.
            if (isMoving != stick.isDown && JoyStickMoveCb != null) mStickMoveChange = true;
            isMoving = stick.isDown;
            mJoyStickValue = JoyStick.AxisValue;
            if (stick.IsDestroyed) JK = null;
        }
        var agent = Agent;
        if (mIsAuto && agent != null)
        {
            // A null margin means that distance does not end this walk; the stick or Stop still
            // can.
            float? margin = AvatarMath.Margin(moveType, noneArrives: false);
            // Arrival is tested before the stick, so a walk that arrives in the frame the stick is
            // pressed reports true. For instance, a margin of 0.2 and a stopping distance of 0.5
            // accept 0.7 remaining.
            if (margin is float m && agent.remainingDistance <= m + agent.stoppingDistance && !agent.pathPending)
            {
                agent.ResetPath();
                // Cleared before the listener runs, so a walk started from inside it keeps its
                // flag and path.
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
            mAxisXZ = new Vector2(j.x, j.z);
            mquaternion = new Quaternion(0f, q.y, 0f, q.w);
            // The squared length of the stick: (0.6, 0.8) gives 1, but half that push, (0.3, 0.4),
            // gives 0.25.
            SetAnimFloat(j.x * j.x + j.z * j.z);
            Vector3 d = AvatarMath.Heading(q, j);
            transform.position += d * (Time.deltaTime * moveSpeed);
            // The stick's angle from forward, in degrees, added to the camera's yaw: yaw 90 with
            // the stick fully right (1, 0) gives 180. A centred stick that is still pressed gives
            // 0, so the avatar faces the camera's heading.
            js_AngleMove = yaw + MathF.Atan2(j.x, j.z) * 57.29578f;
            transform.rotation = Quaternion.Euler(0f, js_AngleMove, 0f);
            return;
        }
        var agent = Agent;
        // Without the stick, the blend is the agent's actual speed as a share of its set speed, or
        // 0 outside a walk.
        SetAnimFloat(mIsAuto && agent != null && agent.speed > 0f ? agent.velocity.magnitude / agent.speed : 0f);
    }

    protected override void OnTriggerEnter(Collider other) => OnZoneEnter(other.gameObject);

    protected override void OnTriggerExit(Collider other) => OnZoneExit(other.gameObject);

    public void OnZoneEnter(GameObject zone)
    {
        // While latched, entering a second zone is not reported.
        if (mTriggered || LuaTriggerCb == null || zone.tag != TriggerTag) return;
        mTriggered = true;
        LuaTriggerCb(zone.name);
    }

    public void OnZoneExit(GameObject zone)
    {
        if (LuaTriggerCb == null || zone.tag != TriggerTag) return;
        // Leaving any zone with the tag re-arms the latch, not just the one that was reported.
        mTriggered = false;
    }
}
