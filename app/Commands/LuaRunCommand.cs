using System.Text;

namespace App.Commands;

/// <summary>"lua run": runs one script in the client's Lua host, with the modules opened and the classes registered, without a window.</summary>
public sealed class LuaRunCommand : ICommand
{
    public string Name => "lua run";

    public string Usage => "lua run <file.lua>          run a script in the Lua host (require reads beside the file)";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (args.Length != 1)
        {
            stderr.WriteLine("usage: client " + Usage);
            return 2;
        }
        string file = args[0];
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
        string root = Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".";
        // The script's print owns standard output; the client's own log lines go to standard error.
        bool console = Platform.Debug.writeToConsole;
        Platform.Debug.writeToConsole = false;
        Action<string, string, Platform.LogType> toStderr = (msg, _, type) =>
        {
            if (type != Platform.LogType.Log) stderr.WriteLine(msg);
        };
        Platform.Debug.logMessageReceived += toStderr;
        try
        {
            using var state = new LuaState
            {
                Loader = name => ReadModule(root, name),
                Print = stdout.WriteLine,
                LogError = stderr.WriteLine,
            };
            state.SearchPaths.Add(root);
            LuaModules.OpenAll(state);
            LuaScriptInterface.Register(state);
            state.DoBuffer(chunk, Path.GetFileName(file));
            stdout.Flush();
            return 0;
        }
        catch (LuaException e)
        {
            stdout.Flush();
            stderr.WriteLine(e.LuaMessage);
            if (e.LuaTraceback.Length > 0) stderr.WriteLine(e.LuaTraceback);
            return 1;
        }
        catch (DllNotFoundException e)
        {
            stderr.WriteLine("client: " + e.Message);
            return 1;
        }
        finally
        {
            Platform.Debug.logMessageReceived -= toStderr;
            Platform.Debug.writeToConsole = console;
        }
    }

    /// <summary>A module name ("Logic/Common/Util") as a file below the script's folder; never outside it.</summary>
    static byte[]? ReadModule(string root, string name)
    {
        string full = Path.GetFullPath(Path.Combine(root, name + ".lua"));
        string rootDir = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootDir, StringComparison.Ordinal) || !File.Exists(full)) return null;
        return File.ReadAllBytes(full);
    }
}
