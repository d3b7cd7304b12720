using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// Where a player on the ball can pass to: candidate points around every onside team-mate, rejected when the
// receiver cannot get there or an opponent would win the ball, scored by geometry, tactics and role. This is the
// hot loop of the with-ball choice (up to 10 team-mates × 35 points), so it works in buffers of the thread's own:
// a search fills them before it reads them and no search runs inside another, so every player of every match on
// the thread shares one set.
public partial class Player
{
    private const int MaxPassPoints = 40;

    private struct PassPoint
    {
        public Vector2 position;
        public bool isLeadPass;
    }

    // The best point for one team-mate, before it becomes a PassTarget.
    private struct PassScore
    {
        public Vector2 position;
        public string type;
        public bool isLeadPass;
        public bool isCrossLow;
        public float score;
    }

    // The candidate points of the team-mate searched now; the three best found so far and their team-mates; the
    // targets handed out and their list.
    [ThreadStatic]
    private static PassPoint[]? threadPassPoints;
    [ThreadStatic]
    private static PassScore[]? threadTopScores;
    [ThreadStatic]
    private static Player?[]? threadTopAthletes;
    [ThreadStatic]
    private static PassTarget[]? threadPassTargetPool;
    [ThreadStatic]
    private static List<PassTarget>? threadCandidatePassTargets;

    private static PassPoint[] passPoints => threadPassPoints ??= new PassPoint[MaxPassPoints];

    // What the thread's with-ball buffers keep after a search (the targets handed out, the candidates joined and
    // looked at, the cross's targets, the interceptions found) names players and records of its match until the next
    // search overwrites it; they are emptied when the match is given back, so that nothing keeps a finished match.
    [ThreadStatic]
    private static MatchLedger? scratchListedWith;

    private static readonly object ScratchOfTheThread = new();

    private static void listScratchWithMatch()
    {
        if (Reuse.Current is { } ledger && !ReferenceEquals(scratchListedWith, ledger))
        {
            Reuse.Note(ScratchOfTheThread, EmptyScratch);
            scratchListedWith = ledger;
        }
    }

    private static readonly Action<object> EmptyScratch = static _ =>
    {
        scratchListedWith = null;
        if (threadPassTargetPool is { } pool)
            for (int i = 0; i < pool.Length; i++)
                pool[i].targetAthlete = null;
        threadCandidatePassTargets?.Clear();
        if (threadTopAthletes is { } top)
            Array.Clear(top);
        threadJoinedCandidates?.Clear();
        threadBestCandidates?.Clear();
        threadCrossTargets?.Clear();
        threadInterceptPassExcluded?.Clear();
    };

    private static PassScore[] topScores => threadTopScores ??= new PassScore[3];
    private static Player?[] topAthletes => threadTopAthletes ??= new Player?[3];

    /// <summary>
    /// The three best targets over the onside team-mates, best first. The list and its targets are the thread's
    /// buffers, refilled by the next search of any player on it; keep a copy to hold one longer.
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
    private static List<PassTarget> handOutKeptTargets(int kept)
    {
        listScratchWithMatch();
        var candidatePassTargets = threadCandidatePassTargets ??= new List<PassTarget>(3);
        var passTargetPool = threadPassTargetPool ??= new PassTarget[] { new(), new(), new() };
        var topScores = Player.topScores;
        var topAthletes = Player.topAthletes;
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
        if (mate == this || team.wouldOverrunPassLoop(this, mate))
            return false;
        float sq = ZMath.sqrdist(Position, mate.Position);
        float margin = 0f;
        bool running = mate.moveStatus is MoveStatus.runningForward or MoveStatus.runningForwardAfterPass
            or MoveStatus.counterRunningForward;
        if (running && !inCross && ZMath.cmpf(sq, 225f) > 0)
            margin = Math.Clamp(0.004f * sq + 0.1f, 1f, 2f);
        return ZMath.cmpf(getDistanceYToOffsideLine(mate.Position), margin) >= 0;
    }

    // Fills the three best into the top buffers; false when a best fell within the band above the least.
    private bool scoreCandidatePassTargets(float least, out int kept)
    {
        bool breakThrough = currentAnimation is { type: "BreakThrough" };
        float sign = team.getSign();
        bool inCross = Field.isInCrossLowArea(Position, sign);
        kept = 0;
        var mates = team.athletesAll;
        enemyLeadCount = -1;
        enemyPlaceCount = -1;
        float bandTop = float.IsFinite(least) ? least + LeastBand(least) : float.NegativeInfinity;
        var topScores = Player.topScores;
        var topAthletes = Player.topAthletes;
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

    // Each team-mate's best as the search for the top asked it, whether it is his exact best (a best above the
    // floor he was searched with) and that floor, indexed as the team's players; the order he was searched in.
    // The arrays are this thread's, as the opponents' places below: no search runs inside another.
    [ThreadStatic]
    private static PassScore[]? threadMateBests;
    [ThreadStatic]
    private static bool[]? threadMateBestExact;
    [ThreadStatic]
    private static float[]? threadMateFloors;
    [ThreadStatic]
    private static int[]? threadMateOrder;
    [ThreadStatic]
    private static float[]? threadMateOrderKeys;

    /// <summary>
    /// The best targets as the full search ranks them, for choices that look at the best first. Each team-mate is
    /// searched with a floor a little below the depth-th best found so far (and at least the least), the team-mates
    /// nearest the goal first, so that most points of those who fall short are left out. Every best above the final
    /// floor and a small band is exact; every other one lies below the floor and a tolerance. Ranked three deep in
    /// the team's order, the exact ones come first as in the full search and the others all after them: the targets
    /// kept are the full search's first ones. With a depth of three they are its three; with a depth of one there
    /// may be fewer, and then <see cref="passSearchLeftSomeOut"/> tells whether the full search holds more behind
    /// them. A best within the band sends the search back to the one over the least.
    /// </summary>
    private List<PassTarget> getTopPassTargets(float least, int depth)
    {
        passSearchLeftSomeOut = false;
        if (!scoreTopPassTargets(least, depth, out int kept, out bool leftOut))
            return getCandidatePassTargets(least);
        passSearchLeftSomeOut = leftOut && kept < 3;
        return handOutKeptTargets(kept);
    }

    /// <summary>Whether the last search for the top kept fewer than three targets while leaving team-mates out.</summary>
    public bool passSearchLeftSomeOut { get; private set; }

    /// <summary>
    /// The search for the top on its own, for checks: its targets are the full search's first ones (all three of
    /// them with a depth of three), leaving out only targets that score below the least and a tolerance.
    /// </summary>
    public List<PassTarget> searchTopPassTargets(float least, int depth)
    {
        enemyLeadCount = -1;
        enemyPlaceCount = -1;
        return getTopPassTargets(least, depth);
    }

    private bool scoreTopPassTargets(float least, int depth, out int kept, out bool leftOut)
    {
        bool breakThrough = currentAnimation is { type: "BreakThrough" };
        float sign = team.getSign();
        bool inCross = Field.isInCrossLowArea(Position, sign);
        kept = 0;
        leftOut = false;
        var mates = team.athletesAll;
        var mateBests = threadMateBests;
        var mateBestExact = threadMateBestExact;
        var mateFloors = threadMateFloors;
        var mateOrder = threadMateOrder;
        var mateOrderKeys = threadMateOrderKeys;
        if (mateBests is null || mateBestExact is null || mateFloors is null || mateOrder is null || mateOrderKeys is null
            || mateBests.Length < mates.Count)
        {
            int size = Math.Max(mates.Count, Constants.MAX_ATHLETE_COUNT);
            threadMateBests = mateBests = new PassScore[size];
            threadMateBestExact = mateBestExact = new bool[size];
            threadMateFloors = mateFloors = new float[size];
            threadMateOrder = mateOrder = new int[size];
            threadMateOrderKeys = mateOrderKeys = new float[size];
        }
        enemyLeadCount = -1;
        enemyPlaceCount = -1;
        // The team-mates on offer, nearest the goal first: they mostly score best and raise the floor early.
        Vector2 goal = enemyTeam.goal.center;
        int offered = 0;
        for (int i = 0; i < mates.Count; i++)
        {
            mateBestExact[i] = false;
            mateFloors[i] = float.NegativeInfinity;
            if (!offersPass(mates[i], inCross))
                continue;
            float key = ZMath.sqrdist(mates[i].Position, goal);
            int j = offered++;
            while (j > 0 && mateOrderKeys[j - 1] > key)
            {
                mateOrderKeys[j] = mateOrderKeys[j - 1];
                mateOrder[j] = mateOrder[j - 1];
                j--;
            }
            mateOrderKeys[j] = key;
            mateOrder[j] = i;
        }
        // Each searched with the floor below the depth-th best so far.
        float h0 = float.NegativeInfinity, h1 = float.NegativeInfinity, h2 = float.NegativeInfinity;
        for (int o = 0; o < offered; o++)
        {
            int i = mateOrder[o];
            float floor = floorBelow(depth == 1 ? h0 : h2, least);
            mateFloors[i] = floor;
            if (!scoreBestPassPoint(mates[i], false, breakThrough, false, false, floor, out mateBests[i]))
                continue;
            float score = mateBests[i].score;
            if (!(score > floor))
                continue;
            mateBestExact[i] = true;
            if (score > h0) { h2 = h1; h1 = h0; h0 = score; }
            else if (score > h1) { h2 = h1; h1 = score; }
            else if (score > h2) h2 = score;
        }
        float final = floorBelow(depth == 1 ? h0 : h2, least);
        float bandTop = final > float.NegativeInfinity ? final + 0.5f * TopBand(final) : float.NegativeInfinity;
        if (float.IsNaN(bandTop))
            return false;
        var topAthletes = Player.topAthletes;
        // Then the best three in the team's order, as the full search ranks them.
        for (int i = 0; i < mates.Count; i++)
        {
            if (!mateBestExact[i])
            {
                // Below its floor and a tolerance, or no point at all; no floor may lie above the final one.
                if (mateFloors[i] > final)
                    return false;
                if (mateFloors[i] > float.NegativeInfinity)
                    leftOut = true;
                continue;
            }
            float score = mateBests[i].score;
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
            kept = insertTop(mates[i], mateBests[i], kept);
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
    private static int insertTop(Player mate, in PassScore s, int kept)
    {
        var topScores = Player.topScores;
        var topAthletes = Player.topAthletes;
        int at = kept;
        while (at > 0 && ZMath.cmpf(topScores[at - 1].score, s.score) < 0)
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

    /// <summary>The best pass towards one team-mate, or null when he offers no point at all.</summary>
    public PassTarget? selectBestPassTargetForOneAthlete(Player athlete, bool isCrossLow, bool isBreakThrough)
    {
        enemyLeadCount = -1;
        enemyPlaceCount = -1;
        if (!scoreBestPassPoint(athlete, isCrossLow, isBreakThrough, false, false, float.NegativeInfinity, out var best))
            return null;
        return PassRecords.Target(athlete, best.position, best.type, best.isLeadPass, best.isCrossLow, best.score);
    }

    /// <summary>
    /// The best point for one team-mate, as the plain search over all his points finds it, whenever that best
    /// scores more than the floor (tolerantly, as the three kept targets compare); with a lower best the answer only
    /// stays at most the floor (or none). Points whose score cannot exceed the floor are left out: the tolerant
    /// running best could differ from the plain one only through a best within a few tolerances of the floor, and
    /// then the team-mate is searched again without the floor.
    /// </summary>
    private bool scoreBestPassPoint(Player athlete, bool isCrossLow, bool isBreakThrough, bool towardWing, bool towardGoal,
        float floor, out PassScore best)
    {
        if (!scoreBestPassPoint(athlete, isCrossLow, isBreakThrough, towardWing, towardGoal, floor, true, out best, out bool nearFloor))
            return false;
        if (nearFloor)
            return scoreBestPassPoint(athlete, isCrossLow, isBreakThrough, towardWing, towardGoal, float.NegativeInfinity, true, out best, out _);
        return true;
    }

    /// <summary>
    /// The best pass towards one team-mate with every point scored in full, none left out by a bound: the answer the
    /// searches above must give. For checks; the match uses the searches.
    /// </summary>
    public PassTarget? scoreEveryPassPoint(Player athlete, bool isCrossLow, bool isBreakThrough)
    {
        enemyLeadCount = -1;
        enemyPlaceCount = -1;
        if (!scoreBestPassPoint(athlete, isCrossLow, isBreakThrough, false, false, float.NegativeInfinity, false, out var best, out _))
            return null;
        return new PassTarget
        {
            targetAthlete = athlete, targetPosition = best.position, type = best.type, isLeadPass = best.isLeadPass,
            isCrossLow = best.isCrossLow, score = best.score,
        };
    }

    // The band around the floor within which a running best sends the team-mate to the plain search.
    private const float FloorBand = 3f * ZMath.Epsilon;

    private bool scoreBestPassPoint(Player athlete, bool isCrossLow, bool isBreakThrough, bool towardWing, bool towardGoal,
        float floor, bool prune, out PassScore best, out bool nearFloor)
    {
        best = default;
        nearFloor = false;
        bool floored = floor > float.NegativeInfinity;
        int count = fillCandidatePassPoints(athlete, towardWing, towardGoal);
        if (count == 0)
            return false;
        var passPoints = Player.passPoints;

        float sign = team.getSign();
        Vector2 goal = enemyTeam.goal.center;
        // The measure of progress follows the passer's own position, the same for every point.
        string attackDistanceType = getAttackDistanceType();
        float a0 = calcAttackDistance(Position, Vector2.zero, attackDistanceType);
        bool passerInCross = Field.isInCrossLowArea(Position, sign);
        bool passerInEnemyArea = Field.isInEnemyArea(Position, sign);
        bool prefersCutting = getIsPreferCutting();
        bool farFromGoalLine = MathF.Abs(Position.y - goal.y) > 20f;
        bool withinSixty = MathF.Abs(Position.y - goal.y) < 60f;
        bool passerInSideReceive = Field.isInSideReceiveArea(Position, sign);
        bool passerInShortPass = Field.isInShortPassArea(Position, sign);
        bool passerInRolling = Field.isInRollingArea(Position, sign);
        bool nearGoal = ZMath.cmpf(ZMath.sqrdist(Position, goal), 441f) < 0;
        var tactics = team.tactics;
        float rolling = TacticsConfig.AttackRhythm_Rolling[tactics.attackRhythm];
        float attackSide = athlete.isAttackE() ? 2f : 1f;
        bool sideMidRunner = athlete.isSideMidFieldPreferRunningForward();
        float ability = 1f;
        bool abilityApplies = athlete.isCenterF() && athlete.initAbilities is not null;
        if (abilityApplies)
        {
            var ia = athlete.initAbilities!;
            float pd = ia.pass + ia.dribble;
            float all = pd + ia.shoot;
            ability = all > 0f ? Math.Clamp(1.5f * pd / all, 0.75f, 1f) : 1f;
        }
        float bestScore = -3.4028235e38f;
        bool found = false;
        var ball = match.ball;
        Vector2 ballAt = ball.Position;
        // The kick of the passer's first queued clip, the same for every point.
        float kick = kickDelay(this);

        // The receiver's turn towards the passer, the same for every point not led ahead of him.
        float turnToPasser = float.NaN;

        for (int pi = 0; pi < count; pi++)
        {
            Vector2 p = passPoints[pi].position;
            bool lead = passPoints[pi].isLeadPass;
            // A passer outside the cross area makes no normal cross, wherever the point lies.
            if (!isCrossLow && passerInCross)
                isCrossLow = isNormalCrossLow(p);
            float dx = MathF.Abs(Position.x - p.x);
            float g = sign * (Position.y - p.y);
            float s = ZMath.sqrdist(Position, p);
            string type = getPassType(isCrossLow, lead, dx, g, s);

            // A point its place shuts (or a ball in the air that nobody can finish) scores at most the nearer-opponent
            // score, or the score of its place when that is higher: when that cannot beat the best so far, the
            // point needs no more work. Every score below the positive one is at most the unreasonable score.
            float sqReceiver = ZMath.sqrdist(athlete.Position, p);
            float placeScore = placeVerdict(athlete, p, dx, g, s, sqReceiver, isCrossLow, isBreakThrough, sign);
            float shutScore = placeScore != 0f ? placeScore
                : type != "Ground" && isHighWithoutFinish(p, dx, g, sign) ? AIConfig.avoidanceScore_unreasonable : 0f;
            if (prune && shutScore != 0f)
            {
                float shutMost = MathF.Max(AIConfig.avoidanceScore_forbidden_has_nearer_enemy, shutScore);
                if (ZMath.cmpf(shutMost, bestScore) <= 0 || shutMost <= floor)
                    continue;
            }
            bool settled = prune && bestScore >= AIConfig.avoidanceScore_unreasonable;

            // A ground lead pass of 20 m or more goes high when its lane is blocked; every other keeps its type.
            bool typeKnown = type != "Ground" || !lead || ZMath.cmpf(s, 400f) < 0;
            bool quickPossible = isInterceptOrStealBallNoCounterAttack && ZMath.cmpf(s, 225f) < 0;
            bool pressed = !isCrossLow || prefersCutting;
            float position = pressed ? 1f : getPlayerPositionParam(athlete, p);
            float emphasis = 0f, tactic = 0f, wideForward = 0f, sideMid = 0f, abilityHere = 0f, distance = 0f;
            if (typeKnown)
            {
                scoreFactors(athlete, p, type, isCrossLow, dx, g, s, sign, a0, attackDistanceType, passerInCross, nearGoal, withinSixty,
                    farFromGoalLine, passerInSideReceive, passerInShortPass, sideMidRunner, abilityApplies, ability,
                    out emphasis, out tactic, out wideForward, out sideMid, out abilityHere, out distance);
                // The pressure of the opponents only lowers a positive score: with none at all it is the most the
                // point can score, and when that cannot beat the best so far the point is done.
                // With a floor, the same bound (and a quick pass's, when one is possible) leaves out a point that
                // cannot score above it, whatever it scores below.
                // A pass that loses ground (a distance factor at most 0) scores at most 0 whatever the pressure.
                if ((settled && !quickPossible || floored) && emphasis > 0f && attackSide > 0f && (distance > 0f || distance <= 0f)
                    && tactic > 0f && abilityHere > 0f && position > 0f && wideForward > 0f && sideMid > 0f && rolling > 0f)
                {
                    bool rollTwice = type == "Ground" && passerInRolling && rolling > 1f;
                    float most = distance > 0f
                        ? positiveScore(emphasis, attackSide, distance, tactic, 1f, abilityHere, position, wideForward, sideMid,
                            rolling, false, rollTwice)
                        : 0f;
                    if (settled && !quickPossible && ZMath.cmpf(most, bestScore) <= 0)
                        continue;
                    if (floored)
                    {
                        float mostAtAll = MathF.Max(most, AIConfig.avoidanceScore_forbidden_has_nearer_enemy);
                        if (quickPossible)
                            mostAtAll = MathF.Max(mostAtAll, positiveScore(emphasis, attackSide, distance, tactic, 1f, abilityHere,
                                position, wideForward, sideMid, rolling, true, rollTwice));
                        if (mostAtAll <= floor)
                            continue;
                    }
                }
            }

            bool blocked = false;
            if (type == "Ground")
            {
                blocked = hasPassEnemyAthlete(p, s, passerInEnemyArea);
                if (blocked && lead && ZMath.cmpf(s, 400f) >= 0)
                    type = "High";
            }
            // A blocked pass to feet scores at most the nearer-opponent score.
            if (prune && blocked && !lead && (ZMath.cmpf(AIConfig.avoidanceScore_forbidden_has_nearer_enemy, bestScore) <= 0
                    || floored && AIConfig.avoidanceScore_forbidden_has_nearer_enemy <= floor))
                continue;

            float ballDistance = ZMath.dist(ballAt, p);
            float dec = AIConfig.getDeceleration(type);
            float flyTime = Ball.PredictFlyDuration(dec, ball.getPassSpeed(athlete, p, type, lead), ballDistance);
            // The receiver's distance to the point, the square root of its square as ZMath.dist takes it.
            float r = MathF.Sqrt(sqReceiver);

            float pressure = 1f;
            bool nearerEnemy = false;
            if (pressed)
            {
                float radius = (flyTime + 0.4f - 0.3f) * 7.5f;
                // Beyond both the receiver's distance and the pressure radius an opponent is neither nearer nor
                // pressing, whatever the rounding of his distance; his square root is left out.
                double sqrReach = sqrOpponentReach(r, radius);
                int enemyCount = enemyPlaceCount;
                if (enemyCount < 0)
                    enemyCount = fillEnemyPlaces();
                var places = enemyPlaces;
                var keepers = enemyKeepers;
                for (int ei = 0; ei < enemyCount; ei++)
                {
                    float sq = ZMath.sqrdist(places[ei], p);
                    if (sq > sqrReach)
                        continue;
                    float ed = MathF.Sqrt(sq);
                    if (keepers[ei])
                    {
                        if (lead && ZMath.cmpf(ed, r) < 0 && ZMath.cmpf(ed, 9f) <= 0)
                            nearerEnemy = true;
                    }
                    else if (ZMath.cmpf(ed + AIConfig.leadPassDefenseDistance, r) < 0)
                        nearerEnemy = true;
                    // A nearer opponent settles the score; the pressure no longer counts.
                    if (nearerEnemy)
                        break;
                    if (ZMath.cmpf(ed, radius) <= 0)
                        pressure *= 1f - 1f / MathF.Max(ed + 1f, 2f);
                }
            }

            // With a floor, a point whose every outcome left (a nearer opponent's score, the forbidden and unreasonable
            // scores, at most the unreasonable one, or its positive score with the pressure found, plain or quick) is
            // at most the floor is done before the receiver's run is timed.
            if (prune && floored)
            {
                float mostLeft;
                if (nearerEnemy)
                    mostLeft = AIConfig.avoidanceScore_forbidden_has_nearer_enemy;
                else if (blocked && !lead)
                    mostLeft = AIConfig.avoidanceScore_forbidden_has_enemy_in_pass_line;
                else
                {
                    if (!typeKnown)
                    {
                        scoreFactors(athlete, p, type, isCrossLow, dx, g, s, sign, a0, attackDistanceType, passerInCross, nearGoal, withinSixty,
                            farFromGoalLine, passerInSideReceive, passerInShortPass, sideMidRunner, abilityApplies, ability,
                            out emphasis, out tactic, out wideForward, out sideMid, out abilityHere, out distance);
                        typeKnown = true;
                    }
                    bool rollTwice = !blocked && type == "Ground" && passerInRolling;
                    mostLeft = MathF.Max(AIConfig.avoidanceScore_unreasonable, positiveScore(emphasis, attackSide, distance, tactic,
                        pressure, abilityHere, position, wideForward, sideMid, rolling, false, rollTwice));
                    if (quickPossible)
                        mostLeft = MathF.Max(mostLeft, positiveScore(emphasis, attackSide, distance, tactic, pressure, abilityHere,
                            position, wideForward, sideMid, rolling, true, rollTwice));
                }
                if (mostLeft <= floor)
                    continue;
            }

            // With the best so far at least the unreasonable score, every outcome left but the positive score is at
            // most the best; when the positive score with the pressure found cannot beat it either, the point is done
            // before the receiver's run is timed (no quick pass: its clip test would come first).
            if (settled && !quickPossible && !nearerEnemy && !(blocked && !lead))
            {
                if (!typeKnown)
                {
                    scoreFactors(athlete, p, type, isCrossLow, dx, g, s, sign, a0, attackDistanceType, passerInCross, nearGoal, withinSixty,
                        farFromGoalLine, passerInSideReceive, passerInShortPass, sideMidRunner, abilityApplies, ability,
                        out emphasis, out tactic, out wideForward, out sideMid, out abilityHere, out distance);
                    typeKnown = true;
                }
                float plain = positiveScore(emphasis, attackSide, distance, tactic, pressure, abilityHere, position, wideForward,
                    sideMid, rolling, false, !blocked && type == "Ground" && passerInRolling);
                if (ZMath.cmpf(plain, bestScore) <= 0)
                    continue;
            }

            float score;
            if (nearerEnemy)
                score = AIConfig.avoidanceScore_forbidden_has_nearer_enemy;
            else if (blocked && !lead)
                score = AIConfig.avoidanceScore_forbidden_has_enemy_in_pass_line;
            else if (!isCandidatePosition(this, athlete, p, lead, type,
                         lead ? athlete.getCatchTurnTime(p) : float.IsNaN(turnToPasser) ? turnToPasser = athlete.getCatchTurnTime(Position) : turnToPasser,
                         ballDistance, flyTime, kick, sign, dec, r))
                score = AIConfig.avoidanceScore_forbidden_speed_not_satisfied;
            else if (placeScore != 0f)
                score = placeScore;
            else if (type != "Ground" && isHighWithoutFinish(p, dx, g, sign))
                score = AIConfig.avoidanceScore_unreasonable;
            else
            {
                if (!typeKnown)
                    scoreFactors(athlete, p, type, isCrossLow, dx, g, s, sign, a0, attackDistanceType, passerInCross, nearGoal, withinSixty,
                        farFromGoalLine, passerInSideReceive, passerInShortPass, sideMidRunner, abilityApplies, ability,
                        out emphasis, out tactic, out wideForward, out sideMid, out abilityHere, out distance);
                bool quick = quickPossible && hasAppropriatePassAnimationCore(p, getPassAnimationTypeCore(p, type), false);
                score = positiveScore(emphasis, attackSide, distance, tactic, pressure, abilityHere, position, wideForward,
                    sideMid, rolling, quick, !blocked && type == "Ground" && passerInRolling);
            }

            if (ZMath.cmpf(score, bestScore) > 0)
            {
                if (floored && MathF.Abs(score - floor) < FloorBand)
                    nearFloor = true;
                bestScore = score;
                best = new PassScore { position = p, type = type, isLeadPass = lead, isCrossLow = isCrossLow, score = score };
                found = true;
            }
        }
        return found;
    }

    // The factors of a pass point's positive score that its place, its type and the two players give.
    private void scoreFactors(Player athlete, Vector2 p, string type, bool isCrossLow, float dx, float g, float s, float sign,
        float a0, string attackDistanceType, bool passerInCross, bool nearGoal, bool withinSixty, bool farFromGoalLine, bool passerInSideReceive,
        bool passerInShortPass, bool sideMidRunner, bool abilityApplies, float ability, out float emphasis, out float tactic,
        out float wideForward, out float sideMid, out float abilityHere, out float distance)
    {
        var tactics = team.tactics;
        bool pInEnemyArea = Field.isInEnemyArea(p, sign);
        tactic = 1f;
        if (!isCrossLow && type == "High" && ZMath.cmpf(g, 0.75f * dx) > 0 && withinSixty)
            tactic = athlete.isForward() ? TacticsConfig.PassTactic_HighToF[tactics.passTactic]
                : TacticsConfig.PassTactic_HighToOthers[tactics.passTactic];
        else if (ZMath.cmpf(s, 400f) < 0 && passerInShortPass && pInEnemyArea)
            tactic = TacticsConfig.PassTactic_GroundToOthers[tactics.passTactic];

        emphasis = 1f;
        if (farFromGoalLine)
        {
            if (Field.isInSideReceiveArea(p, sign) && !passerInSideReceive)
            {
                int detail = tactics.attackEmphasisDetail;
                if (detail == 2 || (detail == 1 && Field.isInLeftCourtArea(p, sign))
                    || (detail == 3 && Field.isInRightCourtArea(p, sign)))
                    emphasis = TacticsConfig.AttackEmphasis_SidePass[tactics.attackEmphasis];
            }
            else if (ZMath.cmpf(MathF.Abs(p.x), 21f) < 0)
                emphasis = TacticsConfig.AttackEmphasis_CenterPass[tactics.attackEmphasis];
        }

        wideForward = athlete.isSideF() ? (Field.isInSideFReceiveArea(p, sign) ? 1f : 0.5f) : 1f;
        sideMid = sideMidRunner && Field.isInSideMidFieldReceiveArea(p, sign) ? 1.5f : 1f;

        float gain = a0 - calcAttackDistance(p, Vector2.zero, attackDistanceType);
        if (!passerInCross && type == "High")
            distance = MathF.Min(1f + 0.05f * gain, 1.4f);
        else
            distance = nearGoal ? 1f + gain * 0.1f : 1f + gain * 0.05f;
        abilityHere = abilityApplies && ZMath.cmpf(-sign * p.y, 35f) < 0 ? ability : 1f;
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
    private float placeVerdict(Player athlete, Vector2 p, float dx, float g, float s, float sqReceiver, bool isCrossLow,
        bool isBreakThrough, float sign)
    {
        if (ZMath.cmpf(s, sqReceiver) < 0)
            return AIConfig.avoidanceScore_forbidden_ball_owner_nearer;
        if (ZMath.cmpf(MathF.Abs(p.y), 50f) > 0)
            return AIConfig.avoidanceScore_forbidden_y_limit;
        if (ZMath.cmpf(s, 56.25f) < 0)
            return AIConfig.avoidanceScore_forbidden_min_pass_distance_not_satisfied;
        if (ZMath.cmpf(s, 2500f) > 0)
            return AIConfig.avoidanceScore_forbidden_max_pass_distance_not_satisfied;
        if (ZMath.cmpf(dx, 35f) > 0 && ZMath.cmpf(g, 0.4f * dx) < 0)
            return AIConfig.avoidanceScore_unreasonable;
        if (!Field.isInsideEx(p, 1f))
            return AIConfig.avoidanceScore_unreasonable;
        if (isBreakThrough && !isCrossLow && !Field.isInForceShootArea(p, sign) && ZMath.cmpf(g, 0f) < 0)
            return AIConfig.avoidanceScore_unreasonable;
        if (isCrossLow && ZMath.cmpf(sign * (athlete.Position.y - p.y), 0f) < 0)
            return AIConfig.avoidanceScore_unreasonable;
        return 0f;
    }

    // A ball in the air that goes more sideways than forward and lands where nobody can finish it first time.
    private static bool isHighWithoutFinish(Vector2 p, float dx, float g, float sign) =>
        ZMath.cmpf(g, 0.3f * dx) < 0 && !Field.isInVolleyShootArea(p, sign) && !Field.isHeaderArea(p, sign);

    /// <summary>The candidate points of a team-mate in the fixed family order: leads first, then feet, towards the passer, towards goal.</summary>
    public List<CandidateTargetPosition> getCandidateTargetPositionsForOneAthlete(Player athlete, bool towardWing, bool towardGoal)
    {
        int n = fillCandidatePassPoints(athlete, towardWing, towardGoal);
        var passPoints = Player.passPoints;
        var list = new List<CandidateTargetPosition>(n);
        for (int i = 0; i < n; i++)
            list.Add(new CandidateTargetPosition { targetPosition = passPoints[i].position, isLeadPass = passPoints[i].isLeadPass });
        return list;
    }

    private int fillCandidatePassPoints(Player athlete, bool towardWing, bool towardGoal)
    {
        var points = passPoints;
        int n = 0;
        float sign = team.getSign();
        Vector2 at = athlete.Position;
        Vector2 run = ZMath.norm(ZMath.sub(athlete.TargetPosition, at));
        Vector2 goal = enemyTeam.goal.center;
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
            Vector2 aim = towardWing ? new Vector2((Position.x + at.x) * 0.5f, -46f * sign) : goal;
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
        n = addPassPoints(points, n, at, ZMath.norm(ZMath.sub(Position, at)), 25, 100, false);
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
        var cones = LeadPassCones.OfThisThread;
        cones.Fill(this, receiver.Position);
        return cones.BestDirection(runDirection);
    }

    /// <summary>Crosses always go high; otherwise long balls do, and a forward lead pass uses the side's own length.</summary>
    public string getPassType(bool isCrossLow, bool isLeadPass, float absDx, float forwardGain, float sqrDistance)
    {
        if (isCrossLow)
            return "High";
        float threshold = 625f;
        if (isLeadPass && ZMath.cmpf(forwardGain, 0.5f * absDx) >= 0)
        {
            float d = TacticsConfig.PassTactic_HighLeadPassDist[team.tactics.passTactic];
            threshold = d * d;
        }
        return ZMath.cmpf(sqrDistance, threshold) < 0 ? "Ground" : "High";
    }

    public bool isCandidatePosition(Player passer, Player receiver, CandidateTargetPosition candidate, string type) =>
        isCandidatePosition(passer, receiver, candidate.targetPosition, candidate.isLeadPass, type);

    /// <summary>Whether the receiver, turning and running at the speed his run angle allows, meets the ball in time.</summary>
    public static bool isCandidatePosition(Player passer, Player receiver, Vector2 p, bool lead, string type)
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
    private static bool isCandidatePosition(Player passer, Player receiver, Vector2 p, bool lead, string type, float turn,
        float ballDistance, float flyTime, float kick, float sign, float dec, float d)
    {
        float runAngle = lead ? 0f : ZMath.angle(ZMath.norm(ZMath.sub(passer.Position, p)), ZMath.norm(ZMath.sub(p, receiver.Position)));
        float v = 0f;
        var speeds = AnimationConfig.maxSpeedDatas;
        for (int i = 0; i < speeds.Length; i++)
            if (ZMath.cmpf(speeds[i].minAngle, runAngle) <= 0 && ZMath.cmpf(runAngle, speeds[i].maxAngle) <= 0)
            {
                v = speeds[i].maxSpeed;
                break;
            }
        // A ground pass has one margin wherever it goes; the header area matters only to a ball in the air.
        float margin = type == "Ground" ? getPassParam(type, false) : getPassParam(type, Field.isHeaderArea(p, sign));
        if (lead)
        {
            float t1 = Ball.PredictFlyDuration(dec, leadArrivalSpeed(type), ballDistance);
            if (ZMath.cmpf(kick + (t1 - turn) - margin, ZMath.roundWithMinStep(d / 7f, Constants.TIME_STEP)) > 0)
                return false;
        }
        if (v <= 0f)
            return false;
        return ZMath.cmpf(kick + (flyTime - turn) - margin, ZMath.roundWithMinStep(d / v, Constants.TIME_STEP)) >= 0;
    }

    // The arrival speed of a lead pass of the type, the clip table's value; the two usual types are read from it once.
    private static float leadArrivalSpeed(string type) =>
        type == "Ground" ? LeadArrival.Ground : type == "High" ? LeadArrival.High : AnimationConfig.passTypeData0[type];

    // Read when a lead pass is first timed, as the table was before.
    private static class LeadArrival
    {
        public static readonly float Ground = AnimationConfig.passTypeData0["Ground"];
        public static readonly float High = AnimationConfig.passTypeData0["High"];
    }

    /// <summary>How much earlier than the flight's end the receiver may meet the ball.</summary>
    public static float getPassParam(string? type, bool isInHeaderArea) =>
        type == "Ground" ? 0.4f : (isInHeaderArea ? 0.6f : 0.5f);

    /// <summary>The opponents in the lane of a ground pass, where their current clips take them.</summary>
    public List<Player> findPassEnemyAthletes(Player passer, Vector2 point, bool isInEnemyArea)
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
        Vector2 dir = ZMath.sub(point, Position);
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
            if (ZMath.cmpf(sq, sqrRadius) > 0)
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
        return hasPassEnemyAthlete(point, ZMath.sqrdist(Position, point), isInEnemyArea);
    }

    // Half the opening of a pass lane: 30° in the attacked half, 60° elsewhere.
    private static readonly AngleBand NarrowLane = new(0.5235988f * 0.5f);
    private static readonly AngleBand WideLane = new(1.0471976f * 0.5f);

    // Where each opponent will be in 0.4 s on his current clip, as the offset from the passer and its square, made
    // once for all the points of one search of pass targets (nobody moves while they are scored) and kept nearest
    // first, so that a lane test stops at the first opponent beyond its radius; a negative count marks them as not
    // made yet. Whether a lane holds any opponent does not depend on the order in which they are tried. The arrays
    // are this thread's, as the opponents' places below.
    private Vector2[] enemyLeadOffsets = Array.Empty<Vector2>();
    private float[] enemyLeadSqrs = Array.Empty<float>();
    private bool enemyLeadsOrdered;
    private int enemyLeadCount = -1;

    [ThreadStatic]
    private static Vector2[]? threadEnemyLeadOffsets;
    [ThreadStatic]
    private static float[]? threadEnemyLeadSqrs;

    // Where each opponent stands and whether he keeps goal, gathered once for all the points of one search so that
    // the pressure loop reads them in a row. The arrays are this thread's: a search fills them before it reads them
    // and no search runs inside another, so every player of every match on the thread shares one pair.
    private Vector2[] enemyPlaces = Array.Empty<Vector2>();
    private bool[] enemyKeepers = Array.Empty<bool>();
    private int enemyPlaceCount = -1;

    [ThreadStatic]
    private static Vector2[]? threadEnemyPlaces;
    [ThreadStatic]
    private static bool[]? threadEnemyKeepers;

    private int fillEnemyPlaces()
    {
        var all = enemyTeam.athletesAll;
        var places = threadEnemyPlaces;
        var keepers = threadEnemyKeepers;
        if (places is null || keepers is null || places.Length < all.Count)
        {
            int size = Math.Max(all.Count, Constants.MAX_ATHLETE_COUNT);
            threadEnemyPlaces = places = new Vector2[size];
            threadEnemyKeepers = keepers = new bool[size];
        }
        for (int i = 0; i < all.Count; i++)
        {
            places[i] = all[i].Position;
            keepers[i] = all[i].role == 25;
        }
        enemyPlaces = places;
        enemyKeepers = keepers;
        return enemyPlaceCount = all.Count;
    }

    private int fillEnemyLeads()
    {
        var all = enemyTeam.athletesAll;
        var offsets = threadEnemyLeadOffsets;
        var sqrs = threadEnemyLeadSqrs;
        if (offsets is null || sqrs is null || offsets.Length < all.Count)
        {
            int size = Math.Max(all.Count, Constants.MAX_ATHLETE_COUNT);
            threadEnemyLeadOffsets = offsets = new Vector2[size];
            threadEnemyLeadSqrs = sqrs = new float[size];
        }
        enemyLeadOffsets = offsets;
        enemyLeadSqrs = sqrs;
        Vector2 from = Position;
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

    /// <summary>A header specialist in the box is worth the most as a cross target, then the centre forwards.</summary>
    public float getPlayerPositionParam(Player athlete, Vector2 p)
    {
        if (athlete.getCooldownSkill(SkillType.PowerfulHeader) is not null && Field.isHeaderArea(p, team.getSign()))
            return 10f;
        return athlete.isCenterF() ? 2f : 1f;
    }

    /// <summary>A cross from the wide box corner to the six-yard strip, at least 15 m long.</summary>
    public bool isNormalCrossLow(Vector2 p)
    {
        float sign = team.getSign();
        return Field.isInCrossLowArea(Position, sign) && Field.isInCrossLowReceiveArea(p, sign)
            && ZMath.cmpf(ZMath.sqrdist(Position, p), 225f) >= 0;
    }

    /// <summary>Fills the with-ball choice's pass candidates with the three best targets; consumes the quick-restart flag.</summary>
    public void calculatePass() => calculatePass(float.NegativeInfinity, false);

    /// <summary>
    /// The pass candidates as the choices over the dribbles already scored need them: a pass that scores well below
    /// the best dribble can neither be chosen nor rank above it, nor move another candidate past it, so the search
    /// leaves out the team-mates that cannot score within a margin of it. The choice and the catch's look at its
    /// three best come out as with every pass candidate.
    /// </summary>
    public void calculatePassAboveDribbles() => calculatePass(leastPassWorthScoring(), false);

    /// <summary>
    /// The pass candidates for the with-ball choice, which takes the best candidate: only the top of the pass search
    /// matters to it (the search for the top), and none of the passes far below the best dribble.
    /// </summary>
    public void calculatePassForChoice() => calculatePass(leastPassWorthScoring(), true);

    /// <summary>The least a pass must score to matter to the choices beside the scored dribbles; -∞ when any does.</summary>
    public float leastPassWorthScoring()
    {
        var dribbles = candidateDribbleActions;
        if (dribbles.Count == 0)
            return float.NegativeInfinity;
        float most = float.NegativeInfinity;
        for (int i = 0; i < dribbles.Count; i++)
        {
            float w = dribbles[i].weight;
            if (!float.IsFinite(w))
                return float.NegativeInfinity;
            if (w > most)
                most = w;
        }
        // Seven candidates at most, each within a tolerance of the one before it once ranked: a pass ranked before
        // the best dribble scores above it less six tolerances. The margin leaves room for that and the band.
        return most - 32f * MathF.Max(ZMath.Epsilon, MathF.Abs(most) * 1e-6f);
    }

    private void calculatePass(float least, bool top, int depth = 1)
    {
        candidatePassActions.Clear();
        passRecords.Restart();
        passSearchLeftSomeOut = false;
        var targets = top ? getTopPassTargets(least, depth) : getCandidatePassTargets(least);
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            var candidate = passRecords.Next();
            var action = candidate.Unread!;
            action.targetAthlete = t.targetAthlete;
            action.targetPosition = t.targetPosition;
            action.type = t.type ?? "Ground";
            action.isLeadPass = t.isLeadPass;
            action.isCrossLow = t.isCrossLow;
            candidate.weight = t.score;
            candidatePassActions.Add(candidate);
        }
        isInterceptOrStealBallNoCounterAttack = false;
    }

    // ---- pass clip tag and fit ----

    public string getPassAnimationTypeCore(Vector2 p, string? type)
    {
        float s = ZMath.sqrdist(Position, p);
        if (type == "High")
        {
            if (Field.isInCrossLowArea(Position, team.getSign()))
                return "CrossPass";
            return ZMath.cmpf(s, 1600f) < 0 ? "HighPassShort" : "HighPassLong";
        }
        return ZMath.cmpf(s, 49f) < 0 ? "PassShort" : "PassLong";
    }

    public string getPassAnimationType()
    {
        var a = chosenDPSAction;
        return a is null ? "PassShort" : getPassAnimationTypeCore(a.targetPosition, a.type);
    }

    /// <summary>Whether some clip of the tag kicks towards the point with the ball met on the pitch.</summary>
    public bool hasAppropriatePassAnimationCore(Vector2 p, string tag, bool flag)
    {
        var r = getFilteredAnimationList(tag, kickClipFilterTowards(p), false, !flag);
        return r.filterList.Count > 0;
    }
}
