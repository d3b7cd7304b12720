namespace Vantor.Engine;

/// <summary>Coach skill 50007: 60 s of all the own side's abilities after the first goal it concedes.</summary>
public class Skill50007 : GoalSpellSkill
{
    public Skill50007(SkillLevelData row)
        : base(row, 60f, conceded: true, firstGoalOnly: true)
    {
    }
}
