namespace Vantor.Engine;

/// <summary>A re-issue under the id 810025: the class of 60001.</summary>
public class Skill810025 : Skill60001
{
    public Skill810025(SkillLevelData row)
        : base(row)
    {
    }
}
