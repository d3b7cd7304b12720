/*
 * Checks that window commands refuse bad options before opening a window. The first test feeds
 * argument lists to WindowCommand and expects code 2 and a message that names the option. The
 * second gives several commands a picture path that is a folder, then calls CannotWrite directly
 * to see that probing writable paths leaves an earlier file unchanged and no new file behind.
 */
using App.Commands;

namespace App.Tests;

public class WindowCommandOptionsTests
{
    /// <summary>
    /// Each expected text is a part of the message and need not be the whole. A click at frame 11
    /// is refused even though --frames 10 comes after it, so this check needs the complete argument
    /// list.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--update-server", "ftp://updates.example/" }, "--update-server")]
    [InlineData(new[] { "--update-server" }, "--update-server: a value is missing")]
    [InlineData(new[] { "--data" }, "--data: a value is missing")]
    [InlineData(new[] { "--data", "/tmp/x", "--frames", "0" }, "--frames")]
    [InlineData(new[] { "--nonsense" }, "client: unknown option '--nonsense'\n")]
    [InlineData(new[] { "--frames", "5", "--key", "F12@3" }, "client: unknown option '--key' (--key is an option of match watch)")]
    [InlineData(new[] { "--drag", "1,2,3,4@5" }, "client: unknown option '--drag' (--drag is an option of lua run)")]
    [InlineData(new[] { "--speed", "2" }, "client: unknown option '--speed' (--speed is an option of match host, match watch and replay watch)")]
    [InlineData(new[] { "--frames", "5", "match", "watch", "x.json" }, "client: unexpected argument 'match' (a command comes first: client match watch ...)")]
    [InlineData(new[] { "--frames", "5", "--screenshot", "/proc/shot.png" }, "client: --screenshot: /proc/shot.png: cannot write the picture (")]
    [InlineData(new[] { "--frames", "10", "--click-on", "CanvasRoot/HomeScreen/Play@50" }, "client: --click-on CanvasRoot/HomeScreen/Play@50 comes after the run's last frame (--frames 10)")]
    [InlineData(new[] { "--click", "5,5@11", "--frames", "10" }, "client: --click 5,5@11 comes after the run's last frame (--frames 10)")]
    [InlineData(new[] { "--frames", "10", "--shot", "40:/tmp/late.png" }, "client: --shot 40:/tmp/late.png comes after the run's last frame (--frames 10)")]
    [InlineData(new[] { "--frames", "5", "--shot", "2:/proc/shot.png" }, "client: --shot: /proc/shot.png: cannot write the picture (")]
    public void BadOptions_EndWithCode2AndNameTheOption(string[] args, string expected)
    {
        var err = new StringWriter();
        int code = new WindowCommand().Run(args, TextWriter.Null, err);
        Assert.Equal(2, code);
        // Line ends are made uniform because one expected text includes the line break, which
        // shows that nothing follows the option's name on that line.
        Assert.Contains(expected, err.ToString().Replace(Environment.NewLine, "\n"));
    }

    /// <summary>Every window command finds a picture it cannot save before its window opens; an earlier picture is kept.</summary>
    [Fact]
    public void APictureThatCannotBeSaved_IsNamedBeforeTheWindowOpens_AndAnEarlierOneIsKept()
    {
        string dir = Path.Combine(Path.GetTempPath(), "pictures-" + Guid.NewGuid().ToString("N"));
        string folder = Path.Combine(dir, "shot.png");
        // A folder with a .png name passes the check of the ending but cannot be written as a
        // file, whoever runs the test.
        Directory.CreateDirectory(folder);
        string input = Checkout.PathOf("content", "samples", "match-default.json");
        foreach (var (command, args) in new (string, string[])[]
        {
            ("match watch", new[] { input, "--screenshot", folder }),
            ("replay watch", new[] { Checkout.PathOf("content", "samples", "replay-full.json"), "--screenshot", folder }),
            ("display preview", new[] { "--frames", "2", "--screenshot", folder }),
            ("hub preview", new[] { "--frames", "2", "--screenshot", folder }),
            ("lua run", new[] { "a.lua", "--window", "--screenshot", folder }),
        })
        {
            var err = new StringWriter();
            // Only the command's words go to Find; the options are handed straight to Run.
            Assert.Equal(2, CommandTable.Find(command.Split(' '), out _)!.Run(args, TextWriter.Null, err));
            Assert.Contains("--screenshot: " + folder + ": cannot write the picture (it is a folder)", err.ToString());
        }
        string earlier = Path.Combine(dir, "earlier.png");
        File.WriteAllText(earlier, "an earlier picture");
        // Its parent folder does not exist either, and that must not count as unwritable.
        string fresh = Path.Combine(dir, "new", "fresh.png");
        // Null means that both paths can be written.
        Assert.Null(App.Client.WindowOptions.CannotWrite(earlier, new[] { fresh }));
        Assert.Equal("an earlier picture", File.ReadAllText(earlier));
        Assert.False(File.Exists(fresh));
        Directory.Delete(dir, true);
    }
}
