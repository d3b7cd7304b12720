/*
 * Opens a window on a 3D match scene built from a match input, or on the footballer creation
 * stage, and returns the process exit code. Run reads the window options first, then its own, then
 * the match input and the tables, so that a bad argument, picture path or input ends with code 2
 * before a world exists. The scene is then built into that world and the window host runs it. An
 * animation table error during the build gives code 1; otherwise the host's own code is returned.
 */
using App.Client;
using Platform;
using Platform.Rendering;
using Vantor.Display;

namespace App.Commands;

/// <summary>"display preview": the 3D match presentation in a window, both sides of a match input at their kick-off spots.</summary>
public sealed class DisplayPreviewCommand : ICommand
{
    /// <summary>The words that select the command; with <see cref="UsageLine"/>, what the client lists of it without its code.</summary>
    public const string CommandName = "display preview";

    public string Name => CommandName;

    /// <summary>
    /// CommandTable.CommandsTaking splits this text at spaces and trims brackets and dots to learn
    /// which options the command takes, so each option must stand here as a word of its own:
    /// "[--parts]]" is found as "--parts".
    /// </summary>
    public const string UsageLine =
        "display preview [input.json] [--view kickoff|close|create [--parts]] [--frames N] [--screenshot <file.png>] [--timing]   show the 3D pitch and the 22 footballers of a match input (default: the sample match); the creation stage (H the next head, J the next hair) draws its footballer from his parts with --parts; --timing draws unthrottled and prints frame times";

    public string Usage => UsageLine;

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        string? input = null;
        var view = PreviewView.KickOff;
        bool timing = false, parts = false;
        // Takes out --frames and --screenshot wherever they stand; other window options, such as
        // --click, come back in rest and are refused by the loop below.
        if (!WindowOptions.TryParse(args, WindowOptionKinds.FramesAndScreenshot, out var options, out var rest, out var error))
        {
            stderr.WriteLine("display preview: " + error);
            return 2;
        }
        if (options.CannotWrite() is { } unwritable)
        {
            stderr.WriteLine("display preview: " + unwritable);
            return 2;
        }
        args = rest.ToArray();
        for (int i = 0; i < args.Length; i++)
        {
            // A --view in last place fails this test and falls to the final branch, which reports
            // "--view needs a value".
            if (args[i] == "--view" && i + 1 < args.Length)
            {
                string v = args[++i];
                if (v == "kickoff") view = PreviewView.KickOff;
                else if (v == "close") view = PreviewView.Close;
                else if (v == "create") view = PreviewView.Create;
                else
                {
                    stderr.WriteLine("display preview: --view is kickoff, close or create, not '" + v + "'");
                    return 2;
                }
            }
            else if (args[i] == "--timing") timing = true;
            else if (args[i] == "--parts") parts = true;
            else if (input == null && !args[i].StartsWith("--", StringComparison.Ordinal)) input = args[i];
            else
            {
                stderr.WriteLine("display preview: " + CommandTable.Unexpected(args[i], Name) + " (usage: " + CommandTable.ProgramName + " " + Usage + ")");
                return 2;
            }
        }
        // Needed even when an input is named, because the tables are read from this folder too.
        var content = ContentFolder.Find();
        if (content == null)
        {
            stderr.WriteLine("display preview: no content folder (content/TableConfig) found; set " + ContentFolder.EnvironmentVariable);
            return 2;
        }
        input ??= Path.Combine(content, "samples", "match-default.json");
        Vantor.Share.MatchData data;
        try
        {
            data = MatchInputReader.ReadMatch(input, InputFile.ReadAllText(input));
        }
        catch (MatchInputError e)
        {
            stderr.WriteLine(e.Message);
            return 2;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine(input + ": " + InputFile.CannotRead(e, input));
            return 2;
        }
        var source = new MatchTableFiles(content);
        var loaded = Vantor.Engine.EngineTables.LoadAll(source);
        // Table problems are only logged; the preview goes on with what was loaded.
        foreach (var problem in loaded.Problems) Debug.LogWarning("table " + problem);
        var world = new World(new WorldOptions { StreamingAssetsPath = content, PersistSettings = false });
        try
        {
            // The creation stage does not use the match data, though the input must still have
            // been read without error; --parts has an effect only here.
            if (view == PreviewView.Create) DisplayPreview.BuildCreation(source, combine: !parts);
            else DisplayPreview.Build(data, source, view);
        }
        catch (AnimationTableException e)
        {
            stderr.WriteLine("display preview: " + e.Message);
            return 1;
        }
        // The timer skips its first 30 updates, so --timing with --frames 30 reports no recorded
        // frames.
        var timer = timing ? new GameObject("FrameTimer").AddComponent<FrameTimer>() : null;
        var host = new WindowHost(world, new WindowHostOptions
        {
            Width = 1280,
            Height = 720,
            Title = "Football Club - match preview",
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
            Antialiasing = true,
            // A screenshot check shows the moment of its frame count, not of the machine's speed.
            FixedFrameTime = options.Screenshot != null && !timing ? 1f / 30f : 0f,
            UnlimitedFrameRate = timing,
        });
        int code = host.Run();
        // Written after the run, since it reads the host's time totals and frame count.
        timer?.Write(stdout, "display preview " + view.ToString().ToLowerInvariant(), host);
        return code;
    }
}
