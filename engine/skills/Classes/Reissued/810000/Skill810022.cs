namespace Vantor.Engine;

/// <summary>A re-issue under the id 810022: the class of OverHeadBallEx2.</summary>
public class Skill810022 : OverHeadBallEx2
{
    public Skill810022(SkillLevelData row)
        : base(row)
    {
    }
}
