namespace Vantor.Engine;

/// <summary>DefendDeterrent re-issued as a kit skill: the class of 40009 under its own id.</summary>
public class Skill40019 : Skill40009
{
    public Skill40019(SkillLevelData row)
        : base(row)
    {
    }
}
