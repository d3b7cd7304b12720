using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>
/// A group of the own side's abilities in the first half, then all ten in the second half when the first half
/// went its way: it scored (20018) or kept its goal clean (20019).
/// </summary>
public class HalvesOnScoreSkill : Skill
{
    private readonly Func<Team, bool> secondHalfEarned;

    protected HalvesOnScoreSkill(SkillLevelData row, int firstHalfGroup, Func<Team, bool> secondHalfEarned)
    {
        InitTeamSkill(row, coach: false);
        this.secondHalfEarned = secondHalfEarned;
        buff = NewTeamBuff(FromStage(AIConfig.Stage_SECOND_HALF_STAGE), AbilityShare(firstHalfGroup, () => addValue));
        selfBuff = NewTeamBuff(FromStage(AIConfig.Stage_FIRST_OVERTIME_STAGE), AbilityShare(All, () => addMore));
        firstEnterStage = team =>
        {
            if (InFirstHalf(team))
                FirstHalf(team, anim: 1, firstHalfGroup);
        };
        // Without the goal the second half takes the skill off the display at its kick-off.
        enterStage = team =>
        {
            if (!InSecondHalf(team))
                return;
            if (secondHalfEarned(team))
                SecondHalf(team, anim: 1);
            else
            {
                ownTeam!.removeTeamSkill(this, 0);
                isRemoved = true;
            }
        };
        // A start in the second half without the goal has shown nothing, so it has nothing to take off.
        specialEnterStage = team =>
        {
            if (InFirstHalf(team))
                FirstHalf(team, anim: 0, firstHalfGroup);
            else if (InSecondHalf(team))
            {
                if (secondHalfEarned(team))
                    SecondHalf(team, anim: 0);
                else
                    isRemoved = true;
            }
        };
        // The first-half buffs end at half time without a word: the second-half kick-off decides what is shown.
        removeBuff = () =>
        {
            if (ownTeam!.match.stage >= AIConfig.Stage_FIRST_OVERTIME_STAGE)
                ReportRemoval(ownTeam);
        };
    }

    private void FirstHalf(Team team, int anim, int group)
    {
        Give(team, buff);
        addRatio = addValue;
        team.castTeamSkill(this, 1, anim, group, 0);
    }

    private void SecondHalf(Team team, int anim)
    {
        Give(team, selfBuff);
        addRatio = addMore;
        team.castTeamSkill(this, 1, anim, All, 0);
    }
}
