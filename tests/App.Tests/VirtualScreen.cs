using System.Diagnostics;

namespace App.Tests;

/// <summary>A virtual X server of one run's own. The server takes the display number itself, the lowest one whose socket
/// and lock file it can claim, and says which (<c>-displayfd</c>): servers started side by side by the tests never land on
/// one number, as those that xvfb-run picks by looking for a free one first can. It lets in the clients of this machine
/// without a key; it ends with <see cref="Dispose"/>.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    /// <summary>The display to hand a client in its DISPLAY (":N").</summary>
    public string Display { get; }

    private VirtualScreen(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    /// <summary>Starts a server with one screen of <paramref name="screen"/> pixels ("1280x720") at 24 bits and waits until it
    /// says its number; fails the test when it does not within the guard.</summary>
    public static VirtualScreen Start(string screen, int guardSeconds = 60)
    {
        var psi = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", screen + "x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var server = Process.Start(psi)!;
        Task<string> errors = server.StandardError.ReadToEndAsync();
        Task<string?> number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(guardSeconds * 1000) || string.IsNullOrWhiteSpace(number.Result))
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
            Assert.Fail($"the virtual X server gave no display number within {guardSeconds} s: {(errors.IsCompleted ? errors.Result : "")}");
        }
        return new VirtualScreen(server, ":" + number.Result!.Trim());
    }

    /// <summary>Whether the server still runs: a run whose server went away is not the client's doing.</summary>
    public bool Alive => !_server.HasExited;

    public void Dispose()
    {
        try
        {
            if (!_server.HasExited) _server.Kill();
        }
        catch (InvalidOperationException)
        {
            // it ended on its own in between
        }
        _server.WaitForExit();
        _server.Dispose();
    }
}
