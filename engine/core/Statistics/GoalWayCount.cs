namespace Vantor.Engine;

/// <summary>A team's goals of one way: their count and each goal's details.</summary>
public sealed class GoalWayCount
{
    public int count;
    public List<GoalWayInfo> infos = Reuse.List<GoalWayInfo>();
}
