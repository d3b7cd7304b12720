using System.Diagnostics;

namespace App.Tests;

/// <summary>The built client run in a window under xvfb, as a player starts it: its exit code and what it printed.</summary>
internal static class ClientWindow
{
    public static string ClientDll()
    {
        string config = AppContext.BaseDirectory.Contains("/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";
        return Checkout.PathOf("app", "bin", config, "net10.0", "client.dll");
    }

    /// <summary>Runs the client with the arguments on a 1280 by 1024 virtual screen, its data under <paramref name="dataHome"/>.</summary>
    /// <param name="guardSeconds">How long a hung display is waited for; a guard, not a measure of speed.</param>
    public static (int Code, string Stdout, string Stderr) Run(string dataHome, int guardSeconds, params string[] clientArgs)
    {
        var psi = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", ClientDll() }.Concat(clientArgs)) psi.ArgumentList.Add(a);
        psi.Environment["XDG_DATA_HOME"] = dataHome;
        using Process p = Process.Start(psi)!;
        Task<string> stderr = p.StandardError.ReadToEndAsync();
        Task<string> stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(guardSeconds * 1000))
        {
            p.Kill(true);
            Assert.Fail($"the client did not end within {guardSeconds} s");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}
