namespace Vantor.Engine;

/// <summary>Coach skill 50001: the own forwards gain a stack of all their abilities every 30 minutes.</summary>
public class Skill50001 : HalfHourStacksSkill
{
    public Skill50001(SkillLevelData row)
        : base(row, "F", onOpponents: false)
    {
    }
}
