/*
 * Checks everything that can be refused before any round is calculated, then feeds the round texts
 * to one headless host and prints a single JSON line. Run settles the arguments, the files, their
 * rounds and the content folder in that order, and only then lets Calculate create the host.
 * Stdout stays empty unless every text was accepted. Exit code 2 marks bad arguments or round
 * data, 1 a missing content folder, unusable content or a failed calculation, and 0 a printed
 * result, even of an incomplete match.
 */
using Pelko;

namespace App.Commands;

/// <summary>"replay run": works a replayed match out headless from its round files and prints what the headless
/// host hands the scripts: every event, the final statistics and both formations.</summary>
public sealed class ReplayRunCommand : ICommand
{
    public string Name => "replay run";

    public string Usage => "replay run <rounds.json>...                  work a replayed match out headless, print its events, statistics and formations";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var files = new List<string>();
        foreach (string arg in args)
        {
            // The command takes no options, so a leading "--" is refused; a single dash, as in
            // "-x", still counts as a file name.
            if (arg.StartsWith("--", StringComparison.Ordinal))
            {
                stderr.WriteLine("replay run: unexpected argument '" + arg + "' (usage: " + CommandTable.ProgramName + " " + Usage + ")");
                return 2;
            }
            files.Add(arg);
        }
        if (files.Count == 0)
        {
            stderr.WriteLine("replay run: no round file (usage: " + CommandTable.ProgramName + " " + Usage + ")");
            return 2;
        }

        if (!ReplayRoundFiles.TryRead(files, stderr, out List<string> texts)) return 2;

        // CheckRounds gives null for playable rounds, so the pattern matches only an exit code.
        if (ReplayRoundFiles.CheckRounds(files, texts, stderr) is int refused) return refused;

        string? content = Platform.ContentFolder.Find();
        if (content == null)
        {
            stderr.WriteLine("replay run: no content folder with Localization/stancedata.json found above the working or program folder");
            return 1;
        }

        bool logged = Platform.Debug.writeToConsole;
        // The engine echoes every round text to its console; the runner prints its own results instead.
        Platform.Debug.writeToConsole = false;
        try
        {
            return Calculate(files, texts, new ReplayContentAssets(content), stdout, stderr);
        }
        finally
        {
            Platform.Debug.writeToConsole = logged;
        }
    }

    private static int Calculate(List<string> files, List<string> texts, ITextAssets assets, TextWriter stdout, TextWriter stderr)
    {
        EmptyEngineObj host;
        try
        {
            host = new EmptyEngineObj(assets);
        }
        catch (Exception e) when (e is FileNotFoundException or FormatException)
        {
            stderr.WriteLine("replay run: " + e.Message);
            return 1;
        }

        // ReplaySummary appends these strings unquoted, so each starts as a JSON literal that
        // keeps the line well formed if its callback never comes.
        string events = "[]", statistics = "null", home = "null", away = "null";
        // Each callback overwrites its string, so the last call wins; they are set before the
        // first SetMatchInfo so that none raised during it is lost.
        host.getAllEventCb = json => events = json;
        host.updateStatisticsCb = json => statistics = json;
        host.updateFormationCb = (_, json, team) =>
        {
            if (team == (int)TeamEnum.Home) home = json;
            else away = json;
        };

        // One host takes all the texts in command-line order, and files[i] names the source of
        // texts[i] in a message.
        for (int i = 0; i < files.Count; i++)
        {
            try
            {
                host.SetMatchInfo(texts[i]);
            }
            catch (RoundDataException e)
            {
                stderr.WriteLine(files[i] + ": " + e.Message);
                return 2;
            }
            catch (RoundCalculationException e)
            {
                stderr.WriteLine(files[i] + ": " + e.Message);
                return 1;
            }
        }

        bool finished = host.Stadium!.MatchCalculationCompleted;
        stdout.WriteLine(ReplaySummary.Json(finished, host.Stadium, events, statistics, home, away));
        if (!finished)
            stderr.WriteLine("replay run: incomplete match: the last round never came; the results stop at the last round calculated");
        return 0;
    }
}
