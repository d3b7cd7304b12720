namespace Vantor.Engine;

/// <summary>AttackDeterrent re-issued as a kit skill: the class of 40010 under its own id.</summary>
public class Skill40016 : Skill40010
{
    public Skill40016(SkillLevelData row)
        : base(row)
    {
    }
}
