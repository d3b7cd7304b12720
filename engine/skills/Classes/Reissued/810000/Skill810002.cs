namespace Vantor.Engine;

/// <summary>A re-issue under the id 810002: the class of 70009.</summary>
public class Skill810002 : Skill70009
{
    public Skill810002(SkillLevelData row)
        : base(row)
    {
    }
}
