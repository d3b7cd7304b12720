namespace Platform.UI;

/// <summary>Blends the graphic's colour from one colour to another across it (top to bottom, or left to right).</summary>
public sealed class UIGradient : BaseMeshEffect
{
    public enum Direction
    {
        Vertical = 0,
        Horizontal = 1,
    }

    /// <summary>The colour at the top (or the left).</summary>
    public Color color1 { get; set; } = Color.white;

    /// <summary>The colour at the bottom (or the right).</summary>
    public Color color2 { get; set; } = Color.white;

    public Direction direction { get; set; } = Direction.Vertical;

    public override void ModifyMesh(UIMeshBuilder mesh)
    {
        if (!IsActive() || mesh.Count == 0) return;
        bool vertical = direction == Direction.Vertical;
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < mesh.Count; i++)
        {
            float p = vertical ? mesh[i].position.y : mesh[i].position.x;
            min = Math.Min(min, p);
            max = Math.Max(max, p);
        }
        float span = Math.Max(1e-3f, max - min);
        for (int i = 0; i < mesh.Count; i++)
        {
            var v = mesh[i];
            float p = vertical ? v.position.y : v.position.x;
            // Vertical: 0 at the top; horizontal: 0 at the left.
            float t = vertical ? (max - p) / span : (p - min) / span;
            var g = Color.Lerp(color1, color2, t);
            var c = v.color;
            v.color = new Color(c.r * g.r, c.g * g.g, c.b * g.b, c.a * g.a);
            mesh[i] = v;
        }
    }
}
