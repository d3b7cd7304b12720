/*
 * Puts two match-long buffs on the same players, one applying addValue to the gain group and the
 * other the negated addMore to the cost group. Kick-off and late start share Start, but only the
 * kick-off requires the first half.
 */
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>One group of the own side's abilities raised and the other lowered, for the whole match (20016, 20017).</summary>
public class GainAndCostSkill : Skill
{
    protected GainAndCostSkill(SkillLevelData row, int gainGroup, int costGroup)
    {
        InitTeamSkill(row, coach: false);
        addMore = -addMore;
        count = 0;
        buff = NewTeamBuff(MatchLong, AbilityShare(gainGroup, () => addValue));
        debuff = NewTeamBuff(MatchLong, AbilityShare(costGroup, () => addMore));
        firstEnterStage = team =>
        {
            if (InFirstHalf(team))
                Start(team, anim: 1, gainGroup, costGroup);
        };
        specialEnterStage = team => Start(team, anim: 0, gainGroup, costGroup);
        removeBuff = () => ReportRemoval(ownTeam!);
    }

    private void Start(Team team, int anim, int gainGroup, int costGroup)
    {
        isTrigger = true;
        var players = team.athletesAll;
        for (int i = 0; i < players.Count; i++)
        {
            players[i].addBuff(buff!, players[i]);
            players[i].addBuff(debuff!, players[i]);
        }
        // Both ratios are set before the cast; a row step of 0.05 stands in subRatio as -0.05.
        addRatio = addValue;
        subRatio = addMore;
        team.castTeamSkill(this, 1, anim, gainGroup, costGroup);
    }
}
