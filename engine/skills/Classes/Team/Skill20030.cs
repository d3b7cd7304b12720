namespace Vantor.Engine;

/// <summary>Team skill 20030: a 20-second burst of the own side's attack at each of its set pieces.</summary>
public class Skill20030 : BurstSkill
{
    public Skill20030(SkillLevelData row)
        : base(row, 20f, TeamSkillParts.Attack, Event.PlaceKick)
    {
    }
}
