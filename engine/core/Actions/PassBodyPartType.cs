namespace Vantor.Engine;

/// <summary>The body part a pass is played with, as the display shows it.</summary>
public enum PassBodyPartType
{
    None = 0,
    foot = 1,
    hand = 2,
    head = 3,
}
