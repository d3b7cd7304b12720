namespace App.Commands;

/// <summary>One command-line host of the client, such as "match run".</summary>
public interface ICommand
{
    /// <summary>The words that select the command, e.g. "match run".</summary>
    string Name { get; }

    /// <summary>One line of usage for --help.</summary>
    string Usage { get; }

    /// <summary>Runs the command with the arguments after its name; returns the exit code.</summary>
    int Run(string[] args, TextWriter stdout, TextWriter stderr);
}
