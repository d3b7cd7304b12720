using System.Globalization;
using Platform;

namespace App.Client;

/// <summary>The window's command-line options, for checks: a frame limit, a screenshot of the last frame, and clicks,
/// drags, key presses and screenshots at given frames. Every window command reads them here.</summary>
public sealed record WindowOptions(int Frames, string? Screenshot)
{
    /// <summary>Clicks to inject: window pixels from the top-left corner, and the frame (from 1) they happen in.</summary>
    public IReadOnlyList<(int X, int Y, int Frame)> Clicks { get; init; } = Array.Empty<(int, int, int)>();

    /// <summary>Clicks on UI objects named by their path below "CanvasRoot" ("CanvasRoot/HomeScreen/Play"), each in its frame (from 1).</summary>
    public IReadOnlyList<(string Path, int Frame)> ClickOns { get; init; } = Array.Empty<(string, int)>();

    /// <summary>Drags to inject (see <see cref="PointerDrag"/>).</summary>
    public IReadOnlyList<PointerDrag> Drags { get; init; } = Array.Empty<PointerDrag>();

    /// <summary>Keys to press, each in its frame (from 1) and let go in the next.</summary>
    public IReadOnlyList<(KeyCode Key, int Frame)> Keys { get; init; } = Array.Empty<(KeyCode, int)>();

    /// <summary>Frames (from 1) to save as PNG files, each to its file.</summary>
    public IReadOnlyDictionary<int, string> ShotsAt { get; init; } = s_noShots;

    // Options without clicks or shots share the empty ones, so that they compare equal.
    private static readonly IReadOnlyDictionary<int, string> s_noShots = new Dictionary<int, string>();

    /// <summary>The client window's options: "--frames N", "--screenshot file.png", "--click X,Y@FRAME", "--click-on PATH@FRAME"
    /// and "--shot FRAME:file.png"; anything else is an error with a message.</summary>
    public static bool TryParse(string[] args, out WindowOptions options, out string error)
    {
        if (!TryParse(args, WindowOptionKinds.FramesAndScreenshot | WindowOptionKinds.Clicks | WindowOptionKinds.Shots, out options, out var rest, out error))
            return false;
        if (rest.Count == 0) return true;
        error = rest[0].StartsWith('-') ? Commands.CommandTable.UnknownOption(rest[0], "window")
            : Commands.CommandTable.Find(rest.ToArray(), out _) is { } command
                ? $"unexpected argument '{rest[0]}' (a command comes first: {Commands.CommandTable.ProgramName} {command.Name} ...)"
                : $"unexpected argument '{rest[0]}'";
        return false;
    }

    /// <summary>Reads the window options of the kinds a command takes wherever they stand, and hands the other arguments back
    /// in their order for the command to read; false with a message for a window option it cannot read.</summary>
    public static bool TryParse(string[] args, WindowOptionKinds kinds, out WindowOptions options, out List<string> rest, out string error)
    {
        int frames = 0;
        string? shot = null;
        var clicks = new List<(int, int, int)>();
        var clickOns = new List<(string, int)>();
        var drags = new List<PointerDrag>();
        var keys = new List<(KeyCode, int)>();
        var shots = new Dictionary<int, string>();
        options = new WindowOptions(0, null);
        rest = new List<string>();
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--frames" when kinds.HasFlag(WindowOptionKinds.Frames):
                    if (value == null || !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames <= 0)
                    {
                        error = "--frames needs a whole number of frames above 0";
                        return false;
                    }
                    break;
                case "--screenshot" when kinds.HasFlag(WindowOptionKinds.Screenshot):
                    if (value == null || value.Length == 0 || value.StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--screenshot needs the name of a .png file";
                        return false;
                    }
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = $"--screenshot needs the name of a .png file: the name '{value}' must end in .png";
                        return false;
                    }
                    shot = value;
                    break;
                case "--click" when kinds.HasFlag(WindowOptionKinds.Clicks):
                    if (value == null || !TryClick(value, out var click))
                    {
                        error = "--click needs X,Y@FRAME (window pixels from the top-left corner, a frame from 1)";
                        return false;
                    }
                    clicks.Add(click);
                    break;
                case "--click-on" when kinds.HasFlag(WindowOptionKinds.Clicks):
                    if (value == null || !TryClickOn(value, out var on))
                    {
                        error = "--click-on needs PATH@FRAME (a UI object's path below CanvasRoot, as CanvasRoot/HomeScreen/Play, and a frame from 1)";
                        return false;
                    }
                    clickOns.Add(on);
                    break;
                case "--drag" when kinds.HasFlag(WindowOptionKinds.Drags):
                    if (value == null || !TryDrag(value, out var drag))
                    {
                        error = "--drag needs X1,Y1,X2,Y2@FRAME or X1,Y1,X2,Y2@FRAME+N (window pixels from the top-left corner, a frame from 1, N frames of movement from 1, 10 when left out)";
                        return false;
                    }
                    drags.Add(drag);
                    break;
                case "--key" when kinds.HasFlag(WindowOptionKinds.Keys):
                    if (value == null || !TryKey(value, out var press))
                    {
                        error = "--key needs NAME@FRAME (a key such as F12 or Space, and a frame from 1)";
                        return false;
                    }
                    keys.Add(press);
                    break;
                case "--shot" when kinds.HasFlag(WindowOptionKinds.Shots):
                    int colon = value?.IndexOf(':') ?? -1;
                    if (value == null || colon <= 0 || !int.TryParse(value.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out int at) || at <= 0 ||
                        !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || !shots.TryAdd(at, value[(colon + 1)..]))
                    {
                        error = "--shot needs FRAME:file.png (a frame from 1, once each, and a .png file)";
                        return false;
                    }
                    break;
                default:
                    rest.Add(args[i]);
                    continue;
            }
            i++;
        }
        // A run that stops after its frames would never click, press or save what comes later, and end as if it had.
        if (frames > 0)
        {
            string? late = null;
            foreach (var c in clicks) if (late == null && c.Item3 > frames) late = $"--click {c.Item1},{c.Item2}@{c.Item3}";
            foreach (var c in clickOns) if (late == null && c.Item2 > frames) late = $"--click-on {c.Item1}@{c.Item2}";
            foreach (var d in drags) if (late == null && d.Frame > frames) late = $"--drag {d.X1},{d.Y1},{d.X2},{d.Y2}@{d.Frame}";
            foreach (var k in keys) if (late == null && k.Item2 > frames) late = $"--key {k.Item1}@{k.Item2}";
            foreach (var s in shots) if (late == null && s.Key > frames) late = $"--shot {s.Key}:{s.Value}";
            if (late != null)
            {
                error = $"{late} comes after the run's last frame (--frames {frames})";
                return false;
            }
        }
        options = new WindowOptions(frames, shot);
        if (clicks.Count > 0) options = options with { Clicks = clicks };
        if (clickOns.Count > 0) options = options with { ClickOns = clickOns };
        if (drags.Count > 0) options = options with { Drags = drags };
        if (keys.Count > 0) options = options with { Keys = keys };
        if (shots.Count > 0) options = options with { ShotsAt = shots };
        return true;
    }

    /// <summary>Why a picture the run is to save (its last frame, the frames on the way) cannot be written, found before the
    /// window opens rather than after the run; null when every one can. A picture's missing folder is made, as the window
    /// would make it; an existing file is left as it is.</summary>
    public string? CannotWrite() => CannotWrite(Screenshot, ShotsAt.Values);

    /// <summary>As <see cref="CannotWrite()"/>, for a command that keeps its own screenshot option.</summary>
    public static string? CannotWrite(string? screenshot, IEnumerable<string>? shots)
    {
        if (screenshot != null && WhyNotWritable(screenshot) is { } why) return $"--screenshot: {screenshot}: cannot write the picture ({why})";
        foreach (string shot in shots ?? Array.Empty<string>())
            if (WhyNotWritable(shot) is { } reason) return $"--shot: {shot}: cannot write the picture ({reason})";
        return null;
    }

    private static string? WhyNotWritable(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return "it is a folder";
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            bool existed = File.Exists(full);
            // Opened to write without cutting it: a picture from an earlier run stays until the new one replaces it.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Commands.InputFile.Reason(e, path);
        }
    }

    /// <summary>Reads a click "X,Y@FRAME": window pixels from the top-left corner and a frame from 1.</summary>
    internal static bool TryClick(string s, out (int X, int Y, int Frame) click)
    {
        click = default;
        int comma = s.IndexOf(','), at = s.IndexOf('@');
        if (comma <= 0 || at <= comma) return false;
        if (!int.TryParse(s.AsSpan(0, comma), NumberStyles.None, CultureInfo.InvariantCulture, out int x)) return false;
        if (!int.TryParse(s.AsSpan(comma + 1, at - comma - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int y)) return false;
        if (!TryFrame(s.AsSpan(at + 1), out int f)) return false;
        click = (x, y, f);
        return true;
    }

    /// <summary>Reads a click on an object "CanvasRoot/...@FRAME": a path of names below the UI root and a frame from 1.</summary>
    internal static bool TryClickOn(string s, out (string Path, int Frame) click)
    {
        click = default;
        int at = s.LastIndexOf('@');
        if (at <= 0 || !TryFrame(s.AsSpan(at + 1), out int f)) return false;
        string path = s[..at];
        if (path != UIObjectClick.Root && !path.StartsWith(UIObjectClick.Root + "/", StringComparison.Ordinal)) return false;
        if (path.Split('/').Any(part => part.Length == 0)) return false;
        click = (path, f);
        return true;
    }

    /// <summary>Reads a drag "X1,Y1,X2,Y2@FRAME" or "...@FRAME+N" (N frames of movement, 10 when left out).</summary>
    internal static bool TryDrag(string s, out PointerDrag drag)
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
        if (plus >= 0 && !TryFrame(when.AsSpan(plus + 1), out frames)) return false;
        if (!TryFrame(plus >= 0 ? when.AsSpan(0, plus) : when, out int f)) return false;
        drag = new PointerDrag(xy[0], xy[1], xy[2], xy[3], f, frames);
        return true;
    }

    /// <summary>Reads a key press "F12@40": a key by its name and a frame from 1.</summary>
    internal static bool TryKey(string s, out (KeyCode Key, int Frame) press)
    {
        press = default;
        int at = s.IndexOf('@');
        if (at <= 0 || !Enum.TryParse<KeyCode>(s[..at], ignoreCase: false, out var key) || !Enum.IsDefined(key)) return false;
        if (!TryFrame(s.AsSpan(at + 1), out int frame)) return false;
        press = (key, frame);
        return true;
    }

    private static bool TryFrame(ReadOnlySpan<char> s, out int frame) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out frame) && frame > 0;
}
