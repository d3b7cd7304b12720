namespace Vantor.Engine;

/// <summary>A re-issue under the id 820002: the class of 70009.</summary>
public class Skill820002 : Skill70009
{
    public Skill820002(SkillLevelData row)
        : base(row)
    {
    }
}
