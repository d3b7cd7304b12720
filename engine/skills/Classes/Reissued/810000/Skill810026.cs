namespace Vantor.Engine;

/// <summary>A re-issue under the id 810026: the class of SkillSlidingTackleEx3.</summary>
public class Skill810026 : SkillSlidingTackleEx3
{
    public Skill810026(SkillLevelData row)
        : base(row)
    {
    }
}
