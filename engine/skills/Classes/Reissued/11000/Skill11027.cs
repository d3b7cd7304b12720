namespace Vantor.Engine;

/// <summary>PowerfulShoot re-issued under the id 11027: the class of 10027.</summary>
public class Skill11027 : Skill10027
{
    public Skill11027(SkillLevelData row)
        : base(row)
    {
    }
}
