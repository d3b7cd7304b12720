namespace Vantor.Engine;

/// <summary>FightTogether re-issued as a kit skill: the class of 40006 under its own id.</summary>
public class Skill40021 : Skill40006
{
    public Skill40021(SkillLevelData row)
        : base(row)
    {
    }
}
