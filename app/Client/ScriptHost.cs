using System.Diagnostics;
using Platform;

namespace App.Client;

/// <summary>Runs one script as the client runs its scripts, without a window: the file, its "Main", then frames until the script quits.</summary>
/// <remarks>
/// The start-up object carries the client's managers (resources over the client's content, HTTP, WebSocket,
/// scene loading, audio on the silent device, the window view) and the Lua host, which runs the file in
/// place of "Main". Frames last 1/30 s and are paced on the real clock, so that the channels to real servers
/// see the time go by as in the client. The run ends when the script quits the application, when it has no
/// "Update" once "Main" has run, after the given number of frames, or at the first script error.
/// </remarks>
public sealed class ScriptHost
{
    /// <summary>Seconds of one frame.</summary>
    public const float FrameTime = 1f / 30f;

    // The entry functions a script may leave out; their absence is no fault of a script run on its own.
    private static readonly string[] s_optional = { "Main", "Update", "Destroy", "ApplicationFocusTrue", "ApplicationFocusFalse" };

    private readonly string _file;
    private readonly int _maxFrames;
    private readonly TextWriter _stdout;
    private readonly TextWriter _stderr;
    private bool _failed;

    /// <param name="maxFrames">Frames after which the run ends; 0 for no limit.</param>
    public ScriptHost(string file, int maxFrames, TextWriter stdout, TextWriter stderr)
    {
        _file = Path.GetFullPath(file);
        _maxFrames = maxFrames;
        _stdout = stdout;
        _stderr = stderr;
    }

    /// <summary>Frames run (for checks).</summary>
    public int Frames { get; private set; }

    /// <summary>Runs the script; 0 when it ended without a script error, 1 otherwise.</summary>
    public int Run(byte[] chunk)
    {
        string root = Path.GetDirectoryName(_file) ?? ".";
        string name = Path.GetFileName(_file);
        var saved = (LuaManager.LoadLua, LuaManager.MainScript, LuaManager.ConfigureState, LuaManager.RegisterClasses, LuaManager.BaseScripts,
            ShellServices.Current, Platform.Debug.writeToConsole);
        ResourceHost savedResources = ResourceHost.Current;
        Action<string, string, LogType> toStderr = (msg, _, type) =>
        {
            if (type != LogType.Log) _stderr.WriteLine(msg);
        };
        Action<LuaException> onError = _ => _failed = true;
        Platform.Debug.writeToConsole = false;
        Platform.Debug.logMessageReceived += toStderr;
        LuaManager.ScriptErrorRaised += onError;
        World? world = null;
        try
        {
            LuaManager.LoadLua = module => module == name ? chunk : ReadModule(root, module);
            LuaManager.MainScript = name;
            LuaManager.RegisterClasses = LuaScriptInterface.Register;
            LuaManager.BaseScripts = Array.Empty<string>();
            LuaManager.ConfigureState = state =>
            {
                state.Print = _stdout.WriteLine;
                state.LogError = line =>
                {
                    if (!IsOptionalMiss(line)) _stderr.WriteLine(line);
                };
                state.SearchPaths.Add(root);
            };
            ClientContent content = ClientContent.Find();
            world = new World(new WorldOptions
            {
                StreamingAssetsPath = content.StreamingAssets,
                PersistSettings = false,
            });
            LuaManager host = StartClient(content);
            RunFrames(world, host);
            if (host.LuaState == null && !_failed)
            {
                _stderr.WriteLine("client: the Lua host could not start (is LuaJIT installed?)");
                _failed = true;
            }
            return _failed ? 1 : 0;
        }
        finally
        {
            world?.Shutdown();
            _stdout.Flush();
            LuaManager.ScriptErrorRaised -= onError;
            Platform.Debug.logMessageReceived -= toStderr;
            (LuaManager.LoadLua, LuaManager.MainScript, LuaManager.ConfigureState, LuaManager.RegisterClasses, LuaManager.BaseScripts,
                ShellServices.Current, Platform.Debug.writeToConsole) = saved;
            ResourceHost.Current = savedResources;
            AppFacade.ResetForNewWorld();
            SDKManager.Reset();
        }
    }

    // The start-up object with the managers the start-up adds, in its order, and the Lua host; no update step.
    private static LuaManager StartClient(ClientContent content)
    {
        AppFacade.ResetForNewWorld();
        SDKManager.Reset();
        var services = new ShellServices();
        ClientComposition.Apply(services);
        ShellServices.Current = services;
        ResourceHost.Current = content.CreateHost();
        GameObject main = InitScene.BuildRoot();
        EngineObject.DontDestroyOnLoad(main);
        var facade = AppFacade.Instance;
        foreach (Type t in services.ManagersAfterLog) facade.AddManager(t);
        foreach (Type t in services.ManagersAfterPatch) facade.AddManager(t);
        var host = (LuaManager)facade.AddManager(services.LuaManagerType ?? typeof(LuaManager));
        foreach (Type t in services.ViewsAfterPatch) main.AddComponent(t);
        return host;
    }

    private void RunFrames(World world, LuaManager host)
    {
        var clock = Stopwatch.StartNew();
        while (!world.QuitRequested && !_failed)
        {
            if (_maxFrames > 0 && Frames >= _maxFrames) break;
            world.Step(FrameTime);
            Frames++;
            if (host.ScriptsStarted && !host.HasUpdate) break;
            // Frames keep the client's pace on the real clock, so that timers and time limits mean what they say.
            double due = Frames * (double)FrameTime;
            double ahead = due - clock.Elapsed.TotalSeconds;
            if (ahead > 0.001) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }

    private static bool IsOptionalMiss(string line)
    {
        foreach (string f in s_optional)
            if (line == "Lua function " + f + " not exists") return true;
        return false;
    }

    /// <summary>A module name ("Logic/Common/Util") as a file below the script's folder; never outside it.</summary>
    private static byte[]? ReadModule(string root, string module)
    {
        string full = Path.GetFullPath(Path.Combine(root, module + ".lua"));
        string rootDir = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootDir, StringComparison.Ordinal) || !File.Exists(full)) return null;
        return File.ReadAllBytes(full);
    }
}
