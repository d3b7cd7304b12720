namespace Vantor.Engine;

// The match's triggers of the players' skills: after the first catch that follows a switch of roles, and the
// end-of-tick checks of both sides.
public partial class Match
{
    /// <summary>
    /// Run by the first catch after a switch of roles: both sides' after-switch judgements, user's side first, then
    /// the attacking side's stacking rolls.
    /// </summary>
    public void judgeAfterSwitchRoleSkills()
    {
        playerTeam.judgeAfterSwitchRoleSkills();
        opponentTeam.judgeAfterSwitchRoleSkills();
        if (!lastSwitchRoleIsGoal)
            return;
        lastSwitchRoleIsGoal = false;
        attackTeam.judgeSambaIronFenceSelfBuff();
        attackTeam.judgeAllianzGentlemanSelfBuff();
    }

    /// <summary>The last step of every tick of play: each check for the user's side, then the opponent.</summary>
    public void judgeEndOfTickSkills() => judgeEndOfTickSkills(SkillWriteCounts.OfThread);

    /// <summary>As <see cref="judgeEndOfTickSkills()"/>, with the counts of skill writes that the tick read for its thread.</summary>
    internal void judgeEndOfTickSkills(SkillWriteCounts counts)
    {
        playerTeam.checkTeamLeaderBuffs();
        opponentTeam.checkTeamLeaderBuffs();
        playerTeam.judgeDimensionReductionBlow(counts);
        opponentTeam.judgeDimensionReductionBlow(counts);
        playerTeam.judgeTeamLeaderEx2();
        opponentTeam.judgeTeamLeaderEx2();
    }
}
