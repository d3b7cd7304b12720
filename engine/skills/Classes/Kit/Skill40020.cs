namespace Vantor.Engine;

/// <summary>KnifeGuard re-issued as a kit skill: the class of 40013 under its own id.</summary>
public class Skill40020 : Skill40013
{
    public Skill40020(SkillLevelData row)
        : base(row)
    {
    }
}
