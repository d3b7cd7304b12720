using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// One loaded bundle file (".abpk"): a zip archive whose entry "index.json" names the bundle and lists its
/// assets in bundle order (with an asset's own name where its case differs from the path's), each stored as an
/// entry at its lower-case path. Every entry is checked against the
/// archive's CRC-32 and length as it is read: a damaged entry is never handed out.
/// </summary>
public sealed class AssetBundle
{
    /// <summary>The zip entry that holds the bundle's index.</summary>
    public const string IndexEntry = "index.json";

    private readonly ZipArchive _zip;
    private readonly string[] _paths;
    private readonly Dictionary<string, string> _kinds;
    private readonly Dictionary<string, string> _ownNames;
    private readonly Dictionary<string, Asset> _loaded = new(StringComparer.Ordinal);
    private readonly string _source;
    private AssetBundle? _replacement;
    private bool _damaged;

    private AssetBundle(ZipArchive zip, string name, string[] paths, Dictionary<string, string> kinds, Dictionary<string, string> ownNames, string source)
    {
        _zip = zip;
        this.name = name;
        _paths = paths;
        _kinds = kinds;
        _ownNames = ownNames;
        _source = source;
    }

    /// <summary>The bundle's own name: its relative file name, lower case, with extension.</summary>
    public string name { get; }

    /// <summary>
    /// Opens the copy to read from once an entry of this bundle fails its check (the package's copy of a downloaded
    /// bundle); from then on every read goes to that copy. Null: a damaged entry reads as missing.
    /// </summary>
    internal Func<AssetBundle?>? Fallback { get; set; }

    /// <summary>Told, once, that the bundle is damaged, with a line naming it and the entry.</summary>
    internal Action<string>? OnDamaged { get; set; }

    /// <summary>False once the bundle has been unloaded.</summary>
    public bool IsLoaded { get; private set; } = true;

    /// <summary>Opens a bundle file; null when it is missing or not a bundle.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        catch (ArgumentException) { return null; } // a path no file can have (a NUL in the name)
        return Open(data, path);
    }

    /// <summary>Opens a bundle held in memory (a decrypted bundle); null when the bytes are not a bundle.</summary>
    public static AssetBundle? LoadFromMemory(byte[] data) => data == null ? null : Open(data, "bundle in memory");

    /// <summary>The asynchronous form: the request is done one frame after it starts.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path) => new(() => LoadFromFile(path));

    public static AssetBundleCreateRequest LoadFromMemoryAsync(byte[] data) => new(() => LoadFromMemory(data));

    /// <summary>The lower-case paths (with extensions) of all assets, in bundle order.</summary>
    public string[] GetAllAssetNames() =>
        !IsLoaded ? Array.Empty<string>() : _replacement != null ? _replacement.GetAllAssetNames() : (string[])_paths.Clone();

    /// <summary>The asset stored under <paramref name="assetName"/> as <paramref name="type"/>; null when absent or of another type.</summary>
    public object? LoadAsset(string assetName, Type type)
    {
        if (!IsLoaded) return null;
        string path = assetName.ToLowerInvariant();
        Asset? asset = Get(path);
        return asset == null ? null : AssetKind.AsType(asset, type);
    }

    /// <summary>All assets of the bundle, in bundle order.</summary>
    public object[] LoadAllAssets()
    {
        if (!IsLoaded) return Array.Empty<object>();
        if (_replacement != null) return _replacement.LoadAllAssets();
        var all = new List<object>(_paths.Length);
        foreach (string p in _paths)
            if (Get(p) is Asset a && AssetKind.AsType(a, typeof(object)) is object o) all.Add(o);
        return all.ToArray();
    }

    /// <summary>All assets of one type, in bundle order.</summary>
    public T[] LoadAllAssets<T>() where T : class
    {
        if (!IsLoaded) return Array.Empty<T>();
        if (_replacement != null) return _replacement.LoadAllAssets<T>();
        var all = new List<T>();
        foreach (string p in _paths)
            if (Get(p) is Asset a && AssetKind.AsType(a, typeof(T)) is T t) all.Add(t);
        return all.ToArray();
    }

    /// <summary>Loads all assets; the request is done one frame after it starts.</summary>
    public AssetBundleRequest LoadAllAssetsAsync() => new(LoadAllAssets);

    /// <summary>Closes the bundle. With <paramref name="unloadAllLoadedObjects"/> false the assets already taken stay usable.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (!IsLoaded) return;
        IsLoaded = false;
        if (unloadAllLoadedObjects)
            foreach (Asset a in _loaded.Values) Asset.Destroy(a);
        _loaded.Clear();
        _zip.Dispose();
        _replacement?.Unload(unloadAllLoadedObjects);
    }

    private Asset? Get(string path)
    {
        if (_loaded.TryGetValue(path, out Asset? a) && a.IsAlive) return a;
        if (_replacement != null) return _replacement.Get(path);
        if (!_kinds.TryGetValue(path, out string? kind)) return null;
        // An entry the index lists but the archive lacks is damage too, like one whose bytes fail their check.
        ZipArchiveEntry? entry = _zip.GetEntry(path);
        byte[]? data = entry == null ? null : ReadChecked(entry);
        if (data == null)
        {
            Damaged(path);
            return _replacement?.Get(path);
        }
        a = AssetKind.Decode(kind, path, data, _source, ownName: _ownNames.GetValueOrDefault(path));
        _loaded[path] = a;
        return a;
    }

    // The entry's bytes, or null when they are not the bytes the archive recorded (a flipped bit, a cut file).
    private static byte[]? ReadChecked(ZipArchiveEntry entry)
    {
        try
        {
            using Stream s = entry.Open();
            using var ms = new MemoryStream();
            s.CopyTo(ms);
            byte[] data = ms.ToArray();
            return data.LongLength == entry.Length && Crc32.Of(data) == entry.Crc32 ? data : null;
        }
        catch (InvalidDataException) { return null; }
        catch (IOException) { return null; }
    }

    private void Damaged(string path)
    {
        if (_damaged) return;
        _damaged = true;
        AssetBundle? copy = Fallback?.Invoke();
        OnDamaged?.Invoke($"bundle '{name}' ({_source}): entry '{path}' is damaged; "
            + (copy != null ? "reading the package's copy instead" : "there is no other copy, so the entry reads as missing"));
        _replacement = copy;
    }

    private static AssetBundle? Open(byte[] data, string source)
    {
        try
        {
            var zip = new ZipArchive(new MemoryStream(data, writable: false), ZipArchiveMode.Read);
            ZipArchiveEntry? indexEntry = zip.GetEntry(IndexEntry);
            byte[]? indexBytes = indexEntry == null ? null : ReadChecked(indexEntry);
            if (indexBytes == null) { zip.Dispose(); return null; }
            JsonNode? index = JsonNode.Parse(indexBytes);
            if (index is not JsonObject o || o["name"] is not JsonValue nameNode || o["assets"] is not JsonArray assets)
            {
                zip.Dispose();
                return null;
            }
            var paths = new List<string>();
            var kinds = new Dictionary<string, string>(StringComparer.Ordinal);
            var ownNames = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (JsonNode? item in assets)
            {
                if (item is not JsonObject ao || ao["path"] is not JsonValue p) continue;
                string path = p.GetValue<string>();
                string kind = ao["kind"] is JsonValue k ? k.GetValue<string>() : AssetKind.Text;
                if (!kinds.TryAdd(path, kind)) continue;
                paths.Add(path);
                // The asset's own name, where its case differs from the path's (bundles packed before carry none).
                if (ao["name"] is JsonValue n && n.TryGetValue(out string? own) && own.Length > 0
                    && string.Equals(own, AssetKind.NameOf(path), StringComparison.OrdinalIgnoreCase))
                    ownNames[path] = own;
            }
            return new AssetBundle(zip, nameNode.GetValue<string>(), paths.ToArray(), kinds, ownNames, source);
        }
        catch (InvalidDataException) { return null; }
        catch (JsonException) { return null; }
        catch (InvalidOperationException) { return null; }
        catch (ArgumentException) { return null; }
    }
}
