using App.Commands;

namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] is "--help" or "-h" or "help")
        {
            CommandTable.PrintHelp(Console.Out);
            return 0;
        }
        // No command, or only window options: the client starts in its window.
        if (args.Length == 0 || Client.WindowOptions.IsWindowOption(args[0]))
            return new WindowCommand().Run(args, Console.Out, Console.Error);
        var cmd = CommandTable.Find(args, out int consumed);
        if (cmd == null)
        {
            Console.Error.WriteLine($"client: unknown command '{string.Join(' ', args)}' (see client --help)");
            return 2;
        }
        return cmd.Run(args[consumed..], Console.Out, Console.Error);
    }
}
