namespace Pelko;

/// <summary>What a moving entity of the 3D view is: a footballer, the ball, or one of the two collectors.</summary>
public enum MoveEntityType
{
    Footballer = 0,
    Ball = 1,
    EventCollecter = 2,
    TimeCollecter = 3,
}
