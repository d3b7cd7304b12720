using Platform;

namespace Vantor.Engine;

/// <summary>Who a throw-in goes to and where he stands to take it.</summary>
public class ThrowInTarget
{
    public Player? targetAthlete;
    public Vector2 targetPosition;
}
