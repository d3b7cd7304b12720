using Vantor.Share;
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>A group of abilities of the own side that shrinks by a step with every goal conceded, until nothing is left (20014, 20015).</summary>
public class ConcededStepsSkill : Skill
{
    public int enemyTeamScore;

    protected ConcededStepsSkill(SkillLevelData row, int group)
    {
        InitTeamSkill(row, coach: false);
        addMore = -addMore;
        count = 0;
        buff = NewTeamBuff((_, _, owner) => owner.match.stage >= AIConfig.Stage_PENALTY_SHOOTOUT_STAGE || ZMath.cmpf(addRatio, 0f) <= 0,
            AbilityShare(group, () => MathF.Max(0f, addValue + addMore * count)));
        firstEnterStage = team =>
        {
            if (!InFirstHalf(team))
                return;
            enemyTeamScore = team.enemyTeam.score;
            Give(team, buff);
            addRatio = addValue + addMore * count;
            team.castTeamSkill(this, 1, 1, group, 0);
        };
        // The goal that brings it to nothing is still shown (as 0); the buffs then end and later goals change nothing.
        onGoal = team =>
        {
            if (ZMath.cmpf(addRatio, 0f) <= 0 || team.enemyTeam.score <= enemyTeamScore)
                return;
            count++;
            enemyTeamScore = team.enemyTeam.score;
            addRatio = MathF.Max(0f, addValue + addMore * count);
            team.setCachedAbilitiesDirty();
            team.castTeamSkill(this, 1, 0, group, 0);
        };
        specialEnterStage = team =>
        {
            count = team.enemyTeam.score;
            enemyTeamScore = team.enemyTeam.score;
            addRatio = addValue + addMore * count;
            if (ZMath.cmpf(addRatio, 0f) > 0)
            {
                Give(team, buff);
                team.castTeamSkill(this, 1, 0, group, 0);
            }
            else
                addRatio = 0f;
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }
}
