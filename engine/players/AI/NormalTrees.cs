using Platform.BehaviorTree;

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
            return new BehaviorTree(name, NormalAI());
        if (name == SelectOneSkill)
            return new BehaviorTree(name, SelectOneSkillTree());
        if (Array.IndexOf(SingleLeafTrees, name) >= 0)
            return new BehaviorTree(name, L(name.Substring("Normal_".Length)));
        return null;
    }

    /// <summary>Points the shared behaviour-tree workspace at these trees.</summary>
    public static void Use() => BehaviorWorkspace.Shared.UseCompiledTrees(BuildSource);

    private static readonly Func<string, BehaviorTree?> BuildSource = Build;

    private static BehaviorNode Seq(params BehaviorNode[] children) => new Sequence(children);
    private static BehaviorNode Sel(params BehaviorNode[] children) => new Selector(children);
    private static BehaviorNode Ok(BehaviorNode child) => new AlwaysSuccess(child);
    private static BehaviorNode R(string tree) => new TreeReference(tree);
    private static BehaviorNode Seq(params string[] leaves) => new Sequence(Array.ConvertAll(leaves, Item));

    // A name starting "Normal_" is a sub-tree, any other an agent method.
    private static BehaviorNode Item(string name) => name.StartsWith("Normal_", StringComparison.Ordinal) ? R(name) : L(name);

    /// <summary>A leaf calling the agent method of that name; a name with no method is a fault of this file.</summary>
    private static BehaviorNode L(string method) =>
        LeafOf(method) ?? throw new InvalidOperationException("The footballer's agent has no leaf " + method);

    private static BehaviorNode NormalAI() => Seq(
        Ok(Seq("EnterFieldCondition", "EnterFieldTask")),
        Sel(
            Seq(L("IsAttackRoleCondition"),
                Sel(
                    Seq(L("HasBallCondition"), WithBall()),
                    Seq(R("Normal_BallNextTaskCondition"),
                        Sel(Seq("Normal_BallPassCondition", "Normal_BallPassMoveToTimeCondition"),
                            Seq("Normal_BallPassInterceptCondition", "Normal_BallInterceptMoveToTimeCondition")),
                        R("Normal_BallPassReceiverCondition"),
                        L("CatchMoveToTask"),
                        R("Normal_NotBallOutOfFieldCountDownCondition"),
                        L("HeadingDuelTask")),
                    Seq(R("Normal_NotBallOutOfFieldCountDownCondition"),
                        R("Normal_BallNextTaskCondition"),
                        R("Normal_BallPassCondition"),
                        R("Normal_BallPassReceiverCondition"),
                        L("JudgeHighQualityGkPassTask"),
                        L("JudgeCatenaccioTask"),
                        R("Normal_SelectCatchAnimationTask"),
                        Sel(Seq("VolleyShootCondition", "AddVolleyShootBuffTask", "Normal_CatchAndShootTask", "Normal_DoShootTask"),
                            Seq("PowerfulHeaderCondition", "AddPowerfulHeaderBuffTask", "Normal_CatchAndShootTask", "Normal_DoShootTask"),
                            Seq("NormalCatchShootCondition", "Normal_CatchAndShootTask", "FoxInTheBoxJudgeTask", "Normal_DoShootTask"),
                            Seq("Normal_CatchPassCondition", "JudgeCatchCrossLowTask", "CatchPassTask", "Normal_DoPassTask"),
                            R("Normal_BallCatchTask"))),
                    L("MoveAttackDecideTask"))),
            Seq(L("IsDefendRoleCondition"),
                Sel(
                    Seq(R("Normal_BallNextTaskCondition"),
                        Sel(
                            Sel(Seq("Normal_BallInterceptorCondition", "Normal_BallInterceptMoveToTimeCondition", "InterceptMoveToTask"),
                                Seq("Normal_BallSaverCondition", "BallSaveMoveToAnimationCondition", "SaveMoveToTask")),
                            Seq(R("Normal_BallInterceptorCondition"),
                                L("InterceptTask"),
                                R("Normal_SelectCatchAnimationTask"),
                                Sel(Seq("IsNonGkCondition", "Normal_CatchPassCondition", "CatchInterceptPassTask", "Normal_DoPassTask"),
                                    R("Normal_BallCatchTask"))),
                            Seq("Normal_BallSaverCondition", "SaveTask"),
                            Seq("BallStealCondition", "StealTask"),
                            Seq("FoulCondition", "FoulTask"))),
                    L("BlockTask"),
                    L("StaggerTask"),
                    L("BreakThroughDefendTask"),
                    Sel(L("FrozenDefendTask"),
                        Seq("Normal_IsGkCondition", "GkMoveDefendDecideTask"),
                        L("NonGkMoveDefendDecideTask"))))));

    // The ball carrier: set pieces in their order, then the open-play decision.
    private static BehaviorNode WithBall() => Sel(
        Seq(L("PostSavePassCondition"),
            L("JudgeSoulFluctuationTask"),
            Sel(Seq("Normal_PuntKickSkillCondition", "Normal_PuntKickTask"),
                Seq("GkStayWithBallTask", "PostSavePassTask")),
            R("Normal_DoPassTask")),
        Seq(L("GoalKickCondition"),
            Sel(Seq("Normal_PuntKickSkillCondition", "Normal_PuntKickTask"),
                L("GoalKickTask")),
            R("Normal_DoPassTask")),
        Seq(L("IndirectFreeKickCondition"),
            Sel(Seq("Normal_IsGkCondition", "Normal_PuntKickSkillCondition", "Normal_PuntKickTask"),
                L("IndirectFreeKickTask")),
            R("Normal_DoPassTask")),
        Seq("CenterDirectFreeKickCondition", "CenterDirectFreeKickPrepareTask", "Normal_JudgePlaceKickTalentTask",
            "JudgeOrganizeWallTask", "Normal_JudgeFreeKickMasterSkillTask", "Normal_DoShootTask"),
        Seq("WingDirectFreeKickCondition", "Normal_JudgeFreeKickMasterSkillTask", "WingDirectFreeKickDecisionTask",
            "Normal_JudgePlaceKickTalentTask", "WingDirectFreeKickTask", "Normal_DoPassTask"),
        Seq("ThrowInCondition", "JudgePopeyeSkillTask", "ThrowInTask", "Normal_DoPassTask"),
        Seq("PreKickOffCondition", "PreKickOffTask"),
        Seq("KickOffCondition", "KickOffTask", "Normal_DoPassTask"),
        Seq("KickOffPass2Condition", "KickOffPass2Task", "Normal_DoPassTask"),
        Seq("ContinePassCondition", "ContinePassTask", "Normal_DoPassTask"),
        Seq("CornerKickCondition", "JudgeCornerKickMasterSkillTask", "CornerKickDecisionTask",
            "Normal_JudgePlaceKickTalentTask", "CornerKickTask", "Normal_DoPassTask"),
        Seq("PenaltyKickCondition", "PenaltyKickPrepareTask", "Normal_JudgePlaceKickTalentTask",
            "JudgePenaltyKickKillerTask", "JudgePenaltyKickMasterSkillTask", "Normal_DoShootTask"),
        Seq(L("JudgeTacticsState"),
            Sel(Seq("JudgeWithBallSkillTask", SelectOneSkill, "ClearWithBallSkillTask"),
                Seq(Seq("CalculateDribbleTask", "CalculatePassTask", "CalculateShootTask"),
                    R("Normal_DPSChooseTask"),
                    L("DPSAdjustTask"),
                    Sel(Seq("DribbleCondition", "Normal_GamesmanshipJudgeTask", "Normal_StartDribbleTask",
                            "Normal_StealAndFoulJudgeTask", "Normal_CalculateBreakThroughDefendInfoTask", "Normal_DoDribbleTask"),
                        Seq("PassCondition", "SelectPassAnimationTask", "StartPassTask", "Normal_DoPassTask"),
                        Seq("ShootCondition", "CalmShootJudgeTask", "SelectNormalShootAnimationTask", "Normal_DoShootTask"))))));

    private static BehaviorNode SelectOneSkillTree() => Sel(
        Seq("HeavyGunnerCondition", "HeavyGunnerTask", "SelectHeavyGunnerAnimationTask", "Normal_DoShootTask"),
        Seq("ThroughBallCondition", "ThroughBallTask", "Normal_DoPassTask"),
        Seq("OverHeadBallCondition", "OverHeadBallTask", "Normal_DoPassTask"),
        Seq("CrossLowCondition", "CrossLowTask", "Normal_DoPassTask"),
        Seq("DivingCondition", "SelectDivingActionTask", "Normal_StealAndFoulJudgeTask", "JudgeDivingForceFoulTask", "Normal_DoDribbleTask"),
        Seq("BreakThroughCondition", "CalculateBreakThroughDPSTask", "Normal_DPSChooseTask", "Normal_GamesmanshipJudgeTask",
            "Normal_StartDribbleTask", "Normal_StealAndFoulJudgeTask", "Normal_CalculateBreakThroughDefendInfoTask",
            "BreakThroughSuccessBuffAddingTask", "Normal_DoDribbleTask"),
        Seq("MetronomeCondition", "MetronomeSkillTask", "Normal_DPSChooseTask", "Normal_GamesmanshipJudgeTask",
            "Normal_StartDribbleTask", "Normal_DoDribbleTask"));
}
