namespace Vantor.Engine;

/// <summary>Team skill 20014: the own side's attack, shrinking with every goal conceded.</summary>
public class Skill20014 : ConcededStepsSkill
{
    public Skill20014(SkillLevelData row)
        : base(row, TeamSkillParts.Attack)
    {
    }
}
