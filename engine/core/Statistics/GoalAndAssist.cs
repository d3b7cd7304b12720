namespace Vantor.Engine;

/// <summary>A team's goals and assists of one position.</summary>
public sealed class GoalAndAssist
{
    public int assist;
    public int goal;
}
