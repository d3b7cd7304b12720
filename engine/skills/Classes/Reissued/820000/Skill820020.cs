namespace Vantor.Engine;

/// <summary>A re-issue under the id 820020: the class of SkillSlidingTackleEx2.</summary>
public class Skill820020 : SkillSlidingTackleEx2
{
    public Skill820020(SkillLevelData row)
        : base(row)
    {
    }
}
