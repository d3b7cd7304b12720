using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// Where a defender without a ball task goes: close down the carrier, fill in behind a beaten team-mate,
// mark a pass receiver, drop back into his zone, mark a man in his zone, help against the carrier, cover,
// or keep his line; the goalkeeper steps in front of his goal. Also the wall, the blocks against a shot and
// the clips against a break-through.
public partial class Player
{
    private const float HalfPiAngle = 1.5707964f;
    /// <summary>A player is goal-side of the carrier while the angle at the carrier between him and the goal is at most π/2.</summary>
    private static readonly AngleBand GoalSide = new(HalfPiAngle);
    /// <summary>The keeper steps no further across than the goal's half width less 0.3 m.</summary>
    private const float KeeperStepLimitX = 3.36f;
    /// <summary>Opponents within 3 m of a shooter throw themselves into the shot.</summary>
    private const float BlockRadius = 3f;

    partial void setMarkAndCoverNone()
    {
        setMark(null);
        setCover(null);
    }

    // ---- outfield defender ----

    /// <summary>The decision of an outfield defender whom no ball task claimed this tick.</summary>
    public void nonGkMoveDefendDecide()
    {
        var match = this.match;
        float t = match.currentTime;
        // Both tests are pure; whether a clip may be cut is asked first, as it is mostly yes and reads only the
        // clip's own record, not its table row.
        bool broken = canBeBroken();
        if (!broken && !isAnimationEnd(t)) return;
        // The decision clears his intent and every way out sets the one it ends with: the ways that end without
        // one clear it here, the others set theirs before anything reads it, so the clearing is left to them.
        team.latestPassAthlete = null;
        // A clip that may not be cut and still runs at the next tick (he may already stand on its target). A clip
        // that may be broken is not such a clip, so the queue is read again only when it may not.
        var playing = currentAnimation;
        if (!broken && animationQueue.Count > 0 && animationQueue[0].uninterruptible && playing != null &&
            ZMath.cmpf(playing.startTime + playing.animationInfo.time, match.nextTime) > 0)
        {
            setMoveStatus(MoveStatus.none);
            setMark(null);
            setClosingDown(null);
            setFillingIn(null);
            return;
        }
        var ball = match.ball;
        var task = ball.nextTask;
        if (match.ballOutOfField || (task != null && task.isBounced))
        {
            setMoveStatus(MoveStatus.none);
            openingStandAfterBallOut();
            return;
        }

        float s = team.getSign();
        var g = team.goal.center;
        var e = team.enemyAthleteWithBall;
        bool carrier = e != null && !e.isGoalkeeper();
        if (carrier)
        {
            var closer = e!.closedBy ?? team.nearestAthleteToMarkEnemyAthleteWithBall;
            if (closer == this)
            {
                setMark(null);
                setClosingDown(e);
                // Two players who only pass the ball back and forth are pressed, not waited for.
                if (e.team.isInPassLoop(e))
                    pressTargetPosition(e);
                else
                    markTargetPosition(e);
                return;
            }
            // The carrier's partner in a passing loop is pressed too, so that the ball cannot go back to him unchallenged.
            if (team.loopPresser == this && e.team.passLoopPartner(e) is { } partner)
            {
                setClosingDown(null);
                setFillingIn(null);
                setMark(partner);
                cutPassLane(partner, e);
                return;
            }
            // The closer has been beaten: he no longer stands between the carrier and the goal.
            if (closer != null && Field.isInFillInArea(e.Position, e.team.getSign()) &&
                !GoalSide.within(ZMath.sub(g, e.Position), ZMath.sub(closer.Position, e.Position)))
            {
                bool chosenByTeam = e.filledInBy == null && team.nearestAthleteToFillInEnemyAthleteWithBall == this;
                bool stillGoalSide = e.filledInBy == this &&
                                     GoalSide.within(ZMath.sub(g, e.Position), ZMath.sub(Position, e.Position));
                if (chosenByTeam || stillGoalSide)
                {
                    setFillingIn(e);
                    markTargetPosition(e);
                    return;
                }
            }
        }
        setClosingDown(null);
        setFillingIn(null);

        if (task != null && task.name == "Pass" && Field.isInEnemyArea(task.targetPosition, -s) &&
            (this == team.nearestAthleteToMarkEnemyAthleteWithBall || this == match.cornerKickDefender ||
             this == match.wingDirectFreeKickDefender))
        {
            setMark(task.receiver);
            markCatchPosition(task);
            return;
        }

        float defendArea = TacticsConfig.CompetitionMentality_DefendArea[team.tactics.defenseMentality];
        if (!isInZone(Position, area) || ZMath.cmpf(ball.Position.y * s, defendArea) < 0)
        {
            setMark(null);
            setMoveStatus(MoveStatus.backToDefendArea);
            predictMoveDefendToFocus(area.center);
            return;
        }

        var man = selectManToMark();
        if (man != null)
        {
            setMark(man);
            markNoBallTargetPosition(man, team.predictedBackLine);
            return;
        }

        float lineY = isBack() ? team.predictedBackLine : area.center.y;
        if (carrier)
        {
            if (isInZone(e!.Position, area) && e.filledInBy == null &&
                (e.markedBy.Count == 0 || (e.markedBy.Count == 1 && e.markedBy[0] == this)))
            {
                setMark(e);
                assistMarkTargetPosition(e);
                return;
            }
            if (this == team.nearestAthleteToCoverEnemyAthleteWithBall)
            {
                setCover(e);
                cover(e, lineY);
                return;
            }
        }
        setCover(null);
        setMark(null);
        setMoveStatus(MoveStatus.defendKeepFormation);
        predictMoveDefendToFocus(Packed(area.center.x, lineY));
    }

    /// <summary>
    /// The nearest opponent without the ball in his zone whom nobody marks from closer than he would; the first
    /// in the opponents' order among equals.
    /// </summary>
    /// <remarks>
    /// Which opponents stand in his zone is asked of all of them at once, four at a time in vector registers, with the
    /// same compares as <see cref="isInZone"/>; those in it are then weighed one by one in the opponents' order, as
    /// <see cref="manToMarkOneByOne"/> weighs them. Most opponents stand outside his zone, and the one branch on the
    /// zones of all of them is taken in place of one branch for each that the processor could not foresee.
    /// </remarks>
    private Player? selectManToMark()
    {
        var enemies = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(enemyTeam.athletesAll);
        int n = enemies.Length;
        if (!Vector128.IsHardwareAccelerated || n > ZoneLanes) return manToMarkOneByOne();
        var zone = area;
        var minX = Vector128.Create(zone.minX);
        var maxX = Vector128.Create(zone.maxX);
        var minY = Vector128.Create(zone.minY);
        var maxY = Vector128.Create(zone.maxY);
        var below = Vector128.Create(-ZMath.Epsilon);
        var above = Vector128.Create(ZMath.Epsilon);
        uint inZone = 0;
        for (int b = 0; b < n; b += 4)
        {
            // The places of a group of four, put together in registers (the lanes past the last opponent repeat the
            // group's first and are never read as theirs): written to memory one by one and read back four at a
            // time, they would wait for the writes to reach the cache.
            int k = n - b;
            var p0 = enemies[b].Position;
            var p1 = k > 1 ? enemies[b + 1].Position : p0;
            var p2 = k > 2 ? enemies[b + 2].Position : p0;
            var p3 = k > 3 ? enemies[b + 3].Position : p0;
            var x = Vector128.Create(p0.x, p1.x, p2.x, p3.x);
            var y = Vector128.Create(p0.y, p1.y, p2.y, p3.y);
            // ZMath.atLeast(v, min): v - min > -ε; ZMath.atMost(v, max): not v - max >= ε.
            var within = Vector128.AndNot(Vector128.GreaterThan(x - minX, below), Vector128.GreaterThanOrEqual(x - maxX, above))
                         & Vector128.AndNot(Vector128.GreaterThan(y - minY, below), Vector128.GreaterThanOrEqual(y - maxY, above));
            inZone |= within.ExtractMostSignificantBits() << b;
        }
        inZone &= (1u << n) - 1u;

        Player? best = null;
        float bestD = float.MaxValue;
        var owner = match.ball.owner;
        var me = Position;
        while (inZone != 0)
        {
            int i = System.Numerics.BitOperations.TrailingZeroCount(inZone);
            inZone &= inZone - 1u;
            var p = enemies[i];
            if (p == owner) continue;
            var at = p.Position;
            float d = ZMath.sqrdist(at, me);
            // Not nearer than the best so far: he cannot be chosen, whoever marks him.
            if (ZMath.cmpf(d, bestD) >= 0 || p.role == 25) continue;
            if (markedFromCloser(p, at, d)) continue;
            bestD = d;
            best = p;
        }
        return best;
    }

    /// <summary>The most opponents <see cref="selectManToMark"/> weighs in vector registers: a whole side and more.</summary>
    private const int ZoneLanes = 16;

    /// <summary>Whether somebody marks the man standing at the point from nearer than the squared distance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool markedFromCloser(Player man, Vector2 at, float d)
    {
        var markers = man.markedBy;
        if (markers.Count == 0) return false;
        float m = float.MaxValue;
        for (int k = 0; k < markers.Count; k++)
        {
            float dm = ZMath.sqrdist(at, markers[k].Position);
            if (dm < m) m = dm;
        }
        return ZMath.cmpf(m, d) < 0;
    }

    /// <summary><see cref="selectManToMark"/> one opponent at a time.</summary>
    private Player? manToMarkOneByOne()
    {
        Player? best = null;
        float bestD = float.MaxValue;
        var owner = match.ball.owner;
        var me = Position;
        var zone = area;
        var enemies = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(enemyTeam.athletesAll);
        for (int i = 0; i < enemies.Length; i++)
        {
            // The tests are pure and all must pass, so they go cheapest first: the place before the slot, which
            // lies elsewhere in memory, and the markers last.
            var p = enemies[i];
            if (p == owner) continue;
            var at = p.Position;
            if (!isInZone(at, zone)) continue;
            float d = ZMath.sqrdist(at, me);
            // Not nearer than the best so far: he cannot be chosen, whoever marks him.
            if (ZMath.cmpf(d, bestD) >= 0 || p.role == 25) continue;
            if (markedFromCloser(p, at, d)) continue;
            bestD = d;
            best = p;
        }
        return best;
    }

    /// <summary><see cref="Field.isInArea"/>, always inlined into the decisions that ask it of many players, without a branch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool isInZone(Vector2 p, in Area a) =>
        ZMath.atLeast(p.x, a.minX) & ZMath.atMost(p.x, a.maxX) & ZMath.atLeast(p.y, a.minY) & ZMath.atMost(p.y, a.maxY);

    // ---- goalkeeper ----

    /// <summary>The defending goalkeeper steps across his goal with the ball, or walks back into his zone.</summary>
    public void gkMoveDefendDecide()
    {
        if (match.ballOutOfField)
        {
            openingStandAfterBallOut();
            return;
        }
        if (Field.isInArea(Position, area))
        {
            setMark(null);
            // The step asks first whether his clip lets him step (pure tests, mostly no): the spot and the facing
            // are worked out only for a step that may come.
            if (!canBeBroken() && !isAnimationEnd(match.currentTime)) return;
            var reference = keeperReference();
            float s = team.getSign();
            var spot = new Vector2(Math.Clamp(0.15f * reference.x, -KeeperStepLimitX, KeeperStepLimitX), area.center.y);
            var f = ZMath.norm(ZMath.sub(reference, spot));
            // A ball behind his spot turns him sideways towards it rather than round to face his own goal.
            if (ZMath.sign(f.y) * s > 0f)
                f = ZMath.cmpf(f.x, 0f) == 0 ? new Vector2(f.x, -s) : new Vector2(ZMath.sign(f.x), 0f);
            predictGoalKeeperMove(spot, f);
            return;
        }
        setMark(null);
        setMoveStatus(MoveStatus.defendKeepFormation);
        predictMoveDefend(area.center, keeperReference());
    }

    /// <summary>What the defending keeper steps and looks by: the target of a pass on its way, else the ball.</summary>
    private Vector2 keeperReference()
    {
        var ball = match.ball;
        var task = ball.nextTask;
        return task != null && task.name == "Pass" ? task.targetPosition : ball.Position;
    }

    // ---- frozen match ----

    /// <summary>At a free kick the wall players stand in the wall; everybody else stands as the freeze asks.</summary>
    public void frozenDefend()
    {
        if (!isAnimationEnd(match.currentTime)) return;
        var frozen = match.frozenType;
        if ((frozen == FrozenType.CenterDirectFreeKick && team.centerDirectFreeKickWall.Contains(this)) ||
            (frozen == FrozenType.WingDirectFreeKick && team.wingDirectFreeKickWall.Contains(this)))
            wallStand();
        else
            frozenStay();
    }

    // ---- marking jobs ----

    /// <summary>Moves to the goal-side marking spot of a point, facing back along the line to it.</summary>
    public void markPosition(float unused, Vector2 point, Vector2 unusedDirection) => markAt(point);

    /// <summary><see cref="markPosition"/> without the arguments it does not read.</summary>
    private void markAt(Vector2 point)
    {
        var n = markNorm(this, point);
        float k = markClamp(this, point);
        var face = markFacingPoint(point, n);
        predictMoveDefend(Packed(point.x + n.x * k, point.y + n.y * k), face);
    }

    public void markTargetPosition(Player athlete) => markTargetPosition(0f, athlete);

    public void markTargetPosition(float unused, Player athlete)
    {
        setMoveStatus(MoveStatus.markHandler);
        markAt(athlete.Position);
    }

    /// <summary>How far goal-side of a carrier the closer stands when he presses him.</summary>
    public const float PressDistance = 1f;

    /// <summary>Closes the carrier right down: to a metre goal-side of him, facing him, instead of the marking distance.</summary>
    public void pressTargetPosition(Player athlete)
    {
        setMoveStatus(MoveStatus.markHandler);
        var p = athlete.Position;
        var n = markNorm(this, p);
        predictMoveDefend(Packed(p.x + n.x * PressDistance, p.y + n.y * PressDistance), markFacingPoint(p, n));
    }

    /// <summary>How far in front of the partner of a passing loop his presser stands, in the lane from the carrier.</summary>
    public const float LaneCutDistance = 2f;

    /// <summary>Presses the partner of a passing loop from the carrier's side: in the lane of the pass back to him, facing the carrier.</summary>
    public void cutPassLane(Player partner, Player carrier)
    {
        setMoveStatus(MoveStatus.markHandler);
        var p = partner.Position;
        var toCarrier = ZMath.norm(ZMath.sub(carrier.Position, p));
        predictMoveDefend(Packed(p.x + toCarrier.x * LaneCutDistance, p.y + toCarrier.y * LaneCutDistance), carrier.Position);
    }

    public void assistMarkTargetPosition(Player athlete) => assistMarkTargetPosition(0f, athlete);

    /// <summary>Helps against the carrier from a metre beyond the marking spot, on whichever side is inside the pitch and nearer.</summary>
    public void assistMarkTargetPosition(float unused, Player athlete)
    {
        var p = athlete.Position;
        var n = markNorm(this, p);
        var b = ZMath.add(p, ZMath.mul(n, markClamp(this, p) + 1f));
        var left = new Vector2(b.x - 1f, b.y);
        var right = new Vector2(b.x + 1f, b.y);
        setMoveStatus(MoveStatus.assitmarkHandler);
        Vector2 spot;
        if (Field.isInside(left))
            spot = !Field.isInside(right) || ZMath.cmpf(ZMath.sqrdist(left, Position), ZMath.sqrdist(right, Position)) <= 0 ? left : right;
        else
            spot = right;
        predictMoveDefend(spot, markFacingPoint(p, n));
    }

    public void markNoBallTargetPosition(Player athlete, float backLineY) => markNoBallTargetPosition(0f, athlete, backLineY);

    /// <summary>
    /// Marks a man without the ball, drifting towards his own zone centre as the man stands farther than 30 m (by y)
    /// from the goal; a back holds the back line, anyone else stays onside of the man's side's offside line.
    /// </summary>
    public void markNoBallTargetPosition(float unused, Player athlete, float backLineY)
    {
        var p = athlete.Position;
        var g = team.goal.center;
        var n = markNorm(this, p);
        float w = Math.Clamp((MathF.Abs(g.y - p.y) - 30f) / 50f, 0f, 1f);
        var spot = ZMath.add(ZMath.mul(ZMath.add(p, ZMath.mul(n, markClamp(this, p))), 1f - w), ZMath.mul(area.center, w));
        float s = team.getSign();
        float y = spot.y;
        if (isBack()) y = backLineY;
        else if (ZMath.cmpf(spot.y * s, athlete.team.offsideLine * s) > 0) y = athlete.team.offsideLine;
        setMoveStatus(MoveStatus.markNonHandler);
        predictMoveDefendToFocus(Packed(spot.x, y));
    }

    public void cover(Player athlete, float y) => cover(0f, athlete, y);

    /// <summary>Covers on a line at the x where the carrier's current clip takes him.</summary>
    public void cover(float unused, Player athlete, float y)
    {
        setMoveStatus(MoveStatus.markNonHandler);
        predictMoveDefendToFocus(Packed(athlete.currentClipTargetPosition().x, y));
    }

    public void markCatchPosition(BallAction pass) => markCatchPosition(0f, pass);

    /// <summary>Marks the receiver of a pass into his half: goal-side of the target, or of where a lead pass carries him.</summary>
    public void markCatchPosition(float unused, BallAction pass)
    {
        bool highLead = pass.type == FlyType.High && pass.isLeadPass &&
                        (AIConfig.isSkillIdCorrespondSkill(pass.skillId, SkillType.PuntKick) ||
                         AIConfig.isSkillIdCorrespondSkill(pass.skillId, SkillType.OverHeadBall));
        bool groundThrough = !highLead && pass.type == FlyType.Ground && pass.isLeadPass &&
                             AIConfig.isSkillIdCorrespondSkill(pass.skillId, SkillType.ThroughBall);
        setMoveStatus(highLead ? MoveStatus.markHighLeadPassCatcher
            : groundThrough ? MoveStatus.markGroundLeadPassCatcher : MoveStatus.markCatcher);
        var receiver = pass.receiver;
        if (pass.isLeadPass && !groundThrough && receiver != null)
            markAt(ZMath.add(pass.targetPosition, ZMath.mul(receiver.Direction, 2f)));
        else if (groundThrough)
            markAt(pass.targetPosition);
        else if (receiver != null && (this == match.cornerKickDefender || this == match.wingDirectFreeKickDefender))
            predictMoveDefend(receiver.Position, receiver.Position);
        else
            markAt(pass.targetPosition);
    }

    // ---- blocks ----

    /// <summary>On the shooter as his shot is prepared: opponents within 3 m who are free to move throw themselves into it.</summary>
    public void makeDefenseAthletesBlock()
    {
        var blockers = enemyTeam.blockAthletes;
        blockers.Clear();
        if (match.frozenType is FrozenType.CenterDirectFreeKick or FrozenType.PenaltyKick) return;
        var near = findAthletesInCircle(Position, enemyTeam, BlockRadius, false);
        for (int i = 0; i < near.Count; i++)
        {
            var p = near[i];
            if (p.isGoalkeeper() || !p.canBeInterruptible()) continue;
            p.shouldBlock = true;
            p.blockEnemy = this;
            p.stopAnimation(false);
            blockers.Add(p);
        }
    }

    public void predictMoveDefendOfBlock()
    {
        var shooter = blockEnemy;
        if (shooter != null && shooter.catchType is CatchType.NormalHeader or CatchType.PowerfulHeader)
            predictMoveDefendOfHighBlock();
        else
            predictMoveDefendOfCommonBlock();
    }

    public void predictMoveDefendOfHighBlock() => pushBlock("HighBlock");

    public void predictMoveDefendOfCommonBlock() => pushBlock("Block");

    /// <summary>The block clip whose end lies nearest the point where the shot is struck; the later clip wins a tie.</summary>
    private void pushBlock(string tag)
    {
        var shooter = blockEnemy;
        var list = RawConfig.GetRawDataListByTag(tag);
        if (shooter == null || list == null) return;
        var aim = shooter.TargetPosition;
        if (shooter.animationQueue.Count > 0)
        {
            var first = shooter.animationQueue[0];
            aim = ZMath.add(first.startPosition, ZMath.vyrotate(Animations.getLastTouchPosition(first.animationInfo), first.startBodyDirection));
        }
        RawData? best = null;
        float bestD = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var end = ZMath.add(Position, ZMath.vyrotate(list[i].targetPosition, BodyDirection));
            float d = ZMath.sqrdist(end, aim);
            if (ZMath.cmpf(d, bestD) <= 0)
            {
                bestD = d;
                best = list[i];
            }
        }
        if (best != null) pushAnimation(best, false, new Vector2(0f, 0f), true, false);
    }

    // ---- against a break-through ----

    /// <summary>Stands against a dribbler until his break-through comes; always one coin for the clip.</summary>
    public void breakThroughDefendStay(Vector2 direction, float time)
    {
        if (direction.x == 0f && direction.y == 0f) direction = BodyDirection;
        var clip = RawConfig.GetRawDataByName(ZMath.tossCoin(0.5f) ? "Y02" : "M1_2");
        if (clip == null) return;
        if (time > 0f)
            clip = retimedClip(clip, time);
        pushAnimation(clip, false, direction, false, false);
    }

    /// <summary>Plays the beaten defender's clip, facing the dribbler.</summary>
    public void breakThroughDefend()
    {
        var info = breakThroughDefendInfo;
        if (info?.defendAnimation == null || info.targetAthlete == null) return;
        pushAnimation(info.defendAnimation, false, ZMath.norm(ZMath.sub(info.targetAthlete.Position, Position)), true, false);
    }
}
