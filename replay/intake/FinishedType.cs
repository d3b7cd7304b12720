namespace Pelko;

/// <summary>How a round's attack ends.</summary>
public enum FinishedType
{
    Stealed = 0,
    Rescue = 1,
    Goal = 2,
    Saved = 3,
    ShootAside = 4,
    Void = 5,
}
