namespace App.Commands;

/// <summary>Every command the client executable answers to, in the order --help lists them.</summary>
public static class CommandTable
{
    public static IReadOnlyList<ICommand> All { get; } = ClientBuild.AllCommands ? Full() : Headless();

    /// <summary>The full client's commands.</summary>
    internal static ICommand[] Full() => new ICommand[]
    {
        // Headless hosts register here, and in ClientBuild.HeadlessCommands and Headless() when the native client runs them.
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

    /// <summary>The headless client's: the same list in the same order, the commands it does not run listed by name and
    /// usage only (their classes, and all they reach, stay out of it).</summary>
    internal static ICommand[] Headless() => new ICommand[]
    {
        new ListedCommand(WindowCommand.CommandName, WindowCommand.UsageLine),
        new MatchRunCommand(),
        new ListedCommand(MatchHostCommand.CommandName, MatchHostCommand.UsageLine),
        new ListedCommand(MatchWatchCommand.CommandName, MatchWatchCommand.UsageLine),
        new ReplayRunCommand(),
        new ListedCommand(ReplayWatchCommand.CommandName, ReplayWatchCommand.UsageLine),
        new ListedCommand(LuaRunCommand.CommandName, LuaRunCommand.UsageLine),
        new ListedCommand(DisplayPreviewCommand.CommandName, DisplayPreviewCommand.UsageLine),
        new ListedCommand(HubPreviewCommand.CommandName, HubPreviewCommand.UsageLine),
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

    /// <summary>The names of the commands whose usage lists the option ("--key": "match watch"), in the order --help lists them.</summary>
    public static List<string> CommandsTaking(string option)
    {
        var names = new List<string>();
        foreach (var c in All)
            foreach (string word in c.Usage.Split(' '))
                if (word.Trim('[', ']', '.') == option)
                {
                    names.Add(c.Name);
                    break;
                }
        return names;
    }

    /// <summary>What a command says of an option it does not take: the option, and the other commands that take it, if any
    /// ("unknown option '--key' (--key is an option of match watch)").</summary>
    public static string UnknownOption(string option, string command)
    {
        var others = CommandsTaking(option);
        others.Remove(command);
        string said = $"unknown option '{option}'";
        if (others.Count == 0) return said;
        string list = others.Count == 1 ? others[0] : string.Join(", ", others.Take(others.Count - 1)) + " and " + others[^1];
        return said + " (" + option + " is an option of " + list + ")";
    }

    /// <summary>What a command says of an argument it cannot place: an option it does not take as <see cref="UnknownOption"/>,
    /// one it takes but without its value, or another word.</summary>
    public static string Unexpected(string arg, string command)
    {
        if (!arg.StartsWith('-')) return $"unexpected argument '{arg}'";
        return CommandsTaking(arg).Contains(command) ? $"{arg} needs a value" : UnknownOption(arg, command);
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
