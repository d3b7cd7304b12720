namespace Vantor.Engine;

/// <summary>A re-issue under the id 830022: the class of OverHeadBallEx2.</summary>
public class Skill830022 : OverHeadBallEx2
{
    public Skill830022(SkillLevelData row)
        : base(row)
    {
    }
}
