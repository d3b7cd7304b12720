/*
 * Turns each round of match data into timed events and movement commands. Render is the entry:
 * round 0 builds the sides, the ball and the tactics, and each later round opens fresh timelines,
 * applies the round's instructions and opening events, lets AnimationInterpreter play it, adds the
 * closing events and hands the packed lists to the match. All of these share one clock, calStep,
 * whose value at the moment of a call stamps most events, so the order of clock writes and event
 * makers decides what playback shows when. The clock and lastRound carry over from round to round,
 * so rounds have to be rendered in ascending order.
 */
namespace Pelko;

/// <summary>Works the rounds of a server-decided match out into timelines: owns the calculation clock, sets the
/// match up, frames each round with its period and set-piece events, applies its instructions, records its
/// statistics, and offers the event makers through which the choreography puts events on the timeline.</summary>
public class MatchCalculator : IRoundCalculator
{
    /// <summary>
    /// Follows the step through calStep, but TimeLine can also set it alone; the next write to
    /// calStep then overwrites it from the step.
    /// </summary>
    private float timeLine;
    /// <summary>
    /// Has to be set through SetStanceData or directly before the first calculated round, since
    /// Library throws while it is null.
    /// </summary>
    public StanceCollection? sc;
    public MatchState currentState = MatchState.Void;
    /// <summary>The ball at the current calculation time, as last placed or updated.</summary>
    public CVector3 ballPosition = new();
    public CVector3 ballSpeed = new();
    /// <summary>
    /// Chosen anew by Preprocess from the round's atk and def, and again by InitPenaltyPosition for
    /// each kick, so a reference kept across rounds or kicks may name the wrong side.
    /// </summary>
    public TeamCalculator atkTeam = null!;
    public TeamCalculator defTeam = null!;
    /// <summary>The carrier's distance to his destination, as the on-ball actions last left it.</summary>
    public float ballerFromDest;
    /// <summary>The step at which the last pass arrives.</summary>
    public int actStep;
    public readonly AnimationRender ar = new();
    /// <summary>The calculation clock in steps; written through <see cref="calStep"/>.</summary>
    public int step;
    public float startTime = float.MaxValue;
    public float endTime;
    public CVector3 startPosition = new();
    public CVector3 endPosition = new();
    public float flyDist, flyTime;
    public readonly TacticsGrid[] tacticsGrids = new TacticsGrid[24];
    public readonly Field field = new();
    /// <summary>The regions of an attack's last pass.</summary>
    public readonly LastStateConfig lastStateConfig = new();
    /// <summary>How far up the pitch the attack has come; nothing in the calculation moves it on yet.</summary>
    public Stage currentStage = Stage.Void;
    private readonly Match match;
    /// <summary>
    /// Null until the set-up round or SetTeam fills it; the preview checks for that before it
    /// starts.
    /// </summary>
    public TeamCalculator home = null!;
    public TeamCalculator away = null!;
    public int penaltyRound, currentPenaltyRound;
    public int nextPenaltyRound = 1;
    public float lastPositon;
    public readonly List<Event> cards = new();
    public readonly List<Event> injury = new();
    public BallCalculator ball = new();
    public bool AtkSwitch;
    public TeamEnum switchAtk, switchDef;
    public List<int[]>? homeTactics;
    public List<int[]>? awayTactics;
    public bool refreshStage;
    /// <summary>
    /// Holds the current round only: StartTimelines restarts it and HandOver packs it into the
    /// match, so an event added between two rounds is not part of either.
    /// </summary>
    public SortableList<Event> events = new();
    /// <summary>
    /// Kept apart from the events because it goes to match.ActionList, not to the match's own
    /// periods.
    /// </summary>
    public SortableList<Event> actionEvents = new();
    public bool calculationFinished;
    public FSM? fsm;
    /// <summary>
    /// The previous calculated round, whose finish type tells RoundStart how the next one opens.
    /// Render writes it last, so during a round it still names the one before.
    /// </summary>
    public RoundData? lastRound;
    private int roundIndex;

    /// <summary>
    /// Registers itself with the match, so the newest calculator built for a match is the one the
    /// match refers to.
    /// </summary>
    public MatchCalculator(Match match)
    {
        for (int i = 0; i < tacticsGrids.Length; i++) tacticsGrids[i] = new TacticsGrid(i);
        this.match = match;
        match.Calculator = this;
    }

    public Match Match => match;

    /// <summary>The index of the round being calculated.</summary>
    public int RoundIndex => roundIndex;

    // ---- calculation clock

    /// <summary>The step; writing it also moves the calculation time.</summary>
    public int calStep
    {
        get => step;
        set
        {
            // Step and time are written together, so an event made right after this assignment
            // carries the new time. With a step time of 0.5, step 12 would put the clock at 6.
            step = value;
            timeLine = FieldConfig.AI_STEP_TIME * value;
        }
    }

    /// <summary>
    /// Moves the time without the step, so CalStep and the ball position of UpDateBallPosition,
    /// which both work from the step, stay where they were.
    /// </summary>
    public float TimeLine { get => timeLine; set => timeLine = value; }

    /// <summary>The step's phase within an AI cycle.</summary>
    public int CalStep => step % FieldConfig.AI_STEP;

    // The calculation clock's ball position lives in one vector of its own: nobody holds on to it across a step.
    public void UpDateBallPosition() => ballPosition = ball.GetPosition(FieldConfig.AI_STEP_TIME * step, clockBall);

    /// <summary>
    /// Passed to GetPosition as the vector to write into, which spares a new vector for each step.
    /// Whoever needs the position later has to clone it.
    /// </summary>
    private readonly CVector3 clockBall = new();

    /// <summary>Builds the round's whole chain of key players (see <see cref="Utils.GenKeyPlayers"/>); the round flow does not call it.</summary>
    public void GenKeyPlayers(RoundData rd) => Utils.GenKeyPlayers(this, rd);

    /// <summary>
    /// Gives null for a value that is neither side; SideOf and Preprocess turn that null into an
    /// exception naming the round.
    /// </summary>
    public TeamCalculator? GetTeam(TeamEnum team) => team switch
    {
        TeamEnum.Away => away,
        TeamEnum.Home => home,
        _ => null,
    };

    public TeamCalculator? GetTheOtherTeam(TeamEnum team) => team switch
    {
        TeamEnum.Home => away,
        TeamEnum.Away => home,
        _ => null,
    };

    /// <summary>The side a skill or duel record names (1 home, 2 away).</summary>
    internal TeamCalculator SideOf(int team) => GetTeam((TeamEnum)team)
        ?? throw new InvalidOperationException($"round {roundIndex} names side {team}, which is neither home (1) nor away (2)");

    public void SetTeam(TeamCalculator teamCalculator, bool isHome)
    {
        if (isHome) home = teamCalculator;
        else away = teamCalculator;
    }

    public void SetStanceData(StanceCollection sc) => this.sc = sc;

    private StanceCollection Library => sc
        ?? throw new InvalidOperationException("the stance library has not been given to the match");

    // ---- rounds

    /// <summary>Calculates one round; true when it is the match's last, always false for the set-up round.</summary>
    public bool Render(RoundData roundData)
    {
        // The set-up round returns before any timeline is opened, so it produces no events and
        // does not become lastRound.
        if (roundData.roundIndex == 0)
        {
            SetUp(roundData);
            return false;
        }
        // From round 2 on, the opening depends on how the previous round finished, so there must
        // be one. Round 1 needs none and counts its predecessor as a normal finish.
        if (roundData.roundIndex >= 2 && lastRound == null)
            throw new InvalidOperationException($"round {roundData.roundIndex} comes before any earlier round was calculated");
        if (match.InitData == null)
            throw new InvalidOperationException($"round {roundData.roundIndex} comes before the set-up round");
        // Set only after the checks, so a rejected round leaves the index of the last accepted
        // one.
        roundIndex = roundData.roundIndex;
        // Has to come before Preprocess, which already adds events; restarting the lists later
        // would drop them.
        StartTimelines(roundIndex);
        Preprocess(roundData);
        AnimationInterpreter.Interpreter(Library, this, roundData);
        FinalProcess(roundData);
        // Comes after FinalProcess has added the statistics, hide and end events and moved the
        // clock, so the packed lists contain them and close at the round's final time.
        HandOver();
        lastRound = roundData;
        // The match is calculated: the room of the command lists goes back to the pool for the next match.
        if (roundData.lastRound) ReleaseCommandLists();
        return roundData.lastRound;
    }

    /// <summary>
    /// Runs after HandOver has packed the last round. It goes through PlayersMap and not Players,
    /// so those who were substituted or never came on give their room back too.
    /// </summary>
    private void ReleaseCommandLists()
    {
        foreach (TeamCalculator team in new[] { home, away })
        {
            foreach (PlayerCalculator p in team.PlayersMap.Values) p.Commands.Release();
        }
        ball.Commands.Release();
    }

    /// <summary>
    /// Puts the clock nowhere: duties are filed at time 0, and round 1 starts from the step the
    /// calculator already has.
    /// </summary>
    private void SetUp(RoundData rd)
    {
        roundIndex = 0;
        match.SetInitData(rd);
        match.InitMatch();
        match.InitTimeRate();
        // The sides are generated from the match after its own initialisation and replace earlier
        // calculators, so references to the old home and away are stale after a new set-up round.
        home = match.Home.GenCalculator(this);
        away = match.Away.GenCalculator(this);
        if (rd.homeDuty != null) match.HomeDuty.Add(0f, rd.homeDuty);
        if (rd.awayDuty != null) match.AwayDuty.Add(0f, rd.awayDuty);
        match.Ball = new Ball(match, new Ground());
        ball = new BallCalculator();
        match.SetRandomSeed(rd.matchConfig.randomSeed);
        homeTactics = rd.homeTactics;
        awayTactics = rd.awayTactics;
    }

    private void StartTimelines(int index)
    {
        // The lists are kept from round to round; each round's events are handed over as a copy of their own size.
        events.Restart(index);
        actionEvents.Restart(index);
        // Goes through both sides whatever their role, because atkTeam and defTeam are not chosen
        // for this round until Preprocess.
        foreach (TeamCalculator team in new[] { home, away })
        {
            team.InitCommandList(index);
            // Injured players off the pitch stand still this round; they get an empty list of their own.
            foreach (PlayerCalculator p in team.Injury)
            {
                // A player can be in both Injury and Players; this test leaves him to the team's
                // own call. HandOver applies the same test, so the two have to change together.
                if (!team.Players.Contains(p)) p.InitCommandList(index);
            }
        }
        ball.InitCommandList(index);
    }

    /// <summary>
    /// Works at the clock the previous round left. Instructions and duties are stamped with that
    /// time, and only RoundStart then moves the clock on to the opening.
    /// </summary>
    private void Preprocess(RoundData rd)
    {
        calculationFinished = false;
        atkTeam = GetTeam(rd.atk)
            ?? throw new InvalidOperationException($"round {rd.roundIndex} names attacking side {(int)rd.atk}");
        defTeam = GetTeam(rd.def)
            ?? throw new InvalidOperationException($"round {rd.roundIndex} names defending side {(int)rd.def}");
        // Substitutions come before RoundStart so that the kick-off formation and the display
        // event already concern the new line-up.
        if (rd.instructions != null) ApplyInstructions(rd);
        if (rd.homeDuty != null)
        {
            // The new duty is filed under the same time its event carries, and before the event is
            // made.
            match.HomeDuty.Add(timeLine, rd.homeDuty);
            UpdateDuty(TeamEnum.Home);
        }
        if (rd.awayDuty != null)
        {
            match.AwayDuty.Add(timeLine, rd.awayDuty);
            UpdateDuty(TeamEnum.Away);
        }
        RoundStart(rd);
    }

    /// <summary>
    /// Sorts the instructions by type first and acts afterwards: tactics, then seat changes, then
    /// paired substitutions, then formation events. An invalid substitution throws part way
    /// through, with the earlier changes already made.
    /// </summary>
    private void ApplyInstructions(RoundData rd)
    {
        var tactics = new List<Instruction>();
        var switches = new List<Instruction>();
        bool homeSwitch = false, otherSwitch = false;
        foreach (Instruction ins in rd.instructions!)
        {
            switch (ins.type)
            {
                case InstructionType.Tactics: tactics.Add(ins); break;
                case InstructionType.Switch:
                    switches.Add(ins);
                    if (ins.team == TeamEnum.Home) homeSwitch = true;
                    else otherSwitch = true;
                    break;
                default:
                {
                    // The key is the side's name followed by the first data item, such as "Home7"
                    // for home and "7", or just "Home" when there is no data. Instructions with
                    // the same key gather in one list in their original order.
                    string key = ins.team + (ins.data.Length > 0 ? ins.DataText(0) : "");
                    if (!rd.instructionsDic.TryGetValue(key, out List<Instruction>? entries))
                        rd.instructionsDic[key] = entries = new List<Instruction>();
                    entries.Add(ins);
                    break;
                }
            }
        }

        var homeTacticsNow = new List<Instruction>();
        var otherTactics = new List<Instruction>();
        foreach (Instruction ins in tactics) (ins.team == TeamEnum.Home ? homeTacticsNow : otherTactics).Add(ins);
        UpdateTactics(homeTacticsNow, TeamEnum.Home);
        UpdateTactics(otherTactics, TeamEnum.Away);

        // Those going off and those coming on are collected separately, since the instructions may
        // name them in any order and the pairs are only formed once all are read.
        var leaving = new Dictionary<TeamEnum, Stack<(string player, int pos)>>
        {
            [TeamEnum.Home] = new(), [TeamEnum.Away] = new(),
        };
        var arriving = new Dictionary<TeamEnum, Stack<(string player, int pos)>>
        {
            [TeamEnum.Home] = new(), [TeamEnum.Away] = new(),
        };
        foreach (Instruction ins in switches)
        {
            TeamEnum side = ins.team == TeamEnum.Home ? TeamEnum.Home : ins.team == TeamEnum.Away ? TeamEnum.Away
                : throw new InvalidOperationException($"round {rd.roundIndex}: a substitution names side {(int)ins.team}");
            TeamCalculator team = GetTeam(side)!;
            // Both data items are required: a number first, then the player id. A number of 60 or
            // more marks a player going off, a lower one the slot to take.
            if (ins.data.Length < 2 || !int.TryParse(ins.DataText(0), out int posId))
                throw new InvalidOperationException(
                    $"round {rd.roundIndex}: a substitution of the {side} side needs a slot number and a player id");
            // Below 60 the number names the slot the player takes, so it must be one of the side's 30 slots.
            if (posId < 60 && !team.Grids.ContainsKey(posId))
                throw new InvalidOperationException(
                    $"round {rd.roundIndex}: a substitution of the {side} side names slot {posId}, which is not on the pitch");
            string player = ins.DataText(1);
            // The player going off is not looked up here; his id is checked when he is paired.
            if (posId >= 60)
            {
                leaving[side].Push((player, posId));
                continue;
            }
            // Player "0" and anyone already on the pitch, injured or sent off just changes slot.
            // He needs no partner going off, and the change happens at once, ahead of the paired
            // substitutions.
            if (player == "0" || IsOnOrOff(team, player))
            {
                team.RedefinePlayer(player, posId);
                Refine(player, posId, side);
                continue;
            }
            if (!team.PlayersMap.ContainsKey(player))
                throw new InvalidOperationException($"round {rd.roundIndex}: the {side} side has no player \"{player}\"");
            arriving[side].Push((player, posId));
        }

        // Pairs are made from the end of each list. If A then B come on and X then Y go off, B
        // replaces Y first and A then replaces X. If Z also goes off last, the pairs are B with Z
        // and A with Y, and X has no partner.
        foreach (TeamEnum side in new[] { TeamEnum.Home, TeamEnum.Away })
        {
            Stack<(string player, int pos)> arrive = arriving[side], leave = leaving[side];
            // Checked before the first pop, so a shortage throws before any pair of this side is
            // switched, and the loop below cannot run out of leaving players.
            if (arrive.Count > leave.Count)
                throw new InvalidOperationException(
                    $"round {rd.roundIndex}: {arrive.Count} players of the {side} side come on but only {leave.Count} go off");
            TeamCalculator team = GetTeam(side)!;
            // Sized before the loop, because popping brings arrive.Count down to zero.
            var on = new string[arrive.Count];
            var off = new string[arrive.Count];
            var pos = new int[arrive.Count];
            int n = 0;
            while (arrive.Count > 0)
            {
                (string player, int posId) a = arrive.Pop();
                (string player, int posId) l = leave.Pop();
                if (!team.PlayersMap.ContainsKey(l.player))
                    throw new InvalidOperationException($"round {rd.roundIndex}: the {side} side has no player \"{l.player}\"");
                // The switch comes before the seating, so the player coming on belongs to the side
                // when he is given his slot.
                team.Switch(a.player, l.player, rd.roundIndex);
                on[n] = a.player;
                off[n] = l.player;
                pos[n] = a.posId;
                n++;
                team.RedefinePlayer(a.player, a.posId);
            }
            // One event covers all of a side's pairs, and its refinements follow it; a side with
            // only seat changes has already sent its refinements above.
            if (n > 0) Switch(on, off, pos, side);
        }

        // Sent after all the switch and refine events, once per side, however many substitutions
        // there were. Seat changes alone set the flag as well.
        if (homeSwitch) UpdateFormation(TeamEnum.Home);
        if (otherSwitch) UpdateFormation(TeamEnum.Away);
    }

    // A half that kicks off from the centre after a break: the players back in place and shown, then the clock
    // set (so the display event still reads the old clock), then the half's start.
    private void KickOffAfterBreak(TeamEnum atk, float d, bool elapse, StartType half)
    {
        calStep = step + 5;
        InitMiddleKickPosition();
        DisplayModels(atk);
        match.Timer.AddTime(timeLine, d, elapse);
        HalfStart(half);
        atkTeam.middleKickOff = true;
    }

    /// <summary>
    /// An unknown id counts as not on or off, which sends it on to the PlayersMap check that
    /// throws.
    /// </summary>
    private static bool IsOnOrOff(TeamCalculator team, string playerId)
    {
        if (!team.PlayersMap.TryGetValue(playerId, out PlayerCalculator? p)) return false;
        return team.Players.Contains(p) || team.Injury.Contains(p) || p.sendOff;
    }

    private void RoundStart(RoundData rd)
    {
        RoundData init = match.InitData!;
        // Nominal match time elapsed before this round: with a roundDuring of 60, round 1 starts
        // at 0 and round 4 at 180. It reaches the timer only on kick-offs and at the start of a
        // shoot-out.
        float d = init.matchConfig.roundDuring * (rd.roundIndex - 1);
        // Carrier and kick-off flag are left over from the last round in which this side attacked,
        // so both are cleared before a branch below sets them again.
        atkTeam.currentBaller = null;
        atkTeam.middleKickOff = false;
        bool elapse = rd.roundType != RoundType.Penalty;
        RoundFinishedType previous = lastRound?.roundFinishedType ?? RoundFinishedType.Normal;
        // Tested before the switch because round 1 has no finished predecessor. Binding, ready and
        // display are stamped at the old clock, and the match starts five steps later.
        if (rd.roundIndex == 1)
        {
            InitMiddleKickPosition();
            BindModels();
            Ready();
            DisplayModels(rd.atk);
            calStep = step + 5;
            match.Timer.AddTime(timeLine, d, elapse);
            MatchStart();
            atkTeam.middleKickOff = true;
            return;
        }
        switch (previous)
        {
            case RoundFinishedType.FirstHalf:
                KickOffAfterBreak(rd.atk, d, elapse, StartType.SecondHalf);
                break;
            // The guarded case has to stand before the plain SecondHalf below, which would
            // otherwise take a shoot-out for extra time. Both ways into a shoot-out set the timer
            // with false, so match time does not run, and no formation is placed here.
            case RoundFinishedType.SecondHalf when rd.roundType == RoundType.Penalty:
            case RoundFinishedType.ExSecondHalf:
                calStep = step + 5;
                match.Timer.AddTime(timeLine, d, false);
                PenaltyStart();
                break;
            // Moves the clock twice: the timer entry is made after five steps and the display
            // event after ten, so here, unlike in KickOffAfterBreak, the display event reads the
            // new match time.
            case RoundFinishedType.SecondHalf:
                calStep = step + 5;
                match.Timer.AddTime(timeLine, d, true);
                calStep = step + 5;
                InitMiddleKickPosition();
                DisplayModels(rd.atk);
                ExFirstHalfStart();
                atkTeam.middleKickOff = true;
                break;
            case RoundFinishedType.ExFirstHalf:
                KickOffAfterBreak(rd.atk, d, true, StartType.ExSecondHalf);
                break;
            // Takes any round that follows no period end. The timer gets no new entry, so match
            // time runs on from the last one.
            default:
                if (rd.roundType == RoundType.LeftCorner || rd.roundType == RoundType.RightCorner) CornerStart(atkTeam.TeamId);
                else if (rd.roundType == RoundType.FreeKick) FreeKickStart(atkTeam.TeamId);
                // NextDouble stays below 1, so the cast gives 0 to 29 and the pause is 10 to 39
                // steps. A corner or free kick is announced before the pause, the models are shown
                // after it.
                calStep = step + 10 + (int)(30 * Match.random.NextDouble());
                if (rd.hAllIn == 1) AllinEvent(TeamEnum.Home);
                if (rd.aAllIn == 1) AllinEvent(TeamEnum.Away);
                DisplayModels(rd.atk);
                break;
        }
    }

    /// <summary>
    /// Statistics are filed under the current time before their update events are added with that
    /// same time.
    /// </summary>
    private void FinalProcess(RoundData rd)
    {
        if (rd.homeStatistics != null) match.HomeStatistics.Add(timeLine, rd.homeStatistics);
        if (rd.awayStatistics != null) match.AwayStatistics.Add(timeLine, rd.awayStatistics);
        if (rd.homePlayersStatistics != null) match.HomePlayersStatistics.Add(timeLine, rd.homePlayersStatistics);
        if (rd.awayPlayersStatistics != null) match.AwayPlayersStatistics.Add(timeLine, rd.awayPlayersStatistics);
        UpdatePlayerStat();
        UpdateTeamStat();
        // Stamped at the choreography's last step; after the clock moves below, the models would
        // stay in view until the round's end.
        HideModels();
        // The range test depends on the enum listing the four period ends from FirstHalf to
        // ExSecondHalf without other values between them.
        bool periodEnds = rd.lastRound || rd.roundFinishedType is >= RoundFinishedType.FirstHalf and <= RoundFinishedType.ExSecondHalf;
        calStep = RoundEndStep(match.InitData!.matchConfig.roundTime, rd.roundIndex, periodEnds, step);
        // The match end takes precedence: a last round that also finishes a half gets only the
        // MatchEnd event.
        if (rd.lastRound) MatchEnd();
        else
        {
            switch (rd.roundFinishedType)
            {
                case RoundFinishedType.FirstHalf: FirstHalfEnd(); break;
                case RoundFinishedType.SecondHalf: SecondHalfEnd(); break;
                case RoundFinishedType.ExFirstHalf: ExFirstHalfEnd(); break;
                case RoundFinishedType.ExSecondHalf: ExSecondHalfEnd(); break;
            }
        }
        // The extra step puts the end event before the time at which HandOver closes the lists,
        // and starts the next round's clock after it.
        calStep = step + 1;
    }

    /// <summary>Round n ends no earlier than n round times into the timeline (10 s more after a period end), and
    /// never less than 10 steps after the choreography's last step.</summary>
    /// <exception cref="InvalidOperationException">The round time puts the round's end beyond the calculation clock's
    /// count of steps.</exception>
    public static int RoundEndStep(float roundTime, int roundIndex, bool periodEnds, int step)
    {
        float e = periodEnds ? 10f : 0f;
        // Converts seconds to steps as a float, since a cast of too large a value would not give a
        // usable step. The negated comparison below also rejects NaN, which a plain "not less"
        // test would let through.
        float share = (e + roundTime * roundIndex) / FieldConfig.AI_STEP_TIME * FieldConfig.TIME_SCALE;
        // Beyond the clock's count the step would wrap round, and every later round would end a step after its last move.
        if (!(share < LastRoundEndStep))
            throw new InvalidOperationException(
                $"round {roundIndex}: a round time of {roundTime.ToString(System.Globalization.CultureInfo.InvariantCulture)} s "
                + "puts the end of the round beyond the calculation clock");
        // With a step time of 0.5, a scale of 1 and 20 s rounds, round 3 gives 60 / 0.5 + 10 = 130
        // steps, or 150 when a period ends. A last step of 100 then returns 130, while a last step
        // of 130 or more returns ten steps beyond itself.
        int c = (int)share + 10;
        return c > step ? c : step + 10;
    }

    // The last step a round's share may reach, with room for the steps that follow it.
    private const float LastRoundEndStep = int.MaxValue / 2;

    /// <summary>
    /// Closes every list that StartTimelines opened for the sides, the ball and both event lists,
    /// all at the same time, so the round's periods end together.
    /// </summary>
    private void HandOver()
    {
        foreach (TeamCalculator team in new[] { home, away })
        {
            Team side = match.GetTeam(team.TeamId)!;
            foreach (PlayerCalculator p in team.Players) Close(side, p);
            foreach (PlayerCalculator p in team.Injury)
            {
                if (!team.Players.Contains(p)) Close(side, p);
            }
        }
        match.Ball!.AddPeriod(ball.Commands.Pack(timeLine));
        match.AddPeriod(events.Pack(timeLine));
        match.ActionList.AddPeriod(actionEvents.Pack(timeLine));
    }

    /// <summary>
    /// The commands are gathered on the calculator's player but played back from the match's
    /// player, found by the shared id.
    /// </summary>
    private void Close(Team side, PlayerCalculator p)
    {
        side.GetPlayerByPlayerId(p.PlayerId).AddPeriod(p.Commands.Pack(timeLine));
    }

    // ---- set-ups

    /// <summary>The kick-off formation of the library's kick-off stance, the attacking carrier on the centre spot.</summary>
    public void InitMiddleKickPosition()
    {
        // Node 14, stance 127 must be in the library, since round 1 and the start of each later
        // half use it.
        Stance stance = Library.GetStance(14, 127)
            ?? throw new InvalidOperationException("the stance library has no kick-off stance (node 14, stance 127)");
        AnimationRender.MapDestToPlayers(this, stance);
        AnimationRender.MapBaller(atkTeam, stance);
        AnimationRender.InitMiddlePosition(this, stance);
    }

    /// <summary>Places both sides and the ball for one kick of a shoot-out: data[0] the shooting side, data[1] the
    /// shooter's slot.</summary>
    public void InitPenaltyPosition(int[] data)
    {
        // Sets the roles itself, because the shooting side changes from kick to kick within one
        // round. Any value other than Away is taken as home.
        TeamEnum shooting = (TeamEnum)data[0];
        atkTeam = shooting == TeamEnum.Away ? away : home;
        defTeam = atkTeam == home ? away : home;
        var spot = new CVector3(11.86f, 37.5f, 0f);
        // The two signs are always opposite, as the defenders are away exactly when home shoots.
        // The waiting players line up from y = 37.5 outwards: home at 38.5, 39.5 and so on, away
        // at 36.5, 35.5 and so on, whichever side shoots.
        float a = atkTeam == home ? 1f : -1f;
        float b = defTeam == away ? -1f : 1f;
        float atkHeight = 37.5f, defHeight = 37.5f;
        PlayerCalculator? shooter = null;
        foreach (PlayerCalculator p in atkTeam.Players)
        {
            p.TimeLine = timeLine;
            // A player without a slot gets -1 and so joins the waiting line.
            int posId = p.Grid?.PosId ?? -1;
            // The shooting side's slot 2 waits beside the goal unless he takes the kick himself,
            // in which case the next branch handles him.
            if (posId == 2 && data[1] != 2)
            {
                Stand(p, new CVector3(1f, FieldConfig.FIELD_Y / 2f - 15f, 0f), new CVector3(0f, 1f, 0f));
            }
            else if (posId == data[1])
            {
                ball.AddCommand(new Command(timeLine, spot, default));
                // The clone keeps later changes to ballPosition away from spot, which the run-up
                // below still uses.
                ballPosition = spot.Clone();
                // Turns the direction away from the goal line at x = 0 by -45 to just under 45
                // degrees; a draw of 0.5 gives a straight run-up.
                var u = new CVector3(1f, 0f, 0f).RotateByDegree(90f * (float)Match.random.NextDouble() - 45f);
                // Behind the ball by the control distance and by the run-up that five steps of acceleration cover.
                const float runUp = 0.5f * EntityConfig.PLAYER_ACCEL * (5f * FieldConfig.AI_STEP_TIME) * (5f * FieldConfig.AI_STEP_TIME);
                // Faces against u, back towards the ball.
                Stand(p, spot + u * EntityConfig.CONTROL_DIST + u * runUp, -u);
                p.step = step;
                p.CalStatus(timeLine);
                atkTeam.currentBaller = p;
                shooter = p;
            }
            else
            {
                // Counted before it is used, so the first waiting player stands one unit from the
                // middle and nobody on it.
                atkHeight += a;
                Stand(p, new CVector3(54.5f + (float)Match.random.NextDouble(), atkHeight, 0f), new CVector3(-1f, 0f, 0f));
            }
            p.step = step;
            p.CalStatus(timeLine);
        }
        // Checked after the loop, when the side has already been placed; without a shooter
        // currentBaller would not be set for this kick.
        if (shooter == null)
            throw new InvalidOperationException(
                $"round {roundIndex}: the {atkTeam.TeamId} side has no shooter in slot {data[1]}");
        foreach (PlayerCalculator p in defTeam.Players)
        {
            p.TimeLine = timeLine;
            // Slot 2 of the defending side stands in the middle of the goal line facing the
            // shooter; the rest wait near x = 55.
            if (p.Grid?.PosId == 2)
            {
                Stand(p, new CVector3(0f, 37.5f, 0f), new CVector3(1f, 0f, 0f));
            }
            else
            {
                defHeight += b;
                Stand(p, new CVector3(54.5f + (float)Match.random.NextDouble(), defHeight, 0f), new CVector3(-1f, 0f, 0f));
            }
            p.step = step;
            p.CalStatus(timeLine);
        }
    }

    private void Stand(PlayerCalculator p, CVector3 at, CVector3 facing) =>
        ActionStop.Act(p, at, default, facing, facing, timeLine);

    // ---- stance preview

    // A preview is one round in which home attacks, its models bound and shown.
    private void StartPreview()
    {
        // The sides come from a set-up round: the sample one of the preview or the match's own.
        if (home is null || away is null)
            throw new InvalidOperationException("the stance preview needs the line-ups of a set-up round first");
        // Set directly, as the preview skips Preprocess and with it the opening events and clock
        // moves of a real round.
        atkTeam = home;
        defTeam = away;
        roundIndex = 1;
        // Opens the lists before the bind and display events are added, as Render does.
        StartTimelines(1);
        BindModels();
        DisplayModels(TeamEnum.Home);
    }

    /// <summary>The stance preview: home attacks through the given stances in one round.</summary>
    public void PlayStances(Stance[] stances)
    {
        StartPreview();
        // HandOver follows at whatever clock the stances leave; no statistics, hide or end events
        // are added.
        ar.RenderStances(this, stances);
        HandOver();
    }

    /// <summary>The preview of the library's own stance 22 of node 13.</summary>
    public void PlayStances(StanceCollection sc)
    {
        StartPreview();
        Stance? first = sc.GetStance(13, 22);
        Stance? second = sc.GetStance(14, 46);
        // Both stances go through GetNextBaller, but only the first is rendered. If the library
        // lacks it, the round is handed over with just its bind and display events.
        if (first != null) AnimationRender.GetNextBaller(atkTeam, first);
        if (second != null) AnimationRender.GetNextBaller(atkTeam, second);
        if (first != null) ar.RenderStances(this, new[] { first });
        HandOver();
    }

    // ---- event makers

    private float GameTime(float stamp) => match.Timer.GetTime(stamp, match.TimeRate);

    private void Add(Event e) => events.Add(e);

    private void AddAction(Event e) => actionEvents.Add(e);

    public void BindModels() => Add(new BindEvent(timeLine));

    public void DisplayModels(TeamEnum atk) => Add(new DisplayEvent(timeLine, atk, GameTime(timeLine)));

    public void HideModels() => Add(new HideEvent(timeLine, GameTime(timeLine)));

    public void Ready() => Add(new ReadyEvent(timeLine, GameTime(timeLine)));

    public void MatchStart() => Add(new StartEvent(StartType.Match, timeLine, GameTime(timeLine)));

    private void HalfStart(StartType type)
    {
        float g = GameTime(timeLine);
        // Rounds the match time down to a full hundred, so a half starts on an even figure even if
        // the clock has run past it: 2735 becomes 2700.
        Add(new StartEvent(type, timeLine, g - g % 100f));
    }

    public void SecondHalfStart() => HalfStart(StartType.SecondHalf);
    public void ExFirstHalfStart() => HalfStart(StartType.ExFirstHalf);
    public void ExSecondHalfStart() => HalfStart(StartType.ExSecondHalf);
    public void PenaltyStart() => HalfStart(StartType.Penalty);

    public void FreeKickStart(TeamEnum team) =>
        Add(new PlaceKickStartEvent(StartType.FreeKick, timeLine, GameTime(timeLine), team));

    public void CornerStart(TeamEnum team) =>
        Add(new PlaceKickStartEvent(StartType.Corner, timeLine, GameTime(timeLine), team));

    public void AllinEvent(TeamEnum team) => Add(new AllinEvent(timeLine, GameTime(timeLine), team));

    /// <summary>
    /// The extra is added to the match time shown, not to the timeline, so the event still fires at
    /// the current step.
    /// </summary>
    private void End(RoundFinishedType type, float extra) =>
        Add(new EndEvent(type, timeLine, GameTime(timeLine) + extra));

    public void FirstHalfEnd() => End(RoundFinishedType.FirstHalf, 0f);
    public void SecondHalfEnd() => End(RoundFinishedType.SecondHalf, 60f);
    public void ExFirstHalfEnd() => End(RoundFinishedType.ExFirstHalf, 15f);
    public void ExSecondHalfEnd() => End(RoundFinishedType.ExSecondHalf, 15f);
    public void MatchEnd() => End(RoundFinishedType.MatchEnd, 15f);

    public void UpdateFormation(TeamEnum team) => Add(new UpdateFormationEvent(team, timeLine, GameTime(timeLine)));

    /// <summary>Seats a player; the refinement fires with whatever event it completes.</summary>
    public void Refine(string player, int posId, TeamEnum team) => Add(new RefineEvent(team, player, posId));

    /// <summary>
    /// The three arrays run in parallel. The switch event goes in first and the refinements after
    /// it, because each seats a player the switch has brought on.
    /// </summary>
    public void Switch(string[] on, string[] off, int[] posId, TeamEnum team)
    {
        Add(new SwitchEvent(on, off, team, timeLine, GameTime(timeLine)));
        for (int i = 0; i < on.Length; i++) Refine(on[i], posId[i], team);
    }

    public void UpdateTactics(List<Instruction> ins, TeamEnum team)
    {
        // ApplyInstructions calls this for both sides in each round with instructions, so an empty
        // list is normal and adds no event.
        if (ins.Count == 0) return;
        var e = new UpdateTacticsEvent(ins, team, timeLine, GameTime(timeLine));
        // Playback replaces tactics in the lists of the set-up round, which keep their length.
        List<int[]>? tactics = team == TeamEnum.Home ? match.InitData?.homeTactics : match.InitData?.awayTactics;
        // Checks against the number of tactics in the set-up round, or 0 if there are none, so the
        // check happens during calculation and not in playback.
        e.RequireTactics(tactics?.Count ?? 0);
        Add(e);
    }

    public void UpdatePlayerStat() => Add(new UpdatePlayerStatEvent(timeLine, GameTime(timeLine)));
    public void UpdateTeamStat() => Add(new UpdateTeamStatEvent(timeLine, GameTime(timeLine)));
    public void UpdateDuty(TeamEnum team) => Add(new UpdateDutyEvent(team, timeLine, GameTime(timeLine)));

    public void PenaltyRoundStart(int round) => Add(new PenaltyRoundStart(round, timeLine, GameTime(timeLine)));

    public void PenaltyGoal(TeamEnum team, string shooter, string keeper, int round) =>
        Add(new PenaltyGoalEvent(team, shooter, keeper, round, timeLine, GameTime(timeLine)));

    public void PenaltyFailed(TeamEnum team, string shooter, string keeper, int round) =>
        Add(new PenaltyFailedEvent(team, shooter, keeper, round, timeLine, GameTime(timeLine)));

    public void UpdatePenaltyScore() => Add(new UpdatePenaltyScore(timeLine, GameTime(timeLine)));

    public void Versus(TeamEnum atkTeam, string atkPlayerId, List<VersusProperty> atkPropertyList, TeamEnum defTeam,
        string defPlayerId, List<VersusProperty> defPropertyList, int chance) =>
        Add(new VersusEvent(timeLine, GameTime(timeLine), atkTeam, atkPlayerId, atkPropertyList, defTeam, defPlayerId,
            defPropertyList, chance));

    public void Skill(TeamEnum team, string skillid, string playerid)
    {
        // Stamped one second before the current time, with the match time taken for that earlier
        // moment, so it can precede events already in the list.
        float t = timeLine - 1f;
        Add(new SkillEvent(t, GameTime(t), team, skillid, playerid));
    }

    public void Shine(TeamEnum team, string playerid, int shine, int color)
    {
        // Works like Skill, with a lead of two seconds.
        float t = timeLine - 2f;
        Add(new ShineEvent(t, GameTime(t), team, shine, color, playerid));
    }

    public void Tail(bool tail) => Add(new TailEvent(timeLine, GameTime(timeLine), tail));

    public void Highlight(TeamEnum team, string playerId) => Add(new Highlight(team, timeLine, GameTime(timeLine), playerId));

    public void MarkEvent(TeamEnum team, string playerId) => Add(new MarkEvent(team, timeLine, GameTime(timeLine), playerId));

    public void Pass(TeamEnum team, string paaser, string recver, PassType type) => Pass(team, paaser, recver, timeLine, type);

    /// <summary>
    /// Takes a time of its own so that a pass can be announced for another moment than the clock's;
    /// the match time is worked out from that same time. The other overloads with a time follow
    /// this pattern.
    /// </summary>
    public void Pass(TeamEnum team, string paaser, string recver, float time, PassType type) =>
        Add(new PassEvent(type, paaser, recver, team, time, GameTime(time)));

    public void Shoot(TeamEnum team, string shooter, ShootType type) => Shoot(team, shooter, timeLine, type);

    public void Shoot(TeamEnum team, string shooter, float time, ShootType type) =>
        Add(new ShootEvent(shooter, team, type, time, GameTime(time)));

    public void Goal(TeamEnum team, string shooter, string supporter, string keeper) =>
        Goal(team, shooter, supporter, keeper, timeLine);

    public void Goal(TeamEnum team, string shooter, string supporter, string keeper, float t)
    {
        // Both events share one timeline time and one match time, and the goal is added before the
        // score update.
        float g = GameTime(t);
        Add(new GoalEvent(shooter, keeper, supporter, team, t, g));
        Add(new UpdateScoreEvent(t, g, team));
    }

    public void Save(TeamEnum team, string keeper) => Save(team, keeper, timeLine);

    public void Save(TeamEnum team, string keeper, float time) => Add(new SaveEvent(keeper, team, time, GameTime(time)));

    public void ShootAside(TeamEnum team, string shooter, string keeper, ShootAsideType type) =>
        ShootAside(team, shooter, keeper, type, timeLine);

    public void ShootAside(TeamEnum team, string shooter, string keeper, ShootAsideType type, float time) =>
        Add(new ShootAsideEvent(shooter, keeper, team, GameTime(time), time, type));

    public void Break(TeamEnum team, string baller, string playerid) => Break(team, baller, playerid, timeLine);

    public void Break(TeamEnum team, string baller, string playerid, float time) =>
        Add(new BreakEvent(time, GameTime(time), team, playerid, baller));

    public void Steal(TeamEnum team, string baller, string playerid) => Steal(team, baller, playerid, timeLine);

    public void Steal(TeamEnum team, string baller, string playerid, float time) =>
        Add(new StealEvent(time, GameTime(time), team, playerid, baller));

    /// <summary>
    /// Action events carry no match time, only timeline times, and go to the separate action list.
    /// </summary>
    public void PassActionEvent(float time, string playerId, TeamEnum teamId, PassTypeEnum type, CVector3 ballPoint,
        CVector3 ballSpeed, float endTime, CVector3 endPos, CVector3 endFace, CVector3 endSpeed) =>
        AddAction(new PassActionEvent(ballPoint, type, teamId, playerId, time, endTime, endPos, endFace, endSpeed, ballSpeed));

    public void ShootActionEvent(float time, string playerId, TeamEnum teamId, CVector3 ballPoint, CVector3 ballSpeed,
        float endTime, CVector3 endPos, CVector3 endFace, CVector3 endSpeed) =>
        AddAction(new ShootActionEvent(ballPoint, teamId, playerId, time, endTime, endPos, endFace, endSpeed, ballSpeed));

    public void SaveActionEvent(float time, string playerId, TeamEnum teamId, CVector3 ballPoint, CVector3 ballSpeed) =>
        AddAction(new SaveActionEvent(ballPoint, teamId, playerId, time, ballSpeed));

    public void SnapActionEvent(float time, string playerId, TeamEnum teamId, CVector3 endPoint) =>
        AddAction(new SnapActionEvent(endPoint, teamId, playerId, time));

    public void DribblingActionEvent(float time, string playerId, TeamEnum teamId, CVector3 ballPoint, CVector3 speed) =>
        AddAction(new DribblingActionEvent(time, teamId, playerId, ballPoint, speed));

    public void Foul(string playerId, string baller, TeamEnum team) =>
        Add(new FoulEvent(playerId, baller, team, timeLine, GameTime(timeLine)));

    public void Hurt(TeamEnum team, string playerId) => Add(new HurtEvent(team, timeLine, GameTime(timeLine), playerId));

    /// <summary>
    /// Added at once and also returned, so the caller can go on working with the event that is on
    /// the timeline.
    /// </summary>
    public InjuryEvent Injury(TeamEnum team, string playerId)
    {
        var e = new InjuryEvent(team, playerId, timeLine, GameTime(timeLine));
        Add(e);
        return e;
    }

    /// <summary>
    /// Cards are only built here. Unlike Injury, this adds nothing to the timeline, so a card
    /// appears only if the caller adds the returned event; the same holds for the two makers below.
    /// </summary>
    public YellowEvent Yellow(TeamEnum team, string playerid) => new(team, playerid, timeLine, GameTime(timeLine));
    public RedEvent Red(TeamEnum team, string playerid) => new(team, playerid, timeLine, GameTime(timeLine));
    public DoubleYelloEvent DoubleYellow(TeamEnum team, string playerid) => new(team, playerid, timeLine, GameTime(timeLine));

    public void UpdatePlayerStatus(TeamEnum team, string[] players) =>
        Add(new UpdatePlayerStatusEvent(team, timeLine, GameTime(timeLine), players));
}
