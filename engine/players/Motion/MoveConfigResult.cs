using Platform;

namespace Vantor.Engine;

/// <summary>How a player moves for his intent: the point he looks at, his speed, his focus and what he favours.</summary>
public struct MoveConfigResult
{
    public Vector2 targetPosition;
    public float speed;
    public FocusType focusType;
    public MovePriority priority;
}
