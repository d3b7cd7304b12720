namespace Vantor.Engine;

/// <summary>A re-issue under the id 810037: the class of CaesarPresence.</summary>
public class Skill810037 : CaesarPresence
{
    public Skill810037(SkillLevelData row)
        : base(row)
    {
    }
}
