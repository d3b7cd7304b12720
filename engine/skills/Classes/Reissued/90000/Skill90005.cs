namespace Vantor.Engine;

/// <summary>A re-issue under the id 90005: the class of 10004.</summary>
public class Skill90005 : Skill10004
{
    public Skill90005(SkillLevelData row)
        : base(row)
    {
    }
}
