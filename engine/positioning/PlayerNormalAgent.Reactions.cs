using System.Runtime.CompilerServices;
using Platform.BehaviorTree;
using Vantor.Share;

namespace Vantor.Engine;

// The tree's defending reactions that other decisions schedule on a defender: the block of a shot, the stagger,
// the answer to a break-through, and the frozen stance at a set piece. Each answers failure when nothing is due.
public partial class PlayerNormalAgent
{
    // Whether any of the block, the stagger and the answer to a break-through may do anything this tick: each answers
    // failure at once, changing nothing, when it is not running on and its own is not due, so with none of those the
    // tree passes all three by on this one test.
    internal bool ReactionDueHolds()
    {
        var p = mPlayer;
        return isRunning || p.shouldBlock || p.shouldStagger || p.breakThroughDefendInfo is not null;
    }

    public BehaviorStatus ReactionDueCondition() => When(ReactionDueHolds());

    /// <summary>Throws himself into the shot he was asked to block, and plays the block out.</summary>
    public BehaviorStatus BlockTask()
    {
        var p = mPlayer;
        if (!isRunning && !p.shouldBlock)
            return Failure;
        if (p.shouldBlock)
        {
            p.judgeWaterComming();
            p.shouldBlock = false;
            p.predictMoveDefendOfBlock();
            p.blockEnemy = null;
        }
        if (!p.isAnimationEnd(match.nextTime))
            return BehaviorStatus.Running;
        isRunning = false;
        return Success;
    }

    /// <summary>Staggers with the clip he was given, and plays it out.</summary>
    public BehaviorStatus StaggerTask()
    {
        var p = mPlayer;
        if (!isRunning && !p.shouldStagger)
            return Failure;
        if (p.shouldStagger)
        {
            var clip = RawConfig.GetRawDataByName(p.staggerAnimationName);
            if (clip is not null)
                p.pushAnimation(clip, false, p.staggerStartBodyDirection, false, false);
            p.shouldStagger = false;
            p.staggerAnimationName = "";
            p.staggerStartBodyDirection = default;
        }
        if (!p.isAnimationEnd(match.nextTime))
            return BehaviorStatus.Running;
        isRunning = false;
        return Success;
    }

    /// <summary>Against a break-through that beats him: he stands for its delay, then plays his beaten clip.</summary>
    /// <remarks>Asked of every defender every tick and mostly with nothing due, so that answer is inlined into the tree.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public BehaviorStatus BreakThroughDefendTask()
    {
        var info = mPlayer.breakThroughDefendInfo;
        if (info is null)
        {
            if (!isRunning)
                return Failure;
            isRunning = false;
            return Success;
        }
        return breakThroughDefendDue(info);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private BehaviorStatus breakThroughDefendDue(BreakThroughDefendInfo info)
    {
        var p = mPlayer;
        float now = match.currentTime, due = info.startTime + info.delay;
        if (ZMath.cmpf(info.startTime, now) == 0 && ZMath.cmpf(info.delay, 0f) > 0)
        {
            var to = info.targetAthlete is null ? default : ZMath.norm(info.targetAthlete.Position - p.Position);
            p.breakThroughDefendStay(to, info.delay);
            return BehaviorStatus.Running;
        }
        if (ZMath.cmpf(now, due) < 0)
            return BehaviorStatus.Running;
        if (ZMath.cmpf(now, due) == 0)
        {
            p.breakThroughDefend();
            return BehaviorStatus.Running;
        }
        if (!p.isAnimationEnd(match.nextTime))
            return BehaviorStatus.Running;
        p.breakThroughDefendInfo = null;
        isRunning = false;
        return Success;
    }

    /// <summary>Holds his place while a set piece keeps the match frozen; the corner's and wing free kick's marker defends instead.</summary>
    public BehaviorStatus FrozenDefendTask()
    {
        var m = mPlayer.match;
        if (!m.isFrozen)
            return Failure;
        if ((m.frozenType == FrozenType.CornerKick && m.cornerKickDefender == mPlayer) ||
            (m.frozenType == FrozenType.WingDirectFreeKick && m.wingDirectFreeKickDefender == mPlayer))
            return Failure;
        mPlayer.frozenDefend();
        return Success;
    }
}
