namespace Vantor.Engine;

/// <summary>A re-issue under the id 820023: the class of 70021.</summary>
public class Skill820023 : Skill70021
{
    public Skill820023(SkillLevelData row)
        : base(row)
    {
    }
}
