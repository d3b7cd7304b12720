namespace Pelko;

/// <summary>The 3D ball follows its frames (free) or lies in a keeper's hands (captured).</summary>
public enum BallStates
{
    Free = 0,
    Captured = 1,
}
