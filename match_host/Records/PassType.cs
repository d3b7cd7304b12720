namespace Vantor.Display;

/// <summary>How a pass travels: along the ground, bouncing once, or in the air.</summary>
public enum PassType
{
    Ground = 0,
    Bounce = 1,
    High = 2,
}
