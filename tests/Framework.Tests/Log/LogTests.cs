/*
 * Checks the log path from LogProcessor through its actors to the console, the log file and the
 * on-screen view, and also the FPS low-rate watch. Processor-level tests use a fixed clock and a
 * ListActor that records what reaches it. Manager-level tests create a GameObject tagged GameMain
 * before adding LogManager, and destroy the manager where the file or a restored setting is
 * examined. A finished line has three rows, header, message and time stamp, which several checks
 * take apart by line breaks.
 */
using Platform;

namespace Framework.Tests;

public class LogTests : ShellWorld
{
    /// <summary>
    /// Records lines in arrival order; the name matters because the processor keeps one actor per
    /// name.
    /// </summary>
    private sealed class ListActor : ILogActor
    {
        private readonly string _name;
        public readonly List<string> Lines = new();
        public ListActor(string name = "list") => _name = name;
        public override bool Log(string strLogText) { Lines.Add(strLogText); return true; }
        public override string GetName() => _name;
    }

    private LogProcessor Processor(out ListActor actor)
    {
        var p = new LogProcessor();
        p.Init();
        // The 4000 ticks are 0.4 ms, so 123 ms becomes 123.4 ms and the stamp ends in 1234, which
        // proves the fourth decimal is kept.
        p.Postfix.Now = static () => new DateTime(2024, 1, 31, 9, 5, 7, 123).AddTicks(4000);
        actor = new ListActor();
        p.RegisterLogActor(actor);
        return p;
    }

    [Fact]
    public void Line_HasLevelTextEmptyLocationMessageAndTimeStamp()
    {
        var p = Processor(out var a);
        Assert.True(p.LOG_INF("hello", null));
        // Assert.Single also proves that one call yields one line. With no location given, its
        // place holds only the 0 and the separators.
        Assert.Equal("<color=green>[INF]信息</color> (0) :  -  \uFF1A \nhello\n2024-01-31 09:05:07:1234 ", Assert.Single(a.Lines));
    }

    /// <summary>
    /// Debug is the one level here that the mask drops: Log returns false and the actor sees
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(ELogLevel.ELL_DBG, false, "")]
    [InlineData(ELogLevel.ELL_INF, true, "<color=green>[INF]信息</color>")]
    [InlineData(ELogLevel.ELL_WRN, true, "<color=yellow>[WRN]警告</color>")]
    [InlineData(ELogLevel.ELL_CRI, true, "<color=red>[CRI]错误</color>")]
    public void Levels_PassTheMaskOfInformationWarningAndCritical(ELogLevel level, bool passes, string text)
    {
        var p = Processor(out var a);
        Assert.Equal(passes, p.Log(level, 1, false, "m", null));
        Assert.Equal(passes ? 1 : 0, a.Lines.Count);
        // The added blank pins the end of the level text, so a longer tag would not match.
        if (passes) Assert.StartsWith(text + " ", a.Lines[0]);
    }

    [Theory]
    [InlineData(ELogLevel.ELL_BEGIN)]
    [InlineData(ELogLevel.ELL_COUNT)]
    public void ValuesWithoutALevel_HaveNoLevelText(ELogLevel level) => Assert.Equal("", LogProcessor._GetLogLevelString(level));

    [Fact]
    public void Placeholders_AreFilledOnlyWhenArgumentsAreGiven()
    {
        var p = Processor(out var a);
        // Null arguments skip formatting, so braces in plain text survive instead of throwing.
        p.LOG_INF("score {0}", null);
        p.LOG_INF("score {0}", new object?[] { 3 });
        Assert.Contains("\nscore {0}\n", a.Lines[0]);
        Assert.Contains("\nscore 3\n", a.Lines[1]);
        // A placeholder without a matching argument throws to the caller, and the count below
        // shows that no broken line was passed on.
        Assert.Throws<FormatException>(() => p.LOG_INF("score {1}", new object?[] { 3 }));
        Assert.Equal(2, a.Lines.Count);
    }

    [Fact]
    public void LinesFromAnotherThread_WaitForTheNextMainThreadLine_AndComeFirstInOrder()
    {
        var p = Processor(out var a);
        var t = new Thread(() =>
        {
            p.LOG_WRN("worker 1", null);
            p.LOG_WRN("worker 2", null);
        });
        t.Start();
        // Joining first guarantees both worker lines are queued before the checks, so the empty
        // list shows waiting and not a race.
        t.Join();
        Assert.Empty(a.Lines);
        Assert.Equal(2, p.PendingCount);
        p.LOG_INF("main", null);
        // Splitting at line breaks puts the message at index 1, between header and time stamp.
        Assert.Equal(new[] { "worker 1", "worker 2", "main" }, a.Lines.Select(l => l.Split('\n')[1]));
        Assert.Equal(0, p.PendingCount);
    }

    [Fact]
    public void ManyThreads_LoseNoLine()
    {
        var p = Processor(out var a);
        // Parallel.For may also use the calling thread, so some lines can go out directly while
        // others queue. The final line drains the queue, giving 200 + 1; their order is left
        // unchecked.
        Parallel.For(0, 200, i => p.LOG_INF("n" + i, null));
        p.LOG_INF("flush", null);
        Assert.Equal(201, a.Lines.Count);
    }

    [Fact]
    public void ActorsAreReplacedByName_AndRemovingAnAbsentOneChangesNothing()
    {
        var p = Processor(out var a);
        var first = new ListActor("FileActor");
        var second = new ListActor("FileActor");
        p.RegisterLogActor(first);
        p.RegisterLogActor(second);
        // Removal goes by name and reports true even when no actor has it; the actors already
        // registered go on receiving lines.
        Assert.True(p.UnRegisterLogActor(new ListActor("nobody")));
        p.LOG_INF("x", null);
        Assert.Empty(first.Lines);
        Assert.Single(second.Lines);
        Assert.Single(a.Lines);
    }

    [Fact]
    public void Console_ChoosesTheSeverityFromTheWholeLine()
    {
        var c = new ConsoleLogActor();
        // This line carries both [WRN] and [INF] and is shown as plain Log, so an [INF] anywhere,
        // even in the message, outweighs the level tag.
        c.Log("<color=yellow>[WRN]警告</color> msg [INF]");
        c.Log("<color=yellow>[WRN]警告</color> msg");
        c.Log("<color=red>[CRI]错误</color> msg");
        Assert.Equal(new[] { LogType.Log, LogType.Warning, LogType.Error }, Console.Select(l => l.Type));
    }

    /// <summary>
    /// With the usual header, the plain form keeps the level and the first message row and drops
    /// colour tags, location, stack rows and stamp. The last case lacks that header, so nothing is
    /// cut and its line break turns into a blank.
    /// </summary>
    [Theory]
    [InlineData("<color=green>[INF]信息</color> (0) :  -  \uFF1A \nNo Need Update\n2024-01-31 09:05:07:1234 ", "[INF]信息 No Need Update")]
    [InlineData("<color=green>[INF]信息</color> (0) :  -  \uFF1A \n<color=red>goal</color>\n2024-01-31 09:05:07:1234 ", "[INF]信息 goal")]
    [InlineData("<color=red>[CRI]错误</color> (0) :  -  \uFF1A \nframe refused\n   at NetManager.Handle()\n2024-01-31 09:05:07:1234 ", "[CRI]错误 frame refused")]
    [InlineData("[DBG] (0) :  -  \uFF1A \nx\n2024-01-31 09:05:07:1234 ", "[DBG] x")]
    [InlineData("<color=yellow>[WRN]警告</color> a line of its own\nshape", "[WRN]警告 a line of its own shape")]
    public void Console_ShowsEachLinePlain_OnOneLine(string line, string shown) => Assert.Equal(shown, ConsoleLogActor.PlainLine(line));

    [Fact]
    public void Manager_KeepsTheConsolesErrorsWholeInTheFile_AndTheConsoleShowsTheirFirstLine()
    {
        // The flag is static and outlives the manager, so its value is kept to check that
        // destroying the manager leaves it as before.
        bool before = Platform.Debug.consoleFirstLineOnly;
        new GameObject("GameMain") { tag = "GameMain" };
        var log = AppFacade.Instance.AddManager<LogManager>();
        // System.Console is written in full because plain Console means the recorded lines in this
        // class.
        TextWriter saved = System.Console.Error;
        var console = new StringWriter();
        System.Console.SetError(console);
        Platform.Debug.writeToConsole = true;
        try
        {
            log.Log("ready");
            Platform.Debug.LogError("frame of 9999999 bytes refused\n   at NetManager.Handle()");
            Platform.Debug.LogException(new InvalidOperationException("peer sent garbage"));
        }
        finally
        {
            // Both settings are process-wide, so they are put back even when a log call throws;
            // otherwise later tests would write into this StringWriter.
            Platform.Debug.writeToConsole = false;
            System.Console.SetError(saved);
        }
        // Read before the manager is destroyed, so the lines must already be on disk by then.
        string file = File.ReadAllText(log.LogFilePath);
        EngineObject.DestroyImmediate(log);
        Assert.Equal(new[] { "[INF]信息 ready", "error: frame of 9999999 bytes refused", "error: InvalidOperationException: peer sent garbage" },
            console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("\nready\n", file.Replace("\r", ""));
        // The console shows the first row only, while the file keeps the stack row under a
        // critical header.
        Assert.Contains("<color=red>[CRI]错误</color> (0) :  -  \uFF1A \nframe of 9999999 bytes refused\n   at NetManager.Handle()\n", file.Replace("\r", ""));
        Assert.Contains("peer sent garbage", file);
        // Two pieces mean one occurrence: the message is not logged a second time by way of the
        // console.
        Assert.Equal(2, file.Split("ready").Length);
        Assert.Equal(before, Platform.Debug.consoleFirstLineOnly);
    }

    [Fact]
    public void Manager_WritesToThisRunsFile_AndTwoStartsInOneSecondShareIt()
    {
        var host = new GameObject("GameMain") { tag = "GameMain" };
        var log = AppFacade.Instance.AddManager<LogManager>();
        var expected = Path.Combine(Dir, "log_20240131_09_05_07.log");
        Assert.Equal(string.Format("{0}/log_{1}.log", Dir, "20240131_09_05_07"), log.LogFilePath);
        log.Log("first run");
        EngineObject.DestroyImmediate(log);

        // A new world stands in for a second start at the same clock time, so the file name comes
        // out the same and the text must be appended.
        NewWorld();
        new GameObject("GameMain") { tag = "GameMain" };
        var again = AppFacade.Instance.AddManager<LogManager>();
        again.LogError("second run");
        EngineObject.DestroyImmediate(again);
        var text = File.ReadAllText(expected);
        Assert.Contains("first run", text);
        Assert.Contains("second run", text);
        // Each log line ends three rows, so two lines give 6 line ends; any other number means
        // lost or extra output.
        Assert.Equal(6, text.Split(Environment.NewLine).Length - 1);
        _ = host;
    }

    [Fact]
    public void ColourLogs_WrapTheTextAtInformationLevel_AndTheGateSilencesEverything()
    {
        new GameObject("GameMain") { tag = "GameMain" };
        var log = AppFacade.Instance.AddManager<LogManager>();
        var a = new ListActor();
        log.Processor.RegisterLogActor(a);
        log.RedLog("goal");
        log.WhiteLog("{0} min", new object?[] { 90 });
        // The gate stops even the error level, so the count stays at the two colour lines.
        log.LogEnable = false;
        log.LogError("hidden");
        Assert.Equal(2, a.Lines.Count);
        Assert.StartsWith("<color=green>[INF]", a.Lines[0]);
        Assert.Contains("\n<color=red>goal</color>\n", a.Lines[0]);
        Assert.Contains("\n<color=#FFFFFFFF>90 min</color>\n", a.Lines[1]);
    }

    [Fact]
    public void ScreenView_ShowsOnlyTheLatestCriticalLine()
    {
        new GameObject("GameMain") { tag = "GameMain" };
        var log = AppFacade.Instance.AddManager<LogManager>();
        // Logging an error before the view exists must work without one.
        log.LogError("no view yet");
        var view = AppFacade.Instance.AddManager<LogBehaviour>();
        log.LogError("first error");
        log.LogWarning("a warning");
        log.LogError("second error");
        // The warning in between does not replace the error, and the second error replaces the
        // first.
        Assert.Contains("second error", view.ShownText);
        Assert.Contains("[CRI]", view.ShownText);
    }

    /// <summary>
    /// A width above 720 goes to 720, a width of 720 goes to 640, and 640 is the end. The height
    /// keeps the ratio and is cut to a whole number: 1280 * 640 / 720 = 1137.8 gives 1137.
    /// </summary>
    [Theory]
    // width, height, proposed width, proposed height (0 0: the watch switches off)
    [InlineData(2160, 1080, 720, 360)]
    [InlineData(1920, 1080, 720, 405)]
    [InlineData(720, 1280, 640, 1137)]
    [InlineData(640, 1136, 0, 0)]
    public void FrameRateWatch_ProposesALowerResolutionAfter10sBelow20(int w, int h, int pw, int ph)
    {
        var fps = new GameObject("fps").AddComponent<FPS>();
        // This field is static and the last case leaves it at -1, so each case must start it
        // afresh.
        FPS.avgCalDuration = 0f;
        // The 50 steps of 0.25 s below make 12.5 s, which leaves 2.5 s for the average to sink
        // before the 10 s count must be full.
        fps.SetCurrentFps(10f);
        // The running average needs a few frames to fall below 20 before the 10 s count.
        for (int i = 0; i < 50; i++) fps.WatchLowFrameRate(0.25f, w, h);
        if (pw == 0)
        {
            // A duration of -1 is the mark that the watch has switched itself off.
            Assert.Equal(-1f, FPS.avgCalDuration);
            Assert.Equal(Vector2.zero, fps.resToSet);
        }
        else Assert.Equal(new Vector2(pw, ph), fps.resToSet);
    }

    [Theory]
    // proposed width and height against the screen's width: whether the screen is asked to change
    [InlineData(720, 360, true)]
    [InlineData(-1, 0, false)]
    public void ProposedResolution_IsAppliedOnlyWhenItsWidthDiffers(int pw, int ph, bool asked)
    {
        var fps = new GameObject("fps").AddComponent<FPS>();
        // A negative width stands for the screen's own size, which is not known when the attribute
        // is written.
        if (pw < 0) (pw, ph) = (Screen.width, Screen.height);
        fps.resToSet = new Vector2(pw, ph);
        // Both values are cleared so that a change seen afterwards can only come from the routine.
        World.RequestedResolution = null;
        Screen.fullScreen = false;
        System.Collections.IEnumerator routine = fps.ApplyProposedResolution();
        // The first MoveNext runs up to the first yield. With an equal width the routine ends
        // there without yielding, hence false.
        Assert.Equal(asked, routine.MoveNext());
        Assert.Equal(asked ? (pw, ph) : null, World.RequestedResolution);
        Assert.Equal(asked, Screen.fullScreen);
        // A frame later the routine has ended.
        Assert.False(routine.MoveNext());
    }
}
