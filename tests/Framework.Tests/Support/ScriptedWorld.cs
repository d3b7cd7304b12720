using System.Text;
using Platform;

namespace Framework.Tests;

/// <summary>What the test scripts report: one line per call, in order.</summary>
public sealed class ScriptRecorder
{
    private readonly List<string> _lines = new();

    public void Add(string line) { lock (_lines) _lines.Add(line); }

    public List<string> Lines { get { lock (_lines) return _lines.ToList(); } }

    public void Clear() { lock (_lines) _lines.Clear(); }
}

/// <summary>
/// A fresh world with the client's Lua host running a test "Main" (the script interface registered, the
/// recorder as the global "rec"), stepped with a fixed frame time; the game clock is the frames' sum.
/// </summary>
public class ScriptedWorld : IDisposable
{
    public readonly World World;
    public readonly GameObject Root;
    public readonly ScriptRecorder Rec = new();
    public readonly List<(string Text, LogType Type)> Console = new();
    public readonly float FrameTime;
    public LuaManager Host = null!;
    private readonly Action<string, string, LogType> _onLine;

    /// <param name="uiRoots">Builds the start-up object with its UI roots (canvas root, the two attach roots) as the first scene does.</param>
    public ScriptedWorld(float frameTime = 0.1f, bool uiRoots = false)
    {
        FrameTime = frameTime;
        World = new World();
        World.MakeCurrent();
        AppFacade.ResetForNewWorld();
        Platform.Debug.writeToConsole = false;
        _onLine = (text, _, type) => { lock (Console) Console.Add((text, type)); };
        Platform.Debug.logMessageReceived += _onLine;
        Root = uiRoots ? InitScene.BuildRoot() : new GameObject("GameMain") { tag = "GameMain" };
    }

    /// <summary>Starts the Lua host on the root with this "Main" and steps until its "Main" has run.</summary>
    public void StartScripts(string main, Action<LuaState>? globals = null)
    {
        LuaManager.LoadLua = name => name == "Main" ? Encoding.UTF8.GetBytes(main) : null;
        LuaManager.RegisterClasses = s =>
        {
            LuaScriptInterface.Register(s);
            s.Binder.RegisterClass(typeof(ScriptRecorder));
            s["rec"] = Rec;
            globals?.Invoke(s);
        };
        Host = Root.AddComponent<LuaManager>();
        for (int i = 0; i < 10 && !Host.ScriptsStarted; i++) Step();
        if (!Host.ScriptsStarted) throw new Xunit.Sdk.XunitException("the scripts did not start");
    }

    public LuaState Lua => Host.LuaState!;

    public void Step() => World.Step(FrameTime);

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Steps frames worth the given seconds of game time.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Round(seconds / FrameTime));

    /// <summary>Waits, without stepping frames, for real input or output to happen: it looks again each time the network
    /// or a loopback server says something happened (<see cref="IoSignal"/>), bounded by 60 s, a guard against a hang that a
    /// loaded machine never comes near, not a measure of speed.</summary>
    public static void WaitIo(Func<bool> done, string what)
    {
        if (!IoSignal.WaitUntil(done, TimeSpan.FromSeconds(60))) throw new Xunit.Sdk.XunitException("waited in vain for " + what);
    }

    /// <summary>Waits until the client's socket is readable and holds at least <paramref name="bytes"/> bytes (0: until the
    /// peer's close or any byte has come), on the system's word (bounded as <see cref="WaitIo"/>).</summary>
    public static void WaitReadable(CSSocket socket, int bytes, string what)
    {
        do
        {
            if (!socket.WaitReadable(TimeSpan.FromSeconds(60))) throw new Xunit.Sdk.XunitException("waited in vain for " + what);
        }
        while (socket.Available < bytes);
    }

    public List<string> Lines(LogType type)
    {
        lock (Console) return Console.Where(c => c.Type == type).Select(c => c.Text).ToList();
    }

    public bool Logged(string part) { lock (Console) return Console.Any(c => c.Text.Contains(part, StringComparison.Ordinal)); }

    public virtual void Dispose()
    {
        World.Shutdown();
        Platform.Debug.logMessageReceived -= _onLine;
        Platform.Debug.writeToConsole = true;
        LuaManager.LoadLua = null;
        LuaManager.RegisterClasses = LuaScriptInterface.Register;
        AppFacade.ResetForNewWorld();
    }
}
