/*
 * Writes a script bundle as the package's copy in the Streaming folder and, in most tests, a
 * second one as a download in a version folder below Persistent. Both copies hold the same paths,
 * but their text carries the word given to Scripts, so the text that comes back tells which copy
 * was read. FlipInEntry damages a file on disk. The damage, the manifest and Version all have to
 * be in place before the first load, because the manager remembers what it found.
 */
using System.Text;

namespace Framework.Tests;

/// <summary>Bundles are checked as they are read: a damaged entry is never handed out, and a damaged download falls back to the package's copy.</summary>
public class BundleCheckTests
{
    private static string Script(string who) => "-- " + who + "\n" + string.Concat(Enumerable.Repeat("print('the " + who + " script')\n", 60));

    private static AssetBundleBuilder Scripts(string who) =>
        new AssetBundleBuilder("lua.abpk").AddText("assets/lua/main.lua.bytes", Script(who)).AddText("assets/lua/util.lua.bytes", Script(who + " util"));

    /// <summary>Flips one bit inside the stored bytes of an entry (found through its local header).</summary>
    internal static byte[] FlipInEntry(byte[] zip, string entry, int at = 7)
    {
        byte[] name = Encoding.UTF8.GetBytes(entry);
        // Takes the first match, which has to be the name in the entry's local header; the zip's
        // directory repeats the name at the end of the file.
        int idx = zip.AsSpan().IndexOf(name);
        Assert.True(idx >= 30, "entry not found");
        // A local header has 30 fixed bytes before the name, with the little-endian length of the
        // extra field at offset 28. The data follows name and extra field: with the name at 100,
        // 25 bytes long, and no extra field, the default changes byte 100 + 25 + 0 + 7 = 132.
        int header = idx - 30;
        int extra = zip[header + 28] | (zip[header + 29] << 8);
        var copy = (byte[])zip.Clone();
        copy[idx + name.Length + extra + at] ^= 0x10;
        return copy;
    }

    /// <summary>
    /// The marker keeps an asset that did not load apart from one whose text is empty.
    /// </summary>
    private static string Text(AssetBundle b, string path) => (b.LoadAsset(path, typeof(TextAsset)) as TextAsset)?.text ?? "<none>";

    [Fact]
    public void FlippedBitInAPackageBundle_ReadsAsMissing_AndIsLogged()
    {
        using var f = new BundleFixture(GameModes.DEV);
        string path = f.WriteBundle(Scripts("package"));
        File.WriteAllBytes(path, FlipInEntry(File.ReadAllBytes(path), "assets/lua/main.lua.bytes"));
        f.WriteManifest();
        AssetBundle b = f.Bundles.LoadSync("Lua", false)!;
        Assert.Equal("<none>", Text(b, "assets/lua/main.lua.bytes"));
        // No downloaded copy exists here, so there is nothing to fall back to and the entry counts
        // as missing.
        Assert.Contains(f.Log.Lines, l => l.StartsWith("CRI bundle 'lua.abpk'") && l.Contains("'assets/lua/main.lua.bytes' is damaged"));
    }

    [Theory]
    [InlineData(GameModes.DEV, false)]
    [InlineData(GameModes.DEV, true)]
    [InlineData(GameModes.REL, false)]
    [InlineData(GameModes.REL, true)]
    public void DamagedDownloadedBundle_FallsBackToThePackagesCopy_NamingIt(int mode, bool cut)
    {
        using var f = new BundleFixture(mode);
        string key = f.Host.EncryptKey;
        bool encrypted = mode == GameModes.REL;
        f.WriteBundle(Scripts("package"), encryptKey: encrypted ? key : null);
        string downloaded = f.WriteBundle(Scripts("downloaded"), Path.Combine(f.Persistent, "1.0.2"));
        byte[] plain = File.ReadAllBytes(downloaded);
        // A cut file does not open at all; a flipped bit shows only when the entry is read.
        byte[] damaged = cut ? plain[..(plain.Length / 2)] : FlipInEntry(plain, "assets/lua/main.lua.bytes");
        // Damaged first and encrypted afterwards, so that decryption succeeds and the fault is met
        // in the zip itself, as in DEV mode.
        File.WriteAllBytes(downloaded, encrypted ? XXTEA.Encrypt(damaged, key) : damaged);
        f.WriteManifest();
        f.Bundles.Version = "1.0.2";

        byte[]? main = f.Resources.LoadLua("main.lua");
        Assert.Equal(Script("package"), Encoding.UTF8.GetString(main!));
        Assert.Contains(f.Log.Lines, l => l.StartsWith("CRI ") && l.Contains("lua.abpk") && l.Contains("package's copy"));
    }

    [Fact]
    public void SoundDownloadedBundle_IsReadFromTheVersionFolder()
    {
        using var f = new BundleFixture(GameModes.REL);
        f.WriteBundle(Scripts("package"), encryptKey: f.Host.EncryptKey);
        f.WriteBundle(Scripts("downloaded"), Path.Combine(f.Persistent, "1.0.2"), f.Host.EncryptKey);
        f.WriteManifest();
        f.Bundles.Version = "1.0.2";
        Assert.Equal(Script("downloaded"), Encoding.UTF8.GetString(f.Resources.LoadLua("main.lua")!));
        // A fallback would have left a critical line, so its absence shows that the download was
        // read directly.
        Assert.DoesNotContain(f.Log.Lines, l => l.StartsWith("CRI "));
    }

    [Fact]
    public void AfterADamagedEntry_EveryReadComesFromThePackagesCopy()
    {
        using var f = new BundleFixture(GameModes.DEV);
        f.WriteBundle(Scripts("package"));
        string downloaded = f.WriteBundle(Scripts("downloaded"), Path.Combine(f.Persistent, "1.0.2"));
        File.WriteAllBytes(downloaded, FlipInEntry(File.ReadAllBytes(downloaded), "assets/lua/main.lua.bytes"));
        f.WriteManifest();
        f.Bundles.Version = "1.0.2";
        AssetBundle b = f.Bundles.LoadSync("Lua", false)!;
        // The same bundle object, opened from the download, now answers from the package: the
        // switch happens inside it, and callers keep their reference.
        Assert.Equal(Script("package"), Text(b, "assets/lua/main.lua.bytes"));
        // The next entry is sound in the download, yet a bundle is read from one copy only once one of its entries failed.
        Assert.Equal(Script("package util"), Text(b, "assets/lua/util.lua.bytes"));
        // The fault is reported at the switch and not again for later reads.
        Assert.Single(f.Log.Lines, l => l.StartsWith("CRI "));
    }
}
