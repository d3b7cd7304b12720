using System.Globalization;
using App.Client;

namespace App.Commands;

/// <summary>"lua run": runs one script as the client runs its scripts, without a window: the file, its Main, then frames until it quits.</summary>
public sealed class LuaRunCommand : ICommand
{
    public string Name => "lua run";

    public string Usage => "lua run <file.lua> [--frames N]   run a script as the client does (file, Main, Update each frame) until it quits or N frames have passed; require reads beside the file";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        string? file = null;
        int frames = 0;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames")
            {
                if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames <= 0)
                {
                    stderr.WriteLine("client: --frames needs a whole number of frames above 0");
                    return 2;
                }
                i++;
            }
            else if (file == null && !args[i].StartsWith("--", StringComparison.Ordinal)) file = args[i];
            else
            {
                stderr.WriteLine("usage: client " + Usage);
                return 2;
            }
        }
        if (file == null)
        {
            stderr.WriteLine("usage: client " + Usage);
            return 2;
        }
        byte[] chunk;
        try
        {
            chunk = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"client: cannot read '{file}': {e.Message}");
            return 1;
        }
        return new ScriptHost(file, frames, stdout, stderr).Run(chunk);
    }
}
