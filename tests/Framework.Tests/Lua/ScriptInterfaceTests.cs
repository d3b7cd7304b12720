/*
 * Checks what a Lua script can reach once LuaScriptInterface.Register has run on a LuaState: the
 * registered names, constructors, operators, type arguments, load callbacks, and the members that
 * are kept from scripts. A typical test makes its own state, registers the interface, hands over
 * C# objects as Lua globals through the state's indexer, runs a chunk with DoString and compares
 * the returned values. Registration has to come before the chunk, because the chunks name the
 * registered classes. Tests that create engine objects or use the loaders first make a fresh World
 * current, and BundleFixture supplies the resource and bundle managers.
 */
using Platform;

namespace Framework.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another. The current world is held outside
/// the test that makes it, so tests running side by side could replace it for each other.
/// </summary>
[Collection("lua host")]
public class ScriptInterfaceTests
{
    // What the scripts see in this build, in registration order: the base value types, the client's classes
    // that exist so far, the engine's module and the callback types. A class that lands joins at its place.
    static readonly string[] s_golden =
    {
        "Platform.Vector2", "Platform.Vector3", "Platform.Vector4", "Platform.Quaternion", "Platform.Color", "Platform.Rect", "Platform.Touch",
        "PlatformHelper", "SDKManager", "ReportManager", "AppConst", "LuaHelper", "NotiConst", "CreateWndData", "DestroyWndData",
        "WindowEffect", "WindowType", "LuaManager", "ResourceManager", "NetworkManager", "NetManager", "Packet", "GSNetManager",
        "WebSocketManager", "FPS", "Manager",
        "Platform.Tweening.Tweens", "Platform.Tweening.Tween", "Platform.Tweening.Sequence", "Platform.Tweening.Tweener",
        "Platform.Tweening.LoopType", "Platform.Tweening.PathMode", "Platform.Tweening.PathType", "Platform.Tweening.RotateMode",
        "Platform.Tweening.Ease", "Platform.Tweening.TweenCallback", "Platform.Tweening.TweenCallback_int",
        "Platform.Tweening.Core.TweenGetter_float", "Platform.Tweening.Core.TweenSetter_float",
        "Platform.Tweening.Core.TweenGetter_double", "Platform.Tweening.Core.TweenSetter_double",
        "Platform.Tweening.Core.TweenGetter_int", "Platform.Tweening.Core.TweenSetter_int",
        "Platform.Tweening.Core.TweenGetter_uint", "Platform.Tweening.Core.TweenSetter_uint",
        "Platform.Tweening.Core.TweenGetter_long", "Platform.Tweening.Core.TweenSetter_long",
        "Platform.Tweening.Core.TweenGetter_ulong", "Platform.Tweening.Core.TweenSetter_ulong",
        "Platform.Tweening.Core.TweenGetter_string", "Platform.Tweening.Core.TweenSetter_string",
        "Platform.Tweening.Core.TweenGetter_Vector2", "Platform.Tweening.Core.TweenSetter_Vector2",
        "Platform.Tweening.Core.TweenGetter_Vector3", "Platform.Tweening.Core.TweenSetter_Vector3",
        "Platform.Tweening.Core.TweenGetter_Vector4", "Platform.Tweening.Core.TweenSetter_Vector4",
        "Platform.Tweening.Core.TweenGetter_Quaternion", "Platform.Tweening.Core.TweenSetter_Quaternion",
        "Platform.Tweening.Core.TweenGetter_Color", "Platform.Tweening.Core.TweenSetter_Color",
        "Platform.Tweening.Core.TweenGetter_Rect", "Platform.Tweening.Core.TweenSetter_Rect",
        "Platform.Tweening.Core.TweenGetter_RectOffset", "Platform.Tweening.Core.TweenSetter_RectOffset",
        "Platform.Component", "Platform.Transform", "Platform.Camera", "Platform.AudioSource", "Platform.CanvasGroup", "Platform.Behaviour",
        "Platform.MonoBehaviour", "Platform.GameObject", "Platform.Application", "Platform.Time", "Platform.PlayerPrefs", "Platform.RectTransform",
        "Platform.AudioBehaviour",
        "Platform.UI.Text", "Platform.UI.Slider", "Platform.UI.InputField", "Platform.UI.MaskableGraphic", "Platform.UI.Graphic", "Platform.UI.Selectable",
        "Platform.UI.InputField.OnValidateInput", "Platform.EventSystems.UIBehaviour", "Platform.Events.UIAction",
        "Platform.RectTransform.ReapplyDrivenProperties",
        "System.Action", "System.Action_int", "System.Action_bool", "System.Action_float", "System.Action_string",
        "System.Action_GameObject", "System.Action_ulong_string", "System.Predicate_int", "System.Comparison_int", "System.Func_bool",
        "SDKManager.CallBackFunctionString", "SDKManager.PushStateUpdateHandle", "CreateWndData.CallbackDelegate",
        "ResourceManager.OnLoadFinishedCb", "NetManager.NetDelegate", "CSSocket.SocketErrorClose",
    };

    [Fact]
    public void RegisteredNames_MatchTheGoldenList()
    {
        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        // SequenceEqual compares by position and length, so a moved, doubled or extra name fails
        // just as an absent one does. The message prints the whole actual list, from which the
        // difference can be read.
        Assert.True(s_golden.SequenceEqual(s.Binder.RegisteredNames), "registered: " + string.Join(", ", s.Binder.RegisteredNames));
        // Every listed name is either registered or reported missing, never silently dropped.
        Assert.Equal(LuaScriptInterface.Entries.Length + LuaScriptInterface.BaseTypes.Length,
            s.Binder.RegisteredNames.Count + LuaScriptInterface.Missing.Count);
        // UIHelper is a listed name that ends up in Missing and is therefore absent from the
        // golden list. Once it gets registered, this line and the golden list have to change
        // together.
        Assert.Contains("UIHelper", LuaScriptInterface.Missing);
    }

    [Fact]
    public void RegisteredClasses_AreUsableFromScripts()
    {
        new World().MakeCurrent();
        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        // The function that destroys the child is last in the return list, so the lookups before
        // it still find the child: the count is 1 first and 0 after DestroyImmediate. The callback
        // adds its argument to a local of the chunk, so Invoke(4) leaves called at 4, which shows
        // that the delegate shares the script's variable.
        var r = s.DoString(@"
            local go = Platform.GameObject.New('Ball')
            local child = Platform.GameObject.New('Child')
            child.transform:SetParent(go.transform, false)
            LuaHelper.SetLocalPositionVector3(child, 1, 2, 3)
            LuaHelper.SetLocalPositionX(child, 5)
            local p = child.transform.localPosition
            local v = Platform.Vector3.New(1, 2, 3)
            v.y = 7
            local called = 0
            local act = System.Action_int(function(n) called = called + n end)
            act:Invoke(4)
            return p.x, p.y, p.z, v.y, LuaHelper.GetChildName(go, 0), LuaHelper.GetChildCount(go), called,
                LuaHelper.GetChild(go, 0) == child, Platform.Time.frameCount ~= nil,
                (function() Platform.GameObject.DestroyImmediate(child) return LuaHelper.GetChildCount(go) end)()");
        // Lua numbers come back as doubles, hence 1.0 for a count. The position reads 5, 2, 0: x
        // comes from the second helper call, y from the first, and z is expected to be 0 although
        // 3 was passed, so a change to how the helpers treat z shows up here.
        Assert.Equal(new object?[] { 5.0, 2.0, 0.0, 7.0, "Child", 1.0, 4.0, true, true, 0.0 }, r);
    }

    [Fact]
    public void Components_CompareWithTheEnginesEquality()
    {
        new World().MakeCurrent();
        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        var a = new GameObject("a");
        var b = new GameObject("b");
        // The same object goes in under two names, a and a2, so the chunk can tell one object seen
        // twice from two different live objects.
        s["a"] = a;
        s["b"] = b;
        s["a2"] = a;
        Assert.Equal(new object?[] { false, true }, s.DoString("return a == b, a == a2"));
        // Both have to be destroyed before the next comparison. They are still two distinct C#
        // objects, so comparing by identity would give false; the expected true can come only from
        // the engine's own equality.
        EngineObject.DestroyImmediate(a);
        EngineObject.DestroyImmediate(b);
        // A destroyed object equals another destroyed one.
        Assert.Equal(true, s.DoString("return a == b")[0]);
    }

    [Fact]
    public void EngineValues_SupportArithmeticAndEquality()
    {
        // No world is made here, since the chunk works on plain vector values and creates no
        // engine object.
        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        // a + b is (5, 7, 9), doubled (10, 14, 18), less (0, 0, 1) gives c = (10, 14, 17). d puts
        // the number on the left of the product and negates c, so d.x is -5. a equals a newly
        // built (1, 2, 3), which shows comparison by value, and the distance is the root of 27,
        // about 5.2.
        var r = s.DoString(@"
            local V = Platform.Vector3
            local a, b = V.New(1, 2, 3), V.New(4, 5, 6)
            local c = (a + b) * 2 - V.New(0, 0, 1)
            local d = 0.5 * -c
            return c.x, c.y, c.z, d.x, a == V.New(1, 2, 3), a == b, V.Distance(a, b) > 5");
        Assert.Equal(new object?[] { 10.0, 14.0, 17.0, -5.0, true, false, true }, r);
    }

    [Fact]
    public void ClassTables_PassWhereCSharpTakesAType()
    {
        new World().MakeCurrent();
        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        // The class tables are passed in two ways: as trailing type arguments of New and as the
        // single argument of GetComponent. Lookup by type and by name must yield the same
        // component, and a component that was not added must compare equal to nil. The transform
        // prints as RectTransform because that type was among the arguments.
        var r = s.DoString(@"
            local go = Platform.GameObject.New('label', Platform.RectTransform, Platform.UI.Text)
            local byType = go:GetComponent(Platform.UI.Text)
            local byName = go:GetComponent('Text')
            return byType ~= nil, byType == byName, go:GetComponent(Platform.UI.Slider) == nil, tostring(go.transform)");
        Assert.Equal(new object?[] { true, true, true, "label (RectTransform)" }, r);
    }

    /// <summary>What the scripts build of the classes they may construct, classes of statics among them, by New and by a call.</summary>
    public static TheoryData<string, object> Constructions => new()
    {
        { "return AppConst.New().GameFrameRate", 30.0 },
        { "return AppConst().GAMEMDOE", "REL" },
        { "return NotiConst.New().CREATE_ROOT_WINDOW", "CreateLoadingWindow" },
        { "return NotiConst().START_UP", "StartUp" },
        { "local w = CreateWndData.New() w.WndName = 'Club' return w.WndName", "Club" },
        { "local d = DestroyWndData() d.WndName = 'Club' return d.WndName", "Club" },
        // A class the scripts may not construct has no New.
        { "return rawget(LuaHelper, 'New') == nil and rawget(LuaManager, 'New') == nil and rawget(Manager, 'New') == nil", true },
    };

    /// <summary>
    /// Each row is a whole chunk whose first return value is compared. Numbers in the rows are
    /// written as doubles, such as 30.0, because that is how DoString returns a Lua number.
    /// </summary>
    [Theory]
    [MemberData(nameof(Constructions))]
    public void ConstructibleClasses_HaveAConstructor_EvenWithStaticsOnly(string chunk, object expected)
    {
        new World().MakeCurrent();
        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        Assert.Equal(expected, s.DoString(chunk)[0]);
    }

    [Fact]
    public void EveryClassListedAsConstructible_OffersNew()
    {
        // New is looked up but not called, so no world is needed.
        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        // Entries with a module are left out because the chunk uses the bare name as a global, and
        // missing ones because they have no table to look into. rawget reads the class table
        // itself, so a New found through a metatable does not count.
        foreach (var e in LuaScriptInterface.Entries.Where(e => e.Constructible && e.Module == null && !LuaScriptInterface.Missing.Contains(e.Name)))
            Assert.True(s.DoString($"return rawget({e.Name}, 'New') ~= nil")[0] is true, e.Name + " has no New");
    }
    // A script's completion callback of a load gets the result itself (nil when nothing was found), not a list holding it.
    [Theory]
    [InlineData("res:LoadAsync('TableConfig/common_skill_info', TextType, function(a, b) got = { a.text, b } end, false)", "skills")]
    [InlineData("res:LoadAsync('Nowhere/thing', TextType, function(a, b) got = { tostring(a), b } end, false)", "nil")]
    [InlineData("res:LoadAllAsync('TableConfig', function(l, b) got = { l.Count, b } end)", 1.0)]
    public void LoadCallbacks_HandTheScriptTheResult(string call, object expected)
    {
        new World().MakeCurrent();
        using var f = new BundleFixture();
        // One bundle with one text asset serves all rows: the first row loads it by path, the
        // second asks for a path that is not there, and the third loads the whole folder and
        // expects a list with a count of 1.
        f.WriteBundle(new AssetBundleBuilder("tableconfig.abpk").AddText("assets/tableconfig/common_skill_info.json", "skills"));
        f.WriteManifest(("tableconfig.abpk", Array.Empty<string>()));
        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        s["res"] = f.Resources;
        // The Type object itself goes in as a global, so the chunk can pass it where the loader
        // expects an asset type.
        s["TextType"] = typeof(TextAsset);
        s.DoString(call);
        // The result arrives in a later frame, so frames are stepped until the callback has set
        // got. It has to be a global: a local of the first chunk would be out of reach for the
        // chunks that poll and read it.
        f.Frames.StepUntil(() => s.DoString("return got ~= nil")[0] is true);
        // In the row that finds nothing the callback stores tostring(a), so the text "nil" proves
        // that it ran with nil. The second callback argument is expected to be nil in all rows.
        Assert.Equal(new object?[] { expected, null }, s.DoString("return got[1], got[2]"));
    }
    // The resource manager offers the scripts its loads and version texts, not the steps they share: the picture
    // steps write and read a file the caller names, and a script started one as a routine to write anywhere.
    [Theory]
    [InlineData("LoadText", true)]
    [InlineData("LoadAsync", true)]
    [InlineData("LoadImageAsnc", true)]
    [InlineData("GetVersionString", true)]
    [InlineData("DownloadImage", false)]
    [InlineData("LoadLocalImage", false)]
    [InlineData("DoLoadAsync", false)]
    [InlineData("DoLoadAllAsync", false)]
    [InlineData("DoLoadSceneAsync", false)]
    [InlineData("DelayUnLoadAssetBundle", false)]
    [InlineData("DoInstantiate", false)]
    [InlineData("LoadWithDefault", false)]
    public void ResourceManager_OffersTheScriptsItsOperations_NotItsSteps(string member, bool visible)
    {
        new World().MakeCurrent();
        using var f = new BundleFixture();
        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        s["res"] = f.Resources;
        // A member counts as hidden whether reading it raises an error or yields nil. pcall turns
        // the error into false, and the second read runs only when the first one succeeded, so it
        // cannot abort the chunk.
        Assert.Equal(visible, s.DoString($"return pcall(function() return res.{member} end) and res.{member} ~= nil")[0]);
    }

    [Theory]
    [InlineData("ImageHttp")]
    [InlineData("NewImageClient")]
    [InlineData("UrlHash")]
    public void ResourceManager_HidesItsPictureSettings(string member)
    {
        // These members are read from the class table, not from an instance, so neither a world
        // nor a fixture is needed.
        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        Assert.Equal(false, s.DoString($"return pcall(function() return ResourceManager.{member} end) and ResourceManager.{member} ~= nil")[0]);
    }
    // The bundle manager is the scripts' to reach only through the loads; its operations on a full path would tell them
    // which files exist anywhere, or open and read any file.
    [Theory]
    [InlineData("IsFullPathFileExists")]
    [InlineData("IsAssetBundleFileExistsSync")]
    [InlineData("IsAssetBundleFileExistsASync")]
    [InlineData("Decryption")]
    public void BundleManager_HidesItsOperationsOnAFullPath(string member)
    {
        new World().MakeCurrent();
        using var f = new BundleFixture();
        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        s["bundles"] = f.Bundles;
        Assert.Equal(false, s.DoString($"return pcall(function() return bundles.{member} end) and bundles.{member} ~= nil")[0]);
        // A member that must stay reachable is read from the same global. Without this check, a
        // bundles object that exposed nothing at all would pass the line above.
        Assert.Equal(true, s.DoString("return bundles.LoadSync ~= nil")[0]);
    }

    // The platform's folder maker would make any folder a script names, and close an existing one to all but its owner.
    [Fact]
    public void Application_DoesNotOfferTheScriptsItsFolderMaker()
    {
        // The random part of the name keeps runs that share the temp folder apart. The folder open
        // exists beforehand, while made is only named, so the test covers both creating a folder
        // and changing an existing one.
        string root = Path.Combine(Path.GetTempPath(), "reach-" + Guid.NewGuid().ToString("N"));
        string open = Path.Combine(root, "open");
        Directory.CreateDirectory(open);
        try
        {
            // Octal 755 gives the group and others read and enter rights, so tightening the folder
            // to its owner would be visible afterwards. Windows has no such modes, so both the
            // setting and the check are skipped there.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(open, (UnixFileMode)Convert.ToInt32("755", 8));
            new World().MakeCurrent();
            using var s = new LuaState();
            LuaScriptInterface.Register(s);
            s["made"] = Path.Combine(root, "made");
            s["open"] = open;
            // Calling a member that is nil raises an error in Lua, so pcall returns false when the
            // function is simply absent. The checks on the file system below confirm that nothing
            // happened on the way.
            Assert.Equal(false, s.DoString("return pcall(function() return Platform.Application.PrivateFolder(made) end)")[0]);
            Assert.Equal(false, s.DoString("return pcall(function() return Platform.Application.PrivateFolder(open) end)")[0]);
            Assert.False(Directory.Exists(Path.Combine(root, "made")));
            if (!OperatingSystem.IsWindows()) Assert.Equal((UnixFileMode)Convert.ToInt32("755", 8), File.GetUnixFileMode(open));
            // An ordinary property of the same class still answers, so the refusals above are not
            // due to Application being unavailable as a whole.
            Assert.IsType<string>(s.DoString("return Platform.Application.temporaryCachePath")[0]);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    // The bundle manager's version folder is the hot update's to set: a script that set it to a climbing path had the
    // bundle lookups open any bundle file of the machine (and tell whether one exists).
    [Fact]
    public void BundleManager_KeepsItsVersionFolderFromTheScripts()
    {
        new World().MakeCurrent();
        using var f = new BundleFixture();
        f.WriteManifest();
        // The bundle is written to the fixture's root and really exists there. Otherwise the null
        // result of the load below would prove nothing about where the lookup went.
        f.WriteBundle(new AssetBundleBuilder("outside.abpk").AddText("assets/outside/secret.txt", "secret"), f.Root);
        using var s = new LuaState();
        LuaScriptInterface.Register(s);
        s["bundles"] = f.Bundles;
        // Writing and reading are checked separately, since a property can be bound for one and
        // not for the other. The C# side is then read directly to see that the value did not
        // change.
        Assert.Equal(false, s.DoString("return pcall(function() bundles.Version = '../' end)")[0]);
        Assert.Equal(false, s.DoString("return pcall(function() return bundles.Version end)")[0]);
        Assert.Equal("", f.Bundles.Version);
        Assert.Null(s.DoString("return bundles:LoadSync('outside', false)")[0]);
        // A null result alone could also follow from a bundle that was opened and then rejected,
        // so the list of opened paths is checked as well.
        Assert.DoesNotContain(f.Opened, p => p.StartsWith("outside", StringComparison.Ordinal));
    }
}
