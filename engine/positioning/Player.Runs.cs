using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// Which attacking run a player is on, whether it goes on, and the small force field that shapes the runs:
// opponents push with the inverse square of the distance, the run pulls towards the goal or the target.
public partial class Player
{
    /// <summary>Seconds before a player who broke off a forward or off-the-ball run may be chosen for it again.</summary>
    public const float RunCoolDown = 5f;
    /// <summary>A run that gets 10 m ahead of the zone centre ends.</summary>
    private const float RunAheadOfZoneLimit = 10f;
    /// <summary>A forward run, and a run after a pass, end 40 m from the ball.</summary>
    private const float RunBallRangeSqr = 1600f;
    /// <summary>A counter run ends on the line of the attacked penalty area.</summary>
    private const float CounterRunEndDepth = 38.5f;

    // ---- which run ----

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool isRunningForwardAthlete()
    {
        ref var r = ref team.runningForwardAthletes;
        return r.leftAthlete == this || r.centerAthlete == this || r.rightAthlete == this;
    }

    public bool isRunningForwardAfterPassAthlete() => team.latestPassAthlete == this;

    /// <summary>The off-the-ball target this player runs to (left, centre, right first), or (0, 0) when he runs to none.</summary>
    public Vector2 getOffTheBallTargetPosition() => isOffTheBallRunner(out var target) ? target.position : new Vector2(0f, 0f);

    /// <summary>Whether he is chosen for one of his side's off-the-ball targets (left, centre, right first), and which.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool isOffTheBallRunner(out OffTheBallTarget target)
    {
        ref var t = ref team.offTheBallTargetsStatus;
        if (t.leftTarget.bestAthlete == this) target = t.leftTarget;
        else if (t.centerTarget.bestAthlete == this) target = t.centerTarget;
        else if (t.rightTarget.bestAthlete == this) target = t.rightTarget;
        else
        {
            target = default;
            return false;
        }
        return true;
    }

    // ---- does the run go on ----

    private bool isLessThanTenAheadOfZone()
    {
        float s = team.getSign();
        return ZMath.cmpf(Position.y * s, area.center.y * s - RunAheadOfZoneLimit) > 0;
    }

    public bool isContinueCounterAttackRunningForward()
    {
        // The intent first: the cheapest of these pure tests, and false for nearly everyone.
        if (moveStatus != MoveStatus.counterRunningForward || isInOffSideArea()) return false;
        float depth = -team.getSign() * Position.y;
        if (ZMath.cmpf(depth, CounterRunEndDepth) >= 0) return false;
        return isLessThanTenAheadOfZone();
    }

    public bool isContinueRunningForwardAfterPass()
    {
        if (moveStatus != MoveStatus.runningForwardAfterPass || isInOffSideArea()) return false;
        if (ZMath.cmpf(ZMath.sqrdist(Position, match.ball.Position), RunBallRangeSqr) > 0) return false;
        return ZMath.cmpf(ZMath.sqrdist(Position, area.center), isBack() ? 100f : 225f) <= 0;
    }

    /// <summary>True while a forward run goes on; a run that ends offside, far from the ball or too far ahead starts its cool-down.</summary>
    public bool isContinueRunningForward()
    {
        // Off a forward run nothing goes on and no cool-down starts, offside or not.
        if (moveStatus != MoveStatus.runningForward) return false;
        bool offside = isInOffSideArea();
        if (!offside && ZMath.cmpf(ZMath.sqrdist(Position, match.ball.Position), RunBallRangeSqr) <= 0 && isLessThanTenAheadOfZone())
            return true;
        moveStatusRemainingTime.runningForward = RunCoolDown;
        return false;
    }

    /// <summary>True while an off-the-ball run goes on; straying offside ends it and starts its cool-down.</summary>
    public bool isContinueOffTheBall()
    {
        if (moveStatus != MoveStatus.offTheBall) return false;
        if (!isInOffSideArea()) return true;
        moveStatusRemainingTime.offTheBall = RunCoolDown;
        return false;
    }

    public bool isInCoolDownState(MoveStatus status) => status switch
    {
        MoveStatus.offTheBall => moveStatusRemainingTime.offTheBall > 0f,
        MoveStatus.runningForward => moveStatusRemainingTime.runningForward > 0f,
        _ => false,
    };

    // ---- side tactics of his slot ----

    public bool isSideGuardPreferRunningForward() => sideGuardTacticIs(1);
    public bool isSideGuardPreferKeepFormation() => sideGuardTacticIs(2);
    public bool isSideMidFieldPreferRunningForward() => sideMidFieldTacticIs(1);
    public bool isSideMidFieldPreferKeepFormation() => sideMidFieldTacticIs(2);

    private bool sideGuardTacticIs(int value) => role switch
    {
        15 or 20 => team.sideGuardTactic.left == value,
        19 or 24 => team.sideGuardTactic.right == value,
        _ => false,
    };

    private bool sideMidFieldTacticIs(int value) => role switch
    {
        10 => team.sideMidFieldTactic.left == value,
        14 => team.sideMidFieldTactic.right == value,
        _ => false,
    };

    // ---- the force field ----

    /// <summary>Every opponent, keeper included, pushes him away with the inverse square of the distance, capped within 1 m.</summary>
    /// <remarks>
    /// Each opponent's push is worked out four at a time in vector registers, with the same correctly rounded
    /// operations as one at a time (differences, squares and their sum, square root, quotients, the larger of two),
    /// and the pushes are then added up one by one in the opponents' order, as <see cref="defenseForceOneByOne"/> does.
    /// </remarks>
    [SkipLocalsInit]
    public Vector2 getDefenseForce()
    {
        var enemies = enemyTeam.athletesAll;
        int n = enemies.Count;
        if (!Vector128.IsHardwareAccelerated || n > DefenseForceLanes) return defenseForceOneByOne();
        // Each opponent's push, x then y, in groups of four, kept to be added up in order. The room
        // is a local of fixed size rather than a stack allocation, which would keep the method from being compiled
        // again once it is hot (with what its first runs taught), leaving it with its first optimised code.
        Unsafe.SkipInit(out DefenseForceRoom room);
        ref float xs = ref Unsafe.As<DefenseForceRoom, float>(ref room);
        ref float ys = ref Unsafe.Add(ref xs, DefenseForceLanes);
        var me = Position;
        var px = Vector128.Create(me.x);
        var py = Vector128.Create(me.y);
        var tiny = Vector128.Create(1e-5f);
        var one = Vector128.Create(1f);
        var span = CollectionsMarshal.AsSpan(enemies);
        for (int b = 0; b < n; b += 4)
        {
            // The places of a group of four put together in registers (a lane past the last opponent holds his own
            // place, so its difference is zero, and is never added), and the differences taken four at a time.
            int k = n - b;
            var q0 = span[b].Position;
            var q1 = k > 1 ? span[b + 1].Position : me;
            var q2 = k > 2 ? span[b + 2].Position : me;
            var q3 = k > 3 ? span[b + 3].Position : me;
            var x = px - Vector128.Create(q0.x, q1.x, q2.x, q3.x);
            var y = py - Vector128.Create(q0.y, q1.y, q2.y, q3.y);
            var sq = x * x + y * y;
            var m = Vector128.Sqrt(sq);
            var normalisable = Vector128.GreaterThan(m, tiny);
            var ax = Vector128.ConditionalSelect(normalisable, x / m, Vector128<float>.Zero);
            var ay = Vector128.ConditionalSelect(normalisable, y / m, Vector128<float>.Zero);
            var d = Vector128.Max(sq, one);
            (ax / d).StoreUnsafe(ref xs, (nuint)b);
            (ay / d).StoreUnsafe(ref ys, (nuint)b);
        }
        float fx = 0f, fy = 0f;
        for (int k = 0; k < n; k++)
        {
            fx += Unsafe.Add(ref xs, k);
            fy += Unsafe.Add(ref ys, k);
        }
        return MotionMath.Packed(fx, fy);
    }

    /// <summary>Room for a whole side and more, in whole groups of four.</summary>
    private const int DefenseForceLanes = 16;

    /// <summary>The lanes of <see cref="getDefenseForce"/>: x then y, <see cref="DefenseForceLanes"/> each.</summary>
    [InlineArray(2 * DefenseForceLanes)]
    private struct DefenseForceRoom
    {
        private float first;
    }

    /// <summary><see cref="getDefenseForce"/> one opponent at a time.</summary>
    private Vector2 defenseForceOneByOne()
    {
        float fx = 0f, fy = 0f;
        var enemies = enemyTeam.athletesAll;
        for (int i = 0; i < enemies.Count; i++)
        {
            // The unit vector away from him and the squared distance, from one difference and its one square.
            var v = ZMath.sub(Position, enemies[i].Position);
            float sq = ZMath.sqrmagnitude(v);
            float m = MathF.Sqrt(sq);
            var away = m > 1e-5f ? new Vector2(v.x / m, v.y / m) : new Vector2(0f, 0f);
            float d = MathF.Max(sq, 1f);
            fx += away.x / d;
            fy += away.y / d;
        }
        return new Vector2(fx, fy);
    }

    /// <summary>The pull towards the attacked goal (straight up his lane for a wide player), of length 1 beyond 10 m.</summary>
    public Vector2 getAttackDirectionForce()
    {
        var goalCentre = enemyTeam.goal.center;
        var aim = isSideAthlete ? new Vector2(area.center.x, goalCentre.y) : goalCentre;
        return ZMath.mul(ZMath.norm(ZMath.sub(aim, Position)), MathF.Min(ZMath.sqrdist(Position, aim) / 100f, 1f));
    }

    public Vector2 getRunningForwardForce() => addPacked(getDefenseForce(), getAttackDirectionForce());

    /// <summary><see cref="ZMath.add"/>, put together in the return register of the force that calls it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector2 addPacked(Vector2 a, Vector2 b) => MotionMath.Packed(a.x + b.x, a.y + b.y);

    public Vector2 getRunningForwardForce(Vector2 targetPosition) => getRunningForwardForce();

    /// <summary>The pull towards a run target, of length 1 beyond about 3.16 m.</summary>
    public Vector2 getOffTheBallTargetForce(Vector2 attackPosition) =>
        ZMath.mul(ZMath.norm(ZMath.sub(attackPosition, Position)), MathF.Min(ZMath.sqrdist(Position, attackPosition) / 10f, 1f));

    public Vector2 getOffTheBallForce(Vector2 targetPosition) => addPacked(getDefenseForce(), getOffTheBallTargetForce(targetPosition));

    /// <summary>The pull towards the point 10 m back from a position along a direction.</summary>
    public Vector2 getBallOwnerForce(Vector2 position, Vector2 direction)
    {
        var v = ZMath.sub(position, ZMath.mul(direction, 10f));
        return ZMath.mul(ZMath.norm(ZMath.sub(v, Position)), MathF.Min(ZMath.sqrdist(Position, v) / 10f, 1f));
    }
}
