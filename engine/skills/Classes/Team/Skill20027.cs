/*
 * Scales one swing on both sides by a goal count. Both buffs read Value when their modifiers run,
 * so a new count takes effect only once both sides' cached abilities are marked dirty. Normal
 * entry starts from count 0, while specialEnterStage derives it from the score.
 */
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>Team skill 20027: with each of the own side's first four goals its attack rises and the opponents' defence falls.</summary>
public class Skill20027 : Skill
{
    public int ownTeamScore;

    public Skill20027(SkillLevelData row)
    {
        InitTeamSkill(row, coach: false);
        count = 0;
        buff = NewTeamBuff(MatchLong, AbilityShare(Attack, () => Value));
        debuff = NewTeamBuff(MatchLong, AbilityShare(Defence, () => -Value));
        firstEnterStage = team =>
        {
            if (!InFirstHalf(team))
                return;
            GiveBoth(team, buff, debuff);
            CastSwing(team, this, Value, anim: 1, Attack, Defence);
        };
        onGoal = team =>
        {
            // A conceded goal leaves team.score equal to the stored score and stops here.
            if (count > 3 || team.score <= ownTeamScore)
                return;
            ownTeamScore = team.score;
            team.setCachedAbilitiesDirty();
            team.enemyTeam.setCachedAbilitiesDirty();
            count++;
            CastSwing(team, this, Value, anim: 0, Attack, Defence);
        };
        specialEnterStage = team =>
        {
            // A score of 6 gives count 4, the same Value as four goals in play.
            count = Math.Min(team.score, 4);
            ownTeamScore = team.score;
            GiveBoth(team, buff, debuff);
            CastSwing(team, this, Value, anim: 0, Attack, Defence);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }

    private float Value => addValue + addMore * count;
}
