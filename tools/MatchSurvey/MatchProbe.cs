using Platform;
using Vantor.Engine;
using Vantor.Share;

namespace MatchSurvey;

/// <summary>
/// Watches a match tick by tick: what a football fan would count (goals, shots, saves, steals, tackles,
/// fouls, passes and their success, possession) and what must never happen in open play (a ball below the
/// ground, a loose ball left lying, players far outside the lines, clip queues that keep growing).
/// </summary>
/// <remarks>Call <see cref="Observe"/> after every step of the match, from its first one.</remarks>
public sealed class MatchProbe
{
    /// <summary>How far outside the lines a player may stand, m.</summary>
    public const float OffPitchMargin = 5f;

    private readonly int startPlayerScore, startOpponentScore;

    public MatchProbe(MatchData input)
    {
        startPlayerScore = input.special is { type: > 0 } s ? s.playerScore : 0;
        startOpponentScore = input.special is { type: > 0 } t ? t.opponentScore : 0;
    }

    // ---- what must never happen ----
    public int OpenPlayTicks;
    public int BelowGroundTicks;
    public float LowestBall;
    public int LongestStillLooseTicks;
    public float LongestStillLooseAt;
    public float FarthestOffPitch;
    public int LongestQueue;
    public int StillLooseTicks;
    public readonly List<string> Problems = new();

    // ---- figures ----
    public int Goals0, Goals1, Shots0, Shots1, OnTarget0, OnTarget1, Saves, Steals, Tackles, Fouls, Passes, CompletedPasses;
    public int Possession0;
    /// <summary>Passes the sides started, as the report counts them.</summary>
    public int PassesPlayed;
    /// <summary>Halves that ran on to the 30 s limit past their planned end, instead of ending at a moment of calm.</summary>
    public int HalvesAtLimit;
    /// <summary>The skills each side cast (0 the user's side, 1 the opponent), counted by skill id.</summary>
    public readonly Dictionary<string, int>[] Casts = { new(), new() };
    /// <summary>Set pieces the match entered: corners, wing and central direct free kicks, penalties, shoot-out kicks.</summary>
    public int Corners, WingFreeKicks, CentreFreeKicks, Penalties, ShootOutKicks;
    /// <summary>Restarts the match entered: throw-ins, goal kicks, indirect free kicks (offsides).</summary>
    public int ThrowIns, GoalKicks, IndirectFreeKicks;
    /// <summary>Goals of both sides by the way they were scored: from a corner, a wing free kick, a direct free kick, a penalty.</summary>
    public int CornerGoals, WingFreeKickGoals, FreeKickGoals, PenaltyGoals;
    /// <summary>Goals from a set piece (corner, wing or central free kick, penalty), the rest are open play.</summary>
    public int SetPieceGoals => CornerGoals + WingFreeKickGoals + FreeKickGoals + PenaltyGoals;
    public int OpenPlayGoals => Goals0 + Goals1 - SetPieceGoals;
    /// <summary>Whether the match ended in a shoot-out that its rules had decided.</summary>
    public bool ShootOutDecided;
    /// <summary>The team and coach skill casts and removals each side's list carried, counted by skill id.</summary>
    public readonly Dictionary<string, int>[] TeamCasts = { new(), new() };
    public readonly Dictionary<string, int>[] TeamRemovals = { new(), new() };

    /// <summary>Times a side's player came to hold the ball within 20 m of the goal it attacks, and open-play ticks he held it there.</summary>
    public int ChanceEntries, ChanceTicks;
    /// <summary>Open-play ticks the ball was held at each depth towards the attacked goal line, in bands of 10 m from -55 (own line).</summary>
    public readonly int[] DepthTicks = new int[11];

    /// <summary>Shots struck in open play by the shooter's distance from the goal centre (bands of 5 m) and how they ended:
    /// [band, 0] struck, [band, 1] goals, [band, 2] saved, [band, 3] wide or blocked.</summary>
    public readonly int[,] ShotsByDistance = new int[8, 4];

    /// <summary>The longest run of passes between the same two players, back and forth.</summary>
    public int LongestPairRun;
    /// <summary>The most passes two players may play to each other in a row before it is a fault: play has stalled.</summary>
    public const int MaxPairRun = 8;

    /// <summary>
    /// The longest stretch of open play, in ticks, in which no player of a side moved towards the ball, the side
    /// (0 the user's) and when it ended; a side whose players all stand while the ball goes round has stopped playing.
    /// </summary>
    public int LongestIdleTicks;
    public int LongestIdleSide;
    public float LongestIdleAt;

    /// <summary>What the engine threw when the match stopped half-way, else null.</summary>
    public string? Thrown;
    /// <summary>How long a side may stand in open play before it is a fault, s.</summary>
    public const float MaxIdle = 20f;
    /// <summary>The speed towards the ball, m/s, from which a player counts as going for it.</summary>
    public const float TowardsBallSpeed = 1f;
    private readonly int[] idleRun = new int[2];
    private readonly Vector2[] lastPositions = new Vector2[23];
    private Player? pairA, pairB;
    private int pairRun;

    /// <summary>Times the ball passed from one side's player to the other's in open play.</summary>
    public int Turnovers;
    private Team? lastOwnerTeam;
    private float possDepth = -99f;
    private int possShots;
    private string? possLast;
    /// <summary>
    /// Open-play possessions by how far they got and how they ended: the band reached ("own" half, "mid" up to 35 m
    /// from the attacked goal line, "deep" beyond), "shot" when one was taken, then what took the ball (the ball's
    /// task when the other side got it, "stop" and the state when play stopped) and the holder's last choice.
    /// </summary>
    public readonly Dictionary<string, int> Possessions = new();

    private void EndPossession(string how)
    {
        if (possDepth > -90f)
        {
            string k = (possDepth >= 20f ? "deep " : possDepth >= 0 ? "mid " : "own ") + (possShots > 0 ? "shot/" : "") + how + "/" + (possLast ?? "?");
            Possessions[k] = Possessions.GetValueOrDefault(k) + 1;
        }
        possDepth = -99f;
        possShots = 0;
        possLast = null;
    }

    private Vector2 lastBall;
    private bool lastInChance;
    private bool lastOpenPlay;
    private int stillRun;
    private Player? pendingPasser;
    private readonly Dictionary<Player, Animation?> lastClip = new();
    private BallAction? lastTask;
    private MatchStateType lastState;

    public void Observe(Match m)
    {
        var state = m.GetCurrentStateEnum();
        if (state != lastState)
        {
            switch (state)
            {
                case MatchStateType.CornerKick: Corners++; break;
                case MatchStateType.WingDirectFreeKick: WingFreeKicks++; break;
                case MatchStateType.CenterDirectFreeKick: CentreFreeKicks++; break;
                case MatchStateType.PenaltyKick: Penalties++; break;
                case MatchStateType.PenaltyShootOutKick: ShootOutKicks++; break;
                case MatchStateType.ThrowIn: ThrowIns++; break;
                case MatchStateType.GoalKick: GoalKicks++; break;
                case MatchStateType.IndirectFreeKick: IndirectFreeKicks++; break;
                case MatchStateType.GameOver: ShootOutDecided = m.isInPenaltyShootOut && m.canPenaltyShootOutBeEnded(); break;
            }
            lastState = state;
        }

        bool openPlay = m.GetCurrentStateEnum() == MatchStateType.NormalPlayOn && !m.ballOutOfField;
        var ball = m.ball;
        if (openPlay)
        {
            OpenPlayTicks++;
            if (ball.Height < -0.001f)
            {
                BelowGroundTicks++;
                LowestBall = MathF.Min(LowestBall, ball.Height);
            }
            bool loose = ball.owner is null;
            if (loose && lastOpenPlay && ZMath.sqrdist(ball.Position, lastBall) < 1e-6f)
            {
                stillRun++;
                StillLooseTicks++;
                if (stillRun > LongestStillLooseTicks)
                {
                    LongestStillLooseTicks = stillRun;
                    LongestStillLooseAt = m.currentTime;
                }
            }
            else stillRun = 0;
            bool inChance = ball.owner is { role: not 25 } o && ZMath.sqrdist(o.Position, o.enemyTeam.goal.center) <= 400f;
            if (ball.owner is { } own)
            {
                float depth = -own.team.getSign() * own.Position.y;
                DepthTicks[Math.Clamp((int)((depth + 55f) / 10f), 0, 10)]++;
                if (lastOwnerTeam is not null && own.team != lastOwnerTeam)
                {
                    Turnovers++;
                    EndPossession(ball.nextTask?.name ?? "loose");
                }
                lastOwnerTeam = own.team;
                possDepth = MathF.Max(possDepth, depth);
                if (own.chosenDPSAction is { } chosen) possLast = chosen.name;
            }
            if (ball.nextTask is { name: "ShootAndSave" }) possShots = 1;
            if (inChance)
            {
                ChanceTicks++;
                if (!lastInChance) ChanceEntries++;
            }
            lastInChance = inChance;
            lastOpenPlay = true;
        }
        else
        {
            if (lastOpenPlay)
            {
                EndPossession("stop:" + state);
                lastOwnerTeam = null;
            }
            lastOpenPlay = false;
            lastInChance = false;
            stillRun = 0;
            // A stop of play ends a run of passes between two players.
            if (state != MatchStateType.NormalPlayOn)
                pairRun = 0;
        }
        lastBall = ball.Position;

        // Who went for the ball this tick: a player whose step took him towards it at walking pace or more.
        bool towards0 = false, towards1 = false;
        foreach (var p in m.allAthletes())
        {
            int slot = Math.Clamp(p.onfieldId, 0, lastPositions.Length - 1);
            if (openPlay && lastOpenPlay)
            {
                var step = ZMath.sub(p.Position, lastPositions[slot]);
                var toBall = ZMath.norm(ZMath.sub(ball.Position, p.Position));
                if (ZMath.dot(step, toBall) >= TowardsBallSpeed * Constants.TIME_STEP)
                {
                    if (p.team.isPlayerTeam) towards0 = true;
                    else towards1 = true;
                }
            }
            lastPositions[slot] = p.Position;
        }
        for (int side = 0; side < 2; side++)
        {
            bool went = side == 0 ? towards0 : towards1;
            idleRun[side] = openPlay && !m.isFrozen && !went ? idleRun[side] + 1 : 0;
            if (idleRun[side] > LongestIdleTicks)
            {
                LongestIdleTicks = idleRun[side];
                LongestIdleSide = side;
                LongestIdleAt = m.currentTime;
            }
        }

        foreach (var p in m.allAthletes())
        {
            float off = MathF.Max(MathF.Abs(p.Position.x) - Field.halfWidth, MathF.Abs(p.Position.y) - Field.halfLength);
            if (openPlay && off > FarthestOffPitch) FarthestOffPitch = off;
            if (p.animationQueue.Count > LongestQueue) LongestQueue = p.animationQueue.Count;
            var casts = Casts[p.team.isPlayerTeam ? 0 : 1];
            foreach (var o in p.outputSkills)
                if (o.id is not null)
                    casts[o.id] = casts.GetValueOrDefault(o.id) + 1;
            var cur = p.currentAnimation;
            if (lastClip.TryGetValue(p, out var before) && !ReferenceEquals(before, cur) && cur is not null && IsTackle(cur.animationInfo))
                Tackles++;
            lastClip[p] = cur;
        }

        for (int side = 0; side < 2; side++)
        {
            var team = side == 0 ? m.playerTeam : m.opponentTeam;
            foreach (var o in team.castTeamSkills)
                if (o.id is not null)
                    TeamCasts[side][o.id] = TeamCasts[side].GetValueOrDefault(o.id) + 1;
            foreach (var o in team.removeTeamSkills)
                if (o.id is not null)
                    TeamRemovals[side][o.id] = TeamRemovals[side].GetValueOrDefault(o.id) + 1;
        }

        // A pass is complete when the passer's side has the ball next: a player of it holds the ball, or plays it
        // on first time (a pass or shot of his own while the ball is on its way).
        var task = ball.nextTask;
        bool fresh = task is not null && !ReferenceEquals(task, lastTask);
        Player? next = ball.owner is { } holder && holder != pendingPasser ? holder
            : fresh && task!.passer is { } firstTime && firstTime != pendingPasser ? firstTime
            : fresh && task!.shooter is { } shooter && shooter != pendingPasser ? shooter
            : null;
        if (pendingPasser is not null && next is not null)
        {
            Passes++;
            if (next.team == pendingPasser.team)
            {
                CompletedPasses++;
                // The same two players passing to each other again and again.
                bool samePair = (pendingPasser == pairA && next == pairB) || (pendingPasser == pairB && next == pairA);
                pairRun = samePair ? pairRun + 1 : 1;
                (pairA, pairB) = (pendingPasser, next);
                LongestPairRun = Math.Max(LongestPairRun, pairRun);
            }
            else pairRun = 0;
            pendingPasser = null;
        }
        if (fresh && task!.name is "Pass" or "PassAndIntercept" && task.passer is not null)
            pendingPasser = task.passer;
        if (fresh && task!.name == "ShootAndSave" && task.isSaved)
            Saves++;
        if (fresh && task!.name == "ShootAndSave" && task.shooter is { } striker && m.GetCurrentStateEnum() == MatchStateType.NormalPlayOn)
        {
            int band = Math.Min(7, (int)(MathF.Sqrt(ZMath.sqrdist(striker.Position, striker.enemyTeam.goal.center)) / 5f));
            ShotsByDistance[band, 0]++;
            ShotsByDistance[band, task.isGoal ? 1 : task.isSaved ? 2 : 3]++;
        }
        lastTask = task;
        if (!openPlay && m.GetCurrentStateEnum() != MatchStateType.NormalPlayOn && pendingPasser is not null && !m.ballOutOfField)
            pendingPasser = null;

        var a = m.playerTeam;
        var b = m.opponentTeam;
        Goals0 = a.score - startPlayerScore;
        Goals1 = b.score - startOpponentScore;
        Shots0 = a.shootTimes - startPlayerScore;
        Shots1 = b.shootTimes - startOpponentScore;
        OnTarget0 = a.shootOnGoalTimes - startPlayerScore;
        OnTarget1 = b.shootOnGoalTimes - startOpponentScore;
        Steals = a.stealTimes + b.stealTimes;
        Fouls = a.foulTimes + b.foulTimes;
        Possession0 = a.getPossession();
        PassesPlayed = a.passTimes + b.passTimes;
        HalvesAtLimit = (m.firstHalfDeltaTime >= 29.9f ? 1 : 0) + (m.secondHalfDeltaTime >= 29.9f ? 1 : 0);
        CornerGoals = Way(a, GoalWayType.catchCornerKick) + Way(b, GoalWayType.catchCornerKick);
        WingFreeKickGoals = Way(a, GoalWayType.catchWingDirectFreeKick) + Way(b, GoalWayType.catchWingDirectFreeKick);
        FreeKickGoals = Way(a, GoalWayType.centerDirectFreeKick) + Way(b, GoalWayType.centerDirectFreeKick);
        PenaltyGoals = Way(a, GoalWayType.penaltyKick) + Way(b, GoalWayType.penaltyKick);
    }

    private static int Way(Team t, GoalWayType way) => t.getGoalCountByGoalWay(way, 0, null);

    private static List<RawData>? tackleClips;

    private static bool IsTackle(RawData clip)
    {
        tackleClips ??= RawConfig.GetRawDataListByTag("SlidingTackle") ?? new List<RawData>();
        return tackleClips.Contains(clip);
    }

    /// <summary>Passes that reached a team-mate, in per cent of the passes whose ball someone took.</summary>
    public float PassSuccess => Passes == 0 ? 0f : 100f * CompletedPasses / Passes;

    /// <summary>The longest time a loose ball lay still in open play, s.</summary>
    public float LongestStillLoose => LongestStillLooseTicks * Constants.TIME_STEP;

    /// <summary>The longest stretch of open play in which a side's players all kept away from the ball or stood, s.</summary>
    public float LongestIdle => LongestIdleTicks * Constants.TIME_STEP;

    /// <summary>The faults of the match against the open-play rules, empty when it played clean.</summary>
    public List<string> Faults()
    {
        var f = new List<string>();
        if (Thrown is not null) f.Add("the engine stopped: " + Thrown);
        if (BelowGroundTicks > 0) f.Add($"the ball was below the ground in {BelowGroundTicks} ticks (down to {LowestBall:0.00} m)");
        if (LongestStillLoose > 5f) f.Add($"a loose ball lay still for {LongestStillLoose:0.0} s (until {LongestStillLooseAt:0.0} s)");
        if (FarthestOffPitch > OffPitchMargin) f.Add($"a player stood {FarthestOffPitch:0.0} m outside the lines");
        if (LongestQueue > 12) f.Add($"a clip queue grew to {LongestQueue} clips");
        if (LongestPairRun > MaxPairRun) f.Add($"two players passed to each other {LongestPairRun} times in a row");
        if (LongestIdle > MaxIdle)
            f.Add($"no player of the {(LongestIdleSide == 0 ? "user's side" : "other side")} went for the ball for {LongestIdle:0.0} s (until {LongestIdleAt:0.0} s)");
        return f;
    }
}
