/*
 * Once started, the side carries one match-long buff whose share is worked out as addValue times
 * count, so a new assist raises count instead of giving another buff. Both stage entries go
 * through Start, which records the ownTeam that removeBuff reports on.
 */
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>A coach skill whose buff on all the own side's abilities gains a stack for every assist of the side (50009, 50015).</summary>
public class AssistStacksSkill : Skill
{
    protected AssistStacksSkill(SkillLevelData row)
    {
        InitTeamSkill(row, coach: true);
        buff = NewTeamBuff(MatchLong, AbilityShare(All, () => addValue * count));
        firstEnterStage = team =>
        {
            if (!isTrigger && InFirstHalf(team))
                Start(team, anim: 1);
        };
        specialEnterStage = team =>
        {
            if (!isTrigger)
                Start(team, anim: 0);
        };
        onAssister = team =>
        {
            int assists = team.getActionNormalCountByActionNoal(ActionNormalType.Assis, null);
            if (count >= assists)
                return;
            // Takes the side's assist total, not an increment. The buff's share reads it, so the
            // cached abilities are marked dirty next: 2 assists give 2 * addValue.
            count = assists;
            team.setCachedAbilitiesDirty();
            addRatio = addValue * count;
            team.castTeamSkill(this, 1, 0, All, 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }

    private void Start(Team team, int anim)
    {
        isTrigger = true;
        Give(team, buff);
        ownTeam = team;
        addRatio = 0f;
        team.castTeamSkill(this, 1, anim, All, 0);
    }
}
