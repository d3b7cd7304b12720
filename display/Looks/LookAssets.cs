using Platform;
using Platform.Json;
using Platform.Rendering;
using Vantor.Engine;

namespace Vantor.Display;

/// <summary>Reads the look assets by path (as JSON text of the content), once each; a missing asset, or one of another kind
/// than asked, reads as none.</summary>
public static class LookAssets
{
    private static readonly Dictionary<string, object?> Cache = new(StringComparer.Ordinal);

    public static ITableTextSource? Source { get; set; }

    public static LookTexture? Texture(string path) => Load<LookTexture>(path, "texture");

    public static LookMesh? Mesh(string path) => Load<LookMesh>(path, "mesh");

    public static LookBody? Body(string path) => Load<LookBody>(path, "body");

    private static T? Load<T>(string path, string kind) where T : class
    {
        if (Cache.TryGetValue(path, out var hit)) return hit as T;
        T? asset = null;
        string? text = Source?.LoadText(path);
        if (!string.IsNullOrWhiteSpace(text))
        {
            try
            {
                var node = System.Text.Json.Nodes.JsonNode.Parse(text);
                if ((string?)node?["kind"] == kind) asset = JsonRecords.FromJson<T>(text);
            }
            // Not JSON, a "kind" that is no text, a top level that is no object, or a key given twice (refused only as
            // it is read): none, with a line naming the file.
            catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or ArgumentException)
            {
                Platform.Debug.LogWarning("LookAssets: " + path + " is not readable: " + e.Message);
            }
        }
        Cache[path] = asset;
        return asset;
    }

    public static void Reset() => Cache.Clear();
}
