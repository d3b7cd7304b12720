namespace Vantor.Engine;

/// <summary>A re-issue under the id 830017: the class of 810017.</summary>
public class Skill830017 : Skill810017
{
    public Skill830017(SkillLevelData row)
        : base(row)
    {
    }
}
