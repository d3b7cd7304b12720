namespace Vantor.Engine;

/// <summary>A re-issue under the id 830025: the class of 60001.</summary>
public class Skill830025 : Skill60001
{
    public Skill830025(SkillLevelData row)
        : base(row)
    {
    }
}
