namespace App.Commands;

/// <summary>Every command the client executable answers to, in the order --help lists them.</summary>
public static class CommandTable
{
    public static IReadOnlyList<ICommand> All { get; } = new ICommand[]
    {
        // Headless hosts register here.
        new WindowCommand(),
        new MatchRunCommand(),
        new MatchHostCommand(),
        new MatchWatchCommand(),
        new ReplayRunCommand(),
        new ReplayWatchCommand(),
        new LuaRunCommand(),
        new DisplayPreviewCommand(),
        new HubPreviewCommand(),
    };

    /// <summary>
    /// The program's name as the user typed it, for usage lines and hints: "./run" when the run script started it (it
    /// says so in CLIENT_PROGRAM_NAME), else "client".
    /// </summary>
    public static string ProgramName =>
        Environment.GetEnvironmentVariable("CLIENT_PROGRAM_NAME") is { Length: > 0 } name ? name : "client";

    public static void PrintHelp(TextWriter w)
    {
        w.WriteLine("usage: " + ProgramName + " [command] [options]");
        w.WriteLine();
        w.WriteLine("Without a command the client starts in a window.");
        w.WriteLine();
        w.WriteLine("commands:");
        w.WriteLine("  --help, -h                 print this list");
        foreach (var c in All)
            w.WriteLine("  " + c.Usage);
    }

    /// <summary>Finds the command whose name words open the argument list.</summary>
    public static ICommand? Find(string[] args, out int consumed)
    {
        foreach (var c in All)
        {
            var words = c.Name.Split(' ');
            if (args.Length < words.Length) continue;
            bool match = true;
            for (int i = 0; i < words.Length; i++)
                if (args[i] != words[i]) { match = false; break; }
            if (match) { consumed = words.Length; return c; }
        }
        consumed = 0;
        return null;
    }
}
