using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>
/// Team skill 20023: when the own side is behind at the start of the second half, the opponents' defence is
/// weakened until the score is level. The cast is on the own side's list, the end on the opponents'.
/// </summary>
public class Skill20023 : Skill
{
    public Skill20023(SkillLevelData row)
    {
        InitTeamSkill(row, coach: false);
        addValue = -addValue;
        debuff = NewTeamBuff((_, _, owner) => owner.match.stage >= AIConfig.Stage_PENALTY_SHOOTOUT_STAGE || scoreStatus == ScoreStatus.DRAW,
            AbilityShare(Defence, () => addValue));
        onGoal = onGoalAction;
        enterStage = team =>
        {
            if (InSecondHalf(team) && scoreStatus == ScoreStatus.LAGGARD)
                Weaken(team, anim: 1);
        };
        specialEnterStage = team =>
        {
            if (!InSecondHalf(team) || team.score >= team.enemyTeam.score)
                return;
            scoreStatus = ScoreStatus.LAGGARD;
            Weaken(team, anim: 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!.enemyTeam);
    }

    private void Weaken(Team team, int anim)
    {
        Give(team.enemyTeam, debuff);
        addRatio = addValue;
        team.castTeamSkill(this, 0, anim, Defence, 0);
    }
}
