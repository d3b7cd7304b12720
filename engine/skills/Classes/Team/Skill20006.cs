namespace Vantor.Engine;

/// <summary>Team skill 20006: the own side's defence, fading every 15 minutes.</summary>
public class Skill20006 : FadingStepsSkill
{
    public Skill20006(SkillLevelData row)
        : base(row, TeamSkillParts.Defence, startsOnce: true)
    {
    }
}
