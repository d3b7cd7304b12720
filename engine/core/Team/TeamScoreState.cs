namespace Vantor.Engine;

/// <summary>A side's score state: leading, level or behind.</summary>
public enum TeamScoreState
{
    LAG = -1,
    DRAW = 0,
    LEAD = 1,
}
