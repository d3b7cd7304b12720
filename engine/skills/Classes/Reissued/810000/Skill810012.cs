namespace Vantor.Engine;

/// <summary>A re-issue under the id 810012: the class of CalmShootEx2.</summary>
public class Skill810012 : CalmShootEx2
{
    public Skill810012(SkillLevelData row)
        : base(row)
    {
    }
}
