namespace Vantor.Engine;

/// <summary>Team skill 20008: the own side's defence, growing with its first four goals.</summary>
public class Skill20008 : OwnGoalStepsSkill
{
    public Skill20008(SkillLevelData row)
        : base(row, TeamSkillParts.Defence, TeamSkillParts.Defence, fromZero: false)
    {
    }
}
