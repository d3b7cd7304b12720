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
        if (normals.Length != vertices.Length || colors.Length != vertices.Length || uv.Length != vertices.Length)
            throw new ArgumentException($"mesh '{name}' needs one normal, colour and texture coordinate per vertex");
        CheckShape(name, vertices.Length, triangles);
        this.name = name;
        this.vertices = vertices;
        this.normals = normals;
        this.colors = colors;
        this.uv = uv;
        this.triangles = triangles;
        this.boneIndices = boneIndices;
    }

    public string name { get; }
    public Vector3[] vertices { get; private set; }
    public Vector3[] normals { get; private set; }
    public Color[] colors { get; private set; }
    public Vector2[] uv { get; private set; }
    public int[] triangles { get; private set; }

    /// <summary>For a mesh that rides on a skeleton: the bone each vertex moves with (an index into its renderer's bones).</summary>
    public float[]? boneIndices { get; }

    public int vertexCount => vertices.Length;

    /// <summary>Raised by <see cref="MarkChanged"/>; the window host uploads again when it differs from what it holds.</summary>
    public int version { get; private set; }

    public void MarkChanged() => version++;

    /// <summary>Only the corners' places and colours change from one frame to the next (a trail): the window writes them
    /// into the buffers it holds.</summary>
    internal bool MovingCorners { get; init; }

    /// <summary>Gives the mesh new corners and triangles, as a flat shape: white, facing the way its first triangle does,
    /// with no texture coordinates. A mesh that rides on a skeleton or was put together from pieces keeps its shape.</summary>
    public void SetShape(Vector3[] corners, int[] triangleList)
    {
        ArgumentNullException.ThrowIfNull(corners);
        ArgumentNullException.ThrowIfNull(triangleList);
        if (boneIndices is not null || _subMeshes is not null) throw new InvalidOperationException($"mesh '{name}' is not a plain shape");
        CheckShape(name, corners.Length, triangleList);
        var facing = Vector3.back;
        if (triangleList.Length >= 3)
        {
            var n = Vector3.Cross(corners[triangleList[1]] - corners[triangleList[0]], corners[triangleList[2]] - corners[triangleList[0]]);
            if (n.sqrMagnitude > 1e-12f) facing = n.normalized;
        }
        vertices = (Vector3[])corners.Clone();
        triangles = (int[])triangleList.Clone();
        normals = new Vector3[corners.Length];
        Array.Fill(normals, facing);
        colors = new Color[corners.Length];
        Array.Fill(colors, Color.white);
        uv = new Vector2[corners.Length];
        MarkChanged();
    }

    // The vertices fit the graphics library's indices and the triangles are whole and refer to them.
    private static void CheckShape(string name, int vertexCount, int[] triangles)
    {
        if (vertexCount > MaxVertices) throw new ArgumentException($"mesh '{name}' has {vertexCount} vertices; at most {MaxVertices} fit");
        if (triangles.Length % 3 != 0) throw new ArgumentException($"mesh '{name}': the triangle list is not a multiple of three");
        foreach (int i in triangles)
            if (i < 0 || i >= vertexCount) throw new ArgumentException($"mesh '{name}' refers to vertex {i} of {vertexCount}");
    }

    private Mesh[]? _subMeshes;

    /// <summary>The pieces a renderer paints with a material each: one (the mesh itself) unless the mesh was put together from several.</summary>
    public int subMeshCount => _subMeshes?.Length ?? 1;

    /// <summary>A piece with its own vertices, painted with the renderer's material of the same index.</summary>
    public Mesh GetSubMesh(int index) => _subMeshes is null
        ? index == 0 ? this : throw new ArgumentOutOfRangeException(nameof(index))
        : _subMeshes[index];

    /// <summary>One mesh of several pieces: it holds all their vertices in order (for its shadow and for anyone who reads
    /// the whole), and each piece stays a mesh of its own for the material of its index.</summary>
    public static Mesh Combine(string name, IReadOnlyList<Mesh> pieces)
    {
        if (pieces.Count == 0) throw new ArgumentException($"mesh '{name}' needs at least one piece");
        int n = 0, t = 0;
        bool skinned = pieces[0].boneIndices is not null;
        foreach (var p in pieces)
        {
            n += p.vertexCount;
            t += p.triangles.Length;
            if ((p.boneIndices is not null) != skinned) throw new ArgumentException($"mesh '{name}': either every piece rides on bones or none does");
        }
        var v = new Vector3[n];
        var nn = new Vector3[n];
        var c = new Color[n];
        var uv = new Vector2[n];
        var tri = new int[t];
        var bones = skinned ? new float[n] : null;
        int at = 0, k = 0;
        foreach (var p in pieces)
        {
            Array.Copy(p.vertices, 0, v, at, p.vertexCount);
            Array.Copy(p.normals, 0, nn, at, p.vertexCount);
            Array.Copy(p.colors, 0, c, at, p.vertexCount);
            Array.Copy(p.uv, 0, uv, at, p.vertexCount);
            if (bones is not null) Array.Copy(p.boneIndices!, 0, bones, at, p.vertexCount);
            foreach (int i in p.triangles) tri[k++] = i + at;
            at += p.vertexCount;
        }
        var mesh = new Mesh(name, v, nn, c, uv, tri, bones);
        var copy = new Mesh[pieces.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = pieces[i];
        mesh._subMeshes = copy;
        return mesh;
    }
}
