namespace Vantor.Engine;

/// <summary>A re-issue under the id 810009: the class of CalmShootEx1.</summary>
public class Skill810009 : CalmShootEx1
{
    public Skill810009(SkillLevelData row)
        : base(row)
    {
    }
}
