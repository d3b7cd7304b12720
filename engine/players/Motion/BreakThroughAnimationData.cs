namespace Vantor.Engine;

/// <summary>One break-through row: the attacker's clip for a defender at that distance and angle, and the beaten defender's clip.</summary>
/// <remarks>Distances are squared metres; the angle is signed from the attacker's body direction to the defender.</remarks>
public sealed class BreakThroughAnimationData
{
    public float sqrdistMax;
    public string name;
    public float sqrdistMin;
    public float angleMax;
    public float delay;
    public float angleMin;
    public string defendAnimation;

    public BreakThroughAnimationData(string name, float sqrdistMin, float sqrdistMax, float angleMin, float angleMax, float delay, string defendAnimation)
    {
        this.sqrdistMax = sqrdistMax;
        this.name = name;
        this.sqrdistMin = sqrdistMin;
        this.angleMax = angleMax;
        this.delay = delay;
        this.angleMin = angleMin;
        this.defendAnimation = defendAnimation;
    }
}
