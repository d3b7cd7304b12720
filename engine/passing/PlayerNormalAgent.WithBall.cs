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
        mPlayer.judgeTacticsState();
        return Success;
    }

    public BehaviorStatus CalculateBreakThroughDefendInfoTask()
    {
        mPlayer.calculateBreakThroughDefendInfo();
        return Success;
    }

    public BehaviorStatus CalculateBreakThroughDPSTask() => mPlayer.calculateBreakThrough() ? Success : Failure;

    public BehaviorStatus MetronomeSkillTask()
    {
        mPlayer.calculateMetronome();
        return Success;
    }
}
