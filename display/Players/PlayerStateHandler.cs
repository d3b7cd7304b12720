using System.Collections.Concurrent;
using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>Plays a player's actions on his model's base layer: starts each at its time, cross-fades or plays directly,
/// alternates a clip that follows itself with its duplicate, and reports the first and last ball contact.</summary>
public sealed class PlayerStateHandler : IBehaviorScheduler
{
    public enum ExecutionStatus { Stop = 0, Running = 1 }

    private static readonly int DuplicateParameter = AnimatorHash.StringToHash(Constants.ACDuplicateParameter);

    public readonly int id;
    public readonly Animator anim;
    public PlayerActionExecutor? actionExecutor;
    public ActionBuffer actionBuffer;
    public Action currentAction;
    public Action nextAction;
    public ExecutionStatus status;
    public float normalizedTime;
    public float previousNT;
    public bool forceFetch;
    public bool isNextActionReady;
    public bool hasPassedFTB;
    public bool hasPassedLTB;
    public bool hasDoneTransition;
    public readonly AnimationHashMap actionMap;
    private readonly ConcurrentQueue<Action> _queue;
    // The base-layer state the current action plays: its clip's, or none (0) for a bare movement and for a clip the
    // controller does not hold.
    private int _playedHash;
    private readonly TimeLine _clock = TimeLine.GetInstance();

    public PlayerStateHandler(int id, Animator anim, PlayerActionExecutor? owner, ConcurrentQueue<Action> actions)
    {
        this.id = id;
        this.anim = anim;
        actionExecutor = owner;
        _queue = actions;
        actionBuffer = new ActionBuffer(actions);
        actionMap = AnimationHashMap.GetInstance();
    }

    public Action CurrentAction => currentAction;

    public Action NextAction => nextAction;

    public void UpdateFunction()
    {
        if (status == ExecutionStatus.Stop)
        {
            if (ToNextAction(startFromStop: true)) status = ExecutionStatus.Running;
            return;
        }
        var state = anim.GetAnimatorStateInfoNextPreferred(0);
        int hash = _playedHash;
        if (hash != AnimationHashMap.ZOMBIE_MOVE_NAME_HASH && state.fullPathHash != hash
            && state.fullPathHash != actionMap.GetDuplicateStateNameHashByOriginStateNameHash(hash))
            return;
        normalizedTime = state.normalizedTime;
        if (normalizedTime < previousNT) previousNT = 0f;
        if (currentAction.isWithBallAction) CheckBallContacts();
        CheckTransitionDuringRunning();
        previousNT = normalizedTime;
    }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }

    private void CheckBallContacts()
    {
        if (!hasPassedFTB && normalizedTime >= currentAction.firstBallOffset.normalizedTime)
        {
            hasPassedFTB = true;
            actionExecutor?.NotifyFirstTouchBall();
        }
        if (!hasPassedLTB)
        {
            // A shot's last contact follows the display clock, not the animation.
            bool passed = currentAction.playerAction.playerActionType == PlayerAction.ActionType.Shoot
                ? _clock.TLTime() >= currentAction.GetLastBallTime()
                : normalizedTime >= currentAction.lastBallOffset.normalizedTime;
            if (passed)
            {
                hasPassedLTB = true;
                actionExecutor?.NotifyLastTouchBall();
            }
        }
    }

    /// <summary>Whether the next action is known; stale ones (starting no later than the current one) are dropped.</summary>
    private bool PeekNextAction()
    {
        while (!isNextActionReady)
        {
            isNextActionReady = actionBuffer.TryPeekNextAction(out nextAction);
            if (currentAction.actionStartFrame.time < nextAction.actionStartFrame.time) return isNextActionReady;
            isNextActionReady = false;
            if (!actionBuffer.TryGetNextAction(out _, false)) return false;
        }
        return true;
    }

    private void CheckTransitionDuringRunning()
    {
        if (!PeekNextAction() || hasDoneTransition || _clock.TLTime() < nextAction.actionStartFrame.time) return;
        if (currentAction.isWithBallAction && !hasPassedLTB)
        {
            hasPassedLTB = true;
            actionExecutor?.NotifyLastTouchBall();
        }
        hasDoneTransition = true;
        ToNextAction(startFromStop: false);
    }

    private bool ToNextAction(bool startFromStop)
    {
        Action next;
        // An action without a start time could never be followed: every later one would look stale beside it and be
        // dropped. It is dropped itself, and the one behind it taken.
        do
        {
            if (!actionBuffer.TryGetNextAction(out next, forceFetch)) return false;
        }
        while (!float.IsFinite(next.actionStartFrame.time));
        forceFetch = false;
        HandleActionTransition(next);
        currentAction = next;
        isNextActionReady = hasPassedFTB = hasPassedLTB = hasDoneTransition = false;
        actionExecutor?.NotifyNewActionStart(startFromStop);
        return true;
    }

    /// <summary>Enters the new action's state: a clip following itself goes to its copy, so the animator sees a new state.</summary>
    /// <remarks>A clip the controller does not hold cannot be entered, and waiting for the layer to reach it would keep the
    /// player in his last pose for the rest of the passage of play: it is reported once and played as a bare movement,
    /// the idle stand, so that the next action still starts at its time.</remarks>
    private void HandleActionTransition(in Action next)
    {
        int prev = _playedHash, hash = next.nameHash;
        if (hash != AnimationHashMap.ZOMBIE_MOVE_NAME_HASH && actionMap.GetNameByHash(hash) is null) hash = AnimationHashMap.ZOMBIE_MOVE_NAME_HASH;
        _playedHash = hash;
        bool dup = false;
        if (prev == AnimationHashMap.ZOMBIE_MOVE_NAME_HASH) PlayNextAction(hash, false);
        else
        {
            dup = prev == hash && !anim.GetBool(DuplicateParameter);
            float d = next.transitionDuration;
            if (d != 0f && d != 1f && hash != AnimationHashMap.ZOMBIE_MOVE_NAME_HASH)
                anim.CrossFade(dup ? actionMap.GetDuplicateStateNameHashByOriginStateNameHash(hash) : hash, d, 0, 0f);
            else PlayNextAction(hash, dup);
        }
        anim.SetBool(DuplicateParameter, dup);
    }

    private void PlayNextAction(int hash, bool dup)
    {
        int state = hash == AnimationHashMap.ZOMBIE_MOVE_NAME_HASH ? AnimationHashMap.IDLE_NAMEHASH
            : dup ? actionMap.GetDuplicateStateNameHashByOriginStateNameHash(hash) : hash;
        anim.Play(state);
    }

    public bool TryPeekActionAtTime(float time, out Action action) => actionBuffer.TryPeekActionByStartTime(time, out action);

    public bool TryGetPostShoot(out Action action) => actionBuffer.TryGetPostShootFromQueueByForce(out action);

    public bool TryForcePeek(out Action action) => actionBuffer.ForcePeek(out action);

    /// <summary>Play restarts: the model idles, and the next frame starts the queued action at once, flags notwithstanding.</summary>
    public void DoReset(RuntimeAnimatorController? shared)
    {
        if (shared is not null && !ReferenceEquals(anim.runtimeAnimatorController, shared)) anim.runtimeAnimatorController = shared;
        anim.Play(AnimationHashMap.IDLE_NAMEHASH);
        status = ExecutionStatus.Stop;
        forceFetch = true;
    }

    /// <summary>Plays an action from part-way through, with the actions that follow it in the local queue: the controller
    /// is given back as at a restart, and the ball contacts before the start point count as passed.</summary>
    public void StartPlayback(in Action action, float startNormalizedTime, IEnumerable<Action> following, RuntimeAnimatorController? shared)
    {
        if (shared is not null && !ReferenceEquals(anim.runtimeAnimatorController, shared)) anim.runtimeAnimatorController = shared;
        float nt = float.IsFinite(startNormalizedTime) ? Math.Max(startNormalizedTime, 0f) : 0f;
        int hash = action.nameHash;
        if (hash != AnimationHashMap.ZOMBIE_MOVE_NAME_HASH && actionMap.GetNameByHash(hash) is null) hash = AnimationHashMap.ZOMBIE_MOVE_NAME_HASH;
        _playedHash = hash;
        anim.Play(hash == AnimationHashMap.ZOMBIE_MOVE_NAME_HASH ? AnimationHashMap.IDLE_NAMEHASH : hash, 0, nt);
        anim.SetBool(DuplicateParameter, false);
        currentAction = action;
        nextAction = default;
        status = ExecutionStatus.Running;
        normalizedTime = previousNT = nt;
        forceFetch = isNextActionReady = hasDoneTransition = false;
        hasPassedFTB = action.isWithBallAction && action.firstBallOffset.normalizedTime < nt;
        hasPassedLTB = action.isWithBallAction && action.lastBallOffset.normalizedTime < nt;
        actionBuffer.StartPlayback(following);
    }

    public void ResetFunction()
    {
        actionBuffer = new ActionBuffer(_queue);
        currentAction = default;
        _playedHash = AnimationHashMap.ZOMBIE_MOVE_NAME_HASH;
        nextAction = default;
        status = ExecutionStatus.Stop;
        normalizedTime = previousNT = 0f;
        forceFetch = isNextActionReady = hasPassedFTB = hasPassedLTB = hasDoneTransition = false;
    }

    /// <summary>Stores the state's normalised time and returns its growth since the previous frame.</summary>
    public float CalculateDeltaNT(AnimatorStateInfo stateInfo)
    {
        normalizedTime = stateInfo.normalizedTime;
        if (normalizedTime < previousNT) previousNT = 0f;
        return normalizedTime - previousNT;
    }
}
