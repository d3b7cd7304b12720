namespace Vantor.Engine;

/// <summary>How one goal of a team was scored: scorer's role, distance, build-up passes and the skills used.</summary>
public sealed class GoalInfo
{
    public int role;
    public float shootDistance;
    public int passTimesBeforeGoal;
    public string? shootSkillId;
    public string? passSkillId;
    public string? passSkillId2;
    public GoalPositionType goalPositionType;
}
