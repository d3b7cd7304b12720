using Vantor.Engine;
using Vantor.Game;
using Vantor.Utils;

namespace App.Commands;

/// <summary>"match run": plays a match from its input JSON without a window and prints the report.</summary>
/// <remarks>It is the match host's skip mode: the engine thread with its frame output and queues, unpaced.</remarks>
public sealed class MatchRunCommand : ICommand
{
    public string Name => "match run";

    public string Usage => "match run <input.json> [--trace <out.jsonl>] [--tactics <changes.json>]   play a match headless, print its report";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        string? input = null, tracePath = null, tacticsPath = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--trace" when i + 1 < args.Length: tracePath = args[++i]; break;
                case "--tactics" when i + 1 < args.Length: tacticsPath = args[++i]; break;
                default:
                    if (input == null && !args[i].StartsWith("--", StringComparison.Ordinal)) input = args[i];
                    else
                    {
                        stderr.WriteLine("match run: unexpected argument '" + args[i] + "' (usage: client " + Usage + ")");
                        return 2;
                    }
                    break;
            }
        }
        if (input == null)
        {
            stderr.WriteLine("match run: no input file (usage: client " + Usage + ")");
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

        TextWriter? trace = null;
        if (tracePath != null)
        {
            trace = MatchCommandInput.CreateOutput(tracePath, out string? problem);
            if (trace == null)
            {
                stderr.WriteLine(tracePath + ": cannot write the trace (" + problem + ")");
                return 2;
            }
        }

        // The host's own console lines (thread started, ended) are not this command's output.
        bool console = HostConsole.Enabled;
        HostConsole.Enabled = false;
        try
        {
            var writer = trace != null ? new MatchTraceWriter(trace) : null;
            var report = HeadlessSkipRun.Run(data, changes, writer == null ? null : writer.Write);
            stdout.WriteLine(JsonUtils.Object2Json(report));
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
            trace?.Dispose();
        }
    }
}
