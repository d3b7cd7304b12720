namespace Vantor.Engine;

/// <summary>A re-issue under the id 820011: the class of 70002.</summary>
public class Skill820011 : Skill70002
{
    public Skill820011(SkillLevelData row)
        : base(row)
    {
    }
}
