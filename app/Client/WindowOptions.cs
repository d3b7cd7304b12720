using System.Globalization;

namespace App.Client;

/// <summary>The window's command-line options, for checks: a frame limit, a screenshot of the last frame, clicks and screenshots at given frames.</summary>
public sealed record WindowOptions(int Frames, string? Screenshot)
{
    /// <summary>Clicks to inject: window pixels from the top-left corner, and the frame (from 1) they happen in.</summary>
    public IReadOnlyList<(int X, int Y, int Frame)> Clicks { get; init; } = Array.Empty<(int, int, int)>();

    /// <summary>Frames (from 1) to save as PNG files, each to its file.</summary>
    public IReadOnlyDictionary<int, string> ShotsAt { get; init; } = s_noShots;

    // Options without clicks or shots share the empty ones, so that they compare equal.
    private static readonly IReadOnlyDictionary<int, string> s_noShots = new Dictionary<int, string>();

    /// <summary>Reads "--frames N", "--screenshot file.png", "--click X,Y@FRAME" and "--shot FRAME:file.png"; anything else is an error with a message.</summary>
    public static bool TryParse(string[] args, out WindowOptions options, out string error)
    {
        int frames = 0;
        string? shot = null;
        var clicks = new List<(int, int, int)>();
        var shots = new Dictionary<int, string>();
        options = new WindowOptions(0, null);
        error = "";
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
                case "--screenshot":
                    if (i + 1 >= args.Length || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--screenshot needs the name of a .png file";
                        return false;
                    }
                    shot = args[++i];
                    if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = $"--screenshot {shot}: the file name must end in .png";
                        return false;
                    }
                    break;
                case "--click":
                    if (i + 1 >= args.Length || !TryClick(args[i + 1], out var click))
                    {
                        error = "--click needs X,Y@FRAME (window pixels from the top-left corner, a frame from 1)";
                        return false;
                    }
                    clicks.Add(click);
                    i++;
                    break;
                case "--shot":
                    int colon = i + 1 < args.Length ? args[i + 1].IndexOf(':') : -1;
                    if (colon <= 0 || !int.TryParse(args[i + 1].AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out int at) || at <= 0 ||
                        !args[i + 1].EndsWith(".png", StringComparison.OrdinalIgnoreCase) || !shots.TryAdd(at, args[i + 1][(colon + 1)..]))
                    {
                        error = "--shot needs FRAME:file.png (a frame from 1, once each, and a .png file)";
                        return false;
                    }
                    i++;
                    break;
                default:
                    error = $"unknown window option '{args[i]}'";
                    return false;
            }
        }
        options = new WindowOptions(frames, shot);
        if (clicks.Count > 0) options = options with { Clicks = clicks };
        if (shots.Count > 0) options = options with { ShotsAt = shots };
        return true;
    }

    /// <summary>Reads a click "X,Y@FRAME": window pixels from the top-left corner and a frame from 1.</summary>
    internal static bool TryClick(string s, out (int X, int Y, int Frame) click)
    {
        click = default;
        int comma = s.IndexOf(','), at = s.IndexOf('@');
        if (comma <= 0 || at <= comma) return false;
        if (!int.TryParse(s.AsSpan(0, comma), NumberStyles.None, CultureInfo.InvariantCulture, out int x)) return false;
        if (!int.TryParse(s.AsSpan(comma + 1, at - comma - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int y)) return false;
        if (!int.TryParse(s.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int f) || f <= 0) return false;
        click = (x, y, f);
        return true;
    }

    /// <summary>True when the arguments start with a window option rather than a command.</summary>
    public static bool IsWindowOption(string arg) => arg is "--frames" or "--screenshot" or "--click" or "--shot" or "--update-server" or "--data";
}
