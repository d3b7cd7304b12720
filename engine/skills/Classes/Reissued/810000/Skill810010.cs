namespace Vantor.Engine;

/// <summary>A re-issue under the id 810010: the class of 70002.</summary>
public class Skill810010 : Skill70002
{
    public Skill810010(SkillLevelData row)
        : base(row)
    {
    }
}
