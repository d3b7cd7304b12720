namespace Platform.Rendering;

/// <summary>Triangles with per-vertex normals, colours and texture coordinates; the window host uploads it on first use.</summary>
/// <remarks>At most 65535 vertices, as the graphics library indexes with 16 bits. Changing the arrays needs <see cref="MarkChanged"/>.</remarks>
public sealed class Mesh : IAsset
{
    public const int MaxVertices = 65535;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Color[] colors, Vector2[] uv, int[] triangles, float[]? boneIndices = null)
    {
        if (boneIndices is not null && boneIndices.Length != vertices.Length)
            throw new ArgumentException($"mesh '{name}' needs one bone index per vertex");
        if (vertices.Length > MaxVertices) throw new ArgumentException($"mesh '{name}' has {vertices.Length} vertices; at most {MaxVertices} fit");
        if (normals.Length != vertices.Length || colors.Length != vertices.Length || uv.Length != vertices.Length)
            throw new ArgumentException($"mesh '{name}' needs one normal, colour and texture coordinate per vertex");
        if (triangles.Length % 3 != 0) throw new ArgumentException($"mesh '{name}': the triangle list is not a multiple of three");
        foreach (int i in triangles)
            if (i < 0 || i >= vertices.Length) throw new ArgumentException($"mesh '{name}' refers to vertex {i} of {vertices.Length}");
        this.name = name;
        this.vertices = vertices;
        this.normals = normals;
        this.colors = colors;
        this.uv = uv;
        this.triangles = triangles;
        this.boneIndices = boneIndices;
    }

    public string name { get; }
    public Vector3[] vertices { get; }
    public Vector3[] normals { get; }
    public Color[] colors { get; }
    public Vector2[] uv { get; }
    public int[] triangles { get; }

    /// <summary>For a mesh that rides on a skeleton: the bone each vertex moves with (an index into its renderer's bones).</summary>
    public float[]? boneIndices { get; }

    public int vertexCount => vertices.Length;

    /// <summary>Raised by <see cref="MarkChanged"/>; the window host uploads again when it differs from what it holds.</summary>
    public int version { get; private set; }

    public void MarkChanged() => version++;
}
