using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>
/// The opponents' group of abilities weakened while the own side has one score state: behind (20005), ahead
/// (20012) or level (20013). The cast is on the own side's list, the end on the opponents'.
/// </summary>
public class ScoreStateWeakeningSkill : Skill
{
    protected ScoreStateWeakeningSkill(SkillLevelData row, ScoreStatus state, int group)
    {
        InitTeamSkill(row, coach: false);
        addValue = -addValue;
        bool level = state == ScoreStatus.DRAW;
        buff = NewTeamBuff(
            Buff.Watched(level
                ? (_, _, owner) => scoreStatus != ScoreStatus.DRAW || owner.match.stage >= AIConfig.Stage_PENALTY_SHOOTOUT_STAGE
                : (_, _, owner) => scoreStatus == ScoreStatus.DRAW || owner.match.stage >= AIConfig.Stage_PENALTY_SHOOTOUT_STAGE),
            AbilityShare(group, () => addValue));
        onGoal = onGoalAction;
        Action<Team> weaken = team =>
        {
            Give(team.enemyTeam, buff);
            addRatio = addValue;
            team.castTeamSkill(this, 0, 1, group, 0);
            // Only the level-score skill tells every end; the other two tell the first one alone.
            if (level)
                isRemoved = false;
        };
        switch (state)
        {
            case ScoreStatus.LAGGARD: onBecomingLaggard = weaken; break;
            case ScoreStatus.LEADER: onBecomingLeader = weaken; break;
            default: onBecomingDraw = weaken; break;
        }
        if (level)
        {
            firstEnterStage = team =>
            {
                if (isTrigger || !InFirstHalf(team))
                    return;
                isTrigger = true;
                Give(team.enemyTeam, buff);
                addRatio = addValue;
                team.castTeamSkill(this, 0, 1, group, 0);
            };
        }
        specialEnterStage = team =>
        {
            int own = team.score, other = team.enemyTeam.score;
            var now = own > other ? ScoreStatus.LEADER : own < other ? ScoreStatus.LAGGARD : ScoreStatus.DRAW;
            if (now != state)
                return;
            scoreStatus = now;
            Give(team.enemyTeam, buff);
            addRatio = addValue;
            team.castTeamSkill(this, 0, 0, group, 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!.enemyTeam);
    }
}
