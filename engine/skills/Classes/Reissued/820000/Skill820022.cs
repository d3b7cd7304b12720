namespace Vantor.Engine;

/// <summary>A re-issue under the id 820022: the class of OverHeadBallEx2.</summary>
public class Skill820022 : OverHeadBallEx2
{
    public Skill820022(SkillLevelData row)
        : base(row)
    {
    }
}
