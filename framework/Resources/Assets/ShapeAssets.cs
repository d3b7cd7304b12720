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

/// <summary>A mesh as the content stores it: a JSON text (".mesh") with flat arrays of vertices (x, y, z), normals,
/// texture coordinates (u, v) and triangle indices.</summary>
public sealed class MeshAsset : Asset
{
    public MeshAsset(string name, Mesh mesh) : base(name) => Mesh = mesh;

    public Mesh Mesh { get; }

    /// <exception cref="InvalidDataException">The text is no mesh; the message says where.</exception>
    public static MeshAsset Parse(string name, string json, string where)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            JsonElement root = doc.RootElement;
            float[] v = Floats(root, "vertices");
            if (v.Length == 0 || v.Length % 3 != 0) throw new FormatException("\"vertices\" needs x, y, z for each vertex");
            int n = v.Length / 3;
            var vertices = new Vector3[n];
            for (int i = 0; i < n; i++) vertices[i] = new Vector3(v[3 * i], v[3 * i + 1], v[3 * i + 2]);
            float[] nf = Floats(root, "normals");
            var normals = new Vector3[n];
            for (int i = 0; i < n; i++) normals[i] = nf.Length == v.Length ? new Vector3(nf[3 * i], nf[3 * i + 1], nf[3 * i + 2]) : Vector3.up;
            float[] uf = Floats(root, "uv");
            var uv = new Vector2[n];
            for (int i = 0; i < n && uf.Length == 2 * n; i++) uv[i] = new Vector2(uf[2 * i], uf[2 * i + 1]);
            var colors = new Color[n];
            Array.Fill(colors, Color.white);
            int[] triangles = root.TryGetProperty("triangles", out var t) ? t.EnumerateArray().Select(x => x.GetInt32()).ToArray() : Array.Empty<int>();
            if (triangles.Length % 3 != 0 || triangles.Any(i => i < 0 || i >= n)) throw new FormatException("\"triangles\" needs three indexes of existing vertices each");
            return new MeshAsset(name, new Mesh(name, vertices, normals, colors, uv, triangles));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"{where}: not a mesh: {e.Message}", e);
        }
    }

    private static float[] Floats(JsonElement root, string name) =>
        root.TryGetProperty(name, out var a) ? a.EnumerateArray().Select(x => x.GetSingle()).ToArray() : Array.Empty<float>();
}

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
