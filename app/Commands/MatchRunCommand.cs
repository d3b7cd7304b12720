using Vantor.Engine;
using Vantor.Utils;

namespace App.Commands;

/// <summary>"match run": plays a match from its input JSON without a window and prints the report.</summary>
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
        List<TacticsChange> changes = new();
        try
        {
            data = MatchInputReader.ReadMatch(input, ReadFile(input));
            if (tacticsPath != null) changes = MatchInputReader.ReadTactics(tacticsPath, ReadFile(tacticsPath));
        }
        catch (MatchInputError e)
        {
            stderr.WriteLine(e.Message);
            return 2;
        }

        var content = Platform.ContentFolder.Find();
        if (content != null)
        {
            var loaded = EngineTables.LoadAll(new MatchTableFiles(content));
            foreach (var problem in loaded.Problems)
                Platform.Debug.LogWarning("table " + problem);
        }

        TextWriter? trace = null;
        try
        {
            if (tracePath != null)
                trace = new StreamWriter(tracePath, false, new System.Text.UTF8Encoding(false)) { NewLine = "\n" };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine(tracePath + ": cannot write the trace (" + e.Message + ")");
            return 2;
        }

        try
        {
            var host = new HeadlessMatchHost(data, changes);
            var writer = trace != null ? new MatchTraceWriter(trace) : null;
            var report = host.Run(writer == null ? null : writer.Write);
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
            trace?.Dispose();
        }
    }

    private static string ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new MatchInputError(path, "$", "cannot read the file (" + e.Message + ")");
        }
    }
}
