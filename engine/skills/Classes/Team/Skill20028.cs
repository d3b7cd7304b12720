/*
 * Gives both sides buffs of a fixed size when the own side falls behind, reported by
 * onBecomingLaggard or found by comparing scores on special entry. Both paths meet in Behind, and
 * one end condition serves both buffs.
 */
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>Team skill 20028: while the own side is behind, its attack rises and the opponents' defence falls.</summary>
public class Skill20028 : Skill
{
    public Skill20028(SkillLevelData row)
    {
        InitTeamSkill(row, coach: false);
        Func<float, Player, Player, bool> ends = (_, _, owner) =>
            scoreStatus == ScoreStatus.DRAW || owner.match.stage >= AIConfig.Stage_PENALTY_SHOOTOUT_STAGE;
        buff = NewTeamBuff(ends, AbilityShare(Attack, () => addValue));
        debuff = NewTeamBuff(ends, AbilityShare(Defence, () => -addValue));
        onGoal = onGoalAction;
        onBecomingLaggard = team => Behind(team, anim: 1);
        specialEnterStage = team =>
        {
            if (team.score >= team.enemyTeam.score)
                return;
            // Set before the buffs are given, because their end condition reads scoreStatus and a
            // DRAW would end them.
            scoreStatus = ScoreStatus.LAGGARD;
            Behind(team, anim: 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }

    private void Behind(Team team, int anim)
    {
        GiveBoth(team, buff, debuff);
        CastSwing(team, this, addValue, anim, Attack, Defence);
    }
}
