using Platform;

namespace Vantor.Engine;

/// <summary>A player's zone rectangle on the pitch and its centre.</summary>
public struct Area
{
    public float minY;
    public float minX;
    public float maxY;
    public float maxX;
    public Vector2 center;
}
