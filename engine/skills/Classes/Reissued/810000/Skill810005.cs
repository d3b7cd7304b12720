namespace Vantor.Engine;

/// <summary>A re-issue under the id 810005: the class of 70006.</summary>
public class Skill810005 : Skill70006
{
    public Skill810005(SkillLevelData row)
        : base(row)
    {
    }
}
