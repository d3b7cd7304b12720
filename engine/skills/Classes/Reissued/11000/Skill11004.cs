namespace Vantor.Engine;

/// <summary>CalmShoot re-issued under the id 11004: the class of 10004.</summary>
public class Skill11004 : Skill10004
{
    public Skill11004(SkillLevelData row)
        : base(row)
    {
    }
}
