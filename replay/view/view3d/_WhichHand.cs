namespace Pelko;

/// <summary>The palm that holds a caught ball.</summary>
public enum _WhichHand
{
    LeftHand = 0,
    RightHand = 1,
}
