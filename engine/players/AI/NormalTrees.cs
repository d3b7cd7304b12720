using Platform.BehaviorTree;
using Platform.BehaviorTree.Typed;
using static Vantor.Engine.NormalTrees.Calls;

namespace Vantor.Engine;

/// <summary>The footballers' behaviour trees, built in code: "Normal_AI", "Normal_SelectOneSkill" and the one-leaf trees they refer to.</summary>
public static partial class NormalTrees
{
    public const string SelectOneSkill = "Normal_SelectOneSkill";

    /// <summary>The trees that hold a single leaf of the same name after the prefix "Normal_".</summary>
    public static readonly string[] SingleLeafTrees =
    {
        "Normal_BallCatchTask", "Normal_BallInterceptMoveToTimeCondition", "Normal_BallInterceptorCondition",
        "Normal_BallNextTaskCondition", "Normal_BallPassCondition", "Normal_BallPassInterceptCondition",
        "Normal_BallPassMoveToTimeCondition", "Normal_BallPassReceiverCondition", "Normal_BallSaverCondition",
        "Normal_CalculateBreakThroughDefendInfoTask", "Normal_CatchAndShootTask", "Normal_CatchPassCondition",
        "Normal_DPSChooseTask", "Normal_DoDribbleTask", "Normal_DoPassTask", "Normal_DoShootTask",
        "Normal_GamesmanshipJudgeTask", "Normal_IsGkCondition", "Normal_JudgeFreeKickMasterSkillTask",
        "Normal_JudgePlaceKickTalentTask", "Normal_NotBallOutOfFieldCountDownCondition", "Normal_PuntKickSkillCondition",
        "Normal_PuntKickTask", "Normal_SelectCatchAnimationTask", "Normal_StartDribbleTask", "Normal_StealAndFoulJudgeTask",
    };

    /// <summary>The tree of that name, or none when the game has no such tree.</summary>
    public static BehaviorTree? Build(string name)
    {
        if (name == AI.NormalTreeName)
            return new BehaviorTree(name, new TypedNode<NormalAI>());
        if (name == SelectOneSkill)
            return new BehaviorTree(name, new TypedNode<SelectOneSkillTree>());
        if (Array.IndexOf(SingleLeafTrees, name) >= 0)
            return new BehaviorTree(name, L(name.Substring("Normal_".Length)));
        return null;
    }

    /// <summary>Points the shared behaviour-tree workspace at these trees.</summary>
    public static void Use() => BehaviorWorkspace.Shared.UseCompiledTrees(BuildSource);

    private static readonly Func<string, BehaviorTree?> BuildSource = Build;

    /// <summary>A leaf calling the agent method of that name; a name with no method is a fault of this file.</summary>
    private static BehaviorNode L(string method) =>
        LeafOf(method) ?? throw new InvalidOperationException("The footballer's agent has no leaf " + method);

    // The trees are written as types, so each is walked through code made for its shape. A one-leaf tree that
    // another refers to ("Normal_DoPassTask" ...) stands there as its leaf, in the reference's place; the
    // reference to "Normal_SelectOneSkill" is a sub-tree one level deeper.

    private struct NormalAI : INodeType
    {
        public static BehaviorStatus Tick(Agent agent, int depth) =>
            Seq<Always<Seq<Leaf<EnterFieldCondition>, Leaf<EnterFieldTask>>>,
                Sel<Attacking, Defending>>.Tick(agent, depth);
    }

    // The attacking side: the ball carrier, a pass's receiver on his way and at the ball, the others' runs.
    private struct Attacking : INodeType
    {
        public static BehaviorStatus Tick(Agent agent, int depth) =>
            Seq<Leaf<IsAttackRoleCondition>,
                Sel<Seq<Leaf<HasBallCondition>, WithBall>,
                    Seq<Leaf<BallNextTaskCondition>,
                        Sel<Seq<Leaf<BallPassCondition>, Leaf<BallPassMoveToTimeCondition>>,
                            Seq<Leaf<BallPassInterceptCondition>, Leaf<BallInterceptMoveToTimeCondition>>>,
                        Leaf<BallPassReceiverCondition>,
                        Leaf<CatchMoveToTask>,
                        Leaf<NotBallOutOfFieldCountDownCondition>,
                        Leaf<HeadingDuelTask>>,
                    Receiving,
                    Leaf<MoveAttackDecideTask>>>.Tick(agent, depth);
    }

    private struct Receiving : INodeType
    {
        public static BehaviorStatus Tick(Agent agent, int depth) =>
            Seq<Leaf<NotBallOutOfFieldCountDownCondition>,
                Leaf<BallNextTaskCondition>,
                Leaf<BallPassCondition>,
                Leaf<BallPassReceiverCondition>,
                Leaf<JudgeHighQualityGkPassTask>,
                Leaf<JudgeCatenaccioTask>,
                Leaf<SelectCatchAnimationTask>,
                Sel<Seq<Leaf<VolleyShootCondition>, Leaf<AddVolleyShootBuffTask>, Leaf<CatchAndShootTask>, Leaf<DoShootTask>>,
                    Seq<Leaf<PowerfulHeaderCondition>, Leaf<AddPowerfulHeaderBuffTask>, Leaf<CatchAndShootTask>, Leaf<DoShootTask>>,
                    Seq<Leaf<NormalCatchShootCondition>, Leaf<CatchAndShootTask>, Leaf<FoxInTheBoxJudgeTask>, Leaf<DoShootTask>>,
                    Seq<Leaf<CatchPassCondition>, Leaf<JudgeCatchCrossLowTask>, Leaf<CatchPassTask>, Leaf<DoPassTask>>,
                    Leaf<BallCatchTask>>>.Tick(agent, depth);
    }

    // The defending side: the ball's task for him (intercept, save, steal, foul), the reactions others scheduled
    // on him, then his place.
    private struct Defending : INodeType
    {
        public static BehaviorStatus Tick(Agent agent, int depth) =>
            Seq<Leaf<IsDefendRoleCondition>,
                Sel<Seq<Leaf<BallNextTaskCondition>, BallTaskForDefender>,
                    Leaf<BlockTask>,
                    Leaf<StaggerTask>,
                    Leaf<BreakThroughDefendTask>,
                    Sel<Leaf<FrozenDefendTask>,
                        Seq<Leaf<IsGkCondition>, Leaf<GkMoveDefendDecideTask>>,
                        Leaf<NonGkMoveDefendDecideTask>>>>.Tick(agent, depth);
    }

    private struct BallTaskForDefender : INodeType
    {
        public static BehaviorStatus Tick(Agent agent, int depth) =>
            Sel<Sel<Seq<Leaf<BallInterceptorCondition>, Leaf<BallInterceptMoveToTimeCondition>, Leaf<InterceptMoveToTask>>,
                    Seq<Leaf<BallSaverCondition>, Leaf<BallSaveMoveToAnimationCondition>, Leaf<SaveMoveToTask>>>,
                Seq<Leaf<BallInterceptorCondition>,
                    Leaf<InterceptTask>,
                    Leaf<SelectCatchAnimationTask>,
                    Sel<Seq<Leaf<IsNonGkCondition>, Leaf<CatchPassCondition>, Leaf<CatchInterceptPassTask>, Leaf<DoPassTask>>,
                        Leaf<BallCatchTask>>>,
                Seq<Leaf<BallSaverCondition>, Leaf<SaveTask>>,
                Seq<Leaf<BallStealCondition>, Leaf<StealTask>>,
                Seq<Leaf<FoulCondition>, Leaf<FoulTask>>>.Tick(agent, depth);
    }

    // The ball carrier: set pieces in their order, then the open-play decision.
    private struct WithBall : INodeType
    {
        public static BehaviorStatus Tick(Agent agent, int depth) =>
            Sel<Seq<Leaf<PostSavePassCondition>,
                    Leaf<JudgeSoulFluctuationTask>,
                    Sel<Seq<Leaf<PuntKickSkillCondition>, Leaf<PuntKickTask>>,
                        Seq<Leaf<GkStayWithBallTask>, Leaf<PostSavePassTask>>>,
                    Leaf<DoPassTask>>,
                Seq<Leaf<GoalKickCondition>,
                    Sel<Seq<Leaf<PuntKickSkillCondition>, Leaf<PuntKickTask>>,
                        Leaf<GoalKickTask>>,
                    Leaf<DoPassTask>>,
                Seq<Leaf<IndirectFreeKickCondition>,
                    Sel<Seq<Leaf<IsGkCondition>, Leaf<PuntKickSkillCondition>, Leaf<PuntKickTask>>,
                        Leaf<IndirectFreeKickTask>>,
                    Leaf<DoPassTask>>,
                Seq<Leaf<CenterDirectFreeKickCondition>, Leaf<CenterDirectFreeKickPrepareTask>, Leaf<JudgePlaceKickTalentTask>,
                    Leaf<JudgeOrganizeWallTask>, Leaf<JudgeFreeKickMasterSkillTask>, Leaf<DoShootTask>>,
                Seq<Leaf<WingDirectFreeKickCondition>, Leaf<JudgeFreeKickMasterSkillTask>, Leaf<WingDirectFreeKickDecisionTask>,
                    Leaf<JudgePlaceKickTalentTask>, Leaf<WingDirectFreeKickTask>, Leaf<DoPassTask>>,
                Seq<Leaf<ThrowInCondition>, Leaf<JudgePopeyeSkillTask>, Leaf<ThrowInTask>, Leaf<DoPassTask>>,
                Seq<Leaf<PreKickOffCondition>, Leaf<PreKickOffTask>>,
                Seq<Leaf<KickOffCondition>, Leaf<KickOffTask>, Leaf<DoPassTask>>,
                Seq<Leaf<KickOffPass2Condition>, Leaf<KickOffPass2Task>, Leaf<DoPassTask>>,
                Seq<Leaf<ContinePassCondition>, Leaf<ContinePassTask>, Leaf<DoPassTask>>,
                Seq<Leaf<CornerKickCondition>, Leaf<JudgeCornerKickMasterSkillTask>, Leaf<CornerKickDecisionTask>,
                    Leaf<JudgePlaceKickTalentTask>, Leaf<CornerKickTask>, Leaf<DoPassTask>>,
                Seq<Leaf<PenaltyKickCondition>, Leaf<PenaltyKickPrepareTask>, Leaf<JudgePlaceKickTalentTask>,
                    Leaf<JudgePenaltyKickKillerTask>, Leaf<JudgePenaltyKickMasterSkillTask>, Leaf<DoShootTask>>,
                Seq<Leaf<JudgeTacticsState>, OpenPlayWithBall>>.Tick(agent, depth);
    }

    private struct OpenPlayWithBall : INodeType
    {
        public static BehaviorStatus Tick(Agent agent, int depth) =>
            Sel<Seq<Leaf<JudgeWithBallSkillTask>, Sub<SelectOneSkillTree>, Leaf<ClearWithBallSkillTask>>,
                Seq<Seq<Leaf<CalculateDribbleTask>, Leaf<CalculatePassTask>, Leaf<CalculateShootTask>>,
                    Leaf<DPSChooseTask>,
                    Leaf<DPSAdjustTask>,
                    Sel<Seq<Leaf<DribbleCondition>, Leaf<GamesmanshipJudgeTask>, Leaf<StartDribbleTask>,
                            Leaf<StealAndFoulJudgeTask>, Leaf<CalculateBreakThroughDefendInfoTask>, Leaf<DoDribbleTask>>,
                        Seq<Leaf<PassCondition>, Leaf<SelectPassAnimationTask>, Leaf<StartPassTask>, Leaf<DoPassTask>>,
                        Seq<Leaf<ShootCondition>, Leaf<CalmShootJudgeTask>, Leaf<SelectNormalShootAnimationTask>, Leaf<DoShootTask>>>>>
                .Tick(agent, depth);
    }

    // "Normal_SelectOneSkill": the with-ball skill chosen, played.
    private struct SelectOneSkillTree : INodeType
    {
        public static BehaviorStatus Tick(Agent agent, int depth) =>
            Sel<Seq<Leaf<HeavyGunnerCondition>, Leaf<HeavyGunnerTask>, Leaf<SelectHeavyGunnerAnimationTask>, Leaf<DoShootTask>>,
                Seq<Leaf<ThroughBallCondition>, Leaf<ThroughBallTask>, Leaf<DoPassTask>>,
                Seq<Leaf<OverHeadBallCondition>, Leaf<OverHeadBallTask>, Leaf<DoPassTask>>,
                Seq<Leaf<CrossLowCondition>, Leaf<CrossLowTask>, Leaf<DoPassTask>>,
                Seq<Leaf<DivingCondition>, Leaf<SelectDivingActionTask>, Leaf<StealAndFoulJudgeTask>, Leaf<JudgeDivingForceFoulTask>,
                    Leaf<DoDribbleTask>>,
                Seq<Leaf<BreakThroughCondition>, Leaf<CalculateBreakThroughDPSTask>, Leaf<DPSChooseTask>, Leaf<GamesmanshipJudgeTask>,
                    Leaf<StartDribbleTask>, Leaf<StealAndFoulJudgeTask>, Leaf<CalculateBreakThroughDefendInfoTask>,
                    Leaf<BreakThroughSuccessBuffAddingTask>, Leaf<DoDribbleTask>>,
                Seq<Leaf<MetronomeCondition>, Leaf<MetronomeSkillTask>, Leaf<DPSChooseTask>, Leaf<GamesmanshipJudgeTask>,
                    Leaf<StartDribbleTask>, Leaf<DoDribbleTask>>>.Tick(agent, depth);
    }
}
