/*
 * Builds the diamond as four triangles fanned round the rectangle's centre, in the graphic's one
 * colour, from the corner values current when the mesh is filled.
 */
namespace Platform.UI;

/// <summary>A diamond of four corner values (top, right, bottom, left), each a fraction of the half size.</summary>
public sealed class UIDiamondGraph : MaskableGraphic
{
    /// <summary>
    /// Kept as set; the clamp comes only when drawing, so 1.5 reads back as 1.5 but draws as 1.
    /// </summary>
    public float a { get; set; } = 1f;
    public float b { get; set; } = 1f;
    public float c { get; set; } = 1f;
    public float d { get; set; } = 1f;

    protected internal override void OnPopulateMesh(UIMeshBuilder mesh, Rect r)
    {
        var col = color;
        var m = r.center;
        float hw = r.width / 2f, hh = r.height / 2f;
        var centre = new UIVertex(new Vector3(m.x, m.y, 0f), col, Vector2.zero);
        // With a height of 80 and a at 0.5, this lies 20 above the centre.
        var top = new UIVertex(new Vector3(m.x, m.y + hh * Mathf.Clamp01(a), 0f), col, Vector2.zero);
        var right = new UIVertex(new Vector3(m.x + hw * Mathf.Clamp01(b), m.y, 0f), col, Vector2.zero);
        var bottom = new UIVertex(new Vector3(m.x, m.y - hh * Mathf.Clamp01(c), 0f), col, Vector2.zero);
        var left = new UIVertex(new Vector3(m.x - hw * Mathf.Clamp01(d), m.y, 0f), col, Vector2.zero);
        mesh.AddTriangle(centre, top, right);
        mesh.AddTriangle(centre, right, bottom);
        mesh.AddTriangle(centre, bottom, left);
        // Returns to the first corner, closing the outline.
        mesh.AddTriangle(centre, left, top);
    }
}
