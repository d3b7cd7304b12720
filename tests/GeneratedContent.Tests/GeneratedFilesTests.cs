/*
 * Exercises GeneratedFiles on a temporary folder with one text and one binary file. The tests call
 * Write to lay down the expected content, spoil it where a row asks for that, then call Check or
 * Write again and compare the count, the messages, the bytes or the file time. Check treats a byte
 * order mark as no difference while Write replaces such a file, so the two are tested apart.
 */
using System.Text;

namespace GeneratedContent.Tests;

/// <summary>The generators' write-or-check loop on a content folder of its own: what a check names, and what a
/// write leaves on disk.</summary>
public sealed class GeneratedFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each row gets its own folder name. Nothing
    /// is created here; Write does that.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "generated-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some cases never write anything, and deleting a folder that doesn't exist would throw.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The é takes two bytes in UTF-8, so a wrong encoding shows up in the byte comparisons.
    /// </summary>
    private static readonly GeneratedFile Table = GeneratedFile.OfText("Tables/rows.json", "{\"a\":\"é\"}\n");
    /// <summary>
    /// 255 can't occur in UTF-8, so a picture passed through a text conversion would not come back
    /// the same.
    /// </summary>
    private static readonly GeneratedFile Picture = GeneratedFile.OfBytes("Image/dot.png", new byte[] { 137, 80, 78, 71, 0, 255 });

    [Theory]
    // what the checked-in folder holds, the files the check names
    [InlineData("written", "")]
    [InlineData("nothing", "Tables/rows.json Image/dot.png")]
    [InlineData("text changed", "Tables/rows.json")]
    [InlineData("byte changed", "Image/dot.png")]
    [InlineData("picture one byte short", "Image/dot.png")]
    // a text is compared as text: a byte order mark before the same text is no difference
    [InlineData("text with a byte order mark", "")]
    public void Check_NamesEveryFileThatDiffersOrIsMissing_AndTheGeneratorToRun(string onDisk, string named)
    {
        if (onDisk != "nothing") GeneratedFiles.Write(root, new[] { Table, Picture });
        string table = Path.Combine(root, "Tables", "rows.json"), picture = Path.Combine(root, "Image", "dot.png");
        switch (onDisk)
        {
            case "text changed": File.WriteAllText(table, "{\"a\":\"e\"}\n"); break;
            case "byte changed": File.WriteAllBytes(picture, new byte[] { 137, 80, 78, 71, 0, 254 }); break;
            // The five bytes left all match, so only a comparison that also looks at the length
            // notices this.
            case "picture one byte short": File.WriteAllBytes(picture, new byte[] { 137, 80, 78, 71, 0 }); break;
            case "text with a byte order mark": File.WriteAllText(table, Table.Text, new UTF8Encoding(true)); break;
        }
        var errors = new StringWriter();

        int stale = GeneratedFiles.Check(root, new[] { Table, Picture }, "tools/SomeGen", errors);

        // Splitting an empty string gives one empty entry, which would count as an expected file,
        // so that case is handled apart.
        string[] expected = named.Length == 0 ? [] : named.Split(' ');
        Assert.Equal(expected.Length, stale);
        Assert.Equal(expected.Select(p => Path.Combine(root, p) + ": differs from the generator's output; run tools/SomeGen"),
            errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Write_MakesTheFolders_TextsInUtf8WithoutAByteOrderMark_BytesAsTheyAre()
    {
        GeneratedFiles.Write(root, new[] { Table, Picture });

        // GetBytes adds no byte order mark, so a file written with one fails here.
        Assert.Equal(Encoding.UTF8.GetBytes(Table.Text!), File.ReadAllBytes(Path.Combine(root, "Tables", "rows.json")));
        Assert.Equal(Picture.Bytes, File.ReadAllBytes(Path.Combine(root, "Image", "dot.png")));
        Assert.Equal(0, GeneratedFiles.Check(root, new[] { Table, Picture }, "tools/SomeGen", TextWriter.Null));
    }

    // A file already as generated keeps its time (so nothing is built again for it); one that differs, if only by a
    // byte order mark, is written again.
    [Theory]
    [InlineData("as generated", false)]
    [InlineData("text changed", true)]
    [InlineData("text with a byte order mark", true)]
    public void Write_LeavesAFileAsGeneratedAsItIs_AndRewritesOneThatDiffers(string onDisk, bool rewritten)
    {
        string table = Path.Combine(root, "Tables", "rows.json");
        GeneratedFiles.Write(root, new[] { Table });
        if (onDisk == "text changed") File.WriteAllText(table, "{\"a\":\"e\"}\n");
        if (onDisk == "text with a byte order mark") File.WriteAllText(table, Table.Text, new UTF8Encoding(true));
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // The time is set back after the file was changed, as changing it also renews its time.
        // Any later rewrite then moves the time away from 2001.
        File.SetLastWriteTimeUtc(table, longAgo);

        GeneratedFiles.Write(root, new[] { Table });

        Assert.Equal(rewritten, File.GetLastWriteTimeUtc(table) != longAgo);
        // Whether the file was kept or rewritten, it must end up with the generated bytes.
        Assert.Equal(Encoding.UTF8.GetBytes(Table.Text!), File.ReadAllBytes(table));
    }

    [Theory]
    [InlineData(new[] { "--check", "/some/content" }, true, "/some/content")]
    [InlineData(new[] { "/some/content" }, false, "/some/content")]
    public void Options_ReadCheckAndTheContentFolder(string[] args, bool check, string root)
    {
        Assert.Equal((check, root), GeneratedFiles.Options(args));
    }
}
