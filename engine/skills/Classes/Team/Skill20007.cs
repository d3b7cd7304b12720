namespace Vantor.Engine;

/// <summary>Team skill 20007: the own side's attack, fading every 15 minutes.</summary>
public class Skill20007 : FadingStepsSkill
{
    public Skill20007(SkillLevelData row)
        : base(row, TeamSkillParts.Attack, startsOnce: false)
    {
    }
}
