namespace Vantor.Engine;

/// <summary>A re-issue under the id 810014: the class of 70025.</summary>
public class Skill810014 : Skill70025
{
    public Skill810014(SkillLevelData row)
        : base(row)
    {
    }
}
