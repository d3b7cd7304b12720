namespace Vantor.Engine;

/// <summary>PowerfulShoot re-issued under the id 12027: the class of 10027.</summary>
public class Skill12027 : Skill10027
{
    public Skill12027(SkillLevelData row)
        : base(row)
    {
    }
}
