namespace Vantor.Engine;

/// <summary>A re-issue under the id 810016: the class of 60003.</summary>
public class Skill810016 : Skill60003
{
    public Skill810016(SkillLevelData row)
        : base(row)
    {
    }
}
