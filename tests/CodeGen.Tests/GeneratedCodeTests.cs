namespace CodeGen.Tests;

/// <summary>The checked-in generated code is what the generator writes now, and writing keeps the checkout in step.</summary>
public sealed class GeneratedCodeTests : IDisposable
{
    private readonly string temp = Path.Combine(Path.GetTempPath(), "codegen-" + Guid.NewGuid().ToString("N"));

    public GeneratedCodeTests() => Directory.CreateDirectory(temp);

    public void Dispose()
    {
        if (Directory.Exists(temp))
            Directory.Delete(temp, recursive: true);
    }

    [Fact]
    public void CheckedInCode_IsWhatTheGeneratorWritesNow() =>
        Assert.Empty(GeneratedCode.Faults(Checkout.Root, GeneratedCode.Files(Checkout.Root)));

    // A generated file missing, changed by hand, or one the generator no longer writes is named, and writing puts it
    // right (the stale one removed); a file that is not generated code is left alone, however it is named.
    [Theory]
    [InlineData("a/One.g.cs", "one\n", "", "one\n")]
    [InlineData("a/One.g.cs", null, ": differs from the generator's output; run tools/CodeGen", "one\n")]
    [InlineData("a/One.g.cs", "one, edited\n", ": differs from the generator's output; run tools/CodeGen", "one\n")]
    [InlineData("a/Old.g.cs", "old\n", ": no longer generated; run tools/CodeGen, which removes it", null)]
    [InlineData("a/obj/Release/Built.g.cs", "built\n", "", "built\n")]
    [InlineData("a/One.cs", "hand-written\n", "", "hand-written\n")]
    public void Check_NamesEachFileThatDiffers_AndWritingPutsItRight(string path, string? onDisk, string fault, string? written)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal) { ["a/One.g.cs"] = "one\n" };
        string full = Path.Combine(temp, path);
        GeneratedCode.Write(temp, files);
        if (onDisk is null)
            File.Delete(full);
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, onDisk);
        }

        var faults = GeneratedCode.Faults(temp, files);
        GeneratedCode.Write(temp, files);

        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.Equal(full + fault, Assert.Single(faults));
        Assert.Empty(GeneratedCode.Faults(temp, files));
        Assert.Equal(written, File.Exists(full) ? File.ReadAllText(full) : null);
    }
}
