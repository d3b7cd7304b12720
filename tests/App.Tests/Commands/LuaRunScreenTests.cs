/*
 * Drives the "lua run" command over short inline scripts and two sample screens, and checks option
 * parsing, exit codes, printed text and, in one test, drawn pixels. Headless tests go through Run,
 * which executes the command in this process and captures both writers. The window test goes
 * through RunWindow, which has ClientWindow run the client on a virtual display and then loads the
 * screenshot it wrote. Scripts and screenshots live in m_dir, a temporary directory that belongs
 * to one test instance and is removed by Dispose.
 */
using App.Client;
using System.Diagnostics;
using App.Commands;

namespace App.Tests.Commands;

/// <summary>"lua run" with frames: a script's screen on the UI root, headless and in a window, with injected clicks.</summary>
[Collection("lua host")]
public class LuaRunScreenTests : IDisposable
{
    static readonly string ClubScreen = Checkout.PathOf("content", "samples", "ui", "club-screen.lua");
    static readonly string WidgetsScreen = Checkout.PathOf("content", "samples", "ui", "widgets-screen.lua");

    // The play button's middle in window pixels (540 by 960 from the top-left): 1080 by 1920 units at half size.
    const string PlayButton = "270,364";

    /// <summary>
    /// xUnit builds a new instance for each test case, so main.lua and the screenshots of different
    /// cases can't collide.
    /// </summary>
    readonly string m_dir = Directory.CreateTempSubdirectory("luascreen").FullName;

    public void Dispose()
    {
        // A directory that can't be removed because of an IOException must not turn a passed test
        // into a failed one; other exceptions still surface.
        try { Directory.Delete(m_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Line ends are normalised in the output alone, so expected output can be written with \n on
    /// each platform; the error text keeps its own line ends and is checked by fragments.
    /// </summary>
    static (int code, string output, string errors) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = new LuaRunCommand().Run(args, o, e);
        return (code, o.ToString().Replace("\r\n", "\n"), e.ToString());
    }

    /// <summary>
    /// Each call overwrites the same main.lua, so a test with two scripts has to run the first
    /// before it asks for the second.
    /// </summary>
    string Script(string text)
    {
        string file = Path.Combine(m_dir, "main.lua");
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>
    /// The fourth row pins a default: a screenshot without --frames gets 60 frames, while a window
    /// alone stays at 0. The last row shows that an explicit count wins over that default, that the
    /// .png ending is matched without regard to case, and that --click may be repeated.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a.lua" }, 0, false, null, 0)]
    [InlineData(new[] { "a.lua", "--frames", "30" }, 30, false, null, 0)]
    [InlineData(new[] { "--window", "a.lua" }, 0, true, null, 0)]
    [InlineData(new[] { "a.lua", "--window", "--screenshot", "s.png" }, 60, true, "s.png", 0)]
    [InlineData(new[] { "a.lua", "--window", "--frames", "9", "--screenshot", "s.PNG", "--click", "10,20@3", "--click", "0,0@9" }, 9, true, "s.PNG", 2)]
    public void Options_AreRead(string[] args, int frames, bool window, string? shot, int clicks)
    {
        Assert.True(LuaRunCommand.TryParse(args, out var o, out var error), error);
        Assert.Equal("a.lua", o.File);
        Assert.Equal((frames, window, shot, clicks), (o.Frames, o.Window, o.Screenshot, o.Clicks.Count));
    }

    [Fact]
    public void Click_IsWindowPixelsAndAFrame()
    {
        Assert.True(LuaRunCommand.TryParse(new[] { "a.lua", "--frames", "5", "--click", "270,364@4" }, out var o, out _));
        Assert.Equal((270, 364, 4), o.Clicks[0]);
    }

    [Theory]
    // the drag, then (from x, from y, to x, to y, frame, frames of movement)
    [InlineData("10,20,300,40@5", 10, 20, 300, 40, 5, 10)]
    [InlineData("0,0,0,900@1+25", 0, 0, 0, 900, 1, 25)]
    public void Drag_IsTwoPointsAFrameAndItsLength(string drag, int x1, int y1, int x2, int y2, int frame, int frames)
    {
        // The extra --click shows that the two options fill separate lists: one drag and one click
        // must come out.
        Assert.True(LuaRunCommand.TryParse(new[] { "a.lua", "--drag", drag, "--click", "1,1@2" }, out var o, out var error), error);
        Assert.Equal(new PointerDrag(x1, y1, x2, y2, frame, frames), Assert.Single(o.Drags));
        Assert.Single(o.Clicks);
    }

    [Theory]
    [InlineData(new string[0], "no script file")]
    [InlineData(new[] { "a.lua", "b.lua" }, "unexpected argument 'b.lua'")]
    [InlineData(new[] { "a.lua", "--fast" }, "unknown option '--fast'")]
    [InlineData(new[] { "a.lua", "--frames", "0" }, "--frames needs")]
    [InlineData(new[] { "a.lua", "--frames", "-3" }, "--frames needs")]
    [InlineData(new[] { "a.lua", "--frames" }, "--frames needs")]
    [InlineData(new[] { "a.lua", "--window", "--screenshot", "s.bmp" }, "--screenshot needs the name of a .png")]
    [InlineData(new[] { "a.lua", "--screenshot", "s.png" }, "--screenshot needs --window")]
    [InlineData(new[] { "a.lua", "--click", "10,20" }, "--click needs X,Y@FRAME")]
    [InlineData(new[] { "a.lua", "--click", "10,20@0" }, "--click needs X,Y@FRAME")]
    [InlineData(new[] { "a.lua", "--click", "x,20@1" }, "--click needs X,Y@FRAME")]
    [InlineData(new[] { "a.lua", "--click", "-1,20@1" }, "--click needs X,Y@FRAME")]
    [InlineData(new[] { "a.lua", "--drag", "1,2,3@4" }, "--drag needs X1,Y1,X2,Y2@FRAME")]
    [InlineData(new[] { "a.lua", "--drag", "1,2,3,4@0" }, "--drag needs X1,Y1,X2,Y2@FRAME")]
    [InlineData(new[] { "a.lua", "--drag", "1,2,3,4@5+0" }, "--drag needs X1,Y1,X2,Y2@FRAME")]
    [InlineData(new[] { "a.lua", "--drag", "1,2,3,4" }, "--drag needs X1,Y1,X2,Y2@FRAME")]
    [InlineData(new[] { "a.lua", "--drag" }, "--drag needs X1,Y1,X2,Y2@FRAME")]
    public void BadOptions_AreRefused_WithExit2(string[] args, string message)
    {
        // The parser is asked first for the exact message, then the whole command is run to see
        // that the refusal reaches the caller as exit code 2 with the usage text. No a.lua is
        // written here, as parsing fails before a script matters.
        Assert.False(LuaRunCommand.TryParse(args, out _, out var error));
        Assert.Contains(message, error);
        var (code, _, errors) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains("usage: client lua run", errors);
    }

    [Fact]
    public void WithoutFrames_TheScriptStandsOnTheUIRoot_AndWithoutUpdateEndsAfterMain()
    {
        // The top-level code prints before Main is called, which fixes the order "true", "main".
        // With neither --frames nor an Update function the run has to end by itself.
        var (code, output, errors) = Run(Script("print(Platform.GameObject.Find('CanvasRoot') ~= nil) function Main() print('main') end"));
        Assert.True(code == 0, errors);
        Assert.Equal("true\nmain\n", output);
    }

    [Fact]
    public void WithFrames_TheScriptsUpdateRunsEveryFrame_OnTheUIRoot()
    {
        // As in the client, the file runs in the host's second frame, Main in its third and Update from its fourth.
        var (code, output, errors) = Run(Script(@"
            local root = Platform.GameObject.Find('CanvasRoot')
            assert(root and Platform.GameObject.Find('UIRoot') and Platform.GameObject.Find('EventSystem'), 'no stage')
            local frames, time = 0, 0
            UIHelper.InvokeForSecond(0.5, function() print('half a second at frame ' .. frames) end)
            function Main() end
            function Update(dt) frames = frames + 1; time = time + dt; if frames == 30 then print(string.format('%d frames %.2f s', frames, time)) end end"),
            "--frames", "33");
        // With 33 frames Update runs in frames 4 to 33, which is 30 calls adding up to 1.00 s, or
        // 1/30 s each. The half-second timer needs 15 such frames but is started while the file
        // loads, before the first Update, so only 14 updates have been counted when it fires.
        Assert.True(code == 0, errors);
        Assert.Equal("half a second at frame 14\n30 frames 1.00 s\n", output);
    }

    [Fact]
    public void AnErrorInALaterCallBack_FailsTheRun()
    {
        // At 1/30 s a frame, 0.2 s is about 6 frames, so 10 frames leave room for the file to load
        // and the timer to fire. The second script fails in Update instead, the other way an error
        // can arise after loading.
        var (code, _, errors) = Run(Script("UIHelper.InvokeForSecond(0.2, function() error('the squad is missing') end)"), "--frames", "10");
        Assert.Equal(1, code);
        Assert.Contains("the squad is missing", errors);

        (code, _, errors) = Run(Script("function Main() end function Update() error('no pitch') end"), "--frames", "5");
        Assert.Equal(1, code);
        Assert.Contains("no pitch", errors);
    }

    [Fact]
    public void ClubScreen_Headless_BuildsItsScreen_AndAClickOnPlayChangesTheStatus()
    {
        // The click comes at frame 30 of 100, which leaves time for the screen to be built before
        // it and for the status and bonus to be printed after it.
        var (code, output, errors) = Run(ClubScreen, "--frames", "100", "--click", PlayButton + "@30");
        Assert.True(code == 0, errors + output);
        Assert.Contains("clicked: Match started · Northbridge 0 - 0 Riverside Utd\n", output);
        Assert.Contains("match bonus: coins 12700\n", output);
        // The compared text stops after "12", so the remaining digits of the coins are left open
        // here; the exact 12700 is checked on the bonus line.
        Assert.Contains("club screen: coins 12", output);
        Assert.Contains("gems 320, training 72%, 5 of 18 squad rows shown (5 filled), tab Home", output);
    }

    /// <summary>
    /// The failing rows cover a path whose last part doesn't exist, a label whose click would land
    /// on its parent button, and a status text, for which the start of the message is enough.
    /// </summary>
    [Theory]
    // the object clicked at frame 30, then the exit code and what the run says
    [InlineData("CanvasRoot/ClubScreen/NextMatch/PlayButton", 0, "clicked: Match started · Northbridge 0 - 0 Riverside Utd\n")]
    [InlineData("CanvasRoot/ClubScreen/NextMatch/Play", 1, "client: --click-on CanvasRoot/ClubScreen/NextMatch/Play@30: there is no object 'Play' below CanvasRoot/ClubScreen/NextMatch (it has ")]
    [InlineData("CanvasRoot/ClubScreen/NextMatch/PlayButton/Label", 1, "client: --click-on CanvasRoot/ClubScreen/NextMatch/PlayButton/Label@30: the object does not take the pointer: a click at its centre goes to CanvasRoot/ClubScreen/NextMatch/PlayButton")]
    [InlineData("CanvasRoot/ClubScreen/NextMatch/Status", 1, "client: --click-on CanvasRoot/ClubScreen/NextMatch/Status@30: ")]
    public void ClubScreen_Headless_AClickOnAnObject_ClicksItThere_OrFailsTheRunNamingThePath(string path, int exit, string said)
    {
        var (code, output, errors) = Run(ClubScreen, "--frames", "100", "--click-on", path + "@30");
        Assert.True(code == exit, errors + output);
        // A successful click is reported by the script on the output, a refused one by the client
        // on the errors.
        Assert.Contains(said, exit == 0 ? output : errors);
        // A failed click ends the run in its frame, before anything else is clicked.
        if (exit != 0) Assert.DoesNotContain("clicked:", output);
    }

    [Fact]
    public void ClubScreen_Headless_AClickPastTheWindowsEdge_FailsTheRunNamingIt()
    {
        // The y of 364 is inside the window, so x alone is out of range. The option is well formed
        // and passes the parser; the run itself fails, hence exit code 1 and not 2.
        var (code, output, errors) = Run(ClubScreen, "--frames", "100", "--click", "9999,364@30");
        Assert.True(code == 1, errors + output);
        Assert.Contains("client: --click 9999,364@30: the point lies outside the 540 by 960 window", errors);
    }

    [Fact]
    public void WidgetsScreen_Headless_InjectedDragsTurnTheCarousel_ScrollTheListAndTurnThePage()
    {
        // A run without input gives the baseline: centre 3, page 1, and 24 list views bound once
        // each.
        var (code, output, errors) = Run(WidgetsScreen, "--frames", "60");
        Assert.True(code == 0, errors + output);
        Assert.Contains("frame 30: carousel centre 3, list views 24 (highest row bound 24, 24 bindings), page 1\n", output);

        // Right across the carousel, up the list, left across the pages (window pixels at half size).
        (code, output, errors) = Run(WidgetsScreen, "--frames", "180",
            "--drag", "150,230,400,230@30+20", "--drag", "270,600,270,380@70+20", "--drag", "400,800,150,800@110+15");
        // The drags cover frames 30 to 50, 70 to 90 and 110 to 125, so they don't overlap, and the
        // state printed at frame 150 follows them all.
        Assert.True(code == 0, errors + output);
        Assert.Contains("carousel centre: Daniel Moreau\n", output);
        Assert.Contains("pager settled on page 2\n", output);
        // Scrolling raises the highest row from 24 to 39 while the views stay at 24, so views are
        // reused for new rows. The 39 bindings are the first 24 plus one for each of the 15 new
        // rows.
        Assert.Contains("frame 150: carousel centre 6, list views 24 (highest row bound 39, 39 bindings), page 2\n", output);
    }

    [Fact]
    public void ClubScreen_Headless_AClickOnATabChoosesIt()
    {
        // The fourth of five tabs along the bottom edge.
        var (code, output, errors) = Run(ClubScreen, "--frames", "70", "--click", "378,900@10");
        // Five equal tabs across 540 pixels are 108 wide, so the fourth spans 324 to 432 and its
        // middle is the clicked x of 378.
        Assert.True(code == 0, errors + output);
        Assert.Contains("tab Transfers", output);
        Assert.DoesNotContain("clicked:", output);
    }

    /// <summary>The club screen in a virtual display; its output, and the last frame's picture.</summary>
    (string Output, PngImage Shot) RunWindow(string name, params string[] more)
    {
        string shot = Path.Combine(m_dir, name + ".png");
        // The display is larger than the 540 by 960 window, so the window fits on it whole. Extra
        // arguments go after the fixed ones, which lets two runs differ by a click alone.
        var (code, stdout, stderr) = ClientWindow.RunOn("800x1100", m_dir, 180, null,
            new[] { "lua", "run", ClubScreen, "--window", "--frames", "150", "--screenshot", shot }.Concat(more).ToArray());
        // The exit code is checked before the file, so a crashed client is reported with its own
        // output and not as a missing screenshot.
        Assert.True(code == 0, $"client ended with {code}: {stderr}{stdout}");
        Assert.True(File.Exists(shot), "no screenshot: " + stderr);
        return (stdout, PngImage.Load(shot));
    }

    /// <summary>Samples of a band of the picture that look like the colour test.</summary>
    static int Count(PngImage img, int x0, int y0, int x1, int y1, Func<byte, byte, byte, bool> like)
    {
        // The upper bounds are exclusive and no pixel is skipped, so a band from 120,340 to
        // 420,390 has 300 * 50 = 15000 samples. The thresholds below are counts of pixels out of
        // such totals.
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var (r, g, b, _) = img[x, y];
                if (like(r, g, b)) n++;
            }
        return n;
    }

    /// <summary>
    /// White fails on blue, and a dull tone such as 205,190,160 fails because red leads blue by
    /// just 45. The subtraction is done in int, so it can't wrap.
    /// </summary>
    static bool Yellow(byte r, byte g, byte b) => r > 200 && g > 180 && b < 170 && r - b > 60;

    /// <summary>
    /// Green must lead both other channels, so white and grey fail however bright they are:
    /// 40,180,90 passes, 180,180,180 does not.
    /// </summary>
    static bool Green(byte r, byte g, byte b) => g > 150 && g > r + 60 && g > b + 40;

    [Fact]
    public void ClubScreen_InTheWindow_IsDrawn_AndAnInjectedClickChangesTheStatusText()
    {
        // Both runs use the same script and frame count, so the click at frame 40 is the one
        // difference between the two pictures.
        var (before, plain) = RunWindow("before");
        var (after, clicked) = RunWindow("after", "--click", PlayButton + "@40");
        Assert.Contains("club screen:", before);
        Assert.DoesNotContain("clicked:", before);
        Assert.Contains("clicked: Match started", after);
        Assert.Contains("match bonus: coins 12700", after);

        foreach (var img in new[] { plain, clicked })
        {
            Assert.Equal((540, 960), (img.Width, img.Height));
            // The play button is a wide green bar in the middle of the match card.
            Assert.True(Count(img, 120, 340, 420, 390, Green) > 3000, "no green play button");
            // The training bar is filled in gold up to 72 %.
            Assert.True(Count(img, 40, 500, 320, 514, Yellow) > 2500, "the training bar is not filled");
            // Taking the bar as the 396 pixels from 40 to 436, 72 % ends near 325, between the
            // filled band that stops at 320 and this one that starts at 330. A few stray pixels
            // are tolerated.
            Assert.True(Count(img, 330, 500, 436, 514, Yellow) < 50, "the training bar is filled past 72 %");
        }
        // The status line under the button: grey before, yellow once the match has started.
        Assert.True(Count(plain, 60, 402, 480, 428, Yellow) < 20, "the status is yellow before the click");
        // Letters cover a small part of the 420 by 26 band, so 300 of its 10920 pixels are enough
        // to show yellow text.
        Assert.True(Count(clicked, 60, 402, 480, 428, Yellow) > 300, "the status did not change with the click");
    }
}
