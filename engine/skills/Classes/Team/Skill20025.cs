/*
 * Gives the side an attack buff on taking the lead, through the same Lead method for a live change
 * and a late start. The buff ends by watching scoreStatus for a draw, or at the shoot-out.
 */
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>Team skill 20025: the own side's attack while it leads; only the first loss of a lead is told.</summary>
public class Skill20025 : Skill
{
    public Skill20025(SkillLevelData row)
    {
        InitTeamSkill(row, coach: false);
        buff = NewTeamBuff((_, _, owner) => scoreStatus == ScoreStatus.DRAW || owner.match.stage >= AIConfig.Stage_PENALTY_SHOOTOUT_STAGE,
            AbilityShare(Attack, () => addValue));
        onGoal = onGoalAction;
        onBecomingLeader = team => Lead(team, anim: 1);
        specialEnterStage = team =>
        {
            if (team.score <= team.enemyTeam.score)
                return;
            // Set before the buff is given, since a status still at DRAW would meet its end test.
            scoreStatus = ScoreStatus.LEADER;
            Lead(team, anim: 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }

    private void Lead(Team team, int anim)
    {
        Give(team, buff);
        addRatio = addValue;
        team.castTeamSkill(this, 1, anim, Attack, 0);
    }
}
