/*
 * Tests the client's plain window and the parsing of its window options. The drawing tests start
 * the client on a virtual display through RunClient, then load the screenshot and judge it by
 * pixel counts or by the box StatusInk finds around the white text. The option tests call
 * WindowOptions.TryParse directly, without a window, and several turn the parsed values back into
 * the command line's notation to compare them. The temporary folder holds the client's data and
 * the pictures.
 */
using System.Diagnostics;
using App.Client;

namespace App.Tests;

public class WindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "window-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Option tests do not create the folder, and deleting a missing one throws
        // DirectoryNotFoundException, which is an IOException and is swallowed here.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>Runs the client in a virtual display for some frames on a fresh data folder; returns its output.</summary>
    private string RunClient(int frames, string shot)
    {
        // The virtual screen of 800x1100 has room for the whole picture of 540x960.
        var (code, stdout, stderr) = ClientWindow.RunOn("800x1100", _dir, 180, null, "--frames", frames.ToString(), "--screenshot", shot);
        Assert.True(code == 0, $"client ended with {code}: {stderr}{stdout}");
        Assert.True(File.Exists(shot), "no screenshot: " + stderr);
        return stdout + stderr;
    }

    [Fact]
    public void Window_DrawsTheUpdateScreen_AndSavesTheLastFrame()
    {
        Directory.CreateDirectory(_dir);
        var shot = Path.Combine(_dir, "update-screen.png");
        RunClient(12, shot);

        var img = PngImage.Load(shot);
        Assert.Equal((540, 960), (img.Width, img.Height));
        var colours = new HashSet<(byte, byte, byte)>();
        int green = 0, white = 0;
        for (int y = 0; y < img.Height; y += 2)
            for (int x = 0; x < img.Width; x += 2)
            {
                var (r, g, b, _) = img[x, y];
                colours.Add((r, g, b));
                if (g > r + 40 && g > b + 20) green++;
                if (r > 220 && g > 220 && b > 220) white++;
            }
        // Every second pixel in both directions is sampled, a quarter of the picture: 270 x 480 =
        // 129,600 samples, of which more than 64,800 must be green.
        int samples = (img.Width / 2) * (img.Height / 2);
        // The pitch fills most of the screen; the title and the pitch lines bring white; text brings many shades.
        Assert.True(green > samples / 2, $"only {green} of {samples} samples are pitch green");
        Assert.True(white > 200, $"only {white} white samples");
        Assert.True(colours.Count > 40, $"only {colours.Count} colours: a blank frame?");
    }

    [Fact]
    public void StatusLine_AfterSeveralStatuses_IsOneLineOfItsOwnGlyphs()
    {
        Directory.CreateDirectory(_dir);
        var shot = Path.Combine(_dir, "status.png");
        // By then the status has changed three times and each change brought new glyphs into the Chinese font.
        var output = RunClient(80, shot);
        // The message, which says that the local configuration is being read, must be in the
        // client's output before the picture is judged.
        Assert.Contains("读取本地配置中", output);
        var img = PngImage.Load(shot);
        var (top, bottom, left, right) = StatusInk(img);
        // Without a white pixel StatusInk returns int.MaxValue as top and int.MinValue as bottom.
        // This check has to come first, because bottom - top would then wrap round to 1 and pass
        // as a single line.
        Assert.True(bottom >= top, "no status text drawn");
        // One line at the status' font size; a glyph drawn from a wrong piece of the atlas spills far beyond it.
        Assert.True(bottom - top <= 30, $"status text covers rows {top}..{bottom}");
        Assert.True(right - left is > 80 and < 220, $"status text covers columns {left}..{right}");
    }

    /// <summary>The box around the white text pixels in the screen's lowest eighth, where the status line is.</summary>
    private static (int Top, int Bottom, int Left, int Right) StatusInk(PngImage img)
    {
        int top = int.MaxValue, bottom = int.MinValue, left = int.MaxValue, right = int.MinValue;
        // In the 540x960 picture this covers rows 840 to 959 and columns 0 to 404; the right
        // quarter is left out, so white pixels there do not widen the box.
        for (int y = img.Height * 7 / 8; y < img.Height; y++)
            for (int x = 0; x < img.Width * 3 / 4; x++)
            {
                var (r, g, b, _) = img[x, y];
                // All three channels must reach 170, so light grey glyph edges count, while a
                // tinted pixel such as (200, 200, 160) is skipped.
                if (r < 170 || g < 170 || b < 170) continue;
                top = Math.Min(top, y); bottom = Math.Max(bottom, y);
                left = Math.Min(left, x); right = Math.Max(right, x);
            }
        return (top, bottom, left, right);
    }

    /// <summary>
    /// Zero frames in an accepted row means that the option was absent; --frames 0 typed out is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, 0, null)]
    [InlineData(new[] { "--frames", "5" }, true, 5, null)]
    [InlineData(new[] { "--frames", "5", "--screenshot", "a.png" }, true, 5, "a.png")]
    [InlineData(new[] { "--frames", "0" }, false, 0, null)]
    [InlineData(new[] { "--frames", "x" }, false, 0, null)]
    [InlineData(new[] { "--frames" }, false, 0, null)]
    [InlineData(new[] { "--screenshot", "a.jpg" }, false, 0, null)]
    [InlineData(new[] { "--screenshot" }, false, 0, null)]
    [InlineData(new[] { "--fps", "3" }, false, 0, null)]
    public void WindowOptions_Table(string[] args, bool ok, int frames, string? shot)
    {
        Assert.Equal(ok, WindowOptions.TryParse(args, out var o, out var error));
        if (ok) Assert.Equal(new WindowOptions(frames, shot), o);
        else Assert.NotEmpty(error);
    }

    [Theory]
    [InlineData(new[] { "--click", "10,20@3", "--click", "5,6@9", "--shot", "4:a.png" }, true, "10,20@3 5,6@9", "4:a.png")]
    [InlineData(new[] { "--shot", "4:a.png", "--shot", "7:b.png" }, true, "", "4:a.png 7:b.png")]
    [InlineData(new[] { "--click", "10,20" }, false, "", "")]
    [InlineData(new[] { "--click", "10,20@0" }, false, "", "")]
    [InlineData(new[] { "--click" }, false, "", "")]
    [InlineData(new[] { "--shot", "4:a.jpg" }, false, "", "")]
    [InlineData(new[] { "--shot", "a.png" }, false, "", "")]
    [InlineData(new[] { "--shot", "4:a.png", "--shot", "4:b.png" }, false, "", "")]
    public void WindowOptions_ClicksAndShots(string[] args, bool ok, string clicks, string shots)
    {
        Assert.Equal(ok, WindowOptions.TryParse(args, out var o, out var error));
        if (!ok)
        {
            Assert.NotEmpty(error);
            return;
        }
        Assert.Equal(clicks, string.Join(" ", o.Clicks.Select(c => $"{c.X},{c.Y}@{c.Frame}")));
        // ShotsAt is keyed by frame and is sorted here so that the comparison does not depend on
        // its enumeration order; the clicks are compared in the order given.
        Assert.Equal(shots, string.Join(" ", o.ShotsAt.OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value}")));
    }

    /// <summary>
    /// The last @ separates the frame: CanvasRoot/Menu@Top@7 is the path CanvasRoot/Menu@Top at
    /// frame 7. A path must begin with the whole name CanvasRoot, so CanvasRootX is refused, and an
    /// empty part as in CanvasRoot//Play is refused too.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--click-on", "CanvasRoot/HomeScreen/Play@190" }, true, "CanvasRoot/HomeScreen/Play@190")]
    [InlineData(new[] { "--click-on", "CanvasRoot@3", "--click-on", "CanvasRoot/A/B@4" }, true, "CanvasRoot@3 CanvasRoot/A/B@4")]
    [InlineData(new[] { "--click-on", "CanvasRoot/Menu@Top@7" }, true, "CanvasRoot/Menu@Top@7")]
    [InlineData(new[] { "--click-on", "HomeScreen/Play@190" }, false, "")]
    [InlineData(new[] { "--click-on", "CanvasRoot/HomeScreen/Play" }, false, "")]
    [InlineData(new[] { "--click-on", "CanvasRoot/HomeScreen/Play@0" }, false, "")]
    [InlineData(new[] { "--click-on", "CanvasRoot//Play@5" }, false, "")]
    [InlineData(new[] { "--click-on", "CanvasRootX/Play@5" }, false, "")]
    [InlineData(new[] { "--click-on" }, false, "")]
    public void WindowOptions_ClicksOnObjects_NameAPathBelowTheUIRootAndAFrame(string[] args, bool ok, string clicks)
    {
        Assert.Equal(ok, WindowOptions.TryParse(args, out var o, out var error));
        if (!ok)
        {
            Assert.Contains("--click-on needs PATH@FRAME", error);
            return;
        }
        Assert.Equal(clicks, string.Join(" ", o.ClickOns.Select(c => $"{c.Path}@{c.Frame}")));
    }

    [Theory]
    // the arguments, the kinds the command takes, then what the command is left to read
    [InlineData("a.json --frames 5 --speed 2 --screenshot s.png", WindowOptionKinds.FramesAndScreenshot, "a.json --speed 2")]
    [InlineData("--key F12@40 a.json --key Space@3", WindowOptionKinds.Keys, "a.json")]
    [InlineData("--key F12@40 --click 1,2@3", WindowOptionKinds.FramesAndScreenshot, "--key F12@40 --click 1,2@3")]
    [InlineData("a.lua --drag 1,2,3,4@5 --window --click-on CanvasRoot/X@2", WindowOptionKinds.Drags | WindowOptionKinds.Clicks, "a.lua --window")]
    public void WindowOptions_OfTheKindsACommandTakes_AreRead_AndTheRestIsLeftInOrder(string args, WindowOptionKinds kinds, string rest)
    {
        // An option whose kind is not asked for is no error here: it stays in left together with
        // its value, as --key F12@40 does in the third row, for the command to read or refuse.
        Assert.True(WindowOptions.TryParse(args.Split(' '), kinds, out _, out var left, out var error), error);
        Assert.Equal(rest, string.Join(" ", left));
    }

    [Theory]
    [InlineData("--key F12@40 --key Space@3", "F12@40 Space@3")]
    [InlineData("--key Q@1", "Q@1")]
    public void WindowOptions_KeysAreNamesAndFrames(string args, string keys)
    {
        Assert.True(WindowOptions.TryParse(args.Split(' '), WindowOptionKinds.Keys, out var o, out _, out var error), error);
        Assert.Equal(keys, string.Join(" ", o.Keys.Select(k => $"{k.Key}@{k.Frame}")));
    }

    /// <summary>
    /// Refused are a missing frame, an unknown name, frame 0 and a key given as a number, as in
    /// 5@3.
    /// </summary>
    [Theory]
    [InlineData("--key F12")]
    [InlineData("--key Nope@3")]
    [InlineData("--key F12@0")]
    [InlineData("--key 5@3")]
    public void WindowOptions_BadKeys_AreRefused(string args)
    {
        Assert.False(WindowOptions.TryParse(args.Split(' '), WindowOptionKinds.Keys, out _, out _, out var error));
        Assert.StartsWith("--key needs NAME@FRAME", error);
    }

    [Fact]
    public void Help_NamesTheWindowAndItsOptions()
    {
        var w = new StringWriter();
        App.Commands.CommandTable.PrintHelp(w);
        Assert.Contains("--frames N", w.ToString());
        Assert.Contains("--screenshot <file.png>", w.ToString());
    }
}
