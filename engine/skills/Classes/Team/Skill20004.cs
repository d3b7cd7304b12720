namespace Vantor.Engine;

/// <summary>Team skill 20004: the own side's defence from minute 60 to 90.</summary>
public class Skill20004 : LateBoostSkill
{
    public Skill20004(SkillLevelData row)
        : base(row, TeamSkillParts.Defence)
    {
    }
}
