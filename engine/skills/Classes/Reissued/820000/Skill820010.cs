namespace Vantor.Engine;

/// <summary>A re-issue under the id 820010: the class of 70002.</summary>
public class Skill820010 : Skill70002
{
    public Skill820010(SkillLevelData row)
        : base(row)
    {
    }
}
