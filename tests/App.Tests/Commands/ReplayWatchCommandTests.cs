/*
 * Tests the 2D replay viewer from its arguments to its picture. The option and bad-input tests
 * call the parser or the command directly and look at the result and the error text. The playback
 * tests step a ReplayWatchViewer, and several compare its summary with RunHeadless, the line that
 * ReplayRunCommand prints for the same rounds. The last test runs the client in a window and
 * counts coloured pixels in the saved picture. Files are written to the test's own temporary
 * folder, which Dispose removes.
 */
using App.Commands;
using App.Screens;
using Platform;

namespace App.Tests.Commands;

/// <summary>"client replay watch": its options and errors, the match screen played headless frame by frame (the same
/// result line as "replay run", the viewer's keys, pieces that arrive as playback reaches them), and the window.</summary>
public class ReplayWatchCommandTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "replay-watch-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    private static string Sample(string name) => ContentFolder.PathOf("samples/" + name);

    /// <summary>
    /// Pieces of one match in playing order. The order matters: the first brings the set-up round,
    /// and the second on its own is refused for lacking it.
    /// </summary>
    private static readonly string[] Split =
    {
        "replay-split/01-rounds-00-06.json", "replay-split/02-rounds-07-12.json", "replay-split/03-rounds-13-18.json",
    };

    /// <summary>
    /// In accepted rows, 0 frames and a null picture mean that the option was not given, and speed
    /// falls back to 1. In refused rows the last three values are fillers that are not compared.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a.json" }, true, 0, null, 1f)]
    [InlineData(new[] { "a.json", "b.json", "--frames", "30" }, true, 30, null, 1f)]
    [InlineData(new[] { "a.json", "--screenshot", "s.png", "--speed", "4" }, true, 0, "s.png", 4f)]
    [InlineData(new[] { "--speed", "0.5", "a.json" }, true, 0, null, 0.5f)]
    [InlineData(new[] { "a.json", "--speed", "0" }, false, 0, null, 0f)]
    [InlineData(new[] { "a.json", "--speed", "40" }, false, 0, null, 0f)]
    [InlineData(new[] { "a.json", "--speed", "x" }, false, 0, null, 0f)]
    [InlineData(new[] { "a.json", "--frames", "0" }, false, 0, null, 0f)]
    [InlineData(new[] { "a.json", "--screenshot", "s.jpg" }, false, 0, null, 0f)]
    [InlineData(new[] { "a.json", "--3d", "--frames", "9" }, true, 9, null, 1f)]
    [InlineData(new[] { "a.json", "--fps", "3" }, false, 0, null, 0f)]
    [InlineData(new string[0], false, 0, null, 0f)]
    public void Options_Table(string[] args, bool ok, int frames, string? shot, float speed)
    {
        Assert.Equal(ok, ReplayWatchOptions.TryParse(args, out ReplayWatchOptions o, out string error));
        if (!ok)
        {
            Assert.NotEmpty(error);
            return;
        }
        Assert.Equal((frames, shot, speed), (o.Frames, o.Screenshot, o.Speed));
        Assert.Equal(args.Contains("--3d"), o.In3d);
        // Files are expected in the order given, wherever the options stand. Picking them by their
        // ending works because no option value in the table ends in .json.
        Assert.Equal(args.Where(a => a.EndsWith(".json", StringComparison.Ordinal)), o.Files);
    }

    [Fact]
    public void FaultyInput_EndsWithCode2_NamingTheFile_BeforeAnyWindow()
    {
        Directory.CreateDirectory(dir);
        string bad = Path.Combine(dir, "bad.json");
        File.WriteAllText(bad, "[{\"ri\":0}]");
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // The good piece comes first, so the message has to name the file that failed and not
        // simply the first one.
        Assert.Equal(2, new ReplayWatchCommand().Run(new[] { Sample(Split[0]), bad }, stdout, stderr));
        Assert.StartsWith(bad + ": ", stderr.ToString());
        Assert.Equal("", stdout.ToString());
        Assert.Equal(2, new ReplayWatchCommand().Run(new[] { "/no/such/rounds.json" }, stdout, new StringWriter()));
        var three = new StringWriter();
        Assert.Equal(2, new ReplayWatchCommand().Run(new[] { Sample(Split[0]), bad, "--3d" }, stdout, three));
        Assert.StartsWith(bad + ": ", three.ToString());
    }

    /// <summary>
    /// A null text stands for the second piece of the split match: valid rounds, but without the
    /// one that sets the match up.
    /// </summary>
    [Theory]
    [InlineData("[]", "holds no rounds")]
    [InlineData("  [ ]\n", "holds no rounds")]
    [InlineData(null, "no set-up round")]
    public void RoundsThatMakeNoMatch_EndWithCode2_BeforeAnyWindow(string? text, string problem)
    {
        // Without rounds, or without the set-up round, the window would show an empty pitch at 00:00 that never starts.
        string file = Sample(Split[1]);
        if (text != null)
        {
            Directory.CreateDirectory(dir);
            file = Path.Combine(dir, "rounds.json");
            File.WriteAllText(file, text);
        }
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Assert.Equal(2, new ReplayWatchCommand().Run(new[] { file, "--frames", "5" }, stdout, stderr));
        Assert.StartsWith(file + ": ", stderr.ToString());
        Assert.Contains(problem, stderr.ToString());
        Assert.Equal("", stdout.ToString());
    }

    /// <summary>What "replay run" prints for the files.</summary>
    private static string RunHeadless(params string[] files)
    {
        var stdout = new StringWriter();
        string cwd = Directory.GetCurrentDirectory();
        // The command runs from the folder above the content folder, against which a relative path
        // would be resolved. The working directory belongs to the whole process, so finally puts
        // it back even when the assertion fails.
        Directory.SetCurrentDirectory(Path.GetDirectoryName(ContentFolder.Require())!);
        try
        {
            Assert.Equal(0, new ReplayRunCommand().Run(files, stdout, new StringWriter()));
        }
        finally
        {
            Directory.SetCurrentDirectory(cwd);
        }
        return stdout.ToString().TrimEnd('\n', '\r');
    }

    [Fact]
    public void WholeMatch_PlayedToTheEnd_EndsWithTheLineOfReplayRun()
    {
        var viewer = new ReplayWatchViewer(false, Sample("replay-full.json"));
        // A set, because the same line can stay on screen for many frames and only distinct lines
        // are to be counted.
        var lines = new HashSet<string>();
        bool banner = false;
        viewer.PlayToFullTime(() =>
        {
            lines.Add(viewer.Screen.Commentary);
            banner |= viewer.Screen.GoalBannerShown;
        });
        Assert.Equal(RunHeadless(Sample("replay-full.json")), viewer.Screen.Summary());
        Assert.Equal("3 - 2", viewer.Screen.Score);
        Assert.Equal("全场结束", viewer.Screen.Phase);
        Assert.True(viewer.Screen.FullTimeShown);
        Assert.True(banner);
        // Readable commentary: many lines, every placeholder filled with a player's name.
        Assert.True(lines.Count > 100, $"only {lines.Count} commentary lines");
        Assert.DoesNotContain(lines, l => l.Contains("{1}") || l.Contains("{2}"));
        Assert.Contains(lines, l => l.Contains("主队") && l.Contains("号"));
    }

    [Fact]
    public void Pieces_ArriveAsPlaybackReachesThem_AndEndLikeReplayRunOfThePieces()
    {
        string[] pieces = Split.Select(Sample).ToArray();
        var viewer = new ReplayWatchViewer(false, pieces);
        // Starts at -1 so that a first frame at time 0 is not counted as held. After that, a frame
        // counts only if the time is exactly that of the frame before.
        float waitedAt = -1f;
        int held = 0;
        viewer.PlayToFullTime(() =>
        {
            // Playback stands at the end of the rounds it has for one frame, until the next piece arrives.
            if (viewer.Match.CurrentTime == waitedAt) held++;
            waitedAt = viewer.Match.CurrentTime;
        });
        Assert.Equal(RunHeadless(pieces), viewer.Screen.Summary());
        // The pieces must give the same line as their own headless run and as the unsplit file, so
        // cutting a match up changes nothing in its result.
        Assert.Equal(RunHeadless(Sample("replay-full.json")), viewer.Screen.Summary());
        // Three pieces mean two waits, one before the second and one before the third.
        Assert.True(held >= 2, $"playback held {held} frames for its pieces");
    }

    [Fact]
    public void S_SkipsToTheEnd_HandingInThePiecesStillToCome()
    {
        string[] pieces = Split.Select(Sample).ToArray();
        var viewer = new ReplayWatchViewer(false, pieces);
        // 600 steps are ten seconds at normal speed, so later pieces are still to be handed in
        // when S is pressed.
        viewer.Step(600);
        viewer.Press(KeyCode.S);
        Assert.True(viewer.Screen.Skipped && viewer.Screen.Ended);
        Assert.Equal(RunHeadless(Sample("replay-full.json")), viewer.Screen.Summary());
        Assert.Equal("3 - 2", viewer.Screen.Score);
        Assert.NotEqual("", viewer.Screen.Commentary);
    }

    [Fact]
    public void Space_Pauses_F_PlaysFaster_Esc_Leaves()
    {
        var viewer = new ReplayWatchViewer(false, Sample("replay-full.json"));
        viewer.Step(120);
        viewer.Press(KeyCode.Space);
        Assert.True(viewer.Screen.Paused);
        float at = viewer.Match.CurrentTime;
        string clock = viewer.Screen.Clock;
        viewer.Step(120);
        Assert.Equal(at, viewer.Match.CurrentTime);
        Assert.Equal(clock, viewer.Screen.Clock);
        viewer.Press(KeyCode.Space);
        Assert.False(viewer.Screen.Paused);

        // Read again because the key press itself steps two frames, one with the key down and one
        // with it up.
        at = viewer.Match.CurrentTime;
        viewer.Step(60);
        float normal = viewer.Match.CurrentTime - at;
        viewer.Press(KeyCode.F);
        Assert.Equal(2f, viewer.Screen.Speed);
        at = viewer.Match.CurrentTime;
        viewer.Step(60);
        // Over the same 60 steps, double speed must cover twice the time within 5 percent: a
        // normal second allows 1.9 to 2.1.
        Assert.InRange(viewer.Match.CurrentTime - at, 1.9f * normal, 2.1f * normal);
        // Speed doubles with each press, from 2 to 4 to 8 to 16, and the press after that goes
        // back to 1.
        for (int i = 0; i < 3; i++) viewer.Press(KeyCode.F);
        Assert.Equal(16f, viewer.Screen.Speed);
        viewer.Press(KeyCode.F);
        Assert.Equal(1f, viewer.Screen.Speed);

        Assert.False(viewer.World.QuitRequested);
        viewer.Press(KeyCode.Escape);
        Assert.True(viewer.World.QuitRequested);
        Assert.StartsWith("{\"finished\":false,", viewer.Screen.Summary());
    }

    [Fact]
    public void Window_DrawsThePitchTheTokensAndTheCommentary()
    {
        Directory.CreateDirectory(dir);
        string shot = Path.Combine(dir, "replay.png");
        var (code, stdout, stderr) = ClientWindow.Run(dir, 180, "replay", "watch",
            Sample("replay-full.json"), "--frames", "240", "--speed", "2", "--screenshot", shot);
        Assert.True(code == 0, $"client ended with {code}: {stderr}");
        Assert.StartsWith("{\"finished\":false,\"score\":[0,0],", stdout);

        PngImage img = PngImage.Load(shot);
        Assert.Equal((1000, 800), (img.Width, img.Height));
        int green = 0, red = 0, blue = 0, commentary = 0;
        for (int y = 0; y < img.Height; y++)
        {
            for (int x = 0; x < img.Width; x++)
            {
                var (r, g, b, _) = img[x, y];
                // Rows 81 to 719 keep the top edge and the commentary at the bottom out of the
                // count. They hold 639 x 1000 = 639,000 pixels, so 400,000 green ones are about 63
                // percent.
                if (y is > 80 and < 720 && g > r + 40 && g > b + 30) green++;
                if (y is > 80 and < 720 && r > 180 && g < 70 && b < 80) red++;
                if (y is > 80 and < 720 && b > 160 && r < 80 && g < 130) blue++;
                if (y > 740 && r > 200 && g > 200 && b > 200) commentary++;
            }
        }
        Assert.True(green > 400_000, $"only {green} pitch-green pixels");
        // Eleven tokens a side in the kits' red and blue.
        Assert.True(red > 11 * 120, $"only {red} red pixels of home shirts");
        // 11 x 120 = 1,320 pixels, an average of 120 for each of the eleven tokens.
        Assert.True(blue > 11 * 120, $"only {blue} blue pixels of away shirts");
        Assert.True(commentary > 150, $"only {commentary} white pixels in the commentary line");
    }
}
