namespace Vantor.Engine;

/// <summary>TeamSoul re-issued as a kit skill: the class of 40011 under its own id.</summary>
public class Skill40017 : Skill40011
{
    public Skill40017(SkillLevelData row)
        : base(row)
    {
    }
}
