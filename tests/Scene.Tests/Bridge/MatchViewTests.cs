/*
 * Tests the UIHelper calls through which Lua scripts drive the match panel: registering callbacks,
 * loading and starting a replay, asking for names and texts, and turning the view. Panel builds a
 * host over ContentReplayAssets, and _lua.Recorder supplies callbacks whose calls are logged as
 * text such as e(3,...) for the assertions. Events pass through the singleton EngineMatchMgr,
 * which outlives a test, so the constructor and Dispose both clear it. A replay moves on only as a
 * test steps the world, while the headless host answers inside the call.
 */
using Pelko;
using Platform.UI;

namespace Scene.Tests;

/// <summary>The replay's texts from the content folder, with stand-in pictures (nothing is drawn headless).</summary>
internal sealed class ContentReplayAssets : IReplayAssets
{
    public static readonly string Root = ContentFolder.Require();

    public static string Sample(string name) => File.ReadAllText(Path.Combine(Root, "samples", name));

    /// <summary>
    /// Tries name.json before name.txt, so the JSON wins when both exist. Null tells the caller
    /// that neither does.
    /// </summary>
    public string? LoadText(string name)
    {
        foreach (string ext in new[] { ".json", ".txt" })
        {
            string path = Path.Combine(Root, name + ext);
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        return null;
    }

    /// <summary>
    /// Gives a sprite for whatever name is asked, so a missing picture cannot make a replay test
    /// fail.
    /// </summary>
    public Sprite? LoadSprite(string name) => new(name, default);
}

[Collection("lua host")]
public sealed class MatchViewTests : IDisposable
{
    private readonly World _world = new();
    private readonly Script _lua = new();
    private readonly List<string> _console = new();

    /// <summary>
    /// Runs before each test, as xUnit builds a new instance per test. The manager's callbacks and
    /// the temporary player name are static state that an earlier test may have left, and the
    /// penalty callback is cleared by a call of its own.
    /// </summary>
    public MatchViewTests()
    {
        Debug.logMessageReceived += Console;
        EngineMatchMgr.Instance.RemoveAllEvents();
        EngineMatchMgr.Instance.RegisterPenaltyScoreUpdate(null);
        UIHelper.SetTempPlayerName(null);
    }

    private void Console(string text, string stack, LogType type) => _console.Add(text);

    /// <summary>
    /// The callbacks are dropped from the singleton before the Lua host is disposed, so that a
    /// later event cannot call into a closed script state.
    /// </summary>
    public void Dispose()
    {
        Debug.logMessageReceived -= Console;
        EngineMatchMgr.Instance.RemoveAllEvents();
        EngineMatchMgr.Instance.RegisterPenaltyScoreUpdate(null);
        _lua.Dispose();
    }

    /// <summary>
    /// With wake set to false the host is built but not awakened, which is enough for tests that
    /// just use names and team data.
    /// </summary>
    private static EngineStart Panel(bool wake = true)
    {
        var host = PitchPanel.Build(null, new Vector2(880f, 600f), new ContentReplayAssets());
        if (wake) host.AwakeEngine();
        return host;
    }

    [Fact]
    public void TurningThePanel_FiresItsAnimatorsTrigger_ThenTurnsTheNumbers()
    {
        _ = new World();
        var host = Panel();
        // The animator is added before the control, which must pick it up from the same object as
        // its anim.
        var animator = host.gameObject.AddComponent<Animator>();
        var skeleton = new Skeleton("panel", new[] { "root" }, new[] { -1 }, new[] { Vector3.zero });
        animator.runtimeAnimatorController = new RuntimeAnimatorController("panel", skeleton,
            new[] { new AnimatorControllerLayer("Base Layer", new[] { new AnimatorState("Still", "Base Layer", null, 1f, false) }, "Still") },
            new[]
            {
                new AnimatorControllerParameter(EnginNodeAnimControl.BlowUpTrigger, AnimatorControllerParameterType.Trigger),
                new AnimatorControllerParameter(EnginNodeAnimControl.ShrinkTrigger, AnimatorControllerParameterType.Trigger),
            });
        var control = host.gameObject.AddComponent<EnginNodeAnimControl>();
        Assert.Same(animator, control.anim);

        // The world is not stepped between the call and the check, so the trigger is still waiting
        // to be consumed. The parameters are declared through the two constants but read here as
        // H2V and V2H, so the constants must keep those values.
        UIHelper.EngineViewH2V(host.gameObject);
        Assert.True(animator.IsParameterSet("H2V"));
        Assert.Equal(90f, host.RotationAngle);
        UIHelper.EngineViewV2H(host.gameObject);
        Assert.True(animator.IsParameterSet("V2H"));
        Assert.Equal(0f, host.RotationAngle);
    }

    [Fact]
    public void WithoutAHost_EveryOperationAnswersItsDefault_AndThreeOfThemSayEngineIsNull()
    {
        var bare = new GameObject("panel");
        // The two cases are no object at all and an object without a host. The console is cleared
        // per pass, so the three messages are counted for each case separately.
        foreach (var kObj in new[] { null, bare })
        {
            _console.Clear();
            UIHelper.AwakeEngine(kObj);
            UIHelper.SetMatchTeamInFo(kObj, "1", "a", "2", "3", "4", "b", "5", "6");
            UIHelper.RegisterEngineEvent(kObj, _lua.Recorder("e"));
            UIHelper.RegistGetPlayerNameCb(kObj, _lua.Recorder("n"));
            UIHelper.RegisterTimeUpdate(kObj, _lua.Recorder("t"));
            UIHelper.SetMatchInfoEngine(kObj, "[]");
            UIHelper.StartEngine(kObj);
            UIHelper.StopEngine(kObj);
            UIHelper.SkipEngineMatch(kObj);
            UIHelper.CloseEngine(kObj);
            UIHelper.GetMatchAllText(kObj, _lua.Recorder("x"));
            UIHelper.EngineViewH2V(kObj);
            UIHelper.ForceShowEntitiesHide(kObj);
            UIHelper.SetEngineDataToEngineEmpty(kObj, "[]", null, null, null);
            UIHelper.ShowAtkWave(kObj, 0.5f, 1f);
            Assert.Equal(" ", UIHelper.GetTextDesc(kObj, 1001, new[] { "A" }));
            Assert.Null(UIHelper.GetCurrentStatus(kObj));
            Assert.Equal(new[] { "Engine is Null", "Engine is Null", "Engine is Null" }, _console);
        }
        // Checked after both passes: without a host, not one of the registered callbacks may be
        // called.
        Assert.Empty(_lua.Calls);
        Assert.Null(UIHelper.Open3DMatchObj());
    }

    [Fact]
    public void NameRequests_AskTheScript_AndAnswerTheTemporaryName_ItLeaves()
    {
        var host = Panel(wake: false);
        // The script does not return the name; it leaves it through SetTempPlayerName, which the
        // host reads after the call. This function answers for p7 alone, so p1 gets the default, a
        // single space.
        UIHelper.RegistGetPlayerNameCb(host.gameObject, _lua.State.DoString(
            "return function(id) if id == 'p7' then UIHelper.SetTempPlayerName('Kai ' .. id) end end")[0]);
        Assert.Equal(" ", host.GetPlayerName("p1"));
        Assert.Equal("Kai p7", host.GetPlayerName("p7"));
        // A request the script leaves unanswered shows the name left by the one before.
        Assert.Equal("Kai p7", host.GetPlayerName("p2"));
        UIHelper.SetTempPlayerName(null);
        Assert.Equal(" ", host.GetPlayerName("p2"));
        // With no callback registered, the host still answers with whatever temporary name is set.
        UIHelper.RegistGetPlayerNameCb(host.gameObject, null);
        UIHelper.SetTempPlayerName("Ned");
        Assert.Equal("Ned", host.GetPlayerName("p9"));

        // After the panel come four values per team: club id, tag, cloth id and GK. The null tag
        // of the second team must stay null rather than become an empty string.
        UIHelper.SetMatchTeamInFo(host.gameObject, "101", "FCA", "04", "07", "202", null, "03", "08");
        Assert.Equal(("101", "FCA", "04", "07"), (host.TEAM_CLUB1.ClubId, host.TEAM_CLUB1.Tag, host.TEAM_CLUB1.ClothId, host.TEAM_CLUB1.GK));
        Assert.Equal(("202", (string?)null), (host.TEAM_CLUB2.ClubId, host.TEAM_CLUB2.Tag));
    }

    /// <summary>
    /// An empty string means the event must not reach the script. In the others, 2 is the away
    /// team, and UpdateScore must call the score callback before the event callback.
    /// </summary>
    public static TheoryData<int, string> Relays => new()
    {
        { (int)EventType.FreeKick, "" },
        { (int)EventType.Corner, "" },
        { (int)EventType.Pass, "" },
        { (int)EventType.Shoot, "" },
        { (int)EventType.Save, "" },
        { (int)EventType.Ready, "" },
        { (int)EventType.Tail, "" },
        { (int)EventType.EntitiesShow, "e(3,2)" },
        { (int)EventType.Goal, "e(" + (int)EventType.Goal + ",2)" },
        { (int)EventType.UpdateScore, "s(0,0);e(35,2)" },
    };

    [Theory]
    [MemberData(nameof(Relays))]
    public void RelayedEvents_AreFilteredAndPassedWithKindJsonAndTeam(int kind, string expected)
    {
        var host = Panel();
        UIHelper.RegisterEngineEvent(host.gameObject, _lua.Recorder("e"));
        UIHelper.RegisterScoreUpdate(host.gameObject, _lua.Recorder("s"));
        // The kind is given twice, once as the dispatch key and once in the event itself.
        EngineMatchMgr.Instance.DispathEngineEvent((EventType)kind, new Pelko.EventArgs(TeamEnum.Away) { type = (EventType)kind });
        // Kind and team of each relayed event (its JSON is the event's own).
        var seen = _lua.Calls.Select(c => c.StartsWith("e(", StringComparison.Ordinal) ? c[..c.IndexOf(',')] + c[c.LastIndexOf(',')..] : c);
        // A recorded e(35,{json},2) has been cut from its first comma to its last, giving e(35,2),
        // so commas inside the JSON do no harm. The calls are joined with semicolons to check
        // their order too.
        Assert.Equal(expected, string.Join(";", seen));
    }

    [Fact]
    public void ClearMatchEvents_DropsEventsClockAndScore_ButKeepsTheShootOutScore()
    {
        var host = Panel();
        UIHelper.RegisterEngineEvent(host.gameObject, _lua.Recorder("e"));
        UIHelper.RegisterTimeUpdate(host.gameObject, _lua.Recorder("t"));
        UIHelper.RegisterPenaltyScoreUpdate(host.gameObject, _lua.Recorder("p"));
        // All three callbacks are registered before this call and all three dispatches come after
        // it, so the single recorded call shows which registration survived.
        UIHelper.ClearMatchEvents();
        EngineMatchMgr.Instance.DispathEngineEvent(EventType.Goal, new Pelko.EventArgs(TeamEnum.Home));
        EngineMatchMgr.Instance.DispathTimeUpdate(12f);
        EngineMatchMgr.Instance.DispathPenaltyScoreUpdate("{}");
        Assert.Equal(new[] { "p({})" }, _lua.Calls);
    }

    [Fact]
    public void TheRealHost_PlaysASampleForTheScript_AndAnswersTheCommentaryOnlyAfterTheStart()
    {
        var host = Panel();
        var kObj = host.gameObject;
        UIHelper.RegisterEngineEvent(kObj, _lua.Recorder("e"));
        UIHelper.RegisterTimeUpdate(kObj, _lua.State.DoString("return function(t) clock = t end")[0]);
        UIHelper.RegisterScoreUpdate(kObj, _lua.Recorder("score"));
        UIHelper.SetMatchInfoEngine(kObj, ContentReplayAssets.Sample("replay-full.json"));
        // Both requests are made before the start but end differently: this one is dropped for
        // good, while the text list request below is held and answered once after StartEngine.
        UIHelper.GetMatchAllText(kObj, _lua.Recorder("first"));
        UIHelper.GetEngineMatchTextList(kObj, _lua.Recorder("lines"));
        for (int i = 0; i < 10; i++) _world.Step(1f / 60f);
        Assert.Equal(0, _lua.Count("lines"));
        UIHelper.StartEngine(kObj);
        // 600 steps of 1/60 s make ten seconds of play.
        for (int i = 0; i < 600; i++) _world.Step(1f / 60f);
        Assert.Equal(0, _lua.Count("first"));
        Assert.Equal(1, _lua.Count("lines"));
        var kinds = _lua.Calls.Where(c => c.StartsWith("e(", StringComparison.Ordinal))
            .Select(c => int.Parse(c[2..c.IndexOf(',')], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // Needed before the next check, because DoesNotContain passes on an empty list and would
        // hide a replay that sent no events.
        Assert.NotEmpty(kinds);
        int[] never = { 12, 21, 29, 31, 32, 33, 34, 42, 47, 48, 18 };
        Assert.DoesNotContain(kinds, never.Contains);
        // Lua numbers arrive as double. If no time update came, clock is nil and the cast throws,
        // which also fails the test.
        Assert.True((double)_lua.State.DoString("return clock")[0]! > 0);

        UIHelper.SkipEngineMatch(kObj);
        for (int i = 0; i < 30; i++) _world.Step(1f / 60f);
        UIHelper.CloseEngine(kObj);
        UIHelper.ClearMatchEvents();
        Assert.False(host.IsStart);
    }

    [Fact]
    public void TheHeadlessReplay_HandsEventsStatisticsAndBothFormations_InsideTheCall()
    {
        var obj = new GameObject("empty");
        obj.AddComponent<EmptyEngineHost>().Assets = new ContentReplayAssets();
        // Null match data must end the call without a single callback, although all three are
        // given.
        UIHelper.SetEngineDataToEngineEmpty(obj, null, _lua.Recorder("ev"), _lua.Recorder("st"), _lua.Recorder("fm"));
        Assert.Empty(_lua.Calls);
        UIHelper.SetEngineDataToEngineEmpty(obj, ContentReplayAssets.Sample("replay-full.json"), _lua.Recorder("ev"), _lua.Recorder("st"), _lua.Recorder("fm"));
        // Shortens the calls to their names, keeping the last argument for fm, so fm(36,...,2)
        // becomes fm,2). No world step comes before this, so the callbacks must have run inside
        // the call, in this order.
        var calls = _lua.Calls.Select(c => c[..c.IndexOf('(')] + (c.StartsWith("fm", StringComparison.Ordinal) ? c[c.LastIndexOf(',')..] : "")).ToArray();
        Assert.Equal(new[] { "ev", "st", "fm,1)", "fm,2)" }, calls);
        Assert.All(_lua.Calls.Where(c => c.StartsWith("fm", StringComparison.Ordinal)), c => Assert.StartsWith("fm(36,", c));
    }

    [Fact]
    public void TheMatchNode_OpensAndCloses_AndThePanelTurnsOnlyWithItsAnimation()
    {
        var match = new GameObject("MatchNode");
        var node = new GameObject("Node");
        node.transform.SetParent(match.transform, false);
        node.SetActive(false);
        // The child is found under MatchNode although it is inactive, and opening it switches it
        // on.
        Assert.Same(node, UIHelper.Open3DMatchObj());
        Assert.True(node.activeSelf);
        UIHelper.Close3DMatchObj();
        Assert.False(node.activeSelf);
        // With the parent itself inactive the lookup must give null, even though the child still
        // exists.
        match.SetActive(false);
        Assert.Null(UIHelper.Open3DMatchObj());

        var host = Panel();
        // Without an EnginNodeAnimControl this call leaves the angle at 0, while PlayerH2V turns
        // the panel directly. Once the control is added, EngineViewV2H turns it back, even with no
        // Animator on the object.
        UIHelper.EngineViewH2V(host.gameObject);
        Assert.Equal(0f, host.RotationAngle);
        UIHelper.PlayerH2V(host.gameObject);
        Assert.Equal(90f, host.RotationAngle);
        host.gameObject.AddComponent<EnginNodeAnimControl>();
        UIHelper.EngineViewV2H(host.gameObject);
        Assert.Equal(0f, host.RotationAngle);
    }
}
