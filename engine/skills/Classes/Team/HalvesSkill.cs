using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>
/// One group of the opponents' abilities weakened in the first half, then another group of the own side's in
/// the second half (20010, 20011).
/// </summary>
public class HalvesSkill : Skill
{
    protected HalvesSkill(SkillLevelData row, int firstHalfGroup, int secondHalfGroup)
    {
        InitTeamSkill(row, coach: false);
        addValue = -addValue;
        addMore = -addMore;
        buff = NewTeamBuff(FromStage(AIConfig.Stage_SECOND_HALF_STAGE), AbilityShare(firstHalfGroup, () => addValue));
        selfBuff = NewTeamBuff(FromStage(AIConfig.Stage_FIRST_OVERTIME_STAGE), AbilityShare(secondHalfGroup, () => addMore));
        firstEnterStage = team =>
        {
            if (!InFirstHalf(team))
                return;
            Give(team.enemyTeam, buff);
            addRatio = addValue;
            team.castTeamSkill(this, 0, 1, firstHalfGroup, 0);
        };
        // The second-half kick-off tells the end of the first-half part on the opponents' list itself: those
        // buffs end at half time, when the removal hook below stays silent.
        enterStage = team =>
        {
            if (!InSecondHalf(team))
                return;
            Give(team, selfBuff);
            team.enemyTeam.removeTeamSkill(this, 0);
            addRatio = addMore;
            team.castTeamSkill(this, 1, 1, secondHalfGroup, 0);
        };
        specialEnterStage = team =>
        {
            if (InFirstHalf(team))
            {
                Give(team.enemyTeam, buff);
                addRatio = addValue;
                team.castTeamSkill(this, 0, 0, firstHalfGroup, 0);
            }
            else if (InSecondHalf(team))
            {
                Give(team, selfBuff);
                addRatio = addMore;
                team.castTeamSkill(this, 1, 0, secondHalfGroup, 0);
            }
        };
        removeBuff = () =>
        {
            if (ownTeam!.match.stage >= AIConfig.Stage_FIRST_OVERTIME_STAGE)
                ReportRemoval(ownTeam);
        };
    }
}
