namespace Vantor.Engine;

/// <summary>Coach skill 50010: 60 s of all the own side's abilities after the first goal it scores.</summary>
public class Skill50010 : GoalSpellSkill
{
    public Skill50010(SkillLevelData row)
        : base(row, 60f, conceded: false, firstGoalOnly: true)
    {
    }
}
