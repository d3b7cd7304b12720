namespace Vantor.Engine;

/// <summary>Team skill 20016: the own side's defence raised and its attack lowered for the match.</summary>
public class Skill20016 : GainAndCostSkill
{
    public Skill20016(SkillLevelData row)
        : base(row, TeamSkillParts.Defence, TeamSkillParts.Attack)
    {
    }
}
