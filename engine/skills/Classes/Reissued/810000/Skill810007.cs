namespace Vantor.Engine;

/// <summary>A re-issue under the id 810007: the class of 70013.</summary>
public class Skill810007 : Skill70013
{
    public Skill810007(SkillLevelData row)
        : base(row)
    {
    }
}
