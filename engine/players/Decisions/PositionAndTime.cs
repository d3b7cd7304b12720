using Platform;

namespace Vantor.Engine;

/// <summary>A point of a predicted flight with a value at it (for a shot: the ball's height there).</summary>
public struct PositionAndTime
{
    public Vector2 position;
    public float time;
}
