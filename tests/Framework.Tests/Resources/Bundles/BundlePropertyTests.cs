/*
 * Damages packed bundles and checks what the loaders make of them. Sound packs s_assets into a
 * correct bundle, Mutations.Bytes varies its bytes, and the sample callback compares what loads
 * with the packed text. One test reads the bundle from memory; the other writes it as a downloaded
 * file and goes through ResourceManager, with a packaged bundle beneath to fall back on.
 */
using System.Text;
using CsCheck;

namespace Framework.Tests;

/// <summary>Damaged bundle files: they never throw, and never hand out an entry other than the one that was packed.</summary>
public class BundlePropertyTests
{
    private static readonly (string Path, string Text)[] s_assets =
    {
        ("assets/lua/main.lua.bytes", string.Concat(Enumerable.Repeat("print('main')\n", 40))),
        ("assets/lua/util.lua.bytes", "return { answer = 42 }"),
        ("assets/tables/rows.json", "[" + string.Join(",", Enumerable.Range(0, 200)) + "]"),
    };

    /// <summary>
    /// who is put before each text, which lets the second test tell a downloaded script from the
    /// packaged one.
    /// </summary>
    private static byte[] Sound(string who)
    {
        var b = new AssetBundleBuilder("lua.abpk");
        foreach (var (path, text) in s_assets) b.AddText(path, who + text);
        return b.ToBytes();
    }

    [Fact]
    public void DamagedBundleBytes_OpenOrNot_AndEveryEntryReadsAsPackedOrAsMissing()
    {
        Mutations.Bytes(Sound("")).Sample(bytes =>
        {
            AssetBundle? b = AssetBundle.LoadFromMemory(bytes);
            if (b == null) return;
            b.GetAllAssetNames();
            foreach (var (path, text) in s_assets)
            {
                // A null here is accepted as a lost entry; a text that differs from the packed one
                // fails the sample.
                var asset = b.LoadAsset(path, typeof(TextAsset)) as TextAsset;
                if (asset != null) Assert.Equal(text, asset.text);
            }
            b.LoadAllAssets();
            b.Unload(true);
        }, seed: Mutations.Seed, iter: 600, threads: 1);
    }

    [Fact]
    public void DamagedDownloadedScriptBundle_GivesTheDownloadedOrThePackagedScript()
    {
        using var f = new BundleFixture(GameModes.REL);
        string key = f.Host.EncryptKey;
        f.WriteBundle(new AssetBundleBuilder("lua.abpk").AddText(s_assets[0].Path, "package " + s_assets[0].Text), encryptKey: key);
        f.WriteManifest();
        // The folder name has to equal the Version given to the manager below, or the downloaded
        // copy would not be looked up.
        string downloaded = Path.Combine(f.Persistent, "1.0.2", "lua.abpk");
        Directory.CreateDirectory(Path.GetDirectoryName(downloaded)!);
        byte[] sound = Sound("downloaded ");
        Mutations.Bytes(sound).Sample(bytes =>
        {
            // The damage is done before encrypting, so decryption succeeds and the damaged bytes
            // get as far as the bundle reader.
            File.WriteAllBytes(downloaded, XXTEA.Encrypt(bytes, key));
            var bundles = new AssetBundleManager(f.Host) { Version = "1.0.2" };
            var resources = new ResourceManager(f.Host, bundles);
            byte[]? main = resources.LoadLua("main.lua");
            Assert.NotNull(main);
            Assert.Contains(Encoding.UTF8.GetString(main!), new[] { "downloaded " + s_assets[0].Text, "package " + s_assets[0].Text });
        }, seed: Mutations.Seed, iter: 200, threads: 1);
    }
}
