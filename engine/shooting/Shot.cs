/*
 * Carries one footballer's shot through three steps that share state on the shooter, his match and
 * the ball. preShoot publishes a status and holds off the ball-out judgement; evaluateShoot then
 * draws the outcome and returns it as an action; shoot reads that action back from
 * chosenDPSAction, turns it into the ball's task and flight, and starts the keeper's save clip.
 * The result is therefore fixed before the ball moves, and the strike plays it out. A prepared
 * shot must end in shoot or abandonPreparedShot, since these release the hold.
 */
using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// A footballer's shot from its preparation to the strike: the outcome settled in advance (goal, wide, block, catch or
/// parry), the ball's flight, and the keeper's save set going.
/// </summary>
public sealed class Shot
{
    private readonly Player shooter;

    // A shot prepared and not yet struck holds the ball-out judgement off; a shot given up lets it go again.
    private bool prepared;

    public Shot(Player shooter) => this.shooter = shooter;

    /// <summary>Prepares the shot: shows it, asks the defenders to block and keeps the ball from being judged out.</summary>
    public void preShoot()
    {
        // A status already waiting for output is kept, and with it the shootType and set-piece
        // marks read when it was made; the block, the keeper's stop and the ball-out hold below
        // happen either way.
        if (shooter.outputActionStatus is null)
        {
            var status = RecordStock.Status("PreShoot");
            // With no action chosen yet, the status points at the centre of the enemy goal.
            status.targetPosition = shooter.chosenDPSAction?.targetPosition ?? shooter.enemyTeam.goal.center;
            status.shootAbility = shooter.getAbilities().shoot;
            shooter.outputActionStatus = status;
            shooter.match.preShootMayBeShown = true;
            shooter.shootType = shooter.getShootType();
            // The marks say whether this shot follows a received corner or wing free kick; a missed one must not
            // leave its mark for his next shot, which would be booked as a set-piece goal.
            shooter.isCatchCornerKickShoot = shooter.isCatchCornerKick;
            shooter.isCatchCornerKick = false;
            shooter.isCatchWingDirectFreeKickShoot = shooter.isCatchWingDirectFreeKick;
            shooter.isCatchWingDirectFreeKick = false;
        }
        shooter.stopEnemyGkAnimation();
        shooter.makeDefenseAthletesBlock();
        shooter.match.noNeedJudgeBallOutOfField = true;
        prepared = true;
    }

    /// <summary>A prepared shot that will not be struck (its task ended or was stopped) no longer keeps the ball from being judged out.</summary>
    public void abandonPreparedShot()
    {
        // The flag belongs to the whole match, so a shot lets go of it just when it holds it
        // itself. After a strike prepared is already false, and the call that ends the shoot task
        // changes nothing.
        if (!prepared)
            return;
        prepared = false;
        shooter.match.noNeedJudgeBallOutOfField = false;
    }

    private bool isHeaderCatch => shooter.catchType is CatchType.PowerfulHeader or CatchType.NormalHeader;

    private PredictFlyToResult predictShotFlight(Vector2 start, Vector2 target)
    {
        var cur = shooter.currentAnimation;
        // The ball leaves at the clip's last touch, counted in tenths of a second: a clip started
        // at 12.0 with lastTouch 8 gives 12.8. Without a clip it leaves now.
        float startTime = cur is null ? shooter.match.currentTime : cur.startTime + 0.1f * cur.animationInfo.lastTouch;
        float q = ZMath.sqrdist(shooter.Position, shooter.enemyTeam.goal.center);
        return Ball.predictFlyTo(startTime, start, 0f, target, Player.shotSpeed(isHeaderCatch, q), FlyType.Ground);
    }

    /// <summary>Settles the shot's outcome in advance and plans its flight; the result replaces the chosen action.</summary>
    public DPSAction evaluateShoot(Vector2 target, float targetHeight, Vector2 controlPoint, float duration, bool forceMiss,
        string name, bool allowWide)
    {
        shooter.judgeLRVasquelSecond();
        var goalCentre = shooter.enemyTeam.goal.center;
        var p = shooter.Position;
        // At a central free kick or a penalty the flight starts where the clip has the ball at its
        // last touch, turned to the shooter's facing; other shots are evaluated from his own
        // position.
        if (shooter.match.frozenType is FrozenType.CenterDirectFreeKick or FrozenType.PenaltyKick && shooter.currentAnimation is { } clip)
            p = ZMath.add(shooter.Position, ZMath.vyrotate(clip.animationInfo.lastTouchBallPosition, shooter.BodyDirection));
        var flight = predictShotFlight(p, target);
        float f = flight.flyDuration;
        var keeper = shooter.enemyTeam.getAthleteOfRole(25);
        var a = RecordStock.Action(name);
        a.startPosition = p;
        a.targetPosition = target;
        a.targetPositionHeight = targetHeight;
        a.controlPoint = controlPoint;
        // A positive duration from the caller overrides the predicted one, except for headers,
        // which keep the prediction.
        a.flyDuration = !isHeaderCatch && ZMath.cmpf(duration, 0f) > 0 ? duration : f;
        a.savePosition = target;
        a.saver = keeper;
        a.shootAbility = shooter.getAbilities().shoot;
        a.shootAnimationType = shootAnimationTypeOf(shooter.catchType);
        // The save falls a tenth of a second before the ball arrives: a flight starting at 12.8
        // and lasting 0.6 is met at 13.3.
        a.saveTime = flight.flyStartTime + a.flyDuration - 0.1f;

        // Once the opponents have used up their rounds, the outcome is decided here without a
        // draw. With a maximum of 5, playerTeam on 4 attempts gives a goal; on 5 it gives a goal
        // if the scores are level and a parry otherwise. Beyond 5 the ordinary evaluation below
        // applies.
        if (shooter.match.isInPenaltyShootOut && shooter.match.opponentTeam.shootOutAttempts == AIConfig.maxPenaltyShootOutRounds)
        {
            int mine = shooter.match.playerTeam.shootOutAttempts;
            if (mine < AIConfig.maxPenaltyShootOutRounds || mine == AIConfig.maxPenaltyShootOutRounds)
            {
                bool goal = mine < AIConfig.maxPenaltyShootOutRounds ||
                            shooter.match.playerTeam.shootOutScore == shooter.match.opponentTeam.shootOutScore;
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

        // The intercept estimate receives the action itself, so its positions, times and keeper
        // must be filled in before this call.
        var e = AIConfig.getCandidateShootIntercepts(shooter, a);
        a.goalProbability = e.goalProbability;
        a.bounceProbability = e.bounceProbability;
        float b = e.blockProbability;
        bool blockTried = false;
        if (ZMath.cmpf(b, 0f) > 0)
        {
            // A successful block is booked as a wide shot. A failed one is remembered, because it
            // raises the chance of a wide shot further down.
            if (ZMath.tossCoin(b))
            {
                a.shootResult = ShootResult.ShootWide;
                a.isShootWide = true;
                a.goalProbability = 0f;
                return a;
            }
            blockTried = true;
        }

        // A predicted flight under 0.2 s scores without a toss, whatever the goal probability. The
        // test uses the prediction f, not a duration given by the caller.
        if (ZMath.cmpf(f, 0.2f) < 0 || ZMath.tossCoin(a.goalProbability))
        {
            a.isGoal = true;
            a.shootResult = ShootResult.Goal;
            float kx = keeper?.Position.x ?? 0f;
            // The goal is placed afresh from the keeper's x and a random number, while
            // savePosition stays at the point first aimed at.
            a.targetPosition = new Vector2(Player.goalPlacementX(kx, ZMath.random(0, 1)), target.y);
            shooter.judgeAfterGoalSkill();
            return a;
        }

        // Chance of going wide once the goal toss has failed: goalProbability 0.3 gives 0.7, a
        // failed block of 0.2 makes it 0.9, and a further 0.15 from the skill is capped at 1.
        float w = 1f - a.goalProbability;
        if (blockTried) w = MathF.Min(w + b, 1f);
        var master = shooter.getSkill(SkillType.FreeKickMasterEx1);
        if (master is not null) w = MathF.Min(w + master.ex1Probability, 1f);

        // Wide shots need a distance above 10 from the goal centre; the comparison is between
        // squares, hence 100.
        if (allowWide && ZMath.cmpf(ZMath.sqrdist(shooter.Position, goalCentre), 100f) > 0 && ZMath.tossCoin(w))
        {
            a.isShootWide = true;
            // The miss goes to the side the shooter faces; an x of exactly zero counts as
            // positive.
            float side = ZMath.cmpf(shooter.BodyDirection.x, 0f) < 0 ? -1f : 1f;
            float x = side * ZMath.randomInRange(4.16f, 5.16f);
            if (shooter.chosenDPSAction is { } old)
                old.targetPosition = new Vector2(x, old.targetPosition.y);
            a.targetPosition = new Vector2(x, target.y);
            // The target has moved, so flight time and save time are worked out again, replacing a
            // duration passed in by the caller.
            var wide = predictShotFlight(p, a.targetPosition);
            a.flyDuration = wide.flyDuration;
            a.saveTime = wide.flyStartTime + wide.flyDuration - 0.1f;
            a.savePosition = a.targetPosition;
            a.shootResult = ShootResult.ShootWide;
            return a;
        }

        // What is left is a save, either parried or caught. Goals, blocks and wide shots have
        // returned by now, so the skill judgements below belong to saves.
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
        shooter.judgePowerfulShootEx1("Save");
        shooter.judgeTigerShootEx1();
        shooter.judgeSkillEx1(SkillType.HeavyGunnerEx840008, "Save");
        return a;
    }

    /// <summary>
    /// Depends on catchType, which shoot resets to None; the action must be evaluated before the
    /// strike or the type falls back to normalShoot.
    /// </summary>
    private static ShootAnimationType shootAnimationTypeOf(CatchType c) => c switch
    {
        CatchType.PowerfulHeader or CatchType.NormalHeader => ShootAnimationType.header,
        CatchType.VolleyShoot or CatchType.NormalVolleyShoot => ShootAnimationType.volleyShoot,
        CatchType.OffTheBall => ShootAnimationType.offTheBall,
        _ => ShootAnimationType.normalShoot,
    };

    /// <summary>Strikes the evaluated shot: the ball's task and flight, the keeper's save and the shooter.team's shot counts.</summary>
    public void shoot()
    {
        // Needs a chosen action; DoShootTask checks for one before it strikes.
        var a = shooter.chosenDPSAction!;
        var ball = shooter.match.ball;
        shooter.match.shootAthleteForAfterShootSkills = shooter;
        shooter.match.shootAthletePosition = shooter.Position;
        // A range over the enum's numeric order: adding or moving a CatchType between these two
        // changes which shots make the shooter the ball's owner first.
        if (shooter.catchType is >= CatchType.VolleyShoot and <= CatchType.OffTheBall)
            ball.setOwner(shooter, true);
        a.name = "Shoot";
        // One skill name is recorded, the first that matches in this order. The marks it is read
        // from are cleared below so that they do not carry over to his next shot.
        if (shooter.catchType == CatchType.PowerfulHeader) a.skill = "PowerfulHeader";
        else if (shooter.catchType == CatchType.VolleyShoot) a.skill = "VolleyShoot";
        else if (shooter.isCalmShoot) a.skill = "CalmShoot";
        else if (shooter.isHeavyGunner) a.skill = "HeavyGunner";
        a.shootSkillId = shooter.shootSkillId;
        // The pass's skills are taken from the ball's old task, which this method replaces further
        // down.
        a.passSkillId = ball.nextTask?.skillId;
        a.passSkillId2 = ball.nextTask?.skillId2;
        shooter.shootSkillId = "";
        shooter.isCalmShoot = false;
        shooter.isHeavyGunner = false;
        shooter.catchType = CatchType.None;
        shooter.match.isGoal = a.isGoal;
        var queue = shooter.team.penaltyShootOutResultsQueue;
        // Turns the attempt count into an index from 0 to 4: 3 gives 2, 0 gives 0 and 7 gives 4. A
        // queue too short for the index is left alone.
        int slot = Math.Max(Math.Min(shooter.team.shootOutAttempts, 5) - 1, 0);
        if (slot < queue.Count)
            queue[slot] = a.isGoal ? PenaltyShootOutKickState.Goal : PenaltyShootOutKickState.Miss;

        var cur = shooter.currentAnimation;
        // In open play the ball starts from the clip's first touch, measured from where and how
        // the clip began. A frozen kick keeps the start found by evaluateShoot.
        if (!shooter.match.isFrozen && cur is not null)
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
        task.shooter = shooter;
        task.targetPosition = a.targetPosition;
        task.targetPositionHeight = a.targetPositionHeight;
        task.startTime = shooter.match.currentTime;
        // SaveTask compares this very object with the task it started on, so replacing it during
        // the flight keeps the keeper from making his save.
        ball.nextTask = task;

        if (a.saver is { } keeper)
        {
            keeper.stopAnimation(true);
            keeper.selectSaveAnimation(a.startPosition, cur?.animationInfo.lastTouchBallHeight ?? 0f, a.controlPoint, a.targetPosition,
                a.targetPositionHeight, a.flyDuration, a.shootResult);
        }
        // Read back after the save clip is selected, so that a save point or duration changed on
        // the task during the selection also reaches the action.
        a.savePosition = task.savePosition;
        a.flyDuration = task.outputFlyDuration;

        // A caught or parried ball flies to the save point, others to the target. The floor of 0.1
        // s keeps a zero duration out of the speed calculation.
        bool toSave = a.shootResult is ShootResult.Catched or ShootResult.SaveBounced;
        var to = toSave ? task.savePosition : a.targetPosition;
        float dur = MathF.Max(toSave ? task.flyDuration : task.outputFlyDuration, 0.1f);
        float speed = Ball.predictPassSpeed(dur, 0f, ZMath.dist(task.startPosition, to));
        ball.flyTo(shooter.match.currentTime, task.startPosition, 0f, to, speed, FlyType.Ground, "Shoot");

        // Shoot-out kicks stay out of the shot counts. Wide and blocked shots add to shootTimes
        // alone, as none of the three marks is set on them.
        if (!shooter.match.isInPenaltyShootOut)
        {
            shooter.team.shootTimes++;
            if (task.isBounced || task.isSaved || task.isGoal) shooter.team.shootOnGoalTimes++;
        }
        shooter.team.continuousCatchPassCount = 0;

        if (shooter.match.isFrozen)
        {
            // The reason is copied before unfreezeAtKick ends the set piece; the isFrozen tests
            // above likewise rely on the match still being frozen.
            a.reason = shooter.match.frozenType;
            var gk = a.saver;
            shooter.match.unfreezeAtKick(shooter, null, gk, true);
        }
        // A status still waiting, such as the one from preShoot, is not overwritten by the strike.
        if (shooter.outputActionStatus is null)
        {
            a.controlPosition = task.controlPosition;
            a.targetPositionHeight = task.targetPositionHeight;
            shooter.outputActionStatus = a;
        }
        shooter.lastShootAction = a;
        // The strike ends the hold that preShoot placed, so the ball can be judged out again while
        // it flies.
        shooter.match.noNeedJudgeBallOutOfField = false;
        prepared = false;
    }
}
