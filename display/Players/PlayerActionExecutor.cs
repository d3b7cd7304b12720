using System.Collections.Concurrent;
using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The component on each player model that turns his queued actions and movement frames into what is seen:
/// the state handler plays the clips, the transform handler moves the model, the ball handler runs his shots, and the
/// upper-body executor steers the blend trees.</summary>
/// <remarks>
/// The model's name ("player1".."player11", "opponent1".."opponent11") gives his display id, by which he registers with
/// the match scene's hub and reads his queues in the engine's frame queues. The hub's scheduler calls
/// <see cref="UpdateFunction"/> once per frame in display id order and hands him every released key frame.
/// </remarks>
public sealed class PlayerActionExecutor : MonoBehaviour, IPlayerActionExecutor
{
    public enum TakeOverBy { None = 0, DeadBallTime = 1 }

    public Animator anim = null!;
    public Transform? dummy_root;
    public Transform? bone_ball;
    public int id;
    public BallActionHandler ballHandler = null!;
    public PlayerStateHandler stateHandler = null!;
    public PlayerTransformHandler transformHandler = null!;
    public IKHandler ikHandler = null!;
    public PlayerUpperBodyExecutor? ubExecutor;
    public bool isGoalKeeper;
    public Vector3 initPosition;
    public Quaternion initRotation;
    public bool isInited;
    public TakeOverBy takeOverBy;
    private RuntimeAnimatorController? _shared;
    private MatchHub? _hub;

    /// <summary>Set up as the model is created: his id from his name, his handlers over his queues, his place in the hub.</summary>
    protected override void Awake()
    {
        initPosition = transform.position;
        initRotation = transform.rotation;
        dummy_root = transform.Find("Dummy_root");
        bone_ball = dummy_root?.Find("Bone_ball") ?? transform.Find("Bone_ball");
        id = MatchHub.GetPlayerIdByName(name);
        if (!MatchHub.IsValidId(id)) throw new InvalidOperationException($"player model '{name}' has no display id of a player");
        anim = GetComponent<Animator>() ?? throw new InvalidOperationException($"player model '{name}' has no animator");
        _shared = anim.runtimeAnimatorController;
        bool home = MatchHub.IsPlayer(id);
        int slot = home ? id : id - DataHub.PlayerCount;
        ConcurrentQueue<Action> actions = home ? DataHub.playerActionQueue[slot] : DataHub.opponentActionQueue[slot];
        ConcurrentQueue<Frame> frames = home ? DataHub.playerMovementQueue[slot] : DataHub.opponentMovementQueue[slot];
        ballHandler = new BallActionHandler(id, transform, dummy_root, bone_ball, this);
        stateHandler = new PlayerStateHandler(id, anim, this, actions);
        transformHandler = new PlayerTransformHandler(id, transform, this, frames);
        ikHandler = new IKHandler(anim);
        ubExecutor = GetComponent<PlayerUpperBodyExecutor>();
        takeOverBy = TakeOverBy.None;
        isGoalKeeper = MatchHub.IsGoalKeeper(id);
        _hub = MatchHub.GetInstance();
        _hub?.RegisterPlayer(id, transform, new ModelAnimator(anim), this);
        isInited = true;
    }

    /// <summary>The upper-body executor may be added after this component.</summary>
    protected override void Start() => ubExecutor ??= GetComponent<PlayerUpperBodyExecutor>();

    public int GetID() => id;

    public void UpdateFunction()
    {
        if (!isInited || takeOverBy != TakeOverBy.None) return;
        ballHandler.UpdateFunction();
        transformHandler.UpdateFunction();
        stateHandler.UpdateFunction();
    }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }

    internal void NotifyNewActionStart(bool startFromStop)
    {
        var action = stateHandler.currentAction;
        var type = action.playerAction.playerActionType;
        if (type == PlayerAction.ActionType.Save) transformHandler.InitYOffsetOnSave(action);
        transformHandler.doFrameRotationLerp = true;
        if (action.isWithBallAction)
        {
            if (type == PlayerAction.ActionType.Save) ikHandler.OnNewSaveActionStart(action);
            ballHandler.OnNewWithBallActionStart(action);
            TeamStateManager.GetInstance().OnWithBallActionStart(id, action);
        }
        ubExecutor?.OnNewActionStart(action);
        _hub?.gameEvent.OnPlayerActionStart(id, action);
    }

    internal void NotifyFirstTouchBall()
    {
        var action = stateHandler.currentAction;
        ballHandler.OnFirstTouchBall(action);
        PlayerUpperBodyUtils.OnFirstTouchBall(action);
        // Between the contacts the animation, not the frames, turns the player.
        transformHandler.doFrameRotationLerp = false;
    }

    internal void NotifyLastTouchBall()
    {
        ballHandler.OnLastTouchBall(stateHandler.currentAction);
        transformHandler.doFrameRotationLerp = true;
    }

    /// <summary>A released key frame: at the restart of play the player's action at its time resets him (a keeper after a dead
    /// ball also tells which goal his side defends); every key frame decides whether the movement frames move the model.</summary>
    public void HandleMatchEvent(MatchKeyFrame meFrame, MatchStateType previousMatchEventType)
    {
        if (!isInited) return;
        ballHandler.OnMatchEvent(meFrame.MatchEvent, previousMatchEventType);
        bool normalPlayOn = meFrame.MatchEvent == MatchStateType.NormalPlayOn;
        if (normalPlayOn && stateHandler.TryPeekActionAtTime(meFrame.Time, out var action))
        {
            if (isGoalKeeper && DisplayExtensition.IsDeadBallEvent(previousMatchEventType)) TeamStateManager.GetInstance().GoalKeeperOnKickOff(id, action);
            takeOverBy = TakeOverBy.None;
            stateHandler.DoReset(_shared);
            transformHandler.DoReset(action.actionStartFrame);
            ballHandler.DoReset(action, previousMatchEventType);
        }
        transformHandler.OnMatchEvent(meFrame.Time, normalPlayOn);
    }

    /// <summary>The animator's inverse-kinematics pass: the save reach's weight steps on.</summary>
    protected override void OnAnimatorIK(int layerIndex)
    {
        if (isInited) ikHandler.OnAnimatorIK(Time.deltaTime);
    }

    /// <summary>Plays the player from part-way through an action, with the actions and movement samples that follow it.</summary>
    public void StartPlayback(in Action currentAction, float normalizedTime, IEnumerable<Action> actionQueue, IReadOnlyList<Frame> frameQueue)
    {
        if (!isInited) return;
        takeOverBy = TakeOverBy.None;
        stateHandler.StartPlayback(currentAction, normalizedTime, actionQueue, _shared);
        transformHandler.StartPlayback(frameQueue);
        ubExecutor?.ResetAllHandler();
    }

    public void StopPlayback()
    {
        if (!isInited) return;
        stateHandler.actionBuffer.StopPlayback();
        transformHandler.StopPlayback();
    }

    public void DeadBallTimeInterrupt() => takeOverBy = TakeOverBy.DeadBallTime;

    public void StopTakeOverByOthers() => takeOverBy = TakeOverBy.None;

    public void Reset() => ResetFunction();

    /// <summary>Back to the state after creation: the model at its first place without its controller (the next restart of
    /// play gives it back), the ball handler idle, fresh handlers over the same queues.</summary>
    public void ResetFunction()
    {
        if (!isInited) return;
        transform.position = initPosition;
        transform.rotation = initRotation;
        anim.runtimeAnimatorController = null;
        ballHandler.ResetFunction();
        stateHandler.ResetFunction();
        transformHandler.ResetFunction();
    }

    // ---- the hub's questions ----

    public PlayerAction.ActionType GetCurrentActionType() => stateHandler.CurrentAction.playerAction.playerActionType;

    public PlayerAction.ActionType GetNextActionType() => stateHandler.NextAction.playerAction.playerActionType;

    public bool IsBallHandlerOnNormalPlayOn() =>
        stateHandler.TryForcePeek(out var a) && a.isStartOnNormalPlayOn && a.isWithBallAction;

    public Vector3 PeekResetPositionOnNormalPlayOn() =>
        stateHandler.TryForcePeek(out var a) ? a.actionStartFrame.GetPosition() : Vector3.zero;

    public Vector3 PeekBallResetPositionOnNormalPlayOn() =>
        stateHandler.TryForcePeek(out var a) ? a.GetFirstBallPosition() : Vector3.zero;

    public Action PeekNextAction() => stateHandler.TryForcePeek(out var a) ? a : default;

    /// <summary>The action in which he next has the ball: the current one when it carries the ball, else the next queued one that does.</summary>
    public bool GetNextCatchBallAction(out Action action)
    {
        if (stateHandler.currentAction.isWithBallAction)
        {
            action = stateHandler.currentAction;
            return true;
        }
        return stateHandler.actionBuffer.TryPeekNextCatchBallAction(out action);
    }

    protected override void OnDestroy()
    {
        if (!isInited) return;
        ballHandler.Clear();
        stateHandler.actionExecutor = null;
        transformHandler.transform = null;
        transformHandler.actionExecutor = null;
    }

    /// <summary>The model's animation speed as the clock freezes and thaws it.</summary>
    private sealed class ModelAnimator : IPlayerAnimator
    {
        private readonly Animator _anim;

        public ModelAnimator(Animator anim) => _anim = anim;

        public float speed
        {
            get => _anim.speed;
            set => _anim.speed = value;
        }
    }
}
