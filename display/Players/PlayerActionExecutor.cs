using System.Collections.Concurrent;
using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The component on each player model that turns his queued actions and movement samples into what is seen:
/// the state handler plays the clips, the transform handler moves the model, the upper-body executor steers the blend trees.</summary>
/// <remarks>The match display's scheduler calls <see cref="UpdateFunction"/> once per frame, in display id order.</remarks>
public sealed class PlayerActionExecutor : MonoBehaviour
{
    public enum TakeOverBy { None = 0, DeadBallTime = 1 }

    public Animator anim = null!;
    public Transform? dummy_root;
    public Transform? bone_ball;
    public int id;
    public PlayerStateHandler stateHandler = null!;
    public PlayerTransformHandler transformHandler = null!;
    public PlayerUpperBodyExecutor? ubExecutor;
    public bool isGoalKeeper;
    public Vector3 initPosition;
    public Quaternion initRotation;
    public bool isInited;
    public TakeOverBy takeOverBy;
    private IPlayerActionListener? _listener;
    private RuntimeAnimatorController? _shared;

    /// <summary>Sets the player up: his display id, the queues the engine fills for him, the display clock and who hears of his actions.</summary>
    public void Init(int displayId, bool goalKeeper, ConcurrentQueue<ActionCue> actions, ConcurrentQueue<MovementSample> movements,
        IDisplayClock clock, IPlayerActionListener? listener = null)
    {
        id = displayId;
        isGoalKeeper = goalKeeper;
        initPosition = transform.position;
        initRotation = transform.rotation;
        dummy_root = transform.Find("Dummy_root");
        bone_ball = dummy_root?.Find("Bone_ball") ?? transform.Find("Bone_ball");
        anim = GetComponent<Animator>() ?? throw new InvalidOperationException($"player model '{name}' has no animator");
        _shared = anim.runtimeAnimatorController;
        _listener = listener;
        stateHandler = new PlayerStateHandler(id, anim, this, actions, clock);
        transformHandler = new PlayerTransformHandler(id, transform, this, movements, clock);
        ubExecutor = GetComponent<PlayerUpperBodyExecutor>();
        takeOverBy = TakeOverBy.None;
        isInited = true;
    }

    public int GetID() => id;

    public void UpdateFunction()
    {
        if (!isInited || takeOverBy != TakeOverBy.None) return;
        transformHandler.UpdateFunction();
        stateHandler.UpdateFunction();
    }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }

    internal void NotifyNewActionStart(bool startFromStop)
    {
        var action = stateHandler.currentAction;
        if (action.playerActionType == ActionKinds.Save) transformHandler.InitYOffsetOnSave(action);
        transformHandler.doFrameRotationLerp = true;
        _listener?.OnNewActionStart(id, action, startFromStop);
        ubExecutor?.OnNewActionStart(action);
    }

    internal void NotifyFirstTouchBall()
    {
        _listener?.OnFirstTouchBall(id, stateHandler.currentAction);
        // Between the contacts the animation, not the samples, turns the player.
        transformHandler.doFrameRotationLerp = false;
    }

    internal void NotifyLastTouchBall()
    {
        _listener?.OnLastTouchBall(id, stateHandler.currentAction);
        transformHandler.doFrameRotationLerp = true;
    }

    /// <summary>A released key frame: at the restart of play the player's action at its time resets him; every key frame decides
    /// whether the movement samples move the model.</summary>
    public void HandleMatchEvent(float time, MatchStateType matchEvent, MatchStateType previous)
    {
        if (!isInited) return;
        _listener?.OnMatchEvent(id, matchEvent, previous);
        if (matchEvent == MatchStateType.NormalPlayOn && stateHandler.TryPeekActionAtTime(time, out var action))
        {
            takeOverBy = TakeOverBy.None;
            stateHandler.DoReset(_shared);
            var start = new MovementSample { time = action.startTime, position = action.startPosition, rotation = action.startRotation };
            transformHandler.DoReset(start);
            _listener?.OnNormalPlayOnReset(id, action, previous, IsDeadBall(previous));
        }
        transformHandler.OnMatchEvent(time, matchEvent == MatchStateType.NormalPlayOn);
    }

    /// <summary>Dead-ball states: all but none, the preparation of a kick-off, normal play and the end of the game.</summary>
    public static bool IsDeadBall(MatchStateType t) =>
        t is not (MatchStateType.Invalid or MatchStateType.PrepareToKickOff or MatchStateType.NormalPlayOn or MatchStateType.GameOver);

    public void DeadBallTimeInterrupt() => takeOverBy = TakeOverBy.DeadBallTime;

    public void StopTakeOverByOthers() => takeOverBy = TakeOverBy.None;

    /// <summary>Back to the state after creation: the model at its first place without its controller, fresh handlers over the same queues.</summary>
    public void ResetFunction()
    {
        if (!isInited) return;
        transform.position = initPosition;
        transform.rotation = initRotation;
        anim.runtimeAnimatorController = null;
        _listener?.OnReset(id);
        stateHandler.ResetFunction();
        transformHandler.ResetFunction();
    }

    protected override void OnDestroy()
    {
        if (!isInited) return;
        stateHandler.actionExecutor = null;
        transformHandler.transform = null;
        transformHandler.actionExecutor = null;
    }
}
