/*
 * The buff is given once at the start and its share is worked out from count, so stacks grow by
 * changing count, not by adding buffs. A special start derives count from the match minute, and
 * update turns elapsed time into later stacks. A count of 3 meets the buff's removal condition and
 * stops update.
 */
using Vantor.Share;
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>
/// A coach skill on one line of players that gains a stack every 30 minutes and ends at the third: the own
/// forwards (50001), or the opponents' midfielders weakened (50002).
/// </summary>
public class HalfHourStacksSkill : Skill
{
    public float skillStartTime = -1f;
    public float interval = 30f;
    public float tempInterval;
    public List<int> roles;

    protected HalfHourStacksSkill(SkillLevelData row, string line, bool onOpponents)
    {
        InitTeamSkill(row, coach: true);
        // The negative value reaches both the buff's share and the reported addRatio.
        if (onOpponents)
            addValue = -addValue;
        roles = FormationConfig.GetConditionRoles(line) ?? new List<int>();
        int target = onOpponents ? 0 : 1;
        buff = NewTeamBuff(Buff.Watched(MatchLongOr(() => count == 3)), AbilityShare(All, () => addValue * count));
        firstEnterStage = team =>
        {
            if (isTrigger || !InFirstHalf(team))
                return;
            isTrigger = true;
            skillStartTime = Minute(team);
            GiveToRoles(onOpponents ? team.enemyTeam : team, buff, roles);
            ownTeam = team;
            addRatio = addValue * count;
            team.castTeamSkill(this, target, 1, All, 0);
        };
        specialEnterStage = team =>
        {
            // Zero makes update measure from minute 0, in step with the count worked out below.
            skillStartTime = 0f;
            isTrigger = true;
            tempInterval = Minute(team) / interval;
            // The cap keeps a late start from passing 3, the exact value the removal condition
            // tests.
            count = Math.Min(Steps(tempInterval), 3);
            GiveToRoles(onOpponents ? team.enemyTeam : team, buff, roles);
            ownTeam = team;
            addRatio = addValue * count;
            team.castTeamSkill(this, target, 0, All, 0);
        };
        update = team =>
        {
            if (!isTrigger || count > 2)
                return;
            // A start at minute 5 gives (35 - 5) / 30 = 1 at minute 35.
            if (ZMath.cmpf(skillStartTime, -1f) > 0)
                tempInterval = (Minute(team) - skillStartTime) / interval;
            int n = Steps(tempInterval);
            if (n == count)
                return;
            MarkRoles(onOpponents ? team.enemyTeam : team, roles);
            count = n;
            addRatio = addValue * count;
            team.castTeamSkill(this, target, 0, All, 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }
}
