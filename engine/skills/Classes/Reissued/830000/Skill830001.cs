namespace Vantor.Engine;

/// <summary>A re-issue under the id 830001: the class of 70002.</summary>
public class Skill830001 : Skill70002
{
    public Skill830001(SkillLevelData row)
        : base(row)
    {
    }
}
