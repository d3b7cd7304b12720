namespace Vantor.Engine;

/// <summary>Team skill 20017: the own side's attack raised and its defence lowered for the match.</summary>
public class Skill20017 : GainAndCostSkill
{
    public Skill20017(SkillLevelData row)
        : base(row, TeamSkillParts.Attack, TeamSkillParts.Defence)
    {
    }
}
