using TestSupport;
using Platform;

namespace Pelko.Tests;

/// <summary>Replayed matches played on the 2D pitch panel frame by frame, headless: the events, score and clock the
/// scripts get, pieces handed in as playback reaches them, the flight arrow, and tokens that stay on the panel.</summary>
public class HostPlaybackTests
{
    [Theory]
    [MemberData(nameof(Content.Samples), MemberType = typeof(Content))]
    public void Sample_PlaysToItsEnd_WithTheHeadlessEventsAndScore(string[] files)
    {
        string[] pieces = files.Select(Content.Text).ToArray();
        HeadlessRun headless = HeadlessRun.Of(pieces);
        var rig = new PanelRig();
        // Attached before the first piece, so that the first events are heard.
        PlayedEvents played = PlayedEvents.AttachTo(rig.Stadium);
        float maxOff = 0f;
        int shownFrames = 0;
        var kinds = new HashSet<FlightKind>();
        int waits = rig.PlayToTheEnd(pieces, () =>
        {
            foreach (PelkoPlayer token in rig.Host.PlayerTokens)
            {
                // A player who has had no command yet is parked far off the pitch, out of sight.
                if (token.Token == null || !token.Token.activeInHierarchy || token.Player!.Position.X <= -1000f) continue;
                Vector2 p = ((RectTransform)token.Token.transform).anchoredPosition;
                maxOff = Math.Max(maxOff, Math.Max(Math.Abs(p.x) - 440f, Math.Abs(p.y) - 300f));
            }
            FlightArrow arrow = rig.Factory.Flights!;
            if (!arrow.Showing) return;
            shownFrames++;
            kinds.Add(arrow.Kind);
        });

        Assert.Equal(files.Length - 1, waits);
        Assert.Equal(headless.Events, played.Json);
        Assert.Equal(headless.Score, rig.LastScore);
        Assert.Contains("event 2 0", rig.Calls);
        int passes = headless.AllEvents().Count(e => e is PassEvent);
        Assert.Equal(passes, rig.Sounds.Count);
        Assert.All(rig.Sounds, id => Assert.Equal(EngineStart.PassAudioId, id));
        // Tokens stay on the panel, give or take the run-off a player takes at a throw-in or a corner.
        Assert.True(maxOff <= PitchPanel.RunOff * 8f, $"a token went {maxOff} units beyond the touchline");
        Assert.True(shownFrames > 1000, $"the flight arrow showed in {shownFrames} frames");
        Assert.Contains(FlightKind.Shot, kinds);
        Assert.Contains(FlightKind.Pass, kinds);
    }

    [Theory]
    [InlineData("samples/replay-full.json")]
    [InlineData("samples/replay-shootout.json")]
    public void TheRecordersListOfTypes_IsWhatTheEventsRenderIntoAJump(string file)
    {
        HeadlessRun run = HeadlessRun.Of(Content.Text(file));
        var seen = new HashSet<EventType>();
        foreach (Event e in run.AllEvents())
        {
            if (e.Args == null) continue;
            seen.Add(e.Args.type);
            Assert.True((e.ToJsonString(run.Match) != null) == PlayedEvents.InEventArray(e.Args.type), e.GetType().Name);
        }
        Assert.True(seen.Count > 15, $"only {seen.Count} event types in the sample");
    }

    [Fact]
    public void FramesWithoutEvents_AllocateNothing()
    {
        var rig = new PanelRig(register: false);
        // The scripts' callbacks as a match screen registers them; they keep nothing.
        rig.Host.RegisterEngineEvent((_, _, _) => { });
        rig.Host.RegisterTimeUpdate(_ => { });
        rig.Host.RegisterScoreUpdate((_, _) => { });
        rig.Host.SetMatchInfo(Content.Text("samples/replay-full.json"));
        rig.Host.StartStadium();
        rig.Step(2000);
        int quiet = 0;
        var allocating = new List<string>();
        for (int i = 0; i < 6000; i++)
        {
            (int, int, int, int) before = Cursors(rig.Match);
            var mark = ThreadAllocations.Mark.Now();
            rig.World.Step(PanelRig.Frame);
            long? bytes = mark.BytesSince();
            // Events and action cues carry their texts and arrays to the scripts and views; other frames carry nothing.
            // A frame that a collection interrupted cannot be read.
            if (Cursors(rig.Match) != before || bytes is null) continue;
            quiet++;
            if (bytes != 0) allocating.Add($"frame {i}: {bytes} bytes");
        }
        Assert.True(quiet > 5000, $"only {quiet} frames without events");
        Assert.Empty(allocating);
    }

    private static (int, int, int, int) Cursors(Match m) =>
        (m.CurrentPeriod, m.CurrentSortables?.Cursor ?? -2, m.ActionList.CurrentPeriod, m.ActionList.CurrentSortables?.Cursor ?? -2);

    [Fact]
    public void PiecesArrivingLate_HoldTheClock_ThenPlayOn()
    {
        var rig = new PanelRig();
        rig.Host.SetMatchInfo(Content.Text("samples/replay-split/01-rounds-00-06.json"));
        rig.Host.StartStadium();
        while (rig.Match.CurrentTime < rig.Match.MaxValidTime()) rig.Step();
        float held = rig.LastClock, at = rig.Match.CurrentTime;
        rig.Step(30);
        Assert.Equal(held, rig.LastClock);
        Assert.Equal(at, rig.Match.CurrentTime);
        rig.Host.SetFlowInfo(Content.Text("samples/replay-split/02-rounds-07-12.json"));
        rig.Step(30);
        Assert.True(rig.Match.CurrentTime > at);
        Assert.True(rig.LastClock > held);
    }

    [Fact]
    public void AJumpBackPastBothSubstitutions_PlaysOnAsAFreshPlaybackDoes()
    {
        string text = Content.Text("samples/replay-full.json");
        var fresh = new PanelRig();
        fresh.Host.SetMatchInfo(text);
        fresh.Host.StartStadium();
        while (fresh.Match.CurrentTime < 360f) fresh.Step();
        var where = fresh.Match.Home.Players.Concat(fresh.Match.Away.Players)
            .ToDictionary(p => p.PlayerData.PlayerID, p => (p.Position.X, p.Position.Y));
        string events = HeadlessRun.Of(text).Events;

        // Played past both substitutions (at 273 and 349.6), then a piece asks to jump back to 20 s of playback.
        var rig = new PanelRig();
        rig.Host.SetMatchInfo(text);
        rig.Host.StartStadium();
        while (rig.Match.CurrentTime < 440f) rig.Step();
        PlayedEvents played = PlayedEvents.AttachTo(rig.Stadium);
        rig.AskForEvents();
        rig.Host.SetFlowInfo(Rounds.Text(SetUpOf(text, 20f)));
        rig.Step();
        Assert.Equal(32f, rig.Match.CurrentTime, 0.1f);
        while (rig.Match.CurrentTime < 360f) rig.Step();

        Assert.Equal(where.Keys.Order(), rig.Match.Home.Players.Concat(rig.Match.Away.Players).Select(p => p.PlayerData.PlayerID).Order());
        foreach (Player p in rig.Match.Home.Players.Concat(rig.Match.Away.Players))
        {
            (float x, float y) = where[p.PlayerData.PlayerID];
            float off = MathF.Sqrt((p.Position.X - x) * (p.Position.X - x) + (p.Position.Y - y) * (p.Position.Y - y));
            Assert.True(off < 0.5f, $"{p.PlayerData.PlayerID} stands {off} m from where a fresh playback has him");
        }
        while (rig.Match.CurrentTime < rig.Match.MaxValidTime()) rig.Step();
        Assert.Equal(events, rig.Events![..^1] + "," + played.Json[1..]);
    }

    // The text's set-up round alone, asking for a jump to the given seconds of playback.
    private static string SetUpOf(string text, float ct)
    {
        var setUp = System.Text.Json.Nodes.JsonNode.Parse(text)!.AsArray()[0]!.DeepClone();
        setUp["ct"] = ct;
        return setUp.ToJsonString();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(13)]
    [InlineData(38)]
    public void JumpsForwardAndBackAtAnyMoment_WhilePiecesArrive_EndAsTheHeadlessRunDoes(int seed)
    {
        string full = Content.Text("samples/replay-full.json");
        string[] pieces = new[] { "samples/replay-split/01-rounds-00-06.json", "samples/replay-split/02-rounds-07-12.json",
            "samples/replay-split/03-rounds-13-18.json" }.Select(Content.Text).ToArray();
        HeadlessRun headless = HeadlessRun.Of(full);
        List<GoalEvent> goals = headless.AllEvents().OfType<GoalEvent>().ToList();
        var draws = new Random(seed);
        var rig = new PanelRig();
        rig.Host.SetMatchInfo(pieces[0]);
        rig.Host.StartStadium();
        int next = 1, jumps = 0;
        PlayedEvents? sinceJump = null;
        for (int frame = 0; frame < 60000; frame++)
        {
            if (draws.NextDouble() < 0.002)
            {
                // Anywhere from the kick-off to beyond the rounds sent so far.
                rig.Host.SetFlowInfo(Rounds.Text(SetUpOf(full, (float)(draws.NextDouble() * 300))));
                sinceJump = PlayedEvents.AttachTo(rig.Stadium);
                rig.AskForEvents();
                jumps++;
            }
            if (next < pieces.Length && draws.NextDouble() < 0.003) rig.Host.SetFlowInfo(pieces[next++]);
            if (next == pieces.Length && rig.Match.CurrentTime >= rig.Match.MaxValidTime()) break;
            rig.Step();
            // The score is always that of the goals before the playback position.
            float t = rig.Match.CurrentTime;
            if (!goals.Any(g => Math.Abs(g.Time - t) < 0.1f))
            {
                foreach (TeamEnum side in new[] { TeamEnum.Home, TeamEnum.Away })
                    Assert.Equal(goals.Count(g => g.Time < t && g.Args!.teamId == side), rig.Stadium.GetScore(side));
            }
            foreach (Player p in rig.Match.Home.Players.Concat(rig.Match.Away.Players))
            {
                if (p.Position.X <= -1000f) continue;
                Assert.InRange(p.Position.X, -PitchPanel.RunOff, FieldConfig.FIELD_X + PitchPanel.RunOff);
                Assert.InRange(p.Position.Y, -PitchPanel.RunOff, FieldConfig.FIELD_Y + PitchPanel.RunOff);
            }
        }
        Assert.True(jumps > 1, $"only {jumps} jumps");
        while (next < pieces.Length) rig.Host.SetFlowInfo(pieces[next++]);
        while (rig.Match.CurrentTime < rig.Match.MaxValidTime()) rig.Step();

        Assert.Equal(headless.Score, (rig.Stadium.GetScore(TeamEnum.Home), rig.Stadium.GetScore(TeamEnum.Away)));
        Assert.Equal(headless.Statistics, rig.Stadium.Statistics());
        Assert.Equal(headless.Formations[0].json, rig.Stadium.Formation(TeamEnum.Home));
        Assert.Equal(headless.Formations[1].json, rig.Stadium.Formation(TeamEnum.Away));
        // What the last jump went through, then what was played after it: the whole match once.
        string before = rig.Events!, after = sinceJump!.Json;
        Assert.Equal(headless.Events, before == "[]" ? after : after == "[]" ? before : before[..^1] + "," + after[1..]);
    }
}
