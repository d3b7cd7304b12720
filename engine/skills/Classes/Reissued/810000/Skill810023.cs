namespace Vantor.Engine;

/// <summary>A re-issue under the id 810023: the class of 70021.</summary>
public class Skill810023 : Skill70021
{
    public Skill810023(SkillLevelData row)
        : base(row)
    {
    }
}
