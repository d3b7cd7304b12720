/*
 * Keeps the player's look direction fed into the animator as float parameters while a blend tree
 * plays on layer 0. A new action picks the focus and claims a slot; UpdateFunction then steps both
 * slots, computing the angle afresh, easing the parameter and deciding from the layer's transition
 * whether a slot is promoted or stopped. Two slots exist so that an outgoing tree can ease to 0
 * while an incoming one with another parameter already turns. The current angle is not kept here
 * but read back from the animator each step. While the upper-body layer works, nothing is stepped
 * and the parameters stay as they are.
 */
using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>Steers a base-layer blend tree with the signed angle between the player's facing and what his action focuses on
/// (a player, the ball or a goal), limited to ±90 degrees, and eases it back to 0 when the action is over.</summary>
public sealed class PlayerBaseLayerBlendTreeHandler : PlayerUpperBodyBaseHandler, IBehaviorScheduler
{
    public enum FocusType { Player = 0, Ball = 1, StaticPosition = 2 }

    /// <summary>
    /// Both smoothers are rates per second: multiplied by the frame time they give the share of the
    /// remaining distance covered in that frame, capped at 1.
    /// </summary>
    public const float INCREASE_SMOOTHER = 10f;
    public const float DECREASE_SMOOTHER = 20f;

    /// <summary>
    /// Taken once at construction and may be null; a ball focus then reads as the world origin, and
    /// a player focus finds no transform.
    /// </summary>
    public readonly MatchHub? hub;
    private readonly PlayerUpperBodyLayerHandler _upperBody;
    public FocusType focusType;
    public Transform? targetTransform;
    /// <summary>
    /// For a moving focus this is the last point seen, which a player focus falls back on when it
    /// has no transform.
    /// </summary>
    public Vector3 targetPosition;
    public RuntimeBlendTreeState curState;
    public RuntimeBlendTreeState nextState;

    public PlayerBaseLayerBlendTreeHandler(int id, Animator anim, Transform transform, PlayerUpperBodyLayerHandler upperBody)
        : base(id, anim, transform)
    {
        hub = MatchHub.GetInstance();
        _upperBody = upperBody;
        curState = new RuntimeBlendTreeState(anim);
        nextState = new RuntimeBlendTreeState(anim);
    }

    /// <summary>One blend tree being steered: its parameter, the value it heads for and whether it is going or easing out.</summary>
    public sealed class RuntimeBlendTreeState
    {
        public enum Status { Idle = 0, OnGoing = 1, OnStopping = 2 }

        public string? paramName;
        private string? _dupName;
        public float targetParamValue;
        public Animator? anim;
        public Status status;

        public RuntimeBlendTreeState(Animator anim) => this.anim = anim;

        public bool IsIdle => status == Status.Idle;

        public void SetParamValue(float v)
        {
            // An idle slot has no name, and a cleared handler no animator; both make this a no-op.
            if (paramName is null || anim is null) return;
            anim.SetFloat(paramName, v);
            anim.SetFloat(_dupName!, v);
        }

        public void Activate(string name)
        {
            SetName(name);
            status = Status.OnGoing;
        }

        public void Deactivate()
        {
            status = Status.OnStopping;
            targetParamValue = 0f;
        }

        public void Stop()
        {
            // The parameter must be zeroed before the name is dropped, since SetParamValue finds
            // it by that name.
            SetParamValue(0f);
            SetName(null);
            status = Status.Idle;
            targetParamValue = 0f;
        }

        /// <summary>
        /// Unlike Stop, this forgets the parameter without writing to the animator, so its value
        /// there survives.
        /// </summary>
        public void Reset()
        {
            SetName(null);
            status = Status.Idle;
            targetParamValue = 0f;
        }

        public void CopyState(RuntimeBlendTreeState other)
        {
            SetName(other.paramName);
            status = other.status;
            targetParamValue = other.targetParamValue;
        }

        public void ReplaceWith(RuntimeBlendTreeState other)
        {
            SetParamValue(0f);
            CopyState(other);
        }

        /// <summary>
        /// Both names change together here, so the duplicate's parameter follows the main one.
        /// </summary>
        internal void SetName(string? name)
        {
            if (name == paramName) return;
            paramName = name;
            _dupName = name is null ? null : DupName(name);
        }

        /// <summary>The duplicate states' parameter of each blend tree parameter, made once: steering allocates nothing.</summary>
        private static readonly Dictionary<string, string> DupNames = new(StringComparer.Ordinal);

        private static string DupName(string name)
        {
            if (!DupNames.TryGetValue(name, out var dup)) DupNames[name] = dup = name + Constants.DuplicateStateSuffix;
            return dup;
        }
    }

    /// <summary>A new action of the player: when its state is a blend tree and it names a focus, steer towards it; otherwise ease out.</summary>
    public bool OnNewActionStart(in Action action)
    {
        // Wakes a stopped handler so that updates run again. A successful start overwrites this
        // with OnGoing; a failed one leaves it for the next update to see.
        workStatus = WorkStatus.Suspend;
        var map = AnimationHashMap.GetInstance();
        int f = action.focusType;
        if (f == 0 || !map.IsBlendTree(action.nameHash)) return StartFailed();
        // Codes 1 to 100 are display ids plus one, so 1 means id 0 and 100 means id 99.
        if (f >= 1 && f <= 100)
        {
            focusType = FocusType.Player;
            targetTransform = hub?.GetPlayerTransform(f - 1);
        }
        else if (f == 101) focusType = FocusType.Ball;
        else if (f == 102 || f == 103)
        {
            focusType = FocusType.StaticPosition;
            // The goal does not move, so its point is looked up once here and not in each step.
            targetPosition = TeamStateManager.GetInstance().GetOppositeGoalGate(f == 102 ? Constants.PlayersOnCourtOneTeam : 0);
        }
        else return StartFailed();
        StartSucceeded(map.GetBlendTreeParameterName(action.nameHash)!);
        return true;
    }

    /// <summary>
    /// An idle current slot takes the parameter directly. If it already steers the same parameter,
    /// even while easing out, it simply turns back to steering from the value reached. A different
    /// parameter goes to the second slot while the current one eases out.
    /// </summary>
    private void StartSucceeded(string p)
    {
        workStatus = WorkStatus.OnGoing;
        if (curState.IsIdle) curState.Activate(p);
        else if (!nextState.IsIdle)
        {
            Debug.LogWarningFormat("[{0}]Neither curState nor nextState is idle!", MatchHub.GetPlayerNameById(id));
            curState.SetName(p);
            curState.status = RuntimeBlendTreeState.Status.OnGoing;
            nextState.Reset();
        }
        else if (curState.paramName == p) curState.status = RuntimeBlendTreeState.Status.OnGoing;
        else
        {
            curState.Deactivate();
            nextState.Activate(p);
        }
    }

    /// <summary>
    /// The first action without a usable focus starts the ease-out; a second one arriving during it
    /// cuts the parameter to 0 at once. The result is false on each path, so callers can return it
    /// directly.
    /// </summary>
    private bool StartFailed()
    {
        if (curState.IsIdle) return false;
        if (!nextState.IsIdle)
        {
            Debug.LogWarningFormat("[{0}]Neither curState nor nextState is idle!", MatchHub.GetPlayerNameById(id));
            curState.Stop();
            nextState.Stop();
        }
        else if (curState.status == RuntimeBlendTreeState.Status.OnStopping) curState.Stop();
        else curState.Deactivate();
        return false;
    }

    public void UpdateFunction()
    {
        if (workStatus == WorkStatus.Stop || _upperBody.IsWorking() || anim is null || transform is null) return;
        Step(curState);
        Step(nextState);
        if (curState.IsIdle) workStatus = WorkStatus.Stop;
        else if (workStatus == WorkStatus.Suspend) workStatus = WorkStatus.OnGoing;
        else if (!nextState.IsIdle)
        {
            if (anim.IsInTransition(0)) return;
            // The old parameter is zeroed before the copy, because afterwards the slot no longer
            // knows its name.
            curState.ReplaceWith(nextState);
            // Stop would write 0 to the parameter the current slot has just taken over; Reset
            // leaves its value alone.
            nextState.Reset();
        }
        else if (curState.status == RuntimeBlendTreeState.Status.OnStopping && !anim.IsInTransition(0))
        {
            curState.Stop();
            workStatus = WorkStatus.Stop;
        }
        else if (anim.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f)
        {
            curState.Stop();
            workStatus = WorkStatus.Stop;
        }
    }

    private void Step(RuntimeBlendTreeState s)
    {
        if (s.IsIdle || s.paramName is null) return;
        if (s.status != RuntimeBlendTreeState.Status.OnStopping)
        {
            var focus = focusType switch
            {
                FocusType.Ball => hub?.ballActionExecutor?.GetBallPosition() ?? Vector3.zero,
                FocusType.Player => targetTransform is not null ? targetTransform.position : targetPosition,
                _ => targetPosition,
            };
            if (focusType != FocusType.StaticPosition) targetPosition = focus;
            // A focus that is nowhere (not a number) keeps the angle the stand had: a parameter that is not a number would
            // break the blend, and the state would never ease out of it.
            float angle = ActionUtils.CalculateRotationAngle(transform!.forward, focus - transform.position);
            // An angle of 120 becomes 90, and -120 becomes -90.
            if (float.IsFinite(angle)) s.targetParamValue = Math.Clamp(angle, -90f, 90f);
        }
        float p0 = anim!.GetFloat(s.paramName);
        float dt = Time.deltaTime;
        if (s.status == RuntimeBlendTreeState.Status.OnStopping)
        {
            // With a frame time of 0.02 s the share is 0.4, so 30 goes to 18, then 10.8. Such
            // easing only approaches 0, hence the cut-off below 0.1, which frees the slot.
            float v = p0 + (0f - p0) * Math.Min(1f, dt * DECREASE_SMOOTHER);
            if (Math.Abs(v) < 0.1f)
            {
                s.Stop();
                return;
            }
            s.SetParamValue(v);
        }
        else s.SetParamValue(p0 + (s.targetParamValue - p0) * Math.Min(1f, dt * INCREASE_SMOOTHER));
    }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }

    public void Reset()
    {
        nextState.Stop();
        curState.Stop();
        workStatus = WorkStatus.Stop;
    }

    /// <summary>The kick-off and the restart of play reset the handler.</summary>
    public void OnMatchEvent(MatchKeyFrame meFrame)
    {
        if (meFrame.MatchEvent is MatchStateType.NontimedKickOff or MatchStateType.NormalPlayOn) Reset();
    }

    /// <summary>
    /// With the animator gone, later updates return early and stopping a slot writes nothing.
    /// </summary>
    public void Clear()
    {
        anim = null;
        transform = null;
        curState.anim = null;
        nextState.anim = null;
    }
}
