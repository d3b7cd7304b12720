namespace Vantor.Engine;

/// <summary>A re-issue under the id 810006: the class of 70023.</summary>
public class Skill810006 : Skill70023
{
    public Skill810006(SkillLevelData row)
        : base(row)
    {
    }
}
