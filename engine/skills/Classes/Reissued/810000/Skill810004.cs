namespace Vantor.Engine;

/// <summary>A re-issue under the id 810004: the class of 70004.</summary>
public class Skill810004 : Skill70004
{
    public Skill810004(SkillLevelData row)
        : base(row)
    {
    }
}
