using System.Diagnostics;
using System.Globalization;
using Vantor.Display;
using Vantor.Game;

namespace App.Commands;

/// <summary>"match host": plays a match on the threaded host with its display clock against a display without a window, writing the match's events.</summary>
public sealed class MatchHostCommand : ICommand
{
    /// <summary>The words that select the command; with <see cref="UsageLine"/>, what the client lists of it without its code.</summary>
    public const string CommandName = "match host";

    public string Name => CommandName;

    public const string UsageLine =
        "match host <input.json> [--speed X] [--events <out.jsonl>] [--tactics <changes.json>]   play a match on the threaded host, print its report";

    public string Usage => UsageLine;

    /// <summary>The fastest display: a frame already covers nearly an hour of match time, and the engine plays a whole
    /// match in well under a second, so nothing is faster. Beyond it one frame's clock overshoots the match by so much
    /// that the display waits, suspended, for the engine to step the rest of the way (minutes, then days).</summary>
    public const float MaxSpeed = 100_000f;

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var options = new Dictionary<string, string?> { ["--speed"] = null, ["--events"] = null, ["--tactics"] = null };
        if (!MatchCommandInput.Parse(Name, Usage, args, options, stderr, out string? input)) return 2;
        float speed = 1f;
        if (options["--speed"] is { } text &&
            (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out speed) || !(speed >= 0f && speed <= MaxSpeed)))
        {
            stderr.WriteLine("match host: --speed must be a number from 0 to 100000 (1 is real time, 0 as fast as possible), not '" + text + "'");
            return 2;
        }
        return MatchCommandInput.Play(input!, options["--tactics"], options["--events"], "events", stdout, stderr, (data, changes, events) =>
        {
            var display = new HeadlessMatchDisplay(speed, events != null ? new EventLineWriter(events) : null, new FramePacer().Wait);
            return display.Run(data, changes);
        });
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
