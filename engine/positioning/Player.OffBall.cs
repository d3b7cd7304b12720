using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// Where an attacker without the ball goes: a counter run, a run after his own pass, an off-the-ball run,
// a forward run, or his formation zone; plus the movement requests, goalkeeper stepping and standing clips
// that the defensive positioning uses as well.
public partial class Player
{
    /// <summary>A counter-attacker runs for a point 12 m ahead of his zone centre.</summary>
    private const float CounterRunAhead = 12f;
    /// <summary>A run's target lies ten times the force ahead of him.</summary>
    private const float RunForceStep = 10f;
    /// <summary>Keeping his zone, a player stays at least 1 m onside.</summary>
    private const float OnsideMargin = 1f;
    /// <summary>The attacking goalkeeper runs out of his area at this speed.</summary>
    private const float GoalkeeperRunSpeed = 8f;

    private static readonly string[] GoalkeeperStepTags = { "ForwardGK", "LeftGK", "RightGK", "BackGK" };

    /// <summary>
    /// The clip lists asked for every tick while keepers step and players stand after the ball went out, taken
    /// from the clip table's tag index once instead of looked up by name each time.
    /// </summary>
    /// <remarks>
    /// The table is read-only once loaded; a table loaded anew brings a new index, and the lists are taken from it
    /// again. One reference, so a match on another thread sees a whole set or none.
    /// </remarks>
    private sealed class StandingClips
    {
        public readonly Dictionary<string, List<RawData>> index;
        /// <summary>The clips of <see cref="GoalkeeperStepTags"/>, tag by tag in that order and each tag's clips in its list's order.</summary>
        public readonly RawData[] keeperSteps;
        /// <summary>Where each of <see cref="keeperSteps"/> ends, side by side, so that the keeper's search reads no clip record.</summary>
        public readonly Vector2[] keeperStepEnds;
        /// <summary>
        /// The same ends as lanes, the x of all then the y of all, <see cref="KeeperStepLanes"/> each (the lanes past the
        /// last end hold 0 and are never chosen); none when there are more ends than lanes.
        /// </summary>
        public readonly float[]? keeperStepLanes;
        public readonly List<RawData>? keeperStand;
        public readonly List<RawData>? openingStand;
        public readonly List<RawData>? cornerStay, cornerStayDefending, wallStand, stayCelebrate;

        public StandingClips(Dictionary<string, List<RawData>> index)
        {
            this.index = index;
            var steps = new List<RawData>();
            for (int k = 0; k < GoalkeeperStepTags.Length; k++)
            {
                var list = listOf(GoalkeeperStepTags[k]);
                if (list != null) steps.AddRange(list);
            }
            keeperSteps = steps.ToArray();
            keeperStepEnds = new Vector2[keeperSteps.Length];
            for (int i = 0; i < keeperSteps.Length; i++) keeperStepEnds[i] = keeperSteps[i].targetPosition;
            if (keeperSteps.Length <= KeeperStepLanes)
            {
                keeperStepLanes = new float[2 * KeeperStepLanes];
                for (int i = 0; i < keeperSteps.Length; i++)
                {
                    keeperStepLanes[i] = keeperStepEnds[i].x;
                    keeperStepLanes[KeeperStepLanes + i] = keeperStepEnds[i].y;
                }
            }
            keeperStand = listOf("StandGK");
            openingStand = listOf("OpeningStand");
            cornerStay = listOf("CornerStay");
            cornerStayDefending = listOf("CornerStayDef");
            wallStand = listOf("WallStand");
            stayCelebrate = listOf("StayCelebrate");
        }

        private List<RawData>? listOf(string tag) => index.TryGetValue(tag, out var list) ? list : null;
    }

    private static StandingClips? standingClips;

    private static StandingClips standingClipsOfTable()
    {
        var index = RawConfig.TagCache;
        var clips = standingClips;
        if (clips is null || !ReferenceEquals(clips.index, index)) standingClips = clips = new StandingClips(index);
        return clips;
    }

    // ---- the decision ----

    /// <summary>The off-ball decision of an attacker whom no ball task claimed this tick.</summary>
    public void moveAttackDecide()
    {
        var match = this.match;
        float t = match.currentTime;
        // Pure tests, the cheaper and mostly true one first (see nonGkMoveDefendDecide).
        if (!canBeBroken() && !isAnimationEnd(t)) return;
        var ball = match.ball;
        if (hasBall()) ball.setOwner(null, false);
        if (match.isFrozen)
        {
            if (isAnimationEnd(t)) frozenStay();
            return;
        }
        float s = team.getSign();
        if (match.ballOutOfField && match.isGoal && Field.isInEnemyArea(Position, s))
        {
            if (match.isInPenaltyShootOut) stayCelebrateAfterGoal();
            else
            {
                // To the corner flag of the attacked goal line.
                setMoveStatus(MoveStatus.attackKeepFormation);
                PredictMoveAttack(Packed(-Field.halfWidth * s, -Field.halfLength * s), 0f);
            }
            return;
        }
        if (match.ballOutOfField || (ball.nextTask != null && ball.nextTask.isBounced))
        {
            openingStandAfterBallOut();
            return;
        }

        // Which run he is on; the tests are pure, so each is asked only when the earlier ones said no.
        var target = area.center;
        OffTheBallTarget offTheBall;
        if (moveStatus == MoveStatus.counterRunningForward && isContinueCounterAttackRunningForward())
        {
            target = new Vector2(Position.x, area.center.y - CounterRunAhead * s);
            setMoveStatus(MoveStatus.counterRunningForward);
        }
        else if ((moveStatus == MoveStatus.runningForwardAfterPass && isContinueRunningForwardAfterPass()) ||
                 (team.latestPassAthlete == this && role != 25))
        {
            target = runStep(getRunningForwardForce());
            setMoveStatus(MoveStatus.runningForwardAfterPass);
            if (team.latestPassAthlete == this) team.latestPassAthlete = null;
        }
        else if (isOffTheBallRunner(out offTheBall) && (offTheBall.position.x != 0f || offTheBall.position.y != 0f))
        {
            target = runStep(getOffTheBallForce(offTheBall.position));
            setMoveStatus(MoveStatus.offTheBall);
        }
        else if (isRunningForwardAthlete())
        {
            target = runStep(getRunningForwardForce());
            setMoveStatus(MoveStatus.runningForward);
        }
        else
        {
            setMoveStatus(MoveStatus.attackKeepFormation);
        }

        // Only the three runs may take him beyond the offside line.
        if (moveStatus is not (MoveStatus.runningForward or MoveStatus.offTheBall or MoveStatus.runningForwardAfterPass) &&
            ZMath.cmpf((target.y - team.offsideLine) * s, OnsideMargin) < 0)
            target.y = team.offsideLine + s;
        target = Field.forceInsideEx(target, 1f);

        if (role != 25)
        {
            predictMoveAttackTo(target.x, target.y, 0f);
            return;
        }
        TargetPosition = target;
        var ballReference = ball.owner != null ? ball.Position : ball.flyTargetPosition;
        if (Field.isInNormalGkArea(Position, -s))
        {
            var toBall = ZMath.norm(ZMath.sub(ballReference, target));
            var facing = Held(toBall.x, toBall.y);
            predictGoalKeeperMove(Repacked(target), Handed(facing));
        }
        else PredictMoveAttack(Repacked(target), GoalkeeperRunSpeed);
    }

    private Vector2 runStep(Vector2 force)
    {
        // Position + norm(force) * (10 |force|), put together in the return register.
        var n = ZMath.norm(force);
        float k = RunForceStep * ZMath.magnitude(force);
        return Packed(Position.x + n.x * k, Position.y + n.y * k);
    }

    // ---- counter-attack ----

    /// <summary>After winning the ball: a counter at once deep in the attacked half, else by the side's attack rhythm.</summary>
    public void judgeCounterRunningForward()
    {
        bool counter = Field.isInForceCounterAttackArea(Position, team.getSign());
        if (!counter) counter = ZMath.tossCoin(TacticsConfig.AttackRhythm_CounterAttackProb[team.tactics.attackRhythm]);
        if (!counter) return;
        counterRunningForward();
        isInterceptOrStealBallNoCounterAttack = false;
    }

    /// <summary>Sends every team-mate who is a forward or a midfielder on a counter run.</summary>
    public void counterRunningForward()
    {
        var mates = team.athletesAll;
        for (int i = 0; i < mates.Count; i++)
        {
            var p = mates[i];
            if (p != this && (p.isForward() || p.isMidfield())) p.setMoveStatus(MoveStatus.counterRunningForward);
        }
    }

    // ---- movement requests ----

    /// <summary>Runs to a point with his intent's focus, speed and priority.</summary>
    public void PredictMoveAttack(Vector2 position, float speed)
    {
        var c = getMoveConfig(Repacked(position), speed);
        var look = Held(c.targetPosition.x - Position.x, c.targetPosition.y - Position.y);
        moveTo(Repacked(position), Handed(look), c.speed, c.focusType, c.priority);
    }

    /// <summary><see cref="PredictMoveAttack"/> to the point (x, y).</summary>
    /// <remarks>The point is put together in a register for each call it is handed to (see <see cref="Packed"/>).</remarks>
    private void predictMoveAttackTo(float x, float y, float speed)
    {
        var c = getMoveConfig(Packed(x, y), speed);
        var look = Held(c.targetPosition.x - Position.x, c.targetPosition.y - Position.y);
        moveTo(Packed(x, y), Handed(look), c.speed, c.focusType, c.priority);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector2 Packed(float x, float y) => MotionMath.Packed(x, y);

    /// <summary>A vector kept as its two floats, put together afresh in a register for a call (see <see cref="Packed"/>).</summary>
    /// <remarks>
    /// The arguments after it are worked out first, into locals: an argument that reads the heap after it would
    /// have the JIT keep it on the stack meanwhile and hand it on two floats written, read back whole.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector2 Repacked(Vector2 v) => MotionMath.Packed(v.x, v.y);

    /// <summary>An argument worked out ahead of its call, kept as one vector register value (see <see cref="Repacked"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static System.Numerics.Vector2 Held(float x, float y) => new(x, y);

    /// <summary>The argument <see cref="Held"/> kept, as handed to the call.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector2 Handed(System.Numerics.Vector2 v) => Unsafe.BitCast<System.Numerics.Vector2, Vector2>(v);

    /// <summary>
    /// Moves to a point facing a given point, or his intent's focus when the face point is (0, 0); with no intent
    /// he stands facing the point.
    /// </summary>
    public void predictMoveDefend(Vector2 position, Vector2 facePoint, bool unused = false)
    {
        if (moveStatus == MoveStatus.none)
        {
            var face = Held(facePoint.x - Position.x, facePoint.y - Position.y);
            moveTo(Repacked(position), Handed(face), 0f, FocusType.no, MovePriority.speed);
            return;
        }
        var c = getMoveConfig(Repacked(position), 0f);
        var look = facePoint.x == 0f && facePoint.y == 0f ? c.targetPosition : facePoint;
        var towards = Held(look.x - Position.x, look.y - Position.y);
        moveTo(Repacked(position), Handed(towards), c.speed, c.focusType, c.priority);
    }

    /// <summary><see cref="predictMoveDefend"/> with the face point (0, 0): he looks where his intent has him look.</summary>
    private void predictMoveDefendToFocus(Vector2 position)
    {
        if (moveStatus == MoveStatus.none)
        {
            var face = Held(0f - Position.x, 0f - Position.y);
            moveTo(Repacked(position), Handed(face), 0f, FocusType.no, MovePriority.speed);
            return;
        }
        var c = getMoveConfig(Repacked(position), 0f);
        var look = Held(c.targetPosition.x - Position.x, c.targetPosition.y - Position.y);
        moveTo(Repacked(position), Handed(look), c.speed, c.focusType, c.priority);
    }

    /// <summary>
    /// A goalkeeper steps towards a point facing a direction: the stepping clip whose end lies nearest the point
    /// inside the goal's width, or a stand when no step gets him nearer.
    /// </summary>
    public void predictGoalKeeperMove(Vector2 position, Vector2 direction)
    {
        float t = match.currentTime;
        // Both tests are pure and nothing below changes what they read: the clip's end is asked only when it decides.
        bool broken = canBeBroken();
        if (!broken && !isAnimationEnd(t)) return;
        TowardDirection = direction;
        RawData? best = null;
        float bestD = float.MaxValue;
        // Each clip's end, Position + vyrotate(clip end, direction), and its square distance to the point, on
        // scalars: the same float operations in the same order, without a vector built for every call.
        var clips = standingClipsOfTable();
        int bestStep = clips.keeperStepLanes is { } lanes && Vector256.IsHardwareAccelerated
            ? nearestKeeperStepInLanes(lanes, clips.keeperStepEnds.Length, Position.x, Position.y, direction.x, direction.y,
                position.x, position.y, ref bestD)
            : nearestKeeperStep(clips.keeperStepEnds, Position.x, Position.y, direction.x, direction.y,
                position.x, position.y, ref bestD);
        if (bestStep >= 0) best = clips.keeperSteps[bestStep];
        if (ZMath.cmpf(ZMath.sqrdist(Position, position), bestD) <= 0) best = RandomSelect(clips.keeperStand);
        if (best == null) return;
        // Not breakable means the queue has ended (else he returned above).
        if (currentAnimation == null || currentAnimation.animationInfo != best || !broken || isAnimationEnd(t))
        {
            animationQueueClear();
            pushAnimation(best, false, Repacked(direction), false, false);
        }
    }

    /// <summary>
    /// Of the step ends, the first nearest the point (q) that lies on the pitch and within the goal's width, taken
    /// from (p) facing the direction (d), if nearer than the distance it is handed; -1 when none is.
    /// </summary>
    /// <remarks>
    /// On its own, with nothing but the floats in registers: inside the keeper's decision the compiler kept them on
    /// the stack through the loop, between the calls around it.
    /// </remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int nearestKeeperStep(Vector2[] ends, float px, float py, float dx, float dy, float qx, float qy, ref float nearest)
    {
        float halfWidth = Field.halfWidth, halfLength = Field.halfLength, halfGoal = Field.halfGoalWidth;
        float bestD = nearest;
        int bestStep = -1;
        for (int i = 0; i < ends.Length; i++)
        {
            var a = ends[i];
            float ex = px + (a.x * dy + a.y * dx);
            float ey = py + (a.y * dy - a.x * dx);
            float ox = ex - qx, oy = ey - qy;
            float d = ox * ox + oy * oy;
            if (ZMath.cmpf(d, bestD) < 0 && ZMath.cmpf(MathF.Abs(ex), halfWidth) <= 0 &&
                ZMath.cmpf(MathF.Abs(ey), halfLength) <= 0 && ZMath.cmpf(MathF.Abs(ex), halfGoal) <= 0)
            {
                bestD = d;
                bestStep = i;
            }
        }
        nearest = bestD;
        return bestStep;
    }

    /// <summary>The keeper's step ends one search takes at once, in one vector register.</summary>
    private const int KeeperStepLanes = 8;

    /// <summary>
    /// <see cref="nearestKeeperStep"/> over the ends as lanes (x then y, <see cref="KeeperStepLanes"/> each, the first
    /// <paramref name="count"/> of them ends): every end and its distance at once, with the same float operations in the
    /// same order; those on the pitch and within the goal's width are then weighed one by one in their order.
    /// </summary>
    /// <remarks>
    /// The tests of where an end lies are pure, and which ends pass them is asked of all eight in one go instead of
    /// with a branch for each that the processor could not foresee. cmpf(a, b) &lt;= 0 is a − b ≥ ε not holding, and
    /// cmpf(a, b) &lt; 0 is a − b &gt; −ε not holding, a NaN difference included, as in the scalar search.
    /// </remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int nearestKeeperStepInLanes(float[] lanes, int count, float px, float py, float dx, float dy, float qx, float qy, ref float nearest)
    {
        ref float at = ref System.Runtime.InteropServices.MemoryMarshal.GetArrayDataReference(lanes);
        var ax = Vector256.LoadUnsafe(ref at);
        var ay = Vector256.LoadUnsafe(ref at, KeeperStepLanes);
        var vdx = Vector256.Create(dx);
        var vdy = Vector256.Create(dy);
        var ex = Vector256.Create(px) + (ax * vdy + ay * vdx);
        var ey = Vector256.Create(py) + (ay * vdy - ax * vdx);
        var ox = ex - Vector256.Create(qx);
        var oy = ey - Vector256.Create(qy);
        var d = ox * ox + oy * oy;
        var absX = Vector256.Abs(ex);
        var absY = Vector256.Abs(ey);
        var eps = Vector256.Create(ZMath.Epsilon);
        var outside = Vector256.GreaterThanOrEqual(absX - Vector256.Create(Field.halfWidth), eps)
                      | Vector256.GreaterThanOrEqual(absY - Vector256.Create(Field.halfLength), eps)
                      | Vector256.GreaterThanOrEqual(absX - Vector256.Create(Field.halfGoalWidth), eps);
        uint inside = ~outside.ExtractMostSignificantBits() & ((1u << count) - 1u);
        float bestD = nearest;
        int bestStep = -1;
        while (inside != 0)
        {
            int i = System.Numerics.BitOperations.TrailingZeroCount(inside);
            inside &= inside - 1u;
            float di = d.GetElement(i);
            if (!(di - bestD > -ZMath.Epsilon))
            {
                bestD = di;
                bestStep = i;
            }
        }
        nearest = bestD;
        return bestStep;
    }

    // ---- standing clips ----

    /// <summary>Stands while the match is frozen; the defending goalkeeper keeps stepping except at free kicks and corners.</summary>
    public void frozenStay()
    {
        var frozen = match.frozenType;
        var clips = standingClipsOfTable();
        if (role == 25 && team == match.defenseTeam)
        {
            if (frozen is FrozenType.CenterDirectFreeKick or FrozenType.WingDirectFreeKick or FrozenType.CornerKick)
                pushStand(RandomSelect(clips.keeperStand));
            else
                predictGoalKeeperMove(area.center, ZMath.norm(ZMath.sub(match.ball.Position, area.center)));
            return;
        }
        // "OpeningStand" at a kick-off, else "CornerStay" for the side with the ball and "CornerStayDef" for the other.
        var stand = frozen == FrozenType.KickOff ? clips.openingStand : team == match.attackTeam ? clips.cornerStay : clips.cornerStayDefending;
        pushStand(RandomSelect(stand));
    }

    public void wallStand() => pushStand(RandomSelect(standingClipsOfTable().wallStand));

    /// <summary>Stands once the ball is out; a fast forward runner first brakes with "M3_1".</summary>
    /// <remarks>
    /// Asked again every tick while play stands still, he keeps the brake or stand already queued instead of
    /// stacking another behind it; anything else queued is cut for it.
    /// </remarks>
    public void openingStandAfterBallOut()
    {
        if (animationQueue.Count > 0 && isStandAfterBallOut(animationQueue[animationQueue.Count - 1].animationInfo))
            return;
        animationQueueClear();
        var c = currentAnimation;
        if (c != null && c.animationInfo != null && c.animationInfo.name != "M3_1" && ZMath.cmpf(c.speed, 5f) > 0 &&
            c.moveType == MoveType.NON_TURN_FORWARD)
            pushStand(RawConfig.GetRawDataByName("M3_1"));
        else
            pushStand(RandomSelect(standingClipsOfTable().openingStand));
    }

    private static bool isStandAfterBallOut(RawData clip)
    {
        if (clip.name == "M3_1") return true;
        // List.Contains by reference, as the clips compare: without the shared comparer, which reads each listed
        // clip's type before comparing.
        var stands = standingClipsOfTable().openingStand;
        if (stands is null) return false;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(stands);
        for (int i = 0; i < span.Length; i++)
            if (ReferenceEquals(span[i], clip)) return true;
        return false;
    }

    public void stayCelebrateAfterGoal() => pushStand(RandomSelect(standingClipsOfTable().stayCelebrate));

    private void pushStand(RawData? clip)
    {
        if (clip != null) pushAnimation(clip, false, new Vector2(0f, 0f), false, false);
    }
}
