namespace Vantor.Engine;

/// <summary>Team skill 20032: the own side's defence, nothing at first and a step more with each of its first four goals.</summary>
public class Skill20032 : OwnGoalStepsSkill
{
    public Skill20032(SkillLevelData row)
        : base(row, TeamSkillParts.Defence, TeamSkillParts.Defence, fromZero: true)
    {
    }
}
