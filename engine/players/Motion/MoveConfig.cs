namespace Vantor.Engine;

/// <summary>Focus, priority and speed rule of every movement intent, named after the intent.</summary>
/// <remarks>Filled once by the static initialiser; d is the distance to the move target, s the speed asked for.</remarks>
public static class MoveConfig
{
    public static readonly MoveConfigValue attackKeepFormation = new(FocusType.ball, MovePriority.speed, SpeedRules.attackKeepFormation);
    public static readonly MoveConfigValue reinforce = new(FocusType.ball, MovePriority.toward, SpeedRules.reinforce);
    public static readonly MoveConfigValue runningForward = new(FocusType.ball, MovePriority.speed, SpeedRules.runningForward);
    public static readonly MoveConfigValue offTheBall = new(FocusType.ball, MovePriority.speed, SpeedRules.offTheBall);
    public static readonly MoveConfigValue normalCatch = new(FocusType.ball, MovePriority.speed, SpeedRules.normalCatch);
    public static readonly MoveConfigValue reinforceCatch = new(FocusType.ball, MovePriority.speed, SpeedRules.reinforceCatch);
    public static readonly MoveConfigValue runningForwardCatch = new(FocusType.ball, MovePriority.speed, SpeedRules.runningForwardCatch);
    public static readonly MoveConfigValue offTheBallCatch = new(FocusType.ball, MovePriority.speed, SpeedRules.offTheBallCatch);
    public static readonly MoveConfigValue runningForwardAfterPass = new(FocusType.ball, MovePriority.speed, SpeedRules.runningForwardAfterPass);
    public static readonly MoveConfigValue counterRunningForward = new(FocusType.ball, MovePriority.speed, SpeedRules.counterRunningForward);
    public static readonly MoveConfigValue defendKeepFormation = new(FocusType.earlyBall, MovePriority.toward, SpeedRules.defendKeepFormation);
    public static readonly MoveConfigValue markHandler = new(FocusType.earlyBall, MovePriority.speed, SpeedRules.markHandler);
    public static readonly MoveConfigValue markNonHandler = new(FocusType.earlyBall, MovePriority.speed, SpeedRules.markNonHandler);
    public static readonly MoveConfigValue markCatcher = new(FocusType.earlyBall, MovePriority.speed, SpeedRules.markCatcher);
    public static readonly MoveConfigValue backToDefendArea = new(FocusType.earlyBall, MovePriority.speed, SpeedRules.backToDefendArea);
    public static readonly MoveConfigValue assitmarkHandler = new(FocusType.earlyBall, MovePriority.speed, SpeedRules.assitmarkHandler);
    public static readonly MoveConfigValue markHighLeadPassCatcher = new(FocusType.earlyBall, MovePriority.speed, SpeedRules.markHighLeadPassCatcher);
    public static readonly MoveConfigValue markGroundLeadPassCatcher = new(FocusType.earlyBall, MovePriority.speed, SpeedRules.markGroundLeadPassCatcher);

    /// <summary>The intent's configuration; null for none and any value that is no intent.</summary>
    public static MoveConfigValue? GetConfig(MoveStatus status) => status switch
    {
        MoveStatus.attackKeepFormation => attackKeepFormation,
        MoveStatus.reinforce => reinforce,
        MoveStatus.runningForward => runningForward,
        MoveStatus.offTheBall => offTheBall,
        MoveStatus.normalCatch => normalCatch,
        MoveStatus.reinforceCatch => reinforceCatch,
        MoveStatus.runningForwardCatch => runningForwardCatch,
        MoveStatus.offTheBallCatch => offTheBallCatch,
        MoveStatus.runningForwardAfterPass => runningForwardAfterPass,
        MoveStatus.counterRunningForward => counterRunningForward,
        MoveStatus.defendKeepFormation => defendKeepFormation,
        MoveStatus.markHandler => markHandler,
        MoveStatus.markNonHandler => markNonHandler,
        MoveStatus.markCatcher => markCatcher,
        MoveStatus.backToDefendArea => backToDefendArea,
        MoveStatus.assitmarkHandler => assitmarkHandler,
        MoveStatus.markHighLeadPassCatcher => markHighLeadPassCatcher,
        MoveStatus.markGroundLeadPassCatcher => markGroundLeadPassCatcher,
        _ => null,
    };

    // The eighteen speed rules: they only compute, so the delegates can be shared by every player.
    private static class SpeedRules
    {
        public static float attackKeepFormation(float d, float s) => MathF.Min(1.5f * d, 7f);
        public static float reinforce(float d, float s) => MathF.Min(5f * d, 7f);
        public static float runningForward(float d, float s) => MathF.Min(2.5f * d, 7.5f);
        public static float offTheBall(float d, float s) => MathF.Min(2f * d, 7.5f);
        public static float normalCatch(float d, float s) => MathF.Min(1.5f * d, 6.5f);
        public static float reinforceCatch(float d, float s) => MathF.Min(1.5f * d, 7f);
        public static float runningForwardCatch(float d, float s) => Math.Clamp(s, 5f, 7.5f);
        public static float offTheBallCatch(float d, float s) => MathF.Min(1.5f * d, 7f);
        public static float runningForwardAfterPass(float d, float s) => MathF.Min(2.5f * d, 7.5f);
        public static float counterRunningForward(float d, float s) => MathF.Min(2.5f * d, 7.5f);
        public static float defendKeepFormation(float d, float s) => MathF.Min(1.5f * d, 7.5f);
        public static float markHandler(float d, float s) => MathF.Min(5f * d, 8.2f);
        public static float markNonHandler(float d, float s) => MathF.Min(1.5f * d, 7f);
        public static float markCatcher(float d, float s) => MathF.Min(2f * d, 7.5f);
        public static float backToDefendArea(float d, float s) => MathF.Min(2f * d, 8f);
        public static float assitmarkHandler(float d, float s) => MathF.Min(5f * d, 7.5f);
        public static float markHighLeadPassCatcher(float d, float s) => MathF.Min(2.5f * d, 9f);
        public static float markGroundLeadPassCatcher(float d, float s) => MathF.Min(2f * d, 7f);
    }
}
