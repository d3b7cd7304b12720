namespace Vantor.Engine;

/// <summary>A re-issue under the id 820013: the class of 70006.</summary>
public class Skill820013 : Skill70006
{
    public Skill820013(SkillLevelData row)
        : base(row)
    {
    }
}
