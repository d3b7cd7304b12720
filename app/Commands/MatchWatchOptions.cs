/*
 * Turns the command line of "match watch" into one checked record. TryParse first lets
 * WindowOptions take the window's own arguments, then walks through what is left, and last checks
 * what depends on several arguments together. The first problem ends the reading with false and a
 * message, which MatchWatchCommand prints with the usage. Files are only named here; the command
 * opens them later.
 */
using System.Globalization;
using App.Client;
using Platform;

namespace App.Commands;

/// <summary>The options of "match watch": the input, the tactics changes, the window's frame limit and screenshot (read as the
/// window commands read them), the moment of the screenshot, the speed and the timing run.</summary>
public sealed record MatchWatchOptions(string Input, string? Tactics, int Frames, string? Screenshot, float? At, float Speed, bool Timing)
{
    /// <summary>Keys a check run presses, each in its frame.</summary>
    public IReadOnlyList<(KeyCode Key, int Frame)> Keys { get; init; } = Array.Empty<(KeyCode, int)>();

    /// <summary>
    /// Both bounds are themselves accepted: 0.25 and 16 pass, 0.2 and 16.5 do not. The error
    /// message for --speed takes its numbers from here.
    /// </summary>
    public const float MinSpeed = 0.25f;
    public const float MaxSpeed = 16f;

    /// <summary>Reads the arguments; false with a message for anything it does not accept.</summary>
    public static bool TryParse(string[] args, out MatchWatchOptions options, out string error)
    {
        string? input = null, tactics = null;
        float speed = 1f;
        float? at = null;
        bool timing = false;
        // The out parameter needs a value before any early return, so a failed call leaves this
        // placeholder; use the options only when the result is true.
        options = new MatchWatchOptions("", null, 0, null, null, 1f, false);
        if (!WindowOptions.TryParse(args, WindowOptionKinds.FramesAndScreenshot | WindowOptionKinds.Keys, out WindowOptions shown, out var rest, out error))
            return false;
        // From here on only the arguments that WindowOptions did not take are read.
        args = rest.ToArray();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--tactics":
                    // A following word that starts with "--" counts as a missing value, so
                    // "--tactics --timing" is an error and not a file called "--timing".
                    if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = "--tactics needs the name of a tactics changes file";
                        return false;
                    }
                    tactics = args[++i];
                    break;
                case "--speed":
                    // The range test is negated as a whole so that NaN, for which every comparison
                    // is false, is refused too. The invariant culture reads "0.5" alike on every
                    // system.
                    if (i + 1 >= args.Length || !float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out speed)
                        || !(speed >= MinSpeed && speed <= MaxSpeed))
                    {
                        error = $"--speed needs a speed from {MinSpeed.ToString(CultureInfo.InvariantCulture)} to {MaxSpeed:0} (1 is real time)";
                        return false;
                    }
                    i++;
                    break;
                case "--at":
                    // Zero is allowed; negative numbers and NaN fail the first test. Infinity
                    // would pass it, and with no upper bound here it needs its own.
                    if (i + 1 >= args.Length || !float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out float t)
                        || !(t >= 0f) || float.IsInfinity(t))
                    {
                        error = "--at needs the display time of the screenshot in seconds (0 or more)";
                        return false;
                    }
                    at = t;
                    i++;
                    break;
                case "--timing":
                    timing = true;
                    break;
                default:
                    if (arg.StartsWith("--", StringComparison.Ordinal))
                    {
                        error = CommandTable.UnknownOption(arg, "match watch");
                        return false;
                    }
                    // The one word that is no option is the input file, wherever it stands among
                    // the options; a second one is refused.
                    if (input != null)
                    {
                        error = $"unexpected argument '{arg}'";
                        return false;
                    }
                    input = arg;
                    break;
            }
        }
        if (input == null)
        {
            error = "no input file";
            return false;
        }
        // The moment stays null unless --at was given, so "--at 0" without a screenshot is caught
        // here as well.
        if (at != null && shown.Screenshot == null)
        {
            error = "--at names the moment of the screenshot: give --screenshot too";
            return false;
        }
        options = new MatchWatchOptions(input, tactics, shown.Frames, shown.Screenshot, at, speed, timing) { Keys = shown.Keys };
        return true;
    }
}
