/*
 * Builds a platform mesh from JSON in a single pass. Parse reads the vertices first, because their
 * count sizes the other per-vertex arrays and bounds the triangle indexes. Only the vertices are
 * required: Floats turns a missing property into an empty array, and Parse then falls back to
 * defaults.
 */
using System.Text.Json;
using Platform;
using Platform.Rendering;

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
            // A missing "vertices" property also ends here, as an empty array.
            if (v.Length == 0 || v.Length % 3 != 0) throw new FormatException("\"vertices\" needs x, y, z for each vertex");
            int n = v.Length / 3;
            var vertices = new Vector3[n];
            for (int i = 0; i < n; i++) vertices[i] = new Vector3(v[3 * i], v[3 * i + 1], v[3 * i + 2]);
            float[] nf = Floats(root, "normals");
            var normals = new Vector3[n];
            // Normals count only as a complete set: with 4 vertices, any length but 12 gives all
            // of them the up vector.
            for (int i = 0; i < n; i++) normals[i] = nf.Length == v.Length ? new Vector3(nf[3 * i], nf[3 * i + 1], nf[3 * i + 2]) : Vector3.up;
            float[] uf = Floats(root, "uv");
            var uv = new Vector2[n];
            // The length test sits in the loop condition, so a wrong count skips the loop and
            // leaves default coordinates.
            for (int i = 0; i < n && uf.Length == 2 * n; i++) uv[i] = new Vector2(uf[2 * i], uf[2 * i + 1]);
            var colors = new Color[n];
            Array.Fill(colors, Color.white);
            int[] triangles = root.TryGetProperty("triangles", out var t) ? t.EnumerateArray().Select(x => x.GetInt32()).ToArray() : Array.Empty<int>();
            // With 4 vertices, indexes 0 to 3 pass; an empty list passes too.
            if (triangles.Length % 3 != 0 || triangles.Any(i => i < 0 || i >= n)) throw new FormatException("\"triangles\" needs three indexes of existing vertices each");
            return new MeshAsset(name, new Mesh(name, vertices, normals, colors, uv, triangles));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            // JsonElement throws InvalidOperationException for a value of the wrong kind, so
            // callers see one exception type for bad syntax and bad content.
            throw new InvalidDataException($"{where}: not a mesh: {e.Message}", e);
        }
    }

    private static float[] Floats(JsonElement root, string name) =>
        root.TryGetProperty(name, out var a) ? a.EnumerateArray().Select(x => x.GetSingle()).ToArray() : Array.Empty<float>();
}
