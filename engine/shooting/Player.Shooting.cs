using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// A shot from its preparation to the goal: the clip, the outcome settled in advance, the strike and the booking.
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

    /// <summary>Prepares the shot: shows it, asks the defenders to block and keeps the ball from being judged out.</summary>
    public void preShoot()
    {
        if (outputActionStatus is null)
        {
            var status = RecordStock.Status("PreShoot");
            status.targetPosition = chosenDPSAction?.targetPosition ?? enemyTeam.goal.center;
            status.shootAbility = getAbilities().shoot;
            outputActionStatus = status;
            shootType = getShootType();
            // The marks say whether this shot follows a received corner or wing free kick; a missed one must not
            // leave its mark for his next shot, which would be booked as a set-piece goal.
            isCatchCornerKickShoot = isCatchCornerKick;
            isCatchCornerKick = false;
            isCatchWingDirectFreeKickShoot = isCatchWingDirectFreeKick;
            isCatchWingDirectFreeKick = false;
        }
        stopEnemyGkAnimation();
        makeDefenseAthletesBlock();
        match.noNeedJudgeBallOutOfField = true;
        shotPrepared = true;
    }

    // A shot prepared and not yet struck holds the ball-out judgement off; a shot given up lets it go again.
    private bool shotPrepared;

    /// <summary>A prepared shot that will not be struck (its task ended or was stopped) no longer keeps the ball from being judged out.</summary>
    public void abandonPreparedShot()
    {
        if (!shotPrepared)
            return;
        shotPrepared = false;
        match.noNeedJudgeBallOutOfField = false;
    }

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

    private bool isHeaderCatch => catchType is CatchType.PowerfulHeader or CatchType.NormalHeader;

    private PredictFlyToResult predictShotFlight(Vector2 start, Vector2 target)
    {
        var cur = currentAnimation;
        float startTime = cur is null ? match.currentTime : cur.startTime + 0.1f * cur.animationInfo.lastTouch;
        float q = ZMath.sqrdist(Position, enemyTeam.goal.center);
        return Ball.predictFlyTo(startTime, start, 0f, target, shotSpeed(isHeaderCatch, q), FlyType.Ground);
    }

    /// <summary>Settles the shot's outcome in advance and plans its flight; the result replaces the chosen action.</summary>
    public DPSAction evaluateShoot(Vector2 target, float targetHeight, Vector2 controlPoint, float duration, bool forceMiss,
        string name, bool allowWide)
    {
        judgeLRVasquelSecond();
        var goalCentre = enemyTeam.goal.center;
        var p = Position;
        if (match.frozenType is FrozenType.CenterDirectFreeKick or FrozenType.PenaltyKick && currentAnimation is { } clip)
            p = ZMath.add(Position, ZMath.vyrotate(clip.animationInfo.lastTouchBallPosition, BodyDirection));
        var flight = predictShotFlight(p, target);
        float f = flight.flyDuration;
        var keeper = enemyTeam.getAthleteOfRole(25);
        var a = RecordStock.Action(name);
        a.startPosition = p;
        a.targetPosition = target;
        a.targetPositionHeight = targetHeight;
        a.controlPoint = controlPoint;
        a.flyDuration = !isHeaderCatch && ZMath.cmpf(duration, 0f) > 0 ? duration : f;
        a.savePosition = target;
        a.saver = keeper;
        a.shootAbility = getAbilities().shoot;
        a.shootAnimationType = shootAnimationTypeOf(catchType);
        a.saveTime = flight.flyStartTime + a.flyDuration - 0.1f;

        if (match.isInPenaltyShootOut && match.opponentTeam.shootOutAttempts == AIConfig.maxPenaltyShootOutRounds)
        {
            int mine = match.playerTeam.shootOutAttempts;
            if (mine < AIConfig.maxPenaltyShootOutRounds || mine == AIConfig.maxPenaltyShootOutRounds)
            {
                bool goal = mine < AIConfig.maxPenaltyShootOutRounds ||
                            match.playerTeam.shootOutScore == match.opponentTeam.shootOutScore;
                a.isGoal = goal;
                a.shootResult = goal ? ShootResult.Goal : ShootResult.SaveBounced;
                return a;
            }
        }

        if (forceMiss || !Field.isInGoal(target))
        {
            a.shootResult = ShootResult.ShootWide;
            a.isShootWide = true;
            a.goalProbability = 0f;
            return a;
        }

        var e = AIConfig.getCandidateShootIntercepts(this, a);
        a.goalProbability = e.goalProbability;
        a.bounceProbability = e.bounceProbability;
        float b = e.blockProbability;
        bool blockTried = false;
        if (ZMath.cmpf(b, 0f) > 0)
        {
            if (ZMath.tossCoin(b))
            {
                a.shootResult = ShootResult.ShootWide;
                a.isShootWide = true;
                a.goalProbability = 0f;
                return a;
            }
            blockTried = true;
        }

        if (ZMath.cmpf(f, 0.2f) < 0 || ZMath.tossCoin(a.goalProbability))
        {
            a.isGoal = true;
            a.shootResult = ShootResult.Goal;
            float kx = keeper?.Position.x ?? 0f;
            a.targetPosition = new Vector2(goalPlacementX(kx, ZMath.random(0, 1)), target.y);
            judgeAfterGoalSkill();
            return a;
        }

        float w = 1f - a.goalProbability;
        if (blockTried) w = MathF.Min(w + b, 1f);
        var master = getSkill(SkillType.FreeKickMasterEx1);
        if (master is not null) w = MathF.Min(w + master.ex1Probability, 1f);

        if (allowWide && ZMath.cmpf(ZMath.sqrdist(Position, goalCentre), 100f) > 0 && ZMath.tossCoin(w))
        {
            a.isShootWide = true;
            float side = ZMath.cmpf(BodyDirection.x, 0f) < 0 ? -1f : 1f;
            float x = side * ZMath.randomInRange(4.16f, 5.16f);
            if (chosenDPSAction is { } old)
                old.targetPosition = new Vector2(x, old.targetPosition.y);
            a.targetPosition = new Vector2(x, target.y);
            var wide = predictShotFlight(p, a.targetPosition);
            a.flyDuration = wide.flyDuration;
            a.saveTime = wide.flyStartTime + wide.flyDuration - 0.1f;
            a.savePosition = a.targetPosition;
            a.shootResult = ShootResult.ShootWide;
            return a;
        }

        a.isSaved = true;
        if (ZMath.tossCoin(a.bounceProbability))
        {
            a.isBounced = true;
            a.shootResult = ShootResult.SaveBounced;
        }
        else
        {
            a.shootResult = ShootResult.Catched;
            keeper?.judgeHandingEx1();
        }
        judgePowerfulShootEx1("Save");
        judgeTigerShootEx1();
        judgeSkillEx1(SkillType.HeavyGunnerEx840008, "Save");
        return a;
    }

    private static ShootAnimationType shootAnimationTypeOf(CatchType c) => c switch
    {
        CatchType.PowerfulHeader or CatchType.NormalHeader => ShootAnimationType.header,
        CatchType.VolleyShoot or CatchType.NormalVolleyShoot => ShootAnimationType.volleyShoot,
        CatchType.OffTheBall => ShootAnimationType.offTheBall,
        _ => ShootAnimationType.normalShoot,
    };

    /// <summary>Strikes the evaluated shot: the ball's task and flight, the keeper's save and the team's shot counts.</summary>
    public void shoot()
    {
        var a = chosenDPSAction!;
        var ball = match.ball;
        match.shootAthleteForAfterShootSkills = this;
        match.shootAthletePosition = Position;
        if (catchType is >= CatchType.VolleyShoot and <= CatchType.OffTheBall)
            ball.setOwner(this, true);
        a.name = "Shoot";
        if (catchType == CatchType.PowerfulHeader) a.skill = "PowerfulHeader";
        else if (catchType == CatchType.VolleyShoot) a.skill = "VolleyShoot";
        else if (isCalmShoot) a.skill = "CalmShoot";
        else if (isHeavyGunner) a.skill = "HeavyGunner";
        a.shootSkillId = shootSkillId;
        a.passSkillId = ball.nextTask?.skillId;
        a.passSkillId2 = ball.nextTask?.skillId2;
        shootSkillId = "";
        isCalmShoot = false;
        isHeavyGunner = false;
        catchType = CatchType.None;
        match.isGoal = a.isGoal;
        var queue = team.penaltyShootOutResultsQueue;
        int slot = Math.Max(Math.Min(team.shootOutAttempts, 5) - 1, 0);
        if (slot < queue.Count)
            queue[slot] = a.isGoal ? PenaltyShootOutKickState.Goal : PenaltyShootOutKickState.Miss;

        var cur = currentAnimation;
        if (!match.isFrozen && cur is not null)
            a.startPosition = ZMath.add(cur.startPosition, ZMath.vyrotate(cur.animationInfo.firstTouchBallPosition, cur.startBodyDirection));

        var task = RecordStock.Task("ShootAndSave");
        task.saver = a.saver;
        task.saveTime = a.saveTime;
        task.flyDuration = a.flyDuration;
        task.outputFlyDuration = a.flyDuration;
        task.startPosition = a.startPosition;
        task.savePosition = a.savePosition;
        task.isBounced = a.isBounced;
        task.isSaved = a.isSaved;
        task.isGoal = a.isGoal;
        task.shootResult = a.shootResult;
        task.shooter = this;
        task.targetPosition = a.targetPosition;
        task.targetPositionHeight = a.targetPositionHeight;
        task.startTime = match.currentTime;
        ball.nextTask = task;

        if (a.saver is { } keeper)
        {
            keeper.stopAnimation(true);
            keeper.selectSaveAnimation(a.startPosition, cur?.animationInfo.lastTouchBallHeight ?? 0f, a.controlPoint, a.targetPosition,
                a.targetPositionHeight, a.flyDuration, a.shootResult);
        }
        a.savePosition = task.savePosition;
        a.flyDuration = task.outputFlyDuration;

        bool toSave = a.shootResult is ShootResult.Catched or ShootResult.SaveBounced;
        var to = toSave ? task.savePosition : a.targetPosition;
        float dur = MathF.Max(toSave ? task.flyDuration : task.outputFlyDuration, 0.1f);
        float speed = Ball.predictPassSpeed(dur, 0f, ZMath.dist(task.startPosition, to));
        ball.flyTo(match.currentTime, task.startPosition, 0f, to, speed, FlyType.Ground, "Shoot");

        if (!match.isInPenaltyShootOut)
        {
            team.shootTimes++;
            if (task.isBounced || task.isSaved || task.isGoal) team.shootOnGoalTimes++;
        }
        team.continuousCatchPassCount = 0;

        if (match.isFrozen)
        {
            a.reason = match.frozenType;
            var gk = a.saver;
            match.unfreezeAtKick(this, null, gk, true);
        }
        if (outputActionStatus is null)
        {
            a.controlPosition = task.controlPosition;
            a.targetPositionHeight = task.targetPositionHeight;
            outputActionStatus = a;
        }
        lastShootAction = a;
        match.noNeedJudgeBallOutOfField = false;
        shotPrepared = false;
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
