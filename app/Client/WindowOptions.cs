using System.Globalization;

namespace App.Client;

/// <summary>The window's command-line options: a frame limit and a screenshot of the last frame, for checks.</summary>
public sealed record WindowOptions(int Frames, string? Screenshot)
{
    /// <summary>Reads "--frames N" and "--screenshot file.png"; anything else is an error with a message.</summary>
    public static bool TryParse(string[] args, out WindowOptions options, out string error)
    {
        int frames = 0;
        string? shot = null;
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
                default:
                    error = $"unknown window option '{args[i]}'";
                    return false;
            }
        }
        options = new WindowOptions(frames, shot);
        return true;
    }

    /// <summary>True when the arguments start with a window option rather than a command.</summary>
    public static bool IsWindowOption(string arg) => arg is "--frames" or "--screenshot" or "--update-server" or "--data";
}
