namespace Vantor.Engine;

/// <summary>Coach skill 50002: the opponents' midfielders lose a stack of all their abilities every 30 minutes.</summary>
public class Skill50002 : HalfHourStacksSkill
{
    public Skill50002(SkillLevelData row)
        : base(row, "M", onOpponents: true)
    {
    }
}
