namespace Vantor.Engine;

/// <summary>A re-issue under the id 90001: the class of 10027.</summary>
public class Skill90001 : Skill10027
{
    public Skill90001(SkillLevelData row)
        : base(row)
    {
    }
}
