namespace Vantor.Engine;

/// <summary>Coach skill 50013: 20 s of all the own side's abilities after every goal it concedes.</summary>
public class Skill50013 : GoalSpellSkill
{
    public Skill50013(SkillLevelData row)
        : base(row, 20f, conceded: true, firstGoalOnly: false)
    {
    }
}
