namespace Vantor.Engine;

/// <summary>Team skill 20009: the own side's attack, growing with its first four goals.</summary>
public class Skill20009 : OwnGoalStepsSkill
{
    public Skill20009(SkillLevelData row)
        : base(row, TeamSkillParts.Attack, TeamSkillParts.Attack, fromZero: false)
    {
    }
}
