/*
 * Moves skinned vertices onto their bones on the processor and draws them from shared buffers.
 * Draw cuts the item list into runs that fit one buffer, and the run at a given position uses the
 * chunk at that position on every call. Rebuild lays out colours, texture coordinates and
 * triangles only when a chunk's meshes differ from the last call, while Fill works out the
 * positions, and normals if wanted, each time. Keeping the items in the same order between frames
 * therefore spares rebuilding.
 */
using Raylib_cs;
using NMatrix = System.Numerics.Matrix4x4;
using NVector3 = System.Numerics.Vector3;
using RMaterial = Raylib_cs.Material;
using RMesh = Raylib_cs.Mesh;

namespace Platform.Rendering;

/// <summary>Draws many skinned meshes as a few draws: every frame their vertices are moved onto their bones (and, for
/// shadows, laid on the ground) into one vertex buffer of up to 65535 vertices per draw.</summary>
/// <remarks>The software renderer of a headless machine spends most of its time per draw and per shaded vertex;
/// moving the vertices here keeps its work to one simple draw for all the footballers.</remarks>
internal sealed unsafe class SkinBatch : IDisposable
{
    /// <summary>
    /// One raylib mesh and the managed arrays it is refilled from. The arrays may be longer than
    /// needed, so Vertices tells how much of them is in use.
    /// </summary>
    private sealed class Chunk
    {
        public RMesh Mesh;
        public bool Uploaded;
        public int Vertices;
        public float[] Positions = Array.Empty<float>();
        public float[] Normals = Array.Empty<float>();
        public readonly List<Mesh> Members = new();
    }

    private readonly List<Chunk> _chunks = new();
    /// <summary>
    /// The meshes of the run being gathered; Rebuild copies them into the chunk, so Draw must fill
    /// this first.
    /// </summary>
    private readonly List<Mesh> _scratch = new();
    private readonly bool _withNormals;

    public SkinBatch(bool withNormals) => _withNormals = withNormals;

    /// <summary>Draws the chosen meshes of the items, each vertex placed by its bone's matrix times the given one.</summary>
    public void Draw(List<RenderList.Item> items, bool shadows, in NMatrix after, RMaterial material)
    {
        int chunk = 0, start = 0;
        while (start < items.Count)
        {
            // The items that fit in one buffer.
            int vertices = 0, end = start;
            _scratch.Clear();
            while (end < items.Count)
            {
                var m = shadows ? items[end].ShadowMesh : items[end].Mesh;
                // The second test lets a run take at least one mesh, so the loop always moves on.
                // With a limit of 65535 and three meshes of 30000 vertices, two share a draw and
                // the third gets its own.
                if (vertices + m.vertexCount > Mesh.MaxVertices && end > start) break;
                vertices += m.vertexCount;
                _scratch.Add(m);
                end++;
            }
            if (chunk == _chunks.Count) _chunks.Add(new Chunk());
            var c = _chunks[chunk++];
            if (!Same(c.Members, _scratch)) Rebuild(c);
            Fill(c, items, start, end, shadows, after);
            Raylib.UpdateMeshBuffer<float>(c.Mesh, 0, new ReadOnlySpan<float>(c.Positions, 0, c.Vertices * 3), 0);
            if (_withNormals) Raylib.UpdateMeshBuffer<float>(c.Mesh, 2, new ReadOnlySpan<float>(c.Normals, 0, c.Vertices * 3), 0);
            // Fill has already put the vertices in their final place, hence the identity matrix.
            Raylib.DrawMesh(c.Mesh, material, NMatrix.Identity);
            start = end;
        }
    }

    /// <summary>
    /// Order counts, because the buffer is laid out in it; meshes are compared by identity, not by
    /// content.
    /// </summary>
    private static bool Same(List<Mesh> a, List<Mesh> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!ReferenceEquals(a[i], b[i])) return false;
        return true;
    }

    /// <summary>A new set of meshes: their colours, texture coordinates and triangles go into a new buffer once.</summary>
    private void Rebuild(Chunk c)
    {
        if (c.Uploaded) Raylib.UnloadMesh(c.Mesh);
        c.Members.Clear();
        c.Members.AddRange(_scratch);
        int n = 0, t = 0;
        foreach (var m in c.Members) { n += m.vertexCount; t += m.triangles.Length; }
        var g = new RMesh { VertexCount = n, TriangleCount = t / 3 };
        g.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        g.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        g.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        g.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        g.Indices = (ushort*)Raylib.MemAlloc((uint)(t * sizeof(ushort)));
        int v = 0, k = 0;
        foreach (var m in c.Members)
        {
            for (int i = 0; i < m.vertexCount; i++, v++)
            {
                var col = m.colors[i];
                g.Colors[v * 4] = B(col.r); g.Colors[v * 4 + 1] = B(col.g); g.Colors[v * 4 + 2] = B(col.b); g.Colors[v * 4 + 3] = B(col.a);
                g.TexCoords[v * 2] = m.uv[i].x; g.TexCoords[v * 2 + 1] = m.uv[i].y;
                // Placeholders: Draw sends the real positions right after a rebuild, and the real
                // normals if the batch has them.
                g.Vertices[v * 3] = g.Vertices[v * 3 + 1] = g.Vertices[v * 3 + 2] = 0f;
                g.Normals[v * 3] = 0f; g.Normals[v * 3 + 1] = 1f; g.Normals[v * 3 + 2] = 0f;
            }
            // The place of this mesh's first vertex in the shared buffer: after a mesh of 500
            // vertices, index 3 becomes 503.
            int offset = v - m.vertexCount;
            foreach (int idx in m.triangles) g.Indices[k++] = (ushort)(idx + offset);
        }
        // True asks for dynamic buffers, since positions are rewritten on every draw.
        Raylib.UploadMesh(ref g, true);
        c.Mesh = g;
        c.Uploaded = true;
        c.Vertices = n;
        if (c.Positions.Length < n * 3)
        {
            c.Positions = new float[n * 3];
            c.Normals = new float[n * 3];
        }
    }

    /// <summary>
    /// Each item must have a Skin; SceneDrawer passes only such items.
    /// </summary>
    private void Fill(Chunk c, List<RenderList.Item> items, int start, int end, bool shadows, in NMatrix after)
    {
        var pos = c.Positions;
        var nrm = c.Normals;
        int v = 0;
        for (int it = start; it < end; it++)
        {
            var item = items[it];
            var m = shadows ? item.ShadowMesh : item.Mesh;
            var skin = item.Skin!;
            var bones = m.boneIndices;
            var verts = m.vertices;
            var normals = m.normals;
            // Starts anew for each item, because bone numbers refer to that item's own skin.
            // Neighbouring vertices on one bone share a single matrix product.
            int lastBone = -1;
            NMatrix mat = default;
            for (int i = 0; i < verts.Length; i++, v++)
            {
                int b = bones is null ? 0 : (int)bones[i];
                if (b != lastBone)
                {
                    // A bone number past the end of the skin falls back on the item's World. The
                    // bone acts first, then the given matrix, which mirrors and, for shadows,
                    // flattens before that.
                    mat = (b < skin.Length ? skin[b] : item.World) * after;
                    lastBone = b;
                }
                var p = NVector3.Transform(new NVector3(verts[i].x, verts[i].y, verts[i].z), mat);
                pos[v * 3] = p.X; pos[v * 3 + 1] = p.Y; pos[v * 3 + 2] = p.Z;
                if (_withNormals)
                {
                    // Leaves out the translation; a scale would remain in the length, which the
                    // lit shader normalizes away.
                    var n = NVector3.TransformNormal(new NVector3(normals[i].x, normals[i].y, normals[i].z), mat);
                    nrm[v * 3] = n.X; nrm[v * 3 + 1] = n.Y; nrm[v * 3 + 2] = n.Z;
                }
            }
        }
    }

    private static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Clearing the list means a second call finds nothing left to unload.
    /// </summary>
    public void Dispose()
    {
        foreach (var c in _chunks)
            if (c.Uploaded) Raylib.UnloadMesh(c.Mesh);
        _chunks.Clear();
    }
}
