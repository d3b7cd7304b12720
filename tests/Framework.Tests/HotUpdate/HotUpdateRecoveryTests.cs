/*
 * Drives whole hot updates between a loopback HTTP server and a data folder on disk, then inspects
 * the folder and the UI state. Installed builds the usual starting point, RunConfirming takes the
 * update past its download prompt, and AssertRuns checks the result. For the kill test,
 * StepsOfAnUpdate records the named steps of a clean run through the fixture's Step hook, and each
 * recorded step becomes a case in which the hook throws. The fault test lets Break spoil one
 * server answer and expects a given UI state. Restart separates two client starts on the same data
 * folder.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Framework.Tests;

/// <summary>
/// The hot update never loses what the client has: a stop at any step of an update (a kill), and every kind of bad
/// answer from the server, leave the client on one whole version that the next start runs, and the next update succeeds.
/// </summary>
public class HotUpdateRecoveryTests
{
    private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

    private static readonly byte[] s_table = B("{\"id\":1}");
    /// <summary>
    /// Has the same length as s_table, as s_newCommon has to s_common, so a comparison by size
    /// alone would miss both changes.
    /// </summary>
    private static readonly byte[] s_newTable = B("{\"id\":2}");
    private static readonly byte[] s_script = B("print('new')");
    private static readonly byte[] s_common = B("common 1");
    private static readonly byte[] s_newCommon = B("common 2");
    private static readonly byte[] s_top = B("a file at the top of the version folder");
    /// <summary>
    /// The cast keeps the low 8 bits: 0, 13, 26 and so on up to 247, then 4.
    /// </summary>
    private static readonly byte[] s_big = Enumerable.Range(0, 200_000).Select(i => (byte)(i * 13)).ToArray();

    /// <summary>The files of version 1.0.1 (what the client runs) and of 1.0.2 (what the server offers), by manifest name.</summary>
    private static readonly Dictionary<string, byte[]> s_old = new()
    {
        ["tables/a.json"] = s_table, ["lua/main.lua"] = s_script, ["tables/common.table.bytes"] = s_common,
    };

    /// <summary>
    /// Against s_old, lua/main.lua is unchanged and can be carried over, two files have new
    /// content, and two are new: one directly in the version folder, one in a folder the client
    /// does not have yet.
    /// </summary>
    private static readonly Dictionary<string, byte[]> s_new = new()
    {
        ["tables/a.json"] = s_newTable, ["lua/main.lua"] = s_script, ["tables/common.table.bytes"] = s_newCommon,
        ["top.bin"] = s_top, ["ui/big.bytes"] = s_big,
    };

    /// <summary>A client on 1.0.1 whose folder and record hold <see cref="s_old"/>, and a server offering <see cref="s_new"/> as 1.0.2.</summary>
    private static UpdateFixture Installed()
    {
        var f = new UpdateFixture();
        f.Package("1.0.0", 1);
        // The small version supplies the last part of the folder name: 1.0.0 with small version 1
        // runs from 1.0.1, and with 2 from 1.0.2.
        File.WriteAllText(Path.Combine(f.Data, "version.manifest"), UpdateFixture.VersionJson("1.0.0", 1));
        File.WriteAllText(Path.Combine(f.Data, "project.manifest"), UpdateFixture.ManifestJson("1.0.0", 1, s_old.Select(kv => (kv.Key, kv.Value))));
        foreach (var (name, data) in s_old)
        {
            // The common table lives directly in the data folder under a shorter name than in the
            // manifest. Swapping the version folder does not replace it, so the update has to
            // switch it separately; AssertRuns uses the same mapping.
            string path = name.Contains("common.table") ? Path.Combine(f.Data, "common.table") : Path.Combine(f.Data, "1.0.1", name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, data);
        }
        foreach (var (name, data) in s_new) f.Serving.Files[name] = data;
        return f;
    }

    /// <summary>Runs the update to its end, confirming the download when asked.</summary>
    private static void RunConfirming(UpdateFixture f, string? serverUrl = "")
    {
        f.Run(serverUrl);
        // The update halts in this state until the button is pressed. The count is tested first
        // because a run may have shown no state at all, and then there is no last one to read.
        if (f.UI.States.Count > 0 && f.UI.Last == HotupdateUI.State.Download_DiffFile)
        {
            f.UI.Press();
            f.Settle();
        }
    }

    /// <summary>
    /// The client is whole on a version: the version file names it, the bundle layer looks in its folder, every file of
    /// that version is there with its bytes and recorded with its MD5, and nothing of a staging is left beside it.
    /// </summary>
    private static void AssertRuns(UpdateFixture f, string version, int small, Dictionary<string, byte[]> files, bool tidy = true)
    {
        // Compares the whole text, so the product version has to fit too: 0.0.8 goes with small
        // version 1, 0.0.9 with the other.
        Assert.Equal(UpdateFixture.VersionJson("1.0.0", small, small == 1 ? "0.0.8" : "0.0.9"), f.ReadData("version.manifest"));
        Assert.Equal(version + "/", f.Files.Bundles.Version);
        JsonObject recorded = JsonNode.Parse(f.ReadData("project.manifest"))!["assets"]!.AsObject();
        foreach (var (name, data) in files)
        {
            string path = name.Contains("common.table") ? Path.Combine(f.Data, "common.table") : Path.Combine(f.Data, version, name);
            Assert.True(File.Exists(path), name);
            Assert.Equal(data, File.ReadAllBytes(path));
            // A name without a record makes this line throw, which fails the test as well.
            Assert.Equal(UpdateFixture.Md5(data), (string)recorded[name]!["md5"]!);
        }
        // The kill test passes false after its offline start, where remains of the broken-off
        // update are tolerated. They must be gone once an update has gone through.
        if (!tidy) return;
        Assert.Empty(Directory.GetDirectories(f.Data).Where(d => d.EndsWith(".next") || d.EndsWith(".old")));
        Assert.Empty(Directory.GetFiles(f.Data).Where(p => p.EndsWith(".next")));
    }

    /// <summary>
    /// Thrown from inside the Step hook, it breaks the update off at the chosen step, and the run
    /// then counts as not finished.
    /// </summary>
    private sealed class Kill : Exception
    {
        public Kill(string step) : base("killed at " + step) { }
    }

    /// <summary>
    /// Every step of the update as a successful run reaches it; of each file's reads only the first (how many reads a
    /// body takes depends on how the network hands it over, so later reads are no fixed points).
    /// </summary>
    private static List<string> StepsOfAnUpdate()
    {
        using UpdateFixture f = Installed();
        var steps = new List<string>();
        f.Step = steps.Add;
        RunConfirming(f);
        Assert.Equal(1, f.Finished);
        var kept = new List<string>();
        for (int i = 0; i < steps.Count; i++)
        {
            // Numbers repeats so that each occurrence is a kill point of its own: steps x, y, x
            // become x#0, y#0, x#1. Of steps ending in ": read" only #0 is kept.
            int seen = steps.Take(i).Count(s => s == steps[i]);
            if (!steps[i].EndsWith(": read") || seen == 0) kept.Add(steps[i] + "#" + seen);
        }
        return kept;
    }

    /// <summary>
    /// Runs a full update just to list the cases. Step names must be the same from run to run,
    /// since a case finds its step again by text.
    /// </summary>
    public static IEnumerable<object[]> KillPoints() => StepsOfAnUpdate().Select(s => new object[] { s });

    [Theory]
    [MemberData(nameof(KillPoints))]
    public void KillAtAnyStep_NextStartRunsTheLastGoodVersion_AndTheRetrySucceeds(string killPoint)
    {
        List<string> steps = StepsOfAnUpdate();
        int at = steps.IndexOf(killPoint);
        // The comparison is strict: a kill at the commit step itself still leaves the old version.
        // With the commit at index 7, a kill at 7 expects 1.0.1 and a kill at 8 expects 1.0.2. A
        // commit step must exist, as an index of -1 would make each listed point count as
        // committed.
        bool committed = at > steps.FindIndex(s => s.StartsWith("switch: commit"));

        using UpdateFixture f = Installed();
        var seen = new List<string>();
        f.Step = s =>
        {
            // Must number the steps as StepsOfAnUpdate does, so the earlier occurrences are
            // counted before this one is added.
            string point = s + "#" + seen.Count(x => x == s);
            seen.Add(s);
            if (point == killPoint) throw new Kill(point);
        };
        RunConfirming(f);
        Assert.Equal(0, f.Finished);

        // A start that finishes a broken-off switch may itself be killed while it does: the start after it goes on.
        f.Step = s => throw new Kill("the first step of the next start: " + s);
        f.Restart();
        // Nothing is asserted about this run: it breaks off only if it reaches a step, which
        // depends on what the first kill left to be done.
        f.Run(serverUrl: null);

        // The next start, with the server out of reach: the client runs one whole version.
        f.Step = null;
        f.Restart();
        f.Run(serverUrl: null);
        Assert.Equal(1, f.Finished);
        if (committed) AssertRuns(f, "1.0.2", 2, s_new, tidy: false);
        else AssertRuns(f, "1.0.1", 1, s_old, tidy: false);

        // And the next update goes through to the server's version.
        f.Restart();
        RunConfirming(f);
        // Finished counts from the last Restart, which is why 1 is expected here again after the
        // offline start already finished once.
        Assert.Equal(1, f.Finished);
        AssertRuns(f, "1.0.2", 2, s_new);
    }

    [Fact]
    public void Update_SwitchesWhole_AndRemovesTheOldFolder()
    {
        using UpdateFixture f = Installed();
        RunConfirming(f);
        Assert.Equal(1, f.Finished);
        AssertRuns(f, "1.0.2", 2, s_new);
        Assert.False(Directory.Exists(Path.Combine(f.Data, "1.0.1")));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("empty")]
    [InlineData("same size, other bytes")]
    public void RecordedFileDamagedOnDisk_IsFetchedAgain_NotCarriedIntoTheNewVersion(string damage)
    {
        // lua/main.lua is the same in both versions: the update would copy the running version's file.
        using UpdateFixture f = Installed();
        string file = Path.Combine(f.Data, "1.0.1", "lua", "main.lua");
        // The default arm flips one bit in each byte and keeps the length, so only a check of the
        // content can notice that damage; the other two also change the size.
        File.WriteAllBytes(file, damage switch
        {
            "cut" => s_script[..4],
            "empty" => Array.Empty<byte>(),
            _ => s_script.Select(b => (byte)(b ^ 0x20)).ToArray(),
        });
        RunConfirming(f);
        Assert.Equal(1, f.Finished);
        AssertRuns(f, "1.0.2", 2, s_new);
        // The request proves a download. The manifest entry is the same in both versions, so
        // comparing the two records alone would not have led to one.
        Assert.Contains("1.0.2/lua/main.lua", f.FetchedFiles());
    }

    [Fact]
    public void FreshInstall_WhoseFirstFileIsAtTheTop_Updates()
    {
        using var f = new UpdateFixture();
        f.Package("1.0.0", 1);
        // This name has no sub-folder, so the update cannot rely on creating one to bring the
        // folder 1.0.2 into being along the way.
        f.Serving.Files["top.bin"] = s_top;
        f.Serving.Files["ui/big.bytes"] = s_big;
        RunConfirming(f);
        Assert.Equal(1, f.Finished);
        Assert.Equal(s_top, File.ReadAllBytes(Path.Combine(f.Data, "1.0.2", "top.bin")));
        Assert.Equal("1.0.2/", f.Files.Bundles.Version);
    }

    [Fact]
    public void SameVersionFolderOffered_IsStagedApart_AndSwappedWhole()
    {
        using UpdateFixture f = Installed();
        // Makes the server offer 1.0.1, the folder the client is running from, but with the
        // contents of s_new. Product version 0.0.8 is what AssertRuns expects for small version 1.
        f.Serving.PkgVer = 1;
        f.Serving.ProducVer = "0.0.8";
        RunConfirming(f);
        Assert.Equal(1, f.Finished);
        AssertRuns(f, "1.0.1", 1, s_new);
    }

    /// <summary>What a misbehaving server does, and the state the update ends in instead of freezing.</summary>
    public static TheoryData<string, HotupdateUI.State> ServerFaults => new()
    {
        { "size beyond 32 bits", HotupdateUI.State.DiffFile_Miss },
        { "negative size", HotupdateUI.State.DiffFile_Miss },
        { "fractional size", HotupdateUI.State.DiffFile_Miss },
        { "repeated manifest key", HotupdateUI.State.DiffFile_Miss },
        { "300-character name", HotupdateUI.State.DiffFile_Miss },
        { "name below another file", HotupdateUI.State.DiffFile_Miss },
        { "name of a folder", HotupdateUI.State.DiffFile_Miss },
        { "name of a folder by its dot", HotupdateUI.State.DiffFile_Miss },
        { "name of the version folder", HotupdateUI.State.DiffFile_Miss },
        { "manifest not JSON", HotupdateUI.State.DiffFile_Miss },
        { "manifest too long", HotupdateUI.State.DiffFile_Miss },
        { "manifest redirected to a file", HotupdateUI.State.Network_Error },
        { "manifest missing", HotupdateUI.State.DiffFile_Miss },
        { "manifest server error", HotupdateUI.State.DiffFile_Miss },
        { "manifest cut off", HotupdateUI.State.Network_Error },
        { "manifest empty", HotupdateUI.State.Network_Error },
        { "file redirected to a file", HotupdateUI.State.Asset_Miss },
        { "file longer than its size, no length sent", HotupdateUI.State.Asset_Miss },
        { "file shorter than its size, no length sent", HotupdateUI.State.Network_Error },
        { "reply too long", HotupdateUI.State.Network_Error },
        { "reply version beyond 32 bits", HotupdateUI.State.Network_Error },
    };

    /// <summary>
    /// Turns a fault name from ServerFaults into a change of the offer. A name without a case
    /// throws, so a misspelt row cannot pass as a healthy server.
    /// </summary>
    private static void Break(UpdateFixture f, string fault)
    {
        UpdateFixture.Offer o = f.Serving;
        // The edits below find the entry of top.bin by this text, "size":39. They rely on the
        // manifest being written without spaces and on no other size starting with 39; if the text
        // were not found, the manifest would go out unspoiled.
        string sizeOfTop = "\"size\":" + s_top.Length;
        switch (fault)
        {
            case "size beyond 32 bits": o.EditManifest = t => t.Replace(sizeOfTop, "\"size\":99999999999"); break;
            // The file is also sent without a length, so the bad size cannot be noticed by
            // comparing it with a length header.
            case "negative size": o.EditManifest = t => t.Replace(sizeOfTop, "\"size\":-5"); o.NoLength.Add("top.bin"); break;
            case "fractional size": o.EditManifest = t => t.Replace(sizeOfTop, "\"size\":\"39.5\""); break;
            // Puts a second entry with the same key in front of the real one, so the object stays
            // well formed but is ambiguous.
            case "repeated manifest key": o.EditManifest = t => t.Replace("\"top.bin\":{", "\"top.bin\":{\"md5\":\"x\",\"size\":1},\"top.bin\":{"); break;
            case "300-character name": o.Files[new string('n', 300) + ".bin"] = s_top; break;
            // top.bin is itself offered as a file, so it cannot also be the folder that this name
            // needs.
            case "name below another file": o.Files["top.bin/inner.bin"] = s_top; break;
            case "name of a folder": o.Files["extra/"] = s_top; break;
            // The dot resolves to the folder lua itself, and the lone dot in the next case to the
            // version folder, so neither names a file that could be written.
            case "name of a folder by its dot": o.Files["lua/."] = s_top; break;
            case "name of the version folder": o.Files["."] = s_top; break;
            case "manifest not JSON": o.ManifestReply = LoopbackHttpServer.Response.Text("{\"assets\": {"); break;
            // The limit is taken from Patching, so the body stays 10 bytes too long when that
            // limit changes.
            case "manifest too long": o.ManifestReply = new LoopbackHttpServer.Response { Body = new byte[(int)Patching.MaxManifestBytes + 10] }; break;
            // The redirect leaves HTTP for a local file and must not be followed, whereas
            // FileRedirectedOverHttp_IsFollowed shows that one within HTTP is.
            case "manifest redirected to a file": o.ManifestReply = new LoopbackHttpServer.Response { Status = 302, Location = "file:///etc/hostname" }; break;
            case "manifest missing": o.ManifestReply = LoopbackHttpServer.Response.Text("not found", 404); break;
            // The body is well-formed JSON, so the status code has to be what gives the error
            // away.
            case "manifest server error": o.ManifestReply = LoopbackHttpServer.Response.Text("{\"largeVersion\":\"1.0.0\"}", 500); break;
            case "manifest cut off": o.ManifestReply = new LoopbackHttpServer.Response { Body = B("{\"largeVersion\":\"1.0.0\",\"assets\":{}}"), SendOnly = 10 }; break;
            case "manifest empty": o.ManifestReply = LoopbackHttpServer.Response.Text(""); break;
            case "file redirected to a file": o.Redirect["top.bin"] = "file:///etc/hostname"; break;
            // With no length header, only counting the received bytes against the manifest's size
            // shows the surplus; the next case does the same for a body that ends early.
            case "file longer than its size, no length sent": o.Tail["top.bin"] = B("more"); o.NoLength.Add("top.bin"); break;
            case "file shorter than its size, no length sent": o.Cut["ui/big.bytes"] = 500; o.NoLength.Add("ui/big.bytes"); break;
            case "reply too long": o.UpdateReply = new LoopbackHttpServer.Response { Body = new byte[(int)Patching.MaxReplyBytes + 10] }; break;
            case "reply version beyond 32 bits": o.Version = "99999999999.0.0"; break;
            default: throw new ArgumentException(fault);
        }
    }

    [Theory]
    [MemberData(nameof(ServerFaults))]
    public void BadServerAnswer_EndsInAnErrorState_LosesNothing_AndTheNextUpdateSucceeds(string fault, HotupdateUI.State state)
    {
        using UpdateFixture f = Installed();
        Break(f, fault);
        RunConfirming(f);
        Assert.Equal(0, f.Finished);
        Assert.Equal(state, f.UI.Last);
        // A button must be there, so the player has a way on from the error state.
        Assert.NotNull(f.UI.Button);
        Assert.Equal(UpdateFixture.VersionJson("1.0.0", 1), f.ReadData("version.manifest"));
        foreach (var (name, data) in s_old.Where(kv => !kv.Key.Contains("common.table")))
            Assert.Equal(data, File.ReadAllBytes(Path.Combine(f.Data, "1.0.1", name)));
        // Checked apart from the others because it lies outside the version folder, where a failed
        // update could have overwritten it early.
        Assert.Equal(s_common, File.ReadAllBytes(Path.Combine(f.Data, "common.table")));

        f.Restart();
        // A new offer drops the fault together with the files, so these are filled in again.
        f.Serving = new UpdateFixture.Offer();
        foreach (var (name, data) in s_new) f.Serving.Files[name] = data;
        RunConfirming(f);
        Assert.Equal(1, f.Finished);
        AssertRuns(f, "1.0.2", 2, s_new);
    }

    [Theory]
    [InlineData("update reply", HotupdateUI.State.Network_Error)]
    [InlineData("manifest", HotupdateUI.State.Network_Error)]
    public void ReplyWhoseBodyStopsArriving_EndsWithTheTimeLimit(string which, HotupdateUI.State state)
    {
        // The server sends the headers and part of the body, then nothing, and keeps the connection open.
        using var hold = new ManualResetEventSlim();
        // The short limit lets the stall end quickly; the log text checked below repeats the 0.3.
        using var f = new UpdateFixture(TimeSpan.FromSeconds(0.3));
        f.Package("1.0.0", 1);
        // Only 3 of the 12 bytes arrive, and the connection then stays open, so neither an end of
        // the body nor a closed connection can end the wait.
        var stalled = new LoopbackHttpServer.Response { Body = B("{\"code\":200}"), SendOnly = 3, HoldOpen = hold };
        if (which == "manifest") f.Serving.ManifestReply = stalled;
        else f.Serving.UpdateReply = stalled;
        try
        {
            f.Run();
            Assert.Equal(state, f.UI.Last);
            Assert.Contains(f.Files.Log.Lines, l => l.Contains("no whole reply within 0.3 s", StringComparison.Ordinal));
        }
        finally
        {
            // Releases the waiting server reply even when an assertion fails. It has to happen
            // before the method is left: f is disposed first there, and hold after it.
            hold.Set();
        }
        Assert.Equal(0, f.Finished);
    }

    [Fact]
    public void FileRedirectedOverHttp_IsFollowed()
    {
        using UpdateFixture f = Installed();
        f.Serving.Redirect["ui/big.bytes"] = f.Server.BaseUrl + "mirror/ui/big.bytes";
        RunConfirming(f);
        Assert.Equal(1, f.Finished);
        AssertRuns(f, "1.0.2", 2, s_new);
        // Shows that the bytes came by way of the redirect target and not from the first address.
        Assert.Contains(f.Server.Requests, r => r.Path == "/mirror/ui/big.bytes");
    }

    [Fact]
    public void AssetMissRetry_RunsTheUpdateAgain_AndSucceeds()
    {
        using UpdateFixture f = Installed();
        f.Serving.Redirect["top.bin"] = "file:///etc/hostname";
        RunConfirming(f);
        Assert.Equal(HotupdateUI.State.Asset_Miss, f.UI.Last);
        // The server is repaired before the press, and there is no Restart: the retry must work
        // within the same client start.
        f.Serving.Redirect.Clear();
        f.UI.Press();
        f.Settle();
        // The second run may stop at the download prompt again, so it is confirmed here as
        // RunConfirming would do.
        if (f.UI.Last == HotupdateUI.State.Download_DiffFile) { f.UI.Press(); f.Settle(); }
        Assert.Equal(1, f.Finished);
        AssertRuns(f, "1.0.2", 2, s_new);
    }

    /// <summary>Damaged data-folder files never hold up the start: the client starts on what it can trust, offline too.</summary>
    [Theory]
    [InlineData("version.manifest", "{\"largeVersion\":\"99999999999.0.0\",\"smallVersion\":1,\"productVersion\":\"0.0.8\"}")]
    [InlineData("version.manifest", "{\"largeVersion\":\"1.0.0\",\"smallVersion\":99999999999}")]
    [InlineData("version.manifest", "{\"largeVersion\":")]
    [InlineData("version.manifest", "{\"largeVersion\":\"1.0.\\ud800\",\"smallVersion\":1}")]
    [InlineData("version.manifest", "{\"largeVersion\":\"1.0.0\",\"productVersion\":\"\\udc00\"}")]
    [InlineData("version.manifest", "{\"largeVersion\":\"1.0.0\",\"largeVersion\":\"1.0.1\",\"smallVersion\":1}")]
    [InlineData("version.manifest", "{\"\\ud800\":1,\"largeVersion\":\"1.0.0\",\"smallVersion\":1}")]
    [InlineData("project.manifest", "{\"assets\":{\"a\":{\"md5\":\"x\",\"size\":1},\"a\":{\"md5\":\"y\",\"size\":2}}}")]
    [InlineData("project.manifest", "{\"smallVersion\":99999999999,\"assets\":{}}")]
    [InlineData("project.manifest", "[1,2,3]")]
    [InlineData("project.manifest", "{\"assets\":{\"a\":{\"md5\":\"\\ud800\",\"size\":1}}}")]
    public void DamagedLocalFile_NeverBlocksTheStart(string file, string text)
    {
        using UpdateFixture f = Installed();
        // The damaged texts include numbers beyond 32 bits, JSON that breaks off, repeated keys,
        // an array in place of the object, and escapes for half a surrogate pair, which are valid
        // in syntax but do not form a proper string.
        File.WriteAllText(Path.Combine(f.Data, file), text);
        f.Run(serverUrl: null);
        // Only the finish is asserted here, not the version the client starts on; the online
        // update afterwards must reach 1.0.2 from whatever that was.
        Assert.Equal(1, f.Finished);

        f.Restart();
        RunConfirming(f);
        Assert.Equal(1, f.Finished);
        Assert.Equal("1.0.2/", f.Files.Bundles.Version);
        foreach (var (name, data) in s_new.Where(kv => !kv.Key.Contains("common.table")))
            Assert.Equal(data, File.ReadAllBytes(Path.Combine(f.Data, "1.0.2", name)));
    }
}
