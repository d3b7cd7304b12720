namespace Vantor.Engine;

/// <summary>How a movement intent moves: where the mover looks, what he favours and how fast he runs.</summary>
public sealed class MoveConfigValue
{
    public FocusType focusType;
    public MovePriority priority;
    public SpeedFunc speedFunc;

    public MoveConfigValue(FocusType focusType, MovePriority priority, SpeedFunc speedFunc)
    {
        this.focusType = focusType;
        this.priority = priority;
        this.speedFunc = speedFunc;
    }
}
