using Platform.BehaviorTree;
using Vantor.Share;

namespace Vantor.Engine;

// The tree's leaves of steals and fouls: the judgement when a dribble starts, and the defender's tackle.
public partial class PlayerNormalAgent
{
    /// <summary>Judges the sliding tackle, then the steal or foul, of the dribble just started; a diver is always judged.</summary>
    public BehaviorStatus StealAndFoulJudgeTask()
    {
        var p = mPlayer;
        if (p.hasBuff(SkillType.Diving) || p.isMeetStealAndFoulConditions())
        {
            p.judgeEnemyRationalSteal();
            p.judgeEnemySlidingTackle();
            p.judgeEnemyStealAndFoul();
        }
        return Success;
    }

    /// <summary>Plays the steal clip and takes the ball at the steal's time, unless the steal was cancelled or the ball went out.</summary>
    public BehaviorStatus StealTask()
    {
        var p = mPlayer;
        var t = task;
        if (!isRunning)
            p.startSteal();
        if (t is { name: "Steal" } && t.stealer == p && !p.isStealFail && !match.ballOutOfField
            && ZMath.cmpf(match.currentTime, t.stealTime) == 0)
        {
            p.steal();
            match.ball.setOwner(p, false);
        }
        if (!p.isAnimationEnd(match.nextTime))
            return BehaviorStatus.Running;
        p.isStealFail = false;
        isRunning = false;
        return Success;
    }

    /// <summary>Plays the foul clip and commits the foul at its time; once the clip has ended the match stops for it.</summary>
    public BehaviorStatus FoulTask()
    {
        var p = mPlayer;
        var t = task;
        if (!isRunning)
            p.startFoul();
        if (t is { name: "Foul" } && t.fouler == p && !match.ballOutOfField && ZMath.cmpf(match.currentTime, t.foulTime) == 0)
            p.foul();
        if (!p.isAnimationEnd(match.nextTime))
            return BehaviorStatus.Running;
        // The side's manual operations, which a foul would clear, are not played in this match.
        if (!match.ballOutOfField)
            match.isFoulFrame = true;
        isRunning = false;
        return Success;
    }
}
