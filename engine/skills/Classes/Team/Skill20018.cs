namespace Vantor.Engine;

/// <summary>Team skill 20018: the own side's attack in the first half, and all its abilities in the second when it has scored.</summary>
public class Skill20018 : HalvesOnScoreSkill
{
    public Skill20018(SkillLevelData row)
        : base(row, TeamSkillParts.Attack, static team => team.score > 0)
    {
    }
}
