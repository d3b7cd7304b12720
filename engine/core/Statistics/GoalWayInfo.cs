namespace Vantor.Engine;

/// <summary>The scorer's role and shot distance of one goal of a given way.</summary>
public sealed class GoalWayInfo
{
    public int role;
    public float distance;
}
