namespace Vantor.Engine;

/// <summary>A re-issue under the id 820026: the class of SkillSlidingTackleEx3.</summary>
public class Skill820026 : SkillSlidingTackleEx3
{
    public Skill820026(SkillLevelData row)
        : base(row)
    {
    }
}
