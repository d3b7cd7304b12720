/*
 * Runs a LuaManager inside a simulated World and checks when it calls script functions, how it
 * reports failures and how it shuts down. The constructor points the manager's static hooks at an
 * in-memory dictionary of scripts and collects log messages; Dispose puts those hooks back. A
 * typical test fills _files, calls StartHost, which steps the world and hands the recorder to the
 * script, and then compares the recorded "what@frame" strings. Tests that need another loader, an
 * update screen or a data folder of their own set these up themselves.
 */
using System.Text;
using Platform;

namespace Framework.Tests;

/// <summary>Records what the scripts tell it, with the frame they did it in.</summary>
public sealed class FrameRecorder
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// The frame number is joined to the text, so comparing one list checks order and timing
    /// together: "Main@3" is a call made in frame 3.
    /// </summary>
    public void Mark(string what) => Calls.Add(what + "@" + Time.frameCount);
}

/// <summary>
/// Shares its collection with LuaStartUpTests, so xUnit does not run the two in parallel. Both work
/// on static state such as AppFacade and the log event, which parallel tests would mix up.
/// </summary>
[Collection("lua host")]
public class LuaManagerTests : IDisposable
{
    /// <summary>
    /// Keyed by the name the loader is asked for, with slashes and no extension, such as
    /// "Logic/Common/Util".
    /// </summary>
    readonly Dictionary<string, string> _files = new();
    readonly FrameRecorder _rec = new();
    readonly World _world = new();
    readonly List<string> _errors = new();
    readonly List<string> _logs = new();
    readonly Action<string, string, LogType> _onLog;

    public LuaManagerTests()
    {
        // The dictionary is read when a script is requested, so a test may fill it after this
        // point. An unknown name gives null, which the missing-file tests rely on.
        LuaManager.LoadLua = name => _files.TryGetValue(name, out var s) ? Encoding.UTF8.GetBytes(s) : null;
        // This delegate takes the place of LuaScriptInterface.Register, so it has to call that
        // itself or the scripts would lose everything it registers.
        LuaManager.RegisterClasses = s =>
        {
            LuaScriptInterface.Register(s);
            // StartHost looks for null in this global to decide whether the recorder still has to
            // be put in.
            s["rec"] = null;
            s.Binder.RegisterClass(typeof(FrameRecorder));
        };
        // Everything but LogType.Error goes to _logs, exceptions included, so a test that watches
        // for exceptions needs a listener of its own.
        _onLog = (msg, _, type) => { if (type == LogType.Error) _errors.Add(msg); else _logs.Add(msg); };
        Platform.Debug.logMessageReceived += _onLog;
    }

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so the static hooks go
    /// back to their defaults between tests. ResetAndQuit is not among them: a test that replaces
    /// it must restore it.
    /// </summary>
    public void Dispose()
    {
        Platform.Debug.logMessageReceived -= _onLog;
        LuaManager.LoadLua = null;
        LuaManager.RegisterClasses = LuaScriptInterface.Register;
        LuaManager.BaseScripts = Array.Empty<string>();
        LuaManager.ConfigureState = null;
        AppFacade.ResetForNewWorld();
    }

    /// <summary>
    /// The host starts during the steps, so scripts and hooks must be in place before this call.
    /// Frames count from 1, and each lasts 1/30 s.
    /// </summary>
    LuaManager StartHost(int frames)
    {
        var go = new GameObject("GameManager");
        var host = go.AddComponent<LuaManager>();
        for (int i = 0; i < frames; i++)
        {
            _world.Step(1f / 30f);
            // The state exists only once the host has started in the first step, so the recorder
            // can go in only after a step. That is still early enough for the main file, which
            // runs in frame 2. The pattern passes over a null state and one that a script has
            // closed.
            if (host.LuaState is { IsClosed: false } s && s["rec"] == null) s["rec"] = _rec;
        }
        return host;
    }

    [Fact]
    public void Start_RunsFileMainThenMainThenUpdate_InFramesFToF3()
    {
        // The step of 1/30 s is about 0.033, inside the range the script asserts. A wrong dt would
        // raise before the frame's test ends and show up as a logged error.
        _files["Main"] = @"rec:Mark('file')
            function Main() rec:Mark('Main') end
            function Update(dt) rec:Mark('Update') assert(dt > 0.03 and dt < 0.04) end";
        var host = StartHost(5);
        // Frame 1 is F (the host's start); the file runs in F + 1, "Main" in F + 2, "Update" from F + 3.
        Assert.Equal(new[] { "file@2", "Main@3", "Update@4", "Update@5" }, _rec.Calls);
        Assert.True(host.StateStarted);
    }

    /// <summary>
    /// Six steps leave frames 4 to 6 in which Update would be due, so a lookup repeated in each
    /// frame would log the miss more than once and fail Assert.Single.
    /// </summary>
    [Fact]
    public void Main_WithoutUpdate_MakesNoFrameCalls_AndNoRepeatedErrors()
    {
        _files["Main"] = "function Main() rec:Mark('Main') end";
        StartHost(6);
        Assert.Equal(new[] { "Main@3" }, _rec.Calls);
        // Each missing entry function is logged once, at lookup.
        Assert.Single(_errors, e => e.Contains("Update"));
    }

    [Fact]
    public void UpdateError_IsLoggedEachFrame_AndUpdateKeepsRunning()
    {
        // The counter rises before the error is raised, so frame 4 (n = 1) fails ahead of its
        // Mark, and frames 5 and 6 record U2 and U3.
        _files["Main"] = "n = 0 function Main() end function Update() n = n + 1 if n == 1 then error('bad frame') end rec:Mark('U' .. n) end";
        StartHost(6);
        Assert.Equal(new[] { "U2@5", "U3@6" }, _rec.Calls);
        Assert.Contains(_errors, e => e.Contains("bad frame"));
    }

    [Fact]
    public void MissingMain_LeavesNoEntryFunctions()
    {
        // Update is defined here, so an empty call list shows that a missing Main also keeps the
        // frame calls from starting.
        _files["Main"] = "function Update() rec:Mark('Update') end";
        var host = StartHost(5);
        Assert.Empty(_rec.Calls);
        Assert.Contains(_errors, e => e.Contains("Main"));
        Assert.Null(host.m_kApplicationFocusTrue);
    }

    [Fact]
    public void MainFileMissing_IsLogged_AndStartGoesNoFurther()
    {
        var screen = new GameObject("update screen").AddComponent<HotupdateUI>();
        var go = new GameObject("GameManager");
        var host = go.AddComponent<LuaManager>();
        // The screen is attached before the first step because the start-up reports its progress
        // to it; StartHost would step too early for that.
        host.UIScript = screen;
        for (int i = 0; i < 4; i++) _world.Step(1f / 30f);
        Assert.Contains(_errors, e => e.Contains("cannot open Main"));
        Assert.Equal(HotupdateUI.State.Text, screen.CurrentState);
        // The two log checks pin down where the start stops: after the local loading text and
        // before the one for reading the configuration.
        Assert.Contains(_logs, l => l.StartsWith(LuaManager.TEXT_LOADING_LOCAL));
        Assert.DoesNotContain(_logs, l => l.StartsWith(LuaManager.TEXT_READING_CONFIG));
    }

    [Fact]
    public void BaseScriptFailure_ShowsTheErrorState_WhoseButtonResetsAndQuits()
    {
        var screen = new GameObject("update screen").AddComponent<HotupdateUI>();
        bool reset = false;
        // Swapped for a flag so that pressing the button does not delete data or quit in the test
        // run; the finally block restores it.
        Action saved = LuaManager.ResetAndQuit;
        LuaManager.ResetAndQuit = () => reset = true;
        // No script named "tolua" is in _files, so the loader returns null and the start fails
        // within the first step.
        LuaManager.BaseScripts = new[] { "tolua" };
        try
        {
            var go = new GameObject("GameManager");
            var host = go.AddComponent<LuaManager>();
            host.UIScript = screen;
            _world.Step(1f / 30f);
            Assert.Equal(HotupdateUI.State.ResError, screen.CurrentState);
            Assert.False(host.StateStarted);
            // Invokes the callback directly in place of a button press.
            screen.m_Callback!();
            Assert.True(reset);
        }
        finally
        {
            LuaManager.ResetAndQuit = saved;
        }
    }

    [Fact]
    public void ErrorStateButton_EmptiesTheDataFolder_ButKeepsTheStoredSettingsAndTheLogs()
    {
        string dir = Path.Combine(Path.GetTempPath(), "lua-reset-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var world = new World(new WorldOptions { PersistentDataPath = dir });
            world.MakeCurrent();
            // Gives the settings a known value, which the last assertion reads back from the disk.
            PlayerPrefs.SetString("DefaultLanguage", "en");
            // What the folder holds, and whether a reset keeps it.
            var files = new (string Path, bool Kept)[]
            {
                (WorldOptions.SettingsFileName, true),
                // The copy of a settings file that could not be read, kept for the player's settings to be mended.
                (WorldOptions.SettingsFileName + ".bad", true),
                ("log_20261229_10_00_00.log", true),
                ("version.manifest", false),
                ("project.manifest", false),
                ("log_notes.txt", false),
                ("1.2.0/lua.abpk", false),
                ("cache/images/a.png", false),
            };
            // The settings file is left out of the writing, since "x" would overwrite the stored
            // language. For names without a subfolder the directory is dir itself, and creating an
            // existing directory does nothing.
            foreach (var (path, _) in files)
            {
                string full = Path.Combine(dir, path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                if (path != WorldOptions.SettingsFileName) File.WriteAllText(full, "x");
            }

            LuaManager.DeleteDownloadsAndQuit();

            // The path is passed as the message, so a failure names the file. "log_notes.txt"
            // shows that beginning with "log_" is not enough to be kept.
            foreach (var (path, kept) in files) Assert.True(File.Exists(Path.Combine(dir, path)) == kept, path);
            // The subfolders must go too, not just the files in them: "1.2.0" and the nested
            // "cache/images" both leave nothing behind.
            Assert.Empty(Directory.GetDirectories(dir));
            Assert.True(Application.isQuitting);
            Assert.Equal("en", new StoredSettings(Path.Combine(dir, WorldOptions.SettingsFileName)).GetString("DefaultLanguage", ""));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void EntryPoints_ByDottedName_FocusAndDestroy()
    {
        _files["Main"] = @"Network = { OnHttpRequestCb = function(a, b) return a + b end }
            function Main() end
            function ApplicationFocusTrue() rec:Mark('focus') end
            function ApplicationFocusFalse() rec:Mark('blur') end
            function Destroy() rec:Mark('Destroy') end";
        var host = StartHost(4);
        // Arguments go in as C# integers and results come back as an array of doubles, so 2 + 3
        // gives { 5.0 }.
        Assert.Equal(new object?[] { 5.0 }, host.CallFunction("Network.OnHttpRequestCb", 2, 3));
        // Null is the answer both when the last name is missing from an existing table and, in the
        // next line, when the first table does not exist.
        Assert.Null(host.CallFunction("Network.Missing"));
        Assert.Null(host.CallFunction("Nope.Deeper.Still"));
        host.DoApplicationFocus(true);
        host.DoApplicationFocus(false);
        UnityLikeDestroy(host);
        // No step follows StartHost(4), so focus, blur and Destroy all carry frame 4.
        Assert.Equal(new[] { "focus@4", "blur@4", "Destroy@4" }, _rec.Calls);
        Assert.Null(host.LuaState);
        Assert.Null(host.GetFunction("Main"));
    }

    /// <summary>
    /// Destroys at once rather than at the end of a frame, so callers can check the result without
    /// another step.
    /// </summary>
    static void UnityLikeDestroy(LuaManager host) => EngineObject.DestroyImmediate(host.gameObject);

    [Theory]
    [InlineData("LuaManager.Instance.LuaState:Close()")]
    [InlineData("LuaManager.Instance:Close()")]
    public void AScriptThatClosesItsOwnState_EndsTheScripts_AndTheHostStillEndsCleanly(string close)
    {
        // Update first runs in frame 4, so the close happens at n = 2 in frame 5. The Mark after
        // it must still be recorded, because the running call is allowed to finish.
        _files["Main"] = "n = 0 function Main() end function Destroy() rec:Mark('Destroy') end function Update() n = n + 1 rec:Mark('U' .. n) if n == 2 then " + close + " rec:Mark('closed') end end";
        var host = StartHost(7);
        var exceptions = new List<string>();
        // Needed because _onLog files exceptions under _logs, where they would go unnoticed.
        Action<string, string, LogType> onLog = (msg, _, type) => { if (type == LogType.Exception) exceptions.Add(msg); };
        Platform.Debug.logMessageReceived += onLog;
        try
        {
            // The call that closed the state ends first; then nothing of the scripts runs any more, and nothing fails.
            host.DoApplicationFocus(true);
            host.LuaGC();
            Assert.Null(host.CallFunction("Update"));
            UnityLikeDestroy(host);
        }
        finally
        {
            Platform.Debug.logMessageReceived -= onLog;
        }
        // Frames 6 and 7 add no entries, and neither does Destroy, since the state is gone by the
        // time the host is destroyed.
        Assert.Equal(new[] { "U1@4", "U2@5", "closed@5" }, _rec.Calls);
        Assert.Empty(exceptions);
        Assert.Null(LuaManager.Instance);
    }

    [Fact]
    public void Require_ReadsDottedModulesThroughTheLoader_WithSlashes()
    {
        var asked = new List<string>();
        _files["Logic/Common/Util"] = "return { twice = function(x) return 2 * x end }";
        // Replaces the loader before the host starts, so that the request for "Main" is recorded
        // as well.
        LuaManager.LoadLua = name => { asked.Add(name); return _files.TryGetValue(name, out var s) ? Encoding.UTF8.GetBytes(s) : null; };
        _files["Main"] = "local u = require 'Logic.Common.Util' answer = u.twice(21) function Main() end";
        var host = StartHost(3);
        Assert.Equal(42.0, host.LuaState!["answer"]);
        // Compared before the failing require below, which would add another name to the list.
        Assert.Equal(new[] { "Main", "Logic/Common/Util" }, asked);
        var r = host.LuaState.DoString("return pcall(require, 'Logic.Missing')");
        Assert.Equal(false, r[0]);
        Assert.Contains("cannot open Logic/Missing", (string)r[1]!);
    }

    [Fact]
    public void LuaExtension_ForwardsLifeCycle_AwakeOnlyWithAFile()
    {
        _files["Main"] = "function Main() end";
        _files["Logic/Common/LuaObjMgr"] = @"loads = (loads or 0) + 1
            LuaObjMgr = LuaObjMgr or {}
            function LuaObjMgr.Awake(id, file, go) rec:Mark('Awake:' .. file .. ':' .. go.name) end
            function LuaObjMgr.Start(id) rec:Mark('Start') end
            function LuaObjMgr.Update(id, dt) rec:Mark('Update') end
            function LuaObjMgr.LateUpdate(id, dt) rec:Mark('Late') end
            function LuaObjMgr.OnDestroy(id) rec:Mark('OnDestroy') end";
        var host = StartHost(3);
        // Loaded after StartHost, when the recorder is already in place. The current frame is 3,
        // so the next step is frame 4.
        host.DoFile("Logic/Common/LuaObjMgr");

        // Without an m_LuaFile the component forwards Start, Update, LateUpdate and OnDestroy, but
        // no Awake.
        var plain = new GameObject("plain");
        plain.AddComponent<LuaExtension>();
        _world.Step(1f / 30f);
        EngineObject.DestroyImmediate(plain);
        Assert.Equal(new[] { "Start@4", "Update@4", "Late@4", "OnDestroy@4" }, _rec.Calls);

        _rec.Calls.Clear();
        var a = new GameObject("a");
        // Deactivated first, because adding a component to an active object would run Awake before
        // m_LuaFile is set. SetActive(true) then triggers Awake with the file known.
        a.SetActive(false);
        a.AddComponent<LuaExtension>().m_LuaFile = "UI/Shop";
        var b = new GameObject("b");
        b.SetActive(false);
        b.AddComponent<LuaExtension>().m_LuaFile = "UI/Bag";
        a.SetActive(true);
        b.SetActive(true);
        Assert.Equal(new[] { "Awake:UI/Shop:a@4", "Awake:UI/Bag:b@4" }, _rec.Calls);
        // One run is the DoFile above; the other two match the two components with a file. The
        // script's "or" defaults keep the counter and the table when it runs again.
        Assert.Equal(3.0, host.LuaState!["loads"]);
    }


    /// <summary>Stands in for the resource layer: the host finds it by its manager name.</summary>
    public sealed class ResourceManager : Manager, ILuaScriptSource
    {
        /// <summary>
        /// Static because AddManager creates the instance from its type. The contents outlive a
        /// test, so Asked is cleared before use.
        /// </summary>
        public static readonly Dictionary<string, string> Files = new();
        public static readonly List<string> Asked = new();

        public byte[]? LoadLua(string name)
        {
            Asked.Add(name);
            return Files.TryGetValue(name, out var s) ? Encoding.UTF8.GetBytes(s) : null;
        }
    }

    [Fact]
    public void AsAManagerOfTheStartUp_ReadsScriptsThroughTheResourceManager()
    {
        // With the hook from the constructor removed, the host has to turn to the ResourceManager,
        // which is added before it.
        LuaManager.LoadLua = null;
        AppFacade.ResetForNewWorld();
        var gameMain = new GameObject("GameManager") { tag = "GameMain" };
        ResourceManager.Asked.Clear();
        ResourceManager.Files["Main"] = "local m = require 'Logic.Boot' function Main() booted = m.ok end";
        ResourceManager.Files["Logic/Boot"] = "return { ok = true }";
        AppFacade.Instance.AddManager(typeof(ResourceManager));
        var host = (LuaManager)AppFacade.Instance.AddManager(typeof(LuaManager));
        for (int i = 0; i < 4; i++) _world.Step(1f / 30f);
        Assert.Same(host, AppFacade.Instance.LuaMgr);
        Assert.Equal(true, host.LuaState!["booted"]);
        Assert.Equal(new[] { "Main", "Logic/Boot" }, ResourceManager.Asked);
        // The module returns a single table, so select('#') counts one value; this shows that
        // DoFile hands on the results of the file.
        Assert.Equal(1.0, host.LuaState.DoString("return select('#', LuaHelper.DoFile('Logic/Boot'))")[0]);
        _ = gameMain;
    }

    // The bundles the scripts are read from lie in the data folder and the package, where the scripts may write files
    // themselves: a script that writes a bundle of its own there must not get a precompiled chunk, which the interpreter
    // does not check, run by the host's reader at the next start (or once the package's bundle is read again).
    [Theory]
    [InlineData("data")]
    [InlineData("package")]
    public void APrecompiledModuleThatAScriptWroteIntoABundle_IsRefused_AndSourceModulesStillLoad(string where)
    {
        using var f = new BundleFixture();
        f.WriteManifest(("lua.abpk", Array.Empty<string>()));
        f.WriteBundle(new AssetBundleBuilder("lua.abpk").AddText("assets/lua/main.lua", "function Main() end")
            .AddText("assets/lua/logic/boot.lua", "return 'source'"));
        // The loader reads this variable at each call, so assigning it later switches the running
        // host to the reopened bundles.
        BundleFixture current = f;
        LuaManager.LoadLua = name => current.Resources.LoadLua(name);
        // Lists both folders so that the script's io.open can write to either target.
        LuaManager.ConfigureState = s => s.FileFolders = new List<string> { f.Persistent, f.Streaming };
        var host = StartHost(3);
        Assert.True(host.ScriptsStarted);

        byte[] compiled;
        using (var make = new LuaState())
        {
            object dumped = make.DoString("return string.dump(function() return 'compiled' end)")[0]!;
            // A dump is binary, and a Lua string that is no text arrives as byte[]; the fallback
            // covers one that arrives as a string.
            compiled = dumped as byte[] ?? Encoding.UTF8.GetBytes((string)dumped);
        }
        // Keeps the source modules next to the compiled one, so the last assertion can show that
        // refusing one module does not spoil the bundle.
        byte[] planted = new AssetBundleBuilder("lua.abpk").AddText("assets/lua/main.lua", "function Main() end")
            .AddText("assets/lua/logic/boot.lua", "return 'source'").Add("assets/lua/logic/planted.lua", compiled).ToBytes();
        LuaState state = host.LuaState!;
        state["planted"] = planted;
        state["target"] = Path.Combine(where == "data" ? f.Persistent : f.Streaming, "lua.abpk");
        Assert.Equal(true, state.DoString("local file = assert(io.open(target, 'wb')) file:write(planted) file:close() return true")[0]);

        // The next start reads the bundle layer afresh: the data folder's bundle comes before the package's.
        using var restarted = f.Reopen();
        current = restarted;
        // Proves that the bundle does deliver the planted bytes, so the failures below come from
        // the refusal and not from a missing module.
        Assert.NotNull(restarted.Resources.LoadLua("Logic/Planted"));
        object?[] r = state.DoString("return pcall(require, 'Logic.Planted')");
        Assert.Equal(false, r[0]);
        Assert.Contains(LuaState.PrecompiledRefused, (string)r[1]!);
        // LuaHelper.DoFile is a second way to load a script, so it is checked separately from
        // require.
        r = state.DoString("return pcall(LuaHelper.DoFile, 'Logic/Planted')");
        Assert.Equal(false, r[0]);
        Assert.Contains(LuaState.PrecompiledRefused, (string)r[1]!);
        Assert.Equal("source", state.DoString("return require('Logic.Boot')")[0]);
    }
}
