namespace Vantor.Engine;

/// <summary>Coach skill 50012: 80 s of all the own side's abilities after the first goal it concedes.</summary>
public class Skill50012 : GoalSpellSkill
{
    public Skill50012(SkillLevelData row)
        : base(row, 80f, conceded: true, firstGoalOnly: true)
    {
    }
}
