using System.Runtime.CompilerServices;
using Platform.BehaviorTree;
using Platform.BehaviorTree.Typed;
using static Vantor.Engine.NormalTrees.Calls;

namespace Vantor.Engine;

/// <summary>
/// The footballers' behaviour trees, built in code: "Normal_AI", "Normal_SelectOneSkill" and the one-leaf trees they refer to.
/// Parts, beside this file:
/// NormalTrees.Calls.g.cs: the agent's leaves as types and the leaf of a method by its name, written by tools/CodeGen from PlayerNormalAgent's leaf methods and tests.
/// </summary>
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
    // reference to "Normal_SelectOneSkill" is a sub-tree one level deeper. Each named part below can run, so it has
    // no bool answer; its tick is always inlined where it is named, so that the compiler does not walk a part in code
    // of its own on some runs and in its parent's on others, where its leaves are then left as calls.
    // A part names its shape once, as the type that its Shape() answers, and walks it by the tick it is asked for: a
    // part whose parent knows that the agent is not resuming walks its shape fresh, without asking again.

    // The roots take footballers' agents only: the tests below them read the agent as one unchecked.
    private readonly struct NormalAI : INodeType
    {
        public bool NeverRuns => false;
        public bool Passes(Agent agent) => throw NodeType.CanRun();
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus Tick(Agent agent, int depth) =>
            agent is PlayerNormalAgent
                ? Shape().Tick(agent, depth)
                : throw NotAFootballer(agent);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus TickFresh(Agent agent, int depth) =>
            agent is PlayerNormalAgent
                ? Shape().TickFresh(agent, depth)
                : throw NotAFootballer(agent);
        private static Seq<Always<Seq<Cond<EnterFieldCondition>, Leaf<EnterFieldTask>>>,
                    Sel<Attacking, Defending>> Shape() => default;
    }

    private static InvalidOperationException NotAFootballer(Agent agent) =>
        new("The footballers' trees tick footballers' agents, not " + agent.GetType().Name);

    // The attacking side: the ball carrier, a pass's receiver on his way and at the ball, the others' runs. The tests
    // before the receiver's way to the ball are pure and commute: whether he is the receiver, false for all the others,
    // is asked before the kind of task and its timing.
    private readonly struct Attacking : INodeType
    {
        public bool NeverRuns => false;
        public bool Passes(Agent agent) => throw NodeType.CanRun();
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus Tick(Agent agent, int depth) => Shape().Tick(agent, depth);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus TickFresh(Agent agent, int depth) => Shape().TickFresh(agent, depth);
        private static Seq<Cond<IsAttackRoleCondition>,
                Sel<Seq<Cond<HasBallCondition>, WithBall>,
                    Seq<Cond<BallNextTaskCondition>,
                        Cond<BallPassReceiverCondition>,
                        Sel<Seq<Cond<BallPassCondition>, Cond<BallPassMoveToTimeCondition>>,
                            Seq<Cond<BallPassInterceptCondition>, Cond<BallInterceptMoveToTimeCondition>>>,
                        Leaf<CatchMoveToTask>,
                        Cond<NotBallOutOfFieldCountDownCondition>,
                        Leaf<HeadingDuelTask>>,
                    Receiving,
                    Leaf<MoveAttackDecideTask>>> Shape() => default;
    }

    // The pass's receiver: his test is asked first, in a sequence small enough to be walked in its parent's code, so
    // that the others, for whom it ends the receiving, do not pay for the call into the rest. The tests commute.
    private readonly struct Receiving : INodeType
    {
        public bool NeverRuns => false;
        public bool Passes(Agent agent) => throw NodeType.CanRun();
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus Tick(Agent agent, int depth) => Shape().Tick(agent, depth);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus TickFresh(Agent agent, int depth) => Shape().TickFresh(agent, depth);
        private static Seq<Cond<BallPassReceiverCondition>, ReceivingPass> Shape() => default;
    }

    private readonly struct ReceivingPass : INodeType
    {
        public bool NeverRuns => false;
        public bool Passes(Agent agent) => throw NodeType.CanRun();
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus Tick(Agent agent, int depth) => Shape().Tick(agent, depth);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus TickFresh(Agent agent, int depth) => Shape().TickFresh(agent, depth);
        private static Seq<Cond<NotBallOutOfFieldCountDownCondition>,
                Cond<BallNextTaskCondition>,
                Cond<BallPassCondition>,
                Leaf<JudgeHighQualityGkPassTask>,
                Leaf<JudgeCatenaccioTask>,
                Leaf<SelectCatchAnimationTask>,
                Sel<Seq<Cond<VolleyShootCondition>, Leaf<AddVolleyShootBuffTask>, Leaf<CatchAndShootTask>, Leaf<DoShootTask>>,
                    Seq<Cond<PowerfulHeaderCondition>, Leaf<AddPowerfulHeaderBuffTask>, Leaf<CatchAndShootTask>, Leaf<DoShootTask>>,
                    Seq<Cond<NormalCatchShootCondition>, Leaf<CatchAndShootTask>, Leaf<FoxInTheBoxJudgeTask>, Leaf<DoShootTask>>,
                    Seq<Cond<CatchPassCondition>, Leaf<JudgeCatchCrossLowTask>, Leaf<CatchPassTask>, Leaf<DoPassTask>>,
                    Leaf<BallCatchTask>>> Shape() => default;
    }

    // The defending side: the ball's task for him (intercept, save, steal, foul), the reactions others scheduled
    // on him, then his place. The ball's task is looked into only by a defender it names (each of its ways begins with
    // his name on it), and the reactions only when one is due or running on, so that the others, nearly all, ask one
    // test for each instead of walking them.
    private readonly struct Defending : INodeType
    {
        public bool NeverRuns => false;
        public bool Passes(Agent agent) => throw NodeType.CanRun();
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus Tick(Agent agent, int depth) => Shape().Tick(agent, depth);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus TickFresh(Agent agent, int depth) => Shape().TickFresh(agent, depth);
        private static Seq<Cond<IsDefendRoleCondition>,
                Sel<Seq<Cond<BallTaskNamesHimCondition>, BallTaskForDefender>,
                    Seq<Cond<ReactionDueCondition>, Sel<Leaf<BlockTask>, Leaf<StaggerTask>, Leaf<BreakThroughDefendTask>>>,
                    Sel<Leaf<FrozenDefendTask>,
                        Seq<Cond<IsGkCondition>, Leaf<GkMoveDefendDecideTask>>,
                        Leaf<NonGkMoveDefendDecideTask>>>> Shape() => default;
    }

    private readonly struct BallTaskForDefender : INodeType
    {
        public bool NeverRuns => false;
        public bool Passes(Agent agent) => throw NodeType.CanRun();
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus Tick(Agent agent, int depth) => Shape().Tick(agent, depth);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus TickFresh(Agent agent, int depth) => Shape().TickFresh(agent, depth);
        private static Sel<Sel<Seq<Cond<BallInterceptorCondition>, Cond<BallInterceptMoveToTimeCondition>, Leaf<InterceptMoveToTask>>,
                    Seq<Cond<BallSaverCondition>, Cond<BallSaveMoveToAnimationCondition>, Leaf<SaveMoveToTask>>>,
                Seq<Cond<BallInterceptorCondition>,
                    Leaf<InterceptTask>,
                    Leaf<SelectCatchAnimationTask>,
                    Sel<Seq<Cond<IsNonGkCondition>, Cond<CatchPassCondition>, Leaf<CatchInterceptPassTask>, Leaf<DoPassTask>>,
                        Leaf<BallCatchTask>>>,
                Seq<Cond<BallSaverCondition>, Leaf<SaveTask>>,
                Seq<Cond<BallStealCondition>, Leaf<StealTask>>,
                Seq<Cond<FoulCondition>, Leaf<FoulTask>>> Shape() => default;
    }

    // The ball carrier: set pieces in their order, then the open-play decision.
    private readonly struct WithBall : INodeType
    {
        public bool NeverRuns => false;
        public bool Passes(Agent agent) => throw NodeType.CanRun();
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus Tick(Agent agent, int depth) => Shape().Tick(agent, depth);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus TickFresh(Agent agent, int depth) => Shape().TickFresh(agent, depth);
        private static Sel<Seq<Cond<PostSavePassCondition>,
                    Leaf<JudgeSoulFluctuationTask>,
                    Sel<Seq<Cond<PuntKickSkillCondition>, Leaf<PuntKickTask>>,
                        Seq<Leaf<GkStayWithBallTask>, Leaf<PostSavePassTask>>>,
                    Leaf<DoPassTask>>,
                Seq<Cond<GoalKickCondition>,
                    Sel<Seq<Cond<PuntKickSkillCondition>, Leaf<PuntKickTask>>,
                        Leaf<GoalKickTask>>,
                    Leaf<DoPassTask>>,
                Seq<Cond<IndirectFreeKickCondition>,
                    Sel<Seq<Cond<IsGkCondition>, Cond<PuntKickSkillCondition>, Leaf<PuntKickTask>>,
                        Leaf<IndirectFreeKickTask>>,
                    Leaf<DoPassTask>>,
                Seq<Cond<CenterDirectFreeKickCondition>, Leaf<CenterDirectFreeKickPrepareTask>, Leaf<JudgePlaceKickTalentTask>,
                    Leaf<JudgeOrganizeWallTask>, Leaf<JudgeFreeKickMasterSkillTask>, Leaf<DoShootTask>>,
                Seq<Cond<WingDirectFreeKickCondition>, Leaf<JudgeFreeKickMasterSkillTask>, Leaf<WingDirectFreeKickDecisionTask>,
                    Leaf<JudgePlaceKickTalentTask>, Leaf<WingDirectFreeKickTask>, Leaf<DoPassTask>>,
                Seq<Cond<ThrowInCondition>, Leaf<JudgePopeyeSkillTask>, Leaf<ThrowInTask>, Leaf<DoPassTask>>,
                Seq<Cond<PreKickOffCondition>, Leaf<PreKickOffTask>>,
                Seq<Cond<KickOffCondition>, Leaf<KickOffTask>, Leaf<DoPassTask>>,
                Seq<Cond<KickOffPass2Condition>, Leaf<KickOffPass2Task>, Leaf<DoPassTask>>,
                Seq<Cond<ContinePassCondition>, Leaf<ContinePassTask>, Leaf<DoPassTask>>,
                Seq<Cond<CornerKickCondition>, Leaf<JudgeCornerKickMasterSkillTask>, Leaf<CornerKickDecisionTask>,
                    Leaf<JudgePlaceKickTalentTask>, Leaf<CornerKickTask>, Leaf<DoPassTask>>,
                Seq<Cond<PenaltyKickCondition>, Leaf<PenaltyKickPrepareTask>, Leaf<JudgePlaceKickTalentTask>,
                    Leaf<JudgePenaltyKickKillerTask>, Leaf<JudgePenaltyKickMasterSkillTask>, Leaf<DoShootTask>>,
                Seq<Cond<JudgeTacticsState>, OpenPlayWithBall>> Shape() => default;
    }

    private readonly struct OpenPlayWithBall : INodeType
    {
        public bool NeverRuns => false;
        public bool Passes(Agent agent) => throw NodeType.CanRun();
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus Tick(Agent agent, int depth) => Shape().Tick(agent, depth);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus TickFresh(Agent agent, int depth) => Shape().TickFresh(agent, depth);
        private static Sel<Seq<Leaf<JudgeWithBallSkillTask>, Sub<SelectOneSkillTree>, Leaf<ClearWithBallSkillTask>>,
                Seq<Seq<Leaf<CalculateDribbleTask>, Leaf<CalculateShootTask>, Leaf<CalculatePassTask>>,
                    Leaf<DPSChooseTask>,
                    Leaf<DPSAdjustTask>,
                    Sel<Seq<Cond<DribbleCondition>, Leaf<GamesmanshipJudgeTask>, Leaf<StartDribbleTask>,
                            Leaf<StealAndFoulJudgeTask>, Leaf<CalculateBreakThroughDefendInfoTask>, Leaf<DoDribbleTask>>,
                        Seq<Cond<PassCondition>, Leaf<SelectPassAnimationTask>, Leaf<StartPassTask>, Leaf<DoPassTask>>,
                        Seq<Cond<ShootCondition>, Leaf<CalmShootJudgeTask>, Leaf<SelectNormalShootAnimationTask>, Leaf<DoShootTask>>>>> Shape() => default;
    }

    // "Normal_SelectOneSkill": the with-ball skill chosen, played.
    private readonly struct SelectOneSkillTree : INodeType
    {
        public bool NeverRuns => false;
        public bool Passes(Agent agent) => throw NodeType.CanRun();
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus Tick(Agent agent, int depth) =>
            agent is not PlayerNormalAgent ? throw NotAFootballer(agent) :
            Shape().Tick(agent, depth);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public BehaviorStatus TickFresh(Agent agent, int depth) =>
            agent is not PlayerNormalAgent ? throw NotAFootballer(agent) :
            Shape().TickFresh(agent, depth);
        private static Sel<Seq<Cond<HeavyGunnerCondition>, Leaf<HeavyGunnerTask>, Leaf<SelectHeavyGunnerAnimationTask>, Leaf<DoShootTask>>,
                Seq<Cond<ThroughBallCondition>, Leaf<ThroughBallTask>, Leaf<DoPassTask>>,
                Seq<Cond<OverHeadBallCondition>, Leaf<OverHeadBallTask>, Leaf<DoPassTask>>,
                Seq<Cond<CrossLowCondition>, Leaf<CrossLowTask>, Leaf<DoPassTask>>,
                Seq<Cond<DivingCondition>, Leaf<SelectDivingActionTask>, Leaf<StealAndFoulJudgeTask>, Leaf<JudgeDivingForceFoulTask>,
                    Leaf<DoDribbleTask>>,
                Seq<Cond<BreakThroughCondition>, Leaf<CalculateBreakThroughDPSTask>, Leaf<DPSChooseTask>, Leaf<GamesmanshipJudgeTask>,
                    Leaf<StartDribbleTask>, Leaf<StealAndFoulJudgeTask>, Leaf<CalculateBreakThroughDefendInfoTask>,
                    Leaf<BreakThroughSuccessBuffAddingTask>, Leaf<DoDribbleTask>>,
                Seq<Cond<MetronomeCondition>, Leaf<MetronomeSkillTask>, Leaf<DPSChooseTask>, Leaf<GamesmanshipJudgeTask>,
                    Leaf<StartDribbleTask>, Leaf<DoDribbleTask>>> Shape() => default;
    }
}
