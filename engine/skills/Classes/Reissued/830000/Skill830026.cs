namespace Vantor.Engine;

/// <summary>A re-issue under the id 830026: the class of SkillSlidingTackleEx3.</summary>
public class Skill830026 : SkillSlidingTackleEx3
{
    public Skill830026(SkillLevelData row)
        : base(row)
    {
    }
}
