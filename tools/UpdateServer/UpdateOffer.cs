using System.Text;
using System.Text.RegularExpressions;
using Packer;

namespace UpdateServer;

/// <summary>
/// A newer version of the content as an update server offers it: the content packed as the build packs it, with the
/// sample script's status line changed so that the update shows, and numbered one patch above the build's version.
/// Held in memory: the project manifest and every packed file by its manifest name.
/// </summary>
public sealed class UpdateOffer
{
    /// <summary>The script whose status line the newer version changes, and the line's form in it.</summary>
    public const string MainScript = "Lua/Main.lua";
    private static readonly Regex s_statusLine = new("^local STATUS_LINE = \".*\"(?<end>[ \t]*\r?)$", RegexOptions.Multiline);

    /// <summary>The status line the newer version shows when none is given.</summary>
    public const string DefaultNote = "已更新到新版本";

    private UpdateOffer(PatchVersion version, string manifest, IReadOnlyDictionary<string, byte[]> files)
    {
        Version = version;
        Manifest = manifest;
        Files = files;
    }

    /// <summary>The version offered.</summary>
    public PatchVersion Version { get; }

    /// <summary>The version's folder name on the server and on the client ("1.0.2").</summary>
    public string Folder => Version.ToString();

    /// <summary>The project manifest's text.</summary>
    public string Manifest { get; }

    /// <summary>The packed files by manifest name ("lua.abpk", "StreamingAssets" ...).</summary>
    public IReadOnlyDictionary<string, byte[]> Files { get; }

    public long TotalBytes => Files.Values.Sum(f => (long)f.Length);

    /// <summary>Packs <paramref name="contentDir"/> with <paramref name="note"/> as the status line, as patch <paramref name="patch"/> of the build's version.</summary>
    /// <exception cref="InvalidDataException">The content has no status line to change, or does not pack (the message names the file).</exception>
    public static UpdateOffer Make(string contentDir, string note = DefaultNote, int patch = ContentPacker.DefaultSmallVersion + 1)
    {
        string work = Path.Combine(Path.GetTempPath(), "update-offer-" + Guid.NewGuid().ToString("N"));
        try
        {
            string content = Path.Combine(work, "content"), packed = Path.Combine(work, "packed");
            CopyContent(Path.GetFullPath(contentDir), content);
            ChangeStatusLine(Path.Combine(content, MainScript), note);
            ContentPacker packer = ContentPacker.Shipped(content, packed, patch);
            packer.Run();
            string manifest = File.ReadAllText(Path.Combine(packed, Patching.ProjectFile));
            var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (var (name, _) in System.Text.Json.Nodes.JsonNode.Parse(manifest)!["assets"]!.AsObject())
                files[name] = File.ReadAllBytes(Path.Combine(packed, name));
            return new UpdateOffer(new PatchVersion(packer.LargeVersion, patch, packer.ProductVersion), manifest, files);
        }
        finally
        {
            try { Directory.Delete(work, true); } catch (IOException) { }
        }
    }

    private static void CopyContent(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static void ChangeStatusLine(string script, string note)
    {
        string text = File.Exists(script) ? File.ReadAllText(script) : throw new InvalidDataException($"{MainScript}: not in the content");
        if (!s_statusLine.IsMatch(text)) throw new InvalidDataException($"{MainScript}: no line 'local STATUS_LINE = \"...\"' to change");
        string line = "local STATUS_LINE = \"" + LuaEscape(note) + "\"";
        File.WriteAllText(script, s_statusLine.Replace(text, m => line + m.Groups["end"].Value, 1), new UTF8Encoding(false));
    }

    private static string LuaEscape(string s)
    {
        var b = new StringBuilder(s.Length);
        foreach (char c in s)
        {
            b.Append(c switch
            {
                '\\' => "\\\\",
                '"' => "\\\"",
                '\n' => "\\n",
                '\r' => "\\r",
                _ => c.ToString(),
            });
        }
        return b.ToString();
    }
}
