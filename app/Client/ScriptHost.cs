using System.Diagnostics;
using Platform;
using Platform.Rendering;

namespace App.Client;

/// <summary>Runs one script as the client runs its scripts: the file, its "Main", then frames until the script quits; headless or in a window.</summary>
/// <remarks>
/// The start-up object carries the client's managers (resources over the client's content (its packed bundles, or the loose content folder in development), HTTP, WebSocket,
/// scene loading, audio on the silent device, the window view), its UI roots ("UIRoot" with "CanvasRoot" and
/// the windows' "UIAttach") with an event system, and the Lua host, which runs the file in place of "Main".
/// A script finds the root with GameObject.Find("CanvasRoot") and loads its screen's template below it with
/// LuaHelper.LoadPrefab("Prefabs/UI/...", root), as the client's windows do.
/// Frames last 1/30 s and are paced on the real clock, so that the channels to real servers see the time go by
/// as in the client; in a window the world steps once per drawn frame by the same time. Clicks can be injected
/// at given frames, at window pixels counted from the top-left corner (headless too, on a screen of the window's
/// size). The run ends when the script quits the application, after the given number of frames, at the first
/// script error that nothing caught (also one raised later in a call-back), or when the window is closed; the
/// client's own error lines (a refused frame, a failed connection) go to standard error and the run goes on. As in the client, "Update"
/// is called only once "Main" has run; a script without them ends after its start, unless frames were asked
/// for: then its screen lives on for them (tweens, delayed calls, pointer events).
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
    private bool _stateSeen;

    /// <param name="maxFrames">Frames after which the run ends; 0 for no limit.</param>
    public ScriptHost(string file, int maxFrames, TextWriter stdout, TextWriter stderr)
    {
        _file = Path.GetFullPath(file);
        _maxFrames = maxFrames;
        _stdout = stdout;
        _stderr = stderr;
    }

    /// <summary>Runs in a desktop window instead of headless.</summary>
    public bool Window { get; init; }

    /// <summary>In a window, the last drawn frame is saved here as a PNG file.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Clicks to inject: window pixels from the top-left corner, and the frame (from 1) they happen in.</summary>
    public IReadOnlyList<(int X, int Y, int Frame)> Clicks { get; init; } = Array.Empty<(int, int, int)>();

    /// <summary>Drags to inject (see <see cref="PointerDrag"/>).</summary>
    public IReadOnlyList<PointerDrag> Drags { get; init; } = Array.Empty<PointerDrag>();

    /// <summary>Clicks on UI objects by their path below "CanvasRoot", each in its frame.</summary>
    public IReadOnlyList<(string Path, int Frame)> ClickOns { get; init; } = Array.Empty<(string, int)>();

    /// <summary>Frames run (for checks).</summary>
    public int Frames { get; private set; }

    // Frames were asked for: the screen lives on for them even without "Update".
    private bool FramesAsked => _maxFrames > 0 || Window;

    /// <summary>Runs the script; 0 when it ended without a script error, 1 otherwise.</summary>
    public int Run(byte[] chunk)
    {
        string root = Path.GetDirectoryName(_file) ?? ".";
        string name = Path.GetFileName(_file);
        var saved = (LuaManager.LoadLua, LuaManager.MainScript, LuaManager.ConfigureState, LuaManager.RegisterClasses, LuaManager.BaseScripts,
            ShellServices.Current, Platform.Debug.writeToConsole);
        ResourceHost savedResources = ResourceHost.Current;
        // The client's own warnings and errors are printed and the run goes on, as the client goes on; a script error
        // that nothing caught ends it (the callers that go on report those, and the frame loop's own catch logs them
        // as exceptions of the script layer).
        Action<string, string, LogType> toStderr = (msg, _, type) =>
        {
            if (type == LogType.Log) return;
            _stderr.WriteLine(msg);
            if (type == LogType.Exception && msg.StartsWith(nameof(LuaException) + ":", StringComparison.Ordinal)) _failed = true;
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
                // The script's folder holds plain files a script can write: what it loads from there is source text only.
                state.LoaderGivesPrecompiled = false;
            };
            ClientContent content = ClientContent.Find();
            var clicks = new ClickInput(Clicks, Drags) { ClickOns = ClickOns };
            world = new World(new WorldOptions
            {
                StreamingAssetsPath = content.StreamingAssets,
                PersistSettings = false,
                Input = clicks,
            });
            LuaManager host = StartClient(content);
            if (Window) RunWindow(world, host, clicks);
            else RunFrames(world, host);
            if (clicks.Failure != null)
            {
                _stderr.WriteLine("client: " + clicks.Failure);
                _failed = true;
            }
            if (!_stateSeen && !_failed)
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

    // A script without "Update" is done once "Main" has run, unless frames were asked for.
    private bool Finished(LuaManager host) => !FramesAsked && host.ScriptsStarted && !host.HasUpdate;

    private void RunFrames(World world, LuaManager host)
    {
        var clock = Stopwatch.StartNew();
        while (!world.QuitRequested && !_failed)
        {
            if (_maxFrames > 0 && Frames >= _maxFrames) break;
            world.Step(FrameTime);
            Frames++;
            _stateSeen |= host.LuaState != null;
            if (Finished(host)) break;
            // Frames keep the client's pace on the real clock, so that timers and time limits mean what they say.
            double due = Frames * (double)FrameTime;
            double ahead = due - clock.Elapsed.TotalSeconds;
            if (ahead > 0.001) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }

    /// <summary>The script's screen in the window: the world steps once per drawn frame by the frame time, at the client's pace.</summary>
    private void RunWindow(World world, LuaManager host, ClickInput clicks)
    {
        if (world.TargetFrameRate <= 0) world.TargetFrameRate = (int)MathF.Round(1f / FrameTime);
        // The window's loop ends when the world is asked to quit: a watch asks at the end of the frame of a script error.
        new GameObject("[ScriptRunWatch]").AddComponent<RunWatch>().Check = () =>
        {
            _stateSeen |= host.LuaState != null;
            return _failed;
        };
        var window = new WindowHost(world, new WindowHostOptions
        {
            MaxFrames = _maxFrames,
            ScreenshotPath = ScreenshotPath,
            Title = "Football Club - " + Path.GetFileNameWithoutExtension(_file),
            FixedFrameTime = FrameTime,
            WrapInput = input =>
            {
                clicks.Window = input;
                return clicks;
            },
        });
        int code = window.Run();
        Frames = window.FramesDrawn;
        if (code != 0)
        {
            _stderr.WriteLine($"client: the window ended with {code}");
            _failed = true;
        }
    }

    /// <summary>Asks the world to quit at the end of a frame once the run is over.</summary>
    private sealed class RunWatch : MonoBehaviour
    {
        public Func<bool>? Check;

        protected override void LateUpdate()
        {
            if (Check != null && Check() && !World.Current.QuitRequested) World.Current.RequestQuit();
        }
    }

    private static bool IsOptionalMiss(string line)
    {
        foreach (string f in s_optional)
            if (line == "Lua function " + f + " not exists") return true;
        return false;
    }

    /// <summary>A module name ("Logic/Common/Util") as a file below the script's folder; never outside it, by name or by a link.</summary>
    private static byte[]? ReadModule(string root, string module)
    {
        string full = Path.Combine(root, module + ".lua");
        if (!RealPath.IsInside(full, new[] { root }) || !File.Exists(full)) return null;
        return File.ReadAllBytes(full);
    }
}
