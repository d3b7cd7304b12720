namespace Pelko;

/// <summary>How a shot ends: in the net, off target, or in the keeper's hands.</summary>
public enum ShootResult
{
    Goal = 0,
    ShootAside = 1,
    Saved = 2,
}
