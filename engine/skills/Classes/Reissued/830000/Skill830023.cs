namespace Vantor.Engine;

/// <summary>A re-issue under the id 830023: the class of 70021.</summary>
public class Skill830023 : Skill70021
{
    public Skill830023(SkillLevelData row)
        : base(row)
    {
    }
}
