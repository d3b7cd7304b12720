namespace Pelko;

/// <summary>A player's knock: none, hurt, or injured and unable to move.</summary>
public enum Hurt
{
    Void = 0,
    Hurt = 1,
    Injury = 2,
}
