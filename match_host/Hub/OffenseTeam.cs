namespace Vantor.Display;

/// <summary>The side that holds the ball, as the display knows it.</summary>
public enum OffenseTeam
{
    None = 0,
    Player = 1,
    Opponent = 2,
}
