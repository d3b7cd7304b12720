using Platform.BehaviorTree;

namespace Vantor.Engine;

// The tree's leaves of the with-ball choice, passing, receiving and dribbling.
public partial class PlayerNormalAgent
{
    public BehaviorStatus CalculateDribbleTask()
    {
        mPlayer.calculateDribble();
        return Success;
    }

    public BehaviorStatus CalculatePassTask()
    {
        mPlayer.calculatePass();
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
        mPlayer.judgeTacticsState();
        return Success;
    }
}
