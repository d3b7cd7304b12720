namespace Vantor.Engine;

/// <summary>A re-issue under the id 810031: the class of SkillSlidingTackleEx5.</summary>
public class Skill810031 : SkillSlidingTackleEx5
{
    public Skill810031(SkillLevelData row)
        : base(row)
    {
    }
}
