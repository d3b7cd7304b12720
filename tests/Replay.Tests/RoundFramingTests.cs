/*
 * Runs small made-up matches through a HeadlessRun and checks the events, clock times and team
 * state that come out. Match text is built with the Plays and Rounds helpers, and results are read
 * by round number or from the calculator. Tests that expect bad match text to fail call
 * SetMatchInfo inside Assert.Throws and check the round number the exception carries. Round 0 is
 * the set-up round, and the period of a played round has an index one below its number. Event
 * times are replay seconds, one step being 0.2, while gameTime is on the faster match clock.
 */
namespace Pelko.Tests;

/// <summary>How the match calculator frames a round: the set-up round, the kick-off and period starts, set-piece
/// starts, the end of a round and of the match, and the round's instructions.</summary>
public class RoundFramingTests
{
    [Fact]
    public void SetUpRound_AddsNoRound_AndIsNeverTheLast()
    {
        HeadlessRun run = HeadlessRun.Of(Plays.Match());
        Assert.Equal(0, run.Match.PeriodCount);
        Assert.False(run.Stadium.MatchCalculationCompleted);
        // Pins the rate at 0.05, one replay second standing for twenty on the clock: a round of 15
        // seconds then covers 300.
        Assert.Equal(1f, run.Match.TimeRate * 20f, 3);
    }

    [Fact]
    public void FirstRound_OpensWithBindReadyAndDisplay_ThenTheStartOneSecondLater()
    {
        HeadlessRun run = HeadlessRun.Of(Plays.Match(Plays.Play(1), Plays.Play(2, attacker: 2, last: true)));
        List<Event> first = run.RoundEvents(1);
        Assert.IsType<BindEvent>(first[0]);
        Assert.IsType<ReadyEvent>(first[1]);
        Assert.IsType<DisplayEvent>(first[2]);
        var start = Assert.IsType<StartEvent>(first[3]);
        Assert.Equal(0f, first[0].Time);
        Assert.Equal(0f, first[2].Time);
        Assert.Equal(1f, start.Time, 4);
        Assert.Equal(0f, start.Args!.gameTime);
        // The clock still reads 0 at replay second 1, so the lead-in before the start costs no
        // match time.
        Assert.Equal(0f, run.Match.Timer.GetTime(1f, run.Match.TimeRate));
    }

    [Fact]
    public void LastRound_EndsTheMatch_FifteenSecondsAfterTheClock()
    {
        HeadlessRun run = HeadlessRun.Of(Plays.Match(Plays.Play(1), Plays.Play(2, attacker: 2, last: true)));
        Assert.True(run.Stadium.MatchCalculationCompleted);
        List<Event> last = run.RoundEvents(2);
        EndEvent end = last.OfType<EndEvent>().Single();
        Assert.Equal(EventType.MatchEnd, end.Args!.type);
        float clock = run.Match.Timer.GetTime(end.Time, run.Match.TimeRate);
        // gameTime is 15 seconds past what the timer gives for the event's own time, so the two do
        // not agree for this event.
        Assert.Equal(clock + 15f, end.Args!.gameTime, 3);
    }

    [Theory]
    [InlineData(1, typeof(PlaceKickStartEvent))]
    [InlineData(5, typeof(PlaceKickStartEvent))]
    [InlineData(2, typeof(PlaceKickStartEvent))]
    [InlineData(0, null)]
    public void OrdinaryRound_StartsWithItsSetPiece_ThenWaits10To39Steps(int roundType, Type? startType)
    {
        string keys = roundType == 0 ? "\"a\":[31,51],\"d\":[33,13]" : "\"a\":[31,51,53],\"d\":[33,13,11]";
        HeadlessRun run = HeadlessRun.Of(Plays.Match(Plays.Play(1),
            Plays.Play(2, attacker: 2, roundType: roundType, fw: 3, keys: keys), Plays.Play(3, last: true)));
        List<Event> round = run.RoundEvents(2);
        // Period 0 belongs to round 1, so its end is the moment round 2 begins.
        float roundStart = run.Match.GetPeriod(0).EndTime;
        if (startType != null)
        {
            Assert.IsType(startType, round[0]);
            Assert.Equal(TeamEnum.Away, round[0].Args!.teamId);
        }
        Event display = round.OfType<DisplayEvent>().First();
        float wait = display.Time - roundStart;
        // At 0.2 seconds a step the wait lies between 2 and 7.8 seconds; the extra 0.001 absorbs
        // float rounding.
        Assert.InRange(wait, 10 * 0.2f - 1e-3f, 39 * 0.2f + 1e-3f);
    }

    [Fact]
    public void AfterHalfTime_TheSecondHalfStartsOnAWholeHundredOfTheClock()
    {
        HeadlessRun run = HeadlessRun.Of(Content.Text("samples/replay-full.json"));
        StartEvent second = run.AllEvents().OfType<StartEvent>().Single(e => e.Args!.type == EventType.SecondHalfStart);
        Assert.Equal(0f, second.Args!.gameTime % 100f);
        // Zero would pass the remainder check too, so this rules out a clock set back to 0 at
        // half-time.
        Assert.True(second.Args.gameTime > 0f);
    }

    [Theory]
    // the round after the second half: its type, the start it gets, the steps from the end of the second half to that
    // start, and whether the match clock runs on from it
    [InlineData(3, EventType.PenaltyStart, 5, false)]
    [InlineData(0, EventType.ExtraFirstStart, 10, true)]
    public void AfterTheSecondHalf_AShootOutStartsFiveStepsOn_WithTheClockStopped_ElseExtraTimeTenStepsOn(
        int roundType, EventType start, int steps, bool clockRuns)
    {
        string extra = roundType == 3 ? ",\"po\":[[1,51,1],[2,53,0]]" : "";
        HeadlessRun run = HeadlessRun.Of(Plays.Match(Plays.Play(1), Plays.Play(2, attacker: 2, ft: 2),
            Plays.Play(3, roundType: roundType, last: true, extra: extra)));
        Assert.True(run.Stadium.MatchCalculationCompleted);
        float secondHalfEnd = run.Match.GetPeriod(1).EndTime;
        StartEvent opening = run.RoundEvents(3).OfType<StartEvent>().Single();
        Assert.Equal(start, opening.Args!.type);
        Assert.Equal(secondHalfEnd + steps * 0.2f, opening.Time, 3);
        // The clock is the one of the round's start (two rounds of 300 s) on a whole hundred, and runs on only in extra time.
        Assert.Equal(600f, opening.Args.gameTime, 3);
        // Eight seconds on, a clock running at twenty to one would be near 760, while a stopped
        // one stays at 600; the margin of 1 keeps rounding from deciding the case.
        float later = run.Match.Timer.GetTime(opening.Time + 8f, run.Match.TimeRate);
        Assert.Equal(clockRuns, later > 600f + 1f);
    }

    [Fact]
    public void OtherInstructions_AreKeptBySideAndFirstValue_InArrivalOrder_AndTellNothing()
    {
        // The two players' instructions are interleaved, so that grouping and arrival order are
        // both put to the test: h3 gets types 2 then 8, a4 gets 6 then 1.
        string c = ",\"c\":[{\"t\":2,\"d\":[\"h3\"],\"tm\":1},{\"t\":6,\"d\":[\"a4\",1],\"tm\":2},"
            + "{\"t\":8,\"d\":[\"h3\",\"10020\"],\"tm\":1},{\"t\":1,\"d\":[\"a4\"],\"tm\":2}]";
        HeadlessRun run = HeadlessRun.Of(Plays.Match(Plays.Play(1),
            Plays.Play(2, attacker: 2, extra: c, keys: "\"a\":[31,51],\"d\":[33,13]", last: true)));
        RoundData round = run.Calculator.lastRound!;
        Assert.Equal(2, round.roundIndex);
        // A key is the side's name followed by the first data value. A dictionary promises no key
        // order, hence the sort.
        Assert.Equal(new[] { "Awaya4", "Homeh3" }, round.instructionsDic.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(new[] { InstructionType.Yellow, InstructionType.Skill }, round.instructionsDic["Homeh3"].Select(i => i.type));
        Assert.Equal(new[] { InstructionType.Injury, InstructionType.Foul }, round.instructionsDic["Awaya4"].Select(i => i.type));
        Assert.DoesNotContain(run.RoundEvents(2), e => e is UpdateFormationEvent or SwitchEvent or RefineEvent or UpdateTacticsEvent);
    }

    /// <summary>
    /// From step 200, ten more give 210, so the share of 250 wins; from 260 they give 270, which
    /// beats 250. The third row differs from the first only in closing a period, and ends 80 steps
    /// later.
    /// </summary>
    [Theory]
    [InlineData(10f, 3, false, 200, 250)]
    [InlineData(10f, 3, false, 260, 270)]
    [InlineData(10f, 3, true, 200, 330)]
    [InlineData(15f, 1, false, 0, 130)]
    public void RoundEnd_IsTheLaterOfTheRoundsShareAndTenStepsMore(float roundTime, int round, bool periodEnds, int step, int end) =>
        Assert.Equal(end, MatchCalculator.RoundEndStep(roundTime, round, periodEnds, step));

    /// <summary>
    /// 1e30 is finite but far above int.MaxValue, and NaN answers false to every &lt; and &gt;
    /// test, so it needs a row of its own. An unchecked cast to int would not throw for any of
    /// them.
    /// </summary>
    [Theory]
    [InlineData(1e30f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void RoundEnd_BeyondTheClocksCount_FailsInsteadOfWrappingRound(float roundTime) =>
        Assert.Throws<InvalidOperationException>(() => MatchCalculator.RoundEndStep(roundTime, 3, false, 200));

    [Fact]
    public void ARoundTimeBeyondTheClock_FailsItsFirstRound_ByNumber()
    {
        var run = new HeadlessRun();
        // The oversized round time does no harm in the set-up round; it is met when round 1 is
        // calculated, hence index 1.
        string text = Plays.Match(Plays.Play(1), Plays.Play(2, attacker: 2, last: true)).Replace("\"rt\":15", "\"rt\":1e30");
        var e = Assert.Throws<RoundCalculationException>(() => run.SetMatchInfo(text));
        Assert.Equal(1, e.RoundIndex);
    }

    /// <summary>
    /// Slots 60 and 61 take a player off, 51 and 53 bring one on. Entries at the same index of on
    /// and off belong together, so the last to arrive, h13, replaces the last to leave, h11.
    /// </summary>
    [Fact]
    public void TwoArrivalsAndTwoDepartures_PairLastInFirstOut()
    {
        // h12 and h13 come on (in that order) for h10 and h11 (in that order).
        string c = ",\"c\":[{\"t\":0,\"d\":[60,\"h10\"],\"tm\":1},{\"t\":0,\"d\":[61,\"h11\"],\"tm\":1},"
            + "{\"t\":0,\"d\":[51,\"h12\"],\"tm\":1},{\"t\":0,\"d\":[53,\"h13\"],\"tm\":1}]";
        HeadlessRun run = HeadlessRun.Of(Plays.Match(Plays.Play(1),
            Plays.Play(2, attacker: 2, extra: c, keys: "\"a\":[31,51],\"d\":[33,13]"), Plays.Play(3, last: true)));
        SwitchEvent sw = run.RoundEvents(2).OfType<SwitchEvent>().Single();
        Assert.Equal(new[] { "h13", "h12" }, sw.on);
        Assert.Equal(new[] { "h11", "h10" }, sw.off);
        Assert.Single(run.RoundEvents(2).OfType<UpdateFormationEvent>());
        TeamCalculator home = run.Calculator.home;
        Assert.Equal("h12", home.GetPlayerByPosId(51)!.PlayerId);
        Assert.DoesNotContain(home.Players, p => p.PlayerId == "h10");
    }

    [Theory]
    // the slot a5 leaves and the slot the newcomer a12 takes
    [InlineData(13, 13)]
    [InlineData(13, 40)]
    [InlineData(51, 52)]
    public void PlayerGoingOff_LeavesHisSlot_SoNoLaterRoundPlaysHim(int leftSlot, int takenSlot)
    {
        // Ids follow the order of Rounds.Slots, counted from 1, so slot 13 at index 4 gives a5.
        string leaver = "a" + (Array.IndexOf(Rounds.Slots, leftSlot) + 1);
        string c = ",\"c\":[{\"t\":0,\"d\":[60,\"" + leaver + "\"],\"tm\":2},{\"t\":0,\"d\":[" + takenSlot + ",\"a12\"],\"tm\":2}]";
        var plays = new List<string> { Plays.Play(1, extra: c) };
        // The away side attacks in even rounds through 33, 31 and 53 and defends in odd ones with
        // 33 and 11. Neither slot left, 13 or 51, is among its key slots, so a mention of the
        // leaver would have to come from elsewhere in the play.
        for (int r = 2; r <= 7; r++)
            plays.Add(Plays.Play(r, attacker: r % 2 == 0 ? 2 : 1, fw: r % 3 == 0 ? 2 : 0, last: r == 7,
                keys: r % 2 == 0 ? "\"a\":[33,31,53],\"d\":[31,11,13]" : "\"a\":[31,51],\"d\":[33,11]"));
        HeadlessRun run = HeadlessRun.Of(Plays.Match(plays.ToArray()));
        Assert.True(run.Stadium.MatchCalculationCompleted);
        TeamCalculator away = run.Calculator.away;
        // PlayersMap still finds a player who has gone off; what he loses is his grid, and no grid
        // may point back to him.
        PlayerCalculator gone = away.PlayersMap[leaver];
        Assert.Null(gone.Grid);
        Assert.DoesNotContain(away.Grids.Values, g => g.GetPlayer() == gone);
        Assert.Equal("a12", away.GetPlayerByPosId(takenSlot)!.PlayerId);
        // Nothing of the play after he went off is his: no event names him.
        Assert.DoesNotContain(run.AllEvents().Where(e => e.Time > 0f && e is not SwitchEvent && e is not RefineEvent),
            e => e.Args?.playerIds?.Contains(leaver) == true);
    }

    [Fact]
    public void PositionChange_OfAPlayerOnThePitch_RefinesWithoutASwitch()
    {
        // h10 is already playing, so slot 52 is a move and not an arrival.
        string c = ",\"c\":[{\"t\":0,\"d\":[52,\"h10\"],\"tm\":1},{\"t\":2,\"d\":[\"h3\"],\"tm\":1}]";
        HeadlessRun run = HeadlessRun.Of(Plays.Match(Plays.Play(1),
            Plays.Play(2, attacker: 2, extra: c, keys: "\"a\":[31,51],\"d\":[33,13]"), Plays.Play(3, last: true)));
        List<Event> round = run.RoundEvents(2);
        Assert.Empty(round.OfType<SwitchEvent>());
        RefineEvent refine = round.OfType<RefineEvent>().Single();
        Assert.Equal(("h10", 52), (refine.playerId, refine.posId));
        Assert.Single(round.OfType<UpdateFormationEvent>());
        // The event carries time 0 although round 2 begins later, so its time does not tell which
        // round it is from.
        Assert.Equal(0f, refine.Time);
    }

    /// <summary>
    /// h12 comes on but nobody goes off, so the pairing has no one to match him with.
    /// </summary>
    [Fact]
    public void MoreArrivalsThanDepartures_FailsTheRoundByNumber()
    {
        string c = ",\"c\":[{\"t\":0,\"d\":[51,\"h12\"],\"tm\":1}]";
        var run = new HeadlessRun();
        var e = Assert.Throws<RoundCalculationException>(() => run.SetMatchInfo(Plays.Match(Plays.Play(1),
            Plays.Play(2, attacker: 2, extra: c), Plays.Play(3, last: true))));
        Assert.Equal(2, e.RoundIndex);
    }

    /// <summary>
    /// The rows cover a negative slot, two positive ones the pitch lacks (35 comes as a string and
    /// is still read as a number), a bad slot for an arrival after a valid departure, and an
    /// unknown id.
    /// </summary>
    [Theory]
    // the substitution instructions of round 2 and what the failure names; h7 plays in slot 31, h12 is on the bench
    [InlineData("[{\"t\":0,\"d\":[-5,\"h7\"],\"tm\":1}]", "names slot -5, which is not on the pitch")]
    [InlineData("[{\"t\":0,\"d\":[45,\"h7\"],\"tm\":1}]", "names slot 45, which is not on the pitch")]
    [InlineData("[{\"t\":0,\"d\":[\"35\",\"0\"],\"tm\":1}]", "names slot 35, which is not on the pitch")]
    [InlineData("[{\"t\":0,\"d\":[65,\"h7\"],\"tm\":1},{\"t\":0,\"d\":[-1,\"h12\"],\"tm\":1}]", "names slot -1, which is not on the pitch")]
    [InlineData("[{\"t\":0,\"d\":[65,\"nobody\"],\"tm\":1},{\"t\":0,\"d\":[31,\"h12\"],\"tm\":1}]", "the Home side has no player \"nobody\"")]
    public void SubstitutionNamingNoSlotOrPlayerOfTheSide_FailsTheRoundByNumber(string instructions, string message)
    {
        var run = new HeadlessRun();
        var e = Assert.Throws<RoundCalculationException>(() => run.SetMatchInfo(Plays.Match(Plays.Play(1),
            Plays.Play(2, extra: ",\"c\":" + instructions), Plays.Play(3, last: true))));
        Assert.Equal(2, e.RoundIndex);
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Tactics count from 0, so with three of them 3 is one too far and -1 too low. The row with x
    /// has a valid index but a value that is no number, and the last has no data at all.
    /// </summary>
    [Theory]
    // the tactics instruction's data, the side (1 home, 2 away); the set-up round gives each side three tactics
    [InlineData("[\"3\",1]", 1)]
    [InlineData("[\"-1\",1]", 2)]
    [InlineData("[7]", 2)]
    [InlineData("[\"1\",\"x\"]", 1)]
    [InlineData("[]", 2)]
    public void TacticsInstruction_NamingNoTacticOfTheSide_FailsTheRoundByNumber(string data, int side)
    {
        string c = ",\"c\":[{\"t\":7,\"d\":" + data + ",\"tm\":" + side + "}]";
        var run = new HeadlessRun();
        var e = Assert.Throws<RoundCalculationException>(() => run.SetMatchInfo(Plays.Match(Plays.Play(1),
            Plays.Play(2, extra: c), Plays.Play(3, last: true))));
        Assert.Equal(2, e.RoundIndex);
        // The cause must be a FormatException in each row; an index error leaking out of a list
        // would fail here.
        Assert.IsType<FormatException>(e.InnerException);
    }

    [Fact]
    public void LineUpWithTwoPlayersInOneSlot_FailsTheSetUpRound_NamingBoth()
    {
        // h7 holds slot 31; h8 is sent there too instead of 33.
        string setUp = Rounds.SetUpObject().Replace("\"id\":\"h8\",\"n\":8,\"ps\":33", "\"id\":\"h8\",\"n\":8,\"ps\":31");
        // Replace returns the text unchanged when the pattern is missing, so this proves the clash
        // was really planted.
        Assert.NotEqual(Rounds.SetUpObject(), setUp);
        var run = new HeadlessRun();
        var e = Assert.Throws<RoundCalculationException>(() => run.SetMatchInfo(Rounds.Text(setUp, Plays.Play(1), Plays.Play(2, last: true))));
        Assert.Equal(0, e.RoundIndex);
        Assert.Contains("players \"h7\" and \"h8\" of the Home line-up both hold slot 31", e.Message);
    }

    [Fact]
    public void TacticsInstruction_NamingTheSidesLastTactic_IsPlayed()
    {
        string c = ",\"c\":[{\"t\":7,\"d\":[2,4,5],\"tm\":2}]";
        HeadlessRun run = HeadlessRun.Of(Plays.Match(Plays.Play(1), Plays.Play(2, extra: c), Plays.Play(3, last: true)));
        Assert.Single(run.RoundEvents(2).OfType<UpdateTacticsEvent>());
        // Index 2 is the last valid one; the values after it, 4 and 5, become the whole of that
        // tactic, and the first two are left alone.
        Assert.Equal("[[3],[2,1],[4,5]]", run.Stadium.Tactics(TeamEnum.Away));
    }
    [Theory]
    // the shooting side, the shooter's slot, the draws of the kick's set-up (the shooter's angle and one per outfield
    // player who queues, none for either keeper unless he shoots)
    [InlineData(1, 51, 20)]
    [InlineData(1, 2, 21)]
    [InlineData(2, 53, 20)]
    public void ShootOutKick_PutsTheShooterBehindTheSpot_TheKeepersInPlace_AndTheRestOnTheHalfwayLine(int side, int shooterSlot, int draws)
    {
        HeadlessRun run = HeadlessRun.Of(Plays.Match(Plays.Play(1)));
        MatchCalculator mc = run.Calculator;
        int taken = DrawCount.Of(7, () => mc.InitPenaltyPosition(new[] { side, shooterSlot }));
        // Of 22 players 20 are outfield. An outfield shooter leaves 19 to queue, plus 1 draw for
        // the angle, making 20; a shooting keeper leaves all 20 queued, making 21.
        Assert.Equal(draws, taken);

        TeamCalculator atk = side == 1 ? mc.home : mc.away, def = side == 1 ? mc.away : mc.home;
        var spot = new Vec3(11.86f, 37.5f, 0f);
        Assert.Same(atk, mc.atkTeam);
        Assert.Equal(spot, Vec3.Of(mc.ballPosition));
        Assert.Equal(spot, mc.ball.CurrentCommand.position);
        PlayerCalculator shooter = atk.GetPlayerByPosId(shooterSlot)!;
        Assert.Same(shooter, atk.currentBaller);
        Vec3 behind = shooter.CurrentCommand.position - spot;
        Assert.Equal(3.95f, behind.Mag(), 4);
        // The angle stays within 45 degrees of the x axis, so the x offset runs from 3.95 * cos
        // 45, about 2.79, to the full 3.95. His facing is that offset turned round, towards the
        // ball.
        Assert.InRange(behind.X, 3.95f * MathF.Cos(MathF.PI / 4f) - 1e-4f, 3.95f);
        Assert.Equal(-behind.Normalized().X, shooter.face.X, 4);

        // Queued on the halfway line, the shooting side's towards higher y when it is the home side, 1 m apart.
        float dir = side == 1 ? 1f : -1f;
        var heights = new List<float>();
        foreach (PlayerCalculator p in atk.Players)
        {
            Vec3 at = p.CurrentCommand.position;
            // The shooter is skipped before the keeper check, so a shooting keeper is not expected
            // at the waiting place.
            if (p == shooter) continue;
            if (p.Grid!.PosId == 2)
            {
                Assert.Equal(new Vec3(1f, 22.5f, 0f), at);
                continue;
            }
            Assert.InRange(at.X, 54.5f, 55.5f);
            heights.Add(at.Y);
        }
        // Heights are compared unsorted, so the queue must follow the order of Players: 38.5,
        // 39.5, ... for home, 36.5, 35.5, ... for away. These values are exact in float and need
        // no tolerance.
        Assert.Equal(Enumerable.Range(1, heights.Count).Select(i => 37.5f + dir * i), heights);
        Assert.Equal(shooterSlot == 2 ? 0 : 1, atk.Players.Count(p => p.CurrentCommand.position.Equals(new Vec3(1f, 22.5f, 0f))));

        heights.Clear();
        foreach (PlayerCalculator p in def.Players)
        {
            Vec3 at = p.CurrentCommand.position;
            // The defending keeper stands at x 0, level with the spot, whichever side shoots.
            if (p.Grid!.PosId == 2) Assert.Equal(new Vec3(0f, 37.5f, 0f), at);
            else heights.Add(at.Y);
        }
        // The sign is reversed for the defending side, so the two queues run away from each other
        // from y 37.5 and never share a place.
        Assert.Equal(Enumerable.Range(1, heights.Count).Select(i => 37.5f - dir * i), heights);
    }
}
