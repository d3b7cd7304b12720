namespace Vantor.Engine;

/// <summary>Team skill 20031: a 10-second burst of the own side's attack at each of its high passes.</summary>
public class Skill20031 : BurstSkill
{
    public Skill20031(SkillLevelData row)
        : base(row, 10f, TeamSkillParts.Attack, Event.PassHigh)
    {
    }
}
