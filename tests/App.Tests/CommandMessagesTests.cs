using System.Diagnostics;
using App.Commands;

namespace App.Tests;

/// <summary>What the commands say to a new user who gets something wrong: one plain line naming what is wrong, and how to go on.</summary>
public class CommandMessagesTests
{
    /// <summary>Runs the built client as "./run" starts it, with DISPLAY as given (null: unset); its exit code and standard error.</summary>
    private static (int Code, string Stderr) RunClient(string? display, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet");
        psi.ArgumentList.Add(ClientWindow.ClientDll());
        foreach (string a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null) psi.Environment["DISPLAY"] = display;
        psi.Environment["CLIENT_PROGRAM_NAME"] = "./run";
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "messages-" + Guid.NewGuid().ToString("N"));
        var (code, _, stderr) = ClientWindow.Finish(psi, 120);
        return (code, stderr);
    }

    [Theory]
    [InlineData(null, new string[0], "no display was found (DISPLAY is not set); to run without one, start it under a virtual display: xvfb-run -a ./run")]
    [InlineData(":4242", new[] { "--frames", "5" }, "no display was found (no X server answers at DISPLAY :4242); to run without one, start it under a virtual display: xvfb-run -a ./run --frames 5")]
    public void WithoutADisplay_TheClientSaysHowToRunUnderXvfb_AndExits1(string? display, string[] args, string message)
    {
        var (code, stderr) = RunClient(display, args);
        Assert.Equal(1, code);
        Assert.Contains("client: " + message, stderr);
        Assert.DoesNotContain("GLFW", stderr);
    }

    [Fact]
    public void MatchWatch_WithoutADisplay_SaysSoBeforeTheMatchStarts()
    {
        string input = Checkout.PathOf("content", "samples", "match-default.json");
        var (code, stderr) = RunClient(null, "match", "watch", input);
        Assert.Equal(1, code);
        // The one line of advice and nothing of a match played behind it.
        Assert.Equal("client: no display was found (DISPLAY is not set); to run without one, start it under a virtual display: xvfb-run -a ./run match watch " + input,
            stderr.Trim());
    }

    [Fact]
    public void UnknownCommand_IsNamedAsTyped()
    {
        var (code, stderr) = RunClient(null, "foo", "bar");
        Assert.Equal(2, code);
        Assert.Equal("./run: unknown command 'foo bar' (see ./run --help)", stderr.Trim());
    }

    [Fact]
    public void AnOptionWithoutItsCommand_NamesTheCommandThatTakesIt()
    {
        var (code, stderr) = RunClient(null, "--key", "F12@40");
        Assert.Equal(2, code);
        Assert.Equal("client: unknown option '--key' (--key is an option of match watch)", stderr.Trim());
    }

    /// <summary>Every command, given an option of another command or one of its own without its value, names what is wrong.</summary>
    [Theory]
    [InlineData("match run", new[] { "m.json", "--speed", "2" }, "match run: unknown option '--speed' (--speed is an option of match host, match watch and replay watch)")]
    [InlineData("match run", new[] { "m.json", "--trace" }, "match run: --trace needs a value")]
    [InlineData("match host", new[] { "m.json", "--key", "F12@3" }, "match host: unknown option '--key' (--key is an option of match watch)")]
    [InlineData("match watch", new[] { "m.json", "--3d" }, "unknown option '--3d' (--3d is an option of replay watch)")]
    [InlineData("replay watch", new[] { "r.json", "--tactics", "t.json" }, "unknown option '--tactics' (--tactics is an option of match run, match host and match watch)")]
    [InlineData("lua run", new[] { "a.lua", "--view", "day" }, "unknown option '--view' (--view is an option of display preview and hub preview)")]
    [InlineData("display preview", new[] { "--window" }, "display preview: unknown option '--window' (--window is an option of lua run)")]
    [InlineData("hub preview", new[] { "--view" }, "hub preview: --view needs a value")]
    [InlineData("hub preview", new[] { "--bogus" }, "hub preview: unknown option '--bogus' (usage:")]
    public void AForeignOption_IsNamedWithTheCommandsThatTakeIt(string command, string[] args, string message)
    {
        var cmd = CommandTable.Find(command.Split(' '), out _)!;
        var err = new StringWriter();
        Assert.Equal(2, Commands.HeadlessClientCheck.Run(cmd, args, TextWriter.Null, err));
        Assert.Contains(message, err.ToString());
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData("nonsense", "DISPLAY 'nonsense' names no display")]
    [InlineData(":x", "DISPLAY ':x' names no display")]
    [InlineData(":1", "no X server answers at DISPLAY :1")]
    [InlineData(":0", null)]
    [InlineData(":0.0", null)]
    [InlineData("unix:0", null)]
    [InlineData("localhost:10.0", null)]
    public void DisplayCheck_Table(string? display, string? missing)
    {
        // Display 0 answers here, display 1 does not; a display on another host is not checked.
        Assert.Equal(missing, Platform.Rendering.DisplayCheck.Missing(name => name == "DISPLAY" ? display : null, n => n == 0));
    }

    /// <summary>A display whose X server refuses the client (its XAUTHORITY holds another key, as for the loser of two virtual
    /// displays started at once) is told as a missing display, in one line, by every window command: the window layer never
    /// gets to fail on it and take the process down.</summary>
    [Theory]
    [InlineData("--frames", "5")]
    [InlineData("match", "watch", "content/samples/match-default.json", "--frames", "5")]
    [InlineData("replay", "watch", "content/samples/replay-full.json", "--frames", "5")]
    [InlineData("lua", "run", "content/samples/ui/club-screen.lua", "--window", "--frames", "5")]
    [InlineData("display", "preview", "--frames", "5")]
    public void ADisplayThatRefusesTheClient_IsToldAsNoDisplay_NotACrash(params string[] args)
    {
        var psi = new ProcessStartInfo("xvfb-run");
        foreach (string a in new[] { "-a", "sh", "-c", "XAUTHORITY=/nonexistent exec \"$@\"", "client", "dotnet", ClientWindow.ClientDll() }) psi.ArgumentList.Add(a);
        foreach (string a in args) psi.ArgumentList.Add(a.StartsWith("content/", StringComparison.Ordinal) ? Checkout.PathOf(a.Split('/')) : a);
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "messages-" + Guid.NewGuid().ToString("N"));
        var (code, _, stderr) = ClientWindow.Finish(psi, 120);
        Assert.True(code == 1, $"exit code {code}: {stderr}");
        Assert.Matches(@"client: no display was found \(the X server at DISPLAY :\d+ refuses the connection \(is XAUTHORITY the server's\?\)\); to run without one", stderr);
    }

    /// <summary>An output named like an input (itself or through a link) is refused before anything is written: the input
    /// stays as it was.</summary>
    [Theory]
    [InlineData("match run", "--trace", false)]
    [InlineData("match host", "--events", false)]
    [InlineData("match run", "--trace", true)]
    public void AnOutputOverTheInput_IsRefused_AndTheInputKept(string command, string option, bool throughALink)
    {
        string dir = Path.Combine(Path.GetTempPath(), "same-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string input = Path.Combine(dir, "m.json");
        File.Copy(Checkout.PathOf("content", "samples", "match-default.json"), input);
        string before = File.ReadAllText(input);
        string output = input;
        if (throughALink)
        {
            output = Path.Combine(dir, "link", "m.json");
            Directory.CreateSymbolicLink(Path.Combine(dir, "link"), dir);
        }
        var cmd = CommandTable.Find(command.Split(' '), out _)!;
        var err = new StringWriter();
        Assert.Equal(2, Commands.HeadlessClientCheck.Run(cmd, new[] { input, option, output }, TextWriter.Null, err));
        Assert.Equal(output + ": cannot write the " + option[2..] + " over the match's own input; name another file", err.ToString().Trim());
        Assert.Equal(before, File.ReadAllText(input));
        Directory.Delete(dir, true);
    }

    /// <summary>A folder named as a file, or a file in a folder that is not there, is said in a few words.</summary>
    [Fact]
    public void FoldersAndMissingFolders_AreSaidInAFewWords()
    {
        string dir = Path.Combine(Path.GetTempPath(), "folders-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string input = Checkout.PathOf("content", "samples", "match-default.json");
        var err = new StringWriter();
        Assert.Equal(2, Commands.HeadlessClientCheck.Run(new MatchRunCommand(), new[] { dir }, TextWriter.Null, err));
        Assert.Equal(dir + ": cannot read the file (it is a folder)", err.ToString().Trim());
        err = new StringWriter();
        Assert.Equal(2, Commands.HeadlessClientCheck.Run(new MatchRunCommand(), new[] { input, "--trace", dir }, TextWriter.Null, err));
        Assert.Equal(dir + ": cannot write the trace (it is a folder)", err.ToString().Trim());
        err = new StringWriter();
        string nowhere = Path.Combine(dir, "not-here", "t.jsonl");
        Assert.Equal(2, Commands.HeadlessClientCheck.Run(new MatchRunCommand(), new[] { input, "--trace", nowhere }, TextWriter.Null, err));
        Assert.Equal(nowhere + ": cannot write the trace (no such folder)", err.ToString().Trim());
        err = new StringWriter();
        Assert.Equal(1, new LuaRunCommand().Run(new[] { dir }, TextWriter.Null, err));
        Assert.Equal("client: " + dir + ": cannot read the file (it is a folder)", err.ToString().Trim());
        Directory.Delete(dir, true);
    }

    /// <summary>An input that never ends (a device such as /dev/zero) or a file far larger than any input is refused
    /// in one line after reading a bounded part of it, not read until the machine's memory is gone.</summary>
    [Theory]
    [InlineData("match run", "endless", 2, "")]
    [InlineData("replay run", "endless", 2, "")]
    [InlineData("lua run", "endless", 1, "client: ")]
    [InlineData("match run", "large", 2, "")]
    [InlineData("replay run", "large", 2, "")]
    [InlineData("lua run", "large", 1, "client: ")]
    public void EndlessOrHugeInput_IsRefusedInOneLine(string command, string kind, int code, string prefix)
    {
        string? sparse = null;
        string input = "/dev/zero";
        if (kind == "large")
        {
            sparse = Path.Combine(Path.GetTempPath(), "huge-" + Guid.NewGuid().ToString("N") + ".json");
            using (var f = File.Create(sparse)) f.SetLength(InputFile.MaxBytes + 1L);
            input = sparse;
        }
        try
        {
            var cmd = CommandTable.Find(command.Split(' '), out _)!;
            var err = new StringWriter();
            Assert.Equal(code, Commands.HeadlessClientCheck.Run(cmd, new[] { input }, TextWriter.Null, err));
            Assert.Equal(prefix + input + ": cannot read the file (larger than 64 MB)", err.ToString().Trim());
        }
        finally
        {
            if (sparse != null) File.Delete(sparse);
        }
    }

    /// <summary>An output that fails while the match plays (a full disk) ends the writing, not the client: the match is
    /// played out, its report printed, and one line names the file that could not be written.</summary>
    [Theory]
    [InlineData("match run", "--trace", "trace")]
    [InlineData("match host", "--events", "events")]
    public void OutputThatFailsOnTheWay_IsSaidInOneLine_AndTheReportIsKept(string command, string option, string name)
    {
        if (!File.Exists("/dev/full")) return;
        string input = Checkout.PathOf("content", "samples", "match-default.json");
        var cmd = CommandTable.Find(command.Split(' '), out _)!;
        var err = new StringWriter();
        var output = new StringWriter();
        string[] args = command == "match host" ? new[] { input, option, "/dev/full", "--speed", "0" } : new[] { input, option, "/dev/full" };
        Assert.Equal(1, Commands.HeadlessClientCheck.Run(cmd, args, output, err));
        Assert.Equal("/dev/full: cannot write the " + name + " (No space left on device : '/dev/full')", err.ToString().Trim());
        Assert.Contains("\"matchId\":\"sample-default\"", output.ToString());
    }

    [Fact]
    public void MissingInputFile_IsOneLineNamingTheFile_WithoutAFieldPath()
    {
        string missing = Path.Combine(Path.GetTempPath(), "nothere-" + Guid.NewGuid().ToString("N") + ".json");
        foreach (App.Commands.ICommand command in new App.Commands.ICommand[] { new MatchRunCommand(), new ReplayRunCommand() })
        {
            var e = new StringWriter();
            Assert.Equal(2, Commands.HeadlessClientCheck.Run(command, new[] { missing }, new StringWriter(), e));
            Assert.Equal(missing + ": cannot read the file (no such file)" + Environment.NewLine, e.ToString());
        }
    }
}
