/*
 * Checks what UpdateOffer.Make produces by unpacking its script bundle and comparing it with a
 * normal pack or with a small script written for the test. The offer must match the build's pack
 * except for the STATUS_LINE in Main.lua, and content without such a line must be refused. Tests
 * that need files put them under a temporary folder of their own, which Dispose removes.
 */
using System.Text;
using Packer;
using UpdateServer;

namespace UpdateServer.Tests;

/// <summary>The newer version the server makes: the content packed as the build packs it, one patch on, the status line changed.</summary>
public sealed class UpdateOfferTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test, so runs side by side do not meet in one folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "update-offer-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never create the folder. The exception for a missing directory is an
        // IOException, so that case passes quietly.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>The Main script's text inside a packed (encrypted) script bundle.</summary>
    internal static string MainScriptOf(byte[] luaBundle)
    {
        // Reverses the packing: decrypt first, then load the bundle from memory. The script is
        // stored under a lower-case path, whatever the case of the file on disk.
        AssetBundle bundle = AssetBundle.LoadFromMemory(XXTEA.Decrypt(luaBundle, AppConst.EncryptKey)!)!;
        return ((TextAsset)bundle.LoadAsset("assets/lua/main.lua", typeof(TextAsset))!).text;
    }

    [Fact]
    public void Offer_DiffersFromTheBuildsPack_OnlyInTheScriptBundle_AndIsOnePatchOn()
    {
        string content = Platform.ContentFolder.Require();
        // The reference pack, written to disk from the same content that the offer is made from.
        ContentPacker.Shipped(content, _dir).Run();
        UpdateOffer offer = UpdateOffer.Make(content);

        Assert.Equal("1.0.2", offer.Folder);
        // Brought into the form of the offer's keys: relative names with forward slashes in
        // ordinal order, without the two manifests. The comparison below checks the order too.
        var shipped = Directory.GetFiles(_dir, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(_dir, f).Replace('\\', '/'))
            .Where(n => n is not (Patching.VersionFile or Patching.ProjectFile)).Order(StringComparer.Ordinal);
        Assert.Equal(shipped, offer.Files.Keys);
        // Compares byte by byte, which relies on packing giving the same bytes for the same input.
        var changed = offer.Files.Where(f => !f.Value.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(_dir, f.Key)))).Select(f => f.Key);
        Assert.Equal(new[] { "lua.abpk" }, changed);
        Assert.Contains("local STATUS_LINE = \"" + UpdateOffer.DefaultNote + "\"", MainScriptOf(offer.Files["lua.abpk"]));
        Assert.Contains("\"smallVersion\":2", offer.Manifest);
    }

    /// <summary>
    /// Quotes, backslashes and line breaks must be escaped to stay inside one Lua string. "$1" must
    /// come through as it is, although a regex replacement would read it as a group.
    /// </summary>
    [Theory]
    [InlineData("New season", "local STATUS_LINE = \"New season\"")]
    [InlineData("say \"hi\" \\ then\nleave", "local STATUS_LINE = \"say \\\"hi\\\" \\\\ then\\nleave\"")]
    [InlineData("$1 prize", "local STATUS_LINE = \"$1 prize\"")]
    public void Note_BecomesTheStatusLine_AsALuaString(string note, string line)
    {
        UpdateOffer offer = UpdateOffer.Make(Platform.ContentFolder.Require(), note);
        string main = MainScriptOf(offer.Files["lua.abpk"]);
        Assert.Contains(line + "\n", main.Replace("\r\n", "\n"));
        // One such line means that the old one was replaced and not joined by a second.
        Assert.Single(main.Split('\n'), l => l.StartsWith("local STATUS_LINE", StringComparison.Ordinal));
    }

    /// <summary>Only the status line changes, whatever the script's line ends.</summary>
    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void StatusLine_IsTheOnlyChange_WithEitherLineEnd(string end)
    {
        string content = Path.Combine(_dir, "content");
        Directory.CreateDirectory(Path.Combine(content, "Lua"));
        // The two spaces after the closing quote and the line end after the last line are there to
        // be kept; the whole text is compared, so losing either would fail.
        string Script(string status) => string.Join(end, "local a = 1", "local STATUS_LINE = \"" + status + "\"  ", "print(STATUS_LINE)", "");
        File.WriteAllText(Path.Combine(content, "Lua", "Main.lua"), Script("old"));
        Assert.Equal(Script("new"), MainScriptOf(UpdateOffer.Make(content, "new").Files["lua.abpk"]));
    }

    [Theory]
    [InlineData("print('no status line here')", "no line 'local STATUS_LINE")]
    [InlineData(null, "not in the content")]
    public void Content_WithoutAStatusLineToChange_IsRefused_NamingTheScript(string? main, string message)
    {
        string content = Path.Combine(_dir, "content");
        Directory.CreateDirectory(Path.Combine(content, "Lua"));
        File.WriteAllText(Path.Combine(content, "TableConfig.json"), "{}");
        // With null the script is left out, so the folder holds TableConfig.json and an empty Lua
        // folder. That case must give the "not in the content" message.
        if (main != null) File.WriteAllText(Path.Combine(content, "Lua", "Main.lua"), main, Encoding.UTF8);
        var e = Assert.Throws<InvalidDataException>(() => UpdateOffer.Make(content));
        // Both refusals name the script, so whoever reads the error knows which file to look at.
        Assert.Contains(UpdateOffer.MainScript, e.Message);
        Assert.Contains(message, e.Message);
    }
}
