namespace Pelko;

/// <summary>How briskly a ball carrier dribbles in one move.</summary>
public enum DribblingType
{
    Stop = 0,
    Slow = 1,
    Walk = 2,
    Jogging = 3,
    Run = 4,
    Rush = 5,
}
