/*
 * Checks which folders ClientContent.Choose picks for small made-up layouts, and compares the pack
 * lying in the app's build output with one packed afresh from content/. Both tests write under
 * _dir; xUnit creates and disposes an instance per test case, so no case sees another's files. The
 * build comparison needs the app built beforehand in the configuration the tests run in.
 */
using App.Client;
using Packer;

namespace App.Tests;

/// <summary>Where the client reads its content: the packed bundles beside the program, else the loose files.</summary>
public sealed class ClientContentTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "client-content-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a folder that was never made does not
        // fail the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Theory]
    // packed beside the program, loose folder found, folder named by VANTOR_CONTENT -> streaming assets, built-in resources
    [InlineData(true, true, null, "program/StreamingAssets", "content")]
    [InlineData(true, false, null, "program/StreamingAssets", null)]
    [InlineData(true, true, "content", "content", "content")]
    [InlineData(false, true, null, "content", "content")]
    [InlineData(false, false, null, "program/content", "program/content")]
    public void Choose_PrefersThePack_UnlessAContentFolderIsNamed(bool packed, bool loose, string? named, string streaming, string? builtin)
    {
        string program = Path.Combine(_dir, "program");
        // Made even for the unpacked cases, which shows that the manifest bundle inside, not the
        // folder, marks a pack.
        Directory.CreateDirectory(Path.Combine(program, ClientContent.PackedFolderName));
        if (packed) File.WriteAllBytes(Path.Combine(program, ClientContent.PackedFolderName, AssetBundleManager.ManifestBundleName), new byte[] { 1 });
        string? Full(string? rel) => rel == null ? null : Path.Combine(_dir, rel);

        ClientContent c = ClientContent.Choose(program, loose ? Full("content") : null, Full(named));

        Assert.Equal((Full(streaming), Full(builtin)), (c.StreamingAssets, c.LooseFolder));
        // A named folder wins over a present pack: the third case has both and must not count as
        // packed.
        Assert.Equal(packed && named == null, c.IsPacked);
    }

    /// <summary>The build (./run, ./test) leaves beside the program the pack that the packer makes of content/ now.</summary>
    [Fact]
    public void Build_LeavesTheContentPackedBesideTheProgram()
    {
        string config = AppContext.BaseDirectory.Contains("/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";
        string built = Checkout.PathOf("app", "bin", config, "net10.0", ClientContent.PackedFolderName);
        ContentPacker.Shipped(Checkout.PathOf("content"), _dir).Run();

        foreach (string file in new[] { Patching.VersionFile, Patching.ProjectFile })
            Assert.Equal(File.ReadAllText(Path.Combine(_dir, file)), File.ReadAllText(Path.Combine(built, file)));
        // Beyond the two files compared by text, only names are checked: relative to each root,
        // and sorted because GetFiles guarantees no order. A stale extra file in the build output
        // fails too.
        var fresh = Directory.GetFiles(_dir, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(_dir, f)).Order();
        var left = Directory.GetFiles(built, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(built, f)).Order();
        Assert.Equal(fresh, left);
    }
}
