using System.Globalization;
using App.Client;

namespace App.Commands;

/// <summary>"lua run": runs one script as the client runs its scripts (the file, its Main, Update each frame) until it quits; headless or in a window.</summary>
/// <remarks>The run itself is <see cref="ScriptHost"/>'s: the client's start-up object with its managers and UI roots, and the Lua host.</remarks>
public sealed class LuaRunCommand : ICommand
{
    public string Name => "lua run";

    public string Usage => "lua run <file.lua> [--frames N] [--window] [--screenshot <file.png>] [--click X,Y@FRAME]... [--drag X1,Y1,X2,Y2@FRAME[+N]]...   run a script as the client does (file, Main, Update each frame) until it quits or N frames have passed, headless or in a window; require reads beside the file";

    /// <summary>What the command line asks for besides the script.</summary>
    internal sealed record Options(string File, int Frames, bool Window, string? Screenshot, IReadOnlyList<(int X, int Y, int Frame)> Clicks)
    {
        /// <summary>Drags to inject: from a point to a point (window pixels from the top-left), pressed at a frame and moved over some frames.</summary>
        public IReadOnlyList<PointerDrag> Drags { get; init; } = Array.Empty<PointerDrag>();
    }

    internal static bool TryParse(string[] args, out Options options, out string error)
    {
        options = new Options("", 0, false, null, Array.Empty<(int, int, int)>());
        error = "";
        string? file = null;
        int frames = 0;
        bool window = false;
        string? shot = null;
        var clicks = new List<(int, int, int)>();
        var drags = new List<PointerDrag>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames":
                    if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames <= 0)
                    {
                        error = "--frames needs a whole number of frames above 0";
                        return false;
                    }
                    i++;
                    break;
                case "--window":
                    window = true;
                    break;
                case "--screenshot":
                    if (i + 1 >= args.Length || !args[i + 1].EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = "--screenshot needs the name of a .png file";
                        return false;
                    }
                    shot = args[++i];
                    break;
                case "--click":
                    if (i + 1 >= args.Length || !Client.WindowOptions.TryClick(args[i + 1], out var click))
                    {
                        error = "--click needs X,Y@FRAME (window pixels from the top-left corner, a frame from 1)";
                        return false;
                    }
                    clicks.Add(click);
                    i++;
                    break;
                case "--drag":
                    if (i + 1 >= args.Length || !TryDrag(args[i + 1], out var drag))
                    {
                        error = "--drag needs X1,Y1,X2,Y2@FRAME or X1,Y1,X2,Y2@FRAME+N (window pixels from the top-left corner, a frame from 1, N frames of movement from 1, 10 when left out)";
                        return false;
                    }
                    drags.Add(drag);
                    i++;
                    break;
                default:
                    if (args[i].StartsWith("--", StringComparison.Ordinal) || file != null)
                    {
                        error = $"unknown option '{args[i]}'";
                        return false;
                    }
                    file = args[i];
                    break;
            }
        }
        if (file == null)
        {
            error = "no script file given";
            return false;
        }
        if (shot != null && !window)
        {
            error = "--screenshot needs --window";
            return false;
        }
        if (window && frames == 0 && shot != null) frames = 60;
        options = new Options(file, frames, window, shot, clicks) { Drags = drags };
        return true;
    }

    private static bool TryDrag(string s, out PointerDrag drag)
    {
        drag = default;
        int at = s.IndexOf('@');
        if (at <= 0) return false;
        var p = s[..at].Split(',');
        if (p.Length != 4) return false;
        var xy = new int[4];
        for (int k = 0; k < 4; k++)
            if (!int.TryParse(p[k], NumberStyles.None, CultureInfo.InvariantCulture, out xy[k])) return false;
        var when = s[(at + 1)..];
        int plus = when.IndexOf('+');
        int frames = 10;
        if (plus >= 0 && (!int.TryParse(when.AsSpan(plus + 1), NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames <= 0)) return false;
        if (!int.TryParse(plus >= 0 ? when[..plus] : when, NumberStyles.None, CultureInfo.InvariantCulture, out int f) || f <= 0) return false;
        drag = new PointerDrag(xy[0], xy[1], xy[2], xy[3], f, frames);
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
        string file = options.File;
        byte[] chunk;
        try
        {
            chunk = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"client: cannot read '{file}': {e.Message}");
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
        };
        return host.Run(chunk);
    }
}
