namespace Vantor.Engine;

/// <summary>Team skill 20012: the opponents' attack weakened while the own side leads.</summary>
public class Skill20012 : ScoreStateWeakeningSkill
{
    public Skill20012(SkillLevelData row)
        : base(row, ScoreStatus.LEADER, TeamSkillParts.Attack)
    {
    }
}
