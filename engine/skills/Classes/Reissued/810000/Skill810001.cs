namespace Vantor.Engine;

/// <summary>A re-issue under the id 810001: the class of 70002.</summary>
public class Skill810001 : Skill70002
{
    public Skill810001(SkillLevelData row)
        : base(row)
    {
    }
}
