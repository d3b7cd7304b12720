// Written by tools/CodeGen (AgentCallWriter.cs) from the leaf methods and tests of PlayerNormalAgent.
// Change the writer or what it reads and run `dotnet run --project tools/CodeGen`; never edit this file.
#nullable enable
using System.Runtime.CompilerServices;
using Platform.BehaviorTree;

namespace Vantor.Engine;

public static partial class NormalTrees
{
    /// <summary>A leaf calling the agent method of that name; null when the agent has no such leaf.</summary>
    public static ActionLeaf? LeafOf(string method) => method switch
    {
        "AddPowerfulHeaderBuffTask" => new CallLeaf<Calls.AddPowerfulHeaderBuffTask>(method),
        "AddVolleyShootBuffTask" => new CallLeaf<Calls.AddVolleyShootBuffTask>(method),
        "BallCatchTask" => new CallLeaf<Calls.BallCatchTask>(method),
        "BallInterceptMoveToTimeCondition" => new CallLeaf<Calls.BallInterceptMoveToTimeCondition>(method),
        "BallInterceptorCondition" => new CallLeaf<Calls.BallInterceptorCondition>(method),
        "BallNextTaskCondition" => new CallLeaf<Calls.BallNextTaskCondition>(method),
        "BallPassCondition" => new CallLeaf<Calls.BallPassCondition>(method),
        "BallPassInterceptCondition" => new CallLeaf<Calls.BallPassInterceptCondition>(method),
        "BallPassMoveToTimeCondition" => new CallLeaf<Calls.BallPassMoveToTimeCondition>(method),
        "BallPassReceiverCondition" => new CallLeaf<Calls.BallPassReceiverCondition>(method),
        "BallSaveMoveToAnimationCondition" => new CallLeaf<Calls.BallSaveMoveToAnimationCondition>(method),
        "BallSaverCondition" => new CallLeaf<Calls.BallSaverCondition>(method),
        "BallStealCondition" => new CallLeaf<Calls.BallStealCondition>(method),
        "BallTaskNamesHimCondition" => new CallLeaf<Calls.BallTaskNamesHimCondition>(method),
        "BlockTask" => new CallLeaf<Calls.BlockTask>(method),
        "BreakThroughCondition" => new CallLeaf<Calls.BreakThroughCondition>(method),
        "BreakThroughDefendTask" => new CallLeaf<Calls.BreakThroughDefendTask>(method),
        "BreakThroughSuccessBuffAddingTask" => new CallLeaf<Calls.BreakThroughSuccessBuffAddingTask>(method),
        "CalculateBreakThroughDPSTask" => new CallLeaf<Calls.CalculateBreakThroughDPSTask>(method),
        "CalculateBreakThroughDefendInfoTask" => new CallLeaf<Calls.CalculateBreakThroughDefendInfoTask>(method),
        "CalculateDribbleTask" => new CallLeaf<Calls.CalculateDribbleTask>(method),
        "CalculatePassTask" => new CallLeaf<Calls.CalculatePassTask>(method),
        "CalculateShootTask" => new CallLeaf<Calls.CalculateShootTask>(method),
        "CalmShootJudgeTask" => new CallLeaf<Calls.CalmShootJudgeTask>(method),
        "CatchAndShootTask" => new CallLeaf<Calls.CatchAndShootTask>(method),
        "CatchInterceptPassTask" => new CallLeaf<Calls.CatchInterceptPassTask>(method),
        "CatchMoveToTask" => new CallLeaf<Calls.CatchMoveToTask>(method),
        "CatchPassCondition" => new CallLeaf<Calls.CatchPassCondition>(method),
        "CatchPassTask" => new CallLeaf<Calls.CatchPassTask>(method),
        "CenterDirectFreeKickCondition" => new CallLeaf<Calls.CenterDirectFreeKickCondition>(method),
        "CenterDirectFreeKickPrepareTask" => new CallLeaf<Calls.CenterDirectFreeKickPrepareTask>(method),
        "ClearWithBallSkillTask" => new CallLeaf<Calls.ClearWithBallSkillTask>(method),
        "ContinePassCondition" => new CallLeaf<Calls.ContinePassCondition>(method),
        "ContinePassTask" => new CallLeaf<Calls.ContinePassTask>(method),
        "CornerKickCondition" => new CallLeaf<Calls.CornerKickCondition>(method),
        "CornerKickDecisionTask" => new CallLeaf<Calls.CornerKickDecisionTask>(method),
        "CornerKickTask" => new CallLeaf<Calls.CornerKickTask>(method),
        "CrossLowCondition" => new CallLeaf<Calls.CrossLowCondition>(method),
        "CrossLowTask" => new CallLeaf<Calls.CrossLowTask>(method),
        "DPSAdjustTask" => new CallLeaf<Calls.DPSAdjustTask>(method),
        "DPSChooseTask" => new CallLeaf<Calls.DPSChooseTask>(method),
        "DivingCondition" => new CallLeaf<Calls.DivingCondition>(method),
        "DoDribbleTask" => new CallLeaf<Calls.DoDribbleTask>(method),
        "DoPassTask" => new CallLeaf<Calls.DoPassTask>(method),
        "DoShootTask" => new CallLeaf<Calls.DoShootTask>(method),
        "DribbleCondition" => new CallLeaf<Calls.DribbleCondition>(method),
        "EnterFieldCondition" => new CallLeaf<Calls.EnterFieldCondition>(method),
        "EnterFieldTask" => new CallLeaf<Calls.EnterFieldTask>(method),
        "FoulCondition" => new CallLeaf<Calls.FoulCondition>(method),
        "FoulTask" => new CallLeaf<Calls.FoulTask>(method),
        "FoxInTheBoxJudgeTask" => new CallLeaf<Calls.FoxInTheBoxJudgeTask>(method),
        "FrozenDefendTask" => new CallLeaf<Calls.FrozenDefendTask>(method),
        "GamesmanshipJudgeTask" => new CallLeaf<Calls.GamesmanshipJudgeTask>(method),
        "GkMoveDefendDecideTask" => new CallLeaf<Calls.GkMoveDefendDecideTask>(method),
        "GkStayWithBallTask" => new CallLeaf<Calls.GkStayWithBallTask>(method),
        "GoalKickCondition" => new CallLeaf<Calls.GoalKickCondition>(method),
        "GoalKickTask" => new CallLeaf<Calls.GoalKickTask>(method),
        "HasBallCondition" => new CallLeaf<Calls.HasBallCondition>(method),
        "HeadingDuelTask" => new CallLeaf<Calls.HeadingDuelTask>(method),
        "HeavyGunnerCondition" => new CallLeaf<Calls.HeavyGunnerCondition>(method),
        "HeavyGunnerTask" => new CallLeaf<Calls.HeavyGunnerTask>(method),
        "IndirectFreeKickCondition" => new CallLeaf<Calls.IndirectFreeKickCondition>(method),
        "IndirectFreeKickTask" => new CallLeaf<Calls.IndirectFreeKickTask>(method),
        "InterceptMoveToTask" => new CallLeaf<Calls.InterceptMoveToTask>(method),
        "InterceptTask" => new CallLeaf<Calls.InterceptTask>(method),
        "IsAttackRoleCondition" => new CallLeaf<Calls.IsAttackRoleCondition>(method),
        "IsDefendRoleCondition" => new CallLeaf<Calls.IsDefendRoleCondition>(method),
        "IsGkCondition" => new CallLeaf<Calls.IsGkCondition>(method),
        "IsNonGkCondition" => new CallLeaf<Calls.IsNonGkCondition>(method),
        "JudgeCatchCrossLowTask" => new CallLeaf<Calls.JudgeCatchCrossLowTask>(method),
        "JudgeCatenaccioTask" => new CallLeaf<Calls.JudgeCatenaccioTask>(method),
        "JudgeCornerKickMasterSkillTask" => new CallLeaf<Calls.JudgeCornerKickMasterSkillTask>(method),
        "JudgeDivingForceFoulTask" => new CallLeaf<Calls.JudgeDivingForceFoulTask>(method),
        "JudgeFreeKickMasterSkillTask" => new CallLeaf<Calls.JudgeFreeKickMasterSkillTask>(method),
        "JudgeHighQualityGkPassTask" => new CallLeaf<Calls.JudgeHighQualityGkPassTask>(method),
        "JudgeOrganizeWallTask" => new CallLeaf<Calls.JudgeOrganizeWallTask>(method),
        "JudgePenaltyKickKillerTask" => new CallLeaf<Calls.JudgePenaltyKickKillerTask>(method),
        "JudgePenaltyKickMasterSkillTask" => new CallLeaf<Calls.JudgePenaltyKickMasterSkillTask>(method),
        "JudgePlaceKickTalentTask" => new CallLeaf<Calls.JudgePlaceKickTalentTask>(method),
        "JudgePopeyeSkillTask" => new CallLeaf<Calls.JudgePopeyeSkillTask>(method),
        "JudgeSoulFluctuationTask" => new CallLeaf<Calls.JudgeSoulFluctuationTask>(method),
        "JudgeTacticsState" => new CallLeaf<Calls.JudgeTacticsState>(method),
        "JudgeWithBallSkillTask" => new CallLeaf<Calls.JudgeWithBallSkillTask>(method),
        "KickOffCondition" => new CallLeaf<Calls.KickOffCondition>(method),
        "KickOffPass2Condition" => new CallLeaf<Calls.KickOffPass2Condition>(method),
        "KickOffPass2Task" => new CallLeaf<Calls.KickOffPass2Task>(method),
        "KickOffTask" => new CallLeaf<Calls.KickOffTask>(method),
        "MetronomeCondition" => new CallLeaf<Calls.MetronomeCondition>(method),
        "MetronomeSkillTask" => new CallLeaf<Calls.MetronomeSkillTask>(method),
        "MoveAttackDecideTask" => new CallLeaf<Calls.MoveAttackDecideTask>(method),
        "NonGkMoveDefendDecideTask" => new CallLeaf<Calls.NonGkMoveDefendDecideTask>(method),
        "NormalCatchShootCondition" => new CallLeaf<Calls.NormalCatchShootCondition>(method),
        "NotBallOutOfFieldCountDownCondition" => new CallLeaf<Calls.NotBallOutOfFieldCountDownCondition>(method),
        "OverHeadBallCondition" => new CallLeaf<Calls.OverHeadBallCondition>(method),
        "OverHeadBallTask" => new CallLeaf<Calls.OverHeadBallTask>(method),
        "PassCondition" => new CallLeaf<Calls.PassCondition>(method),
        "PenaltyKickCondition" => new CallLeaf<Calls.PenaltyKickCondition>(method),
        "PenaltyKickPrepareTask" => new CallLeaf<Calls.PenaltyKickPrepareTask>(method),
        "PostSavePassCondition" => new CallLeaf<Calls.PostSavePassCondition>(method),
        "PostSavePassTask" => new CallLeaf<Calls.PostSavePassTask>(method),
        "PowerfulHeaderCondition" => new CallLeaf<Calls.PowerfulHeaderCondition>(method),
        "PreKickOffCondition" => new CallLeaf<Calls.PreKickOffCondition>(method),
        "PreKickOffTask" => new CallLeaf<Calls.PreKickOffTask>(method),
        "PuntKickSkillCondition" => new CallLeaf<Calls.PuntKickSkillCondition>(method),
        "PuntKickTask" => new CallLeaf<Calls.PuntKickTask>(method),
        "ReactionDueCondition" => new CallLeaf<Calls.ReactionDueCondition>(method),
        "SaveMoveToTask" => new CallLeaf<Calls.SaveMoveToTask>(method),
        "SaveTask" => new CallLeaf<Calls.SaveTask>(method),
        "SelectCatchAnimationTask" => new CallLeaf<Calls.SelectCatchAnimationTask>(method),
        "SelectDivingActionTask" => new CallLeaf<Calls.SelectDivingActionTask>(method),
        "SelectHeavyGunnerAnimationTask" => new CallLeaf<Calls.SelectHeavyGunnerAnimationTask>(method),
        "SelectNormalShootAnimationTask" => new CallLeaf<Calls.SelectNormalShootAnimationTask>(method),
        "SelectPassAnimationTask" => new CallLeaf<Calls.SelectPassAnimationTask>(method),
        "ShootCondition" => new CallLeaf<Calls.ShootCondition>(method),
        "StaggerTask" => new CallLeaf<Calls.StaggerTask>(method),
        "StartDribbleTask" => new CallLeaf<Calls.StartDribbleTask>(method),
        "StartPassTask" => new CallLeaf<Calls.StartPassTask>(method),
        "StealAndFoulJudgeTask" => new CallLeaf<Calls.StealAndFoulJudgeTask>(method),
        "StealTask" => new CallLeaf<Calls.StealTask>(method),
        "ThroughBallCondition" => new CallLeaf<Calls.ThroughBallCondition>(method),
        "ThroughBallTask" => new CallLeaf<Calls.ThroughBallTask>(method),
        "ThrowInCondition" => new CallLeaf<Calls.ThrowInCondition>(method),
        "ThrowInTask" => new CallLeaf<Calls.ThrowInTask>(method),
        "VolleyShootCondition" => new CallLeaf<Calls.VolleyShootCondition>(method),
        "WingDirectFreeKickCondition" => new CallLeaf<Calls.WingDirectFreeKickCondition>(method),
        "WingDirectFreeKickDecisionTask" => new CallLeaf<Calls.WingDirectFreeKickDecisionTask>(method),
        "WingDirectFreeKickTask" => new CallLeaf<Calls.WingDirectFreeKickTask>(method),
        _ => null,
    };

    // One type per agent method: each leaf's tick calls its method straight. The trees written as types in
    // NormalTrees.cs name these; the switch above builds the one-leaf trees by name. A condition also names its
    // test (IAgentTest, the same answer as a bool), which the typed trees ask as Cond<X>: it never runs.
    internal static class Calls
    {
        // The tests are asked only by the typed trees, whose roots let no other agent in: the agent is taken as the
        // footballer's without a check at every test.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static PlayerNormalAgent Footballer(Agent a) => Unsafe.As<PlayerNormalAgent>(a);

        public struct AddPowerfulHeaderBuffTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).AddPowerfulHeaderBuffTask(); }
        public struct AddVolleyShootBuffTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).AddVolleyShootBuffTask(); }
        public struct BallCatchTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BallCatchTask(); }
        public struct BallInterceptMoveToTimeCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BallInterceptMoveToTimeCondition();
            public bool Holds(Agent a) => Footballer(a).BallInterceptMoveToTimeHolds();
        }
        public struct BallInterceptorCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BallInterceptorCondition();
            public bool Holds(Agent a) => Footballer(a).BallInterceptorHolds();
        }
        public struct BallNextTaskCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BallNextTaskCondition();
            public bool Holds(Agent a) => Footballer(a).BallNextTaskHolds();
        }
        public struct BallPassCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BallPassCondition();
            public bool Holds(Agent a) => Footballer(a).BallPassHolds();
        }
        public struct BallPassInterceptCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BallPassInterceptCondition();
            public bool Holds(Agent a) => Footballer(a).BallPassInterceptHolds();
        }
        public struct BallPassMoveToTimeCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BallPassMoveToTimeCondition();
            public bool Holds(Agent a) => Footballer(a).BallPassMoveToTimeHolds();
        }
        public struct BallPassReceiverCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BallPassReceiverCondition();
            public bool Holds(Agent a) => Footballer(a).BallPassReceiverHolds();
        }
        public struct BallSaveMoveToAnimationCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BallSaveMoveToAnimationCondition();
            public bool Holds(Agent a) => Footballer(a).BallSaveMoveToAnimationHolds();
        }
        public struct BallSaverCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BallSaverCondition();
            public bool Holds(Agent a) => Footballer(a).BallSaverHolds();
        }
        public struct BallStealCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BallStealCondition();
            public bool Holds(Agent a) => Footballer(a).BallStealHolds();
        }
        public struct BallTaskNamesHimCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BallTaskNamesHimCondition();
            public bool Holds(Agent a) => Footballer(a).BallTaskNamesHimHolds();
        }
        public struct BlockTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BlockTask(); }
        public struct BreakThroughCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BreakThroughCondition();
            public bool Holds(Agent a) => Footballer(a).BreakThroughHolds();
        }
        public struct BreakThroughDefendTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BreakThroughDefendTask(); }
        public struct BreakThroughSuccessBuffAddingTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).BreakThroughSuccessBuffAddingTask(); }
        public struct CalculateBreakThroughDPSTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CalculateBreakThroughDPSTask(); }
        public struct CalculateBreakThroughDefendInfoTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CalculateBreakThroughDefendInfoTask(); }
        public struct CalculateDribbleTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CalculateDribbleTask(); }
        public struct CalculatePassTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CalculatePassTask(); }
        public struct CalculateShootTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CalculateShootTask(); }
        public struct CalmShootJudgeTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CalmShootJudgeTask(); }
        public struct CatchAndShootTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CatchAndShootTask(); }
        public struct CatchInterceptPassTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CatchInterceptPassTask(); }
        public struct CatchMoveToTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CatchMoveToTask(); }
        public struct CatchPassCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CatchPassCondition();
            public bool Holds(Agent a) => Footballer(a).CatchPassHolds();
        }
        public struct CatchPassTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CatchPassTask(); }
        public struct CenterDirectFreeKickCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CenterDirectFreeKickCondition();
            public bool Holds(Agent a) => Footballer(a).CenterDirectFreeKickHolds();
        }
        public struct CenterDirectFreeKickPrepareTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CenterDirectFreeKickPrepareTask(); }
        public struct ClearWithBallSkillTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).ClearWithBallSkillTask(); }
        public struct ContinePassCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).ContinePassCondition();
            public bool Holds(Agent a) => Footballer(a).ContinePassHolds();
        }
        public struct ContinePassTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).ContinePassTask(); }
        public struct CornerKickCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CornerKickCondition();
            public bool Holds(Agent a) => Footballer(a).CornerKickHolds();
        }
        public struct CornerKickDecisionTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CornerKickDecisionTask(); }
        public struct CornerKickTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CornerKickTask(); }
        public struct CrossLowCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CrossLowCondition();
            public bool Holds(Agent a) => Footballer(a).CrossLowHolds();
        }
        public struct CrossLowTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).CrossLowTask(); }
        public struct DPSAdjustTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).DPSAdjustTask(); }
        public struct DPSChooseTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).DPSChooseTask(); }
        public struct DivingCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).DivingCondition();
            public bool Holds(Agent a) => Footballer(a).DivingHolds();
        }
        public struct DoDribbleTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).DoDribbleTask(); }
        public struct DoPassTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).DoPassTask(); }
        public struct DoShootTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).DoShootTask(); }
        public struct DribbleCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).DribbleCondition();
            public bool Holds(Agent a) => Footballer(a).DribbleHolds();
        }
        public struct EnterFieldCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).EnterFieldCondition();
            public bool Holds(Agent a) => Footballer(a).EnterFieldHolds();
        }
        public struct EnterFieldTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).EnterFieldTask(); }
        public struct FoulCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).FoulCondition();
            public bool Holds(Agent a) => Footballer(a).FoulHolds();
        }
        public struct FoulTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).FoulTask(); }
        public struct FoxInTheBoxJudgeTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).FoxInTheBoxJudgeTask(); }
        public struct FrozenDefendTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).FrozenDefendTask(); }
        public struct GamesmanshipJudgeTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).GamesmanshipJudgeTask(); }
        public struct GkMoveDefendDecideTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).GkMoveDefendDecideTask(); }
        public struct GkStayWithBallTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).GkStayWithBallTask(); }
        public struct GoalKickCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).GoalKickCondition();
            public bool Holds(Agent a) => Footballer(a).GoalKickHolds();
        }
        public struct GoalKickTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).GoalKickTask(); }
        public struct HasBallCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).HasBallCondition();
            public bool Holds(Agent a) => Footballer(a).HasBallHolds();
        }
        public struct HeadingDuelTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).HeadingDuelTask(); }
        public struct HeavyGunnerCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).HeavyGunnerCondition();
            public bool Holds(Agent a) => Footballer(a).HeavyGunnerHolds();
        }
        public struct HeavyGunnerTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).HeavyGunnerTask(); }
        public struct IndirectFreeKickCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).IndirectFreeKickCondition();
            public bool Holds(Agent a) => Footballer(a).IndirectFreeKickHolds();
        }
        public struct IndirectFreeKickTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).IndirectFreeKickTask(); }
        public struct InterceptMoveToTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).InterceptMoveToTask(); }
        public struct InterceptTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).InterceptTask(); }
        public struct IsAttackRoleCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).IsAttackRoleCondition();
            public bool Holds(Agent a) => Footballer(a).IsAttackRoleHolds();
        }
        public struct IsDefendRoleCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).IsDefendRoleCondition();
            public bool Holds(Agent a) => Footballer(a).IsDefendRoleHolds();
        }
        public struct IsGkCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).IsGkCondition();
            public bool Holds(Agent a) => Footballer(a).IsGkHolds();
        }
        public struct IsNonGkCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).IsNonGkCondition();
            public bool Holds(Agent a) => Footballer(a).IsNonGkHolds();
        }
        public struct JudgeCatchCrossLowTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).JudgeCatchCrossLowTask(); }
        public struct JudgeCatenaccioTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).JudgeCatenaccioTask(); }
        public struct JudgeCornerKickMasterSkillTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).JudgeCornerKickMasterSkillTask(); }
        public struct JudgeDivingForceFoulTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).JudgeDivingForceFoulTask(); }
        public struct JudgeFreeKickMasterSkillTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).JudgeFreeKickMasterSkillTask(); }
        public struct JudgeHighQualityGkPassTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).JudgeHighQualityGkPassTask(); }
        public struct JudgeOrganizeWallTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).JudgeOrganizeWallTask(); }
        public struct JudgePenaltyKickKillerTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).JudgePenaltyKickKillerTask(); }
        public struct JudgePenaltyKickMasterSkillTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).JudgePenaltyKickMasterSkillTask(); }
        public struct JudgePlaceKickTalentTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).JudgePlaceKickTalentTask(); }
        public struct JudgePopeyeSkillTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).JudgePopeyeSkillTask(); }
        public struct JudgeSoulFluctuationTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).JudgeSoulFluctuationTask(); }
        public struct JudgeTacticsState : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).JudgeTacticsState();
            public bool Holds(Agent a) => Footballer(a).JudgeTacticsStateHolds();
        }
        public struct JudgeWithBallSkillTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).JudgeWithBallSkillTask(); }
        public struct KickOffCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).KickOffCondition();
            public bool Holds(Agent a) => Footballer(a).KickOffHolds();
        }
        public struct KickOffPass2Condition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).KickOffPass2Condition();
            public bool Holds(Agent a) => Footballer(a).KickOffPass2Holds();
        }
        public struct KickOffPass2Task : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).KickOffPass2Task(); }
        public struct KickOffTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).KickOffTask(); }
        public struct MetronomeCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).MetronomeCondition();
            public bool Holds(Agent a) => Footballer(a).MetronomeHolds();
        }
        public struct MetronomeSkillTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).MetronomeSkillTask(); }
        public struct MoveAttackDecideTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).MoveAttackDecideTask(); }
        public struct NonGkMoveDefendDecideTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).NonGkMoveDefendDecideTask(); }
        public struct NormalCatchShootCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).NormalCatchShootCondition();
            public bool Holds(Agent a) => Footballer(a).NormalCatchShootHolds();
        }
        public struct NotBallOutOfFieldCountDownCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).NotBallOutOfFieldCountDownCondition();
            public bool Holds(Agent a) => Footballer(a).NotBallOutOfFieldCountDownHolds();
        }
        public struct OverHeadBallCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).OverHeadBallCondition();
            public bool Holds(Agent a) => Footballer(a).OverHeadBallHolds();
        }
        public struct OverHeadBallTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).OverHeadBallTask(); }
        public struct PassCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).PassCondition();
            public bool Holds(Agent a) => Footballer(a).PassHolds();
        }
        public struct PenaltyKickCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).PenaltyKickCondition();
            public bool Holds(Agent a) => Footballer(a).PenaltyKickHolds();
        }
        public struct PenaltyKickPrepareTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).PenaltyKickPrepareTask(); }
        public struct PostSavePassCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).PostSavePassCondition();
            public bool Holds(Agent a) => Footballer(a).PostSavePassHolds();
        }
        public struct PostSavePassTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).PostSavePassTask(); }
        public struct PowerfulHeaderCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).PowerfulHeaderCondition();
            public bool Holds(Agent a) => Footballer(a).PowerfulHeaderHolds();
        }
        public struct PreKickOffCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).PreKickOffCondition();
            public bool Holds(Agent a) => Footballer(a).PreKickOffHolds();
        }
        public struct PreKickOffTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).PreKickOffTask(); }
        public struct PuntKickSkillCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).PuntKickSkillCondition();
            public bool Holds(Agent a) => Footballer(a).PuntKickSkillHolds();
        }
        public struct PuntKickTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).PuntKickTask(); }
        public struct ReactionDueCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).ReactionDueCondition();
            public bool Holds(Agent a) => Footballer(a).ReactionDueHolds();
        }
        public struct SaveMoveToTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).SaveMoveToTask(); }
        public struct SaveTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).SaveTask(); }
        public struct SelectCatchAnimationTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).SelectCatchAnimationTask(); }
        public struct SelectDivingActionTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).SelectDivingActionTask(); }
        public struct SelectHeavyGunnerAnimationTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).SelectHeavyGunnerAnimationTask(); }
        public struct SelectNormalShootAnimationTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).SelectNormalShootAnimationTask(); }
        public struct SelectPassAnimationTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).SelectPassAnimationTask(); }
        public struct ShootCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).ShootCondition();
            public bool Holds(Agent a) => Footballer(a).ShootHolds();
        }
        public struct StaggerTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).StaggerTask(); }
        public struct StartDribbleTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).StartDribbleTask(); }
        public struct StartPassTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).StartPassTask(); }
        public struct StealAndFoulJudgeTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).StealAndFoulJudgeTask(); }
        public struct StealTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).StealTask(); }
        public struct ThroughBallCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).ThroughBallCondition();
            public bool Holds(Agent a) => Footballer(a).ThroughBallHolds();
        }
        public struct ThroughBallTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).ThroughBallTask(); }
        public struct ThrowInCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).ThrowInCondition();
            public bool Holds(Agent a) => Footballer(a).ThrowInHolds();
        }
        public struct ThrowInTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).ThrowInTask(); }
        public struct VolleyShootCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).VolleyShootCondition();
            public bool Holds(Agent a) => Footballer(a).VolleyShootHolds();
        }
        public struct WingDirectFreeKickCondition : IAgentCall, IAgentTest
        {
            public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).WingDirectFreeKickCondition();
            public bool Holds(Agent a) => Footballer(a).WingDirectFreeKickHolds();
        }
        public struct WingDirectFreeKickDecisionTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).WingDirectFreeKickDecisionTask(); }
        public struct WingDirectFreeKickTask : IAgentCall { public BehaviorStatus Invoke(Agent a) => ((PlayerNormalAgent)a).WingDirectFreeKickTask(); }
    }
}
