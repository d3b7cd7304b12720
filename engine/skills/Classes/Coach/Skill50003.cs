using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>Coach skill 50003: from the own side's first set piece until it scores, its attack; the next set piece starts it again.</summary>
public class Skill50003 : Skill
{
    public int ownTeamScore;
    /// <summary>Set by a goal of the side, which ends its buffs; a change is counted for their watched removal condition.</summary>
    public bool needRemove
    {
        get => removeNeeded;
        set => SkillWriteCounts.KeepEndState(ref removeNeeded, value);
    }

    private bool removeNeeded;

    public Skill50003(SkillLevelData row)
    {
        InitTeamSkill(row, coach: true);
        buff = NewTeamBuff(Buff.Watched(MatchLongOr(() => needRemove)), AbilityShare(Attack, () => addValue));
        firstEnterStage = team =>
        {
            if (!InFirstHalf(team))
                return;
            ownTeam = team;
            addRatio = 0f;
            team.castTeamSkill(this, 1, 1, Attack, 0);
        };
        onPlaceKick = team =>
        {
            if (isTrigger)
                return;
            isRemoved = false;
            needRemove = false;
            isTrigger = true;
            // The goal that ends it is the side's next one: a special start's score is not a goal of this spell.
            ownTeamScore = team.score;
            Give(team, buff);
            ownTeam = team;
            addRatio = addValue;
            team.castTeamSkill(this, 1, 0, Attack, 0);
        };
        onGoal = team =>
        {
            if (team.score <= ownTeamScore)
                return;
            ownTeamScore = team.score;
            isTrigger = false;
            needRemove = true;
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }
}
