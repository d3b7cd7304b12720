namespace Vantor.Engine;

/// <summary>A re-issue under the id 820004: the class of 70004.</summary>
public class Skill820004 : Skill70004
{
    public Skill820004(SkillLevelData row)
        : base(row)
    {
    }
}
