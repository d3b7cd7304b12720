using App.Client;

namespace App.Commands;

/// <summary>Opens the client window (also what the client does without a command).</summary>
public sealed class WindowCommand : ICommand
{
    /// <summary>The words that select the command; with <see cref="UsageLine"/>, what the client lists of it without its code.</summary>
    public const string CommandName = "window";

    public string Name => CommandName;

    public const string UsageLine =
        "window [--frames N] [--screenshot <file.png>] [--click X,Y@FRAME]... [--click-on PATH@FRAME]... [--shot FRAME:<file.png>]... [--update-server <url>] [--data <folder>]   open the client window (the default without a command); stop after N frames, save the last frame, click (at window pixels, or on a UI object by its path below CanvasRoot) and save frames at given frames, ask this update server, keep data in this folder";

    public string Usage => UsageLine;

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        // The update options are read before the window options, which refuse anything they do not know.
        var rest = new List<string>(args);
        UpdateSettings update;
        try
        {
            update = UpdateSettings.From(rest, storedUrl: null);
        }
        catch (ArgumentException e)
        {
            stderr.WriteLine("client: " + e.Message);
            return 2;
        }
        if (!WindowOptions.TryParse(rest.ToArray(), out var options, out var error))
        {
            stderr.WriteLine("client: " + error);
            return 2;
        }
        if (options.CannotWrite() is { } unwritable)
        {
            stderr.WriteLine("client: " + unwritable);
            return 2;
        }
        return ClientWindow.Run(options, update);
    }
}
