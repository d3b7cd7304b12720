/*
 * Runs a whole content update against a loopback server and checks the files, manifests and screen
 * states it leaves behind. A test builds an UpdateFixture, bare or through Installed, sets what
 * the server offers in f.Serving and calls Run, which goes on until the update finishes or waits
 * for a button. Press followed by Settle carries it past such a stop. The larger scenarios sit in
 * s_cases as a setup action plus Check delegates, which one theory looks up by name. The remaining
 * tests take start-up choices, server replies, retries and refusals singly.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Framework.Tests;

public class HotUpdateTests
{
    private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>
    /// Both tables are 8 bytes long, so a change from one to the other shows in the md5 and not in
    /// the size.
    /// </summary>
    private static readonly byte[] s_table = B("{\"id\":1}");
    private static readonly byte[] s_newTable = B("{\"id\":2}");
    private static readonly byte[] s_script = B("print('new')");
    /// <summary>
    /// The cast keeps the low 8 bits of i * 7, so the pattern repeats every 256 bytes. At 300,000
    /// bytes the file can be cut in mid-body and comes to about 0.2861 MB in the dialog.
    /// </summary>
    private static readonly byte[] s_big = Enumerable.Range(0, 300_000).Select(i => (byte)(i * 7)).ToArray();

    /// <summary>A package 1.0.1 whose content was updated once to 1.0.1 in the data folder (table and script recorded).</summary>
    private static UpdateFixture Installed()
    {
        // The caller owns the returned fixture and disposes it. Large version 1.0.0 with small
        // version 1 names the folder 1.0.1, because the small version takes the place of the third
        // part.
        var f = new UpdateFixture();
        f.Package("1.0.0", 1, ("tables/a.json", s_table), ("lua/main.lua", s_script));
        // The data folder records the same version as the package. With an equal version the
        // package is not copied over the data folder at start, which would otherwise clear away
        // the files laid out here.
        File.WriteAllText(Path.Combine(f.Data, "version.manifest"), UpdateFixture.VersionJson("1.0.0", 1));
        // The md5 values recorded here have to match the bytes written below, since the server's
        // list is compared with this record to decide what to download.
        File.WriteAllText(Path.Combine(f.Data, "project.manifest"), UpdateFixture.ManifestJson("1.0.0", 1, new[] { ("tables/a.json", s_table), ("lua/main.lua", s_script) }));
        Directory.CreateDirectory(Path.Combine(f.Data, "1.0.1", "tables"));
        Directory.CreateDirectory(Path.Combine(f.Data, "1.0.1", "lua"));
        File.WriteAllBytes(Path.Combine(f.Data, "1.0.1", "tables", "a.json"), s_table);
        File.WriteAllBytes(Path.Combine(f.Data, "1.0.1", "lua", "main.lua"), s_script);
        return f;
    }

    /// <summary>
    /// One update over <see cref="Installed"/> to 1.0.2, whose server offers a changed table, the same script and a
    /// new big file: what the case changes on the server, the bytes the confirmation dialog announces (when it shows),
    /// where the update stops, and what must hold afterwards.
    /// </summary>
    public sealed record UpdateCase(Action<UpdateFixture> Setup, int? ConfirmBytes, HotupdateUI.State Screen, int Finished, params Check[] After);

    /// <summary>One thing that must hold once the update stopped; the project manifest as the client left it is at hand.</summary>
    public delegate void Check(UpdateFixture f, JsonObject recorded);

    /// <summary>
    /// The server announces large version 1.0.0 with small version 2, which gives this folder. The
    /// same text, slash included, serves as the prefix of request paths, as the folder below the
    /// data folder and as the version the bundle layer reports.
    /// </summary>
    private const string V102 = "1.0.2/";
    private const string V101 = "1.0.1/";
    /// <summary>Where 1.0.2 is staged beside the running 1.0.1 until every file is in.</summary>
    private const string Staged = "1.0.2.next/";

    /// <summary>
    /// Static field initialisers run from top to bottom, so this table has to stay below the byte
    /// arrays; s_big.Length would fail on null otherwise. OldVersionFile and ButtonQuits can stand
    /// further down because they are properties, evaluated when read. In "success" the server's
    /// table equals the recorded one, so the dialog announces only the 300,000 bytes of the big
    /// file; with the changed table it is 300,008. Taken from the staging folder,
    /// "../../escaped.txt" would land beside the data folder, which is where
    /// NoFile("../escaped.txt") looks.
    /// </summary>
    private static readonly Dictionary<string, UpdateCase> s_cases = new()
    {
        ["success"] = new(f => f.Serving.Files["tables/a.json"] = s_table, s_big.Length, HotupdateUI.State.Download_End, 1,
            Fetched(V102 + "ui/big.bytes"), HasFile(V102 + "tables/a.json", s_table), HasFile(V102 + "ui/big.bytes", s_big),
            HasFile(V102 + "lua/main.lua", s_script), NoFolder("1.0.1"), VersionFile("1.0.0", 2, "0.0.9"),
            RecordedNames("tables/a.json", "lua/main.lua", "ui/big.bytes"), Recorded("tables/a.json", s_table), NowOn(V102, 2, "0.0.9")),
        ["changed file"] = new(_ => { }, s_newTable.Length + s_big.Length, HotupdateUI.State.Download_End, 1,
            Fetched(V102 + "tables/a.json", V102 + "ui/big.bytes"), HasFile(V102 + "tables/a.json", s_newTable), HasFile(V102 + "ui/big.bytes", s_big),
            HasFile(V102 + "lua/main.lua", s_script), NoFolder("1.0.1"), VersionFile("1.0.0", 2, "0.0.9"),
            RecordedNames("tables/a.json", "lua/main.lua", "ui/big.bytes"), Recorded("tables/a.json", s_newTable), NowOn(V102, 2, "0.0.9")),

        // A file the server got wrong: the running version's folder and record stay as they were; nothing is switched.
        ["bad md5"] = new(f => f.Serving.Md5["tables/a.json"] = UpdateFixture.Md5(B("other")), s_newTable.Length + s_big.Length, HotupdateUI.State.Asset_Miss, 0,
            NoFile(Staged + "tables/a.json.part"), HasFile(V101 + "tables/a.json", s_table), NoFolder("1.0.2"), Recorded("tables/a.json", s_table), NotRecorded("ui/big.bytes"), OldVersionFile),
        ["empty md5"] = new(f => f.Serving.Md5["tables/a.json"] = "", s_newTable.Length + s_big.Length, HotupdateUI.State.Asset_Miss, 0,
            NoFile(Staged + "tables/a.json.part"), HasFile(V101 + "tables/a.json", s_table), NoFolder("1.0.2"), Recorded("tables/a.json", s_table), NotRecorded("ui/big.bytes"), OldVersionFile),
        // The manifest announces the new table, the download sends other bytes of another length.
        ["size differs"] = new(f => { f.Serving.Md5["tables/a.json"] = UpdateFixture.Md5(s_newTable); f.Serving.Files["tables/a.json"] = s_newTable; f.Server.Handler = WrapFile(f, "tables/a.json", B("{\"id\":2, \"pad\":1}")); },
            s_newTable.Length + s_big.Length, HotupdateUI.State.Asset_Miss, 0,
            NoFile(Staged + "tables/a.json.part"), HasFile(V101 + "tables/a.json", s_table), NoFolder("1.0.2"), Recorded("tables/a.json", s_table), NotRecorded("ui/big.bytes"), OldVersionFile),

        // A manifest naming a file outside the version folder is refused whole: nothing is fetched or written.
        ["leaves the folder"] = new(f => f.Serving.Files["../../escaped.txt"] = B("x"), null, HotupdateUI.State.DiffFile_Miss, 0,
            Fetched(), NoFile("../escaped.txt"), NoFile("/tmp/escaped.txt"), RecordedCount(2), OldVersionFile, ButtonQuits),
        ["absolute path"] = new(f => f.Serving.Files["/tmp/escaped.txt"] = B("x"), null, HotupdateUI.State.DiffFile_Miss, 0,
            Fetched(), NoFile("../escaped.txt"), NoFile("/tmp/escaped.txt"), RecordedCount(2), OldVersionFile, ButtonQuits),
        ["drive letter"] = new(f => f.Serving.Files["C:/escaped.txt"] = B("x"), null, HotupdateUI.State.DiffFile_Miss, 0,
            Fetched(), NoFile("../escaped.txt"), NoFile("/tmp/escaped.txt"), RecordedCount(2), OldVersionFile, ButtonQuits),

        ["server down"] = new(f => f.ServerUrl = "http://127.0.0.1:1/", null, HotupdateUI.State.Network_Error, 0,
            HasFolder("1.0.1"), OldVersionFile, ButtonQuits),
        // The big file's body stops early: the table fetched before it waits in the staging folder, the big file is not
        // kept, and the running version's folder and record are untouched.
        ["cut body"] = new(f => f.Serving.Cut["ui/big.bytes"] = 1000, s_newTable.Length + s_big.Length, HotupdateUI.State.Network_Error, 0,
            NoFile(V102 + "ui/big.bytes"), NoFile(Staged + "ui/big.bytes"), HasFile(Staged + "tables/a.json", s_newTable),
            HasFile(V101 + "tables/a.json", s_table), Recorded("tables/a.json", s_table), NotRecorded("ui/big.bytes"), OldVersionFile),
    };

    /// <summary>
    /// Passes only the names, because a string can be serialised and listed as a test of its own,
    /// while an UpdateCase full of delegates cannot. The theory looks the case up again by its key.
    /// </summary>
    public static IEnumerable<object[]> Scenarios() => s_cases.Keys.Select(k => new object[] { k });

    /// <summary>
    /// Starts from the installed 1.0.1, offers the three files, lets the case alter the offer, and
    /// runs until the update stops for good, confirming the download on the way if asked. The
    /// finish count and the screen are compared before the checks of the case, so a wrong ending is
    /// reported first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenarios))]
    public void UpdateScenario_LeavesTheRightFilesAndManifests(string scenario)
    {
        UpdateCase c = s_cases[scenario];
        using UpdateFixture f = Installed();
        // The common offer is set before c.Setup, so that a case can overwrite a single entry.
        // "success" relies on this when it puts the old table back.
        f.Serving.Files["tables/a.json"] = s_newTable;
        f.Serving.Files["lua/main.lua"] = s_script;
        f.Serving.Files["ui/big.bytes"] = s_big;
        c.Setup(f);

        f.Run();
        if (f.UI.Last == HotupdateUI.State.Download_DiffFile)
        {
            // A case with null for ConfirmBytes ends before any download is offered, so reaching
            // the dialog fails it here.
            Assert.NotNull(c.ConfirmBytes);
            // The dialog's first argument is the size in megabytes of 1,048,576 bytes. For 300,008
            // bytes that is 0.2861, compared to four decimals to allow for float rounding.
            Assert.Equal(c.ConfirmBytes!.Value / 1048576f, (float)f.UI.Args[^1]![0], 4);
            // The button's callback confirms the download; Settle then lets the update run on to
            // its next stop, which is the one judged below.
            f.UI.Press();
            f.Settle();
        }

        Assert.Equal(c.Finished, f.Finished);
        Assert.Equal(c.Screen, f.UI.Last);
        // Parsed once after the update has stopped, so each check sees the record as it was left
        // on disk. The indexer and AsObject make a manifest without an "assets" object fail here.
        JsonObject recorded = JsonNode.Parse(f.ReadData("project.manifest"))!["assets"]!.AsObject();
        // The checks run in the order written in the case. ButtonQuits presses a button and so
        // changes the state, which is why the cases that use it list it last.
        foreach (Check check in c.After) check(f, recorded);
    }

    /// <summary>
    /// Path.Combine returns the second path alone when that one is rooted.
    /// NoFile("/tmp/escaped.txt") therefore looks at that absolute place and not below the data
    /// folder.
    /// </summary>
    private static string DataPath(UpdateFixture f, string rel) => Path.Combine(f.Data, rel);

    /// <summary>
    /// Compares the order as well as the names, so the downloads must come in the listed sequence.
    /// Called without names, it demands that no file was requested.
    /// </summary>
    private static Check Fetched(params string[] files) => (f, _) => Assert.Equal(files, f.FetchedFiles());
    private static Check HasFile(string rel, byte[] bytes) => (f, _) => Assert.Equal(bytes, File.ReadAllBytes(DataPath(f, rel)));
    private static Check NoFile(string rel) => (f, _) => Assert.False(File.Exists(DataPath(f, rel)), rel);
    private static Check HasFolder(string rel) => (f, _) => Assert.True(Directory.Exists(DataPath(f, rel)), rel);
    private static Check NoFolder(string rel) => (f, _) => Assert.False(Directory.Exists(DataPath(f, rel)), rel);
    /// <summary>
    /// The file is compared as text, so field order and spacing count along with the values.
    /// </summary>
    private static Check VersionFile(string large, int small, string product) => (f, _) => Assert.Equal(UpdateFixture.VersionJson(large, small, product), f.ReadData("version.manifest"));
    /// <summary>
    /// While the version file still says 1.0.0 with small version 1, the client remains on folder
    /// 1.0.1. The failing cases use this to show that no switch took place.
    /// </summary>
    private static Check OldVersionFile => (f, _) => Assert.Equal(UpdateFixture.VersionJson("1.0.0", 1), f.ReadData("version.manifest"));
    /// <summary>
    /// JsonObject keeps its entries in file order, so this also checks the sequence: the names
    /// already recorded first, the new file at the end.
    /// </summary>
    private static Check RecordedNames(params string[] names) => (_, r) => Assert.Equal(names, r.Select(kv => kv.Key));
    private static Check RecordedCount(int n) => (_, r) => Assert.Equal(n, r.Count);
    private static Check Recorded(string name) => (_, r) => Assert.True(r.ContainsKey(name), name);
    /// <summary>
    /// Tells an old entry from a replaced one under the same name: the recorded md5 must be that of
    /// the given bytes. A missing entry fails as well, on the null indexer result.
    /// </summary>
    private static Check Recorded(string name, byte[] bytes) => (_, r) => Assert.Equal(UpdateFixture.Md5(bytes), (string)r[name]!["md5"]!);
    private static Check NotRecorded(string name) => (_, r) => Assert.False(r.ContainsKey(name), name);

    /// <summary>The bundle layer and the resource manager are on the new version.</summary>
    private static Check NowOn(string bundleVersion, int small, string product) => (f, _) =>
    {
        // Files on disk are not enough for a finished update: the running objects must have been
        // told too. The bundle layer holds the folder with its slash, the resource manager the
        // small and product versions.
        Assert.Equal(bundleVersion, f.Files.Bundles.Version);
        Assert.Equal((small, product), (f.Files.Resources.SmallVersion, f.Files.Resources.ProductVersion));
    };

    /// <summary>The dialog's button ends the application.</summary>
    private static Check ButtonQuits => (f, _) =>
    {
        // Quit is set by the dialog's callback, so the button has to be pressed and the work it
        // starts run out before the flag is read.
        f.UI.Press();
        f.Settle();
        Assert.True(f.Calls.Quit);
    };

    private static Func<LoopbackHttpServer.Request, LoopbackHttpServer.Response> WrapFile(UpdateFixture f, string name, byte[] body)
    {
        // The current handler is read here, before the caller assigns the wrapper to
        // f.Server.Handler. Reading the property inside the lambda instead would make the wrapper
        // call itself without end.
        Func<LoopbackHttpServer.Request, LoopbackHttpServer.Response> inner = f.Server.Handler;
        // The leading slash makes the match start at a whole path part: "/1.0.2/tables/a.json"
        // matches, "/1.0.2/xtables/a.json" does not. Other requests, such as the update check and
        // the manifest, get the usual answer.
        return req => req.Path.EndsWith("/" + name) ? new LoopbackHttpServer.Response { Body = body } : inner(req);
    }

    /// <summary>
    /// A file missing on the server stops the update with a retry button. Retrying repeats the
    /// server check but keeps what has already arrived, so only the missing file is requested
    /// again.
    /// </summary>
    [Fact]
    public void AssetMiss_Retry_FetchesOnlyWhatIsNotRecorded()
    {
        using UpdateFixture f = Installed();
        f.Serving.Files["tables/a.json"] = s_newTable;
        f.Serving.Files["ui/big.bytes"] = s_big;
        f.Serving.Missing.Add("ui/big.bytes");
        f.Run();
        f.UI.Press(); // confirm the download
        f.Settle();
        Assert.Equal(HotupdateUI.State.Asset_Miss, f.UI.Last);
        Assert.Equal(0, f.Finished);

        // The file has to be back on the server before the button is pressed, because the press
        // starts the new attempt.
        f.Serving.Missing.Clear();
        f.UI.Press(); // "download again": the server check runs again
        f.Settle();
        // The second pass may or may not ask for confirmation again; the test accepts both and
        // confirms if it does.
        if (f.UI.Last == HotupdateUI.State.Download_DiffFile) { f.UI.Press(); f.Settle(); }
        Assert.Equal(1, f.Finished);
        // The big file is listed twice because the request that failed counts too. The table
        // appears once, which shows that its first download was reused.
        Assert.Equal(new[] { "1.0.2/tables/a.json", "1.0.2/ui/big.bytes", "1.0.2/ui/big.bytes" }, f.FetchedFiles());
        Assert.Equal(2, f.UpdateRequests.Count);
        Assert.Equal(s_big, File.ReadAllBytes(Path.Combine(f.Data, "1.0.2", "ui", "big.bytes")));
        Assert.Equal(UpdateFixture.VersionJson("1.0.0", 2, "0.0.9"), f.ReadData("version.manifest"));
    }

    /// <summary>
    /// Covers the same reuse across a restart: the first run ends in a network error after 10 bytes
    /// of the big file, and the second Run must take the table from what the first one left on
    /// disk.
    /// </summary>
    [Fact]
    public void Interrupted_NextStart_FetchesOnlyTheUnrecordedFiles()
    {
        using UpdateFixture f = Installed();
        f.Serving.Files["tables/a.json"] = s_newTable;
        f.Serving.Files["ui/big.bytes"] = s_big;
        f.Serving.Cut["ui/big.bytes"] = 10;
        f.Run();
        f.UI.Press();
        f.Settle();
        Assert.Equal(HotupdateUI.State.Network_Error, f.UI.Last);

        // The next start over the same folders: the old folder is gone (moved), so nothing moves; only the cut file is fetched.
        f.Serving.Cut.Clear();
        // FetchedFiles reports from the recorded requests, so they are emptied to leave only the
        // second run's downloads in the comparison below.
        f.Server.Requests.Clear();
        f.Run();
        if (f.UI.Last == HotupdateUI.State.Download_DiffFile) { f.UI.Press(); f.Settle(); }
        Assert.Equal(new[] { "1.0.2/ui/big.bytes" }, f.FetchedFiles());
        // The count runs over both starts; the interrupted one added nothing to it.
        Assert.Equal(1, f.Finished);
    }

    /// <summary>
    /// With no version.manifest in the data folder, the package counts as newer. The folder is
    /// emptied except for the settings files and filled from the package, and the package's version
    /// is then sent to the server.
    /// </summary>
    [Fact]
    public void FirstStart_ResetsTheDataFolderFromThePackage_KeepingSettings_AndAsksWithThePackageVersion()
    {
        using var f = new UpdateFixture();
        f.Package("1.2.0", 5, ("tables/a.json", s_table));
        File.WriteAllText(Path.Combine(f.Data, "settings.json"), "{\"DefaultLanguage\":\"en\"}");
        // The copy kept of a settings file that could not be read at this start.
        File.WriteAllText(Path.Combine(f.Data, "settings.json.bad"), "{ \"DefaultLanguage\": ");
        // An unknown file and an old version folder stand for leftovers, so the reset is tested on
        // both files and directories.
        File.WriteAllText(Path.Combine(f.Data, "stale.bin"), "old");
        Directory.CreateDirectory(Path.Combine(f.Data, "0.9.1"));
        // A zero here means the server has no patch to offer, so the run ends on the package's
        // content and the results of the reset can be inspected unchanged.
        f.Serving.HasPkg = 0;
        f.Run();
        Assert.Equal(1, f.Finished);
        Assert.False(File.Exists(Path.Combine(f.Data, "stale.bin")));
        Assert.False(Directory.Exists(Path.Combine(f.Data, "0.9.1")));
        Assert.True(File.Exists(Path.Combine(f.Data, "settings.json")));
        Assert.True(File.Exists(Path.Combine(f.Data, "settings.json.bad")));
        Assert.Equal(File.ReadAllText(Path.Combine(f.Files.Streaming, "project.manifest")), f.ReadData("project.manifest"));
        Assert.Equal(UpdateFixture.VersionJson("1.2.0", 5), f.ReadData("version.manifest")); // hasPkg 0: not rewritten
        JsonNode data = f.UpdateRequests.Single()["data"]!;
        // Compared as text, so the order and exact spelling of the keys are part of what is
        // checked, "producVer" included.
        Assert.Equal("{\"channelId\":3,\"version\":\"1.2.0\",\"pkgVer\":5,\"producVer\":\"0.0.8\",\"md5\":\"pkgmd5\"}", data.ToJsonString());
        // Large version 1.2.0 with small version 5 gives folder 1.2.5.
        Assert.Equal("1.2.5/", f.Files.Bundles.Version);
        Assert.Equal(HotupdateUI.State.Text, f.UI.Last);
        Assert.Equal("检查本地文件中...", f.UI.Args[^1]![0]);
    }

    /// <summary>
    /// Uses a channel other than the usual 3, so that a number fixed in the request code would be
    /// noticed.
    /// </summary>
    [Fact]
    public void UpdateRequest_CarriesTheServerChannelOfTheBuild()
    {
        using var f = new UpdateFixture();
        f.Package("1.2.0", 5);
        f.Serving.HasPkg = 0;
        int channel = AppConst.ServerChannelID;
        AppConst.ServerChannelID = 101;
        // ServerChannelID is static and outlives the test. Without the finally, a failing run
        // would leave 101 behind for tests that expect channel 3.
        try { f.Run(); }
        finally { AppConst.ServerChannelID = channel; }
        Assert.Equal(101, (int)f.UpdateRequests.Single()["data"]!["channelId"]!);
    }

    /// <summary>
    /// The large version decides first and the small one only breaks a tie. So 1.3.0 with small
    /// version 0 beats 1.2.0 with 5, and package 1.2.9 with 99 still loses to data 1.3.0 with 0. An
    /// equal version does not copy.
    /// </summary>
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
        // Copying the package clears the data folder, so the disappearance of this file reveals
        // that a copy took place.
        File.WriteAllText(Path.Combine(f.Data, "marker"), "");
        f.Serving.HasPkg = 0;
        f.Run();
        Assert.Equal(!copies, File.Exists(Path.Combine(f.Data, "marker")));
        // The version sent must be the one that won the comparison, which shows that the version
        // is settled before the server is asked.
        Assert.Equal(copies ? pkgLarge : dataLarge, (string)f.UpdateRequests.Single()["data"]!["version"]!);
    }

    /// <summary>
    /// Neither the package nor the data folder has a version file. The version falls back to 0.0.0,
    /// the server is left alone, and the update still reports its end so that the start can go on.
    /// </summary>
    [Fact]
    public void NoVersionAnywhere_FinishesWithoutAsking()
    {
        using var f = new UpdateFixture();
        int frames = f.Run();
        Assert.Equal(1, f.Finished);
        Assert.Empty(f.Server.Requests);
        Assert.Equal("0.0.0/", f.Files.Bundles.Version);
        Assert.Equal(new[] { HotupdateUI.State.Text, HotupdateUI.State.Text }, f.UI.States);
        // The run must be spread over at least three frames and not end within the first.
        Assert.True(frames >= 3);
    }

    /// <summary>
    /// Without an update server the packaged content still has to be made current: the bundle layer
    /// gets folder 1.0.3 and the resource manager small version 3, although no request goes out.
    /// </summary>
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

    /// <summary>
    /// In DEV mode StartPatching calls back before it returns and leaves no frame work queued. A
    /// Patching object is built by hand because Run would step frames and hide that.
    /// </summary>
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
        // No screen is attached to this Patching, so Process is stepped by hand to its end. The
        // counter covers both StartPatching and Process: completion has to be reported once in
        // total, without asking the server.
        using var f = new UpdateFixture();
        var p = new Patching(f.Files.Host, f.Files.Bundles, f.Files.Resources, UpdateSettings.From(new List<string>(), f.Server.BaseUrl), f.Calls, f.Http);
        int calls = 0;
        p.StartPatching(() => calls++);
        Frames.RunToEnd(p.Process());
        Assert.Equal(1, calls);
        Assert.Empty(f.Server.Requests);
    }

    /// <summary>
    /// The reply is judged in a fixed order: the code, the server status, the full update, then the
    /// patch. A null in the last column means that the screen stays on Download_Version, because a
    /// notice or a full update takes over from there. In the last row nothing is on offer, so the
    /// update finishes on local content.
    /// </summary>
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
        // Set in all rows, so that the check of ServerDown also proves the notice stays hidden
        // when the server is up or the code is not 200.
        f.Serving.Notice = "maintenance until 10:00";
        f.Run();
        if (last != null) Assert.Equal(last, f.UI.Last);
        else Assert.Equal(HotupdateUI.State.Download_Version, f.UI.Last);
        Assert.Equal(status == 0 && code == 200 ? "maintenance until 10:00" : null, f.UI.ServerDown);
        Assert.Equal(code == 200 && status == 1 && has == 1 ? new[] { "d1", "http://channel/", "new season", "12", "1" } : null, f.Calls.Cdn);
        // Only the row without an error, notice or full update may let the game go on; the other
        // three must hold it at the screen.
        Assert.Equal(last == HotupdateUI.State.Text ? 1 : 0, f.Finished);
        Assert.Empty(f.FetchedFiles());
        Assert.Equal(UpdateFixture.VersionJson("1.0.0", 1), f.ReadData("version.manifest"));
    }

    /// <summary>
    /// An equal file list leaves nothing to download, yet the server's version is still recorded.
    /// Without that write the client would go on reporting 1.0.0 with small version 1.
    /// </summary>
    [Fact]
    public void UnchangedServerManifest_WritesTheServerVersion()
    {
        using UpdateFixture f = Installed();
        f.Serving.Files["tables/a.json"] = s_table;
        f.Serving.Files["lua/main.lua"] = s_script;
        f.Serving.Md5["tables/a.json"] = UpdateFixture.Md5(s_table);
        f.Serving.Md5["lua/main.lua"] = UpdateFixture.Md5(s_script);
        f.Run();
        Assert.Equal(1, f.Finished);
        // Searches the whole history, because another state may follow Download_End.
        Assert.Contains(HotupdateUI.State.Download_End, f.UI.States);
        Assert.Empty(f.FetchedFiles());
        Assert.Equal(UpdateFixture.VersionJson("1.0.0", 2, "0.0.9"), f.ReadData("version.manifest"));
    }

    /// <summary>
    /// Two new but empty files add up to 0 bytes, so they are downloaded without a dialog. The
    /// common table is a special case: it goes to the root of the data folder, without its ".bytes"
    /// ending, and not into the version folder.
    /// </summary>
    [Fact]
    public void ZeroSizeChanges_AreFetchedWithoutAsking_AndTheCommonTableGoesToTheDataFolder()
    {
        using UpdateFixture f = Installed();
        f.Serving.Files["tables/a.json"] = s_table;
        f.Serving.Files["lua/main.lua"] = s_script;
        f.Serving.Md5["tables/a.json"] = UpdateFixture.Md5(s_table);
        f.Serving.Md5["lua/main.lua"] = UpdateFixture.Md5(s_script);
        f.Serving.Files["tables/common.table.bytes"] = Array.Empty<byte>();
        f.Serving.Files["ui/empty.txt"] = Array.Empty<byte>();
        f.Run();
        Assert.DoesNotContain(HotupdateUI.State.Download_DiffFile, f.UI.States);
        Assert.Equal(1, f.Finished);
        Assert.True(File.Exists(Path.Combine(f.Data, "common.table")));
        Assert.False(File.Exists(Path.Combine(f.Data, "1.0.2", "tables", "common.table.bytes")));
        Assert.True(File.Exists(Path.Combine(f.Data, "1.0.2", "ui", "empty.txt")));
    }

    /// <summary>
    /// The version from the server becomes a folder name, so one that climbs out with ".." must be
    /// turned down before files are touched. The running folder 1.0.1 has to survive the refusal.
    /// </summary>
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
