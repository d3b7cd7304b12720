using System.Text.Json;
using Platform;
using Platform.Rendering;

/// <summary>A sprite atlas as the content stores it: a JSON text (".spriteatlas") naming its picture in the same
/// folder ("texture") and the rectangle of each sprite in pixels from the picture's top-left corner
/// ("sprites": name → [x, y, width, height]).</summary>
public sealed class SpriteAtlasAsset : Asset
{
    public SpriteAtlasAsset(string name, string texture, IReadOnlyList<(string Name, Rect Rect)> sprites) : base(name)
    {
        Texture = texture;
        Sprites = sprites;
    }

    /// <summary>The picture's name in the atlas's folder.</summary>
    public string Texture { get; }

    public IReadOnlyList<(string Name, Rect Rect)> Sprites { get; }

    /// <exception cref="InvalidDataException">The text is no atlas; the message says where.</exception>
    public static SpriteAtlasAsset Parse(string name, string json, string where)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            JsonElement root = doc.RootElement;
            string texture = root.GetProperty("texture").GetString() ?? throw new FormatException("\"texture\" is empty");
            var list = new List<(string, Rect)>();
            foreach (var p in root.GetProperty("sprites").EnumerateObject())
            {
                if (p.Value.GetArrayLength() != 4) throw new FormatException($"sprite \"{p.Name}\" needs [x, y, width, height]");
                list.Add((p.Name, new Rect(p.Value[0].GetSingle(), p.Value[1].GetSingle(), p.Value[2].GetSingle(), p.Value[3].GetSingle())));
            }
            return new SpriteAtlasAsset(name, texture, list);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            throw new InvalidDataException($"{where}: not a sprite atlas: {e.Message}", e);
        }
    }
}
