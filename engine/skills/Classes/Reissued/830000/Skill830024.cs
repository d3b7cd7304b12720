namespace Vantor.Engine;

/// <summary>A re-issue under the id 830024: the class of SkillHeavyGunnerEx2.</summary>
public class Skill830024 : SkillHeavyGunnerEx2
{
    public Skill830024(SkillLevelData row)
        : base(row)
    {
    }
}
