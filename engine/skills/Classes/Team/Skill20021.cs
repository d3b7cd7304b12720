using Vantor.Share;
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>Team skill 20021: from minute 60 to 90, all the own side's abilities while it is not ahead.</summary>
public class Skill20021 : Skill
{
    /// <summary>1 while the side is not ahead and the buff counts, 0 while it leads; a change is counted for its buffs' watched end.</summary>
    public int buffState
    {
        get => state;
        set => SkillWriteCounts.KeepEndState(ref state, value);
    }

    private int state;

    public Skill20021(SkillLevelData row)
    {
        InitTeamSkill(row, coach: false);
        // Its time's end is known; the lead ends it too, asked only after a change of the state or the start.
        buff = NewTeamBuff(Buff.TimeUpOrWatched((_, _, _) => isTrigger && buffState == 0),
            AbilityShare(All, () => addValue * buffState), duration: 60f);
        onGoal = onGoalAction;
        update = team =>
        {
            if (isTrigger || ZMath.cmpf(Minute(team), 60f) < 0)
                return;
            isTrigger = true;
            buffState = team.enemyTeam.score >= team.score ? 1 : 0;
            Give(team, buff);
            addRatio = addValue * buffState;
            team.castTeamSkill(this, 1, 1, All, 0);
        };
        // Taking the lead ends the buffs at their next update, which tells the end.
        onBecomingLeader = _ => buffState = 0;
        onBecomingDraw = NotAhead;
        onBecomingLaggard = NotAhead;
        specialEnterStage = team =>
        {
            float minute = Minute(team);
            if (isTrigger || ZMath.cmpf(minute, 60f) < 0 || ZMath.cmpf(minute, 90f) >= 0)
                return;
            isTrigger = true;
            buffState = team.enemyTeam.score >= team.score ? 1 : 0;
            buff.duration = (90f - minute) * 2f;
            Give(team, buff);
            addRatio = addValue * buffState;
            team.castTeamSkill(this, 1, 0, All, 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }

    // Caught or fallen behind after the start: the buffs come back until minute 90. Before the start only the
    // state is kept, and the start reads the score afresh.
    private void NotAhead(Team team)
    {
        if (buffState == 1)
            return;
        buffState = 1;
        if (!isTrigger)
            return;
        buff!.duration = (90f - Minute(team)) * 2f;
        Give(team, buff);
        addRatio = addValue * buffState;
        team.castTeamSkill(this, 1, 1, All, 0);
        isRemoved = false;
    }
}
