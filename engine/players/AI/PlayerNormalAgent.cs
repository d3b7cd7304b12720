using Platform;
using Platform.BehaviorTree;

using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// A footballer's behaviour-tree agent: the conditions and tasks that the tree "Normal_AI" calls for him.
/// Parts, each in the folder of its subject:
/// PlayerNormalAgent.cs (engine/players/AI/): the tick, the conditions and the simple tasks.
/// AgentTickFields.cs (engine/players/AI/): the fields every tick reads, in a record at the head of the agent's.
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
public sealed partial class PlayerNormalAgent : AgentTickFields
{
    private const BehaviorStatus Success = BehaviorStatus.Success;
    private const BehaviorStatus Failure = BehaviorStatus.Failure;

    public PlayerNormalAgent(Player player)
    {
        mPlayer = player;
        ownBall = player.match.ball;
        // Made with the agent, which its resets keep, so that the keeper's first steps with the ball build nothing.
        stayInsideFilter = staysInside;
    }

    /// <summary>
    /// A new agent for the player: while a match is set up or played, one that a finished match on this thread gave
    /// back, made as new for him, else a new one; either way it is listed with his match, to be given back with it.
    /// </summary>
    internal static PlayerNormalAgent For(Player player)
    {
        if (Reuse.Current is null)
            return new PlayerNormalAgent(player);
        var agent = Reuse.Shelf<PlayerNormalAgent>.Take();
        if (agent is null)
            agent = new PlayerNormalAgent(player);
        else
        {
            agent.mPlayer = player;
            agent.ownBall = player.match.ball;
        }
        Reuse.Note(agent, GiveBack);
        return agent;
    }

    // A given-back agent is made as new at once and lets go of its player, his match and its ball, so that the stock
    // keeps nothing of the finished match alive. Its keeper's stay filter is bound to the agent alone and stays.
    private static readonly Action<object> GiveBack = static o =>
    {
        var agent = (PlayerNormalAgent)o;
        agent.Renew();
        agent.mPlayer = null!;
        agent.ownBall = null!;
        Reuse.Shelf<PlayerNormalAgent>.Put(agent);
    };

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
    private BallAction? task => ownBall.nextTask;

    // ---- conditions ----
    // Each condition is a test (XHolds) that the typed trees ask straight (Cond<X>), and a leaf method XCondition
    // answering it as a status. tools/CodeGen reads both and writes the types the trees name them by
    // (NormalTrees.Calls.g.cs): a new condition is the two written here, then the generator run.

    internal bool EnterFieldHolds() => !mPlayer.isEntryModifierExecuted;
    internal bool IsAttackRoleHolds() => mPlayer.team.isAttackRole();
    internal bool IsDefendRoleHolds() => mPlayer.team.isDefendRole();
    internal bool HasBallHolds() => ownBall.owner == mPlayer;
    internal bool PostSavePassHolds() => mPlayer.graspBall;

    public BehaviorStatus EnterFieldCondition() => When(EnterFieldHolds());
    public BehaviorStatus IsAttackRoleCondition() => When(IsAttackRoleHolds());
    public BehaviorStatus IsDefendRoleCondition() => When(IsDefendRoleHolds());
    public BehaviorStatus HasBallCondition() => When(HasBallHolds());
    public BehaviorStatus PostSavePassCondition() => When(PostSavePassHolds());

    // A set-piece step is taken once: the condition consumes it even when a later leaf fails.
    internal bool UpComing(string action)
    {
        if (mPlayer.upComingAction != action)
            return false;
        mPlayer.upComingAction = "";
        return true;
    }

    internal const string PreKickOff = "PreKickOff", KickOff = "KickOff", KickOffPass2 = "KickOffPass2",
        ContinePass = "ContinePass", GoalKick = "GoalKick", IndirectFreeKick = "IndirectFreeKick",
        CenterDirectFreeKick = "CenterDirectFreeKick", WingDirectFreeKick = "WingDirectFreeKick", ThrowIn = "ThrowIn",
        CornerKick = "CornerKick", PenaltyKick = "PenaltyKick";

    internal bool PreKickOffHolds() => UpComing(PreKickOff);
    internal bool KickOffHolds() => UpComing(KickOff);
    internal bool KickOffPass2Holds() => UpComing(KickOffPass2);
    internal bool ContinePassHolds() => UpComing(ContinePass);
    internal bool GoalKickHolds() => UpComing(GoalKick);
    internal bool IndirectFreeKickHolds() => UpComing(IndirectFreeKick);
    internal bool CenterDirectFreeKickHolds() => UpComing(CenterDirectFreeKick);
    internal bool WingDirectFreeKickHolds() => UpComing(WingDirectFreeKick);
    internal bool ThrowInHolds() => UpComing(ThrowIn);
    internal bool CornerKickHolds() => UpComing(CornerKick);
    internal bool PenaltyKickHolds() => UpComing(PenaltyKick);

    public BehaviorStatus PreKickOffCondition() => When(PreKickOffHolds());
    public BehaviorStatus KickOffCondition() => When(KickOffHolds());
    public BehaviorStatus KickOffPass2Condition() => When(KickOffPass2Holds());
    public BehaviorStatus ContinePassCondition() => When(ContinePassHolds());
    public BehaviorStatus GoalKickCondition() => When(GoalKickHolds());
    public BehaviorStatus IndirectFreeKickCondition() => When(IndirectFreeKickHolds());
    public BehaviorStatus CenterDirectFreeKickCondition() => When(CenterDirectFreeKickHolds());
    public BehaviorStatus WingDirectFreeKickCondition() => When(WingDirectFreeKickHolds());
    public BehaviorStatus ThrowInCondition() => When(ThrowInHolds());
    public BehaviorStatus CornerKickCondition() => When(CornerKickHolds());
    public BehaviorStatus PenaltyKickCondition() => When(PenaltyKickHolds());

    internal bool JudgeTacticsStateHolds() => true;
    public BehaviorStatus JudgeTacticsState() => When(JudgeTacticsStateHolds());

    internal bool ChosenActionIs(string name) => mPlayer.chosenDPSAction?.name == name;

    internal bool DribbleHolds() => ChosenActionIs("Dribble");
    internal bool PassHolds() => ChosenActionIs("Pass");
    internal bool ShootHolds() => ChosenActionIs("Shoot");

    public BehaviorStatus DribbleCondition() => When(DribbleHolds());
    public BehaviorStatus PassCondition() => When(PassHolds());
    public BehaviorStatus ShootCondition() => When(ShootHolds());

    internal bool BallNextTaskHolds() => task is not null;
    internal bool BallPassHolds() => task?.name == "Pass";
    internal bool BallPassInterceptHolds() => task?.name == "PassAndIntercept";
    internal bool BallPassMoveToTimeHolds() => task is { } t && ZMath.cmpf(t.receiverArriveTime, match.nextTime) >= 0;
    internal bool BallInterceptMoveToTimeHolds() => task is { } t && ZMath.cmpf(t.interceptorArriveTime, match.nextTime) >= 0;
    internal bool BallPassReceiverHolds() => task is { } t && t.receiver == mPlayer;
    internal bool BallInterceptorHolds() => task is { } t && t.interceptor == mPlayer;
    internal bool BallSaverHolds() => task is { } t && t.saver == mPlayer && t.name == "ShootAndSave";
    internal bool BallSaveMoveToAnimationHolds() => mPlayer.hasQueuedClips();
    internal bool BallStealHolds() => task is { } t && t.stealer == mPlayer && t.name == "Steal";
    internal bool FoulHolds() => task is { } t && t.fouler == mPlayer && t.name == "Foul";
    internal bool NotBallOutOfFieldCountDownHolds() => !match.ballOutOfField;
    // The ball's task names him as its interceptor, saver, stealer or fouler: each way a defender takes the ball's task
    // begins with one of those tests, so a defender whom it names as none of them has no way to take.
    internal bool BallTaskNamesHimHolds() =>
        task is { } t && (t.interceptor == mPlayer || t.saver == mPlayer || t.stealer == mPlayer || t.fouler == mPlayer);

    public BehaviorStatus BallNextTaskCondition() => When(BallNextTaskHolds());
    public BehaviorStatus BallPassCondition() => When(BallPassHolds());
    public BehaviorStatus BallPassInterceptCondition() => When(BallPassInterceptHolds());
    public BehaviorStatus BallPassMoveToTimeCondition() => When(BallPassMoveToTimeHolds());
    public BehaviorStatus BallInterceptMoveToTimeCondition() => When(BallInterceptMoveToTimeHolds());
    public BehaviorStatus BallPassReceiverCondition() => When(BallPassReceiverHolds());
    public BehaviorStatus BallInterceptorCondition() => When(BallInterceptorHolds());
    public BehaviorStatus BallSaverCondition() => When(BallSaverHolds());
    public BehaviorStatus BallSaveMoveToAnimationCondition() => When(BallSaveMoveToAnimationHolds());
    public BehaviorStatus BallStealCondition() => When(BallStealHolds());
    public BehaviorStatus FoulCondition() => When(FoulHolds());
    public BehaviorStatus NotBallOutOfFieldCountDownCondition() => When(NotBallOutOfFieldCountDownHolds());
    public BehaviorStatus BallTaskNamesHimCondition() => When(BallTaskNamesHimHolds());

    internal bool CatchPassHolds() =>
        mPlayer.catchType is CatchType.CatchPass or CatchType.InterceptCatchPass or CatchType.CatchCrossPass;
    internal bool VolleyShootHolds() => mPlayer.catchType == CatchType.VolleyShoot;
    internal bool PowerfulHeaderHolds() => mPlayer.catchType == CatchType.PowerfulHeader;
    internal bool NormalCatchShootHolds() =>
        mPlayer.catchType is CatchType.NormalVolleyShoot or CatchType.NormalHeader or CatchType.OffTheBall;

    public BehaviorStatus CatchPassCondition() => When(CatchPassHolds());
    public BehaviorStatus VolleyShootCondition() => When(VolleyShootHolds());
    public BehaviorStatus PowerfulHeaderCondition() => When(PowerfulHeaderHolds());
    public BehaviorStatus NormalCatchShootCondition() => When(NormalCatchShootHolds());

    internal bool IsGkHolds() => mPlayer.isGoalkeeper();
    internal bool IsNonGkHolds() => !mPlayer.isGoalkeeper();
    internal bool PuntKickSkillHolds() => mPlayer.isPuntKickTriggered();

    public BehaviorStatus IsGkCondition() => When(IsGkHolds());
    public BehaviorStatus IsNonGkCondition() => When(IsNonGkHolds());
    public BehaviorStatus PuntKickSkillCondition() => When(PuntKickSkillHolds());

    internal bool SelectedSkillIs(SkillType type) => AIConfig.isSkillIdCorrespondSkill(mPlayer.selectedSkillId, type);

    internal bool HeavyGunnerHolds() => SelectedSkillIs(SkillType.HeavyGunner);
    internal bool ThroughBallHolds() => SelectedSkillIs(SkillType.ThroughBall);
    internal bool OverHeadBallHolds() => SelectedSkillIs(SkillType.OverHeadBall);
    internal bool CrossLowHolds() => SelectedSkillIs(SkillType.CrossLow);
    internal bool DivingHolds() => SelectedSkillIs(SkillType.Diving);
    internal bool BreakThroughHolds() => SelectedSkillIs(SkillType.BreakThrough);
    internal bool MetronomeHolds() => SelectedSkillIs(SkillType.Metronome);

    public BehaviorStatus HeavyGunnerCondition() => When(HeavyGunnerHolds());
    public BehaviorStatus ThroughBallCondition() => When(ThroughBallHolds());
    public BehaviorStatus OverHeadBallCondition() => When(OverHeadBallHolds());
    public BehaviorStatus CrossLowCondition() => When(CrossLowHolds());
    public BehaviorStatus DivingCondition() => When(DivingHolds());
    public BehaviorStatus BreakThroughCondition() => When(BreakThroughHolds());
    public BehaviorStatus MetronomeCondition() => When(MetronomeHolds());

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
