namespace Vantor.Engine;

/// <summary>A re-issue under the id 90010: the class of 10033.</summary>
public class Skill90010 : Skill10033
{
    public Skill90010(SkillLevelData row)
        : base(row)
    {
    }
}
