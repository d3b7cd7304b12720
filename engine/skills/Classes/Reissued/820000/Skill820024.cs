namespace Vantor.Engine;

/// <summary>A re-issue under the id 820024: the class of SkillHeavyGunnerEx2.</summary>
public class Skill820024 : SkillHeavyGunnerEx2
{
    public Skill820024(SkillLevelData row)
        : base(row)
    {
    }
}
