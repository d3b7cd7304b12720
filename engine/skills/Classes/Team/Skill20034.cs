using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>Team skill 20034: the own side's attack, nothing at first and a step more with each of the first four goals it concedes.</summary>
public class Skill20034 : Skill
{
    public int enemyTeamScore;

    public Skill20034(SkillLevelData row)
    {
        InitTeamSkill(row, coach: false);
        addMore = addValue;
        addValue = 0f;
        count = 0;
        buff = NewTeamBuff(MatchLong, AbilityShare(Attack, () => addValue + addMore * count));
        // The start is shown with the defence code although the buff is on the attack; the goals show the attack.
        firstEnterStage = team =>
        {
            if (!InFirstHalf(team))
                return;
            Give(team, buff);
            addRatio = addValue + addMore * count;
            team.castTeamSkill(this, 1, 1, Defence, 0);
        };
        onGoal = team =>
        {
            if (count > 3 || team.enemyTeam.score <= enemyTeamScore)
                return;
            enemyTeamScore = team.enemyTeam.score;
            team.setCachedAbilitiesDirty();
            count++;
            addRatio = addValue + addMore * count;
            team.castTeamSkill(this, 1, 1, Attack, 0);
        };
        specialEnterStage = team =>
        {
            count = Math.Min(team.enemyTeam.score, 4);
            enemyTeamScore = team.enemyTeam.score;
            Give(team, buff);
            addRatio = addValue + addMore * count;
            team.castTeamSkill(this, 1, 0, Defence, 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }
}
