namespace Vantor.Engine;

/// <summary>CalmShoot re-issued under the id 12004: the class of 10004.</summary>
public class Skill12004 : Skill10004
{
    public Skill12004(SkillLevelData row)
        : base(row)
    {
    }
}
