namespace Vantor.Engine;

/// <summary>Which side a team is: the user's or the opponent.</summary>
public enum TeamCamp
{
    Player = 1,
    Opponent = 2,
}
