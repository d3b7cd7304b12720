namespace Vantor.Engine;

/// <summary>A re-issue under the id 830006: the class of 70023.</summary>
public class Skill830006 : Skill70023
{
    public Skill830006(SkillLevelData row)
        : base(row)
    {
    }
}
