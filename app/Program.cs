using App.Commands;

namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            // Until the client window exists, starting without a command lists what the client can do.
            CommandTable.PrintHelp(Console.Out);
            return 0;
        }
        var cmd = CommandTable.Find(args, out int consumed);
        if (cmd == null)
        {
            Console.Error.WriteLine($"client: unknown command '{string.Join(' ', args)}' (see client --help)");
            return 2;
        }
        return cmd.Run(args[consumed..], Console.Out, Console.Error);
    }
}
