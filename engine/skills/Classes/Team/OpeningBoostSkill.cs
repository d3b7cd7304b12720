using Vantor.Share;
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>A group of abilities of the own side for the first 30 minutes (20001, 20002).</summary>
public class OpeningBoostSkill : Skill
{
    protected OpeningBoostSkill(SkillLevelData row, int group)
    {
        InitTeamSkill(row, coach: false);
        buff = NewTeamBuff(TimeUp, AbilityShare(group, () => addValue), duration: 60f);
        firstEnterStage = team =>
        {
            if (isTrigger || !InFirstHalf(team))
                return;
            isTrigger = true;
            Give(team, buff);
            addRatio = addValue;
            team.castTeamSkill(this, 1, 1, group, 0);
        };
        // A later start gets what is left of the 30 minutes; after minute 30 the skill does nothing all match.
        specialEnterStage = team =>
        {
            float minute = Minute(team);
            if (isTrigger || ZMath.cmpf(minute, 30f) > 0)
                return;
            isTrigger = true;
            buff.duration = (30f - minute) * 2f;
            Give(team, buff);
            addRatio = addValue;
            team.castTeamSkill(this, 1, 0, group, 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }
}
