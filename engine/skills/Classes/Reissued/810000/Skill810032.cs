namespace Vantor.Engine;

/// <summary>A re-issue under the id 810032: the class of CalmShootEx3.</summary>
public class Skill810032 : CalmShootEx3
{
    public Skill810032(SkillLevelData row)
        : base(row)
    {
    }
}
