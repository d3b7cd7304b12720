namespace Vantor.Engine;

/// <summary>A re-issue under the id 810024: the class of SkillHeavyGunnerEx2.</summary>
public class Skill810024 : SkillHeavyGunnerEx2
{
    public Skill810024(SkillLevelData row)
        : base(row)
    {
    }
}
