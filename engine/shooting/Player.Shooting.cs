using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// A shot's clip, its pause and the booking of a goal. The shot from its preparation to the strike is his Shot's;
// the design's names of it are called through here.
public partial class Player
{
    /// <summary>Half the goal width, m.</summary>
    public const float HalfGoalWidth = 3.66f;

    /// <summary>Queues, with the ball, a shot clip of the tag that turns towards the chosen target.</summary>
    public Animation? selectShootAnimation(string tag)
    {
        var a = chosenDPSAction;
        var filter = kickClipFilterTowards(a?.targetPosition ?? enemyTeam.goal.center);
        return selectAndPushAnimation(tag, filter, true, true);
    }

    public bool hasAppropriateShootAnimation()
    {
        var next = getNextAnimationList("NormalShoot");
        if (next is null) return false;
        var filter = kickClipFilterTowards(chosenDPSAction?.targetPosition ?? enemyTeam.goal.center);
        for (int i = 0; i < next.Count; i++)
            if (filter(next[i])) return true;
        return false;
    }

    public ShootType getShootType()
    {
        var t = catchType switch
        {
            CatchType.PowerfulHeader or CatchType.NormalHeader => ShootType.header,
            CatchType.VolleyShoot or CatchType.NormalVolleyShoot => ShootType.volleyShoot,
            _ => ShootType.normalGroundShoot,
        };
        if (isHeavyGunner && !Field.isInPenaltyArea(Position, team.getSign()))
            t = ShootType.longShoot;
        var last = match.lastMatchState;
        if (last is MatchStateType.PenaltyKick or MatchStateType.PenaltyShootOutKick) t = ShootType.penaltyKick;
        else if (last == MatchStateType.CenterDirectFreeKick) t = ShootType.freeKick;
        return t;
    }

    // ---- the shot ----

    /// <inheritdoc cref="Shot.preShoot"/>
    public void preShoot() => shot.preShoot();

    /// <inheritdoc cref="Shot.abandonPreparedShot"/>
    public void abandonPreparedShot() => shot.abandonPreparedShot();

    /// <inheritdoc cref="Shot.evaluateShoot"/>
    public DPSAction evaluateShoot(Vector2 target, float targetHeight, Vector2 controlPoint, float duration, bool forceMiss,
        string name, bool allowWide) =>
        shot.evaluateShoot(target, targetHeight, controlPoint, duration, forceMiss, name, allowWide);

    /// <inheritdoc cref="Shot.shoot"/>
    public void shoot() => shot.shoot();

    /// <summary>Whether the ball leaves his foot at that offset before the time (0 on the striking tick).</summary>
    public bool isPreShootEndFrame(float time, float offset)
    {
        if (animationQueue.Count == 0) return false;
        var head = animationQueue[0];
        float l = 0.1f * head.animationInfo.lastTouch;
        float e = time - head.startTime;
        return ZMath.cmpf(l - e, MathF.Max(offset, 0f)) == 0;
    }

    public void shootPause()
    {
        outputActionStatus ??= RecordStock.Status("ShootPause");
        match.ball.setOwner(this, true);
    }

    /// <summary>The ball's speed of a shot from that squared distance to the goal centre: headers slow with distance.</summary>
    public static float shotSpeed(bool isHeader, float squaredDistanceToGoal) =>
        isHeader ? MathF.Max(24f - 0.02f * squaredDistanceToGoal, 18f) : 24f + 0.01f * squaredDistanceToGoal;

    /// <summary>Where across the goal mouth a goal goes in: a strip at least 2 m from the keeper and at most the last metre before a post.</summary>
    /// <remarks>
    /// The draw m runs over the two strips laid end to end; a strip the keeper covers is empty. The joint between
    /// the strips belongs to the far one, so a zero draw with the left strip empty cannot put the ball on the post
    /// next to the keeper.
    /// </remarks>
    public static float goalPlacementX(float keeperX, float draw)
    {
        const float g = HalfGoalWidth;
        float h = MathF.Min(MathF.Max(keeperX + 2f, g - 1f), g);
        float l = MathF.Max(MathF.Min(keeperX - 2f, 1f - g), -g);
        float m = ((g + l) + (g - h)) * draw;
        return ZMath.cmpf(m, g + l) < 0 ? m - g : h + m - (g + l);
    }

    /// <summary>Books his goal: his tally, the goal list and the scorer's record, the assist, and the opponents' lost shot buffs.</summary>
    public void goal()
    {
        var ball = match.ball;
        float now = match.currentTime;
        if (!match.isInPenaltyShootOut)
        {
            score += 1f;
            if (team.statisticsByPosition.TryGetValue(FormationConfig.getPosStr(role), out var mine)) mine.goal++;
            match.goalList.Add(new StatisticsInfo { id = id, type = team.isPlayerTeam ? 1 : 2, time = now });
            updateGoalCountByGoalWay();
            var shot = lastShootAction;
            team.goalInfoList.Add(new GoalInfo
            {
                role = role,
                shootDistance = shot is null ? 0f : ZMath.dist(shot.startPosition, enemyTeam.goal.center),
                passTimesBeforeGoal = team.passTimesBeforeGoal,
                shootSkillId = shot?.shootSkillId,
                passSkillId = shot?.passSkillId,
                passSkillId2 = shot?.passSkillId2,
                goalPositionType = shot is null ? GoalPositionType.LeftBottom : getGoalPositionType(),
            });
        }
        var assister = ball.preTouchAthlete;
        if (assister is not null && assister != this && assister.team == team)
        {
            if (team.statisticsByPosition.TryGetValue(FormationConfig.getPosStr(assister.role), out var his)) his.assist++;
            if (!team.actionNormalCountByActionNormal.TryGetValue(ActionNormalType.Assis, out var count))
                team.actionNormalCountByActionNormal[ActionNormalType.Assis] = count = new ActionNormalCount();
            count.count++;
            (count.infos ??= new List<int>()).Add(assister.role);
            match.assistsList.Add(new StatisticsInfo { id = assister.id, type = team.isPlayerTeam ? 1 : 2, time = now });
            team.onAssister();
        }
        foreach (var p in enemyTeam.athletesAll)
        {
            p.removeBuffs(SkillType.ImpactWave, "base");
            p.removeBuffs(SkillType.Skill840001, "base");
            p.removeBuffs(SkillType.Skill840002, "base");
        }
    }
}
