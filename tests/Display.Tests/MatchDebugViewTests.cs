/*
 * Drives the debug match panel in two ways. Panel makes a bare component with default input, and
 * tests call its handlers by widget name; Built makes the whole panel over the sample match, and
 * tests work the widgets and check that the input follows. The constructor gives each test a fresh
 * current World and loads the engine tables, which the formation checks read. The later tests add
 * a MatchHub, a scripted key or a screen size to cover pausing, opening and layout.
 */
using Vantor.Engine;
using Vantor.Share;

namespace Display.Tests;

/// <summary>The developer's match panel: its text forms, the player and side selection, formations, team skills, and the
/// default input.</summary>
public sealed class MatchDebugViewTests
{
    public MatchDebugViewTests()
    {
        new World().MakeCurrent();
        EngineTables.LoadAll(ContentTables.Instance);
    }

    /// <summary>
    /// A part without a dash is skipped, so "bad" does no harm, but a level that is not a number or
    /// an id given twice rejects the whole text with null.
    /// </summary>
    [Theory]
    [InlineData("20001-3,bad,20002-x2", null)]
    [InlineData("20001-3,bad,20002", "20001-3")]
    [InlineData("20001-3,20001-4", null)]
    [InlineData("", "")]
    [InlineData("20001-3,20002-1", "20001-3,20002-1")]
    public void SkillsTexts(string text, string? expect)
    {
        var skills = MatchDebugView.SkillsOf(text);
        // Null means rejected and is kept apart from an empty result: empty text is valid and
        // prints as empty text again.
        Assert.Equal(expect, skills == null ? null : MatchDebugView.SkillsText(skills));
    }

    /// <summary>
    /// Any fault replaces all four values with 2, not just the faulty one: "3,x,1,3" loses its
    /// valid 3, 1 and 3 as well.
    /// </summary>
    [Theory]
    [InlineData("3,1,1,3", new[] { 3, 1, 1, 3 })]
    [InlineData("3,1,1", new[] { 2, 2, 2, 2 })]
    [InlineData("3,x,1,3", new[] { 2, 2, 2, 2 })]
    public void TacticsTexts(string text, int[] expect) => Assert.Equal(expect, MatchDebugView.TacticsOf(text));

    /// <summary>
    /// Hands the input straight to the component without building the widgets, so handlers are
    /// called by name and results are read from the panel's fields.
    /// </summary>
    private static MatchDebugView Panel()
    {
        var panel = new GameObject("Debug").AddComponent<MatchDebugView>();
        panel.UpdateMatchData(MatchDebugView.CreateMatchData());
        return panel;
    }

    [Fact]
    public void TheDefaultInputHasElevenPlayersASideWithIdsOfTheirOwn()
    {
        var data = MatchDebugView.CreateMatchData();
        var all = data.player!.athletes!.Concat(data.opponent!.athletes!).ToList();
        Assert.Equal(22, all.Count);
        Assert.Equal(22, all.Select(p => p.id).Distinct().Count());
        // The on-field ids run from 1 to 22 across both sides, without a gap or a restart for the
        // opponent.
        Assert.Equal(Enumerable.Range(1, 22), all.Select(p => p.onfieldId).OrderBy(i => i));
        Assert.Equal(("north", "south", 25), (data.player.field, data.opponent.field, data.player.keys!.captain));
        Assert.All(all, p => Assert.Equal(1, p.abilities!.shoot));
    }

    [Fact]
    public void UpAndDownWrapAndEachSideRemembersItsPlayer()
    {
        var panel = Panel();
        // Up from index 0 wraps to 10, the last of eleven, and down from there wraps back to 0.
        panel.OnButton("buttonUp");
        Assert.Equal(10, panel._playerIndex);
        panel.OnButton("buttonDown");
        Assert.Equal(0, panel._playerIndex);
        panel.OnDropDown("dropPlayer", 4);
        panel.OnToggle("toggleAway", true);
        // The away side still has its own index 0; choosing player 4 at home must not carry over,
        // and must be there again on return.
        Assert.Equal(0, panel._playerIndex);
        panel.OnToggle("toggleHome", true);
        Assert.Equal(4, panel._playerIndex);
    }

    [Fact]
    public void EditsChangeTheInputAndFailedEditsKeepIt()
    {
        var panel = Panel();
        Assert.True(panel.OnInput("inputShoot", "77"));
        Assert.Equal(77, panel._playerList[0].abilities!.shoot);
        // OnInput returns false for text it cannot take, here a fraction for a whole number, and
        // the former 77 stays.
        Assert.False(panel.OnInput("inputShoot", "7.5"));
        Assert.Equal(77, panel._playerList[0].abilities!.shoot);
        // Id 1 appears twice, so the whole text is refused.
        Assert.False(panel.OnInput("inputSkills", "1-2,1-3"));
        Assert.True(panel.OnInput("inputSkills", "10005-3"));
        // Copies the selected player's skills to everyone on the side; only player 0 had 10005 at
        // level 3 before this.
        panel.OnButton("buttonAll");
        Assert.All(panel._playerList, p => Assert.Equal(3, p.skills!["10005"]));
        panel.OnButton("buttonTeamSkillsAll");
        Assert.Equal(12, panel._teamData!.teamSkills!.Count);
        panel.OnButton("buttonTeamSkillsClean");
        Assert.Empty(panel._teamData.teamSkills!);
    }

    [Fact]
    public void AFormationGivesThePlayersItsRolesAndTheKeyPlayers()
    {
        var panel = Panel();
        var formations = FormationConfig.GetFormationDatas();
        // Takes the first formation with an id other than 1. FindIndex gives -1 if there is none,
        // and the index into formations below would then throw.
        int other = formations.FindIndex(f => f.formationId != 1);
        panel.OnDropDown("dropFormation", other);
        var f = formations[other];
        Assert.Equal(f.formationId, panel._teamData!.formation);
        for (int i = 0; i < 11; i++) Assert.Equal(f.roles![i], panel._playerList[i].role);
        Assert.Equal((f.cornerKickTargetRole, f.wingFreeKickTargetRole), (panel._teamData.keys!.leftCorner, panel._teamData.keys.penalty));
    }

    /// <summary>The panel as the match screen builds it, over the sample match's input held by the match manager.</summary>
    private static MatchDebugView Built()
    {
        var input = Vantor.Utils.JsonUtils.Json2Object<MatchData>(File.ReadAllText(ContentFolder.PathOf("samples", "match-default.json")))!;
        // The input must be with the match manager before the panel is built and shown, since the
        // panel takes its data from there.
        MatchManager.InitMatchData(input);
        var panel = MatchDebugPanel.Build();
        // Build returns the panel hidden. It is shown only now, and the step after that gives it a
        // frame to fill its widgets before a test reads them.
        Assert.False(panel.gameObject.activeSelf);
        panel.gameObject.SetActive(true);
        World.Current.Step(0.02f);
        return panel;
    }

    [Fact]
    public void ThePanelsWidgets_ShowTheMatchInput_SideAndPlayer()
    {
        var panel = Built();
        Assert.Equal("20261227", panel.inputSeed!.text);
        Assert.Equal("sample-default", panel.inputTitle!.text);
        Assert.Equal(panel._matchData!.player!.nickname, panel.inputNickname!.text);
        Assert.True(panel.toggleHome!.isOn);
        Assert.False(panel.toggleAway!.isOn);
        Assert.Equal(11, panel.dropPlayer!.options.Count);
        var first = panel._playerList[0];
        Assert.Equal("[" + first.id + "]" + first.name, panel.dropPlayer.options[0].text);
        Assert.Equal(FormationConfig.GetFormationDatas().Count, panel.dropFormation!.options.Count);
        // Compares the option actually selected, so a list that is filled properly but points at
        // the wrong formation fails.
        Assert.StartsWith("[" + panel._matchData.player.formation + "]", panel.dropFormation.options[panel.dropFormation.value].text);
        Assert.Equal(first.abilities!.shoot.ToString(), panel.inputShoot!.text);
        // Every widget a handler and a field of its own name.
        foreach (var name in new[] { "inputFind", "toggleAway", "dropPlayer", "buttonTeamSkillsClean", "inputComposure", "buttonDraw", "buttonClose" })
            Assert.NotNull(panel.transform.Find("Sheet/" + name));
    }

    [Fact]
    public void EditingAField_ChangesTheInput_AndAFailedEditShowsTheFormerValueAgain()
    {
        var panel = Built();
        // Invoking onEndEdit stands for the user leaving the field; the handler gets the text as
        // its argument.
        panel.inputSeed!.onEndEdit.Invoke("77");
        Assert.Equal(77, panel._matchData!.randSeed);
        // The field's own text is set as well, because the event alone does not change it;
        // otherwise it would still read 77 and the restoring could not be seen.
        panel.inputSeed.text = "7x";
        panel.inputSeed.onEndEdit.Invoke("7x");
        Assert.Equal(77, panel._matchData.randSeed);
        Assert.Equal("77", panel.inputSeed.text);
        // Another side and player through the widgets.
        panel.toggleAway!.isOn = true;
        // Setting isOn raises the toggle's event, so the side changes with no direct call to a
        // handler. The dropdown's value works likewise below.
        Assert.False(panel.isHome);
        Assert.Equal(panel._matchData.opponent!.nickname, panel.inputNickname!.text);
        panel.dropPlayer!.value = 4;
        Assert.Equal(4, panel._playerIndex);
        Assert.Equal(panel._playerList[4].abilities!.pass.ToString(), panel.inputPass!.text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnEndThatEndsNothing_LeavesTheDisplayGoingOn_AsCloseDoes(int status)
    {
        var hub = new GameObject("Hub").AddComponent<MatchHub>();
        var panel = Built();
        // Showing the panel has paused the hub, which is what the end button must undo.
        Assert.True(hub.isPause);
        // A skip waits for the engine's final whistle: no match plays, so there is nothing to force.
        hub.isPlaying = true;
        // Leaves a skip pending while isPlaying is set by hand, so the button meets a hub that
        // believes it is in play.
        hub.SkipMatch(true);
        var button = status switch { 1 => panel.buttonWin, 2 => panel.buttonFail, _ => panel.buttonDraw };
        button!.onClick.Invoke();
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(hub.isPause);
        // The hub must still react after the button: one step after this game-over frame, both
        // play and the pending skip have ended.
        DataHub.GameOver(new MatchKeyFrame { Time = 200f, MatchEvent = MatchStateType.GameOver });
        World.Current.Step(0.02f);
        Assert.False(hub.isPlaying);
        Assert.False(hub.isSkiping);
        MatchManager.ResetMatch();
    }

    [Fact]
    public void TheDebugKey_OpensThePanel_PausingTheMatch_AndClosesIt_ResumingIt()
    {
        var input = new ScriptedInput();
        // Takes the place of the constructor's world so that key presses come from the script, and
        // is made current before the key is attached.
        var world = new World(new WorldOptions { PersistSettings = false, Input = input });
        world.MakeCurrent();
        EngineTables.LoadAll(ContentTables.Instance);
        MatchManager.InitMatchData(Vantor.Utils.JsonUtils.Json2Object<MatchData>(File.ReadAllText(ContentFolder.PathOf("samples", "match-default.json"))));
        var key = MatchDebugKey.Attach();
        world.Step(0.02f);
        Assert.False(key.Open);
        // The key goes down for a single step and is released before the next, so each press
        // counts as one toggle.
        input.Press(MatchDebugKey.Key);
        world.Step(0.02f);
        input.Release(MatchDebugKey.Key);
        Assert.True(key.Open);
        // A further step without a new press must leave the panel open.
        world.Step(0.02f);
        Assert.True(key.Open);
        input.Press(MatchDebugKey.Key);
        world.Step(0.02f);
        input.Release(MatchDebugKey.Key);
        Assert.False(key.Open);
    }

    /// <summary>
    /// The panel has two arrangements; 540 by 960, taller than wide, is the case that must pick the
    /// upright one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(540, 960, true)]
    [InlineData(1920, 1080, false)]
    public void EveryFieldAndButton_IsOnTheScreen_OnAWideOrAnUprightOne(int width, int height, bool upright)
    {
        var world = new World(new WorldOptions { PersistSettings = false, Device = new DesktopDevice { ScreenWidth = width, ScreenHeight = height } });
        world.MakeCurrent();
        var panel = Built();
        Assert.Equal(upright, panel.GetComponent<MatchDebugArrangement>()!.Upright);
        var screen = new Rect(0, 0, width, height);
        var sheet = RectOf(panel.transform.Find("Sheet")!);
        Assert.True(Inside(sheet, screen), $"the sheet {sheet} is not on the {width} by {height} screen");
        var widgets = panel.GetComponentsInChildren<Platform.UI.Selectable>().Select(w => (w.name, Rect: RectOf(w.transform))).ToList();
        // The hint is not among the selectable widgets collected above, so it is added by hand to
        // be held to the same bounds and overlap checks.
        widgets.Add(("Hint", RectOf(panel.transform.Find("Sheet/Hint")!)));
        // Guards the loops below, which would pass without checking anything if no widgets were
        // found.
        Assert.True(widgets.Count > 30);
        foreach (var (name, rect) in widgets) Assert.True(Inside(rect, sheet), $"{name} at {rect} is not on the sheet {sheet}");
        // Starting j after i compares each pair once and never a widget with itself, which would
        // always overlap.
        for (int i = 0; i < widgets.Count; i++)
            for (int j = i + 1; j < widgets.Count; j++)
                Assert.False(widgets[i].Rect.Overlaps(widgets[j].Rect), $"{widgets[i].name} and {widgets[j].name} overlap");
    }

    private static Rect RectOf(Transform t)
    {
        var c = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(c);
        // Corners 0 and 2 are opposite, the lower left and the upper right, so they alone span an
        // unrotated rectangle.
        return Rect.MinMaxRect(c[0].x, c[0].y, c[2].x, c[2].y);
    }

    /// <summary>
    /// Allows half a unit on each edge for rounding: against a screen starting at 0, an xMin of
    /// -0.4 passes and -0.6 fails.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;
}
