namespace Vantor.Engine;

/// <summary>A re-issue under the id 810013: the class of 70006.</summary>
public class Skill810013 : Skill70006
{
    public Skill810013(SkillLevelData row)
        : base(row)
    {
    }
}
