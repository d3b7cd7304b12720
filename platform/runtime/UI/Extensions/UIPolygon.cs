namespace Platform.UI;

/// <summary>A filled polygon with one vertex per entry of <see cref="VerticesDistances"/>, each at that fraction of the radius (ability charts).</summary>
public sealed class UIPolygon : MaskableGraphic
{
    /// <summary>Fraction of the radius of each vertex, counter-clockwise from the top.</summary>
    public float[] VerticesDistances { get; set; } = { 1f, 1f, 1f, 1f, 1f, 1f };

    /// <summary>Turn of the first vertex from the top, in degrees.</summary>
    public float rotation { get; set; }

    protected internal override void OnPopulateMesh(UIMeshBuilder mesh, Rect r)
    {
        var d = VerticesDistances;
        int n = d.Length;
        if (n < 3) return;
        float radius = Math.Min(r.width, r.height) / 2f;
        var c = color;
        var centre = new UIVertex(new Vector3(r.center.x, r.center.y, 0f), c, new Vector2(0.5f, 0.5f));
        for (int i = 0; i < n; i++)
        {
            var a = Corner(r.center, radius * Mathf.Clamp01(d[i]), i, n);
            var b = Corner(r.center, radius * Mathf.Clamp01(d[(i + 1) % n]), i + 1, n);
            mesh.AddTriangle(centre, new UIVertex(a, c, Vector2.zero), new UIVertex(b, c, Vector2.zero));
        }
    }

    private Vector3 Corner(Vector2 centre, float dist, int i, int n)
    {
        float ang = (90f + rotation + 360f * i / n) * Mathf.Deg2Rad;
        return new Vector3(centre.x + MathF.Cos(ang) * dist, centre.y + MathF.Sin(ang) * dist, 0f);
    }
}
