namespace Vantor.Engine;

/// <summary>How a movement intent moves: where the mover looks, what he favours and how fast he runs.</summary>
public sealed class MoveConfigValue
{
    public readonly FocusType focusType;
    public readonly MovePriority priority;
    /// <summary>The speed rule; <see cref="speedFunc"/> answers as it.</summary>
    public readonly SpeedRule rule;
    public readonly SpeedFunc speedFunc;

    public MoveConfigValue(FocusType focusType, MovePriority priority, SpeedRule rule)
    {
        this.focusType = focusType;
        this.priority = priority;
        this.rule = rule;
        speedFunc = rule.Speed;
    }
}
