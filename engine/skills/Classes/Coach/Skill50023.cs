using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>
/// Coach skill 50023: 10 s of all the own side's abilities after every change of possession, and a further buff
/// for the match each time the side falls behind.
/// </summary>
public class Skill50023 : Skill
{
    public Skill50023(SkillLevelData row)
    {
        InitTeamSkill(row, coach: true);
        buff = NewTeamBuff(TimeUp, AbilityShare(All, () => addValue), duration: 10f, remark: "base");
        ex1Buff = NewTeamBuff(MatchLong, AbilityShare(All, () => addMore));
        firstEnterStage = team =>
        {
            if (isTrigger || !InFirstHalf(team))
                return;
            isRemoved = false;
            isTrigger = true;
            Refresh(team, buff, "base");
            ownTeam = team;
            addRatio = addValue;
            team.castTeamSkill(this, 1, 1, All, 0);
        };
        onSwithRole = team =>
        {
            isRemoved = false;
            Refresh(team, buff, "base");
            addRatio = addValue;
            team.castTeamSkill(this, 1, 0, All, 0);
        };
        onGoal = onGoalAction;
        onBecomingLaggard = Behind;
        // Drawing level takes the second effect off the display; its buffs stay to the end of the match.
        onBecomingDraw = team => ownTeam!.removeTeamSkill(this, 3);
        specialEnterStage = team =>
        {
            if (isTrigger)
                return;
            isTrigger = true;
            ownTeam = team;
            if (team.score < team.enemyTeam.score)
            {
                scoreStatus = ScoreStatus.LAGGARD;
                Behind(team);
            }
            else
            {
                isRemoved = false;
                Refresh(team, buff, "base");
                addRatio = addValue;
                team.castTeamSkill(this, 1, 0, All, 0);
            }
        };
        removeBuff = () => ReportRemoval(ownTeam!, 1);
    }

    private void Behind(Team team)
    {
        Give(team, ex1Buff);
        ownTeam = team;
        addRatio = addMore;
        team.castTeamSkill(this, 3, 0, All, 0);
    }
}
