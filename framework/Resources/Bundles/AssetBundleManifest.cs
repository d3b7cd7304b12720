using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>The bundle manifest of the "StreamingAssets" bundle: for every bundle file, all bundles it needs, in load order.</summary>
public sealed class AssetBundleManifest : Asset
{
    /// <summary>The asset name under which the manifest is stored in the manifest bundle.</summary>
    public const string AssetPath = "assetbundlemanifest";

    private readonly Dictionary<string, string[]> _dependencies;
    private readonly List<string> _bundles;

    public AssetBundleManifest(IReadOnlyList<(string Bundle, string[] Dependencies)> entries) : base("AssetBundleManifest")
    {
        _dependencies = new Dictionary<string, string[]>(StringComparer.Ordinal);
        _bundles = new List<string>();
        foreach (var (bundle, deps) in entries)
        {
            if (_dependencies.TryAdd(bundle, deps)) _bundles.Add(bundle);
        }
    }

    /// <summary>Every bundle that <paramref name="bundleName"/> needs, directly or through others, each after the bundles it needs itself.</summary>
    public string[] GetAllDependencies(string bundleName) =>
        _dependencies.TryGetValue(bundleName, out string[]? deps) ? (string[])deps.Clone() : Array.Empty<string>();

    /// <summary>The names of all bundles of the build.</summary>
    public string[] GetAllAssetBundles() => _bundles.ToArray();

    /// <summary>The manifest as stored: {"bundles": {"name.abpk": ["dep.abpk", ...], ...}}.</summary>
    public string ToJson()
    {
        var bundles = new JsonObject();
        foreach (string b in _bundles)
        {
            var arr = new JsonArray();
            foreach (string d in _dependencies[b]) arr.Add(d);
            bundles[b] = arr;
        }
        return new JsonObject { ["bundles"] = bundles }.ToJsonString();
    }

    internal static AssetBundleManifest Parse(string name, string json, string source)
    {
        try
        {
            if (JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) is not JsonObject root || root["bundles"] is not JsonObject bundles)
                throw new InvalidDataException($"{source}: the manifest needs an object \"bundles\"");
            var entries = new List<(string, string[])>();
            foreach (var kv in bundles)
            {
                if (kv.Value is not JsonArray arr) throw new InvalidDataException($"{source}: bundles.{kv.Key} must be an array");
                entries.Add((kv.Key, arr.Select(d => d?.GetValue<string>() ?? "").ToArray()));
            }
            return new AssetBundleManifest(entries);
        }
        catch (JsonException e) { throw new InvalidDataException($"{source}: not valid JSON: {e.Message}"); }
        catch (InvalidOperationException e) { throw new InvalidDataException($"{source}: {e.Message}"); }
    }

    /// <summary>
    /// Orders dependencies for loading: from the direct dependencies of every bundle, the full list of each
    /// bundle with every dependency placed after the ones it needs itself. A cycle is an error naming it.
    /// </summary>
    public static AssetBundleManifest FromDirectDependencies(IReadOnlyList<(string Bundle, string[] Direct)> direct)
    {
        var map = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var (b, d) in direct) map[b] = d;
        var result = new List<(string, string[])>();
        foreach (var (bundle, _) in direct)
        {
            var order = new List<string>();
            var done = new HashSet<string>(StringComparer.Ordinal);
            var path = new List<string> { bundle };
            Visit(bundle, map, order, done, path);
            result.Add((bundle, order.ToArray()));
        }
        return new AssetBundleManifest(result);
    }

    private static void Visit(string bundle, Dictionary<string, string[]> map, List<string> order, HashSet<string> done, List<string> path)
    {
        if (!map.TryGetValue(bundle, out string[]? deps)) return;
        foreach (string dep in deps)
        {
            if (path.Contains(dep))
                throw new InvalidDataException($"bundle dependencies form a cycle: {string.Join(" -> ", path)} -> {dep}");
            if (done.Contains(dep)) continue;
            path.Add(dep);
            Visit(dep, map, order, done, path);
            path.RemoveAt(path.Count - 1);
            done.Add(dep);
            order.Add(dep);
        }
    }
}
