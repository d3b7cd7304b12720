using System.IO.Compression;
using System.Text.Json.Nodes;

/// <summary>Writes a bundle file: the packer's half of the bundle container.</summary>
public sealed class AssetBundleBuilder
{
    private readonly List<(string Path, string Kind, byte[] Data, string? OwnName)> _assets = new();

    /// <param name="bundleName">The bundle's own name: relative file name, lower case, with extension.</param>
    public AssetBundleBuilder(string bundleName) { Name = bundleName.ToLowerInvariant(); }

    public string Name { get; }

    /// <summary>
    /// Adds an asset at its path (stored in lower case); the bundle keeps the order of the calls. The asset keeps its own
    /// name (its file name without extension, in its case): a template "ExitPop" loads as "ExitPop", as from the files.
    /// </summary>
    public AssetBundleBuilder Add(string path, byte[] data, string? kind = null)
    {
        string given = path.Replace('\\', '/');
        string p = given.ToLowerInvariant();
        if (p == AssetBundle.IndexEntry) throw new ArgumentException($"'{AssetBundle.IndexEntry}' is reserved for the bundle index", nameof(path));
        foreach (var a in _assets)
            if (a.Path == p) throw new ArgumentException($"bundle {Name}: asset '{p}' added twice", nameof(path));
        // Only a name that the lower-case path does not give is written, so that a bundle of lower-case files is as before.
        string ownName = AssetKind.NameOf(given);
        _assets.Add((p, kind ?? AssetKind.FromPath(p), data, ownName == AssetKind.NameOf(p) ? null : ownName));
        return this;
    }

    public AssetBundleBuilder AddText(string path, string text, string? kind = null) =>
        Add(path, System.Text.Encoding.UTF8.GetBytes(text), kind);

    /// <summary>The bundle file's bytes. Entries carry a fixed time stamp so that the same content gives the same file.</summary>
    public byte[] ToBytes()
    {
        var ms = new MemoryStream();
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
        {
            var assets = new JsonArray();
            foreach (var a in _assets)
            {
                var entry = new JsonObject { ["path"] = a.Path, ["kind"] = a.Kind };
                if (a.OwnName != null) entry["name"] = a.OwnName;
                assets.Add(entry);
            }
            Write(zip, AssetBundle.IndexEntry, System.Text.Encoding.UTF8.GetBytes(new JsonObject { ["name"] = Name, ["assets"] = assets }.ToJsonString()));
            foreach (var a in _assets) Write(zip, a.Path, a.Data);
        }
        return ms.ToArray();
    }

    /// <summary>The manifest bundle "StreamingAssets" holding <paramref name="manifest"/>.</summary>
    public static byte[] ManifestBundle(AssetBundleManifest manifest) =>
        new AssetBundleBuilder("streamingassets").AddText(AssetBundleManifest.AssetPath, manifest.ToJson(), AssetKind.Manifest).ToBytes();

    private static void Write(ZipArchive zip, string path, byte[] data)
    {
        ZipArchiveEntry e = zip.CreateEntry(path, CompressionLevel.Optimal);
        e.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
        using Stream s = e.Open();
        s.Write(data);
    }
}
