/*
 * Runs the generator and holds its results against the content folder in both directions: each
 * file it writes must match the checked-in one, and each checked-in split piece must be one it
 * generates. WriteAll writes below the folder it is given and returns relative names, while
 * Generate returns the texts keyed by such names. Tests that write do so in a temporary folder,
 * which Dispose removes.
 */
using ReplayContentGen;

namespace ReplayContentGen.Tests;

/// <summary>The checked-in content is exactly what the generator writes today.</summary>
public sealed class GeneratedContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random name keeps their folders apart;
    /// only the path is made here.
    /// </summary>
    private readonly string temp = Path.Combine(Path.GetTempPath(), "replaycontent-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that writes nothing leaves no folder, and Delete would throw on a missing one.
        if (Directory.Exists(temp))
        {
            Directory.Delete(temp, recursive: true);
        }
    }

    [Fact]
    public void CheckedInFiles_AreWhatTheGeneratorWritesNow()
    {
        IReadOnlyList<string> written = ContentWriter.WriteAll(temp);

        // The loop below sees only what was written, so a file dropped from the generator would
        // pass unnoticed without these four checks.
        Assert.Contains(ContentFiles.StanceLibrary, written);
        Assert.Contains(ContentFiles.MatchText, written);
        Assert.Contains(ContentFiles.FullMatch, written);
        Assert.Contains(ContentFiles.ShootoutMatch, written);
        foreach (string relative in written)
        {
            string fresh = Path.Combine(temp, relative);
            string checkedIn = ContentFiles.PathOf(relative);
            Assert.True(File.Exists(checkedIn), $"{relative} is generated but not checked in; run the generator");
            // A picture is the same when its pixels are: the compressor's bytes may differ between runtimes.
            bool same = relative.EndsWith(".png", StringComparison.Ordinal)
                ? PngImage.Load(fresh).SamePixelsAs(PngImage.Load(checkedIn))
                : File.ReadAllBytes(fresh).AsSpan().SequenceEqual(File.ReadAllBytes(checkedIn));
            Assert.True(same, $"{relative} differs from the generator's output; run the generator and commit the result");
        }
    }

    [Fact]
    public void SplitFolder_HoldsOnlyGeneratedPieces()
    {
        var generated = new HashSet<string>(ContentWriter.Generate().Keys, StringComparer.Ordinal);
        foreach (string piece in ContentFiles.SplitPieces())
        {
            Assert.Contains(piece, generated);
        }
    }

    [Fact]
    public void Regenerating_RemovesStalePiecesAndChangesNothingElse()
    {
        string stale = Path.Combine(temp, "samples", "replay-split", "00-old-piece.json");
        Directory.CreateDirectory(Path.GetDirectoryName(stale)!);
        File.WriteAllText(stale, "[]");
        // This file lies one folder above the pieces, so its survival shows that the clearing does
        // not reach beyond the split folder.
        string neighbour = Path.Combine(temp, "samples", "match-input.json");
        File.WriteAllText(neighbour, "{}");

        ContentWriter.WriteAll(temp);
        SortedDictionary<string, string> first = ContentWriter.Generate();
        SortedDictionary<string, string> second = ContentWriter.Generate();

        Assert.False(File.Exists(stale));
        Assert.Equal("{}", File.ReadAllText(neighbour));
        Assert.Equal(first, second);
    }
}
