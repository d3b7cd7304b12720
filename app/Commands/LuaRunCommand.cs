using App.Client;

namespace App.Commands;

/// <summary>"lua run": runs one script as the client runs its scripts (the file, its Main, Update each frame) until it quits; headless or in a window.</summary>
/// <remarks>The run itself is <see cref="ScriptHost"/>'s: the client's start-up object with its managers and UI roots, and the Lua host.</remarks>
public sealed class LuaRunCommand : ICommand
{
    /// <summary>The words that select the command; with <see cref="UsageLine"/>, what the client lists of it without its code.</summary>
    public const string CommandName = "lua run";

    public string Name => CommandName;

    public const string UsageLine =
        "lua run <file.lua> [--frames N] [--window] [--screenshot <file.png>] [--click X,Y@FRAME]... [--click-on PATH@FRAME]... [--drag X1,Y1,X2,Y2@FRAME[+N]]...   run a script as the client does (file, Main, Update each frame) until it quits or N frames have passed, headless or in a window; require reads beside the file";

    public string Usage => UsageLine;

    /// <summary>What the command line asks for besides the script.</summary>
    internal sealed record Options(string File, int Frames, bool Window, string? Screenshot, IReadOnlyList<(int X, int Y, int Frame)> Clicks)
    {
        /// <summary>Drags to inject: from a point to a point (window pixels from the top-left), pressed at a frame and moved over some frames.</summary>
        public IReadOnlyList<PointerDrag> Drags { get; init; } = Array.Empty<PointerDrag>();

        /// <summary>Clicks on UI objects by their path below "CanvasRoot", each in its frame.</summary>
        public IReadOnlyList<(string Path, int Frame)> ClickOns { get; init; } = Array.Empty<(string, int)>();
    }

    internal static bool TryParse(string[] args, out Options options, out string error)
    {
        options = new Options("", 0, false, null, Array.Empty<(int, int, int)>());
        const WindowOptionKinds kinds = WindowOptionKinds.FramesAndScreenshot | WindowOptionKinds.Clicks | WindowOptionKinds.Drags;
        if (!WindowOptions.TryParse(args, kinds, out var shown, out var rest, out error)) return false;
        string? file = null;
        bool window = false;
        foreach (string arg in rest)
        {
            if (arg == "--window") window = true;
            else if (arg.StartsWith("--", StringComparison.Ordinal))
            {
                error = CommandTable.UnknownOption(arg, "lua run");
                return false;
            }
            else if (file != null)
            {
                error = $"unexpected argument '{arg}' (one script file runs)";
                return false;
            }
            else file = arg;
        }
        if (file == null)
        {
            error = "no script file given";
            return false;
        }
        if (shown.Screenshot != null && !window)
        {
            error = "--screenshot needs --window";
            return false;
        }
        int frames = window && shown.Frames == 0 && shown.Screenshot != null ? 60 : shown.Frames;
        options = new Options(file, frames, window, shown.Screenshot, shown.Clicks) { Drags = shown.Drags, ClickOns = shown.ClickOns };
        return true;
    }

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (!TryParse(args, out var options, out var error))
        {
            stderr.WriteLine("client: " + error);
            stderr.WriteLine("usage: " + CommandTable.ProgramName + " " + Usage);
            return 2;
        }
        if (WindowOptions.CannotWrite(options.Screenshot, null) is { } unwritable)
        {
            stderr.WriteLine("client: " + unwritable);
            return 2;
        }
        string file = options.File;
        byte[] chunk;
        try
        {
            chunk = InputFile.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"client: {file}: {InputFile.CannotRead(e, file)}");
            return 1;
        }
        if (LuaState.IsPrecompiled(chunk))
        {
            stderr.WriteLine($"client: {file}: a precompiled chunk; lua run takes Lua source text");
            return 2;
        }
        var host = new ScriptHost(file, options.Frames, stdout, stderr)
        {
            Window = options.Window,
            ScreenshotPath = options.Screenshot,
            Clicks = options.Clicks,
            Drags = options.Drags,
            ClickOns = options.ClickOns,
        };
        return host.Run(chunk);
    }
}
