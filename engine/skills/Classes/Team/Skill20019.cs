namespace Vantor.Engine;

/// <summary>Team skill 20019: the own side's defence in the first half, and all its abilities in the second when it has conceded nothing.</summary>
public class Skill20019 : HalvesOnScoreSkill
{
    public Skill20019(SkillLevelData row)
        : base(row, TeamSkillParts.Defence, static team => team.enemyTeam.score == 0)
    {
    }
}
