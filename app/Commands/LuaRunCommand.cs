using System.Globalization;
using Platform;
using Platform.Rendering;

namespace App.Commands;

/// <summary>"lua run": runs one script in the client's Lua host, with the modules opened and the classes registered; optionally for some frames, headless or in a window.</summary>
/// <remarks>
/// With frames the script runs on the client's stage (<see cref="ScriptStage"/>: the UI root "UIRoot" with its
/// "CanvasRoot", an event system, the resource managers over the content folder) and its screen lives on: every
/// frame the world steps (tweens, waits, layouts, pointer events)
/// and the script's global "Update" is called with the frame time, as the client's Lua host does. Clicks can be
/// injected at given frames, at window pixels counted from the top-left corner. A script error, also one raised
/// later in a call-back, makes the run fail.
/// </remarks>
public sealed class LuaRunCommand : ICommand
{
    public const float FrameTime = 1f / 30f;

    public string Name => "lua run";

    public string Usage => "lua run <file.lua> [--frames N] [--window] [--screenshot <file.png>] [--click X,Y@FRAME]...   run a script in the Lua host (require reads beside the file); with frames its screen runs on, headless or in a window";

    /// <summary>What the command line asks for besides the script.</summary>
    internal sealed record Options(string File, int Frames, bool Window, string? Screenshot, IReadOnlyList<(int X, int Y, int Frame)> Clicks);

    internal static bool TryParse(string[] args, out Options options, out string error)
    {
        options = new Options("", 0, false, null, Array.Empty<(int, int, int)>());
        error = "";
        string? file = null;
        int frames = 0;
        bool window = false;
        string? shot = null;
        var clicks = new List<(int, int, int)>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames":
                    if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames <= 0)
                    {
                        error = "--frames needs a whole number of frames above 0";
                        return false;
                    }
                    i++;
                    break;
                case "--window":
                    window = true;
                    break;
                case "--screenshot":
                    if (i + 1 >= args.Length || !args[i + 1].EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = "--screenshot needs the name of a .png file";
                        return false;
                    }
                    shot = args[++i];
                    break;
                case "--click":
                    if (i + 1 >= args.Length || !TryClick(args[i + 1], out var click))
                    {
                        error = "--click needs X,Y@FRAME (window pixels from the top-left corner, a frame from 1)";
                        return false;
                    }
                    clicks.Add(click);
                    i++;
                    break;
                default:
                    if (args[i].StartsWith("--", StringComparison.Ordinal) || file != null)
                    {
                        error = $"unknown option '{args[i]}'";
                        return false;
                    }
                    file = args[i];
                    break;
            }
        }
        if (file == null)
        {
            error = "no script file given";
            return false;
        }
        if (shot != null && !window)
        {
            error = "--screenshot needs --window";
            return false;
        }
        if (window && frames == 0 && shot != null) frames = 60;
        options = new Options(file, frames, window, shot, clicks);
        return true;
    }

    private static bool TryClick(string s, out (int X, int Y, int Frame) click)
    {
        click = default;
        int comma = s.IndexOf(','), at = s.IndexOf('@');
        if (comma <= 0 || at <= comma) return false;
        if (!int.TryParse(s.AsSpan(0, comma), NumberStyles.None, CultureInfo.InvariantCulture, out int x)) return false;
        if (!int.TryParse(s.AsSpan(comma + 1, at - comma - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int y)) return false;
        if (!int.TryParse(s.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int f) || f <= 0) return false;
        click = (x, y, f);
        return true;
    }

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (!TryParse(args, out var options, out var error))
        {
            stderr.WriteLine("client: " + error);
            stderr.WriteLine("usage: client " + Usage);
            return 2;
        }
        string file = options.File;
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
        int errors = 0;
        Action<string, string, LogType> toStderr = (msg, _, type) =>
        {
            if (type == LogType.Log) return;
            stderr.WriteLine(msg);
            if (type is LogType.Error or LogType.Exception or LogType.Assert) errors++;
        };
        Platform.Debug.logMessageReceived += toStderr;
        var input = new ClickInput(options.Clicks);
        string? content = ContentFolder.Find();
        // Every run has a world of its own; only a run for frames has the stage and steps it.
        bool frames = options.Frames > 0 || options.Window;
        var world = new World(new WorldOptions { Input = input, PersistSettings = false, StreamingAssetsPath = content ?? "content" });
        if (frames) ScriptStage.Build(content);
        try
        {
            using var state = new LuaState
            {
                Loader = name => ReadModule(root, name),
                Print = stdout.WriteLine,
                LogError = line =>
                {
                    stderr.WriteLine(line);
                    errors++;
                },
            };
            state.SearchPaths.Add(root);
            LuaModules.OpenAll(state);
            LuaScriptInterface.Register(state);
            state.DoBuffer(chunk, Path.GetFileName(file));
            if (frames)
            {
                using var update = state.GetFunction("Update", logMiss: false);
                if (update != null) new GameObject("[LuaUpdate]").AddComponent<ScriptUpdate>().Function = update;
                if (options.Window) RunWindow(world, options, input);
                else
                    for (int f = 0; f < options.Frames; f++) world.Step(FrameTime);
            }
            stdout.Flush();
            return errors > 0 ? 1 : 0;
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
            if (frames) ScriptStage.TearDown();
            Platform.Debug.logMessageReceived -= toStderr;
            Platform.Debug.writeToConsole = console;
        }
    }

    /// <summary>The script's screen in the window: the world steps once per drawn frame and the script's "Update" runs after it.</summary>
    private static void RunWindow(World world, Options options, ClickInput clicks)
    {
        var host = new WindowHost(world, new WindowHostOptions
        {
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
            Title = "Football Club - " + Path.GetFileNameWithoutExtension(options.File),
            WrapInput = window =>
            {
                clicks.Window = window;
                return clicks;
            },
        });
        int code = host.Run();
        if (code != 0) throw new LuaException($"the window ended with {code}");
    }

    /// <summary>Calls the script's "Update" with the frame time every frame, after the frame's other updates.</summary>
    private sealed class ScriptUpdate : MonoBehaviour
    {
        public LuaFunction? Function;

        protected override void LateUpdate()
        {
            if (Function != null && Function.IsAlive) Function.Invoke(Time.deltaTime);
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
