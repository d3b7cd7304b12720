/*
 * Moves another user's avatar either by a glide (mLerp), which writes the transform directly, or
 * by a walk (mIsAuto), which the NavMeshAgent drives. LerpPosition starts glides, GoTo starts
 * walks, and Amendment picks one by whether a glide is running. Update serves a glide first and
 * leaves the walk code untouched while it lasts. A walk's listener in AutoCb hears true on arrival
 * and false from Stop.
 */
using Platform;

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
    /// <summary>
    /// Expected seconds between fed positions; it sets both the glide's duration and its walk
    /// blend.
    /// </summary>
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

    /// <summary>
    /// Looked up on demand, so calls made before Start find the agent too.
    /// </summary>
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

    /// <summary>
    /// With the agent off this changes nothing, mIsAuto included.
    /// </summary>
    private void ClearPath()
    {
        if (!AgentOn) return;
        mIsAuto = false;
        Agent!.ResetPath();
    }

    public bool GoTo(Vector3 point)
    {
        if (!AgentOn || !AvatarMath.IsFinite(point)) return false;
        // Update would keep serving the glide and not the walk if this stayed set.
        mLerp = false;
        ClearPath();
        Agent!.speed = moveSpeed;
        mIsAuto = true;
        // AutoCb and moveType are left as they were, so a listener from an earlier walk that is
        // not stale hears the end of this one.
        return Agent.SetDestination(point);
    }

    public bool GoTo(Vector3 point, float speed, int type, Action<bool>? autocb)
    {
        if (!AgentOn || !AvatarMath.IsFinite(point)) return false;
        mLerp = false;
        ClearPath();
        Agent!.speed = speed;
        // A listener still waiting is replaced without being called. The speed goes to the agent
        // alone; moveSpeed keeps its value.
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
        // Called after the path is cleared, so a walk that the listener starts is not wiped.
        CallListener(false);
        SetAnim(0f);
    }

    private void CallListener(bool arrived)
    {
        var cb = AutoCb;
        if (cb == null) return;
        // Emptied before the call, so a listener that starts a new walk with its own callback
        // keeps that callback.
        AutoCb = null;
        bool stale = _listenerStale;
        _listenerStale = false;
        if (!stale) cb(arrived);
    }

    public void LerpPosition(Vector3 pos)
    {
        // A position that is no place (from a broken feed) is skipped: the avatar waits for the next one.
        if (!AvatarMath.IsFinite(pos)) return;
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
        // Starting from the present position lets a new target arrive in mid-glide without a jump.
        mStarPos = transform.position;
        LookAt(pos);
        mLerp = true;
    }

    /// <summary>
    /// Corrects drift towards a reported position: near enough, the avatar stands; with no glide
    /// running it walks there; during a glide it glides on to the new point.
    /// </summary>
    public void Amendment(Vector3 pos)
    {
        if (!AgentOn || !AvatarMath.IsFinite(pos)) return;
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
        // Set after LerpPosition, which clears it. This flag lets GlideStep end the glide near its
        // target; an ordinary glide keeps mLerp set until a later call ends it.
        mAmendment = true;
    }

    protected override void Update()
    {
        if (mLerp)
        {
            // A glide of no length stands, whatever the interval and speed (0 / 0 would be no number).
            float length = AvatarMath.GroundDistance(mStarPos, mTargetPos);
            // Distance over what moveSpeed covers in one interval: 0.25 units at 0.1 s and speed 5
            // gives 0.25 / 0.5 = 0.5.
            SetAnim(length > 0f ? length / (mfrequency * moveSpeed) : 0f);
            GlideStep();
            return;
        }
        if (!mIsAuto) return;
        var agent = Agent;
        if (agent == null) return;
        float margin = AvatarMath.Margin(moveType, noneArrives: true)!.Value;
        // While the path is pending, remainingDistance does not yet describe it, so arrival waits.
        if (agent.remainingDistance <= agent.stoppingDistance + margin && !agent.pathPending)
        {
            ClearPath();
            CallListener(true);
        }
        // mIsAuto is read again because the listener may just have started another walk.
        vdis = mIsAuto && agent.speed > 0f ? agent.velocity.magnitude / agent.speed : 0f;
        SetAnim(vdis);
    }

    private void GlideStep()
    {
        mTime += Time.deltaTime;
        // Slightly longer than the interval, so the avatar is still moving when the next position
        // is due: at 0.1 s the span is 0.15 s, and t is about 0.67 after one interval.
        float span = mfrequency + 0.05f;
        float t = span > 0f ? Math.Clamp(mTime / span, 0f, 1f) : 1f;
        Vector3 p = Vector3.Lerp(mStarPos, mTargetPos, t);
        // Height is not glided; the avatar keeps its own.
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
