/*
 * Drives an EngineStart host, mostly through a PanelRig, and compares what its callbacks recorded,
 * in order, with literal lists. Input arrives either as match JSON through SetMatchInfo and
 * SetFlowInfo, or as an event pushed straight into the match channel with Notify. The usual order
 * is a registered rig, SetMatchInfo, StartStadium, then Step or NextFrame; requests and skips are
 * answered in a later frame, not during the call. Some tests touch statics such as
 * EngineMatchMgr.Instance, PlayAudioMessage.Ins, LuaHelperServices.FindManager and Time, so the
 * order of saving, changing and restoring them matters.
 */
using Platform;

namespace Pelko.Tests;

/// <summary>The 2D host: what each event type hands the scripts, the requests for all lines and events with and
/// without a skip, the commentary lines, registration, fades, and its start-up and end.</summary>
public class EngineStartTests
{
    /// <summary>
    /// Loads a set-up round and does not start the stadium, so a test can notify the channel by
    /// hand without playback adding calls of its own.
    /// </summary>
    private static PanelRig SetUp()
    {
        var rig = new PanelRig();
        rig.Host.SetMatchInfo(Rounds.Text(Rounds.SetUpObject()));
        return rig;
    }

    /// <summary>
    /// An empty player list becomes null, not an empty array, so the routing rows without players
    /// also cover a payload whose playerIds is null.
    /// </summary>
    private static Pelko.EventArgs Payload(EventType type, TeamEnum team, params string[] players) =>
        new(team) { type = type, playerIds = players.Length == 0 ? null : players };

    /// <summary>
    /// Columns are the channel key, the type inside the payload, the team, the players and the
    /// expected calls. Where key and type differ, the key sets the reported number:
    /// UpdatePlayerStatus carrying Yellow gives "event 39 1", while Yellow under its own key gives
    /// "event 23 2". An empty last column means the scripts must hear nothing. UpdateDuties for
    /// team 1 still refreshes duties and formations of both teams.
    /// </summary>
    public static readonly TheoryData<EventType, EventType, int, string[], string[]> Routing = new()
    {
        { EventType.FreeKick, EventType.FreeKick, 1, new string[0], new string[0] },
        { EventType.Corner, EventType.Corner, 2, new string[0], new string[0] },
        { EventType.Shoot, EventType.Shoot, 1, new string[0], new string[0] },
        { EventType.Break, EventType.Break, 1, new string[0], new string[0] },
        { EventType.Steal, EventType.Steal, 2, new string[0], new string[0] },
        { EventType.Save, EventType.Save, 2, new string[0], new string[0] },
        { EventType.Ready, EventType.Ready, 0, new string[0], new string[0] },
        { EventType.Shine, EventType.Shine, 1, new string[0], new string[0] },
        { EventType.Tail, EventType.Tail, 0, new string[0], new string[0] },
        { EventType.Pass, EventType.Pass, 1, new string[0], new[] { "sound 207" } },
        { EventType.UpdatePenaltyState, EventType.UpdatePenaltyState, 0, new string[0], new[] { "penalty" } },
        { EventType.UpdateScore, EventType.UpdateScore, 1, new string[0], new[] { "score 0-0", "event 35 1" } },
        { EventType.UpdateFormation, EventType.UpdateFormation, 2, new string[0], new[] { "event 36 2" } },
        { EventType.UpdatePlayerStatistics, EventType.UpdatePlayerStatistics, 0, new string[0], new[] { "event 37 0" } },
        { EventType.UpdateStatistics, EventType.UpdateStatistics, 0, new string[0], new[] { "event 38 0" } },
        { EventType.UpdatePlayerStatus, EventType.Yellow, 1, new[] { "h3" }, new[] { "event 39 1" } },
        { EventType.UpdateTactics, EventType.UpdateTactics, 2, new string[0], new[] { "event 40 2" } },
        { EventType.UpdateDuties, EventType.UpdateDuties, 1, new string[0], new[] { "event 41 1", "event 41 2", "event 36 1", "event 36 2" } },
        { EventType.Goal, EventType.Goal, 1, new[] { "h9", "a1", "" }, new[] { "event 28 1" } },
        { EventType.Text, EventType.Goal, 1, new[] { "h9", "a1", "" }, new[] { "event 0 1" } },
        { EventType.Yellow, EventType.Yellow, 2, new[] { "a4" }, new[] { "event 23 2" } },
        { EventType.MatchStart, EventType.MatchStart, 0, new string[0], new[] { "event 1 0" } },
        { EventType.PenaltyShoot, EventType.PenaltyShoot, 1, new string[0], new[] { "event 15 1" } },
        { EventType.Skill, EventType.Skill, 2, new[] { "a7" }, new[] { "event 20 2" } },
        { EventType.Hightlight, EventType.Hightlight, 1, new[] { "h2" }, new[] { "event 43 1" } },
        { EventType.Versus, EventType.Versus, 1, new string[0], new[] { "event 49 1" } },
    };

    [Theory]
    [MemberData(nameof(Routing))]
    public void EachEventType_ReachesTheScriptsAsItsRuleSays(EventType key, EventType own, int team, string[] players, string[] expected)
    {
        PanelRig rig = SetUp();
        // Drops whatever loading the set-up round recorded, so that the list holds the calls of
        // this one notification.
        rig.Calls.Clear();
        rig.Match.Channel.Notify(key, Payload(own, (TeamEnum)team, players));
        // Sounds are appended after the callbacks, so a row fixes the order within each group but
        // not between a callback and a sound.
        var heard = rig.Calls.Concat(rig.Sounds.Select(s => "sound " + s)).ToList();
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void APass_AsksTheClientsAudioManagerForEventSound207_OnceAndUnlooped()
    {
        // The rig supplies the assets here; the host under test is built separately below.
        var rig = new PanelRig(register: false);
        // A host as the client builds it, with no sound player of its own.
        EngineStart host = PitchPanel.Build(null, new Vector2(880f, 600f), rig.Assets, "ClientPanel");
        host.AwakeEngine();
        host.RegisterEngineEvent((_, _, _) => { });
        // The lookup is static and would stay replaced for later tests, hence the copy kept for
        // the finally block.
        Func<string, object?>? find = LuaHelperServices.FindManager;
        var asked = new List<string>();
        try
        {
            // Records the name asked for and finds nothing, so the assertions concern the lookup
            // and the shared message, not a sound being played.
            LuaHelperServices.FindManager = name =>
            {
                asked.Add(name);
                return null;
            };
            // The shared message starts with values opposite to the expected ones; a host that
            // left it untouched would fail both checks below.
            PlayAudioMessage.Ins.ID = 0;
            PlayAudioMessage.Ins.Loop = true;
            host.Stadium!.Match.Channel.Notify(EventType.Pass, Payload(EventType.Pass, TeamEnum.Home));
            // Comparing the whole list also proves a single lookup, since a second one would add
            // another entry.
            Assert.Equal(new[] { "AudioManager" }, asked);
            Assert.Equal(EngineStart.PassAudioId, PlayAudioMessage.Ins.ID);
            Assert.False(PlayAudioMessage.Ins.Loop);
        }
        finally
        {
            LuaHelperServices.FindManager = find;
        }
    }

    /// <summary>
    /// With null arguments the callback still gets the type number, 3 for show and 4 for hide, with
    /// team 0; the rig writes the missing payload as "-".
    /// </summary>
    [Fact]
    public void ShowAndHideWithoutPayload_ReachTheScriptsAsBareTypes()
    {
        PanelRig rig = SetUp();
        rig.Calls.Clear();
        rig.Match.Channel.Notify(EventType.EntitiesShow, null);
        rig.Match.Channel.Notify(EventType.EntitiesHide, null);
        Assert.Equal(new[] { "event 3 0 -", "event 4 0 -" }, rig.Calls);
    }

    /// <summary>
    /// Walks through three stages: no callbacks registered, all registered, then cleared. The final
    /// stage shows that the shoot-out score callback survives RemoveAllEvents while the clock,
    /// event and score callbacks do not.
    /// </summary>
    [Fact]
    public void EventsBeforeRegistration_ReachNobody_AndClearingKeepsOnlyTheShootOutScore()
    {
        var rig = new PanelRig(register: false);
        rig.Host.SetMatchInfo(Rounds.Text(Rounds.SetUpObject()));
        rig.Match.Channel.Notify(EventType.Goal, Payload(EventType.Goal, TeamEnum.Home));
        Assert.Empty(rig.Calls);

        rig.Register();
        rig.Host.StartStadium();
        // Proves that the callbacks were working before they are cleared; otherwise the empty
        // frame after it would prove nothing.
        Assert.Contains("clock", rig.NextFrame());
        EngineMatchMgr.Instance.RemoveAllEvents();
        Assert.Empty(rig.NextFrame());
        rig.Match.Channel.Notify(EventType.Goal, Payload(EventType.Goal, TeamEnum.Home));
        rig.Match.Channel.Notify(EventType.UpdateScore, Payload(EventType.UpdateScore, TeamEnum.Home));
        // The surviving callback is not reached by this route once the events are cleared. The
        // literal 0 converts implicitly to TeamEnum.
        rig.Match.Channel.Notify(EventType.UpdatePenaltyState, Payload(EventType.UpdatePenaltyState, 0));
        Assert.Empty(rig.Calls);
        // A fresh event listener is added to show that the penalty dispatch bypasses it: a
        // "direct" entry would break the comparison below.
        EngineMatchMgr.Instance.RegisterEvent((type, args) => rig.Calls.Add("direct " + type));
        EngineMatchMgr.Instance.DispathPenaltyScoreUpdate("{}");
        Assert.Equal(new[] { "penalty" }, rig.Calls);
    }

    /// <summary>
    /// The full match is loaded, so the skip can jump to the end within the next frame and answer
    /// both requests there.
    /// </summary>
    [Fact]
    public void SkipWithBothRequestsPending_AfterTheLastRound_SendsLinesEventsAndTheEndOnce()
    {
        string text = Content.Text("samples/replay-full.json");
        var rig = new PanelRig();
        rig.Host.SetMatchInfo(text);
        rig.Host.StartStadium();
        rig.Step(120);
        // Both requests are placed before the skip, and neither is answered until the next frame
        // runs.
        rig.AskForLines();
        rig.AskForEvents();
        rig.Host.Skip();
        List<string> frame = rig.NextFrame();

        Assert.Equal("clock", frame[0]);
        // IndexOf gives -1 when the lines are missing, and 0 would put them ahead of the clock, so
        // the check below demands more than zero.
        int lines = frame.IndexOf("lines");
        Assert.True(lines > 0, string.Join(", ", frame));
        // From the lines onward the order is exact: lines, score, penalty, final statistics,
        // events, then formations and tactics for both teams, and a closing clock.
        Assert.Equal(new[] { "lines", "score 3-2", "penalty", "event 38 0", "events",
            "event 36 1", "event 36 2", "event 40 1", "event 40 2", "clock" }, frame.Skip(lines));
        // The jump itself told the scripts to refresh everything before the answers came.
        Assert.Contains("event 41 1", frame.Take(lines));
        HeadlessRun headless = HeadlessRun.Of(text);
        // The events handed out after a jump from early in the match must equal those of a run
        // without a panel.
        Assert.Equal(headless.Events, rig.Events);
        Assert.StartsWith("[{", rig.Lines);
        Assert.False(rig.Match.Running);
        // An answered request must not be answered again in the following frame.
        Assert.DoesNotContain("lines", rig.NextFrame());
    }

    /// <summary>
    /// The first piece lacks the last round and no request is pending. The skip then makes no jump:
    /// the match keeps running and its time stays under 10 after eleven frames.
    /// </summary>
    [Fact]
    public void SkipBeforeTheLastRound_OnlySendsFormationsTacticsAndClock()
    {
        var rig = new PanelRig();
        rig.Host.SetMatchInfo(Content.Text("samples/replay-split/01-rounds-00-06.json"));
        rig.Host.StartStadium();
        rig.Step(10);
        rig.Host.Skip();
        Assert.Equal(new[] { "clock", "event 36 1", "event 36 2", "event 40 1", "event 40 2", "clock" }, rig.NextFrame());
        Assert.True(rig.Match.Running);
        Assert.True(rig.Match.CurrentTime < 10f);
    }

    /// <summary>
    /// A pending events request changes what a skip does when the last round is missing: it is held
    /// back instead of refreshing formations and tactics at once, and it goes through when the
    /// remaining pieces arrive.
    /// </summary>
    [Fact]
    public void SkipWithEventsPending_WaitsForTheLastRound_ThenJumps()
    {
        var rig = new PanelRig();
        rig.Host.SetMatchInfo(Content.Text("samples/replay-split/01-rounds-00-06.json"));
        rig.Host.StartStadium();
        rig.AskForEvents();
        rig.Host.Skip();
        for (int i = 0; i < 3; i++)
        {
            // Playback goes on while the skip waits: only its own events reach the scripts.
            List<string> waiting = rig.NextFrame();
            Assert.Contains("clock", waiting);
            Assert.DoesNotContain("events", waiting);
            Assert.DoesNotContain("event 36 1", waiting);
        }
        // The last round comes with the second of these two pieces, which releases the waiting
        // skip in the next frame.
        rig.Host.SetFlowInfo(Content.Text("samples/replay-split/02-rounds-07-12.json"));
        rig.Host.SetFlowInfo(Content.Text("samples/replay-split/03-rounds-13-18.json"));
        List<string> frame = rig.NextFrame();
        // Three entries precede "events" in the expected list, so the comparison starts three
        // places before it and ignores the refreshes made by the jump. No "lines" appears because
        // none were asked for.
        Assert.Equal(new[] { "score 3-2", "penalty", "event 38 0", "events", "event 36 1", "event 36 2", "event 40 1", "event 40 2", "clock" },
            frame.Skip(frame.IndexOf("events") - 3));
        Assert.Equal(HeadlessRun.Of(Content.Text("samples/replay-full.json")).Events, rig.Events);
    }

    /// <summary>
    /// The request is kept while the stadium stands still: twenty frames give no answer, and the
    /// first frame after the start does.
    /// </summary>
    [Fact]
    public void RequestBeforeTheStart_IsAnsweredOnlyOnceStarted()
    {
        var rig = new PanelRig();
        rig.Host.SetMatchInfo(Content.Text("samples/replay-full.json"));
        rig.AskForEvents();
        rig.Step(20);
        Assert.DoesNotContain("events", rig.Calls);
        rig.Host.StartStadium();
        Assert.Contains("events", rig.NextFrame());
        // No jump has been made, so there is nothing to hand out yet.
        Assert.Equal("", rig.Events);
    }

    [Fact]
    public void JoiningAtControlTimeZero_AnswersTheLinesOnceTheFirstStepHasJumped()
    {
        var rig = new PanelRig();
        // Changing ct from -1 to 0 turns the set-up round into a request to jump to time zero. The
        // replacement depends on the exact JSON spelling; with other spacing it would silently
        // change nothing.
        rig.Host.SetMatchInfo(Plays.Match(Plays.Play(1), Plays.Play(2, last: true)).Replace("\"ct\":-1", "\"ct\":0"));
        rig.AskForLines();
        // Frames before the start must neither compute the match data nor answer the request.
        rig.Step(5);
        Assert.Null(rig.Lines);
        Assert.False(rig.Stadium.DataCalculationCompleted);
        rig.Host.StartStadium();
        // Caps the wait at five frames, so a missing answer fails the assertions instead of
        // looping forever.
        int frames = 0;
        while (rig.Lines == null && frames++ < 5) rig.Step();
        Assert.True(rig.Stadium.DataCalculationCompleted);
        Assert.StartsWith("[", rig.Lines);
        Assert.Equal(rig.Stadium.GetText(), rig.Lines);
    }

    /// <summary>
    /// Start, stop and skip all happen before any frame runs, so the jump asked for by ct 0 and the
    /// skip meet in a paused match. The match must end, and lines asked for afterwards must still
    /// come.
    /// </summary>
    [Fact]
    public void JoiningPausedAndSkipping_StillAnswersALaterRequestForTheLines()
    {
        var rig = new PanelRig();
        rig.Host.SetMatchInfo(Plays.Match(Plays.Play(1), Plays.Play(2, last: true)).Replace("\"ct\":-1", "\"ct\":0"));
        rig.Host.StartStadium();
        rig.Host.StopStadium();
        rig.Host.Skip();
        rig.Step(2);
        Assert.False(rig.Match.Running);

        rig.AskForLines();
        rig.Step(2);
        Assert.Equal(rig.Stadium.GetText(), rig.Lines);
        Assert.StartsWith("[{", rig.Lines);
    }

    /// <summary>
    /// Placeholders count from 1 and pick names by position. The line for 100000 uses {1} and {3},
    /// so the blank second name is passed over and the third fills {3}. A placeholder without a
    /// name stays as written, and the unknown id 42 gives an empty line.
    /// </summary>
    [Theory]
    [InlineData(100000, new[] { "甲", "", "乙" }, "甲把球传给了乙。")]
    [InlineData(350002, new[] { "张三", "李四" }, "漂亮！张三晃过李四后推射空门得手！")]
    [InlineData(100000, new[] { "甲" }, "甲把球传给了{3}。")]
    [InlineData(300000, new string[0], "{1}起脚射门！")]
    [InlineData(42, new[] { "甲" }, "")]
    public void CommentaryLine_FillsItsPlaceholdersInOrder(int id, string[] names, string expected)
    {
        var rig = new PanelRig();
        Assert.Equal(expected, rig.Host.GetMatchTextDesc(id, names));
    }

    /// <summary>
    /// Compares hide and show before and after PenaltyStart. Before it they switch the tokens off
    /// and on; after it the tokens stay active and an image over the panel changes its alpha
    /// instead.
    /// </summary>
    [Fact]
    public void ShootOutFades_CoverThePanelInsteadOfHidingTheTokens()
    {
        PanelRig rig = SetUp();
        new BindEvent(0f).Process(rig.Match);
        rig.Match.Channel.Notify(EventType.EntitiesHide, null);
        Assert.DoesNotContain(rig.Host.PlayerTokens, t => t.Token!.activeSelf);
        Assert.False(rig.Host.BallToken!.BallObject!.activeSelf);
        rig.Match.Channel.Notify(EventType.EntitiesShow, null);
        Assert.All(rig.Host.PlayerTokens, t => Assert.True(t.Token!.activeSelf));

        rig.Match.Channel.Notify(EventType.PenaltyStart, Payload(EventType.PenaltyStart, 0));
        Assert.True(rig.Host.UsesTransition);
        rig.Match.Channel.Notify(EventType.EntitiesHide, null);
        Assert.All(rig.Host.PlayerTokens, t => Assert.True(t.Token!.activeSelf));
        Platform.UI.Image fade = rig.Host.TransitionImage!;
        // The notification starts the fade without moving it; the alpha changes as frames are
        // stepped.
        Assert.Equal(0f, fade.color.a);
        // Thirty frames reach about half, so a full fade takes about sixty. The 40 more here, 70
        // in total, and the 65 for the way back both leave a margin.
        rig.Step(30);
        Assert.InRange(fade.color.a, 0.45f, 0.55f);
        rig.Step(40);
        Assert.Equal(1f, fade.color.a);
        rig.Match.Channel.Notify(EventType.EntitiesShow, null);
        Assert.Equal(1f, fade.color.a);
        rig.Step(65);
        Assert.Equal(0f, fade.color.a);
    }

    /// <summary>
    /// Plays a whole shoot-out and, in each frame where the fade is dark, checks that visible
    /// tokens and the ball lie within the image. Offenders are collected so that a failure can name
    /// them.
    /// </summary>
    [Fact]
    public void ShootOutFades_HideTheKeepersOnTheirLineAndTheBallInTheNet()
    {
        var rig = new PanelRig();
        Platform.UI.Image fade = rig.Host.TransitionImage!;
        // Measured once before playback, so the check relies on the image keeping its place and
        // size.
        Rect cover = WorldRect(fade.gameObject);
        int dark = 0;
        var peeking = new List<string>();
        rig.PlayToTheEnd(new[] { Content.Text("samples/replay-shootout.json") }, () =>
        {
            // Below an alpha of 0.8 the frame is not judged, nor is one before the shoot-out has
            // switched to transitions.
            if (!rig.Host.UsesTransition || fade.color.a < 0.8f) return;
            dark++;
            foreach (PelkoPlayer token in rig.Host.PlayerTokens)
            {
                // Inactive tokens cannot be seen, and players at X of -1000 or less are parked far
                // off the pitch, so neither counts as peeking out.
                if (token.Token == null || !token.Token.activeInHierarchy || token.Player!.Position.X <= -1000f) continue;
                // The halo is the widest part of a token.
                Rect halo = WorldRect(token.Token.transform.Find("halo")!.gameObject);
                if (!Within(halo, cover)) peeking.Add($"{token.GetPlayerID()} at {halo}");
            }
            GameObject? ball = rig.Host.BallToken?.BallObject;
            if (ball != null && ball.activeInHierarchy && !Within(WorldRect(ball), cover)) peeking.Add($"the ball at {WorldRect(ball)}");
        });
        // Without this minimum the test would pass if the fade had hardly ever become dark.
        Assert.True(dark > 50, $"the fade was dark in only {dark} frames");
        Assert.True(peeking.Count == 0, "beside the dark fade: " + string.Join("; ", peeking.Distinct().Take(5)));
    }

    private static Rect WorldRect(GameObject obj)
    {
        // Corners 0 and 2 are opposite, lower left and upper right, which is enough for a
        // rectangle that is not rotated.
        var corners = new Vector3[4];
        ((RectTransform)obj.transform).GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    /// <summary>
    /// Allows 0.01 units on each side, so that rounding in the world corners does not count as
    /// sticking out.
    /// </summary>
    private static bool Within(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.01f && inner.xMax <= outer.xMax + 0.01f && inner.yMin >= outer.yMin - 0.01f && inner.yMax <= outer.yMax + 0.01f;

    [Fact]
    public void Waking_SetsTheEngineClock_AndTheEndRestoresIt()
    {
        var world = new World();
        // Both settings are read before the host wakes, as the values its destruction has to bring
        // back.
        float before = Time.fixedDeltaTime;
        int rate = Application.targetFrameRate;
        EngineStart host = PitchPanel.Build(null, new Vector2(440f, 300f), new PanelAssets());
        host.AwakeEngine();
        Assert.Equal((60, 0.01667f), (Application.targetFrameRate, Time.fixedDeltaTime));
        Assert.Same(host.Stadium, EngineStart.StaticStadium);
        // The offsets are minus half the panel size: 440 gives -220 and 300 gives -150.
        Assert.Equal((4f, 4f, -220f, -150f), (host.MovingfactorX, host.MovingfactorY, host.OffsiteFactorX, host.OffsiteFactorY));
        // A second waking must not add tokens to the pool, nor take the changed clock for the one
        // to restore, which the check after the destruction would show.
        host.AwakeEngine();
        Assert.Equal(MyFactory.PoolSize, host.Factory!.PooledTokens.Count);
        EngineObject.DestroyImmediate(host.gameObject);
        Assert.Equal((rate, before), (Application.targetFrameRate, Time.fixedDeltaTime));
        Assert.Null(EngineStart.StaticStadium);
        _ = world;
    }

    /// <summary>
    /// Plays part of a match, wakes the same host again and plays anew, with and without closing
    /// first. Tokens left over from the first stadium would push the counts past 22.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WokenAgain_ClosedOrNot_ShowsOnlyTheNewMatchsTokens(bool closeFirst)
    {
        string match = Rounds.Text(Rounds.SetUpObject(), Rounds.PlayObject(1), Rounds.PlayObject(2, last: true));
        var rig = new PanelRig();
        rig.Host.SetMatchInfo(match);
        rig.Host.StartStadium();
        rig.Step(200);
        Stadium first = rig.Stadium;
        Assert.Equal(22, rig.Factory.TokensInUse.Count);

        if (closeFirst) rig.Host.CloseStadium();
        rig.Host.AwakeEngine();
        // Waking makes a new stadium, so registration, match text and start are repeated in the
        // same order as for the first.
        rig.Register();
        rig.Host.SetMatchInfo(match);
        rig.Host.StartStadium();
        rig.Step(200);

        Assert.NotSame(first, rig.Stadium);
        Assert.Equal(22, rig.Factory.TokensInUse.Count);
        Assert.Equal(22, rig.Factory.TokensInUse.Count(t => t.activeSelf));
        // In use and pooled must still add up to PoolSize, so tokens of the first match have gone
        // back and none were lost or added.
        Assert.Equal(MyFactory.PoolSize - 22, rig.Factory.PooledTokens.Count);
        Assert.Equal(22, rig.Host.PlayerTokens.Count);
        Assert.All(rig.Host.PlayerTokens, t => Assert.NotNull(t.Token));
    }

    [Fact]
    public void AHostNeverWoken_LeavesTheEngineClockAlone_WhenDestroyed()
    {
        _ = new World();
        // Differs from the 0.01667 that waking sets, so either waking or a restore of some unset
        // value would show.
        Time.fixedDeltaTime = 0.02f;
        EngineStart host = PitchPanel.Build(null, new Vector2(440f, 300f), new PanelAssets());
        EngineObject.DestroyImmediate(host.gameObject);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
    }

    [Fact]
    public void WakingAPanelWithoutItsFactory_SaysSo_AndMakesNoStadium()
    {
        _ = new World();
        var lines = new List<string>();
        // A named function is used because unsubscribing needs a delegate equal to the one added;
        // a second lambda would not match and the static event would keep this handler.
        void Heard(string message, string trace, LogType type) => lines.Add(message);
        Debug.logMessageReceived += Heard;
        try
        {
            var panel = new GameObject("bare", typeof(RectTransform));
            EngineStart host = panel.AddComponent<EngineStart>();
            // Assets are supplied, which leaves the factory as the part this panel lacks.
            host.Assets = new PanelAssets();
            host.AwakeEngine();
            Assert.Contains("MyFactory is Null !", lines);
            Assert.Null(host.Stadium);
            // A failed waking logs and returns; the exception comes later, when the stadium that
            // was not made is asked to start.
            Assert.Throws<InvalidOperationException>(() => host.StartStadium());
        }
        finally
        {
            Debug.logMessageReceived -= Heard;
        }
    }
}
