namespace Vantor.Engine;

/// <summary>Focus, priority and speed rule of every movement intent, named after the intent.</summary>
/// <remarks>Filled once by the static initialiser; d is the distance to the move target, s the speed asked for.</remarks>
public static class MoveConfig
{
    // The rules as methods of one object: a delegate over an instance method is called straight, one over a
    // static method through a stub that shifts the arguments. Declared first, so it is there for the values below.
    private static readonly SpeedRules Rules = new();

    public static readonly MoveConfigValue attackKeepFormation = new(FocusType.ball, MovePriority.speed, Rules.attackKeepFormation);
    public static readonly MoveConfigValue reinforce = new(FocusType.ball, MovePriority.toward, Rules.reinforce);
    public static readonly MoveConfigValue runningForward = new(FocusType.ball, MovePriority.speed, Rules.runningForward);
    public static readonly MoveConfigValue offTheBall = new(FocusType.ball, MovePriority.speed, Rules.offTheBall);
    public static readonly MoveConfigValue normalCatch = new(FocusType.ball, MovePriority.speed, Rules.normalCatch);
    public static readonly MoveConfigValue reinforceCatch = new(FocusType.ball, MovePriority.speed, Rules.reinforceCatch);
    public static readonly MoveConfigValue runningForwardCatch = new(FocusType.ball, MovePriority.speed, Rules.runningForwardCatch);
    public static readonly MoveConfigValue offTheBallCatch = new(FocusType.ball, MovePriority.speed, Rules.offTheBallCatch);
    public static readonly MoveConfigValue runningForwardAfterPass = new(FocusType.ball, MovePriority.speed, Rules.runningForwardAfterPass);
    public static readonly MoveConfigValue counterRunningForward = new(FocusType.ball, MovePriority.speed, Rules.counterRunningForward);
    public static readonly MoveConfigValue defendKeepFormation = new(FocusType.earlyBall, MovePriority.toward, Rules.defendKeepFormation);
    public static readonly MoveConfigValue markHandler = new(FocusType.earlyBall, MovePriority.speed, Rules.markHandler);
    public static readonly MoveConfigValue markNonHandler = new(FocusType.earlyBall, MovePriority.speed, Rules.markNonHandler);
    public static readonly MoveConfigValue markCatcher = new(FocusType.earlyBall, MovePriority.speed, Rules.markCatcher);
    public static readonly MoveConfigValue backToDefendArea = new(FocusType.earlyBall, MovePriority.speed, Rules.backToDefendArea);
    public static readonly MoveConfigValue assitmarkHandler = new(FocusType.earlyBall, MovePriority.speed, Rules.assitmarkHandler);
    public static readonly MoveConfigValue markHighLeadPassCatcher = new(FocusType.earlyBall, MovePriority.speed, Rules.markHighLeadPassCatcher);
    public static readonly MoveConfigValue markGroundLeadPassCatcher = new(FocusType.earlyBall, MovePriority.speed, Rules.markGroundLeadPassCatcher);

    // The configurations by the intent's value, built from the list below once the values above are set.
    private static readonly MoveConfigValue?[] ByStatus = BuildByStatus();

    private static MoveConfigValue?[] BuildByStatus()
    {
        var byStatus = new MoveConfigValue?[(int)MoveStatus.markGroundLeadPassCatcher + 1];
        for (int i = 0; i < byStatus.Length; i++)
            byStatus[i] = ConfigOf((MoveStatus)i);
        return byStatus;
    }

    /// <summary>The intent's configuration; null for none and any value that is no intent.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static MoveConfigValue? GetConfig(MoveStatus status)
    {
        var byStatus = ByStatus;
        uint i = (uint)status;
        return i < (uint)byStatus.Length ? byStatus[i] : null;
    }

    private static MoveConfigValue? ConfigOf(MoveStatus status) => status switch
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
    private sealed class SpeedRules
    {
        public float attackKeepFormation(float d, float s) => MathF.Min(1.5f * d, 7f);
        public float reinforce(float d, float s) => MathF.Min(5f * d, 7f);
        public float runningForward(float d, float s) => MathF.Min(2.5f * d, 7.5f);
        public float offTheBall(float d, float s) => MathF.Min(2f * d, 7.5f);
        public float normalCatch(float d, float s) => MathF.Min(1.5f * d, 6.5f);
        public float reinforceCatch(float d, float s) => MathF.Min(1.5f * d, 7f);
        public float runningForwardCatch(float d, float s) => Math.Clamp(s, 5f, 7.5f);
        public float offTheBallCatch(float d, float s) => MathF.Min(1.5f * d, 7f);
        public float runningForwardAfterPass(float d, float s) => MathF.Min(2.5f * d, 7.5f);
        public float counterRunningForward(float d, float s) => MathF.Min(2.5f * d, 7.5f);
        public float defendKeepFormation(float d, float s) => MathF.Min(1.5f * d, 7.5f);
        public float markHandler(float d, float s) => MathF.Min(5f * d, 8.2f);
        public float markNonHandler(float d, float s) => MathF.Min(1.5f * d, 7f);
        public float markCatcher(float d, float s) => MathF.Min(2f * d, 7.5f);
        public float backToDefendArea(float d, float s) => MathF.Min(2f * d, 8f);
        public float assitmarkHandler(float d, float s) => MathF.Min(5f * d, 7.5f);
        public float markHighLeadPassCatcher(float d, float s) => MathF.Min(2.5f * d, 9f);
        public float markGroundLeadPassCatcher(float d, float s) => MathF.Min(2f * d, 7f);
    }
}
