/*
 * Turns match minutes into a step count that shrinks one swing on both sides. An entry stage must
 * set skillStartTime and isTrigger before update does any work; update then stores each new count,
 * which Value and the end condition of both buffs read.
 */
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>
/// Team skill 20029: the own side's attack up and the opponents' down, fading by a step every 15 minutes and
/// ending at the fifth.
/// </summary>
public class Skill20029 : Skill
{
    public float skillStartTime = -1f;
    public float interval = 15f;
    public float tempInterval;

    public Skill20029(SkillLevelData row)
    {
        InitTeamSkill(row, coach: false);
        // Negated so that a positive step lowers Value: 0.10 with a step of 0.02 is 0.06 at count
        // 2.
        addMore = -addMore;
        count = 0;
        var ends = Buff.Watched((_, _, owner) => owner.match.stage >= AIConfig.Stage_PENALTY_SHOOTOUT_STAGE || count == 5);
        buff = NewTeamBuff(ends, AbilityShare(Attack, () => Value));
        debuff = NewTeamBuff(ends, AbilityShare(Attack, () => -Value));
        firstEnterStage = team =>
        {
            if (!InFirstHalf(team))
                return;
            isTrigger = true;
            skillStartTime = Minute(team);
            GiveBoth(team, buff, debuff);
            CastSwing(team, this, Value, anim: 1, Attack, Attack);
        };
        update = team =>
        {
            if (!isTrigger || count > 4)
                return;
            tempInterval = (Minute(team) - skillStartTime) / interval;
            int n = Steps(tempInterval);
            // Most updates fall inside the current step, so nothing is recalculated or shown
            // again.
            if (n == count)
                return;
            team.setCachedAbilitiesDirty();
            team.enemyTeam.setCachedAbilitiesDirty();
            count = n;
            CastSwing(team, this, Value, anim: 0, Attack, Attack);
        };
        specialEnterStage = team =>
        {
            skillStartTime = 0f;
            isTrigger = true;
            tempInterval = Minute(team) / interval;
            // Minute 50 gives 3 steps; minute 80 gives 5, which the end condition matches exactly,
            // hence the cap.
            count = Math.Min(Steps(tempInterval), 5);
            GiveBoth(team, buff, debuff);
            CastSwing(team, this, Value, anim: 0, Attack, Attack);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }

    private float Value => addValue + addMore * count;
}
