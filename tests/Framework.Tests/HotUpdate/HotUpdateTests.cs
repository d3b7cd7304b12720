using System.Text;
using System.Text.Json.Nodes;

namespace Framework.Tests;

public class HotUpdateTests
{
    private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

    private static readonly byte[] Table = B("{\"id\":1}");
    private static readonly byte[] Script = B("print('new')");
    private static readonly byte[] Big = Enumerable.Range(0, 300_000).Select(i => (byte)(i * 7)).ToArray();

    /// <summary>A package 1.0.1 whose content was updated once to 1.0.1 in the data folder (table and script recorded).</summary>
    private static UpdateFixture Installed()
    {
        var f = new UpdateFixture();
        f.Package("1.0.0", 1, ("tables/a.json", Table), ("lua/main.lua", Script));
        File.WriteAllText(Path.Combine(f.Data, "version.manifest"), UpdateFixture.VersionJson("1.0.0", 1));
        File.WriteAllText(Path.Combine(f.Data, "project.manifest"), UpdateFixture.ManifestJson("1.0.0", 1, new[] { ("tables/a.json", Table), ("lua/main.lua", Script) }));
        Directory.CreateDirectory(Path.Combine(f.Data, "1.0.1", "tables"));
        Directory.CreateDirectory(Path.Combine(f.Data, "1.0.1", "lua"));
        File.WriteAllBytes(Path.Combine(f.Data, "1.0.1", "tables", "a.json"), Table);
        File.WriteAllBytes(Path.Combine(f.Data, "1.0.1", "lua", "main.lua"), Script);
        return f;
    }

    public static IEnumerable<object[]> Scenarios() => new[]
    {
        new object[] { "success" }, new object[] { "changed file" }, new object[] { "bad md5" }, new object[] { "empty md5" },
        new object[] { "leaves the folder" }, new object[] { "absolute path" }, new object[] { "drive letter" },
        new object[] { "server down" }, new object[] { "cut body" }, new object[] { "size differs" },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void UpdateScenario_LeavesTheRightFilesAndManifests(string scenario)
    {
        using UpdateFixture f = Installed();
        byte[] newTable = B("{\"id\":2}");
        f.Serving.Files["tables/a.json"] = newTable;
        f.Serving.Files["lua/main.lua"] = Script;
        f.Serving.Files["ui/big.bytes"] = Big;
        string? url = "";
        switch (scenario)
        {
            case "success": f.Serving.Files["tables/a.json"] = Table; break;
            case "bad md5": f.Serving.Md5["tables/a.json"] = UpdateFixture.Md5(B("other")); break;
            case "empty md5": f.Serving.Md5["tables/a.json"] = ""; break;
            case "leaves the folder": f.Serving.Files["../../escaped.txt"] = B("x"); break;
            case "absolute path": f.Serving.Files["/tmp/escaped.txt"] = B("x"); break;
            case "drive letter": f.Serving.Files["C:/escaped.txt"] = B("x"); break;
            case "server down": url = "http://127.0.0.1:1/"; break;
            case "cut body": f.Serving.Cut["ui/big.bytes"] = 1000; break;
            case "size differs": f.Serving.Md5["tables/a.json"] = UpdateFixture.Md5(newTable); f.Serving.Files["tables/a.json"] = newTable; break;
        }
        if (scenario == "size differs")
        {
            // The manifest announces the new table, the download sends other bytes of another length.
            f.Server.Handler = WrapFile(f, "tables/a.json", B("{\"id\":2, \"pad\":1}"));
        }

        f.Run(url);
        if (f.UI.Last == HotupdateUI.State.Download_DiffFile)
        {
            Assert.Equal(((scenario == "success" ? 0 : newTable.Length) + Big.Length) / 1048576f, (float)f.UI.Args[^1]![0], 4);
            f.UI.Press();
            f.Settle();
        }

        string v102 = Path.Combine(f.Data, "1.0.2");
        var local = JsonNode.Parse(f.ReadData("project.manifest"))!["assets"]!.AsObject();
        switch (scenario)
        {
            case "success":
            case "changed file":
                bool changed = scenario == "changed file";
                Assert.Equal(1, f.Finished);
                Assert.Equal(changed ? new[] { "1.0.2/tables/a.json", "1.0.2/ui/big.bytes" } : new[] { "1.0.2/ui/big.bytes" }, f.FetchedFiles());
                Assert.Equal(changed ? newTable : Table, File.ReadAllBytes(Path.Combine(v102, "tables", "a.json")));
                Assert.Equal(Big, File.ReadAllBytes(Path.Combine(v102, "ui", "big.bytes")));
                Assert.Equal(Script, File.ReadAllBytes(Path.Combine(v102, "lua", "main.lua"))); // moved with the old folder
                Assert.False(Directory.Exists(Path.Combine(f.Data, "1.0.1")));
                Assert.Equal(UpdateFixture.VersionJson("1.0.0", 2, "0.0.9"), f.ReadData("version.manifest"));
                Assert.Equal(new[] { "tables/a.json", "lua/main.lua", "ui/big.bytes" }, local.Select(kv => kv.Key));
                Assert.Equal(UpdateFixture.Md5(changed ? newTable : Table), (string)local["tables/a.json"]!["md5"]!);
                Assert.Equal("1.0.2/", f.Files.Bundles.Version);
                Assert.Equal((2, "0.0.9"), (f.Files.Resources.SmallVersion, f.Files.Resources.ProductVersion));
                Assert.Equal(HotupdateUI.State.Download_End, f.UI.Last);
                break;
            case "bad md5":
            case "empty md5":
            case "size differs":
                Assert.Equal(0, f.Finished);
                Assert.Equal(HotupdateUI.State.Asset_Miss, f.UI.Last);
                Assert.False(File.Exists(Path.Combine(v102, "tables", "a.json.part")));
                Assert.Equal(Table, File.ReadAllBytes(Path.Combine(v102, "tables", "a.json"))); // the old, recorded file stays
                Assert.Equal(UpdateFixture.Md5(Table), (string)local["tables/a.json"]!["md5"]!);
                Assert.False(local.ContainsKey("ui/big.bytes"));
                Assert.Equal(UpdateFixture.VersionJson("1.0.0", 1), f.ReadData("version.manifest"));
                break;
            case "leaves the folder":
            case "absolute path":
            case "drive letter":
                Assert.Equal(0, f.Finished);
                Assert.Equal(HotupdateUI.State.DiffFile_Miss, f.UI.Last);
                Assert.Empty(f.FetchedFiles());
                Assert.False(File.Exists(Path.Combine(f.Files.Root, "escaped.txt")));
                Assert.False(File.Exists("/tmp/escaped.txt"));
                Assert.Equal(2, local.Count);
                Assert.Equal(UpdateFixture.VersionJson("1.0.0", 1), f.ReadData("version.manifest"));
                f.UI.Press();
                f.Settle();
                Assert.True(f.Calls.Quit);
                break;
            case "server down":
                Assert.Equal(0, f.Finished);
                Assert.Equal(HotupdateUI.State.Network_Error, f.UI.Last);
                Assert.True(Directory.Exists(Path.Combine(f.Data, "1.0.1")));
                Assert.Equal(UpdateFixture.VersionJson("1.0.0", 1), f.ReadData("version.manifest"));
                f.UI.Press();
                f.Settle();
                Assert.True(f.Calls.Quit);
                break;
            case "cut body":
                Assert.Equal(0, f.Finished);
                Assert.Equal(HotupdateUI.State.Network_Error, f.UI.Last);
                Assert.False(File.Exists(Path.Combine(v102, "ui", "big.bytes")));
                Assert.True(local.ContainsKey("tables/a.json")); // fetched before the cut one, and recorded
                Assert.False(local.ContainsKey("ui/big.bytes"));
                Assert.Equal(UpdateFixture.VersionJson("1.0.0", 1), f.ReadData("version.manifest"));
                break;
        }
    }

    private static Func<LoopbackHttpServer.Request, LoopbackHttpServer.Response> WrapFile(UpdateFixture f, string name, byte[] body)
    {
        Func<LoopbackHttpServer.Request, LoopbackHttpServer.Response> inner = f.Server.Handler;
        return req => req.Path.EndsWith("/" + name) ? new LoopbackHttpServer.Response { Body = body } : inner(req);
    }

    [Fact]
    public void AssetMiss_Retry_FetchesOnlyWhatIsNotRecorded()
    {
        using UpdateFixture f = Installed();
        byte[] newTable = B("{\"id\":2}");
        f.Serving.Files["tables/a.json"] = newTable;
        f.Serving.Files["ui/big.bytes"] = Big;
        f.Serving.Missing.Add("ui/big.bytes");
        f.Run();
        f.UI.Press(); // confirm the download
        f.Settle();
        Assert.Equal(HotupdateUI.State.Asset_Miss, f.UI.Last);
        Assert.Equal(0, f.Finished);

        f.Serving.Missing.Clear();
        f.UI.Press(); // "download again": the server check runs again
        f.Settle();
        if (f.UI.Last == HotupdateUI.State.Download_DiffFile) { f.UI.Press(); f.Settle(); }
        Assert.Equal(1, f.Finished);
        Assert.Equal(new[] { "1.0.2/tables/a.json", "1.0.2/ui/big.bytes", "1.0.2/ui/big.bytes" }, f.FetchedFiles());
        Assert.Equal(2, f.UpdateRequests.Count);
        Assert.Equal(Big, File.ReadAllBytes(Path.Combine(f.Data, "1.0.2", "ui", "big.bytes")));
        Assert.Equal(UpdateFixture.VersionJson("1.0.0", 2, "0.0.9"), f.ReadData("version.manifest"));
    }

    [Fact]
    public void Interrupted_NextStart_FetchesOnlyTheUnrecordedFiles()
    {
        using UpdateFixture f = Installed();
        byte[] newTable = B("{\"id\":2}");
        f.Serving.Files["tables/a.json"] = newTable;
        f.Serving.Files["ui/big.bytes"] = Big;
        f.Serving.Cut["ui/big.bytes"] = 10;
        f.Run();
        f.UI.Press();
        f.Settle();
        Assert.Equal(HotupdateUI.State.Network_Error, f.UI.Last);

        // The next start over the same folders: the old folder is gone (moved), so nothing moves; only the cut file is fetched.
        f.Serving.Cut.Clear();
        f.Server.Requests.Clear();
        f.Run();
        if (f.UI.Last == HotupdateUI.State.Download_DiffFile) { f.UI.Press(); f.Settle(); }
        Assert.Equal(new[] { "1.0.2/ui/big.bytes" }, f.FetchedFiles());
        Assert.Equal(1, f.Finished);
    }

    [Fact]
    public void FirstStart_ResetsTheDataFolderFromThePackage_KeepingSettings_AndAsksWithThePackageVersion()
    {
        using var f = new UpdateFixture();
        f.Package("1.2.0", 5, ("tables/a.json", Table));
        File.WriteAllText(Path.Combine(f.Data, "settings.json"), "{\"DefaultLanguage\":\"en\"}");
        File.WriteAllText(Path.Combine(f.Data, "stale.bin"), "old");
        Directory.CreateDirectory(Path.Combine(f.Data, "0.9.1"));
        f.Serving.HasPkg = 0;
        f.Run();
        Assert.Equal(1, f.Finished);
        Assert.False(File.Exists(Path.Combine(f.Data, "stale.bin")));
        Assert.False(Directory.Exists(Path.Combine(f.Data, "0.9.1")));
        Assert.True(File.Exists(Path.Combine(f.Data, "settings.json")));
        Assert.Equal(File.ReadAllText(Path.Combine(f.Files.Streaming, "project.manifest")), f.ReadData("project.manifest"));
        Assert.Equal(UpdateFixture.VersionJson("1.2.0", 5), f.ReadData("version.manifest")); // hasPkg 0: not rewritten
        JsonNode data = f.UpdateRequests.Single()["data"]!;
        Assert.Equal("{\"channelId\":3,\"version\":\"1.2.0\",\"pkgVer\":5,\"producVer\":\"0.0.8\",\"md5\":\"pkgmd5\"}", data.ToJsonString());
        Assert.Equal("1.2.5/", f.Files.Bundles.Version);
        Assert.Equal(HotupdateUI.State.Text, f.UI.Last);
        Assert.Equal("检查本地文件中...", f.UI.Args[^1]![0]);
    }

    [Theory]
    [InlineData("1.2.0", 5, "1.2.0", 5, false)]
    [InlineData("1.2.0", 5, "1.2.0", 6, true)]
    [InlineData("1.2.0", 5, "1.3.0", 0, true)]
    [InlineData("1.3.0", 0, "1.2.9", 99, false)]
    public void PackageNewerThanData_OnlyThenCopiesThePackage(string dataLarge, int dataSmall, string pkgLarge, int pkgSmall, bool copies)
    {
        using var f = new UpdateFixture();
        f.Package(pkgLarge, pkgSmall);
        File.WriteAllText(Path.Combine(f.Data, "version.manifest"), UpdateFixture.VersionJson(dataLarge, dataSmall));
        File.WriteAllText(Path.Combine(f.Data, "marker"), "");
        f.Serving.HasPkg = 0;
        f.Run();
        Assert.Equal(!copies, File.Exists(Path.Combine(f.Data, "marker")));
        Assert.Equal(copies ? pkgLarge : dataLarge, (string)f.UpdateRequests.Single()["data"]!["version"]!);
    }

    [Fact]
    public void NoVersionAnywhere_FinishesWithoutAsking()
    {
        using var f = new UpdateFixture();
        int frames = f.Run();
        Assert.Equal(1, f.Finished);
        Assert.Empty(f.Server.Requests);
        Assert.Equal("0.0.0/", f.Files.Bundles.Version);
        Assert.Equal(new[] { HotupdateUI.State.Text, HotupdateUI.State.Text }, f.UI.States);
        Assert.True(frames >= 3);
    }

    [Fact]
    public void NoUpdateServerSet_FinishesOnTheLocalContent()
    {
        using var f = new UpdateFixture();
        f.Package("1.0.0", 3);
        f.Run(serverUrl: null);
        Assert.Equal(1, f.Finished);
        Assert.Empty(f.Server.Requests);
        Assert.Equal("1.0.3/", f.Files.Bundles.Version);
        Assert.Equal(3, f.Files.Resources.SmallVersion);
    }

    [Fact]
    public void DevelopmentBuild_FinishesAtOnce()
    {
        using var f = new UpdateFixture();
        f.Files.Host.GameMode = GameModes.DEV;
        f.Package("1.0.0", 3);
        var p = new Patching(f.Files.Host, f.Files.Bundles, f.Files.Resources, UpdateSettings.From(new List<string>(), f.Server.BaseUrl), f.Calls, f.Http);
        int calls = 0;
        p.StartPatching(() => calls++);
        Assert.Equal(1, calls);
        Assert.Equal(0, f.Files.Frames.Count);
    }

    [Fact]
    public void NoUpdateScreen_ProcessFinishesAtOnce()
    {
        using var f = new UpdateFixture();
        var p = new Patching(f.Files.Host, f.Files.Bundles, f.Files.Resources, UpdateSettings.From(new List<string>(), f.Server.BaseUrl), f.Calls, f.Http);
        int calls = 0;
        p.StartPatching(() => calls++);
        Frames.RunToEnd(p.Process());
        Assert.Equal(1, calls);
        Assert.Empty(f.Server.Requests);
    }

    [Theory]
    [InlineData(500, 1, 0, 0, HotupdateUI.State.Network_Error)]
    [InlineData(200, 0, 1, 0, null)]   // server down wins over a full update
    [InlineData(200, 1, 1, 1, null)]   // the channel's full update wins over a patch
    [InlineData(200, 1, 0, 0, HotupdateUI.State.Text)]
    public void Reply_Decides(int code, int status, int has, int hasPkg, HotupdateUI.State? last)
    {
        using UpdateFixture f = Installed();
        f.Serving.Code = code;
        f.Serving.ServerStatus = status;
        f.Serving.Has = has;
        f.Serving.HasPkg = hasPkg;
        f.Serving.Notice = "maintenance until 10:00";
        f.Run();
        if (last != null) Assert.Equal(last, f.UI.Last);
        else Assert.Equal(HotupdateUI.State.Download_Version, f.UI.Last);
        Assert.Equal(status == 0 && code == 200 ? "maintenance until 10:00" : null, f.UI.ServerDown);
        Assert.Equal(code == 200 && status == 1 && has == 1 ? new[] { "d1", "http://channel/", "new season", "12", "1" } : null, f.Calls.Cdn);
        Assert.Equal(last == HotupdateUI.State.Text ? 1 : 0, f.Finished);
        Assert.Empty(f.FetchedFiles());
        Assert.Equal(UpdateFixture.VersionJson("1.0.0", 1), f.ReadData("version.manifest"));
    }

    [Fact]
    public void UnchangedServerManifest_WritesTheServerVersion()
    {
        using UpdateFixture f = Installed();
        f.Serving.Files["tables/a.json"] = Table;
        f.Serving.Files["lua/main.lua"] = Script;
        f.Serving.Md5["tables/a.json"] = UpdateFixture.Md5(Table);
        f.Serving.Md5["lua/main.lua"] = UpdateFixture.Md5(Script);
        f.Run();
        Assert.Equal(1, f.Finished);
        Assert.Contains(HotupdateUI.State.Download_End, f.UI.States);
        Assert.Empty(f.FetchedFiles());
        Assert.Equal(UpdateFixture.VersionJson("1.0.0", 2, "0.0.9"), f.ReadData("version.manifest"));
    }

    [Fact]
    public void ZeroSizeChanges_AreFetchedWithoutAsking_AndTheCommonTableGoesToTheDataFolder()
    {
        using UpdateFixture f = Installed();
        f.Serving.Files["tables/a.json"] = Table;
        f.Serving.Files["lua/main.lua"] = Script;
        f.Serving.Md5["tables/a.json"] = UpdateFixture.Md5(Table);
        f.Serving.Md5["lua/main.lua"] = UpdateFixture.Md5(Script);
        f.Serving.Files["tables/common.table.bytes"] = Array.Empty<byte>();
        f.Serving.Files["ui/empty.txt"] = Array.Empty<byte>();
        f.Run();
        Assert.DoesNotContain(HotupdateUI.State.Download_DiffFile, f.UI.States);
        Assert.Equal(1, f.Finished);
        Assert.True(File.Exists(Path.Combine(f.Data, "common.table")));
        Assert.False(File.Exists(Path.Combine(f.Data, "1.0.2", "tables", "common.table.bytes")));
        Assert.True(File.Exists(Path.Combine(f.Data, "1.0.2", "ui", "empty.txt")));
    }

    [Fact]
    public void UnsafeVersionFromTheServer_IsRefused()
    {
        using UpdateFixture f = Installed();
        f.Serving.Version = "../../x";
        f.Run();
        Assert.Equal(HotupdateUI.State.Network_Error, f.UI.Last);
        Assert.True(Directory.Exists(Path.Combine(f.Data, "1.0.1")));
        Assert.Equal(0, f.Finished);
    }
}
