using Vantor.Share;
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>A group of abilities of the own side from minute 60 to minute 90 (20003, 20004).</summary>
public class LateBoostSkill : Skill
{
    protected LateBoostSkill(SkillLevelData row, int group)
    {
        InitTeamSkill(row, coach: false);
        buff = NewTeamBuff(TimeUp, AbilityShare(group, () => addValue), duration: 60f);
        update = team =>
        {
            if (isTrigger || ZMath.cmpf(Minute(team), 60f) < 0)
                return;
            isTrigger = true;
            Give(team, buff);
            addRatio = addValue;
            team.castTeamSkill(this, 1, 1, group, 0);
        };
        // A start inside the last half hour gets what is left of it; an earlier one leaves the skill to the minute 60.
        specialEnterStage = team =>
        {
            float minute = Minute(team);
            if (isTrigger || ZMath.cmpf(minute, 60f) < 0 || ZMath.cmpf(minute, 90f) >= 0)
                return;
            isTrigger = true;
            buff.duration = (90f - minute) * 2f;
            Give(team, buff);
            addRatio = addValue;
            team.castTeamSkill(this, 1, 0, group, 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }
}
