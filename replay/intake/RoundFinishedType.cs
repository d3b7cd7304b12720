namespace Pelko;

/// <summary>Which period of the match ends after a round, if any.</summary>
public enum RoundFinishedType
{
    Normal = 0,
    FirstHalf = 1,
    SecondHalf = 2,
    ExFirstHalf = 3,
    ExSecondHalf = 4,
    Penalty = 5,
    MatchEnd = 6,
}
