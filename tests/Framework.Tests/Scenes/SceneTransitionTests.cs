/*
 * Drives whole scene transitions started from Lua and checks what happens in which order.
 * TransitionWorld wraps a SceneWorld, opens an ordinary window called Card, registers the loading
 * windows and listens for the message that removes windows. Its Run starts a transition, steps
 * frame by frame until the loading window is gone, and returns the starting frame. The tests then
 * read W.Trace for frames and W.Rec.Lines for the calls made in the scripts. RecordingBuiltin
 * wraps the built-in store to show which resources were asked for.
 */
using Platform;

namespace Framework.Tests;

/// <summary>The package's built-in store, recording every path asked for.</summary>
public sealed class RecordingBuiltin : IBuiltinResources
{
    private readonly IBuiltinResources _inner;
    public readonly List<string> Loads = new();

    public RecordingBuiltin(IBuiltinResources inner) { _inner = inner; }

    public object? Load(string path, Type type)
    {
        Loads.Add(path);
        return _inner.Load(path, type);
    }

    public object[] LoadAll(string path, Type type)
    {
        // The ending keeps a request for a whole folder apart from one for a single path.
        Loads.Add(path + "/*");
        return _inner.LoadAll(path, type);
    }
}

/// <summary>A scene world with the scripts' transition functions, the framework's loading windows and an ordinary window open.</summary>
public sealed class TransitionWorld : ICommand, IDisposable
{
    /// <summary>
    /// These functions write to rec, which the tests read as W.Rec.Lines. Run passes prepare and
    /// finish by name, so both must be global.
    /// </summary>
    public const string Scripts = """
        function prepare() rec:Add('prepare') end
        function finish() rec:Add('finish') end
        function onTable(t, name, text) rec:Add('table ' .. name .. ' ' .. text) end
        function Main() end
        """;

    public readonly SceneWorld W = new("Stadium");

    public TransitionWorld(string scripts = "")
    {
        // A test's own functions are added after the shared ones in one script, so they can use
        // onTable and the others.
        W.StartScripts(Scripts + "\n" + scripts);
        W.Template("Shop/Card");
        // The ordinary window that a transition should close, or leave open when it is told to
        // keep windows.
        WindowWorld.Send(NotiConst.CREATE_WINDOW, new CreateWndData { PrefabName = "Shop/Card", WndName = "Card" });
        // Registers this object only to learn the frame in which the transition sends the message;
        // OnMessage closes nothing itself.
        AppFacade.Instance.Controller.RegisterCommands(this, new[] { NotiConst.REMOVE_UIATTACH });
        foreach (string t in new[] { "FadeLoading", "BarLoading", "ImmediateLoading", "NoFadeLoading" }) W.ContentTemplate("Loading/" + t);
    }

    public void OnMessage(IMessage message) => W.Mark("remove windows");

    /// <summary>
    /// Looked up afresh on each use, so it turns null as soon as the loading window is gone, which
    /// ends the loop in Run.
    /// </summary>
    public SceneTransition? Transition => W.CanvasRoot.gameObject.GetComponentInChildren<SceneTransition>();

    /// <summary>Starts the transition to "Stadium" through the scripts and steps until its window is gone; the trace of what happened, with frames.</summary>
    public int Run(string window, string resources = "nil", bool keepWindows = false, int maxFrames = 400, Action? eachFrame = null)
    {
        // Taken before the script call, so a caller can subtract it from FrameOf to get a duration
        // in frames.
        int start = Time.frameCount;
        // The resources argument goes in as bare Lua code: "nil", or the name of a global function
        // such as res.
        W.Lua.DoString($"LuaHelper.SceneTransition('Stadium', '{window}', prepare, finish, {resources}, {(keepWindows ? "true" : "false")})");
        Assert.NotNull(Transition);
        for (int i = 0; i < maxFrames && Transition != null; i++)
        {
            W.Step();
            eachFrame?.Invoke();
        }
        // Fails when the window is still there after maxFrames steps, so a transition that hangs
        // ends the test instead of looping on.
        Assert.Null(Transition);
        // The scripts note no frame, so these marks carry the frame in which the transition ended,
        // not the one in which prepare or finish ran.
        foreach (string line in W.Rec.Lines) if (line is "prepare" or "finish") W.Mark(line);
        return start;
    }

    /// <summary>
    /// Single throws when the entry is missing or occurs twice, so a message sent twice fails the
    /// test as well.
    /// </summary>
    public int FrameOf(string what) => int.Parse(W.Trace.Single(t => t.StartsWith(what + "@", StringComparison.Ordinal)).Split('@')[1]);

    public void Dispose() => W.Dispose();
}

[Collection("lua host")]
public class SceneTransitionTests
{
    [Theory]
    [InlineData("Loading/FadeLoading", true)]
    [InlineData("Loading/ImmediateLoading", true)]
    [InlineData("Loading/NoFadeLoading", false)]
    [InlineData("Loading/BarLoading", true)]
    public void EveryVariant_WithAnAsynchronousLoad_Ends_AfterRemovingTheWindowsAndLoadingTheScene(string window, bool prepares)
    {
        using var t = new TransitionWorld();
        t.Run(window);
        var finishLine = t.W.Rec.Lines.Where(l => l is "prepare" or "finish").ToList();
        // The variant without a fade has no prepare step and only calls finish.
        Assert.Equal(prepares ? new[] { "prepare", "finish" } : new[] { "finish" }, finishLine);
        // The old windows must be gone before the new scene is built, or both would exist
        // together.
        Assert.True(t.FrameOf("remove windows") < t.FrameOf("built Stadium"));
        Assert.True(t.W.Loader.IsSceneValid("Stadium"));
        Assert.Equal(0, t.W.Attach.childCount);
        // The persistent start-up object stays through the change of scene.
        Assert.NotNull(GameObject.Find("GameMain"));
    }

    [Theory]
    [InlineData("Loading/FadeLoading", 15)]
    [InlineData("Loading/ImmediateLoading", 0)]
    public void FadeOut_LastsItsDuration_BeforeTheWindowsGo_WhileTheImmediateVariantTakesOnlyItsSteps(string window, int fadeFrames)
    {
        using var t = new TransitionWorld();
        int start = t.Run(window);
        int wait = t.FrameOf("remove windows") - start;
        // Out (the fade), a frame, Hold and its frame, then the windows go.
        Assert.InRange(wait, fadeFrames + 2, fadeFrames + 4);
    }

    [Fact]
    public void KeepingTheWindows_LeavesTheOrdinaryWindowsOpen()
    {
        using var t = new TransitionWorld();
        t.Run("Loading/ImmediateLoading", keepWindows: true);
        Assert.DoesNotContain(t.W.Trace, l => l.StartsWith("remove windows", StringComparison.Ordinal));
        Assert.Equal("Card", t.W.Attach.GetChild(0).name);
    }

    [Fact]
    public void LoadingBar_LoadsTheTablesAndObjectsOfTheResourceFunction_ThenRunsTo300ByNine_BeforeTheSceneIsLetIn()
    {
        using var t = new TransitionWorld("""
            function res(tr) return { table = { path = { 'Club' }, cb = onTable }, prefabs = { path = { 'Prefabs/UI/Shop' }, files = { 'Prefabs/UI/Shop/Card' } } } end
            """);
        t.W.Files.WriteBuiltin("Tables/Club/players.txt", "11");
        t.W.Files.WriteBuiltin("Tables/Club/staff.txt", "3");
        // saveList is static and may hold entries from earlier tests, so only its growth is
        // checked.
        int savedBefore = SceneTransitionLoading.saveList.Count;
        var shown = new List<int>();
        t.Run("Loading/BarLoading", "res", eachFrame: () =>
        {
            // Stores a value only when it differs from the one before, so frames in which the bar
            // stands still do not break the steps of nine.
            if (t.Transition is SceneTransitionLoading l && (shown.Count == 0 || shown[^1] != l.Shown)) shown.Add(l.Shown);
        });
        // The tables come in order, a frame each, while the scene is entered; the end waits for them.
        var lines = t.W.Rec.Lines;
        Assert.Equal(new[] { "table players 11", "table staff 3" }, lines.Where(l => l.StartsWith("table", StringComparison.Ordinal)));
        // finish comes last, after both table callbacks, which shows that the end waits for the
        // resources.
        Assert.Equal("finish", lines[^1]);
        Assert.Contains("prepare", lines);
        Assert.True(SceneTransitionLoading.saveList.Count > savedBefore);
        // From where the bar stood when the scene was there, nine a frame up to the first value of 300 or more.
        int jump = shown.FindIndex(v => v > 280 || shown.IndexOf(v) > 0 && v - shown[shown.IndexOf(v) - 1] == 9);
        Assert.True(jump > 0);
        // Begins one entry earlier, at the value where the bar stood, so that the first step of
        // nine is checked too.
        var tail = shown.Skip(jump - 1).ToList();
        Assert.All(tail.Zip(tail.Skip(1)), p => Assert.Equal(9, p.Second - p.First));
        // The bar stops at the first value of 300 or more: from 291 it ends at 300, from 299 at
        // 308.
        Assert.InRange(tail[^1], 300, 308);
    }

    [Fact]
    public void LoadingWindowWithoutABar_StillLoadsItsResources_AndEnds()
    {
        using var t = new TransitionWorld("""
            function res(tr) return { table = { path = { 'Club' }, cb = onTable } } end
            """);
        // The component stands alone here, without a bar object to draw on, so loading must not
        // depend on one.
        t.W.Template("Loading/Bare", """{ "name": "Bare", "components": [ { "type": "RectTransform" }, { "type": "SceneTransitionLoading" } ] }""");
        t.W.Files.WriteBuiltin("Tables/Club/players.txt", "11");
        t.Run("Loading/Bare", "res");
        Assert.Equal(new[] { "table players 11", "prepare", "finish" }, t.W.Rec.Lines);
        Assert.True(t.W.Loader.IsSceneValid("Stadium"));
    }

    [Fact]
    public void ResourceTable_WithFilesButNoPath_LoadsNoneOfTheFiles()
    {
        using var t = new TransitionWorld("""
            function res(tr) return { prefabs = { files = { 'Prefabs/UI/Shop/Card' } } } end
            function nothing(tr) return 5 end
            """);
        var recorder = new RecordingBuiltin(t.W.Files.Host.Builtin);
        // Swapped in before the run, so that the loads of this transition pass through the
        // recorder.
        t.W.Files.Host.Builtin = recorder;
        t.Run("Loading/BarLoading", "res");
        Assert.DoesNotContain("Prefabs/UI/Shop/Card", recorder.Loads);
        // The lines of the first run would otherwise mix with those of the second.
        t.W.Rec.Clear();
        // A resource function that returns no table ends the resource step at once.
        t.Run("Loading/BarLoading", "nothing");
        Assert.Equal(new[] { "prepare", "finish" }, t.W.Rec.Lines);
    }

    [Fact]
    public void SceneTheClientLacks_IsReported_AndTheTransitionStillEnds()
    {
        using var t = new TransitionWorld();
        t.W.Lua.DoString("LuaHelper.SceneTransition('Atlantis', 'Loading/BarLoading', prepare, finish, nil, false)");
        for (int i = 0; i < 100 && t.Transition != null; i++) t.W.Step();
        Assert.Null(t.Transition);
        Assert.Contains(t.W.Lines(LogType.Error), l => l.Contains("scene Atlantis cannot be loaded"));
        // Both script functions still run although the scene failed to load, so a script is not
        // left waiting for finish.
        Assert.Equal(new[] { "prepare", "finish" }, t.W.Rec.Lines);
    }

    [Fact]
    public void SynchronousLoad_EndsWithoutAnOperation()
    {
        using var t = new TransitionWorld();
        t.W.Template("Loading/Plain", """
            { "name": "Plain", "components": [ { "type": "RectTransform" }, { "type": "SceneTransitionImmediate", "LoadAsync": false } ] }
            """);
        // The limit of 20 frames makes the test fail quickly if the window waits for a load
        // operation, which does not exist with LoadAsync off.
        t.Run("Loading/Plain", maxFrames: 20);
        Assert.Equal(new[] { "prepare", "finish" }, t.W.Rec.Lines);
        Assert.True(t.W.Loader.IsSceneValid("Stadium"));
    }
}
