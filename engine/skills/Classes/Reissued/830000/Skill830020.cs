namespace Vantor.Engine;

/// <summary>A re-issue under the id 830020: the class of SkillSlidingTackleEx2.</summary>
public class Skill830020 : SkillSlidingTackleEx2
{
    public Skill830020(SkillLevelData row)
        : base(row)
    {
    }
}
