/*
 * Packs a small content tree with ContentPacker and checks the bundles, their encryption, the
 * manifests and the build errors. The constructor writes the tree under the fixture's root, and
 * Pack writes its output into the fixture's streaming folder, so _f.Resources and _f.Bundles read
 * back exactly what was packed. Tests change the tree through Write before packing, or pack twice
 * to compare two runs. Each test gets its own fixture, which Dispose releases.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Packer;

namespace Framework.Tests;

public class PackerTests : IDisposable
{
    private readonly BundleFixture _f;
    private readonly string _content;

    public PackerTests()
    {
        _f = new BundleFixture(GameModes.REL);
        _content = Path.Combine(_f.Root, "content");
        Write("lua/Main.lua", "require 'Logic/Common/LuaObjMgr'");
        Write("lua/Logic/Common/LuaObjMgr.lua", "LuaObjMgr = {}");
        Write("TableConfig/common_skill_info.json", "[1,2]");
        Write("TableConfig/Sub/deeper.json", "{}");
        Write("Prefabs/UI/Login/LoginWnd.prefab.json", "{\"name\":\"LoginWnd\",\"children\":[{\"name\":\"Ok\"}]}");
        // With the next file this makes a chain: Login needs Common, and Common needs Fonts. The
        // load order test and the cycle case both rest on it.
        Write("Prefabs/UI/Login/_bundle.json", "{\"dependencies\":[\"Prefabs/UI/Common\"]}");
        Write("Prefabs/UI/Common/_bundle.json", "{\"dependencies\":[\"Fonts\"]}");
        Write("Prefabs/UI/Common/frame.prefab.json", "{\"name\":\"Frame\"}");
        Write("Fonts/latin.txt", "font");
        // A folder whose name starts with a dot is left out: the expected bundle lists below hold
        // nothing for it.
        Write(".hidden/x.txt", "skip");
    }

    private void Write(string rel, string text)
    {
        string p = Path.Combine(_content, rel);
        Directory.CreateDirectory(Path.GetDirectoryName(p)!);
        File.WriteAllText(p, text);
    }

    /// <summary>
    /// Returns the names of the bundles written. The default mode matches the fixture's own release
    /// mode, which the loaders need to read the encrypted script bundle.
    /// </summary>
    private List<string> Pack(int mode = GameModes.REL) =>
        new ContentPacker { ContentDir = _content, OutDir = _f.Streaming, GameMode = mode, LargeVersion = "1.2.0", SmallVersion = 3 }.Run();

    [Fact]
    public void Packs_OneBundlePerFolder_ScriptsAndMarkedFoldersWhole()
    {
        // Names come out in lower case and in order. Scripts from lua and lua/Logic/Common share
        // lua.abpk, while TableConfig/Sub gets a bundle apart from its parent's.
        Assert.Equal(new[] { "fonts.abpk", "lua.abpk", "prefabs/ui/common.abpk", "prefabs/ui/login.abpk", "tableconfig.abpk", "tableconfig/sub.abpk" }, Pack());
        Assert.Equal("LuaObjMgr = {}"u8.ToArray(), _f.Resources.LoadLua("Logic/Common/LuaObjMgr"));
        Assert.Equal("[1,2]", _f.Resources.LoadText("TableConfig/common_skill_info"));
        Assert.Equal("{}", _f.Resources.LoadText("TableConfig/Sub/deeper"));
        var t = (ObjectTemplate)_f.Resources.Load("Prefabs/UI/Login/LoginWnd", false)!;
        Assert.Equal("Ok", t.Root.Children[0].Name);
    }

    [Fact]
    public void ReleaseBuild_EncryptsOnlyTheScriptBundle_DevelopmentNothing()
    {
        Pack(GameModes.REL);
        // Read without decryption, the encrypted file is no bundle and gives null; the next line
        // decrypts the same bytes and opens them.
        Assert.Null(AssetBundle.LoadFromFile(Path.Combine(_f.Streaming, "lua.abpk")));
        Assert.NotNull(AssetBundle.LoadFromMemory(XXTEA.Decrypt(File.ReadAllBytes(Path.Combine(_f.Streaming, "lua.abpk")), "J4V")!));
        Assert.NotNull(AssetBundle.LoadFromFile(Path.Combine(_f.Streaming, "tableconfig.abpk")));
        // The second pack goes to the same folder, so it has to replace the encrypted lua.abpk
        // with a plain one.
        Pack(GameModes.DEV);
        Assert.NotNull(AssetBundle.LoadFromFile(Path.Combine(_f.Streaming, "lua.abpk")));
    }

    [Fact]
    public void Dependencies_LoadFirst_AndTheVersionFilesDescribeEveryFile()
    {
        Pack();
        // Login alone is asked for. Its chain has to be opened from the far end: fonts, then
        // common, then login.
        _f.Bundles.LoadSync("Prefabs/UI/Login", false);
        // The 16 is the length of "StreamingAssets/", so the cut leaves the path inside that
        // folder. Files without the bundle extension, such as manifests, are filtered out first.
        Assert.Equal(new[] { "fonts.abpk", "prefabs/ui/common.abpk", "prefabs/ui/login.abpk" },
            _f.Opened.Where(p => p.EndsWith(".abpk")).Select(p => p[(p.IndexOf("StreamingAssets/") + 16)..]).ToArray());

        Assert.Equal("{\"largeVersion\":\"1.2.0\",\"smallVersion\":3,\"productVersion\":\"0.0.8\"}", File.ReadAllText(Path.Combine(_f.Streaming, "version.manifest")));
        var assets = JsonNode.Parse(File.ReadAllText(Path.Combine(_f.Streaming, "project.manifest")))!["assets"]!.AsObject();
        // StreamingAssets is here the name of a file written beside the bundles, and it has to be
        // listed like them.
        Assert.Contains("StreamingAssets", assets.Select(a => a.Key));
        foreach (var (name, entry) in assets)
        {
            // Sizes and hashes are taken from the bytes on disk, so for an encrypted bundle the
            // manifest must describe the encrypted form.
            byte[] data = File.ReadAllBytes(Path.Combine(_f.Streaming, name));
            Assert.Equal((int)entry!["size"]!, data.Length);
            Assert.Equal((string)entry["md5"]!, Convert.ToHexString(MD5.HashData(data)).ToLowerInvariant());
        }
    }

    [Fact]
    public void SameContent_GivesTheSameFiles()
    {
        Pack();
        byte[] first = File.ReadAllBytes(Path.Combine(_f.Streaming, "project.manifest"));
        Pack();
        // The manifest holds the size and MD5 of the files it lists, so equal manifests also stand
        // for equal bundles. Anything that varies between runs, such as a time stamp inside a
        // bundle, would break this.
        Assert.Equal(first, File.ReadAllBytes(Path.Combine(_f.Streaming, "project.manifest")));
    }

    [Fact]
    public void ExcludedFolders_AreNotPacked_NorListed()
    {
        Write("samples/match-default.json", "{}");
        Write("samples/split/rounds.json", "[]");
        // An excluded path may be a top folder or a nested one; leaving out TableConfig/Sub keeps
        // its parent's bundle.
        var bundles = new ContentPacker { ContentDir = _content, OutDir = _f.Streaming, Exclude = new[] { "samples", "TableConfig/Sub" } }.Run();
        Assert.Equal(new[] { "fonts.abpk", "lua.abpk", "prefabs/ui/common.abpk", "prefabs/ui/login.abpk", "tableconfig.abpk" }, bundles);
        Assert.False(Directory.Exists(Path.Combine(_f.Streaming, "samples")));
        var listed = JsonNode.Parse(File.ReadAllText(Path.Combine(_f.Streaming, "project.manifest")))!["assets"]!.AsObject().Select(a => a.Key);
        // The slash in "tableconfig/" matters: without it the check would also catch
        // tableconfig.abpk, which is rightly listed.
        Assert.DoesNotContain(listed, n => n.StartsWith("samples", StringComparison.Ordinal) || n.StartsWith("tableconfig/", StringComparison.Ordinal));
    }

    /// <summary>A folder deleted from the content since the last pack: a clean pack removes its bundle (and the folder it
    /// leaves empty) and nothing that is not a bundle; a plain pack leaves everything it does not write.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void CleanPack_RemovesBundlesNoLongerPacked_AndNothingElse(bool clean, bool staleLeft)
    {
        // This first pack writes tableconfig/sub.abpk, which the second one no longer produces
        // because its source folder is deleted in between.
        Pack();
        File.WriteAllText(Path.Combine(_f.Streaming, "notes.txt"), "kept");
        Directory.Delete(Path.Combine(_content, "TableConfig", "Sub"), true);
        new ContentPacker { ContentDir = _content, OutDir = _f.Streaming, Clean = clean }.Run();
        Assert.Equal(staleLeft, File.Exists(Path.Combine(_f.Streaming, "tableconfig", "sub.abpk")));
        Assert.Equal(staleLeft, Directory.Exists(Path.Combine(_f.Streaming, "tableconfig")));
        Assert.True(File.Exists(Path.Combine(_f.Streaming, "tableconfig.abpk")));
        // Neither this file nor notes.txt ends in .abpk, and both have to outlive the clean pack.
        Assert.True(File.Exists(Path.Combine(_f.Streaming, "StreamingAssets")));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(_f.Streaming, "notes.txt")));
    }

    /// <summary>
    /// The first case makes Fonts depend on Login and so closes the ring Login, Common, Fonts,
    /// Login. The second names a folder that yields no bundle, reported in its lower-case bundle
    /// form. The third puts a number where a child object belongs, and the message gives both the
    /// file and the place inside it.
    /// </summary>
    [Theory]
    [InlineData("Fonts/_bundle.json", "{\"dependencies\":[\"Prefabs/UI/Login\"]}", "cycle")]
    [InlineData("Fonts/_bundle.json", "{\"dependencies\":[\"Nowhere\"]}", "\"nowhere.abpk\" is no bundle")]
    [InlineData("Fonts/bad.prefab.json", "{\"children\":[1]}", "Fonts/bad.prefab.json: root.children[0]")]
    public void BadContent_FailsTheBuild_NamingTheFile(string rel, string text, string message)
    {
        Write(rel, text);
        var e = Assert.Throws<InvalidDataException>(() => Pack());
        Assert.Contains(message, e.Message);
    }

    public void Dispose() => _f.Dispose();
}
