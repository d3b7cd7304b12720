using Vantor.Engine;
using Vantor.Game;
using Vantor.Share;

namespace App.Commands;

/// <summary>What the headless match commands share: their command line, reading the input and tactics files, the engine's tables from the content folder, one output file and the run itself.</summary>
internal static class MatchCommandInput
{
    /// <summary>Reads "input [--option value]..." into the given option slots; false (with the reason written, exit 2) on a wrong line.</summary>
    public static bool Parse(string command, string usage, string[] args, Dictionary<string, string?> options, TextWriter stderr, out string? input)
    {
        input = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (options.ContainsKey(args[i]) && i + 1 < args.Length) options[args[i]] = args[++i];
            else if (input == null && !args[i].StartsWith("--", StringComparison.Ordinal)) input = args[i];
            else
            {
                stderr.WriteLine(command + ": " + CommandTable.Unexpected(args[i], command) + " (usage: " + CommandTable.ProgramName + " " + usage + ")");
                return false;
            }
        }
        if (input != null) return true;
        stderr.WriteLine(command + ": no input file (usage: " + CommandTable.ProgramName + " " + usage + ")");
        return false;
    }

    /// <summary>Reads the files, loads the tables, opens the output and plays; the report goes to stdout.</summary>
    /// <returns>0 when played, 1 when the match failed, 2 when the files could not be used.</returns>
    public static int Play(string input, string? tacticsPath, string? outputPath, string outputName, TextWriter stdout, TextWriter stderr,
        Func<MatchData, List<TacticsChange>, TextWriter?, string> play)
    {
        // The tables load on a worker thread while the files are read; what went wrong with them is told once the
        // files are known to be good.
        var tables = Task.Run(ReadTables);
        MatchData data;
        List<TacticsChange> changes;
        try
        {
            (data, changes) = Read(input, tacticsPath);
        }
        catch (MatchInputError e)
        {
            tables.Wait();
            stderr.WriteLine(e.Message);
            return 2;
        }
        TellAndSettle(tables.GetAwaiter().GetResult());

        TextWriter? output = null;
        if (outputPath != null)
        {
            // Written from its start, the output would be all that is left of an input of the same name.
            foreach (var read in new[] { input, tacticsPath })
                if (read != null && InputFile.SameFile(outputPath, read))
                {
                    stderr.WriteLine(outputPath + ": cannot write the " + outputName + " over the match's own input; name another file");
                    return 2;
                }
            output = CreateOutput(outputPath, out string? problem);
            if (output == null)
            {
                stderr.WriteLine(outputPath + ": cannot write the " + outputName + " (" + problem + ")");
                return 2;
            }
        }
        // A write that fails on the way (a full disk) stops the writing, not the match: it is told once played.
        var guarded = output == null ? null : new OutputWriter(output);

        // The host's own console lines (thread started, ended) are not the command's output.
        bool console = HostConsole.Enabled;
        HostConsole.Enabled = false;
        try
        {
            string report = play(data, changes, guarded);
            guarded?.Close();
            stdout.WriteLine(report);
            if (guarded?.Failure is { } failure)
            {
                stderr.WriteLine(outputPath + ": cannot write the " + outputName + " (" + InputFile.Reason(failure, outputPath!) + ")");
                return 1;
            }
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
            guarded?.Close();
        }
    }

    /// <summary>An output file that keeps the first failure of a write instead of throwing it into the run, and takes no
    /// more writes after it.</summary>
    private sealed class OutputWriter : TextWriter
    {
        private readonly TextWriter _inner;
        private bool _closed;

        public OutputWriter(TextWriter inner)
        {
            _inner = inner;
            NewLine = inner.NewLine;
        }

        public IOException? Failure { get; private set; }

        public override System.Text.Encoding Encoding => _inner.Encoding;

        public override void Write(char value)
        {
            if (Failure != null || _closed) return;
            try { _inner.Write(value); }
            catch (IOException e) { Failure = e; }
        }

        public override void Write(string? value)
        {
            if (Failure != null || _closed) return;
            try { _inner.Write(value); }
            catch (IOException e) { Failure = e; }
        }

        public override void Write(char[] buffer, int index, int count)
        {
            if (Failure != null || _closed) return;
            try { _inner.Write(buffer, index, count); }
            catch (IOException e) { Failure = e; }
        }

        public override void Write(ReadOnlySpan<char> buffer)
        {
            if (Failure != null || _closed) return;
            try { _inner.Write(buffer); }
            catch (IOException e) { Failure = e; }
        }

        public override void Write(System.Text.StringBuilder? value)
        {
            if (Failure != null || _closed) return;
            try { _inner.Write(value); }
            catch (IOException e) { Failure = e; }
        }

        public override void Flush()
        {
            if (Failure != null || _closed) return;
            try { _inner.Flush(); }
            catch (IOException e) { Failure = e; }
        }

        /// <summary>Flushes and closes the file once; a failure of that is kept like a write's.</summary>
        public override void Close()
        {
            if (_closed) return;
            Flush();
            _closed = true;
            try { _inner.Dispose(); }
            catch (IOException e) { Failure ??= e; }
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) Close();
            base.Dispose(disposing);
        }
    }

    /// <exception cref="MatchInputError">A file cannot be read or its content cannot be played.</exception>
    public static (MatchData data, List<TacticsChange> changes) Read(string input, string? tacticsPath)
    {
        var data = MatchInputReader.ReadMatch(input, ReadFile(input));
        var changes = tacticsPath != null ? MatchInputReader.ReadTactics(tacticsPath, ReadFile(tacticsPath)) : new List<TacticsChange>();
        return (data, changes);
    }

    /// <summary>The engine's tables from the packaged content, when the content folder is there; problems are warned about.</summary>
    public static void LoadTables() => TellAndSettle(ReadTables());

    // The engine's tables from the content folder; null without one.
    private static TableLoadReport? ReadTables()
    {
        var content = Platform.ContentFolder.Find();
        return content == null ? null : EngineTables.LoadAll(new MatchTableFiles(content));
    }

    private static void TellAndSettle(TableLoadReport? loaded)
    {
        if (loaded == null) return;
        foreach (var problem in loaded.Problems)
            Platform.Debug.LogWarning("table " + problem);
        SettleTables();
    }

    /// <summary>
    /// The tables stay for the whole process: one collection right after loading moves them out of the young
    /// generation at once (a few milliseconds), instead of the first match stopping for longer to promote them.
    /// </summary>
    public static void SettleTables() => GC.Collect();

    /// <summary>A writer for an output file named on the command line; null with the reason when it cannot be made.</summary>
    public static TextWriter? CreateOutput(string path, out string? problem)
    {
        try
        {
            problem = null;
            return new StreamWriter(path, false, new System.Text.UTF8Encoding(false)) { NewLine = "\n" };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = InputFile.Reason(e, path);
            return null;
        }
    }

    private static string ReadFile(string path)
    {
        try
        {
            return InputFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new MatchInputError(path, "", InputFile.CannotRead(e, path));
        }
    }
}
