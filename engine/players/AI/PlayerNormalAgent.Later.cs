using Platform.BehaviorTree;

namespace Vantor.Engine;

// The tree's tasks of decisions the engine does not make yet; each answers failure so the tree falls through.
public partial class PlayerNormalAgent
{
    // The takers of corners, direct free kicks and penalties: those restarts are played on as indirect free kicks.
    public BehaviorStatus CenterDirectFreeKickPrepareTask() => BehaviorStatus.Failure;
    public BehaviorStatus PenaltyKickPrepareTask() => BehaviorStatus.Failure;
    public BehaviorStatus WingDirectFreeKickDecisionTask() => BehaviorStatus.Failure;
    public BehaviorStatus WingDirectFreeKickTask() => BehaviorStatus.Failure;
    public BehaviorStatus CornerKickDecisionTask() => BehaviorStatus.Failure;
    public BehaviorStatus CornerKickTask() => BehaviorStatus.Failure;
}
