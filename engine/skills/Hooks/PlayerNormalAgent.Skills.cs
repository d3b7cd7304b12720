using Vantor.Share;

namespace Vantor.Engine;

// The tree's skill judgements around receiving, shooting and set pieces; each answers success.
// The order of each coin toss within a judgement is fixed: it decides the match's sequence of draws.
public partial class PlayerNormalAgent
{
    private static Platform.BehaviorTree.BehaviorStatus Done => Platform.BehaviorTree.BehaviorStatus.Success;

    private void CastAndBuff(Player who, Skill skill, float value = 0f)
    {
        who.castSkill(skill, value);
        if (skill.buff is not null)
            who.addBuff(skill.buff, who);
    }

    public Platform.BehaviorTree.BehaviorStatus AddVolleyShootBuffTask() => AddShootBuff(SkillType.VolleyShoot);

    public Platform.BehaviorTree.BehaviorStatus AddPowerfulHeaderBuffTask() => AddShootBuff(SkillType.PowerfulHeader);

    private Platform.BehaviorTree.BehaviorStatus AddShootBuff(SkillType type)
    {
        var skill = mPlayer.getSkill(type);
        if (skill is not null)
        {
            CastAndBuff(mPlayer, skill);
            mPlayer.shootSkillId = skill.id;
        }
        return Done;
    }

    public Platform.BehaviorTree.BehaviorStatus CalmShootJudgeTask()
    {
        var skill = mPlayer.getCooldownSkill(SkillType.CalmShoot);
        if (skill is not null && ZMath.tossCoin(skill.probability))
        {
            mPlayer.isCalmShoot = true;
            CastAndBuff(mPlayer, skill);
            mPlayer.shootSkillId = skill.id;
        }
        return Done;
    }

    public Platform.BehaviorTree.BehaviorStatus FoxInTheBoxJudgeTask()
    {
        var skill = mPlayer.getCooldownSkill(SkillType.KingInTheBox);
        if (skill is not null && mPlayer.catchType == CatchType.OffTheBall && ZMath.tossCoin(skill.probability))
        {
            CastAndBuff(mPlayer, skill);
            mPlayer.shootSkillId = skill.id;
        }
        return Done;
    }

    public Platform.BehaviorTree.BehaviorStatus JudgeCatchCrossLowTask()
    {
        var skill = mPlayer.getCooldownSkill(SkillType.CrossLow);
        if (skill is not null && mPlayer.catchType == CatchType.CatchCrossPass && ZMath.tossCoin(skill.probability))
        {
            if (skill.buff is not null)
                mPlayer.addBuff(skill.buff, mPlayer);
            mPlayer.passSkillId = skill.id;
        }
        return Done;
    }

    public Platform.BehaviorTree.BehaviorStatus JudgeCornerKickMasterSkillTask() => CastReady(SkillType.CornerKickMaster);
    public Platform.BehaviorTree.BehaviorStatus JudgeFreeKickMasterSkillTask() => CastReady(SkillType.FreeKickMaster);
    public Platform.BehaviorTree.BehaviorStatus JudgePenaltyKickMasterSkillTask() => CastReady(SkillType.PenaltyKickMaster);

    private Platform.BehaviorTree.BehaviorStatus CastReady(SkillType type)
    {
        var skill = mPlayer.getCooldownSkill(type);
        if (skill is not null)
            CastAndBuff(mPlayer, skill);
        return Done;
    }

    /// <summary>The opposing keeper's penalty-killer answers the kick; its Ex1 variant adds its sign buff.</summary>
    public Platform.BehaviorTree.BehaviorStatus JudgePenaltyKickKillerTask()
    {
        var keeper = mPlayer.enemyTeam.getAthleteOfRole(25);
        var skill = keeper?.getCooldownSkill(SkillType.PenaltyKickKiller);
        if (keeper is not null && skill is not null)
        {
            CastAndBuff(keeper, skill);
            if ((skill.superClass == SkillType.PenaltyKickKillerEx1 || skill.subClass == SkillType.PenaltyKickKillerEx1) && skill.ex1BuffSign is not null)
                keeper.addBuff(skill.ex1BuffSign, keeper);
        }
        return Done;
    }

    /// <summary>A keeper's high-quality pass lends the receiver its pass-target buff.</summary>
    public Platform.BehaviorTree.BehaviorStatus JudgeHighQualityGkPassTask()
    {
        var passer = match.ball.lastTouchAthlete;
        var skill = passer?.getCooldownSkill(SkillType.ProvingInconclusive);
        if (passer is not null && skill is not null && passer.isGoalkeeper() && ZMath.tossCoin(skill.probability))
        {
            passer.castSkill(skill, 0f);
            if (skill.passTargetBuff is not null)
                mPlayer.addBuff(skill.passTargetBuff, passer);
            passer.judgeHighQualityGkPassEx1BuffSign();
        }
        return Done;
    }

    // A defender's ready skill of the type unless a dive has fooled him; both are only looked up, so the buffs are
    // read only for a defender who has the skill ready (most have not).
    private static Skill? ReadyUnblocked(Player defender, SkillType type) =>
        defender.getCooldownSkill(type) is { } skill && !defender.isDivingEx1Blocked() ? skill : null;

    /// <summary>Every opponent with a ready Catenaccio answers the reception; blocked defenders do not.</summary>
    public Platform.BehaviorTree.BehaviorStatus JudgeCatenaccioTask()
    {
        var enemies = mPlayer.enemyTeam.athletesAll;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            var skill = ReadyUnblocked(enemy, SkillType.Catenaccio);
            if (skill is not null)
            {
                CastAndBuff(enemy, skill, skill.addRatio);
                enemy.judgeCatenaccioEx1(mPlayer);
            }
            var tackle = ReadyUnblocked(enemy, SkillType.SlidingTackleEx2);
            if (tackle?.ex1Buff is not null)
                enemy.addBuff(tackle.ex1Buff, enemy);
        }
        return Done;
    }

    /// <summary>
    /// The wall step of a central direct free kick: the defending keeper's ready OrganizeWall organises the wall,
    /// shows itself and gives him its buff, which his save against this kick reads and which ends once the ball
    /// is struck.
    /// </summary>
    public Platform.BehaviorTree.BehaviorStatus JudgeOrganizeWallTask()
    {
        var keeper = mPlayer.enemyTeam.getAthleteOfRole(25);
        var skill = keeper?.getCooldownSkill(SkillType.OrganizeWall);
        if (keeper is not null && skill is not null)
            CastAndBuff(keeper, skill);
        return Done;
    }

    /// <summary>Opponents with a ready Gamesmanship toss for it, then need to stand within 3 m of the dribbler.</summary>
    public Platform.BehaviorTree.BehaviorStatus GamesmanshipJudgeTask()
    {
        var enemies = mPlayer.enemyTeam.athletesAll;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            var skill = ReadyUnblocked(enemy, SkillType.Gamesmanship);
            if (skill is null || !ZMath.tossCoin(skill.probability))
                continue;
            if (ZMath.cmpf(ZMath.sqrdist(enemy.Position, mPlayer.Position), 9f) > 0)
                continue;
            enemy.castSkill(skill, skill.addRatio);
            if (skill.buff is not null)
                mPlayer.addBuff(skill.buff, enemy);
            enemy.judgeGamesmanshipEx1(mPlayer);
        }
        return Done;
    }
}
