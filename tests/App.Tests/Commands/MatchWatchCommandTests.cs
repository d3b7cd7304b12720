/*
 * Checks match watching at three levels: option parsing and early file errors called in process,
 * the watch screen stepped frame by frame inside Viewer, and the real window started through
 * ClientWindow and judged by exit code, output and screenshot pixels. Viewer joins a scripted
 * keyboard, a World, the screen, a session and the 3D presentation, and a test moves time only by
 * calling its step methods. The engine tables, the time line and the match hub are reached through
 * static members, so a Viewer is not isolated from other matches in the process. Reports are
 * compared with the text of a headless run of the same sample.
 */
using System.Diagnostics;
using App.Commands;
using App.Screens;
using Platform;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Game;
using Vantor.Share;
using Vantor.Utils;

namespace App.Tests.Commands;

/// <summary>"client match watch": its options and errors, the screen's keys on a match played headless frame by frame
/// through the same wiring as the window, and the window itself under a virtual display.</summary>
public sealed class MatchWatchCommandTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// folder for screenshots, faulty files and linked content.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("watch").FullName;

    /// <summary>
    /// Runs after each test case. The recursive delete removes symbolic links themselves and does
    /// not follow them, so the packaged content that the broken clip table test links to stays
    /// intact. An IOException is swallowed so that a file still in use cannot turn a passed test
    /// into a failed one.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Each row gives the arguments, whether they parse, and the values expected. The rows pin the
    /// limits: speed 4 passes while 0 and 20 fail, --at needs --screenshot and a value that is not
    /// negative, --frames and the frame after "@" in --key must be above 0, and exactly one input
    /// file is required, before or after the options.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a.json" }, true, 0, null, null, 1f)]
    [InlineData(new[] { "a.json", "--frames", "30", "--speed", "4" }, true, 30, null, null, 4f)]
    [InlineData(new[] { "--screenshot", "s.png", "--at", "12.5", "a.json" }, true, 0, "s.png", 12.5f, 1f)]
    [InlineData(new[] { "a.json", "--tactics", "t.json", "--timing" }, true, 0, null, null, 1f)]
    [InlineData(new[] { "a.json", "--speed", "0" }, false, 0, null, null, 0f)]
    [InlineData(new[] { "a.json", "--speed", "20" }, false, 0, null, null, 0f)]
    [InlineData(new[] { "a.json", "--at", "5" }, false, 0, null, null, 0f)]
    [InlineData(new[] { "a.json", "--screenshot", "s.png", "--at", "-1" }, false, 0, null, null, 0f)]
    [InlineData(new[] { "a.json", "--frames", "0" }, false, 0, null, null, 0f)]
    [InlineData(new[] { "a.json", "--screenshot", "s.jpg" }, false, 0, null, null, 0f)]
    [InlineData(new[] { "a.json", "--tactics" }, false, 0, null, null, 0f)]
    [InlineData(new[] { "a.json", "b.json" }, false, 0, null, null, 0f)]
    [InlineData(new[] { "a.json", "--fps", "3" }, false, 0, null, null, 0f)]
    [InlineData(new string[0], false, 0, null, null, 0f)]
    [InlineData(new[] { "a.json", "--key", "F12@40" }, true, 0, null, null, 1f)]
    [InlineData(new[] { "a.json", "--key", "F13@40" }, false, 0, null, null, 0f)]
    [InlineData(new[] { "a.json", "--key", "F12@0" }, false, 0, null, null, 0f)]
    public void Options_Table(string[] args, bool ok, int frames, string? shot, float? at, float speed)
    {
        // A rejected row only has to produce an error text. It returns before the values are
        // compared, so the numbers in those rows are fillers.
        Assert.Equal(ok, MatchWatchOptions.TryParse(args, out var o, out string error));
        if (!ok)
        {
            Assert.NotEmpty(error);
            return;
        }
        Assert.Equal(("a.json", frames, shot, at, speed), (o.Input, o.Frames, o.Screenshot, o.At, o.Speed));
        Assert.Equal(args.Contains("--timing"), o.Timing);
        Assert.Equal(args.Contains("t.json") ? "t.json" : null, o.Tactics);
    }

    /// <summary>
    /// All three faults end with code 2: a missing match file, a tactics file that is valid JSON
    /// but an object where a list is wanted, and a speed that is not a number. Each run writes to
    /// its own error writer, so a message left by an earlier run cannot satisfy a later check.
    /// </summary>
    [Fact]
    public void FaultyFiles_EndWithCode2_NamingTheFile_BeforeAnyWindow()
    {
        var stderr = new StringWriter();
        Assert.Equal(2, new MatchWatchCommand().Run(new[] { Path.Combine(_dir, "none.json") }, new StringWriter(), stderr));
        Assert.Contains("none.json", stderr.ToString());
        string bad = Path.Combine(_dir, "tactics.json");
        File.WriteAllText(bad, "{\"not\": \"a list\"}");
        var tactics = new StringWriter();
        Assert.Equal(2, new MatchWatchCommand().Run(new[] { ContentFolder.PathOf("samples", "match-default.json"), "--tactics", bad }, new StringWriter(), tactics));
        Assert.StartsWith(bad, tactics.ToString());
        var usage = new StringWriter();
        Assert.Equal(2, new MatchWatchCommand().Run(new[] { "--speed", "fast" }, new StringWriter(), usage));
        Assert.Contains("usage: client match watch", usage.ToString());
    }

    /// <summary>
    /// Parses the file anew on each call, so the headless run and a Viewer in the same test never
    /// work on one shared MatchData object.
    /// </summary>
    private static MatchData Sample(string name = "match-default") =>
        JsonUtils.Json2Object<MatchData>(File.ReadAllText(ContentFolder.PathOf("samples", name + ".json")))!;

    /// <summary>What "match run" prints for the sample, with the packaged tables.</summary>
    private static string MatchRun()
    {
        // The tables have to be loaded before the engine runs. Viewer loads them from the same
        // content folder, which is what makes the two reports comparable.
        EngineTables.LoadAll(new MatchTableFiles(ContentFolder.Require()));
        return JsonUtils.Object2Json(HeadlessSkipRun.Run(Sample()));
    }

    /// <summary>The watch screen over the 3D presentation in a headless world, stepped at the window's fixed frame time.</summary>
    private sealed class Viewer : IDisposable
    {
        /// <summary>
        /// Handed to the World as its input source, so whatever a test presses, types or points at
        /// here is what the screen and the panel see in the next step.
        /// </summary>
        public readonly ScriptedInput Keys = new();
        public readonly World World;
        public readonly MatchWatchScreen Screen;
        public readonly MatchSession Session;
        /// <summary>
        /// Null until the callback given to Session.Start has run, because the presentation is
        /// built from the hub that the callback receives.
        /// </summary>
        public MatchPresentation Presentation = null!;

        /// <summary>
        /// The order matters: the World needs the scripted keys from the start, the tables must be
        /// loaded before the match starts, and the session is built with the screen and then set on
        /// it. The screen gets its DebugKey inside the callback, as the presentation does not exist
        /// earlier. The constructor fails if the engine is not ready within 30 seconds, so tests
        /// begin with a running match.
        /// </summary>
        public Viewer(MatchData input)
        {
            World = new World(new WorldOptions { PersistSettings = false, Input = Keys });
            var tables = new MatchTableFiles(ContentFolder.Require());
            EngineTables.LoadAll(tables);
            Screen = MatchWatchScreen.Build();
            Session = new MatchSession(World, 1f, Screen);
            Screen.Session = Session;
            Screen.FixedStep = true;
            Session.Start(input, null, hub =>
            {
                Presentation = MatchPresentation.Build(hub, input, tables);
                Screen.DebugKey = Presentation.DebugKey;
            });
            Assert.True(Session.WaitForEngine(TimeSpan.FromSeconds(30)));
        }

        /// <summary>
        /// Reads the match time from the TimeLine singleton, not from this Viewer's own World.
        /// </summary>
        public float Clock => TimeLine.GetInstance().TLTime();

        /// <summary>
        /// Stops early once the World asks to quit, so a caller may request more frames than
        /// remain. With the default frame time 30 steps make one second, which the speed and
        /// full-time tests count on.
        /// </summary>
        public void Step(int frames = 1, float frameTime = HeadlessMatchDisplay.FrameTime)
        {
            for (int i = 0; i < frames && !World.QuitRequested; i++) World.Step(frameTime);
        }

        /// <summary>Clicks the middle of a UI object with the mouse.</summary>
        public void Click(Transform target)
        {
            // Corners 0 and 2 are diagonal opposites, so their average is the centre: (100, 200)
            // and (300, 260) give (200, 230). The world corners are used directly as mouse
            // coordinates, without going through a camera.
            var corners = new Vector3[4];
            ((RectTransform)target).GetWorldCorners(corners);
            Keys.MousePosition = new Vector2((corners[0].x + corners[2].x) / 2f, (corners[0].y + corners[2].y) / 2f);
            Press(KeyCode.Mouse0);
        }

        /// <summary>Presses a key for one frame.</summary>
        public void Press(KeyCode key)
        {
            // The step between press and release lets one frame see the key down, and the second
            // step lets a frame see it up, so that the next press of the same key counts as new.
            // Each call therefore costs two frames.
            Keys.Press(key);
            Step();
            Keys.Release(key);
            Step();
        }

        /// <summary>
        /// The session goes first, while the World it was built on is still up.
        /// </summary>
        public void Dispose()
        {
            Session.Dispose();
            World.Shutdown();
        }
    }

    /// <summary>
    /// Calls the screen's methods directly instead of pressing keys. Holding is checked on three
    /// things at once: the clock, the ball and one player, each compared with its value from before
    /// the 30 paused frames.
    /// </summary>
    [Fact]
    public void Space_HoldsTheMatch_AndF_PlaysItFaster()
    {
        using var v = new Viewer(Sample());
        v.Step(60);
        float before = v.Clock;
        Assert.True(before > 1.5f);
        v.Screen.TogglePause();
        var ball = v.Presentation.Ball.transform.position;
        var player = v.Presentation.Players[5].transform.position;
        v.Step(30);
        Assert.Equal(before, v.Clock);
        Assert.Equal(ball, v.Presentation.Ball.transform.position);
        Assert.Equal(player, v.Presentation.Players[5].transform.position);
        Assert.Equal("暂停", v.Screen.Speed);
        v.Screen.TogglePause();
        v.Screen.Faster();
        Assert.Equal("×1.5", v.Screen.Speed);
        v.Step(30);
        // 30 frames are one second of frame time, and at ×1.5 that moves the clock by 1.5 s. The
        // comparison uses one decimal place because the clock adds up floats.
        Assert.Equal(before + 1.5f, v.Clock, 1);
        v.Screen.Faster();
        Assert.Equal("", v.Screen.Speed);
    }

    [Fact]
    public void S_SkipsToTheFinalWhistle_WithTheReportOfMatchRun()
    {
        // Computed before the Viewer exists, so the headless match is over before the watched one
        // starts using the same static engine state.
        string expected = MatchRun();
        using var v = new Viewer(Sample());
        v.Step(90);
        v.Screen.SkipToEnd();
        // The engine plays on to the final whistle at once; the display takes the whistle in its next frame.
        Assert.True(GameController.WaitForEngineThread(TimeSpan.FromSeconds(60)));
        v.Step(2);
        Assert.Equal(expected, v.Session.Report);
        Assert.True(v.Screen.FullTimeShown);
        // The score bar agrees with the final whistle's board: the report's score, at 90:00.
        using (var report = System.Text.Json.JsonDocument.Parse(expected))
        {
            var result = report.RootElement.GetProperty("result");
            Assert.Equal((result.GetProperty("atkScore").GetInt32(), result.GetProperty("defScore").GetInt32()), v.Presentation.ScoreBar.Shown);
        }
        Assert.Equal((90, 0), v.Presentation.ScoreBar.ClockShown);
        // Further frames at full time must not carry the clock past 90:00.
        v.Step(3);
        Assert.Equal((90, 0), v.Presentation.ScoreBar.ClockShown);
        // The final whistle stays a few seconds, then the window closes.
        v.Step((int)(MatchWatchScreen.FullTimeSeconds * 30) + 2);
        // The steps above cover FullTimeSeconds at 30 frames a second, plus two frames of margin
        // for rounding and for the frame that asks to quit.
        Assert.True(v.World.QuitRequested);
    }

    [Fact]
    public void TheDebugPanel_TakesTheKeyboard_TheWatchKeysComeBackWhenItCloses()
    {
        using var v = new Viewer(Sample());
        v.Step(60);
        v.Press(MatchDebugKey.Key);
        Assert.True(v.Presentation.DebugKey.Open);
        // Taken after the press, which has already stepped two frames, so the later equality
        // covers only frames drawn with the panel open.
        float stood = v.Clock;
        // A nickname typed into the panel (a click into its field), its letters and spaces pressed as keys too, and Esc to end
        // the edit.
        var panel = v.Presentation.DebugKey.Panel!;
        var nickname = panel.inputNickname!;
        // The click has to come before the typing, since the text goes to the field that has the
        // focus.
        v.Click(nickname.transform);
        Assert.True(nickname.isFocused);
        v.Keys.Type("Sass Fs");
        foreach (var key in new[] { KeyCode.S, KeyCode.Space, KeyCode.F, KeyCode.Escape }) v.Press(key);
        // Each check below answers one of the keys just pressed: S must not skip, Space must not
        // pause, F must not change the speed, and Escape must end the edit without closing the
        // window. The clock must equal its earlier value exactly, as the match stands while the
        // panel is open.
        Assert.Contains("Sass Fs", nickname.text);
        Assert.False(v.Screen.Skipped);
        Assert.False(v.Screen.Paused);
        Assert.False(v.World.QuitRequested);
        Assert.Equal("", v.Screen.Speed);
        Assert.Equal(stood, v.Clock);
        Assert.False(nickname.isFocused);
        // Ending the edit must also store the text in the panel's team data, not just leave it in
        // the field.
        Assert.Equal(nickname.text, panel._teamData!.nickname);
        // Closed by its button, the match goes on and S skips it.
        v.Click(panel.buttonClose!.transform);
        Assert.False(v.Presentation.DebugKey.Open);
        v.Step(10);
        Assert.True(v.Clock > stood);
        // The same key that was only a letter inside the panel now reaches the watch screen again.
        v.Press(KeyCode.S);
        Assert.True(v.Screen.Skipped);
    }

    [Fact]
    public void AGoal_ShowsTheBanner_AndTheScoreAtOnce()
    {
        using var v = new Viewer(Sample());
        bool banner = false;
        // Ends at the first banner, at the report, or after 20,000 frames (about 11 minutes of
        // frame time), so a match without a goal fails with a message instead of looping on.
        for (int i = 0; i < 20_000 && v.Session.Report == null && !banner; i++)
        {
            v.Step();
            banner = v.Screen.GoalBannerShown;
        }
        Assert.True(banner, "no goal banner in the match");
        // The score counts the goal in the frame its banner shows, not only at the restart seconds later, and counts it
        // once, whichever side scored it.
        var first = v.Presentation.ScoreBar.Shown;
        Assert.Contains(first, new[] { (1, 0), (0, 1) });
        var hub = MatchHub.GetInstance()!;
        // The hub's own score follows later than the score bar, so this waits up to 600 frames, or
        // 20 seconds, for it to leave 0:0. It must then match what the bar showed with the banner,
        // and the bar must not count the goal a second time one frame later.
        for (int i = 0; i < 600 && hub.matchInfo.PlayerScore + hub.matchInfo.OpponentScore == 0; i++) v.Step();
        Assert.Equal(first, (hub.matchInfo.PlayerScore, hub.matchInfo.OpponentScore));
        v.Step();
        Assert.Equal(first, v.Presentation.ScoreBar.Shown);
    }

    // A slow window draws few frames a second: a goal's restart can then come in the frame that shows the goal.
    [Theory]
    [InlineData(0.25f)]
    public void TheScore_OverAWholeMatch_GoesUpOneGoalAtATime_InTheReportsOrder(float frameTime)
    {
        using var v = new Viewer(Sample());
        // One entry per change of the score: true for a home goal, false for an away goal.
        var changes = new List<bool>();
        var last = (Home: 0, Away: 0);
        // At 0.25 s a frame this allows 10,000 s of frame time. The normal end is the quit request
        // after full time.
        for (int i = 0; i < 40_000 && !v.World.QuitRequested; i++)
        {
            v.Step(1, frameTime);
            var shown = v.Presentation.ScoreBar.Shown;
            // A score of (-1, -1) is passed over without being stored in last, so the next real
            // score is still compared with the one before it.
            if (shown == last || shown == (-1, -1)) continue;
            // Never a goal counted twice, never one taken back.
            Assert.True(shown == (last.Home + 1, last.Away) || shown == (last.Home, last.Away + 1),
                $"the score went from {last} to {shown} at {v.Clock:0.0} s");
            changes.Add(shown.Home == last.Home + 1);
            last = shown;
        }
        Assert.NotNull(v.Session.Report);
        // The second number of each goal entry is 1 for a home goal. Home, away, home in the
        // report gives true, false, true, and the changes seen on the bar must be the same list,
        // in both length and order.
        using var report = System.Text.Json.JsonDocument.Parse(v.Session.Report!);
        var goals = report.RootElement.GetProperty("statistics").GetProperty("goal").EnumerateArray()
            .Select(g => g[1].GetInt32() == 1).ToList();
        Assert.Equal(goals, changes);
    }

    private (int Code, string Stdout, string Stderr) Run(params string[] args) => RunWith(null, args);

    /// <summary>
    /// Puts "match watch" before the given arguments and starts the client in a 1280x720 window.
    /// The pixel positions in the screenshot tests depend on that size. Only the broken clip table
    /// test passes a content folder of its own.
    /// </summary>
    private (int Code, string Stdout, string Stderr) RunWith(string? content, params string[] args) =>
        ClientWindow.RunOn("1280x720", _dir, 300, content, new[] { "match", "watch" }.Concat(args).ToArray());

    [Fact]
    public void ABrokenClipTable_IsAClearError_NotAFrozenMatch()
    {
        // The packaged content with the display's clip table cut short: everything else links to the real files.
        string content = Path.Combine(_dir, "content");
        string real = ContentFolder.Require();
        // Patch and config are made as real folders because one file inside them must differ. Had
        // either been linked whole, writing the cut table would have overwritten the packaged one.
        // The three loops link everything else, one level at a time, each leaving out the entry
        // that is replaced.
        Directory.CreateDirectory(Path.Combine(content, "Patch", "config"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(real))
            if (Path.GetFileName(entry) != "Patch") File.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(entry)), entry);
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(real, "Patch")))
            if (Path.GetFileName(entry) != "config") File.CreateSymbolicLink(Path.Combine(content, "Patch", Path.GetFileName(entry)), entry);
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(real, "Patch", "config")))
            if (Path.GetFileName(entry) != "AnimationClipConfig.json")
                File.CreateSymbolicLink(Path.Combine(content, "Patch", "config", Path.GetFileName(entry)), entry);
        File.WriteAllText(Path.Combine(content, "Patch", "config", "AnimationClipConfig.json"), "{\"baseLayerClips\": [");
        var (code, stdout, stderr) = RunWith(content, Path.Combine(real, "samples", "match-default.json"), "--frames", "30");
        // Code 1 sets this failure apart from the code 2 of a faulty input file. The message must
        // name the table, so that the cause can be found.
        Assert.True(code == 1, $"exit {code}: {stdout}{stderr}");
        Assert.Contains("match watch: ", stderr);
        Assert.Contains("AnimationClipConfig", stderr);
    }

    [Fact]
    public void TheWindow_AtTheKickOff_ShowsThePitchBothKitsTheScoreBarAndTheKeys()
    {
        var shot = Path.Combine(_dir, "kickoff.png");
        var (code, stdout, stderr) = Run(ContentFolder.PathOf("samples", "match-default.json"), "--screenshot", shot, "--at", "0.3");
        Assert.True(code == 0, stdout + stderr);
        Assert.Contains("left at 0.3 s", stderr);
        var img = PngImage.Load(shot);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        int green = 0, red = 0, white = 0, samples = 0;
        // Takes every second pixel below y = 300, 210 rows of 640, so 134,400 samples, of which
        // more than 100,800 must be grass. The colour tests exclude each other: white, for
        // example, has no green surplus of 40.
        for (int y = 300; y < 720; y += 2)
            for (int x = 0; x < 1280; x += 2)
            {
                var (r, g, b, _) = img[x, y];
                samples++;
                if (g > r + 40 && g > b + 40) green++;
                if (r > 150 && g < 60 && b < 60) red++;
                if (r > 220 && g > 220 && b > 220) white++;
            }
        Assert.True(green > samples * 3 / 4, $"only {green} of {samples} samples of the lower screen are grass");
        Assert.True(red > 10, $"only {red} red samples: no home shirts?");
        Assert.True(white > 300, $"only {white} white samples: no lines or away shirts?");
        // The score bar in the top left corner, the keys in the top right.
        var (pr, pg, pb, _) = img[60, 26];
        // Blue may go up to 90 while red and green stay under 60, which leaves room for a bluish
        // dark panel.
        Assert.True(pr < 60 && pg < 60 && pb < 90, $"the score bar's panel is ({pr}, {pg}, {pb})");
        var (kr, kg, kb, _) = img[1030, 26];
        Assert.True(kr < 60 && kg < 60 && kb < 90, $"the keys' panel is ({kr}, {kg}, {kb})");
    }

    [Fact]
    public void TheWindow_PlaysTheWholeMatch_EndingWithTheReportOfMatchRun()
    {
        string expected = MatchRun();
        var (code, stdout, stderr) = Run(ContentFolder.PathOf("samples", "match-default.json"), "--speed", "16");
        Assert.True(code == 0, stdout + stderr);
        // The report is the last line of standard output. The line end is trimmed first, or the
        // last piece of the split would be empty.
        Assert.Equal(expected, stdout.TrimEnd('\n', '\r').Split('\n')[^1]);
    }

    [Fact]
    public void F9_OpensTheDebugPanel_OverTheStandingMatch()
    {
        var shot = Path.Combine(_dir, "debug.png");
        // F9 is pressed at frame 40 of 60, which leaves about 20 frames for the panel to open and
        // be drawn before the run ends.
        var (code, stdout, stderr) = Run(ContentFolder.PathOf("samples", "match-default.json"), "--frames", "60", "--key", "F9@40", "--screenshot", shot);
        Assert.True(code == 0, stdout + stderr);
        Assert.Contains("开启调试面板", stdout + stderr);
        var img = PngImage.Load(shot);
        // The panel's dark sheet over most of the screen, its gold title, its blue buttons and its fields.
        int sheet = 0, gold = 0, blue = 0, samples = 0;
        // Every fourth pixel inside a margin gives 160 rows of 295, so 47,200 samples, and the
        // sheet needs more than a third of them. The blue ranges of sheet and button do not
        // overlap and gold needs strong red, so a sample counts for one colour at most.
        for (int y = 40; y < 680; y += 4)
            for (int x = 50; x < 1230; x += 4)
            {
                var (r, g, b, _) = img[x, y];
                samples++;
                if (r < 40 && g < 45 && b > 30 && b < 80) sheet++;
                if (r > 220 && g > 170 && b < 100) gold++;
                if (r < 80 && g > 80 && g < 130 && b > 170) blue++;
            }
        Assert.True(sheet > samples / 3, $"only {sheet} of {samples} samples are the panel's sheet");
        Assert.True(gold > 40, $"only {gold} gold samples: no title?");
        Assert.True(blue > 400, $"only {blue} blue samples: no buttons?");
    }
}
