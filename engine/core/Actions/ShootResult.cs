namespace Vantor.Share;

/// <summary>How a shot ends: in the goal, caught, parried or wide.</summary>
public enum ShootResult
{
    Goal = 0,
    Catched = 1,
    SaveBounced = 2,
    ShootWide = 3,
}
