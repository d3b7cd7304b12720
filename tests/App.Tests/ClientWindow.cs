using System.Diagnostics;

namespace App.Tests;

/// <summary>The built client run as its own process, as a player starts it (in a window under xvfb, or as given): its exit
/// code and what it printed.</summary>
internal static class ClientWindow
{
    public static string ClientDll()
    {
        string config = AppContext.BaseDirectory.Contains("/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";
        return Checkout.PathOf("app", "bin", config, "net10.0", "client.dll");
    }

    /// <summary>Runs the client with the arguments on a 1280 by 1024 virtual screen, its data under <paramref name="dataHome"/>.</summary>
    /// <param name="guardSeconds">How long a hung display is waited for; a guard, not a measure of speed.</param>
    public static (int Code, string Stdout, string Stderr) Run(string dataHome, int guardSeconds, params string[] clientArgs) =>
        RunOn("1280x1024", dataHome, guardSeconds, null, clientArgs);

    /// <summary>Runs the client with the arguments on a virtual screen of <paramref name="screen"/> pixels ("1280x720"), its data
    /// under <paramref name="dataHome"/>, reading its content from <paramref name="content"/> when given.</summary>
    public static (int Code, string Stdout, string Stderr) RunOn(string screen, string dataHome, int guardSeconds, string? content, params string[] clientArgs)
    {
        var psi = new ProcessStartInfo("xvfb-run");
        foreach (string a in new[] { "-a", "-s", "-screen 0 " + screen + "x24", "dotnet", ClientDll() }.Concat(clientArgs)) psi.ArgumentList.Add(a);
        psi.Environment["XDG_DATA_HOME"] = dataHome;
        if (content != null) psi.Environment[Platform.ContentFolder.EnvironmentVariable] = content;
        return Finish(psi, guardSeconds);
    }

    /// <summary>Starts the process, reads both its streams to the end and waits for it, failing the test when it does not end
    /// within <paramref name="guardSeconds"/> (a guard against a hang, not a measure of speed).</summary>
    public static (int Code, string Stdout, string Stderr) Finish(ProcessStartInfo psi, int guardSeconds)
    {
        // Virtual displays started side by side by the tests can pick the same free number; the loser's window finds no
        // display, or one that lets in only the winner's clients. And xvfb-run that cannot remove its own temporary folder
        // at the end exits with its own code (5) in the place of the client's. Such a run is not the client's doing: it is
        // made again, twice at most.
        for (int attempt = 1; ; attempt++)
        {
            var run = FinishOnce(psi, guardSeconds);
            bool notTheClients = run.Code != 0 && psi.FileName == "xvfb-run"
                && (run.Stderr.Contains("Xvfb failed to start", StringComparison.Ordinal)
                    || (run.Stderr + run.Stdout).Contains("Failed to open display", StringComparison.Ordinal)
                    || run.Stderr.Contains("refuses the connection", StringComparison.Ordinal)
                    || run.Stderr.Contains("problem while cleaning up temporary directory", StringComparison.Ordinal));
            if (!notTheClients || attempt == 3) return run;
        }
    }

    private static (int Code, string Stdout, string Stderr) FinishOnce(ProcessStartInfo psi, int guardSeconds)
    {
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        psi.UseShellExecute = false;
        using Process p = Process.Start(psi)!;
        Task<string> stderr = p.StandardError.ReadToEndAsync();
        Task<string> stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(guardSeconds * 1000))
        {
            p.Kill(true);
            Assert.Fail($"the client did not end within {guardSeconds} s");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}
