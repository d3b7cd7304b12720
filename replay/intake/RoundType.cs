namespace Pelko;

/// <summary>What kind of passage a round is: open play or a set piece, or a shoot-out round.</summary>
public enum RoundType
{
    Normal = 0,
    LeftCorner = 1,
    FreeKick = 2,
    Penalty = 3,
    PenaltyKick = 4,
    RightCorner = 5,
}
