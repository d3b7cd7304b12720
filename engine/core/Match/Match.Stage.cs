using Vantor.Share;

namespace Vantor.Engine;

// The end of each stage: planned end plus stoppage, an early end granted for one tick, and the 30-second limit.
public partial class Match
{
    /// <summary>Ends the running stage when it may end; true when that changed the state (no player moves in that tick).</summary>
    public bool judgeMatchTimeStage()
    {
        float t = getNextActualTime();
        if (canStageEnded(AIConfig.Stage_FIRST_HALF_STAGE))
        {
            stage = AIConfig.Stage_SECOND_HALF_STAGE;
            firstHalfDeltaTime = t - getStageEndTime(AIConfig.Stage_FIRST_HALF_STAGE);
            displayTimeOffset += firstHalfDeltaTime + firstHalfStoppageTime;
            displayStoppageTime = secondHalfStoppageTime;
            halfTimeSwitch();
            changeState(MatchStateType.NontimedKickOff);
            return true;
        }
        if (canStageEnded(AIConfig.Stage_SECOND_HALF_STAGE))
        {
            secondHalfDeltaTime = t - getStageEndTime(AIConfig.Stage_SECOND_HALF_STAGE);
            displayTimeOffset += secondHalfDeltaTime + secondHalfStoppageTime;
            displayStoppageTime = 0f;
            if (hasOverTime && isDraw())
            {
                stage = AIConfig.Stage_FIRST_OVERTIME_STAGE;
                resetField();
                kickOffTeam = playerTeam;
                nonKickOffTeam = opponentTeam;
                changeState(MatchStateType.NontimedKickOff);
            }
            else if (hasPenaltyShootOut && isDraw())
            {
                enterPenaltyShootOut();
                changeState(MatchStateType.PenaltyShootOutKick);
            }
            else
            {
                stage = AIConfig.Stage_GAME_OVER_STAGE;
                changeState(MatchStateType.GameOver);
            }
            return true;
        }
        if (!hasOverTime) return judgeOvertimeStageWithoutOvertime();
        if (canStageEnded(AIConfig.Stage_FIRST_OVERTIME_STAGE))
        {
            stage = AIConfig.Stage_SECOND_OVERTIME_STAGE;
            firstOvertimeDeltaTime = t - getStageEndTime(AIConfig.Stage_FIRST_OVERTIME_STAGE);
            displayTimeOffset += firstOvertimeDeltaTime;
            (kickOffTeam, nonKickOffTeam) = (nonKickOffTeam, kickOffTeam);
            changeState(MatchStateType.NontimedKickOff);
            return true;
        }
        if (canStageEnded(AIConfig.Stage_SECOND_OVERTIME_STAGE))
        {
            secondOverTimeDeltaTime = t - getStageEndTime(AIConfig.Stage_SECOND_OVERTIME_STAGE);
            endAfterOvertime();
            return true;
        }
        return false;
    }

    /// <summary>
    /// A special start at minute 90 or later puts a match without extra time into an overtime stage. Such a
    /// match ends like the second half would: at the second half's planned end when an early end is granted,
    /// or 30 engine seconds past it, never while a shot is prepared or taken; then the shoot-out rule applies.
    /// </summary>
    private bool judgeOvertimeStageWithoutOvertime()
    {
        if (stage != AIConfig.Stage_FIRST_OVERTIME_STAGE && stage != AIConfig.Stage_SECOND_OVERTIME_STAGE) return false;
        if (cannotBeEndedNow()) return false;
        float end = getStageEndTime(AIConfig.Stage_SECOND_HALF_STAGE);
        float t = getNextActualTime();
        bool due = canBeEndedNow ? ZMath.cmpf(t, end) >= 0 : ZMath.cmpf(t - end, 30f) >= 0;
        if (!due) return false;
        endAfterOvertime();
        return true;
    }

    private void endAfterOvertime()
    {
        if (hasPenaltyShootOut && isDraw())
        {
            enterPenaltyShootOut();
            changeState(MatchStateType.PenaltyShootOutKick);
        }
        else
        {
            stage = AIConfig.Stage_GAME_OVER_STAGE;
            changeState(MatchStateType.GameOver);
        }
    }

    public bool canStageEnded(int s)
    {
        if (s < stage) return false;
        // The clock first: only a stage whose time is up asks the players whether a shot holds it open.
        bool due = (canBeEndedNow && isOverStageTime(s)) || ZMath.cmpf(getNextActualTime() - getStageEndTime(s), 30f) >= 0;
        return due && !cannotBeEndedNow();
    }

    /// <summary>A shot being prepared or taken keeps the stage running.</summary>
    public bool cannotBeEndedNow() => isShooting(attackTeam.athletesAll) || isShooting(defenseTeam.athletesAll);

    private static bool isShooting(List<Player> players)
    {
        for (int i = 0; i < players.Count; i++)
        {
            var name = players[i].outputActionStatus?.name;
            if (name == "PreShoot" || name == "Shoot") return true;
        }
        return false;
    }

    /// <summary>Grants the next tick an early end at the planned time, unless a placed ball is pending or play is within 30 m of goal.</summary>
    public void checkCanBeEndedNow()
    {
        if (frozenType == FrozenType.WingDirectFreeKick || frozenType == FrozenType.CornerKick ||
            frozenType == FrozenType.IndirectFreeKick || frozenType == FrozenType.ThrowIn) return;
        float depth = ball.Position.y * -attackTeam.getSign();
        if (ZMath.cmpf(depth, 25f) >= 0) return;
        for (int i = AIConfig.Stage_FIRST_HALF_STAGE; i <= AIConfig.Stage_SECOND_OVERTIME_STAGE; i++)
        {
            if (i < stage) continue;
            if (isOverStageTime(i))
            {
                canBeEndedNow = true;
                return;
            }
        }
    }
}
