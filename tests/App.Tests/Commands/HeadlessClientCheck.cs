using System.Diagnostics;
using App.Commands;

namespace App.Tests.Commands;

/// <summary>
/// The headless client (the native executable ./run starts for the headless commands) against the client: when
/// HEADLESS_CLIENT names it (bench/native-check does), a command line that a test of those commands runs is also run by
/// both programs as processes, whose exit codes, outputs and written files must be the same byte for byte.
/// </summary>
internal static class HeadlessClientCheck
{
    public const string Variable = "HEADLESS_CLIENT";

    /// <summary>Runs the command in the test's process, as the tests do; then, when asked, compares the two programs on it.</summary>
    public static int Run(App.Commands.ICommand command, string[] args, TextWriter stdout, TextWriter stderr)
    {
        int code = command.Run(args, stdout, stderr);
        Compare(command.Name, args);
        return code;
    }

    private static void Compare(string command, string[] args)
    {
        string? native = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(native) || Array.IndexOf(ClientBuild.HeadlessCommands, command) < 0) return;
        string[] line = command.Split(' ').Concat(args).ToArray();
        var client = Start("dotnet", new[] { ClientWindow.ClientDll() }.Concat(line), args);
        var headless = Start(native, line, args);
        Assert.Equal(client.Code, headless.Code);
        Assert.Equal(client.Stdout, headless.Stdout);
        Assert.Equal(client.Stderr, headless.Stderr);
        Assert.Equal(client.Written, headless.Written);
    }

    private static (int Code, string Stdout, string Stderr, string Written) Start(string program, IEnumerable<string> line, string[] args)
    {
        var psi = new ProcessStartInfo(program);
        foreach (string a in line) psi.ArgumentList.Add(a);
        // The programs name themselves "client", as the command in the test's process does.
        psi.Environment.Remove("CLIENT_PROGRAM_NAME");
        var (code, stdout, stderr) = ClientWindow.Finish(psi, 120);
        return (code, stdout, stderr, WrittenFiles(args));
    }

    // What the run wrote into the files its options name (a trace, events), read before the other program writes them again.
    private static string WrittenFiles(string[] args)
    {
        var written = new System.Text.StringBuilder();
        for (int i = 0; i + 1 < args.Length; i++)
            if (args[i] is "--trace" or "--events" && File.Exists(args[i + 1]))
                written.Append(args[i + 1]).Append(':').Append(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(args[i + 1])))).Append('\n');
        return written.ToString();
    }
}
