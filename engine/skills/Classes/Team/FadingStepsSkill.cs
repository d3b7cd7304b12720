/*
 * Hands the team one buff whose strength is addValue + addMore * count, with addMore negated up
 * front so that a positive step in the row subtracts. The kick-off hook records the start minute,
 * update turns the minutes since then into a new count, and a late start rebuilds the count from
 * the match minute.
 */
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>A group of abilities of the own side that fades by a step every 15 minutes and ends at the fifth (20006, 20007).</summary>
public class FadingStepsSkill : Skill
{
    public float skillStartTime = -1f;
    public float interval = 15f;
    public float tempInterval;

    protected FadingStepsSkill(SkillLevelData row, int group, bool startsOnce)
    {
        InitTeamSkill(row, coach: false);
        addMore = -addMore;
        count = 0;
        // The end test wants exactly 5, which is why the late start caps its count there.
        buff = NewTeamBuff(Buff.Watched((_, _, owner) => owner.match.stage >= AIConfig.Stage_PENALTY_SHOOTOUT_STAGE || count == 5),
            AbilityShare(group, () => addValue + addMore * count));
        firstEnterStage = team =>
        {
            // Without startsOnce, another first-half call gives the buff again and moves the start
            // minute.
            if (!InFirstHalf(team) || (startsOnce && isTrigger))
                return;
            isTrigger = true;
            skillStartTime = Minute(team);
            Give(team, buff);
            addRatio = addValue + addMore * count;
            team.castTeamSkill(this, 1, 1, group, 0);
        };
        update = team =>
        {
            if (!isTrigger || count > 4)
                return;
            // From a start at minute 0, minute 30 gives 30 / 15 = 2.
            tempInterval = (Minute(team) - skillStartTime) / interval;
            int step = Steps(tempInterval);
            if (step == count)
                return;
            team.setCachedAbilitiesDirty();
            count = step;
            addRatio = addValue + addMore * count;
            team.castTeamSkill(this, 1, 0, group, 0);
        };
        specialEnterStage = team =>
        {
            // Counting from minute 0 keeps later updates in line with the count worked out here.
            skillStartTime = 0f;
            isTrigger = true;
            tempInterval = Minute(team) / interval;
            count = Math.Min(Steps(tempInterval), 5);
            Give(team, buff);
            addRatio = addValue + addMore * count;
            team.castTeamSkill(this, 1, 0, group, 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }
}
