namespace Vantor.Engine;

/// <summary>Team skill 20003: the own side's attack from minute 60 to 90.</summary>
public class Skill20003 : LateBoostSkill
{
    public Skill20003(SkillLevelData row)
        : base(row, TeamSkillParts.Attack)
    {
    }
}
