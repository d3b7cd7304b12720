using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>
/// A group of abilities of the own side that grows by a step with each of its first four goals, for the match
/// (20008, 20009, 20020, 20032).
/// </summary>
public class OwnGoalStepsSkill : Skill
{
    public int ownTeamScore;

    /// <param name="row">The skill's row.</param>
    /// <param name="group">The group the buff changes.</param>
    /// <param name="shownGroup">The group code every cast carries.</param>
    /// <param name="fromZero">The buff starts at 0 and each goal adds the row's effect value (else the row's two values: a start and a step).</param>
    protected OwnGoalStepsSkill(SkillLevelData row, int group, int shownGroup, bool fromZero)
    {
        InitTeamSkill(row, coach: false);
        if (fromZero)
        {
            addMore = addValue;
            addValue = 0f;
        }
        count = 0;
        buff = NewTeamBuff(MatchLong, AbilityShare(group, () => addValue + addMore * count));
        firstEnterStage = team =>
        {
            if (!InFirstHalf(team))
                return;
            Give(team, buff);
            addRatio = addValue + addMore * count;
            team.castTeamSkill(this, 1, 1, shownGroup, 0);
        };
        // Only the side's own goals count, and only its first four; a shoot-out goal is not in its score.
        onGoal = team =>
        {
            if (count > 3 || team.score <= ownTeamScore)
                return;
            ownTeamScore = team.score;
            team.setCachedAbilitiesDirty();
            count++;
            addRatio = addValue + addMore * count;
            team.castTeamSkill(this, 1, 1, shownGroup, 0);
        };
        specialEnterStage = team =>
        {
            count = Math.Min(team.score, 4);
            ownTeamScore = team.score;
            Give(team, buff);
            addRatio = addValue + addMore * count;
            team.castTeamSkill(this, 1, 0, shownGroup, 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }
}
