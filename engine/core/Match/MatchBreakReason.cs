namespace Vantor.Engine;

/// <summary>Why play last stopped, as the display shows it.</summary>
public enum MatchBreakReason
{
    Invalid = 0,
    Offside = 1,
    Foul = 2,
}
