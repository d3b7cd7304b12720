using System.Text.Json;
using Platform;
using Platform.Rendering;

/// <summary>A material as the content stores it: a JSON text (".mat") with the shader name, the render queue and the
/// float, colour and vector values by property name. Textures are named, not embedded.</summary>
public sealed class MaterialAsset : Asset
{
    public MaterialAsset(string name, Material material) : base(name) => Material = material;

    public Material Material { get; }

    /// <exception cref="InvalidDataException">The text is no material; the message says where.</exception>
    public static MaterialAsset Parse(string name, string json, string where)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            JsonElement root = doc.RootElement;
            var m = new Material(root.TryGetProperty("shader", out var sh) ? sh.GetString() ?? "Standard" : "Standard") { name = name };
            if (root.TryGetProperty("renderQueue", out var q)) m.renderQueue = q.GetInt32();
            if (root.TryGetProperty("floats", out var floats))
                foreach (var p in floats.EnumerateObject()) m.SetFloat(p.Name, p.Value.GetSingle());
            if (root.TryGetProperty("colors", out var colors))
                foreach (var p in colors.EnumerateObject()) m.SetColor(p.Name, ReadColor(p.Value));
            if (root.TryGetProperty("textures", out var textures))
                foreach (var p in textures.EnumerateObject()) m.SetTexture(p.Name, p.Value.GetString());
            return new MaterialAsset(name, m);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"{where}: not a material: {e.Message}", e);
        }
    }

    private static Color ReadColor(JsonElement e)
    {
        float c(int i) => e.GetArrayLength() > i ? e[i].GetSingle() : 1f;
        return new Color(c(0), c(1), c(2), c(3));
    }
}

