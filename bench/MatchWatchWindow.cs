using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// Frame time and frames per second of the match window: "client match watch" of the sample match at 1280x720 with all
/// 22 players under a virtual display, drawing unthrottled (its --timing run), several launches in turn.
/// </summary>
/// <remarks>
/// Run with <c>dotnet run -c Release --project bench -- window [--frames N] [--launches N]</c> (default 1800 frames, about a
/// minute of play from the kick-off, 3 launches). Each launch prints the window's own report: the frames timed after
/// its warm-up, mean, 95th percentile and worst frame time and the frames per second, then where a frame's time went.
/// </remarks>
internal static class MatchWatchWindow
{
    private const string Sample = "content/samples/match-default.json";

    public static int Run(string[] args)
    {
        int frames = 1800, launches = 3;
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--launches") launches = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }
        string root = Path.GetDirectoryName(Platform.ContentFolder.Require())!;
        Console.WriteLine($"match watch {Sample}, {frames} frames unthrottled, {launches} launches");
        for (int i = 0; i < launches; i++)
        {
            var info = new ProcessStartInfo("xvfb-run")
            {
                WorkingDirectory = root, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "./run", "match", "watch", Sample, "--timing",
                         "--frames", frames.ToString(CultureInfo.InvariantCulture) })
                info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            var stderr = p.StandardError.ReadToEndAsync();
            string stdout = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode != 0)
            {
                Console.Error.WriteLine($"match watch exited with {p.ExitCode}: {stderr.Result}");
                return 1;
            }
            foreach (var line in stdout.Split('\n'))
                if (line.StartsWith("match watch at", StringComparison.Ordinal) || line.StartsWith("  per frame", StringComparison.Ordinal))
                    Console.WriteLine("  " + line.Trim());
        }
        return 0;
    }
}
