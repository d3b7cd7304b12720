namespace Vantor.Engine;

/// <summary>A re-issue under the id 810020: the class of SkillSlidingTackleEx2.</summary>
public class Skill810020 : SkillSlidingTackleEx2
{
    public Skill810020(SkillLevelData row)
        : base(row)
    {
    }
}
