namespace Vantor.Engine;

/// <summary>Coach skill 50006: 14 s of all the own side's abilities after every goal it concedes.</summary>
public class Skill50006 : GoalSpellSkill
{
    public Skill50006(SkillLevelData row)
        : base(row, 14f, conceded: true, firstGoalOnly: false)
    {
    }
}
