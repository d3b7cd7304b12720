namespace Vantor.Engine;

/// <summary>PowerfulHeader re-issued under the id 12002: the class of 10002.</summary>
public class Skill12002 : Skill10002
{
    public Skill12002(SkillLevelData row)
        : base(row)
    {
    }
}
