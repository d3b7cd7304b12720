namespace Vantor.Engine;

/// <summary>A re-issue under the id 820016: the class of 60003.</summary>
public class Skill820016 : Skill60003
{
    public Skill820016(SkillLevelData row)
        : base(row)
    {
    }
}
