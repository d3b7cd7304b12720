using App.Commands;

namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        if (ClientBuild.AllCommands)
            Platform.Rendering.WindowHost.CommandLine = string.Join(' ', new[] { CommandTable.ProgramName }.Concat(args.Select(Quoted)));
        if (args.Length > 0 && args[0] is "--help" or "-h" or "help")
        {
            CommandTable.PrintHelp(Console.Out);
            return 0;
        }
        // No command, or options first: the client starts in its window, which names the command that takes an option it
        // does not (a "--key" given without "match watch").
        if (args.Length == 0 || args[0].StartsWith('-'))
            return (ClientBuild.AllCommands ? new WindowCommand() : CommandTable.All[0]).Run(args, Console.Out, Console.Error);
        var cmd = CommandTable.Find(args, out int consumed);
        if (cmd == null)
        {
            string program = CommandTable.ProgramName;
            Console.Error.WriteLine($"{program}: unknown command '{string.Join(' ', args)}' (see {program} --help)");
            return 2;
        }
        return cmd.Run(args[consumed..], Console.Out, Console.Error);
    }

    // An argument as a shell takes it back: quoted when it holds a blank or a shell character.
    private static string Quoted(string a) =>
        a.Length > 0 && a.All(c => char.IsAsciiLetterOrDigit(c) || "-_./,:@=+%".Contains(c)) ? a : "'" + a.Replace("'", "'\\''") + "'";
}
