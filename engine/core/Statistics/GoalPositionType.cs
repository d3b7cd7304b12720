namespace Vantor.Engine;

/// <summary>The corner of the goal a shot went in.</summary>
public enum GoalPositionType
{
    LeftTop = 1,
    LeftBottom = 2,
    RightTop = 3,
    RightBottom = 4,
}
