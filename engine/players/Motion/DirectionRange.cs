using Platform;

namespace Vantor.Engine;

/// <summary>A sector of directions, from its start direction to its end direction, searched for lead passes.</summary>
public sealed class DirectionRange
{
    public Vector2 startDirection;
    public Vector2 endDirection;
}
