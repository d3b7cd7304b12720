namespace Pelko;

/// <summary>What the ball carrier is to achieve in one stage of a round.</summary>
public enum BallerGoalType
{
    Break = 0,
    Stealed = 1,
    Pass = 2,
    Dribbling = 3,
    Goal = 4,
    Saved = 5,
    ShootAside = 6,
    /// <summary>Never a goal's own type: the trigger code of the defending side's skills.</summary>
    Defend = 7,
}
