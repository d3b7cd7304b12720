using System.Globalization;

namespace App.Commands;

/// <summary>The options of "replay watch": the round files, a frame limit and a screenshot for checks, and the speed.</summary>
public sealed record ReplayWatchOptions(IReadOnlyList<string> Files, int Frames, string? Screenshot, float Speed)
{
    /// <summary>Reads the arguments; false with a message for anything it does not accept.</summary>
    public static bool TryParse(string[] args, out ReplayWatchOptions options, out string error)
    {
        var files = new List<string>();
        int frames = 0;
        string? shot = null;
        float speed = 1f;
        options = new ReplayWatchOptions(files, 0, null, 1f);
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            switch (arg)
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
                case "--speed":
                    if (i + 1 >= args.Length || !float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out speed)
                        || !(speed >= 0.25f && speed <= ReplayWatchScreen.MaxSpeed))
                    {
                        error = $"--speed needs a speed from 0.25 to {ReplayWatchScreen.MaxSpeed:0} (1 is normal speed)";
                        return false;
                    }
                    i++;
                    break;
                case "--3d":
                    error = "--3d: this build shows replayed matches on the 2D pitch panel only";
                    return false;
                default:
                    if (arg.StartsWith("--", StringComparison.Ordinal))
                    {
                        error = $"unknown option '{arg}'";
                        return false;
                    }
                    files.Add(arg);
                    break;
            }
        }
        if (files.Count == 0)
        {
            error = "no round file";
            return false;
        }
        options = new ReplayWatchOptions(files, frames, shot, speed);
        return true;
    }
}
