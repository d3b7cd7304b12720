namespace Vantor.Engine;

/// <summary>How the ball travels: rolling along the ground, or lofted on a parabola. A pass's kind is its flight's.</summary>
public enum FlyType
{
    Ground,
    High,
}
