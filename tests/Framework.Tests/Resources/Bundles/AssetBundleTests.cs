/*
 * Checks the bundle format and the manifest without the manager. AssetBundleBuilder makes the
 * bytes, AssetBundle.LoadFromMemory opens them, and LoadAsset gives out an asset by its lower-case
 * path and wanted type. The bytes are a zip with an index entry that lists path, kind and, where
 * needed, a name. ObjectTemplate.Parse and AssetBundleManifest.Parse refuse bad text with an
 * InvalidDataException whose message starts with the source they were given. The tests share no
 * fields, so each can be changed by itself.
 */
using System.Text;
using Platform;

namespace Framework.Tests;

public class AssetBundleTests
{
    [Fact]
    public void Bundle_KeepsOrderAndTypes_AndUnloadKeepsTakenAssets()
    {
        byte[] file = new AssetBundleBuilder("UI/Icons.abpk")
            .Add("assets/ui/icons/ball.png", BundleFixture.Png(64, 32))
            .Add("assets/ui/icons/textures/grass.png", BundleFixture.Png(8, 8))
            .Add("assets/ui/icons/Table.json", new byte[] { 0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}' })
            .AddText("assets/ui/icons/panel.prefab", "{\"name\":\"Panel\",\"components\":[{\"type\":\"Image\",\"sprite\":\"x\"}],\"children\":[{\"name\":\"Label\",\"active\":false}]}")
            .ToBytes();
        AssetBundle b = AssetBundle.LoadFromMemory(file)!;

        // The builder was given "UI/Icons.abpk"; bundle name and asset paths both come back in
        // lower case, the paths in the order they were added.
        Assert.Equal("ui/icons.abpk", b.name);
        Assert.Equal(new[] { "assets/ui/icons/ball.png", "assets/ui/icons/textures/grass.png", "assets/ui/icons/table.json", "assets/ui/icons/panel.prefab" }, b.GetAllAssetNames());

        var sprite = Assert.IsType<Sprite>(b.LoadAsset("assets/ui/icons/ball.png", typeof(Sprite)));
        Assert.Equal(new Rect(0, 0, 64, 32), sprite.rect);
        Assert.Equal("ball", sprite.name);
        var tex = Assert.IsType<Texture>(b.LoadAsset("assets/ui/icons/ball.png", typeof(Texture)));
        // Both loads lead to the same sprite object, so asking for the picture as another type
        // does not make a second sprite.
        Assert.Same(sprite, tex.Sprite);
        Assert.Equal(BundleFixture.Png(64, 32), File.ReadAllBytes(sprite.TexturePath));
        // Both pictures were added in the same way, but this one lies in a "textures" folder and
        // cannot be taken as a sprite. A wrong type gives null, like a missing path.
        Assert.Null(b.LoadAsset("assets/ui/icons/textures/grass.png", typeof(Sprite)));
        // The stored file starts with the UTF-8 byte order mark EF BB BF, which must not reach the
        // text, where a parser could trip over it.
        Assert.Equal("{}", Assert.IsType<TextAsset>(b.LoadAsset("assets/ui/icons/table.json", typeof(TextAsset))).text);
        var t = Assert.IsType<ObjectTemplate>(b.LoadAsset("assets/ui/icons/panel.prefab", typeof(ObjectTemplate)));
        // The template is called after its file, panel.prefab, and not after the "Panel" inside
        // its JSON.
        Assert.Equal("panel", t.name);
        Assert.Equal("Image", t.Root.Components[0].Type);
        Assert.False(t.Root.Children[0].Active);
        Assert.Null(b.LoadAsset("assets/ui/icons/missing.png", typeof(Sprite)));

        // With false the bundle closes and lists nothing more, but assets already taken from it
        // live on.
        b.Unload(false);
        Assert.False(b.IsLoaded);
        Assert.True(tex.IsAlive);
        Assert.Empty(b.GetAllAssetNames());
    }

    // A bundle finds its assets by lower-case paths, but each loads under its own name, in its case, as from the
    // files: the windows, tables and sprites that the scripts name keep their names in the packed client.
    [Theory]
    [InlineData("assets/Prefabs/UI/Common/NormalPop/ExitPop.prefab", "template", "ExitPop")]
    [InlineData("assets/TableConfig/Common_Skill.json", "text", "Common_Skill")]
    [InlineData("assets/Image/UI/Game/Crest_Harbour.png", "sprite", "Crest_Harbour")]
    [InlineData("assets/image/ui/game/crest.png", "sprite", "crest")]
    public void Assets_LoadUnderTheirOwnName(string path, string kind, string name)
    {
        var builder = new AssetBundleBuilder("x.abpk");
        // The template's JSON calls its root "Root", so a result of "ExitPop" shows that the name
        // comes from the path.
        if (kind == "sprite") builder.Add(path, BundleFixture.Png(4, 4));
        else builder.AddText(path, kind == "template" ? "{\"name\":\"Root\"}" : "{}");
        AssetBundle b = AssetBundle.LoadFromMemory(builder.ToBytes())!;
        string stored = path.ToLowerInvariant();
        Assert.Equal(new[] { stored }, b.GetAllAssetNames());
        Type type = kind switch { "template" => typeof(ObjectTemplate), "text" => typeof(TextAsset), _ => typeof(Sprite) };
        object asset = b.LoadAsset(stored, type)!;
        Assert.Equal(name, asset is Sprite sp ? sp.name : ((Asset)asset).name);
    }

    // A bundle of lower-case files is written as before (no name beside the path); a name in the index that is not the
    // path's own, in another case, is not taken.
    [Fact]
    public void OwnNames_AreWrittenOnlyWhereTheCaseDiffers_AndTakenOnlyWhenTheyAreThePathsName()
    {
        // Reads the raw index out of the zip, so that its exact text can be compared.
        string IndexOf(AssetBundleBuilder b)
        {
            using var zip = new System.IO.Compression.ZipArchive(new MemoryStream(b.ToBytes()));
            using var r = new StreamReader(zip.GetEntry(AssetBundle.IndexEntry)!.Open());
            return r.ReadToEnd();
        }
        Assert.Equal("{\"name\":\"x.abpk\",\"assets\":[{\"path\":\"a/list.txt\",\"kind\":\"text\"}]}",
            IndexOf(new AssetBundleBuilder("x.abpk").AddText("a/list.txt", "1")));
        // The path is stored as "a/list.txt", which loses the capital, so "List" has to be kept
        // beside it.
        Assert.Contains("\"name\":\"List\"", IndexOf(new AssetBundleBuilder("x.abpk").AddText("A/List.txt", "1")));

        // An index written by hand with two names to be ignored: "Other" is not "list" in any
        // case, and 7 is not text. Both assets must fall back to the name in their path.
        string index = "{\"name\":\"x.abpk\",\"assets\":[{\"path\":\"a/list.txt\",\"kind\":\"text\",\"name\":\"Other\"},"
            + "{\"path\":\"a/two.txt\",\"kind\":\"text\",\"name\":7}]}";
        var ms = new MemoryStream();
        // The zip's directory is written when the archive is disposed, so this block has to end
        // before the bytes are taken from the stream.
        using (var zip = new System.IO.Compression.ZipArchive(ms, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
        {
            // An archive in Create mode allows one open entry at a time, so each writer is
            // disposed before the next entry is made.
            foreach (var (entry, text) in new[] { (AssetBundle.IndexEntry, index), ("a/list.txt", "1"), ("a/two.txt", "2") })
                using (var w = new StreamWriter(zip.CreateEntry(entry).Open())) w.Write(text);
        }
        AssetBundle b = AssetBundle.LoadFromMemory(ms.ToArray())!;
        Assert.Equal("list", ((TextAsset)b.LoadAsset("a/list.txt", typeof(TextAsset))!).name);
        Assert.Equal("two", ((TextAsset)b.LoadAsset("a/two.txt", typeof(TextAsset))!).name);
    }

    [Fact]
    public void UnloadAll_DestroysTakenAssets()
    {
        AssetBundle b = AssetBundle.LoadFromMemory(new AssetBundleBuilder("t.abpk").AddText("a.txt", "x").ToBytes())!;
        var a = (TextAsset)b.LoadAsset("a.txt", typeof(TextAsset))!;
        // With true the assets already handed out are destroyed as well, so callers must not go on
        // using them.
        b.Unload(true);
        Assert.False(a.IsAlive);
    }

    [Fact]
    public void NotABundle_LoadsAsNull()
    {
        // Bytes that are no bundle and a path that does not exist both give null instead of an
        // exception.
        Assert.Null(AssetBundle.LoadFromMemory(Encoding.UTF8.GetBytes("plain text")));
        Assert.Null(AssetBundle.LoadFromFile("/nonexistent/x.abpk"));
    }

    [Fact]
    public void SameContent_GivesSameFile()
    {
        // Each call uses a fresh builder, so anything that differs from run to run, such as a
        // random value, would break the equality.
        byte[] Build() => new AssetBundleBuilder("x.abpk").AddText("a.txt", "1").AddText("b.txt", "2").ToBytes();
        Assert.Equal(Build(), Build());
    }

    [Theory]
    [InlineData("{\"name\":1}", "root: \"name\" must be text")]
    [InlineData("{\"components\":[{\"x\":1}]}", "root.components[0]: missing \"type\"")]
    [InlineData("{\"children\":[{\"children\":[3]}]}", "root.children[0].children[0]: a child must be an object")]
    [InlineData("[1]", "a template must be a JSON object")]
    public void BadTemplate_NamesSourceAndPlace(string json, string expected)
    {
        // The message gives the source first and then the place, counted from the root with
        // zero-based indexes: a bad child of the first child is root.children[0].children[0].
        var e = Assert.Throws<InvalidDataException>(() => ObjectTemplate.Parse("t", json, "ui/t.prefab"));
        Assert.StartsWith("ui/t.prefab: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Manifest_OrdersDependenciesBeforeTheirUsers()
    {
        var m = AssetBundleManifest.FromDirectDependencies(new[]
        {
            ("scenes/match.abpk", new[] { "ui.abpk", "models.abpk" }),
            ("ui.abpk", new[] { "fonts.abpk", "atlas.abpk" }),
            ("atlas.abpk", new[] { "fonts.abpk" }),
            ("models.abpk", new[] { "shaders.abpk", "atlas.abpk" }),
            ("fonts.abpk", Array.Empty<string>()),
        });
        // Each bundle follows everything it needs: fonts before atlas, both before ui. A bundle
        // needed twice is listed once, at its first place, and the bundle asked about is not in
        // its own list.
        Assert.Equal(new[] { "fonts.abpk", "atlas.abpk", "ui.abpk", "shaders.abpk", "models.abpk" }, m.GetAllDependencies("scenes/match.abpk"));
        Assert.Equal(new[] { "fonts.abpk" }, m.GetAllDependencies("atlas.abpk"));
        // An unknown bundle has no dependencies; asking for it is not an error.
        Assert.Empty(m.GetAllDependencies("unknown.abpk"));

        // Stored in the manifest bundle and read back unchanged.
        AssetBundle mb = AssetBundle.LoadFromMemory(AssetBundleBuilder.ManifestBundle(m))!;
        var back = (AssetBundleManifest)mb.LoadAsset(AssetBundleManifest.AssetPath, typeof(AssetBundleManifest))!;
        Assert.Equal(m.GetAllDependencies("scenes/match.abpk"), back.GetAllDependencies("scenes/match.abpk"));
        Assert.Equal(m.GetAllAssetBundles(), back.GetAllAssetBundles());
    }

    [Theory]
    [InlineData("{\"bundles\":{\"a.abpk\":[],\"a.abpk\":[\"b.abpk\"]}}", "Duplicate property 'a.abpk'")]
    [InlineData("{\"bundles\":{},\"bundles\":{}}", "Duplicate property 'bundles'")]
    [InlineData("{\"bundles\":{\"a.abpk\":[1]}}", "")]
    [InlineData("{\"bundles\":[]}", "needs an object \"bundles\"")]
    public void Manifest_DamagedText_IsRefusedNamingItsSource(string text, string problem)
    {
        // A repeated key is refused both for a bundle and for "bundles" itself, so that neither of
        // two conflicting lists is silently dropped.
        var e = Assert.Throws<InvalidDataException>(() => AssetBundleManifest.Parse("StreamingAssets", text, "the manifest bundle"));
        Assert.StartsWith("the manifest bundle: ", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void Manifest_RejectsACycle()
    {
        var e = Assert.Throws<InvalidDataException>(() => AssetBundleManifest.FromDirectDependencies(new[]
        {
            ("a.abpk", new[] { "b.abpk" }), ("b.abpk", new[] { "c.abpk" }), ("c.abpk", new[] { "a.abpk" }),
        }));
        // The message spells out the whole loop and ends with the bundle it began with, so the
        // wrong entry can be found in the manifest.
        Assert.Contains("a.abpk -> b.abpk -> c.abpk -> a.abpk", e.Message);
    }
}
