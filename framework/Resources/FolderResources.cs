/// <summary>Built-in resources read from a folder of loose content files (the desktop package's resources).</summary>
/// <remarks>A path names a file without its extension; the file's kind follows the packer's rules.</remarks>
public sealed class FolderResources : IBuiltinResources
{
    private readonly string? _root;
    private readonly Dictionary<string, Asset?> _loaded = new(StringComparer.Ordinal);

    /// <param name="root">The folder; null for an empty store.</param>
    public FolderResources(string? root) { _root = root; }

    public object? Load(string path, Type type)
    {
        string? file = Find(path);
        if (file == null) return null;
        Asset? asset = Read(file);
        return asset == null ? null : AssetKind.AsType(asset, type);
    }

    public object[] LoadAll(string path, Type type)
    {
        if (_root == null) return Array.Empty<object>();
        string? dir = ResourceNames.Below(_root, path.Replace('\\', '/').TrimEnd('/'));
        if (dir == null || !Directory.Exists(dir)) return Array.Empty<object>();
        var all = new List<object>();
        var files = Directory.GetFiles(dir, "*", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string f in files)
            if (!IsBundleFile(Path.GetFileName(f)) && Read(f) is Asset a && AssetKind.AsType(a, type) is object o) all.Add(o);
        return all.ToArray();
    }

    private string? Find(string path)
    {
        if (_root == null || path.Length == 0) return null;
        // The scripts name resources: a name that leads out of the package's folder finds nothing.
        string? full = ResourceNames.Below(_root, path.Replace('\\', '/'));
        if (full == null) return null;
        string? dir = Path.GetDirectoryName(full);
        if (dir == null || !Directory.Exists(dir)) return null;
        string file = Path.GetFileName(full);
        string? best = null;
        foreach (string f in Directory.GetFiles(dir))
        {
            string n = Path.GetFileName(f);
            if (n.Length <= file.Length + 1 || !n.StartsWith(file + ".", StringComparison.Ordinal)) continue;
            string ext = n[(file.Length + 1)..];
            if (ext.Contains('.') && ext != "prefab.json") continue;
            if (IsBundleFile(n)) continue;
            if (best == null || string.CompareOrdinal(f, best) < 0) best = f;
        }
        return best;
    }

    /// <summary>Bundle files lie beside the loose content in the desktop package; they are no built-in resources.</summary>
    private static bool IsBundleFile(string fileName) =>
        fileName.EndsWith(AssetBundleManager.ABPostfix, StringComparison.OrdinalIgnoreCase) || fileName == AssetBundleManager.ManifestBundleName;

    private Asset? Read(string file)
    {
        if (_loaded.TryGetValue(file, out Asset? a) && (a == null || a.IsAlive)) return a;
        try
        {
            string rel = Path.GetRelativePath(_root!, file).Replace('\\', '/');
            a = AssetKind.Decode(AssetKind.FromPath(rel), rel, File.ReadAllBytes(file), _root!, file);
        }
        catch (IOException) { a = null; }
        _loaded[file] = a;
        return a;
    }
}
