using App.Screens;
using Pelko;
using Platform;
using Platform.Rendering;

namespace App.Commands;

/// <summary>"replay watch": plays a replayed match in the window on the 2D pitch panel (or, with --3d, in the stadium of
/// the 3D view with the panel as its map), with the score, the clock and the commentary line; prints the same result
/// line as "replay run" when the window closes.</summary>
public sealed class ReplayWatchCommand : ICommand
{
    /// <summary>The words that select the command; with <see cref="UsageLine"/>, what the client lists of it without its code.</summary>
    public const string CommandName = "replay watch";

    public string Name => CommandName;

    public const string UsageLine =
        "replay watch <rounds.json>... [--3d] [--frames N] [--screenshot <file.png>] [--speed X]   play a replayed match in the window, on the 2D pitch panel or in 3D (space pause, F faster, S skip, Esc leave)";

    public string Usage => UsageLine;

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (!ReplayWatchOptions.TryParse(args, out ReplayWatchOptions options, out string error))
        {
            stderr.WriteLine("replay watch: " + error + " (usage: " + CommandTable.ProgramName + " " + Usage + ")");
            return 2;
        }
        if (App.Client.WindowOptions.CannotWrite(options.Screenshot, null) is { } unwritable)
        {
            stderr.WriteLine("replay watch: " + unwritable);
            return 2;
        }
        if (!ReplayRoundFiles.TryRead(options.Files, stderr, out List<string> pieces)) return 2;
        // Every piece is read before the window opens, so that a faulty file is named at once; pieces that hold no
        // round, or no set-up round among them, are refused as "replay run" refuses them, rather than an empty pitch.
        if (ReplayRoundFiles.CheckRounds(options.Files, pieces, stderr) is int refused) return refused;
        string? content = ContentFolder.Find();
        if (content == null)
        {
            stderr.WriteLine("replay watch: no content folder with Localization/stancedata.json found above the working or program folder");
            return 1;
        }

        bool logged = Debug.writeToConsole;
        // The engine echoes every round text to its console; the screen shows the match instead.
        Debug.writeToConsole = false;
        try
        {
            return Watch(options, pieces, new ReplayContentAssets(content), stdout, stderr);
        }
        finally
        {
            Debug.writeToConsole = logged;
        }
    }

    private static int Watch(ReplayWatchOptions options, List<string> pieces, IReplayAssets assets, TextWriter stdout, TextWriter stderr)
    {
        string root = ((ReplayContentAssets)assets).Root;
        var world = new World(new WorldOptions { PersistSettings = false, StreamingAssetsPath = root });
        ReplayWatchScreen screen;
        try
        {
            screen = ReplayWatchScreen.Build(assets, pieces, options.Speed, options.In3d ? root : null);
        }
        catch (InvalidDataException e)
        {
            stderr.WriteLine("replay watch: " + e.Message);
            return 1;
        }
        catch (Exception e) when (e is RoundDataException or RoundCalculationException or FileNotFoundException or FormatException)
        {
            stderr.WriteLine(options.Files[0] + ": " + e.Message);
            return e is RoundDataException ? 2 : 1;
        }
        var window = new WindowHost(world, new WindowHostOptions
        {
            Width = (int)(options.In3d ? ReplayWatchScreen.DesignWidth3d : ReplayWatchScreen.DesignWidth),
            Height = (int)(options.In3d ? ReplayWatchScreen.DesignHeight3d : ReplayWatchScreen.DesignHeight),
            Title = "Football Club - replay",
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
            Antialiasing = options.In3d,
            // A screenshot shows the same moment on any machine: the frames step the replay's own 60 a second.
            FixedFrameTime = options.Screenshot != null ? 1f / 60f : 0f,
        });
        int code = window.Run();
        if (screen.Failure != null)
        {
            stderr.WriteLine("replay watch: " + screen.Failure.Message);
            return 1;
        }
        stdout.WriteLine(screen.Summary());
        return code;
    }
}
