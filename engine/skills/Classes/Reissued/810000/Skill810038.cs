namespace Vantor.Engine;

/// <summary>A re-issue under the id 810038: the class of TigerShootEx1.</summary>
public class Skill810038 : TigerShootEx1
{
    public Skill810038(SkillLevelData row)
        : base(row)
    {
    }
}
