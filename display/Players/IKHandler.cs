using Platform;

namespace Vantor.Display;

/// <summary>A goalkeeper's reach for the ball in a save: which limbs go to the save point, and when the reach would rise,
/// peak and end around the save's first contact.</summary>
/// <remarks>Prepared at the start of every save with the ball; the reach itself never switches on (nothing runs its step,
/// and the models' animator has no limb goals), so saves are shown by their clips and the keeper's lift alone.</remarks>
public sealed class IKHandler : IBehaviorScheduler
{
    /// <summary>The limbs a save reaches with.</summary>
    public enum Limb { LeftFoot = 0, LeftHand = 1, RightFoot = 2, RightHand = 3 }

    public const float IK_WEIGHT_INCREASE_SMOOTHER = 5f;
    public const float IK_WEIGHT_DECREASE_SMOOTHER = 20f;
    public const float IK_DURATION = 0.1f;

    public Animator? anim;
    public bool waitingTriggerIk;
    public float ikStartTime, ikMidTime, ikEndTime;
    public bool usingIK, ikWeightIncreasing;
    public float ikWeight;
    public Vector3 ikPosition;
    /// <summary>The reaching limbs: one, or both hands.</summary>
    public readonly Limb[] ikGoals = new Limb[2];
    public int ikGoalCount;

    public IKHandler(Animator? anim) => this.anim = anim;

    /// <summary>A save with the ball starts: the reach is planned from 0.1 s before its first contact to 0.1 s after it, within the save.</summary>
    public void OnNewSaveActionStart(in Action action)
    {
        var save = action.playerAction.saveAction;
        if (!action.isWithBallAction || save.ikGoal == SaveIKGoal.None) return;
        float now = TimeLine.GetInstance().TLTime();
        waitingTriggerIk = true;
        ikPosition = save.GetSavePosition();
        ikMidTime = now + action.firstBallOffset.deltaTime;
        ikStartTime = Math.Max(now, ikMidTime - IK_DURATION);
        ikEndTime = Math.Min(now + action.lastBallOffset.deltaTime, ikMidTime + IK_DURATION);
        ikGoalCount = 0;
        switch (save.ikGoal)
        {
            case SaveIKGoal.LeftFoot: ikGoals[ikGoalCount++] = Limb.LeftFoot; break;
            case SaveIKGoal.LeftHand: ikGoals[ikGoalCount++] = Limb.LeftHand; break;
            case SaveIKGoal.RightFoot: ikGoals[ikGoalCount++] = Limb.RightFoot; break;
            case SaveIKGoal.RightHand: ikGoals[ikGoalCount++] = Limb.RightHand; break;
            case SaveIKGoal.BothHands:
                ikGoals[ikGoalCount++] = Limb.LeftHand;
                ikGoals[ikGoalCount++] = Limb.RightHand;
                break;
        }
    }

    /// <summary>The reach's step: on at its start, falling from its peak, off at its end.</summary>
    public void UpdateFunction()
    {
        if (!waitingTriggerIk) return;
        float now = TimeLine.GetInstance().TLTime();
        if (!usingIK && now >= ikStartTime && now < ikMidTime) EnableIK();
        else if (usingIK && ikWeightIncreasing && now >= ikMidTime) DisableIK();
        if (now >= ikEndTime)
        {
            usingIK = false;
            waitingTriggerIk = false;
        }
    }

    /// <summary>The weight's step on the inverse-kinematics pass: towards 1 while rising, towards 0 while falling.</summary>
    public void OnAnimatorIK(float deltaTime)
    {
        if (!usingIK) return;
        if (ikWeightIncreasing) ikWeight += (1f - ikWeight) * Math.Min(1f, deltaTime * IK_WEIGHT_INCREASE_SMOOTHER);
        else
        {
            ikWeight += (0f - ikWeight) * Math.Min(1f, deltaTime * IK_WEIGHT_DECREASE_SMOOTHER);
            if (ikWeight <= 0.001f) usingIK = false;
        }
    }

    public void EnableIK()
    {
        usingIK = true;
        ikWeightIncreasing = true;
        ikWeight = 0f;
    }

    public void DisableIK() => ikWeightIncreasing = false;

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }
}
