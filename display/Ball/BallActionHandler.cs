using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>One player's side of the ball: his shots (the camera's shot view, waiting for the engine's result, the shot's
/// flight), the rebound of a parried save, the end of a dribble at his last touch and the ball put at his feet when play restarts.</summary>
/// <remarks>
/// A shot is timed by the shooter's animation: with T its last touch, the shot view starts at T - 0.3 s, the action-start
/// event follows at T - 0.1 s, after which the result is looked for every frame; at T the flight is due, and while the result
/// is still missing the display's time stands still. Owned by the player's action executor, which calls it every frame.
/// </remarks>
public sealed class BallActionHandler : IBehaviorScheduler
{
    public readonly int id;
    public Transform? transform;
    public Transform? dummy_root;
    public Transform? bone_ball;
    public PlayerActionExecutor? actionExecutor;
    public bool isInShootingPeriod;
    public bool triggerAboutToShootEvent;
    public bool triggerShootActionStartEvent;
    public ShootKeyFrame shootKF;
    public Action shootAction;
    public bool isWaitingShootResult;
    public PlayerAction.PostShoot postShoot;
    public bool isWaitingShootOut;

    public BallActionHandler(int id, Transform? transform, Transform? dummyRoot, Transform? boneBall, PlayerActionExecutor? executor)
    {
        this.id = id;
        this.transform = transform;
        dummy_root = dummyRoot;
        bone_ball = boneBall;
        actionExecutor = executor;
    }

    private static BallActionExecutor? Ball => BallActionExecutor.GetInstance();

    private static MatchEvent? Events => MatchHub.GetInstance()?.gameEvent;

    /// <summary>Per frame, before the player moves: the shot's events, its result and its flight.</summary>
    public void UpdateFunction()
    {
        if (!isInShootingPeriod) return;
        TriggerShootEvent();
        if (!triggerShootActionStartEvent && isWaitingShootResult) TryGetShootResult();
        if (isWaitingShootOut) GeneratePostShoot();
    }

    private void TriggerShootEvent()
    {
        float now = TimeLine.GetInstance().TLTime();
        if (triggerAboutToShootEvent && shootKF.time <= now + MatchEvent.ABOUT_TO_SHOOT_EVENT_TRIGGER_LEAD)
        {
            Events?.OnAboutToShoot(id, shootKF.ballPosition, shootKF.playerPosition);
            triggerAboutToShootEvent = false;
        }
        if (triggerShootActionStartEvent && shootKF.time <= now + MatchEvent.SHOOT_ACTION_START_EVENT_TRIGGER_LEAD)
        {
            Events?.OnShootActionStart(id, shootAction);
            triggerShootActionStartEvent = false;
        }
    }

    /// <summary>The flight is due: without the engine's result the display waits for it, standing still.</summary>
    private void GeneratePostShoot()
    {
        var clock = TimeLine.GetInstance();
        if (isWaitingShootResult) TryGetShootResult();
        if (isWaitingShootResult)
        {
            clock.StopTimeProceed();
            return;
        }
        clock.ResumeTimeProceed();
        isWaitingShootOut = false;
        OnShootBallFlyStart(postShoot);
    }

    /// <summary>The shot's result from the shooter's queue; a goal's target is pulled inside the goal mouth.</summary>
    private void TryGetShootResult()
    {
        if (actionExecutor is null || !actionExecutor.stateHandler.TryGetPostShoot(out var result)) return;
        var post = result.playerAction.postShootAction;
        if (post.shootResult == ShootResult.Goal)
        {
            var t = ActionUtils.AdjustGoalEndPosition(post.GetTargetPosition());
            post.targetPosition = new Vector2(t.x, post.targetPosition.y);
            post.targetPositionHeight = t.y;
        }
        postShoot = post;
        Events?.OnPostShoot(shootAction.playerAction.shootAction, postShoot);
        isWaitingShootResult = false;
    }

    /// <summary>The shot leaves from where the ball is now, at the last touch's height, along the engine's curve to its target.</summary>
    private void OnShootBallFlyStart(in PlayerAction.PostShoot post)
    {
        var ball = Ball;
        var b = ball?.GetBallPosition() ?? shootAction.GetLastBallPosition();
        float now = TimeLine.GetInstance().TLTime();
        float h = ActionUtils.RoundWithMinStep(shootAction.GetLastBallPosition().y, 0.1f);
        var shot = new BallShoot
        {
            startTime = now,
            endTime = now + post.flyDuration,
            startPoint = new Vector3(b.x, h, b.z),
            endPoint = post.GetTargetPosition(),
            projectedControlPoint = post.GetControlPosition(),
            shooterId = id,
            shootResult = post.shootResult,
        };
        if (ball is not null)
        {
            // The action the ball plays is dropped without its end step.
            ball.isExecuting = false;
            ball.AddBallAction(BallAction.Of(shot), false);
        }
        Events?.OnShootStart(shot);
        MatchHub.GetInstance()?.OnShootBallFlyStart(shot, post);
        isInShootingPeriod = false;
    }

    /// <summary>An action with the ball starts: its dummy root goes to the model; a shot starts its sequence.</summary>
    public void OnNewWithBallActionStart(in Action a)
    {
        if (a.playerAction.playerActionType == PlayerAction.ActionType.None)
        {
            Debug.LogError("R U kidding me? This is not a with ball action! " + a);
            return;
        }
        if (dummy_root is not null && transform is not null) dummy_root.position = transform.position;
        if (a.playerAction.playerActionType == PlayerAction.ActionType.Shoot) GenerateShoot(a);
    }

    private void GenerateShoot(in Action a)
    {
        var at = a.GetLastBallPosition();
        shootKF = new ShootKeyFrame { time = a.GetLastBallTime(), ballPosition = at, playerPosition = at };
        shootAction = a;
        isInShootingPeriod = triggerAboutToShootEvent = triggerShootActionStartEvent = isWaitingShootResult = true;
        isWaitingShootOut = false;
    }

    /// <summary>A parried save's first contact sends the ball away from the keeper.</summary>
    public void OnFirstTouchBall(in Action a)
    {
        if (a.playerAction.playerActionType != PlayerAction.ActionType.Save || a.playerAction.saveAction.shootResult != ShootResult.SaveBounced) return;
        var ball = Ball;
        if (ball is null) return;
        ball.EndShootAction();
        ActionLayerUtils.OnSaveBounceFreeFly(ball, transform?.position ?? Vector3.zero, a, ball.GetBallPosition());
    }

    /// <summary>The last touch ends a dribble the ball still plays (unless the dribble was stolen); a shot's flight becomes due.</summary>
    public void OnLastTouchBall(in Action a)
    {
        var ball = Ball;
        bool stolen = a.playerAction.playerActionType == PlayerAction.ActionType.Dribble && a.playerAction.dribbleAction.isStolen;
        if (a.firstBallOffset.normalizedTime < a.lastBallOffset.normalizedTime && !stolen && ball is not null && ball.isExecuting
            && ball.currentAct.ballActionType == BallAction.BallActionType.Dribble)
            ball.OnBallActionEnd();
        if (a.playerAction.playerActionType == PlayerAction.ActionType.Shoot) isWaitingShootOut = true;
    }

    public void OnMatchEvent(MatchStateType matchEvent, MatchStateType previous) { }

    /// <summary>Play restarts with this player's action: with the ball, it is put at his first touch and he holds it.</summary>
    public void DoReset(in Action resetAction, MatchStateType previous)
    {
        if (!resetAction.isWithBallAction) return;
        Ball?.ResetBallPosition(resetAction.GetFirstBallPosition());
        var teams = TeamStateManager.GetInstance();
        teams.OnBallHandlerChange(id);
        Events?.OnNormalPlayOnStarts(teams.ballHandler, previous);
    }

    public void InitShootBooleans(bool isOn)
    {
        isInShootingPeriod = triggerAboutToShootEvent = triggerShootActionStartEvent = isWaitingShootResult = isOn;
        isWaitingShootOut = false;
    }

    public void ResetFunction() => isInShootingPeriod = triggerAboutToShootEvent = triggerShootActionStartEvent = isWaitingShootResult = isWaitingShootOut = false;

    public void Clear()
    {
        transform = null;
        bone_ball = null;
        actionExecutor = null;
    }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }
}
