namespace Vantor.Engine;

/// <summary>Coach skill 50014: 80 s of all the own side's abilities after the first goal it scores.</summary>
public class Skill50014 : GoalSpellSkill
{
    public Skill50014(SkillLevelData row)
        : base(row, 80f, conceded: false, firstGoalOnly: true)
    {
    }
}
