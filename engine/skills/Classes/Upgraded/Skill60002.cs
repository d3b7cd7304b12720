namespace Vantor.Engine;

/// <summary>HeavyGunnerEx1 under the id 60002: the same skill, counted apart.</summary>
public class Skill60002 : Skill70004
{
    public Skill60002(SkillLevelData row)
        : base(row)
    {
    }
}
