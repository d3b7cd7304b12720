namespace Vantor.Engine;

/// <summary>The kind of restart after the ball left the pitch.</summary>
public enum BallOutResetType
{
    Invalid = 0,
    Goal = 1,
    OwnGoal = 2,
    CornerKick = 3,
    GoalKick = 4,
    ThrowIn = 5,
}
