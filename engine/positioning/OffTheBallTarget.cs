using Platform;

namespace Vantor.Engine;

/// <summary>One point an attacker runs to off the ball, with the player chosen to run there.</summary>
public struct OffTheBallTarget
{
    public Player? bestAthlete;
    public Vector2 position;
}
