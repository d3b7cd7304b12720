namespace Vantor.Engine;

/// <summary>A re-issue under the id 820025: the class of 60001.</summary>
public class Skill820025 : Skill60001
{
    public Skill820025(SkillLevelData row)
        : base(row)
    {
    }
}
