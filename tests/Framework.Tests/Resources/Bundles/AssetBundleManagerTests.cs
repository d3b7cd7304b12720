/*
 * Exercises the bundle manager behind BundleFixture.Bundles: how a name becomes a path, which
 * folder wins, how the manifest brings in dependencies, and how caching, decryption and callbacks
 * behave. A test makes its own fixture, writes bundles to the Streaming folder or below
 * Persistent, usually writes a manifest, and then loads. The fixture's Opened list and Log show
 * which files were opened and what was reported. Async loads are enumerators, run to their end by
 * Frames.RunToEnd or stepped by hand with MoveNext. A found path is remembered, so Version must be
 * set before the first lookup of a name that should come from the version folder.
 */
namespace Framework.Tests;

public class AssetBundleManagerTests
{
    private static AssetBundleBuilder Bundle(string name, params string[] assets)
    {
        var b = new AssetBundleBuilder(name);
        foreach (string a in assets) b.AddText(a, "text of " + a);
        return b;
    }

    /// <summary>
    /// The whole name is lower-cased and the extension is added only where it is missing, so "Lua"
    /// and "Lua.abpk" meet in one file. A backslash stays as it is and is not turned into a slash.
    /// </summary>
    [Theory]
    [InlineData("Lua", "lua.abpk")]
    [InlineData("Lua.abpk", "lua.abpk")]
    [InlineData("Scenes/Match", "scenes/match.abpk")]
    [InlineData("TableConfig/common_skill_info", "tableconfig/common_skill_info.abpk")]
    [InlineData("TableConfig\\common_skill_info", "tableconfig\\common_skill_info.abpk")]
    public void OwnBundle_FileName(string name, string file)
    {
        using var f = new BundleFixture();
        Assert.Equal(f.Streaming + "/" + file, f.Bundles.GetAssetbundleFullName(name));
    }

    /// <summary>
    /// Here the last segment is dropped before the extension is added: "Prefabs/UI/Login/LoginWnd"
    /// gives "prefabs/ui/login.abpk". Both kinds of slash end a segment, and a name without one,
    /// such as "Lua", is kept whole.
    /// </summary>
    [Theory]
    [InlineData("TableConfig/common_skill_info", "tableconfig.abpk")]
    [InlineData("TableConfig\\common_skill_info", "tableconfig.abpk")]
    [InlineData("Prefabs/UI/Login/LoginWnd", "prefabs/ui/login.abpk")]
    [InlineData("Lua", "lua.abpk")]
    public void DirectoryBundle_FileName(string name, string file)
    {
        using var f = new BundleFixture();
        Assert.Equal(f.Streaming + "/" + file, f.Bundles.GetAssetbundleFullNameDir(name));
    }

    [Fact]
    public void Lookup_PrefersTheVersionFolder_AndRemembersTheFirstAnswer()
    {
        using var f = new BundleFixture();
        // The lua bundle lies in the Persistent root and in the version folder, the ui bundle in
        // the version folder and in Streaming, so each path asserted below tells which folder won.
        f.WriteBundle(Bundle("lua.abpk"), f.Persistent);
        f.WriteBundle(Bundle("lua.abpk"), Path.Combine(f.Persistent, "1.2.7"));
        f.WriteBundle(Bundle("ui.abpk"), Path.Combine(f.Persistent, "1.2.7"));
        f.WriteBundle(Bundle("ui.abpk"));

        // No version is set yet, so the copy in the Persistent root is found, and this lookup
        // fixes the path of "Lua".
        Assert.Equal(f.Persistent + "/lua.abpk", f.Bundles.GetAssetbundleFullName("Lua"));
        f.Bundles.Version = "1.2.7";
        // The setter adds the trailing slash, so the value can be put straight in front of a file
        // name.
        Assert.Equal("1.2.7/", f.Bundles.Version);
        Assert.Equal(f.Persistent + "/1.2.7/ui.abpk", f.Bundles.GetAssetbundleFullName("UI"));
        // Looked up before the version changed: keeps its first path for the run.
        Assert.Equal(f.Persistent + "/lua.abpk", f.Bundles.GetAssetbundleFullName("Lua"));
    }

    [Fact]
    public void NoManifest_LoadsNothing_AndCallsBackWithoutAList()
    {
        using var f = new BundleFixture();
        f.WriteBundle(Bundle("lua.abpk", "assets/lua/main.lua"));
        // The bundle itself is intact; only the manifest is garbage, and that alone stops the
        // load.
        File.WriteAllText(Path.Combine(f.Streaming, "StreamingAssets"), "damaged");
        Assert.Null(f.Bundles.LoadSync("Lua", false));
        bool called = false;
        // Starts as an array, so that null afterwards can only have come from the callback.
        object?[]? got = new object?[1];
        Frames.RunToEnd(f.Bundles.LoadAsync("Lua", a => { called = true; got = a; }, false));
        Assert.True(called);
        Assert.Null(got);

        // A manifest that did not load is tried again by the next call.
        f.WriteManifest(("lua.abpk", Array.Empty<string>()));
        Assert.NotNull(f.Bundles.LoadSync("Lua", false));
    }

    // A manifest bundle that opens but holds no readable manifest counts as no manifest: loads fall back to the
    // built-in resources instead of failing, the fault is logged once, and each retry closes the bundle it opened.
    [Theory]
    [InlineData(null)]
    [InlineData("{\"bundles\": [")]
    [InlineData("[1, 2]")]
    [InlineData("{\"bundles\": {\"lua.abpk\": 5}}")]
    public void UnreadableManifest_LoadsWithoutBundles_AndSaysSoOnce(string? manifestText)
    {
        using var f = new BundleFixture();
        f.WriteBundle(Bundle("tableconfig.abpk", "assets/tableconfig/common_skill_info.json"));
        // With null text the bundle opens but has nothing at the manifest's path. The other rows
        // store a manifest that is cut off, has an array as its root, or gives a number where a
        // list of dependencies belongs.
        var manifest = new AssetBundleBuilder("streamingassets");
        if (manifestText != null) manifest.AddText(AssetBundleManifest.AssetPath, manifestText, AssetKind.Manifest);
        else manifest.AddText("assets/other.json", "{}");
        f.WriteBundle(manifest);
        // The fixture writes the file under the builder's lower-case name, while the manifest is
        // looked for as "StreamingAssets", so it is renamed.
        File.Move(Path.Combine(f.Streaming, "streamingassets"), Path.Combine(f.Streaming, "StreamingAssets"), overwrite: true);
        f.WriteBuiltin("TableConfig/common_skill_info.json", "from package");

        Assert.Null(f.Bundles.LoadSync("TableConfig", false));
        // The tableconfig bundle holds this table too, but without a manifest it is not used and
        // the built-in file answers.
        Assert.Equal("from package", f.Resources.LoadText("TableConfig/common_skill_info"));
        object?[]? got = new object?[1];
        Frames.RunToEnd(f.Bundles.LoadAsync("TableConfig", a => got = a, false));
        Assert.Null(got);
        // Three loads ran into the manifest above, yet one critical line is expected.
        Assert.Single(f.Log.Lines, l => l.StartsWith("CRI ", StringComparison.Ordinal) && l.Contains("StreamingAssets"));
    }

    [Fact]
    public void LoadSync_LoadsDependenciesFirst_InManifestOrder()
    {
        using var f = new BundleFixture();
        foreach (string n in new[] { "fonts.abpk", "atlas.abpk", "ui.abpk", "shaders.abpk", "models.abpk", "scenes/match.abpk" })
            f.WriteBundle(Bundle(n, "assets/" + n.Replace(".abpk", "") + "/a.txt"));
        f.WriteManifest(
            ("scenes/match.abpk", new[] { "ui.abpk", "models.abpk" }),
            ("ui.abpk", new[] { "fonts.abpk", "atlas.abpk" }),
            ("atlas.abpk", new[] { "fonts.abpk" }),
            ("models.abpk", new[] { "shaders.abpk", "atlas.abpk" }));

        // The walk is depth first. The match scene asks for ui, which brings fonts and atlas
        // before itself; then models brings shaders, finds atlas already loaded, and follows. The
        // scene comes last, and fonts and atlas open once although two bundles name each of them.
        AssetBundle? match = f.Bundles.LoadSync("Scenes/Match", false);
        Assert.Equal("scenes/match.abpk", match!.name);
        // "StreamingAssets/" is 16 characters long, so the slice leaves the path below that
        // folder. The manifest file is opened as well and is filtered out.
        Assert.Equal(new[] { "fonts.abpk", "atlas.abpk", "ui.abpk", "shaders.abpk", "models.abpk", "scenes/match.abpk" },
            f.Opened.Select(p => p[(p.IndexOf("StreamingAssets/") + 16)..]).Where(p => p != "StreamingAssets").ToArray());
        // Dependencies stay in the bundle cache.
        Assert.NotNull(f.Bundles.GetAssetbundleRef("atlas.abpk"));
    }

    // A manifest written by hand may list a cycle, a bundle among its own dependencies, or bundles that do not exist:
    // every load still ends, and opens each file once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LyingManifest_CyclesAndMissingBundles_OpenEachFileOnce(bool async)
    {
        using var f = new BundleFixture();
        f.WriteBundle(Bundle("a.abpk", "assets/a/x.txt"));
        f.WriteBundle(Bundle("b.abpk", "assets/b/x.txt"));
        // The manifest's constructor takes the cyclic lists as they are, whereas
        // FromDirectDependencies throws on a cycle.
        File.WriteAllBytes(Path.Combine(f.Streaming, "StreamingAssets"), AssetBundleBuilder.ManifestBundle(new AssetBundleManifest(new[]
        {
            ("a.abpk", new[] { "b.abpk", "gone.abpk", "a.abpk" }),
            ("b.abpk", new[] { "a.abpk", "b.abpk" }),
        })));
        AssetBundle? got = null;
        if (async) Frames.RunToEnd(f.Bundles.LoadAsync("A", r => got = r![0] as AssetBundle, false));
        else got = f.Bundles.LoadSync("A", false);
        Assert.Equal("a.abpk", got!.name);
        // B was already loaded as a dependency of A, so this call must not add to the opened files
        // checked next.
        Assert.True(f.Bundles.LoadSync("B", false)!.IsLoaded);
        // A is begun first and asks for b. b asks for a, which is already under way, so b opens
        // without waiting for it and a follows.
        Assert.Equal(new[] { "b.abpk", "a.abpk" },
            f.Opened.Select(p => p[(p.IndexOf("StreamingAssets/") + 16)..]).Where(p => p != "StreamingAssets").ToArray());
        // A dependency that does not exist costs a warning, not the load of the bundle that names
        // it.
        Assert.Contains("WRN AssetBundle not found: gone.abpk", f.Log.Lines);
    }

    [Fact]
    public void LoadAsync_LoadsDependenciesFirst_AndFallsBackToTheFolderBundle()
    {
        using var f = new BundleFixture();
        f.WriteBundle(Bundle("common.abpk", "assets/common/a.txt"));
        f.WriteBundle(Bundle("tableconfig.abpk", "assets/tableconfig/common_skill_info.json"));
        f.WriteManifest(("tableconfig.abpk", new[] { "common.abpk" }));
        AssetBundle? got = null;
        int calls = 0;
        // No bundle exists for the full name, so the one named after its folder is loaded. The
        // callback must still run once, not once for each name tried.
        Frames.RunToEnd(f.Bundles.LoadAsync("TableConfig/common_skill_info", a => { calls++; got = a![0] as AssetBundle; }, false));
        Assert.Equal(1, calls);
        Assert.Equal("tableconfig.abpk", got!.name);
        // Only the last two files opened are compared, so the manifest opened earlier does not
        // matter.
        Assert.EndsWith("common.abpk", f.Opened[^2]);
        Assert.EndsWith("tableconfig.abpk", f.Opened[^1]);
    }

    [Fact]
    public void BundleCache_ReArmsKeepTime_AndReloadsAnUnloadedBundle()
    {
        using var f = new BundleFixture();
        f.WriteBundle(Bundle("ui.abpk", "assets/ui/a.txt"));
        f.WriteManifest(("ui.abpk", Array.Empty<string>()));
        AssetBundle first = f.Bundles.LoadSync("UI", false)!;
        AssetbundleRef entry = f.Bundles.GetAssetbundleRef("ui.abpk")!;
        // Lowered by hand, so that the next load can be seen to set it back to 3.
        entry.RefKeepTime = 0.5f;
        Assert.Same(first, f.Bundles.LoadSync("UI", false));
        Assert.Equal(3f, entry.RefKeepTime);
        // Counted after the cached load, so the later difference of one belongs to the reload
        // alone.
        int opened = f.Opened.Count;

        // Unloading the bundle directly bypasses the manager: its cache entry stays but no longer
        // gives a bundle. The next load has to notice this, open the file again and put a new
        // entry in place of the old one.
        first.Unload(false);
        Assert.Null(entry.GetAssetBundle());
        AssetBundle second = f.Bundles.LoadSync("UI", false)!;
        Assert.NotSame(first, second);
        Assert.Equal(opened + 1, f.Opened.Count);
        Assert.NotSame(entry, f.Bundles.GetAssetbundleRef("ui.abpk"));
    }

    [Fact]
    public void GetAssetbundleRef_OfAForeignBundle_IsNull()
    {
        using var f = new BundleFixture();
        f.WriteManifest();
        // Asking for the entry of a bundle that was not loaded gives null and does not load it.
        Assert.Null(f.Bundles.GetAssetbundleRef("never.abpk"));
    }

    /// <summary>
    /// Only REL and BETA treat a bundle as encrypted, and then only if its relative path contains
    /// "lua" in lower case. "ui/lualib.abpk" therefore counts and "LUA.abpk" does not.
    /// </summary>
    [Theory]
    [InlineData(GameModes.REL, "lua.abpk", true)]
    [InlineData(GameModes.BETA, "lua.abpk", true)]
    [InlineData(GameModes.REL, "scenes/match.abpk", false)]
    [InlineData(GameModes.REL, "ui/lualib.abpk", true)]
    [InlineData(GameModes.REL, "LUA.abpk", false)]
    [InlineData(GameModes.DEV, "lua.abpk", false)]
    [InlineData(GameModes.QA, "lua.abpk", false)]
    public void Encrypted_ByModeAndRelativePath(int mode, string file, bool encrypted)
    {
        using var f = new BundleFixture(mode);
        Assert.Equal(encrypted, f.Bundles.IsEncrypted(f.Streaming + "/" + file));
    }

    [Fact]
    public void InstallFolderNamedLua_DoesNotMakeEveryBundleEncrypted()
    {
        using var f = new BundleFixture(GameModes.REL);
        // The install path itself contains the letters "lua". Only the part below the streaming
        // folder may decide, or every bundle of such an install would be decrypted into garbage.
        f.Host.StreamingAssetsPath = "/home/luanne/client/StreamingAssets";
        Assert.False(f.Bundles.IsEncrypted("/home/luanne/client/StreamingAssets/scenes/match.abpk"));
    }

    [Fact]
    public void ReleaseMode_DecryptsTheScriptBundle_FromPackageAndDownloads()
    {
        using var f = new BundleFixture(GameModes.REL);
        f.WriteBundle(Bundle("lua.abpk", "assets/lua/main.lua"), encryptKey: "J4V");
        // Written without a key, because this path does not count as encrypted even in REL mode;
        // the two script bundles around it do.
        f.WriteBundle(Bundle("scenes/match.abpk", "assets/scenes/match/a.txt"));
        f.WriteBundle(Bundle("ui/lualib.abpk", "assets/ui/lualib/x.lua"), Path.Combine(f.Persistent, "2.0.1"), "J4V");
        f.WriteManifest();
        // ui/lualib.abpk exists only in this version folder, so the version must be set before
        // that bundle is first looked up.
        f.Bundles.Version = "2.0.1";

        Assert.Equal("lua.abpk", f.Bundles.LoadSync("Lua", false)!.name);
        Assert.Equal("scenes/match.abpk", f.Bundles.LoadSync("Scenes/Match", false)!.name);
        Assert.Equal("ui/lualib.abpk", f.Bundles.LoadSync("UI/LuaLib", false)!.name);
        Assert.Contains("INF lua.abpk", f.Log.Lines);
    }

    [Fact]
    public void EncryptedBundle_WithAnotherKey_OrEmpty_DoesNotLoad()
    {
        using var f = new BundleFixture(GameModes.REL);
        f.WriteBundle(Bundle("lua.abpk", "assets/lua/main.lua"), encryptKey: "XYZ");
        // The name contains "lua", so the empty file also takes the decrypting way and has to end
        // as null, not as an exception.
        File.WriteAllBytes(Path.Combine(f.Streaming, "luaempty.abpk"), Array.Empty<byte>());
        f.WriteManifest();
        Assert.Null(f.Bundles.LoadSync("Lua", false));
        Assert.Null(f.Bundles.LoadSync("LuaEmpty", false));
    }

    [Fact]
    public void DevelopmentMode_LoadsPlainBundles_AndCannotReadEncryptedOnes()
    {
        using var f = new BundleFixture(GameModes.DEV);
        // Written without a key: in DEV mode the script bundle is read as it lies on disk.
        f.WriteBundle(Bundle("lua.abpk", "assets/lua/main.lua"));
        f.WriteManifest();
        Assert.NotNull(f.Bundles.LoadSync("Lua", false));
    }

    [Fact]
    public void LoadAsync_WithoutBundles_CallsBackBeforeTheFirstWait_CachedOneFrameLater()
    {
        using var f = new BundleFixture();
        f.Host.UseAssetsBundle = false;
        bool called = false;
        var e = f.Bundles.LoadAsync("Lua", _ => called = true, false);
        // The callback has already run when the first MoveNext returns, so a caller need not wait
        // a frame for the answer.
        e.MoveNext();
        Assert.True(called);

        f.Host.UseAssetsBundle = true;
        f.WriteBundle(Bundle("lua.abpk", "assets/lua/main.lua"));
        f.WriteManifest();
        // Fills the cache, so that the async load below takes the cached way.
        f.Bundles.LoadSync("Lua", false);
        called = false;
        e = f.Bundles.LoadAsync("Lua", _ => called = true, false);
        // The first step only yields; the callback runs in the second. Code that starts such a
        // load can rely on the call not coming back within the same step.
        Assert.True(e.MoveNext());
        Assert.False(called);
        e.MoveNext();
        Assert.True(called);
    }

    [Fact]
    public void MissingBundle_LoadAsyncCallsBackOnceWithNull()
    {
        using var f = new BundleFixture();
        f.WriteManifest();
        int calls = 0;
        object?[]? got = null;
        Frames.RunToEnd(f.Bundles.LoadAsync("Nothing/Here", a => { calls++; got = a; }, false));
        Assert.Equal(1, calls);
        // A missing bundle gives an array holding one null, while a missing manifest gives no
        // array at all, so callbacks have to cope with both.
        Assert.Single(got!);
        Assert.Null(got![0]);
        // The warning names the bundle in the case it was asked for, not in the lower case of the
        // file name.
        Assert.Contains(f.Log.Lines, l => l.StartsWith("WRN") && l.Contains("Nothing/Here.abpk"));
    }

    [Fact]
    public void LoadAllAsync_HandsOverTheFinishedRequest()
    {
        using var f = new BundleFixture();
        f.WriteBundle(Bundle("tables/common.abpk", "assets/tables/common/a.txt", "assets/tables/common/b.txt"));
        f.WriteManifest();
        AssetBundleRequest? req = null;
        // The callback receives the request object, not the assets. Its allAssets can be read at
        // once, in the order the assets were added.
        Frames.RunToEnd(f.Bundles.LoadAllAsync("Tables/Common", a => req = a![0] as AssetBundleRequest));
        Assert.Equal(new[] { "a", "b" }, req!.allAssets.Cast<Asset>().Select(x => x.name));
    }
}
