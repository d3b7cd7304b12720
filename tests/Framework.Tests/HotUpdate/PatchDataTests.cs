/*
 * Checks the data side of an update without a server: version comparison and folder names, the
 * file list with its differences, the server's reply, the request body, the name rules for files
 * and folders, and the command line settings. PatchVersion and PatchList read and write the
 * manifests; PatchPaths decides which names may become paths. The tests share no state, and those
 * that need files make them under the temp folder and delete them at the end.
 */
using System.Text.Json.Nodes;

namespace Framework.Tests;

public class PatchDataTests
{
    /// <summary>
    /// The size of the result tells what decided: 1 or -1 for the large version, 2 or -2 for the
    /// small one. The third part of the large version is ignored, so 1.2.0 and 1.2.9 with small
    /// version 3 are equal. Small versions count only on a tie: 1.3.0 with 0 beats 1.2.9 with 99.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", 3, "1.2.9", 3, 0)]
    [InlineData("1.3.0", 0, "1.2.9", 99, 1)]
    [InlineData("1.2.0", 4, "1.2.0", 5, -2)]
    [InlineData("1.2.0", 6, "1.2.0", 5, 2)]
    [InlineData("0.9", 0, "1.0", 0, -1)]
    [InlineData("5", 9, "5", 1, 2)]
    public void Compare_LargeThenSmall(string a, int sa, string b, int sb, int expected) =>
        Assert.Equal(expected, new PatchVersion(a, sa, "").Compare(new PatchVersion(b, sb, "")));

    /// <summary>
    /// The small version replaces the third part or is appended when there is none: 1.2.3 with 7
    /// gives 1.2.7, and 5 with 7 gives 5.7. Parts are written as numbers, so 01 becomes 1. Versions
    /// that compare as equal thus share a folder in these rows.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 7, "1.2.7")]
    [InlineData("01.2.9", 7, "1.2.7")]
    [InlineData("5", 7, "5.7")]
    [InlineData("1.2", 0, "1.2.0")]
    public void ToString_NamesTheVersionFolder(string large, int small, string folder) =>
        Assert.Equal(folder, new PatchVersion(large, small, "").ToString());

    /// <summary>
    /// An empty text and an incomplete one are treated differently: the first gives 0.0.0
    /// throughout, the second leaves missing texts empty. Numbers may be written as strings, as
    /// with "4". Malformed JSON throws a FormatException.
    /// </summary>
    [Fact]
    public void VersionFile_RoundTrips_AndDefaults()
    {
        var v = new PatchVersion("1.2.0", 3, "0.0.8");
        Assert.Equal("{\"largeVersion\":\"1.2.0\",\"smallVersion\":3,\"productVersion\":\"0.0.8\"}", v.SaveStream());
        var back = new PatchVersion(v.SaveStream());
        Assert.Equal(("1.2.0", 3, "0.0.8"), (back.LargeVersion, back.SmallVersion, back.ProductVersion));
        var empty = new PatchVersion("");
        Assert.Equal(("0.0.0", 0, "0.0.0"), (empty.LargeVersion, empty.SmallVersion, empty.ProductVersion));
        var partial = new PatchVersion("{\"smallVersion\":\"4\"}");
        Assert.Equal(("", 4, ""), (partial.LargeVersion, partial.SmallVersion, partial.ProductVersion));
        Assert.Throws<FormatException>(() => new PatchVersion("{not json"));
    }

    /// <summary>
    /// Follows one local list through loading, a second Init, comparison with a server list and an
    /// update that rewrites its file.
    /// </summary>
    [Fact]
    public void PatchList_InitKeepsEntries_CompareIsCaseSensitive_SaveKeepsOrder()
    {
        // The random name keeps parallel runs out of each other's folder.
        string dir = Path.Combine(Path.GetTempPath(), "patchlist-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var log = new RecordingLog();
            var local = new PatchList(log);
            File.WriteAllText(Path.Combine(dir, "project.manifest"),
                "{\"largeVersion\":\"1.0.0\",\"smallVersion\":1,\"productVersion\":\"0.0.8\",\"assets\":{\"b\":{\"md5\":\"aa\",\"size\":\"1048576\"},\"a\":{\"md5\":\"bb\",\"size\":2},\"\":{\"md5\":\"x\",\"size\":1},\"n\":null}}");
            // The result is the total size in megabytes: 1,048,576 bytes, given as a string, plus
            // 2 bytes.
            Assert.Equal(1f + 2f / 1048576f, local.InitFromFile(Path.Combine(dir, "project.manifest")), 5);
            // The entry with an empty name and the one with a null value are dropped.
            Assert.Equal(new[] { "b", "a" }, local.Names);
            // A second Init adds only the names it lacks.
            Assert.Equal(0f, local.Init("{\"largeVersion\":\"1.0.0\",\"smallVersion\":1,\"productVersion\":\"0.0.8\",\"assets\":{\"a\":{\"md5\":\"zz\",\"size\":5}}}"));
            // The entry loaded first wins over "zz", and as no name was new, the second Init
            // returned a size of 0.
            Assert.Equal("bb", local.PatchDataList["a"].MD5);

            var server = new PatchList(log);
            server.Init("{\"largeVersion\":\"1.0.0\",\"smallVersion\":2,\"assets\":{\"c\":{\"md5\":\"cc\",\"size\":3},\"a\":{\"md5\":\"BB\",\"size\":4},\"b\":{\"md5\":\"aa\",\"size\":9}}}");
            // Differences come in the server's order. "BB" against "bb" counts as a change, while
            // "b" has the same md5 and is left out although its size differs.
            Assert.Equal(new[] { "c", "a" }, local.Compare(server, out float size));
            // Only the changed files count, at the server's sizes: 3 + 4 = 7 bytes.
            Assert.Equal(7f / 1048576f, size, 8);

            // Update takes no path: it writes to the file named in InitFromFile, which the later
            // Init from text must not have forgotten.
            local.Update("c", server.PatchDataList["c"]);
            // New names go to the end, sizes are written as numbers even if read as strings, and
            // the dropped entries do not return.
            Assert.Equal("{\"largeVersion\":\"1.0.0\",\"smallVersion\":1,\"productVersion\":\"0.0.8\",\"assets\":{\"b\":{\"md5\":\"aa\",\"size\":1048576},\"a\":{\"md5\":\"bb\",\"size\":2},\"c\":{\"md5\":\"cc\",\"size\":3}}}",
                File.ReadAllText(Path.Combine(dir, "project.manifest")));
            Assert.Contains("INF Patch List Update: " + Path.Combine(dir, "project.manifest"), log.Lines);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// A failed reply must not wipe the data of an earlier good one: after code 500 the status is
    /// still 1, not the 0 it carried. A missing text reads as empty, and a reply with code 200 but
    /// no data throws.
    /// </summary>
    [Fact]
    public void ServerReply_OtherThan200_ChangesOnlyTheCode()
    {
        var d = new PatchServerData();
        d.Init("{\"code\":200,\"data\":{\"serverStatus\":1,\"version\":\"1.0.0\",\"pkgVer\":\"7\",\"hasPkg\":1}}");
        d.Init("{\"code\":500,\"data\":{\"serverStatus\":0}}");
        Assert.Equal((500, 1, 7, 1, "1.0.0", ""), (d.code, d.serverStatus, d.pkgVer, d.hasPkg, d.version, d.pkgUrl));
        Assert.Throws<FormatException>(() => new PatchServerData().Init("{\"code\":200}"));
    }

    /// <summary>
    /// The body is compared as text, so key order and the absence of spaces are fixed, along with
    /// the empty sign and the zero ts.
    /// </summary>
    [Fact]
    public void RequestBody_IsCompactInFixedOrder()
    {
        byte[] body = Patching.CombineData(3, "1.2.0", 5, "0.0.8", "abc");
        Assert.Equal("{\"data\":{\"channelId\":3,\"version\":\"1.2.0\",\"pkgVer\":5,\"producVer\":\"0.0.8\",\"md5\":\"abc\"},\"sign\":\"\",\"ts\":0}",
            System.Text.Encoding.UTF8.GetString(body));
    }

    /// <summary>
    /// Both slashes count as separators on any platform, so "a\\..\\..\\x" is refused like
    /// "a/../../x". Rooted names, drive prefixes, a NUL and the empty name are refused too. A
    /// trailing separator names a folder and not a file, whereas a doubled one or a "." inside the
    /// path does no harm.
    /// </summary>
    [Theory]
    [InlineData("lua/main.lua", true)]
    [InlineData("tables\\common.table.bytes", true)]
    [InlineData("a/./b.txt", true)]
    [InlineData("../x", false)]
    [InlineData("a/../../x", false)]
    [InlineData("a\\..\\..\\x", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("\\server\\share", false)]
    [InlineData("C:/x", false)]
    [InlineData("c:x", false)]
    [InlineData("", false)]
    [InlineData("a\0b", false)]
    [InlineData("lua/", false)]
    [InlineData("lua//main.lua", true)]
    [InlineData("lua\\", false)]
    public void ManifestNames_StayInTheVersionFolder(string name, bool safe) => Assert.Equal(safe, PatchPaths.IsSafeRelativeName(name));

    /// <summary>
    /// A version folder must be a single real name: "." would mean the data folder itself, ".." its
    /// parent, and a slash would reach into another folder.
    /// </summary>
    [Theory]
    [InlineData("1.0.2", true)]
    [InlineData("..", false)]
    [InlineData(".", false)]
    [InlineData("a/b", false)]
    [InlineData("../x.3", false)]
    public void VersionFolderNames_AreOnePart(string name, bool safe) => Assert.Equal(safe, PatchPaths.IsSafeFolderName(name));

    /// <summary>
    /// From takes its own options out of the list, so the caller sees only the arguments left over.
    /// The command line goes before the stored URL, and errors name the option at fault.
    /// </summary>
    [Fact]
    public void Settings_CommandLineWinsOverTheStoredUrl_AndBadValuesAreNamed()
    {
        var args = new List<string> { "run", "--update-server", "http://127.0.0.1:8080", "--data", "/tmp/run1" };
        UpdateSettings s = UpdateSettings.From(args, "http://stored/");
        // The missing final slash is added, so that paths can be appended directly.
        Assert.Equal("http://127.0.0.1:8080/", s.UpdateServerUrl);
        Assert.Equal("/tmp/run1", s.DataFolder);
        Assert.Equal(new[] { "run" }, args);

        Assert.Equal("http://stored/", UpdateSettings.From(new List<string>(), "http://stored/").UpdateServerUrl);
        UpdateSettings none = UpdateSettings.From(new List<string>(), null);
        Assert.Null(none.UpdateServerUrl);
        Assert.Null(none.DataFolder);

        // A scheme other than HTTP is refused, and below so is an option without a value.
        Assert.Contains("--update-server", Assert.Throws<ArgumentException>(() => UpdateSettings.From(new List<string> { "--update-server", "ftp://x" }, null)).Message);
        Assert.Contains("--data", Assert.Throws<ArgumentException>(() => UpdateSettings.From(new List<string> { "--data" }, null)).Message);

        // A file named as the data folder, or a place where no folder can be made, is named before the client writes there.
        string file = Path.Combine(Path.GetTempPath(), "data-file-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, "kept");
        Assert.Equal($"--data: '{file}' is a file; name a folder", Assert.Throws<ArgumentException>(() => UpdateSettings.From(new List<string> { "--data", file }, null)).Message);
        // The refusal must come before anything is written to the path.
        Assert.Equal("kept", File.ReadAllText(file));
        // A folder cannot be made below a file. Only the start of the message is compared, leaving
        // out the reason in brackets.
        Assert.StartsWith("--data: the folder '" + file + "/sub' cannot be made (", Assert.Throws<ArgumentException>(() => UpdateSettings.From(new List<string> { "--data", file + "/sub" }, null)).Message);
        File.Delete(file);
    }
}
