namespace Vantor.Engine;

/// <summary>Team skill 20013: the opponents' defence weakened while the score is level.</summary>
public class Skill20013 : ScoreStateWeakeningSkill
{
    public Skill20013(SkillLevelData row)
        : base(row, ScoreStatus.DRAW, TeamSkillParts.Defence)
    {
    }
}
