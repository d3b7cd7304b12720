using Platform;
using Platform.Rendering;
using Platform.UI;

/// <summary>A raw image that draws any mesh instead of a quad, scaled by <see cref="scaleFactor"/>; the winding is turned round for the UI.</summary>
public sealed class MeshImage : RawImage
{
    public List<Vector3> vertexs = new();
    public int[] trangles = Array.Empty<int>();
    public List<Vector2> uvs = new();
    public Color[] vertexColors = Array.Empty<Color>();
    public Mesh? mesh;
    public int scaleFactor = 1;

    protected override void OnPopulateMesh(UIMeshBuilder output, Rect r)
    {
        if (mesh == null) return;
        vertexs.Clear();
        vertexs.AddRange(mesh.vertices);
        uvs.Clear();
        uvs.AddRange(mesh.uv);
        trangles = mesh.triangles;
        vertexColors = mesh.colors;
        bool white = vertexColors.Length < vertexs.Count;
        // The triangles, last first, each with its corners in the other order.
        for (int t = trangles.Length - 3; t >= 0; t -= 3)
        {
            output.AddTriangle(Vertex(trangles[t + 2], white), Vertex(trangles[t + 1], white), Vertex(trangles[t], white));
        }
    }

    private UIVertex Vertex(int i, bool white)
    {
        var c = white ? Color.white : vertexColors[i];
        var uv = i < uvs.Count ? uvs[i] : new Vector2(1f, 1f);
        return new UIVertex(vertexs[i] * scaleFactor, c, uv);
    }
}
