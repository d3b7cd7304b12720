using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// The side's shared positional decisions, refreshed each tick so that eleven players read them instead of
// working them out eleven times: nearest player to the ball; while attacking the runners and the offside
// line; while defending the back lines and who closes down, fills in, covers and presses a passing loop.
// Every search walks athletesAll in slot order and replaces the best only with a value smaller by at least
// 0.001, so of equally good players the first in slot order wins. A weight only ever grows a squared distance
// (4 or 10 times), and a value that does not beat the best by 0.001 is not beaten by a larger one either: a
// player whose plain squared distance does not beat the best is passed over before his weight is asked.
// The walks compare with ZMath.atLeast and atMost: cmpf's answers, NaN included, with one compare instead of two.
public partial class Team
{
    /// <summary>The three off-the-ball run targets and their runners, while this side attacks.</summary>
    public OffTheBallTargetsStatus offTheBallTargetsStatus;
    /// <summary>The three forward runners, while this side attacks.</summary>
    public RunningForwardAthletes runningForwardAthletes;

    /// <summary>Off-the-ball targets lie 45 m into the attacked half, 10 m from its goal line.</summary>
    private const float OffTheBallTargetDepth = 45f;
    /// <summary>The wide off-the-ball targets lie 9 m either side of the long axis.</summary>
    private const float OffTheBallWideOffset = 9f;
    /// <summary>Forward runners are chosen only within 25 m of the ball.</summary>
    private const float RunningForwardBallRangeSqr = 625f;
    private const float SideRunnerScoreFactor = 0.4f;
    /// <summary>The side tactic read for a slot that has none: neither running forward (1) nor keeping formation (2).</summary>
    private const int NoSideTactic = int.MinValue;
    /// <summary>The predicted back line stays 3 m off either goal line.</summary>
    private static readonly float PredictedBackLineLimit = Field.halfLength - 3f;
    /// <summary>Just below π/2 in single precision, the far-side test of the filling-in choice.</summary>
    private const float HalfPi = 1.5707964f;
    private static readonly AngleBand NearSide = new(HalfPi);

    // The players a run target search leaves out: one buffer for every side on the thread, emptied after each search.
    // Room for a whole side, so that choosing the runners builds nothing.
    [ThreadStatic] private static List<Player>? threadRunnerExclusion;

    // ---- a passing loop ----

    /// <summary>The last pass of this side that went to a team-mate: who played it, to whom, and how many passes in a
    /// row have gone back and forth between the same two players (0 once the other side has the ball).</summary>
    public Player? loopPasser, loopReceiver;
    public int loopPasses;

    /// <summary>From this many passes in a row between the same two players the opponents press them, the closer the
    /// carrier and the player nearest the carrier's partner the lane back to him: play has stalled into a loop.</summary>
    public const int PressLoopFrom = 5;

    /// <summary>
    /// Keeps the run of passes back and forth between two players: a pass returned to the player who played the last
    /// one lengthens it, any other starts a new one, and an intercepted pass, like any pass of the other side, ends it.
    /// </summary>
    public void notePass(Player passer, Player? receiver, bool intercepted)
    {
        enemyTeam.loopPasses = 0;
        if (intercepted || receiver is null)
        {
            endPassLoop();
            return;
        }
        loopPasses = loopPasses > 0 && loopPasser == receiver && loopReceiver == passer ? loopPasses + 1 : 1;
        loopPasser = passer;
        loopReceiver = receiver;
    }

    /// <summary>No run of passes goes on past a stop of play.</summary>
    public void endPassLoop()
    {
        loopPasses = 0;
        loopPasser = loopReceiver = null;
    }

    /// <summary>The most passes two players of a side play to each other in a row: the one who got the last of them
    /// does not give the ball back once more, pressed or not.</summary>
    public const int MaxLoopPasses = 8;

    /// <summary>Whether a pass from the passer to the team-mate would go past <see cref="MaxLoopPasses"/> in a row between them.</summary>
    public bool wouldOverrunPassLoop(Player passer, Player mate) =>
        loopPasses >= MaxLoopPasses && passer == loopReceiver && mate == loopPasser;

    /// <summary>Whether the carrier, or the receiver of the ball on its way, is one of a passing loop of this side.</summary>
    public bool isInPassLoop(Player carrier) => passLoopPartner(carrier) is not null;

    /// <summary>The carrier's partner in a passing loop of this side, or none when he plays in none.</summary>
    public Player? passLoopPartner(Player carrier) =>
        loopPasses < PressLoopFrom ? null : carrier == loopReceiver ? loopPasser : carrier == loopPasser ? loopReceiver : null;

    /// <summary>While the opponents pass in a loop, the player of this side who presses the carrier's partner in it.</summary>
    public Player? loopPresser;

    // ---- nearest players ----

    /// <summary>The player of this side nearest to a point, skipping those in the list; none when nobody is left.</summary>
    public Player? selectNearestAthlete(Vector2 position, List<Player>? list) => nearestAthlete(position, list, false);

    /// <summary>The nearest player to the ball other than the one holding it.</summary>
    public Player? selectNearestAthleteToBall()
    {
        var ball = match.ball;
        var owner = ball.owner;
        var at = ball.Position;
        Player? best = null;
        float bestW = float.MaxValue;
        var all = Players(athletesAll);
        for (int i = 0; i < all.Length; i++)
        {
            var p = all[i];
            if (p == owner) continue;
            float w = ZMath.sqrdist(p.Position, at);
            if (!ZMath.atLeast(w, bestW))
            {
                bestW = w;
                best = p;
            }
        }
        return best;
    }

    /// <summary>The player to close down a point: nearest, with players already ahead of it counted 4 times (forwards 10 times) as far.</summary>
    public Player? selectNearestAthleteForClosing(Vector2 position)
    {
        float s = getSign();
        float depth = position.y * s;
        Player? best = null;
        float bestW = float.MaxValue;
        var all = Players(athletesAll);
        for (int i = 0; i < all.Length; i++)
        {
            var p = all[i];
            float w = ZMath.sqrdist(p.Position, position);
            if (ZMath.atLeast(w, bestW)) continue;
            if (!ZMath.atLeast(p.Position.y * s, depth)) w *= p.isForward() ? 10f : 4f;
            if (!ZMath.atLeast(w, bestW))
            {
                bestW = w;
                best = p;
            }
        }
        return best;
    }

    /// <summary>The player to fill in at a point: nearest, with players on its far side from the own goal counted 4 times (forwards 10 times) as far.</summary>
    public Player? selectNearestAthleteForFillingIn(Vector2 position, List<Player>? list) => nearestAthlete(position, list, true);

    // Both searches above: the least squared distance wins, the first found on a tie; filling in weighs the far side.
    private Player? nearestAthlete(Vector2 position, List<Player>? list, bool fillingIn)
    {
        var toGoal = fillingIn ? ZMath.sub(goal.center, position) : Vector2.zero;
        Player? best = null;
        float bestW = float.MaxValue;
        var all = Players(athletesAll);
        for (int i = 0; i < all.Length; i++)
        {
            var p = all[i];
            float w = ZMath.sqrdist(p.Position, position);
            if (ZMath.atLeast(w, bestW)) continue;
            if (list != null && Holds(list, p)) continue;
            if (fillingIn && !NearSide.within(toGoal, ZMath.sub(p.Position, position)))
                w *= p.isForward() ? 10f : 4f;
            if (!ZMath.atLeast(w, bestW))
            {
                bestW = w;
                best = p;
            }
        }
        return best;
    }

    // The filling-in search with at most one player left out: the same weights, order and ties as with a list of him;
    // without the far side weighed, the plain nearest but him.
    private Player? nearestAthleteBut(Vector2 position, Player? excluded, bool weighFarSide = true)
    {
        var toGoal = ZMath.sub(goal.center, position);
        Player? best = null;
        float bestW = float.MaxValue;
        var all = Players(athletesAll);
        for (int i = 0; i < all.Length; i++)
        {
            var p = all[i];
            if (ReferenceEquals(p, excluded)) continue;
            float w = ZMath.sqrdist(p.Position, position);
            if (ZMath.atLeast(w, bestW)) continue;
            if (weighFarSide && !NearSide.within(toGoal, ZMath.sub(p.Position, position)))
                w *= p.isForward() ? 10f : 4f;
            if (!ZMath.atLeast(w, bestW))
            {
                bestW = w;
                best = p;
            }
        }
        return best;
    }

    /// <summary>A list of players as a span, for the searches that read it without changing it.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static ReadOnlySpan<Player> Players(List<Player> list) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);

    // List.Contains for players, who are equal only to themselves, without the comparer's calls.
    private static bool Holds(List<Player> list, Player p)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < span.Length; i++)
            if (ReferenceEquals(span[i], p)) return true;
        return false;
    }

    // ---- attacking side ----

    /// <summary>
    /// Chooses the off-the-ball runners once the ball is wide and deep in the attacked half: one central runner
    /// and at most one wide one; wide runners still on their run are never replaced.
    /// </summary>
    public void updateOffTheBallTargetsStatus()
    {
        float s = getSign();
        var ball = match.ball;
        ref var targets = ref offTheBallTargetsStatus;
        if (!Field.isInOffTheBallArea(ball.Position, s))
        {
            targets.leftTarget.bestAthlete = null;
            targets.centerTarget.bestAthlete = null;
            targets.rightTarget.bestAthlete = null;
            return;
        }

        var excluded = threadRunnerExclusion ??= new List<Player>(16);
        excluded.Clear();
        try { chooseOffTheBallRunners(ref targets, excluded); }
        finally { excluded.Clear(); }
    }

    private void chooseOffTheBallRunners(ref OffTheBallTargetsStatus targets, List<Player> excluded)
    {
        float s = getSign();
        var ball = match.ball;
        for (int i = 0; i < athletesAll.Count; i++)
        {
            var p = athletesAll[i];
            if (p.role == 25 || p == ball.owner) excluded.Add(p);
            else if (p.isInOffSideArea() || p.isInCoolDownState(MoveStatus.offTheBall)) excluded.Add(p);
        }
        if (targets.centerTarget.bestAthlete != null) excluded.Add(targets.centerTarget.bestAthlete);
        if (targets.leftTarget.bestAthlete != null) excluded.Add(targets.leftTarget.bestAthlete);
        if (targets.rightTarget.bestAthlete != null) excluded.Add(targets.rightTarget.bestAthlete);

        bool leftKeeps = targets.leftTarget.bestAthlete != null && targets.leftTarget.bestAthlete.isContinueOffTheBall();
        bool rightKeeps = targets.rightTarget.bestAthlete != null && targets.rightTarget.bestAthlete.isContinueOffTheBall();

        var centre = targets.centerTarget.bestAthlete;
        if (centre == null || !centre.isContinueOffTheBall())
        {
            targets.centerTarget.position = new Vector2(0f, -OffTheBallTargetDepth * s);
            targets.centerTarget.bestAthlete = selectNearestAthlete(targets.centerTarget.position, excluded);
        }
        if (leftKeeps || rightKeeps) return;

        if (targets.centerTarget.bestAthlete != null) excluded.Add(targets.centerTarget.bestAthlete);
        float y = targets.centerTarget.position.y;
        targets.leftTarget.position = new Vector2(OffTheBallWideOffset * s, y);
        var left = selectNearestAthlete(targets.leftTarget.position, excluded);
        if (left != null) excluded.Add(left);
        targets.rightTarget.position = new Vector2(-OffTheBallWideOffset * s, y);
        var right = selectNearestAthlete(targets.rightTarget.position, excluded);
        if (left != null && right != null)
        {
            // One wide runner beside the central one; an equal distance favours the right.
            if (ZMath.cmpf(ZMath.sqrdist(left.Position, targets.leftTarget.position),
                    ZMath.sqrdist(right.Position, targets.rightTarget.position)) >= 0) left = null;
            else right = null;
        }
        targets.leftTarget.bestAthlete = left;
        targets.rightTarget.bestAthlete = right;
    }

    /// <summary>Keeps the forward runners who go on and fills each open lane with the player nearest the attacked goal line in it.</summary>
    public void updateRunningForwardAthletes()
    {
        float s = getSign();
        var ball = match.ball;
        ref var runners = ref runningForwardAthletes;
        if (runners.leftAthlete != null && !runners.leftAthlete.isContinueRunningForward()) runners.leftAthlete = null;
        if (runners.centerAthlete != null && !runners.centerAthlete.isContinueRunningForward()) runners.centerAthlete = null;
        if (runners.rightAthlete != null && !runners.rightAthlete.isContinueRunningForward()) runners.rightAthlete = null;
        bool leftOpen = runners.leftAthlete == null;
        bool centreOpen = runners.centerAthlete == null;
        bool rightOpen = runners.rightAthlete == null;
        float leftBest = float.MaxValue, centreBest = float.MaxValue, rightBest = float.MaxValue;
        // What every player's tests read of his side, read once: they all play for this side.
        var at = ball.Position;
        float line = offsideLine;
        float goalLine = Field.halfLength * s;
        var guards = sideGuardTactic;
        var mids = sideMidFieldTactic;

        var all = Players(athletesAll);
        for (int i = 0; i < all.Length; i++)
        {
            var p = all[i];
            if (!ZMath.atMost(ZMath.sqrdist(p.Position, at), RunningForwardBallRangeSqr)) continue;
            // Offside (Player.isInOffSideArea) or cooling down from a forward run.
            if (!ZMath.atLeast((p.Position.y - line) * s, 0f) || p.moveStatusRemainingTime.runningForward > 0f) continue;
            // The side tactic of his slot (Player.isSideGuardPrefer..., isSideMidFieldPrefer...): 1 runs, 2 keeps
            // formation; a slot without one reads as neither.
            int role = p.role;
            int guard = role is 15 or 20 ? guards.left : role is 19 or 24 ? guards.right : NoSideTactic;
            int mid = role == 10 ? mids.left : role == 14 ? mids.right : NoSideTactic;
            if (guard == 2 || mid == 2) continue;
            float e = MathF.Abs(p.Position.y + goalLine);
            if (guard == 1) e *= SideRunnerScoreFactor;
            if (mid == 1) e *= SideRunnerScoreFactor;
            if (leftOpen && Field.isInLeftRunningForwardArea(p.Position, s))
            {
                if (!ZMath.atLeast(e, leftBest))
                {
                    leftBest = e;
                    runners.leftAthlete = p;
                }
            }
            else if (centreOpen && Field.isInCenterRunningForwardArea(p.Position, s))
            {
                if (!ZMath.atLeast(e, centreBest))
                {
                    centreBest = e;
                    runners.centerAthlete = p;
                }
            }
            else if (rightOpen && Field.isInRightRunningForwardArea(p.Position, s))
            {
                if (!ZMath.atLeast(e, rightBest))
                {
                    rightBest = e;
                    runners.rightAthlete = p;
                }
            }
        }
    }

    /// <summary>
    /// The offside line of the attacking side: the last outfield defender or the ball, whichever is nearer the
    /// attacked goal, never in the attacking side's own half; the goalkeeper never sets it.
    /// </summary>
    public void updateOffsideLine()
    {
        float s = getSign();
        float a = 0f;
        var defenders = Players(match.defenseTeam.athletesAll);
        for (int i = 0; i < defenders.Length; i++)
        {
            var p = defenders[i];
            // The place first: the slot lies elsewhere in his record and matters only for a deeper player.
            if (!ZMath.atLeast(p.Position.y * s, a) && p.role != 25) a = p.Position.y * s;
        }
        var owner = match.ball.owner;
        if (owner != null && ZMath.cmpf(owner.Position.y * s, a) < 0) a = owner.Position.y * s;
        offsideLine = a * s;
    }

    /// <summary>Every player of the side moves his zone with the ball.</summary>
    /// <remarks>
    /// A player's zone is worked out from what his side's players share (<see cref="Player.SideZoneInputs"/>), the
    /// side's formation and central backs, and what is his for the match (his slot, line and flank, set with the
    /// line-up, and his opponents); the zone is written by this update alone. While the shared inputs read bit for bit as at the last update, which
    /// is so while the ball flies to one spot or lies still, every zone is already what the update would write.
    /// </remarks>
    public void updateArea()
    {
        var side = new Player.SideZoneInputs(this);
        if (zonesFor.Holds(in side, this))
            return;
        var all = athletesAll;
        if (zoneFunctions.Length < all.Count)
            Array.Resize(ref zoneFunctions, all.Count);
        var copies = zoneFunctions;
        for (int i = 0; i < all.Count; i++) all[i].updateArea(in side, ref copies[i], lineUpEdits);
        zonesFor = new ZoneInputs(in side, this);
    }

    // The functions of the players' zones, by their places in athletesAll.
    private Player.SideZoneFunctions[] zoneFunctions = new Player.SideZoneFunctions[Constants.MAX_ATHLETE_COUNT];

    // What the zones were last worked out from.
    private ZoneInputs zonesFor;

    private readonly struct ZoneInputs
    {
        private readonly int spotX, spotY, sign, referenceGoalY, mentality, formation, dcCount, players, lineUps;
        private readonly bool made, attack, toEnemyGoal;
        private readonly Team? enemy;
        private readonly Player? bestAttackDc;

        public ZoneInputs(in Player.SideZoneInputs side, Team team)
        {
            made = true;
            spotX = BitConverter.SingleToInt32Bits(side.spot.x);
            spotY = BitConverter.SingleToInt32Bits(side.spot.y);
            sign = BitConverter.SingleToInt32Bits(side.sign);
            referenceGoalY = BitConverter.SingleToInt32Bits(side.referenceGoalY);
            attack = side.attack;
            toEnemyGoal = side.toEnemyGoal;
            mentality = side.mentality;
            enemy = side.enemy;
            formation = team.formation;
            dcCount = team.dcCount;
            bestAttackDc = team.bestAttackDc;
            players = team.athletesAll.Count;
            lineUps = team.lineUpEdits;
        }

        public bool Holds(in Player.SideZoneInputs side, Team team) =>
            made && spotX == BitConverter.SingleToInt32Bits(side.spot.x) && spotY == BitConverter.SingleToInt32Bits(side.spot.y)
            && sign == BitConverter.SingleToInt32Bits(side.sign) && attack == side.attack && mentality == side.mentality
            && toEnemyGoal == side.toEnemyGoal && ReferenceEquals(enemy, side.enemy)
            && referenceGoalY == BitConverter.SingleToInt32Bits(side.referenceGoalY) && formation == team.formation
            && dcCount == team.dcCount && ReferenceEquals(bestAttackDc, team.bestAttackDc) && players == team.athletesAll.Count
            && lineUps == team.lineUpEdits;
    }

    // ---- defending side ----

    /// <summary>The deepest of the back-line slot's zone centre and the players who are marking somebody.</summary>
    public void updateBackLine()
    {
        float s = getSign();
        var anchor = backLineAnchor();
        // A line-up always fills the formation's back-line slot; without it the line starts on halfway.
        float a = anchor != null ? anchor.area.center.y * s : 0f;
        var all = Players(athletesAll);
        for (int i = 0; i < all.Length; i++)
        {
            var p = all[i];
            if (!ZMath.atMost(p.Position.y * s, a) && p.marking != null) a = p.Position.y * s;
        }
        backLine = a * s;
    }

    // The player in the formation's back-line slot, looked up again only once the line-up or the formation changed:
    // the slots are given to the players by the line-up alone.
    private Player? backLineAnchorPlayer;
    private int backLineAnchorEdits = -1, backLineAnchorFormation;

    private Player? backLineAnchor()
    {
        if (backLineAnchorEdits != lineUpEdits || backLineAnchorFormation != formation)
        {
            var slot = FormationConfig.GetForamtionByID(formation)?.backLineAthleteRole;
            backLineAnchorPlayer = slot.HasValue ? getAthleteOfRole(slot.Value) : null;
            backLineAnchorEdits = lineUpEdits;
            backLineAnchorFormation = formation;
        }
        return backLineAnchorPlayer;
    }

    /// <summary>The back line pushed goal-side of where the carrier or the ball is going, kept 3 m off the goal lines.</summary>
    public void updatePredictedBackLine()
    {
        float s = getSign();
        var ball = match.ball;
        predictedBackLine = backLine;
        var carrier = enemyAthleteWithBall;
        if (carrier != null)
        {
            var p = carrier.currentClipTargetPosition();
            var q = ZMath.add(p, ZMath.mul(ZMath.norm(ZMath.sub(goal.center, p)), 1.5f));
            if (ZMath.cmpf(q.y * s, predictedBackLine * s) > 0) predictedBackLine = q.y;
        }
        else if (!ball.isFree && ZMath.cmpf(ball.flyTargetPosition.y * s, predictedBackLine * s) > 0)
        {
            predictedBackLine = ball.flyTargetPosition.y;
        }
        if (ZMath.cmpf(MathF.Abs(predictedBackLine), PredictedBackLineLimit) > 0)
            predictedBackLine = PredictedBackLineLimit * ZMath.sign(predictedBackLine);
    }

    /// <summary>The ball's owner, whichever side he plays for.</summary>
    public Player? findAthleteWithBall() => match.ball.owner;

    public void updateEnemyAthleteWithBall() => Keep(ref enemyAthleteWithBall, enemyTeam.findAthleteWithBall());

    /// <summary>Sets a field naming a player, leaving it unwritten when it names him already (most ticks it does).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static void Keep(ref Player? field, Player? value)
    {
        if (!ReferenceEquals(field, value)) field = value;
    }

    /// <summary>
    /// Who closes down the opponent on the ball (or the receiver of a pass in flight) and who fills in behind
    /// the closer; with nobody to close, the closer is cleared and the filler stays.
    /// </summary>
    /// <remarks>
    /// The filler is searched for when he is first asked for, from the carrier and the closer of this update: a
    /// defender asks only in the tick of the update, when the closer is beaten, a few ticks a match, and nobody's
    /// place changes between the update and the defenders' decisions (the clips move the players before it).
    /// </remarks>
    public void updateNearestAthleteToMarkEnemyAthleteWithBall()
    {
        var c = enemyAthleteWithBall;
        if (c == null)
        {
            var task = match.ball.nextTask;
            if (task != null && task.name == "Pass" && task.receiver != null)
            {
                c = task.receiver;
                enemyAthleteWithBall = c;
            }
            else
            {
                Keep(ref nearestAthleteToMarkEnemyAthleteWithBall, null);
                Keep(ref loopPresser, null);
                return;
            }
        }
        var closer = selectNearestAthleteForClosing(ZMath.add(c.Position, c.BodyDirection));
        Keep(ref nearestAthleteToMarkEnemyAthleteWithBall, closer);
        // The closer is the one player the filling-in search leaves out.
        Keep(ref fillInFor, c);
        Keep(ref fillInCloser, closer);
        fillInPending = true;
        // A passing loop: besides the closer, the player nearest the carrier's partner in it presses the partner.
        var partner = enemyTeam.passLoopPartner(c);
        Keep(ref loopPresser, partner is null ? null : nearestAthleteBut(partner.Position, closer, weighFarSide: false));
    }

    // The filling-in search of the last update of the closer, made when the filler is first asked for.
    private Player? fillIn, fillInFor, fillInCloser;
    private bool fillInPending;

    private void findFillIn()
    {
        fillInPending = false;
        Keep(ref fillIn, nearestAthleteBut(fillInFor!.Position, fillInCloser));
    }

    /// <summary>
    /// The covering player: among the players deeper than the carrier, the nearest to his line (the predicted
    /// back line for defenders, the zone centre's line for others) at the carrier's x.
    /// </summary>
    /// <remarks>
    /// The carrier's x and depth and the back line are taken here, and the search is made when the covering player
    /// is first asked for: a defender asks only in the tick of the update, in under half of the ticks,
    /// and nobody's place or zone changes between the update and the defenders' decisions.
    /// </remarks>
    public void updateNearestAthleteToCoverEnemyAthleteWithBall()
    {
        var c = enemyAthleteWithBall;
        if (c == null)
        {
            coverPending = false;
            Keep(ref cover, null);
            return;
        }
        coverX = c.currentClipTargetPosition().x;
        coverDepth = c.Position.y * getSign();
        coverLine = predictedBackLine;
        coverPending = true;
    }

    // What the covering search of the last update reads of the carrier and the side, and whether it is still to be made.
    private Player? cover;
    private float coverX, coverDepth, coverLine;
    private bool coverPending;

    private void findCover()
    {
        coverPending = false;
        float s = getSign();
        float x0 = coverX;
        float carrierDepth = coverDepth;
        float backLineY = coverLine;
        Player? best = null;
        float bestW = float.MaxValue;
        var all = Players(athletesAll);
        for (int i = 0; i < all.Length; i++)
        {
            var p = all[i];
            if (ZMath.atMost(p.Position.y * s, carrierDepth)) continue;
            // The squared distance is at least its x part: a player too far across to beat the best is passed over
            // before his line is looked up.
            float dx = p.Position.x - x0;
            if (ZMath.atLeast(dx * dx, bestW)) continue;
            var reference = new Vector2(x0, p.isBack() ? backLineY : p.area.center.y);
            float w = ZMath.sqrdist(p.Position, reference);
            if (!ZMath.atLeast(w, bestW))
            {
                bestW = w;
                best = p;
            }
        }
        Keep(ref cover, best);
    }
}
