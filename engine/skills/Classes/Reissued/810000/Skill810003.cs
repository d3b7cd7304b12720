namespace Vantor.Engine;

/// <summary>A re-issue under the id 810003: the class of 60001.</summary>
public class Skill810003 : Skill60001
{
    public Skill810003(SkillLevelData row)
        : base(row)
    {
    }
}
