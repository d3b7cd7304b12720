/*
 * Checks how a resource name becomes an asset: which bundle is asked first, when a cached asset
 * answers, when a bundle is unloaded, and what a missing, malformed or null name gives. A typical
 * test creates a BundleFixture, writes bundles or built-in files and the manifest into it, then
 * loads through f.Resources or f.Bundles. Asynchronous loads and delayed unloads move on when the
 * test steps f.Frames, so delays are counted in frames of half a second. Failures that do not
 * throw are read from the fixture's log by their prefix. The last class checks loose files in a
 * plain folder by name and type.
 */
namespace Framework.Tests;

public class ResourceManagerTests
{
    /// <summary>
    /// Paths inside a bundle are lower case and carry an extension, while the loads ask for
    /// TableConfig/common_skill_info; the lookup has to bridge both differences.
    /// </summary>
    private const string SkillTable = "assets/tableconfig/common_skill_info.json";

    /// <summary>
    /// The three entries are chosen to nearly collide: common_skill is the beginning of
    /// common_skill_info, and mytableconfig ends in tableconfig. The caller disposes the fixture.
    /// </summary>
    private static BundleFixture WithTables()
    {
        var f = new BundleFixture();
        f.WriteBundle(new AssetBundleBuilder("tableconfig.abpk")
            .AddText(SkillTable, "skills")
            .AddText("assets/tableconfig/common_skill.json", "short")
            .AddText("assets/mytableconfig/other.json", "other"));
        f.WriteManifest(("tableconfig.abpk", Array.Empty<string>()));
        return f;
    }

    [Fact]
    public void LoadText_AsksTheFolderBundle_ThenTheOwnBundle_ThenTheBuiltinResources()
    {
        using var f = new BundleFixture();
        // The manifest lists no bundles, so both bundle lookups fail with a warning and the
        // built-in file answers last.
        f.WriteManifest();
        f.WriteBuiltin("TableConfig/common_skill_info.json", "from package");
        Assert.Equal("from package", f.Resources.LoadText("TableConfig/common_skill_info"));
        string[] asked = f.Log.Lines.Where(l => l.StartsWith("WRN")).ToArray();
        // Distinct drops repeated warnings for one bundle but keeps the order of first appearance,
        // which is the order being tested: the folder's bundle, then the one with the whole name.
        Assert.Equal(new[] { "WRN AssetBundle not found: TableConfig.abpk", "WRN AssetBundle not found: TableConfig/common_skill_info.abpk" },
            asked.Distinct().ToArray());
    }

    // Which bundle each load asks for first: the folder's for single assets, the whole name's for tables and atlases.
    [Theory]
    [InlineData("LoadText", "UI/Atlas.abpk")]
    [InlineData("LoadTableText", "UI/Atlas/icons.abpk")]
    [InlineData("LoadSpriteAtlas", "UI/Atlas/icons.abpk")]
    [InlineData("LoadAll", "UI/Atlas/icons.abpk")]
    [InlineData("LoadLua", "Lua.abpk")]
    public void Loads_AskFirstForTheirBundle(string load, string first)
    {
        using var f = new BundleFixture();
        f.WriteManifest();
        const string name = "UI/Atlas/icons";
        // Nothing is written under this name, so the result is discarded and the first warning
        // tells which bundle was asked first. LoadLua asks for Lua.abpk although the name points
        // into UI/Atlas.
        _ = load switch
        {
            "LoadText" => f.Resources.LoadText(name),
            "LoadTableText" => f.Resources.LoadTableText(name),
            "LoadSpriteAtlas" => f.Resources.LoadSpriteAtlas(name),
            "LoadAll" => f.Resources.LoadAll(name),
            _ => (object?)f.Resources.LoadLua(name),
        };
        Assert.Equal("WRN AssetBundle not found: " + first, f.Log.Lines.First(l => l.StartsWith("WRN", StringComparison.Ordinal)));
    }

    [Fact]
    public void LoadText_SecondCall_UsesTheCachedAsset_WithoutTouchingABundle()
    {
        using var f = WithTables();
        TextAsset first = f.Resources.LoadTextAsset("TableConfig/common_skill_info")!;
        Assert.Equal("skills", first.text);
        AssetbundleRef entry = f.Bundles.GetAssetbundleRef("tableconfig.abpk")!;
        // A hit on the bundle would set the keep time back to 3, so an odd value of 1 that
        // survives the second load proves that the cached asset answered without reaching the
        // bundle.
        entry.RefKeepTime = 1f;
        Assert.Same(first, f.Resources.LoadTextAsset("TableConfig/common_skill_info"));
        Assert.Equal(1f, entry.RefKeepTime);

        // Once the asset is gone the next load goes to the bundles again.
        Asset.Destroy(first);
        TextAsset again = f.Resources.LoadTextAsset("TableConfig/common_skill_info")!;
        Assert.NotSame(first, again);
        Assert.Equal(2.5f, entry.RefKeepTime); // re-armed by the hit, then the first step of its delayed unload
    }

    /// <summary>
    /// A name has to match the end of an entry's path in whole segments, ignoring case and
    /// extension. So common_skill_info alone is found, while common_ski (part of a file name),
    /// config/common_skill_info (part of a folder name) and TableConfig/other (whose folder is
    /// really mytableconfig) are not.
    /// </summary>
    [Theory]
    [InlineData("TableConfig/common_skill_info", "skills")]
    [InlineData("tableconfig/COMMON_SKILL_INFO", "skills")]
    [InlineData("TableConfig/common_skill", "short")]
    [InlineData("TableConfig/common_ski", null)]
    [InlineData("common_skill_info", "skills")]
    [InlineData("config/common_skill_info", null)]
    [InlineData("TableConfig/other", null)]
    public void NameMatch_InsideABundle_DoesNotCollide(string name, string? text)
    {
        using var f = WithTables();
        // Passing the bundle in directly tests the name match alone, without the fallback to other
        // bundles or built-in files.
        AssetBundle b = f.Bundles.LoadSync("TableConfig", false)!;
        Assert.Equal(text, (f.Resources.GetAssetBundleAsset(b, name, typeof(TextAsset)) as TextAsset)?.text);
    }

    // Resource names come from the scripts: one that leads out of the package or the data folder finds nothing there,
    // and an empty, very long or NUL-holding name finds nothing without an error.
    [Theory]
    [InlineData("../../outside/secret")]
    [InlineData("..\\..\\outside\\secret")]
    [InlineData("UI/../../../outside/secret")]
    [InlineData("{root}/outside/secret")]
    [InlineData("../outside/secret")]
    [InlineData("")]
    [InlineData("UI/a\0b")]
    [InlineData("{long}")]
    public void NamesLeadingOutOfTheFolders_OrMalformed_FindNothing(string name)
    {
        using var f = new BundleFixture();
        f.WriteManifest();
        string outside = Path.Combine(f.Root, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "secret.txt"), "not for scripts");
        // Real content is placed where an escaping name would land, so that null means the name
        // was refused and not merely that nothing was there. For outside/secret a whole-name
        // lookup wants secret.abpk inside that folder, and a folder lookup wants outside.abpk
        // beside it.
        f.WriteBundle(new AssetBundleBuilder("secret.abpk").AddText("assets/outside/secret.txt", "not for scripts"), outside);
        f.WriteBundle(new AssetBundleBuilder("outside.abpk").AddText("assets/outside/secret.txt", "not for scripts"), f.Root);
        // Attribute arguments must be constants, so the fixture's root and the 5000-character name
        // are filled in here.
        name = name.Replace("{root}", f.Root).Replace("{long}", new string('a', 5000));

        Assert.Null(f.Resources.LoadText(name));
        Assert.Null(f.Resources.LoadTableText(name));
        Assert.Empty(f.Resources.LoadAll(name));
        Assert.Null(f.Bundles.LoadSync(name, false));
        // The starting text tells a callback that delivered null from a callback that did not run.
        object? got = "none";
        f.Resources.LoadAsync(name, typeof(TextAsset), a => got = a[0], false);
        f.Frames.StepUntil(() => f.Frames.Count == 0);
        Assert.Null(got);
        // Null results are not enough: every path recorded as opened must also lie below package/.
        Assert.DoesNotContain(f.Opened, p => p.StartsWith("outside", StringComparison.Ordinal) || !p.StartsWith("package/", StringComparison.Ordinal));
    }

    // Where the package cannot be searched every name's bundle is taken to exist, so a malformed name reaches the file
    // read itself: it is a bundle that does not load, not an error out of the load.
    [Theory]
    [InlineData("UI/a\0b")]
    [InlineData("Lua/a\0b")]
    [InlineData("{long}")]
    [InlineData("")]
    public void MalformedNames_WherePackagePathsAlwaysExist_LoadNothing(string name)
    {
        using var f = new BundleFixture(GameModes.REL); // the script bundle's names are read whole and decrypted
        f.WriteManifest();
        // Replaces the fixture's existence check with the one that takes package files to exist,
        // so a malformed name is not filtered out before the read.
        f.Host.StreamingFileExists = PathUtils.IsStreamingFileExists;
        name = name.Replace("{long}", new string('a', 5000));
        Assert.Null(f.Bundles.LoadSync(name, false));
        Assert.Null(f.Resources.LoadText(name));
        object?[]? got = new object?[1];
        // Runs the load's own routine to its end directly, without the fixture's frame stepping.
        Frames.RunToEnd(f.Bundles.LoadAsync(name, a => got = a, false));
        Assert.Null(got![0]);
    }

    [Fact]
    public void LoadTableText_UsesTheWholeNameAsItsBundle()
    {
        using var f = new BundleFixture();
        // Just the whole-name bundle exists. A lookup by folder would want tables.abpk and find
        // nothing.
        f.WriteBundle(new AssetBundleBuilder("tables/match.abpk").AddText("assets/tables/match.json", "match table"));
        f.WriteManifest();
        Assert.Equal("match table", f.Resources.LoadTableText("Tables/match"));
    }

    /// <summary>
    /// The load arms the keep time at 3 s, and each pending unload takes off one frame's time per
    /// step. A later hit on the bundle arms it at 3 s again, which is why the count below starts
    /// from the LoadSync call.
    /// </summary>
    [Fact]
    public void DelayedUnload_WaitsThreeSecondsAfterTheLastHit_AndKeepsTakenAssets()
    {
        using var f = WithTables();
        TextAsset t = f.Resources.LoadTextAsset("TableConfig/common_skill_info")!; // starts the delayed unload
        AssetBundle b = f.Bundles.LoadSync("TableConfig", false)!;                  // a hit: keep time back at 3 s
        f.Frames.Step(6);                                                           // 3 s of 0.5 s frames
        Assert.True(b.IsLoaded);
        // Six frames of 0.5 s bring the keep time from 3 to 0 with the bundle still loaded; the
        // unload itself comes on the following frame.
        f.Frames.Step(1);
        Assert.False(b.IsLoaded);
        // Unloading the bundle leaves assets already handed out alive, and no unload routine
        // remains pending.
        Assert.True(t.IsAlive);
        Assert.Equal(0, f.Frames.Count);
    }

    [Fact]
    public void DelayedUnload_TwoPendingUnloads_ShareTheKeepTime()
    {
        using var f = WithTables();
        AssetBundle b = f.Bundles.LoadSync("TableConfig", false)!;
        f.Resources.LoadTextAsset("TableConfig/common_skill");
        // This name matches no entry in the bundle, yet its load starts a delayed unload too,
        // giving two that count down the same keep time.
        f.Resources.LoadTextAsset("TableConfig/other");
        Assert.Equal(2, f.Frames.Count);
        // The second load set the time back to 3 and its unload took the first half second off at
        // once.
        Assert.Equal(2.5f, f.Bundles.GetAssetbundleRef("tableconfig.abpk")!.RefKeepTime);
        // Two unloads take off 1 s per frame together: 2.5, 1.5, 0.5, and the third frame uses up
        // the rest. A single one would still have the bundle loaded after three frames.
        f.Frames.Step(2);
        Assert.True(b.IsLoaded);
        f.Frames.Step(1);
        Assert.False(b.IsLoaded);
    }

    [Fact]
    public void Templates_AreCopiedOnlyWhenAsked()
    {
        using var f = new BundleFixture();
        f.Host.Instantiator = null; // without the platform's instantiation a copy is a fresh template
        f.WriteBundle(new AssetBundleBuilder("prefabs/ui.abpk").AddText("assets/prefabs/ui/panel.prefab", "{\"name\":\"Panel\"}"));
        f.WriteManifest();
        var template = (ObjectTemplate)f.Resources.Load("Prefabs/UI/Panel", false)!;
        // With false the caller gets the shared cached template itself, so a change made to it
        // would show in later loads.
        Assert.Same(template, f.Resources.Load("Prefabs/UI/Panel", false));
        var c1 = (ObjectTemplate)f.Resources.Load("Prefabs/UI/Panel", true)!;
        var c2 = (ObjectTemplate)f.Resources.Load("Prefabs/UI/Panel", true)!;
        Assert.NotSame(template, c1);
        Assert.NotSame(c1, c2);
        // The roots are compared as well, since a shallow copy would be a new template object
        // around the same shared tree.
        Assert.NotSame(c1.Root, c2.Root);
        Assert.Equal("Panel", c2.Root.Name);
    }

    [Fact]
    public void LoadTexture_FallsBackToTheFolderDefault_AndLoadSpriteRefusesATexture()
    {
        using var f = new BundleFixture();
        // The pictures differ in size so that the width tells which one was loaded: 8 for home, 4
        // for the default.
        f.WriteBundle(new AssetBundleBuilder("textures/kits.abpk")
            .Add("assets/textures/kits/default.png", BundleFixture.Png(4, 4))
            .Add("assets/textures/kits/home.png", BundleFixture.Png(8, 8)));
        f.WriteManifest();
        Assert.Equal(8, f.Resources.LoadTexture("Textures/Kits/home")!.width);
        Assert.Equal(4, f.Resources.LoadTexture("Textures/Kits/away")!.width);
        // The default is looked up in the asked folder, and Textures/Other has none, so nothing is
        // borrowed from Textures/Kits.
        Assert.Null(f.Resources.LoadTexture("Textures/Other/away"));
        // The same name has just loaded as a texture; a sprite load gives null rather than that
        // cached object.
        Assert.Null(f.Resources.LoadSprite("Textures/Kits/home"));
    }

    [Fact]
    public void TypedLoads_MaterialMeshAndAtlas_FallBackToTheFolderDefault_AndCutTheAtlasPicture()
    {
        using var f = new BundleFixture();
        // The atlas names its picture, icons_png, which lies in the same bundle and is cut into
        // sprites by the rectangles given as x, y, width and height.
        f.WriteBundle(new AssetBundleBuilder("models/hub.abpk")
            .AddText("assets/models/hub/default.mat", "{\"shader\":\"Standard\",\"colors\":{\"_Color\":[1,0,0,1]}}")
            .AddText("assets/models/hub/grass.mat", "{\"shader\":\"Unlit\",\"floats\":{\"_Gloss\":0.5}}")
            .AddText("assets/models/hub/icons.spriteatlas", "{\"texture\":\"icons_png\",\"sprites\":{\"ball\":[0,0,4,4],\"cup\":[4,0,4,4]}}")
            .Add("assets/models/hub/icons_png.png", BundleFixture.Png(8, 4), AssetKind.Texture)
            .AddText("assets/models/hub/broken.mesh", "{\"vertices\":[0,0]}"));
        f.WriteBundle(new AssetBundleBuilder("models/shapes.abpk")
            .AddText("assets/models/shapes/default.mesh", "{\"vertices\":[0,0,0, 1,0,0, 0,1,0],\"triangles\":[0,1,2]}"));
        f.WriteManifest();
        var grass = f.Resources.LoadMaterial("Models/Hub/grass")!;
        Assert.Equal(("Unlit", 0.5f), (grass.shader, grass.GetFloat("_Gloss")));
        // There is no stone material, so the folder's default answers; its red colour identifies
        // it, as grass sets no _Color.
        Assert.Equal(Platform.Color.red, f.Resources.LoadMaterial("Models/Hub/stone")!.GetColor("_Color"));
        Assert.Null(f.Resources.LoadMaterial("Models/Other/stone"));
        // The shapes folder has no ball, so its default mesh is used: nine numbers, three per
        // vertex, give 3 vertices.
        Assert.Equal(3, f.Resources.LoadMesh("Models/Shapes/ball")!.vertexCount);
        var atlas = f.Resources.LoadSpriteAtlas("Models/Hub/icons")!;
        Assert.Equal(2, atlas.spriteCount);
        Assert.Equal(4f, atlas.GetSprite("cup")!.rect.x);
        // A missing atlas gives null, though the same folder does hold a default material.
        Assert.Null(f.Resources.LoadSpriteAtlas("Models/Hub/none"));
        // Two numbers do not make a whole vertex. An asset that exists but cannot be read throws
        // out of a synchronous load, unlike a missing one, and the error has to name the entry so
        // that it can be found.
        var e = Assert.ThrowsAny<Exception>(() => f.Resources.LoadMesh("Models/Hub/broken"));
        Assert.Contains("broken.mesh", e.ToString());
    }

    // The asset cache remembers what a name was last loaded as; a load of another type is not answered from it. A UI
    // picture is a sprite to a sprite load and a texture to a texture load, whichever came first; a table is no template.
    [Theory]
    [InlineData("sprite", "texture", true)]
    [InlineData("texture", "sprite", true)]
    [InlineData("text", "template", false)]
    [InlineData("text", "sprite", false)]
    [InlineData("sprite", "async texture", true)]
    [InlineData("text", "async template", false)]
    public void ALoadOfAnotherType_IsNotAnsweredByTheCachedAsset(string first, string then, bool found)
    {
        using var f = new BundleFixture();
        f.WriteBundle(new AssetBundleBuilder("pics.abpk")
            .Add("assets/pics/crest.png", BundleFixture.Png(8, 8))
            .AddText("assets/pics/list.json", "[]"));
        f.WriteManifest();
        // Both loads use one name, so the second meets whatever the first left in the cache.
        string name = first == "text" ? "Pics/list" : "Pics/crest";
        // The last arm serves the template kind through the load that takes no type.
        object? Sync(string kind) => kind switch
        {
            "sprite" => f.Resources.LoadSprite(name),
            "texture" => f.Resources.LoadTexture(name),
            "text" => f.Resources.LoadTextAsset(name),
            _ => f.Resources.Load(name, false),
        };
        Assert.NotNull(Sync(first));
        object? got;
        if (then.StartsWith("async ", StringComparison.Ordinal))
        {
            Type type = then == "async texture" ? typeof(Texture) : typeof(ObjectTemplate);
            got = "none";
            f.Resources.LoadAsync(name, type, a => got = a[0], false);
            // Ends as soon as the callback has replaced the starting text, including when it
            // delivered null.
            f.Frames.StepUntil(() => got as string != "none");
            // The asset must also be of the asked type: a cached sprite handed to a texture load
            // would be non-null and still wrong.
            Assert.Equal(found, type.IsInstanceOfType(got));
        }
        else got = Sync(then);
        Assert.Equal(found, got != null);
        // The first kind is still found afterwards.
        Assert.NotNull(Sync(first));
    }

    // A script may hand nil for a name (a missing table field) or a type: the loads find nothing, as for an empty name,
    // and the asynchronous ones still call back once; a nil bundle or address does nothing.
    [Fact]
    public void NilNamesAndTypes_FindNothing_AndAsynchronousLoadsStillCallBackOnce()
    {
        using var f = WithTables();
        string name = null!;
        Assert.Null(f.Resources.Load(name, false));
        Assert.Null(f.Resources.Load(name, name, typeof(TextAsset), false));
        Assert.Null(f.Resources.LoadText(name));
        Assert.Null(f.Resources.LoadTableText(name));
        Assert.Null(f.Resources.LoadLua(name));
        Assert.Null(f.Resources.LoadSprite(name));
        Assert.Null(f.Resources.LoadTexture(name));
        Assert.Null(f.Resources.LoadSpriteAtlas(name));
        Assert.Empty(f.Resources.LoadAll(name));
        Assert.Empty(f.Resources.LoadAllTextAssets(name));
        AssetBundle b = f.Bundles.LoadSync("TableConfig", false)!;
        Assert.Null(f.Resources.GetAssetBundleAsset(b, name, typeof(TextAsset)));
        // Nothing is asserted for this call and the next; they pass by not throwing.
        f.Resources.UnLoadAssetBundle(null!);
        f.Resources.LoadImageAsnc(name, null!);

        // A nil type (a script's class table that is not registered) finds nothing either.
        Assert.Null(f.Resources.Load("TableConfig/common_skill_info", null!, false));
        // This overload takes the folder and the file name as separate arguments, so the null type
        // is checked on that path as well.
        Assert.Null(f.Resources.Load("TableConfig/", "common_skill_info", null!, false));

        var calls = new List<object?>();
        f.Resources.LoadAsync(name, typeof(TextAsset), a => calls.Add(a[0]), false);
        f.Resources.LoadAsync("TableConfig/common_skill_info", null!, a => calls.Add(a[0]), false);
        // Reading Count relies on a failed load of a whole folder delivering an empty list, not
        // null.
        f.Resources.LoadAllAsync(name, a => calls.Add(((List<object>)a[0]!).Count));
        f.Frames.StepUntil(() => f.Frames.Count == 0);
        // Three loads give three callbacks. Sorting on whether the value is null puts the 0 first,
        // so the check does not depend on which load finished first.
        Assert.Equal(new object?[] { 0, null, null }, calls.OrderBy(c => c == null).ToArray());
    }

    /// <summary>
    /// Knows two scenes and throws for every other name, null included, since null fails the
    /// pattern too. The synchronous call goes through the asynchronous one, so both kinds end up in
    /// Loaded, and the returned name serves as the load operation.
    /// </summary>
    sealed class TwoScenes : ISceneLoader
    {
        public readonly List<string> Loaded = new();
        public void LoadScene(string sceneName) => LoadSceneAsync(sceneName);
        public object LoadSceneAsync(string sceneName)
        {
            if (sceneName is not ("Hub" or "Match")) throw new ArgumentException($"scene '{sceneName}' cannot be loaded", nameof(sceneName));
            Loaded.Add(sceneName);
            return sceneName;
        }
    }

    // A scene the client does not have is reported and loads nothing; the asynchronous load still calls back, once,
    // with no load operation.
    [Theory]
    [InlineData("Hub", true)]
    [InlineData("Nowhere", false)]
    [InlineData(null, false)]
    public void SceneLoads_OfAnUnknownScene_AreReported_AndStillCallBack(string? scene, bool known)
    {
        using var f = WithTables();
        var scenes = new TwoScenes();
        f.Host.Scenes = scenes;
        // LoadLevel gives null for a known scene as well, so whether it worked is read from Loaded
        // and the log further down.
        Assert.Null(f.Resources.LoadLevel(scene!));
        var calls = new List<object?>();
        f.Resources.LoadLevelAsync(scene!, a => calls.Add(a[0]));
        f.Frames.StepUntil(() => f.Frames.Count == 0);
        Assert.Equal(new object?[] { known ? scene : null }, calls);
        // A known scene is recorded twice, once for each kind of load. An unknown one is recorded
        // nowhere and reported twice, so neither load lets the loader's exception out.
        Assert.Equal(known ? new[] { scene!, scene! } : Array.Empty<string>(), scenes.Loaded);
        Assert.Equal(known ? 0 : 2, f.Log.Lines.Count(l => l.StartsWith("CRI scene", StringComparison.Ordinal)));
    }

    [Fact]
    public void LoadAsync_OfACachedAsset_CallsBackBeforeReturning_OtherwiseLater()
    {
        using var f = WithTables();
        int calls = 0;
        object? got = null;
        f.Resources.LoadAsync("TableConfig/common_skill_info", typeof(TextAsset), a => { calls++; got = a[0]; }, false);
        // The asset is not cached yet, so the callback waits for a later frame.
        Assert.Equal(0, calls);
        f.Frames.StepUntil(() => calls > 0);
        Assert.Equal("skills", ((TextAsset)got!).text);
        TextAsset keep = (TextAsset)got;

        calls = 0;
        // The backslash spelling must reach the same cache entry. No frame is stepped before the
        // check, so a count of 1 shows that the callback ran inside the call; callers have to be
        // ready for both timings.
        f.Resources.LoadAsync("TableConfig\\common_skill_info", typeof(TextAsset), a => { calls++; got = a[0]; }, false);
        Assert.Equal(1, calls);
        Assert.Same(keep, got);
    }

    [Fact]
    public void LoadAsync_OfAnUnknownName_CallsBackOnceWithNull()
    {
        using var f = WithTables();
        int calls = 0;
        object? got = "x";
        f.Resources.LoadAsync("Nowhere/thing", typeof(TextAsset), a => { calls++; got = a[0]; }, false);
        // Steps until nothing is pending rather than until the first callback, so that a second
        // callback would be counted too.
        f.Frames.StepUntil(() => f.Frames.Count == 0);
        Assert.Equal(1, calls);
        Assert.Null(got);
        Assert.Contains("INF Load Async Nowhere/thing", f.Log.Lines);
    }

    // An asset that cannot be read (here a picture that is no PNG) still ends an asynchronous load: its callback is
    // called once, with nothing for that asset, and the log names it.
    [Theory]
    [InlineData(true, typeof(Platform.Sprite))]
    [InlineData(true, typeof(Texture))]
    [InlineData(false, typeof(Platform.Sprite))]
    [InlineData(false, typeof(Texture))]
    public void AsyncLoads_OfAnUnreadableAsset_CallBackOnce_AndNameIt(bool inBundle, Type type)
    {
        using var f = new BundleFixture();
        // The file is named .png but its bytes do not begin with the PNG signature, so the asset
        // is found and then fails while being read.
        byte[] notAPicture = "GIF89a, not a PNG"u8.ToArray();
        // The same bad picture is placed either in a bundle or as a loose built-in file, since the
        // two are read along different paths.
        if (inBundle) f.WriteBundle(new AssetBundleBuilder("pics.abpk").Add("assets/pics/bad.png", notAPicture));
        else
        {
            Directory.CreateDirectory(Path.Combine(f.Builtin, "Pics"));
            File.WriteAllBytes(Path.Combine(f.Builtin, "Pics", "bad.png"), notAPicture);
        }
        f.WriteManifest();

        var one = new List<object?>();
        var all = new List<object?>();
        f.Resources.LoadAsync("Pics/bad", type, a => one.Add(a[0]), false);
        f.Resources.LoadAllAsync("Pics", a => all.Add(a[0]));
        f.Frames.StepUntil(() => f.Frames.Count == 0);

        Assert.Equal(new object?[] { null }, one);
        Assert.Single(all);
        // Loading the whole folder leaves the unreadable asset out of its list, whereas the single
        // load reports it as null.
        Assert.Empty((List<object>)all[0]!);
        Assert.Contains(f.Log.Lines, l => l.StartsWith("CRI ", StringComparison.Ordinal) && l.Contains("bad.png"));
    }

    [Fact]
    public void LoadAllAsync_WithoutABundle_GivesTheBuiltinFolder_OrAnEmptyList()
    {
        using var f = new BundleFixture();
        f.WriteManifest();
        f.WriteBuiltin("Localization/zh_cn.txt", "a==b");
        f.WriteBuiltin("Localization/match_zh_cn.txt", "c==d");
        List<object>? got = null;
        f.Resources.LoadAllAsync("Localization", a => got = (List<object>)a[0]!);
        f.Frames.StepUntil(() => got != null);
        // The files come back in name order, although zh_cn was written first.
        Assert.Equal(new[] { "match_zh_cn", "zh_cn" }, got!.Cast<Asset>().Select(x => x.name));

        got = null;
        f.Resources.LoadAllAsync("Unknown", a => got = (List<object>)a[0]!);
        f.Frames.StepUntil(() => got != null);
        // An unknown folder still calls back, with an empty list, so callers can loop over it
        // without a null check.
        Assert.Empty(got!);
    }

    [Fact]
    public void LoadTables_UnloadsTheBundleAtOnce_KeepingTheTexts()
    {
        using var f = new BundleFixture();
        f.WriteBundle(new AssetBundleBuilder("tables/hero.abpk").AddText("assets/tables/hero/a.json", "1").AddText("assets/tables/hero/b.json", "2"));
        f.WriteManifest();
        // The short name Hero leads to tables/hero.abpk: the tables folder is put in front and
        // case is ignored.
        TextAsset[] t = f.Resources.LoadTables("Hero");
        Assert.Equal(new[] { "1", "2" }, t.Select(x => x.text));
        // The bundle's entry remains while the bundle it held is gone, with no frames stepped. The
        // texts read above do not need it.
        Assert.Null(f.Bundles.GetAssetbundleRef("tables/hero.abpk")!.GetAssetBundle());
    }

    [Fact]
    public void LoadLua_ReadsTheScriptBundle_OrTheBuiltinFolder()
    {
        using var f = new BundleFixture();
        f.WriteManifest();
        // No script bundle exists here, so Main is looked up as Lua/Main.lua among the built-in
        // files and its bytes are returned unchanged.
        f.WriteBuiltin("Lua/Main.lua", "print(1)");
        Assert.Equal("print(1)"u8.ToArray(), f.Resources.LoadLua("Main"));
        Assert.Null(f.Resources.LoadLua("Missing"));
    }

    /// <summary>
    /// The mode picks the first letter, P, B or D, with DEV and QA sharing D. The V part comes from
    /// the host's application version, and the shorter string checked last is the same in all four
    /// modes.
    /// </summary>
    [Theory]
    [InlineData(GameModes.REL, "P0.0.8 V1.0.3 R1 E0.9")]
    [InlineData(GameModes.BETA, "B0.0.8 V1.0.3 R1 E0.9")]
    [InlineData(GameModes.DEV, "D0.0.8 V1.0.3 R1 E0.9")]
    [InlineData(GameModes.QA, "D0.0.8 V1.0.3 R1 E0.9")]
    public void VersionText_ByMode(int mode, string expected)
    {
        using var f = new BundleFixture(mode);
        f.Host.ApplicationVersion = "1.0.3";
        Assert.Equal(expected, f.Resources.GetVersionString());
        Assert.Equal("V1.0.3R1", f.Resources.GetLSVersionString());
    }

    [Fact]
    public void GetLoadType_FollowsTheStartUpLocation()
    {
        // The start-up location is static and shared with other tests, so it is put back in the
        // finally block even when an assertion fails.
        ResourceLoadLocation saved = ResourceManager.m_gameLoadType;
        try
        {
            ResourceManager.m_gameLoadType = ResourceLoadLocation.Streaming;
            Assert.Equal(ResourceLoadLocation.Persistent, ResourceManager.GetLoadType(ResourceLoadLocation.Persistent));
            // A start-up location of Resource overrides what the caller asks for; with Streaming
            // the caller's own choice comes back.
            ResourceManager.m_gameLoadType = ResourceLoadLocation.Resource;
            Assert.Equal(ResourceLoadLocation.Resource, ResourceManager.GetLoadType(ResourceLoadLocation.Persistent));
        }
        finally { ResourceManager.m_gameLoadType = saved; }
    }
}

public class FolderResourcesTests : IDisposable
{
    /// <summary>
    /// A fresh random folder name keeps test instances apart. xUnit creates one instance per test
    /// case, so the folder is built and deleted around each of them.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "folderres-" + Guid.NewGuid().ToString("N"));

    public FolderResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "UI"));
        File.WriteAllText(Path.Combine(_dir, "UI", "Panel.prefab.json"), "{\"name\":\"Panel\"}");
        File.WriteAllText(Path.Combine(_dir, "UI", "names.txt"), "x");
        // With names.old beside names, a lookup that cut the name at its first dot would confuse
        // the two; just the final extension may be dropped.
        File.WriteAllText(Path.Combine(_dir, "UI", "names.old.txt"), "y");
        // A bundle and a file called StreamingAssets lie among the loose content, and neither may
        // be offered as an asset.
        File.WriteAllBytes(Path.Combine(_dir, "lua.abpk"), new byte[] { 1 });
        File.WriteAllBytes(Path.Combine(_dir, "StreamingAssets"), new byte[] { 1 });
    }

    /// <summary>
    /// Both the name and the type have to fit: Panel is a template but not a text, and ui/names
    /// fails because case counts here, unlike inside a bundle.
    /// </summary>
    [Theory]
    [InlineData("UI/Panel", typeof(ObjectTemplate), true)]
    [InlineData("UI/Panel", typeof(TextAsset), false)]
    [InlineData("UI/names", typeof(TextAsset), true)]
    [InlineData("UI/names.old", typeof(TextAsset), true)]
    [InlineData("ui/names", typeof(TextAsset), false)]
    [InlineData("lua", typeof(TextAsset), false)]
    [InlineData("StreamingAssets", typeof(TextAsset), false)]
    public void LooseContent_ByNameAndType(string name, Type type, bool found) =>
        Assert.Equal(found, new FolderResources(_dir).Load(name, type) != null);

    /// <summary>
    /// The empty name takes in the whole folder, including the UI subfolder. Both sides are sorted,
    /// so the test fixes which assets come back but not their order.
    /// </summary>
    [Fact]
    public void LoadAll_SkipsBundleFiles() =>
        Assert.Equal(new[] { "Panel", "names.old", "names" }.OrderBy(x => x), new FolderResources(_dir).LoadAll("", typeof(object)).Cast<Asset>().Select(a => a.name).OrderBy(x => x));

    public void Dispose() => Directory.Delete(_dir, true);
}
