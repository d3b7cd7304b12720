using Vantor.Share;
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>Coach skill 50004: the own defenders' defence for the first half.</summary>
public class Skill50004 : Skill
{
    public List<int> roles;

    public Skill50004(SkillLevelData row)
    {
        InitTeamSkill(row, coach: true);
        roles = FormationConfig.GetConditionRoles("D") ?? new List<int>();
        buff = NewTeamBuff(TimeUp, AbilityShare(Defence, () => addValue), duration: 90f);
        firstEnterStage = team =>
        {
            if (isTrigger || !InFirstHalf(team))
                return;
            isTrigger = true;
            GiveToRoles(team, buff, roles);
            ownTeam = team;
            addRatio = addValue;
            team.castTeamSkill(this, 1, 1, Defence, 0);
        };
        // A later start gets what is left of the first half; after minute 30 the skill does nothing all match.
        specialEnterStage = team =>
        {
            float minute = Minute(team);
            if (isTrigger || ZMath.cmpf(minute, 30f) > 0)
                return;
            isTrigger = true;
            buff.duration = (45f - minute) * 2f;
            GiveToRoles(team, buff, roles);
            ownTeam = team;
            addRatio = addValue;
            team.castTeamSkill(this, 1, 0, Defence, 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }
}
