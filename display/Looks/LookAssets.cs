using Platform;
using Platform.Json;
using Platform.Rendering;
using Vantor.Engine;

namespace Vantor.Display;

/// <summary>A texture of a footballer's look, made in code by the content tools: the colours it paints and, for a kit, its
/// pattern; for a shirt digit, the digit.</summary>
/// <remarks>Skin, face and body-hair textures paint their first colour; a hair texture tints the hair colour by its first
/// colour; a kit paints shirt, second shirt colour, shorts, socks and trim (and a keeper's gloves) in that order, in the
/// pattern "plain", "stripes", "hoops", "halves" or "sash".</remarks>
public sealed class LookTexture
{
    public string name = "";
    public List<Color> colors = new();
    public string pattern = "plain";
    public int digit = -1;
    public bool keeper;

    public Color Color(int i) => i < colors.Count ? colors[i] : colors.Count > 0 ? colors[^1] : Platform.Color.white;
}

/// <summary>A face or hair mesh: solids riding on the head bone, each painted by its slot ("hair", "skin", "brow", "eye",
/// "beard").</summary>
public sealed class LookMesh
{
    public string name = "";
    public List<FootballerModelFile.Part> parts = new();
}

/// <summary>A body build: how much wider (or slimmer) the trunk and the limbs are than the model's own.</summary>
public sealed class LookBody
{
    public string name = "";
    public float trunk = 1f;
    public float limbs = 1f;
}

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
            catch (System.Text.Json.JsonException e)
            {
                Platform.Debug.LogWarning("LookAssets: " + path + " is not readable: " + e.Message);
            }
        }
        Cache[path] = asset;
        return asset;
    }

    public static void Reset() => Cache.Clear();
}
