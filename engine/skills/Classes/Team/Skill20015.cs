namespace Vantor.Engine;

/// <summary>Team skill 20015: the own side's defence, shrinking with every goal conceded.</summary>
public class Skill20015 : ConcededStepsSkill
{
    public Skill20015(SkillLevelData row)
        : base(row, TeamSkillParts.Defence)
    {
    }
}
