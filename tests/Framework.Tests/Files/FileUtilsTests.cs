/*
 * Pins down the file helpers: splitting of paths and names, extension filters, UTF-8 detection,
 * reading and writing text, and moving, emptying and walking folders. The tests on disk work below
 * Dir, and Console holds the lines logged during a test; both come from ShellWorld. The helpers
 * differ in how they fail, and the tests fix which way each one takes: an exception, an empty
 * result, or one console line with the error swallowed.
 */
using System.Text;

namespace Framework.Tests;

public class FileUtilsTests : ShellWorld
{
    [Theory]
    [InlineData("ui\\login/main", false, "ui/login", "main")]
    [InlineData("ui\\login/main", true, "ui/login/", "main")]
    [InlineData("main", false, "", "main")]
    [InlineData("main", true, "", "main")]
    [InlineData("a/", false, "a", "")]
    public void GetPathAndFile_SplitsAtTheLastSlash(string input, bool slash, string path, string file)
    {
        // Backslashes come out as forward slashes. The slash flag adds a closing slash only to a
        // path that is not empty: "main" with true still gives "", not "/".
        PathUtils.GetPathAndFile(input, out var p, out var f, slash);
        Assert.Equal((path, file), (p, f));
    }

    [Theory]
    [InlineData("version.manifest", "version", "manifest")]
    [InlineData("noext", "noext", "noext")]
    [InlineData("a.b.c", "a.b", "c")]
    public void ExtensionSplitting(string name, string without, string ext)
    {
        // The cut is at the last dot, so "a.b.c" gives "a.b" and "c". Without a dot both helpers
        // return the whole name, so an extension equal to the name can mean that there is none.
        Assert.Equal(without, FileUtils.RemoveExpandName(name));
        Assert.Equal(ext, FileUtils.GetExpandName(name));
    }

    /// <summary>
    /// Null and an empty list differ: null lets "a.luac" through, while an empty list takes only
    /// names without an extension. Otherwise the whole extension must match, so "lua" does not
    /// accept "luac".
    /// </summary>
    [Theory]
    [InlineData("readme", new string[0], true)]
    [InlineData("a.lua", new string[0], false)]
    [InlineData("a.lua", new[] { "lua", "txt" }, true)]
    [InlineData("a.luac", new[] { "lua", "txt" }, false)]
    [InlineData("a.luac", null, true)]
    public void ExpandFilter_Table(string name, string[]? exts, bool accepted) => Assert.Equal(accepted, FileUtils.ExpandFilter(name, exts));

    /// <summary>
    /// The rejected rows break the sequence rules in different ways: 0x80 is a continuation byte
    /// with no lead byte, 0xFE cannot start a sequence, and 0xE4 calls for two continuation bytes
    /// but the second one, 0x41, is none.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xC3, 0xA9 }, true)]
    [InlineData(new byte[] { 0x80 }, false)]
    [InlineData(new byte[] { 0xFE }, false)]
    [InlineData(new byte[] { 0x41, 0x42 }, true)]
    [InlineData(new byte[] { 0xE4, 0xB8, 0x41 }, false)]
    public void IsUTF8Bytes_Table(byte[] data, bool utf8) => Assert.Equal(utf8, FileUtils.IsUTF8Bytes(data));

    [Fact]
    public void IsUTF8Bytes_DataEndingInsideASequence_IsAnError()
    {
        // 0xC3 announces a second byte that is not there. The answer is an exception and not
        // false, so a caller that passes a cut-off buffer must expect both outcomes.
        var e = Assert.Throws<FormatException>(() => FileUtils.IsUTF8Bytes(new byte[] { 0xC3 }));
        Assert.Equal("非预期的byte格式", e.Message);
    }

    [Fact]
    public void ReadStringByFile_MissingGivesEmptyAndOneConsoleLine_AndABomSelectsTheEncoding()
    {
        Assert.Equal("", FileUtils.ReadStringByFile(Path.Combine(Dir, "missing.txt")));
        Assert.Equal("path dont exists ! : " + Path.Combine(Dir, "missing.txt"), Assert.Single(Console).Text);
        var utf16 = Path.Combine(Dir, "u16.txt");
        // Encoding.Unicode makes WriteAllText put a byte order mark in front, which is what lets
        // the reader choose UTF-16.
        File.WriteAllText(utf16, "球队 team", Encoding.Unicode);
        Assert.Equal("球队 team", FileUtils.ReadStringByFile(utf16));
    }

    [Fact]
    public void WriteStringByFile_CreatesMissingFolders_WithoutAByteOrderMark()
    {
        var path = Path.Combine(Dir, "a", "b", "version.manifest");
        FileUtils.WriteStringByFile(path, "{\"smallVersion\":1}");
        var bytes = File.ReadAllBytes(path);
        // A UTF-8 byte order mark would put 0xEF here instead of the brace.
        Assert.Equal((byte)'{', bytes[0]);
        Assert.Equal("{\"smallVersion\":1}", FileUtils.ReadStringByFile(path));
    }

    [Fact]
    public void CreateFile_Failure_IsLoggedNotRaised()
    {
        // A plain file stands where the folder would have to be, so creating x.txt below it must
        // fail.
        var blocker = Path.Combine(Dir, "blocker");
        File.WriteAllText(blocker, "");
        FileUtils.CreateFile(Path.Combine(blocker, "x.txt"), new byte[] { 1 });
        Assert.StartsWith("File Create Fail! \n", Assert.Single(Console).Text);
    }

    [Fact]
    public void MoveDirectory_OnlyWhenTheDestinationIsFree()
    {
        var src = Directory.CreateDirectory(Path.Combine(Dir, "src")).FullName;
        var dst = Directory.CreateDirectory(Path.Combine(Dir, "dst")).FullName;
        File.WriteAllText(Path.Combine(src, "f"), "1");
        // Both calls must do nothing: dst exists already, and src as its own destination exists
        // too. Had either one moved the folder, f would be missing from src below.
        FileUtils.MoveDirectory(src, dst);
        FileUtils.MoveDirectory(src, src);
        Assert.True(File.Exists(Path.Combine(src, "f")));
        Assert.True(Directory.Exists(dst));
        FileUtils.MoveDirectory(src, Path.Combine(Dir, "new"));
        Assert.True(File.Exists(Path.Combine(Dir, "new", "f")));
        Assert.False(Directory.Exists(src));
    }

    [Fact]
    public void SafeDeleteDirectory_EmptiesEveryLevel_ButKeepsTheFolder()
    {
        var root = Directory.CreateDirectory(Path.Combine(Dir, "data")).FullName;
        Directory.CreateDirectory(Path.Combine(root, "1.2", "lua"));
        File.WriteAllText(Path.Combine(root, "1.2", "lua", "main.bytes"), "x");
        File.WriteAllText(Path.Combine(root, "version.manifest"), "x");
        FileUtils.SafeDeleteDirectory(root);
        Assert.True(Directory.Exists(root));
        Assert.Empty(Directory.EnumerateFileSystemEntries(root));
        // A missing root is an error for the caller, not a folder that counts as empty already.
        Assert.Throws<DirectoryNotFoundException>(() => FileUtils.SafeDeleteDirectory(Path.Combine(Dir, "nope")));
    }

    // Emptying the data folder removes a link found in it, never what the link leads to.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SafeDeleteDirectory_RemovesLinks_ButNotWhatTheyLeadTo(bool linkToFolder)
    {
        var root = Directory.CreateDirectory(Path.Combine(Dir, "data")).FullName;
        var elsewhere = Directory.CreateDirectory(Path.Combine(Dir, "photos")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, "holiday.png"), "x");
        Directory.CreateDirectory(Path.Combine(root, "1.2"));
        // The link sits one level down, so the recursion has to recognise it there and not only
        // directly under the root. Descending into it would delete holiday.png.
        if (linkToFolder) Directory.CreateSymbolicLink(Path.Combine(root, "1.2", "cache"), elsewhere);
        else File.CreateSymbolicLink(Path.Combine(root, "1.2", "cache"), Path.Combine(elsewhere, "holiday.png"));
        FileUtils.SafeDeleteDirectory(root);
        Assert.Empty(Directory.EnumerateFileSystemEntries(root));
        Assert.True(File.Exists(Path.Combine(elsewhere, "holiday.png")));
    }

    [Fact]
    public void Walks_VisitFilesBeforeSubFolders_AndAFailingHandlerDoesNotStopTheWalk()
    {
        var root = Directory.CreateDirectory(Path.Combine(Dir, "walk")).FullName;
        Directory.CreateDirectory(Path.Combine(root, "sub"));
        File.WriteAllText(Path.Combine(root, "a.lua"), "");
        File.WriteAllText(Path.Combine(root, "sub", "b.lua"), "");
        File.WriteAllText(Path.Combine(root, "sub", "c.txt"), "");
        var seen = new List<string>();
        FileUtils.RecursionFileExecute(root, "lua", p =>
        {
            seen.Add(Path.GetFileName(p));
            // Thrown after the name is noted, from the first file visited. The walk logs one line
            // and goes on to b.lua; c.txt is left out by the "lua" filter.
            if (p.EndsWith("a.lua")) throw new IOException("locked");
        });
        Assert.Equal(new[] { "a.lua", "b.lua" }, seen);
        Assert.StartsWith("RecursionFileExecute Error :", Assert.Single(Console).Text);
        // The collecting variant must give the same order, the folder's own files before those of
        // its sub-folders.
        Assert.Equal(new[] { "a.lua", "b.lua" }, FileUtils.GetAllFileNamesByPath(root, new[] { "lua" }).Select(Path.GetFileName));
    }
}
