using Vantor.Share;
using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>
/// Coach skill 50024: each ball a player of the side receives while it attacks adds a stack to its attack, which
/// a loss of possession takes away; a missed shot gives all its players a 20 s lift.
/// </summary>
public class Skill50024 : Skill
{
    public int ownTeamScore;
    public float skillStartTime = -1f;
    public float interval = 10f;

    public Skill50024(SkillLevelData row)
    {
        InitTeamSkill(row, coach: true);
        // The stack lasts while the caster's side attacks.
        buff = NewTeamBuff(Buff.Watched((_, caster, owner) => owner.match.stage >= AIConfig.Stage_PENALTY_SHOOTOUT_STAGE || caster.team.isDefendRole()),
            AbilityShare(Attack, () => addValue * count));
        ex1Buff = NewTeamBuff(TimeUp, AbilityShare(All, () => addMore), duration: 20f);
        firstEnterStage = team =>
        {
            if (!InFirstHalf(team))
                return;
            Give(team, buff);
            ownTeam = team;
            addRatio = addValue * count;
            team.castTeamSkill(this, 1, 1, Attack, 0);
        };
        specialEnterStage = team =>
        {
            ownTeamScore = team.score;
            Give(team, buff);
            ownTeam = team;
            addRatio = addValue * count;
            team.castTeamSkill(this, 1, 0, Attack, 0);
        };
        onCatch = team =>
        {
            isRemoved = false;
            var players = team.athletesAll;
            for (int i = 0; i < players.Count; i++)
            {
                if (players[i].hasBuff(SkillType.Skill50024))
                    players[i].setCachedAbilitiesDirty();
                else
                    players[i].addBuff(buff, players[i]);
            }
            count++;
            addRatio = addValue * count;
            team.castTeamSkill(this, 1, 0, Attack, 0);
        };
        removeBuff = () =>
        {
            if (isRemoved)
                return;
            ReportRemoval(ownTeam!, 1);
            count = 0;
        };
        // A player who holds either buff of the skill has the first of them restarted to 20 s; for the stack
        // buff that changes nothing, since it does not end by time.
        onShootMiss = team =>
        {
            skillStartTime = Minute(team);
            // The stacks' share goes with them: the side's abilities are worked out again.
            team.setCachedAbilitiesDirty();
            count = 0;
            ownTeamScore = team.score;
            Refresh(team, ex1Buff);
            addRatio = addMore;
            team.castTeamSkill(this, 3, 0, All, 0);
        };
        // The lift is shown until the side's next goal or for 10 minutes after the missed shot.
        update = team =>
        {
            if (ZMath.cmpf(skillStartTime, 0f) <= 0 || ZMath.cmpf(Minute(team), skillStartTime + interval) < 0)
                return;
            ownTeam!.removeTeamSkill(this, 3);
            skillStartTime = -1f;
        };
        onGoal = team =>
        {
            if (team.score <= ownTeamScore)
                return;
            ownTeamScore = team.score;
            ownTeam!.removeTeamSkill(this, 3);
            skillStartTime = -1f;
        };
    }
}
