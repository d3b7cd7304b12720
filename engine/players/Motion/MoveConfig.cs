using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>Focus, priority and speed rule of every movement intent, named after the intent.</summary>
/// <remarks>Filled once by the static initialiser; d is the distance to the move target, s the speed asked for.</remarks>
public static class MoveConfig
{
    public static readonly MoveConfigValue attackKeepFormation = new(FocusType.ball, MovePriority.speed, SpeedRule.OfDistance(1.5f, 7f));
    public static readonly MoveConfigValue reinforce = new(FocusType.ball, MovePriority.toward, SpeedRule.OfDistance(5f, 7f));
    public static readonly MoveConfigValue runningForward = new(FocusType.ball, MovePriority.speed, SpeedRule.OfDistance(2.5f, 7.5f));
    public static readonly MoveConfigValue offTheBall = new(FocusType.ball, MovePriority.speed, SpeedRule.OfDistance(2f, 7.5f));
    public static readonly MoveConfigValue normalCatch = new(FocusType.ball, MovePriority.speed, SpeedRule.OfDistance(1.5f, 6.5f));
    public static readonly MoveConfigValue reinforceCatch = new(FocusType.ball, MovePriority.speed, SpeedRule.OfDistance(1.5f, 7f));
    public static readonly MoveConfigValue runningForwardCatch = new(FocusType.ball, MovePriority.speed, SpeedRule.OfAsked(5f, 7.5f));
    public static readonly MoveConfigValue offTheBallCatch = new(FocusType.ball, MovePriority.speed, SpeedRule.OfDistance(1.5f, 7f));
    public static readonly MoveConfigValue runningForwardAfterPass = new(FocusType.ball, MovePriority.speed, SpeedRule.OfDistance(2.5f, 7.5f));
    public static readonly MoveConfigValue counterRunningForward = new(FocusType.ball, MovePriority.speed, SpeedRule.OfDistance(2.5f, 7.5f));
    public static readonly MoveConfigValue defendKeepFormation = new(FocusType.earlyBall, MovePriority.toward, SpeedRule.OfDistance(1.5f, 7.5f));
    public static readonly MoveConfigValue markHandler = new(FocusType.earlyBall, MovePriority.speed, SpeedRule.OfDistance(5f, 8.2f));
    public static readonly MoveConfigValue markNonHandler = new(FocusType.earlyBall, MovePriority.speed, SpeedRule.OfDistance(1.5f, 7f));
    public static readonly MoveConfigValue markCatcher = new(FocusType.earlyBall, MovePriority.speed, SpeedRule.OfDistance(2f, 7.5f));
    public static readonly MoveConfigValue backToDefendArea = new(FocusType.earlyBall, MovePriority.speed, SpeedRule.OfDistance(2f, 8f));
    public static readonly MoveConfigValue assitmarkHandler = new(FocusType.earlyBall, MovePriority.speed, SpeedRule.OfDistance(5f, 7.5f));
    public static readonly MoveConfigValue markHighLeadPassCatcher = new(FocusType.earlyBall, MovePriority.speed, SpeedRule.OfDistance(2.5f, 9f));
    public static readonly MoveConfigValue markGroundLeadPassCatcher = new(FocusType.earlyBall, MovePriority.speed, SpeedRule.OfDistance(2f, 7f));

    // The configurations by the intent's value, built from the list below once the values above are set.
    private static readonly MoveConfigValue?[] ByStatus = BuildByStatus();

    // The same by the intent's value as entries side by side: a move's question reads one entry, not the
    // configuration and its delegate.
    private static readonly Entry[] Entries = Array.ConvertAll(ByStatus, c => c is null ? default : new Entry(c));

    private static MoveConfigValue?[] BuildByStatus()
    {
        var byStatus = new MoveConfigValue?[(int)MoveStatus.markGroundLeadPassCatcher + 1];
        for (int i = 0; i < byStatus.Length; i++)
            byStatus[i] = ConfigOf((MoveStatus)i);
        return byStatus;
    }

    /// <summary>The intent's configuration; null for none and any value that is no intent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static MoveConfigValue? GetConfig(MoveStatus status)
    {
        var byStatus = ByStatus;
        uint i = (uint)status;
        return i < (uint)byStatus.Length ? byStatus[i] : null;
    }

    /// <summary>What <see cref="GetConfig"/> gives for the intent, as an entry; one that is not <see cref="Entry.known"/>
    /// where that gives null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Entry EntryOf(MoveStatus status)
    {
        var entries = Entries;
        uint i = (uint)status;
        return i < (uint)entries.Length ? entries[i] : default;
    }

    /// <summary>An intent's focus, priority and speed rule (<see cref="MoveConfigValue"/>) in one value.</summary>
    internal readonly struct Entry(MoveConfigValue config)
    {
        public readonly SpeedRule rule = config.rule;
        public readonly FocusType focusType = config.focusType;
        public readonly MovePriority priority = config.priority;
        /// <summary>Whether it is an intent's: false for none and any value that is no intent.</summary>
        public readonly bool known = true;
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
}
