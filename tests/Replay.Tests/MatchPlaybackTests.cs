/*
 * Plays scripted matches through a Rig's Stadium and checks the clock, the cues a listener hears
 * and the JSON snapshots. Rounds go in as text through SetMatchInfo, then Start and PlayTo or Step
 * move the match; a seek is SetTime followed by one Step, and Skip renders everything without
 * steps. The seek and skip tests share PlayedMatch, whose scripted events give known times for
 * every expected value. Heard collects cues across a whole test, so tests that care only about
 * later cues clear it first.
 */
namespace Pelko.Tests;

public class MatchPlaybackTests
{
    [Fact]
    public void Step_BeforeAnyRound_AdvancesNothing()
    {
        // Start is called without any round supplied, so the clock has nothing to advance through
        // and even a full second leaves it at 0.
        var rig = new Rig();
        rig.Stadium.Start();
        rig.Stadium.Step(1f);
        rig.Stadium.Update();
        Assert.Equal(0f, rig.Match.CurrentTime);
        Assert.Empty(rig.Listener.Heard);
    }

    [Fact]
    public void Playback_WaitsAtTheLastRound_AndResumesWhenTheNextArrives()
    {
        var rig = new Rig();
        // Turning each "e":1 into "e":0 leaves round 3 without the end mark, so that round 4, sent
        // further down with last: true, can still follow it.
        rig.Stadium.SetMatchInfo(Rounds.Match(3).Replace(",\"e\":1", ",\"e\":0"));
        rig.Stadium.Start();
        // 100 s is far past the three rounds, which end at 30 s. The clock may overrun that by
        // less than a frame or so, hence the range of 0.05.
        rig.PlayTo(100f);
        float waiting = rig.Match.CurrentTime;
        Assert.InRange(waiting, 30f, 30.05f);
        // One more frame must leave the clock exactly where it was: waiting means no creeping
        // forward.
        rig.Stadium.Step(1f / 60f);
        Assert.Equal(waiting, rig.Match.CurrentTime);

        rig.Stadium.SetMatchInfo(Rounds.Text(Rounds.PlayObject(4, last: true)));
        rig.Stadium.Step(1f / 60f);
        // The match, its players and the ball each hold their own period, so all three have to
        // move on to round 4 in the same step.
        Assert.Equal(4, rig.Match.CurrentPeriod);
        Assert.Equal(4, rig.Match.Home.Players[0].CurrentPeriod);
        Assert.Equal(4, rig.Match.Ball!.CurrentPeriod);
        Assert.True(rig.Match.CurrentTime > waiting);
        // The ball's current command is the one that opens round 4, at 30 s, and not a leftover
        // from round 3.
        Assert.Equal(30f, rig.Match.Ball.CurrentCommand!.Time);
    }

    [Fact]
    public void StepWithoutViews_FailsWithTheEnginesText_AndUnknownFactoryNamesTheKey()
    {
        // Without views no factory is set. SetMatchInfo and Start still work; the failure comes at
        // the first Step.
        var rig = new Rig(withViews: false);
        rig.Stadium.SetMatchInfo(Rounds.Match(2));
        rig.Stadium.Start();
        var e = Assert.Throws<InvalidOperationException>(() => rig.Stadium.Step(0.1f));
        Assert.Equal("No EntityFactory, make sure you have set the EntityFactory", e.Message);
        var k = Assert.Throws<KeyNotFoundException>(() => rig.Stadium.SetEntityFactory("Nope"));
        Assert.Equal("No specified EntityFactory namedNope", k.Message);
        // Registering one key twice has to throw instead of replacing the first factory.
        Assert.Throws<ArgumentException>(() =>
        {
            rig.Stadium.AddEntityFactory("RavoFactory", rig.Factory);
            rig.Stadium.AddEntityFactory("RavoFactory", rig.Factory);
        });
    }

    [Fact]
    public void YellowCard_TellsItsTypeThenStatusThenText()
    {
        var rig = new Rig();
        rig.Stadium.SetMatchInfo(Rounds.Match(2));
        rig.Calculator.EventsOf = null;
        // The event is placed by hand in the first period, before playback starts. Its time is 1
        // s, so PlayTo(2f) passes it; 30 is its game time.
        rig.Match.GetPeriod(0).Add(new YellowEvent(TeamEnum.Home, "h4", 1f, 30f));
        rig.Stadium.Start();
        rig.PlayTo(2f);
        // One event is heard under three keys in this order. The args are the card's each time, so
        // a listener has to tell the cues apart by key, not by args.type.
        Assert.Equal(new[] { EventType.Yellow, EventType.UpdatePlayerStatus, EventType.Text },
            rig.Listener.Heard.Select(h => h.key));
        Assert.All(rig.Listener.Heard, h => Assert.Equal(EventType.Yellow, h.args!.type));
        Assert.Equal(Card.Yellow, rig.Match.Home.GetPlayerByPlayerId("h4").PlayerData.Card);
    }

    /// <summary>
    /// Returns a loaded match that is not yet started. Round 1 holds the kick-off at 1 s and a home
    /// goal at 5 s; round 2 holds a sending-off, a substitution and one penalty each; round 3 has
    /// no events. Tests rely on these times and on the order within round 1, which GoalId indexes.
    /// </summary>
    private static Rig PlayedMatch(bool withViews = true)
    {
        var rig = new Rig(withViews);
        rig.Stadium.SetMatchInfo(Rounds.Text(Rounds.SetUpObject()));
        // The script is set before the play rounds are supplied, so that it is there when their
        // events are asked for. Times are offsets from the start of the round passed in.
        rig.Calculator.EventsOf = (round, start) => round.roundIndex switch
        {
            1 => new Event[]
            {
                new BindEvent(start), new DisplayEvent(start, TeamEnum.Home, 0f), new StartEvent(StartType.Match, start + 1f, 0f),
                new GoalEvent("h10", "a1", "h9", TeamEnum.Home, start + 5f, 300f), new UpdateScoreEvent(start + 5f, 300f, TeamEnum.Home),
            },
            2 => new Event[]
            {
                new DoubleYelloEvent(TeamEnum.Away, "a4", start + 2f, 500f), new HideEvent(start + 3f, 510f),
                new SwitchEvent(new[] { "h12" }, new[] { "h5" }, TeamEnum.Home, start + 4f, 520f), new RefineEvent(TeamEnum.Home, "h12", 13),
                new PenaltyRoundStart(1, start + 5f, 530f), new PenaltyGoalEvent(TeamEnum.Home, "h9", "a1", 1, start + 5f, 530f),
                new PenaltyFailedEvent(TeamEnum.Away, "a9", "h1", 1, start + 5f, 530f),
            },
            _ => Array.Empty<Event>(),
        };
        rig.Stadium.SetMatchInfo(Rounds.Text(Rounds.PlayObject(1), Rounds.PlayObject(2), Rounds.PlayObject(3, last: true)));
        return rig;
    }

    [Fact]
    public void Seek_RebuildsTheStateSilently_ThenSendsTheTenRefreshCues()
    {
        Rig rig = PlayedMatch();
        rig.Stadium.Start();
        rig.PlayTo(25f);
        Assert.Equal(1, rig.Stadium.GetScore(TeamEnum.Home));
        rig.Listener.Heard.Clear();

        // 8 s lies after the goal at 5 s and before round 2. Dividing by TIME_SCALE puts the
        // target in the units SetTime takes.
        rig.Stadium.SetTime(8f / FieldConfig.TIME_SCALE);
        rig.Stadium.Step(1f / 60f);
        // EntitiesShow comes first, then ten refresh cues. Formation, duties, tactics and score
        // are sent once per team, home before away; the two statistics cues are sent once for
        // both. No Goal cue is among them, because a seek applies events without announcing them.
        Assert.Equal(new[]
        {
            EventType.EntitiesShow,
            EventType.UpdateFormation, EventType.UpdateFormation, EventType.UpdateDuties, EventType.UpdateDuties,
            EventType.UpdatePlayerStatistics, EventType.UpdateStatistics, EventType.UpdateTactics, EventType.UpdateTactics,
            EventType.UpdateScore, EventType.UpdateScore,
        }, rig.Listener.Heard.Select(h => h.key));
        Assert.Null(rig.Listener.Heard[0].args);
        Assert.Equal(TeamEnum.Away, rig.Listener.Heard[2].args!.teamId);
        Assert.Equal(1, rig.Stadium.GetScore(TeamEnum.Home));
        // Round 2 had been played by 25 s, so its sending-off must be undone: no card, and eleven
        // players again.
        Assert.Equal(Card.Void, rig.Match.Away.GetPlayerByPlayerId("a4").PlayerData.Card);
        Assert.Equal(11, rig.Match.Away.Players.Count);
        // Only the kick-off and the goal appear. The bind, display and score-update events of
        // round 1 were also passed but are not written to the array.
        Assert.Equal("[{\"type\":1,\"team\":0,\"time\":1,\"args\":[600000],\"gameTime\":0},"
            + "{\"type\":28,\"team\":1,\"time\":5,\"players\":[\"h10\",\"a1\",\"h9\"],\"args\":[" + GoalId(rig) + "],\"gameTime\":300}]",
            rig.Stadium.GetEvents());
        Assert.Equal(rig.Stadium.GetEvents(), rig.Stadium.GetText());
    }

    /// <summary>
    /// Starting from 0 the seek covers unplayed rounds; starting from 15 some events have already
    /// been applied, and would count twice if the seek added to the old state.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(15f)]
    public void SeekBeyondTheLastRound_GoesThroughEveryRoundOnce_AndPlaybackThenWaitsAtTheEnd(float playedTo)
    {
        Rig rig = PlayedMatch();
        rig.Stadium.Start();
        rig.PlayTo(playedTo);

        rig.Stadium.SetTime(1000f);
        rig.Stadium.Step(1f / 60f);
        // Cues of the seek itself are dropped here, so whatever is heard afterwards comes from the
        // 120 frames, two seconds, of waiting at the end.
        rig.Listener.Heard.Clear();
        for (int i = 0; i < 120; i++)
        {
            rig.Stadium.Step(1f / 60f);
            rig.Stadium.Update();
        }

        Assert.Empty(rig.Listener.Heard);
        Assert.Equal(1, rig.Stadium.GetScore(TeamEnum.Home));
        // In the penalty score 1 stands for the home goal and 2 for the away failure scripted in
        // round 2.
        Assert.Equal("{\"home\":[1],\"away\":[2]}", rig.Stadium.GetPenaltyScore());
        Assert.Equal(10, rig.Match.Away.Players.Count);
        // Splitting on a text gives one piece more than it has occurrences, so Length - 1 counts
        // them.
        Assert.Equal(1, rig.Stadium.GetEvents()!.Split("\"type\":28").Length - 1);
        // The comma after the 1 keeps types such as 14 and 19 out of the count.
        Assert.Equal(1, rig.Stadium.GetEvents()!.Split("\"type\":1,").Length - 1);
        Assert.InRange(rig.Match.CurrentTime, rig.Match.MaxValidTime(), rig.Match.MaxValidTime() + 0.1f);
        // Every player and the ball play on from the last round.
        Assert.All(rig.Match.Home.Players, p => Assert.Equal(3, p.CurrentPeriod));
        Assert.Equal(3, rig.Match.Ball!.CurrentPeriod);
    }

    [Fact]
    public void SeekBackWhilePlaying_PlaysEveryLaterRoundAgain()
    {
        Rig rig = PlayedMatch();
        rig.Stadium.Start();
        rig.PlayTo(25f);
        rig.Listener.Heard.Clear();

        // 2 s is after the kick-off at 1 s and before the goal at 5 s, so the goal is the first
        // event to be announced again.
        rig.Stadium.SetTime(2f / FieldConfig.TIME_SCALE);
        rig.PlayTo(40f);

        // Keeps cues heard under their own event's type. That drops follow-ups such as Text, which
        // carry another type in their args, and cues without args; the refresh cues are filtered
        // out below.
        var heard = rig.Listener.Heard.Where(h => h.args != null && h.key == h.args.type).Select(h => h.key).ToList();
        Assert.Equal(new[] { EventType.Goal, EventType.DoubleYellow, EventType.EntitiesHide, EventType.Switch,
            EventType.PenaltyRoundStart, EventType.PenaltyGoal, EventType.PenaltyFailed },
            heard.Where(t => t is not (EventType.UpdateScore or EventType.UpdateFormation or EventType.UpdateDuties
                or EventType.UpdatePlayerStatistics or EventType.UpdateStatistics or EventType.UpdateTactics)));
        // The goal has now been played twice, yet it counts once because the seek rebuilt the
        // score.
        Assert.Equal(1, rig.Stadium.GetScore(TeamEnum.Home));
        Assert.Equal("{\"home\":[1],\"away\":[2]}", rig.Stadium.GetPenaltyScore());
        Assert.Equal(10, rig.Match.Away.Players.Count);
        // The players are on to the last round again.
        Player keeper = rig.Match.Home.GetPlayerByPlayerId("h1");
        Assert.Equal(3, keeper.CurrentPeriod);
    }

    /// <summary>
    /// Index 3 is the goal in PlayedMatch's first round, after bind, display and start. Putting an
    /// event before it there shifts the index.
    /// </summary>
    private static int GoalId(Rig rig) => (int)rig.Match.GetPeriod(0)[3].Args!.args[0];

    [Fact]
    public void SeekBeforeAnyEvent_GivesEmptyArrays_AndSkipWithSkipFlagSeeksAtOnce()
    {
        Rig rig = PlayedMatch();
        rig.Stadium.Start();
        // Half a second comes before the kick-off at 1 s. Both arrays must then be empty JSON
        // arrays, not null.
        rig.Stadium.SetTime(0.5f / FieldConfig.TIME_SCALE);
        rig.Stadium.Step(1f / 60f);
        Assert.Equal("[]", rig.Stadium.GetEvents());
        Assert.Equal("[]", rig.Stadium.GetText());

        // With SkipPending set, SetTime moves the clock in the call itself, with no Step, and no
        // seek is left open. The 10 passed in becomes 16 on the match clock.
        rig.Match.SkipPending = true;
        rig.Match.SetTime(10f);
        Assert.Equal(16f, rig.Match.CurrentTime);
        Assert.False(rig.Match.SettingTime);
    }

    [Fact]
    public void CommentaryArray_AskedLate_DescribesTheLatestSeek()
    {
        Rig rig = PlayedMatch();
        rig.Stadium.Start();
        // The commentary is not read between these seeks. When asked for at last it must match the
        // final target, 8 s, where it equals the event array.
        foreach (float target in new[] { 8f, 0.5f, 8f })
        {
            rig.Stadium.SetTime(target / FieldConfig.TIME_SCALE);
            rig.Stadium.Step(1f / 60f);
        }
        Assert.Equal(rig.Stadium.GetEvents(), rig.Stadium.GetText());
        rig.Stadium.SetTime(0.5f / FieldConfig.TIME_SCALE);
        rig.Stadium.Step(1f / 60f);
        Assert.Equal("[]", rig.Stadium.GetText());
        // Asking again without a new seek must give the same answer.
        Assert.Equal("[]", rig.Stadium.GetText());
    }

    /// <summary>
    /// Runs another match's whole Skip inside a notification, so that one rendering is nested in
    /// the other.
    /// </summary>
    private sealed class SkipsAnother(Rig other) : MatchListener
    {
        public void Notify(EventType eventType, EventArgs? args) => other.Stadium.Skip();
    }

    [Fact]
    public void ASeekOfAnotherMatch_StartedByAListenerDuringASeek_LeavesBothArraysWhole()
    {
        static (string?, string?) SeekTo8(Rig rig)
        {
            rig.Stadium.Start();
            rig.Stadium.SetTime(8f / FieldConfig.TIME_SCALE);
            rig.Stadium.Step(1f / 60f);
            return (rig.Stadium.GetEvents(), rig.Stadium.GetText());
        }
        (string? events, string? texts) = SeekTo8(PlayedMatch());
        Rig other = PlayedMatch(withViews: false);
        // This match is skipped on its own, to give the event array that the nested skip must
        // reproduce.
        other.Stadium.Skip();
        string? otherEvents = other.Stadium.GetEvents();

        Rig rig = PlayedMatch();
        Rig skipped = PlayedMatch(withViews: false);
        // EntitiesShow is sent during a seek, so the second match is rendered while the first is
        // halfway through its own.
        rig.Stadium.AddListener(EventType.EntitiesShow, new SkipsAnother(skipped));
        Assert.Equal((events, texts), SeekTo8(rig));
        Assert.Equal(otherEvents, skipped.Stadium.GetEvents());
    }

    [Fact]
    public void Skip_Headless_RendersTheWholeMatchAndStopsPlayback()
    {
        Rig rig = PlayedMatch(withViews: false);
        rig.Stadium.Start();
        rig.Stadium.Skip();
        Assert.False(rig.Match.Running);
        // Goals and commentary are applied silently here, as in a seek; the results are read from
        // the snapshots instead.
        Assert.Empty(rig.Listener.Heard.Where(h => h.key is EventType.Goal or EventType.Text));
        string events = rig.Stadium.GetEvents()!;
        Assert.Contains("\"type\":25", events);
        Assert.Contains("\"type\":19", events);
        Assert.Contains("\"type\":14", events);
        Assert.DoesNotContain("\"type\":35", events);
        // The two arrays differ once the whole match is covered: type 14 is written to the events
        // but not to the commentary.
        Assert.DoesNotContain("\"type\":14", rig.Stadium.GetText()!);
        Assert.Equal("{\"home\":[1],\"away\":[2]}", rig.Stadium.GetPenaltyScore());
        Assert.Equal("{\"home\":[0.55,3],\"away\":[0.45,0]}", rig.Stadium.Statistics());
        Assert.Equal(Card.DoubleYellow, rig.Match.Away.GetPlayerByPlayerId("a4").PlayerData.Card);
        // A player sent off leaves Players but can still be found by id, which is how his card is
        // read above.
        Assert.DoesNotContain(rig.Match.Away.GetPlayerByPlayerId("a4"), rig.Match.Away.Players);
        Assert.StartsWith("{\"switchCount\":[3,2],\"players\":[{\"number\":1,\"playerId\":\"h1\",\"pos\":2,\"card\":0,\"hurt\":0,\"status\":1},",
            rig.Stadium.Formation(TeamEnum.Home));
        // h5 went off for h12 in round 2 and stays in the formation with status 3. h12's position
        // 13 comes from the RefineEvent that follows the switch.
        Assert.Contains("{\"number\":5,\"playerId\":\"h5\",\"pos\":60,\"card\":0,\"hurt\":0,\"status\":3}", rig.Stadium.Formation(TeamEnum.Home));
        Assert.Contains("{\"number\":12,\"playerId\":\"h12\",\"pos\":13,", rig.Stadium.Formation(TeamEnum.Home));
    }

    [Fact]
    public void Skip_BeforeAnyRound_OnlyStops()
    {
        var rig = new Rig();
        rig.Stadium.Start();
        rig.Stadium.Skip();
        Assert.False(rig.Match.Running);
        // Nothing was rendered, so the event array is null, unlike the "[]" of a seek that finds
        // no events.
        Assert.Null(rig.Stadium.GetEvents());
    }

    [Fact]
    public void Snapshots_BeforeTheFirstRoundEnds_AndForOneSideOnly()
    {
        // Snapshots need neither Start nor Step: the set-up round alone is enough.
        var rig = new Rig(withViews: false);
        rig.Stadium.SetMatchInfo(Rounds.Text(Rounds.SetUpObject()));
        Assert.Equal("{\"home\":[0.5,0,0,0,1,0,0,0,0,0,0,0,0,0,0],\"away\":[0.5,0,0,0,1,0,0,0,0,0,0,0,0,0,0]}", rig.Stadium.Statistics());
        Assert.Equal("{\"home\":[],\"away\":[]}", rig.Stadium.PlayerStatistics());
        Assert.Equal("{\"home\":[],\"away\":[]}", rig.Stadium.GetPenaltyScore());
        Assert.Equal("[[3],[2,1],[0]]", rig.Stadium.Tactics(TeamEnum.Home));
        Assert.Equal("[[\"h1\",\"h2\"],[\"h9\"]]", rig.Stadium.Duties(TeamEnum.Home));
        // 3 is neither team's value (home is 0, away is 1), and it is answered with the away side.
        Assert.Equal(rig.Stadium.Formation(TeamEnum.Away), rig.Stadium.Formation((TeamEnum)3));

        // Only the away side gets statistics, so the home list must stay an empty array beside it.
        rig.Match.AwayPlayersStatistics.Add(0f, new[]
        {
            new PlayerStatistics { id = "a1", power = 88.5f, goal = 0, assist = 1, score = 6.25f },
            new PlayerStatistics { id = "a2", power = 70f, goal = 2, assist = 0, score = 8f },
        });
        // In force until the test ends. The JSON must keep the point in 88.5 whatever the current
        // culture writes.
        using var culture = new CommaCulture();
        Assert.Equal("{\"home\":[],\"away\":[{\"playerId\":\"a1\",\"physical\":88.5,\"goal\":0,\"assist\":1,\"score\":6.25},"
            + "{\"playerId\":\"a2\",\"physical\":70,\"goal\":2,\"assist\":0,\"score\":8}]}", rig.Stadium.PlayerStatistics());
        Assert.Equal("[{\"number\":2,\"playerId\":\"a2\",\"pos\":10,\"card\":0,\"hurt\":0,\"status\":1}]",
            rig.Stadium.GetPlayerStatus(TeamEnum.Away, new[] { "a2" }));
    }

    [Fact]
    public void SameRoundsAndSeed_GiveTheSameCommentary()
    {
        // Each run builds its own match, so equal texts mean that no random state carries over
        // from the first run to the second.
        static string Run()
        {
            Rig rig = PlayedMatch(withViews: false);
            rig.Stadium.Skip();
            return rig.Stadium.GetText()!;
        }
        Assert.Equal(Run(), Run());
    }
}

