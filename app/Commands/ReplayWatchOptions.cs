using System.Globalization;
using App.Client;
using App.Screens;

namespace App.Commands;

/// <summary>The options of "replay watch": the round files, the window's frame limit and screenshot (read as the
/// window commands read them), the speed, and whether the match is shown in 3D.</summary>
public sealed record ReplayWatchOptions(IReadOnlyList<string> Files, int Frames, string? Screenshot, float Speed, bool In3d = false)
{
    /// <summary>Reads the arguments; false with a message for anything it does not accept.</summary>
    public static bool TryParse(string[] args, out ReplayWatchOptions options, out string error)
    {
        var files = new List<string>();
        float speed = 1f;
        bool in3d = false;
        options = new ReplayWatchOptions(files, 0, null, 1f);
        if (!WindowOptions.TryParse(args, WindowOptionKinds.FramesAndScreenshot, out WindowOptions shown, out var rest, out error)) return false;
        args = rest.ToArray();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            switch (arg)
            {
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
                    in3d = true;
                    break;
                default:
                    if (arg.StartsWith("--", StringComparison.Ordinal))
                    {
                        error = CommandTable.UnknownOption(arg, "replay watch");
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
        options = new ReplayWatchOptions(files, shown.Frames, shown.Screenshot, speed, in3d);
        return true;
    }
}
