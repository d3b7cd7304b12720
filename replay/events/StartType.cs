namespace Pelko;

/// <summary>Which start an event marks: a half, extra time, the shoot-out, or a set piece.</summary>
public enum StartType
{
    Match = 0,
    SecondHalf = 1,
    ExFirstHalf = 2,
    ExSecondHalf = 3,
    Penalty = 4,
    FreeKick = 5,
    Corner = 6,
}
