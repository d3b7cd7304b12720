/*
 * Checks the preview command at two levels. Argument errors are tested by calling the command in
 * the test's own process with string writers; broken tables and pictures are tested by starting
 * the client as a process through Run, which returns the exit code and both output streams joined.
 * The picture tests save a PNG from a 1280x720 virtual screen and count pixels in colour ranges,
 * so they depend on that size and on fixed places in the picture. The files they write go into one
 * temporary folder that Dispose removes.
 */
using System.Diagnostics;
using App.Commands;

namespace App.Tests.Commands;

/// <summary>The 3D preview command: its argument checks, its refusal of broken animation tables and, under a virtual display, what it draws.</summary>
public sealed class DisplayPreviewCommandTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test case, so each case has its own folder and fixed
    /// names such as kickoff.png cannot meet.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("preview").FullName;

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind rather than failing a test that has
        // passed.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("--view sideways", "--view is kickoff, close or create")]
    [InlineData("--frames 0", "--frames needs a whole number")]
    [InlineData("--screenshot shot.jpg", "must end in .png")]
    [InlineData("a.json b.json", "unexpected argument 'b.json'")]
    public void BadArguments_AreRefusedWithAMessage(string args, string message)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        // The row is split at single spaces, so no argument in it may contain one. Exit code 2
        // stands for a refused command line; a run that fails later ends with 1.
        int code = new DisplayPreviewCommand().Run(args.Split(' '), o, e);
        Assert.Equal(2, code);
        Assert.Contains(message, e.ToString());
    }

    [Fact]
    public void AMissingMatchInput_NamesTheFile()
    {
        var e = new StringWriter();
        int code = new DisplayPreviewCommand().Run(new[] { Path.Combine(_dir, "none.json") }, new StringWriter(), e);
        Assert.Equal(2, code);
        Assert.Contains("none.json", e.ToString());
    }

    /// <summary>
    /// Arguments are added one by one, so a value with spaces, such as the screen setting for
    /// xvfb-run, arrives as a single argument. XDG_DATA_HOME keeps data stored by that convention
    /// inside the test's folder. With content null, the content variable stays as the test process
    /// has it.
    /// </summary>
    private (int Code, string Output) Run(string program, IEnumerable<string> args, string? content = null)
    {
        var psi = new ProcessStartInfo(program);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["XDG_DATA_HOME"] = _dir;
        if (content != null) psi.Environment[Platform.ContentFolder.EnvironmentVariable] = content;
        var (code, stdout, stderr) = ClientWindow.Finish(psi, 180);
        return (code, stdout + stderr);
    }

    /// <summary>
    /// Folders are made before files because File.Copy creates none. It does not overwrite either,
    /// so the target must be new.
    /// </summary>
    private static void Copy(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    [Theory]
    [InlineData("Patch/config/AnimationClipConfig.json", null, "Patch/config/AnimationClipConfig: the table is missing")]
    [InlineData("Patch/config/BlendTreeConfig.json", "{\"bts\": [1, 2]}", "Patch/config/BlendTreeConfig: not a BlendTreeConfig")]
    [InlineData("Patch/models/FootballerController.json", "{}", "Patch/models/FootballerController:")]
    public void ABrokenAnimationTable_IsAClearErrorBeforeAnyWindowOpens(string file, string? text, string message)
    {
        // Each case spoils a copy of the content, so the checkout stays whole for the other tests.
        // A null text deletes the table; any other text replaces it.
        var content = Path.Combine(_dir, "content");
        Copy(Checkout.PathOf("content"), content);
        var path = Path.Combine(content, file);
        if (text == null) File.Delete(path);
        else File.WriteAllText(path, text);
        // Started without xvfb-run, so the test supplies no display: on a machine without one, the
        // table's error has to come before the window is tried.
        var (code, output) = Run("dotnet", new[] { ClientWindow.ClientDll(), "display", "preview" }, content);
        Assert.Equal(1, code);
        Assert.Contains("display preview: " + message, output);
    }

    /// <summary>A picture that passes the check before the window opens and still cannot be written at its frame (here the
    /// disk is full: the name leads to /dev/full) fails the run instead of ending it well without the picture.</summary>
    [Fact]
    public void APictureThatCannotBeWrittenAtItsFrame_FailsTheRun()
    {
        var shot = Path.Combine(_dir, "full.png");
        File.CreateSymbolicLink(shot, "/dev/full");
        // The option -a lets xvfb-run pick a free display number, so runs at the same time do not
        // clash; -s passes the next argument to the virtual server.
        var (code, output) = Run("xvfb-run", new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", ClientWindow.ClientDll(), "display", "preview", "--frames", "3", "--screenshot", shot });
        Assert.True(code == 1, $"exit {code}: {output}");
        // The message must carry the name given on the command line, not the device the link leads
        // to.
        Assert.Contains("client: the screenshot could not be written to " + shot, output);
    }

    [Fact]
    public void KickOffView_ShowsAGreenStripedPitchWithWhiteLines_BothKits_AndTheScoreBar()
    {
        var shot = Path.Combine(_dir, "kickoff.png");
        var (code, output) = Run("xvfb-run", new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", ClientWindow.ClientDll(), "display", "preview", "--frames", "20", "--screenshot", shot });
        Assert.True(code == 0, output);
        var img = PngImage.Load(shot);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        int green = 0, white = 0, red = 0, samples = 0;
        var greens = new HashSet<int>();
        // Every second pixel of rows 300 to 719 is read: 210 rows of 640 make 134,400 samples, so
        // the grass needs more than 100,800 of them.
        for (int y = 300; y < 720; y += 2)
            for (int x = 0; x < 1280; x += 2)
            {
                var (r, g, b, _) = img[x, y];
                samples++;
                // Shades are counted in steps of 8, so that slight variations do not pass for
                // stripes: greens 96 and 103 both give 12, while 104 gives 13.
                if (g > r + 40 && g > b + 40) { green++; greens.Add(g / 8); }
                if (r > 220 && g > 220 && b > 220) white++;
                if (r > 150 && g < 60 && b < 60) red++;
            }
        Assert.True(green > samples * 3 / 4, $"only {green} of {samples} samples of the lower screen are grass");
        // The mown stripes give the grass more than one shade.
        Assert.True(greens.Count >= 4, $"the grass has only {greens.Count} shades");
        Assert.True(white > 300, $"only {white} white samples: no pitch lines?");
        Assert.True(red > 10, $"only {red} red samples: no home shirts?");
        // The score bar: a dark panel in the top left corner.
        var (pr, pg, pb, _) = img[60, 26];
        // A single pixel stands for the panel, so moving the score bar means moving this point
        // too.
        Assert.True(pr < 60 && pg < 60 && pb < 90, $"the score bar's panel is ({pr}, {pg}, {pb})");
    }

    [Fact]
    public void CreationStage_ShowsTheFootballerWithHisChosenHead_TheSameFromHisMergedMeshAsFromHisParts()
    {
        var merged = Path.Combine(_dir, "create.png");
        var parts = Path.Combine(_dir, "create-parts.png");
        // The two runs differ only in --parts and in the file they write, so any difference
        // between the pictures comes from how the footballer is put together.
        foreach (var (shot, extra) in new[] { (merged, Array.Empty<string>()), (parts, new[] { "--parts" }) })
        {
            var (code, output) = Run("xvfb-run", new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", ClientWindow.ClientDll(), "display", "preview", "--view", "create" }
                .Concat(extra).Concat(new[] { "--frames", "20", "--screenshot", shot }));
            Assert.True(code == 0, output);
        }
        var a = PngImage.Load(merged);
        var b = PngImage.Load(parts);
        int differing = 0, red = 0, skin = 0, hair = 0;
        // The first picture's size bounds the loop, so the second must be at least as large.
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                var p = a[x, y];
                var q = b[x, y];
                // The three channel differences are summed: (200, 100, 50) against (203, 102, 51)
                // gives 6 and still counts as equal; 7 would not.
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 6) differing++;
                if (p.R > 150 && p.G < 60 && p.B < 60) red++;
                // Red must lead blue by more than 40, which keeps white and grey out. The colours
                // are counted in the merged picture only, as the comparison covers the other.
                if (p.R > 170 && p.G > 120 && p.B > 80 && p.R > p.B + 40) skin++;
                if (y < 150 && p.R < 70 && p.G < 50 && p.B < 40) hair++;
            }
        Assert.True(differing < 20, $"{differing} pixels differ between the merged footballer and his parts");
        // His red shirt and socks, his face and arms, and the chosen hair style over his head.
        Assert.True(red > 8000, $"only {red} red pixels");
        Assert.True(skin > 3000, $"only {skin} skin pixels");
        Assert.True(hair > 400, $"only {hair} dark hair pixels at the top");
    }

    [Fact]
    public void CloseView_TheLoftedBall_DrawsAFaintTrailBehindIt()
    {
        var shot = Path.Combine(_dir, "close.png");
        var (code, output) = Run("xvfb-run", new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", ClientWindow.ClientDll(), "display", "preview", "--view", "close", "--frames", "45", "--screenshot", shot });
        Assert.True(code == 0, output);
        var img = PngImage.Load(shot);
        // Behind the ball (at about 435, 328 in flight to the right), the grass shows through a pale ribbon.
        int pale = 0, grass = 0;
        // The region holds 20 rows of 150 pixels, 3,000 in all, so more than a quarter must be
        // pale.
        for (int y = 318; y < 338; y++)
            for (int x = 450; x < 600; x++)
            {
                var (r, g, b, _) = img[x, y];
                // Green must still lead, as grass seen through the ribbon does: (150, 190, 130) is
                // pale, (60, 140, 50) is plain grass, and a pure white line is neither. The grass
                // count only serves the failure message.
                if (r > 130 && b > 110 && g > r && r < 235) pale++;
                else if (g > r + 40 && g > b + 40) grass++;
            }
        Assert.True(pale > 800, $"only {pale} pale pixels behind the ball ({grass} of plain grass)");
    }
}
