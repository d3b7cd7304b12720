using Vantor.Game;

namespace App.Commands;

/// <summary>"match run": plays a match from its input JSON without a window and prints the report.</summary>
/// <remarks>It is the match host's skip mode: the engine thread with its frame output and queues, unpaced.</remarks>
public sealed class MatchRunCommand : ICommand
{
    public string Name => "match run";

    public string Usage => "match run <input.json> [--trace <out.jsonl>] [--tactics <changes.json>]   play a match headless, print its report";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var options = new Dictionary<string, string?> { ["--trace"] = null, ["--tactics"] = null };
        if (!MatchCommandInput.Parse(Name, Usage, args, options, stderr, out string? input)) return 2;
        return MatchCommandInput.Play(input!, options["--tactics"], options["--trace"], "trace", stdout, stderr, (data, changes, trace) =>
        {
            var writer = trace != null ? new MatchTraceWriter(trace) : null;
            return MatchReportWriter.Write(HeadlessSkipRun.Run(data, changes, writer == null ? null : writer.Write));
        });
    }
}
