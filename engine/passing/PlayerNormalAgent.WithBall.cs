using Platform;
using Platform.BehaviorTree;
using Vantor.Share;

namespace Vantor.Engine;

// The tree's leaves of the with-ball choice, passing, receiving and dribbling.
public partial class PlayerNormalAgent
{
    // Nobody plays on while a set piece holds the match frozen: the taker's own set-piece leaf kicks it off.
    public BehaviorStatus CalculateDribbleTask()
    {
        if (match.isFrozen)
            return Failure;
        mPlayer.calculateDribble();
        return Success;
    }

    // The dribbles and the shot are scored just before, and the choice takes the best: the search looks for the top.
    public BehaviorStatus CalculatePassTask()
    {
        mPlayer.calculatePassForChoice();
        return Success;
    }

    public BehaviorStatus CalculateShootTask()
    {
        mPlayer.calculateShoot();
        return Success;
    }

    public BehaviorStatus DPSChooseTask() => mPlayer.DPSChoose() ? Success : Failure;

    public BehaviorStatus DPSAdjustTask()
    {
        mPlayer.DPSAdjust();
        return Success;
    }

    public BehaviorStatus SelectPassAnimationTask() => mPlayer.selectPassAnimation() is not null ? Success : Failure;

    public BehaviorStatus StartPassTask()
    {
        mPlayer.startPass(false);
        return Success;
    }

    // The reception is chosen once per pass: later ticks of the same wait find it on the task.
    public BehaviorStatus SelectCatchAnimationTask()
    {
        var t = task;
        if (t is null)
            return Failure;
        if (t.catchAnimation is null)
            mPlayer.selectCatchAnimation();
        return Success;
    }

    // The pass whose interception this player has started; the start is counted once however long he waits.
    private BallAction? interceptStartedFor;

    public BehaviorStatus InterceptTask()
    {
        var t = task;
        if (t is null)
            return Failure;
        if (interceptStartedFor != t)
        {
            interceptStartedFor = t;
            mPlayer.intercept();
        }
        return Success;
    }

    public BehaviorStatus StartDribbleTask()
    {
        if (mPlayer.chosenDPSAction is not { name: "Dribble" })
            return Failure;
        mPlayer.startDribble();
        return Success;
    }

    public BehaviorStatus CalculateBreakThroughDefendInfoTask()
    {
        mPlayer.calculateBreakThroughDefendInfo();
        return Success;
    }


    // ---- carrying the choice out, and meeting the ball ----
    // These leaves play what the decisions above settled; each runs until the clips it waits for have ended.

    private const BehaviorStatus Running = BehaviorStatus.Running;

    // The pass the running pass task put on the ball, until it is kicked: a pass is kicked once, and only while
    // it is still the ball's task (a steal or a later touch replaces it, and a later clip's release frame must not
    // kick the ball again).
    private BallAction? passToKick;

    /// <summary>Whether this agent still compares a ball task with one it keeps (an interception started, a pass to kick).</summary>
    internal bool keepsTask(BallAction t) => interceptStartedFor == t || passToKick == t;

    /// <summary>Puts the pass on the ball, kicks it on the clip's release frame, and waits for the kick clip to end.</summary>
    public BehaviorStatus DoPassTask()
    {
        var p = mPlayer;
        if (!isRunning)
        {
            p.judgeFootballElves();
            p.setBallPassTask();
            p.updateOutputPassActionStatus();
            passToKick = match.ball.nextTask is { } set && set.passer == p ? set : null;
        }
        float now = match.currentTime;
        if (p.currentAnimation is not null && passToKick is not null && p.hasQueuedClips())
        {
            if (p.isWillBallOut(now))
                p.judgeTacticsState();
            if (p.isBallOut(now))
            {
                var pass = passToKick;
                passToKick = null;
                if (ReferenceEquals(match.ball.nextTask, pass) && p.passBall() && match.isFrozen)
                    unfreezeAfterKick(p, pass);
            }
        }
        if (!p.isAnimationEnd(match.nextTime))
            return Running;
        match.checkCanBeEndedNow();
        isRunning = false;
        return Success;
    }

    private void unfreezeAfterKick(Player passer, BallAction? pass)
    {
        match.unfreezeAtKick(passer, pass?.receiver, pass?.interceptor, passer.team.isAttackRole());
    }

    /// <summary>Plays the dribble out, or waits for the steal or foul scheduled during it.</summary>
    public BehaviorStatus DoDribbleTask()
    {
        var p = mPlayer;
        if (!isRunning)
        {
            p.judgeFootballElves();
            p.judgeWingWizard();
            p.updateOutputDribbleActionStatus();
            p.judgeTacticsState();
        }
        var state = p.dribbleState;
        var pending = match.ball.nextTask;
        if (state.stealAthlete is { } stealer)
        {
            if (stealer.isStealFail)
            {
                p.animationQueueClear();
                var clip = RawConfig.GetRawDataByName("X_B021");
                if (clip is not null)
                    p.pushAnimation(clip, true, ZMath.norm(stealer.Position - p.Position), false, false);
                p.dribbleState.stealAthlete = null;
                match.ball.nextTask = null;
                p.updateOutputDribbleActionStatus();
                return Running;
            }
            if (pending is not null && ZMath.cmpf(match.currentTime, pending.stealTime) < 0)
                return Running;
            isRunning = false;
            return Success;
        }
        if (state.foulAthlete is not null)
        {
            if (pending is not null && ZMath.cmpf(match.currentTime, pending.foulTime) < 0)
                return Running;
            isRunning = false;
            return Success;
        }
        if (!p.isAnimationEnd(match.nextTime))
            return Running;
        isRunning = false;
        return Success;
    }

    /// <summary>Runs to meet the pass at its arrival point, facing where he will play it.</summary>
    public BehaviorStatus CatchMoveToTask()
    {
        var p = mPlayer;
        var t = task;
        if (t is null)
            return Failure;
        if (!isRunning)
        {
            t.startTime = match.currentTime;
            p.animationQueueClear();
        }
        bool intercepted = t.name == "PassAndIntercept";
        Vector2 target = intercepted ? t.interceptPosition : t.receiverArrivePosition;
        float arrive = intercepted ? t.interceptorArriveTime : t.receiverArriveTime;
        Vector2 face;
        float s = p.team.getSign();
        Vector2 goal = p.enemyTeam.goal.center;
        if (t.isLeadPass)
            face = Field.isInForceShootArea(target, s) ? goal : new Vector2(p.Position.x, goal.y);
        else if (t.passer is { catchType: CatchType.CatchPass or CatchType.CatchCrossPass or CatchType.InterceptCatchPass } firstTime)
            face = firstTime.Position;
        else
            face = match.ball.owner?.Position ?? match.ball.flyStartPosition;
        bool duel = intercepted && t.passType == FlyType.High && t.interceptor is not null
                    && ZMath.cmpf(ZMath.sqrdist(p.Position, t.interceptor.Position), 4f) < 0;
        float left = arrive - match.currentTime;
        float speed = left > 0f ? ZMath.dist(target, p.Position) / left : 0f;
        p.catchMoveTo(target, face, speed, t.isLeadPass && !duel ? MovePriority.speed : MovePriority.toward);
        if (ZMath.cmpf(match.nextTime, arrive) < 0)
            return Running;
        if (duel)
        {
            p.shouldHeadingDual = true;
            p.animationQueueClear();
        }
        isRunning = false;
        return Success;
    }

    /// <summary>Takes the first touch and the ball on the tick it arrives.</summary>
    public BehaviorStatus BallCatchTask()
    {
        var p = mPlayer;
        if (!isRunning)
        {
            p.Catch();
            p.updateOutputCatchActionStatus();
        }
        var t = task;
        if (t is not null && ZMath.cmpf(match.currentTime, t.receiveTime) == 0)
        {
            match.ball.setOwner(p, false);
            if (t.name == "PassAndIntercept")
                p.judgeCounterRunningForward();
            match.noNeedJudgeBallOutOfField = false;
            match.ball.nextTask = null;
        }
        if (!p.isAnimationEnd(match.nextTime))
            return Running;
        isRunning = false;
        return Success;
    }

    /// <summary>A first-time pass: the first touch is the kick of the pass chosen with the reception.</summary>
    public BehaviorStatus CatchPassTask() => catchAndPass(false);

    /// <summary>An interceptor's first-time pass, played uncontested.</summary>
    public BehaviorStatus CatchInterceptPassTask() => catchAndPass(true);

    private BehaviorStatus catchAndPass(bool skipIntercept)
    {
        var p = mPlayer;
        var pass = task?.catchAnimation?.passAction;
        if (pass is null)
            return Failure;
        p.Catch();
        p.setPassAction(pass.targetAthlete, pass.targetPosition, pass.type, pass.isLeadPass, false, pass.isCrossLow);
        p.startPass(skipIntercept);
        return Success;
    }

    /// <summary>Runs to the point where he will cut the pass out.</summary>
    public BehaviorStatus InterceptMoveToTask()
    {
        var p = mPlayer;
        var t = task;
        if (t is null)
            return Failure;
        if (!isRunning)
        {
            t.startTime = match.currentTime;
            p.animationQueueClear();
        }
        Vector2 target = t.interceptPosition;
        float left = t.interceptorArriveTime - match.currentTime;
        float speed = left > 0f ? ZMath.dist(target, p.Position) / left : 0f;
        p.catchMoveTo(target, target, speed, MovePriority.speed);
        if (ZMath.cmpf(match.nextTime, t.interceptorArriveTime) < 0)
            return Running;
        p.animationQueueClear();
        isRunning = false;
        return Success;
    }

    /// <summary>The heading duel clip, when the run to a high ball ended in one; the tree goes on while it plays.</summary>
    public BehaviorStatus HeadingDuelTask()
    {
        var p = mPlayer;
        if (!isRunning && !p.shouldHeadingDual)
            return Success;
        if (p.shouldHeadingDual)
        {
            p.shouldHeadingDual = false;
            p.selectHeadingDualAnimation();
            p.blockEnemy = null;
        }
        if (p.isAnimationEnd(match.nextTime))
            isRunning = false;
        return Success;
    }
}
