namespace Vantor.Engine;

/// <summary>Team skill 20002: the own side's attack for the first 30 minutes.</summary>
public class Skill20002 : OpeningBoostSkill
{
    public Skill20002(SkillLevelData row)
        : base(row, TeamSkillParts.Attack)
    {
    }
}
