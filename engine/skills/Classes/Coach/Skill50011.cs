namespace Vantor.Engine;

/// <summary>Coach skill 50011: 20 s of all the own side's abilities after every goal it scores.</summary>
public class Skill50011 : GoalSpellSkill
{
    public Skill50011(SkillLevelData row)
        : base(row, 20f, conceded: false, firstGoalOnly: false)
    {
    }
}
