using Platform.BehaviorTree;

namespace Vantor.Engine;

// The tree's positioning tasks: where attackers and defenders go without the ball.
public partial class PlayerNormalAgent
{
    public BehaviorStatus MoveAttackDecideTask()
    {
        // The decision drops a ball its holder's own branch did not play. Some of those branches still fail
        // (volleys, headers, catch-and-shoot, corner, direct free-kick and penalty takers), so a holder is
        // left alone here; remove this once every with-ball branch plays its ball.
        if (mPlayer.hasBall()) return BehaviorStatus.Failure;
        mPlayer.moveAttackDecide();
        return BehaviorStatus.Success;
    }

    public BehaviorStatus GkMoveDefendDecideTask()
    {
        mPlayer.gkMoveDefendDecide();
        return BehaviorStatus.Success;
    }

    public BehaviorStatus NonGkMoveDefendDecideTask()
    {
        mPlayer.nonGkMoveDefendDecide();
        return BehaviorStatus.Success;
    }
}
