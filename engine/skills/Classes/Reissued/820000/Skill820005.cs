namespace Vantor.Engine;

/// <summary>A re-issue under the id 820005: the class of 70006.</summary>
public class Skill820005 : Skill70006
{
    public Skill820005(SkillLevelData row)
        : base(row)
    {
    }
}
