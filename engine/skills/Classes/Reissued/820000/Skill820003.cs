namespace Vantor.Engine;

/// <summary>A re-issue under the id 820003: the class of 60001.</summary>
public class Skill820003 : Skill60001
{
    public Skill820003(SkillLevelData row)
        : base(row)
    {
    }
}
