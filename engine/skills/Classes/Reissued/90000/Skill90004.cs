namespace Vantor.Engine;

/// <summary>A re-issue under the id 90004: the class of 10002.</summary>
public class Skill90004 : Skill10002
{
    public Skill90004(SkillLevelData row)
        : base(row)
    {
    }
}
