namespace Vantor.Engine;

/// <summary>HeavyGunner re-issued under the id 12005: the class of 10005.</summary>
public class Skill12005 : Skill10005
{
    public Skill12005(SkillLevelData row)
        : base(row)
    {
    }
}
