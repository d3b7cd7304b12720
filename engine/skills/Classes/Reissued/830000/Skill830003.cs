namespace Vantor.Engine;

/// <summary>A re-issue under the id 830003: the class of 60001.</summary>
public class Skill830003 : Skill60001
{
    public Skill830003(SkillLevelData row)
        : base(row)
    {
    }
}
