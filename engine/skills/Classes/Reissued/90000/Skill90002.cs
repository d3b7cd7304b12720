namespace Vantor.Engine;

/// <summary>A re-issue under the id 90002: the class of 10010.</summary>
public class Skill90002 : Skill10010
{
    public Skill90002(SkillLevelData row)
        : base(row)
    {
    }
}
