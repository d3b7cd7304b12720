namespace Vantor.Engine;

/// <summary>A re-issue under the id 810029: the class of SkillSlidingTackleEx4.</summary>
public class Skill810029 : SkillSlidingTackleEx4
{
    public Skill810029(SkillLevelData row)
        : base(row)
    {
    }
}
