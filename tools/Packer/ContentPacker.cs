using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Packer;

/// <summary>
/// Builds the bundles of a content folder: one bundle per folder of its own files, the script folder "Lua"
/// and any folder holding "_bundle.json" as one bundle over its whole tree; the manifest bundle
/// "StreamingAssets" with every bundle's dependencies in load order; and the version files listing every
/// output file's size and MD5. In the release and beta modes the bundles whose name contains "lua" are
/// XXTEA-encrypted. The same content gives the same files, byte for byte.
/// </summary>
public sealed class ContentPacker
{
    /// <summary>A folder's bundle settings: {"dependencies": ["other/folder", ...]} (folder names or bundle file names).</summary>
    public const string BundleFile = "_bundle.json";

    public required string ContentDir { get; init; }
    public required string OutDir { get; init; }
    public int GameMode { get; init; } = GameModes.REL;
    public string EncryptKey { get; init; } = AppConst.DefaultEncryptKey;
    public string[] EncryptList { get; init; } = { "lua" };
    public string LargeVersion { get; init; } = DefaultLargeVersion;
    public int SmallVersion { get; init; } = DefaultSmallVersion;
    public string ProductVersion { get; init; } = "0.0.8";
    public TextWriter Log { get; init; } = TextWriter.Null;

    /// <summary>The version the build packs the content as; an update server offers a newer patch of it.</summary>
    public const string DefaultLargeVersion = "1.0.0";
    public const int DefaultSmallVersion = 1;

    /// <summary>The content's folders that the game does not ship: the sample inputs, which the commands read as files.</summary>
    /// <remarks>The build's pack (app/PackContent.targets) excludes the same folders.</remarks>
    public static readonly string[] NotShipped = { "samples" };

    /// <summary>Folders of the content (paths relative to it) that are not packed, such as <see cref="NotShipped"/>.</summary>
    public string[] Exclude { get; init; } = Array.Empty<string>();

    /// <summary>Removes the bundle files an earlier pack left in the output folder that this one no longer writes (a folder since deleted).</summary>
    public bool Clean { get; init; }

    /// <summary>The packer as the build runs it: the release mode, the installation's key, without the folders not shipped.</summary>
    public static ContentPacker Shipped(string contentDir, string outDir, int smallVersion = DefaultSmallVersion) => new()
    {
        ContentDir = contentDir, OutDir = outDir, EncryptKey = AppConst.EncryptKey, Exclude = NotShipped, SmallVersion = smallVersion,
    };

    /// <summary>Packs everything; returns the bundle file names written, in name order.</summary>
    /// <exception cref="InvalidDataException">A bundle setting, a template or the dependencies are wrong (the message names the file).</exception>
    public List<string> Run()
    {
        string content = Path.GetFullPath(ContentDir);
        if (!Directory.Exists(content)) throw new InvalidDataException($"{ContentDir}: no such content folder");
        var bundles = CollectBundles(content, Exclude);
        Directory.CreateDirectory(OutDir);

        var direct = new List<(string, string[])>();
        foreach (var (name, b) in bundles) direct.Add((name, b.Dependencies.ToArray()));
        foreach (var (name, b) in bundles)
            foreach (string dep in b.Dependencies)
                if (!bundles.ContainsKey(dep)) throw new InvalidDataException($"{b.Settings}: dependency \"{dep}\" is no bundle of the content");
        AssetBundleManifest manifest = AssetBundleManifest.FromDirectDependencies(direct);

        var written = new List<(string Name, byte[] Data)>();
        foreach (var (name, b) in bundles)
        {
            var builder = new AssetBundleBuilder(name);
            foreach (string file in b.Files)
            {
                string rel = Path.GetRelativePath(content, file).Replace('\\', '/');
                byte[] data = File.ReadAllBytes(file);
                string assetPath = "assets/" + rel;
                if (rel.EndsWith(".prefab.json", StringComparison.OrdinalIgnoreCase))
                {
                    // Checked here so that a broken template fails the build, not the client.
                    ObjectTemplate.Parse(Asset.NameOf(rel[..^5]), System.Text.Encoding.UTF8.GetString(data), rel);
                    assetPath = assetPath[..^5];
                }
                builder.Add(assetPath, data);
            }
            byte[] bytes = builder.ToBytes();
            bool encrypt = GameModes.EncryptsBundles(GameMode) && ExtendUtil.IsContainThisKey(name, EncryptList);
            if (encrypt) bytes = XXTEA.Encrypt(bytes, EncryptKey);
            written.Add((name, bytes));
            Log.WriteLine($"{name}: {b.Files.Count} assets{(encrypt ? ", encrypted" : "")}");
        }
        written.Add((AssetBundleManager.ManifestBundleName, AssetBundleBuilder.ManifestBundle(manifest)));

        foreach (var (name, data) in written)
        {
            string path = Path.Combine(OutDir, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, data);
        }
        var version = new PatchVersion(LargeVersion, SmallVersion, ProductVersion);
        JsonObject project = version.ConverToJsonData();
        var assets = new JsonObject();
        foreach (var (name, data) in written.OrderBy(w => w.Name, StringComparer.Ordinal))
            assets[name] = new JsonObject { ["md5"] = Convert.ToHexString(MD5.HashData(data)).ToLowerInvariant(), ["size"] = data.Length };
        project["assets"] = assets;
        if (Clean) RemoveStale(written.Select(w => w.Name));
        // The project manifest is written last: a build takes its presence as a finished pack.
        File.WriteAllText(Path.Combine(OutDir, Patching.VersionFile), version.SaveStream());
        File.WriteAllText(Path.Combine(OutDir, Patching.ProjectFile), project.ToJsonString());
        return bundles.Keys.ToList();
    }

    private sealed class Bundle
    {
        public List<string> Files { get; } = new();
        public List<string> Dependencies { get; } = new();
        public string Settings { get; set; } = "";
    }

    // Only bundle files go, so that a clean pack into a folder holding other files never touches them; the folders
    // the removed bundles leave empty go too.
    private void RemoveStale(IEnumerable<string> names)
    {
        string root = Path.GetFullPath(OutDir);
        var keep = new HashSet<string>(names, StringComparer.Ordinal);
        foreach (string file in Directory.GetFiles(root, "*" + AssetBundleManager.ABPostfix, SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (keep.Contains(rel)) continue;
            File.Delete(file);
            Log.WriteLine($"{rel}: removed (no longer packed)");
            for (string? dir = Path.GetDirectoryName(file); dir != null && dir.Length > root.Length && Directory.GetFileSystemEntries(dir).Length == 0;
                 dir = Path.GetDirectoryName(dir))
                Directory.Delete(dir);
        }
    }

    private static SortedDictionary<string, Bundle> CollectBundles(string content, string[] exclude)
    {
        var result = new SortedDictionary<string, Bundle>(StringComparer.Ordinal);
        var skipped = new HashSet<string>(exclude.Select(e => e.Replace('\\', '/').Trim('/')), StringComparer.OrdinalIgnoreCase);
        Walk(content, content, null, result, skipped);
        return result;
    }

    private static void Walk(string content, string dir, Bundle? whole, SortedDictionary<string, Bundle> result, HashSet<string> skipped)
    {
        string rel = Path.GetRelativePath(content, dir).Replace('\\', '/');
        bool top = rel == ".";
        Bundle? own = whole;
        string settings = Path.Combine(dir, BundleFile);
        bool isScripts = !top && rel.Equals("lua", StringComparison.OrdinalIgnoreCase);
        if (whole == null && !top && (File.Exists(settings) || isScripts))
        {
            own = new Bundle { Settings = settings };
            if (File.Exists(settings)) ReadSettings(settings, own);
            result[BundleName(rel)] = own;
        }
        string[] files = Directory.GetFiles(dir);
        Array.Sort(files, StringComparer.Ordinal);
        var mine = new List<string>();
        foreach (string f in files)
        {
            string n = Path.GetFileName(f);
            if (n.StartsWith('.') || n == BundleFile) continue;
            mine.Add(f);
        }
        if (own != null) own.Files.AddRange(mine);
        else if (!top && mine.Count > 0)
        {
            var b = new Bundle { Settings = settings };
            b.Files.AddRange(mine);
            result[BundleName(rel)] = b;
        }
        string[] dirs = Directory.GetDirectories(dir);
        Array.Sort(dirs, StringComparer.Ordinal);
        foreach (string d in dirs)
        {
            if (Path.GetFileName(d).StartsWith('.')) continue;
            if (skipped.Contains(Path.GetRelativePath(content, d).Replace('\\', '/'))) continue;
            Walk(content, d, own, result, skipped);
        }
    }

    private static void ReadSettings(string path, Bundle b)
    {
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject o) throw new InvalidDataException($"{path}: must be a JSON object");
            if (o["dependencies"] is JsonNode deps)
            {
                if (deps is not JsonArray arr) throw new InvalidDataException($"{path}: \"dependencies\" must be an array");
                foreach (JsonNode? d in arr)
                {
                    string name = d is JsonValue v && v.TryGetValue(out string? s) ? s : throw new InvalidDataException($"{path}: a dependency must be text");
                    b.Dependencies.Add(BundleName(name));
                }
            }
        }
        catch (JsonException e) { throw new InvalidDataException($"{path}: not valid JSON: {e.Message}"); }
    }

    /// <summary>The bundle file name of a folder: lower case with ".abpk" (kept when present).</summary>
    public static string BundleName(string folder)
    {
        string n = folder.Replace('\\', '/').Trim('/').ToLowerInvariant();
        return n.EndsWith(AssetBundleManager.ABPostfix, StringComparison.Ordinal) ? n : n + AssetBundleManager.ABPostfix;
    }
}
