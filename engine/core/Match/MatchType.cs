namespace Vantor.Engine;

/// <summary>Kind of match handed to every player's AI.</summary>
public enum MatchType
{
    Normal = 0,
    Training = 1,
}
