/*
 * Pairs a buff on the own side's attack with a debuff on the opponents' defence, both computed
 * from Value, which drops a step per counted goal. They share one end test, and that test reads
 * addRatio, not Value.
 */
using Vantor.Share;
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>
/// Team skill 20024: the own side's attack raised and the opponents' defence lowered, both shrinking with every
/// goal conceded until nothing is left.
/// </summary>
public class Skill20024 : Skill
{
    public int enemyTeamScore;

    public Skill20024(SkillLevelData row)
    {
        InitTeamSkill(row, coach: false);
        addMore = -addMore;
        count = 0;
        Func<float, Player, Player, bool> ends = (_, _, owner) =>
            owner.match.stage >= AIConfig.Stage_PENALTY_SHOOTOUT_STAGE || ZMath.cmpf(addRatio, 0f) <= 0;
        buff = NewTeamBuff(ends, AbilityShare(Attack, () => MathF.Max(Value, 0f)));
        // Held at 0 because a negative Value would turn the debuff into a raise: -0.02 gives 0,
        // not 0.02.
        debuff = NewTeamBuff(ends, AbilityShare(Defence, () => Value < 0f ? 0f : -Value));
        firstEnterStage = team =>
        {
            if (!InFirstHalf(team))
                return;
            enemyTeamScore = team.enemyTeam.score;
            GiveBoth(team, buff, debuff);
            CastSwing(team, this, Value, anim: 1, Attack, Defence);
        };
        onGoal = team =>
        {
            // Goals that leave the conceded score unchanged are skipped, as is everything after
            // the ratio has reached 0.
            if (ZMath.cmpf(addRatio, 0f) <= 0 || team.enemyTeam.score <= enemyTeamScore)
                return;
            count++;
            enemyTeamScore = team.enemyTeam.score;
            team.setCachedAbilitiesDirty();
            // The debuff sits on the opponents, so their cached abilities go stale too.
            team.enemyTeam.setCachedAbilitiesDirty();
            // Past nothing both ratios show 0.
            CastSwing(team, this, MathF.Max(Value, 0f), anim: 0, Attack, Defence);
        };
        specialEnterStage = team =>
        {
            count = team.enemyTeam.score;
            enemyTeamScore = team.enemyTeam.score;
            // With a start of 0.1 and a step of 0.04, three conceded goals give -0.02: no buffs,
            // and the zeroed addRatio makes later goals return early.
            if (ZMath.cmpf(Value, 0f) > 0)
            {
                GiveBoth(team, buff, debuff);
                CastSwing(team, this, Value, anim: 0, Attack, Defence);
            }
            else
                addRatio = subRatio = 0f;
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }

    private float Value => addValue + addMore * count;
}
