using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// Who can cut out a pass, and how likely he is to win it.
public static partial class AIConfig
{
    /// <summary>The contest curve: the defender's chance from the ratio of defence to attack, kept within 1 % to 99 %.</summary>
    public static float calcDefenseSuccessProbability(float r)
    {
        float p;
        if (ZMath.cmpf(r, 4f) >= 0)
            p = 0.05f * r + 0.75f;
        else if (ZMath.cmpf(r, 1f) >= 0)
            p = -0.0425f * r * r + 0.4455f * r - 0.1525f;
        else
            p = -0.3738f * r * r + 0.7998f * r - 0.176f;
        return Math.Clamp(p, 0.01f, 0.99f);
    }

    /// <summary>Sharpens the contest by the strength band of the better side: up for a stronger attacker, down otherwise.</summary>
    public static float getModifiedProbability(float attack, float defence, float probability)
    {
        float v = getValMinMaxMultiplier(MathF.Max(attack, defence), valMinMaxes1);
        float r = attack > defence ? probability * v : probability / v;
        return Math.Clamp(r, 0.01f, 0.99f);
    }

    public static float getInterceptProbability(Player interceptor, float passValue, bool isCornerkick, bool isCrossLow, bool isSideReceiver)
    {
        var ab = interceptor.getAbilities();
        float d = interceptor.isGoalkeeper() ? interceptor.getAbilitiesSum() / 5f + 0.8f * ab.anticipation : ab.intercept;
        if (Field.isInEnemyArea(interceptor.Position, interceptor.team.getSign()))
            d *= 0.8f;
        var poacher = interceptor.getSkill(SkillType.Poacher);
        if (poacher is not null && interceptor.hasBuff(SkillType.Poacher, "base"))
            d = d + interceptor.initAbilitiesSum * poacher.abilitiesInterceptSumMultiply - (interceptor.initAbilities?.intercept ?? 0f);
        float p = getModifiedProbability(passValue, d, calcDefenseSuccessProbability(passValue > 0f ? d / passValue : 4f));
        if (isCornerkick)
            return p * 0.8f;
        if (isCrossLow || isSideReceiver)
            return p * 0.5f;
        return p;
    }

    public static float getInterceptBounceProbability() => 0.5f;

    public static bool isShortPassSuccess() => false;

    /// <summary>The chosen pass's possible interceptors, two at most, nearest first, in a list of their own.</summary>
    public static List<CandidateIntercept> getCandidateIntercepts(FlyType type, Player passer)
    {
        var into = new InterceptCandidates();
        fillCandidateIntercepts(into, type, passer);
        return into.ToList();
    }

    /// <summary>The chosen pass's possible interceptors, two at most, nearest first, refilled into the caller's list.</summary>
    public static void fillCandidateIntercepts(InterceptCandidates into, FlyType type, Player passer)
    {
        if (type == FlyType.Ground) fillCandidateInterceptsForGroundPass(into, passer);
        else fillCandidateInterceptsForHighPass(into, passer);
    }

    public static void fillCandidateInterceptsForGroundPass(InterceptCandidates into, Player passer)
    {
        into.Clear();
        var a = passer.chosenDPSAction;
        if (a is null || passer.animationQueue.Count == 0)
            return;
        var clip = passer.animationQueue[0].animationInfo;
        fillCandidateInterceptsForGroundPassWithTarget(into, passer, a.targetAthlete, a.targetPosition,
            clip.lastTouchBallPosition, clip.lastTouch);
    }

    public static void fillCandidateInterceptsForHighPass(InterceptCandidates into, Player passer)
    {
        into.Clear();
        var a = passer.chosenDPSAction;
        if (a is null)
            return;
        passer.kickClip(out var offset, out int frame);
        fillCandidateInterceptsForHighPassWithTarget(into, passer, a.targetAthlete, a.targetPosition, offset, frame, a.isCornerkick);
    }

    public static void fillCandidateInterceptsWithTarget(InterceptCandidates into, FlyType type, Player passer, Player? receiver,
        Vector2 target, Vector2 kickBallOffset, int kickFrame, bool isCornerkick)
    {
        if (type == FlyType.Ground)
            fillCandidateInterceptsForGroundPassWithTarget(into, passer, receiver, target, kickBallOffset, kickFrame);
        else
            fillCandidateInterceptsForHighPassWithTarget(into, passer, receiver, target, kickBallOffset, kickFrame, isCornerkick);
    }

    private static void fillCandidateInterceptsForGroundPassWithTarget(InterceptCandidates into, Player passer, Player? receiver,
        Vector2 target, Vector2 kickBallOffset, int kickFrame)
    {
        into.Clear();
        Vector2 k = ZMath.add(passer.Position, ZMath.vyrotate(kickBallOffset, passer.BodyDirection));
        var flight = Ball.predictFlyTo(0f, k, 3f, target, passer.match.ball.getPassSpeed(passer, target, FlyType.Ground, false), FlyType.Ground);
        int n = (int)MathF.Floor(flight.flyDuration * 10f + 0.5f);
        Vector2 dir = ZMath.sub(target, passer.Position);
        float kickDelay = Constants.TIME_STEP * kickFrame;
        Vector2 receiverAt = receiver?.Position ?? target;
        var enemies = passer.enemyTeam.athletesAll;
        for (int ei = 0; ei < enemies.Count; ei++)
        {
            var e = enemies[ei];
            // Beyond the target and within 60° of the pass line: the ball reaches the receiver first.
            if (Field.isInSector(e.Position, target, dir, 100f, 2.0943952f))
                continue;
            if (isGroundPathOutOfReach(e, k, target, n, kickDelay))
                continue;
            float lead = leadLength(e, kickDelay);
            for (int i = 3; i <= n; i++)
            {
                float t = 0.1f * i;
                Vector2 x = ZMath.add(k, ZMath.mul(flight.flyDirection, flight.flyStartSpeed * t - 3f * t * t / 2f));
                x = new Vector2(Math.Clamp(x.x, MathF.Min(k.x, target.x), MathF.Max(k.x, target.x)),
                    Math.Clamp(x.y, MathF.Min(k.y, target.y), MathF.Max(k.y, target.y)));
                // Farther from the point than he runs by then and his lead, neither reach check can pass: their square
                // roots and quotients are left out.
                if (ZMath.sqrdist(e.Position, x) > sqrGroundStepReach(t, lead))
                    continue;
                if (e.predictMoveTo(t, x, kickDelay, 7.5f) || e.predictMoveTo(t, x, 0f, 7.5f))
                {
                    into.Add(e, x, false, false, MathF.Min(ZMath.sqrdist(e.Position, x), ZMath.sqrdist(e.Position, receiverAt)));
                    break;
                }
            }
        }
        into.KeepNearest(2);
    }

    /// <summary>
    /// Whether a defender reaches no point of a ground pass's path in time, with or without his lead: every point
    /// lies in the box between the kick and the target and is looked at by the last of the steps (tenths of a
    /// second), and even from where his clip takes him first he stands farther from that box than he runs by then
    /// at 7.5 m/s, with room for every rounding.
    /// </summary>
    public static bool isGroundPathOutOfReach(Player defender, Vector2 kick, Vector2 target, int steps, float leadTime)
    {
        if (steps < 3)
            return false;
        Vector2 boxMin = new(MathF.Min(kick.x, target.x), MathF.Min(kick.y, target.y));
        Vector2 boxMax = new(MathF.Max(kick.x, target.x), MathF.Max(kick.y, target.y));
        float reach = 7.5f * (0.1f * steps + 0.01f) + 0.05f;
        return distanceToBox(defender.Position, boxMin, boxMax) - leadLength(defender, leadTime) > reach;
    }

    /// <summary>
    /// The squared distance from a defender's place beyond which neither of his reach checks of a ground pass's point
    /// at a step (<see cref="Player.predictMoveTo"/> at 7.5 m/s within the step's time, with his lead or without) can
    /// pass, his lead's length given: what he runs by then within the compare's tolerance, the lead, and 0.01 m more
    /// for every rounding, squared.
    /// </summary>
    public static double sqrGroundStepReach(float time, float leadLength)
    {
        double reach = 7.5 * ((double)time + ZMath.Epsilon) + leadLength + 0.01;
        return reach * reach;
    }

    private static float distanceToBox(Vector2 p, Vector2 min, Vector2 max)
    {
        float dx = MathF.Max(MathF.Max(min.x - p.x, p.x - max.x), 0f);
        float dy = MathF.Max(MathF.Max(min.y - p.y, p.y - max.y), 0f);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// How far ahead of his place a player's reach check starts him: his move direction times his clip's speed times
    /// the lead time, or nothing when he does not move (the start of <see cref="Player.predictMoveTo"/>).
    /// </summary>
    public static float leadLength(Player e, float leadTime)
    {
        float current = e.currentAnimation?.speed ?? 0f;
        if (!(current > 0f) || e.lastMoveDirection == Vector2.zero)
            return 0f;
        return ZMath.magnitude(e.lastMoveDirection) * current * MathF.Abs(leadTime);
    }

    private static void fillCandidateInterceptsForHighPassWithTarget(InterceptCandidates into, Player passer, Player? receiver,
        Vector2 target, Vector2 kickBallOffset, int kickFrame, bool isCornerkick)
    {
        into.Clear();
        Vector2 k = ZMath.add(passer.Position, ZMath.vyrotate(kickBallOffset, passer.BodyDirection));
        float d = Ball.predictFlyTo(0f, k, 1.5f, target, passer.match.ball.getPassSpeed(passer, target, FlyType.High, false), FlyType.High).flyDuration;
        float kickDelay = Constants.TIME_STEP * kickFrame;
        float sign = passer.team.getSign();
        Vector2 receiverAt = receiver?.Position ?? target;
        bool cross = passer.isNormalCrossLow(target);
        var enemies = passer.enemyTeam.athletesAll;
        for (int ei = 0; ei < enemies.Count; ei++)
        {
            var e = enemies[ei];
            if (!e.predictMoveTo(d, target, kickDelay, 10f))
                continue;
            if (e.role == 25 && !Field.isInGkHighInterceptArea(target, sign))
                continue;
            float c = MathF.Min(ZMath.sqrdist(e.Position, target), ZMath.sqrdist(e.Position, receiverAt));
            if (e.role == 25 && ZMath.cmpf(c, 196f) <= 0)
                c = 0f;
            if (ZMath.cmpf(c, 64f) > 0)
                continue;
            into.Add(e, target, isCornerkick, cross, c);
        }
        into.KeepNearest(2);
    }
}
