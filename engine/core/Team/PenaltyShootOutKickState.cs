namespace Vantor.Engine;

/// <summary>One slot of a side's shoot-out result row.</summary>
public enum PenaltyShootOutKickState
{
    Idle = 0,
    Goal = 1,
    Miss = 2,
}
