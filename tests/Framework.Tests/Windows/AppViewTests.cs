/*
 * Checks how the window view creates, finds and destroys UI windows when commands arrive on the
 * bus. A test writes templates into a temporary package, sends a message whose body names the
 * template and the window, and then looks at the attach roots, the callback's result, the log or
 * the recorded resort requests. Synchronous creation is finished when Send returns, while
 * asynchronous creation and destruction need frames to be stepped. The view, the caches and the
 * managers are reached through static state, so the class joins the collection that xUnit runs one
 * test at a time.
 */
using Platform;

namespace Framework.Tests;

[Collection("lua host")]
public class AppViewTests
{
    /// <summary>
    /// The functions write what they receive to the recorder as text, so a test can compare the
    /// result with w.Rec.Lines. gotList expects at least three entries and compares the first two
    /// to prove that they are different objects.
    /// </summary>
    const string Scripts = """
        function gotOne(x) rec:Add('one ' .. x.name) end
        function gotList(list) rec:Add('list ' .. list.Count .. ' ' .. list[0].name .. ' ' .. list[2].name .. ' ' .. tostring(list[1] ~= list[0])) end
        function Main() end
        """;

    /// <summary>
    /// The prefab is a path below Prefabs/UI/, folder first. The window's name is separate from it,
    /// so a test can tell the created object from its template.
    /// </summary>
    static CreateWndData Wnd(string prefab, string name = "Shop") => new() { PrefabName = prefab, WndName = name };

    [Fact]
    public void CreateWindow_WithThreeInstances_HandsTheScriptTheInstanceAndTwoCopies_AllNamedAfterTheWindow()
    {
        using var w = new WindowWorld();
        w.StartScripts(Scripts);
        w.Template("Shop/Card");
        var data = Wnd("Shop/Card", "CardSlot");
        data.MultiInstNum = 3;
        data.LuaCallback = w.Lua.GetFunction("gotList");
        WindowWorld.Send(NotiConst.CREATE_WINDOW, data);
        // The middle fields are the names of entries 0 and 2, and the final true says that entry 1
        // is not entry 0 again.
        Assert.Equal(new[] { "list 3 CardSlot CardSlot true" }, w.Rec.Lines);
        Assert.Equal(3, Enumerable.Range(0, w.Attach.childCount).Count(i => w.Attach.GetChild(i).name == "CardSlot"));
        Assert.True(w.Logged("Objects 3"));
    }

    /// <summary>
    /// Counts 0 and 1 both give the script the bare object. gotOne reads its name directly, which a
    /// list would not answer with CardSlot.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void CreateWindow_WithOneInstanceOrNone_HandsTheScriptTheInstanceItself(int count)
    {
        using var w = new WindowWorld();
        w.StartScripts(Scripts);
        w.Template("Shop/Card");
        var data = Wnd("Shop/Card", "CardSlot");
        data.MultiInstNum = count;
        data.LuaCallback = w.Lua.GetFunction("gotOne");
        WindowWorld.Send(NotiConst.CREATE_WINDOW, data);
        Assert.Equal(new[] { "one CardSlot" }, w.Rec.Lines);
        Assert.Equal(1, w.Attach.childCount);
    }

    [Fact]
    public void CachedFolder_IsNotLoadedAgain_ButATemplateItLacks_LoadsItOnceMore()
    {
        using var w = new WindowWorld();
        w.Template("Shop/Card");
        WindowWorld.Send(NotiConst.CREATE_WINDOW, Wnd("Shop/Card"));
        // The folder's record answers now, whatever the package holds.
        File.Delete(Path.Combine(w.Files.Builtin, "Prefabs/UI/Shop/Card.prefab.json"));
        // Succeeds from the cached folder alone, since a new load could not find the deleted
        // template.
        WindowWorld.Send(NotiConst.CREATE_WINDOW, Wnd("Shop/Card"));
        Assert.Equal(2, w.Attach.childCount);
        // A template the record lacks loads the folder again, which now brings it.
        w.Template("Shop/Banner");
        WindowWorld.Send(NotiConst.CREATE_WINDOW, Wnd("Shop/Banner", "Banner"));
        // The two cards hold places 0 and 1, so the banner is the third child.
        Assert.Equal("Banner", w.Attach.GetChild(2).name);
    }

    /// <summary>
    /// A resort is requested for a window under UIAttach or the perspective UIAttach, but not under
    /// a plain panel. Of the three windows made here two count, hence the 2 at the end.
    /// </summary>
    [Fact]
    public void CreateWindow_UnderAnAttachRoot_AsksForAResort_UnderAnotherParentItDoesNot()
    {
        using var w = new WindowWorld();
        w.Template("Shop/Card");
        var panel = new GameObject("Panel", typeof(RectTransform));
        var data = Wnd("Shop/Card");
        data.Parent = panel;
        WindowWorld.Send(NotiConst.CREATE_WINDOW, data);
        Assert.Equal(1, panel.transform.childCount);
        Assert.Empty(w.Resorts.Names);
        var perspective = Wnd("Shop/Card", "Far");
        perspective.CreateInPerspectiveRoot = true;
        WindowWorld.Send(NotiConst.CREATE_WINDOW, perspective);
        WindowWorld.Send(NotiConst.CREATE_WINDOW, Wnd("Shop/Card"));
        Assert.Equal("Far", w.PerspectiveAttach.GetChild(0).name);
        Assert.Equal(2, w.Resorts.Names.Count);
    }

    [Fact]
    public void LoadingWindow_GoesUnderTheCanvasRoot_WhateverParentIsGiven()
    {
        using var w = new WindowWorld();
        w.Template("Loading/Wait");
        var data = Wnd("Loading/Wait", "Wait");
        data.Parent = w.Attach.gameObject;
        // The text is a marker: it tells a callback that was not called from one that was called
        // with null, which is the result for a missing template.
        object? got = "none";
        data.Callback = o => got = o;
        WindowWorld.Send(NotiConst.CREATE_ROOT_WINDOW, data);
        Assert.Same(w.CanvasRoot, ((GameObject)got!).transform.parent);
        // A template that cannot be found still reaches the callbacks, with nothing.
        var missing = Wnd("Loading/Nothing");
        missing.Callback = o => got = o;
        WindowWorld.Send(NotiConst.CREATE_ROOT_WINDOW, missing);
        Assert.Null(got);
    }

    [Fact]
    public void RemoveUIAttach_ClearsTheAttachRoot_AndLeavesThePerspectiveOne()
    {
        using var w = new WindowWorld();
        w.Template("Shop/Card");
        WindowWorld.Send(NotiConst.CREATE_WINDOW, Wnd("Shop/Card"));
        WindowWorld.Send(NotiConst.CREATE_WINDOW, Wnd("Shop/Card"));
        var far = Wnd("Shop/Card", "Far");
        far.CreateInPerspectiveRoot = true;
        WindowWorld.Send(NotiConst.CREATE_WINDOW, far);
        WindowWorld.Send(NotiConst.REMOVE_UIATTACH, null);
        // The children leave at the end of the frame, so they can be counted as gone after a step.
        w.Step();
        Assert.Equal(0, w.Attach.childCount);
        Assert.Equal(1, w.PerspectiveAttach.childCount);
    }

    /// <summary>
    /// The View and Pop cases leave a timing text and the Card cases do not, whether or not the
    /// template exists. A missing template logs an error and, in this synchronous route, the
    /// callback is not called; the root-window and asynchronous routes do call it, with null.
    /// </summary>
    [Theory]
    [InlineData("Shop/ShopView", true, true)]
    [InlineData("Shop/MissingView", false, true)]
    [InlineData("Shop/RulesPop", true, true)]
    [InlineData("Shop/Card", true, false)]
    [InlineData("Shop/MissingCard", false, false)]
    public void SynchronousCreation_OfAViewOrPop_RecordsItsTime_EvenWhenNotFound(string prefab, bool exists, bool timed)
    {
        using var w = new WindowWorld();
        if (exists) w.Template(prefab);
        // Gives the folder another template, so that in the missing cases the folder can load and
        // the lookup of the template is what fails.
        w.Template("Shop/Other");
        // The text is static and could still hold the message of an earlier test.
        FPS.viewMsg = "";
        bool called = false;
        var data = Wnd(prefab);
        data.Callback = _ => called = true;
        WindowWorld.Send(NotiConst.CREATE_WINDOW, data);
        Assert.Equal(exists, called);
        Assert.Equal(timed, FPS.viewMsg.StartsWith("创建" + prefab + "耗时：", StringComparison.Ordinal));
        Assert.Equal(!exists, w.Lines(LogType.Error).Contains("cannot create " + prefab));
    }

    [Fact]
    public void DestroyWindow_DestroysAtTheEndOfTheFrame_AndResortsWhenItHungUnderAnAttachRoot()
    {
        using var w = new WindowWorld();
        w.Template("Shop/Card");
        GameObject? made = null;
        var data = Wnd("Shop/Card");
        data.Callback = o => made = (GameObject?)o;
        WindowWorld.Send(NotiConst.CREATE_WINDOW, data);
        // Creating the window under the attach root asked for a resort too; clearing it leaves the
        // one caused by the destroy.
        w.Resorts.Names.Clear();
        var destroy = new DestroyWndData { WndName = "Shop", Object = made };
        WindowWorld.Send(NotiConst.DESTROY_WINDOW, destroy);
        // The message body lets go of the object at once, while the object itself lives until the
        // frame ends. The separate reference in made is what allows the later check.
        Assert.Null(destroy.Object);
        Assert.True(EngineObject.Alive(made));
        w.Step();
        Assert.False(EngineObject.Alive(made));
        Assert.Single(w.Resorts.Names);
        // Nothing to destroy, or a body of another kind: ignored.
        WindowWorld.Send(NotiConst.DESTROY_WINDOW, new DestroyWndData());
        WindowWorld.Send(NotiConst.DESTROY_WINDOW, "not a window");
        Assert.Single(w.Resorts.Names);
    }

    [Fact]
    public void GetWindowPrefab_UsesOnlyAFolderAlreadyLoaded_AndAnAssetThatIsNoTemplateIsAnEmptyEntry()
    {
        using var w = new WindowWorld();
        w.Template("Shop/Card");
        w.Files.WriteBuiltin("Prefabs/UI/Shop/notes.txt", "not a template");
        // This message takes the folder and the template's name apart, unlike CREATE_WINDOW, which
        // takes them joined in PrefabName. With the folder not yet loaded it makes nothing and
        // logs an error.
        var early = new CreateWndData { Prefabs = "Prefabs/UI/Shop", PrefabName = "Card", WndName = "Early" };
        WindowWorld.Send(NotiConst.GET_WINDOW_PREFAB, early);
        Assert.Equal(0, w.Attach.childCount);
        Assert.Contains(w.Lines(LogType.Error), l => l.Contains("Prefabs is null"));

        WindowWorld.Send(NotiConst.CREATE_WINDOW, Wnd("Shop/Card"));
        WindowWorld.Send(NotiConst.GET_WINDOW_PREFAB, new CreateWndData { Prefabs = "Prefabs/UI/Shop", PrefabName = "Card", WndName = "Late" });
        Assert.Equal("Late", w.Attach.GetChild(1).name);
        int errors = w.Lines(LogType.Error).Count;
        // The text file is known to the loaded folder but holds no template, so the lookup gives
        // null and the error count stays as it was.
        Assert.Null(new CreateWndData { Prefabs = "Prefabs/UI/Shop", Parent = w.Attach.gameObject }.GetPrefab("notes"));
        Assert.Equal(errors, w.Lines(LogType.Error).Count);
    }

    [Fact]
    public void AsyncCreateWindow_LoadsTheFolderInLaterFrames_ThenCallsBack()
    {
        using var w = new WindowWorld();
        w.Template("Shop/ShopView");
        var data = Wnd("Shop/ShopView", "ShopView");
        data.Async = true;
        object? got = "none";
        data.Callback = o => got = o;
        WindowWorld.Send(NotiConst.CREATE_WINDOW, data);
        Assert.Equal("none", got);
        // The marker ends the wait as soon as the callback runs, even with null. Ten frames are
        // the limit, so a load that does not finish fails the next assertion instead of hanging
        // the test.
        for (int i = 0; i < 10 && Equals(got, "none"); i++) w.Step();
        Assert.Equal("ShopView", Assert.IsType<GameObject>(got).name);
        Assert.Same(w.Attach, ((GameObject)got).transform.parent);

        // A template that is not there still ends the asynchronous creation, with nothing.
        var missing = Wnd("Shop/Gone");
        missing.Async = true;
        got = "none";
        missing.Callback = o => got = o;
        WindowWorld.Send(NotiConst.CREATE_WINDOW, missing);
        for (int i = 0; i < 10 && Equals(got, "none"); i++) w.Step();
        Assert.Null(got);
    }

    [Theory]
    // through the window message synchronously, asynchronously, and from a folder already loaded
    [InlineData("sync")]
    [InlineData("async")]
    [InlineData("loaded folder")]
    public void Templates_FromThePackedBundles_AreFoundByTheirNames(string how)
    {
        using var w = new WindowWorld();
        // As the packer packs a folder: the bundle holds its assets under their lower-case paths.
        w.Files.WriteBundle(new AssetBundleBuilder("prefabs/ui/shop.abpk")
            .AddText("Prefabs/UI/Shop/ShopView.prefab.json", """{ "name": "ShopView", "components": [ { "type": "RectTransform" } ] }"""));
        w.Files.WriteManifest(("prefabs/ui/shop.abpk", Array.Empty<string>()));
        object? got = "none";
        var data = Wnd("Shop/ShopView", "Shop");
        data.Callback = o => got = o;
        if (how == "loaded folder")
        {
            // Loads the folder first, because GET_WINDOW_PREFAB does not load it by itself.
            WindowWorld.Send(NotiConst.CREATE_WINDOW, Wnd("Shop/ShopView", "First"));
            data = new CreateWndData { Prefabs = "Prefabs/UI/Shop", PrefabName = "ShopView", WndName = "Shop", Callback = o => got = o };
            WindowWorld.Send(NotiConst.GET_WINDOW_PREFAB, data);
        }
        else
        {
            data.Async = how == "async";
            WindowWorld.Send(NotiConst.CREATE_WINDOW, data);
            // The synchronous route has its result already, so the loop does not step at all.
            for (int i = 0; i < 10 && Equals(got, "none"); i++) w.Step();
        }
        Assert.Equal("Shop", Assert.IsType<GameObject>(got).name);
        Assert.DoesNotContain(w.Lines(LogType.Error), l => l.Contains("cannot create"));
    }
}

