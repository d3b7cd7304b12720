namespace Vantor.Engine;

/// <summary>A re-issue under the id 810036: the class of SkillSlidingTackleEx6.</summary>
public class Skill810036 : SkillSlidingTackleEx6
{
    public Skill810036(SkillLevelData row)
        : base(row)
    {
    }
}
