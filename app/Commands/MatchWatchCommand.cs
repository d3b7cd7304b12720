using System.Globalization;
using App.Screens;
using Platform;
using Platform.Rendering;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Game;

namespace App.Commands;

/// <summary>"match watch": plays a match in the window through the threaded host, as a script's match is played, with the 3D
/// presentation; prints the final report as "match run" does when the match has ended.</summary>
public sealed class MatchWatchCommand : ICommand
{
    /// <summary>The words that select the command; with <see cref="UsageLine"/>, what the client lists of it without its code.</summary>
    public const string CommandName = "match watch";

    public string Name => CommandName;

    public const string UsageLine =
        "match watch <input.json> [--tactics <changes.json>] [--frames N] [--screenshot <file.png> [--at S]] [--speed X] [--timing] [--key NAME@FRAME]...   play a match in the 3D window (space pause, F faster, S skip, F9 debug panel, Esc leave); --at keeps the screenshot at S seconds of display time, --timing draws unthrottled and prints frame times, --key presses a key in a frame";

    public string Usage => UsageLine;

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (!MatchWatchOptions.TryParse(args, out var options, out string error))
        {
            stderr.WriteLine("match watch: " + error + " (usage: " + CommandTable.ProgramName + " " + Usage + ")");
            return 2;
        }
        if (App.Client.WindowOptions.CannotWrite(options.Screenshot, null) is { } unwritable)
        {
            stderr.WriteLine("match watch: " + unwritable);
            return 2;
        }
        Vantor.Share.MatchData data;
        List<TacticsChange> changes;
        try
        {
            (data, changes) = MatchCommandInput.Read(options.Input, options.Tactics);
        }
        catch (MatchInputError e)
        {
            stderr.WriteLine(e.Message);
            return 2;
        }
        var content = ContentFolder.Find();
        if (content == null)
        {
            stderr.WriteLine("match watch: no content folder (content/TableConfig) found; set " + ContentFolder.EnvironmentVariable);
            return 2;
        }
        // Without a display the window cannot open: say so before the engine starts playing a match no one can see.
        if (DisplayCheck.Missing() is { } noDisplay)
        {
            stderr.WriteLine(DisplayCheck.Advice(noDisplay, WindowHost.CommandLine));
            return 1;
        }
        var source = new MatchTableFiles(content);
        MatchCommandInput.LoadTables();
        // The banners' skill names come from the content's text tables, as the client reads them through its resources.
        SkillTexts.Source = source.LoadTextTable;

        bool console = HostConsole.Enabled;
        HostConsole.Enabled = false;
        var world = new World(new WorldOptions { StreamingAssetsPath = content, PersistSettings = false });
        bool fixedStep = options.Screenshot != null && !options.Timing;
        var screen = MatchWatchScreen.Build();
        var session = new MatchSession(world, options.Speed, screen);
        screen.Session = session;
        screen.ShotAt = options.At;
        screen.FixedStep = fixedStep;
        try
        {
            try
            {
                session.Start(data, changes, hub =>
                {
                    var shown = MatchPresentation.Build(hub, data, source);
                    screen.DebugKey = shown.DebugKey;
                    // The names and banners over the heads keep clear of the score bar, the keys' hints and the banners.
                    shown.Labels.Covers = new ScreenPanels(screen.transform, shown.ScoreBar.transform);
                });
            }
            catch (AnimationTableException e)
            {
                stderr.WriteLine("match watch: " + e.Message);
                return 1;
            }
            // A fixed-step run starts its first frame once the engine is far enough ahead, so every run shows the same moments.
            if (fixedStep && !session.WaitForEngine(TimeSpan.FromSeconds(30)))
            {
                stderr.WriteLine(options.Input + ": the engine did not get going (" + session.Describe() + ")");
                return 1;
            }
            var timer = options.Timing ? new GameObject("FrameTimer").AddComponent<FrameTimer>() : null;
            var host = new WindowHost(world, new WindowHostOptions
            {
                Width = 1280,
                Height = 720,
                Title = "Football Club - match",
                MaxFrames = options.Frames,
                ScreenshotPath = options.Screenshot,
                // Thin lines and bars keep their own soft edges; multisampling would double the cost of a frame drawn in software.
                Antialiasing = false,
                FixedFrameTime = fixedStep ? HeadlessMatchDisplay.FrameTime : 0f,
                UnlimitedFrameRate = options.Timing,
                WrapInput = options.Keys.Count == 0 ? null : input => new App.Client.KeyPressInput(options.Keys, input),
            });
            int code = host.Run();
            timer?.Write(stdout, "match watch", host);
            if (code != 0) return code;
            if (session.Fault != null)
            {
                stderr.WriteLine(options.Input + ": " + session.Fault);
                return 1;
            }
            if (session.Report != null)
            {
                stdout.WriteLine(session.Report);
                return 0;
            }
            // Left before the final whistle: the report of the match so far.
            var sofar = MatchManager.GetReportData();
            stderr.WriteLine(string.Format(CultureInfo.InvariantCulture, "match watch: left at {0:0.0} s of display time, before the final whistle",
                TimeLine.GetInstance().TLTime()));
            if (sofar != null) stdout.WriteLine(MatchManager.report2String(sofar));
            return 0;
        }
        finally
        {
            session.Dispose();
            HostConsole.Enabled = console;
        }
    }
}
