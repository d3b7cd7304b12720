namespace Vantor.Engine;

/// <summary>A re-issue under the id 830004: the class of 70004.</summary>
public class Skill830004 : Skill70004
{
    public Skill830004(SkillLevelData row)
        : base(row)
    {
    }
}
