namespace Vantor.Engine;

/// <summary>A score-reacting skill's last seen score state of its team.</summary>
public enum ScoreStatus
{
    DRAW = 0,
    LEADER = 1,
    LAGGARD = 2,
}
