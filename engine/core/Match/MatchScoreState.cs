namespace Vantor.Engine;

/// <summary>The score as the user's side sees it.</summary>
public enum MatchScoreState
{
    PLYAERLAG = -1,
    DRAW = 0,
    PLAYERLEAD = 1,
}
