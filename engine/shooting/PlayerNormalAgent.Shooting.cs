using Platform;
using Platform.BehaviorTree;
using Vantor.Share;

namespace Vantor.Engine;

// The tree's leaves of a shot: the clip, the strike on the clip's striking frame, and the keeper meeting it.
public partial class PlayerNormalAgent
{
    public BehaviorStatus SelectNormalShootAnimationTask() =>
        mPlayer.selectShootAnimation("NormalShoot") is not null ? BehaviorStatus.Success : BehaviorStatus.Failure;

    public BehaviorStatus SelectHeavyGunnerAnimationTask() =>
        mPlayer.selectShootAnimation("HeavyGunner") is not null ? BehaviorStatus.Success : BehaviorStatus.Failure;

    /// <summary>A first-time shot: the first touch is the strike, at a point drawn across the goal mouth.</summary>
    public BehaviorStatus CatchAndShootTask()
    {
        var p = mPlayer;
        p.Catch();
        float r = ZMath.random(0, 1);
        p.chosenDPSAction = p.getNewShootAction(new Vector2((1f - 2f * r) * Field.halfGoalWidth, p.enemyTeam.goal.center.y));
        return BehaviorStatus.Success;
    }

    // Whether the shot of the running shoot task has been struck: a later clip's striking frame must not strike again.
    private bool shotStruck;

    /// <summary>Prepares the shot (the match settles its outcome at the end of the tick), strikes it on the clip's striking frame, and waits for the clip to end.</summary>
    public BehaviorStatus DoShootTask()
    {
        var p = mPlayer;
        bool justPrepared = !isRunning;
        if (justPrepared)
        {
            shotStruck = false;
            p.judgeTigerShoot();
            p.judgeImpactWave();
            p.preShoot();
        }
        float now = match.currentTime;
        if (!shotStruck && p.hasQueuedClips())
        {
            if (p.isPreShootEndFrame(now, 0.1f))
                p.shootPause();
            if (p.isPreShootEndFrame(now, 0f) && p.chosenDPSAction is not null)
                strike(p);
        }
        // The match settles a prepared shot at the end of its tick: even a shot without a clip to play waits for that.
        if (!p.isAnimationEnd(match.nextTime) || (justPrepared && !shotStruck))
            return BehaviorStatus.Running;
        // A clip that ended before its striking frame leaves the prepared shot to be struck now, while the ball is his.
        if (!shotStruck && p.chosenDPSAction is not null && (match.ball.owner is null || match.ball.owner == p))
            strike(p);
        p.abandonPreparedShot();
        isRunning = false;
        return BehaviorStatus.Success;
    }

    private void strike(Player p)
    {
        p.castPlannedShootSkills();
        p.enemyTeam.getAthleteOfRole(25)?.castPlannedGkSkills(p);
        p.shoot();
        shotStruck = true;
        var before = match.ball.preTouchAthlete;
        if (before is not null && before != p)
            before.judgeMagicFlute();
    }

    /// <summary>The keeper lets the wait before his save run out.</summary>
    public BehaviorStatus SaveMoveToTask()
    {
        if (!isRunning && task is { } t)
            t.startTime = match.currentTime;
        if (!mPlayer.isAnimationEnd(match.nextTime))
            return BehaviorStatus.Running;
        isRunning = false;
        return BehaviorStatus.Success;
    }

    // The shot the running save task answers, read when it starts.
    private BallAction? shotToSave;

    /// <summary>Plays the save clip, catches or parries at the save's time, and stays on his line while the clip plays out.</summary>
    public BehaviorStatus SaveTask()
    {
        var p = mPlayer;
        if (!isRunning)
        {
            shotToSave = task;
            p.startSave();
        }
        var t = shotToSave;
        float now = match.currentTime;
        if (t is not null && ReferenceEquals(match.ball.nextTask, t) && ZMath.cmpf(now, t.saveTime) == 0)
            p.save();
        if (!Field.isInside(p.Position))
            p.Position = new Vector2(p.Position.x, Field.halfLength * p.team.getSign());
        if ((t is not null && ZMath.cmpf(t.saveTime, now) > 0) || !p.isAnimationEnd(match.nextTime))
            return BehaviorStatus.Running;
        if (ReferenceEquals(match.ball.nextTask, t))
            match.ball.nextTask = null;
        if (p.graspBall && match.isInPenaltyShootOut)
            match.willJudgePenaltyShootOutKickAfterGrasp = true;
        shotToSave = null;
        isRunning = false;
        return BehaviorStatus.Success;
    }
}
