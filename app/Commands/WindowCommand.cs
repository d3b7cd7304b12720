using App.Client;

namespace App.Commands;

/// <summary>Opens the client window (also what the client does without a command).</summary>
public sealed class WindowCommand : ICommand
{
    public string Name => "window";

    public string Usage => "window [--frames N] [--screenshot <file.png>]   open the client window (the default without a command); stop after N frames, save the last frame";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (!WindowOptions.TryParse(args, out var options, out var error))
        {
            stderr.WriteLine("client: " + error);
            return 2;
        }
        return ClientWindow.Run(options);
    }
}
