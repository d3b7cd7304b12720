using System.Runtime.CompilerServices;
using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// A footballer's search for where to pass: candidate points around every onside team-mate, rejected when the
/// receiver cannot get there or an opponent would win the ball, scored by geometry, tactics and role; the three best
/// become his pass candidates.
/// </summary>
/// <remarks>
/// This is the hot loop of the with-ball choice (up to 10 team-mates × 35 points). It works in buffers of its own,
/// made with the footballer: a search fills them before it reads them, and no search of his runs inside another.
/// </remarks>
public sealed class PassSearch
{
    private const int MaxPassPoints = 40;

    // The band around the floor within which a running best sends the team-mate to the plain search.
    private const float FloorBand = 3f * ZMath.Epsilon;

    internal struct PassPoint
    {
        public Vector2 position;
        public bool isLeadPass;
    }

    // The best point for one team-mate, before it becomes a PassTarget.
    private struct PassScore
    {
        public Vector2 position;
        public FlyType type;
        public bool isLeadPass;
        public bool isCrossLow;
        public float score;
    }

    private readonly Player passer;

    // The candidate points of the team-mate searched now.
    private readonly PassPoint[] passPoints = Reuse.Array<PassPoint>(MaxPassPoints);
    // The three best found so far and their team-mates; the targets handed out and their list.
    private readonly PassScore[] topScores = Reuse.Array<PassScore>(3);
    private readonly Player?[] topAthletes = Reuse.Array<Player?>(3);
    private readonly PassTarget[] passTargetPool = { RecordStock.Take<PassTarget>(), RecordStock.Take<PassTarget>(), RecordStock.Take<PassTarget>() };
    private readonly List<PassTarget> candidatePassTargets = Reuse.List<PassTarget>(3);

    // Each team-mate's best as the search for the top asked it, whether it is his exact best (a best above the
    // floor he was searched with) and that floor, indexed as the team's players; the order he was searched in.
    private PassScore[] mateBests = Reuse.Array<PassScore>(Constants.MAX_ATHLETE_COUNT);
    private bool[] mateBestExact = Reuse.Array<bool>(Constants.MAX_ATHLETE_COUNT);
    private float[] mateFloors = Reuse.Array<float>(Constants.MAX_ATHLETE_COUNT);
    private int[] mateOrder = Reuse.Array<int>(Constants.MAX_ATHLETE_COUNT);
    private float[] mateOrderKeys = Reuse.Array<float>(Constants.MAX_ATHLETE_COUNT);

    // Where each opponent will be in 0.4 s on his current clip, as the offset from the passer and its square, made
    // once for all the points of one search of pass targets (nobody moves while they are scored) and kept nearest
    // first, so that a lane test stops at the first opponent beyond its radius; a negative count marks them as not
    // made yet. Whether a lane holds any opponent does not depend on the order in which they are tried.
    private Vector2[] enemyLeadOffsets = Reuse.Array<Vector2>(Constants.MAX_ATHLETE_COUNT);
    private float[] enemyLeadSqrs = Reuse.Array<float>(Constants.MAX_ATHLETE_COUNT);
    private bool enemyLeadsOrdered;
    private int enemyLeadCount = -1;

    // Where each opponent stands and whether he keeps goal, gathered once for all the points of one search so that
    // the pressure loop reads them in a row.
    private Vector2[] enemyPlaces = Reuse.Array<Vector2>(Constants.MAX_ATHLETE_COUNT);
    private bool[] enemyKeepers = Reuse.Array<bool>(Constants.MAX_ATHLETE_COUNT);
    private int enemyPlaceCount = -1;

    // Whether the passer's part of the team-mate terms (see makePasserTerms) is made for the search under way.
    private bool passerTermsMade;

    // A new search: the opponents' places and leads and the passer's terms are made again when it first needs them.
    private void beginSearch()
    {
        enemyLeadCount = -1;
        enemyPlaceCount = -1;
        passerTermsMade = false;
    }

    // The cones that opponents close to a lead pass towards the receiver looked at.
    private readonly LeadPassCones cones = new();

    // The team-mate whose points are scored now, and what is the same for all of them.
    private MateTerms mate;

    public PassSearch(Player passer) => this.passer = passer;

    /// <summary>The candidate points of the last <see cref="fillCandidatePassPoints"/>, refilled by the next one.</summary>
    internal PassPoint[] points => passPoints;

    /// <summary>Whether the last search for the top kept fewer than three targets while leaving team-mates out.</summary>
    public bool leftSomeOut { get; private set; }

    // ---- the three best targets ----

    /// <summary>
    /// The three best targets over the onside team-mates, best first. The list and its targets are the search's
    /// buffers, refilled by its next search; keep a copy to hold one longer.
    /// </summary>
    public List<PassTarget> getCandidatePassTargets() => getCandidatePassTargets(float.NegativeInfinity);

    /// <summary>
    /// The three best targets as above, but for the team-mates whose best scores no more than the least: those are
    /// left out, as the search may leave out any point that cannot beat the least. A team-mate kept is one the full
    /// search keeps, in its place; the full search's other targets all score below the least and a hair. A best just
    /// above the least (within the band, with room among the three) sends the whole search back to the full one.
    /// </summary>
    private List<PassTarget> getCandidatePassTargets(float least)
    {
        if (!scoreCandidatePassTargets(least, out int kept))
            scoreCandidatePassTargets(float.NegativeInfinity, out kept);
        return handOutKeptTargets(kept);
    }

    // The kept best scores, best first, as the pass targets of the search.
    private List<PassTarget> handOutKeptTargets(int kept)
    {
        candidatePassTargets.Clear();
        for (int k = 0; k < kept; k++)
        {
            var t = passTargetPool[k];
            var b = topScores[k];
            t.targetAthlete = topAthletes[k];
            t.targetPosition = b.position;
            t.type = b.type;
            t.isLeadPass = b.isLeadPass;
            t.isCrossLow = b.isCrossLow;
            t.score = b.score;
            candidatePassTargets.Add(t);
            topAthletes[k] = null;
        }
        return candidatePassTargets;
    }

    // Whether a team-mate is onside enough to be passed to: a runner far off needs a margin behind the line. The
    // partner of a passing loop that has run its length is not offered the ball back.
    private bool offersPass(Player mate, bool inCross)
    {
        if (mate == passer || passer.team.wouldOverrunPassLoop(passer, mate))
            return false;
        float sq = ZMath.sqrdist(passer.Position, mate.Position);
        float margin = 0f;
        bool running = mate.moveStatus is MoveStatus.runningForward or MoveStatus.runningForwardAfterPass
            or MoveStatus.counterRunningForward;
        if (running && !inCross && !ZMath.atMost(sq, 225f))
            margin = Math.Clamp(0.004f * sq + 0.1f, 1f, 2f);
        return ZMath.atLeast(passer.getDistanceYToOffsideLine(mate.Position), margin);
    }

    // Fills the three best into the top buffers; false when a best fell within the band above the least.
    private bool scoreCandidatePassTargets(float least, out int kept)
    {
        bool breakThrough = passer.currentAnimation is { type: "BreakThrough" };
        float sign = passer.team.getSign();
        bool inCross = Field.isInCrossLowArea(passer.Position, sign);
        kept = 0;
        var mates = passer.team.athletesAll;
        beginSearch();
        float bandTop = float.IsFinite(least) ? least + LeastBand(least) : float.NegativeInfinity;
        for (int i = 0; i < mates.Count; i++)
        {
            var mate = mates[i];
            if (!offersPass(mate, inCross))
                continue;
            // With three kept, a team-mate whose best does not beat the third has no place among them.
            float floor = kept == 3 ? topScores[2].score : float.NegativeInfinity;
            if (floor < least)
                floor = least;
            if (!scoreBestPassPoint(mate, false, breakThrough, false, false, floor, out var best))
                continue;
            if (best.score <= least)
                continue;
            if (kept < 3 && best.score < bandTop)
            {
                for (int k = 0; k < kept; k++)
                    topAthletes[k] = null;
                return false;
            }
            kept = insertTop(mate, best, kept);
        }
        return true;
    }

    /// <summary>
    /// The best targets as the full search ranks them, for choices that look at the best first. Each team-mate is
    /// searched with a floor a little below the depth-th best found so far (and at least the least), the team-mates
    /// nearest the goal first, so that most points of those who fall short are left out. Every best above the final
    /// floor and a small band is exact; every other one lies below the floor and a tolerance. Ranked three deep in
    /// the team's order, the exact ones come first as in the full search and the others all after them: the targets
    /// kept are the full search's first ones. With a depth of three they are its three; with a depth of one there
    /// may be fewer, and then <see cref="leftSomeOut"/> tells whether the full search holds more behind them. A best
    /// within the band sends the search back to the one over the least.
    /// </summary>
    private List<PassTarget> getTopPassTargets(float least, int depth)
    {
        leftSomeOut = false;
        if (!scoreTopPassTargets(least, depth, out int kept, out bool leftOut))
            return getCandidatePassTargets(least);
        leftSomeOut = leftOut && kept < 3;
        return handOutKeptTargets(kept);
    }

    /// <summary>
    /// The search for the top on its own, for checks: its targets are the full search's first ones (all three of
    /// them with a depth of three), leaving out only targets that score below the least and a tolerance.
    /// </summary>
    public List<PassTarget> searchTopPassTargets(float least, int depth)
    {
        beginSearch();
        return getTopPassTargets(least, depth);
    }

    private bool scoreTopPassTargets(float least, int depth, out int kept, out bool leftOut)
    {
        bool breakThrough = passer.currentAnimation is { type: "BreakThrough" };
        float sign = passer.team.getSign();
        bool inCross = Field.isInCrossLowArea(passer.Position, sign);
        kept = 0;
        leftOut = false;
        var mates = passer.team.athletesAll;
        if (mateBests.Length < mates.Count)
        {
            int size = mates.Count;
            mateBests = new PassScore[size];
            mateBestExact = new bool[size];
            mateFloors = new float[size];
            mateOrder = new int[size];
            mateOrderKeys = new float[size];
        }
        var bests = mateBests;
        var exact = mateBestExact;
        var floors = mateFloors;
        var order = mateOrder;
        var orderKeys = mateOrderKeys;
        beginSearch();
        // The team-mates on offer, nearest the goal first: they mostly score best and raise the floor early.
        Vector2 goal = passer.enemyTeam.goal.center;
        int offered = 0;
        for (int i = 0; i < mates.Count; i++)
        {
            exact[i] = false;
            floors[i] = float.NegativeInfinity;
            if (!offersPass(mates[i], inCross))
                continue;
            float key = ZMath.sqrdist(mates[i].Position, goal);
            int j = offered++;
            while (j > 0 && orderKeys[j - 1] > key)
            {
                orderKeys[j] = orderKeys[j - 1];
                order[j] = order[j - 1];
                j--;
            }
            orderKeys[j] = key;
            order[j] = i;
        }
        // Each searched with the floor below the depth-th best so far, or below the best the catch would play first
        // time when that is higher.
        float h0 = float.NegativeInfinity, h1 = float.NegativeInfinity, h2 = float.NegativeInfinity;
        float played = float.NegativeInfinity;
        for (int o = 0; o < offered; o++)
        {
            int i = order[o];
            float floor = floorBelow(depth == 1 ? h0 : MathF.Max(h2, played), least);
            floors[i] = floor;
            if (!scoreBestPassPoint(mates[i], false, breakThrough, false, false, floor, out bests[i]))
                continue;
            float score = bests[i].score;
            if (!(score > floor))
                continue;
            exact[i] = true;
            if (score > h0) { h2 = h1; h1 = h0; h0 = score; }
            else if (score > h1) { h2 = h1; h1 = score; }
            else if (score > h2) h2 = score;
            if (lookFirstTime && score > played && Reception.playsFirstTime(passer, bests[i].position, firstTimeGround, in firstTimeClips))
                played = score;
        }
        float final = floorBelow(depth == 1 ? h0 : MathF.Max(h2, played), least);
        float bandTop = final > float.NegativeInfinity ? final + 0.5f * TopBand(final) : float.NegativeInfinity;
        if (float.IsNaN(bandTop))
            return false;
        // Then the best three in the team's order, as the full search ranks them.
        for (int i = 0; i < mates.Count; i++)
        {
            if (!exact[i])
            {
                // Below its floor and a tolerance, or no point at all; no floor may lie above the final one.
                if (floors[i] > final)
                    return false;
                if (floors[i] > float.NegativeInfinity)
                    leftOut = true;
                continue;
            }
            float score = bests[i].score;
            if (score <= final)
            {
                leftOut = true;
                continue;
            }
            if (score < bandTop)
            {
                for (int k = 0; k < kept; k++)
                    topAthletes[k] = null;
                return false;
            }
            kept = insertTop(mates[i], bests[i], kept);
        }
        return true;
    }

    // The floor a little below a best (never below the least): a few tolerances, wider where the floats are coarser.
    private static float floorBelow(float best, float least)
    {
        if (!float.IsFinite(best))
            return least;
        float floor = best - TopBand(best);
        return floor < least ? least : floor;
    }

    private static float TopBand(float most) => 6f * MathF.Max(ZMath.Epsilon, MathF.Abs(most) * 1e-6f);

    // How far above the least a kept best must score: several tolerances, wider where the floats are coarser.
    private static float LeastBand(float least) => 12f * MathF.Max(ZMath.Epsilon, MathF.Abs(least) * 1e-6f);

    // Keeps the three best, highest first; an equal score stays behind the earlier team-mate.
    private int insertTop(Player mate, in PassScore s, int kept)
    {
        int at = kept;
        while (at > 0 && !ZMath.atLeast(topScores[at - 1].score, s.score))
            at--;
        if (at >= 3)
            return kept;
        int last = Math.Min(kept, 2);
        for (int j = last; j > at; j--)
        {
            topScores[j] = topScores[j - 1];
            topAthletes[j] = topAthletes[j - 1];
        }
        topScores[at] = s;
        topAthletes[at] = mate;
        return Math.Min(kept + 1, 3);
    }

    // ---- the best point of one team-mate ----

    /// <summary>The best pass towards one team-mate, or null when he offers no point at all.</summary>
    public PassTarget? selectBestPassTargetForOneAthlete(Player athlete, bool isCrossLow, bool isBreakThrough)
    {
        beginSearch();
        if (!scoreBestPassPoint(athlete, isCrossLow, isBreakThrough, false, false, float.NegativeInfinity, out var best))
            return null;
        return PassRecords.Target(athlete, best.position, best.type, best.isLeadPass, best.isCrossLow, best.score);
    }

    /// <summary>
    /// The best pass towards one team-mate with every point scored in full, none left out by a bound: the answer the
    /// searches above must give. For checks; the match uses the searches.
    /// </summary>
    public PassTarget? scoreEveryPassPoint(Player athlete, bool isCrossLow, bool isBreakThrough)
    {
        beginSearch();
        if (!scoreBestPassPoint(athlete, isCrossLow, isBreakThrough, false, false, float.NegativeInfinity, false, out var best, out _))
            return null;
        return new PassTarget
        {
            targetAthlete = athlete, targetPosition = best.position, type = best.type, isLeadPass = best.isLeadPass,
            isCrossLow = best.isCrossLow, score = best.score,
        };
    }

    /// <summary>
    /// The best point for one team-mate, as the plain search over all his points finds it, whenever that best
    /// scores more than the floor (tolerantly, as the three kept targets compare); with a lower best the answer only
    /// stays at most the floor (or none). Points whose score cannot exceed the floor are left out: the tolerant
    /// running best could differ from the plain one only through a best within a few tolerances of the floor, and
    /// then the team-mate is searched again without the floor. A team-mate whose points all score at most the floor
    /// whatever their place (see mostScoreOf) is left out whole, with none.
    /// </summary>
    private bool scoreBestPassPoint(Player athlete, bool isCrossLow, bool isBreakThrough, bool towardWing, bool towardGoal,
        float floor, out PassScore best)
    {
        if (floor > float.NegativeInfinity && mostBound(athlete, isCrossLow, towardWing, towardGoal) <= floor)
        {
            best = default;
            return false;
        }
        if (!scoreBestPassPoint(athlete, isCrossLow, isBreakThrough, towardWing, towardGoal, floor, true, out best, out bool nearFloor))
            return false;
        if (nearFloor)
            return scoreBestPassPoint(athlete, isCrossLow, isBreakThrough, towardWing, towardGoal, float.NegativeInfinity, true, out best, out _);
        return true;
    }

    /// <summary>
    /// A bound on the score of every point of a team-mate, worked out before his points are: for checks, the bound a
    /// search of his points from the passer as he stands now uses.
    /// </summary>
    public float mostScoreOf(Player athlete, bool isCrossLow, bool towardWing, bool towardGoal)
    {
        beginSearch();
        return mostBound(athlete, isCrossLow, towardWing, towardGoal);
    }

    // At least what any point of the team-mate can score: every score that shuts a point is below 0, and a positive
    // score is the product of its factors, each at most what the passer's terms and the team-mate's role allow (the
    // emphasis only where his points may lie), the pressure at most 1, and the distance factor at most what the
    // largest gain within reach of him gives (his points lie within 30 m of him, within 10 m when he gets no lead
    // pass), on the ground also within reach of the passer. All factors but the distance one are
    // never below 0, so the float product of the factors is at most the product of their bounds, worked out in
    // doubles and raised by a margin above the float rounding. Infinity when a table holds a negative factor.
    private float mostBound(Player athlete, bool isCrossLow, bool towardWing, bool towardGoal)
    {
        if (!passerTermsMade)
            makePasserTerms(ref mate);
        ref var m = ref mate;
        var tactics = passer.team.tactics;
        float high = athlete.isForward() ? TacticsConfig.PassTactic_HighToF[tactics.passTactic]
            : TacticsConfig.PassTactic_HighToOthers[tactics.passTactic];
        float ground = TacticsConfig.PassTactic_GroundToOthers[tactics.passTactic];
        float side = TacticsConfig.AttackEmphasis_SidePass[tactics.attackEmphasis];
        float centre = TacticsConfig.AttackEmphasis_CenterPass[tactics.attackEmphasis];
        double rolling = m.rolling;
        if (!(high >= 0f && ground >= 0f && side >= 0f && centre >= 0f && rolling >= 0.0))
            return float.PositiveInfinity;
        Vector2 at = athlete.Position;
        bool leads = towardWing || towardGoal
            || athlete.moveStatus is MoveStatus.runningForward or MoveStatus.runningForwardAfterPass
                or MoveStatus.counterRunningForward or MoveStatus.offTheBall
            || athlete.isSideAthlete && athlete.mainRole != "B";
        float reach = leads ? 31f : 11f;
        float leastAttackDistance = m.attackMeasure switch
        {
            0 => at.y * m.sign + Field.halfLength - reach,
            1 => ZMath.dist(at, m.goal) - reach,
            _ => 0f,
        };
        double gain = (double)m.a0 - leastAttackDistance + 0.01;
        double distance = m.nearGoal ? Math.Max(1.0 + gain * 0.1, 1.0 + gain * 0.05) : 1.0 + gain * 0.05;
        // Out of the cross area a ball in the air gains a factor of at most 1.4, and one on the ground goes less than
        // 25 m (or the side's lead-pass length): progress, by either measure, is no longer than the pass.
        if (!m.passerInCross && m.attackMeasure != 2)
        {
            double groundGain = Math.Min(gain, m.groundReach + 0.01);
            distance = Math.Max(m.nearGoal ? Math.Max(1.0 + groundGain * 0.1, 1.0 + groundGain * 0.05) : 1.0 + groundGain * 0.05,
                Math.Min(1.0 + gain * 0.05, 1.4));
        }
        // The side's weight goes to a point in the side receive area, in the court the detail names, from a passer
        // outside that area, and the centre's to a point within 21 m of the long axis: each counts where a point
        // within reach of him may lie (the reach holds a metre to spare over the tolerances of the zone tests).
        double emphasis = 1.0;
        if (m.farFromGoalLine)
        {
            float depth = m.sign * -at.y, lateral = m.sign * -at.x, across = MathF.Abs(at.x);
            int detail = tactics.attackEmphasisDetail;
            bool court = detail == 2 || detail == 1 && lateral - reach < 0f || detail == 3 && lateral + reach > 0f;
            if (court && !m.passerInSideReceive && depth + reach > 30f && across + reach > 21f)
                emphasis = Math.Max(emphasis, side);
            if (across - reach < 21f)
                emphasis = Math.Max(emphasis, centre);
        }
        double tactic = Math.Max(1.0, Math.Max(m.withinSixty ? high : 1f, m.passerInShortPass ? ground : 1f));
        double position = (isCrossLow || m.passerInCross) && !m.prefersCutting ? 10.0 : 1.0;
        double sideMid = athlete.isSideMidFieldPreferRunningForward() ? 1.5 : 1.0;
        double attackSide = athlete.isAttackE() ? 2.0 : 1.0;
        double rolled = rolling > 1.0 && m.passerInRolling ? rolling * rolling : rolling;
        double rest = emphasis * attackSide * tactic * position * sideMid * rolled;
        double most = rest * distance;
        if (passer.isInterceptOrStealBallNoCounterAttack)
            most = Math.Max(most, rest * 100.0);
        most = Math.Max(most, 0.0);
        return (float)(most * (1.0 + 1e-5) + 1e-6);
    }

    // What one team-mate's search holds the same for all his points: the bound it scores against, the passer's
    // place and the side's tactics, the receiver's role, the ball and the kick.
    private struct MateTerms
    {
        public Player athlete;
        public bool isBreakThrough, prune, floored;
        public float floor;
        public float sign;
        public string attackDistanceType;
        public float a0;
        public bool passerInCross, passerInEnemyArea, prefersCutting, farFromGoalLine, withinSixty;
        public bool passerInSideReceive, passerInShortPass, passerInRolling, nearGoal;
        public float rolling, attackSide;
        public bool sideMidRunner, abilityApplies;
        public float ability;
        public Ball ball;
        public Vector2 ballAt;
        public float kick;
        // The passer's place, the squared length from which a forward lead pass goes high, the measure of progress
        // as a number (0 the depth still to go, 1 the distance to goal, 2 none), the goal's centre, the ball's two
        // pass speeds.
        public Vector2 passerAt;
        public float leadHighSqr;
        // The length that a ball on the ground stays below: 25 m, or the side's lead-pass length where that is longer.
        public double groundReach;
        public int attackMeasure;
        public Vector2 goal;
        public float groundSpeed, highSpeed;
        // The receiver's place, the tactics weights of a high and a short ground pass to him, of a pass to the side
        // and to the centre, and whether he is a wide forward.
        public Vector2 athleteAt;
        public float highTactic, groundTactic, sidePass, centrePass;
        public bool sideForward;
        // The receiver's turn towards the passer, the same for every point not led ahead of him; NaN until asked.
        public float turnToPasser;
        // Whether every value the factors of a positive score can take for him is above 0 (the pass and rhythm tables,
        // his ability): then no point's factors need that test one by one. The court the side's emphasis names, and
        // whether the passer may play a quick pass after winning the ball.
        public bool factorsPositive;
        public int emphasisDetail;
        public bool quickRestart;
    }

    // One point as its scoring goes: its geometry and flight type, what its place alone decides, the factors of its
    // positive score once worked out, its lane, its flight, and the opponents near it.
    private struct PointTerms
    {
        public Vector2 p;
        public bool lead, isCrossLow;
        public float dx, g, s, sqReceiver;
        public FlyType type;
        public float placeScore;
        // A ground lead pass of 20 m or more goes high when its lane is blocked; every other keeps its type.
        public bool typeKnown;
        public bool quickPossible, pressed;
        public float position;
        public float emphasis, tactic, wideForward, sideMid, abilityHere, distance;
        public bool blocked;
        public float ballDistance, dec, flyTime;
        // The receiver's distance to the point, the square root of its square as ZMath.dist takes it.
        public float r;
        public float pressure;
        public bool nearerEnemy;
    }

    // The plain search over a team-mate's points, each point scored in the steps below; with a bound (prune) a
    // point is left as soon as what it can still score cannot beat the best so far or the floor. It is kept out of its
    // callers, and its steps are inlined into it, so that the point loop runs as one piece of code.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool scoreBestPassPoint(Player athlete, bool isCrossLow, bool isBreakThrough, bool towardWing, bool towardGoal,
        float floor, bool prune, out PassScore best, out bool nearFloor)
    {
        best = default;
        nearFloor = false;
        int count = fillCandidatePassPoints(athlete, towardWing, towardGoal);
        if (count == 0)
            return false;
        beginMate(athlete, isBreakThrough, floor, prune);
        float bestScore = -3.4028235e38f;
        bool found = false;
        var pt = default(PointTerms);
        var points = new ReadOnlySpan<PassPoint>(passPoints, 0, count);
        for (int pi = 0; pi < points.Length; pi++)
        {
            Vector2 p = points[pi].position;
            // A passer outside the cross area makes no normal cross, wherever the point lies.
            if (!isCrossLow && mate.passerInCross)
                isCrossLow = isNormalCrossLow(p);
            placePoint(ref pt, p, points[pi].isLeadPass, isCrossLow);
            if (prune && shutLeaves(in pt, bestScore))
                continue;
            bool settled = prune && bestScore >= AIConfig.avoidanceScore_unreasonable;
            if (factorsLeave(ref pt, settled, bestScore))
                continue;
            if (laneLeaves(ref pt, bestScore))
                continue;
            timeFlight(ref pt);
            weighOpponents(ref pt);
            if (prune && mate.floored && outcomesLeaveFloor(ref pt))
                continue;
            if (settled && !pt.quickPossible && !pt.nearerEnemy && !(pt.blocked && !pt.lead) && plainLeaves(ref pt, bestScore))
                continue;
            float score = scorePoint(ref pt);
            if (!ZMath.atMost(score, bestScore))
            {
                if (mate.floored && MathF.Abs(score - floor) < FloorBand)
                    nearFloor = true;
                bestScore = score;
                best = new PassScore { position = p, type = pt.type, isLeadPass = pt.lead, isCrossLow = isCrossLow, score = score };
                found = true;
            }
        }
        mate.athlete = null!;
        return found;
    }

    // The terms of a team-mate's search: the measure of progress follows the passer's own position, the same for
    // every point, as do his zones, the side's rhythm, the receiver's role and the kick of the passer's first clip.
    private void beginMate(Player athlete, bool isBreakThrough, float floor, bool prune)
    {
        ref var m = ref mate;
        m.athlete = athlete;
        m.isBreakThrough = isBreakThrough;
        m.prune = prune;
        m.floor = floor;
        m.floored = floor > float.NegativeInfinity;
        if (!passerTermsMade)
            makePasserTerms(ref m);
        m.attackSide = athlete.isAttackE() ? 2f : 1f;
        m.sideMidRunner = athlete.isSideMidFieldPreferRunningForward();
        m.ability = 1f;
        m.abilityApplies = athlete.isCenterF() && athlete.initAbilities is not null;
        if (m.abilityApplies)
            m.ability = athlete.initAbilities!.centreForwardPassWeight();
        m.turnToPasser = float.NaN;
        m.athleteAt = athlete.Position;
        var tactics = passer.team.tactics;
        m.highTactic = athlete.isForward() ? TacticsConfig.PassTactic_HighToF[tactics.passTactic]
            : TacticsConfig.PassTactic_HighToOthers[tactics.passTactic];
        m.groundTactic = TacticsConfig.PassTactic_GroundToOthers[tactics.passTactic];
        m.sidePass = TacticsConfig.AttackEmphasis_SidePass[tactics.attackEmphasis];
        m.centrePass = TacticsConfig.AttackEmphasis_CenterPass[tactics.attackEmphasis];
        m.sideForward = athlete.isSideF();
        m.factorsPositive = m.sidePass > 0f && m.centrePass > 0f && m.highTactic > 0f && m.groundTactic > 0f && m.ability > 0f
            && m.attackSide > 0f && m.rolling > 0f;
    }

    // What a team-mate's terms take from the passer, his side and the ball alone: the same for every team-mate of
    // one search, as nobody moves and no clip changes while it scores them, so made for its first team-mate only.
    private void makePasserTerms(ref MateTerms m)
    {
        Vector2 at = passer.Position;
        float sign = m.sign = passer.team.getSign();
        Vector2 goal = passer.enemyTeam.goal.center;
        m.attackDistanceType = passer.getAttackDistanceType();
        m.a0 = passer.calcAttackDistance(at, Vector2.zero, m.attackDistanceType);
        m.passerInCross = Field.isInCrossLowArea(at, sign);
        m.passerInEnemyArea = Field.isInEnemyArea(at, sign);
        m.prefersCutting = passer.getIsPreferCutting();
        m.farFromGoalLine = MathF.Abs(at.y - goal.y) > 20f;
        m.withinSixty = MathF.Abs(at.y - goal.y) < 60f;
        m.passerInSideReceive = Field.isInSideReceiveArea(at, sign);
        m.passerInShortPass = Field.isInShortPassArea(at, sign);
        m.passerInRolling = Field.isInRollingArea(at, sign);
        m.nearGoal = !ZMath.atLeast(ZMath.sqrdist(at, goal), 441f);
        m.rolling = TacticsConfig.AttackRhythm_Rolling[passer.team.tactics.attackRhythm];
        m.ball = passer.match.ball;
        m.ballAt = m.ball.Position;
        m.kick = kickDelay(passer);
        m.passerAt = at;
        float d = TacticsConfig.PassTactic_HighLeadPassDist[passer.team.tactics.passTactic];
        m.leadHighSqr = d * d;
        m.groundReach = Math.Sqrt(Math.Max(625.0, m.leadHighSqr));
        m.attackMeasure = m.attackDistanceType switch { "DeltaY" => 0, "Euclid" => 1, _ => 2 };
        m.goal = goal;
        m.groundSpeed = m.ball.passGroundSpeed;
        m.highSpeed = m.ball.passHighSpeed;
        m.emphasisDetail = passer.team.tactics.attackEmphasisDetail;
        m.quickRestart = passer.isInterceptOrStealBallNoCounterAttack;
        passerTermsMade = true;
    }

    // The point's geometry from the passer, its flight type and the verdict of its place.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void placePoint(ref PointTerms pt, Vector2 p, bool lead, bool isCrossLow)
    {
        Vector2 at = mate.passerAt;
        pt.p = p;
        pt.lead = lead;
        pt.isCrossLow = isCrossLow;
        pt.dx = MathF.Abs(at.x - p.x);
        pt.g = mate.sign * (at.y - p.y);
        pt.s = ZMath.sqrdist(at, p);
        // getPassType with the side's own length read once.
        float threshold = lead && ZMath.atLeast(pt.g, 0.5f * pt.dx) ? mate.leadHighSqr : 625f;
        pt.type = isCrossLow || ZMath.atLeast(pt.s, threshold) ? FlyType.High : FlyType.Ground;
        pt.sqReceiver = ZMath.sqrdist(mate.athleteAt, p);
        pt.placeScore = placeVerdict(mate.athlete, p, pt.dx, pt.g, pt.s, pt.sqReceiver, isCrossLow, mate.isBreakThrough, mate.sign);
    }

    // A point its place shuts (or a ball in the air that nobody can finish) scores at most the nearer-opponent score,
    // or the score of its place when that is higher: when that cannot beat the best so far, the point needs no more
    // work. Every score below the positive one is at most the unreasonable score.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool shutLeaves(in PointTerms pt, float bestScore)
    {
        float shutScore = pt.placeScore != 0f ? pt.placeScore
            : pt.type != FlyType.Ground && isHighWithoutFinish(pt.p, pt.dx, pt.g, mate.sign) ? AIConfig.avoidanceScore_unreasonable : 0f;
        if (shutScore == 0f)
            return false;
        float shutMost = MathF.Max(AIConfig.avoidanceScore_forbidden_has_nearer_enemy, shutScore);
        return ZMath.atMost(shutMost, bestScore) || shutMost <= mate.floor;
    }

    // The factors its place, type and the two players give, worked out now when the type can no longer change. The
    // pressure of the opponents only lowers a positive score: with none at all it is the most the point can score,
    // and when that cannot beat the best so far the point is done. With a floor, the same bound (and a quick pass's,
    // when one is possible) leaves out a point that cannot score above it, whatever it scores below. A pass that
    // loses ground (a distance factor at most 0) scores at most 0 whatever the pressure.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool factorsLeave(ref PointTerms pt, bool settled, float bestScore)
    {
        pt.typeKnown = pt.type != FlyType.Ground || !pt.lead || !ZMath.atLeast(pt.s, 400f);
        pt.quickPossible = mate.quickRestart && !ZMath.atLeast(pt.s, 225f);
        pt.pressed = !pt.isCrossLow || mate.prefersCutting;
        pt.position = pt.pressed ? 1f : getPlayerPositionParam(mate.athlete, pt.p);
        pt.emphasis = pt.tactic = pt.wideForward = pt.sideMid = pt.abilityHere = pt.distance = 0f;
        if (!pt.typeKnown)
            return false;
        scoreFactors(ref pt);
        bool floored = mate.floored;
        float rolling = mate.rolling, attackSide = mate.attackSide;
        if (!((settled && !pt.quickPossible || floored) && (pt.distance > 0f || pt.distance <= 0f)
              && (mate.factorsPositive || pt.emphasis > 0f && attackSide > 0f && pt.tactic > 0f && pt.abilityHere > 0f
                  && pt.position > 0f && pt.wideForward > 0f && pt.sideMid > 0f && rolling > 0f)))
            return false;
        bool rollTwice = pt.type == FlyType.Ground && mate.passerInRolling && rolling > 1f;
        float most = pt.distance > 0f
            ? positiveScore(pt.emphasis, attackSide, pt.distance, pt.tactic, 1f, pt.abilityHere, pt.position, pt.wideForward, pt.sideMid,
                rolling, false, rollTwice)
            : 0f;
        if (settled && !pt.quickPossible && ZMath.atMost(most, bestScore))
            return true;
        if (floored)
        {
            float mostAtAll = MathF.Max(most, AIConfig.avoidanceScore_forbidden_has_nearer_enemy);
            if (pt.quickPossible)
                mostAtAll = MathF.Max(mostAtAll, positiveScore(pt.emphasis, attackSide, pt.distance, pt.tactic, 1f, pt.abilityHere,
                    pt.position, pt.wideForward, pt.sideMid, rolling, true, rollTwice));
            if (mostAtAll <= mate.floor)
                return true;
        }
        return false;
    }

    // The lane of a ground pass; a blocked pass to feet scores at most the nearer-opponent score.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool laneLeaves(ref PointTerms pt, float bestScore)
    {
        pt.blocked = false;
        if (pt.type == FlyType.Ground)
        {
            pt.blocked = hasPassEnemyAthlete(pt.p, pt.s, mate.passerInEnemyArea);
            if (pt.blocked && pt.lead && ZMath.atLeast(pt.s, 400f))
                pt.type = FlyType.High;
        }
        return mate.prune && pt.blocked && !pt.lead
               && (ZMath.atMost(AIConfig.avoidanceScore_forbidden_has_nearer_enemy, bestScore)
                   || mate.floored && AIConfig.avoidanceScore_forbidden_has_nearer_enemy <= mate.floor);
    }

    // The ball's flight to the point at the pass's own speed.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void timeFlight(ref PointTerms pt)
    {
        pt.ballDistance = ZMath.dist(mate.ballAt, pt.p);
        pt.dec = AIConfig.getDeceleration(pt.type);
        pt.r = MathF.Sqrt(pt.sqReceiver);
        pt.flyTime = Ball.PredictFlyDuration(pt.dec, passSpeed(in pt), pt.ballDistance);
    }

    // Ball.getPassSpeed towards the receiver: a lead pass's speed from his squared distance to the point (and its
    // square root), the others' from the ball's own speeds and the zone of the point.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float passSpeed(in PointTerms pt)
    {
        if (pt.lead)
        {
            if (pt.type == FlyType.Ground)
                return MathF.Max(7f, 10f - 0.008f * pt.sqReceiver);
            if (pt.type == FlyType.High)
                return Math.Clamp(0.4f * pt.r + 3f, 12f, 19f);
            return 0f;
        }
        float b = pt.type == FlyType.Ground ? mate.groundSpeed : mate.highSpeed;
        return Field.isInHighSpeedPassArea(pt.p, mate.sign) ? b * 1.3f : b;
    }

    // The opponents near the point: one nearer than the receiver settles its score; the others within the radius
    // that the flight gives press it. A cross of a passer who does not cut inside is not pressed.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void weighOpponents(ref PointTerms pt)
    {
        pt.pressure = 1f;
        pt.nearerEnemy = false;
        if (!pt.pressed)
            return;
        Vector2 p = pt.p;
        float r = pt.r;
        bool lead = pt.lead;
        float radius = (pt.flyTime + 0.4f - 0.3f) * 7.5f;
        // Beyond both the receiver's distance and the pressure radius an opponent is neither nearer nor pressing,
        // whatever the rounding of his distance; his square root is left out.
        double sqrReach = sqrOpponentReach(r, radius);
        int enemyCount = enemyPlaceCount;
        if (enemyCount < 0)
            enemyCount = fillEnemyPlaces();
        var places = enemyPlaces;
        var keepers = enemyKeepers;
        float pressure = 1f;
        bool nearerEnemy = false;
        for (int ei = 0; ei < enemyCount; ei++)
        {
            float sq = ZMath.sqrdist(places[ei], p);
            if (sq > sqrReach)
                continue;
            float ed = MathF.Sqrt(sq);
            if (keepers[ei])
            {
                if (lead && !ZMath.atLeast(ed, r) && ZMath.atMost(ed, 9f))
                    nearerEnemy = true;
            }
            else if (!ZMath.atLeast(ed + AIConfig.leadPassDefenseDistance, r))
                nearerEnemy = true;
            // A nearer opponent settles the score; the pressure no longer counts.
            if (nearerEnemy)
                break;
            if (ZMath.atMost(ed, radius))
                pressure *= 1f - 1f / MathF.Max(ed + 1f, 2f);
        }
        pt.pressure = pressure;
        pt.nearerEnemy = nearerEnemy;
    }

    // With a floor, a point whose every outcome left (a nearer opponent's score, the forbidden and unreasonable
    // scores, at most the unreasonable one, or its positive score with the pressure found, plain or quick) is at most
    // the floor is done before the receiver's run is timed.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool outcomesLeaveFloor(ref PointTerms pt)
    {
        float mostLeft;
        if (pt.nearerEnemy)
            mostLeft = AIConfig.avoidanceScore_forbidden_has_nearer_enemy;
        else if (pt.blocked && !pt.lead)
            mostLeft = AIConfig.avoidanceScore_forbidden_has_enemy_in_pass_line;
        else
        {
            knowFactors(ref pt);
            bool rollTwice = !pt.blocked && pt.type == FlyType.Ground && mate.passerInRolling;
            mostLeft = MathF.Max(AIConfig.avoidanceScore_unreasonable, positiveScore(pt.emphasis, mate.attackSide, pt.distance, pt.tactic,
                pt.pressure, pt.abilityHere, pt.position, pt.wideForward, pt.sideMid, mate.rolling, false, rollTwice));
            if (pt.quickPossible)
                mostLeft = MathF.Max(mostLeft, positiveScore(pt.emphasis, mate.attackSide, pt.distance, pt.tactic, pt.pressure, pt.abilityHere,
                    pt.position, pt.wideForward, pt.sideMid, mate.rolling, true, rollTwice));
        }
        return mostLeft <= mate.floor;
    }

    // With the best so far at least the unreasonable score, every outcome left but the positive score is at most the
    // best; when the positive score with the pressure found cannot beat it either, the point is done before the
    // receiver's run is timed (no quick pass: its clip test would come first).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool plainLeaves(ref PointTerms pt, float bestScore)
    {
        knowFactors(ref pt);
        float plain = positiveScore(pt.emphasis, mate.attackSide, pt.distance, pt.tactic, pt.pressure, pt.abilityHere, pt.position,
            pt.wideForward, pt.sideMid, mate.rolling, false, !pt.blocked && pt.type == FlyType.Ground && mate.passerInRolling);
        return ZMath.atMost(plain, bestScore);
    }

    // The point's score: the first gate that shuts it, in their order, or its positive score.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float scorePoint(ref PointTerms pt)
    {
        var athlete = mate.athlete;
        if (pt.nearerEnemy)
            return AIConfig.avoidanceScore_forbidden_has_nearer_enemy;
        if (pt.blocked && !pt.lead)
            return AIConfig.avoidanceScore_forbidden_has_enemy_in_pass_line;
        float turn = pt.lead ? athlete.getCatchTurnTime(pt.p)
            : float.IsNaN(mate.turnToPasser) ? mate.turnToPasser = athlete.getCatchTurnTime(passer.Position) : mate.turnToPasser;
        if (!isCandidatePosition(passer, athlete, pt.p, pt.lead, pt.type, turn, pt.ballDistance, pt.flyTime, mate.kick, mate.sign,
                pt.dec, pt.r))
            return AIConfig.avoidanceScore_forbidden_speed_not_satisfied;
        if (pt.placeScore != 0f)
            return pt.placeScore;
        if (pt.type != FlyType.Ground && isHighWithoutFinish(pt.p, pt.dx, pt.g, mate.sign))
            return AIConfig.avoidanceScore_unreasonable;
        if (!pt.typeKnown)
            scoreFactors(ref pt);
        bool quick = pt.quickPossible && passer.hasAppropriatePassAnimationCore(pt.p, passer.getPassAnimationTypeCore(pt.p, pt.type), false);
        return positiveScore(pt.emphasis, mate.attackSide, pt.distance, pt.tactic, pt.pressure, pt.abilityHere, pt.position,
            pt.wideForward, pt.sideMid, mate.rolling, quick, !pt.blocked && pt.type == FlyType.Ground && mate.passerInRolling);
    }

    // The factors, worked out once the type is settled, when no bound needed them before.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void knowFactors(ref PointTerms pt)
    {
        if (pt.typeKnown)
            return;
        scoreFactors(ref pt);
        pt.typeKnown = true;
    }

    // The factors of a pass point's positive score that its place, its type and the two players give.
    private void scoreFactors(ref PointTerms pt)
    {
        Vector2 p = pt.p;
        float sign = mate.sign;
        float tactic = 1f;
        if (!pt.isCrossLow && pt.type == FlyType.High && !ZMath.atMost(pt.g, 0.75f * pt.dx) && mate.withinSixty)
            tactic = mate.highTactic;
        else if (!ZMath.atLeast(pt.s, 400f) && mate.passerInShortPass && Field.isInEnemyArea(p, sign))
            tactic = mate.groundTactic;
        pt.tactic = tactic;

        float emphasis = 1f;
        if (mate.farFromGoalLine)
        {
            if (Field.isInSideReceiveArea(p, sign) && !mate.passerInSideReceive)
            {
                int detail = mate.emphasisDetail;
                if (detail == 2 || (detail == 1 && Field.isInLeftCourtArea(p, sign))
                    || (detail == 3 && Field.isInRightCourtArea(p, sign)))
                    emphasis = mate.sidePass;
            }
            else if (!ZMath.atLeast(MathF.Abs(p.x), 21f))
                emphasis = mate.centrePass;
        }
        pt.emphasis = emphasis;

        pt.wideForward = mate.sideForward ? (Field.isInSideFReceiveArea(p, sign) ? 1f : 0.5f) : 1f;
        pt.sideMid = mate.sideMidRunner && Field.isInSideMidFieldReceiveArea(p, sign) ? 1.5f : 1f;

        // Player.calcAttackDistance to the goal, by the measure read once.
        float attackDistance = mate.attackMeasure switch
        {
            0 => p.y * sign + Field.halfLength,
            1 => ZMath.dist(p, mate.goal),
            _ => 0f,
        };
        float gain = mate.a0 - attackDistance;
        if (!mate.passerInCross && pt.type == FlyType.High)
            pt.distance = MathF.Min(1f + 0.05f * gain, 1.4f);
        else
            pt.distance = mate.nearGoal ? 1f + gain * 0.1f : 1f + gain * 0.05f;
        pt.abilityHere = mate.abilityApplies && !ZMath.atLeast(-sign * p.y, 35f) ? mate.ability : 1f;
    }

    /// <summary>
    /// A pass point's positive score from its factors, multiplied in one fixed order. With every other factor
    /// positive it never grows as the pressure falls from 1, which lets the scoring drop a point by its score
    /// without pressure.
    /// </summary>
    public static float positiveScore(float emphasis, float attackSide, float distance, float tactic, float pressure,
        float abilityHere, float position, float wideForward, float sideMid, float rolling, bool quick, bool rollTwice)
    {
        float score = emphasis * attackSide;
        if (!quick)
            score *= distance;
        score = score * tactic * pressure * abilityHere * position * wideForward * sideMid * rolling;
        if (rollTwice)
            score *= rolling;
        if (quick)
            score *= 100f;
        return score;
    }

    /// <summary>
    /// The squared distance from a pass point beyond which an opponent is neither nearer than the receiver (at his
    /// distance r, less the defence distance or, for a keeper, at most 9 m) nor within the pressure radius: the
    /// larger reach and 0.01 m more, so that no rounding of his distance brings him back within 0.001 of either.
    /// </summary>
    public static double sqrOpponentReach(float r, float radius)
    {
        double reach = (double)MathF.Max(r, radius) + 0.01;
        return reach * reach;
    }

    // The gates of a pass point that its place alone decides, in their order: the score of the first that shuts
    // it, or 0 when it passes them all.
    private static float placeVerdict(Player athlete, Vector2 p, float dx, float g, float s, float sqReceiver, bool isCrossLow,
        bool isBreakThrough, float sign)
    {
        if (!ZMath.atLeast(s, sqReceiver))
            return AIConfig.avoidanceScore_forbidden_ball_owner_nearer;
        if (!ZMath.atMost(MathF.Abs(p.y), 50f))
            return AIConfig.avoidanceScore_forbidden_y_limit;
        if (!ZMath.atLeast(s, 56.25f))
            return AIConfig.avoidanceScore_forbidden_min_pass_distance_not_satisfied;
        if (!ZMath.atMost(s, 2500f))
            return AIConfig.avoidanceScore_forbidden_max_pass_distance_not_satisfied;
        if (!ZMath.atMost(dx, 35f) && !ZMath.atLeast(g, 0.4f * dx))
            return AIConfig.avoidanceScore_unreasonable;
        if (!Field.isInsideEx(p, 1f))
            return AIConfig.avoidanceScore_unreasonable;
        if (isBreakThrough && !isCrossLow && !Field.isInForceShootArea(p, sign) && !ZMath.atLeast(g, 0f))
            return AIConfig.avoidanceScore_unreasonable;
        if (isCrossLow && !ZMath.atLeast(sign * (athlete.Position.y - p.y), 0f))
            return AIConfig.avoidanceScore_unreasonable;
        return 0f;
    }

    // A ball in the air that goes more sideways than forward and lands where nobody can finish it first time.
    private static bool isHighWithoutFinish(Vector2 p, float dx, float g, float sign) =>
        !ZMath.atLeast(g, 0.3f * dx) && !Field.isInVolleyShootArea(p, sign) && !Field.isHeaderArea(p, sign);

    // ---- candidate points ----

    /// <summary>The candidate points of a team-mate in the fixed family order: leads first, then feet, towards the passer, towards goal.</summary>
    public List<CandidateTargetPosition> getCandidateTargetPositionsForOneAthlete(Player athlete, bool towardWing, bool towardGoal)
    {
        int n = fillCandidatePassPoints(athlete, towardWing, towardGoal);
        var list = new List<CandidateTargetPosition>(n);
        for (int i = 0; i < n; i++)
            list.Add(new CandidateTargetPosition { targetPosition = passPoints[i].position, isLeadPass = passPoints[i].isLeadPass });
        return list;
    }

    /// <summary>Fills <see cref="points"/> with the candidate points of a team-mate; their count.</summary>
    internal int fillCandidatePassPoints(Player athlete, bool towardWing, bool towardGoal)
    {
        var points = passPoints;
        int n = 0;
        float sign = passer.team.getSign();
        Vector2 at = athlete.Position;
        Vector2 run = ZMath.norm(ZMath.sub(athlete.TargetPosition, at));
        Vector2 goal = passer.enemyTeam.goal.center;
        bool running = athlete.moveStatus is MoveStatus.runningForward or MoveStatus.runningForwardAfterPass
            or MoveStatus.counterRunningForward;
        if (running)
        {
            Vector2 lead = getLeadPassDirection(athlete, run);
            if (lead != Vector2.zero)
                n = addPassPoints(points, n, at, lead, 50, 300, true);
        }
        else if (towardWing || towardGoal)
        {
            Vector2 aim = towardWing ? new Vector2((passer.Position.x + at.x) * 0.5f, -46f * sign) : goal;
            n = addPassPoints(points, n, at, ZMath.norm(ZMath.sub(aim, at)), 50, 300, true);
        }
        else if (athlete.moveStatus == MoveStatus.offTheBall)
        {
            Vector2 lead = getLeadPassDirection(athlete, run);
            if (lead != Vector2.zero)
                n = addPassPoints(points, n, at, lead, 25, 200, true);
        }
        if (athlete.isSideAthlete && athlete.mainRole != "B")
            n = addPassPoints(points, n, at, new Vector2(0f, -sign), 50, 300, true);
        n = addPassPoints(points, n, at, run, 0, 100, false);
        n = addPassPoints(points, n, at, ZMath.norm(ZMath.sub(passer.Position, at)), 25, 100, false);
        n = addPassPoints(points, n, at, ZMath.norm(ZMath.sub(goal, at)), 25, 100, false);
        return n;
    }

    // Distances are whole counts of decimetres in steps of 25, so the points repeat exactly between runs.
    private static int addPassPoints(PassPoint[] points, int n, Vector2 from, Vector2 direction, int firstDm, int lastDm, bool lead)
    {
        for (int dm = firstDm; dm <= lastDm && n < MaxPassPoints; dm += 25)
        {
            points[n].position = ZMath.add(from, ZMath.mul(ZMath.mul(direction, dm), 0.1f));
            points[n].isLeadPass = lead;
            n++;
        }
        return n;
    }

    /// <summary>The free edge nearest to the receiver's run when opponents close it; zero when the run is free.</summary>
    public Vector2 getLeadPassDirection(Player receiver, Vector2 runDirection)
    {
        cones.Fill(passer, receiver.Position);
        return cones.BestDirection(runDirection);
    }

    /// <summary>Crosses always go high; otherwise long balls do, and a forward lead pass uses the side's own length.</summary>
    public FlyType getPassType(bool isCrossLow, bool isLeadPass, float absDx, float forwardGain, float sqrDistance)
    {
        if (isCrossLow)
            return FlyType.High;
        float threshold = 625f;
        if (isLeadPass && ZMath.atLeast(forwardGain, 0.5f * absDx))
        {
            float d = TacticsConfig.PassTactic_HighLeadPassDist[passer.team.tactics.passTactic];
            threshold = d * d;
        }
        return !ZMath.atLeast(sqrDistance, threshold) ? FlyType.Ground : FlyType.High;
    }

    // ---- can the receiver get there ----

    /// <summary>Whether the receiver, turning and running at the speed his run angle allows, meets the ball in time.</summary>
    public static bool isCandidatePosition(Player passer, Player receiver, Vector2 p, bool lead, FlyType type)
    {
        float turn = receiver.getCatchTurnTime(lead ? p : passer.Position);
        var match = passer.match;
        float ballDistance = ZMath.dist(match.ball.Position, p);
        float dec = AIConfig.getDeceleration(type);
        float flyTime = Ball.PredictFlyDuration(dec, match.ball.getPassSpeed(receiver, p, type, lead), ballDistance);
        return isCandidatePosition(passer, receiver, p, lead, type, turn, ballDistance, flyTime, kickDelay(passer),
            passer.team.getSign(), dec, ZMath.dist(receiver.Position, p));
    }

    // When the passer's kick leaves: the release frame of his first queued clip, or the default 0.4 s.
    private static float kickDelay(Player passer)
    {
        float kick = 0.4f;
        if (passer.animationQueue.Count > 0 && passer.animationQueue[0].animationInfo.lastTouch != 0)
            kick = Constants.TIME_STEP * passer.animationQueue[0].animationInfo.lastTouch - Constants.TIME_STEP;
        return kick;
    }

    // The test with the receiver's turn time, the ball's distance to the point and its flight there at the pass's
    // own speed, the passer's kick, his side's sign, the flight's deceleration and the receiver's distance to the
    // point already worked out by the caller.
    private static bool isCandidatePosition(Player passer, Player receiver, Vector2 p, bool lead, FlyType type, float turn,
        float ballDistance, float flyTime, float kick, float sign, float dec, float d)
    {
        float runAngle = lead ? 0f : ZMath.angle(ZMath.norm(ZMath.sub(passer.Position, p)), ZMath.norm(ZMath.sub(p, receiver.Position)));
        float v = 0f;
        var speeds = AnimationConfig.maxSpeedDatas;
        for (int i = 0; i < speeds.Length; i++)
            if (ZMath.atMost(speeds[i].minAngle, runAngle) && ZMath.atMost(runAngle, speeds[i].maxAngle))
            {
                v = speeds[i].maxSpeed;
                break;
            }
        // A ground pass has one margin wherever it goes; the header area matters only to a ball in the air.
        float margin = type == FlyType.Ground ? getPassParam(type, false) : getPassParam(type, Field.isHeaderArea(p, sign));
        if (lead)
        {
            float t1 = Ball.PredictFlyDuration(dec, leadArrivalSpeed(type), ballDistance);
            if (!ZMath.atMost(kick + (t1 - turn) - margin, ZMath.roundWithMinStep(d / 7f, Constants.TIME_STEP)))
                return false;
        }
        if (v <= 0f)
            return false;
        return ZMath.atLeast(kick + (flyTime - turn) - margin, ZMath.roundWithMinStep(d / v, Constants.TIME_STEP));
    }

    // The arrival speed of a lead pass of the type, the clip table's value; the two usual types are read from it once.
    private static float leadArrivalSpeed(FlyType type) =>
        type == FlyType.Ground ? LeadArrival.Ground : type == FlyType.High ? LeadArrival.High : AnimationConfig.passTypeData0[type];

    // Read when a lead pass is first timed, as the table was before.
    private static class LeadArrival
    {
        public static readonly float Ground = AnimationConfig.passTypeData0[FlyType.Ground];
        public static readonly float High = AnimationConfig.passTypeData0[FlyType.High];
    }

    /// <summary>How much earlier than the flight's end the receiver may meet the ball.</summary>
    public static float getPassParam(FlyType? type, bool isInHeaderArea) =>
        type == FlyType.Ground ? 0.4f : (isInHeaderArea ? 0.6f : 0.5f);

    // ---- the opponents ----

    /// <summary>The opponents in the lane of a ground pass, where their current clips take them.</summary>
    public static List<Player> findPassEnemyAthletes(Player passer, Vector2 point, bool isInEnemyArea)
    {
        float d = ZMath.dist(passer.Position, point);
        Vector2 dir = ZMath.sub(point, passer.Position);
        return isInEnemyArea ? passer.findEnemyAthletesInFront(dir, d, 0.5235988f, 0.4f)
            : passer.findEnemyAthletesInFront(dir, 1.2f * d, 1.0471976f, 0.4f);
    }

    // Whether the lane holds any opponent, as the scoring needs it, without building the list: the first one found
    // settles it. The sector tests of findEnemyAthletesInFront, with the lane's angle settled by squares.
    // The lane's length is the square root of sqrDistance, the squared distance ZMath.sqrdist gives, and its unit
    // vector the lane divided by it: ZMath.norm's own length and quotients.
    private bool hasPassEnemyAthlete(Vector2 point, float sqrDistance, bool isInEnemyArea)
    {
        float d = MathF.Sqrt(sqrDistance);
        Vector2 dir = ZMath.sub(point, passer.Position);
        float radius = isInEnemyArea ? d : 1.2f * d;
        int count = enemyLeadCount;
        if (count < 0)
            count = fillEnemyLeads();
        var offsets = enemyLeadOffsets;
        var sqrs = enemyLeadSqrs;
        Vector2 unit = d > 1e-5f ? new Vector2(dir.x / d, dir.y / d) : new Vector2(0f, 0f);
        float sqrRadius = radius * radius;
        var band = isInEnemyArea ? NarrowLane : WideLane;
        bool ordered = enemyLeadsOrdered;
        for (int i = 0; i < count; i++)
        {
            float sq = sqrs[i];
            if (!ZMath.atMost(sq, sqrRadius))
            {
                // Nearest first: every later opponent is beyond the radius too.
                if (ordered)
                    break;
                continue;
            }
            if (band.contains(unit, offsets[i], sq))
                return true;
        }
        return false;
    }

    /// <summary>Whether the lane of a ground pass to the point holds an opponent, as the pass scoring asks it.</summary>
    public bool hasPassEnemyAthleteInLane(Vector2 point, bool isInEnemyArea)
    {
        enemyLeadCount = -1;
        return hasPassEnemyAthlete(point, ZMath.sqrdist(passer.Position, point), isInEnemyArea);
    }

    // Half the opening of a pass lane: 30° in the attacked half, 60° elsewhere.
    private static readonly AngleBand NarrowLane = new(0.5235988f * 0.5f);
    private static readonly AngleBand WideLane = new(1.0471976f * 0.5f);

    private int fillEnemyPlaces()
    {
        var all = passer.enemyTeam.athletesAll;
        if (enemyPlaces.Length < all.Count)
        {
            enemyPlaces = new Vector2[all.Count];
            enemyKeepers = new bool[all.Count];
        }
        var places = enemyPlaces;
        var keepers = enemyKeepers;
        for (int i = 0; i < all.Count; i++)
        {
            places[i] = all[i].Position;
            keepers[i] = all[i].role == 25;
        }
        return enemyPlaceCount = all.Count;
    }

    private int fillEnemyLeads()
    {
        var all = passer.enemyTeam.athletesAll;
        if (enemyLeadOffsets.Length < all.Count)
        {
            enemyLeadOffsets = new Vector2[all.Count];
            enemyLeadSqrs = new float[all.Count];
        }
        var offsets = enemyLeadOffsets;
        var sqrs = enemyLeadSqrs;
        Vector2 from = passer.Position;
        bool ordered = true;
        for (int i = 0; i < all.Count; i++)
        {
            var enemy = all[i];
            var at = enemy.Position;
            if (enemy.lastMoveDirection != Vector2.zero)
            {
                float speed = enemy.currentClipSpeed();
                if (ZMath.cmpf(speed, 0f) != 0)
                    at = ZMath.add(at, ZMath.mul(enemy.lastMoveDirection, speed * 0.4f));
            }
            var v = ZMath.sub(at, from);
            float sq = ZMath.sqrmagnitude(v);
            if (float.IsNaN(sq))
                ordered = false;
            // Insertion by the square, nearest first.
            int j = i;
            while (j > 0 && sqrs[j - 1] > sq)
            {
                sqrs[j] = sqrs[j - 1];
                offsets[j] = offsets[j - 1];
                j--;
            }
            sqrs[j] = sq;
            offsets[j] = v;
        }
        enemyLeadsOrdered = ordered;
        return enemyLeadCount = all.Count;
    }

    // ---- the receiver and the cross ----

    /// <summary>A header specialist in the box is worth the most as a cross target, then the centre forwards.</summary>
    public float getPlayerPositionParam(Player athlete, Vector2 p)
    {
        if (athlete.getCooldownSkill(SkillType.PowerfulHeader) is not null && Field.isHeaderArea(p, passer.team.getSign()))
            return 10f;
        return athlete.isCenterF() ? 2f : 1f;
    }

    /// <summary>A cross from the wide box corner to the six-yard strip, at least 15 m long.</summary>
    public bool isNormalCrossLow(Vector2 p)
    {
        float sign = passer.team.getSign();
        return Field.isInCrossLowArea(passer.Position, sign) && Field.isInCrossLowReceiveArea(p, sign)
            && ZMath.atLeast(ZMath.sqrdist(passer.Position, p), 225f);
    }

    // ---- the pass candidates ----

    /// <summary>Fills the with-ball choice's pass candidates with the three best targets; consumes the quick-restart flag.</summary>
    public void calculatePass() => calculatePass(float.NegativeInfinity, false);

    /// <summary>
    /// The pass candidates as the choices over the dribbles and shots already scored need them: a pass that scores
    /// well below the best of those can neither be chosen nor rank above it, nor move another candidate past it, so
    /// the search leaves out the team-mates that cannot score within a margin of it. The choice and the catch's look
    /// at its three best come out as with every pass candidate. The search for the top, three deep, keeps the same
    /// three as the search of the three best.
    /// </summary>
    public void calculatePassAboveDribbles() => calculatePass(leastPassWorthScoring(), true, 3);

    /// <summary>
    /// The pass candidates for the with-ball choice, which takes the best candidate: only the top of the pass search
    /// matters to it (the search for the top), and none of the passes far below the best dribble or shot.
    /// </summary>
    public void calculatePassForChoice() => calculatePass(leastPassWorthScoring(), true);

    /// <summary>
    /// The least a pass must score to matter to the choices beside the scored dribbles and shots (both scored
    /// before the passes); -∞ when any does.
    /// </summary>
    /// <remarks>
    /// Both choices stop at the first candidate that is not a pass, whatever its kind: the with-ball choice takes the
    /// best of all (a shot after the passes beats every pass well below it, and such a pass beats no dribble it
    /// would not), and the catch looks at passes only up to the first dribble or shot among the best three.
    /// </remarks>
    public float leastPassWorthScoring()
    {
        float most = float.NegativeInfinity;
        if (!mostWeight(passer.candidateDribbleActions, ref most) || !mostWeight(passer.candidateShootActions, ref most)
            || most == float.NegativeInfinity)
            return float.NegativeInfinity;
        // Seven candidates at most, each within a tolerance of the one before it once ranked: a pass ranked before
        // the best dribble or shot scores above it less six tolerances. The margin leaves room for that and the band.
        return most - 32f * MathF.Max(ZMath.Epsilon, MathF.Abs(most) * 1e-6f);
    }

    // Raises the most to the candidates' best weight; false when one of them is not finite.
    private static bool mostWeight(List<CandidateAction> candidates, ref float most)
    {
        for (int i = 0; i < candidates.Count; i++)
        {
            float w = candidates[i].weight;
            if (!float.IsFinite(w))
                return false;
            if (w > most)
                most = w;
        }
        return true;
    }

    // The pass a catch would play first time, while its search for the top runs: on the ground or in the air, and the
    // angle the ball comes in at.
    private bool lookFirstTime, firstTimeGround;
    // The clips of such a pass that come in at that angle, sorted out once for the search.
    private ClipsComingIn firstTimeClips;

    /// <summary>
    /// The pass candidates for a catch with passes alone on offer, which plays the first of the three best that it
    /// can play first time (see <see cref="Reception.playsFirstTime"/>): the search for the top, three deep, that
    /// also leaves out the team-mates who cannot score above such a pass once one is found. Those rank after it,
    /// so that the catch looks at the same passes up to the one it plays; the targets kept are the full search's
    /// first ones, down to that pass at least.
    /// </summary>
    public void calculatePassForFirstTime(bool ground, float inAngle)
    {
        lookFirstTime = true;
        firstTimeGround = ground;
        firstTimeClips = Reception.FirstTimeClips(ground, inAngle);
        calculatePass(float.NegativeInfinity, true, 3);
        lookFirstTime = false;
        firstTimeClips = default;
    }

    /// <summary>
    /// The pass candidates from the targets over the least: the search for the top (three deep with a depth of three)
    /// or the search of the three best.
    /// </summary>
    internal void calculatePass(float least, bool top, int depth = 1)
    {
        var candidates = passer.candidatePassActions;
        var records = passer.passRecords;
        candidates.Clear();
        records.Restart();
        leftSomeOut = false;
        var targets = top ? getTopPassTargets(least, depth) : getCandidatePassTargets(least);
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            var candidate = records.Next();
            var action = candidate.Unread!;
            action.targetAthlete = t.targetAthlete;
            action.targetPosition = t.targetPosition;
            action.type = t.type ?? FlyType.Ground;
            action.isLeadPass = t.isLeadPass;
            action.isCrossLow = t.isCrossLow;
            candidate.weight = t.score;
            candidates.Add(candidate);
        }
        passer.isInterceptOrStealBallNoCounterAttack = false;
    }
}
