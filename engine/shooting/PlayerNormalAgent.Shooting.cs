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

    // Whether the shot of the running shoot task has been struck: a later clip's striking frame must not strike again.
    private bool shotStruck;

    /// <summary>Prepares the shot and settles its outcome, strikes it on the clip's striking frame, and waits for the clip to end.</summary>
    public BehaviorStatus DoShootTask()
    {
        var p = mPlayer;
        if (!isRunning)
        {
            shotStruck = false;
            bool fresh = p.outputActionStatus is null;
            p.judgeTigerShoot();
            p.judgeImpactWave();
            p.preShoot();
            // A shot whose preparation found an action already shown this tick keeps the with-ball choice's values.
            if (fresh && p.chosenDPSAction is { } chosen)
            {
                var evaluated = p.evaluateShoot(chosen.targetPosition, 0f, Vector2.zero, 0f, false, "PreShoot", true);
                p.chosenDPSAction = evaluated;
                p.outputActionStatus = evaluated.Clone();
            }
        }
        float now = match.currentTime;
        if (!shotStruck && p.animationQueue.Count > 0)
        {
            if (p.isPreShootEndFrame(now, 0.1f))
                p.shootPause();
            if (p.isPreShootEndFrame(now, 0f) && p.chosenDPSAction is not null)
            {
                p.castPlannedShootSkills();
                p.enemyTeam.getAthleteOfRole(25)?.castPlannedGkSkills(p);
                p.shoot();
                shotStruck = true;
                if (match.ball.preTouchAthlete is { } before && before != p)
                    before.judgeMagicFlute();
            }
        }
        if (!p.isAnimationEnd(match.nextTime))
            return BehaviorStatus.Running;
        // A clip that ended before its striking frame leaves the prepared shot to be struck now.
        if (!shotStruck && p.chosenDPSAction is not null)
            p.shoot();
        isRunning = false;
        return BehaviorStatus.Success;
    }

    /// <summary>The keeper meets the shot where the save was planned: he holds a catch and pushes a parry back into play.</summary>
    public BehaviorStatus SaveTask()
    {
        var t = task;
        if (t is null || t.saver != mPlayer || !(t.isSaved || t.isBounced))
            return BehaviorStatus.Failure;
        if (ZMath.cmpf(match.currentTime, t.saveTime + 0.1f) < 0)
            return BehaviorStatus.Running;
        var ball = match.ball;
        ball.nextTask = null;
        if (t.shootResult == ShootResult.Catched)
        {
            ball.setOwner(mPlayer);
        }
        else
        {
            ball.SetLastTouch(mPlayer);
            // Out to the side and away from his own goal line.
            float up = mPlayer.team.goal.center.y > 0f ? -1f : 1f;
            var away = ZMath.norm(new Vector2(ball.Position.x >= 0f ? 0.6f : -0.6f, up));
            ball.freeFly(match.currentTime, ball.Position, 9f, 4f, away, "Ground");
        }
        isRunning = false;
        return BehaviorStatus.Success;
    }
}
