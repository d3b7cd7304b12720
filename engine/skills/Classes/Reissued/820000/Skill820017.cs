namespace Vantor.Engine;

/// <summary>A re-issue under the id 820017: the class of 810017.</summary>
public class Skill820017 : Skill810017
{
    public Skill820017(SkillLevelData row)
        : base(row)
    {
    }
}
