namespace Vantor.Engine;

/// <summary>A re-issue under the id 90007: the class of 10016.</summary>
public class Skill90007 : Skill10016
{
    public Skill90007(SkillLevelData row)
        : base(row)
    {
    }
}
