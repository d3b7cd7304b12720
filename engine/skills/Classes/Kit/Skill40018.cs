namespace Vantor.Engine;

/// <summary>TeamLeader re-issued as a kit skill: the class of 40007 under its own id.</summary>
public class Skill40018 : Skill40007
{
    public Skill40018(SkillLevelData row)
        : base(row)
    {
    }
}
