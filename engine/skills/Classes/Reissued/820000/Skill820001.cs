namespace Vantor.Engine;

/// <summary>A re-issue under the id 820001: the class of 70002.</summary>
public class Skill820001 : Skill70002
{
    public Skill820001(SkillLevelData row)
        : base(row)
    {
    }
}
