/*
 * Keeps one match-long buff whose strength follows count, the absolute goal difference. Each hook
 * recomputes count from both scores instead of stepping it, so a goal can also lower the strength:
 * at 2-0 count is 2, and a goal for the trailing side makes it 1.
 */
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>Team skill 20022: all the own side's abilities, growing with the goal margin whichever side leads.</summary>
public class Skill20022 : Skill
{
    public Skill20022(SkillLevelData row)
    {
        InitTeamSkill(row, coach: false);
        count = 0;
        buff = NewTeamBuff(MatchLong, AbilityShare(All, () => addValue + addMore * count));
        firstEnterStage = team =>
        {
            // Taken ahead of the stage check, so count is refreshed even when no buff is given.
            count = Math.Abs(team.score - team.enemyTeam.score);
            if (!InFirstHalf(team))
                return;
            Give(team, buff);
            addRatio = addValue + addMore * count;
            team.castTeamSkill(this, 1, 1, All, 0);
        };
        onGoal = team =>
        {
            count = Math.Abs(team.score - team.enemyTeam.score);
            team.setCachedAbilitiesDirty();
            addRatio = addValue + addMore * count;
            team.castTeamSkill(this, 1, 1, All, 0);
        };
        specialEnterStage = team =>
        {
            count = Math.Abs(team.score - team.enemyTeam.score);
            Give(team, buff);
            addRatio = addValue + addMore * count;
            team.castTeamSkill(this, 1, 0, All, 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }
}
