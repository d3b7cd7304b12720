namespace Vantor.Engine;

/// <summary>Coach skill 50008: 14 s of all the own side's abilities after every goal it scores.</summary>
public class Skill50008 : GoalSpellSkill
{
    public Skill50008(SkillLevelData row)
        : base(row, 14f, conceded: false, firstGoalOnly: false)
    {
    }
}
