namespace Vantor.Engine;

/// <summary>Team skill 20033: a 10-second burst of all the own side's abilities at every swap of the attacking side.</summary>
public class Skill20033 : BurstSkill
{
    public Skill20033(SkillLevelData row)
        : base(row, 10f, TeamSkillParts.All, Event.SwitchRole)
    {
    }
}
