using Platform;

namespace Vantor.Engine;

/// <summary>A chosen save clip by name, with the save point in the keeper's body frame.</summary>
public struct NameAndPosition
{
    public string? name;
    public Vector2 position;
}
