using Platform;
using Platform.BehaviorTree;

using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// A footballer's behaviour-tree agent: the conditions and tasks that the tree "Normal_AI" calls for him.
/// Parts, each in the folder of its subject:
/// PlayerNormalAgent.cs (engine/players/AI/): the tick, the conditions and the simple tasks.
/// PlayerNormalAgent.WithBall.cs (engine/passing/): the leaves of the with-ball choice, passing, receiving, dribbling.
/// PlayerNormalAgent.WithBallSkills.cs (engine/passing/): the with-ball skills: heavy gunner, through, over-head and low-cross passes, the dive, the break-through, the metronome.
/// PlayerNormalAgent.Positioning.cs (engine/positioning/): where attackers and defenders go without the ball.
/// PlayerNormalAgent.Reactions.cs (engine/positioning/): the defenders' block, stagger, answer to a break-through and frozen stance.
/// PlayerNormalAgent.Tackling.cs (engine/tackling/): the steal-and-foul judgement of a dribble, the steal and the foul.
/// PlayerNormalAgent.Shooting.cs (engine/shooting/): the first-time shot, the shot's clip, its strike, and the keeper's wait and save.
/// PlayerNormalAgent.SetPieces.cs (engine/setpieces/): the taker's leaves at a restart.
/// PlayerNormalAgent.Skills.cs (engine/skills/Hooks/): the skill judgements around receiving, shooting and set pieces.
/// </summary>
/// <remarks>Conditions answer success or failure and never run.</remarks>
public sealed partial class PlayerNormalAgent : Agent
{
    private const BehaviorStatus Success = BehaviorStatus.Success;
    private const BehaviorStatus Failure = BehaviorStatus.Failure;

    public Player mPlayer;

    /// <summary>True in a tick that resumes a task which answered running in the previous tick.</summary>
    public bool isRunning;

    public PlayerNormalAgent(Player player)
    {
        mPlayer = player;
        // Made with the agent, which its resets keep, so that the keeper's first steps with the ball build nothing.
        stayInsideFilter = staysInside;
    }

    /// <summary>
    /// Makes the agent as a new one for the same player would be, so that a reset of his AI builds nothing: every
    /// field of every part is set as the constructor leaves it. The filter kept for his keeper's stay is bound to
    /// this agent and his player alone and stays.
    /// </summary>
    internal void Renew()
    {
        Renew(BehaviorWorkspace.Shared);
        isRunning = false;
        interceptStartedFor = null;
        passToKick = null;
        postSaveCandidates.Clear();
        shotStruck = false;
        shotToSave = null;
    }

    /// <summary>One tick of the tree; the driver is always told to tick again.</summary>
    public override BehaviorStatus btexec()
    {
        var status = base.btexec();
        isRunning = status == BehaviorStatus.Running;
        return BehaviorStatus.Running;
    }

    private static BehaviorStatus When(bool holds) => holds ? Success : Failure;

    private Match match => mPlayer.match;
    // Each condition reads the ball's task once; the player it names is asked before its kind, a string.
    private BallAction? task => mPlayer.match.ball.nextTask;

    // ---- conditions ----

    public BehaviorStatus EnterFieldCondition() => When(!mPlayer.isEntryModifierExecuted);
    public BehaviorStatus IsAttackRoleCondition() => When(mPlayer.team.isAttackRole());
    public BehaviorStatus IsDefendRoleCondition() => When(mPlayer.team.isDefendRole());
    public BehaviorStatus HasBallCondition() => When(mPlayer.hasBall());
    public BehaviorStatus PostSavePassCondition() => When(mPlayer.graspBall);

    // A set-piece step is taken once: the condition consumes it even when a later leaf fails.
    private BehaviorStatus UpComing(string action)
    {
        if (mPlayer.upComingAction != action)
            return Failure;
        mPlayer.upComingAction = "";
        return Success;
    }

    public BehaviorStatus PreKickOffCondition() => UpComing("PreKickOff");
    public BehaviorStatus KickOffCondition() => UpComing("KickOff");
    public BehaviorStatus KickOffPass2Condition() => UpComing("KickOffPass2");
    public BehaviorStatus ContinePassCondition() => UpComing("ContinePass");
    public BehaviorStatus GoalKickCondition() => UpComing("GoalKick");
    public BehaviorStatus IndirectFreeKickCondition() => UpComing("IndirectFreeKick");
    public BehaviorStatus CenterDirectFreeKickCondition() => UpComing("CenterDirectFreeKick");
    public BehaviorStatus WingDirectFreeKickCondition() => UpComing("WingDirectFreeKick");
    public BehaviorStatus ThrowInCondition() => UpComing("ThrowIn");
    public BehaviorStatus CornerKickCondition() => UpComing("CornerKick");
    public BehaviorStatus PenaltyKickCondition() => UpComing("PenaltyKick");

    public BehaviorStatus JudgeTacticsState() => Success;

    public BehaviorStatus DribbleCondition() => When(mPlayer.chosenDPSAction?.name == "Dribble");
    public BehaviorStatus PassCondition() => When(mPlayer.chosenDPSAction?.name == "Pass");
    public BehaviorStatus ShootCondition() => When(mPlayer.chosenDPSAction?.name == "Shoot");

    public BehaviorStatus BallNextTaskCondition() => When(task is not null);
    public BehaviorStatus BallPassCondition() => When(task?.name == "Pass");
    public BehaviorStatus BallPassInterceptCondition() => When(task?.name == "PassAndIntercept");
    public BehaviorStatus BallPassMoveToTimeCondition() => When(task is { } t && ZMath.cmpf(t.receiverArriveTime, match.nextTime) >= 0);
    public BehaviorStatus BallInterceptMoveToTimeCondition() => When(task is { } t && ZMath.cmpf(t.interceptorArriveTime, match.nextTime) >= 0);
    public BehaviorStatus BallPassReceiverCondition() => When(task is { } t && t.receiver == mPlayer);
    public BehaviorStatus BallInterceptorCondition() => When(task is { } t && t.interceptor == mPlayer);
    public BehaviorStatus BallSaverCondition() => When(task is { } t && t.saver == mPlayer && t.name == "ShootAndSave");
    public BehaviorStatus BallSaveMoveToAnimationCondition() => When(mPlayer.hasQueuedClips());
    public BehaviorStatus BallStealCondition() => When(task is { } t && t.stealer == mPlayer && t.name == "Steal");
    public BehaviorStatus FoulCondition() => When(task is { } t && t.fouler == mPlayer && t.name == "Foul");
    public BehaviorStatus NotBallOutOfFieldCountDownCondition() => When(!match.ballOutOfField);

    public BehaviorStatus CatchPassCondition() =>
        When(mPlayer.catchType is CatchType.CatchPass or CatchType.InterceptCatchPass or CatchType.CatchCrossPass);
    public BehaviorStatus VolleyShootCondition() => When(mPlayer.catchType == CatchType.VolleyShoot);
    public BehaviorStatus PowerfulHeaderCondition() => When(mPlayer.catchType == CatchType.PowerfulHeader);
    public BehaviorStatus NormalCatchShootCondition() =>
        When(mPlayer.catchType is CatchType.NormalVolleyShoot or CatchType.NormalHeader or CatchType.OffTheBall);

    public BehaviorStatus IsGkCondition() => When(mPlayer.isGoalkeeper());
    public BehaviorStatus IsNonGkCondition() => When(!mPlayer.isGoalkeeper());
    public BehaviorStatus PuntKickSkillCondition() => When(mPlayer.isPuntKickTriggered());

    private BehaviorStatus SelectedSkillIs(SkillType type) => When(AIConfig.isSkillIdCorrespondSkill(mPlayer.selectedSkillId, type));

    public BehaviorStatus HeavyGunnerCondition() => SelectedSkillIs(SkillType.HeavyGunner);
    public BehaviorStatus ThroughBallCondition() => SelectedSkillIs(SkillType.ThroughBall);
    public BehaviorStatus OverHeadBallCondition() => SelectedSkillIs(SkillType.OverHeadBall);
    public BehaviorStatus CrossLowCondition() => SelectedSkillIs(SkillType.CrossLow);
    public BehaviorStatus DivingCondition() => SelectedSkillIs(SkillType.Diving);
    public BehaviorStatus BreakThroughCondition() => SelectedSkillIs(SkillType.BreakThrough);
    public BehaviorStatus MetronomeCondition() => SelectedSkillIs(SkillType.Metronome);

    // ---- simple tasks ----

    public BehaviorStatus EnterFieldTask()
    {
        mPlayer.enterField();
        return Success;
    }

    public BehaviorStatus JudgeSoulFluctuationTask()
    {
        match.judgeAfterShootMissSkills();
        return Success;
    }

    public BehaviorStatus JudgePlaceKickTalentTask() => Success;
    public BehaviorStatus JudgePopeyeSkillTask() => Success;

    /// <summary>Chooses a with-ball skill; success only when one was chosen.</summary>
    public BehaviorStatus JudgeWithBallSkillTask()
    {
        mPlayer.selectedSkillId = mPlayer.judgeWithBallSkill();
        mPlayer.judgeBreakThroughEx1();
        mPlayer.judgeScarWarrior(mPlayer.selectedSkillId);
        return When(!string.IsNullOrEmpty(mPlayer.selectedSkillId));
    }

    public BehaviorStatus ClearWithBallSkillTask()
    {
        mPlayer.selectedSkillId = null;
        return Success;
    }
}
