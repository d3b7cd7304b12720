using System.Diagnostics;
using System.Globalization;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Game;

namespace App.Commands;

/// <summary>"match host": plays a match on the threaded host with its display clock against a display without a window, writing the match's events.</summary>
public sealed class MatchHostCommand : ICommand
{
    public string Name => "match host";

    public string Usage =>
        "match host <input.json> [--speed X] [--events <out.jsonl>] [--tactics <changes.json>]   play a match on the threaded host, print its report";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        string? input = null, eventsPath = null, tacticsPath = null;
        float speed = 1f;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--events" when i + 1 < args.Length: eventsPath = args[++i]; break;
                case "--tactics" when i + 1 < args.Length: tacticsPath = args[++i]; break;
                case "--speed" when i + 1 < args.Length:
                    if (!float.TryParse(args[++i], NumberStyles.Float, CultureInfo.InvariantCulture, out speed) || !(speed >= 0f) || float.IsInfinity(speed))
                    {
                        stderr.WriteLine("match host: --speed must be a number of 0 or more (1 is real time, 0 as fast as possible), not '" + args[i] + "'");
                        return 2;
                    }
                    break;
                default:
                    if (input == null && !args[i].StartsWith("--", StringComparison.Ordinal)) input = args[i];
                    else
                    {
                        stderr.WriteLine("match host: unexpected argument '" + args[i] + "' (usage: client " + Usage + ")");
                        return 2;
                    }
                    break;
            }
        }
        if (input == null)
        {
            stderr.WriteLine("match host: no input file (usage: client " + Usage + ")");
            return 2;
        }

        Vantor.Share.MatchData data;
        List<TacticsChange> changes;
        try
        {
            (data, changes) = MatchCommandInput.Read(input, tacticsPath);
        }
        catch (MatchInputError e)
        {
            stderr.WriteLine(e.Message);
            return 2;
        }

        MatchCommandInput.LoadTables();

        TextWriter? events = null;
        if (eventsPath != null)
        {
            events = MatchCommandInput.CreateOutput(eventsPath, out string? problem);
            if (events == null)
            {
                stderr.WriteLine(eventsPath + ": cannot write the events (" + problem + ")");
                return 2;
            }
        }

        bool console = HostConsole.Enabled;
        HostConsole.Enabled = false;
        try
        {
            var display = new HeadlessMatchDisplay(speed, events != null ? new EventLineWriter(events) : null, new FramePacer().Wait);
            stdout.WriteLine(display.Run(data, changes));
            return 0;
        }
        catch (InvalidOperationException e)
        {
            stderr.WriteLine(input + ": " + e.Message);
            return 1;
        }
        finally
        {
            HostConsole.Enabled = console;
            events?.Dispose();
        }
    }

    /// <summary>Holds the display to real time: each frame ends no earlier than its share of the wall clock.</summary>
    private sealed class FramePacer
    {
        private readonly Stopwatch watch = Stopwatch.StartNew();
        private double due;

        public void Wait(float seconds)
        {
            due += seconds;
            double ahead = due - watch.Elapsed.TotalSeconds;
            if (ahead > 0.001) Thread.Sleep(TimeSpan.FromSeconds(ahead));
            else if (ahead < -0.25) due = watch.Elapsed.TotalSeconds;
        }
    }
}
