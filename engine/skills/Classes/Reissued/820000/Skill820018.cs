namespace Vantor.Engine;

/// <summary>A re-issue under the id 820018: the class of 810018.</summary>
public class Skill820018 : Skill810018
{
    public Skill820018(SkillLevelData row)
        : base(row)
    {
    }
}
