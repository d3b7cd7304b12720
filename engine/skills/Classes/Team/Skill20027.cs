using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>Team skill 20027: with each of the own side's first four goals its attack rises and the opponents' defence falls.</summary>
public class Skill20027 : Skill
{
    public int ownTeamScore;

    public Skill20027(SkillLevelData row)
    {
        InitTeamSkill(row, coach: false);
        count = 0;
        buff = NewTeamBuff(MatchLong, AbilityShare(Attack, () => Value));
        debuff = NewTeamBuff(MatchLong, AbilityShare(Defence, () => -Value));
        firstEnterStage = team =>
        {
            if (InFirstHalf(team))
                Start(team, anim: 1);
        };
        onGoal = team =>
        {
            if (count > 3 || team.score <= ownTeamScore)
                return;
            ownTeamScore = team.score;
            team.setCachedAbilitiesDirty();
            team.enemyTeam.setCachedAbilitiesDirty();
            count++;
            Show(team, anim: 0);
        };
        specialEnterStage = team =>
        {
            count = Math.Min(team.score, 4);
            ownTeamScore = team.score;
            Start(team, anim: 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }

    private float Value => addValue + addMore * count;

    private void Start(Team team, int anim)
    {
        Give(team, buff);
        Give(team.enemyTeam, debuff);
        Show(team, anim);
    }

    private void Show(Team team, int anim)
    {
        addRatio = Value;
        subRatio = -Value;
        team.castTeamSkill(this, 2, anim, Attack, Defence);
    }
}
