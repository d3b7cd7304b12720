namespace Vantor.Engine;

/// <summary>A re-issue under the id 90003: the class of 10003.</summary>
public class Skill90003 : Skill10003
{
    public Skill90003(SkillLevelData row)
        : base(row)
    {
    }
}
