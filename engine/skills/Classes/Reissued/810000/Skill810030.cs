namespace Vantor.Engine;

/// <summary>A re-issue under the id 810030: the class of HandingEx1.</summary>
public class Skill810030 : HandingEx1
{
    public Skill810030(SkillLevelData row)
        : base(row)
    {
    }
}
