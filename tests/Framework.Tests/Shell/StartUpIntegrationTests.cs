/*
 * Runs the real start-up scene over a small package folder on disk and checks that the resource
 * managers it creates can load from that package. The constructor supplies the package content and
 * names LuaProbe as the Lua manager before the scene is loaded. The test then steps frames until
 * the probe is registered, which shows that the update step has ended, and from there on works
 * with the managers the start-up made.
 */
using Platform;
using Platform.Sdk;

namespace Framework.Tests;

/// <summary>The resource layer inside the real start-up: managers on the start-up object, routines on its loop.</summary>
public class StartUpIntegrationTests : IDisposable
{
    private sealed class LuaProbe : Manager, ILuaHost
    {
        public HotupdateUI? UIScript { get; set; }
    }

    private readonly StartUpWorld _start;

    public StartUpIntegrationTests()
    {
        _start = new StartUpWorld("resstart-", package =>
        {
            Directory.CreateDirectory(Path.Combine(package, "TableConfig"));
            File.WriteAllText(Path.Combine(package, "version.manifest"), UpdateFixture.VersionJson("1.0.0", 4));
            File.WriteAllText(Path.Combine(package, "project.manifest"), UpdateFixture.ManifestJson("1.0.0", 4, Array.Empty<(string, byte[])>()));
            File.WriteAllText(Path.Combine(package, "TableConfig", "loose.json"), "loose");
            File.WriteAllBytes(Path.Combine(package, "tableconfig.abpk"),
                new AssetBundleBuilder("tableconfig.abpk").AddText("assets/tableconfig/common_skill_info.json", "skills").ToBytes());
            File.WriteAllBytes(Path.Combine(package, "StreamingAssets"),
                AssetBundleBuilder.ManifestBundle(AssetBundleManifest.FromDirectDependencies(new[] { ("tableconfig.abpk", Array.Empty<string>()) })));
        });
        ShellServices.Current.LuaManagerType = typeof(LuaProbe);
    }

    [Fact]
    public void StartUp_RegistersTheManagers_FinishesTheUpdateWithoutAServer_AndLoadsByName()
    {
        InitScene.Register();
        _start.World.LoadFirstScene(InitScene.Name);
        // Stops as soon as the probe is registered, and gives up after 20 frames so that a stuck
        // start-up fails the next assertion instead of hanging.
        for (int i = 0; i < 20 && AppFacade.Instance.GetManager<LuaProbe>() == null; i++) _start.World.Step(1f / 30f);

        Assert.NotNull(AppFacade.Instance.GetManager<LuaProbe>());
        var res = (ResourceManager)AppFacade.Instance.ResMgr!;
        var bundles = (AssetBundleManager)AppFacade.Instance.ABMgr!;
        Assert.NotNull(AppFacade.Instance.DataMgr);
        // Both numbers come from the version manifest written above: "1.0.0" with small version 4
        // gives the folder "1.0.4/".
        Assert.Equal("1.0.4/", bundles.Version);
        Assert.Equal(4, res.SmallVersion);
        Assert.StartsWith("P0.0.8 V", AppConst.VersionStr);

        Assert.Equal("skills", res.LoadText("TableConfig/common_skill_info"));
        Assert.Equal("loose", res.LoadText("TableConfig/loose"));
        AssetBundle b = bundles.LoadSync("TableConfig", false)!;
        object? got = null;
        // A missing asset arrives as null, so it is turned into "none"; a null in got then means
        // only that the callback has not run yet.
        res.LoadAsync("TableConfig/missing", typeof(TextAsset), a => got = a[0] ?? "none", false);
        for (int i = 0; i < 5 && got == null; i++) _start.World.Step(1f / 30f);
        Assert.Equal("none", got);
        // The delayed unload runs on the start-up object's loop: 3 s after the last use the bundle goes.
        for (int i = 0; i < 100; i++) _start.World.Step(1f / 30f);
        // 100 steps of 1/30 s make about 3.33 s, just past the 3 s delay.
        Assert.False(b.IsLoaded);
    }

    public void Dispose() => _start.Dispose();
}
