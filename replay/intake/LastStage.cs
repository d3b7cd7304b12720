namespace Pelko;

/// <summary>The stage the calculation has reached in an attack.</summary>
public enum LastStage
{
    Common = 0,
    LastPass = 1,
    Shoot = 2,
}
