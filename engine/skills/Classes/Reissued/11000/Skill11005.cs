namespace Vantor.Engine;

/// <summary>HeavyGunner re-issued under the id 11005: the class of 10005.</summary>
public class Skill11005 : Skill10005
{
    public Skill11005(SkillLevelData row)
        : base(row)
    {
    }
}
