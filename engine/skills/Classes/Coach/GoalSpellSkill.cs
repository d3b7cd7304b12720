using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>
/// A coach skill that lifts all the own side's abilities for a while after a goal: after every goal it concedes
/// (50006, 50013) or scores (50008, 50011), or after the first one only (50007, 50012; 50010, 50014).
/// </summary>
public class GoalSpellSkill : Skill
{
    public int enemyTeamScore;
    public int ownTeamScore;
    public bool isFirstGoal;

    protected GoalSpellSkill(SkillLevelData row, float duration, bool conceded, bool firstGoalOnly)
    {
        InitTeamSkill(row, coach: true);
        buff = NewTeamBuff(TimeUp, AbilityShare(All, () => addValue), duration: duration);
        firstEnterStage = team =>
        {
            if (!isTrigger && InFirstHalf(team))
                Arm(team, anim: 1, conceded, firstGoalOnly);
        };
        specialEnterStage = team =>
        {
            if (!isTrigger)
                Arm(team, anim: 0, conceded, firstGoalOnly);
        };
        onGoal = team =>
        {
            int score = conceded ? team.enemyTeam.score : team.score;
            if ((firstGoalOnly && !isFirstGoal) || score <= Seen(conceded))
                return;
            isRemoved = false;
            if (conceded)
                enemyTeamScore = score;
            else
                ownTeamScore = score;
            // Every goal restarts the spell on a player who still has it; the first goal alone adds a new one.
            if (firstGoalOnly)
            {
                isFirstGoal = false;
                Give(team, buff);
            }
            else
                Refresh(team, buff);
            addRatio = addValue;
            team.castTeamSkill(this, 1, 0, All, 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }

    private int Seen(bool conceded) => conceded ? enemyTeamScore : ownTeamScore;

    private void Arm(Team team, int anim, bool conceded, bool firstGoalOnly)
    {
        ownTeam = team;
        if (firstGoalOnly)
            isFirstGoal = true;
        isTrigger = true;
        if (conceded)
            enemyTeamScore = team.enemyTeam.score;
        else
            ownTeamScore = team.score;
        addRatio = 0f;
        team.castTeamSkill(this, 1, anim, All, 0);
    }
}
