namespace Pelko;

/// <summary>A player's card.</summary>
public enum Card
{
    Void = 0,
    Yellow = 1,
    DoubleYellow = 2,
    Red = 3,
}
