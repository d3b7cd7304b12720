namespace Vantor.Engine;

/// <summary>Team skill 20005: the opponents' defence weakened while the own side is behind.</summary>
public class Skill20005 : ScoreStateWeakeningSkill
{
    public Skill20005(SkillLevelData row)
        : base(row, ScoreStatus.LAGGARD, TeamSkillParts.Defence)
    {
    }
}
