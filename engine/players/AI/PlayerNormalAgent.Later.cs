using Platform.BehaviorTree;

namespace Vantor.Engine;

// The tree's tasks of decisions the engine does not make yet; each answers failure so the tree falls through.
public partial class PlayerNormalAgent
{
    // Steals and fouls.
    public BehaviorStatus StealAndFoulJudgeTask() => BehaviorStatus.Failure;

    // Set pieces and restarts.
    public BehaviorStatus CenterDirectFreeKickPrepareTask() => BehaviorStatus.Failure;
    public BehaviorStatus PenaltyKickPrepareTask() => BehaviorStatus.Failure;
    public BehaviorStatus WingDirectFreeKickDecisionTask() => BehaviorStatus.Failure;
    public BehaviorStatus WingDirectFreeKickTask() => BehaviorStatus.Failure;
    public BehaviorStatus CornerKickDecisionTask() => BehaviorStatus.Failure;
    public BehaviorStatus CornerKickTask() => BehaviorStatus.Failure;

    // Receiving, intercepting and defending.
    public BehaviorStatus CatchAndShootTask() => BehaviorStatus.Failure;
    public BehaviorStatus SaveMoveToTask() => BehaviorStatus.Failure;
    public BehaviorStatus StealTask() => BehaviorStatus.Failure;
    public BehaviorStatus FoulTask() => BehaviorStatus.Failure;
    public BehaviorStatus BlockTask() => BehaviorStatus.Failure;
    public BehaviorStatus StaggerTask() => BehaviorStatus.Failure;
    public BehaviorStatus BreakThroughDefendTask() => BehaviorStatus.Failure;
    // The corner-kick and wing-free-kick defenders play the set piece instead of standing.
    public BehaviorStatus FrozenDefendTask()
    {
        var m = mPlayer.match;
        if (!m.isFrozen) return BehaviorStatus.Failure;
        if ((m.frozenType == FrozenType.CornerKick && m.cornerKickDefender == mPlayer) ||
            (m.frozenType == FrozenType.WingDirectFreeKick && m.wingDirectFreeKickDefender == mPlayer))
            return BehaviorStatus.Failure;
        mPlayer.frozenDefend();
        return BehaviorStatus.Success;
    }

    // With-ball actions and skills.
    public BehaviorStatus HeavyGunnerTask() => BehaviorStatus.Failure;
    public BehaviorStatus ThroughBallTask() => BehaviorStatus.Failure;
    public BehaviorStatus OverHeadBallTask() => BehaviorStatus.Failure;
    public BehaviorStatus CrossLowTask() => BehaviorStatus.Failure;
    public BehaviorStatus SelectDivingActionTask() => BehaviorStatus.Failure;
    public BehaviorStatus JudgeDivingForceFoulTask() => BehaviorStatus.Failure;
    public BehaviorStatus BreakThroughSuccessBuffAddingTask() => BehaviorStatus.Failure;
}
