using System.Collections;
using Platform;

/// <summary>The Lua host: owns the client's one Lua state, starts the script "Main" and calls the scripts' entry functions every frame.</summary>
/// <remarks>
/// Frame order from the frame F of its start: the state and modules in F, the file "Main" in F + 1,
/// the function "Main" in F + 2, and the first "Update" in F + 3.
/// </remarks>
public class LuaManager : Manager, ILuaHost
{
    public const string TEXT_LOADING_LOCAL = "加载本地资源中...";
    public const string TEXT_READING_CONFIG = "读取本地配置中...";

    /// <summary>Reads script files by name; by default the registered resource manager's LoadLua.</summary>
    [NoScript]
    public static LuaState.ScriptLoader? LoadLua { get; set; }

    static byte[]? ReadScript(string name)
    {
        if (LoadLua != null) return LoadLua(name);
        return AppFacade.Instance.ResMgr switch
        {
            ILuaScriptSource source => source.LoadLua(name),
            ResourceManager resources => resources.LoadLua(name),
            _ => null,
        };
    }

    /// <summary>Registers the script interface on a new state; by default the client's fixed list.</summary>
    [NoScript]
    public static Action<LuaState> RegisterClasses { get; set; } = LuaScriptInterface.Register;

    /// <summary>Runs the error state's action (delete the persistent data folder, quit); replaceable for tests.</summary>
    [NoScript]
    public static Action ResetAndQuit { get; set; } = DeleteDownloadsAndQuit;

    /// <summary>The binding layer's base scripts, run by name when the state starts; a failure there is the error state.</summary>
    [NoScript]
    public static string[] BaseScripts { get; set; } = Array.Empty<string>();

    /// <summary>The script file the host runs first; "Main" in the client (the command-line host names its file).</summary>
    [NoScript]
    public static string MainScript { get; set; } = "Main";

    /// <summary>Adjusts a new state before anything runs in it (where print goes, the plain-file search folders).</summary>
    [NoScript]
    public static Action<LuaState>? ConfigureState { get; set; }

    /// <summary>Every script error the host and the channels catch and log (the command-line host ends on one).</summary>
    [NoScript]
    public static event Action<LuaException>? ScriptErrorRaised;

    /// <summary>Logs a script error caught by a caller that goes on (message, line feed, traceback) and reports it.</summary>
    [NoScript]
    public static void LogScriptError(LuaException e)
    {
        Debug.LogError(e.LuaTraceback.Length > 0 ? e.LuaMessage + "\n" + e.LuaTraceback : e.LuaMessage);
        ScriptErrorRaised?.Invoke(e);
    }

    /// <summary>Logs a script error caught by a caller that goes on, in one line (what it was doing, then the message), and reports it.</summary>
    [NoScript]
    public static void ReportScriptError(LuaException e, string? doing = null)
    {
        Debug.LogError(doing == null ? e.Message : doing + ": " + e.Message);
        ScriptErrorRaised?.Invoke(e);
    }

    static void ReportShort(LuaException e) => ReportScriptError(e);

    /// <summary>The host of the running client, for the helpers that reach it; null while none has started.</summary>
    public static LuaManager? Instance { get; private set; }

    LuaState? m_kLuaState;
    HotupdateUI? m_UIScript;
    LuaFunction? m_kUpdateFunc;
    LuaFunction? m_kDestroyFunc;

    /// <summary>The global "ApplicationFocusTrue", or none.</summary>
    public LuaFunction? m_kApplicationFocusTrue;

    /// <summary>The global "ApplicationFocusFalse", or none.</summary>
    public LuaFunction? m_kApplicationFocusFalse;

    /// <summary>The client's single Lua state; null after <see cref="Close"/>.</summary>
    public LuaState? LuaState => m_kLuaState;

    /// <summary>The update screen given by the start-up; status texts and the error state go there.</summary>
    public HotupdateUI? UIScript
    {
        get => m_UIScript;
        set => m_UIScript = value;
    }

    /// <summary>True once the state is started and the script "Main" is being run.</summary>
    public bool StateStarted { get; private set; }

    /// <summary>True once the start of the scripts has ended: "Main" called and the entry functions stored, or the start given up.</summary>
    [NoScript]
    public bool ScriptsStarted { get; private set; }

    /// <summary>Whether the scripts defined "Update", so that frames call them.</summary>
    [NoScript]
    public bool HasUpdate => m_kUpdateFunc != null;

    protected override void Start()
    {
        Instance = this;
        try
        {
            // The scripts' bundles lie in the data folder and the package, where the scripts may write files themselves: a
            // precompiled chunk, which the interpreter does not check, could be one a script wrote. Source text only.
            m_kLuaState = new LuaState { Loader = ReadScript, LoaderGivesPrecompiled = false };
        }
        catch (Exception e) when (e is DllNotFoundException or LuaException or InvalidOperationException)
        {
            // No interpreter, no scripts: the update screen keeps what it shows.
            Debug.LogError("Lua start failed: " + e.Message);
            ScriptsStarted = true;
            return;
        }
        m_kLuaState.Print = s => Debug.Log(s);
        m_kLuaState.LogError = s => Debug.LogError(s);
        ConfigureState?.Invoke(m_kLuaState);
        StartCoroutine(libLoader());
    }

    IEnumerator libLoader()
    {
        LuaState state = m_kLuaState!;
        try
        {
            LuaModules.OpenAll(state);
            LuaDLL.lua_settop(state.L, 0);
            RegisterClasses(state);
        }
        catch (Exception e)
        {
            Debug.LogError("Lua start failed: " + e.Message);
            ScriptsStarted = true;
            yield break;
        }
        try
        {
            // The binding layer's start step: its base scripts, read by name like every script.
            foreach (string name in BaseScripts) state.DoFile(name);
        }
        catch (Exception e)
        {
            Debug.LogError("Lua start failed: " + e.Message);
            if (e is LuaException le) ScriptErrorRaised?.Invoke(le);
            updateStatus(HotupdateUI.State.ResError, () => ResetAndQuit(), null);
            ScriptsStarted = true;
            yield break;
        }
        StateStarted = true;
        updateStatus(HotupdateUI.State.Text, null, new object?[] { TEXT_LOADING_LOCAL });
        yield return null;
        StartCoroutine(StartMain());
    }

    IEnumerator StartMain()
    {
        try
        {
            DoFile(MainScript);
        }
        catch (Exception e)
        {
            Debug.LogError(e.Message);
            if (e is LuaException le) ScriptErrorRaised?.Invoke(le);
            ScriptsStarted = true;
            yield break;
        }
        updateStatus(HotupdateUI.State.Text, null, new object?[] { TEXT_READING_CONFIG });
        yield return null;

        LuaFunction? main = GetFunction("Main");
        if (main == null)
        {
            ScriptsStarted = true;
            yield break;
        }
        try
        {
            main.Invoke();
        }
        catch (LuaException e)
        {
            ReportShort(e);
        }
        finally
        {
            main.Dispose();
        }
        m_kDestroyFunc = GetFunction("Destroy");
        m_kUpdateFunc = GetFunction("Update");
        m_kApplicationFocusTrue = GetFunction("ApplicationFocusTrue");
        m_kApplicationFocusFalse = GetFunction("ApplicationFocusFalse");
        ScriptsStarted = true;
        yield return null;
    }

    protected override void Update()
    {
        LuaFunction? update = m_kUpdateFunc;
        if (update == null || !update.IsAlive) return;
        try
        {
            update.Invoke((double)Time.deltaTime);
        }
        catch (LuaException e)
        {
            // One frame's error is logged; the next frame calls "Update" again.
            ReportShort(e);
        }
    }

    protected override void OnDestroy()
    {
        LuaFunction? destroy = m_kDestroyFunc;
        m_kDestroyFunc = null;
        // A script may have closed its state itself: then there is nothing left to call.
        if (destroy != null && destroy.IsAlive)
        {
            try
            {
                destroy.Invoke();
            }
            catch (LuaException e)
            {
                ReportShort(e);
            }
            destroy.Dispose();
        }
        Close();
        if (Instance == this) Instance = null;
    }

    /// <summary>Runs the script file of that name, read through the resource layer; returns its results.</summary>
    public object?[] DoFile(string filename)
    {
        LuaState state = m_kLuaState ?? throw new InvalidOperationException("the Lua state is closed");
        return state.DoFile(filename);
    }

    /// <summary>Calls a script function by global name (dotted paths allowed); null when it does not exist (logged).</summary>
    public object?[]? CallFunction(string funcName, params object?[] args)
    {
        if (m_kLuaState == null) return null;
        return m_kLuaState.Call(funcName, args);
    }

    /// <summary>A reference to a script function by global name; null when there is no state or no such function (logged).</summary>
    public LuaFunction? GetFunction(string strFuncName) => m_kLuaState?.GetFunction(strFuncName);

    /// <summary>Tells the scripts of a focus change through "ApplicationFocusTrue" or "ApplicationFocusFalse".</summary>
    public void DoApplicationFocus(bool isFocus)
    {
        LuaFunction? f = isFocus ? m_kApplicationFocusTrue : m_kApplicationFocusFalse;
        if (f == null || !f.IsAlive) return;
        try
        {
            f.Invoke();
        }
        catch (LuaException e)
        {
            ReportShort(e);
        }
    }

    /// <summary>A full garbage collection of the state.</summary>
    public void LuaGC() => m_kLuaState?.Collect();

    /// <summary>Disposes the state and forgets it.</summary>
    public void Close()
    {
        m_kUpdateFunc = null;
        m_kDestroyFunc = null;
        m_kApplicationFocusTrue = null;
        m_kApplicationFocusFalse = null;
        m_kLuaState?.Dispose();
        m_kLuaState = null;
    }

    /// <summary>Sets the update screen's state; nothing when there is no update screen.</summary>
    public void updateStatus(HotupdateUI.State state, Action? callback, IList<object?>? args)
    {
        if (m_UIScript != null) m_UIScript.SetState(state, callback, args);
    }

    /// <summary>Empties the persistent data folder, so that the next start takes everything anew, and quits.</summary>
    /// <remarks>The stored settings and the logs stay, as they do when the update resets the folder: the settings live in
    /// this folder here, and the logs tell what went wrong.</remarks>
    internal static void DeleteDownloadsAndQuit()
    {
        string dir = Application.persistentDataPath;
        // Never empty anything but a real data folder: a blank or root path would wipe far more than downloads.
        string full = string.IsNullOrWhiteSpace(dir) ? "" : Path.GetFullPath(dir + "/");
        if (full.Length > 1 && Path.GetPathRoot(full) != full && Directory.Exists(full))
            PatchFiles.SafeDeleteDirectory(full, PatchFiles.KeptOnReset);
        PlatformHelper.quitGame();
    }
}
