namespace App.Commands;

/// <summary>A command the headless client lists but does not hold (the window's, the scripts'): its name and usage line
/// only, so that --help and the commands' messages read as in the full client.</summary>
internal sealed class ListedCommand : ICommand
{
    public ListedCommand(string name, string usage)
    {
        Name = name;
        Usage = usage;
    }

    public string Name { get; }

    public string Usage { get; }

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        stderr.WriteLine(CommandTable.ProgramName + ": " + Name + " is not in the headless client; the full client runs it");
        return 2;
    }
}
