namespace Vantor.Engine;

/// <summary>Team skill 20001: the own side's defence for the first 30 minutes.</summary>
public class Skill20001 : OpeningBoostSkill
{
    public Skill20001(SkillLevelData row)
        : base(row, TeamSkillParts.Defence)
    {
    }
}
