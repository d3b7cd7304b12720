namespace Vantor.Engine;

/// <summary>A re-issue under the id 820006: the class of 70023.</summary>
public class Skill820006 : Skill70023
{
    public Skill820006(SkillLevelData row)
        : base(row)
    {
    }
}
