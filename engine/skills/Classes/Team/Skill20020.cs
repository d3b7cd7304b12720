namespace Vantor.Engine;

/// <summary>Team skill 20020: all the own side's abilities, growing with its first four goals.</summary>
public class Skill20020 : OwnGoalStepsSkill
{
    public Skill20020(SkillLevelData row)
        : base(row, TeamSkillParts.All, TeamSkillParts.All, fromZero: false)
    {
    }
}
