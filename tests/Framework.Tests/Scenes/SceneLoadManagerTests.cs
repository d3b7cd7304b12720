/*
 * Tests SceneLoadManager, which loads scenes one at a time and keeps further requests in a queue.
 * SceneWorld adds the manager to the application facade and registers scenes whose builders write
 * to Trace; the callbacks write there too, with the frame number. A test asks for loads and
 * unloads, steps the world by frames and compares the whole trace, which fixes both order and
 * timing. The last tests reach the same manager through the LuaHelper functions.
 */
using Platform;
using Platform.SceneManagement;

namespace Framework.Tests;

/// <summary>A window world with the scene-load manager and scenes that say when they are built.</summary>
public sealed class SceneWorld : WindowWorld
{
    public readonly SceneLoadManager Loader;
    /// <summary>
    /// Entries have the form "what@frame", such as "built Hub@1". A scene's builder and its
    /// callback both write here, so their order can be compared.
    /// </summary>
    public readonly List<string> Trace = new();

    public SceneWorld(params string[] scenes)
    {
        // The facade is shared by the whole process, so script calls find this same manager there.
        Loader = (SceneLoadManager)AppFacade.Instance.AddManager(typeof(SceneLoadManager));
        foreach (string name in scenes)
        {
            string n = name;
            // The builder runs when the scene is built, not when it is registered or asked for, so
            // its mark carries the frame of the real load.
            SceneManager.RegisterScene(n, _ =>
            {
                Mark("built " + n);
                new GameObject(n + "Root");
            });
        }
    }

    public void Mark(string what) => Trace.Add(what + "@" + Time.frameCount);

    public Action Callback(string tag) => () => Mark(tag);
}

/// <summary>
/// xUnit does not run classes of one collection in parallel. These tests need that, since they
/// share the facade, the scene list and the frame counter.
/// </summary>
[Collection("lua host")]
public class SceneLoadManagerTests
{
    [Fact]
    public void ThreeLoads_BuildOneAfterAnother_InTheOrderAsked_EachCallbackAfterItsOwnScene()
    {
        using var w = new SceneWorld("Hub", "Shop", "Stadium");
        w.Step();
        w.Loader.LoadScene("Hub", w.Callback("cb Hub"));
        w.Loader.LoadScene("Shop", w.Callback("cb Shop"));
        w.Loader.LoadScene("Stadium", w.Callback("cb Stadium"));
        // Hub is already being loaded and is no longer counted, so only Shop and Stadium are
        // queued.
        Assert.Equal(2, w.Loader.Queued);
        w.Step(4);
        // The loads were asked for in frame 1. One scene is built per frame from frame 2 on, and
        // its callback runs in the same frame, before the next scene is built.
        Assert.Equal(new[] { "built Hub@2", "cb Hub@2", "built Shop@3", "cb Shop@3", "built Stadium@4", "cb Stadium@4" }, w.Trace);
        // Added beside, not in place of, what is loaded.
        Assert.True(w.Loader.IsSceneValid("Hub") && w.Loader.IsSceneValid("Stadium"));
        Assert.NotNull(GameObject.Find("GameMain"));
    }

    [Fact]
    public void LoadingASceneAlreadyThere_CallsBackAtOnce_AndAskingTwiceLoadsOnce_WithTheSecondCallback()
    {
        using var w = new SceneWorld("Hub");
        w.Loader.LoadScene("Hub", w.Callback("first"));
        w.Loader.LoadScene("Hub", w.Callback("second"));
        w.Step(3);
        // The second request for the loading scene replaced the callback instead of queueing
        // another load, so "first" does not appear.
        Assert.Equal(new[] { "built Hub@1", "second@1" }, w.Trace);
        w.Loader.LoadScene("Hub", w.Callback("again"));
        // The scene is already there, so the callback runs inside LoadScene, in frame 3 without a
        // further step.
        Assert.Equal("again@3", w.Trace[^1]);
        Assert.Null(w.Loader.Current);
    }

    [Fact]
    public void UnloadingTheSceneBeingLoaded_StopsIt_AndTheQueueWaitsForTheNextLoadAskedFor()
    {
        using var w = new SceneWorld("Hub", "Shop", "Cup");
        w.Loader.LoadScene("Hub", w.Callback("cb Hub"));
        w.Loader.LoadScene("Shop", w.Callback("cb Shop"));
        w.Loader.UnloadScene("Hub");
        w.Step(3);
        // The world had started building it: it is removed as it lands, and its callback never runs.
        Assert.Equal(new[] { "built Hub@1" }, w.Trace);
        Assert.False(w.Loader.IsSceneValid("Hub"));
        // Stopping the current load does not start the next one: Shop is still waiting after three
        // frames.
        Assert.Equal(1, w.Loader.Queued);
        // Nothing is loading now, so Cup starts at once and passes Shop, which was asked for
        // earlier. When Cup ends in frame 4, the queue moves again and Shop follows in frame 5.
        w.Loader.LoadScene("Cup", w.Callback("cb Cup"));
        w.Step(3);
        Assert.Equal(new[] { "built Hub@1", "built Cup@4", "cb Cup@4", "built Shop@5", "cb Shop@5" }, w.Trace);
    }

    [Fact]
    public void UnloadingAQueuedScene_TakesItOutOfTheQueue_SoItIsNeverBuilt()
    {
        using var w = new SceneWorld("Hub", "Shop", "Cup");
        w.Loader.LoadScene("Hub", w.Callback("cb Hub"));
        w.Loader.LoadScene("Shop", w.Callback("cb Shop"));
        w.Loader.LoadScene("Cup", w.Callback("cb Cup"));
        w.Loader.UnloadScene("Shop");
        Assert.Equal(1, w.Loader.Queued);
        // Cup takes the place of Shop and is built in frame 2, so the removed scene costs no
        // frame.
        w.Step(4);
        Assert.Equal(new[] { "built Hub@1", "cb Hub@1", "built Cup@2", "cb Cup@2" }, w.Trace);
        Assert.False(w.Loader.IsSceneValid("Shop"));
        // Asked for again, it loads as any new scene.
        w.Loader.LoadScene("Shop", w.Callback("cb Shop"));
        w.Step(2);
        Assert.Equal("cb Shop@5", w.Trace[^1]);
    }

    [Fact]
    public void Unload_RemovesOnlyScenesAskedForHere()
    {
        using var w = new SceneWorld("Hub", "Other");
        // Loaded past the manager, so the manager has no record of it and its UnloadScene must
        // leave it alone.
        SceneManager.LoadScene("Other", LoadSceneMode.Additive);
        w.Loader.LoadScene("Hub");
        w.Step(2);
        w.Loader.UnloadScene("Other");
        w.Loader.UnloadScene("Hub");
        w.Step(2);
        Assert.True(w.Loader.IsSceneValid("Other"));
        Assert.False(w.Loader.IsSceneValid("Hub"));
    }

    [Fact]
    public void SceneTheClientLacks_IsReported_AndTheQueueGoesOn()
    {
        using var w = new SceneWorld("Hub");
        w.Loader.LoadScene("Atlantis", w.Callback("cb Atlantis"));
        w.Loader.LoadScene("Hub", w.Callback("cb Hub"));
        w.Step(3);
        // The missing scene costs no frame, since Hub is still built in frame 1, and the callback
        // for Atlantis is not run.
        Assert.Equal(new[] { "built Hub@1", "cb Hub@1" }, w.Trace);
        Assert.Contains(w.Lines(LogType.Error), l => l.Contains("scene Atlantis cannot be loaded"));
    }

    // A script's nil scene name (a missing table field) is taken as the empty name, like any other name: the script
    // call goes on (it failed with the scene table's ArgumentNullException), and so do later loads.
    [Fact]
    public void ScriptOperations_WithANilSceneName_ReportIt_AndGoOn()
    {
        using var w = new SceneWorld("Hub");
        w.StartScripts("function Main() end");
        // Lua cuts the first pcall to one value but passes on all values of the second. Exactly
        // two results therefore also show that LoadSceneAsynWithCb returns nothing.
        var r = w.Lua.DoString("return pcall(LuaHelper.LoadSceneAsyn, nil), pcall(LuaHelper.LoadSceneAsynWithCb, nil, print)");
        Assert.Equal(new object?[] { true, true }, r);
        w.Step(3);
        Assert.Equal(true, w.Lua.DoString("return pcall(LuaHelper.UnLoadScene, nil)")[0]);
        // A normal load afterwards proves that the nil requests did not leave the queue stuck.
        w.Loader.LoadScene("Hub", w.Callback("cb Hub"));
        w.Step(3);
        Assert.Contains(w.Trace, t => t.StartsWith("cb Hub@", StringComparison.Ordinal));
    }

    [Fact]
    public void ScriptOperations_NeedTheSceneManager_AndCallTheScriptBackWithoutArguments()
    {
        using var w = new SceneWorld("Hub");
        w.StartScripts("function Main() end function loaded(...) rec:Add('loaded ' .. select('#', ...)) end");
        // The second call replaces the first one's callback with a value that is no function, so
        // the scene loads and no script function is called.
        w.Lua.DoString("LuaHelper.LoadSceneAsynWithCb('Hub', loaded) LuaHelper.LoadSceneAsynWithCb('Hub', 'not a function')");
        w.Step(2);
        Assert.Empty(w.Rec.Lines);
        // Hub is loaded by now, so the callback runs at once, before the unload in the same
        // script. "loaded 0" means that it got no arguments at all, not even a nil.
        w.Lua.DoString("LuaHelper.LoadSceneAsynWithCb('Hub', loaded) LuaHelper.UnLoadScene('Hub')");
        Assert.Equal(new[] { "loaded 0" }, w.Rec.Lines);
        w.Step(2);
        Assert.False(w.Loader.IsSceneValid("Hub"));
        // Without the manager the script call must fail with a readable error, which pcall returns
        // as false and a message.
        AppFacade.Instance.RemoveManager<SceneLoadManager>();
        AppFacade.ResetForNewWorld();
        var r = w.Lua.DoString("return pcall(LuaHelper.LoadSceneAsyn, 'Hub')");
        Assert.Equal(false, r[0]);
        Assert.Contains("no scene-load manager", (string)r[1]!);
    }
}
